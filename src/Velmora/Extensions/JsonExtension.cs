namespace Velmora;

/// <summary>Sets up the JSON reader of saved records.</summary>
public static class JsonExtension
{
    /// <summary>
    /// Has the reader make its importer for 64-bit fields, which also takes integers that fit 32 bits, signed or unsigned.
    /// The reader keeps it for the rest of the process.
    /// </summary>
    public static void RegisterImporters() => RecordJson.Options.GetTypeInfo(typeof(long));
}
