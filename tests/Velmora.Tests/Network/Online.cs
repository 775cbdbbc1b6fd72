using System.IO.Compression;
using SkiaSharp;

namespace Velmora.Tests;

/// <summary>A booted world with a web server, and a record of how its requests ended.</summary>
internal sealed class Online : Stage, IDisposable
{
    /// <summary>A time-out that a busy machine does not reach.</summary>
    public const int Patiently = 120;

    public Online()
    {
        Boot();
        Server = new LoopbackServer();
    }

    public LoopbackServer Server { get; }
    public List<string> Results { get; } = [];
    public List<string> Failures { get; } = [];
    public List<float> Progress { get; } = [];

    public static byte[] Noise(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    /// <summary>Red on the left, half-clear blue on the right.</summary>
    public static byte[] Png()
    {
        using var bitmap = new SKBitmap(2, 1) { Pixels = [SKColors.Red, SKColors.Blue.WithAlpha(128)] };
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    public static byte[] Zip(params (string Name, byte[] Content)[] files)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in files)
            {
                using var entry = zip.CreateEntry(name).Open();
                entry.Write(content);
            }
        }
        return bytes.ToArray();
    }

    public string PathOf(string name) => $"{Host.DataFolder}/{name}";

    public string Put(string name, string text) => Put(name, System.Text.Encoding.UTF8.GetBytes(text));

    public string Put(string name, byte[] content)
    {
        PathUtils.CheckPath(PathOf(name));
        File.WriteAllBytes(PathOf(name), content);
        return PathOf(name);
    }

    /// <summary>Waits until that many endings have been recorded, and then long enough for one too many to show.</summary>
    public void Settle(int endings = 1)
    {
        WaitFor(() => Results.Count + Failures.Count >= endings);
        Run(0.5f);
        Assert.Equal(endings, Results.Count + Failures.Count);
    }

    void IDisposable.Dispose()
    {
        Server.Dispose();
        Dispose();
    }
}
