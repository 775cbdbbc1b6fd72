namespace Velmora;

/// <summary>A task for the player, run by a <see cref="QuestManager"/>. It keeps its own saved state.</summary>
public interface IQuest
{
    /// <summary>Also when that was in an earlier run.</summary>
    bool AlreadyStarted();

    bool AlreadyGotRewarded();

    /// <summary>The quest calls the first callback when it is finished, and the second when its reward was collected.</summary>
    void OnStart(Action<IQuest> onFinishCb, Action<IQuest> onGotRewardCb);

    void OnFinish();

    void OnGotReward();

    /// <summary>The game can lead the player to where the quest is done.</summary>
    bool CanNavTo();

    void NavTo();

    void OnDispose();
}
