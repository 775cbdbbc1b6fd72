/*
 * Tests QuestManager through a small derived manager and a stub quest. QuestBoard and its quests
 * write to one shared Story list, and Tell clears it, runs an action and returns what was written,
 * so a test compares a single line of text in order of events.
 */
namespace Velmora.Tests;

public class QuestManagerTests
{
    // A quest is written n (new), s (started) or r (rewarded), and is known by its index.
    [Theory]
    [InlineData(1, "", "all finished", "all finished")]
    [InlineData(2, "rr", "all finished", "all finished")]
    [InlineData(1, "nn", "start 0", "")]
    [InlineData(2, "nrsn", "start 2, start 0", "")]
    [InlineData(1, "sss", "start 0", "start 1")]
    public void A_refresh_takes_begun_quests_first_and_one_of_them_even_beyond_the_limit(
        int limit, string states, string first, string second)
    {
        var board = new QuestBoard(limit);
        foreach (var (index, state) in states.Index())
            board.AddQuest(new Quest(index, state, board.Story));

        // The tuple is evaluated from left to right, so these are two refreshes in a row. With
        // limit 2, "nrsn" starts the begun quest 2 before the new quest 0 and leaves 3 waiting.
        // With limit 1, "sss" takes quest 1 on the second refresh although the place is full,
        // whereas "nn" takes nothing more.
        Assert.Equal((first, second), (board.Tell(board.RefreshCurrentQuests), board.Tell(board.RefreshCurrentQuests)));
    }

    [Fact]
    public void A_quests_reports_reach_the_derived_manager_which_moves_on_to_the_next()
    {
        var board = new QuestBoard(1);
        Quest[] quests = [new(0, 'n', board.Story), new(1, 'n', board.Story)];
        Array.ForEach(quests, board.AddQuest);
        board.RefreshCurrentQuests();

        Assert.Equal("finish 0, reward 0, start 1", board.Tell(quests[0].Complete!));
        Assert.Equal("finish 1, reward 1, all finished", board.Tell(quests[1].Complete!));
    }

    private sealed class QuestBoard(int limit) : QuestManager(limit)
    {
        public List<string> Story { get; } = [];

        public string Tell(Action action)
        {
            Story.Clear();
            action();
            return string.Join(", ", Story);
        }

        protected override void OnGotReward(IQuest quest)
        {
            base.OnGotReward(quest);
            // The finished quest must leave currentQuests before the refresh, or it would still
            // fill the single place and the next quest could not start.
            currentQuests.Remove(quest);
            RefreshCurrentQuests();
        }

        protected override void AllFinished() => Story.Add("all finished");
    }

    private sealed class Quest(int index, char state, List<string> story) : IQuest
    {
        public Action? Complete { get; private set; }

        public bool AlreadyStarted() => state != 'n';

        public bool AlreadyGotRewarded() => state == 'r';

        public void OnStart(Action<IQuest> onFinishCb, Action<IQuest> onGotRewardCb)
        {
            (state, Complete) = ('s', () => (onFinishCb + onGotRewardCb)(this));
            story.Add($"start {index}");
        }

        public void OnFinish() => story.Add($"finish {index}");

        public void OnGotReward()
        {
            state = 'r';
            story.Add($"reward {index}");
        }

        public bool CanNavTo() => false;

        public void NavTo() { }

        public void OnDispose() { }
    }
}
