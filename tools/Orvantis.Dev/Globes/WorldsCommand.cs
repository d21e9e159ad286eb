/*
 * Photographs each chosen planet twice and writes its height map as a third PNG. Run makes the
 * folder and one GlobeStudio, then passes each world to Save, which sets up a new game as the
 * current one, shows its globe and swaps the globe's levels between the two screenshots. The exit
 * code is 2 without a folder, and otherwise what the studio reports.
 */
namespace Orvantis.Dev.Globes;

internal sealed class WorldsCommand : IDevCommand
{
    /// <summary>The longitude of the side that a world is known by, where that is not 0.</summary>
    // csharpier-ignore
    static readonly Dictionary<string, float> BestSides = new()
    {
        ["Mars"] = -75, ["Mercury"] = 165, ["Venus"] = 90, ["Io"] = 100, ["Ganymede"] = -150, ["Callisto"] = -50,
        ["Tethys"] = -115, ["Dione"] = 95, ["Rhea"] = -130, ["Titan"] = -130, ["Umbriel"] = -80, ["Oberon"] = 50,
        ["Ceres"] = -110, ["Pluto"] = 180, ["Miranda"] = 25, ["Cambria"] = 90, ["Dania"] = -60,
    };

    public string Name => "worlds";
    public string Usage => "DIR [NAME...]  save each world as it starts, terraformed, and as heights";

    public int Run(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine($"usage: ./dev {Name} {Usage}");
            return 2;
        }
        var folder = Directory.CreateDirectory(args[0]).FullName;
        using var studio = new GlobeStudio(960, 720);
        Starfield.Create();
        // With no names after the folder, each world in WorldRecipe.Worlds is saved.
        foreach (var world in args.Length > 1 ? args[1..] : WorldRecipe.Worlds)
            Save(studio, world, view => Path.Combine(folder, $"{world}-{view}.png"));
        return studio.Report();
    }

    static void Save(GlobeStudio studio, string world, Func<string, string> pathOf)
    {
        var game = CurrentGame.Value = new OVGame(world);
        game.SetupPlanetSpecifics();
        // A world missing from BestSides gets longitude 0, the default of float.
        var globe = studio.Show(world, PlanetLevels.Of(game), BestSides.GetValueOrDefault(world));
        studio.Window.SaveScreenshot(pathOf("start"));
        globe.Levels = WorldLooks.PartlyIdeal(world, 1) with { Water = game.idealSeaLevel / game.elevationRange };
        studio.Window.SaveScreenshot(pathOf("terraformed"));
        File.WriteAllBytes(pathOf("height"), PlanetMaps.HeightMap(world, null).ToPixels().EncodePng());
        // The studio is shared, so this globe is removed before the next world is shown.
        globe.Node.DestroyNow();
        studio.App.Step(0);
    }
}
