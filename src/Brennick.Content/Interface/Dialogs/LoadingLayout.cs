/*
 * Builds one object that carries both loading views, so that a single layout answers to either.
 * The iris, logo and text start active while the backdrop and bar start switched off, and
 * StockLook picks the set by the object's name when it starts. The text leads the fade in the iris
 * set: it begins at alpha zero, and FadesWith copies its alpha to the logo.
 */
using static Brennick.Content.UiKit;

namespace Brennick.Content;

/// <summary>The game's star-shaped iris and, for the framework's panel of the same name, a plain screen with a bar.</summary>
internal static class LoadingLayout
{
    /// <summary>
    /// The hole's inner corners sit 62 units out, so at this scale they lie 62 * 20 = 1240 units
    /// from the centre and the iris starts open.
    /// </summary>
    private const float OpenIrisScale = 20;

    public static SceneObject Build()
    {
        var text = Caption("LoadingTxt", 72).Tint(Color.White.WithAlpha(0)).At(0, -300);
        var logo = Picture("Logo", Sprites.Logo).At(0, 470).With(new FadesWith { Leader = text.Require<Label>() });
        SceneObject[] iris = [Iris(), logo, text];
        SceneObject[] stock = [Backdrop("BG").SwitchedOff(), Progress().SwitchedOff()];
        return Panel<Velmora.LoadingPanelCom>([.. iris, .. stock])
            .With(new LoadingPanelCom())
            .With(new StockLook { GameParts = iris, StockParts = stock });
    }

    private static SceneObject Iris() => Blank("Mask",
        Blank("Screen").Fill().Blocking(),
        Node("ShapeMask", Icon("Star", Sprites.Star, 320).Tint(Color.White.WithAlpha(0)).At(0, 10))
            .With(new IrisSheet { CatchesPointer = false }).ScaledTo(OpenIrisScale)).Fill();

    private static SceneObject Progress()
    {
        var fill = Picture("Fill", Sprites.BarFill(Tone.Gold)).Fill();
        return Layer("Root",
            Picture("icon", Sprites.Logo).At(0, 280),
            Caption("LoadingTxt", 60).Keyed("Common_Loading").At(0, -300),
            Picture("Slider", Sprites.BarTrack, Node("Track", fill).Fill(8)).Size(760, 72).At(0, -400)
                .With(new Slider { Fill = fill.Rect, AcceptsInput = false }),
            Caption("TipTxt", 42).Keyed("Loading_Tip").Wide(920).At(0, -520),
            Caption("CnTxt", Theme.SmallSize).Bottom(80));
    }
}
