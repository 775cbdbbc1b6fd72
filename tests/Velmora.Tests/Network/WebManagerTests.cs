/*
 * Exercises Mgr.WebMgr against a test server owned by `Online`, whose lists gather what the
 * callbacks report. Each test sets up its routes, starts requests, then calls Settle or WaitFor
 * before asserting, because answers arrive after the call returns. The number given to Settle
 * matches the running total of entries expected in Results and Failures together. Replies with
 * HeldAt stay incomplete until Release, which lets a test fix the order of events.
 */
namespace Velmora.Tests;

public class WebManagerTests
{
    [Theory]
    [InlineData(200, "ok: größe")]
    [InlineData(201, "201: 201")]
    [InlineData(404, "404: HTTP 404 NotFound")]
    [InlineData(500, "500: HTTP 500 InternalServerError")]
    public void A_text_request_ends_once_on_the_main_thread_and_only_200_is_a_success(int status, string expected)
    {
        // A 201 lands in the error callback with the bare code as its text, giving "201: 201",
        // while 404 and 500 bring a text that names the status.
        using var net = new Online();
        net.Server.Route("/page", _ => new WebReply(status, "größe"));

        Mgr.WebMgr.Get("127.0.0.1/page", text => Note($"ok: {text}"), (text, code) => Note($"{code}: {text}"), Online.Patiently);
        net.Settle();

        // Comparing the whole list also catches a request that ends twice, or in both callbacks,
        // since each ending adds an entry.
        Assert.Equal([expected], net.Results);
        // An ending on the wrong thread replaces the expected text, so the comparison above fails.
        void Note(string ending) => net.Results.Add(net.World.MainThread.IsCurrent ? ending : "on another thread");
    }

    [Fact]
    public void Posts_carry_their_body_and_headers()
    {
        using var net = new Online();
        // The server answers with what it received, so each result shows the method, content type
        // and body as sent.
        var url = net.Server.Route("/echo", call => new WebReply(200, $"{call.Method} {call.Headers["Content-Type"]} {call.Body}"));
        // The form holds characters that need escaping: the space becomes %20, & and = become %26
        // and %3D, and é becomes its two UTF-8 bytes. The empty value must still be sent as "a=".
        Dictionary<string, string> form = new() { ["b c"] = "1&2=é", ["a"] = "" }, token = new() { ["X-Token"] = "7" };

        Mgr.WebMgr.PostForm(url, form, token, net.Results.Add, Fail, Online.Patiently);
        net.Settle(1);
        Mgr.WebMgr.PostJson(url, """{"é":1}""", null, net.Results.Add, Fail, Online.Patiently);
        net.Settle(2);
        // A caller's content-type header, even in lower case, takes the place of the default
        // application/json.
        Mgr.WebMgr.PostJson(url, "[]", Header("content-type", "text/plain"), net.Results.Add, Fail, Online.Patiently);
        net.Settle(3);
        Mgr.WebMgr.PostJson("", "[]", null, net.Results.Add, Fail);
        // The line break in the value would begin a second header, so the request must fail with
        // status 0.
        Mgr.WebMgr.PostJson(url, "[]", Header("X-Name", "a\r\nX-Admin: 1"), net.Results.Add, Fail);
        net.Settle(5);

        Assert.Equal(
            [
                "POST application/x-www-form-urlencoded b%20c=1%262%3D%C3%A9&a=",
                """POST application/json {"é":1}""",
                "POST text/plain []",
            ],
            net.Results);
        Assert.Equal(["306 Post()=> empty url", "0 The header \"X-Name\" cannot be sent."], net.Failures);
        // Three entries for five posts show that the last two failed without reaching the server.
        Assert.Equal(["7", null, null], net.Server.Calls.Select(call => call.Headers.GetValueOrDefault("X-Token")));

        void Fail(string text, int status) => net.Failures.Add($"{status} {text}");
        static Dictionary<string, string> Header(string name, string value) => new() { [name] = value };
    }

    [Fact]
    public void A_server_that_stalls_times_out_and_the_old_file_stays()
    {
        using var net = new Online();
        // The reply is held short of its full text and is not released here, so both requests have
        // to end through their one-second timeouts.
        var url = net.Server.Route("/slow", _ => new WebReply(200, "never whole") { HeldAt = 3 });
        var path = net.Put("file", "old");

        Mgr.WebMgr.Get(url, net.Results.Add, (text, _) => net.Failures.Add(text), timeoutSec: 1);
        Mgr.WebMgr.DownloadWebFile(url, path, net.Results.Add, null, (_, text) => net.Failures.Add(text), timeout: 1);
        net.Settle(2);

        Assert.Equal(["The request timed out.", "The request timed out."], net.Failures);
        Assert.Equal("old", File.ReadAllText(path));
    }

