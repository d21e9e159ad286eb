using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvantis.Engine.Graphics;

public enum TextureFormat
{
    /// <summary>Four bytes a pixel, with straight alpha.</summary>
    Rgba,

    /// <summary>Four bytes a pixel, the colour already multiplied by the alpha.</summary>
    Premultiplied,

    /// <summary>One byte a pixel, read as an opaque grey.</summary>
    Grey,

    /// <summary>One byte a pixel, read as premultiplied white.</summary>
    Coverage,
}

public enum TextureWrap
{
    Clamp,
    Repeat,

    /// <summary>Repeats from side to side only, as the map of a globe does.</summary>
    RepeatAcross,
}

/// <summary>
/// Pixels that can be drawn with; (0, 0) is the bottom left. It may be made on any thread: the renderer copies it to
/// the GPU when it is first drawn, and lets that copy go when it is disposed or has long been out of use.
/// </summary>
public sealed class Texture : IDisposable
{
    const int LargeBytes = 4 << 20;

    byte[]? _bytes;
    byte[][]? _levels;
    int _levelsVersion;
    Func<Texture>? _remake;

    public Texture(PixelBuffer pixels, bool mipmaps = false, TextureWrap wrap = TextureWrap.Clamp)
    {
        (Width, Height, Pixels, Mipmaps, Wrap) = (pixels.Width, pixels.Height, pixels, mipmaps, wrap);
    }

