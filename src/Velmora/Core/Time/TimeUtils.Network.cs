using System.Globalization;

namespace Velmora;

/// <summary>The two web servers that are asked for the time. Any that send a "Date" header will do.</summary>
public sealed record TimeSites(string First = "https://example.com/", string Second = "https://example.org/");

public static partial class TimeUtils
{
    private static readonly TimeSpan NetTimeout = TimeSpan.FromSeconds(2000);

    /// <summary>
    /// Calls back once, in local time: with the first site's answer, else the second's, else the device's clock.
    /// </summary>
    public static void GetNetTime(Action<DateTime> callback) =>
        SupportBehavior.Inst.StartRoutine(AskSites(World.Service<TimeSites>() ?? new TimeSites(), callback));

    private static IEnumerable<Wait> AskSites(TimeSites sites, Action<DateTime> callback)
    {
        foreach (var (url, failureText) in new[] { (sites.First, "url1 fail"), (sites.Second, "url2 fail") })
        {
            Log.Error(url);
            var answer = AskSite(url);
            yield return Wait.Until(() => answer.IsCompleted);
            if (answer.ResultOr(null) is { } time)
            {
                callback(time);
                yield break;
            }
            Log.Error(failureText);
        }
        callback(Time.LocalDate);
    }

    private static async Task<DateTime?> AskSite(string url)
    {
        try
        {
#pragma warning disable RS0030 // A time server that does not answer is given up after real seconds, whatever game time does.
            using var timeout = new CancellationTokenSource(NetTimeout);
#pragma warning restore RS0030
            using var response = await Http.Client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
            return response.IsSuccessStatusCode && response.Headers.NonValidated.TryGetValues("Date", out var header)
                && DateTime.TryParse(header.ToString(), CultureInfo.InvariantCulture, out var time) ? time : null;
        }
        catch (Exception failure) when (Http.IsRequestFailure(failure))
        {
            return null;
        }
    }
}
