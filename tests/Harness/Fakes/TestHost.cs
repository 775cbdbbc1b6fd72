using System.Globalization;
using Velmora;

namespace Harness;

/// <summary>A machine for tests: a data folder of its own, a clock that only moves when told to, and no browser.</summary>
public sealed class TestHost : IHost, IDisposable
{
    public static readonly string ShippedAssets = Path.Combine(AppContext.BaseDirectory, "assets");

    private readonly bool _ownsDataFolder;

    public TestHost()
        : this(Directory.CreateTempSubdirectory("brennick-").FullName) => _ownsDataFolder = true;

    /// <param name="dataFolder">Need not be there yet, and stays the caller's to remove: hosts in turn may share it.</param>
    public TestHost(string dataFolder) => DataFolder = dataFolder;

    public string DataFolder { get; }
    public string AssetFolder { get; init; } = ShippedAssets;
    public CultureInfo Language { get; set; } = CultureInfo.GetCultureInfo("en-US");
    public SteppedClock Clock { get; } = new();
    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>Takes the saves in place of the data folder.</summary>
    public IDisk? Disk { get; init; }

    TimeProvider IHost.Clock => Clock;

    public bool Open(Uri address)
    {
        OpenedAddresses.Add(address);
        return true;
    }

    public void Dispose()
    {
        if (_ownsDataFolder)
            Directory.Delete(DataFolder, recursive: true);
    }
}

public sealed class SteppedClock : TimeProvider
{
    private static readonly DateTimeOffset Start = new(2030, 6, 3, 10, 0, 0, TimeSpan.Zero);

    private long _ticks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Start.AddTicks(GetTimestamp());

    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    public void Advance(TimeSpan span) => Interlocked.Add(ref _ticks, span.Ticks);
}
