namespace Velmora;

/// <summary>Rows and floating widgets are copies of templates that lie switched off in their panel's layout.</summary>
public static class Templates
{
    /// <summary>A switched-on copy, beside the template unless a parent is given.</summary>
    public static T ShowCopy<T>(this T template, Transform? parent = null) where T : Component
    {
        var copy = template.Owner.Clone(parent ?? template.Transform.Parent);
        copy.SetActive(true);
        return copy.Require<T>();
    }
}
