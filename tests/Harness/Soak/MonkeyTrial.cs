using Brennick;
using Velmora;
using static Velmora.RemoteConfigManager;

namespace Harness;

/// <summary>Lets a <see cref="Monkey"/> loose on the whole game, and now and then has a player find a way on.</summary>
public sealed class MonkeyTrial : IDisposable
{
    public const int Inputs = 2000;

    private const int InputsBetweenRescues = 500;
    private const int InputsBetweenPictures = 100;

    /// <summary>In running game time. The last vehicle to leave the lot wins the round at once.</summary>
    private const float LongestUndecidedEmptyLot = 5;

    private static readonly Save[] Saves =
    [
        Save.NewPlayer,
        Save.AtChapter(1).WithTutorialsDone(0).WithEnemiesUnmet(),
        Save.AtChapter(2).WithTutorialsDone(0).WithEnemiesUnmet(),
        Save.AtChapter(3).WithTutorialsDone(0, 1).WithEnemiesUnmet().WithCoins(300),
        Save.AtChapter(2).WithTutorialsDone().WithCoins(300),
        Save.AtChapter(5).WithCoins(5000).WithGems(400),
        Save.AtChapter(14).WithEnemiesUnmet().WithNoAds(),
        Save.AtChapter(60).WithEnemiesUnmet().WithEverythingUnlocked(),
        Save.AtChapter(199).WithEverythingUnlocked().WithCoins(1_000_000).WithGems(5000),
    ];

    private readonly Random _random;
    private readonly Tally _tally;
    private readonly DrawList _picture = new();
    private readonly HashSet<UIPanel> _closing = [];
    private Game _game;
    private Monkey _monkey;
    private SceneObject? _lastAd;
    private int _chapterId;

    // Each is the round that it holds for, so that it lapses with the round.
    private BaseState? _wonRound, _lostRound, _emptyRound;
    private float _emptySince;

    private MonkeyTrial(int seed, Tally tally)
    {
        (_random, _tally) = (new Random(seed), tally);
        _game = Game.Launch(Saves[seed % Saves.Length], seed, setUp: _random.OneIn(3) ? HurryInterstitials : null);
        _game.RunUntil(() => S1_Main.Instance is not null);
        _monkey = Watch();
    }

