/*
 * Exercises the main screen and what opens over it or leads away from it: the hexagon views, the
 * globe and its light, popups, the map, the missions list, and the ways to other scenes and back.
 * A test builds a world, starts a TestApp on it, taps or calls the screen, and advances the clock
 * by set amounts to look at a movement before, during and after it. State is read from the game,
 * from AppDelegate.Instance.hexButtonLastTapped for the open view, and from nodes on the Stage.
 * Changes to the world made before the app starts go into the function that makes it; later ones
 * are made on app.Game.
 */
namespace Orvantis.Game.Tests.Screens;

public class MainScreenTests
{
    static TestApp Start() => TestApp.With(() => Worlds.MarsWithCity("Ares"));

    [Fact]
    public void Research_is_paid_for_once_and_finishes_while_the_player_is_away()
    {
        using var app = Start();
        var money = app.Game.money;
        app.Taps(HexMenu.Research, "Cooling Plant", "yesButton");
        // A range is used because income goes on while the taps settle; paying twice would fall
        // well outside it.
        Assert.InRange(money - app.Game.money, 950, 1000);

        // Two hours pass with the app closed, so the research has to be completed when the game is
        // loaded again.
        app.Restart(awaySeconds: 2 * 3600);
        Assert.Contains(OVFacilityType.HeatDecrease1CoolingPlant, app.Game.researchLog);
    }

    [Fact]
    public void The_back_key_never_spends_a_culture_point_and_one_earned_in_the_view_can_be_spent()
    {
        using var app = Start();
        app.Tap(HexMenu.Culture);
        app.Advance(0.5);
        // Back closes the question, and independence still at 0 shows that it was taken as a
        // refusal.
        app.Taps("VICTORY").Back();
        Assert.Equal(0, app.Game.independence);

        app.Taps("VICTORY", "yesButton");
        Assert.Equal(0, app.Game.culturePointsAvailable());
        app.Game.cultureBonus++;
        // The view was drawn with no points left; three seconds let it take in the new one before
        // the question is asked again.
        app.Advance(3);
        app.ClosePopups();
        app.Taps("VICTORY", "yesButton");
        // Two points have been spent by now, one before the bonus and one after, and together they
        // make 0.1.
        Assert.Equal(0.1, app.Game.independence, 1e-6);
    }

    /// <summary>The story and its victory line are read whole, above the slider, without scrolling.</summary>
    [Theory]
    [InlineData("German", OVFaction.UNSA)]
    [InlineData("German", OVFaction.Sons)]
    [InlineData("French", OVFaction.UNSA)]
    public void The_independence_popup_holds_its_whole_story_in_a_long_language(string language, OVFaction faction)
    {
        using var app = TestApp.With(() =>
        {
            // The language is chosen while the world is being made, before any screen lays out its
            // text.
            OVLocalization.SetSelectedLanguage(language);
            var game = Worlds.MarsWithCity("Ares");
            (game.factionID, game.cultureBonus) = (faction, 10);
            return game;
        });
        app.Tap(HexMenu.Culture);
        app.Advance(1);
        app.Tap(OVLocalization.stringForKey("VICTORY"));
        app.Advance(0.5);

        var popup = Assert.IsType<OVPermissionPopup>(ZKPopupView.Top);
        var (story, bar) = (popup.summaryLabel, popup.titleBar.ScreenRect);
        Assert.Equal(0, story.ScrollRange);
        // Screen rectangles count upwards, so the top of the story must lie no higher than the
        // bottom of the title bar, with half a pixel for rounding.
        Assert.True(story.Node.ScreenRect.YMax <= bar.Y + 0.5f);
        var slider = popup.popupView.GetInChildren<Slider>()!.Node.ScreenRect;
        // Screen pixels for each unit of layout. Dividing the measured gap by it allows the 5 to
        // be compared in layout units at any window size.
        var scale = popup.popupView.ScreenRect.Width / popup.popupView.width();
        Assert.Equal(5, (story.Node.ScreenRect.Y - slider.YMax) / scale, 0.5f);
    }

    /// <summary>
    /// The population goal starts from the 100 people the city has. The money goal starts from 0
    /// although the world holds 250,000, and the research goal from 0% although some research is
    /// done.
    /// </summary>
    [Theory]
    [InlineData(OVFaction.UNSA, "100 pop.", "500,000,000 pop.")]
    [InlineData(OVFaction.Horizon, "0c", "1,000,000,000c")]
    [InlineData(OVFaction.FFI, "0%", "100%")]
    public void The_victory_goals_bar_starts_from_nothing_except_for_a_population_which_shows_its_own(
        OVFaction faction,
        string left,
        string right
    )
    {
        using var app = TestApp.With(() =>
        {
            var game = Worlds.MarsWithCity("Ares");
            (game.factionID, game.money) = (faction, 250_000);
            // Adds nineteen entries, from the second value of the enum to the twentieth, so the
            // research goal has progress that its left end must not show.
            game.researchLog.AddRange(Enum.GetValues<OVFacilityType>()[1..20]);
            return game;
        });
        app.Tap(HexMenu.Culture);
        app.Advance(3);

        var shown = app.VisibleLabels.Select(label => label.PlainText).ToList();
        Assert.Contains(left, shown);
        Assert.Contains(right, shown);
    }

