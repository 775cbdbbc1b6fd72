/*
 * Loses a round, revives, and compares the castle's pose with the one it had at the start. Local
 * functions measure it afresh for each check: right after the revive, in a pause, and back in
 * play.
 */
namespace Brennick.Tests.Flow;

public class ReviveTests
{
    /// <summary>The idle moves sway the king a little; a fallen one lies on his side.</summary>
    private const float MostTiltDegrees = 20;

    [Fact]
    public void A_revived_castle_stands_at_once_and_while_the_game_is_paused()
    {
        using var game = Game.Start(Save.AtChapter(4).WithNoAds());
        game.StartRound();
        var castle = game.Homes[0].Transform.Require("Castle").Transform;
        var (walls, king) = (castle.Require("Walls").Transform, castle.Require("Walls/King").Transform);
        // Read before the defeat, while the walls still stand.
        var wallsAtRest = walls.LocalPosition;
        string Pose() => $"walls at {walls.LocalPosition} against {wallsAtRest}, king tilted {Tilt():0} degrees";
        bool Stands() => Vector3.Distance(walls.LocalPosition, wallsAtRest) < 0.01f && Tilt() < MostTiltDegrees;
        // The angle between the two up directions. Rounding can push the dot product just past 1,
        // where Acos would give NaN, hence the clamp.
        float Tilt() => MathF.Acos(Math.Clamp(Vector3.Dot(king.Up, castle.Up), -1, 1)) * 180 / MathF.PI;

        game.LoseRound();
        game.Choose<LosePanel>(GameShortcuts.Revive);
        Assert.True(Stands(), $"Right after the revive: {Pose()}.");

        game.OpenSettings();
        game.Run(1);
        Assert.Equal(0, Time.Scale);
        Assert.True(Stands(), $"In the pause: {Pose()}.");

        game.Press(Key.Escape);
        game.Run(1);
        Assert.True(Stands(), $"Back in play: {Pose()}.");
    }
}
