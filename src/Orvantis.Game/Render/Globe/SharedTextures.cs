using System.Collections.Concurrent;

namespace Orvantis.Game.Render;

/// <summary>The textures that all globes share. Each is made once, by whichever thread first asks, so ask off the main one.</summary>
public static class SharedTextures
{
    const int SmallWidth = 1024;
    const int RippleSize = 256;

    internal const string RipplesName = "oceans_normal";

    static readonly ConcurrentDictionary<string, Lazy<Texture>> Made = [];
    static readonly Lazy<GreyMap> CityPattern = new(() =>
        WorldRecipe.Named("CityLights").MakeHeights(PlanetMaps.FullWidth)
    );
    static readonly Lazy<GreyMap> HumidityMap = new(() => WorldRecipe.Named("HumidityMap").MakeHeights(SmallWidth));
    static readonly Lazy<GreyMap> IcePolesMap = new(() => WorldRecipe.Named("ice_base").MakeHeights(SmallWidth));

    public static Texture Clouds => Grey("Clouds_Hires", PlanetMaps.FullWidth);
    public static Texture CloudDeck => Picture("Clouds_Max", SmallWidth);

    /// <summary>How wet the ground is everywhere, which plants follow. Globes pack it into their own relief maps.</summary>
    public static GreyMap Humidity => HumidityMap.Value;

    /// <summary>How cold the ground is, highest at the poles, which ice follows. Globes pack it into their colour maps.</summary>
    public static GreyMap IcePoles => IcePolesMap.Value;

    /// <summary>A tile whose red and green are the slopes of small waves, and whose blue is their height.</summary>
    public static Texture Ripples => Once(RipplesName, MakeRipples);

    /// <summary>The fine pattern of lights inside a lit area.</summary>
    public static GreyMap CityLights => CityPattern.Value;

    /// <summary>The colours of a recipe, as a map that wraps a sphere.</summary>
    public static Texture Picture(string recipe, int width) =>
        Once(recipe, () => Colors(recipe, width).ToGlobeTexture(() => Colors(recipe, width)));

    /// <summary>The full map of a star or a giant planet, made anew: see <see cref="BackdropMap"/>.</summary>
    public static Texture Backdrop(string recipe) =>
        Colors(recipe, PlanetMaps.FullWidth).ToGlobeTexture(() => Colors(recipe, PlanetMaps.FullWidth));

    // No globe reads its maps back from its textures, so the GPU's copies are the only ones that they keep; a window
    // opened later has the maps made again.
    public static Texture ToGlobeTexture(this PixelBuffer map, Func<PixelBuffer> remake) =>
        map.ToGlobeTexture().OnlyOnGpu(() => remake().ToGlobeTexture());

    /// <inheritdoc cref="ToGlobeTexture(PixelBuffer, Func{PixelBuffer})"/>
    public static Texture ToGlobeTexture(this GreyMap map, Func<GreyMap> remake) =>
        map.ToGlobeTexture().OnlyOnGpu(() => remake().ToGlobeTexture());

    /// <summary>A map that wraps a sphere, whose pixels are kept.</summary>
    public static Texture ToGlobeTexture(this PixelBuffer map) =>
        new Texture(map, mipmaps: true, TextureWrap.RepeatAcross).WithLevels();

    /// <inheritdoc cref="ToGlobeTexture(PixelBuffer)"/>
    public static Texture ToGlobeTexture(this GreyMap map) =>
        new Texture(map.Width, map.Height, map.Values, mipmaps: true, TextureWrap.RepeatAcross).WithLevels();

    internal static Texture Once(string name, Func<Texture> make) =>
        Made.GetOrAdd(name, _ => new(() => Shared(make()))).Value;

    internal static Texture? IfMade(string name) =>
        Made.TryGetValue(name, out var texture) && texture.IsValueCreated ? texture.Value : null;

    static Texture Shared(Texture texture)
    {
        texture.IsShared = true;
        return texture;
    }

    static Texture Grey(string recipe, int width) =>
        Once(recipe, () => Heights(recipe, width).ToGlobeTexture(() => Heights(recipe, width)));

    static PixelBuffer Colors(string recipe, int width) => WorldRecipe.Named(recipe).MakeColors(width);

    static GreyMap Heights(string recipe, int width) => WorldRecipe.Named(recipe).MakeHeights(width);

    static Texture MakeRipples()
    {
        const int Waves = 220;
        const float Shortest = 60,
            Longest = 4;
        var random = new Random(7);
        var sums = new Vector3[RippleSize * RippleSize];
        var circle = Enumerable.Range(0, RippleSize).Select(step => float.SinCosPi(2f * step / RippleSize)).ToArray();
        for (var wave = 0; wave < Waves; wave++)
        {
            // A whole number of crests each way makes the tile join up.
            var crests = Longest * MathF.Pow(Shortest / Longest, random.NextSingle());
            var (north, east) = float.SinCosPi(2 * random.NextSingle());
            var (across, along, phase) = ((int)(east * crests), (int)(north * crests), random.Next(RippleSize));
            var strength = new Vector3(east * 0.016f, north * 0.016f, 0.04f / MathF.Pow(crests, 0.4f));
            for (var i = 0; i < sums.Length; i++)
            {
                var (sin, cos) = circle[(i % RippleSize * across + i / RippleSize * along + phase) & (RippleSize - 1)];
                sums[i] += strength * new Vector3(-cos, -cos, sin);
            }
        }
        var tile = new PixelBuffer(RippleSize, RippleSize);
        for (var i = 0; i < sums.Length; i++)
            tile.Pixels[i] = new Color(0.5f + sums[i].X, 0.5f + sums[i].Y, 0.5f + sums[i].Z);
        return new Texture(tile, mipmaps: true, TextureWrap.Repeat).WithLevels();
    }
}
