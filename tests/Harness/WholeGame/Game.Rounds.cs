using Brennick;

namespace Harness;

// Each of these starts the current chapter first, unless a round is being played.
public sealed partial class Game
{
    private const int UnbreakableHp = 1_000_000;

    public List<ParkingHomeNodeCom> Homes
    {
        get
        {
            List<ParkingHomeNodeCom> homes = [];
            Board.CollectNodesOfType(homes);
            return homes;
        }
    }

    public void StartRound()
    {
        if (!Main.IsPlayingChapter)
            Choose<ChapterPanel>("Root/ChapterStartBtn");
    }

    /// <summary>A player who breaks deadlocks through the offer on the screen, ad included.</summary>
    public AutoPlayer NewAutoPlayer(float secondsPerTap = 0.5f, float carelessness = 0, float haste = 0) => new(this, Board)
    {
        SecondsPerTap = secondsPerTap,
        Carelessness = carelessness,
        Haste = haste,
        ResolveDeadlock = _ => TakeDeadlockOffer(),
    };

    /// <summary>Plays until the condition holds, and puts away the introductions of new enemies on the way.</summary>
    public void PlayUntil(Func<bool> condition, AutoPlayer? player = null)
    {
        StartRound();
        using var ownPlayer = player is null ? NewAutoPlayer() : null;
        (player ?? ownPlayer!).PlayUntil(() =>
        {
            DismissNewEnemy();
            return condition();
        });
    }

    /// <summary>Plays until the win or the lose panel is at rest, and answers whether it is the win panel.</summary>
    public bool PlayRound(AutoPlayer? player = null)
    {
        PlayUntil(() => IsOpen<WinPanel>() || IsOpen<LosePanel>(), player);
        return Settle().IsOpen<WinPanel>();
    }

    /// <summary>Plays to the win panel, behind walls that cannot fall: the result does not hang on the chapter's balance.</summary>
    public void WinRound()
    {
        FortifyHomes();
        PlayRound();
    }

    public void FortifyHomes()
    {
        StartRound();
        Homes.ForEach(home => home.SetMaxHp(UnbreakableHp));
    }

    /// <summary>Deals the first home its last blow, and lets the result come up.</summary>
    public void LoseRound()
    {
        StartRound();
        Homes[0].ApplyDamage(Homes[0].currentHp);
        RunUntil(() => IsOpen<WinPanel>() || IsOpen<LosePanel>());
        Settle();
    }

    public void TakeDeadlockOffer()
    {
        var offer = World.Scenes.Find<PlayChapterPanelVideoResetCom>()
            ?? throw new InvalidOperationException($"No deadlock is on offer (seed {Seed}):\n{BoardPicture.Of(Board)}");
        Click(offer.videoBtn!);

        // A quick tapper's taps leave the offer no rest, as a player's would: they stop a moment and take it then.
        if (Ad is null && offer.videoBtn is { AcceptsInput: true, Owner.IsActiveInScene: true } button)
        {
            Run(Control.SettleSeconds);
            Click(button);
        }
        if (Ad is not null)
            WatchAd();
    }

    public void DismissNewEnemy()
    {
        if (!IsOpen<NewEnemyPanel>())
            return;

        Press(Key.Escape);
        Settle();
    }
}
