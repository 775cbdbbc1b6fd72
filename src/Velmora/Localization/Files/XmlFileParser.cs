using System.Xml;
using System.Xml.Linq;

namespace Velmora;

/// <summary>The XML format of language files: each named child of <c>resources</c> is an entry.</summary>
public static class XmlFileParser
{
    private const string RootName = "resources";

    private static readonly XmlReaderSettings NoDocumentTypes =
        new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };

    /// <exception cref="XmlException">The text is not well-formed, declares a document type, or has another root.</exception>
    public static Dictionary<string, TranslateXmlValue> ParseFileContent(string content, bool isNoTranslate)
    {
        using var reader = XmlReader.Create(new StringReader(content), NoDocumentTypes);
        var root = XElement.Load(reader);
        if (root.Name != RootName)
            throw new XmlException($"The root element is \"{root.Name}\", not \"{RootName}\".");

        var table = new Dictionary<string, TranslateXmlValue>();
        foreach (var element in root.Elements())
        {
            if (element.Attribute("name") is { } key)
                table.TryAdd(key.Value, new TranslateXmlValue(element.Value, isNoTranslate));
        }
        return table;
    }
}
