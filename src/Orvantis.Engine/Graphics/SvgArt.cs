using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Orvantis.Engine.Graphics;

/// <summary>An SVG file. Only its root element is read until it is first drawn, which keeps headless runs fast.</summary>
internal sealed class SvgArt : IVectorArt
{
    readonly Lazy<SKSvg?> _document;

    public SvgArt(string path)
    {
        using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        reader.MoveToContent();
        Size = Numbers(reader["viewBox"] ?? $"0 0 {reader["width"]} {reader["height"]}")
            is [_, _, var width, var height]
            ? new Vector2(width, height)
            : throw new FormatException("The root element has no viewBox.");
        if (Numbers(reader["data-slice"] ?? "") is [var left, var top, var right, var bottom])
            Border = new SpriteBorder(left, top, right, bottom);
        _document = new(() => Parse(path));
    }

    public Vector2 Size { get; }
    public SpriteBorder Border { get; }

    public void Prepare() => _ = _document.Value;

    public void Paint(SKCanvas canvas, int width, int height)
    {
        if (_document.Value?.Picture is not { } picture)
            return;
        canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    static SKSvg? Parse(string path)
    {
        try
        {
            return SKSvg.CreateFromFile(path);
        }
        catch (Exception exception)
        {
            Log.Error($"Broken sprite {Path.GetFileName(path)}", exception);
            return null;
        }
    }

    static float[] Numbers(string list) =>
        Array.ConvertAll(
            list.Split([" ", ",", "px"], StringSplitOptions.RemoveEmptyEntries),
            number => float.Parse(number, CultureInfo.InvariantCulture)
        );
}
