using Brennick;
using Brennick.Content;
using Velmora;
using LoadingPanel = Brennick.LoadingPanel;

namespace Harness;

/// <summary>The whole game as it ships, from its boot scene on, without a window. It is played by clicks and keys.</summary>
public sealed partial class Game : Stage
{
    /// <summary>
    /// Longer than a panel's effect and the fading of its mask, and than the pause that a tab asks between clicks.
    /// </summary>
    private const float RestSeconds = 0.7f;

    private bool _removesHost;

    private Game(int? seed, TestHost host, bool removesHost, Action<World>? setUp) : base(seed, host)
    {
        _removesHost = removesHost;
        GameContent.Install(World);
        setUp?.Invoke(World);
        World.Scenes.Load(GameContent.BootScene);
    }

    public S1_Main Main => S1_Main.Instance ?? throw new InvalidOperationException("The main scene has not loaded.");
    public ParkingBoardCom Board => Main.EnsureBoard()!;
    public PlayerModel Player => GameDataManager.Player;
    public int Coins => Player.GetCoin();
    public int Gems => Player.GetGem();

    /// <summary>The ad that is on the screen.</summary>
    public AdBreakCom? Ad => World.Scenes.Find<AdBreakCom>();

    public bool IsLoading => S1_Main.Instance?.GetCurrentState() is null || IsOpen<LoadingPanel>();

    /// <summary>Boots, and runs until the first screen is at rest: the chapter screen, or a tutorial.</summary>
    /// <param name="save">By default a new player's.</param>
    /// <param name="seed">By default the <see cref="TestSeed"/>.</param>
    /// <param name="host">By default one that saves to memory. One that is given stays the caller's to dispose.</param>
    /// <param name="setUp">Runs before the first frame, to provide services.</param>
    public static Game Start(Save? save = null, int? seed = null, TestHost? host = null, Action<World>? setUp = null) =>
        Launch(save, seed, host, setUp).Settle();

    /// <summary>Like <see cref="Start"/>, but without taking a single frame.</summary>
    public static Game Launch(Save? save = null, int? seed = null, TestHost? host = null, Action<World>? setUp = null) =>
        new(seed, (save ?? Save.NewPlayer).WriteTo(host ?? new TestHost { Disk = new MemoryDisk() }), host is null, setUp);

    /// <summary>Quits in order and starts again on the same saves. This game is over then.</summary>
    public Game Restart()
    {
        var removesHost = _removesHost;
        _removesHost = false;
        Dispose();
        return new Game(Seed + 1, Host, removesHost, setUp: null).Settle();
    }

    public ChapterModel Chapter(int id) => Player.Chapters.Single(chapter => chapter.GetDataId() == id);

    /// <summary>Runs until the loading panel, if there is one, has gone and the panels have come to rest.</summary>
    public Game Settle()
    {
        do
        {
            RunUntil(() => !IsLoading);
            Run(RestSeconds);
        }
        while (IsLoading);
        return this;
    }

    /// <summary>Clicks, and lets what follows come to rest.</summary>
    public void Choose<T>(string path) where T : UIPanel
    {
        Click<T>(path);
        Settle();
    }

    /// <summary>Sits out a rewarded ad or clicks an interstitial away, and runs until the game has heard of it.</summary>
    public void WatchAd()
    {
        var ad = Ad ?? throw new InvalidOperationException("No ad is showing.");
        if (ad.Transform.Require("Interstitial/ContinueBtn") is { IsActiveInScene: true } continueButton)
        {
            Run(RestSeconds);
            Click(continueButton);
        }

        RunUntil(() => !ad.IsAlive());
        Step(2);
    }

    /// <summary>Taps through the tutorial that is showing, and wherever its hand points, until it has closed.</summary>
    public void FollowTutorial()
    {
        const int MostTaps = 30;
        for (var taps = 0; IsOpen<GameTutorialPanel>(); taps++)
        {
            if (taps == MostTaps)
                throw new TimeoutException($"The tutorial does not end (seed {Seed}).");
            TapTutorial();
        }
    }

    /// <summary>One tap on the tutorial: where the hand points, or else on the talk box.</summary>
    public void TapTutorial()
    {
        Click(CenterOf(TapGuide.TutorialTarget(Panel<GameTutorialPanel>().MPanel)));
        Run(RestSeconds);
    }

    public override void Dispose()
    {
        base.Dispose();
        if (_removesHost)
            Host.Dispose();
        _removesHost = false;
    }
}
