namespace Velmora;

public enum eRedPointType { None, Red, New }

/// <summary>Example paths of a game's menu.</summary>
public static class eRedPointPath
{
    public const string Equip = "Equip";
    public const string Equip_Normal = "Equip/Normal";
    public const string Equip_Normal_ID = "Equip/Normal/ID";
}

/// <summary>Shows the badge of one node.</summary>
public interface IRedPointNodeReciever
{
    void SetRed(eRedPointType redType);
}

/// <summary>One path of the <see cref="RedPointHandler"/>'s tree.</summary>
public class RedPointNode(IRedPointNodeReciever? reciever, string path)
{
    public IRedPointNodeReciever? reciever = reciever;

    /// <summary>Empty at the top level.</summary>
    public readonly string parentPath = GetParentPath(path);

    public readonly string path = path;
    public eRedPointType type;

    /// <summary>Marked itself, not only through a descendant.</summary>
    public bool isSelf;

    public static string GetParentPath(string path) => path[..Math.Max(path.LastIndexOf('/'), 0)];

    public void SetRed(eRedPointType type)
    {
        this.type = type;
        reciever?.SetRed(type);
    }
}
