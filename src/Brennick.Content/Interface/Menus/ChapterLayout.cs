/*
 * Builds the home screen from the wallpaper, the Siege scene, the logo, the next level's caption
 * and the start button. ChapterContainer and AllWon lie at the same place, AllWon switched off at
 * first, and both go with the start button to the CampaignOverLook on Root.
 */
using static Brennick.Content.MenuKit;
using static Brennick.Content.UiKit;

namespace Brennick.Content;

/// <summary>The home screen: the king between his cars and the monsters, the next level, and the way into it.</summary>
internal static class ChapterLayout
{
    /// <summary>
    /// The out variables are set while Root's children are built, before CampaignOverLook is made
    /// from them. Widening the AllWon ribbon from 730 to 940 also widens its caption, which fills
    /// it less 118 a side: 940 - 236 = 704.
    /// </summary>
    public static SceneObject Build() => Panel<ChapterPanelCom>(
        Wallpaper(),
        Layer("Root",
            Siege().At(0, 24),
            Picture("Logo", Sprites.Logo).Size(680, 334).At(0, 510),
            Node("ChapterContainer",
                Picture("Ribbon", Sprites.Ribbon(Tone.Purple)).Size(760, 184),
                Caption("ChapterNumTxt", Theme.TitleSize).Outline(Theme.EdgeOf(Tone.Purple)).Size(552, 124).At(0, 16),
                Caption("ChapterTxt", 44).Keyed("ChapterPanel_Next").At(0, -112)).At(0, -270).Keep(out var nextLevel),
            Title("ChapterPanel_AllWon", Tone.Gold, "AllWon").Wide(940).At(0, -270).SwitchedOff().Keep(out var allWon),
            GlossyButton("ChapterStartBtn", Tone.Green,
                Icon("Icon", Sprites.Play, 100),
                ButtonText("StartTxt", Tone.Green, 92).Keyed("Play")).Size(640, 204).At(0, -556).Inviting()
                .Grab(out Button start))
            .With(new CampaignOverLook { NextLevel = nextLevel, Celebration = allWon, Start = start }));

    /// <summary>
    /// Order is depth: rays and halo lie behind the castle, and the Hatchback overlaps the Bus from
    /// the front. Each figure is placed from the centre, as Bobbing needs.
    /// </summary>
    private static SceneObject Siege() => Node("Siege",
        Rays("Rays", 1200, Color.White.WithAlpha(0.3f)).At(0, 40),
        Halo(900, Theme.Sunshine.WithAlpha(0.45f)).At(0, 40),
        Figure("Castle", ModelIcons.Castle, 540).At(0, 50),
        Car("Bus", 280).At(-375, 30).Bobbing(0, 6, 0.35f),
        Car("Hatchback", 260).At(-290, -100).Bobbing(0, 8, 0.3f),
        Figure("Bat", EnemyModel.IconPathPrefix + "Bat", 210).At(370, 170).Bobbing(0, 30),
        Figure("Goblin", EnemyModel.IconPathPrefix + "Goblin", 250).At(390, -20).Rocking(4, 0.7f),
        Figure("Slime", EnemyModel.IconPathPrefix + "Slime", 210).At(270, -120).Pulsing(0.07f, 0.5f));

    /// <summary>Mirrored, to face the monsters.</summary>
    private static SceneObject Car(string name, float size)
    {
        // The name also ends the icon's path, so it must match an existing vehicle icon.
        var car = Figure(name, VehicleModel.IconPathPrefix + name, size);
        car.Transform.LocalScale = new Vector3(-1, 1, 1);
        return car;
    }
}
