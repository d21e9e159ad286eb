/*
 * Checks the guide that leads a new player: its message box, the highlight on what to tap, and the
 * order of its steps. Some tests play from a fresh game with ListenToGuide and FollowGuide; others
 * set tutorialStep on a prepared world and then load a screen, since it is on arrival that the
 * guide decides what to say. The current box and highlight are read from the static
 * TutorialOverlay, which a highlight reaches a frame after it is asked for. Tests therefore
 * advance the clock before they look. Steps are compared by their order in TutorialStep.
 */
using Orvantis.Game.Screens.Stats;

namespace Orvantis.Game.Tests.Screens;

public class TutorialTests
{
    [Fact]
    public void Answering_a_notification_leaves_the_highlight_in_place()
    {
        using var app = TestApp.Fresh();
        app.ListenToGuide().Advance(5);
        // The notification comes while the guide is already pointing at something, so closing it
        // must not take the guide's highlight with it.
        app.Game.AddNotificationPopup("News", "Something happened.", "Icon_Science", false, true, true);
        app.Advance(1);

        app.Taps("Ok");

        Assert.NotNull(TutorialOverlay.Highlight);
    }

    [Fact]
    public void A_question_that_cannot_be_accepted_can_still_be_declined()
    {
        using var app = TestApp.Fresh();
        app.Advance(3);
        app.ClosePopups();
        // The accepting button is disabled and has no action, so "Cancel" is the one way out of
        // the question.
        Prompts.Ask("Research", "It is locked.", null, new("Requires More", Enabled: false), new("Cancel"));
        app.Advance(1);
        app.Taps("Cancel");
        Assert.False(app.Shows("It is locked."));
    }

    [Theory]
    [InlineData(false, "English")]
    [InlineData(true, "English")]
    [InlineData(false, "Japanese")]
    public void A_new_player_reaches_the_end_by_taps_alone(bool restartsAtEachStep, string language)
    {
        using var app = TestApp.Fresh(() => OVLocalization.SetSelectedLanguage(language));

        // Add returns true the first time a step is seen, so the app restarts once at each step
        // and then follows the guide from there. Without the set it would restart forever on the
        // same step.
        var restartedAt = new HashSet<TutorialStep>();
        for (var moves = 0; app.ListenToGuide().Game.tutorialStep <= TutorialStep.GoodLuck; moves++)
        {
            // Stops a guide that no longer moves on from looping for ever, and reports the step
            // and the words on screen.
            Assert.True(moves < 60, $"Stuck at {app.Game.tutorialStep}:\n{app.VisibleText}");
            if (restartsAtEachStep && restartedAt.Add(app.Game.tutorialStep))
                app.Restart(awaySeconds: 5);
            else
                app.FollowGuide();
        }

        Assert.Equal("Ares", Assert.Single(app.Game.cities).name);
        // The tutorial ends with one mine at level 2, which shows that both the building and the
        // upgrade were led through.
        Assert.Equal(2, Assert.Single(Assert.Single(app.Game.outposts).modules).level);
        Assert.True(app.Game.FTUECompleted && app.Game.independence > 0 && app.Game.research.projects.Count == 1);
        // The step is passed once its farewell is on screen; the player still reads it to its last page.
        Assert.True(app.ListenToGuide().Shows("Good luck!"), app.VisibleText);
    }

