using Brennick.Content;

namespace Brennick.Tests.Screens;

/// <summary>What the round's display puts over the board, measured on the screen of a window 540 wide.</summary>
public class HudPlacementTests
{
    private const int Challenges = 5;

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
        var camera = Camera.Main!;
        foreach (var vehicle in game.Board.Vehicles.Where(vehicle => vehicle.CheckFrontState(game.Board) == EFrontState.Road).Take(2))
        {
            vehicle.SetVehicleType(EVehicleType.Video);
            game.Hud.AddVehicleUpgradeChance(vehicle, VehicleCom.VideoVehiclePlus);
        }
        game.Run(1);
        UiLayout.UpdateNow();

        var arrows = game.Board.Vehicles.ToDictionary(vehicle => vehicle, vehicle => vehicle.Owner.GetInChildren<RoofArrowMark>()!.ScreenArea(camera));
        List<(string Name, Rect Area)> kept =
        [
            .. game.Homes.Select(home => ($"the castle {home.Name}", Footprints.AreaOf(Footprints.CastleViews(home), camera))),
            .. arrows.Select(arrow => ($"the arrow of {arrow.Key.Name} at {arrow.Key.Transform.Position.Flat}", arrow.Value)),
        ];
        List<(string Name, Rect Area)> floating =
        [
            .. game.World.Scenes.FindAll<PlayChapterPanelHomeHpBarCom>().Where(bar => bar.Home is not null)
                .Select(bar => ($"the bar of {bar.Home!.Name}", bar.hpProgressBar!.Rect.ScreenArea.Union(bar.skillProgressBar!.Rect.ScreenArea))),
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
            let coin = Footprints.AreaOf([vehicle.Transform.Require<MeshView>("Chassis/Body/Gold/Coin")], camera)
            from other in arrows
            where other.Key != vehicle && coin.Overlaps(other.Value)
            select $"the coin of {vehicle.Name} at {vehicle.Transform.Position.Flat} covers the arrow of {other.Key.Name}");
        Assert.True(faults.Count == 0, $"Chapter {chapter}: {string.Join("; ", faults.Distinct())}");
    }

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
