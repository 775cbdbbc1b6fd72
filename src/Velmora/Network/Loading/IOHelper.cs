using System.Security.Cryptography;
using System.Text;

namespace Velmora;

/// <summary>Files, digests and ciphers for the loaders.</summary>
public static class IOHelper
{
    private const int AesBlockSize = 16;

    public static bool IsFileExists(string fileName) => File.Exists(fileName);

    public static bool IsDirectoryExists(string fileName) => Directory.Exists(fileName);

    public static void CreateDirectory(string fileName) => LocalDisk.MakeFolder(fileName);

    public static void CreateFile(string fileName, string content) => FileUtils.WriteText(fileName, content);

    /// <summary>Leaves an existing file as it is.</summary>
    public static void CreateAssetBundle(string fileName, byte[] data)
    {
        if (File.Exists(fileName))
            return;

        PathUtils.CheckPath(fileName);
        FileUtils.WriteInOneStep(fileName, draft => File.WriteAllBytes(draft, data));
    }

    public static ResourceBundle LoadABFrom(string path) => ResourceBundle.FromZip(File.ReadAllBytes(path));

    /// <summary>In lower-case hexadecimal.</summary>
    public static string md5(string source) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(source)));

    /// <inheritdoc cref="md5"/>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static string md5file(string file)
    {
        try
        {
            using var content = File.OpenRead(file);
            return Convert.ToHexStringLower(MD5.HashData(content));
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            throw new IOException($"md5file() fail, error:{failure.Message}", failure);
        }
    }

    public static string ToJson(object value) => RecordJson.Write(value);

    public static T FromJson<T>(string json) => RecordJson.Read<T>(json);

    /// <summary>AES-CBC: the Base64 of a random first block and the cipher text. It hides a text but does not sign it.</summary>
    /// <param name="key">16, 24 or 32 bytes in UTF-8.</param>
    public static string Encrypt(string text, string key)
    {
        using var aes = CipherWith(key);
        return Convert.ToBase64String([.. aes.IV, .. aes.EncryptCbc(Encoding.UTF8.GetBytes(text), aes.IV)]);
    }

    public static string Decrypt(string base64, string key)
    {
        using var aes = CipherWith(key);
        var bytes = Convert.FromBase64String(base64);
        return Encoding.UTF8.GetString(aes.DecryptCbc(bytes.AsSpan(AesBlockSize), bytes.AsSpan(0, AesBlockSize)));
    }

    /// <summary>Does work on files for a caller that hears of failures through a callback. False when it failed.</summary>
    internal static bool Try(Action work, Action<string>? error)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            error?.Invoke(failure.Message);
            return false;
        }
    }

    internal static Aes CipherWith(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }

    private static bool IsFileFailure(Exception failure) =>
        FileUtils.IsDiskFailure(failure) || failure is ArgumentException or InvalidDataException;
}
