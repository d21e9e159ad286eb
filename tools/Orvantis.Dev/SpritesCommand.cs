/*
 * Renders the sprites that match a pattern into one PNG sheet. Run opens an app scope, listens to
 * the log, lets Matching choose and load the sprites, and writes what Draw returns. Draw lays out
 * a grid and calls DrawFitted twice for each sprite, once at nearly the size of the cell and once
 * as an icon beside the caption.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Orvantis.Dev;

/// <summary>Draws sprites side by side with their names, each large and at the size of a small icon.</summary>
internal sealed class SpritesCommand : IDevCommand
{
    const int SheetWidth = 1600;
    const int Margin = 8;
    const int CaptionHeight = 30;
    const int SmallSide = 24;

    public string Name => "sprites";
    public string Usage => "FILE.png [PATTERN]  draw the sprites whose folder/name matches a regular expression";

    public int Run(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine($"usage: ./dev {Name} {Usage}");
            return 2;
        }
        using var app = AppScope.Begin(TimeProvider.System, Path.GetTempPath());
        var broken = 0;
        // Subscribed before anything is loaded, so that an entry logged by either Matching or Draw
        // counts as broken and turns the exit code to 1.
        Log.Written += entry =>
        {
            Console.Error.WriteLine($"{entry.Message}: {entry.Exception?.Message}");
            broken++;
        };
        var sprites = Matching(args.ElementAtOrDefault(1) ?? "");
        File.WriteAllBytes(args[0], Draw(sprites));
        Console.WriteLine($"{sprites.Count} sprites in {args[0]}");
        // The sheet is written in either case; finding no sprite is a failure like a logged entry,
        // while 2 is kept for wrong usage.
        return broken == 0 && sprites.Count > 0 ? 0 : 1;
    }

    static List<Sprite> Matching(string pattern)
    {
        // A star on its own is taken as the shell would take it.
        var filter = new Regex(Regex.Replace(pattern, @"(?<![.\])])\*", ".*"), RegexOptions.IgnoreCase);
        var root = Assets.PathOf("images");
        return
        [
            .. Sprite
                .Names.Where(name =>
                    filter.IsMatch(name) || filter.IsMatch(Path.GetRelativePath(root, Sprite.PathOf(name)!))
                )
                .Select(Sprite.Load)
                .OfType<Sprite>(),
        ];
    }

    static byte[] Draw(List<Sprite> sprites)
    {
        // Ten sprites give Sqrt(16) = 4 columns, so cells of 400 pixels, 3 rows and a sheet 3 *
        // 430 = 1290 high.
        var columns = Math.Clamp((int)Math.Ceiling(Math.Sqrt(sprites.Count * 1.6)), 2, 12);
        var cell = SheetWidth / columns;
        // At least one row, or the bitmap would have no height when nothing matched.
        var rows = Math.Max(1, (sprites.Count + columns - 1) / columns);
        using var sheet = new SKBitmap(SheetWidth, rows * (cell + CaptionHeight));
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.FromFamilyName("sans-serif"));
        using var ink = new SKPaint { Color = 0xFF81CDFF, IsAntialias = true };
        canvas.Clear(0xFF0B1B30);
        foreach (var (i, sprite) in sprites.Index())
        {
            var (x, y) = (i % columns * cell, i / columns * (cell + CaptionHeight));
            DrawFitted(canvas, sprite, x + Margin, y + Margin, cell - 2 * Margin);
            DrawFitted(canvas, sprite, x + 2, y + cell - Margin / 2, SmallSide);
            // One font serves all captions, so the size is set back before it is shrunk to fit the
            // cell; otherwise one long name would shrink those after it.
            font.Size = 13;
            font.Size *= Math.Min(1, (cell - SmallSide - Margin) / font.MeasureText(sprite.Name));
            canvas.DrawText(sprite.Name, x + SmallSide + 5, y + cell + 12, SKTextAlign.Left, font, ink);
        }
        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    static void DrawFitted(SKCanvas canvas, Sprite sprite, int x, int y, int side)
    {
        // The longer side becomes the given side: 200 by 100 at 24 gives 24 by 12. The floor of
        // one pixel keeps a very thin sprite from rounding down to an image without height or
        // width.
        var size = Vector2.Max(Vector2.One, sprite.Size * side / Math.Max(sprite.Size.X, sprite.Size.Y));
        using var image = SKImage.FromEncodedData(sprite.ToPixels((int)size.X, (int)size.Y).EncodePng());
        canvas.DrawImage(image, x + (side - image.Width) / 2, y + (side - image.Height) / 2, SKSamplingOptions.Default);
    }
}
