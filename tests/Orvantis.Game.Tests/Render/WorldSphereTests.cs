/*
 * Runs globes, stars, city lights and highways together in a driven app and checks what ends up on
 * their materials. A test usually starts a game, takes its globe from planetNodeInScene, changes
 * the game's data and then cues a change through Presenter. Maps and lights arrive later, so
 * results are read only after WaitFor has seen them come. Some tests read the app's log instead,
 * to see which background runs gave up or overlapped.
 */
namespace Orvantis.Game.Tests.Render;

public sealed class WorldSphereTests : IDisposable
{
    /// <summary>
    /// The driver is made before the constructor body runs, so UiSetup.Install already has an app
    /// to work in. xUnit builds the class anew for each test, which gives each its own driver.
    /// </summary>
    readonly UiDriver _app = new();

    public WorldSphereTests() => UiSetup.Install();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Each call makes a new game and puts it in the place of the current one, even though the
    /// world is the same.
    /// </summary>
    static OVGame StartOnMars() => CurrentGame.Value = new OVGame("Mars");

    /// <summary>
    /// The city goes straight into the list, so a test has to cue LightsChanged or call Refresh
    /// itself before lights are drawn. Both x and y are fractions of the map, with y counted up
    /// from the bottom.
    /// </summary>
    static OVCity Found(OVGame game, double x, double y)
    {
        game.cities.Add(new OVCity($"City {game.cities.Count}", x, y) { population = 1_000_000 });
        return game.cities[^1];
    }

    // The lights of cities are the red of each pixel's four bytes.
    static bool IsLit(Texture? lights, double x, double y) =>
        lights is not null
        && lights.Bytes[4 * ((int)((1 - y) * lights.Height) * lights.Width + (int)(x * lights.Width))] > 0;

    [Fact]
    public void A_game_keeps_its_globe_across_screens_and_another_game_on_that_world_gets_its_own()
    {
        Scene.Register("Elsewhere", () => { });
        Scene.Register(SceneNames.Main, () => { });
        Scene.Load(SceneNames.Main);
        _app.Step();
        var game = StartOnMars();
        var globe = game.planetNodeInScene();
        _app.WaitFor(() => globe.IsReady);
        var citiesColor = globe.surfaceMaterial.GetColor("_CitiesColor");

        Scene.Load("Elsewhere");
        _app.Step();
        // Leaving the screen hides the globe but does not destroy it, so the game can be handed
        // the same one again.
        Assert.False(globe.Visible);
        Assert.Same(globe, game.planetNodeInScene());

        // The globe made on the main screen follows the game, all but the colour of its cities.
        (game.baseHeat, game.baseSeaLevel, game.airPressure) = (258_600, 600_000, 900_000);
        game.researchLog.AddRange(Enumerable.Repeat(OVFacilityType.HeatIncrease1HeatingCluster, 10));
        _app.Step();
        Assert.Equal(0.2, globe.surfaceMaterial.GetFloat("WaterLevel"), 3);
        Assert.Equal(2, globe.surfaceMaterial.GetFloat("CloudLevel"));
        Assert.Equal(citiesColor, globe.surfaceMaterial.GetColor("_CitiesColor"));
        // A globe made without a game has nothing to follow.
        Assert.False(Node.With<WorldSphere>().shouldUpdatePlanet);

        // Globes belong to a game and not to a world: a second game on Mars gets a new one, and
        // the first game's sphere is gone a step later.
        Assert.NotSame(globe, StartOnMars().planetNodeInScene());
        _app.Step();
        Assert.True(globe.planetSphere.IsDestroyed);
    }

    [Fact]
    public void A_kept_size_comes_back_once_and_no_kept_size_changes_nothing()
    {
        var globe = Node.With<WorldSphere>();
        globe.PopulateWithDefaultValues("Venus");
        globe.Resize(3);
        // Nothing has been backed up yet, so the size stays at 3.
        globe.RestorePlanetScale();
        Assert.Equal(new Vector3(3), globe.planetSphere.LocalScale);

        globe.BackupPlanetScale(3);
        globe.Resize(18);
        globe.RestorePlanetScale();
        Assert.Equal(new Vector3(3), globe.planetSphere.LocalScale);
        globe.Resize(5);
        // The restore above used up the kept 3. If it were still held, this call would shrink the
        // globe from 5.
        globe.RestorePlanetScale();
        Assert.Equal(new Vector3(5), globe.planetSphere.LocalScale);
    }

