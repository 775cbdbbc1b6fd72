using static Brennick.Content.UiKit;

namespace Brennick.Content;

/// <summary>What is shown during a round. It keeps to the top and bottom edges, and what floats over the board is small.</summary>
internal static class HudLayout
{
    private const float SkillSize = 176;

    public static SceneObject Build() => Panel<PlayChapterPanelCom>(
        Picture("FreezeEffectMask", Sprites.Frost).Stretched().Fill().Tint(Color.White.WithAlpha(0)),
        Layer("FloatLayer", HomeBar().SwitchedOff(), UnitBar().SwitchedOff(), UpgradeOffer().SwitchedOff(), ResetOffer().SwitchedOff()),
        Node("ChapterContainer", Caption("ChapterNumTxt", 64).Wide(560)).Top(192),
        Layer("NormalMode",
            Bar("ChapterProgressBar", Tone.Gold, 480, 54, textSize: 34).Top(262).With(Icon("Car", Sprites.Car, 84).Left(-4, 4)),
            Skill("FreezeBtn", Sprites.Freeze, Tone.Ice).BottomRight(352, 118),
            Skill("BombBtn", Sprites.Bomb, Tone.Orange).BottomRight(136, 118)));

    private static SceneObject Skill(string name, Sprite icon, Tone tone)
    {
        var skill = new PlayChapterPanelSkillBtnCom();
        var count = Badge("Num", size: 72).TopRight(10, 10).Keep(out skill.numContainer);
        skill.numTxt = count.Transform.Require<Label>("Txt");
        return IconButton(name, icon, tone, SkillSize).Grab(out skill.skillBtn)
            .With(count, Icon("VideoSignal", Sprites.Ad, 108).TopRight(10, 10).Keep(out skill.videoSignal)).With(skill);
    }

    private static SceneObject HomeBar()
    {
        var home = new PlayChapterPanelHomeHpBarCom();
        return Node("HomeHPBarPrefab",
            Picture("RedWarningBg", Sprites.Pill).Tint(Theme.Cherry).Size(164, 62).At(0, -14).Grab(out home.redWarningBg),
            Bar("SkillBar", Tone.Blue, 112, 26, textSize: 22).At(6, -42).Grab(out home.skillProgressBar)
                .With(Icon("Bolt", Sprites.Bolt, 34).Left(2)),
            Bar("HPBar", Tone.Green, 136, 38, textSize: 32).At(0, -14).Grab(out home.hpProgressBar)
                .With(Icon("Heart", Sprites.Heart, 48).Left(4))).With(home);
    }

    private static SceneObject UnitBar()
    {
        var unit = new PlayChapterPanelUnitHpCom();
        return Bar("UnitHP", Tone.Red, 68, 18).Grab(out unit.hpProgressBar).With(unit);
    }

    private static SceneObject ResetOffer()
    {
        var reset = new PlayChapterPanelVideoResetCom();
        return Node("VideoReset",
            Icon("Ring", Sprites.Reset, 84).Spinning(3),
            GlossyButton("VideoBtn", Tone.Gold, Icon("Icon", Sprites.Ad, 64), ButtonText("Txt", Tone.Gold, 40).Keyed("PlayChapterPanel_Unjam"))
                .Spaced(10).Size(290, 112).At(0, 110).Inviting().Grab(out reset.videoBtn)).PoppingIn().With(reset);
    }

    /// <summary>A bubble whose tail ends on the vehicle's roof, with the time that is left running out along its top.</summary>
    private static SceneObject UpgradeOffer()
    {
        var offer = new PlayChapterPanelVideoUpgradeCom();
        var timeLeft = Sheet("Progress", Theme.Leaf).Fill(5, 3).Change<UiImage>(image => image.Fill = FillMode.LeftToRight)
            .With(new UIImageFillCountdownCom()).Grab(out offer.imageFillCountdown);
        return Node("VideoUpgrade",
            Picture("BG", Sprites.Bubble).Size(216, 184).At(0, 124).Blocking(),
            Icon("Tail", Sprites.BubbleTail, 56).At(0, 30),
            Picture("Mask", Sprites.BarTrack, timeLeft).Size(164, 16).At(0, 192),
            Picture("VideoUpgradeBtn", Sprites.ButtonFace(Tone.Gold),
                    Icon("VideoIcon", Sprites.Ad, 62).At(-40, 26),
                    ButtonText("AddNumTxt", Tone.Gold, 48).Wide(80).At(38, 28).Grab(out offer.addNumTxt),
                    ButtonText("UpgradeTxt", Tone.Gold, 27).Keyed("PlayChapterPanel_PowerUp").Wide(160).At(0, -18))
                .Size(188, 132).At(0, 114).Pressable().Grab(out offer.videoButton)).PoppingIn().With(offer);
    }
}
