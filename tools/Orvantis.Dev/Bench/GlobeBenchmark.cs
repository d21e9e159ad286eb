/*
 * Measures how long a world's maps take to make and how long a frame of the globe takes to draw.
 * MeasureFrames builds one settled Mars in a studio, then draws the same scene with the globe's
 * own material and with a plain yardstick material in turn. The yardstick borrows textures from
 * the finished globe, so SettledMars has to come first. Both materials go onto the same sphere,
 * which keeps its size, camera and light equal for the two figures.
 */
using Orvantis.Dev.Globes;

namespace Orvantis.Dev.Bench;

/// <summary>The making of a world's maps, and a settled, terraformed Mars as the main screen frames it.</summary>
internal sealed class GlobeBenchmark : IBenchmark
{
    const int Frames = 61;

    public IEnumerable<Measurement> Measure()
    {
        // Each world is made once with no warm-up, and only the slowest counts.
        var slowest = WorldRecipe.Worlds.Max(world =>
            Timing.MedianMs(1, () => WorldRecipe.Named(world).MakeAll(PlanetMaps.FullWidth), warmUp: 0)
        );
        var (globe, plain) = MeasureFrames();
        return
        [
            new("world_maps_ms", slowest, "ms"),
            new("globe_frame_ms", globe, "ms"),
            new("plain_sphere_frame_ms", plain, "ms"),
        ];
    }

    static (double Globe, double Plain) MeasureFrames()
    {
        using var studio = new GlobeStudio(1280, 720);
        (studio.Camera.OrthographicSize, studio.Sun.WorldRotation) = (0.8f, Node.Euler(0, 100, 0));
        var globe = SettledMars(studio);
        var yardstick = new Material("Planet/Yardstick");
        foreach (var (input, texture) in YardstickInputs(globe))
            yardstick.SetTexture(input, texture);

        // Taking turns exposes both to the same load from the rest of the machine.
        var frames = Enumerable
            .Range(0, Frames)
            .Select(_ => (Globe: Time(globe.surfaceMaterial), Plain: Time(yardstick)))
            .ToList();
        return (Median(frames.Select(frame => frame.Globe)), Median(frames.Select(frame => frame.Plain)));

        // Sets both the material and the glow on every call, because the call before left the
        // globe dressed for the other material. The warm-up draw takes the cost of the swap, so
        // that only the second draw is timed.
        double Time(Material material)
        {
            globe.planetSphere.Get<MeshRenderer>()!.Material = material;
            // The glow is hidden for the yardstick, so the plain figure is that of the sphere
            // without its halo.
            globe.outerGlow.Active = material != yardstick;
            return Timing.MedianMs(1, studio.Window.Draw, warmUp: 1);
        }

        // With 61 frames the middle is index 30, which has 30 times on either side.
        static double Median(IEnumerable<double> times) => times.Order().ElementAt(Frames / 2);
    }

    /// <summary>
    /// Eight textures of the sizes and formats of those that the globe's ground read before it packed its heights,
    /// humidity and cold into its other maps: the yardstick stays what it was.
    /// </summary>
    static Dictionary<string, Texture?> YardstickInputs(WorldSphere globe)
    {
        var material = globe.surfaceMaterial;
        return new()
        {
            ["_MainTex"] = material.GetTexture("_MainTex"),
            ["_HeightMap"] = PlanetMaps.Load(globe.planetName, globe.gameID).Height.ToGlobeTexture(),
            ["_BumpMap"] = material.GetTexture("_ReliefMap"),
            ["_OceanBumpMap"] = material.GetTexture("_OceanBumpMap"),
            ["_IcePolesMap"] = SharedTextures.IcePoles.ToGlobeTexture(),
            ["_HumidityMap"] = SharedTextures.Humidity.ToGlobeTexture(),
            ["_CloudMap"] = material.GetTexture("_CloudMap"),
            ["_MaxTex"] = material.GetTexture("_MaxTex"),
        };
    }

    static WorldSphere SettledMars(GlobeStudio studio)
    {
        // The game is made current and given its cities, trade route and village before its globe
        // is asked for, so that the globe has lights and a highway to show.
        var game = CurrentGame.Value = new OVGame("Mars");
        game.cities.AddRange(
            Enumerable.Range(0, 12).Select(i => new OVCity($"City {i}", i / 12.0, 0.55) { population = 1e6 })
        );
        game.cities[0].tradeRoutes.Add(game.cities[4].siteID);
        game.natives.villages.Add(
            new OVVillage
            {
                x = 0.3,
                y = 0.7,
                population = 5000,
            }
        );
        var globe = game.planetNodeInScene();
        (globe.shouldUpdatePlanet, globe.Levels) = (false, WorldLooks.PartlyIdeal("Mars", 1));
        globe.Move(new(1.5f, 0, 0));
        // Lights and highways are generated over several frames; a frame timed before they are
        // done would include that work or lack its result.
        studio.App.WaitFor(() =>
            globe.IsReady
            && !CityLightsRenderer.Instance.IsBusy
            && !globe.Node.Get<HighwayLights>()!.highwayBeingGenerated
        );
        return globe;
    }
}
