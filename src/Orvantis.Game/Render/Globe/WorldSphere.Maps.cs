using System.Collections;

namespace Orvantis.Game.Render;

// Small maps come first, which is all that a menu needs; full ones are held only while the globe is large on screen.
public sealed partial class WorldSphere
{
    const int SmallMapWidth = 512;
    const float LargestSmallGlobePixels = 230;
    const double SecondsLargeBeforeDetail = 0.25;

    readonly Dictionary<string, Texture> _lights = [];
    GlobeTextures? _textures;
    int _loadedWidth,
        _wantedWidth;
    Routine? _loading;
    bool _keepsFullMaps;
    double? _largeSince;

    /// <summary>
    /// Whether the view is closing in on this globe, which then asks for its full maps as soon as it is large, rather
    /// than first waiting to see whether it only sweeps past.
    /// </summary>
    public bool IsApproached { get; set; }

    /// <summary>Whether the globe shows the best maps that it has asked for.</summary>
    public bool IsReady => _loading is not { IsRunning: true };

    /// <summary>Whether there is anything to show yet.</summary>
    internal bool HasMaps => _textures is not null;

    /// <summary>Loads the full maps whatever the globe's size on screen.</summary>
    public void UseFullMaps()
    {
        _keepsFullMaps = true;
        Want(PlanetMaps.FullWidth);
    }

    void Want(int width)
    {
        _wantedWidth = width;
        if (IsReady && _loadedWidth != _wantedWidth)
            _loading = StartRoutine(Load(_wantedWidth));
    }

    /// <summary>Loads the maps again, after their files have changed.</summary>
    internal void ReloadMaps()
    {
        _loading?.Stop();
        _loading = StartRoutine(Load(_wantedWidth));
    }

    /// <summary>Hands the globe a map of lights, or with null takes it away. The globe frees the one it replaces.</summary>
    internal void SetLights(string input, Texture? texture, Texture? whenNone = null)
    {
        if (_lights.Remove(input, out var old))
            old.Dispose();
        if (texture is not null)
            _lights[input] = texture;
        surfaceMaterial.SetTexture(input, texture ?? whenNone);
    }

    void BeginLoading()
    {
        SetOpacity(0);
        _keepsFullMaps = false;

        // Only a recipe can be made small; any other world's maps have the one size.
        _wantedWidth = WorldRecipe.IsWorld(planetName) ? SmallMapWidth : PlanetMaps.FullWidth;
        ReloadMaps();
    }

    void AskForDetail()
    {
        if (_keepsFullMaps || !WorldRecipe.IsWorld(planetName) || Camera.Main is not { } camera)
            return;
        var (distance, diameter) = (camera.WorldToScreen(planetSphere.WorldPosition).Z, planetSphere.LocalScale.Y);
        var pixels = diameter * camera.PixelRect.Height / (2 * camera.HalfHeightAt(distance));
        var offCentre = Vector2.Distance(
            camera.WorldToScreen(planetSphere.WorldPosition).AsVector2(),
            camera.PixelRect.Center
        );
        var isInView = offCentre < (pixels + camera.PixelRect.Width) / 2;
        if (isInView && pixels > LargestSmallGlobePixels)
        {
            // A neighbour that only sweeps past, large, as the view closes in on another globe needs no full maps.
            _largeSince ??= Frame.Time;
            if (IsApproached || Frame.Time - _largeSince >= SecondsLargeBeforeDetail)
                Want(PlanetMaps.FullWidth);
            return;
        }
        _largeSince = null;
        if (!isInView || pixels < LargestSmallGlobePixels * 0.9f)
            Want(SmallMapWidth);
    }

    IEnumerator Load(int width)
    {
        var (name, game) = (planetName, gameID);
        var making = Task.Run(() => new GlobeTextures(name, game, width));
        yield return making;
        // A screen of small globes makes their maps all at once, and together they leave as much garbage as a full set.
        LargeGarbage.Left(isHuge: width == PlanetMaps.FullWidth);
        _textures?.Dispose();
        (_textures, _loadedWidth) = (making.FinishedResult(), width);
        _textures.ApplyTo(surfaceMaterial);
        ChooseShader();
        SetOpacity(1);
        if (_loadedWidth != _wantedWidth)
            yield return Load(_wantedWidth);
    }

    // A globe with nothing to show yet is left out of the frame: under software GL an unseen sphere costs as much as a
    // seen one, and a screen of seven of them would wait on it.
    void SetOpacity(float opacity)
    {
        surfaceMaterial.SetFloat("_Opacity", opacity);
        outerGlowMaterial.SetFloat("_Opacity", opacity);
        foreach (var part in (ReadOnlySpan<Node>)[planetSphere, outerGlow])
            part.Get<MeshRenderer>()!.Enabled = opacity > 0;
    }

    void ReleaseTextures()
    {
        _textures?.Dispose();
        (_textures, _loadedWidth) = (null, 0);
        foreach (var input in _lights.Keys.ToList())
            SetLights(input, null);
    }
}
