namespace Orvantis.Game.Render;

// The current game's globe is kept from screen to screen, so that its maps and lights are made once.
public sealed partial class WorldSphere
{
    const float GameScale = 3;

    /// <summary>The globe of the game last shown, if it is still kept.</summary>
    public static WorldSphere? Cached => AppScope.Find<WorldSphere>();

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
        globe.Node.KeepAcrossScenes = globe.planetSphere.KeepAcrossScenes = globe.shouldUpdatePlanet = true;
        globe.Resize(GameScale);
        globe.UseFullMaps();
        Scene.Unloading += globe.HideUnlessShownIn;
        CityLightsRenderer.Instance.Refresh();
        globe.RefreshHighwayLights();
        return globe;
    }

    /// <summary>Draws the current game's trade routes again, in the background.</summary>
    public void RefreshHighwayLights() => Node.GetOrAdd<HighwayLights>().Refresh(this);

    /// <summary>Acts on the model's cues that concern globes, and returns whether this was one.</summary>
    public static bool Handle(ViewCue cue)
    {
        switch (cue)
        {
            case LightsChanged:
                CityLightsRenderer.Instance.Refresh();
                return true;
            case HighwaysChanged:
                Cached?.RefreshHighwayLights();
                return true;
            case MapsChanged changed:
                foreach (var globe in Stage.FindAll<WorldSphere>().Append(Cached).Distinct().Where(globe => globe?.gameID == changed.GameID))
                    globe!.ReloadMaps();
                return true;
            default:
                return false;
        }
    }

    void HideUnlessShownIn(string scene) => Visible &= scene is "GameViewController" or "VictoryViewController";

    void Uncache()
    {
        Scene.Unloading -= HideUnlessShownIn;
        if (Cached == this)
            AppScope.Remove<WorldSphere>();
    }
}

/// <summary>The way from a game to its globe.</summary>
public static class GameGlobe
{
    /// <summary>The game's globe, shown, and built if need be. It follows the game, lights and highways included.</summary>
    public static WorldSphere planetNodeInScene(this OVGame game)
    {
        var globe = WorldSphere.Of(game);
        globe.Visible = true;
        return globe;
    }
}
