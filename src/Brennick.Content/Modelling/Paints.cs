/*
 * Holds the fixed colours for models on the board, and Deeper, which derives a shaded colour from
 * any other. Deeper multiplies the colour by ShadeTone and blends towards the result by the given
 * amount, so 0 leaves it as it is and 1 gives full shade.
 */
namespace Brennick.Content;

/// <summary>The board's colours. No ordinary vehicle wears yellow (gold), magenta (powered up) or purple (monsters).</summary>
internal static class Paints
{
    public static readonly Color Coral = Color.Hex(0xFA5547);
    public static readonly Color Scarlet = Color.Hex(0xE02A35);
    public static readonly Color Orange = Color.Hex(0xFF7A1F);
    public static readonly Color Gold = Color.Hex(0xFFC61A);
    public static readonly Color Lime = Color.Hex(0x6CC72E);
    public static readonly Color Teal = Color.Hex(0x14BFA2);
    public static readonly Color Sky = Color.Hex(0x22AEEA);
    public static readonly Color Blue = Color.Hex(0x2B86F5);
    public static readonly Color Royal = Color.Hex(0x3560E0);
    public static readonly Color Violet = Color.Hex(0x8460F0);
    public static readonly Color Purple = Color.Hex(0xB45CF5);
    public static readonly Color Navy = Color.Hex(0x414C94);
    public static readonly Color Magenta = Color.Hex(0xFF3DAE);

    /// <summary>
    /// Ink, Sky, Royal, Leaf and Sand also exist in Theme with other values, so take care which
    /// class a colour comes from.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x252A48);
    public static readonly Color Snow = Color.Hex(0xFFFFFF);
    public static readonly Color Cream = Color.Hex(0xFFF4DC);
    public static readonly Color Lamplight = Color.Hex(0xFFF6B8);
    public static readonly Color Ice = Color.Hex(0xA8ECFF);
    public static readonly Color Steel = Color.Hex(0xCBD5E4);
    public static readonly Color Stone = Color.Hex(0xA3ABBE);
    public static readonly Color Rubber = Color.Hex(0x33364A);
    public static readonly Color Wood = Color.Hex(0xA9683A);
    public static readonly Color Peach = Color.Hex(0xFFCDA3);

    public static readonly Color Grass = Color.Hex(0x86D45F);
    public static readonly Color Leaf = Color.Hex(0x45B455);
    public static readonly Color Paving = Color.Hex(0xF3E7CB);
    public static readonly Color Sand = Color.Hex(0xE0CCA2);
    public static readonly Color Asphalt = Color.Hex(0x515A72);

    /// <summary>
    /// Blue keeps the largest share, 0.6, which is what cools the shade. White deepened by 0.5
    /// becomes 0.71, 0.7, 0.8.
    /// </summary>
    private static readonly Color ShadeTone = new(0.42f, 0.4f, 0.6f);

    /// <summary>The colour in shade: darker and cooler, where mixing in black would turn it muddy.</summary>
    public static Color Deeper(this Color color, float amount) => Color.Lerp(color, color * ShadeTone, amount);
}
