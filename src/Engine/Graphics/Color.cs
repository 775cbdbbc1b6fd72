namespace Engine.Graphics;

/// <summary>A colour as the screen shows it, each channel from 0 to 1, with straight (not premultiplied) alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>From the web's notation: <c>Color.Hex(0xFFC425)</c>.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color Lerp(Color from, Color to, float t) => FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), t));

    public static Color FromVector(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    public Vector4 ToVector() => new(R, G, B, A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Part of the way to white, keeping the alpha.</summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    /// <summary>Part of the way to black, keeping the alpha.</summary>
    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);
}

/// <summary>A colour in four bytes, as vertices and textures hold it.</summary>
public readonly record struct ByteColor(byte R, byte G, byte B, byte A)
{
    public static implicit operator ByteColor(Color color)
    {
        var v = Vector4.Clamp(color.ToVector(), Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return new ByteColor((byte)v.X, (byte)v.Y, (byte)v.Z, (byte)v.W);
    }

    public static implicit operator Color(ByteColor c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}
