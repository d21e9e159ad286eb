/*
 * Checks the views of space around a world: photo mode, the view from orbit, passing ships, the
 * flare, small animations and the event tester. Most tests start an app through Mars or
 * InPhotoMode, move its clock by Advance or Step, and look at the stage. Film stands in for the
 * screen capture and keeps the visible words, so a test can tell what a picture would have held.
 * Film must be loaded before the share button is tapped. Tests of plain rules call the function
 * directly, with a TestScope or with nothing at all, and the two animation tests use a bare
 * UiDriver.
 */
namespace Orvantis.Game.Tests.Screens;

public class SpaceTests
{
    /// <summary>
    /// Looked up at every use, so it gives the screen active at that moment and not one kept from
    /// before a scene change. It is null-forgiving, so the main screen has to be up.
    /// </summary>
    static GameViewController MainScreen => ScreenController.Active<GameViewController>()!;

    /// <summary>
    /// A moon gives its planet, and a planet gives its star. A name that is not known falls back to
    /// "Sun".
    /// </summary>
    [Theory]
    [InlineData("Moon", "Earth")]
    [InlineData("Pluto", "Charon")]
    [InlineData("Titan", "Saturn")]
    [InlineData("Aja", "TRAPPIST-1")]
    [InlineData("Mars", "Sun")]
    [InlineData("Nowhere", "Sun")]
    public void Photo_mode_names_the_body_that_a_world_circles(string world, string parent)
    {
        using var scope = TestScope.Installed();
        Assert.Equal(parent, PhotoMode.ParentPlanetName(world));
    }

    [Fact]
    public void A_photograph_holds_the_facts_but_no_controls_and_the_screen_is_restored()
    {
        using var app = InPhotoMode();
        var film = Film.Load(app);
        app.Tap("ShareButton");
        // The city's name contains "<b>", which has to appear as typed and not be taken for
        // markup.
        Assert.Contains("Ares <b> - pop. 100", film.Text);
        Assert.Contains("BIOMASS", film.Text);
        Assert.DoesNotContain("OUTPOSTS", film.Text);
        Assert.DoesNotContain("Info Overlay", film.Text);
        app.WaitFor(() => app.Popup is not null);
        // The share writes one PNG into the data folder, and the popup awaited above marks that it
        // has finished.
        var picture = Assert.Single(Directory.GetFiles(Path.Combine(AppScope.DataFolder, "Orvantis"), "*.png"));
        Assert.StartsWith(Sharing.PhotoFileName, Path.GetFileName(picture));
        app.ClosePopups();
        Assert.False(app.Shows("STATISTICS"));

        // With the overlay switched off, the next picture holds the credit line and no other
        // words.
        app.Tap("Info Overlay");
        app.Tap("ShareButton");
        Assert.Equal("Made with Orvantis", film.Text);
        app.WaitFor(() => app.Popup is not null);
    }

    [Fact]
    public void Sliders_pose_the_scene_and_leaving_puts_the_backdrop_back()
    {
        using var app = InPhotoMode();
        var stage = MainScreen.Planet;
        // The order here is the one that the indexes in the loop below refer to, and it matches
        // the order of the sliders.
        Node[] bodies = [stage.Globe.planetSphere, stage.pointLight, stage.parentPlane];
        var before = bodies.Select(body => body.Forward).ToArray();
        // Half way is the resting place, so 0.75 is a quarter of a full turn from it: 90 degrees,
        // backwards for the planet and the light and forwards for the parent.
        foreach (var name in (string[])["rotationSlider", "lightSlider", "parentSlider"])
            Stage.Find(name)!.Get<Slider>()!.Value = 0.75f;
        app.Tap("Star Background");
        app.Advance(1);
        Assert.False(stage.Stars.Enabled);
        foreach (var (i, degrees) in ((int, float)[])[(0, -90), (1, -90), (2, 90)])
            AssertNear(Vector3.Transform(before[i], Node.Euler(0, degrees, 0)), bodies[i].Forward);

        // Starting angles given outright are where the planet stands with its slider in the middle.
        Stage.Find<PhotoMode>()!.Init(30, 0, 0);
        Stage.Find("rotationSlider")!.Get<Slider>()!.Value = 0.5f;
        Assert.Equal(30, Node.EulerOf(bodies[0].WorldRotation).Y, 2);

        // Leaving has to undo both the hidden stars and the turned parent, as the main screen goes
        // on using the same stage.
        app.Back();
        Assert.True(stage.Stars.Enabled);
        AssertNear(before[2], stage.parentPlane.Forward);
    }

