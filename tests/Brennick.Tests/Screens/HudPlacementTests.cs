/*
 * Measures, for a spread of chapters and challenges, where the castle bars, upgrade offers and
 * gold coins land on the screen early in a round. Layouts picks the rounds and StartRound opens
 * one. Vertices takes mesh points into the world and Seen projects points through the camera and
 * boxes them, which gives the rectangles both tests compare. One test looks for overlaps, the
 * other for how each bar stands to its castle. Both let the game run a second and update the
 * layout before measuring, and both gather their faults into one message.
 */
using Brennick.Content;

namespace Brennick.Tests.Screens;

/// <summary>
/// What the round's display puts over the board, measured on the screen of a window 540 wide. The castles, arrows and
/// coins are measured here from their models, point by point through the camera, and not by what places the bars.
/// </summary>
public class HudPlacementTests
{
    /// <summary>
    /// Also the offset that turns the negative numbers of challenges into places in the list:
    /// Layouts yields -5 to -1, and StartRound maps -5 to item 0 and -1 to item 4.
    /// </summary>
    private const int Challenges = 5;

    public static TheoryData<int> Layouts()
    {
        // Theory data is built outside the tests' own games, so reading the chapters takes a stage
        // of its own. Only their numbers are handed on, and the stage is disposed here.
        using var stage = new Stage();
        var player = stage.LoadProgress();

        // Several of each carved outline, and a challenge's number past the last chapter.
        return [.. player.Chapters.Where(chapter => chapter.GetChapterType() == EChapterType.Common)
            .GroupBy(chapter => (chapter.GetMapId(), chapter.GetSizeOfView())).SelectMany(alike => alike.Take(3))
            .Select(chapter => chapter.GetDataId()).Concat(Enumerable.Range(-Challenges, Challenges))];
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void No_bar_bubble_or_coin_covers_a_castle_a_bar_or_an_arrow(int chapter)
    {
        using var game = StartRound(chapter);
        // Up to two vehicles that face the road are given an offer by hand, so there is something
        // to measure without waiting for the game to make one.
        foreach (var vehicle in game.Board.Vehicles.Where(vehicle => vehicle.CheckFrontState(game.Board) == EFrontState.Road).Take(2))
        {
            vehicle.SetVehicleType(EVehicleType.Video);
            game.Hud.AddVehicleUpgradeChance(vehicle, VehicleCom.VideoVehiclePlus);
        }
        game.Run(1);
        UiLayout.UpdateNow();

        // Keyed by vehicle, because the coin check below has to leave out the coin's own vehicle.
        var arrows = game.Board.Vehicles.ToDictionary(vehicle => vehicle, ArrowOf);
        List<(string Name, Rect Area)> kept =
        [
            .. game.Homes.Select(home => ($"the castle {home.Name}", CastleOf(home))),
            .. arrows.Select(arrow => ($"the arrow of {arrow.Key.Name} at {arrow.Key.Transform.Position.Flat}", arrow.Value)),
        ];
        List<(string Name, Rect Area)> floating =
        [
            .. Bars(game).Select(bar => ($"the bar of {bar.Home!.Name}", AreaOf(bar))),
            .. game.World.Scenes.FindAll<PlayChapterPanelVideoUpgradeCom>().Select(offer =>
                ($"the offer for {offer.GetTargetVehicle().Name}", offer.Transform.Require<UiRect>("BG").ScreenArea)),
        ];
        // Keeps the test from passing on too short a list: a board with two castles needs at least
        // three floating things.
        Assert.True(floating.Count >= game.Homes.Count + 1, "the bars and at least one offer are shown");

        // Floating things are held against the castles and arrows and against each other, so two
        // bars that overlap are named in both directions. Castles and arrows that overlap among
        // themselves are no fault. The tuples compare by name and area, which keeps a thing from
        // being matched with itself.
        var faults = (
            from over in floating
            from under in kept.Concat(floating)
            where over != under && over.Area.Overlaps(under.Area)
            select $"{over.Name} covers {under.Name}").ToList();
        // A coin may hide the arrow of its own vehicle, but not that of another.
        faults.AddRange(
            from vehicle in game.Board.Vehicles
            where vehicle.vehicleType == EVehicleType.Gold
            let coin = Seen(Vertices(vehicle.Transform.Require<MeshView>("Chassis/Body/Gold/Coin")))
            from other in arrows
            where other.Key != vehicle && coin.Overlaps(other.Value)
            select $"the coin of {vehicle.Name} at {vehicle.Transform.Position.Flat} covers the arrow of {other.Key.Name}");
        Assert.True(faults.Count == 0, $"Chapter {chapter}: {string.Join("; ", faults.Distinct())}");
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Each_bar_stands_on_the_board_plainly_nearer_its_own_castle_and_above_it_where_the_room_there_is_clear(int chapter)
    {
        using var game = StartRound(chapter);
        game.Run(1);
        UiLayout.UpdateNow();

        var castles = game.Homes.ToDictionary(home => home, CastleOf);
        List<Rect> taken = [.. castles.Values, .. game.Board.Vehicles.Select(ArrowOf)];
        // The strip between the top of the bomb button and the bottom of the progress bar, over
        // the full width. Screen Y grows upwards here, as it does in IsAbove.
        var board = Rect.Between(
            new Vector2(0, game.Hud.panel.BombBtnCom.Rect.ScreenArea.Max.Y),
            new Vector2(Screen.Width, game.Hud.panel.ChapterProgressBarCom.Rect.ScreenArea.Min.Y));
        var bars = Bars(game).ToDictionary(bar => bar, AreaOf);
        // A castle without a bar would otherwise go unnoticed, since the loop below goes through
        // the bars.
        Assert.Equal(game.Homes.Count, bars.Count);

        var faults = new List<string>();
        foreach (var (bar, area) in bars)
        {
            var (name, own) = (bar.Home!.Name, castles[bar.Home!]);
            if (!IsWithin(area, board))
                faults.Add($"the bar of {name} at {area} leaves the board between the round's controls at {board}");
            // Plainly nearer means at most half as far: a bar whose middle is 40 pixels from its
            // own castle needs the others to be at least 80 away.
            faults.AddRange(
                from other in castles
                where other.Key != bar.Home && Distance(area.Center, other.Value) < 2 * Distance(area.Center, own)
                select $"the bar of {name} at {area} is not plainly nearer its castle at {own} than {other.Key.Name} at {other.Value}");

            var room = RoomAbove(own, area.Size);
            // A bar has to stand above its castle only if the room there lies on the board and
            // touches no castle, arrow or other bar. Otherwise it may stand elsewhere, still bound
            // by the two checks before this.
            var isClear = IsWithin(room, board) && !taken.Any(room.Overlaps)
                && !bars.Any(other => other.Key != bar && room.Overlaps(other.Value));
            if (isClear && !IsAbove(area, own))
                faults.Add($"the bar of {name} at {area} is not above its castle at {own}, though {room} there is clear");
        }
        Assert.True(faults.Count == 0, $"Chapter {chapter}: {string.Join("; ", faults)}");
    }

    /// <summary>What a bar needs straight over the middle of the castle, with a quarter of its height to spare for its gap.</summary>
    private static Rect RoomAbove(Rect castle, Vector2 bar) =>
        new(castle.Center.X - bar.X / 2, castle.Max.Y, bar.X, 1.25f * bar.Y);

    /// <summary>
    /// Half a pixel beyond an edge still counts as within, so rounding is no fault.
    /// </summary>
    private static bool IsWithin(Rect inner, Rect outer) =>
        inner.Min.X >= outer.Min.X - 0.5f && inner.Min.Y >= outer.Min.Y - 0.5f
        && inner.Max.X <= outer.Max.X + 0.5f && inner.Max.Y <= outer.Max.Y + 0.5f;

    /// <summary>Wholly over the castle's top, with its middle over the castle, and near enough to be read as its own.</summary>
    private static bool IsAbove(Rect bar, Rect castle) =>
        bar.Min.Y >= castle.Max.Y && bar.Center.X >= castle.Min.X && bar.Center.X <= castle.Max.X
        && bar.Min.Y - castle.Max.Y <= bar.Height;

    /// <summary>
    /// Bars without a home are left out, which is what lets the tests use Home without a null
    /// check.
    /// </summary>
    private static IEnumerable<PlayChapterPanelHomeHpBarCom> Bars(Game game) =>
        game.World.Scenes.FindAll<PlayChapterPanelHomeHpBarCom>().Where(bar => bar.Home is not null);

    /// <summary>
    /// The hit point bar and the skill bar count as one rectangle, with any gap between them
    /// included.
    /// </summary>
    private static Rect AreaOf(PlayChapterPanelHomeHpBarCom bar) =>
        bar.hpProgressBar!.Rect.ScreenArea.Union(bar.skillProgressBar!.Rect.ScreenArea);

    /// <summary>What the castle's model draws: its walls and the king on them.</summary>
    private static Rect CastleOf(ParkingHomeNodeCom home) =>
        Seen(home.Transform.Require("Castle/Walls").GetAllInChildren<MeshView>().SelectMany(Vertices));

    /// <summary>
    /// Works from the mark's centre, axes and size: Size.X runs along Forward and Size.Y along
    /// Right. A size of 2 by 1 puts the corners 1 ahead or behind and 0.5 to either side.
    /// </summary>
    private static Rect ArrowOf(VehicleCom vehicle)
    {
        var mark = vehicle.Owner.GetInChildren<RoofArrowMark>()!;
        var (along, across) = (mark.Transform.Forward * mark.Size.X / 2, mark.Transform.Right * mark.Size.Y / 2);
        var middle = mark.Transform.Position;
        return Seen([middle + along + across, middle + along - across, middle - along + across, middle - along - across]);
    }

    /// <summary>
    /// The transform is read as the points are enumerated, so they follow the pose the model has at
    /// that moment.
    /// </summary>
    private static IEnumerable<Vector3> Vertices(MeshView view) =>
        view.Mesh!.Vertices.ToArray().Select(vertex => Vector3.Transform(vertex.Position, view.Transform.LocalToWorld));

    /// <summary>
    /// The box is upright, so a slanted shape is measured by its outermost points. Aggregate throws
    /// on an empty sequence, so a model without points fails the test instead of seeming to cover
    /// nothing.
    /// </summary>
    private static Rect Seen(IEnumerable<Vector3> points)
    {
        var pixels = points.Select(point => Camera.Main!.WorldToScreen(point).XY).ToArray();
        return Rect.Between(pixels.Aggregate(Vector2.Min), pixels.Aggregate(Vector2.Max));
    }

    /// <summary>From the point to the nearest point of the rectangle; 0 inside it.</summary>
    private static float Distance(Vector2 point, Rect area) =>
        Vector2.Max(Vector2.Zero, Vector2.Max(area.Min - point, point - area.Max)).Length();

    /// <summary>
    /// From 0 up the number is a chapter; below 0 it is a challenge, so -3 opens item 2 of the
    /// list. The caller has to dispose the game.
    /// </summary>
    private static Game StartRound(int chapter)
    {
        if (chapter >= 0)
        {
            var game = Game.Start(Save.AtChapter(chapter));
            game.StartRound();
            return game.Settle();
        }

        var challenge = Game.Start(Save.AtChapter(150));
        challenge.Click(challenge.OpenTab("Challenge").Shown<ChallengePanelItemCom>()[chapter + Challenges].goBtn);
        return challenge.Settle();
    }
}
