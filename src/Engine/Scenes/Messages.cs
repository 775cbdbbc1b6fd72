using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>
/// Finds and calls the receivers of <see cref="SceneObject.Send"/>. A receiver is looked up once for each kind of component,
/// message and argument, and then called through a delegate made for its types, so that a message costs no allocation.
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

        var parameter = method.GetParameters() is [var only] ? only.ParameterType : null;
        var result = method.ReturnType == typeof(void) ? typeof(NoResult) : method.ReturnType;
        var calls = typeof(Calls<,,>).MakeGenericType(method.DeclaringType!, parameter ?? typeof(NoResult), result);
        var bind = calls.GetMethod(parameter is null ? nameof(Calls<,,>.Bare) : nameof(Calls<,,>.Taking))!;
        return (Action<Component, T>)bind.MakeGenericMethod(typeof(T)).Invoke(null, [method])!;
    }

    private readonly struct NoResult;

    /// <summary>
    /// Made for the receiver's own types, so that a message is a plain call through a delegate, with no code generated
    /// for it. A result is dropped.
    /// </summary>
    private static class Calls<TReceiver, TParameter, TResult> where TReceiver : class
    {
        public static Action<Component, T> Taking<T>(MethodInfo method)
        {
            if (typeof(TResult) == typeof(NoResult))
            {
                var call = method.CreateDelegate<Action<TReceiver, TParameter>>();
                return (component, argument) => call((TReceiver)(object)component, Convert(argument));
            }

            var function = method.CreateDelegate<Func<TReceiver, TParameter, TResult>>();
            return (component, argument) => function((TReceiver)(object)component, Convert(argument));
        }

        public static Action<Component, T> Bare<T>(MethodInfo method)
        {
            if (typeof(TResult) == typeof(NoResult))
            {
                var call = method.CreateDelegate<Action<TReceiver>>();
                return (component, _) => call((TReceiver)(object)component);
            }

            var function = method.CreateDelegate<Func<TReceiver, TResult>>();
            return (component, _) => function((TReceiver)(object)component);
        }

        // Without boxing where the argument is of the parameter's own type, which the compiler sees in each instance.
        private static TParameter Convert<T>(T argument) => (TParameter)(object)argument!;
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
