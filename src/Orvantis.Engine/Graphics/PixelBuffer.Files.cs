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

    byte[] Encode(Func<SKPixmap, SKData?> encode)
    {
        var topDown = Clone();
        topDown.FlipRows();
        var opaque = Array.TrueForAll(Pixels, pixel => pixel.A == byte.MaxValue);
        using var data = topDown.AsPixmap(encode, opaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul);
        return data?.ToArray() ?? throw new InvalidOperationException($"Cannot encode {Width} x {Height} pixels.");
    }
}
