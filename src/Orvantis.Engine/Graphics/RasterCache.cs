using SkiaSharp;

namespace Orvantis.Engine.Graphics;

/// <summary>Art that can be drawn at any size.</summary>
internal interface IVectorArt
{
    /// <summary>Fills a canvas of that many pixels, y down.</summary>
    void Paint(SKCanvas canvas, int width, int height);
}

/// <summary>Vector art at the pixel sizes it has been shown at, within a budget; the longest unused goes first.</summary>
/// <param name="screensKept">
/// The budget grows to hold this many rasters of the whole screen, as a large window needs. It follows the window, not
/// the largest raster ever made: art zoomed past the screen's size would otherwise raise it for good.
/// </param>
internal sealed class RasterCache(long budgetBytes, int screensKept = 0) : IDisposable
{
    const int LongestSide = 4096;

    readonly Dictionary<IVectorArt, List<Entry>> _rasters = [];
    readonly Lock _gate = new();
    long _uses;

    /// <summary>The running app's: an app that ends gives its rasters back with it.</summary>
    public static RasterCache Shared => AppScope.GetOrAdd(static () => new RasterCache(24 << 20, screensKept: 6));

    public long Bytes { get; private set; }

    /// <param name="exact">False while the size is changing: a raster of a near size then serves.</param>
    public Texture Get(IVectorArt art, Vector2 pixels, bool exact = true)
    {
        lock (_gate)
        {
            var (width, height) = (Side(pixels.X), Side(pixels.Y));
            var entry = Find(art, width, height, exact);
            if (entry is null && !exact)
            {
                (width, height) = (Roomy(width), Roomy(height));
                entry = Find(art, width, height, exact: true);
            }
            entry ??= Add(art, width, height);
            entry.LastUse = ++_uses;
            return entry.Texture;
        }
    }

    public static Texture Rasterise(IVectorArt art, int width, int height) =>
        new Texture(width, height, TextureFormat.Premultiplied).Paint(canvas =>
        {
            canvas.Translate(0, height);
            canvas.Scale(1, -1);
            art.Paint(canvas, width, height);
        });

    static long ScreenBytes => AppScope.IsRunning ? 4L * (long)Screen.Width * (long)Screen.Height : 0;

    static int Side(float pixels) => Math.Clamp((int)MathF.Round(pixels), 1, LongestSide);

    // Small art gets room to grow into; large art is too dear to draw larger than asked.
    static int Roomy(int side) => side <= 512 ? (int)BitOperations.RoundUpToPowerOf2((uint)side) : side;

    static bool Serves(int have, int wanted) => have >= wanted * (have > 256 ? 0.5f : 0.75f) && have <= wanted * 2 + 8;

    Entry? Find(IVectorArt art, int width, int height, bool exact)
    {
        if (!_rasters.TryGetValue(art, out var entries))
            return null;
        Entry? near = null;
        foreach (var entry in entries)
        {
            var texture = entry.Texture;
            if (texture.Width == width && texture.Height == height)
                return entry;
            if (!exact && Serves(texture.Width, width) && Serves(texture.Height, height))
                near = entry;
        }
        return near;
    }

    Entry Add(IVectorArt art, int width, int height)
    {
        // Nothing reads a cached raster back, so once drawn it lives on the GPU alone.
        var entry = new Entry(art, Rasterise(art, width, height).OnlyOnGpu(() => Rasterise(art, width, height)));
        Bytes += entry.Texture.BytesOnGpu;
        var budget = Math.Max(budgetBytes, screensKept * ScreenBytes);
        while (Bytes > budget && _rasters.Values.SelectMany(all => all).MinBy(old => old.LastUse) is { } oldest)
        {
            Bytes -= oldest.Texture.BytesOnGpu;
            _rasters[oldest.Art].Remove(oldest);
            if (_rasters[oldest.Art].Count == 0)
                _rasters.Remove(oldest.Art);
            oldest.Texture.Dispose();
        }
        _rasters.TryAdd(art, []);
        _rasters[art].Add(entry);
        return entry;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var entry in _rasters.Values.SelectMany(all => all))
                entry.Texture.Dispose();
            _rasters.Clear();
            Bytes = 0;
        }
    }

    sealed class Entry(IVectorArt art, Texture texture)
    {
        public IVectorArt Art => art;
        public Texture Texture => texture;
        public long LastUse { get; set; }
    }
}

/// <summary>Tells a size that is being animated from one that has come to rest and deserves a raster of its own.</summary>
internal struct SizeWatch
{
    Vector2 _last;
    int _framesLeft;

    /// <summary>Call once a frame. The first size seen counts as settled.</summary>
    public bool IsSettled(Vector2 size)
    {
        if (_last != default && Vector2.DistanceSquared(size, _last) > 1e-6f)
            _framesLeft = DrawList.FramesToSettle;
        else if (_framesLeft > 0)
            _framesLeft--;
        _last = size;
        return _framesLeft == 0;
    }
}
