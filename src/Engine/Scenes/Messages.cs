using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>Finds and calls the receivers of <see cref="SceneObject.Send"/>.</summary>
internal static class Messages
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type Receiver, string Name, Type? Argument), MethodInfo?> Methods = new();

    public static bool Deliver(Component receiver, string message, object? argument)
    {
        if (Methods.GetOrAdd((receiver.GetType(), message, argument?.GetType()), Find) is not { } method)
            return false;

        try
        {
            var arguments = method.GetParameters().Length == 0 ? null : new[] { argument };
            method.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
        return true;
    }

    private static MethodInfo? Find((Type Receiver, string Name, Type? Argument) key)
    {
        for (var type = key.Receiver; type is not null; type = type.BaseType)
        {
            var named = type.GetMethods(Declared).Where(m => m.Name == key.Name).ToList();
            var method = named.Find(m => m.GetParameters() is [var only] && only.ParameterType.IsAssignableFrom(key.Argument))
                ?? named.Find(m => m.GetParameters() is []);
            if (method is not null)
                return method;
        }
        return null;
    }
}
