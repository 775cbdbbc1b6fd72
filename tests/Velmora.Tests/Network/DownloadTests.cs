/*
 * Drives web downloads against a loopback server and checks both the files and the requests sent.
 * A download gathers its bytes in a .temp file beside the target, with a .temp.version file that
 * names the server's version, and the target changes on success alone. A later attempt sends Range
 * and If-Range from these two to continue where the last one stopped. Results, failures and
 * progress land in the lists of Online, and Settle fails the test when the number of endings
 * differs from the one given.
 */
namespace Velmora.Tests;

public class DownloadTests
{
    /// <summary>
    /// Noise seeded by its length is the same on each run, and a resumed piece written at a wrong
    /// offset would not match it.
    /// </summary>
    private static readonly byte[] Whole = Online.Noise(700_000);

    [Fact]
    public void A_cut_download_keeps_the_old_file_and_a_retry_from_its_error_resumes_byte_for_byte()
    {
        using var net = new Online();
        // The first request asks for bytes=0- and is cut after 300,001 bytes; the retry asks for
        // another range and gets the remaining 399,999.
        var url = net.Server.Route(
            "/big", call => WebReply.Ranged(call, Whole) with { CutAt = call.Range == "bytes=0-" ? 300_001 : null });
        var path = net.Put("Sub/big", "old");

        Mgr.LoadMgr.LoadFromWeb(url, path.Replace('/', '\\'), null, net.Results.Add, _ =>
        {
            // Records what the target holds at the moment of failure, then retries from inside the
            // error callback, which the loader must allow. The first attempt used backslashes in
            // its path, so both spellings must lead to the same partial file.
            net.Failures.Add(File.ReadAllText(path));
            Mgr.LoadMgr.LoadFromWeb(url, path, net.Progress.Add, net.Results.Add, net.Failures.Add);
        });
        net.Settle(2);

        Assert.Equal(["old"], net.Failures);
        Assert.Equal([path], net.Results);
        Assert.Equal(Whole, File.ReadAllBytes(path));
        Assert.Equal(["bytes=0-", "bytes=300001-"], net.Server.Calls.Select(call => call.Range));
        // The retry counts the bytes already held: its first report exceeds 300,001 / 700,000,
        // about 0.43, instead of starting near zero.
        Assert.Equal((true, 1), (net.Progress[0] > 300_001f / Whole.Length, net.Progress[^1]));
        // Neither the partial file nor its version file may be left beside the target.
        Assert.Equal([path], Directory.GetFiles(net.PathOf("Sub")));
    }

    [Theory]
    [InlineData("ignores the range", "new")]
    [InlineData("hides the length", "new")]
    [InlineData("has a shorter file now", "new")]
    [InlineData("has an empty file", "")]
    public void A_download_starts_again_when_the_server(string habit, string file)
    {
        using var net = new Online();
        var url = habit.StartsWith("has", StringComparison.Ordinal)
            ? net.Server.Serve("/file", file)
            : net.Server.Route("/file", _ => new WebReply(200, file) { HidesLength = habit == "hides the length" });
        // This leftover has 17 bytes against the 3 of "new" and no version file beside it, so a
        // restart that failed to truncate would leave a visible tail.
        net.Put("file.temp", "a longer leftover");

        Mgr.LoadMgr.LoadFromWeb(url, net.PathOf("file"), net.Progress.Add, net.Results.Add, net.Failures.Add);
        net.Settle();

        Assert.Equal(file, File.ReadAllText(Assert.Single(net.Results)));
        // Without a length no share can be computed, so progress stays 0. The default of 1 lets a
        // download pass that reported no progress.
        Assert.Equal(habit == "hides the length" ? 0 : 1, net.Progress.LastOrDefault(1));
    }

