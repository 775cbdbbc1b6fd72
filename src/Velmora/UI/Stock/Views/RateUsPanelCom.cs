/*
 * Holds the parts of a rating dialog that has two separate layouts, one under Android and one
 * under Ios. OnCreated looks up both whatever the platform, and choosing which to show is left to
 * the code that uses the view. The properties are null until then, while the public lists start
 * out empty.
 */
namespace Velmora;

public class RateUsPanelCom : Component
{
    /// <summary>The lit stars.</summary>
    public List<UiImage> StarLightGroupAndroid = [];

    /// <summary>
    /// OnCreated does not fill this list or its two neighbours, so check the count before indexing
    /// one by a rating.
    /// </summary>
    public List<Button> StarBtnGroupAndroid = [];

    /// <summary>One face for each rating.</summary>
    public List<UiImage> RateFaceAndroid = [];

    public Transform AndroidTrans { get; private set; } = null!;
    public UiImage BgImgAndroid { get; private set; } = null!;
    public Label TitleTxtAndroid { get; private set; } = null!;
    public Label MessageTextTxtAndroid { get; private set; } = null!;
    public Transform StarsAndroid { get; private set; } = null!;
    public Button DisableRateBtn { get; private set; } = null!;
    public Button RateBtnAndroid { get; private set; } = null!;
    public Button FeedbackBtnAndroid { get; private set; } = null!;
    public Button CloseBtnAndroid { get; private set; } = null!;
    public Transform IosTrans { get; private set; } = null!;
    public Button RateBtnIos { get; private set; } = null!;
    public Button CloseBtnIos { get; private set; } = null!;

    protected override void OnCreated()
    {
        AndroidTrans = Transform.Require<Transform>("Android");
        BgImgAndroid = Transform.Require<UiImage>("Android/Bg");
        TitleTxtAndroid = Transform.Require<Label>("Android/Title");
        MessageTextTxtAndroid = Transform.Require<Label>("Android/MessageText");
        // This is the parent of the stars; the single stars are not looked up here.
        StarsAndroid = Transform.Require<Transform>("Android/Stars");
        // Belongs to the Android layout although its name lacks the suffix.
        DisableRateBtn = Transform.Require<Button>("Android/DisableRateBtn");
        RateBtnAndroid = Transform.Require<Button>("Android/RateBtn");
        FeedbackBtnAndroid = Transform.Require<Button>("Android/FeedbackBtn");
        CloseBtnAndroid = Transform.Require<Button>("Android/CloseBtn");
        IosTrans = Transform.Require<Transform>("Ios");
        RateBtnIos = Transform.Require<Button>("Ios/RateBtn");
        CloseBtnIos = Transform.Require<Button>("Ios/CloseBtn");
    }
}
