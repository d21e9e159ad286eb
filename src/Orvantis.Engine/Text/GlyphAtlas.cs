using SkiaSharp;

namespace Orvantis.Engine.Text;

/// <summary>One look of one glyph, in pixels. <c>Shift</c> is a fraction of a pixel; <c>Grow</c> thickens it all round.</summary>
internal readonly record struct GlyphKey(FontFace Face, ushort Glyph, float Size, float Shift, float Grow, bool Italic);

/// <summary>Where a glyph is kept, and the pixels that it covers from the pen's place on the baseline, y up.</summary>
internal readonly record struct GlyphImage(Texture Page, Rect Uv, Rect Bounds);

/// <summary>Glyphs rasterised at the pixel size they are shown at, packed in rows on shared textures.</summary>
internal sealed class GlyphAtlas
{
    /// <summary>Larger text is drawn at this size and magnified.</summary>
    public const float LargestSize = 400;

    const int PageSize = 1024;
    const int MostPages = 8;
    const float ItalicSlant = -0.2f;

    // A stroke much under a pixel wide fades to grey, so thin weights are thickened to this at small sizes.
    const float ThinnestStem = 1.25f;

    readonly Dictionary<GlyphKey, GlyphImage> _glyphs = [];
    readonly Lock _gate = new();
    Texture? _page;
    int _pages;
    int _x;
    int _y;
    int _rowHeight;

    public static GlyphAtlas Shared { get; } = new();

    public GlyphImage Get(in GlyphKey key)
    {
        lock (_gate)
        {
            if (!_glyphs.TryGetValue(key, out var image))
                _glyphs[key] = image = Rasterise(key);
            return image;
        }
    }

    GlyphImage Rasterise(in GlyphKey key)
    {
        var stroke = MathF.Max(0, ThinnestStem - key.Face.StemWidth * key.Size) + 2 * key.Grow;
        // Capitals that start and end on whole pixels have sharp tops and feet.
        var capitals = key.Face.CapHeight * key.Size + stroke - 2 * key.Grow;
        var height = key.Size * (1 + (MathF.Max(1, MathF.Round(capitals)) - capitals) / capitals);
        using var path = key.Face.Outline(key.Glyph);
        var slant = key.Italic ? ItalicSlant * height : 0;
        path.Transform(new SKMatrix(key.Size, slant, key.Shift, 0, height, key.Grow - stroke / 2, 0, 0, 1));

        var bounds = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, stroke / 2 + 1, stroke / 2 + 1), outwards: true);
        var (w, h) = (Math.Min(bounds.Width, PageSize), Math.Min(bounds.Height, PageSize));
        var page = Reserve(w, h);
        page.Paint(canvas =>
        {
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Style = stroke > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
                StrokeWidth = stroke,
                StrokeJoin = SKStrokeJoin.Round,
            };
            canvas.Translate(_x - bounds.Left, _y + bounds.Bottom);
            canvas.Scale(1, -1);
            canvas.DrawPath(path, paint);
        });
        const float Texel = 1f / PageSize;
        var uv = new Rect(_x * Texel, _y * Texel, w * Texel, h * Texel);
        _x += w;
        return new GlyphImage(page, uv, new Rect(bounds.Left, -bounds.Bottom, w, h));
    }

    Texture Reserve(int width, int height)
    {
        if (_x + width > PageSize)
            (_x, _y, _rowHeight) = (0, _y + _rowHeight, 0);
        if (_page is null || _y + height > PageSize)
        {
            // Labels on screen hold on to the pages they use; the rest of the old ones are collected.
            if (++_pages % MostPages == 0)
                _glyphs.Clear();
            (_page, _x, _y, _rowHeight) = (new Texture(PageSize, PageSize, TextureFormat.Coverage), 0, 0, 0);
        }
        _rowHeight = Math.Max(_rowHeight, height);
        return _page;
    }
}
