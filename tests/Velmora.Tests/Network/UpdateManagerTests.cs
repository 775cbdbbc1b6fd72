/*
 * Runs UpdateManager against a loopback server. The manager fetches the manifest
 * /UpdateFile/file.txt, whose lines hold a number, a path and an MD5 digest, and downloads the
 * files whose digest differs from the one in the data folder. Offer serves a file and returns its
 * line, Update serves a manifest, and Check runs one update and waits for its single ending.
 */
using System.Text;

namespace Velmora.Tests;

public class UpdateManagerTests
{
    [Fact]
    public void Only_missing_and_changed_files_are_downloaded_and_a_second_update_finds_none()
    {
        using var net = new Online();
        net.Put("same", "same");
        net.Put("Text/changed.json", "old");
        string[] lines = [Offer(net, "same", "same"), Offer(net, "Text/changed.json", "1"), "", Offer(net, "A/B/missing", "2")];

        // The first manifest has Windows line ends, a blank line and a repeated entry, none of
        // which may cause a failure or a second download.
        Update(net, string.Join("\r\n", [.. lines, lines[1]]));
        Update(net, string.Join('\n', lines));

        Assert.Equal(["finished", "finished"], net.Results);
        Assert.Equal([0.5f, 1], net.Progress);
        Assert.Equal("12", File.ReadAllText(net.PathOf("Text/changed.json")) + File.ReadAllText(net.PathOf("A/B/missing")));
        // Of the three files two are fetched, since "same" already has its digest. The second
        // update asks for the manifest alone.
        Assert.Matches(
            @"^/UpdateFile/file.txt /Text/changed.json\?v=\d{14} /A/B/missing\?v=\d{14} /UpdateFile/file.txt$",
            string.Join(' ', net.Server.Calls.Select(call => call.Target)));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("Text/../../outside")]
    [InlineData("..\\outside")]
    [InlineData("/tmp/outside")]
    [InlineData("link/outside")]
    [InlineData("SettingInfo.json")]
    [InlineData("Text/../settinginfo.JSON.bak ")]
    [InlineData("Brennick.PlayerInfo.json/x")]
    [InlineData(".lock")]
    [InlineData("")]
    [InlineData("a\0b")]
    public void A_manifest_with_a_hostile_path_is_refused_before_any_file_is_touched(string path)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Making a link takes a privilege there.");
        using var net = new Online();
        using var elsewhere = new TestHost();
        Directory.CreateSymbolicLink(net.PathOf("link"), elsewhere.DataFolder);

        // A good entry stands before the refused one, so checking line by line while downloading
        // would already have fetched it. The single server call is the manifest, and the folder
        // Fine must not exist.
        Update(net, $"{Offer(net, "Fine/file", "fine")}\n{Offer(net, path, "evil")}");

        Assert.Single(net.Failures);
        Assert.Single(net.Server.Calls);
        Assert.False(Directory.Exists(net.PathOf("Fine")));
    }

    [Theory]
    [InlineData("0|Text/a|00000000000000000000000000000000", "does not have the digest")]
    [InlineData("0|Text/gone|00000000000000000000000000000000", "404")]
    [InlineData("0|Text/a|/../../../../../../../../outside", "lacks a path or a digest")]
    [InlineData("0|Text/a\n0", "lacks a path or a digest")]
    [InlineData("0|Text|00000000000000000000000000000000", "md5file() fail, error:")]
    public void A_failed_update_is_one_error_and_leaves_the_old_files(string manifest, string reason)
    {
        // Text/a is served with content that lacks the stated digest, Text/gone is not served at
        // all, and Text is a folder, which cannot be hashed.
        using var net = new Online();
        string[] files = [net.Put("Text/a", "old"), net.Put("Text/gone", "old")];
        net.Server.Serve("/Text/a", "tampered");

        Update(net, manifest);

        Assert.Contains(reason, Assert.Single(net.Failures));
        // Empty files are ignored, so a leftover fails the test when it has content.
        Assert.Equal(files, Directory.GetFiles(net.PathOf("Text")).Where(file => new FileInfo(file).Length > 0).Order());
        Assert.All(files, file => Assert.Equal("old", File.ReadAllText(file)));
    }

    [Theory]
    [InlineData("at a line end", "ETag")]
    [InlineData("inside a digest", "ETag")]
    [InlineData("at a line end", "Last-Modified")]
    [InlineData("inside a digest", "Last-Modified")]
    [InlineData("at a line end", "nothing")]
    [InlineData("inside a digest", "nothing")]
    public void A_manifest_cut_short_and_changed_before_the_retry_is_read_as_it_now_stands(string cut, string versionedBy)
    {
        using var net = new Online();
        net.Put("a", "old a");
        string[] lines = [Offer(net, "a", "old a"), Offer(net, "b", "b")];
        var manifest = Encoding.UTF8.GetBytes(string.Join('\n', lines));
        var version = VersionOf(manifest, 1);
        var calls = 0;
        // The lambda captures the variables themselves, so assigning manifest and version below
        // changes what the server sends. The first line has 4 + 32 = 36 characters: a cut at 37
        // leaves one whole, valid line, and a cut at 20 falls inside its digest.
        net.Server.Route("/UpdateFile/file.txt", call => WebReply.Ranged(call, manifest, version) with
        {
            CutAt = Interlocked.Increment(ref calls) == 1 ? (cut == "at a line end" ? lines[0].Length + 1 : 20) : null,
        });
        Check(net);

        // The new digest is as long as the old one, so both manifests have 73 bytes and the length
        // cannot reveal the change. Keeping the old beginning would leave the outdated digest of
        // a.
        lines[0] = Offer(net, "a", "new a");
        manifest = Encoding.UTF8.GetBytes(string.Join('\n', lines));
        version = VersionOf(manifest, 2);
        Check(net);

        Assert.Equal(Encoding.UTF8.GetString(manifest), File.ReadAllText(net.PathOf("UpdateFile/file.txt")));
        Assert.Equal("new a", File.ReadAllText(net.PathOf("a")));
        // The cut gives the one failure, and the retry gives the one result.
        Assert.Equal((1, "finished"), (net.Failures.Count, Assert.Single(net.Results)));

        FileVersion VersionOf(byte[] file, int day) => versionedBy switch
        {
            "ETag" => FileVersion.Of(file),
            "Last-Modified" => FileVersion.ChangedOn(new DateTimeOffset(2026, 12, day, 9, 0, 0, TimeSpan.Zero)),
            _ => FileVersion.Unnamed,
        };
    }

    private static string Offer(Online net, string name, string content)
    {
        net.Server.Serve($"/{name}", content);
        return $"0|{name}|{IOHelper.md5(content)}";
    }

    private static void Update(Online net, string manifest)
    {
        net.Server.Serve("/UpdateFile/file.txt", manifest);
        Check(net);
    }

    private static void Check(Online net)
    {
        new UpdateManager(Mgr.LoadMgr).CheckAndUpdateFiles(() => net.Results.Add("finished"), net.Progress.Add, net.Failures.Add);
        // Settle expects a total, hence one more than recorded so far. The sum is taken after the
        // update was started, so it holds only as long as the update does not end within that
        // call.
        net.Settle(net.Results.Count + net.Failures.Count + 1);
    }
}
