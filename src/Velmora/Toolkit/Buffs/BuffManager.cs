using System.Runtime.InteropServices;

namespace Velmora;

/// <summary>The active buffs of one owner, who calls <see cref="Update"/>. Any hook or callback may add and stop buffs.</summary>
public class BuffManager(Action<BaseBuff>? onBuffEndCb, Action<BaseBuff>? onBuffStartCb)
{
    private const float Never = -1;

    /// <summary>In the order they were added.</summary>
    public readonly List<BaseBuff> allbuffs = [];

    public Action<BaseBuff>? onBuffEnd = onBuffEndCb;
    public Action<BaseBuff>? onBuffStart = onBuffStartCb;

    private readonly Dictionary<Type, float> lastTimeBuffEndTimes = [];

    /// <summary>Starts the buff, unless it only extends an active one of its class.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Its duration is not a number, which would last for ever.</exception>
    public void AddBuff(BaseBuff b)
    {
        if (float.IsNaN(b.duration))
        {
            throw new ArgumentOutOfRangeException(
                nameof(b), $"A {b.GetType().Name} has no number for its duration; a negative one never runs out.");
        }
        if (!b.canOverlying && GetBuff(b.GetType()) is { } active)
        {
            if (active.duration >= 0)
                active.duration += b.duration;
            return;
        }

        allbuffs.Add(b);
        b.RecordStartTime();
        b.Start();
        onBuffStart?.Invoke(b);
    }

    public bool HasBuff(Type t) => GetBuff(t) is not null;

    public BaseBuff? GetBuff(Type t)
    {
        foreach (var buff in allbuffs)
        {
            if (buff.GetType() == t)
                return buff;
        }
        return null;
    }

    /// <summary>The game time at which a buff of that class last ran out, or -1. Being stopped does not count.</summary>
    public float GetBuffEndTime(Type t) => lastTimeBuffEndTimes.GetValueOrDefault(t, Never);

    /// <summary>Ticks the buffs, newest first, and ends those whose time is up.</summary>
    public void Update()
    {
        using var buffs = TakeSnapshot();
        for (var i = buffs.Items.Length - 1; i >= 0; i--)
        {
            var buff = buffs.Items[i];
            if (!allbuffs.Contains(buff))
                continue;

            // Only a negative duration lasts: one that is no number has no time left.
            buff.Update();
            if (!(buff.duration < 0) && !(buff.GetRestTime() > 0) && TryEnd(buff))
                lastTimeBuffEndTimes[buff.GetType()] = Time.Now;
        }
    }

    /// <summary>Ends the buffs that are active now, oldest first. One that their ending starts runs on.</summary>
    public void StopAllBuff()
    {
        using var buffs = TakeSnapshot();
        foreach (var buff in buffs.Items)
            TryEnd(buff);
    }

    private Snapshot<BaseBuff> TakeSnapshot() => Snapshot<BaseBuff>.Of(CollectionsMarshal.AsSpan(allbuffs));

    private bool TryEnd(BaseBuff buff)
    {
        if (!allbuffs.Remove(buff))
            return false;

        buff.End();
        onBuffEnd?.Invoke(buff);
        return true;
    }
}
