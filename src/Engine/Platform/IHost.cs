using System.Globalization;

namespace Engine.Platform;

/// <summary>What a world needs of the machine it runs on.</summary>
public interface IHost
{
    /// <summary>Where saves and the log live.</summary>
    string DataFolder { get; }

    /// <summary>The read-only files shipped with the game.</summary>
    string AssetFolder { get; }

    /// <summary>The language the user reads.</summary>
    CultureInfo Language { get; }

    /// <summary>The wall clock and the real-time clock.</summary>
    TimeProvider Clock { get; }

    /// <summary>Hands an address that the caller has checked to the user's browser or mail program.</summary>
    bool Open(Uri address);
}
