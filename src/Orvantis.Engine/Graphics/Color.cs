using System.Globalization;

namespace Orvantis.Engine.Graphics;

/// <summary>A colour with channels in 0..1 and straight (not premultiplied) alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Reads "RRGGBB" or "RRGGBBAA", with or without a leading "#".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        text = text.TrimStart('#');
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;
        color = text.Length == 6 ? FromRgb(bits) : FromRgb(bits >> 8).WithAlpha((byte)bits / 255f);
        return true;
    }

    /// <summary>The blend of two colours, with <paramref name="t"/> clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        var mixed = Vector4.Lerp(from.ToVector4(), to.ToVector4(), Math.Clamp(t, 0, 1));
        return new(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector4() => new(R, G, B, A);
}

/// <summary>A colour as four bytes, in the order that textures store them.</summary>
public readonly record struct Pixel(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color(Pixel pixel) => Color.FromBytes(pixel.R, pixel.G, pixel.B, pixel.A);

    public static implicit operator Pixel(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