    [Fact]
    public void The_view_from_orbit_fades_its_controls_which_still_work_where_they_were()
    {
        using var app = Mars();
        app.OpenCity("Ares");
        app.Tap("View from Orbit");
        // Four seconds without a touch are enough for the controls and the title to fade.
        app.Advance(4);
        Assert.False(app.Shows("ARES"));
        var film = Film.Load(app);
        // The button is tapped while faded. It must still answer, and the picture must show the
        // title again, as the words below prove.
        app.TapIn("Button_Share", 0.5f, 0.5f);
        Assert.Equal("ARES\nMARS\nMade with Orvantis", film.Text);
        Assert.True(AppDelegate.shouldHideWelcomePopup);
        app.WaitFor(() => app.Popup is not null);
        var picture = Path.GetFileName(
            Assert.Single(Directory.GetFiles(Path.Combine(AppScope.DataFolder, Sharing.Album), "*.png"))
        );
        // The name ends in a date and a time made of fixed-width digits, so it holds no character
        // that a file name could not.
        Assert.Matches(@"^Orvantis\d\d-\d\d-\d{4}_\d\d-\d\d-\d\d\.png$", picture);
        app.ClosePopups();

        app.Advance(4);
        Assert.False(app.Shows("ARES"));
        app.Tap("Sky");
        Assert.True(app.Shows("ARES"));
        app.Back();
        Assert.Equal(nameof(ExamineCityViewController), app.SceneName);

        app.Tap("View from Orbit");
        app.Advance(4);
        // The faded "X" is looked up among all labels and tapped by its position. Single also
        // fails the test if a second "X" is on the stage.
        var close = Stage.FindAll<Label>().Single(label => label.Text == "X").Node;
        app.TapAt(close.ScreenRect.Center);
        Assert.Equal(nameof(ExamineCityViewController), app.SceneName);
    }

    /// <summary>
    /// The ship changes between 0.32 and 0.33, and by 0.67 it is the one numbered after the world's
    /// factionID, here 1. An override of 3 wins even at an independence of 0.
    /// </summary>
    [Theory]
    [InlineData(0.32, OVFaction.None, "Ship_SpaceShuttle")]
    [InlineData(0.33, OVFaction.None, "Ship_incomingTransmition")]
    [InlineData(0.67, OVFaction.None, "Ship_1")]
    [InlineData(0, (OVFaction)3, "Ship_3")]
    public void The_passing_ship_follows_independence_unless_overridden(
        double independence,
        OVFaction forced,
        string ship
    )
    {
        using var scope = TestScope.Installed();
        Assert.Equal(
            ship,
            ShipManager.ShipFor(
                new()
                {
                    independence = independence,
                    factionID = (OVFaction)1,
                    orbitalShipOverride = forced,
                }
            )
        );
    }