    [Fact]
    public void A_globe_is_left_out_until_its_maps_come_and_a_star_seen_before_shows_its_face_at_once()
    {
        var globe = Node.With<WorldSphere>();
        globe.PopulateWithDefaultValues("Venus");
        Assert.False(IsDrawn(globe));
        _app.WaitFor(() => globe.IsReady);
        Assert.True(IsDrawn(globe));

        var sun = Star.CreateSun();
        _app.WaitFor(() => LateTexture.AllDelivered);
        // Black here would mean that the star's map had not been put on it.
        Assert.NotSame(Texture.Black, Face(sun));
        // The second sun is checked without any wait, so it must take the texture the first one
        // already holds.
        Assert.Same(Face(sun), Face(Star.CreateSun()));

        // The map outlives its last view by a moment, for a next screen that shows the same star, and then goes.
        var face = Face(sun)!;
        sun.DestroyNow();
        // Single throws unless exactly one star is left, which is why the first sun is destroyed
        // at once and not at the next step.
        Stage.FindAll<MeshRenderer>().Single(star => star.Node.Name == "Star").Node.DestroyNow();
        // No time passes between the last star's end and this one, so the map is still held. After
        // half a second without a view it is disposed.
        var next = Star.CreateSun();
        Assert.Same(face, Face(next));
        next.DestroyNow();
        _app.Advance(0.5);
        Assert.True(face.IsDisposed);

        // So does one that comes after its view has gone.
        Star.CreateSun().DestroyNow();
        _app.WaitFor(() => LateTexture.AllDelivered);
        _app.Advance(0.5);
        Assert.False(BackdropMap.IsHeld("Sun_Surface"));

        static bool IsDrawn(WorldSphere globe) =>
            globe.planetSphere.Get<MeshRenderer>()!.IsActive && globe.outerGlow.Get<MeshRenderer>()!.IsActive;

        static Texture? Face(Node star) => star.Get<MeshRenderer>()!.Material!.MainTexture;
    }

    /// <summary>
    /// Width 512 means the small maps and 2048 the full ones. Staying close for 0.1 seconds is too
    /// short and 0.5 is enough, while an approached globe needs no wait. A view that has moved off
    /// by the last step ends with small maps even after 0.5 seconds.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.1, 512)]
    [InlineData(false, false, 0.5, 2048)]
    [InlineData(true, false, 0.0, 2048)]
    [InlineData(false, true, 0.5, 512)]
    public void A_menu_globe_takes_full_maps_only_while_the_view_stays_close_to_it(
        bool approached,
        bool sweptPast,
        double secondsLarge,
        int width
    )
    {
        var camera = Node.With<Camera>();
        (camera.Orthographic, camera.OrthographicSize, camera.Node.WorldPosition) = (true, 1, new(0, 0, -20));
        var globe = Node.With<WorldSphere>();
        globe.PopulateWithDefaultValues("Mars");
        globe.SetScaleForPlanet(0.3f, includeWorldScale: true);
        _app.WaitFor(() => globe.IsReady);
        Assert.Equal(512, globe.surfaceMaterial.MainTexture!.Width);

        globe.IsApproached = approached;
        // Going from 1 to 0.16 makes the globe look about six times larger.
        camera.OrthographicSize = 0.16f;
        _app.Step();
        _app.Advance(secondsLarge);
        if (sweptPast)
            camera.Node.WorldPosition = new(40, 0, -20);
        // IsReady may still be true for the small maps, so the globe gets a step to react to the
        // camera before it is asked again.
        _app.Step();
        _app.WaitFor(() => globe.IsReady);
        Assert.Equal(width, globe.surfaceMaterial.MainTexture!.Width);
    }

