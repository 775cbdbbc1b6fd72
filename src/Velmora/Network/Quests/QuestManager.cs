namespace Velmora;

/// <summary>Runs quests, a limited number at a time. A quest stays current until a derived manager removes it.</summary>
public class QuestManager(int parallelNum = 1) : IMgr
{
    public readonly List<IQuest> quests = [];
    public readonly List<IQuest> currentQuests = [];

    private readonly int _paralleNum = parallelNum;

    public virtual void Init() { }

    public virtual bool IsInited() => true;

    public virtual bool CanSkip() => true;

    public virtual void Dispose() { }

    public virtual void OnAllFinishedInit() { }

    public void AddQuest(IQuest quest) => quests.Add(quest);

    public List<IQuest> GetCurrentQuests() => currentQuests;

    /// <summary>Fills the free places, begun quests first. One begun quest is taken even without a place.</summary>
    public void RefreshCurrentQuests()
    {
        var freePlaces = _paralleNum - currentQuests.Count;
        var waiting = quests.Where(quest => !currentQuests.Contains(quest));
        var next = waiting.Where(quest => quest.AlreadyStarted() && !quest.AlreadyGotRewarded())
            .Take(Math.Max(freePlaces, 1)).ToList();
        next.AddRange(waiting.Where(quest => !quest.AlreadyStarted()).Take(freePlaces - next.Count));
        if (currentQuests.Count + next.Count == 0)
        {
            AllFinished();
            return;
        }

        foreach (var quest in next)
            quest.OnStart(OnFinishQuest, OnGotReward);
        currentQuests.AddRange(next);
    }

    protected virtual void OnFinishQuest(IQuest quest) => quest.OnFinish();

    protected virtual void OnGotReward(IQuest quest) => quest.OnGotReward();

    protected virtual void AllFinished() { }
}
