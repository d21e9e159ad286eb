using System.Collections.Concurrent;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Orvantis.Engine.Text;

/// <summary>One font file's glyphs. Every measure is in ems, so that a layout holds at any size on any screen.</summary>
internal sealed class FontFace
{
    const float Em = 1000;

    readonly ConcurrentDictionary<int, (ushort Id, float Advance)> _glyphs = new();
    readonly ConcurrentDictionary<(int, int), float> _kerning = new();
    readonly Lock _gate = new();
    readonly SKFont _font;
    readonly SKShaper? _shaper;

    public FontFace(SKTypeface typeface, int weight, bool kerned)
    {
        _font = new SKFont(typeface, Em)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
        _shaper = kerned ? new SKShaper(typeface) : null;
        var metrics = _font.Metrics;
        Ascent = -metrics.Ascent / Em;
        Descent = metrics.Descent / Em;
        CapHeight = metrics.CapHeight > 0 ? metrics.CapHeight / Em : 0.7f;
        StemWidth = weight * 0.00017f;
    }

    public string Family => _font.Typeface.FamilyName;

    public float Ascent { get; }
    public float Descent { get; }
    public float CapHeight { get; }

    /// <summary>About how thick an upright stroke is.</summary>
    public float StemWidth { get; }

    /// <summary>The glyph of a character; its id is 0 when this face has none.</summary>
    public (ushort Id, float Advance) Glyph(int codepoint) =>
        _glyphs.GetOrAdd(codepoint, static (key, face) => face.ReadGlyph(key), this);

    public float Kerning(int left, int right) =>
        _shaper is null ? 0 : _kerning.GetOrAdd((left, right), static (key, face) => face.ReadKerning(key), this);

    /// <summary>The glyph's shape at one pixel to the em, y down from the baseline. The caller disposes it.</summary>
    public SKPath Outline(ushort glyph)
    {
        lock (_gate)
        {
            var path = _font.GetGlyphPath(glyph) ?? new SKPath();
            path.Transform(SKMatrix.CreateScale(1 / Em, 1 / Em));
            return path;
        }
    }

    (ushort, float) ReadGlyph(int codepoint)
    {
        lock (_gate)
        {
            var id = _font.GetGlyph(codepoint);
            return (id, _font.GetGlyphWidths([id])[0] / Em);
        }
    }

    float ReadKerning((int Left, int Right) pair)
    {
        var (left, right) = (Glyph(pair.Left), Glyph(pair.Right));
        lock (_gate)
        {
            var shaped = _shaper!.Shape(char.ConvertFromUtf32(pair.Left) + char.ConvertFromUtf32(pair.Right), _font);
            // Ligatures are not drawn, so a pair that the font would join has no kerning of its own.
            return shaped.Codepoints is [var first, var second] && first == left.Id && second == right.Id
                ? (shaped.Points[1].X - shaped.Points[0].X) / Em - left.Advance
                : 0;
        }
    }
}
