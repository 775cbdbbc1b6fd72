using NLayer;

namespace Engine.Audio;

/// <summary>A decoded sound: 16-bit samples, mono or interleaved stereo.</summary>
public sealed class SoundClip : Asset
{
    private readonly short[] _samples;

    /// <exception cref="InvalidDataException">The sound is neither mono nor stereo, or has no sample rate.</exception>
    public SoundClip(short[] samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2) || sampleRate <= 0)
            throw new InvalidDataException(FormattableString.Invariant($"Cannot play {channels} channels at {sampleRate} Hz."));

        (_samples, Channels, SampleRate) = (samples, channels, sampleRate);
    }

    public ReadOnlySpan<short> Samples => _samples.AsSpan(0, _samples.Length / Channels * Channels);
    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Samples.Length / Channels / SampleRate;

    /// <exception cref="InvalidDataException">The bytes are not an uncompressed WAV file.</exception>
    public static SoundClip FromWav(ReadOnlySpan<byte> bytes, string name = "") => WavReader.Read(bytes, name);

    /// <exception cref="InvalidDataException">The bytes are not MPEG audio.</exception>
    public static SoundClip FromMpeg(byte[] bytes, string name = "")
    {
        using var file = new MpegFile(new MemoryStream(bytes));
        List<short> samples = [];
        var block = new float[4096];
        for (int read; (read = file.ReadSamples(block, 0, block.Length)) > 0;)
            samples.AddRange(block.Take(read).Select(ToSample));
        return new SoundClip([.. samples], file.Channels, file.SampleRate) { Name = name };
    }

    internal static short ToSample(float level) => (short)(Math.Clamp(level, -1, 1) * short.MaxValue);
}
