/*
 * Draws a random world, shows it as a turning globe with its figures, and starts a game on it if
 * the player wishes. Build sets up the widgets and starts the first draw, and the reload button
 * starts further ones through randomize. The routine asynchRandomize generates the world, has its
 * maps made, fills the globe and the sheet, and keeps both buttons disabled until it is done. The
 * drawn world stays in _world, from which newGameTapped makes the game that goes on to the choice
 * of a faction.
 */
using System.Collections;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Worlds;

/// <summary>Draws worlds at random until the player likes one, and lists those already played on.</summary>
public sealed class RandomPlanetViewController : ScreenController
{
    const float GlobeHeight = 0.12f;
    const float PlaceholderDiameter = 1.2f;
    const float SpinSpeed = 5;

    static readonly string[] SizeWords = [Key("Tiny"), Key("Small"), Key("Average"), Key("Large"), Key("Huge")];

    WorldSheet _sheet = null!;
    Label loadingLabel = null!;
    ZKButton randomizeButton = null!;
    ZKButton startButton = null!;
    WorldSphere planetNode = null!;
    Node emptyWorld = null!;
    /// <summary>
    /// Null until the first draw has generated a world, and replaced by each later draw.
    /// </summary>
    RandomWorld? _world;

    // Building the screen again would draw another world in place of the one shown.
    protected override bool CanRebuild => false;

    /// <summary>
    /// The x follows the shape of the screen: at 1600 by 800 it is twice FreeCentre, while the
    /// height stays at 0.12.
    /// </summary>
    Vector3 GlobePosition => new(WorldSheet.FreeCentre * ScreenWidth / ScreenHeight, GlobeHeight, 0);

    protected override bool BacksOutDuringTutorial => true;

    protected override void Build()
    {
        // Tells the faction screen to lead back here, rather than to the orbit selection, when the
        // player backs out of it.
        AppDelegate.Instance.fromRandomPlanet = true;
        MenuParts.AddStarryCamera();
        MenuParts.AddSunlight(Node.Euler(12, 42, 0));
        planetNode = Node.Add<WorldSphere>();
        emptyWorld = MeshRenderer
            .Create("emptyWorld", Mesh.Sphere, new("Planet/EmptyGrid") { Blend = BlendMode.Alpha })
            .Node;
        (emptyWorld.WorldPosition, emptyWorld.WorldRotation) = (GlobePosition, Node.Euler(-18, 0, 0));
        emptyWorld.LocalScale = new(PlaceholderDiameter);

        _sheet = new(mainCanvas);
        var text = _sheet.Text.Node;
        loadingLabel = UIKit.addLabel(0, 0, text.width(), text.height(), text).Styled("", 16).Spaced(3);
        var row = _sheet.ButtonRow;
        // Two equal buttons with 10 between them: a row 210 wide gives 100 to each.
        var half = (row.Width - 10) / 2;
        randomizeButton = MenuParts.AddButton(
            new(row.X, row.Y, half, row.Height),
            mainCanvas,
            stringForKey("RELOAD"),
            randomize
        );
        startButton = MenuParts
            .AddButton(
                new(row.X + half + 10, row.Y, half, row.Height),
                mainCanvas,
                stringForKey("NEW GAME"),
                newGameTapped
            )
            .Named("startButton");
        _sheet.AddStrip(Node.With<SavedWorldsCollectionViewController>());
        MenuParts.AddBackButton(mainCanvas, OnBack);
        // Comes last because the draw at once uses the sheet, the label, both buttons and the
        // placeholder made above.
        randomize();
    }

    protected override void OnBack() => Open<BundleListViewController>();

    /// <summary>
    /// The null test covers a frame that comes before Build has made the placeholder.
    /// </summary>
    protected override void OnUpdate() => emptyWorld?.Rotate(Vector3.UnitY, -SpinSpeed * Frame.DeltaTime);

    void randomize()
    {
        AnalyticsController.Instance.LogCustom("Generated Random World", new() { ["Has Purchased"] = "Purchased" });
        StartRoutine(asynchRandomize());
    }

