using Orvantis.Desktop.Windowing;

namespace Orvantis.Dev.Globes;

/// <summary>A window with a camera and a sun, for looking at globes outside the game's screens.</summary>
internal sealed class GlobeStudio : IDisposable
{
    public GlobeStudio(int width, int height)
    {
        Window = new(width, height);
        (Camera, Sun) = AddCameraAndSun(0.56f);
    }

    public UiDriver App { get; } = new();
    public GameWindow Window { get; }
    public Camera Camera { get; }
    public Node Sun { get; }

    /// <param name="size">Half the height of the flat view.</param>
    public static (Camera Camera, Node Sun) AddCameraAndSun(float size)
    {
        var (camera, sun) = (Node.With<Camera>(), Node.With<Light>().Node);
        (camera.Orthographic, camera.OrthographicSize, camera.Node.WorldPosition) = (true, size, new(0, 0, -4));
        sun.WorldRotation = Node.Euler(12, 38, 0);
        return (camera, sun);
    }

    /// <summary>A still globe with its full maps, the given longitude towards the camera.</summary>
    public WorldSphere Show(string world, PlanetLevels levels, float longitude = 0)
    {
        var globe = Node.With<WorldSphere>();
        globe.Populate(world, levels);
        globe.RotationSpeed = 0;
        globe.Rotate(new(0, longitude + 90, 0));
        globe.UseFullMaps();
        App.WaitFor(() => globe.IsReady);
        return globe;
    }

    /// <summary>Prints what went wrong, such as a shader that does not compile, and returns the exit code.</summary>
    public int Report()
    {
        foreach (var error in App.Scope.Errors)
            Console.Error.WriteLine(error);
        return App.Scope.Errors.Any() ? 1 : 0;
    }

    public void Dispose()
    {
        App.Dispose();
        Window.Dispose();
    }
}
