using System.Globalization;
using Brennick;
using Velmora;

namespace Harness;

/// <summary>
/// Inside the game's own process, called once a frame, it says on the standard output where a player taps next to get on
/// with a round: the tutorial's hand or talk box, or else a vehicle that can leave the lot right now. In a lot as the fill
/// deals it, such taps empty it without a ring of vehicles. <see cref="WindowedProgram.TapAsGuided"/> is the other end.
/// Each answer is numbered, so that the test taps it once; one that has had no effect after a second of the game's frames
/// is given again under a new number, as a player taps again what did not take.
/// </summary>
/// <param name="output">By default the standard output.</param>
public sealed class TapGuide(int seed, TextWriter? output = null)
{
    public const string Tutorial = "tutorial", Vehicle = "vehicle";

    private const string Word = "tap";
    private const int FramesToTakeEffect = 60;

    private readonly Random _random = new(seed);
    private VehicleCom? _vehicle;
    private object? _target;
    private (int X, int Y) _point;
    private int _number;
    private int _framesSinceSaid;

    /// <summary>The latest answer in a program's output, if any, in the window's pixels.</summary>
    public static (int Number, int X, int Y, string Kind)? Latest(IReadOnlyList<string> output)
    {
        for (var i = output.Count - 1; i >= 0; i--)
        {
            if (output[i].Split(' ') is [Word, var number, var x, var y, var kind])
                return (Read(number), Read(x), Read(y), kind);
        }
        return null;

        static int Read(string text) => int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
    }

    /// <summary>What <see cref="Harness.Game.TapTutorial"/> taps too: where the hand points, or else the talk box.</summary>
    public static SceneObject TutorialTarget(TutorialPanelCom view) => view.HandGo.IsActive ? view.HandGo : view.TalkContainer;

    public void Look()
    {
        _framesSinceSaid++;
        if (NextTap() is not var (target, screenPoint, kind))
        {
            _target = null;
            return;
        }

        var window = World.Current.Input.Area.ToWindow(screenPoint);
        var point = (Scalar.Round(window.X), Scalar.Round(window.Y));
        if (Equals(target, _target) && point == _point && _framesSinceSaid < FramesToTakeEffect)
            return;

        (_target, _point, _framesSinceSaid) = (target, point, 0);
        (output ?? Console.Out).WriteLine($"{Word} {++_number} {point.Item1} {point.Item2} {kind}");
    }

    private (object Target, Vector2 Point, string Kind)? NextTap()
    {
        if (S1_Main.Instance is null || Mgr.UiMgr.Get<Brennick.LoadingPanel>() is not null)
            return null;

        if (Mgr.UiMgr.Get<GameTutorialPanel>() is { } tutorial)
        {
            // Between its steps, and while the player watches, the tutorial asks for no tap.
            var element = TutorialTarget(tutorial.MPanel);
            var identity = element == tutorial.MPanel.HandGo ? element : (object)tutorial.MPanel.InfoTxt.Text;
            return element.IsActiveInScene ? (identity, element.Rect.ScreenArea.Center, Tutorial) : null;
        }

        return World.Current.Scenes.Find<ParkingBoardCom>() is { } board && LeavingVehicle(board) is { } vehicle
            ? (vehicle, AutoPlayer.PointAt(vehicle), Vehicle)
            : null;
    }

    /// <summary>
    /// The auto-player's choice, which is one that can leave whenever there is one, kept until it goes, so that the answer
    /// does not change under the test's tap. A vehicle that still drives through the lot may yet cross the way out of
    /// another, so each tap waits until none does.
    /// </summary>
    private VehicleCom? LeavingVehicle(ParkingBoardCom board)
    {
        if (!board.IsGameplaySessionActive || board.HasRoundEnded || Time.Scale == 0 || IsAnyDrivingThroughTheLot(board))
            return null;
        if (!_vehicle.IsAlive() || _vehicle is not { isMovingVisual: false, Anchor: not null }
            || UiPointer.TopHitAt(AutoPlayer.PointAt(_vehicle)) is not null)
            _vehicle = AutoPlayer.ChooseVehicle(board, _random);
        return _vehicle;
    }

    private static bool IsAnyDrivingThroughTheLot(ParkingBoardCom board)
    {
        for (var i = 0; i < board.Vehicles.Count; i++)
        {
            if (board.Vehicles[i] is { isMovingVisual: true, Anchor: not null })
                return true;
        }
        return false;
    }
}
