using System.Collections.Concurrent;
using System.Xml;

namespace Orvantis.Engine.Graphics;

/// <summary>The edges of a sprite that keep their size when it is stretched, in its own units.</summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom);

/// <summary>A picture for the interface: a file under assets/images, or a texture.</summary>
public sealed class Sprite
{
    const int HitMapSide = 128;

    static readonly Lazy<Dictionary<string, string>> Files = new(IndexFiles);
    static readonly ConcurrentDictionary<string, Sprite?> Loaded = new();

    readonly SvgArt? _art;
    readonly Vector2? _size;
    PixelBuffer? _hitMap;

    Sprite(string name, SvgArt? art, Texture? texture, Vector2? size = null) =>
        (Name, _art, Texture, _size) = (name, art, texture, size);

    /// <summary>The name of every sprite that ships with the program.</summary>
    public static IEnumerable<string> Names => Files.Value.Keys;

    public string Name { get; }

    /// <summary>The size it was drawn at, in canvas units (for a texture, in pixels unless it was given one).</summary>
    public Vector2 Size => _art?.Size ?? _size ?? new Vector2(Texture!.Width, Texture.Height);

    public SpriteBorder Border => _art?.Border ?? default;

    /// <summary>The texture behind a sprite that is not vector art.</summary>
    public Texture? Texture { get; }

    /// <summary>
    /// The sprite of that file name, whatever its folder or case. Null for an empty name, and for an unknown one,
    /// which is logged once.
    /// </summary>
    public static Sprite? Load(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (PathOf(name) is { } path)
            return Loaded.GetOrAdd(path, Read);
        if (!AppScope.IsRunning || AppScope.Get<Missing>().Names.TryAdd(name, true))
            Log.Warning($"Missing sprite {name}");
        return null;
    }

    public static bool Exists(string? name) => name is not null && PathOf(name) is not null;

    /// <summary>The file that holds a sprite, if there is one.</summary>
    public static string? PathOf(string name) => Files.Value.GetValueOrDefault(name[(name.LastIndexOf('/') + 1)..]);

    /// <param name="size">Its size in canvas units, when that is not its size in pixels.</param>
    public static Sprite FromTexture(Texture texture, string name = "", Vector2? size = null) =>
        new(name, null, texture, size);

    public static Sprite FromPixels(PixelBuffer pixels, string name = "") =>
        FromTexture(new Texture(pixels, mipmaps: true), name);

    /// <summary>Reads the whole file now, on any thread, so that first showing the sprite does not hold up a frame.</summary>
    public void Prepare() => _art?.Prepare();

    /// <summary>The sprite stretched over that many pixels.</summary>
    public PixelBuffer ToPixels(int width, int height) =>
        _art is null
            ? Texture!.ToPixels().Resized(width, height)
            : RasterCache.Rasterise(_art, width, height).ToPixels();

    /// <summary>The opacity at a point given in fractions of the size, from the bottom left.</summary>
    public float AlphaAt(Vector2 point)
    {
        var map = Texture?.Pixels ?? (_hitMap ??= ToPixels(HitMapSide, HitMapSide));
        return map.Clamped((int)(point.X * map.Width), (int)(point.Y * map.Height)).A / 255f;
    }

    internal Texture TextureFor(Vector2 pixels, bool exact) => Texture ?? RasterCache.Shared.Get(_art!, pixels, exact);

    static Sprite? Read(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        try
        {
            return path.EndsWith(".svg", StringComparison.Ordinal)
                ? new Sprite(name, new SvgArt(path), null)
                : FromPixels(PixelBuffer.Load(path) ?? throw new FormatException("Not a picture."), name);
        }
        catch (Exception exception) when (exception is XmlException or FormatException or IOException)
        {
            Log.Error($"Broken sprite {name}", exception);
            return null;
        }
    }

    static Dictionary<string, string> IndexFiles()
    {
        var files = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var all = Directory.EnumerateFiles(Assets.PathOf("images"), "*", SearchOption.AllDirectories);
        foreach (
            var path in all.Where(file => Path.GetExtension(file) is ".svg" or ".png" or ".jpg")
                .Order(StringComparer.Ordinal)
        )
            files.TryAdd(Path.GetFileNameWithoutExtension(path), path);
        return files;
    }

    sealed class Missing
    {
        public ConcurrentDictionary<string, bool> Names { get; } = new(StringComparer.OrdinalIgnoreCase);
    }
}
