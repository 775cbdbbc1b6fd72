/*
 * Checks the formatting and parsing of dates, numbers and durations, and the fetching of the time
 * from web sites. The culture test swaps the current culture and puts it back. The network test
 * runs two small local HTTP servers, made by Serve, and hands their addresses to the world before
 * asking for the time. The logged failures then tell how many sites were tried in vain.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velmora.Tests;

public class TimeUtilsTests
{
    /// <summary>
    /// A constant, since attribute arguments have to be compile-time constants.
    /// </summary>
    private const string Noon = "Thu, 07 Mar 2024 12:00:00 GMT";

    [Theory]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    [InlineData("de-DE")]
    public void Dates_and_numbers_are_written_and_read_alike_in_every_culture(string culture)
    {
        var (outer, date) = (CultureInfo.CurrentCulture, new DateTime(2024, 3, 7, 14, 5, 9));
        // The Thai culture counts Buddhist years, in which 2024 is 2567, the Saudi one uses an
        // Islamic calendar and the German one a decimal comma. Any formatting that follows the
        // current culture would show up here.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            Assert.Equal("2024-03-07 14:05:09", TimeUtils.GetDateTimeStr(date));
            Assert.Equal(date, TimeUtils.GetDateTime("2024-03-07 14:05:09"));
            // 93784.5 is 86400 + 2 * 3600 + 3 * 60 + 4.5, hence one day, two hours, three minutes
            // and 4.5 seconds.
            Assert.Equal("1 2 3 4.5", TimeUtils.GetTimeDurationStr(93784.5f, "{0} {1} {2} {3}"));
            // The comma is read as a group separator, not as a decimal sign, so "12,5" gives 125.
            Assert.Equal(("-0.5", 125f), ((-0.5f).ParseToString(), "12,5".ParseToFloat()));
        }
        finally
        {
            CultureInfo.CurrentCulture = outer;
        }
    }

    /// <summary>
    /// Fractions are cut, not rounded: 59.7 gives 59. For 86401 the countdown keeps the zero hours
    /// and minutes between day and second, while the Chinese text leaves them out.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00", "00秒")]
    [InlineData(59.7f, "00:59", "59秒")]
    [InlineData(3725, "01:02:05", "01小时02分05秒")]
    [InlineData(86401, "01:00:00:01", "01天01秒")]
    public void A_duration_shows_only_the_units_it_needs(float seconds, string countdown, string chinese) =>
        Assert.Equal((countdown, chinese), (TimeUtils.GetTimeStrExact(seconds, false), TimeUtils.GetTimeStrChinese(seconds)));

    /// <summary>
    /// A site fails when its date cannot be read, when it sends none, or when its status is an
    /// error even though a date is present. The last case has both sites fail, so the device's
    /// clock answers.
    /// </summary>
    [Theory]
    [InlineData($"200 OK\r\nDate: {Noon}", "500 Oops", 0)]
    [InlineData("200 OK\r\nDate: the day after tomorrow", $"200 OK\r\nDate: {Noon}", 1)]
    [InlineData($"503 Busy\r\nDate: {Noon}", "200 OK", 2)]
    public void The_network_time_comes_once_from_the_first_site_that_tells_it_else_from_the_device(
        string first, string second, int failures)
    {
        using var stage = new Stage();
        using TcpListener firstSite = Serve(first), secondSite = Serve(second);
        stage.World.Provide(new TimeSites($"http://{firstSite.LocalEndpoint}/", $"http://{secondSite.LocalEndpoint}/"));
        List<(DateTime Told, DateTime Device)> answers = [];

        // The device time is taken inside the callback, so the fallback answer can be compared for
        // exact equality.
        TimeUtils.GetNetTime(time => answers.Add((time, Time.LocalDate)));
        stage.WaitFor(() => answers.Count > 0);
        // Further frames give a wrong second answer the chance to arrive before Assert.Single.
        stage.Step(3);

        var (told, device) = Assert.Single(answers);
        Assert.Equal(failures == 2 ? device : new DateTime(2024, 3, 7, 12, 0, 0, DateTimeKind.Utc).ToLocalTime(), told);
        Assert.Equal(failures, stage.Errors.Count(line => line.EndsWith(" fail", StringComparison.Ordinal)));
    }

    private static TcpListener Serve(string head)
    {
        // Port 0 lets the system pick a free port. Start must come before the caller reads
        // LocalEndpoint, which then holds the real number.
        var site = new TcpListener(IPAddress.Loopback, 0);
        site.Start();
        _ = Task.Run(async () =>
        {
            using var caller = await site.AcceptSocketAsync();
            // Reads the request before answering; one connection is served, so a second request to
            // the same site would get no reply.
            await caller.ReceiveAsync(new byte[1024]);
            await caller.SendAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {head}\r\nContent-Length: 0\r\n\r\n"));
        });
        return site;
    }
}