    [Fact]
    public void Ships_wait_for_the_setting_and_for_a_clear_view_and_leave_when_a_view_opens()
    {
        using var app = Mars();
        var traffic = MainScreen.shipManager;
        OVArchiver.Save(false, OVConstants.OVSpaceshipsEnabledUDKey);
        // Clears whatever is already flying, so that a ship seen later must have been launched
        // under the setting just saved.
        traffic.HideAllShips();
        // Four minutes pass in frames of one second, long enough for a ship to have come due.
        app.Advance(240, frameSeconds: 1);
        Assert.Empty(traffic.activeShips);

        MainScreen.OpenView(HexMenu.Research);
        OVArchiver.Save(true, OVConstants.OVSpaceshipsEnabledUDKey);
        // The setting is now on, but the open view still holds the ship back.
        app.Step();
        Assert.Empty(traffic.activeShips);
        MainScreen.CloseView();
        // One frame after the view closes the ship is there: the wait already served counts, and
        // no new one begins.
        app.Step();
        var ship = Assert.Single(traffic.activeShips);

        MainScreen.OpenView(HexMenu.Research);
        app.Advance(0.5);
        // Half a second after a view opens the ship is far off but still exists; half a second
        // later it is destroyed.
        Assert.True(ship.WorldPosition.Z >= 50);
        app.Advance(0.5);
        Assert.True(ship.IsDestroyed);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void The_transmission_ship_answers_one_tap_and_always_reports_that_it_has_gone(bool goingTo, bool tap)
    {
        using var app = Mars();
        // The ship has to arrive, speak and leave although the game is paused.
        app.Game.paused = true;
        var (taps, departures) = (0, 0);
        IncomingTransmitionShip.Launch(MainScreen, goingTo, () => taps++, () => departures++);
        app.AdvanceUntil(() => app.Shows("<<< Incoming Transmission >>>"));
        if (tap)
        {
            app.Tap("RewardButton");
            // The second tap finds nothing to press, so the reward cannot be taken twice.
            Assert.False(app.TryTap("RewardButton"));
        }
        // A tapped ship must be gone within 15 seconds. One left alone is allowed 70, as it waits
        // for an answer first.
        app.AdvanceUntil(() => departures > 0, limitSeconds: tap ? 15 : 70);
        Assert.Equal((tap ? 1 : 0, 1), (taps, departures));
        Assert.False(app.Shows("Incoming Transmission"));
    }

    [Fact]
    public void The_flare_passes_over_a_popup_opened_after_it_and_leaves_nothing_behind()
    {
        using var app = Mars();
        app.Game.ShowFlare();
        Prompts.Tell("Reward", "Well done.");
        app.Advance(0.2);
        // "lare" matches both "flareMain" and "FlareTwo" whatever the case of the first letter.
        // The list is made now because the nodes are checked again after they are destroyed.
        var flares = Stage
            .FindAll<Image>()
            .Select(image => image.Node)
            .Where(node => node.Name.Contains("lare"))
            .ToList();
        // Order compares strings by culture, not by code, so "flareMain" comes before "FlareTwo"
        // despite its small letter.
        Assert.Equal(["flareMain", "flareMain", "FlareTwo", "FlareTwo"], flares.Select(flare => flare.Name).Order());
        var flare = flares.First(node => node.Name == "flareMain");
        // A later sibling is drawn on top, so the flare covers the popup though that was opened
        // after it.
        Assert.True(flare.SiblingIndex > app.Popup!.Node.SiblingIndex);
        Assert.True(flare.LocalScale.X > 30 && Math.Abs(flare.AnchoredPosition.X) < 40);
        app.Advance(0.3);
        Assert.All(flares, node => Assert.True(node.IsDestroyed));
    }

    [Fact]
    public void A_blink_keeps_within_its_bounds_and_ends_opaque()
    {
        using var app = new UiDriver();
        var card = new Node();
        card.Add(new BlinkEffect(6, 0.5f, 1, seconds: 3));
        var seen = new List<float>();
        for (var frame = 0; frame < 120; frame++)
        {
            app.Step();
            seen.Add(card.Get<OpacityGroup>()!.Alpha);
        }
        // The lower bound has to be reached exactly, which also shows that the card did blink.
        Assert.Equal(0.5f, seen.Min());
        // The blink must be over by the hundredth frame and must leave the card at full opacity,
        // not at whatever value it had when time ran out.
        Assert.All(seen.TakeLast(20), alpha => Assert.Equal(1, alpha));
    }

    [Fact]
    public void A_sprite_cycle_rests_three_beats_on_its_last_sprite_and_ends_when_disabled()
    {
        using var app = new UiDriver();
        string[] names = ["Zone_0", "Zone_1"];
        var image = Node.With<Image>();
        var cycle = image.Node.Add(new AnimatedSprite(names, speed: 1, delayLastSprite: true) { animate = false });
        app.Step(5);
        Assert.Null(image.Sprite);
        cycle.animate = true;
        // Half a beat in, so that the checks fall in the middle of each beat and not on the moment
        // of change.
        app.Step(0.5);
        // At speed 1 a beat lasts a second: the first sprite has one beat, the last has three, and
        // then the cycle starts over.
        foreach (var due in (int[])[0, 1, 1, 1, 0])
        {
            Assert.Same(Sprite.Load(names[due]), image.Sprite);
            app.Step(1);
        }

        // Once disabled, the cycle is over.
        cycle.Enabled = false;
        // Emptied so that any later write by the cycle would show, even of the sprite it had last.
        image.Sprite = null;
        cycle.Enabled = true;
        app.Step(5);
        Assert.Null(image.Sprite);
    }

    /// <summary>
    /// A space goes before a capital that follows a small letter. With acronyms preserved, the last
    /// capital of a run also starts a new word, so "FFIChoose" becomes "FFI Choose". Existing
    /// spaces are not doubled, and a blank name gives an empty caption.
    /// </summary>
    [Theory]
    [InlineData("boonTradeRouteEstablished", false, "boon Trade Route Established")]
    [InlineData("factionFFIChooseGrant", false, "faction FFIChoose Grant")]
    [InlineData("factionFFIChooseGrant", true, "faction FFI Choose Grant")]
    [InlineData("Already Spaced", false, "Already Spaced")]
    [InlineData("  ", false, "")]
    public void An_event_name_is_spaced_before_its_words(string name, bool preserveAcronyms, string caption) =>
        Assert.Equal(caption, PropertyEditorViewController.AddSpacesToSentence(name, preserveAcronyms));

    [Fact]
    public void The_tester_sets_sound_figures_only_and_fires_events()
    {
        using var app = Mars();
        // Paused, so the money stays exactly as set and can be compared without a tolerance.
        app.Game.paused = true;
        app.Open<PropertyEditorViewController>();
        // The first entry is taken and the rest must leave it alone: empty, not a number, NaN, and
        // one too large for a float, which would come out as infinity.
        foreach (var entry in (string[])["1234.5", "", "lots", "NaN", "1e999"])
            Set("Money", entry);
        // Points are whole and have to fit 32 bits, so 1.5 and 99999999999 are refused and 77
        // stands.
        foreach (var entry in (string[])["77", "1.5", "99999999999"])
            Set("ZP", entry);
        // A figure passes through a 32-bit float, so a long one loses its last digits.
        Set(nameof(PropertyEditorViewController.Stats.Heat), "258600.123");
        // Near 258,600 neighbouring floats are 1/64 apart, so the figure is stored as 258600.125.
        Assert.Equal((double)258600.123f, app.Game.baseHeat);
        app.Tap("VICTORY");
        Assert.Equal(
            (1234.5, 77, 1.0, true),
            (app.Game.money, Prompts.PointsBalance, app.Game.independence, app.Game.hasBeenVictorious)
        );

        var captions = app
            .VisibleLabels.Where(label => label.Node.Name == "Event")
            .Select(label => label.Text)
            .ToList();
        // The captions are the spaced form of the event names, so taking the spaces out gives the
        // raw name back.
        Assert.Equal(OVZuva.EventNames[0], captions[0].Replace(" ", ""));
        // The test inside has an effect: it taps one caption after another until a popup opens, so
        // events that open none are passed over.
        Assert.Contains(captions, caption => app.TryTap(caption) && app.Popup is not null);

        // Typing alone changes nothing that is checked here; the figure is handed over when its
        // button is tapped.
        void Set(string name, string entry)
        {
            Stage.Find($"{name}Field")!.Get<TextField>()!.Text = entry;
            app.Tap($"{name}Button");
        }
    }

    static TestApp Mars(string city = "Ares") => TestApp.With(() => Worlds.MarsWithCity(city));

    static TestApp InPhotoMode()
    {
        var app = Mars("Ares <b>");
        app.Tap("Button_World");
        // Gives the move to the world view time to end before the camera icon is tapped.
        app.Advance(1.2);
        app.Tap("Icon_Camera");
        return app;
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.InRange(Vector3.Distance(expected, actual), 0, 0.01f);

    /// <summary>Keeps the words that were on screen when the last picture was taken.</summary>
    sealed class Film(TestApp app) : IScreenCapture
    {
        public string Text { get; private set; } = "";

        public static Film Load(TestApp app) => (Film)AppScope.Set<IScreenCapture>(new Film(app));

        public PixelBuffer Capture()
        {
            Text = app.VisibleText;
            // The picture's content does not matter, so a tiny one is enough to be saved as a
            // file.
            return new(2, 2);
        }
    }
}
