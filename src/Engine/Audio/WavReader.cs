/*
 * Turns the bytes of a WAV file into a SoundClip of 16-bit samples. Read checks the file header,
 * then has FindChunk walk the chunks twice, once for the format and once for the samples, so their
 * order does not matter. Decode narrows or widens each sample to 16 bits. Unusable input ends in
 * an InvalidDataException, which for the channel count and sample rate comes from SoundClip's
 * constructor.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Engine.Audio;

/// <summary>Decodes uncompressed WAV: whole numbers of 8 to 32 bits, and 32-bit floats.</summary>
internal static class WavReader
{
    private const int Integers = 1, Floats = 3, Extensible = 0xFFFE;
    private const int FileHeaderSize = 12, ChunkHeaderSize = 8, FormatSize = 16, SubFormatOffset = 24;

    public static SoundClip Read(ReadOnlySpan<byte> file, string name)
    {
        if (file.Length < FileHeaderSize || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("This is not a WAV file.");

        var format = FindChunk(file[FileHeaderSize..], "fmt "u8);
        if (format.Length < FormatSize)
            throw new InvalidDataException("The WAV file's format is cut short.");

        var encoding = ReadUInt16LittleEndian(format);
        // The extensible form keeps the real encoding at the start of its sub-format. When that is
        // cut off, the encoding stays Extensible and Decode refuses it.
        if (encoding == Extensible && format.Length >= SubFormatOffset + 2)
            encoding = ReadUInt16LittleEndian(format[SubFormatOffset..]);

        var samples = Decode(FindChunk(file[FileHeaderSize..], "data"u8), encoding, bits: ReadUInt16LittleEndian(format[14..]));
        return new SoundClip(samples, ReadUInt16LittleEndian(format[2..]), ReadInt32LittleEndian(format[4..])) { Name = name };
    }

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> chunks, ReadOnlySpan<byte> id)
    {
        while (chunks.Length >= ChunkHeaderSize)
        {
            // A file that was written as a stream claims more than it holds.
            var body = chunks[ChunkHeaderSize..];
            var size = (int)Math.Min(ReadUInt32LittleEndian(chunks[4..]), body.Length);
            if (chunks.StartsWith(id))
                return body[..size];

            // Chunks start at even offsets, so a body of 5 bytes is skipped as 6; the limit covers
            // a last chunk without its padding byte.
            chunks = body[Math.Min(size + size % 2, body.Length)..];
        }
        throw new InvalidDataException("The WAV file lacks its format or its samples.");
    }

    private static short[] Decode(ReadOnlySpan<byte> data, int encoding, int bits)
    {
        if ((encoding, bits) is not ((Integers, 8 or 16 or 24 or 32) or (Floats, 32)))
            throw new InvalidDataException("The WAV file's encoding is not supported.");

        var width = bits / 8;
        // The division drops an incomplete sample at the end.
        var samples = new short[data.Length / width];
        for (var i = 0; i < samples.Length; i++)
        {
            var sample = data.Slice(i * width, width);
            // 8-bit samples are unsigned around 128, so 0 becomes -32768 and 255 becomes 32512.
            // Wider ones are little-endian, so their last two bytes are the most significant.
            samples[i] = encoding == Floats ? SoundClip.ToSample(ReadSingleLittleEndian(sample))
                : width == 1 ? (short)((sample[0] - 128) << 8)
                : ReadInt16LittleEndian(sample[^2..]);
        }
        return samples;
    }
}
