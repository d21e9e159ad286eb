/*
 * Exercises the city screen by tapping its visible labels and checking both what is shown and what
 * changed in the game. Every test begins with Start, which builds a game on Mars with a city named
 * Ares, lets it run for a while and closes the popups; a test that needs more passes a callback
 * that alters the game first. AddHeaters is the usual callback, putting facilities in the city
 * without going through the build pages. Tests about sliding pages press raw screen points and
 * step frames themselves, since their outcome depends on when a click lands.
 */
namespace Orvantis.Game.Tests.Screens;

public class CityScreenTests
{
    const OVFacilityType Heater = OVFacilityType.HeatIncrease1HeatingCluster;

    /// <summary>
    /// Read afresh from the app data on each use, so a test must copy the value before tapping if
    /// it wants to compare.
    /// </summary>
    static int Points => OVArchiver.AppData().zp.total;

    /// <summary>
    /// The callback runs last, after the research and the mission list are set, so it can override
    /// either. It runs before the app advances, so its changes are already in place for the first
    /// frames.
    /// </summary>
    internal static TestApp Start(Action<OVGame>? prepare = null)
    {
        var app = TestApp.With(() =>
        {
            var game = Worlds.MarsWithCity("Ares");
            game.researchLog.Add(Heater);
            game.currentMissions.Clear();
            prepare?.Invoke(game);
            return game;
        });
        app.Advance(4, frameSeconds: 0.5);
        app.ClosePopups();
        return app;
    }

    /// <summary>
    /// Adds directly to the first city's list, so no credits are spent. Level and maximum both
    /// start at 1, which gives the upgrade test its baseline.
    /// </summary>
    static void AddHeaters(OVGame game, int count)
    {
        for (var i = 0; i < count; i++)
            game.cities[0]
                .facilities.Add(
                    new(game.cities[0])
                    {
                        type = Heater,
                        level = 1,
                        levelMax = 1,
                    }
                );
    }

    [Fact]
    public void The_hub_of_the_construction_rings_is_an_empty_hexagon()
    {
        using var app = Start();
        app.OpenCity("Ares").Taps("Build New Facility");

        // Single throws unless exactly one active hexagon lies outside a "Ring" parent; a hexagon
        // with no parent counts as outside too.
        var hub = Stage.FindAll<HexButton>().Single(hex => hex.Node.Parent?.Name != "Ring" && hex.Node.IsActiveInTree);
        Assert.Equal((null, null), (hub.Node.Child("Text"), hub.Node.Child("Image")));
        Assert.DoesNotContain(app.VisibleLabels, label => label.PlainText == "ARES");
    }

    [Fact]
    public void Closing_the_window_keeps_a_construction_just_ordered()
    {
        using var app = Start();
        app.OpenCity("Ares").Build("Heating Cluster");
        app.Restart();
        Assert.Contains("Under Construction: Heating Cluster", app.OpenCity("Ares").VisibleText);
    }

    [Fact]
    public void Building_several_is_limited_by_the_credits_and_each_pays()
    {
        using var app = Start();
        var price = app.Game.cities[0].PriceOf(Heater);
        // Two and a half prices pay for two facilities and leave half a price, which is what the
        // last assertion expects.
        app.Game.money = 2.5 * price;
        app.OpenCity("Ares").Taps("Build New Facility", "Temperature", "Heating Cluster", "Build Multiple");
        // Tapping at 99% of the slider's width asks for the largest number on offer, so the "Build
        // 2" label itself proves the limit.
        app.TapIn("Slider", 0.99f, 0.5f);
        app.Taps("Build 2");
        Assert.Equal(2, app.Game.cities[0].facilities.Count);
        Assert.Equal(0.5 * price, app.Game.money, tolerance: 1);
    }

    [Fact]
    public void Confirming_a_cancellation_leaves_a_facility_that_has_finished_meanwhile()
    {
        using var app = Start();
        app.OpenCity("Ares").Build("Heating Cluster").Taps("Under Construction", "Cancel");
        // The popup is held before construction finishes, so its yes block runs against a facility
        // that changed after the question was asked.
        var question = (OVPermissionPopup)app.Popup!;
        app.Game.cities[0].facilities[0].FinishConstruction();
        question.performYesBlock();
        Assert.Equal(Heater, Assert.Single(app.Game.cities[0].facilities).type);
    }