    /// <summary>
    /// The last column is the view open at the end, null for none. With no wait the second order is
    /// ignored and Population stays; half a second later a hexagon switches to Research and the
    /// back key closes the view.
    /// </summary>
    [Theory]
    [InlineData("hexagon", 0, HexMenu.Population)]
    [InlineData("hexagon", 0.5, HexMenu.Research)]
    [InlineData("back key", 0, HexMenu.Population)]
    [InlineData("back key", 0.5, null)]
    public void A_view_just_opened_cannot_be_switched_or_closed_at_once(string by, double wait, string? open)
    {
        using var app = Start();
        // A tap takes a little over half a second to settle.
        app.Tap(HexMenu.Population);
        app.Advance(wait);

        if (by == "hexagon")
            app.Tap(HexMenu.Research);
        else
            app.Back();
        app.Advance(0.6);

        Assert.Equal(open, AppDelegate.Instance.hexButtonLastTapped);
    }

    /// <summary>
    /// The view counts as closed as soon as Escape is pressed, yet the hexagons and the priority
    /// button are still on their way back. A click at once is lost, and one 0.6 seconds later opens
    /// its view.
    /// </summary>
    [Theory]
    [InlineData(HexMenu.Research, 0, null)]
    [InlineData(HexMenu.Research, 0.6, HexMenu.Research)]
    [InlineData("PriorityButton", 0, null)]
    [InlineData("PriorityButton", 0.6, HexMenu.Missions)]
    public void The_way_home_takes_no_taps_until_the_hexagons_are_back(string tapped, double wait, string? open)
    {
        using var app = Start();
        app.Tap(HexMenu.Culture);
        app.Advance(1);
        app.PressKeys(KeyId.Escape);
        Assert.Null(AppDelegate.Instance.hexButtonLastTapped);

        app.Advance(wait);
        Click(app, tapped);
        app.Advance(0.6);
        Assert.Equal(open, AppDelegate.Instance.hexButtonLastTapped);
    }

    [Fact]
    public void A_view_sends_the_offers_off_to_the_left_and_closing_it_brings_the_globe_home_in_half_a_second()
    {
        using var app = Start();
        var screen = ScreenController.Active<GameViewController>()!;
        var offers = screen.Offers.Node;
        var home = offers.left();

        // Beside the sites the globe stands well away from home.
        screen.OpenView(HexMenu.Population);
        app.Advance(0.3);
        // After 0.3 seconds the offers are under way, less than a canvas width to the left and
        // still opaque. By 0.6 they are back at their place but transparent, so they need no slide
        // to return.
        Assert.InRange(offers.left(), home - screen.mainCanvas.width(), home - 1);
        Assert.Equal(1, offers.Get<OpacityGroup>()!.Alpha);
        app.Advance(0.3);
        Assert.Equal((home, 0f), (offers.left(), offers.Get<OpacityGroup>()!.Alpha));

        app.Advance(1);
        screen.CloseView();
        // Half a second for the way home and a little more for the last frame.
        app.Advance(0.55);
        Assert.Equal(Framing.Home.X, screen.Planet.Globe.planetSphere.WorldPosition.X, 3);
    }

    [Fact]
    public void The_sites_fill_the_left_half_under_the_hexagons_and_the_examine_button_stands_on_the_right()
    {
        using var app = Start();
        app.Tap(HexMenu.Population);
        app.Tap("Ares");

        var size = ScreenController.Active<GameViewController>()!.mainCanvas.Size;
        var (width, height) = (size.X, size.Y);
        // The row of hexagons ends 40 + 90 x 0.6 = 94 from the top.
        var table = Assert.Single(Stage.FindAll<TableView>()).Node;
        var examine = Stage
            .FindAll<Label>()
            .Single(label => label.Text == "Examine Ares")
            .Node.GetInParents<ZKButton>()!
            .Node;
        // The list takes the whole height below the row of hexagons and half the width, measured
        // from the top left corner with y negative downwards.
        Assert.Equal((new Vector2(0, -94), new Vector2(width / 2, height - 94)), (table.AnchoredPosition, table.Size));
        // The button keeps 20 free on either side, hence half the width less 40. Its top is 54
        // above the bottom edge and it is 34 high, which leaves 20 beneath it.
        Assert.Equal(
            (new Vector2(width / 2 + 20, 54 - height), new Vector2(width / 2 - 40, 34)),
            (examine.AnchoredPosition, examine.Size)
        );
    }

    [Fact]
    public void The_site_offered_for_examining_keeps_its_row_lit_through_a_click_on_the_globe()
    {
        using var app = TestApp.With(() =>
        {
            var game = Worlds.MarsWithCity("Ares");
            Worlds.AddCity(game, "Hellas", 50);
            return game;
        });
        app.Tap(HexMenu.Population);
        app.Advance(1);
        app.Tap("Hellas");
        // This point is in the right half of the screen, on the globe and clear of the list, so
        // the click must not change which site is chosen.
        app.TapAtFraction(0.75f, 0.45f);
        app.Advance(0.5);
        Assert.Equal((false, true), (app.Shows("Examine Ares"), app.Shows("Examine Hellas")));
        Assert.Equal((false, true), (IsLit("Ares"), IsLit("Hellas")));

        app.Tap("Ares");
        app.TapAtFraction(0.75f, 0.45f);
        app.Advance(0.5);
        Assert.Equal((true, false), (app.Shows("Examine Ares"), app.Shows("Examine Hellas")));
        Assert.Equal((true, false), (IsLit("Ares"), IsLit("Hellas")));

        // An unlit row has a black background at 0.3 opacity; any other colour counts as lit.
        // Single fails if a site has no active row or more than one.
        static bool IsLit(string site) =>
            Stage.FindAll<EntryCell>().Single(cell => cell.Node.Active && cell.title.PlainText == site).background.Color
            != Color.Black.WithAlpha(0.3f);
    }

