using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>
/// A clone gets a component's authored data and none of its run state. Authored data is every public field and publicly
/// settable auto-property, and every field with this mark, whose type is a value, a text, an <see cref="Asset"/> (shared),
/// an <see cref="Entity"/> (remapped when inside the copy), a class with this mark (copied), or a list or array of those.
/// A callback is authored, and shared, only with this mark. Everything else starts from its initialiser.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Keeps a public field or property out of clones.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RunStateAttribute : Attribute;

internal sealed class Cloner
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> AuthoredFields = new();

    private readonly Dictionary<Entity, Entity> _copies = [];

    public static SceneObject Clone(SceneObject original)
    {
        // Cloners are kept for the sake of their grown tables.
        var idle = World.State<Idle>().Value;
        var cloner = idle.TryPop(out var kept) ? kept : new Cloner();
        var copy = cloner.CopyHierarchy(original);
        foreach (var (from, to) in cloner._copies)
        {
            if (from is Component and not Transform)
                cloner.CopyFields(from, to);
        }

        cloner._copies.Clear();
        idle.Push(cloner);
        return copy;
    }

    private SceneObject CopyHierarchy(SceneObject original)
    {
        var copy = new SceneObject(original.Name, original.Transform.Duplicate()) { Tag = original.Tag, Layer = original.Layer };
        copy.SetActive(original.IsActive);
        _copies[original] = copy;
        _copies[original.Transform] = copy.Transform;
        foreach (var component in original.Components[1..])
        {
            if (!component.IsDoomed)
                _copies[component] = copy.Add((Component)New(component.GetType()));
        }
        foreach (var child in original.Transform.Children)
        {
            if (!child.Owner.IsDoomed)
                copy.With(CopyHierarchy(child.Owner));
        }
        return copy;
    }

    private object CopyFields(object from, object to)
    {
        foreach (var field in AuthoredFields.GetOrAdd(from.GetType(), FindAuthoredFields))
            field.SetValue(to, CopyValue(field.GetValue(from)));
        return to;
    }

    private object? CopyValue(object? value) => value switch
    {
        null or ValueType or string or Asset or Delegate => value,
        Entity entity => _copies.GetValueOrDefault(entity, entity),
        Array array => CopyItems(array),
        IList list => CopyItems(list),
        _ => CopyFields(value, New(value.GetType())),
    };

    private Array CopyItems(Array array)
    {
        var copy = (Array)array.Clone();
        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(CopyValue(array.GetValue(i)), i);
        return copy;
    }

    private IList CopyItems(IList list)
    {
        var copy = (IList)New(list.GetType());
        foreach (var item in list)
            copy.Add(CopyValue(item));
        return copy;
    }

    private static object New(Type type) => Activator.CreateInstance(type, nonPublic: true)!;

    private static FieldInfo[] FindAuthoredFields(Type type) =>
    [
        .. type.BaseType is { } parent ? FindAuthoredFields(parent) : [],
        .. type.GetFields(Declared).Where(field => IsAuthored(field) && (IsData(field.FieldType) || IsMarkedCallback(field))),
    ];

    private static bool IsAuthored(FieldInfo field)
    {
        if (field.IsDefined(typeof(AuthoredAttribute)))
            return true;
        if (field.Name[0] != '<')
            return field.IsPublic && !field.IsDefined(typeof(RunStateAttribute));

        // The compiler calls the field behind a property "<Name>k__BackingField".
        var property = field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared);
        return property is { SetMethod.IsPublic: true } && !property.IsDefined(typeof(RunStateAttribute));
    }

    private static bool IsMarkedCallback(FieldInfo field) =>
        field.FieldType.IsAssignableTo(typeof(Delegate)) && field.IsDefined(typeof(AuthoredAttribute));

    private static bool IsData(Type type)
    {
        if (type.IsSZArray)
            return IsData(type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return IsData(type.GenericTypeArguments[0]);
        return type.IsValueType || type == typeof(string) || type.IsAssignableTo(typeof(Asset))
            || type.IsAssignableTo(typeof(Entity)) || type.IsDefined(typeof(AuthoredAttribute));
    }

    private sealed class Idle : WorldSlot<Stack<Cloner>>;
}
