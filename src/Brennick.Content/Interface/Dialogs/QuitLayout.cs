/*
 * Puts two sets of buttons on one card and both quit views on one panel. The game's column starts
 * active and the framework's loose buttons start switched off, until StockLook chooses between
 * them by the object's name. The shade belongs to the framework's set, so the game's panel shows
 * none.
 */
using static Brennick.Content.UiKit;

namespace Brennick.Content;

/// <summary>Asks before the game is left. The game's panel and the framework's each have their own buttons on it.</summary>
internal static class QuitLayout
{
    public static SceneObject Build()
    {
        var shade = Dimmer("Shade").SwitchedOff();
        SceneObject[] game = [Column("Btns", Stay(), Leave("QuitBtn"))];
        // Stay is called once for each set, as the sets are switched separately and cannot share a
        // button.
        SceneObject[] stock = [Stay().SwitchedOff(), Leave("ConfirmBtn").SwitchedOff(), CloseButton().SwitchedOff()];
        var card = Card("Root",
        [
            Ribbon("Ribbon"),
            TitleText("ExitGame"),
            Icon("King", Sprites.Mood(1), 360).Rocking(3),
            Paragraph("InfoTxt").Keyed("DoYouWantToQuit"),
            .. game,
            .. stock,
        ]);
        return Panel<Velmora.QuitPanelCom>(shade, card.Renaming("BG", "BGImg"))
            .With(new QuitPanelCom())
            .With(new StockLook { GameParts = game, StockParts = [shade, .. stock] });
    }

    private static SceneObject Stay() => MainButton("CancelBtn", "Quit_KeepPlaying");

    private static SceneObject Leave(string name) => TextButton(name, "Quit", Tone.Red).Size(460, 140);
}