    IEnumerator asynchRandomize()
    {
        SetBusy(true);
        (_sheet.Subtitle.Text, _sheet.Text.Text) = ("", "");
        // Hides the globe of the last draw while the placeholder is up; before the first draw
        // there may be no sphere to hide.
        planetNode.planetSphere?.Active = false;
        loadingLabel.Text = stringForKey("RENDERING STATS...");
        // Generation below runs within the routine itself and holds up the frame, so the busy
        // state gets a frame to appear first.
        yield return Wait.NextFrame;

        SaveFolder.clearTexturesAndSaveFiles();
        _world = WorldGenerator.Generate(WorldGenerator.FreshName());
        var name = _world.Record.planetName;
        _sheet.Title.Text = Prompts.Upper(name);

        loadingLabel.Text = stringForKey("RENDERING ELEVATION...");
        // The maps are made on a worker thread, and the routine goes on only when each is
        // finished, so the height map is complete before the surface is begun and both before the
        // globe is filled.
        yield return Task.Run(() => PlanetMaps.HeightMap(name, null));
        loadingLabel.Text = stringForKey("RENDERING SURFACE...");
        yield return Task.Run(() => PlanetMaps.DiffuseMap(name, null));
        loadingLabel.Text = stringForKey("BUILDING PLANET...");
        // A game made only to read figures from. It never becomes the current game; newGameTapped
        // makes another from the same record.
        var preview = WorldGenerator.NewGame(_world.Record);
        ShowGlobe(preview);
        yield return Wait.Until(() => planetNode.IsReady);

        var size = preview.planetSize;
        _sheet.Subtitle.Text = stringForKey("Class %@ (%@)", ((int)size).ToRomanNumeral(), SizeWord(size));
        _sheet.Text.Text = Describe(preview, _world.HasNatives);
        _sheet.Text.ScrollTo(0);
        SetBusy(false);
    }

    /// <summary>
    /// The reload button is switched first, because updateForPurchase copies its state to the start
    /// button.
    /// </summary>
    void SetBusy(bool busy)
    {
        emptyWorld.Active = loadingLabel.Node.Active = busy;
        randomizeButton.setEnabled(!busy);
        updateForPurchase();
    }

    /// <summary>A new world can begin whenever another can be drawn.</summary>
    public void updateForPurchase()
    {
        // This runs twice in each draw and hands over newGameTapped every time, so the earlier
        // listeners are dropped to keep one tap at one call.
        startButton.ClearListeners();
        startButton.Titled(stringForKey("NEW GAME"), newGameTapped);
        startButton.setEnabled(randomizeButton.isEnabled);
    }

    void ShowGlobe(OVGame preview)
    {
        planetNode.Populate(
            preview.planetName,
            PlanetLevels.Of(preview) with
            {
                Bio = preview.biomassRatio(),
                Science = 0,
            },
            preview.retrogradeRotation
        );
        planetNode.Move(GlobePosition);
        planetNode.RotationSpeed = SpinSpeed;
        // Sizes count from 1, so the smallest world comes to 0.79, a middle one of size 3 to 1.17
        // and the largest, of size 5, to 1.55.
        planetNode.Resize(0.6f + 0.19f * (int)preview.planetSize);
    }

    void newGameTapped()
    {
        // Ignores a tap before any world is drawn, and a second tap while the next screen is
        // already loading.
        if (_world is null || Scene.IsLoading)
            return;
        var game = WorldGenerator.NewGame(_world.Record);
        NewGameRoad.Begin(game);
        WorldGenerator.Keep(_world, game);
    }

    /// <summary>
    /// Sizes run from 1 to 5 and the words from index 0: size 1 is "Tiny" and size 5 "Huge". Moons
    /// are named by the same scale.
    /// </summary>
    static string SizeWord(OVPlanetSize size) => stringForKey(SizeWords[(int)size - 1]);

    static string Describe(OVGame world, bool hasNatives)
    {
        // The order is that of the placeholders in the text below, so a figure moved or added here
        // must be moved or added there too.
        double[] figures =
        [
            world.heat(),
            world.airPressure,
            world.oxygenContent,
            world.seaLevel(true),
            world.idealSeaLevel,
            world.elevationRange,
        ];
        var text = stringForKey(
            "Temperature: %@ mK\nPressure: %@ Pa\nOxygen: %@ ppm\nSea Level: %@ cm\n\nIdeal Sea Level: %@ cm\nElevation Range: %@ cm",
            [.. figures.Select(figure => OVConstants.FormatNumber(figure))]
        );
        if (world.orbit.moons.Count > 0)
            text +=
                stringForKey("\n\nMOONS")
                + string.Concat(
                    world.orbit.moons.Select(moon => stringForKey("\n-%@ (%@)", moon.name, SizeWord(moon.size)))
                );
        return hasNatives ? text + stringForKey("\n\nNative Civilization Detected") : text;
    }
}