    [Fact]
    public void Cities_founded_after_the_globe_was_built_get_lights_and_roads_on_it_and_on_the_map()
    {
        var game = StartOnMars();
        var globe = game.planetNodeInScene();
        // Both globe and map exist before any city does, so lights and roads can reach them only
        // through the cues below.
        var map = WorldSphere.CreateMap(game, Node.With<Image>()).Material!;
        var (ares, doomed, gale) = (Found(game, 0.3, 0.6), Found(game, 0.7, 0.3), Found(game, 0.5, 0.6));
        ares.tradeRoutes.AddRange([doomed.siteID, gale.siteID]);
        gale.tradeRoutes.Add(ares.siteID);

        Presenter.Cue(new LightsChanged());
        // The first cue went out while this city stood, so its light would stay if the older
        // drawing won.
        game.cities.Remove(doomed);
        Presenter.Cue(new LightsChanged());
        Presenter.Cue(new HighwaysChanged());
        _app.WaitFor(() => !CityLightsRenderer.Instance.IsBusy && map.GetTexture("_Highways") != Texture.White);
        _app.Step();

        var lights = map.GetTexture(CityLightsRenderer.Input);
        Assert.Same(globe.surfaceMaterial.GetTexture(CityLightsRenderer.Input), lights);
        Assert.Equal([true, true, false], [IsLit(lights, 0.3, 0.6), IsLit(lights, 0.5, 0.6), IsLit(lights, 0.7, 0.3)]);
        // Ares and Gale name each other but make one route, and the route to the removed city is
        // left out. Its ID stays in Ares' list until IncrementResources clears it.
        Assert.Single(HighwayLights.RoutesOf(game));
        game.IncrementResources(1, 1);
        Assert.Equal([gale.siteID], ares.tradeRoutes);
    }

    [Fact]
    public void A_newer_request_for_lights_stops_the_older_which_says_so_once_for_each_map_it_gave_up()
    {
        var game = StartOnMars();
        _ = game.planetNodeInScene();
        // Three hundred cities give the first run enough work to be still going when the second
        // Refresh comes. They lie between x = 0.1 and about 0.85.
        for (var i = 0; i < 300; i++)
            Found(game, 0.1 + i * 0.0025, 0.5);
        var renderer = CityLightsRenderer.Instance;

        renderer.Refresh();
        // The ID has to be read between the two calls, as the second Refresh takes the next
        // number.
        var stale = renderer.latestRequestID;
        renderer.Refresh();
        _app.WaitFor(() =>
            Logged()
                .Exists(line =>
                    line.EndsWith(
                        $"Cancelling _CityStaticMap for instance {stale} (latestRequestID: {stale + 1})",
                        StringComparison.Ordinal
                    )
                )
        );

        // The villages' map had no lights to draw, so only the cities' one gave up.
        Assert.Single(Logged(), line => line == $"Cancelling city lights task with ID {stale}");
    }

    [Fact]
    public void A_newer_request_for_roads_stops_the_run_before_it_and_waits_for_it_to_end()
    {
        var game = StartOnMars();
        var globe = game.planetNodeInScene();
        var (ares, gale) = (Found(game, 0.3, 0.6), Found(game, 0.6, 0.4));
        ares.tradeRoutes.Add(gale.siteID);

        for (var i = 0; i < 3; i++)
            Presenter.Cue(new HighwaysChanged());
        _app.WaitFor(() => globe.surfaceMaterial.GetTexture(HighwayLights.Input) != Texture.White);
        // Right after the cues both counts could be 0 and so equal. Waiting for the road texture
        // first makes sure that a run has been logged.
        _app.WaitFor(() =>
            Runs().Count(line => line.Contains("started")) == Runs().Count(line => line.Contains("finished"))
        );

        // A start adds one and any other line takes one away, so two starts in a row reach 2 and
        // fail. This holds only while each matching line is either a start or a finish.
        var running = 0;
        foreach (var line in Runs())
            Assert.InRange(running += line.Contains("started") ? 1 : -1, 0, 1);

        List<string> Runs() => [.. Logged().Where(line => line.Contains("Highway pathfinding thread"))];
    }

    /// <summary>
    /// Each call copies the messages logged so far, so a wait must call it again on every try.
    /// </summary>
    List<string> Logged() => [.. _app.Scope.Logged.Select(entry => entry.Message)];

    [Fact]
    public void A_hidden_globe_takes_up_the_maps_that_lava_leaves()
    {
        var game = StartOnMars();
        var globe = game.planetNodeInScene();
        globe.Visible = false;
        // The picture is stored under this game's ID before the cue, and its width of 8 cannot be
        // mistaken for the 512 or 2048 of the usual maps.
        TextureFolder.Write(
            PlanetMaps.TextureNameForPlanetAndMap("Mars", MapKind.Diffuse, game.gameID),
            new PixelBuffer(8, 4)
        );

        Presenter.Cue(new MapsChanged(game.gameID));
        _app.WaitFor(() => globe.IsReady);

        Assert.Equal(8, globe.surfaceMaterial.MainTexture!.Width);
    }
}
