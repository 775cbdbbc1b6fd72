/*
 * Reads size and borders from an SVG's root element in the constructor, and records the whole
 * drawing as a picture only when Draw needs it or, after WarmUp, on a pool thread straight after
 * construction. Both ways meet in Parse, whose lock all documents share, so whichever comes second
 * finds the picture made. A bad root element fails at construction, a fault deeper in the text not
 * before parsing.
 */
using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Engine.UI;

/// <summary>An SVG text. Only its root element is read at once.</summary>
internal sealed class SvgDocument
{
    private const string Sample = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">
          <linearGradient id="a"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#000"/></linearGradient>
          <g transform="rotate(1)" opacity=".5"><rect width="8" height="8" rx="2" fill="url(#a)"/><circle r="2"/></g>
          <path d="M0 0L4 4Q8 8 0 8Z" stroke="#000" stroke-linejoin="round"/>
        </svg>
        """;

    // The parser keeps caches of its own, and worlds may draw on several threads.
    private static readonly Lock Parsing = new();

    // A process that has warmed up is one that draws: it parses every document on another thread as soon as it is loaded.
    private static volatile bool s_parsesAhead;

    private readonly string _text;
    private readonly string _name;
    private SKPicture? _picture;

    public SvgDocument(string text, string name)
    {
        (_text, _name) = (text, name);
        try
        {
            // By default the reader throws on a DOCTYPE, which SVG files often carry; this skips
            // it.
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore };
            using var reader = XmlReader.Create(new StringReader(text), settings);
            reader.MoveToContent();
            // All three attributes are parsed before a case is chosen, so a malformed viewBox
            // fails even beside a good width and height. If either of those is missing or not
            // positive, the last two numbers of viewBox decide.
            Size = (Numbers(reader, "width"), Numbers(reader, "height"), Numbers(reader, "viewBox")) switch
            {
                ([> 0 and var width], [> 0 and var height], _) => new Vector2(width, height),
                (_, _, [_, _, > 0 and var width, > 0 and var height]) => new Vector2(width, height),
                _ => throw new FormatException("It has no size."),
            };
            Borders = Numbers(reader, "data-slice") switch
            {
                [] => default,
                [var all] => new Insets(all),
                [var sides, var ends] => new Insets(sides, ends),
                [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
                _ => throw new FormatException("Its data-slice needs one, two or four numbers."),
            };
        }
        catch (Exception failure) when (failure is XmlException or FormatException)
        {
            throw new InvalidDataException($"The sprite \"{name}\" cannot be read. {failure.Message}", failure);
        }

        // Nothing awaits this task: if it fails, the picture stays null and Draw parses again on
        // its own thread.
        if (s_parsesAhead)
            Task.Run(Parse);
    }

    public Vector2 Size { get; }
    public Insets Borders { get; }

    public static void WarmUp()
    {
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        new SvgDocument(Sample, nameof(Sample)).Draw(surface.Canvas);
        s_parsesAhead = true;
    }

    public void Draw(SKCanvas canvas) =>
        canvas.DrawPicture(_picture ?? Parse() ?? throw new InvalidDataException($"The sprite \"{_name}\" cannot be drawn."));

    // Only the recorded picture is kept: the parsed document is many times its size.
    private SKPicture? Parse()
    {
        lock (Parsing)
            return _picture ??= SKSvg.CreateFromSvg(_text).Picture;
    }

    /// <summary>
    /// A missing attribute gives an empty array and "24px" gives 24. A percent sign stays in the
    /// number, so "100%" throws a FormatException, which the constructor wraps.
    /// </summary>
    private static float[] Numbers(XmlReader element, string attribute) => Array.ConvertAll(
        (element.GetAttribute(attribute) ?? "").Split([" ", ",", "px"], StringSplitOptions.RemoveEmptyEntries),
        static number => float.Parse(number, CultureInfo.InvariantCulture));
}
