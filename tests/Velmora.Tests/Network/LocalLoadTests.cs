/*
 * Loads files from disk in two ways. The FromSD methods of AssetMgr take a bare name and look in
 * the data folder's subfolder for that kind of file, while LoadFromLocal of LoadMgr takes a path
 * or a file URI with an asset type. Both report into the lists of Online, and the last test checks
 * the digest and cipher helpers of IOHelper.
 */
namespace Velmora.Tests;

public class LocalLoadTests
{
    [Fact]
    public void Each_kind_of_file_loads_from_the_data_folder_and_a_missing_one_is_logged()
    {
        using var net = new Online();
        // The space, # and %20 would change meaning if the name were used unescaped in a URL. The
        // byte order mark must not appear in the loaded text.
        net.Put("Text/a #1%20.txt", "\uFEFFgröße");
        net.Put("Texture/b.png", Online.Png());
        net.Put("Audio/c.wav", File.ReadAllBytes($"{App.AssetFolder}/Audio/click.wav"));
        IOHelper.CreateAssetBundle(net.PathOf("AssetBundle/d.ab"), Online.Zip(("level.bin", [7])));
        // Empty content must not replace the bundle just written: both loads below still read the
        // 7, with and without the extension.
        IOHelper.CreateAssetBundle(net.PathOf("AssetBundle/d.ab"), []);

        Mgr.AssetMgr.LoadTxtFromSD("missing", net.Results.Add, null);
        Mgr.AssetMgr.LoadTxtFromSD("a #1%20.txt", net.Results.Add, null);
        Mgr.AssetMgr.LoadTextureFromSD("b.png", image => net.Results.Add($"{image.Width}x{image.Height}"), null);
        Mgr.AssetMgr.LoadAudioFromSD("c.wav", clip => net.Results.Add($"{clip.Length > 0}"), null);
        foreach (var name in (string[])["d", "d.ab"])
            Mgr.AssetMgr.LoadAssetBundleFromSD(name, bundle => net.Results.Add($"{bundle.Read("level.bin")![0]}"), null);
        // The missing text has no error callback, so it is logged but not counted among the five
        // endings.
        net.Settle(5);

        Assert.Equal(["größe", "2x1", "True", "7", "7"], net.Results);
        Assert.StartsWith("LoadFromSD() => LoadError!", Assert.Single(net.Errors));
        Assert.Empty(net.Server.Calls);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("abc", "abc")]
    [InlineData("aba", "aab")]
    public void A_list_completes_once_with_a_result_for_each_path(string names, string contents)
    {
        using var net = new Online();
        // Relative paths are accepted too. For "aba" the results arrive as "aab", with the repeats
        // of a path together, so they need not follow the order of the paths.
        string[] paths = [.. names.Select(name => Path.GetRelativePath(".", net.Put($"{name}", $"{name}")))];

        Mgr.LoadMgr.LoadFromLocal(
            paths, [.. paths.Select(_ => eAssetType.Text)], null,
            files => net.Results.Add(string.Concat(files.Select(file => file.Text))), net.Failures.Add);
        net.Settle();

        Assert.Equal([contents], net.Results);
    }

    [Fact]
    public void Stopping_the_running_load_lets_the_next_one_start()
    {
        using var net = new Online();
        var first = net.Put("a", "a");

        // The first load is stopped from its own progress callback, and an "a" in the results
        // would show that it finished regardless.
        Mgr.LoadMgr.LoadFromLocal(first, eAssetType.Text, _ => Mgr.LoadMgr.StopLoadFromLocal(first), Note, net.Failures.Add);
        Mgr.LoadMgr.LoadFromLocal(new Uri(net.Put("b", "b")).AbsoluteUri, eAssetType.Text, null, Note, net.Failures.Add);
        net.Settle();

        Assert.Equal(["b"], net.Results);
        void Note(Transfer file) => net.Results.Add(file.Text);
    }

    [Fact]
    public void Digests_are_standard_and_a_cipher_text_reads_back()
    {
        const string key = "sixteen byte key";
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", IOHelper.md5("abc"));
        Assert.Equal("größe", IOHelper.Decrypt(IOHelper.Encrypt("größe", key), key));
    }
}
