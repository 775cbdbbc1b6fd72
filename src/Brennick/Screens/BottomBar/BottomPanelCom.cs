/*
 * Finds the parts of the tab bar by their paths, once, in OnCreated, and holds them for
 * BottomPanel. The properties are null until then, whatever their types say, so BottomPanel.Init
 * may read them only afterwards. Renaming or moving an object in the tree means changing its path
 * here.
 */
namespace Brennick;

/// <summary>The view of <see cref="BottomPanel"/>.</summary>
public class BottomPanelCom : BasePanelCom
{
    public Layout BtnsLygp { get; private set; } = null!;
    public UiImage GameBtnImg { get; private set; } = null!;
    public UiImage UpgradeBtnImg { get; private set; } = null!;
    public UiImage ShopBtnImg { get; private set; } = null!;
    public UiImage IconImg { get; private set; } = null!;
    public Label BtnTxt { get; private set; } = null!;
    public Transform OriginPosTrans { get; private set; } = null!;
    public Transform HidePosTrans { get; private set; } = null!;
    public HorizontalBottomMenuGroup bottomMenuGroup { get; private set; } = null!;
    public Button GameBtn { get; private set; } = null!;
    public Button UpgradeBtn { get; private set; } = null!;
    public Button ShopBtn { get; private set; } = null!;
    public Button ChallengeBtn { get; private set; } = null!;

    protected override void OnCreated()
    {
        // One object can answer for several types: Btns carries both this layout and the menu
        // group, and GameBtn, UpgradeBtn and ShopBtn each carry an image and a button.
        BtnsLygp = Transform.Require<Layout>("Root/Btns");
        GameBtnImg = Transform.Require<UiImage>("Root/Btns/GameBtn");
        UpgradeBtnImg = Transform.Require<UiImage>("Root/Btns/UpgradeBtn");
        ShopBtnImg = Transform.Require<UiImage>("Root/Btns/ShopBtn");
        IconImg = Transform.Require<UiImage>("Root/Btns/GameBtn/Icon");
        BtnTxt = Transform.Require<Label>("Root/Btns/GameBtn/BtnTxt");
        OriginPosTrans = Transform.Require<Transform>("Root/OriginPos");
        HidePosTrans = Transform.Require<Transform>("Root/HidePos");
        // This group sits on the parent of the tab buttons and numbers them by their order in the
        // tree, not by the order of these properties.
        bottomMenuGroup = Transform.Require<HorizontalBottomMenuGroup>("Root/Btns");
        GameBtn = Transform.Require<Button>("Root/Btns/GameBtn");
        UpgradeBtn = Transform.Require<Button>("Root/Btns/UpgradeBtn");
        ShopBtn = Transform.Require<Button>("Root/Btns/ShopBtn");
        ChallengeBtn = Transform.Require<Button>("Root/Btns/ChallengeBtn");
    }
}
