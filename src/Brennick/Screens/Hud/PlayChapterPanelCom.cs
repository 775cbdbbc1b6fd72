/*
 * Looks up the parts of the round's display once, in OnCreated, and hands them to the panel as
 * read-only properties. Parts fetched with Require are declared as non-null, and the panel mostly
 * uses them unchecked. Those fetched with Find may be missing and are nullable, so the panel tests
 * them before use. Nothing here changes after creation.
 */
namespace Brennick;

/// <summary>The view of <see cref="PlayChapterPanel"/>. The widgets under "FloatLayer" are templates.</summary>
public class PlayChapterPanelCom : BasePanelCom
{
    /// <summary>
    /// Path of the upgrade bubble's template, and the prefix for the paths of its parts.
    /// </summary>
    private const string Offer = "FloatLayer/VideoUpgrade";

    /// <summary>
    /// This and the next six properties point into the bubble's template, not into the copies shown
    /// over vehicles.
    /// </summary>
    public UiImage BGImg { get; private set; } = null!;
    public UiImage TailImg { get; private set; } = null!;
    public UiImage MaskImg { get; private set; } = null!;
    public Button VideoUpgradeBtn { get; private set; } = null!;
    public UiImage ProgressImg { get; private set; } = null!;
    public UiImage VideoIconImg { get; private set; } = null!;
    public Label UpgradeTxt { get; private set; } = null!;
    public PlayChapterPanelVideoUpgradeCom VideoUpgradePrefab { get; private set; } = null!;
    public UiProgressBarCom ChapterProgressBarCom { get; private set; } = null!;
    public PlayChapterPanelHomeHpBarCom? HomeHpBarPrefab { get; private set; }
    /// <summary>
    /// The float layer itself, under which the copies of the home bar are placed.
    /// </summary>
    public UiRect? HomeHpBarRoot { get; private set; }
    public PlayChapterPanelVideoResetCom? VideoResetCom { get; private set; }
    public PlayChapterPanelSkillBtnCom BombBtnCom { get; private set; } = null!;
    public PlayChapterPanelSkillBtnCom FreezeBtnCom { get; private set; } = null!;
    public UiImage FreezeEffectMaskImg { get; private set; } = null!;
    public PlayChapterPanelUnitHpCom? UnitHPCom { get; private set; }
    public Label? ChapterNumTxt { get; private set; }

    protected override void OnCreated()
    {
        // The paths must match the names in the panel's object tree.
        BGImg = Transform.Require<UiImage>($"{Offer}/BG");
        TailImg = Transform.Require<UiImage>($"{Offer}/Tail");
        MaskImg = Transform.Require<UiImage>($"{Offer}/Mask");
        VideoUpgradeBtn = Transform.Require<Button>($"{Offer}/VideoUpgradeBtn");
        ProgressImg = Transform.Require<UiImage>($"{Offer}/Mask/Progress");
        VideoIconImg = Transform.Require<UiImage>($"{Offer}/VideoUpgradeBtn/VideoIcon");
        UpgradeTxt = Transform.Require<Label>($"{Offer}/VideoUpgradeBtn/UpgradeTxt");
        VideoUpgradePrefab = Transform.Require<PlayChapterPanelVideoUpgradeCom>(Offer);
        ChapterProgressBarCom = Transform.Require<UiProgressBarCom>("NormalMode/ChapterProgressBar");
        // A wrong name in an optional path raises no error here: the property stays null and the
        // feature is left out. Without HomeHpBarPrefab or HomeHpBarRoot no home bars are built,
        // and without UnitHPCom a damage event adds no bar.
        HomeHpBarPrefab = Transform.Find("FloatLayer/HomeHPBarPrefab")?.Get<PlayChapterPanelHomeHpBarCom>();
        HomeHpBarRoot = Transform.Find("FloatLayer")?.Get<UiRect>();
        VideoResetCom = Transform.Find("FloatLayer/VideoReset")?.Get<PlayChapterPanelVideoResetCom>();
        BombBtnCom = Transform.Require<PlayChapterPanelSkillBtnCom>("NormalMode/BombBtn");
        FreezeBtnCom = Transform.Require<PlayChapterPanelSkillBtnCom>("NormalMode/FreezeBtn");
        FreezeEffectMaskImg = Transform.Require<UiImage>("FreezeEffectMask");
        UnitHPCom = Transform.Find("FloatLayer/UnitHP")?.Get<PlayChapterPanelUnitHpCom>();
        ChapterNumTxt = Transform.Find("ChapterContainer/ChapterNumTxt")?.Get<Label>();
    }
}
