/*
 * Carries out the inputs that Move asks for. Drive tries to get on with the game, UseButton looks
 * for a live button, and either may answer null, whereupon Move falls back on the next and at last
 * on Misbehave, which always finds something to do. Each gesture is noted before it acts, so that
 * the latest moves include the one during which the game failed. Waiting goes through Wait, which
 * takes no more steps once the game wants to quit.
 */
using Brennick;
using Velmora;

namespace Harness;

// Each input answers its kind, or null when there is nothing on the screen to do it to.
public sealed partial class Monkey
{
    /// <summary>
    /// Every read draws a new point, so two reads in one gesture give two places.
    /// </summary>
    private Vector2 Anywhere => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    private string? Drive()
    {
        // While the hand shows, eleven times in twelve the answer is null, and Move tries a button
        // or mischief instead.
        if (game.IsOpen<GameTutorialPanel>() && game.Panel<GameTutorialPanel>().MPanel.HandGo is { IsActive: true } hand)
            return random.OneIn(12) ? Click("tutorial_taps", game.CenterOf(hand)) : null;
        if (game.IsLoading || game.World.Input.Captor is not null)
            return null;

        return game.Topmost switch
        {
            PlayChapterPanel => TapVehicle(),
            ChapterPanel screen when random.OneIn(2) => Click("button_clicks", game.CenterOf(screen.panel.ChapterStartBtn.Owner)),
            SettingsPanel => CloseSettings(),
            _ => null,
        };
    }

    private string CloseSettings()
    {
        var kind = PressEscape();
        Wait(random.Next(30));
        return kind;
    }

    private string? TapVehicle()
    {
        using var player = new AutoPlayer(game, game.Board, random) { Carelessness = 0.2f };
        return player.ChooseVehicle() is { } vehicle ? Click("vehicle_taps", AutoPlayer.PointAt(vehicle)) : null;
    }

    private string? UseButton()
    {
        // While something captures the input, only the buttons inside it are candidates. Shuffling
        // first makes the first usable one a random pick.
        Button[] buttons = [.. (game.World.Input.Captor ?? Mgr.UiMgr.GetUIRoot()).GetAllInChildren<Button>()];
        random.Shuffle(buttons);
        if (Array.Find(buttons, button => button.IsUsable && game.CanClick(button.Owner)) is not { } target)
            return null;

        var point = game.CenterOf(target.Owner);
        return random.OneIn(8) ? Hold(point, target.Owner) : Click("button_clicks", point, target.Owner);
    }

    /// <summary>
    /// Of twelve rolls, four press Escape, three click blindly, and each other kind has one.
    /// </summary>
    private string Misbehave() => random.Next(12) switch
    {
        < 4 => PressEscape(),
        < 7 => Click("blind_clicks", Anywhere),
        7 => Drag(),
        8 => TurnWheel(),
        9 => Resize(),
        10 => LookAway(),
        _ => Hold(Anywhere),
    };

    /// <summary>Now and then twice or thrice, on whatever is there by then.</summary>
    private string Click(string kind, Vector2 point, SceneObject? target = null)
    {
        // The upper bound is exclusive, so a repeated click comes two or three times, with 0 to 7
        // frames between.
        var times = random.OneIn(5) ? random.Next(2, 4) : 1;
        Note(kind, $"{target} at {point} x{times}");
        for (var i = 0; i < times && !game.World.WantsToQuit; i++)
        {
            Wait(i == 0 ? 0 : random.Next(8));
            game.Click(point);
        }
        return kind;
    }

    /// <summary>The screen may have changed by the time the button comes up.</summary>
    private string Hold(Vector2 point, SceneObject? target = null)
    {
        var kind = Note("long_presses", $"{target} at {point}");
        game.PointerDown(point);
        Wait(random.Next(30));
        // Half of the rolls do nothing. The others note a move of their own, but the answer stays
        // the long press.
        _ = random.Next(6) switch { 0 or 1 => PressEscape(), 2 => LookAway(), 3 => Resize(), _ => null };
        game.PointerUp(point);
        return kind;
    }

    private string PressEscape()
    {
        var kind = Note("escapes");
        game.Press(Key.Escape);
        return kind;
    }

    private string Drag()
    {
        // Reaches half a screen beyond each edge: on a width of 1000, from -500 to 1500.
        var (kind, pastTheEdge) = (Note("drags"), Anywhere * 2 - Screen.Size / 2);
        game.Drag(Anywhere, pastTheEdge, random.Next(1, 12));
        return kind;
    }

    private string TurnWheel()
    {
        var kind = Note("wheel_turns");
        game.TurnWheel(Anywhere, random.Next(-10, 11));
        return kind;
    }

    // A window manager need not honour the window's smallest size.
    private string Resize()
    {
        // Half of the time a fixed portrait size, so that the window does not stay in odd shapes
        // for long.
        var (width, height) = random.OneIn(2) ? (540, 960) : (random.Next(100, 2000), random.Next(100, 1400));
        var kind = Note("resizes", (width, height));
        game.ResizeWindow(width, height);
        return kind;
    }

    /// <summary>Goes to another window. Minimised, the game stands still and the clock does not.</summary>
    private string LookAway()
    {
        var kind = Note("focus_losses");
        game.SetFocus(false);
        Wait(random.Next(20));
        if (random.OneIn(3))
        {
            game.SetPaused(true);
            // The clock is moved with no step taken in between, so the game meets the whole gap at
            // once; 90,000 seconds are 25 hours, which always crosses a midnight.
            game.Host.Clock.Advance(TimeSpan.FromSeconds(random.Pick(1, 10, 400, 90_000)));
            game.SetPaused(false);
        }
        game.SetFocus(true);
        return kind;
    }
}
