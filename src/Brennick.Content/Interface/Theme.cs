namespace Brennick.Content;

/// <summary>The colours that buttons come in. Green goes on, gold plays an ad, red ends something, blue is the rest.</summary>
internal enum Tone { Green, Gold, Blue, Red, Purple, Ice, Orange, Grey }

/// <summary>The interface's colours and measures, in units of the 1080 x 1920 design. The sprites are drawn to match.</summary>
internal static class Theme
{
    public const float DesignWidth = 1080;
    public const float DesignHeight = 1920;

    /// <summary>What the top bar takes of the screen; other panels keep out of it.</summary>
    public const float TopBarHeight = 160;

    public const float CardWidth = 900;
    public const float ContentWidth = 740;
    public const float ButtonWidth = 600;
    public const float ButtonHeight = 164;
    public const float Gap = 28;

    public const float TitleSize = 80;
    public const float ButtonTextSize = 62;
    public const float CaptionSize = 52;
    public const float BodySize = 48;
    public const float SmallSize = 36;

    /// <summary>The share of its size to which a long text may shrink.</summary>
    public const float SmallestTextShare = 0.5f;

    /// <summary>The width of an outline, as a share of the font size.</summary>
    public const float OutlineShare = 0.11f;

    public static readonly Color Ink = Color.Hex(0x27304F);
    public static readonly Color Night = Color.Hex(0x10163A);
    public static readonly Color Cocoa = Color.Hex(0x74492B);
    public static readonly Color Sand = Color.Hex(0xAE8B5C);
    public static readonly Color Sunshine = Color.Hex(0xFFDD4A);
    public static readonly Color Leaf = Color.Hex(0x62D43C);
    public static readonly Color Sky = Color.Hex(0x47A7F7);
    public static readonly Color Royal = Color.Hex(0x2848AD);
    public static readonly Color Cherry = Color.Hex(0xEE3D48);
    public static readonly Color Slate = Color.Hex(0xB4BED4);

    /// <summary>What lies between a dialog and the game.</summary>
    public static readonly Color Shade = Night.WithAlpha(0.8f);

    /// <summary>The dark rim of a tone's sprites, which also outlines the text on them.</summary>
    public static Color EdgeOf(Tone tone) => Color.Hex(tone switch
    {
        Tone.Green => 0x17532A,
        Tone.Gold => 0x70380F,
        Tone.Blue => 0x1B2F6E,
        Tone.Red => 0x63172F,
        Tone.Purple => 0x351C6B,
        Tone.Ice => 0x173A7A,
        Tone.Orange => 0x682B14,
        _ => 0x3A4463,
    });
}
