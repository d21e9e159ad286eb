namespace Orvantis.Game.Render;

/// <summary>The textures of one globe at one size, by the shader input that each fills.</summary>
internal sealed class GlobeTextures : IDisposable
{
    const int WidestCloudDeck = 1024;

    readonly Dictionary<string, Texture?> _own,
        _shared;

    /// <summary>This may have to make the maps, so call it off the main thread.</summary>
    public GlobeTextures(string planetName, string? gameID, int width)
    {
        var maps = PlanetMaps.Load(planetName, gameID, width);
        var ownClouds = PlanetMaps.CloudMap(planetName, Math.Min(width, WidestCloudDeck))?.ToGlobeTexture();
        _own = new()
        {
            ["_MainTex"] = maps.Diffuse.ToGlobeTexture(),
            ["_HeightMap"] = maps.Height.ToGlobeTexture(),
            ["_BumpMap"] = maps.Normal.ToGlobeTexture(),
            ["_EmissionMap"] = maps.Glow?.ToGlobeTexture(),
        };
        _shared = new()
        {
            ["_OceanBumpMap"] = SharedTextures.Ripples,
            ["_IcePolesMap"] = SharedTextures.IcePoles,
            ["_HumidityMap"] = SharedTextures.Humidity,
            ["_CloudMap"] = SharedTextures.Clouds,
        };
        (ownClouds is null ? _shared : _own)["_MaxTex"] = ownClouds ?? SharedTextures.CloudDeck;
    }

    public void ApplyTo(Material material)
    {
        foreach (var (input, texture) in _own.Concat(_shared))
            material.SetTexture(input, texture);
    }

    public void Dispose()
    {
        foreach (var texture in _own.Values)
            texture?.Dispose();
    }
}