    [Fact]
    public void The_guide_s_box_leaves_in_view_what_it_speaks_of()
    {
        using var app = TestApp.Fresh(() => OVLocalization.SetSelectedLanguage("German"));
        // Overlaps are gathered over the whole run and reported together, so one failure lists
        // every step that needs a look.
        var covered = new List<string>();

        for (var moves = 0; app.ListenToGuide().Game.tutorialStep <= TutorialStep.GoodLuck && moves < 60; moves++)
        {
            if (TutorialOverlay.MessageBox is { } box)
            {
                // What the step points at, and what the player has just set going and wants to watch.
                Node[] inView =
                [
                    .. TutorialOverlay.Highlight is { } highlight ? [highlight] : Array.Empty<Node>(),
                    .. Stage.FindAll<ResearchProgressTableViewController>().Select(labs => labs.Node),
                    .. Stage.FindAll<Image>().Where(image => image.Node.Name == "Joystick").Select(pad => pad.Node),
                ];
                // The box's own popupView is compared, not its whole node, and the path of the
                // covered node goes into the report.
                covered.AddRange(
                    inView
                        .Where(node => node.ScreenRect.Overlaps(box.popupView.ScreenRect))
                        .Select(node => $"{app.Game.tutorialStep}: the box covers {node.Path}")
                );
            }
            // Comes after the check, because following the guide may change the box, the highlight
            // and the step.
            app.FollowGuide();
        }

        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    [Fact]
    public void The_back_key_does_nothing_on_the_main_screen_while_the_guide_leads()
    {
        using var app = TestApp.Fresh();
        app.Advance(4);
        var box = Assert.IsType<OVMultipleMessagePopup>(TutorialOverlay.MessageBox);
        // Both are kept because the key could do harm in two ways: turn the page of the box, or
        // move the guide to another step.
        var (said, step) = (box.currentMessage, app.Game.tutorialStep);

        app.Back();
        app.Advance(1);

        Assert.Equal((SceneNames.Main, step, said), (app.SceneName, app.Game.tutorialStep, box.currentMessage));
        // The same object has to remain; a new box with the same words would mean the guide had
        // started over.
        Assert.Same(box, TutorialOverlay.MessageBox);
    }

    [Fact]
    public void At_the_statistics_step_the_back_key_leaves_the_page_and_the_guide_as_they_are()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        app.Game.tutorialStep = TutorialStep.StatsPage;
        Scene.Load(nameof(StatsPageViewController));
        app.Advance(1.5);
        var box = Assert.IsType<OVMultipleMessagePopup>(TutorialOverlay.MessageBox);

        // Pressed while the box speaks, and again once the shade points at "X".
        for (var presses = 0; presses < 4; presses++)
            app.Back();
        Assert.Equal((nameof(StatsPageViewController), false), (app.SceneName, box.HasSaidEverything));
        // Reads the box to its end, which brings up the highlight on "X" for the second half of
        // the test.
        app.ListenToGuide();
        Assert.NotNull(TutorialOverlay.Highlight);
        app.Back();
        Assert.Equal(nameof(StatsPageViewController), app.SceneName);
        Assert.NotNull(TutorialOverlay.Highlight);
        Assert.Same(box, TutorialOverlay.MessageBox);

        // The button the guide points at still works, unlike the back key, and using it passes the
        // statistics step.
        app.Tap("X");
        app.Advance(1);
        Assert.Equal(SceneNames.Main, app.SceneName);
        Assert.True(app.Game.tutorialStep >= TutorialStep.GoodLuck);
    }

    /// <summary>The details of a new game, the statistics and the store wait for the guide; the other world screens do not.</summary>
    [Theory]
    [InlineData(nameof(OrbitSelectionViewController), nameof(BundleListViewController))]
    [InlineData(nameof(RandomPlanetViewController), nameof(BundleListViewController))]
    [InlineData(nameof(NewGameFactionSelectionViewController), nameof(OrbitSelectionViewController))]
    [InlineData(nameof(ChatViewController), nameof(DodoziViewController))]
    [InlineData(nameof(NewGameDetailsViewController), nameof(NewGameDetailsViewController))]
    [InlineData(nameof(StatsPageViewController), nameof(StatsPageViewController))]
    [InlineData(nameof(StorePageViewController), nameof(StorePageViewController))]
    public void While_the_guide_leads_the_back_key_leaves_only_the_screens_that_let_it(string screen, string reached)
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        // Any step before the end of the tutorial will make the guide lead; this one is not tied
        // to the screens in the list.
        app.Game.tutorialStep = TutorialStep.CityScreen;
        Scene.Load(screen);
        app.Advance(1.5);
        // The key must meet the screen itself and not a popup lying over it.
        app.ClosePopups();

