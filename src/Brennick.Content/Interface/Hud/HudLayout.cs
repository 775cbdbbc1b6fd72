/*
 * Builds the round's fixed controls and, switched off in the float layer, the bars and offers that
 * belong to the board. Each helper creates a view component, fills its fields with Grab or Keep
 * while the parts are built, and then attaches it to the object. Behaviours that move a widget are
 * added after its view, because they correct or replace the place it was given earlier in the
 * frame.
 */
using static Brennick.Content.UiKit;

namespace Brennick.Content;

/// <summary>What is shown during a round. It keeps to the top and bottom edges, and what floats over the board is small.</summary>
internal static class HudLayout
{
    private const float SkillSize = 176;
    private const float BubbleWidth = 208;

    private static readonly Vector2 OfferSize = new(180, 132);

    /// <summary>
    /// The chapter's progress bar and the bomb button do more than show themselves:
    /// KeepsClearOfTheBoard reads their screen areas as the upper and lower limits for the homes'
    /// bars, so moving either one changes where those bars may stand. The skill buttons' positions
    /// are 366 - 144 = 222 units apart, which leaves 46 between two buttons of 176.
    /// </summary>
    public static SceneObject Build() => Panel<PlayChapterPanelCom>(
        Picture("FreezeEffectMask", Sprites.Frost).Stretched().Fill().Tint(Color.White.WithAlpha(0)),
        Layer("FloatLayer",
            HomeBar().SwitchedOff(), UnitBar().SwitchedOff(), UpgradeOffer().SwitchedOff(), ResetOffer().SwitchedOff()),
        Node("ChapterContainer", Caption("ChapterNumTxt", 64).Wide(560)).Top(192),
        Layer("NormalMode",
            Bar("ChapterProgressBar", Tone.Gold, 480, 54, textSize: 34).Top(262).With(Icon("Car", Sprites.Car, 84).Left(-4, 4)),
            Skill("FreezeBtn", Sprites.Freeze, Tone.Ice).BottomRight(366, 118),
            Skill("BombBtn", Sprites.Bomb, Tone.Orange).BottomRight(144, 118)));

    private static SceneObject Skill(string name, Sprite icon, Tone tone)
    {
        var skill = new PlayChapterPanelSkillBtnCom();
        // The count and the video mark take the same corner, so they cover one another if both are
        // shown.
        var count = Badge("Num", size: 72).TopRight(10, 10).Keep(out skill.numContainer);
        skill.numTxt = count.Transform.Require<Label>("Txt");
        return IconButton(name, icon, tone, SkillSize).Grab(out skill.skillBtn)
            .With(count, Icon("VideoSignal", Sprites.Ad, 108).TopRight(10, 10).Keep(out skill.videoSignal)).With(skill);
    }

    private static SceneObject HomeBar()
    {
        // KeepsClearOfTheBoard requires this component on its own object, so it is attached first.
        // That behaviour measures the health and skill bars together, and their sizes and offsets
        // here decide how much room it looks for.
        var home = new PlayChapterPanelHomeHpBarCom();
        return Node("HomeHPBarPrefab",
            Picture("RedWarningBg", Sprites.Pill).Tint(Theme.Cherry).Size(160, 64).At(0, -20).Grab(out home.redWarningBg),
            Bar("SkillBar", Tone.Blue, 96, 26, textSize: 22).At(4, -50).Grab(out home.skillProgressBar)
                .With(Icon("Bolt", Sprites.Bolt, 34).Left(2)).With(new HidesWhileEmpty()),
            Bar("HPBar", Tone.Green, 132, 42, textSize: 38).At(0, -20).Grab(out home.hpProgressBar)
                .With(Icon("Heart", Sprites.Heart, 50).Left(4))).With(home).With(new KeepsClearOfTheBoard());
    }

    private static SceneObject UnitBar()
    {
        // The bar is itself the widget: the view sits on the same object as the progress bar that
        // it refers to.
        var unit = new PlayChapterPanelUnitHpCom();
        return Bar("UnitHP", Tone.Red, 68, 18).Grab(out unit.hpProgressBar).With(unit);
    }

    /// <summary>It lies on the vehicles that are stuck. Every tap on the board makes it anew, so it does not pop in.</summary>
    private static SceneObject ResetOffer()
    {
        var reset = new PlayChapterPanelVideoResetCom();
        return Node("VideoReset",
                AdOffer("VideoBtn", "Txt", "PlayChapterPanel_Unjam", Icon("Turn", Sprites.Reset, 56).Spinning(3))
                    .Inviting().Grab(out reset.videoBtn))
            .Size(OfferSize.X, OfferSize.Y).With(reset).With(new StaysOnScreen());
    }

    /// <summary>A bubble with the time that is left running out along its top. It has its own place, off the board.</summary>
    private static SceneObject UpgradeOffer()
    {
        var offer = new PlayChapterPanelVideoUpgradeCom();
        var factor = ButtonText("AddNumTxt", Tone.Gold, 48).Wide(76).Grab(out offer.addNumTxt);
        // The countdown component sits on the same object as the image whose fill it runs, and the
        // view gets hold of it through Grab.
        var timeLeft = Sheet("Progress", Theme.Leaf).Fill(5, 3).Change<UiImage>(image => image.Fill = FillMode.LeftToRight)
            .With(new UIImageFillCountdownCom()).Grab(out offer.imageFillCountdown);
        // The bubble is centred at 124 and 184 high, so its lowest point is 124 - 92 = 32.
        // DocksBesideTheSkills works this out from the face and sets that point on its margin. It
        // also spaces offers by the face's width, so a second one stands 208 + 16 = 224 units
        // further right. The tail stays off, as a docked bubble points at nothing on the board.
        return Node("VideoUpgrade",
                Picture("BG", Sprites.Bubble).Size(BubbleWidth, 184).At(0, 124).Blocking().Keep(out var face),
                Icon("Tail", Sprites.BubbleTail, 56).At(0, 30).SwitchedOff(),
                Picture("Mask", Sprites.BarTrack, timeLeft).Size(156, 16).At(0, 192),
                AdOffer("VideoUpgradeBtn", "UpgradeTxt", "PlayChapterPanel_PowerUp", factor).At(0, 114).Grab(out offer.videoButton))
            .Wide(BubbleWidth).PoppingIn().With(offer).With(new DocksBesideTheSkills { Face = face.Rect });
    }

    /// <summary>A small gold button: the ad mark beside what the ad brings, over a word.</summary>
    private static SceneObject AdOffer(string name, string textName, string key, SceneObject reward) =>
        Picture(name, Sprites.ButtonFace(Tone.Gold),
            Icon("VideoIcon", Sprites.Ad, 62).At(-38, 26),
            reward.At(38, 28),
            ButtonText(textName, Tone.Gold, 28).Keyed(key).Wide(156).At(0, -18)).Size(OfferSize.X, OfferSize.Y).Pressable();
}
