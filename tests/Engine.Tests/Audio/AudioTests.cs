/*
 * Checks the decoding of sound files, using tiny WAV files built byte by byte, and the playing of
 * sound sources on a stage. The playing tests use a silent clip of one second and move time on by
 * hand; one of them replaces the audio output with a recorder to see what reaches it.
 */
namespace Engine.Tests;

public class AudioTests
{
    /// <summary>
    /// Each row holds plus and minus one half of full scale, little-endian. Eight bits are unsigned
    /// around 128: C0 is 192, and (192 - 128) * 256 = 16384 = 0x4000. For 24 bits the low byte FF
    /// is dropped. Encoding 3 is floating point, with values just over 0.5 in size.
    /// </summary>
    [Theory]
    [InlineData(1, 8, "C0 40")]
    [InlineData(1, 16, "0040 00C0")]
    [InlineData(1, 24, "FF0040 FF00C0")]
    [InlineData(3, 32, "0001003F 000100BF")]
    public void Wav_samples_of_every_width_are_decoded(byte encoding, byte bits, string samples) =>
        Assert.Equal([0x4000, -0x4000], SoundClip.FromWav(Wav(encoding, bits, samples)).Samples.ToArray().Select(s => (int)s));

    [Fact]
    public void Damaged_sound_files_decode_or_are_refused_clearly()
    {
        var whole = Wav(1, 16, "0040 00C0");
        // Every shorter length, zero included, is tried, and then every single byte is replaced by
        // 0xFF. Decoding may succeed, but the only exception allowed is InvalidDataException.
        var cut = Enumerable.Range(0, whole.Length).Select(length => whole[..length]);
        var spoilt = Enumerable.Range(0, whole.Length).Select(at => (byte[])[.. whole[..at], 0xFF, .. whole[(at + 1)..]]);

        Assert.All([.. cut, .. spoilt], file =>
            Assert.True(Record.Exception(() => SoundClip.FromWav(file)) is null or InvalidDataException));
        Assert.Throws<InvalidDataException>(() => SoundClip.FromMpeg(whole));
    }

    [Fact]
    public void A_source_plays_for_its_clips_length_in_unscaled_time()
    {
        using var stage = new Stage();
        var source = SceneObject.Create("Sound").Add(new SoundSource { Clip = OneSecond() });
        Time.Scale = 0;

        source.Play();
        stage.Run(0.95f);
        Assert.True(source.IsPlaying);
        stage.Run(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_source_reaches_the_output_until_its_object_is_switched_off()
    {
        using var stage = new Stage();
        var output = new RecordedAudio();
        stage.World.Provide<IAudioOutput>(output);
        var source = SceneObject.Create("Music").Add(new SoundSource { Clip = OneSecond(), Loops = true });

        source.Play();
        stage.Run(3);
        source.Volume = 0.25f;
        Assert.Equal(1, output.PlayingCount);
        source.Owner.SetActive(false);
        source.Play();

        Assert.Equal(0, output.PlayingCount);
        // The one entry carries the volume set after Play, so the change reached the output, and
        // the Play on the inactive object added nothing.
        Assert.Equal([("hum", 0.25f)], output.Played);
    }

    /// <summary>
    /// 16000 samples over 2 channels are 8000 frames, which last one second at 8000 Hz.
    /// </summary>
    private static SoundClip OneSecond() => new(new short[16000], channels: 2, sampleRate: 8000) { Name = "hum" };

    // Mono at 8000 Hz, with a chunk of odd length to skip and a data chunk that claims more than there is.
    private static byte[] Wav(byte encoding, byte bits, string samples) =>
    [
        .. "RIFF\0\0\0\0WAVEnote"u8, 1, 0, 0, 0, 42, 0,
        .. "fmt "u8, 16, 0, 0, 0, encoding, 0, 1, 0, 0x40, 0x1F, 0, 0, 0, 0, 0, 0, 0, 0, bits, 0,
        .. "data"u8, 0xFF, 0xFF, 0xFF, 0xFF, .. Convert.FromHexString(samples.Replace(" ", "")),
    ];
}
