namespace Orvantis.Game.Render;

/// <summary>The textures of one globe at one size, by the shader input that each fills.</summary>
internal sealed class GlobeTextures : IDisposable
{
    public const string DetailInput = "_Detail";

    /// <summary>The slopes of the ground, its height and its humidity; the colour map's alpha is the cold.</summary>
    public const string ReliefInput = "_ReliefMap";

    const int WidestCloudDeck = 1024;

    /// <summary>A random world's maps can be as small as 256 pixels, and would look blurred without extra grain.</summary>
    const float RandomWorldGrain = 2;

    // A world with a deck of its own is known by it, so that deck closes over sooner.
    static readonly Vector2 OwnDeckLevels = new(1.05f, 1.7f),
        CommonDeckLevels = new(1.45f, 2);

    // The world last shown large is often shown large again on the next screen, such as the one that begins a game on
    // it; its packed maps are all that is kept of it.
    static readonly RecentCache<string, Ground> LastFull = new(capacity: 1);

    readonly Vector2 _detail;
    readonly Dictionary<string, Texture?> _own,
        _shared;

    /// <summary>This may have to make the maps, so call it off the main thread.</summary>
    public GlobeTextures(string planetName, string? gameID, int width)
    {
        var ground = GroundOf(planetName, gameID, width);
        var deckWidth = Math.Min(width, WidestCloudDeck);
        var ownClouds = PlanetMaps
            .CloudMap(planetName, deckWidth)
            ?.ToGlobeTexture(() => PlanetMaps.CloudMap(planetName, deckWidth)!);
        _detail = new(ground.ReliefGain, WorldRecipe.IsWorld(planetName) ? 1 : RandomWorldGrain);
        _own = new()
        {
            ["_MainTex"] = ground.Colours.ToGlobeTexture(() => Again().Colours),
            [ReliefInput] = ground.Relief.ToGlobeTexture(() => Again().Relief),
            ["_EmissionMap"] = ground.Glow?.ToGlobeTexture(() => Again().Glow!),
        };
        _shared = new() { ["_OceanBumpMap"] = SharedTextures.Ripples, ["_CloudMap"] = SharedTextures.Clouds };
        (ownClouds is null ? _shared : _own)["_MaxTex"] = ownClouds ?? SharedTextures.CloudDeck;

        // For a GPU that has no copy of them, such as that of a window opened later.
        Ground Again() => GroundOf(planetName, gameID, width);
    }

    static Ground GroundOf(string planetName, string? gameID, int width) =>
        width == PlanetMaps.FullWidth && WorldRecipe.IsWorld(planetName) && !PlanetMaps.HasOwnMaps(planetName, gameID)
            ? LastFull.Get(planetName, () => Pack(PlanetMaps.Load(planetName, gameID, width)))
            : Pack(PlanetMaps.Load(planetName, gameID, width));

    // The maps are made for this globe alone, and take their packing in place, so that there is no second copy of them.
    static Ground Pack(MapSet maps) =>
        new(
            PackedMaps.ColoursAndCold(maps.Diffuse, SharedTextures.IcePoles, inPlace: true),
            PackedMaps.Relief(maps.Normal, maps.Height, SharedTextures.Humidity, inPlace: true),
            maps.Glow,
            maps.ReliefGain
        );

    Vector2 DeckLevels => _own.ContainsKey("_MaxTex") ? OwnDeckLevels : CommonDeckLevels;

    /// <summary>Whether the glow map or the cloud deck shows, which the usual shader leaves out.</summary>
    public bool NeedFierceShader(PlanetLevels levels) =>
        _own["_EmissionMap"] is not null || levels.Cloud > DeckLevels.X;

    public void ApplyTo(Material material)
    {
        material.SetVector(DetailInput, _detail);
        material.SetVector("_DeckLevels", DeckLevels);
        foreach (var (input, texture) in _own.Concat(_shared))
            material.SetTexture(input, texture);
    }

    public void Dispose()
    {
        foreach (var texture in _own.Values)
            texture?.Dispose();
    }

    /// <summary>A globe's own maps of its ground, packed as its textures take them.</summary>
    sealed record Ground(PixelBuffer Colours, PixelBuffer Relief, PixelBuffer? Glow, float ReliefGain);
}
