namespace Orvantis.Game.Render;

// The current game's globe is kept from screen to screen, so that its maps and lights are made once.
public sealed partial class WorldSphere
{
    const float GameScale = 3;

    /// <summary>The globe of the game last shown, if it is still kept.</summary>
    public static WorldSphere? Cached => AppScope.Find<WorldSphere>();

    /// <summary>The largest population that the lights and the city maps grow for.</summary>
    public const double cityLightsLimit = OVCity.LargestMappedPopulation;

    public bool isCached => Cached == this;

    /// <summary>The kept globe is hidden on the way to any screen but the main and the victory screen.</summary>
    public bool Visible
    {
        get => planetSphere.Active;
        set => Node.Active = planetSphere.Active = value;
    }

    /// <summary>Frees the kept globe, as on the way back to the title screen.</summary>
    public static void DestroyCached() => Cached?.Node.DestroyNow();

    /// <summary>The kept globe if it is this game's, else a new one that takes its place.</summary>
    internal static WorldSphere Of(OVGame game)
    {
        if (Cached is { } kept && kept.planetName == game.planetName && kept.gameID == game.gameID)
            return kept;
        DestroyCached();
        var globe = AppScope.Set(Node.With<WorldSphere>());
        globe.Populate(game.planetName, PlanetLevels.Of(game), game.retrogradeRotation, game.gameID);
        globe.Node.KeepAcrossScenes = globe.planetSphere.KeepAcrossScenes = true;
        globe.Resize(GameScale);
        globe.UseFullMaps();
        Scene.Unloading += globe.HideUnlessShownIn;
        CityLightsRenderer.Instance.Refresh();
        globe.RefreshHighwayLights();
        return globe;
    }

    /// <summary>Draws the current game's trade routes again, in the background.</summary>
    public void RefreshHighwayLights() => Node.GetOrAdd<HighwayLights>().Refresh(this);

    void HideUnlessShownIn(string scene) => Visible &= scene is "GameViewController" or "VictoryViewController";

    void Uncache()
    {
        Scene.Unloading -= HideUnlessShownIn;
        if (isCached)
            AppScope.Remove<WorldSphere>();
    }
}

/// <summary>The way from the game's records to their pictures.</summary>
public static class GameGlobe
{
    /// <summary>The game's globe, shown, and built if need be. It follows the game, lights and highways included.</summary>
    public static WorldSphere planetNodeInScene(this OVGame game)
    {
        var globe = WorldSphere.Of(game);
        globe.Visible = true;
        return globe;
    }

    /// <summary>Fills an image with the surroundings of a site of the current game.</summary>
    public static Image map(this OVSite site, Image imageView)
    {
        var size = new Vector2(PlanetMaps.FullWidth, PlanetMaps.FullWidth / 2);
        var area = site.MapArea((int)size.X, (int)size.Y);
        return WorldSphere.CreateMiniMap(CurrentGame.Value, new(area.Min / size, area.Size / size), imageView);
    }
}

/// <summary>Redraws what the model says has changed on the planet.</summary>
internal sealed class GlobeCues : ICueHandler<LightsChanged>, ICueHandler<HighwaysChanged>, ICueHandler<MapsChanged>
{
    public void Handle(LightsChanged cue) => CityLightsRenderer.Instance.Refresh();

    public void Handle(HighwaysChanged cue) => WorldSphere.Cached?.RefreshHighwayLights();

    public void Handle(MapsChanged cue)
    {
        // The kept globe may be hidden, and then the stage does not list it.
        var globes = Stage.FindAll<WorldSphere>().Append(WorldSphere.Cached).OfType<WorldSphere>().Distinct();
        foreach (var globe in globes.Where(globe => globe.gameID == cue.GameID))
            globe.ReloadMaps();
    }
}
