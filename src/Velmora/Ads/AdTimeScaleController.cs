namespace Velmora.AD;

/// <summary>Holds game time still under full-screen ads, and gives back the scale it found when the last one has gone.</summary>
public static class AdTimeScaleController
{
    public static void PauseGameForFullScreenAd()
    {
        var state = World.State<State>();
        if (state._pauseDepth++ == 0)
            (state._savedTimeScale, Time.Scale) = (Time.Scale, 0);
    }

    public static void ResumeGameFromFullScreenAd()
    {
        var state = World.State<State>();
        if (state._pauseDepth > 0 && --state._pauseDepth == 0)
            Time.Scale = state._savedTimeScale;
    }

    /// <summary>Takes effect at once or, under an ad, in place of the scale that the ad found.</summary>
    public static void SetGameTimeScale(float scale)
    {
        var state = World.State<State>();
        if (state._pauseDepth > 0)
            state._savedTimeScale = scale;
        else
            Time.Scale = scale;
    }

    private sealed class State
    {
        public int _pauseDepth;
        public float _savedTimeScale = 1;
    }
}