    [Theory]
    [InlineData(404, null, "part")]
    [InlineData(500, null, "part")]
    [InlineData(416, null, "part")]
    [InlineData(202, null, "part")]
    [InlineData(206, null, "part")]
    [InlineData(206, "0-3/8", "part")]
    [InlineData(206, "4-7/6000000000", "partbody")]
    public void Any_other_answer_is_one_error_and_leaves_the_old_file(int status, string? range, string partial)
    {
        using var net = new Online();
        // The partial file holds 4 bytes. A range that starts at 0, or none at all, does not fit
        // and adds nothing. The range 4-7 fits, so "body" is appended, yet 8 bytes of
        // 6,000,000,000 are still an error; that total also exceeds a 32-bit integer.
        var url = net.Server.Route("/file", _ => new WebReply(status, "body") { ContentRange = range });
        var (path, temp) = (net.Put("file", "old"), net.Put("file.temp", "part"));
        net.Put("file.temp.version", "\"v1\"");

        Mgr.WebMgr.DownloadWebFile(url, path, net.Results.Add, null, (code, _) => net.Failures.Add($"{code}"), Online.Patiently);
        net.Settle();

        Assert.Equal([$"{status}"], net.Failures);
        Assert.Equal(("old", partial), (File.ReadAllText(path), File.ReadAllText(temp)));
    }

    [Fact]
    public void A_server_that_continues_another_version_is_an_error_and_the_next_attempt_starts_again()
    {
        using var net = new Online();
        var file = "whole new"u8.ToArray();
        var calls = 0;
        // Dropping If-Range from the first call makes the server continue at byte 4 of a file that
        // is no longer v1. Joining that to "part" would give a mixture, so the client must notice
        // the version in the reply.
        var url = net.Server.Route("/file", call => Interlocked.Increment(ref calls) == 1
            ? WebReply.Ranged(call with { Headers = call.Headers.Where(header => header.Key != "If-Range").ToDictionary() }, file)
            : WebReply.Ranged(call, file));
        net.Put("file.temp", "part");
        net.Put("file.temp.version", "\"v1\"");

        Mgr.LoadMgr.LoadFromWeb(url, net.PathOf("file"), null, net.Results.Add, net.Failures.Add);
        net.Settle();
        Assert.Contains("changed on the server", Assert.Single(net.Failures));

        Mgr.LoadMgr.LoadFromWeb(url, net.PathOf("file"), null, net.Results.Add, net.Failures.Add);
        net.Settle(2);
        Assert.Equal(file, File.ReadAllBytes(Assert.Single(net.Results)));
        // The failed attempt must discard the partial file and its version, so the second request
        // starts at 0 without If-Range.
        Assert.Equal([("bytes=4-", "\"v1\""), ("bytes=0-", null)], net.Server.Calls.Select(call => (call.Range, call.IfRange)));
    }

