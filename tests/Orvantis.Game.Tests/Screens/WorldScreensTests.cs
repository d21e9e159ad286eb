/*
 * Checks the screens around choosing a world: bundles, saved game cards, generated worlds,
 * factions, downloads, victory and sharing. Each test drives one TestApp by taps and simulated
 * time, then compares what is shown with the game, the archive or the stage. Several tests first
 * save games of their own and flush the archive before opening a screen, so that the screen finds
 * them there. OpenWorld holds the shared path from the bundle list to a world.
 */
namespace Orvantis.Game.Tests.Screens;

public sealed class WorldScreensTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one gets its own app, which Dispose
    /// ends.
    /// </summary>
    readonly TestApp _app = TestApp.With(() => Worlds.MarsWithCity("Ares"));

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_historical_Earth_is_reached_through_its_story()
    {
        OpenWorld("HISTORICAL EARTHS", "Rodinia");
        _app.Tap("COMPLETE VAALBARA");
        _app.Back();
        _app.Advance(1.2);
        _app.Tap("Vaalbara");
        _app.Advance(1.2);
        _app.Tap("NEW GAME");
        // This world's faction screen has no button for faction 0, yet it does have one for
        // faction 4.
        Assert.Null(_app.Locate("Faction_0"));
        _app.Tap("Faction_4");
        _app.Advance(2);
        _app.Tap("Choose the FFI");
        _app.Tap("Begin Game");
        // The condition does the work as well as the check: each call closes popups and taps
        // yesButton if it is there, and only when it is not does it try "Begin Vaalbara". Waiting
        // ends when that last tap lands, or fails after 900 simulated seconds.
        _app.AdvanceUntil(
            () =>
            {
                _app.ClosePopups();
                return !_app.TryTap("yesButton") && _app.TryTap("Begin Vaalbara");
            },
            limitSeconds: 900,
            frameSeconds: 0.25
        );

        Assert.Equal(SceneNames.Main, _app.SceneName);
        Assert.Equal(OVFaction.FFI, _app.Game.factionID);
        // Assert.Single fails on a missing entry and on a repeated one, so the story must be
        // logged exactly once.
        Assert.Single(_app.Game.history, entry => entry.ValueForKey("title") == "Project Ishtar Chat Log");
    }

    [Fact]
    public void A_generated_world_is_kept_only_once_a_game_has_begun_on_it()
    {
        _app.Open<RandomPlanetViewController>();
        StartOnGeneratedWorld();
        _app.Back();
        Assert.Equal(nameof(RandomPlanetViewController), _app.SceneName);
        // The first generated world was left by Back before any game began, so nothing of it may
        // be counted in the archive.
        Assert.Equal(0, OVArchiver.CountWorlds());

        StartOnGeneratedWorld();
        _app.Tap("Faction_1");
        _app.Advance(2);
        _app.Tap("Choose the Hephaestians");
        _app.Advance(0.6);
        _app.Tap("Confirm");
        _app.Tap("Begin Game");
        // The name is generated, so it is noted before the restart to compare with what is loaded
        // afterwards.
        var world = _app.Game.planetName;
        _app.Restart();
        // The faction captioned "Hephaestians" on screen is OVFaction.Sons in code.
        Assert.Equal((world, OVFaction.Sons), (_app.Game.planetName, _app.Game.factionID));
        Assert.Equal([world], OVArchiver.AllGeneratedWorldNames());

        void StartOnGeneratedWorld()
        {
            _app.WaitFor(() => _app.Shows("Elevation Range"));
            _app.Tap("startButton");
        }
    }

    [Fact]
    public void A_game_that_cannot_be_deleted_keeps_its_card_and_one_that_can_stays_deleted()
    {
        OpenWorld("TERRESTRIAL PLANETS", "Mars");
        AskToDelete();
        OVArchiver.Flush();
        // A trailing separator has to go, because "-away" is appended to the path: "saves/" would
        // give "saves/-away", a place inside the folder being moved, where "saves" gives its
        // neighbour "saves-away".
        var folder = OVArchiver.ArchivePath().TrimEnd('/', '\\');
        Directory.Move(folder, folder + "-away");
        // A plain file now holds the folder's name, so nothing can be found or deleted beneath
        // that path until it is removed.
        PutInPlaceOfFolder(() => File.WriteAllText(folder, "in the way"));
        _app.Tap("Confirm");
        _app.Advance(0.5);
        Assert.True(_app.Shows("could not be deleted"));
        _app.ClosePopups();
        Assert.True(_app.Shows("In Progress"));

        OVArchiver.Flush();
        // The file must go first, since Directory.Move refuses a destination that already exists.
        File.Delete(folder);
        PutInPlaceOfFolder(() => Directory.Move(folder + "-away", folder));
        _app.Advance(3);
        _app.ClosePopups();
        AskToDelete();
        _app.Tap("Confirm");
        _app.Advance(5);
        Assert.False(_app.Shows("In Progress"));
        Assert.Equal(0, OVArchiver.CountGames());

        // The log is written from another thread, which makes the folder again whenever it finds none.
        void PutInPlaceOfFolder(Action put) =>
            Patience.WaitFor(() =>
                Record.Exception(() =>
                {
                    // A folder made again in the meantime is cleared on each attempt. If it comes
                    // back before put has run, the exception is recorded, counts as not done yet,
                    // and leads to another attempt.
                    if (Directory.Exists(folder))
                        Directory.Delete(folder, recursive: true);
                    put();
                })
                    is null
            );

        void AskToDelete()
        {
            foreach (var caption in (string[])["In Progress (0%)", "Delete"])
            {
                _app.Tap(caption);
                _app.Advance(0.6);
            }
        }
    }

    /// <summary>Only a game stored under the bare name of its world hands its victories on, however new the others.</summary>
    [Theory]
    [InlineData("Venus", 3)]
    [InlineData("Mercury", 0)]
    public void A_new_game_takes_over_the_victories_of_a_game_stored_under_the_worlds_own_name(
        string world,
        int victories
    )
    {
        var mars = _app.Game;
        // Venus must yield 3, the count stored under the id "Venus", and neither the later 7 nor
        // the sum of 10. Mercury must yield 0, because its 5 victories lie under an id of their
        // own.
        Save("Venus", victories: 3, bareId: true);
        Save("Venus", victories: 7);
        Save("Mercury", victories: 5);
        // Makes the app's own game current again after the others have been created and saved.
        CurrentGame.Value = mars;
        OVArchiver.Flush();

        OpenWorld("TERRESTRIAL PLANETS", world);
        _app.Tap("NEW GAME");

        Assert.Equal((world, victories), (_app.Game.planetName, _app.Game.victoryCount));
        // The victories are already there after NEW GAME alone, before a faction is chosen or the
        // game begun.
        Assert.False(_app.Game.hasStarted);

        static void Save(string planet, int victories, bool bareId = false)
        {
            var game = Worlds.NewGame(planet);
            game.victoryCount = victories;
            if (bareId)
                game.gameID = planet;
            game.SaveGame();
        }
    }

    [Fact]
    public void An_event_games_card_still_shows_once_its_files_have_become_unreadable()
    {
        _app.ExpectedErrors.AddRange(TestApp.DamageReports);
        var mars = _app.Game;
        var game = Worlds.NewGame("Venus");
        game.isLTE = true;
        game.SaveGame();
        CurrentGame.Value = mars;
        OVArchiver.Flush();
        // The entry is fetched while the files can still be read; they are ruined only afterwards,
        // so the card is built from an entry whose files no longer load.
        var listed = SavedGameStatsController.Instance.SavedGamesFromPlanet("Venus").Single();
        foreach (var path in Directory.GetFiles(OVArchiver.ArchivePath(), $"data_{game.gameID}*.dat"))
            File.WriteAllText(path, "ruined");

        var card = Node.With<SavedGameCard>().Show(listed);

        Assert.Equal("In Progress (0%)", card.title.Text);
    }

    [Fact]
    public void The_world_screens_follow_a_change_in_the_worlds_on_offer()
    {
        _app.Open<BundleListViewController>();
        Worlds.RecordWin("Mars");
        _app.Advance(0.5);
        // Recording the win and letting time pass is not enough to change the list; the
        // notification that follows is what brings up the new percentage.
        Assert.False(_app.Shows("20%"));
        NSNotificationCenter.postNotification(OVConstants.OVNotificationAvailablePlanetsChanged);
        _app.Advance(0.5);
        Assert.True(_app.Shows("20%"), _app.VisibleText);

        _app.Open<RandomPlanetViewController>();
        _app.WaitFor(() => _app.Shows("Elevation Range"));
        var start = Stage.Find("startButton")!.Get<ZKButton>()!;
        // The disabled button serves as a marker: if it is enabled again, the screen has responded
        // to a notification. The three posts that follow must leave it disabled, and the exact
        // name must enable it.
        start.setEnabled(false);
        // Only the name itself, letter for letter, reaches the screen that it concerns.
        NSNotificationCenter.postNotification(OVConstants.OVNotificationAvailablePlanetsChanged.ToLowerInvariant());
        NSNotificationCenter.postNotification(OVConstants.OVNotificationFacilityChanged);
        NSNotificationCenter.postNotification(OVConstants.OVNotificationSatelliteChanged);
        Assert.False(start.isEnabled);
        NSNotificationCenter.postNotification(OVConstants.OVNotificationAvailablePlanetsChanged);
        Assert.True(start.isEnabled);
    }

    [Theory]
    [InlineData("Mercury", false)]
    [InlineData("Mars", true)]
    public void The_bundles_progress_steps_aside_while_its_first_world_holds_a_running_event_game(
        string eventWorld,
        bool showsProgress
    )
    {
        var game = Worlds.NewGame(eventWorld);
        game.isLTE = true;
        // A window from yesterday to tomorrow makes the event one that is running now.
        game.limitedTimeEvent.startDate = new(Clock.UtcNow.AddDays(-1));
        game.limitedTimeEvent.endDate = new(Clock.UtcNow.AddDays(1));
        game.SaveGame();
        OVArchiver.Flush();

        _app.Open<BundleListViewController>();
        _app.Tap("TERRESTRIAL PLANETS");
        _app.Advance(1.5);
        Assert.Equal(showsProgress, _app.Shows("COMPLETED"));

        _app.Tap(eventWorld);
        _app.Advance(1.2);
        _app.Back();
        _app.Advance(1.5);
        // Once the event world has been opened and left again, the progress shows in both cases,
        // even where the event had hidden it.
        Assert.True(_app.Shows("COMPLETED"));
    }

    [Fact]
    public void The_faction_screen_shows_a_world_only_once_a_faction_is_chosen()
    {
        // Set before the screen opens, as if it had been reached from the generated world's
        // screen, which is where Back must lead at the end.
        AppDelegate.Instance.fromRandomPlanet = true;
        _app.Open<NewGameFactionSelectionViewController>();
        _app.Advance(1);
        Assert.Empty(Stage.FindAll<WorldSphere>());
        Assert.Empty(Stage.FindAll<LensFlare>());

        _app.Tap("Faction_2");
        _app.Advance(2.5);
        Assert.Single(Stage.FindAll<WorldSphere>());

        _app.Back();
        Assert.NotNull(ScreenController.Active<RandomPlanetViewController>());
    }

    /// <summary>Quarters of the view, -1 for left or low and 1 for right or high; 0 for the middle.</summary>
    [Theory]
    [InlineData(OVFaction.Gaians, -1, 1, false, "Cold Clear Sun")]
    [InlineData(OVFaction.Sons, 1, 1, false, "Cold Clear Sun")]
    [InlineData(OVFaction.UNSA, -1, -1, true, "Concert")]
    [InlineData(OVFaction.Horizon, 1, -1, true, "Sun (from space)")]
    [InlineData(OVFaction.FFI, 0, -1, true, "Digital Camera")]
    public void Each_faction_stands_before_its_own_world_lit_from_its_own_side(
        OVFaction faction,
        int across,
        int up,
        bool nameIsLow,
        string flareLook
    )
    {
        _app.Open<NewGameFactionSelectionViewController>();
        _app.Tap($"Faction_{(int)faction}");
        _app.Advance(2.5);

        var camera = Camera.Main!;
        var screen = camera.PixelRect;
        var globe = Stage.FindAll<WorldSphere>().Single().planetSphere;
        // Scales the position so that the middle of the view is 0 and its edges are -1 and 1. On a
        // view 800 wide starting at 0, x = 200 gives (200 - 400) / 400 = -0.5, which Quarter turns
        // into -1.
        var seen = (camera.WorldToScreen(globe.WorldPosition).AsVector2() - screen.Center) / (screen.Size / 2);
        Assert.Equal((across, up), (Quarter(seen.X), Quarter(seen.Y)));
        var flare = Stage.Find("Lens Flare")!.Get<LensFlare>()!;
        Assert.Equal("Lens Flares/" + flareLook, flare.Look);
        // The sun stands on the far side of the view from its world.
        var sun = (camera.WorldToScreen(flare.Node.WorldPosition).AsVector2() - screen.Center) / (screen.Size / 2);
        // A negative dot product means that the two directions from the middle are more than 90
        // degrees apart: (0.5, -0.5) and (-0.5, 0.5) give -0.5.
        Assert.True(Vector2.Dot(sun, seen) < 0);

        var name = Prompts.Upper(OVLocalization.stringForKey(OVGame.factionNames()[(int)faction]));
        var label = _app.VisibleLabels.Single(label => label.Text == name);
        // Screen Y grows upwards, so a low name has its centre within the bottom quarter of the
        // view.
        Assert.Equal(nameIsLow, label.Node.ScreenRect.Center.Y < screen.Y + screen.Height / 4);

        // Anything within 0.2 of the middle counts as 0, so a globe need not be centred exactly.
        static int Quarter(float place) => Math.Abs(place) < 0.2f ? 0 : Math.Sign(place);
    }

    [Fact]
    public void A_stalled_download_gives_the_screen_back()
    {
        using var stall = new ManualResetEventSlim();
        // Each request is held until stall is set, or for at most 20 real seconds, so that a
        // failing test leaves no handler waiting forever. The server is declared after the event
        // and therefore disposed before it, while handlers may still be using it.
        using var server = new LoopbackServer(_ => stall.Wait(TimeSpan.FromSeconds(20)) ? "" : "late");
        AppSettings.Override("studioAddress", server.Address);
        _app.Open<BundleListViewController>().StartTheDownload(["Faraway"]);
        _app.Advance(1);
        Assert.True(_app.Shows("Downloaded 0 of"));

        _app.Advance(31, frameSeconds: 0.5);
        // Released ahead of the assertions, so that the server's thread is freed even if one of
        // them fails.
        stall.Set();
        Assert.False(_app.Shows("Downloaded"));
        Assert.True(_app.Shows("No Internet Connection"));
    }

    [Fact]
    public void The_victory_is_rewarded_before_a_button_can_lead_away_and_can_be_shared()
    {
        var before = Prompts.PointsBalance;
        _app.Open<VictoryViewController>();
        // The overlay is awaited and nothing is tapped, so the reward checked next cannot depend
        // on a button.
        _app.AdvanceUntil(() => Stage.Find("Overlay") is not null);
        Assert.True(_app.Game.hasBeenVictorious);
        Assert.Equal(before + 20, Prompts.PointsBalance);

        _app.Advance(1.5);
        _app.ClosePopups();
        var text = _app.VisibleText;
        // Cleared first, so that finding it true afterwards shows that the tap on Share set it.
        AppDelegate.shouldHideWelcomePopup = false;
        _app.Tap("Share");
        Assert.True(AppDelegate.shouldHideWelcomePopup);
        _app.WaitFor(() => _app.Popup is not null);
        _app.Advance(0.5);
        Assert.True(_app.Shows("Picture Saved"));
        _app.ClosePopups();
        Assert.Single(Directory.GetFiles(Path.Combine(AppScope.DataFolder, "Orvantis"), "*.png"));
        // The same labels must be visible as before sharing, so nothing hidden for the picture
        // stays hidden.
        Assert.Equal(text, _app.VisibleText);
    }

    [Fact]
    public void A_picture_of_a_world_is_offered_as_one_of_its_bundle()
    {
        OpenWorld("TERRESTRIAL PLANETS", "Mars");
        AppDelegate.shouldHideWelcomePopup = false;
        _app.Tap("Share");
        Assert.True(AppDelegate.shouldHideWelcomePopup);
        _app.WaitFor(() => _app.Popup is not null);
        _app.Advance(0.5);
        // The message names the bundle, although the picture was shared from the page of Mars.
        Assert.True(_app.Shows("Your picture of Terrestrial Planets is ready to share"), _app.VisibleText);
    }

    void OpenWorld(string bundle, string world)
    {
        _app.Open<BundleListViewController>();
        _app.Tap(bundle);
        // The waits let each page arrive before the next caption is looked for.
        _app.Advance(1.5);
        _app.Tap(world);
        _app.Advance(1.2);
    }
}