    [Fact]
    public void A_bought_slot_is_refunded_when_nothing_is_built_and_kept_when_something_is()
    {
        using var app = Start(game =>
        {
            // Five facilities and one purchased slot make the next slot cost points. With P points
            // at the start, buying gives P - 3 and 2 slots, going back restores P and 1, and
            // buying again then building ends at P - 3 with six facilities.
            AddHeaters(game, 5);
            game.cities[0].purchasedFacilities = 1;
        });
        var (city, points) = (app.Game.cities[0], Points);
        app.OpenCity("Ares").Taps("or spend 3 Zorvane Points now", "Confirm");
        Assert.Equal((points - 3, 2), (Points, city.purchasedFacilities));
        app.Back();
        Assert.Equal((points, 1), (Points, city.purchasedFacilities));

        app.Taps("Next Facility", "Confirm", "Temperature", "Heating Cluster", "Build");
        Assert.Equal((points - 3, 6), (Points, city.facilities.Count));
    }

    [Fact]
    public void Facilities_are_upgraded_and_hurried_together_and_can_then_be_turned_down()
    {
        using var app = Start(game => AddHeaters(game, 2));
        app.Game.changeZorvanePoints(100);
        var facilities = app.Game.cities[0].facilities;
        app.OpenCity("Ares")
            .Taps("Heating Cluster I", "Upgrade", "Upgrade All", "Confirm", "Hurry", "Hurry All", "Confirm");
        Assert.All(facilities, facility => Assert.Equal(2, facility.levelMax));

        app.ClosePopups();
        // The far left of the slider picks the lowest level, so a level II facility is shown
        // running at I.
        app.TapIn("Slider", 0.01f, 0.5f);
        Assert.True(app.Shows("Level II (I)"));
        app.Taps("Disable", "Demolish", "Confirm");
        // Only one of the two is demolished, and the one left has really reached level 2.
        Assert.Equal(2, Assert.Single(facilities).level);
        Assert.True(app.Shows("Local Culture"));
    }

    [Fact]
    public void The_list_takes_no_taps_while_the_site_details_slide_in_but_does_while_a_facility_does()
    {
        using var app = Start(game => AddHeaters(game, 1));
        app.OpenCity("Ares");
        // Both points are taken before any click, because later clicks must land at fixed places
        // whatever is moving.
        var (header, row) = (app.Locate("Header")!.Value, app.Locate("Heating Cluster I")!.Value);

        Click(header);
        Click(row);
        app.Advance(0.4);
        Assert.False(app.Shows("Disable"));

        Click(row);
        app.Advance(0.4);
        Assert.True(app.Shows("Disable"));

        // A facility's page leaves the list free, so that the next row can be tapped at once.
        Click(row);
        Click(app.Locate("Build New Facility")!.Value);
        app.Advance(0.1);
        Assert.Equal(nameof(NewFacilityViewController), app.SceneName);

        // Makes no Advance call, so two clicks in a row can fall within the same slide.
        void Click(Vector2 point)
        {
            app.Press(point);
            app.Release();
        }
    }

    [Fact]
    public void A_page_replaced_on_its_way_in_turns_back_whole_and_is_gone_once_out_of_sight()
    {
        using var app = Start(game => AddHeaters(game, 1));
        app.OpenCity("Ares");
        var row = app.Locate("Heating Cluster I")!.Value;
        app.Press(row);
        app.Release();
        // The newest page is the panel's last child; holding it allows it to be followed after
        // another replaces it.
        var first = Stage.Find("Side Panel")!.Children[^1];
        var panelWidth = first.width();
        for (var frame = 0; frame < 4; frame++)
            app.Step();
        // Proves the page is still partly out, otherwise the second click would not interrupt a
        // slide.
        Assert.InRange(first.left(), 1, panelWidth * 0.9f);

        app.Press(row);
        app.Release();
        var lefts = new List<float>();
        // Positions are recorded before each step, so the last one is where the page stood just
        // before it was destroyed. Fifteen frames is the limit for that to happen.
        for (var frame = 0; frame < 15 && !first.IsDestroyed; frame++)
        {
            lefts.Add(first.left());
            Assert.Equal(1, OpacityGroup.AlphaOf(first));
            app.Step();
        }

        Assert.True(first.IsDestroyed);
        // Equality with the sorted copy means the page never moves back towards the left.
        Assert.Equal(lefts.Order(), lefts);
        Assert.Equal(panelWidth, lefts[^1], tolerance: 0.5f);
        Assert.True(app.Shows("Disable"));
    }

