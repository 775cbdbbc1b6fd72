using System.Collections;
using System.Reflection;

// The framework's records have no namespace: a record's full type name is the name of its store.

/// <summary>A saved record. Its public fields are what is stored.</summary>
public class BaseSaveInfo
{
    private const BindingFlags Stored = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>The id of the table row that the record belongs to; 0 when it has none.</summary>
    public int DataId;

    /// <summary>Gives the record the values of a new player. Every record type overrides it.</summary>
    public virtual void InitDefault() => throw new NotSupportedException("BaseSaveInfo.InitDefault Not impl!");

    /// <summary>Takes the defaults, then each like-named field of <paramref name="data"/> that is not absent or empty.</summary>
    public void Fill(object data)
    {
        InitDefault();
        foreach (var source in data.GetType().GetFields(Stored))
        {
            if (GetType().GetField(source.Name, Stored) is not { } target || source.GetValue(data) is not { } value)
                continue;

            var keepsDefault = target.GetValue(this) is IEnumerable and not string && IsEmptyCollection(value);
            if (!keepsDefault)
                target.SetValue(this, value);
        }
    }

    /// <summary>
    /// Takes over every stored field of a record of the same type. The records in its lists stay the same objects, because
    /// models hold them: were they replaced, nothing that those models change would be saved again.
    /// </summary>
    internal void CopyFrom(BaseSaveInfo other)
    {
        foreach (var field in GetType().GetFields(Stored))
        {
            var value = field.GetValue(other);
            if (field.GetValue(this) is IEnumerable<BaseSaveInfo> held && value is IList { IsFixedSize: false } incoming)
                PutBack(held, incoming);
            field.SetValue(this, value);
        }
    }

    // Each held record takes the values and the place of the first free one with its id. A row that has none starts afresh.
    private static void PutBack(IEnumerable<BaseSaveInfo> held, IList incoming)
    {
        var free = incoming.OfType<BaseSaveInfo>().ToList();
        foreach (var record in held)
        {
            if (free.Find(other => other.DataId == record.DataId) is { } match)
            {
                free.Remove(match);
                record.CopyFrom(match);
                incoming[incoming.IndexOf(match)] = record;
            }
            else if (!incoming.OfType<BaseSaveInfo>().Any(other => other.DataId == record.DataId))
            {
                record.CopyFrom(record.NewDefault());
                incoming.Add(record);
            }
        }
    }

    private BaseSaveInfo NewDefault()
    {
        var record = (BaseSaveInfo)Activator.CreateInstance(GetType())!;
        record.DataId = DataId;
        record.InitDefault();
        return record;
    }

    private static bool IsEmptyCollection(object value) => value is IEnumerable items && !items.GetEnumerator().MoveNext();
}
