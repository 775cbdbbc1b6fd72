/*
 * Checks how RemoteConfigManager answers from its defaults, from fetched values and from values
 * that cannot be read, and how Links turns an address into an opened page or mail. The manager
 * tests build it with a dictionary of defaults; two of them boot it on a stage and drive the
 * fetch, with ScriptedAnalytics standing in for the service where it has to fail. The link tests
 * need no manager and read the addresses that the stage's host was asked to open.
 */
using System.Globalization;

namespace Velmora.Tests;

public class RemoteConfigTests
{
    /// <summary>
    /// The values are of mixed type on purpose: a float that is also read as text, and a text that
    /// is read as a bool.
    /// </summary>
    private static readonly Dictionary<string, object> Defaults =
        new() { ["gap"] = 1.5f, ["on"] = "True", ["com_SingularEvents"] = "{}" };

    [Fact]
    public void Offline_the_fetch_completes_with_the_defaults_in_any_culture()
    {
        // German writes 1.5 as "1,5", so a conversion that followed the current culture would fail
        // the comparison with "1.5".
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        using var stage = new Stage();
        var remote = new RemoteConfigManager(Defaults);
        List<string> calls = [];
        remote.AddOnFetchCallback(() => calls.Add("callback"));
        EventManager.AddListener<RemoteConfigFetchedEvent>(_ => calls.Add("event"));
        (float, string, bool, long) Read() =>
            (remote.GetFloatValue("gap", 0), remote.GetStringValue("gap", ""), remote.GetBoolValue("on", false),
                remote.GetLongValue("none", 7));
        // Defaults are served before the manager has even been booted. "none" is not among them,
        // so the caller's 7 comes back.
        Assert.Equal((1.5f, "1.5", true, 7), Read());

        stage.Boot(new MgrConfig().Add(remote)).RunUntil(remote.IsFetched);

        Assert.Equal((1.5f, "1.5", true, 7), Read());
        // Callbacks given to the manager run before the event goes out to everyone else.
        Assert.Equal(["callback", "event"], calls);
    }

    [Fact]
    public void A_failed_fetch_still_activates_and_values_that_do_not_convert_give_the_callers_default()
    {
        using var stage = new Stage();
        // "soon" is no number, "maybe" no bool and "{" no complete JSON, while the Singular table
        // is readable.
        var services = new ScriptedAnalytics(stage.World)
        {
            RemoteValues =
            {
                ["gap"] = "soon", ["on"] = "maybe", ["com_SingularEvents"] = """{"win":"w"}""", ["com_AdjustEvents"] = "{",
            },
        };
        var remote = new RemoteConfigManager(Defaults);
        stage.Boot(new MgrConfig().Add(remote));
        // The service has not answered yet, so this wait ends by its own limit of 3 s and leaves
        // IsFetched false.
        var wait = remote.WaitForFetch(3);
        stage.RunUntil(() => wait.IsCompleted, withinSeconds: 3.1f);
        Assert.False(remote.IsFetched());

        services.Check.SetResult(SdkStatus.Disabled);
        // The failure arrives from a pool thread, after a number of frames that is not fixed,
        // hence WaitFor instead of a set count of steps.
        Task.Run(() => services.Fetch.SetException(new IOException()));
        stage.WaitFor(remote.IsFetched);

        // A fetched value that does not convert gives the caller's 9, not the 1.5 from Defaults.
        Assert.Equal((9, true), (remote.GetFloatValue("gap", 9), remote.GetBoolValue("on", true)));
        Assert.Equal(("w", "", ""),
            (remote.GetSingularEventName("win"), remote.GetSingularEventName("lose"), remote.GetAdjustEventToken("win")));
        // Asking for "lose", which the readable table lacks, adds no warning; the broken Adjust
        // table accounts for the single one.
        Assert.StartsWith("[RemoteConfigManager] TryGetAdjustEventTokenFromJson failed: ", Assert.Single(stage.Warnings));
        // Neither name is among the defaults or the scripted values, so the manager supplies both
        // thresholds itself.
        Assert.Equal((0.5f, 0.01f), (remote.GetAdRevenueThreshold("ad_revenue_05"), remote.GetAdRevenueThreshold("other")));
    }

    [Theory]
    [InlineData("""{"rewarded":"a"}""", "a", 0)]
    [InlineData(" null ", "", 0)]
    [InlineData("""{"rewarded":""", "", 2)]
    [InlineData("""{"rewarded":"\ud800"}""", "", 2)]
    public void A_json_value_that_cannot_be_read_costs_a_warning_and_gives_the_default(string json, string expected, int warnings)
    {
        using var stage = new Stage();
        var remote = new RemoteConfigManager(new Dictionary<string, object> { ["ids"] = json });

        Assert.Equal(expected, remote.GetJson("ids", new AdsAdUnitIdsRemote { rewarded = "" }).rewarded);
        Assert.Equal(expected, RemoteConfigManager.TryGetSingularEventNameFromJson(json, "rewarded"));
        Assert.Equal(warnings, stage.Warnings.Count);
    }

    /// <summary>
    /// On Unix .NET reads "/bin/sh" as an absolute file address, so asking whether an address is
    /// absolute would not be enough; the scheme has to be checked.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("--version", false)]
    public void Only_web_pages_are_opened_and_anything_else_gets_a_notice(string address, bool opens)
    {
        using var stage = new Stage();
        var notices = 0;
        EventManager.AddListener<ToastRequestedEvent>(_ => notices++);

        Links.OpenPage(address);
        stage.Step();

        Assert.Equal(opens ? (1, 0) : (0, 1), (stage.Host.OpenedAddresses.Count, notices));
    }

    [Fact]
    public void No_part_of_a_mail_can_add_a_field_to_it()
    {
        using var stage = new Stage();

        // Without a recipient nothing is opened, which the single address counted below confirms.
        Assert.False(Links.OpenMail("", "Hello"));
        Links.OpenMail("a?attach=x@example.org", "Brennick 1.0&bcc=y");

        // "?", "=" and "&" are escaped in both parts, so "attach" and "bcc" stay text inside the
        // recipient and the subject. The "@" has to survive as it is.
        Assert.Equal("mailto:a%3Fattach%3Dx@example.org?subject=Brennick%201.0%26bcc%3Dy&body=",
            Assert.Single(stage.Host.OpenedAddresses).AbsoluteUri);
    }
}