    [Fact]
    public void A_paused_game_refuses_orders()
    {
        using var app = Start(game => AddHeaters(game, 1));
        app.Game.paused = true;
        app.OpenCity("Ares").Taps("Heating Cluster I", "Disable");
        Assert.True(app.Shows("Game Paused"));
        Assert.False(app.Game.cities[0].facilities[0].isDisabled);
    }

    [Fact]
    public void A_click_on_Rename_while_the_page_slides_in_opens_the_name_popup()
    {
        using var app = Start();
        // The city must be stored under this key before the screen opens. Opening it directly
        // leaves the test in charge of the frames during the slide.
        AppDelegate.Instance.segueObjectValues[SiteNavigation.SiteKey] = app.Game.cities[0];
        ScreenController.Open<ExamineCityViewController>();
        // The player clicks as soon as the button comes into the window.
        for (var frame = 0; frame < 30 && app.Locate("Rename") is null; frame++)
            app.Step();

        // A click takes a few frames, in which the page goes on sliding under the pointer.
        app.Press(app.Locate("Rename")!.Value);
        app.Step();
        app.Step();
        app.Release();
        app.Advance(0.5);

        Assert.NotEmpty(Stage.FindAll<TextField>());
    }

    [Fact]
    public void The_name_popup_takes_what_is_typed_at_once_in_place_of_the_old_name()
    {
        using var app = Start();
        app.OpenCity("Ares").Taps("Rename");

        // Type is used without Fill, so the old name must give way by itself; appending would
        // yield "AresNova".
        app.Type("Nova");
        app.Taps("yesButton");

        Assert.Equal("Nova", app.Game.cities[0].name);
    }

    [Fact]
    public void Renaming_trims_first_shows_markup_as_typed_and_follows_into_trade_routes()
    {
        // The effect's name contains "Ares", which gives the renaming something to carry over in
        // another city.
        using var app = Start(game =>
            Worlds.AddCity(game, "Hellas", 50).effects.Add("Trade Route with Ares", (EffectZone.Money, 1))
        );
        // Only after trimming does this equal the other city's name, so the refusal shows that
        // trimming comes before the duplicate check.
        app.OpenCity("Ares").Taps("Rename").Fill(" Hellas ");
        app.Taps("yesButton");
        Assert.True(app.Shows("Name Already Taken"));

        app.ClosePopups();
        app.Taps("Rename").Fill("<b>Nova</b> ");
        app.Taps("yesButton");
        Assert.True(app.Shows("<b>Nova</b>"));
        Assert.True(app.Taps("HELLAS >>").Shows("Trade Route with <b>Nova</b>"));
    }

    [Fact]
    public void Demolishing_the_socket_city_costs_its_price_and_the_elevator()
    {
        // The elevator's base is set to this city's site, which ties its loss to the demolition.
        using var app = Start(game =>
            (game.orbit.hasBuiltSpaceElevator, game.orbit.elevatorBase) = (true, game.cities[0].siteID)
        );
        // Read after Start, because money may have changed while the game ran.
        var money = app.Game.money;
        app.OpenCity("Ares").Taps("Demolish", "Confirm");
        Assert.Empty(app.Game.cities);
        Assert.False(app.Game.orbit.hasBuiltSpaceElevator);
        Assert.Equal(money - 1000, app.Game.money, tolerance: 10);
        Assert.Equal(SceneNames.Main, app.SceneName);
    }

    [Fact]
    public void An_empty_city_can_only_build_homes()
    {
        using var app = Start(game =>
        {
            game.cities[0].effects = new();
            game.cities[0].population = 0;
        });
        app.OpenCity("Ares").Taps("Build New Facility", "Temperature");
        Assert.True(app.Shows("This city has been abandoned"));
        // The same empty city gives no bar for homes but an Abandoned bar for the crèche.
        Assert.Equal(BuildBar.None, app.Game.cities[0].BarOn(OVFacilityType.Habitations1HabUnit));
        Assert.Equal(BuildBar.Abandoned, app.Game.cities[0].BarOn(OVFacilityType.Population1ChildrensCreche));
    }

    [Fact]
    public void The_log_shows_an_entry_and_closes_it_on_switching_lists()
    {
        using var app = Start(game => game.AddHistoryEntry("Dust Season", "The airlocks are shut."));
        app.Open<HistoryViewController>();
        Assert.True(app.Taps("Dust Season").Shows("The airlocks are shut."));
        Assert.False(app.Taps("Notifications").Shows("The airlocks are shut."));
    }
}
