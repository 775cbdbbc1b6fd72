using Brennick.Content;

namespace Brennick.Tests.Screens;

/// <summary>
/// What the round's display puts over the board, measured on the screen of a window 540 wide. The castles, arrows and
/// coins are measured here from their models, point by point through the camera, and not by what places the bars.
/// </summary>
public class HudPlacementTests
{
    private const int Challenges = 5;

    // The room that a bar leaves beside its castle.
    private const float Gap = 3;

    private static readonly float[] Reaches = [0, 0.5f, 1, 1.5f];

    public static TheoryData<int> Layouts()
    {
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
        foreach (var vehicle in game.Board.Vehicles.Where(vehicle => vehicle.CheckFrontState(game.Board) == EFrontState.Road).Take(2))
        {
            vehicle.SetVehicleType(EVehicleType.Video);
            game.Hud.AddVehicleUpgradeChance(vehicle, VehicleCom.VideoVehiclePlus);
        }
        game.Run(1);
        UiLayout.UpdateNow();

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
        Assert.True(floating.Count >= game.Homes.Count + 1, "the bars and at least one offer are shown");

        var faults = (
            from over in floating
            from under in kept.Concat(floating)
            where over != under && over.Area.Overlaps(under.Area)
            select $"{over.Name} covers {under.Name}").ToList();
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
    public void Each_bar_stands_by_its_own_castle_plainly_nearer_it_than_any_other_and_above_it_where_that_fits(int chapter)
    {
        using var game = StartRound(chapter);
        game.Run(1);
        UiLayout.UpdateNow();

        var castles = game.Homes.ToDictionary(home => home, CastleOf);
        List<Rect> taken = [.. castles.Values, .. game.Board.Vehicles.Select(ArrowOf)];
        var (top, bottom) = (
            game.Hud.panel.ChapterProgressBarCom.Rect.ScreenArea.Min.Y, game.Hud.panel.BombBtnCom.Rect.ScreenArea.Max.Y);
        var bars = Bars(game).ToDictionary(bar => bar, AreaOf);
        Assert.Equal(game.Homes.Count, bars.Count);

        var faults = new List<string>();
        foreach (var (bar, area) in bars)
        {
            var (name, own) = (bar.Home!.Name, castles[bar.Home!]);
            var spots = Spots(own, area.Size).ToList();
            if (!spots.Any(spot => IsAt(area, spot)))
                faults.Add($"the bar of {name} at {area} stands at none of the spots around its castle at {own}");
            faults.AddRange(
                from other in castles
                where other.Key != bar.Home && Distance(area.Center, other.Value) < 2 * Distance(area.Center, own)
                select $"the bar of {name} at {area} is not plainly nearer its castle at {own} than {other.Key.Name} at {other.Value}");

            var above = spots.Take(Reaches.Length).FirstOrDefault(spot =>
                spot.Min.X >= 0 && spot.Max.X <= Screen.Width && spot.Min.Y >= bottom && spot.Max.Y <= top
                && !taken.Any(spot.Overlaps) && !bars.Any(other => other.Key != bar && spot.Overlaps(other.Value)));
            if (!above.IsEmpty && !IsAt(area, above))
                faults.Add($"the bar of {name} at {area} is not above its castle at {own}, where {above} is free");
        }
        Assert.True(faults.Count == 0, $"Chapter {chapter}: {string.Join("; ", faults)}");
    }

    /// <summary>
    /// Where a bar may stand: straight above the castle first, then beside, below and off its corners, each as near as a
    /// bar stands to it and then further out by half the bar's size, up to one and a half.
    /// </summary>
    private static IEnumerable<Rect> Spots(Rect castle, Vector2 size) =>
        from direction in (Vector2[])[new(0, 1), new(1, 0), new(-1, 0), new(0, -1), new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)]
        from reach in Reaches
        let middle = castle.Center + direction * (castle.Size / 2 + size / 2 + new Vector2(Gap) + size * reach)
        select new Rect(middle.X - size.X / 2, middle.Y - size.Y / 2, size.X, size.Y);

    private static bool IsAt(Rect area, Rect spot) => Vector2.Distance(area.Min, spot.Min) < 1;

    private static IEnumerable<PlayChapterPanelHomeHpBarCom> Bars(Game game) =>
        game.World.Scenes.FindAll<PlayChapterPanelHomeHpBarCom>().Where(bar => bar.Home is not null);

    private static Rect AreaOf(PlayChapterPanelHomeHpBarCom bar) =>
        bar.hpProgressBar!.Rect.ScreenArea.Union(bar.skillProgressBar!.Rect.ScreenArea);

    /// <summary>What the castle's model draws: its walls and the king on them.</summary>
    private static Rect CastleOf(ParkingHomeNodeCom home) =>
        Seen(home.Transform.Require("Castle/Walls").GetAllInChildren<MeshView>().SelectMany(Vertices));

    private static Rect ArrowOf(VehicleCom vehicle)
    {
        var mark = vehicle.Owner.GetInChildren<RoofArrowMark>()!;
        var (along, across) = (mark.Transform.Forward * mark.Size.X / 2, mark.Transform.Right * mark.Size.Y / 2);
        var middle = mark.Transform.Position;
        return Seen([middle + along + across, middle + along - across, middle - along + across, middle - along - across]);
    }

    private static IEnumerable<Vector3> Vertices(MeshView view) =>
        view.Mesh!.Vertices.ToArray().Select(vertex => Vector3.Transform(vertex.Position, view.Transform.LocalToWorld));

    private static Rect Seen(IEnumerable<Vector3> points)
    {
        var pixels = points.Select(point => Camera.Main!.WorldToScreen(point).XY).ToArray();
        return Rect.Between(pixels.Aggregate(Vector2.Min), pixels.Aggregate(Vector2.Max));
    }

    /// <summary>From the point to the nearest point of the rectangle; 0 inside it.</summary>
    private static float Distance(Vector2 point, Rect area) =>
        Vector2.Max(Vector2.Zero, Vector2.Max(area.Min - point, point - area.Max)).Length();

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
