using SkiaSharp;

namespace Orvantis.Engine.Graphics;

// PNG and JPEG, and scaling. None of it needs a GPU.
public sealed partial class PixelBuffer
{
    /// <summary>A file can claim any size in its header; one that claims more than this is refused unread.</summary>
    const long MostPixels = 8192 * 8192;

    /// <summary>The picture in a PNG or JPEG file; null when the file is absent, unreadable or damaged.</summary>
    public static PixelBuffer? Load(string path)
    {
        try
        {
            return File.Exists(path) ? Decode(File.ReadAllBytes(path)) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read the picture {path}", exception);
            return null;
        }
    }

    /// <summary>What is handed each row of a picture read a row at a time, by its place from the bottom.</summary>
    public delegate void RowReader(int row, ReadOnlySpan<Pixel> pixels);

    /// <summary>
    /// Reads a PNG or JPEG file a row at a time, for a picture that is read only to be turned into something smaller:
    /// it is never held whole. The size comes first. False when the file is absent, unreadable or damaged, which may be
    /// found after some rows.
    /// </summary>
    public static unsafe bool LoadRows(string path, Action<int, int> size, RowReader read)
    {
        try
        {
            using var codec = File.Exists(path) ? SKCodec.Create(path) : null;
            if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
                return false;
            var (width, height) = (codec.Info.Width, codec.Info.Height);
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            if (
                codec.StartScanlineDecode(info) != SKCodecResult.Success
                || codec.ScanlineOrder != SKCodecScanlineOrder.TopDown
            )
                return LoadWhole(path, size, read);
            size(width, height);
            var line = new Pixel[width];
            fixed (Pixel* first = line)
                for (var fromTop = 0; fromTop < height; fromTop++)
                {
                    if (codec.GetScanlines((nint)first, 1, info.RowBytes) != 1)
                        return false;
                    read(height - 1 - fromTop, line);
                }
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read the picture {path}", exception);
            return false;
        }
    }

    /// <summary>For a file whose rows come in another order, such as an interlaced one.</summary>
    static bool LoadWhole(string path, Action<int, int> size, RowReader read)
    {
        if (Load(path) is not { } picture)
            return false;
        size(picture.Width, picture.Height);
        for (var row = 0; row < picture.Height; row++)
            read(row, picture.Row(row));
        return true;
    }

    /// <summary>The picture in PNG or JPEG data; null when the data is anything else or is cut short.</summary>
    public static PixelBuffer? Decode(ReadOnlySpan<byte> file)
    {
        if (file.IsEmpty)
            return null;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
            return null;
        var picture = new PixelBuffer(codec.Info.Width, codec.Info.Height);
        if (picture.AsPixmap(pixmap => codec.GetPixels(pixmap.Info, pixmap.GetPixels())) != SKCodecResult.Success)
            return null;
        picture.FlipRows();
        return picture;
    }

    public byte[] EncodePng() =>
        Encode(pixmap => pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3)));

    public byte[] EncodeJpeg(int quality = 90) => Encode(pixmap => pixmap.Encode(SKEncodedImageFormat.Jpeg, quality));

    /// <summary>A smoothly scaled copy.</summary>
    public PixelBuffer Resized(int width, int height)
    {
        var scaled = new PixelBuffer(width, height);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        AsPixmap(source => scaled.AsPixmap(target => source.ScalePixels(target, sampling)));
        return scaled;
    }

    /// <summary>A copy of a block that lies inside the picture, from its bottom left corner.</summary>
    public PixelBuffer Cropped(int x, int y, int width, int height)
    {
        var block = new PixelBuffer(width, height);
        for (var row = 0; row < height; row++)
            Row(y + row).Slice(x, width).CopyTo(block.Row(row));
        return block;
    }

    /// <summary>Turns the picture upside down, in place.</summary>
    public void FlipRows()
    {
        var spare = new Pixel[Width];
        for (var y = 0; y < Height / 2; y++)
        {
            Row(y).CopyTo(spare);
            Row(Height - 1 - y).CopyTo(Row(y));
            spare.CopyTo(Row(Height - 1 - y));
        }
    }

    /// <summary>Lends the pixels to Skia as they lie, which it sees upside down.</summary>
    internal unsafe T AsPixmap<T>(Func<SKPixmap, T> use, SKAlphaType alpha = SKAlphaType.Unpremul)
    {
        fixed (Pixel* first = Pixels)
        {
            using var pixmap = new SKPixmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, alpha), (nint)first);
            return use(pixmap);
        }
    }

    // The encoders read the top row first. The rows are turned over for the while and back after, rather than copied,
    // as a picture of the screen is megabytes: no other thread may read the pixels meanwhile.
    byte[] Encode(Func<SKPixmap, SKData?> encode)
    {
        var opaque = Array.TrueForAll(Pixels, pixel => pixel.A == byte.MaxValue);
        FlipRows();
        try
        {
            using var data = AsPixmap(encode, opaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul);
            return data?.ToArray() ?? throw new InvalidOperationException($"Cannot encode {Width} x {Height} pixels.");
        }
        finally
        {
            FlipRows();
        }
    }
}