    [Fact]
    public void Beside_the_sites_the_globe_stands_still_at_a_third_of_its_size_and_grows_back_when_they_close()
    {
        using var app = Start();
        var globe = ScreenController.Active<GameViewController>()!.Planet.Globe;
        app.Tap(HexMenu.Population);
        app.Advance(1.5);
        // A scale of 1 against the 3 checked after closing is the third, and a rotation speed of 0
        // is what makes the globe stand still.
        Assert.Equal((1f, 0f), (globe.planetSphere.LocalScale.Y, globe.RotationSpeed));

        app.Back();
        app.Advance(1.5);
        Assert.Equal((3f, 1f), (globe.planetSphere.LocalScale.Y, globe.RotationSpeed));
    }

    [Fact]
    public void A_paid_fast_forward_says_so_in_plain_words_over_a_fresh_popup()
    {
        using var app = Start();
        app.Game.changeZorvanePoints(1000);
        app.Taps("FastForwardButton", "yesButton");

        var said = Assert.IsType<OVPopup>(app.Popup);
        Assert.Equal(("Fast-Forward", null), (said.titleLabel.Text, said.imageView.Sprite));
        Assert.Contains("successfully fast-forwarded", said.summaryLabel.Text);
        // Closing the message brings a permission popup to the top, which shows that the question
        // was put up again beneath it.
        said.dismissPopupAnimated(false);
        Assert.IsType<OVPermissionPopup>(app.Popup);
    }

    /// <summary>
    /// The estimates stand where the picture would, the summary keeps its column beside them with the slider 5 under
    /// it, and a language that needs more room than the question's standard size gets it rather than a scroll.
    /// </summary>
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Russian")]
    public void The_fast_forward_popup_holds_its_summary_beside_the_estimates_with_the_slider_under_it(string language)
    {
        using var app = TestApp.With(() =>
        {
            OVLocalization.SetSelectedLanguage(language);
            return Worlds.MarsWithCity("Ares");
        });
        app.Tap("FastForwardButton");
        app.Advance(0.5);

        var popup = Assert.IsType<OVPermissionPopup>(ZKPopupView.Top);
        var panel = popup.popupView;
        // The popup is 600 wide, or the screen less 20 where that is narrower, and 225 high.
        // English has to fit this exactly; the other languages may only grow from it.
        var standard = new Vector2(Math.Min(OVConstants.ScreenWidth() - 20, 600), 225);
        if (language == "English")
            Assert.Equal(standard, panel.Size);
        Assert.True(panel.width() >= standard.X && panel.height() >= standard.Y);

        var summary = popup.summaryLabel;
        Assert.Equal(0, summary.ScrollRange);
        Assert.Null(panel.Find("imageView"));
        // The row of the picture and the summary: the popup's height less the title bar, the button row and three
        // margins. The picture's square keeps the side it has at the standard size when the popup grows.
        var height = panel.height() - 30 - 40 - 20;
        // At the standard size this is 225 - 90 = 135, the side of the square where a picture
        // would stand. It is taken from the standard height and not from the panel, because the
        // square does not grow.
        var side = standard.Y - 30 - 40 - 20;
        var slider = panel.GetInChildren<Slider>()!.Node;
        var results = panel.Find("resultsFrame")!;
        // In a panel of 600 by 225 the summary stands at 155, 40 and measures 435 by 105. The
        // estimates leave the top seventh of the square free, starting near 59 and ending at 175,
        // level with the foot of the square.
        Assert.Equal(
            Frames((side + 20, 40, panel.width() - side - 30, height - 30), (10, 40 + side / 7, side, side * 6 / 7)),
            Frames(Frame(summary.Node), Frame(results))
        );
        // The summary gives up 30 of the row's height, so at the standard size it ends at 145 and
        // the slider begins at 150, 20 high and as wide as the summary.
        Assert.Equal(
            Frames((summary.Node.left(), 40 + height - 30 + 5, summary.Node.width(), 20)),
            Frames(Frame(slider))
        );
        // The estimates may not run out of their square into the summary; half a unit is left for
        // rounding.
        Assert.All(results.Children, row => Assert.True(row.right() <= side + 0.5f));

        static (float, float, float, float) Frame(Node view) => (view.left(), -view.top(), view.width(), view.height());

        // Whole units, as the sevenths of the layout come out a hair either side.
        static string Frames(params (float X, float Y, float Width, float Height)[] frames) =>
            string.Join(" ", frames.Select(f => $"{f.X:F0},{f.Y:F0},{f.Width:F0},{f.Height:F0}"));
    }

    /// <summary>Lethe's breakthrough and the last point of a simulation are told in popups of their own sizes.</summary>
    [Theory]
    [InlineData("Lethe", 0.3, "The Fate of Lethe", 250)]
    [InlineData("Rodinia", 0.95, "Are You Sure?", 275)]
    public void A_point_that_turns_the_story_is_told_in_a_popup_of_its_own_size(
        string planet,
        double independence,
        string title,
        float height
    )
    {
        using var app = TestApp.With(() =>
        {
            // Independence is set just short of the turn in each world's story, and the bonus
            // gives the point that takes it there.
            var game = Worlds.NewGame(planet);
            (game.independence, game.cultureBonus) = (independence, 1);
            return game;
        });
        app.Tap(HexMenu.Culture);
        app.Advance(1);
        app.Taps("VICTORY", "yesButton");
        app.Advance(0.5);

        // The two cases may use different popup classes, so only their common base is required.
        var popup = Assert.IsAssignableFrom<TitledPopup>(ZKPopupView.Top);
        Assert.Equal(title, popup.titleLabel.Text);
        Assert.Equal(new Vector2(Math.Min(OVConstants.ScreenWidth() - 20, 600), height), popup.popupView.Size);
    }

