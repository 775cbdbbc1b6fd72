using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>
/// Finds and calls the receivers of <see cref="SceneObject.Send"/>. A receiver is looked up once for each kind of component,
/// message and argument, and then called through a compiled delegate, so that a message costs no allocation.
/// </summary>
internal static class Messages
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <param name="argumentType">What the receiver must accept; null for no argument.</param>
    public static bool Deliver<T>(Component receiver, string message, T argument, Type? argumentType)
    {
        if (Receivers<T>.Of(receiver.GetType(), message, argumentType) is not { } call)
            return false;

        try
        {
            call(receiver, argument);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
        return true;
    }

    private static MethodInfo? Find(Type receiver, string name, Type? argument)
    {
        for (var type = receiver; type is not null; type = type.BaseType)
        {
            // By name, so that a type that has no receiver is not made to list all of its methods.
            var named = type.GetMember(name, MemberTypes.Method, Declared).Cast<MethodInfo>().ToList();
            var method = named.Find(m => m.GetParameters() is [var only] && only.ParameterType.IsAssignableFrom(argument))
                ?? named.Find(m => m.GetParameters() is []);
            if (method is not null)
                return method;
        }
        return null;
    }

    private static Action<Component, T>? Bind<T>(Type receiver, string name, Type? argumentType)
    {
        if (Find(receiver, name, argumentType) is not { } method)
            return null;

        var (component, argument) = (Expression.Parameter(typeof(Component)), Expression.Parameter(typeof(T)));
        var target = Expression.Convert(component, method.DeclaringType!);
        var call = method.GetParameters() is [var only]
            ? Expression.Call(target, method, Expression.Convert(argument, only.ParameterType))
            : Expression.Call(target, method);
        return Expression.Lambda<Action<Component, T>>(call, component, argument).Compile();
    }

    // One table for each type in which arguments are passed, so that a value is never boxed on its way.
    private static class Receivers<T>
    {
        private static readonly ConcurrentDictionary<(Type Receiver, string Name, Type? Argument), Action<Component, T>?> Calls =
            new();

        public static Action<Component, T>? Of(Type receiver, string name, Type? argument) =>
            Calls.GetOrAdd((receiver, name, argument), static key => Bind<T>(key.Receiver, key.Name, key.Argument));
    }
}
