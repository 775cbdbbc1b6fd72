/*
 * Checks what AudioManager sends to the sound output: button clicks, repeated sounds, background
 * music and clips that cannot be loaded. Start puts a RecordedAudio in place of the real output
 * before it boots the stage, and tests then compare what was started with what is still playing.
 * The recorder belongs to the test, not to the stage, so it also covers a test that runs two
 * stages in turn.
 */
namespace Velmora.Tests;

public sealed class AudioManagerTests
{
    private const string Click = "Audio/click";

    /// <summary>
    /// xUnit creates the class anew for each test, so the record starts empty.
    /// </summary>
    private readonly RecordedAudio _output = new();

    [Fact]
    public void A_buttons_click_reaches_the_output_and_does_not_once_sound_is_off()
    {
        using var stage = Start();
        var button = new SceneObject("Button", new UiRect()).With(new UiImage()).With(new AudioButton());
        new SceneObject("Canvas", new UiRect()).With(new Canvas()).With(button).Place();

        stage.Click(button);
        Assert.Equal([("click", 1f)], _output.Played);
        Assert.Equal(1, _output.PlayingCount);

        Mgr.AudioMgr.EnableSound(false);
        // Switching sound off also cuts the click that is still playing, without waiting for its
        // end.
        Assert.Equal(0, _output.PlayingCount);
        stage.Run(1);
        stage.Click(button);
        Assert.Single(_output.Played);

        Mgr.AudioMgr.EnableSound(true);
        stage.Click(button);
        stage.Step();
        Assert.Equal((2, 1), (_output.Played.Count, _output.PlayingCount));
    }

    [Fact]
    public void Sound_that_was_saved_as_off_is_off_in_the_next_run()
    {
        // The host outlives both stages and carries the saved settings from one to the other, so
        // the first stage must be closed before the second opens.
        using var host = new TestHost();
        using (Start(host))
        {
            Mgr.AudioMgr.EnableSound(false);
            // The switch has to be saved explicitly here before the stage goes.
            DataStatic.Setting.Save();
        }

        using var stage = Start(host);
        Mgr.AudioMgr.PlaySound(Click, 1);

        Assert.Empty(_output.Played);
    }

    [Fact]
    public void A_sound_waits_out_its_cooldown_and_a_sixth_voice_takes_over_the_first()
    {
        using var stage = Start();
        stage.World.Resources.Add("Gong", () => Silence("Gong", seconds: 2));

        // Asks in every frame; the cooldown lets six or seven of the 40 requests through. Six are
        // needed to go beyond the voices the pool has.
        for (var frame = 0; frame < 40; frame++)
        {
            Mgr.AudioMgr.PlaySound("Gong");
            stage.Step();
        }

        Assert.InRange(_output.Played.Count, 6, 7);
        Assert.Equal(AudioManager.MaxSoundPoolSize, _output.PlayingCount);
        // Longer than the 2 s clip, so the last voice has ended too and its source has left the
        // scene.
        stage.Run(2.1f);
        Assert.Empty(stage.World.Scenes.FindAll<SoundSource>());
    }

    [Fact]
    public void Music_plays_once_across_scenes_and_goes_on_in_silence_while_switched_off()
    {
        using var stage = Start();
        stage.World.Scenes.Define("Next", () => []);

        Mgr.AudioMgr.PlayBgm(Click);
        // The same clip is already the music, so this request must not start it again.
        Mgr.AudioMgr.PlayBgm(Click);
        Mgr.AudioMgr.EnableBgm(false);
        stage.World.Scenes.Load("Next");
        stage.Run(1);
        // Switched off, the music keeps playing at volume 0 through the scene change, so it can
        // come back without starting over.
        Assert.Equal([("click", 0f)], _output.Played);
        Assert.Equal((1, false), (_output.PlayingCount, DataStatic.Setting.Info.bgm));

        Mgr.AudioMgr.StopBgm(Click);
        Assert.Equal(0, _output.PlayingCount);
    }

    [Fact]
    public void A_clip_that_is_missing_is_reported_and_tried_again()
    {
        using var stage = Start();

        Mgr.AudioMgr.PlaySound("Gong");
        Mgr.AudioMgr.PlayBgm("Gong");
        Assert.Equal(2, stage.Warnings.Count(line => line == "[AudioManager] Load AudioClip failed: Gong"));

        // The clip appears after both requests have failed. A failure must not be remembered, or
        // these calls would stay silent.
        stage.World.Resources.Add("Gong", () => Silence("Gong", seconds: 1));
        Mgr.AudioMgr.PlaySound("Gong");
        Mgr.AudioMgr.PlayBgm("Gong");
        Assert.Equal(2, _output.PlayingCount);
    }

    /// <summary>
    /// The output is provided before Boot, so that it is there when the managers start.
    /// </summary>
    private Stage Start(TestHost? host = null)
    {
        var stage = new Stage(host: host);
        stage.World.Provide<IAudioOutput>(_output);
        return stage.Boot();
    }

    /// <summary>
    /// One channel at 8000 samples per second, so 8000 * seconds samples last exactly that long; a
    /// new array holds zeros, which is silence.
    /// </summary>
    private static SoundClip Silence(string name, int seconds) => new(new short[8000 * seconds], 1, 8000) { Name = name };
}
