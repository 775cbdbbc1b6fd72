namespace Velmora;

/// <summary>
/// The badges of a menu, as a tree of paths such as "Equip/Normal/ID". A mark lights every ancestor with its type; clearing it
/// climbs only as far as nothing else below is marked. A node comes into being when its path is first used.
/// </summary>
public static class RedPointHandler
{
    private static OrderedDictionary<string, RedPointNode> nodeDic => World.State<Nodes>().Value;

    /// <summary>Marks a path, or clears it with <see cref="eRedPointType.None"/>.</summary>
    public static void TriggerRed(string path, eRedPointType redPointType)
    {
        if (GetNode(path) is { } node)
            SetNodeRed(node, redPointType);
    }

    public static bool IsNodeRed(string path)
    {
        if (GetNode(path) is { } node)
            return node.type != eRedPointType.None;

        Log.Info("Cant find node at path:" + path);
        return false;
    }

    public static bool HasNode(string key) => nodeDic.ContainsKey(key);

    public static void Regist(string path, IRedPointNodeReciever reciever)
    {
        if (GetNode(path) is not { } node)
            return;

        node.reciever = reciever;
        RefreshRedPoints();
    }

    /// <summary>Forgets one node. Its descendants stay.</summary>
    public static void UnRegister(string path) => nodeDic.Remove(path);

    public static string GetPath(IRedPointNodeReciever reciever) => NodeOf(reciever, "Not right path!")?.path ?? "";

    public static string GetParentPath(IRedPointNodeReciever reciever) => NodeOf(reciever, "No right path!")?.parentPath ?? "";

    /// <summary>Null only for an empty path.</summary>
    public static RedPointNode? GetNode(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;

        return nodeDic.TryGetValue(path, out var node) ? node : nodeDic[path] = new RedPointNode(null, path);
    }

    public static List<RedPointNode> GetChildren(RedPointNode node) => [.. nodeDic.Values.Where(n => n.parentPath == node.path)];

    /// <summary>Sets every node's type again. Whatever shows a badge counts as marked itself from then on.</summary>
    public static void RefreshRedPoints()
    {
        foreach (var node in nodeDic.Values.ToArray())
            SetNodeRed(node, node.type);
    }

    public static void SetNodeRed(RedPointNode node, eRedPointType type)
    {
        node.isSelf = type != eRedPointType.None;
        if (node.isSelf || IsNodeAllClean(node))
            SetNodeNParent(node, type, node.isSelf);
    }

    /// <summary>Neither the node nor anything below it is marked itself.</summary>
    public static bool IsNodeAllClean(RedPointNode node) => !node.isSelf && GetChildren(node).TrueForAll(IsNodeAllClean);

    public static void SetNodeNParent(RedPointNode node, eRedPointType type, bool isSelf)
    {
        node.isSelf = isSelf && type != eRedPointType.None;
        node.SetRed(type);
        for (var ancestor = GetNode(node.parentPath); ancestor is not null; ancestor = GetNode(ancestor.parentPath))
        {
            if (type == eRedPointType.None && !IsNodeAllClean(ancestor))
                return;
            ancestor.SetRed(type);
        }
    }

    private static RedPointNode? NodeOf(IRedPointNodeReciever reciever, string errorWhenNone)
    {
        var node = nodeDic.Values.FirstOrDefault(n => n.reciever == reciever);
        if (node is null)
            Log.Error(errorWhenNone);
        return node;
    }

    private sealed class Nodes : WorldSlot<OrderedDictionary<string, RedPointNode>>;
}
