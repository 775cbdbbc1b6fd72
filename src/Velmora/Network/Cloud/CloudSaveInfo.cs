namespace Velmora;

/// <summary>What this device remembers of the cloud.</summary>
public class CloudSaveInfo : BaseSaveInfo
{
    /// <summary>The time, in UTC ticks, of the cloud copy that this device last wrote or restored.</summary>
    public long LastSyncTimeTick;

    public override void InitDefault() => LastSyncTimeTick = 0;
}