    public static void Run(int seed, Tally tally)
    {
        using var trial = new MonkeyTrial(seed, tally);
        try
        {
            trial.Play();
        }
        catch (Exception failure)
        {
            throw new InvalidOperationException($"In {trial._game.Situation}, after:\n{trial._monkey.LatestMoves}\n", failure);
        }
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Every video puts the next interstitial off by minutes, and the monkey opens a great many. The services answer at once,
    /// as working ones would.
    /// </summary>
    private static void HurryInterstitials(World world)
    {
        var services = new ScriptedAnalytics(world) { IsInitialized = true };
        services.RemoteValues[AdsIntGapRemoteKey] = services.RemoteValues[AdsRvIntGapRemoteKey] = "1";
        services.RemoteValues[AdsStartIntGapRemoteKey] = "1";
        services.Check.SetResult(SdkStatus.Available);
        services.InstanceId.SetResult("instance");
        services.Fetch.SetResult();
        AnalyticsManager.SetSingularCredentials("key", "secret");
    }

    private Monkey Watch()
    {
        EventManager.AddListener<UIWillCloseEvent>(closing => _closing.Add(closing.UI));
        EventManager.AddListener<UIDidOpenEvent>(opened => _tally.Add($"opened_{opened.UIType.Name}"));
        EventManager.AddListener<ADRewardVideoClosedEvent>(ad => _tally.Add(ad.IsRewarded ? "videos_watched" : "videos_skipped"));
        EventManager.AddListener<ADInterstitialClosedEvent>(_ => _tally.Add("interstitials"));
        EventManager.AddListener<ParkingGameWinEvent>(_ => _wonRound = Round);
        EventManager.AddListener<ParkingGameOverEvent>(_ =>
        {
            // A challenge cannot be lost, and a home that falls after the victory changes nothing.
            if (_game.Main.GetCurrentChapterModel()?.GetChapterType() != EChapterType.Reward && _wonRound != Round)
                _lostRound = Round;
        });
        EventManager.AddListener<ParkingGameReviveEvent>(_ => _lostRound = null);
        return new Monkey(_game, _random);
    }

    private void Play()
    {
        for (var input = 1; input <= Inputs; input++)
        {
            _tally.Add("under_an_ad", _game.World.Input.Captor is null ? 0 : 1);
            _tally.Add("under_a_tutorial", _game.IsOpen<GameTutorialPanel>() ? 1 : 0);
            _tally.Add("while_loading", _game.IsLoading ? 1 : 0);
            _tally.Add($"inputs_{_monkey.Move()}");
            _tally.Add("inputs");
            CheckInvariants();
            if (input % InputsBetweenPictures == 0)
                _game.World.Draw(_picture);
            if (_game.World.WantsToQuit)
                Restart();
            if (input % InputsBetweenRescues == 0)
                Rescue();
        }
        _game.CheckLog();
    }

    private void CheckInvariants()
    {
        var player = _game.Player;
        if (_game.Coins < 0 || _game.Gems < 0 || player.Skills.Exists(skill => skill.GetNum() < 0))
            throw new InvalidOperationException($"A balance is negative: {RecordJson.Write(player.Info)}");
        if (player.GetCurrentChapterId() < _chapterId)
            throw new InvalidOperationException($"The campaign fell back from chapter {_chapterId}.");

        // The game hears of an ad a frame after it has come up.
        var ad = _game.World.Input.Captor;
        if (ad is not null && ad == _lastAd && Time.Scale != 0)
            throw new InvalidOperationException("Time runs under an ad.");
        if (Time.Scale != 0 && Mgr.UiMgr.GetAllUIs().Exists(HoldsTheRound))
            throw new InvalidOperationException("Time runs under a dialog that holds the round.");
        if (_game.Main.IsPlayingChapter && Mgr.UiMgr.GetAllUIs().Find(IsOfTheMenus) is { } menu)
            throw new InvalidOperationException($"{menu.GetType().Name} is open in a round.");
        (_chapterId, _lastAd) = (player.GetCurrentChapterId(), ad);
        CheckTheRoundEnds();
    }

    /// <summary>A round that is over stays over until it is left, and a round whose lot is empty is over.</summary>
    private void CheckTheRoundEnds()
    {
        if (Round is not { } round)
            return;
        if (_lostRound == round && Time.Scale != 0)
            throw new InvalidOperationException("Time runs in a round that was lost and not revived.");

        _game.Board.GetFriendlyVehicleProgress(out var initialTotal, out var onTheLot);
        var isLotEmpty = _game.Board.IsGameplaySessionActive && initialTotal > 0 && onTheLot == 0;
        if (!isLotEmpty || _wonRound == round || _lostRound == round)
            _emptyRound = null;
        else if (_emptyRound != round)
            (_emptyRound, _emptySince) = (round, Time.Now);
        else if (Time.Now - _emptySince > LongestUndecidedEmptyLot)
        {
            throw new InvalidOperationException(
                $"The lot has been empty for {Time.Now - _emptySince:0.#} s of a round neither won nor lost.");
        }
    }

    private BaseState? Round => _game.Main.IsPlayingChapter ? _game.Main.GetCurrentState() : null;

    // None of these belongs over a round, its result or the cover that leads into it.
    private bool IsOfTheMenus(UIPanel ui) =>
        ui is ChapterPanel or ChallengePanel or ShopPanel or UpgradePanel or BottomPanel or OnlineRewardPanel or RateUsPanel
            or Brennick.QuitPanel or Velmora.QuitPanel
        && !_closing.Contains(ui);

    private bool HoldsTheRound(UIPanel ui) =>
        ui is LosePanel or NewEnemyPanel && _game.Main.IsPlayingChapter && !_closing.Contains(ui);

    private void Restart()
    {
        var progress = RecordJson.Write(_game.Player.Info);
        _game.CheckLog();
        _game = _game.Restart();
        if (RecordJson.Write(_game.Player.Info) != progress)
            throw new InvalidOperationException($"Quitting changed the progress, which was {progress}");

        _monkey = Watch();
        _tally.Add("quits");
    }

    /// <summary>Half the time the round that the monkey has left is played to its end first.</summary>
    private void Rescue()
    {
        if (_random.OneIn(2) && _game.ReturnToRound())
            _game.PlayRound();
        _game.ReturnToChapterScreen();
        _game.CheckLog();
        _game.ClearLog();

        // After the last chapter the start button has nothing left to start.
        var isCampaignOver = _game.Player.GetCurrentChapter() is null;
        if (!isCampaignOver)
            _game.StartRoundAndDrive();
        _tally.Add(isCampaignOver ? "rescues_after_the_campaign" : "rescues_into_a_round");
    }
}
