namespace Orvantis.Game.Render;

/// <summary>Draws a game's world flat in an image, from the very textures of its globe.</summary>
internal sealed class FlatMap : Component
{
    // csharpier-ignore
    static readonly string[] Inputs =
    [
        GlobeTextures.ReliefInput, "_OceanBumpMap", "_EmissionMap",
        CityLightsRenderer.Input, HighwayLights.Input,
    ];

    WorldSphere _globe = null!;
    OVGame _game = null!;
    Material _material = null!;

    public static Image Fill(Image image, OVGame game, string shader, Rect area)
    {
        var (kept, map) = (WorldSphere.Cached, image.Node.GetOrAdd<FlatMap>());
        (map._globe, map._game, map._material) = (WorldSphere.Of(game), game, new(shader) { Blend = BlendMode.Alpha });
        // A globe built only for its maps stays out of sight.
        map._globe.Visible &= map._globe == kept;
        map._material.SetVector("_Area", new Vector4(area.X, area.Y, area.Width, area.Height));
        map._material.SetColor("_WaterColor", OVConstants.OVWorldMakerWaterColor);
        map._material.SetColor("_ShallowsColor", OVConstants.OVWorldMakerShallowWaterColor);
        (image.Sprite, image.Color, image.Material) = (null, Color.White, map._material);
        map.OnLateUpdate();
        return image;
    }

    protected override void OnLateUpdate()
    {
        var (levels, source) = (PlanetLevels.Of(_game), _globe.surfaceMaterial);
        levels.ApplyToGround(_material);
        _material.SetColor("_CitiesColor", levels.CitiesColor);
        _material.SetFloat("_Opacity", _globe.HasMaps ? 1 : 0);
        _material.SetVector(GlobeTextures.DetailInput, source.GetVector(GlobeTextures.DetailInput));
        _material.SetTexture("_ColorMap", source.MainTexture);
        foreach (var input in Inputs)
            _material.SetTexture(input, source.GetTexture(input));
    }
}

public sealed partial class WorldSphere
{
    /// <summary>Fills an image with a game's whole map. Its material's "_Nighttime" is 0 by day and 1 by night.</summary>
    public static Image CreateMap(OVGame game, Image inputImage) =>
        FlatMap.Fill(inputImage, game, "Planet/Map", new(0, 0, 1, 1));

    /// <summary>Fills an image with a part of a game's map, without lights.</summary>
    /// <param name="mapArea">In fractions of the map from its bottom left; one that crosses an edge is shifted inside.</param>
    public static Image CreateMiniMap(OVGame game, Rect mapArea, Image inputImage)
    {
        var size = Vector2.Min(mapArea.Size, Vector2.One);
        return FlatMap.Fill(
            inputImage,
            game,
            "Planet/MiniMap",
            new(Vector2.Clamp(mapArea.Min, Vector2.Zero, Vector2.One - size), size)
        );
    }
}
