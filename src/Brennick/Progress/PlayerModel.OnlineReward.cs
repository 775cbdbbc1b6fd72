namespace Brennick;

// Coins for real time spent with the game in front. The clock moves only when it is read, and is not saved.
public partial class PlayerModel
{
    public const int OnlineRewardCoinPerSecond = 2;
    public const int MaxOnlineRewardCoin = 10000;

    private double _onlineRewardElapsedSeconds;

    // Kept in double: in single precision the 30 s from 100.15 s to 130.15 s come to 29.99999 s, and pay a coin short.
    private double _onlineRewardLastRealtime;
    private bool _onlineRewardClockInitialized;
    private bool _onlineRewardWasFocusedOnLastTick;

    public int GetOnlineRewardCoin()
    {
        TickOnlineRewardClock();
        return (int)Math.Clamp(_onlineRewardElapsedSeconds * OnlineRewardCoinPerSecond, 0, MaxOnlineRewardCoin);
    }

    public void AddOnlineReward(float seconds)
    {
        if (seconds <= 0)
            return;

        TickOnlineRewardClock();
        _onlineRewardElapsedSeconds += seconds;
        EventManager.Trigger(new OnlineRewardAddedEvent(seconds, GetOnlineRewardCoin()));
    }

    /// <summary>Answers the coins credited: <paramref name="plus"/> times those earned. The clock restarts either way.</summary>
    public int ClaimOnlineReward(Vector3? coinChangeWorldOrigin = null, int coinEffNum = 0, int plus = 1)
    {
        var reward = plus * GetOnlineRewardCoin();
        if (reward > 0)
            SetCoin(GetCoin() + reward, coinChangeWorldOrigin, coinEffNum);
        ResetOnlineRewardClock(isRunning: true);
        Save();
        return reward;
    }

    private void ResetOnlineRewardClock(bool isRunning)
    {
        _onlineRewardElapsedSeconds = 0;
        _onlineRewardLastRealtime = isRunning ? Time.RealNow : 0;
        _onlineRewardClockInitialized = isRunning;
        _onlineRewardWasFocusedOnLastTick = App.HasFocus;
    }

    /// <summary>The time since the last tick counts only when the game had focus at both ends of it.</summary>
    private void TickOnlineRewardClock()
    {
        var (now, isFocused) = (Time.RealNow, App.HasFocus);
        if (_onlineRewardClockInitialized && isFocused && _onlineRewardWasFocusedOnLastTick)
            _onlineRewardElapsedSeconds += Math.Max(now - _onlineRewardLastRealtime, 0);

        _onlineRewardLastRealtime = now;
        _onlineRewardClockInitialized = true;
        _onlineRewardWasFocusedOnLastTick = isFocused;
    }
}
