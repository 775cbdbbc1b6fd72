/*
 * Copies the files under a folder to the same relative paths in another; folders without files are
 * left out.
 */
namespace Harness;

public static class Folders
{
    public static void Copy(string original, string copy)
    {
        foreach (var file in Directory.EnumerateFiles(original, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(original, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Throws if the target exists already.
            File.Copy(file, target);
        }
    }
}