    [Fact]
    public void A_temporary_file_that_vanishes_is_an_error()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "An open file cannot be deleted there.");
        using var net = new Online();
        var path = net.Put("file", "old");

        // The progress callback deletes the partial file in mid-download, so there is nothing to
        // move over the target at the end.
        Mgr.LoadMgr.LoadFromWeb(
            net.Server.Serve("/file", "new"), path, _ => File.Delete($"{path}.temp"), net.Results.Add, net.Failures.Add);
        net.Settle();

        Assert.Equal(["create file fail!"], net.Failures);
        Assert.Equal("old", File.ReadAllText(path));
    }

    [Fact]
    public void A_stopped_download_calls_nobody_and_is_continued_by_the_next_one()
    {
        using var net = new Online();
        var url = net.Server.Route("/big", call => WebReply.Ranged(call, Whole) with { HeldAt = 1000 });
        var path = net.PathOf("big");
        // Failures.Add serves as the success callback too, so any ending of the stopped download
        // would be counted and make Settle fail.
        Mgr.LoadMgr.LoadFromWeb(url, path, net.Progress.Add, net.Failures.Add, net.Failures.Add);
        // The server holds its reply after 1000 bytes. Waiting for that progress makes sure they
        // have arrived before the stop, which is why the next request begins at 1000.
        net.WaitFor(() => net.Progress.Contains(1000f / Whole.Length));

        Mgr.LoadMgr.StopLoadFromWeb([url]);
        Mgr.LoadMgr.LoadFromWeb(url, path, null, net.Results.Add, net.Failures.Add);
        net.Server.Release();
        net.Settle();

        Assert.Equal(Whole, File.ReadAllBytes(Assert.Single(net.Results)));
        Assert.Equal(["bytes=0-", "bytes=1000-"], net.Server.Calls.Select(call => call.Range));
    }

    [Fact]
    public void Callbacks_that_throw_or_are_absent_hold_up_neither_their_neighbours_nor_the_queue()
    {
        using var net = new Online { ExpectsExceptions = true };
        var (url, path) = (net.Server.Serve("/a", "a"), net.PathOf("a"));

        Mgr.LoadMgr.LoadFromWeb("127.0.0.1/missing", net.PathOf("b"), null, null, Throw);
        Mgr.LoadMgr.LoadFromWeb(url, path, Throw, Throw, null);
        Mgr.LoadMgr.LoadFromWeb(url, path, null, null, null);
        // This load comes after ones whose callbacks throw or are null, so its result shows that
        // the queue moved on.
        Mgr.LoadMgr.LoadFromWeb(url, path, null, net.Results.Add, null);
        net.Settle(1);
        Mgr.LoadMgr.LoadFromLocal(net.PathOf("b"), eAssetType.Text, null, null, Throw);
        Mgr.LoadMgr.LoadFromLocal(path, eAssetType.Text, Throw, Throw, null);
        Mgr.LoadMgr.LoadFromLocal(path, eAssetType.Text, null, file => net.Results.Add(file.Text), null);
        // Settle counts endings from the start of the test, so 2 means one more than before.
        net.Settle(2);

        Assert.Equal([path, "a"], net.Results);
        Assert.Equal(2, net.Server.Calls.Length);
        static void Throw<T>(T value) => throw new InvalidOperationException("A careless listener");
    }

    /// <summary>
    /// Sources and targets pair up by position, and a served file contains its own name. For "ab"
    /// to "xx" both files go to one path, the later one stays, and reading that path twice gives
    /// "bb". The empty list must still complete, once.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("abc", "xyz", "abc")]
    [InlineData("aa", "xx", "aa")]
    [InlineData("aa", "xy", "aa")]
    [InlineData("ab", "xx", "bb")]
    public void A_list_completes_once_with_every_file_in_place(string sources, string targets, string contents)
    {
        using var net = new Online();
        string[] urls = [.. sources.Select(name => net.Server.Serve($"/{name}", $"{name}"))];
        string[] paths = [.. targets.Select(name => net.PathOf($"New/{name}"))];

        Mgr.LoadMgr.LoadFromWeb(
            urls, paths, net.Progress.Add,
            files => net.Results.Add(string.Concat(files.Select(File.ReadAllText))), net.Failures.Add);
        net.Settle();

        Assert.Equal([contents], net.Results);
        if (sources == "abc")
            Assert.Equal([1 / 3f, 2 / 3f, 1], net.Progress);
    }

    [Fact]
    public void A_list_with_failures_ends_in_one_error_and_an_uneven_one_starts_nothing()
    {
        using var net = new Online();
        string[] urls = ["127.0.0.1/gone", "::", net.Server.Serve("/a", "a")];

        // Three addresses with one path are refused by an exception before any request is made.
        Assert.Throws<ArgumentException>(() => Mgr.LoadMgr.LoadFromWeb(urls, [net.PathOf("x")], null, null, null));
        Mgr.LoadMgr.LoadFromWeb(
            urls, [.. "xyz".Select(name => net.PathOf($"{name}"))], null, net.Results.AddRange, net.Failures.Add);
        // Two of the three addresses fail, but the last file must still arrive. Waiting for it
        // first gives a second error time to show up in Settle.
        net.WaitFor(() => File.Exists(net.PathOf("z")));
        net.Settle();

        Assert.Equal(["HTTP 404 NotFound"], net.Failures);
    }
}
