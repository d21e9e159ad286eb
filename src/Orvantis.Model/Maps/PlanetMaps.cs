namespace Orvantis.Model.Maps;

public enum MapKind
{
    Clouds,
    Glow,
    Height,
    Diffuse,
    Normal,
}

/// <summary>
/// Finds a world's maps: the game's own file, else the built-in recipe, else the cache file, else a map generated from
/// the name. Usable on any thread. Heights are shared, so callers must not change them; the colour and normal maps of a
/// set are made for the one who asked, who may write into them.
/// </summary>
public static class PlanetMaps
{
    public const int FullWidth = 2048;

    /// <summary>The size of a world's map at a fraction of its full size, rounded to whole pixels.</summary>
    public static (int Width, int Height) TextureSizeAtPercentOfFull(float percent) =>
        ((int)MathF.Round(FullWidth * percent), (int)MathF.Round(FullWidth / 2 * percent));

    /// <summary>The world whose heights stand in while there is no game.</summary>
    const string StandInWorld = "Lethe";

    /// <summary>The maps that a game can have of its own.</summary>
    static readonly MapKind[] OwnKinds = [MapKind.Height, MapKind.Diffuse, MapKind.Normal];

    static readonly RecentCache<string, GreyMap> BuiltInHeights = new(capacity: 3);
    static readonly RecentCache<(string Path, DateTime Written, long Length), GreyMap?> StoredHeights = new(
        capacity: 2
    );

    public static string TextureNameForPlanetAndMap(string planetName, MapKind map, string? gameID = null) =>
        $"{BuiltInName(planetName, map)}{(string.IsNullOrEmpty(gameID) ? "" : "_" + gameID)}.png";

    public static string BuiltInName(string planetName, MapKind map) => $"Planet_{planetName}_{map}";

    public static bool IsBuiltIn(string planetName, MapKind map) =>
        map switch
        {
            MapKind.Clouds => WorldRecipe.Exists(BuiltInName(planetName, map)),
            MapKind.Glow => RecipeOf(planetName) is { Glows: true },
            _ => RecipeOf(planetName) is not null,
        };

    /// <summary>The ground's height, 0..1, at a map position (x from the left, y from the top).</summary>
    public static double Elevation(string planetName, string? gameID, double x, double y) =>
        HeightMap(string.IsNullOrEmpty(planetName) ? StandInWorld : planetName, gameID).MeanAround(x, y);

    public static GreyMap HeightMap(string planetName, string? gameID) =>
        OwnHeights(planetName, gameID) ?? SharedHeights(planetName);

    public static PixelBuffer DiffuseMap(string planetName, string? gameID) =>
        OwnFile(planetName, MapKind.Diffuse, gameID)
        ?? (
            RecipeOf(planetName) is null
                ? GeneratedColors(planetName, SharedHeights(planetName))
                : SharedMaps(planetName, FullWidth).Diffuse
        );

    /// <summary>
    /// All the maps of a world's ground. A built-in world is made at the given width, any other at its own. The maps
    /// are made anew for each call, as the one who asks is the one who keeps them (a globe packs them into its textures
    /// in place), so that a map set kept here would only hold a second copy. A menu's small set takes a few
    /// milliseconds to make again.
    /// </summary>
    public static MapSet Load(string planetName, string? gameID, int width = FullWidth)
    {
        var shared = SharedMaps(planetName, width);
        var normals = OwnFile(planetName, MapKind.Normal, gameID) ?? shared.Normal;
        var diffuse = OwnFile(planetName, MapKind.Diffuse, gameID) ?? shared.Diffuse;
        var areRecipeNormals = normals == shared.Normal && WorldRecipe.IsWorld(planetName);
        return new(
            OwnHeights(planetName, gameID) ?? shared.Height,
            diffuse,
            normals,
            shared.Glow ?? CacheFile(planetName, MapKind.Glow)
        )
        {
            ReliefGain = areRecipeNormals ? 1 : NormalMaps.GainFor(normals),
        };
    }

