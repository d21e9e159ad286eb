namespace Orvantis.Game.Tests.Render;

/// <summary>
/// The full maps of the last world shown large are kept by the process, not by an app, so these tests run when no
/// other test can show a world large and take that place.
/// </summary>
[Collection(nameof(KeptMaps))]
public sealed class KeptMapsTests : IDisposable
{
    readonly UiDriver _app = new();

    public KeptMapsTests() => UiSetup.Install();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_maps_of_a_world_shown_large_are_shared_and_go_once_no_globe_shows_them_and_another_has_been_large()
    {
        // Worlds that no other test shows, as the kept maps are the process's own.
        var kept = (CurrentGame.Value = new OVGame("Aja")).planetNodeInScene();
        var menu = FullGlobe("Aja");
        _app.WaitFor(() => kept.IsReady && menu.IsReady);
        var colours = kept.surfaceMaterial.MainTexture!;
        Assert.Same(colours, menu.surfaceMaterial.MainTexture);

        menu.Node.DestroyNow();
        var other = FullGlobe("Boreas");
        _app.WaitFor(() => other.IsReady);
        Assert.False(colours.IsDisposed);

        WorldSphere.DestroyCached();
        Assert.True(colours.IsDisposed);
        Assert.False(other.surfaceMaterial.MainTexture!.IsDisposed);

        WorldSphere FullGlobe(string world)
        {
            var globe = Node.With<WorldSphere>();
            globe.PopulateWithDefaultValues(world);
            globe.UseFullMaps();
            return globe;
        }
    }
}

[CollectionDefinition(nameof(KeptMaps), DisableParallelization = true)]
public sealed class KeptMaps;
