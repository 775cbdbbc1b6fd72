namespace Velmora;

/// <summary>Small operations on whole files. The file system's failures reach the caller.</summary>
public static class FileUtils
{
    /// <summary>Replaces the destination. A copy that fails leaves it as it was.</summary>
    public static void CopyFile(string source, string destination)
    {
        if (Path.GetDirectoryName(destination) is { Length: > 0 } folder && !Directory.Exists(folder))
        {
            LocalDisk.MakeFolder(folder);
            Log.Info("目录不存在  创建目录");
        }
        WriteInOneStep(destination, draft => File.Copy(source, draft));
    }

    /// <summary>Empty when no line contains the word.</summary>
    public static string GetFirstMatchLine(string path, string word) =>
        File.ReadLines(path).FirstOrDefault(line => line.Contains(word), "");

    /// <summary>Answers whether the old text occurred.</summary>
    public static bool Replace(string path, string oldText, string newText)
    {
        var text = File.ReadAllText(path);
        if (!text.Contains(oldText))
            return false;

        WriteText(path, text.Replace(oldText, newText));
        return true;
    }

    /// <summary>Tells the file system's refusal from a mistake in the program.</summary>
    internal static bool IsDiskFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <inheritdoc cref="WriteInOneStep"/>
    internal static void WriteText(string path, string text) => WriteInOneStep(path, draft => File.WriteAllText(draft, text));

    /// <summary>Nobody sees half a file, and a failure leaves the old one. Saves need more: see <see cref="SaveFile"/>.</summary>
    internal static void WriteInOneStep(string path, Action<string> writeDraft)
    {
        var draft = $"{path}.{Path.GetRandomFileName()}";
        try
        {
            writeDraft(draft);
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(draft))
                File.Delete(draft);
        }
    }
}