    /// <summary>Whether a game has maps of its own for its world, such as those that lava has changed.</summary>
    public static bool HasOwnMaps(string planetName, string? gameID) =>
        !string.IsNullOrEmpty(gameID)
        && OwnKinds.Any(map => TextureFolder.Contains(TextureNameForPlanetAndMap(planetName, map, gameID)));

    /// <summary>The world's own cloud deck, or null when it has the common one.</summary>
    public static PixelBuffer? CloudMap(string planetName, int width) =>
        IsBuiltIn(planetName, MapKind.Clouds)
            ? WorldRecipe.Named(BuiltInName(planetName, MapKind.Clouds)).MakeColors(width)
            : CacheFile(planetName, MapKind.Clouds);

    static WorldRecipe? RecipeOf(string planetName) =>
        WorldRecipe.IsWorld(planetName) ? WorldRecipe.Named(planetName) : null;

    static GreyMap SharedHeights(string planetName)
    {
        if (RecipeOf(planetName) is { } recipe)
            return BuiltInHeights.Get(planetName, () => recipe.MakeHeights(FullWidth));
        if (ReadHeights(TextureNameForPlanetAndMap(planetName, MapKind.Height)) is { } cached)
            return cached;
        var generated = RandomWorldMaps.Heights(planetName);
        // The file says no more than the map in hand, which is kept for those who would read it back.
        var fileName = TextureNameForPlanetAndMap(planetName, MapKind.Height);
        if (TextureFolder.Write(fileName, generated.ToPixels()) && StoredKey(fileName) is { } stored)
            StoredHeights.Get(stored, () => generated);
        return generated;
    }

    static MapSet SharedMaps(string planetName, int width)
    {
        if (RecipeOf(planetName) is { } recipe)
            return width == FullWidth ? MakeFullSet(planetName, recipe) : recipe.MakeAll(width);
        var heights = SharedHeights(planetName);
        return new(
            heights,
            GeneratedColors(planetName, heights),
            CacheFile(planetName, MapKind.Normal)
                ?? NormalMaps.GenerateNormal(heights, TextureNameForPlanetAndMap(planetName, MapKind.Normal)),
            Glow: null
        );
    }

    static PixelBuffer GeneratedColors(string planetName, GreyMap heights) =>
        CacheFile(planetName, MapKind.Diffuse)
        ?? Keep(planetName, MapKind.Diffuse, RandomWorldMaps.Colors(planetName, heights));

    static MapSet MakeFullSet(string planetName, WorldRecipe recipe)
    {
        var maps = recipe.MakeAll(FullWidth);
        return maps with { Height = BuiltInHeights.Get(planetName, () => maps.Height) };
    }

    static GreyMap? OwnHeights(string planetName, string? gameID) =>
        string.IsNullOrEmpty(gameID)
            ? null
            : ReadHeights(TextureNameForPlanetAndMap(planetName, MapKind.Height, gameID));

    static GreyMap? ReadHeights(string fileName) =>
        StoredKey(fileName) is { } stored
            ? StoredHeights.Get(
                stored,
                () =>
                    TextureFolder.Read(fileName) is { Width: >= 3, Height: >= 3 } picture
                        ? GreyMap.FromRed(picture)
                        : null
            )
            : null;

    /// <summary>A file of heights as it is now, so that one written anew is read anew.</summary>
    static (string Path, DateTime Written, long Length)? StoredKey(string fileName) =>
        TextureFolder.PathOf(fileName) is { } path && new FileInfo(path) is { Exists: true } file
            ? (path, file.LastWriteTimeUtc, file.Length)
            : null;

    static PixelBuffer? OwnFile(string planetName, MapKind map, string? gameID) =>
        string.IsNullOrEmpty(gameID) ? null : TextureFolder.Read(TextureNameForPlanetAndMap(planetName, map, gameID));

    static PixelBuffer? CacheFile(string planetName, MapKind map) =>
        TextureFolder.Read(TextureNameForPlanetAndMap(planetName, map));

    static PixelBuffer Keep(string planetName, MapKind map, PixelBuffer picture)
    {
        TextureFolder.Write(TextureNameForPlanetAndMap(planetName, map), picture);
        return picture;
    }
}
