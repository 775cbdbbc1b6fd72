/*
 * Fills a typed row from text cells by walking its public fields in tag order and pulling one
 * value for each.
 */
using System.Reflection;
using ProtoBuf;

namespace Brennick;

/// <summary>A row's fields as the columns of a tab-separated table: in the order of their tags.</summary>
public static class TableColumns
{
    /// <summary>
    /// A public field without a ProtoMember tag would throw here.
    /// </summary>
    public static FieldInfo[] Of<T>() where T : BaseData =>
        [.. typeof(T).GetFields().OrderBy(field => field.GetCustomAttribute<ProtoMemberAttribute>()!.Tag)];

    public static T Read<T>(DataRow cells) where T : BaseData, new()
    {
        var row = new T();
        foreach (var column in Of<T>())
            column.SetValue(row, Pull(cells, column.GetValue(row)));
        return row;
    }

    /// <summary>
    /// The field's initial value picks the overload, so arrays must start non-null: null falls to
    /// the text arm.
    /// </summary>
    private static object Pull(DataRow cells, object? field) => field switch
    {
        int number => cells.Pull(number),
        float number => cells.Pull(number),
        int[] numbers => cells.Pull(numbers),
        string[] texts => cells.Pull(texts),
        _ => cells.Pull(),
    };
}
