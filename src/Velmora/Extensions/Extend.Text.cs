using System.Globalization;
using System.Reflection;

namespace Velmora;

public static partial class Extend
{
    /// <summary>By the rules of the current language. The text must not be empty.</summary>
    public static string InitialToUpper(this string str) => char.ToUpper(str[0], CultureInfo.CurrentCulture) + str[1..];

    /// <summary>Splits a camel-case word before each of its ASCII capitals.</summary>
    /// <param name="upper">Makes the first letter a capital too.</param>
    public static string AddSpace(this string str, bool upper = true)
    {
        if (str is "")
            return str;

        var first = upper && char.IsAsciiLetterLower(str[0]) ? char.ToUpperInvariant(str[0]) : str[0];
        return first + string.Concat(str.Skip(1).Select(letter => char.IsAsciiLetterUpper(letter) ? $" {letter}" : $"{letter}"));
    }

    /// <summary>Calls a non-public instance method by its name.</summary>
    public static void Invoke(this object obj, string methodName, object?[]? objs)
    {
        var method = obj.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new MissingMethodException(obj.GetType().FullName, methodName);
        method.Invoke(obj, BindingFlags.DoNotWrapExceptions, null, objs, null);
    }

    /// <summary>The sorted full names of an assembly's concrete subclasses of a class; none when it cannot be loaded.</summary>
    public static string[] GetSonNames(this Type typeBase, string assemblyName = App.ProductName)
    {
        try
        {
            return
            [
                .. Assembly.Load(assemblyName).GetTypes().Where(type => !type.IsAbstract && type.IsSubclassOf(typeBase))
                    .Select(type => type.FullName!).Order(StringComparer.Ordinal),
            ];
        }
        catch (Exception)
        {
            return [];
        }
    }
}
