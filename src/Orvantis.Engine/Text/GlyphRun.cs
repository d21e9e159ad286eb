/*
 * Turns a laid-out text into quads measured in pixels, y up from the box's top left corner, and
 * sends them to a draw list. Draw rebuilds the quads only when the layout's version, the scale or
 * the thickening changes, taking glyph images from the shared atlas. Place, colours and the count
 * of visible characters are applied to the kept quads on each draw, so moving, fading or revealing
 * text needs no rebuild.
 */
using System.Runtime.InteropServices;

namespace Orvantis.Engine.Text;

/// <summary>The quads of a laid-out text at one pixel scale, kept from frame to frame.</summary>
internal sealed class GlyphRun
{
    const int ShiftsPerPixel = 3;
    const float UnderlineDepth = 0.14f;

    readonly List<Quad> _quads = [];
    (int Version, float Scale, float Grow) _built;

    /// <param name="topLeft">From the box's top left corner, in its units with y up, to window pixels.</param>
    /// <param name="scale">The pixels to a unit that glyphs are rasterised at.</param>
    /// <param name="grow">How far glyphs are thickened, in units.</param>
    public void Draw(
        DrawList list,
        TextLayout layout,
        in Matrix3x2 topLeft,
        float scale,
        float grow,
        in GlyphPaint paint
    )
    {
        if (_built != (layout.Version, scale, grow))
            Build(layout, scale, grow);
        // Quads are already in pixels, so the scale is divided out before topLeft multiplies units
        // again.
        var toScreen = Matrix3x2.CreateScale(1 / scale) * topLeft;
        if (topLeft.IsUpright())
            toScreen.Translation = Vector2.Round(toScreen.Translation);
        foreach (ref var quad in CollectionsMarshal.AsSpan(_quads))
        {
            // Stopping here relies on Index not falling along the list, which Build fills line by
            // line in letter order.
            if (quad.Index >= paint.VisibleCharacters)
                break;
            list.AddQuad(quad.Page, quad.Bounds, quad.Uv, toScreen, paint.ColorOf(quad.Color, quad.Link));
        }
    }

    void Build(TextLayout layout, float scale, float grow)
    {
        _built = (layout.Version, scale, grow);
        _quads.Clear();
        foreach (var line in layout.Lines)
        {
            var baseline = -MathF.Round((line.Top + line.Ascent) * scale);
            foreach (ref readonly var letter in layout.Letters[line.Start..line.End])
            {
                if (letter.Visible && letter.Size > 0)
                    AddGlyph(letter, baseline, scale, grow);
                // Spaces are underlined too, but not letters starting at or past the line's width.
                if (letter.Markup.Underline && letter.X < line.Left + line.Width)
                    AddUnderline(letter, baseline, scale);
            }
        }
    }

    void AddGlyph(in TextLayout.Letter letter, float baseline, float scale, float grow)
    {
        // Quarter-pixel sizes let near-equal sizes share an atlas entry: 13.3 becomes 13.25. At
        // 600, zoom is 1.5: the glyph is rasterised at 400 and its box enlarged.
        var size = MathF.Max(1, MathF.Round(letter.Size * scale * 4) / 4);
        var zoom = MathF.Max(1, size / GlyphAtlas.LargestSize);
        // Splits the pen's place into a whole pixel and thirds: 10.4 gives 31 steps, x 10 and
        // shift 1/3. Floor keeps the shift from going negative left of zero: -0.4 gives x -1 and
        // shift 2/3.
        var steps = (int)MathF.Round(letter.X * scale * ShiftsPerPixel);
        var x = MathF.Floor((float)steps / ShiftsPerPixel);
        var shift = (steps - x * ShiftsPerPixel) / ShiftsPerPixel;
        var key = new GlyphKey(
            letter.Face,
            letter.Glyph,
            size / zoom,
            shift,
            grow * scale / zoom,
            letter.Markup.Italic
        );
        var (page, uv, box) = GlyphAtlas.Shared.Get(key);
        Add(letter, page, new Rect(x + box.X * zoom, baseline + box.Y * zoom, box.Width * zoom, box.Height * zoom), uv);
    }

    void AddUnderline(in TextLayout.Letter letter, float baseline, float scale)
    {
        // Rounding both edges, not the width, leaves no gap where the next letter starts at X +
        // Step.
        var (left, right) = (MathF.Round(letter.X * scale), MathF.Round((letter.X + letter.Step) * scale));
        var thickness = MathF.Max(1, MathF.Round(letter.Size * scale / 24));
        var y = baseline - MathF.Round(letter.Size * scale * UnderlineDepth) - thickness;
        Add(letter, null, new Rect(left, y, right - left, thickness), default);
    }

    void Add(in TextLayout.Letter letter, Texture? page, Rect bounds, Rect uv) =>
        _quads.Add(new Quad(page, bounds, uv, letter.Markup.Color, letter.Markup.Link, letter.Index));

    readonly record struct Quad(Texture? Page, Rect Bounds, Rect Uv, Color? Color, int Link, int Index);
}

/// <summary>The colours of one pass over a <see cref="GlyphRun"/>. A flat pass (a shadow) ignores the markup's.</summary>
internal readonly record struct GlyphPaint(
    Color Color,
    int VisibleCharacters,
    bool Flat,
    Dictionary<int, Color>? LinkColors
)
{
    /// <summary>
    /// A link's colour overrides the tag's, and either is multiplied by the base alpha: 0.5 over
    /// 0.5 gives 0.25.
    /// </summary>
    public Color ColorOf(Color? tagged, int link)
    {
        if (Flat)
            return Color;
        if (LinkColors is not null && LinkColors.TryGetValue(link, out var linked))
            tagged = linked;
        return tagged is { } own ? own with { A = own.A * Color.A } : Color;
    }
}
