/*
 * Reads an SVG in two stages. The constructor takes the size and the slice border from the
 * attributes of the root element, and the lazy picture parses the whole file when Prepare or Paint
 * first asks for it. A root without a usable size therefore fails in the constructor, while a
 * fault found by the later parse is logged and leaves Paint drawing nothing.
 */
using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Orvantis.Engine.Graphics;

/// <summary>An SVG file. Only its root element is read until it is first drawn, which keeps headless runs fast.</summary>
internal sealed class SvgArt : IVectorArt
{
    /// <summary>
    /// Lazy runs Parse once even if Prepare and Paint meet on different threads. A null result is
    /// kept too, so a broken file is not parsed again.
    /// </summary>
    readonly Lazy<SKPicture?> _picture;

    public SvgArt(string path)
    {
        using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        reader.MoveToContent();
        // Without a viewBox, a width of "64px" and a height of "32" give 0, 0, 64, 32. A missing
        // attribute leaves fewer than four numbers, which throws.
        Size = Numbers(reader["viewBox"] ?? $"0 0 {reader["width"]} {reader["height"]}")
            is [_, _, var width, var height]
            ? new Vector2(width, height)
            : throw new FormatException("The root element has no viewBox.");
        if (Numbers(reader["data-slice"] ?? "") is [var left, var top, var right, var bottom])
            Border = new SpriteBorder(left, top, right, bottom);
        _picture = new(() => Parse(path));
    }

    public Vector2 Size { get; }
    public SpriteBorder Border { get; }

    public void Prepare() => _ = _picture.Value;

    public void Paint(SKCanvas canvas, int width, int height)
    {
        if (_picture.Value is not { } picture)
            return;
        canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    // Only the recorded drawing is kept: the document that it was read from takes many times the memory.
    static SKPicture? Parse(string path)
    {
        try
        {
            using var document = SKSvg.CreateFromFile(path);
            if (document.Picture is not { } drawing)
                return null;
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(drawing.CullRect).DrawPicture(drawing);
            return recorder.EndRecording();
        }
        catch (Exception exception)
        {
            Log.Error($"Broken sprite {Path.GetFileName(path)}", exception);
            return null;
        }
    }

    /// <summary>
    /// Units other than px make the parse throw a FormatException, which Sprite.Read catches.
    /// </summary>
    static float[] Numbers(string list) =>
        Array.ConvertAll(
            list.Split([" ", ",", "px"], StringSplitOptions.RemoveEmptyEntries),
            number => float.Parse(number, CultureInfo.InvariantCulture)
        );
}