    [Fact]
    public void Back_from_a_city_the_globe_faces_it_at_once()
    {
        using var app = Start();
        var city = app.Game.cities[0];
        app.Tap(HexMenu.Population);
        app.Tap(city.name);
        app.Tap($"Examine {city.name}");
        app.Advance(1);
        Assert.NotEqual(SceneNames.Main, app.SceneName);

        app.Back();
        // The screen is looked up again here, since it was left for the city's scene and opened
        // afresh by Back.
        var globe = ScreenController.Active<GameViewController>()!.Planet.Globe;
        // A quaternion and its negative are the same turn, so a product near 1 or near -1 will do.
        // A value of 0.9999 allows about 1.6 degrees between the two.
        Assert.True(
            Quaternion.Dot(globe.planetSphere.WorldRotation, Node.Euler(0, WorldSphere.HeadingOf(city), 0))
                is > 0.9999f
                    or < -0.9999f
        );
    }

    [Fact]
    public void An_open_view_lines_the_hexagons_up_under_the_date()
    {
        using var app = Start();
        app.Tap(HexMenu.Culture);
        app.Advance(1);

        var width = ScreenController.Active<GameViewController>()!.mainCanvas.Size.X;
        // The margins of 44 on both sides come off the width and six equal steps share the rest.
        // On a canvas 1240 wide a step is 192, so the first corner is at 44 + 64 = 108 and the
        // last at 1068.
        var step = (width - 2 * 44) / 6;
        string[] order =
        [
            HexMenu.Research,
            HexMenu.Population,
            HexMenu.Culture,
            HexMenu.Satellites,
            HexMenu.Biosphere,
            HexMenu.Governors,
        ];
        var corners = order.Select(name => Stage.Find(name)!.AnchoredPosition).ToList();
        var expected = order.Select((_, i) => new Vector2(44 + step / 3 + i * step, -40)).ToList();
        Assert.Equal(expected, corners);
    }

    [Fact]
    public void A_culture_point_earned_with_the_view_open_shows_in_the_next_frame()
    {
        using var app = Start();
        app.Tap(HexMenu.Culture);
        app.Advance(2.1);
        // Changed in the middle of the view's life, with only two single frames to follow, so a
        // list redrawn every few seconds would be too late to pass.
        app.Game.cultureBonus += 2;

        app.Step();
        app.Step();
        Assert.True(app.Shows($"{app.Game.culturePointsAvailable()} CULTURE POINTS AVAILABLE"), app.VisibleText);
    }

    /// <summary>
    /// A positive position lights the bar and dims its track. Zero counts with the negative side,
    /// where the track is the bright one.
    /// </summary>
    [Theory]
    [InlineData(0.5, true)]
    [InlineData(0, false)]
    [InlineData(-0.5, false)]
    public void A_policy_bar_is_bright_on_the_side_of_its_leading_pole(double economy, bool barIsBright)
    {
        using var app = Start();
        var game = app.Game;
        (game.economy, game.environmentalism, game.politics, game.values) = (economy, economy, economy, economy);
        app.Tap(HexMenu.Culture);

        // Only the policies have a slider beside their bar, which keeps the victory bar out of the
        // check.
        var policies = Stage
            .FindAll<ZKProgressBar>()
            .Where(bar => bar.Node.Parent!.GetInChildren<Slider>() is not null);
        Assert.All(
            policies,
            policy =>
                Assert.Equal(
                    (barIsBright, !barIsBright),
                    (policy.bar.Color == UIKit.Glow, policy.track.Color == UIKit.Glow)
                )
        );
        // Assert.All passes on an empty sequence, so the count makes sure that four bars were
        // really looked at.
        Assert.Equal(4, policies.Count());
    }

    /// <summary>
    /// The same faction can be barred at one position and free at another: the Gaians at 0 may not
    /// take the industrial step, but at -1 that is the only one left to them. A null in the last
    /// column means both steps are offered.
    /// </summary>
    [Theory]
    [InlineData(OVFaction.Gaians, CultureAxis.Economy, 0, "+5% Ecological", "+5% Industrial")]
    [InlineData(OVFaction.Gaians, CultureAxis.Economy, -1, "+5% Industrial", "+5% Ecological")]
    [InlineData(OVFaction.FFI, CultureAxis.Values, 0, "+5% Knowledge", "+5% Wealth")]
    [InlineData(OVFaction.FFI, CultureAxis.Values, 1, "+5% Wealth", "+5% Knowledge")]
    [InlineData(OVFaction.UNSA, CultureAxis.Government, 1, "+5% Democracy", "+5% Plutocracy")]
    [InlineData(OVFaction.UNSA, CultureAxis.Economy, 0, "+5% Industrial", null)]
    public void A_policy_step_the_world_may_not_take_has_no_button(
        OVFaction faction,
        CultureAxis axis,
        double position,
        string offered,
        string? barred
    )
    {
        using var app = Start();
        var game = app.Game;
        game.factionID = faction;
        (game.economy, game.environmentalism, game.politics, game.values) = (position, position, position, position);
        game.cultureBonus++;
        app.Tap(HexMenu.Culture);
        app.Advance(1);
        app.Tap(axis == CultureAxis.Government ? "GOVERNMENT" : axis.ToString().ToUpperInvariant());

        // Only active buttons inside the open popup are taken, as the screen behind it has buttons
        // of its own.
        var captions = Stage
            .FindAll<ZKButton>()
            .Where(button => button.Node.GetInParents<ZKPopupView>() == app.Popup && button.Node.IsActiveInTree)
            .Select(button => button.Node.GetInChildren<Label>()!.Text)
            .ToList();
        Assert.Contains(offered, captions);
        Assert.Contains("Cancel", captions);
        // Two steps and "Cancel" make three; a barred step leaves two.
        Assert.Equal(barred is null ? 3 : 2, captions.Count);

        app.Tap(offered);
        // The offered button must also work, so the position has to differ in the first three
        // decimals after the tap.
        Assert.NotEqual(position, game.PositionOn(axis), 3);
    }

