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

    readonly Vector2 _detail;
    readonly Dictionary<string, Texture?> _own,
        _shared;
    readonly Ground _ground;
    readonly Texture? _ownClouds;
    readonly LastFull? _kept;
    bool _isDisposed;

    /// <summary>This may have to make the maps, so call it off the main thread.</summary>
    public GlobeTextures(string planetName, string? gameID, int width)
    {
        var deckWidth = Math.Min(width, WidestCloudDeck);
        var ownClouds = _ownClouds = PlanetMaps
            .CloudMap(planetName, deckWidth)
            ?.ToGlobeTexture(() => PlanetMaps.CloudMap(planetName, deckWidth)!);
        var ground = _ground = IsKept(planetName, gameID, width)
            ? (_kept = LastFull.Take(planetName, () => Textures(planetName, gameID, width))).Ground
            : Textures(planetName, gameID, width);
        _detail = new(ground.ReliefGain, WorldRecipe.IsWorld(planetName) ? 1 : RandomWorldGrain);
        _own = new()
        {
            ["_MainTex"] = ground.Colours,
            [ReliefInput] = ground.Relief,
            ["_EmissionMap"] = ground.Glow,
        };
        _shared = new() { ["_OceanBumpMap"] = SharedTextures.Ripples, ["_CloudMap"] = SharedTextures.Clouds };
        (ownClouds is null ? _shared : _own)["_MaxTex"] = ownClouds ?? SharedTextures.CloudDeck;
    }

    static bool IsKept(string planetName, string? gameID, int width) =>
        width == PlanetMaps.FullWidth && WorldRecipe.IsWorld(planetName) && !PlanetMaps.HasOwnMaps(planetName, gameID);

    // The maps are made for this globe alone, and take their packing in place, so that there is no second copy of them.
    static MapsOf Pack(string planetName, string? gameID, int width)
    {
        var maps = PlanetMaps.Load(planetName, gameID, width);
        return new(
            PackedMaps.ColoursAndCold(maps.Diffuse, SharedTextures.IcePoles, inPlace: true),
            PackedMaps.Relief(maps.Normal, maps.Height, SharedTextures.Humidity, inPlace: true),
            maps.Glow,
            maps.ReliefGain
        );
    }

    static Ground Textures(string planetName, string? gameID, int width)
    {
        var maps = Pack(planetName, gameID, width);
        return new(
            maps.Colours.ToGlobeTexture(() => Again().Colours),
            maps.Relief.ToGlobeTexture(() => Again().Relief),
            maps.Glow?.ToGlobeTexture(() => Again().Glow!),
            maps.ReliefGain
        );

        // For a GPU that has no copy of them, such as that of a window opened later.
        MapsOf Again() => Pack(planetName, gameID, width);
    }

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
        if (_isDisposed)
            return;
        _isDisposed = true;
        _ownClouds?.Dispose();
        if (_kept is null)
            _ground.Dispose();
        else
            _kept.Release();
    }

    /// <summary>A globe's own maps of its ground, packed as its textures take them.</summary>
    sealed record MapsOf(PixelBuffer Colours, PixelBuffer Relief, PixelBuffer? Glow, float ReliefGain);

    /// <summary>The textures of a globe's ground.</summary>
    sealed record Ground(Texture Colours, Texture Relief, Texture? Glow, float ReliefGain) : IDisposable
    {
        public void Dispose()
        {
            Colours.Dispose();
            Relief.Dispose();
            Glow?.Dispose();
        }
    }

    /// <summary>
    /// The ground of the world last shown large, which is often shown large again on the next screen, such as the one
    /// that begins a game on it. All its globes draw with the one copy that the GPU has of its maps, which stays until
    /// another world takes its place and the last globe that shows it has gone.
    /// </summary>
    sealed class LastFull
    {
        static readonly Lock Making = new(),
            Counting = new();
        static LastFull? _current;

        readonly string _planetName;
        int _users = 1;

        LastFull(string planetName, Ground ground)
        {
            (_planetName, Ground) = (planetName, ground);
            // A new app, such as one that follows a reset, finds them still on the GPU.
            foreach (var texture in (ReadOnlySpan<Texture?>)[ground.Colours, ground.Relief, ground.Glow])
                texture?.IsShared = true;
        }

        public Ground Ground { get; }

        /// <summary>The world's kept ground, made if another world's is kept; give it back with <see cref="Release"/>.</summary>
        public static LastFull Take(string planetName, Func<Ground> make)
        {
            // Two globes of one world, such as those of the title screen, wait for the one set of maps.
            lock (Making)
            {
                lock (Counting)
                {
                    if (_current is { } current && current._planetName == planetName)
                    {
                        current._users++;
                        return current;
                    }
                    // The maps that no globe shows any more go before the new ones are made.
                    var replaced = _current;
                    _current = null;
                    replaced?.LetGoUnlessShown();
                }
                var made = new LastFull(planetName, make());
                lock (Counting)
                    _current = made;
                return made;
            }
        }

        public void Release()
        {
            lock (Counting)
            {
                _users--;
                LetGoUnlessShown();
            }
        }

        void LetGoUnlessShown()
        {
            if (_users == 0 && _current != this)
                Ground.Dispose();
        }
    }
}
