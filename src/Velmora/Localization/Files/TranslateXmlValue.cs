namespace Velmora;

public enum TranslateFileType { Xml, Txt }

/// <summary>One entry of a language's table.</summary>
/// <param name="NoTranslateString">The entry is the same in every language.</param>
/// <param name="IsComment">The entry is never shown.</param>
public sealed record TranslateXmlValue(string Value, bool NoTranslateString, bool IsComment = false);
