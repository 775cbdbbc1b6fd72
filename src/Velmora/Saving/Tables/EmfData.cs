namespace Velmora;

/// <summary>A status with its message.</summary>
public class EmfData
{
    public string? status;
    public string? message;
}