    /// <summary>
    /// Mars and Ceres fly with one lens flare; the worlds that have a larger neighbour in the
    /// backdrop get none.
    /// </summary>
    [Theory]
    [InlineData("Mars", 1)]
    [InlineData("Moon", 0)]
    [InlineData("Charon", 0)]
    [InlineData("Europa", 0)]
    [InlineData("Titan", 0)]
    [InlineData("Triton", 0)]
    [InlineData("Ceres", 1)]
    public void The_victory_flight_has_a_sun_only_where_no_neighbour_stands_behind(string world, int suns)
    {
        using var app = TestApp.With(() => Worlds.NewGame(world));
        app.Open<VictoryViewController>();
        app.Advance(1);
        Assert.Equal(suns, Stage.FindAll<LensFlare>().Count);
    }

    [Fact]
    public void Coming_home_spends_a_kept_globe_size_and_shows_the_globe_at_home_size()
    {
        using var app = Start();
        var globe = ScreenController.Active<GameViewController>()!.Planet.Globe;
        // Leaves a size waiting to be restored, one that differs from the size at home, so
        // applying it by mistake would show.
        globe.BackupPlanetScale(7);

        app.Open<GameViewController>();
        app.Advance(1);

        Assert.Same(globe, ScreenController.Active<GameViewController>()!.Planet.Globe);
        // A backup of 0 means that none is waiting. The globe is the same object as before the
        // screen was opened again, so its scale had to be put right and not merely created right.
        Assert.Equal((0, Framing.Home.Scale), (globe.backupScale, globe.planetSphere.LocalScale.Y));
    }

    [Fact]
    public void The_asteroid_banner_sinks_below_the_edge_while_a_view_is_open_and_rises_again_at_home()
    {
        using var app = TestApp.With(Worlds.UnderThreat);
        var size = ScreenController.Active<GameViewController>()!.mainCanvas.Size;
        var (width, height) = (size.X, size.Y);
        var banner = Stage.Find("AsteroidBanner")!;
        // The banner hangs from the top with y negative downwards, so the sign is turned to give
        // its distance from the top edge.
        float Top() => -banner.AnchoredPosition.Y;

        // On the bottom edge of the right third.
        app.Advance(1);
        // The banner is 65 high: at height - 65 it rests on the bottom edge, and at height it is
        // just out of sight, where its caption can no longer be located.
        Assert.Equal((height - 65, true), (Top(), app.Locate("ASTEROID INCOMING!") is not null));
        Assert.Equal((2 * width / 3, width / 3), (banner.AnchoredPosition.X, banner.Size.X));

        app.Tap(HexMenu.Research);
        app.Advance(0.25);
        // A quarter of a second after the tap has settled, the banner is still between its two
        // resting places or at one of them.
        Assert.InRange(Top(), height - 65, height);
        app.Advance(0.5);
        Assert.Equal((height, false), (Top(), app.Locate("ASTEROID INCOMING!") is not null));

        app.Back();
        app.Advance(1);
        Assert.Equal(height - 65, Top());
        app.Tap("ASTEROID INCOMING!");
        Assert.Equal(SceneNames.Worldkillers, app.SceneName);
    }

    /// <summary>A tap with no wait after it, to see what moves in the first moments.</summary>
    static void Click(TestApp app, string name)
    {
        app.Press(app.Locate(name)!.Value);
        app.Release();
    }

    [Fact]
    public void The_biosphere_lists_come_in_from_their_edges_once_the_view_has_faded_in()
    {
        using var app = TestApp.With(Worlds.ReadyForLife);
        var half = ScreenController.Active<GameViewController>()!.mainCanvas.Size.X / 2;
        Click(app, HexMenu.Biosphere);
        (float Sea, float Land) Lefts() => (Stage.Find("Left Panel")!.left(), Stage.Find("Right Panel")!.left());

        // The lists wait outside while the view fades in, each half a canvas beyond its side: on a
        // canvas 1200 wide the sea list is at -600 and the land list at 1200. A quarter of a
        // second later both are moving, and they end at 0 and 600.
        app.Advance(0.4);
        Assert.Equal((-half, 2 * half), Lefts());
        app.Advance(0.25);
        var (sea, land) = Lefts();
        Assert.InRange(sea, -half + 1, -1);
        Assert.InRange(land, half + 1, 2 * half - 1);
        app.Advance(0.5);
        Assert.Equal((0, half), Lefts());
    }

    [Fact]
    public void Work_in_the_labs_rises_from_below_a_moment_after_the_catalogue()
    {
        using var app = Start();
        app.Game.research.beginResearchOfType(OVFacilityType.HeatDecrease1CoolingPlant);
        var size = ScreenController.Active<GameViewController>()!.mainCanvas.Size;
        var height = size.Y;
        Click(app, HexMenu.Research);
        // The labs are the table that starts to the right of the middle; the catalogue is on the
        // left.
        var labs = Stage.FindAll<TableView>().Single(table => table.Node.left() > size.X / 2).Node;

        // Half the opening, then between a tenth and eight tenths of a second more.
        app.Advance(0.3);
        // Distances are measured down from the top, so a top at or beyond the height means that
        // the labs are still wholly below the edge.
        Assert.True(-labs.top() >= height);
        app.Advance(0.8 + 0.5 + 0.1);
        Assert.Equal(height - 6, -labs.bottom(), 1);
        // Looks once more after the view has had time to redraw itself, which must not send the
        // labs down to rise again.
        app.Advance(2.5);
        Assert.Equal(height - 6, -labs.bottom(), 1);
    }

