using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Velmora;

/// <summary>Keeps objects as JSON in the <see cref="DeviceStore"/> or in files, and scrambles texts.</summary>
public static class EnginePrefsHelper
{
    public static bool IsExists(string fileName) => DeviceStore.Current.ContainsKey(fileName);

    public static void DeleteAll() => DeviceStore.Current.Clear();

    /// <summary>Replaces the old value in one write, so that no moment is without either.</summary>
    public static void SetData(string fileName, object data) => DeviceStore.Current.SetString(fileName, SerializeObject(data));

    public static T GetData<T>(string fileName) => DeserializeObject<T>(DeviceStore.Current.GetString(fileName, null) ?? "");

    public static T GetDataFromByte<T>(byte[] bytes) => DeserializeObject<T>(Encoding.UTF8.GetString(bytes));

    public static void WriteToPath(string fileName, object data) => FileUtils.WriteText(fileName, SerializeObject(data));

    public static byte[] ReadFromPath(string fileName) => Encoding.UTF8.GetBytes(File.ReadAllText(fileName));

    public static string SerializeObject(object data) => RecordJson.Write(data);

    public static JsonNode? DeserializeObject(string pString) => JsonNode.Parse(pString);

    public static T DeserializeObject<T>(string pString) => RecordJson.Read<T>(pString);

    /// <summary>AES in ECB mode, as Base64. It hides a text from a glance, but equal blocks still look equal.</summary>
    /// <param name="pKey">16, 24 or 32 bytes in UTF-8.</param>
    public static string RijndaelEncrypt(string pString, string pKey)
    {
        using var aes = IOHelper.CipherWith(pKey);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(pString), PaddingMode.PKCS7));
    }

    public static string RijndaelDecrypt(string pString, string pKey)
    {
        using var aes = IOHelper.CipherWith(pKey);
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(pString), PaddingMode.PKCS7));
    }
}