    /// <summary>A grey texture over one byte for each pixel, the bottom row first.</summary>
    public Texture(int width, int height, byte[] grey, bool mipmaps = false, TextureWrap wrap = TextureWrap.Clamp)
        : this(width, height, TextureFormat.Grey)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(grey.Length, width * height);
        (_bytes, Mipmaps, Wrap) = (grey, mipmaps, wrap);
    }

    internal Texture(int width, int height, TextureFormat format) => (Width, Height, Format) = (width, height, format);

    public static Texture White { get; } = Solid(Color.White);
    public static Texture Black { get; } = Solid(Color.Black);

    public int Width { get; private set; }
    public int Height { get; private set; }
    public TextureFormat Format { get; }
    public bool Mipmaps { get; }
    public TextureWrap Wrap { get; }

    /// <summary>The buffer that the texture was made over, if any. Call <see cref="Apply"/> after changing it.</summary>
    public PixelBuffer? Pixels { get; private set; }

    /// <summary>Grows each time the content changes.</summary>
    public int Version { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Shown by many screens in turn, such as a map that every globe uses: its copy on the GPU outlives a change of
    /// screen that leaves much else unused, so that the next screen does not wait to copy it again.
    /// </summary>
    public bool IsShared { get; set; }

    /// <summary>Whether the pixels are let go once the GPU has its copy, which is then the only one.</summary>
    public bool IsOnlyOnGpu => _remake is not null;

    /// <summary>Whether the pixels have been let go; the texture can still be drawn, but no longer read or changed.</summary>
    public bool HasLetGo { get; private set; }

    /// <summary>The content, the bottom row first; empty for a texture that a camera draws into.</summary>
    public ReadOnlySpan<byte> Bytes => Pixels is null ? _bytes : MemoryMarshal.AsBytes(Pixels.Pixels.AsSpan());

    public static Texture Solid(Color color) => new(new PixelBuffer(1, 1) { [0, 0] = color });

    /// <summary>A texture for a camera to draw into.</summary>
    public static Texture RenderTarget(int width, int height) => new(width, height, TextureFormat.Premultiplied);

    /// <summary>Publishes changes made to the pixels.</summary>
    public void Apply()
    {
        if (HasLetGo)
            throw new InvalidOperationException("The pixels of this texture have been let go.");
        Version++;
    }

    /// <summary>
    /// Lets the pixels go once the GPU has copied them, for a texture that is never read or changed again, such as the
    /// map of a globe. The GPU's copy is then kept for as long as the texture is neither disposed nor collected.
    /// </summary>
    /// <param name="remake">
    /// Makes a texture of the same content, for a GPU that has no copy yet, such as that of a window opened later.
    /// </param>
    public Texture OnlyOnGpu(Func<Texture> remake)
    {
        _remake = remake;
        return this;
    }

    /// <summary>Called before the GPU copies the content.</summary>
    public void Uploading()
    {
        if (IsHuge)
            LargeGarbage.CollectPixelsLetGo();
    }

    /// <summary>Called once the GPU holds the content.</summary>
    public void Uploaded()
    {
        if (!IsOnlyOnGpu)
            return;
        // The pixels of a whole globe's map are megabytes that the collector would otherwise leave for a long while.
        if (IsHuge)
            LargeGarbage.PixelsLetGo();
        (Pixels, _bytes, _levels, HasLetGo) = (null, null, null, true);
    }

    /// <summary>Whether the pixels are let go once the GPU has them, and are megabytes.</summary>
    bool IsHuge => IsOnlyOnGpu && Bytes.Length >= LargeBytes;

    /// <summary>Makes the pixels that were let go once more, for a GPU that has no copy of them.</summary>
    public void Remake()
    {
        if (!HasLetGo || _remake is null)
            return;
        var again = _remake();
        if ((again.Width, again.Height, again.Format) != (Width, Height, Format))
            throw new InvalidOperationException(
                $"A texture of {Width} x {Height} was remade at another size or format."
            );
        (Pixels, _bytes, _levels, _levelsVersion, HasLetGo) = (
            again.Pixels,
            again._bytes,
            again._levels,
            Version,
            false
        );
    }

    /// <summary>
    /// Makes the smaller levels of a mipmapped texture on the calling thread, which should be the one that made it, so
    /// that no frame waits for them. They are kept until the first copy to the GPU takes them.
    /// </summary>
    public Texture WithLevels()
    {
        if (Mipmaps)
            (_levels, _levelsVersion) = (MakeLevels(), Version);
        return this;
    }

    /// <summary>
    /// The levels below the first of a mipmapped texture, largest first: those made beforehand for the content as it
    /// is now, or else made here. None are kept, as they would add a third to the memory of the texture.
    /// </summary>
    public byte[][] TakeLevels()
    {
        var (levels, version) = (_levels, _levelsVersion);
        _levels = null;
        return levels is not null && version == Version ? levels : MakeLevels();
    }

    byte[][] MakeLevels() => Mipmaps && Bytes.Length > 0 ? Mipmap.Levels(Bytes, Width, Height, BytesPerPixel) : [];

    /// <summary>The bytes that a copy on the GPU takes, with its smaller levels if it has them.</summary>
    public long BytesOnGpu => (long)Width * Height * BytesPerPixel * (Mipmaps ? 4 : 3) / 3;

    int BytesPerPixel => Format is TextureFormat.Grey or TextureFormat.Coverage ? 1 : 4;

    public void Dispose() => IsDisposed = true;

    /// <summary>Gives a render target another size; its content is lost.</summary>
    public void ResizeTarget(int width, int height)
    {
        if ((width, height) != (Width, Height))
            (Width, Height, Version) = (width, height, Version + 1);
    }

    /// <summary>Draws on the texture with Skia. The canvas has y up.</summary>
    internal unsafe Texture Paint(Action<SKCanvas> draw)
    {
        var type = Format == TextureFormat.Coverage ? SKColorType.Alpha8 : SKColorType.Rgba8888;
        var info = new SKImageInfo(Width, Height, type, SKAlphaType.Premul);
        _bytes ??= new byte[info.BytesSize];
        fixed (byte* first = _bytes)
        {
            using var surface = SKSurface.Create(info, (nint)first, info.RowBytes);
            draw(surface.Canvas);
        }
        Apply();
        return this;
    }

    /// <summary>A copy with straight alpha.</summary>
    internal PixelBuffer ToPixels()
    {
        var copy = Pixels?.Clone() ?? new PixelBuffer(Width, Height);
        if (_bytes is null)
            return copy;
        for (var i = 0; i < copy.Pixels.Length; i++)
        {
            copy.Pixels[i] = Format switch
            {
                TextureFormat.Grey => new(_bytes[i], _bytes[i], _bytes[i]),
                TextureFormat.Coverage => new(255, 255, 255, _bytes[i]),
                _ => Straight(_bytes.AsSpan(4 * i, 4)),
            };
        }
        return copy;

        static Pixel Straight(Span<byte> p) =>
            p[3] == 0 ? default : new Color((float)p[0] / p[3], (float)p[1] / p[3], (float)p[2] / p[3], p[3] / 255f);
    }
}