        app.Back();
        app.Advance(1);

        // Where the two names in a row are the same, the screen is one that holds the key back.
        Assert.Equal(reached, app.SceneName);
    }

    /// <summary>A popup over them keeps to its own buttons, and their close buttons still lead back.</summary>
    [Theory]
    [InlineData(nameof(ExamineCityViewController), nameof(GameViewController))]
    [InlineData(nameof(FromOrbitViewController), nameof(ExamineCityViewController))]
    public void While_the_guide_leads_the_back_key_does_nothing_on_the_screens_it_passes_through(
        string screen,
        string closedTo
    )
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        app.Game.tutorialStep = TutorialStep.CityScreen;
        var city = app.Game.cities[0];
        // The two screens look for their city under different keys. Setting both lets either of
        // them load from the same lines.
        AppDelegate.Instance.segueObjectValues[SiteNavigation.SiteKey] = city;
        AppDelegate.Instance.segueObjectValues[FromOrbitViewController.SiteKey] = city;
        Scene.Load(screen);
        app.Advance(1.5);
        app.ClosePopups();
        OVPopup.Create("Word", "A word from the colony.").show();
        app.Advance(1);

        app.Back();
        app.Advance(1);
        // The key may close neither the screen nor the popup on top of it.
        Assert.Equal((screen, true), (app.SceneName, app.Shows("A word from the colony.")));

        app.ClosePopups();
        // The view from orbit shows its controls again on a tap.
        if (screen == nameof(FromOrbitViewController))
            app.Tap("Sky");
        // The close button has to lead back even though the key did not, or the player would be
        // shut in.
        app.Tap("X");
        app.Advance(1);
        Assert.Equal(closedTo, app.SceneName);
    }

    /// <summary>
    /// The preferred corner is bottom right, at 394, 304. A highlight there sends the box to the
    /// bottom left. One across the whole width near the bottom sends it to the top right; its y of
    /// -300 counts as a distance down, just as 300 does. When the highlight fills the screen no
    /// corner is clear, and the box stays in the preferred one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 394, 304)]
    [InlineData(600, 300, 100, 60, 1, 304)]
    [InlineData(0, -300, 720, 100, 394, 1)]
    [InlineData(0, 0, 720, 405, 394, 304)]
    [InlineData(300, 0, 420, 405, 1, 304)]
    public void The_guide_s_box_takes_the_first_corner_that_leaves_the_highlight_clear(
        float x,
        float y,
        float width,
        float height,
        float left,
        float top
    )
    {
        var place = OVMultipleMessagePopup.MessageBoxPlacement(
            new(720, 405),
            new(x, y, width, height),
            OVMultipleMessagePopup.FramePosition.BottomRight
        );

        Assert.Equal((left, top), (place.X, place.Y));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Turkish")]
    [InlineData("Korean")]
    public void The_guide_speaks_over_a_governor_card_and_leaves_its_title_and_buttons_in_view(string language)
    {
        using var app = TestApp.With(() =>
        {
            // The language is chosen before the world and its screens are made, so the first text
            // laid out is already in it.
            OVLocalization.SetSelectedLanguage(language);
            var game = Worlds.MarsWithCity("Ares");
            game.tutorialStep = TutorialStep.GovernorUse;
            return game;
        });
        var card = OVGovernorRoster.Current.roster[0];
        // One shard makes this governor ready to unlock, so the card offers the "Unlock" button
        // tapped below.
        card.shards = 1;
        app.Tap(HexMenu.Governors);
        app.Advance(1);
        card.ShowDetailPopup();
        app.Advance(1);

        app.Taps("Unlock");
        app.Advance(2);

        var guide = Assert.IsType<OVMultipleMessagePopup>(TutorialOverlay.MessageBox);
        // The guide's box is left out and the last popup on show is taken, as another may still be
        // closing beneath it.
        var popup = Stage.FindAll<TitledPopup>().Last(shown => shown != guide && shown.IsOnShow);
        Node[] inView =
        [
            popup.titleLabel.Node,
            .. popup.popupView.Subtree().Where(node => node.Get<ZKButton>() is not null),
        ];
        // Checks the title and every button by its place on the screen, so longer words in another
        // language that push them under the box are caught.
        Assert.All(inView, node => Assert.False(node.ScreenRect.Overlaps(guide.popupView.ScreenRect), node.Path));
    }

    [Fact]
    public void An_event_at_the_last_step_opens_over_the_guide_and_takes_its_own_click()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        app.Game.tutorialStep = TutorialStep.GoodLuck;
        app.Open<GameViewController>();
        app.Advance(2);
        var guide = Assert.IsType<OVMultipleMessagePopup>(TutorialOverlay.MessageBox);
        // With the text fully typed, a stray click would turn the page and change currentMessage,
        // so the comparison at the end can detect it.
        guide.FinishTyping();
        var said = guide.currentMessage;

        Presenter.Show(new EventPopup(EventPopupKind.Notice, "Dust Storm", "The sky turns red.", new("Ok")));
        app.Advance(1);
        app.Tap("Ok");

        Assert.False(app.Shows("The sky turns red."), app.VisibleText);
        // The event's "Ok" must not also count as a click on the guide beneath it.
        Assert.Equal(said, guide.currentMessage);
        Assert.False(guide.IsDestroyed);
    }

    [Fact]
    public void The_guide_says_farewell_a_second_after_the_way_back_from_the_planet_view()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        var screen = ScreenController.Active<GameViewController>()!;
        screen.rightButtonTapped();
        app.Advance(1.5);
        // Set while the planet view is open, so it is the way back that makes the guide speak.
        app.Game.tutorialStep = TutorialStep.GoodLuck;

        screen.returnFromPlanetView();
        // At 0.8 seconds there is no box yet, and at 1.2 there is, which puts the delay at about a
        // second.
        app.Advance(0.8);
        Assert.Null(TutorialOverlay.MessageBox);
        app.Advance(0.4);
        Assert.Equal("New Beginnings", TutorialOverlay.MessageBox?.titleLabel.Text);
        Assert.True(app.Game.tutorialStep > TutorialStep.GoodLuck);
    }

    [Fact]
    public void A_step_with_nothing_to_say_is_passed_at_once_and_a_highlight_comes_a_frame_after_it_is_asked_for()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        app.Game.tutorialStep = TutorialStep.CitiesSection;
        // With no messages, or with an empty title as in the next call, no box is made and the
        // step is passed. The two calls together move the game on to CityScreen.
        Assert.Null(Tutorial.showTutorialStep(TutorialStep.CitiesSection, "Cities", []));
        Assert.Null(Tutorial.showTutorialStep(TutorialStep.NewCityPlacement, "", ["Place it."]));
        Assert.Equal(TutorialStep.CityScreen, app.Game.tutorialStep);

        TutorialOverlay.Dismiss();
        TutorialOverlay.HighlightFrame(new(100, 100, 60, 20));
        // The highlight is asked for but not yet made; one short frame later it is there.
        Assert.Null(TutorialOverlay.Highlight);
        app.Advance(0.02);
        var highlight = Assert.IsType<Node>(TutorialOverlay.Highlight);
        Assert.Equal(
            [new(4, 6), new(20, 4), new(4, 6), new(20, 4)],
            new[] { "bracket11", "bracket12", "bracket41", "bracket42" }.Select(name => highlight.Find(name)!.Size)
        );

        // Dismissed before its frame has come, the request must be dropped, or a highlight would
        // appear with no step to belong to.
        TutorialOverlay.HighlightBox(new(100, 100, 60, 20));
        TutorialOverlay.Dismiss();
        app.Advance(0.5);
        Assert.Null(TutorialOverlay.Highlight);
    }

    [Fact]
    public void The_spotlight_on_a_hexagon_leaves_its_neighbours_in_the_shade()
    {
        using var app = TestApp.Fresh();
        app.ListenToGuide();
        var spot = Assert.IsType<Node>(TutorialOverlay.Highlight).ScreenRect;

        // Four points lying three units inside the corners of the highlighted rectangle. For one
        // of 60 by 20 at 100, 100 they run from 103, 103 to 157, 117. A hexagon does not fill its
        // rectangle, so neighbours would be hit here if the shade let taps through.
        var corners = new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One }
            .Select(corner => Canvas.HitTest(spot.Min + (spot.Size - new Vector2(6)) * corner + new Vector2(3))?.Node)
            .ToList();
        var centre = Canvas.HitTest(spot.Center)?.Node;

        // A corner may hit the shade or nothing at all; either will do as long as no hexagon
        // button is found above it.
        Assert.All(corners, hit => Assert.Null(hit?.GetInParents<HexButton>()));
        Assert.Equal(HexMenu.Population, centre?.GetInParents<HexButton>()?.Node.Name);
    }

    [Theory]
    [InlineData(false, "ExamineCityViewController")]
    [InlineData(true, "NewCityPlacementViewController")]
    public void Coming_back_to_the_first_mine_goes_where_one_is_still_to_be_built(bool isMining, string scene)
    {
        using var app = TestApp.With(() =>
        {
            var game = Worlds.MarsWithCity("Ares");
            var outpost = Worlds.AddOutpost(game, "Rustwater");
            // The added outpost already has mines, so they are removed for the case where the
            // first is still to be built. With the mines kept, that outpost does not count and the
            // player is sent to place a new one.
            if (!isMining)
                outpost.modules.Clear();
            // Set inside the setup, because the app picks its opening scene from the step as it
            // starts.
            game.tutorialStep = TutorialStep.BuildFirstMine;
            return game;
        });

        Assert.Equal(scene, app.SceneName);
        Assert.Equal(HexMenu.Population, AppDelegate.Instance.hexButtonLastTapped);
    }

    [Fact]
    public void Back_at_the_sites_with_a_mine_to_upgrade_the_way_to_the_outpost_is_lit()
    {
        using var app = TestApp.With(() =>
        {
            var game = Worlds.MarsWithCity("Ares");
            Worlds.AddOutpost(game, "Rustwater");
            return game;
        });
        var screen = app.Open<GameViewController>();
        app.Game.tutorialStep = TutorialStep.TapResearch;
        // Opened without animation, so the positions of the sites are final when the highlight is
        // measured against them.
        screen.OpenView(HexMenu.Population, animated: false);
        app.Advance(1);
        Assert.True(Assert.IsType<Node>(TutorialOverlay.Highlight).ScreenRect.Contains(app.Locate("Rustwater")!.Value));

        // The first tap selects the outpost, and the highlight must then move on to the button
        // that opens it.
        app.Tap("Rustwater");
        app.Advance(1);

        var examine = app.Locate("Examine Rustwater")!.Value;
        Assert.True(Assert.IsType<Node>(TutorialOverlay.Highlight).ScreenRect.Contains(examine));
    }

    [Theory]
    [InlineData(OVFaction.UNSA, "Welcome to Mars! My name is Redaz de-Zazarov")]
    [InlineData(OVFaction.Horizon, "So, you've made it to Mars.")]
    [InlineData(OVFaction.FFI, "You have embarked upon an awe-inspiring journey")]
    public void The_first_guide_to_speak_is_the_faction_s_own(OVFaction faction, string opening)
    {
        // The faction is fixed when the world is made, and the step is then set by hand so that
        // the greeting comes when the main screen opens.
        using var app = TestApp.With(() => Worlds.NewGame(faction: faction));
        app.Game.tutorialStep = TutorialStep.WelcomeAndTapPopulation;
        app.Open<GameViewController>();
        app.Advance(2);

        var guide = Assert.IsType<OVMultipleMessagePopup>(TutorialOverlay.MessageBox);
        Assert.StartsWith(opening, guide.messages[0]);
        // An empty page would leave the player looking at a box with no words in it.
        Assert.All(guide.messages, message => Assert.NotEqual("", message));
    }
}
