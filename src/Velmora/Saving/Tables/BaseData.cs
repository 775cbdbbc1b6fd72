namespace Velmora;

/// <summary>A row of a design table.</summary>
public class BaseData
{
    protected int Id;

    public virtual int GetId() => Id;
}