    [Fact]
    public void Work_that_finishes_while_its_city_is_on_screen_does_not_break_the_tick()
    {
        using var app = Start();
        app.OpenCity("Ares").Build("Hab Unit").Build("Heating Cluster");

        // One step of four hours finishes both buildings while their city is open, and the three
        // seconds after it run ordinary frames over the result.
        app.Step(4 * 3600);
        app.Advance(3);

        // Errors raised during a frame are collected here and do not stop the test by themselves,
        // so the list has to be checked.
        Assert.Empty(app.Scope.Errors);
        Assert.DoesNotContain(app.Game.cities[0].facilities, facility => facility.IsBuilding());
    }

    [Fact]
    public void A_paused_game_refuses_orders()
    {
        using var app = Start();
        // Set straight on the game, without the question that the control panel asks.
        app.Game.paused = true;
        app.Taps(HexMenu.Population, "Found New City");
        Assert.True(app.Shows("Game Paused"), app.VisibleText);
    }

    [Fact]
    public void Hurrying_a_satellite_that_finished_under_the_question_costs_nothing()
    {
        using var app = Start();
        (app.Game.money, app.Game.orbit.hasBuiltAcademy) = (10_000_000, true);
        app.Game.changeZorvanePoints(1000);
        app.Taps(HexMenu.Satellites, "Soletta").Advance(0.5);
        app.Taps("Begin Construction", "yesButton", "Hurry");
        var question = (OVPermissionPopup)app.Popup!;

        // A single step of thirty days completes the satellite while the question stays open.
        app.Step(30 * 24 * 3600);
        app.Advance(3);
        Assert.True(app.Game.orbit.hasBuiltSoletta);
        // Read after the satellite is finished and before the old question is answered, so only
        // the answer could change the balance.
        var points = Prompts.PointsBalance;
        question.performYesBlock();

        Assert.Equal(points, Prompts.PointsBalance);
    }

    [Fact]
    public void A_giant_in_the_backdrop_turns_where_it_stands_clear_of_the_figures_and_behind_the_globe()
    {
        using var app = TestApp.With(() => Worlds.NewGame("Europa"));
        var caption = app.VisibleLabels.First(label => label.PlainText == "population");
        // The caption's frame can be larger than its text. The text's own size is scaled from
        // layout units to pixels by the ratio of the frame's widths, and then centred in the
        // frame.
        var (frame, inked) = (
            caption.Node.ScreenRect,
            caption.PreferredSize * caption.Node.ScreenRect.Width / caption.Node.Size.X
        );
        var label = new Rect(frame.Center - inked / 2, inked);
        var jupiter = Stage.FindAll<GiantPlanet>().Single().Node;
        var camera = Stage.FindAll<PlanetStage>().Single().Camera;
        var globe = camera.WorldToScreen(Stage.FindAll<PlanetStage>().Single().Globe.planetSphere.WorldPosition);

        for (var minute = 0; minute < 40; minute++)
        {
            var place = camera.WorldToScreen(jupiter.WorldPosition);
            // Half the scale is the radius in the world. Half the picture's height in pixels,
            // divided by the half height the camera sees at that depth, turns it into pixels.
            var radius = jupiter.LocalScale.X / 2 * camera.PixelRect.Height / 2 / camera.HalfHeightAt(place.Z);
            // Clamping the giant's centre to the label gives the nearest point of the label. Its
            // distance less the radius is the gap, negative when the giant overlaps the text.
            var nearest = Vector2.Clamp(new(place.X, place.Y), label.Min, label.Max);
            var gap = Vector2.Distance(nearest, new(place.X, place.Y)) - radius;
            Assert.True(gap > 0, $"at {minute} min the giant covers the label by {-gap} pixels");
            Assert.True(place.Z > globe.Z, $"at {minute} min the giant is in front of the globe");
            // Frames of two seconds make forty minutes quick to run; the gap and the depth are
            // checked once a minute.
            app.Advance(60, frameSeconds: 2);
        }
        // Forty minutes at an eighth of a degree a second, all but a whole turn, and the giant still in its place.
        var plane = Stage.FindAll<PlanetStage>().Single().parentPlane;
        var forward = Vector3.Transform(Vector3.UnitZ, plane.WorldRotation);
        // Atan2 gives angles from -180 to 180, so a turn of -300 degrees from a heading of zero
        // reads as 60.
        Assert.InRange(MathF.Atan2(forward.X, forward.Z) * 180 / MathF.PI, 59, 61);
    }

