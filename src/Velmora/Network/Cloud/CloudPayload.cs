using System.IO.Compression;
using System.Text;

namespace Velmora;

/// <summary>The form in which a text travels to the cloud: the gzip of its UTF-8.</summary>
internal static class CloudPayload
{
    // Thousands of times the size of a real save, yet a forged payload cannot fill the memory.
    private const int MaxUnpackedBytes = 64 << 20;

    public static byte[] Pack(string json)
    {
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
            gzip.Write(Encoding.UTF8.GetBytes(json));
        return packed.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not gzip, or unpack to more than any save.</exception>
    public static string Unpack(byte[] packed)
    {
        using var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        var unpacked = new MemoryStream();
        var block = new byte[1 << 16];
        for (int read; (read = gzip.Read(block)) > 0;)
        {
            if (unpacked.Length + read > MaxUnpackedBytes)
                throw new InvalidDataException($"The payload unpacks to more than {MaxUnpackedBytes} bytes.");
            unpacked.Write(block, 0, read);
        }
        return Encoding.UTF8.GetString(unpacked.ToArray());
    }
}