    [Fact]
    public void Requests_for_one_url_share_a_transfer_and_results_come_in_the_order_of_asking()
    {
        using var net = new Online();
        var slow = net.Server.Route("/slow", _ => new WebReply(200, Online.Png()) { HeldAt = 10 });
        List<Texture> textures = [];

        // Two requests share the slow url, and a quick one is asked for after them.
        Mgr.WebMgr.LoadTexture(slow, textures.Add, net.Progress.Add, null, Online.Patiently);
        Mgr.WebMgr.LoadTexture(slow, textures.Add, null, null);
        var quick = Mgr.WebMgr.LoadText(
            net.Server.Serve("/quick", "text"),
            text => net.Results.Add($"{text} after {textures.Count}"), null, null, Online.Patiently);
        // The url is already in transfer as a texture, so asking for it as text throws instead of
        // joining.
        Assert.Throws<InvalidOperationException>(() => Mgr.WebMgr.LoadText(slow, null, null, null));
        // Waits until the quick text is complete while the slow body is still held; releasing
        // earlier would let the slow one win by chance and prove nothing about the order.
        net.WaitFor(() => quick.Text == "text" && net.Progress.Any(progress => progress > 0));
        net.Server.Release();
        net.Settle();

        Assert.Equal(["text after 2"], net.Results);
        Assert.Same(textures[0], textures[1]);
        Assert.Equal([new(255, 0, 0, 255), new(0, 0, 128, 128)], textures[0].Pixels);
        // One call for the shared slow url and one for the quick url.
        Assert.Equal(2, net.Server.Calls.Length);
    }

    [Fact]
    public void Sounds_and_bundles_are_decoded_and_a_body_that_does_not_decode_is_one_error()
    {
        using var net = new Online();
        // A frame is 4 + 413 = 417 bytes. Ten of them decode to 10 × 1152 × 2 = 23040 samples.
        byte[] silentFrame = [0xFF, 0xFB, 0x90, 0x00, .. new byte[413]];
        var tune = net.Server.Serve("/tune", [.. Enumerable.Repeat(silentFrame, 10).SelectMany(frame => frame)]);
        var pack = net.Server.Serve("/pack", Online.Zip(("Text/a.txt", [.. "hello"u8]), ("b.png", Online.Png())));

        Mgr.WebMgr.LoadAudio(
            tune, clip => net.Results.Add($"{clip.SampleRate} {clip.Samples.Length}"), null, Fail, Online.Patiently);
        Mgr.WebMgr.LoadAssetBundle(pack, Describe, null, Fail, Online.Patiently);
        Mgr.WebMgr.LoadAudio(net.Server.Serve("/1", "junk"), null, null, Fail, Online.Patiently);
        // The image is cut off at 50 bytes, so the transfer succeeds but decoding cannot.
        Mgr.WebMgr.LoadTexture(net.Server.Serve("/2", Online.Png()[..50]), null, null, Fail, Online.Patiently);
        Mgr.WebMgr.LoadAssetBundle(net.Server.Serve("/3", "junk"), null, null, Fail, Online.Patiently);
        // Five endings are two results plus one failure for each of the three bad bodies.
        net.Settle(5);

        Assert.Equal([$"44100 {10 * 1152 * 2}", "hello 2"], net.Results);
        void Fail(int status, string text) => net.Failures.Add(text);
        // Bundle entries are looked up without their extension: "Text/a" finds Text/a.txt and "b"
        // finds b.png.
        void Describe(ResourceBundle bundle) =>
            net.Results.Add($"{bundle.Load<PlainText>("Text/a")!.Text} {bundle.Load<Texture>("b")!.Width}");
    }

    [Fact]
    public void Stopped_requests_call_nobody_and_make_way_for_the_next()
    {
        using var net = new Online();
        var stuck = net.Server.Route("/stuck", _ => new WebReply(200, "stuck") { HeldAt = 0 });
        Mgr.WebMgr.Get(stuck, net.Results.Add, (text, _) => net.Failures.Add(text), Online.Patiently);
        Mgr.WebMgr.LoadText(stuck, net.Results.Add, net.Progress.Add, (_, text) => net.Failures.Add(text), Online.Patiently);
        Mgr.WebMgr.LoadText(net.Server.Serve("/next", "next"), net.Results.Add, null, null, Online.Patiently);
        // Progress shows that the stuck LoadText is under way, so the stop below meets a running
        // transfer.
        net.WaitFor(() => net.Progress.Count > 0);

        Mgr.WebMgr.StopDownload(stuck);
        Mgr.WebMgr.Dispose();
        // Lets the held replies go, so that a request which had not been stopped could still add
        // "stuck" to Results.
        net.Server.Release();
        net.Settle();

        Assert.Equal(["next"], net.Results);
    }
}