    [Fact]
    public void A_globe_let_go_after_turning_by_hand_rights_itself_at_a_whole_turn_a_second()
    {
        using var app = Start();
        var screen = ScreenController.Active<GameViewController>()!;
        screen.rightButtonTapped();
        app.Advance(2);
        app.Tap("Button_Touch_Off");
        var sphere = screen.Planet.Globe.planetSphere;
        // Laid on its side by hand, as a drag would leave it, so the way back to upright is a
        // known 90 degrees.
        sphere.WorldRotation = Node.Euler(90, 0, 0);

        var button = app.Locate("Button_Touch_Off")!.Value;
        app.Press(button);
        app.Release();
        app.Advance(0.1, frameSeconds: 0.05);
        // At 360 degrees a second a tenth of a second takes off 36 and leaves about 54. After 0.4
        // seconds the 90 degrees are long used up and the globe stands upright.
        Assert.InRange(Tilt(), 40, 70);
        app.Advance(0.3, frameSeconds: 0.05);
        Assert.InRange(Tilt(), 0, 0.01);

        // The angle between the globe's own axis and straight up. Rounding can push the cosine a
        // hair past 1, where Acos would give no number, hence the clamp.
        float Tilt() =>
            MathF.Acos(Math.Clamp(Vector3.Transform(Vector3.UnitY, sphere.WorldRotation).Y, -1, 1)) * 180 / MathF.PI;
    }

    [Fact]
    public void Leaving_the_main_screen_sets_the_globe_upright_for_the_next()
    {
        using var app = Start();
        var screen = ScreenController.Active<GameViewController>()!;
        var sphere = screen.Planet.Globe.planetSphere;
        sphere.WorldRotation = Node.Euler(90, 0, 0);
        // The righting has begun but gets no time to finish before the scene changes, so leaving
        // has to complete it.
        screen.StartRestoringRotation();

        Scene.Load(SceneNames.Stats);
        app.Advance(0.1);
        // The globe outlives the screen that showed it, which is why a tilt left on it would carry
        // over to the next.
        Assert.False(sphere.IsDestroyed);
        Assert.Equal(Quaternion.Identity, sphere.WorldRotation);
    }

    [Fact]
    public void The_light_circles_on_while_a_view_is_open_and_stands_still_only_for_a_photo()
    {
        using var app = Start();
        var screen = ScreenController.Active<GameViewController>()!;
        screen.OpenView(HexMenu.Population);
        app.Advance(2);
        var before = screen.Planet.SunHeading;
        app.Advance(10);
        // Ten seconds move the light by 5 degrees, half a degree a second, although the globe
        // itself stands still in this view.
        Assert.Equal(before - 5, screen.Planet.SunHeading, 1);

        // With the flag off, ten more seconds leave the heading where it was.
        screen.Planet.shouldRotateSun = false;
        app.Advance(10);
        Assert.Equal(before - 5, screen.Planet.SunHeading, 1);
    }

    [Fact]
    public void The_back_key_at_home_asks_to_leave_with_the_question_alone_across_the_popup()
    {
        using var app = Start();
        app.Back();
        app.Advance(1);

        var question = Assert.IsType<OVPermissionPopup>(ZKPopupView.Top);
        // No picture is set, so the summary has the whole width to itself, as the zero offset and
        // the full width below confirm.
        Assert.Equal(("OVPermissionPopup", null), (question.Node.Name, question.imageView.Sprite));
        Assert.Equal(
            (0f, question.popupView.width(), TextAlignment.MiddleCenter),
            (question.summaryLabel.Node.left(), question.summaryLabel.Node.width(), question.summaryLabel.Alignment)
        );
    }

    [Fact]
    public void The_cloud_id_stands_in_red_under_the_advice_with_only_an_ok()
    {
        using var app = Start();
        // The identifier contains angle brackets, which have to be shown as they are and not be
        // read as markup.
        Presenter.Show(new CloudIdNotice("Important Cloud Save Info", "Keep a picture of it.", "a1b2<c3>", new("Ok")));
        app.Advance(1);

        var popup = Assert.IsType<OVPermissionPopup>(ZKPopupView.Top);
        var (caption, id) = (popup.Node.Find("CloudIdCaption")!, popup.Node.Find("CloudId")!);
        Assert.Equal(
            ("CloudIDScreenshotPopup", "Cloud ID: ", "a1b2<c3>", false),
            (popup.Node.Name, caption.Get<Label>()!.Text, id.Get<Label>()!.PlainText, popup.noButton.Node.Active)
        );
        // The caption follows the summary's foot by 5, so it moves with the length of the advice.
        Assert.Equal(popup.summaryLabel.Node.bottom() + 5, caption.top(), 3);
        Assert.True(caption.right() < id.left());
    }

    [Fact]
    public void The_wheel_zooms_the_globe_at_home_and_in_the_planet_view_but_never_past_the_framing()
    {
        using var app = Start();
        var camera = ScreenController.Active<GameViewController>()!.Planet.Camera;
        var home = camera.OrthographicSize;
        var globe = new Vector2(0.7f, 0.5f) * Screen.Size;

        app.Wheel(globe, 3);
        // Zooming in makes the orthographic size smaller. The bounds ask for a visible change
        // without tying the test to one factor per notch.
        Assert.InRange(camera.OrthographicSize, 0.3f * home, 0.9f * home);
        // Far more notches than were used to zoom in, so the camera has to stop at the size it
        // started from.
        app.Wheel(globe, -20);
        Assert.Equal(home, camera.OrthographicSize, 3);

        ScreenController.Active<GameViewController>()!.rightButtonTapped();
        app.Advance(2);
        // The planet view has a framing of its own, so its size is read afresh once the view has
        // settled.
        var whole = camera.OrthographicSize;
        app.Wheel(new Vector2(0.5f, 0.5f) * Screen.Size, 2);
        Assert.InRange(camera.OrthographicSize, 0.3f * whole, 0.9f * whole);
        Assert.Empty(app.Scope.Errors);
    }

