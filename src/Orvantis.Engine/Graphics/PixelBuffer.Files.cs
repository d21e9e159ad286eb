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
            return File.Exists(path) ? Read(path) : null;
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
        return Decode(codec);
    }

    /// <summary>
    /// The picture in a PNG or JPEG file, read as it is decoded: a globe's map is megabytes of file, which would
    /// otherwise be held twice over beside its pixels. Null when the file is anything else or is cut short.
    /// </summary>
    /// <exception cref="IOException">The file cannot be opened or read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static PixelBuffer? Read(string path)
    {
        using var stream = new SKFileStream(path);
        if (!stream.IsValid)
            throw new IOException($"Cannot open {path}.");
        using var codec = SKCodec.Create(stream);
        return Decode(codec);
    }

    static PixelBuffer? Decode(SKCodec? codec)
    {
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
            return null;
        var picture = new PixelBuffer(codec.Info.Width, codec.Info.Height);
        if (picture.AsPixmap(pixmap => codec.GetPixels(pixmap.Info, pixmap.GetPixels())) != SKCodecResult.Success)
            return null;
        picture.FlipRows();
        return picture;
    }

    static SKPngEncoderOptions PngOptions => new(SKPngEncoderFilterFlags.Sub, 3);

    public byte[] EncodePng() => Encode(pixmap => pixmap.Encode(PngOptions));

    /// <summary>
    /// Writes the picture as PNG as it is encoded, the same bytes as <see cref="EncodePng"/> without a copy of them
    /// in memory.
    /// </summary>
    /// <exception cref="IOException">The stream could not be written.</exception>
    public void WritePng(Stream destination)
    {
        using var stream = new GuardedStream(destination);
        var isWritten = Encode(pixmap => pixmap.Encode(stream, PngOptions));
        if (stream.Failure is { } failure)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
        if (!isWritten)
            throw new InvalidOperationException($"Cannot encode {Width} x {Height} pixels.");
    }

    /// <summary>
    /// Hands the encoder's output to a stream, and keeps what that stream throws, such as a full disk, to be thrown
    /// once the encoder has stopped: an exception must not cross the native code that calls it.
    /// </summary>
    sealed class GuardedStream(Stream destination) : SKAbstractManagedWStream
    {
        long _written;

        public Exception? Failure { get; private set; }

        protected override unsafe bool OnWrite(IntPtr buffer, IntPtr size)
        {
            if (Failure is not null)
                return false;
            try
            {
                destination.Write(new ReadOnlySpan<byte>((void*)buffer, (int)size));
                _written += size;
                return true;
            }
            catch (Exception exception)
            {
                Failure = exception;
                return false;
            }
        }

        protected override void OnFlush()
        {
            if (Failure is null)
                try
                {
                    destination.Flush();
                }
                catch (Exception exception)
                {
                    Failure = exception;
                }
        }

        protected override IntPtr OnBytesWritten() => (IntPtr)_written;
    }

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
        SKData? data = null;
        try
        {
            Encode(pixmap => (data = encode(pixmap)) is not null);
            return data?.ToArray() ?? throw new InvalidOperationException($"Cannot encode {Width} x {Height} pixels.");
        }
        finally
        {
            data?.Dispose();
        }
    }

    // The encoders read the top row first. The rows are turned over for the while and back after, rather than copied,
    // as a picture of the screen is megabytes: no other thread may read the pixels meanwhile.
    bool Encode(Func<SKPixmap, bool> encode)
    {
        var opaque = Array.TrueForAll(Pixels, pixel => pixel.A == byte.MaxValue);
        FlipRows();
        try
        {
            return AsPixmap(encode, opaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul);
        }
        finally
        {
            FlipRows();
        }
    }
}