    [Fact]
    public void A_question_open_when_the_window_changes_shape_is_laid_out_again_and_still_answers_once()
    {
        using var app = Start();
        // Counts the answers and the closings separately: building the popup again for the new
        // shape must not run Closed, and the one tap must run both exactly once.
        var (chosen, closed) = (0, 0);
        Presenter.Show(
            new QuestionPopup("Sandstorm", "Shelter the domes?", new("Yes", () => chosen++)) { Closed = () => closed++ }
        );
        app.Advance(1);

        app.Host.Resize(new(1280, 960));
        app.Advance(1);
        Assert.Equal(4f / 3, Screen.Aspect, 3);
        Assert.True(app.Shows("Shelter the domes?"), app.VisibleText);
        Assert.Equal(0, closed);

        app.Tap("Yes");
        Assert.Equal((1, 1), (chosen, closed));
        Assert.Empty(app.Scope.Errors);
    }

    [Fact]
    public void The_map_stays_open_and_works_while_the_screen_behind_is_rebuilt_for_a_new_shape()
    {
        using var app = Start();
        MapPopup.Show();
        app.Advance(1);
        var map = ZKPopupView.Top!;

        app.Host.Resize(new(1280, 960));
        app.Advance(1);
        Assert.Equal(4f / 3, Screen.Aspect, 3);
        // The map is kept as the same object, where a copy built for the new shape would lose what
        // the player had done in it.
        Assert.Same(map, ZKPopupView.Top);

        app.Tap("Icon_Close");
        app.Advance(1);
        Assert.False(ZKPopupView.AnyOpen);
        Assert.Empty(app.Scope.Errors);
    }

    [Fact]
    public void The_maps_markers_switch_takes_no_tap_until_their_fade_is_done()
    {
        using var app = Start();
        MapPopup.Show();
        app.Advance(1);
        var markers = ZKPopupView.Top!.Node.Find("Markers")!;
        var button = app.Locate("Icon_Outpost")!.Value;

        Click();
        app.Advance(0.2);
        // This click falls within the fade and has to be ignored. If it counted, the markers would
        // be switched on again and their opacity would not end at 0.
        Click();
        app.Advance(0.5);
        Assert.All(markers.Children, marker => Assert.Equal(0, marker.Get<OpacityGroup>()!.Alpha));

        Click();
        app.Advance(0.6);
        Assert.All(markers.Children, marker => Assert.Equal(1, marker.Get<OpacityGroup>()!.Alpha));

        void Click()
        {
            app.Press(button);
            app.Release();
        }
    }

    [Fact]
    public void Turning_the_tutorial_off_before_a_first_game_asks_again_and_cancel_turns_it_back_on()
    {
        using var app = Start();
        // With no saved game left the count is 0, which is what makes the next game a first one.
        OVArchiver.DeleteGame(app.Game.gameID);
        Assert.Equal(0, OVArchiver.CountGames());
        var screen = app.Open<NewGameDetailsViewController>();
        var toggle = UIKit.addToggleButton(0, 0, 100, 20, screen.mainCanvas);
        // The toggle is made by the test and set to off before the handler is called, since the
        // handler goes by the state it finds.
        toggle.setIsToggled(false);
        screen.switchFlipped(toggle);
        app.Advance(1);
        Assert.True(app.Shows("Are You Sure?"));

        app.Tap("Cancel");
        Assert.True(toggle.isToggled);
    }

    [Fact]
    public void A_first_visit_opens_on_Mars_and_shows_the_names_of_the_worlds_only_on_the_way_back()
    {
        using var app = Start();
        OVArchiver.DeleteGame(app.Game.gameID);
        app.Open<BundleListViewController>();
        // Pressed and released without the wait that a tap brings, to catch the list in its first
        // frame, when Venus does not yet take taps.
        app.Press(app.Locate("TERRESTRIAL PLANETS")!.Value);
        app.Release();
        app.Step();
        var venus = Stage.FindAll<Label>().Single(label => label.Text == "Venus").Node;
        var venusButton = venus.Parent!.Get<ZKButton>()!;
        Assert.False(venusButton.isEnabled);
        app.Advance(2);
        Assert.True(app.Shows("MARS"));
        // Venus is invisible after the first opening although its button is enabled by then. A
        // missing opacity group would give null here and fail as well.
        Assert.Equal(0, venus.Get<OpacityGroup>()?.Alpha);
        Assert.True(venusButton.isEnabled);

        app.Back();
        app.Advance(1.5);
        Assert.True(app.Shows("Venus"));
    }

    [Fact]
    public void A_tap_on_the_missions_list_opens_the_mission_its_row_shows_after_a_mission_ends()
    {
        using var app = Start();
        var missions = app.Game.currentMissions;
        missions.Clear();
        // The new entries end up in the order given, so the last one, the city, is the mission
        // that will be removed.
        missions.AddRange([
            new("Establish an Outpost", OVMissionType.ConstructOutpost, 0, 1),
            new("Increase Revenue", OVMissionType.IncreaseRevenue, 0, 1000),
            new("Establish a City", OVMissionType.ConstructCity, 0, 2),
        ]);
        var (ending, neighbour, oldest) = (missions[^1], missions[^2], missions[0]);
        ScreenController.Active<GameViewController>()!.OpenView(HexMenu.Missions);
        app.Advance(1);

        // The list is drawn again every few seconds; until then it shows the rows it had.
        missions.Remove(ending);
        app.Game.completedMissions.Add(ending);
        // After the removal the positions in the game's list no longer match the rows on screen.
        // Each tap must go by the mission the row was drawn for, including the one that has
        // already moved to the completed missions.
        foreach (var mission in new[] { neighbour, oldest, ending })
        {
            app.Tap(OVLocalization.stringForKey(mission.title));
            Assert.Contains(Stage.FindAll<Label>(), label => label.Text == Prompts.Upper(mission.title));
        }
    }
}
