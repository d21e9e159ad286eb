/*
 * Checks the life of the running game from start to close: saving, ticking, reminders, recovery
 * from damaged files, boot logging, hang detection and the title screen. Tests build a TestApp,
 * usually on a Mars world with one city, move its time on with Step and Advance, and read results
 * from the screen, the log, the scope's services or the disk. Files are damaged before the start
 * that reads them. Studio settings come from a LoopbackServer: its address is overridden and a
 * refresh is awaited before the behaviour under test begins.
 */
using System.Globalization;

namespace Orvantis.Game.Tests;

public sealed class AppShellTests
{
    [Fact]
    public void Closing_the_window_saves_what_the_last_tick_had_not()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        // The name changes only in memory, with no explicit save, so it can reach the next run
        // only if closing writes it.
        app.Game.cities[0].name = "Renamed";

        app.Restart();

        Assert.Equal("Renamed", app.Game.cities[0].name);
    }

    [Fact]
    public void The_world_ticks_once_every_two_seconds_even_out_of_focus_and_after_a_second_start()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        AppDelegate.Instance.LoadNextScene(softRefresh: true, savePreviousGame: true);
        app.Host.SetFocus(false);
        var before = app.Game.increments;

        // Twenty seconds at one tick every two make 10. A second timer left by the repeated start
        // would give 20, and a world that stopped without focus would give 0.
        app.Advance(20, frameSeconds: 0.2);

        Assert.Equal(10, app.Game.increments - before);
    }

    /// <summary>
    /// The limit itself is excluded: exactly 600 seconds set no reminder, and 601 do.
    /// </summary>
    [Theory]
    [InlineData(600, false)]
    [InlineData(601, true)]
    public void Leaving_sets_a_reminder_only_for_a_boost_with_over_ten_minutes_left(int secondsLeft, bool reminded)
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        // The scope's own services take the reminders, so that the test can read them back by
        // their id.
        AppScope.Set<IReminderService>(app.Scope.Services);
        app.Game.cultureBoostSecondsRemaining = secondsLeft;

        app.Host.SetFocus(false);

        Assert.Equal(reminded, app.Scope.Services.Reminders.ContainsKey("notificationCultureBoost10Remaining"));
    }

    [Fact]
    public void Every_start_withdraws_the_reminders_set_before_and_leaves_the_daily_one()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        Reminders.Schedule("Build_12", "Orvantis", "A mine is ready.", 3600);

        app.Restart();

        // The build reminder, due in an hour, must be gone after the restart. What remains is the
        // single daily one, set 24 hours ahead; rounding absorbs the moments spent on the restart.
        var daily = Assert.Single(app.Scope.Services.Reminders.Values);
        Assert.Equal(("dailyGovernorPack", 24), (daily.Id, Math.Round((daily.DueUtc - Clock.UtcNow).TotalHours)));
    }

    [Fact]
    public void Coming_back_to_the_window_asks_the_studio_s_clock_again()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        // Counted with Interlocked and read with Volatile, so the count holds even when the server
        // answers on another thread.
        var asked = 0;
        using var server = new LoopbackServer(request =>
        {
            if (request.Path == "/AppSupport/timestamp.php")
                Interlocked.Increment(ref asked);
            return Clock.UnixSeconds.ToString(CultureInfo.InvariantCulture);
        });
        // The address must be overridden before the first validation, or that request would not
        // reach the local server.
        AppSettings.Override("studioAddress", server.Address);
        Epoch.Validate();
        app.WaitFor(() => Epoch.hasValidated);

        app.Host.SetFocus(false);
        app.Advance(1);
        // Losing focus must not ask by itself: the one request so far is the validation above, and
        // the second comes only with the return of focus.
        Assert.Equal(1, Volatile.Read(ref asked));
        app.Host.SetFocus(true);
        app.WaitFor(() => Volatile.Read(ref asked) == 2);
    }

    [Fact]
    public void A_game_outlives_the_loss_of_the_app_record_and_all_its_backups()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        app.ExpectedErrors.AddRange(TestApp.DamageReports);
        var id = app.Game.gameID;
        // The app quits before the files are touched, so that nothing it saves on the way out can
        // replace the ruined record.
        app.Host.Quit();
        File.WriteAllText(OVArchiver.DataPath(), "ruined");
        Array.ForEach(Directory.GetFiles(OVArchiver.ArchivePath(), "data_backup*"), File.Delete);

        app.RestartAfterCrash();

        Assert.Equal(id, app.Game.gameID);
        Assert.Contains(
            app.Scope.Errors,
            error => error.Message.StartsWith(TestApp.DamageReports[0], StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// With one file ruined the backup still holds the same game; with both ruined another game
    /// must be on show. The lost game's id stays in the app record either way, so a start does not
    /// drop it from there.
    /// </summary>
    [Theory]
    [InlineData(1, "Game Restored", true)]
    [InlineData(2, "Game Could Not Be Read", false)]
    public void A_start_says_when_the_game_came_back_from_a_backup_or_could_not_be_read(
        int damaged,
        string title,
        bool sameGame
    )
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        app.ExpectedErrors.AddRange(TestApp.DamageReports);
        var id = app.Game.gameID;
        app.Advance(40);
        app.Game.SaveGame();
        app.Host.Quit();
        string[] files = [OVArchiver.DataPath(id), OVArchiver.BackupPath(id, 0)];
        // Both files must exist before they are ruined. Otherwise the first case would have no
        // backup to come back from, and the test would prove nothing.
        Assert.All(files, path => Assert.True(File.Exists(path)));
        foreach (var path in files.Take(damaged))
            File.WriteAllText(path, "ruined");

        app.RestartAfterCrash(awaySeconds: 3600);
        app.Advance(1);

        // Whatever else the return brings is on show as well.
        var told = false;
        // Dismisses one popup at a time until the title is seen. The loop ends when told turns
        // true, when no popup is left, or after 20 rounds, so a popup that keeps coming back
        // cannot hang the test.
        for (var i = 0; i < 20 && !(told = app.Shows(title)) && app.Popup is { } popup; i++)
        {
            popup.dismissPopupAnimated(false);
            app.Step(0);
        }
        Assert.True(told, app.VisibleText);
        Assert.Equal(sameGame, app.Game.gameID == id);
        Assert.Contains(id, OVArchiver.AppData().gameIDEntries);
    }

    [Fact]
    public void Recovery_keeps_the_readable_game_and_sets_the_unreadable_one_aside()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        app.ExpectedErrors.AddRange(TestApp.DamageReports);
        var id = app.Game.gameID;
        // Registers a second game whose only file is unreadable, so that recovery has one game to
        // keep and one to set aside.
        OVArchiver.AppData().gameIDEntries.Add("Venus-lost");
        File.WriteAllText(OVArchiver.DataPath("Venus-lost"), "ruined");

        AppDelegate.Instance.HandleFatalErrorAndStartNewGame();
        app.Advance(1);
        // A tap near the left edge, beside the popup, must not close it: the error code is still
        // looked for afterwards.
        app.TapAtFraction(0.02f, 0.5f);
        Assert.True(app.Shows("Error code: 121"));
        Assert.True(app.Shows("FirebaseID: "), "a player with no cloud id still sees the line");
        Assert.True(app.Game.paused, "the world waits while the player reads");
        app.Back();
        app.Advance(1);

        Assert.False(app.Game.paused);
        Assert.Equal(id, app.Game.gameID);
        // The unreadable game leaves the list, but its file is moved to the Damaged folder with
        // its content unchanged and not deleted.
        Assert.Equal([id], OVArchiver.AppData().gameIDEntries);
        Assert.Contains(
            Directory.GetFiles(Path.Combine(OVArchiver.ArchivePath(), "Damaged")),
            path => File.ReadAllText(path) == "ruined"
        );
    }

    [Fact]
    public void A_game_whose_files_all_become_unreadable_is_passed_over_by_the_start_and_left_out_of_the_lists()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        app.ExpectedErrors.AddRange(TestApp.DamageReports);
        var mars = app.Game.gameID;
        app.Advance(2);
        var venus = Worlds.NewGame("Venus");
        venus.hasStarted = true;
        venus.SaveGame();
        // The save has to be on disk before the files are overwritten, or a later write could undo
        // the damage.
        Assert.True(OVArchiver.Flush());
        // Venus heads the list here, which makes it the game that the start has to pass over to
        // reach Mars.
        Assert.Equal(venus.gameID, SavedGameStatsController.Instance.SavedGamesList()[0].gameID);
        // The pattern takes in every .dat file whose name begins with the game's id, so no
        // readable copy is left to restore from.
        foreach (var path in Directory.GetFiles(OVArchiver.ArchivePath(), $"data_{venus.gameID}*.dat"))
            File.WriteAllText(path, "ruined");

        // Saving the previous game is turned off, so the start works from what is on disk.
        AppDelegate.Instance.LoadNextScene(softRefresh: false, savePreviousGame: false);

        Assert.Equal(mars, app.Game.gameID);
        Assert.Equal([mars], SavedGameStatsController.Instance.SavedGamesList().Select(saved => saved.gameID));
        Assert.Contains(
            Directory.GetFiles(Path.Combine(OVArchiver.ArchivePath(), "Damaged")),
            path => path.Contains(venus.gameID, StringComparison.Ordinal) && File.ReadAllText(path) == "ruined"
        );
    }

    [Fact]
    public void Each_step_of_a_start_leaves_its_line_for_a_report_unless_the_studio_turns_them_off()
    {
        using var app = TestApp.Fresh();
        string[] firstStart =
        [
            "BOOT: AppDelegate Start",
            "BOOT: SaveDefaultValues",
            "BOOT: OQRemoteResources.DefineResources",
            "BOOT: KestruneSDK.Initialize",
            "BOOT: KestruneSDK.ValidateIntegration",
            "BOOT: KestruneSDK.SetPlayerID",
            "BOOT: Created textures directory",
            "BOOT: ClearTexturesWithOverrideAndPopup",
            "BOOT: AppDelegate.LoadNextScene",
            "BOOT: OVArchiver.CountGames() = 0",
            "BOOT: GDPR Accepted Block",
            "BOOT: Activate tutorial",
            "BOOT: Game saved",
            "BOOT: Start Scene Transition 2",
            "BOOT: End Scene Transition 2",
            "BOOT: Start playing music: Music/Arrival",
            "BOOT: AppDelegate.Start finished",
            // The main screen builds itself in the next frame.
            "BOOT: GameViewController.Start",
        ];
        // Compares order as well as content, but only for the first lines, so whatever is logged
        // after them is free to change.
        Assert.Equal(firstStart, Breadcrumbs(app).Take(firstStart.Length));
        Assert.True(Directory.Exists(Path.Combine(OVArchiver.ArchivePath(), "Textures")));

        app.Advance(3);
        app.Game.SaveGame();
        // Cleared so that the checks below see only lines of the second start, which finds a saved
        // game and takes another path.
        app.Scope.Logged.Clear();
        app.Restart();
        Assert.Contains("BOOT: OVArchiver.CountGames() > 0", Breadcrumbs(app));
        Assert.Contains("BOOT: Hard refreshing scene", Breadcrumbs(app));
        Assert.Contains(
            Breadcrumbs(app),
            line => line.StartsWith("BOOT: TutorialStepLoad: ", StringComparison.Ordinal)
        );
        Assert.Contains("BOOT: TutorialStepLoad End", Breadcrumbs(app));

        using var server = new LoopbackServer(_ => """{"entries":[{"name":"boot_logs_enabled","value":"False"}]}""");
        AppSettings.Override("studioAddress", server.Address);
        var refresh = Routine.Start(Derave.Instance.Refresh());
        // The switch arrives with the refresh, so the log may be cleared and the app restarted
        // only once that has finished. From then on a start must leave no BOOT line at all.
        app.WaitFor(() => !refresh.IsRunning);
        app.Scope.Logged.Clear();
        app.Restart();
        Assert.Empty(Breadcrumbs(app));

        static List<string> Breadcrumbs(TestApp app) =>
            [
                .. app
                    .Scope.Logged.Select(entry => entry.Message)
                    .Where(line => line.StartsWith("BOOT: ", StringComparison.Ordinal)),
            ];
    }

    /// <summary>
    /// The player id is shown in both cases. An open consent popup holds back only the plea and
    /// leaves a line in the log instead.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_hung_start_shows_what_to_report_unless_a_consent_text_is_being_read(bool consentUp, bool pleaShown)
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        using var server = new LoopbackServer(_ =>
            """{"entries":[{"name":"boot_detection_time","value":"5"},{"name":"boot_ignore_gdpr","value":"True"}]}"""
        );
        AppSettings.Override("studioAddress", server.Address);
        var refresh = Routine.Start(Derave.Instance.Refresh());
        // The detection time of 5 seconds must have arrived before detection begins; the 6 seconds
        // advanced below then run past it.
        app.WaitFor(() => !refresh.IsRunning);

        // The first screen never comes.
        Scene.Load(GameApp.BootScene);
        app.Step();
        // Any node will do as the consent popup, since the test needs only to have the property
        // filled or null.
        ControlPanelManager.Instance.gdprPopup = consentUp ? new Node("Consent") : null;
        AppDelegate.Instance.BeginStartupHangDetection();
        app.Advance(6);

        Assert.True(app.Shows($"PlayerID: {Archiver.PlayerID()}"));
        Assert.Equal(pleaShown, app.VisibleText.Contains("can't finish launching", StringComparison.Ordinal));
        Assert.Equal(consentUp, app.Scope.Logged.Any(entry => entry.Message.Contains("GDPR is visible")));
    }

    [Fact]
    public void A_hung_start_is_reported_even_when_its_list_of_objects_fails()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        // The queue is concurrent because the server's handler may add paths while the test is
        // reading them.
        var asked = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var server = new LoopbackServer(request =>
        {
            asked.Enqueue(request.Path);
            return """{"entries":[{"name":"boot_detection_time","value":"5"}]}""";
        });
        AppSettings.Override("studioAddress", server.Address);
        var refresh = Routine.Start(Derave.Instance.Refresh());
        app.WaitFor(() => !refresh.IsRunning);
        // The listener throws on the very warning that announces the hang, which makes the listing
        // fail part way. The message to the studio must be sent all the same.
        Log.Listen(
            LogLevel.Warning,
            entry =>
            {
                if (entry.Message.StartsWith("START-UP HANG DETECTED!", StringComparison.Ordinal))
                    throw new InvalidOperationException("The listing broke.");
            }
        );

        Scene.Load(GameApp.BootScene);
        app.Step();
        AppDelegate.Instance.BeginStartupHangDetection();
        app.Advance(6);

        app.WaitFor(() => asked.Contains("/server_newDodoziMessage.php"));
        Assert.Contains(app.Scope.Errors, entry => entry.Message == "The listing broke.");
        // Set last, after the error has been checked by its text, so that the deliberate failure
        // does not count against the test.
        app.AllowErrors = true;
    }

    [Fact]
    public void Broken_settings_are_reported_and_the_game_starts_all_the_same()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        // The broken file is written while the app runs and is met by the restart, which must
        // still reach the main scene and tell the player that defaults are in use.
        File.WriteAllText(Path.Combine(app.Scope.Folder, AppSettings.FileName), "{ not json");

        app.Restart();

        Assert.Equal(SceneNames.Main, app.SceneName);
        Assert.True(app.Shows("default settings"));
    }

    [Fact]
    public void The_title_screen_asks_for_a_click_only_once_its_name_has_come_in()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        ControlPanelManager.Instance.returnToMainMenu();
        app.Step();

        // Checks both sides of the wait: no call after 3.5 seconds, and the call in place after
        // 5.5.
        app.Advance(3.5);
        Assert.False(app.Shows("Click to Start"));
        app.Advance(2);
        Assert.True(app.Shows("Click to Start"));

        // The name stands just below the middle, and the call to click hangs from its frame's foot.
        var (name, call) = (LabelNode("Orvantis"), LabelNode("Click to Start"));
        var middle = name.Parent!.height() / 2;
        // Tops are negative offsets down from the parent's upper edge. In a parent 600 high the
        // middle is 300, so the name runs from 260 to 360 and the call starts at 350, 10 above the
        // name's lower edge.
        Assert.Equal((middle - 40, 100f), (-name.top(), name.height()));
        Assert.Equal(-name.bottom() - 10, -call.top());

        static Node LabelNode(string text) =>
            Stage
                .FindAll<Label>()
                .First(label => label.PlainText.Equals(text, StringComparison.OrdinalIgnoreCase))
                .Node;
    }

    [Fact]
    public void Coming_back_from_the_worlds_shows_the_title_as_it_first_came_in()
    {
        using var app = AtTheTitleMenu();
        app.Tap("PLAY");
        app.Advance(1);
        Assert.Equal(nameof(BundleListViewController), app.SceneName);

        app.Back();
        app.Advance(1);
        // The menu that was open when the player left must not be there on return; the title plays
        // in again and has to be clicked before PLAY shows.
        Assert.Equal(("MainMenu", false), (app.SceneName, app.Shows("PLAY")));
        app.Advance(5);
        Assert.True(app.Shows("Click to Start"), app.VisibleText);
        app.Tap("TitleButton");
        app.Advance(1);
        Assert.True(app.Shows("PLAY"));
    }

    [Fact]
    public void The_flat_title_globes_sit_a_hair_apart_and_the_archives_wait_for_an_article_to_be_picked()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        // Saved before the title screen is loaded, so that the globes are already flat when the
        // screen is built.
        OVArchiver.Save(true, OVConstants.OVFlatEarthEnabled);
        ControlPanelManager.Instance.returnToMainMenu();
        app.Step();

        Assert.Equal(
            [Vector3.Zero, new Vector3(0.01f, 0, 0)],
            Stage.FindAll<WorldSphere>().Select(globe => globe.planetSphere.WorldPosition)
        );

        app.Advance(6);
        app.Tap("TitleButton");
        app.Advance(1);
        app.Tap("ARCHIVES");
        app.Advance(1);
        const string Opening = "Nobody has ever terraformed a planet.";
        // Opening the archives alone must show no article. Its text appears only after the tap on
        // its heading.
        Assert.False(app.Shows(Opening));
        app.Tap("1. Introduction");
        Assert.True(app.Shows(Opening));
    }

    [Fact]
    public void The_title_screens_back_key_closes_the_page_on_show_and_else_asks_with_the_science_emblem()
    {
        using var app = AtTheTitleMenu();

        foreach (var page in (string[])["ARCHIVES", "CONNECT"])
        {
            app.Tap(page);
            app.Advance(1);
            Assert.False(app.Shows("PLAY"));
            app.Back();
            app.Advance(1.1);
            // Exactly one PLAY label may be visible, so a menu that came back twice would fail as
            // well as one that did not come back.
            Assert.Single(app.VisibleLabels, label => label.PlainText == "PLAY");
        }

        // With no page open, back raises the exit question instead, and a second back closes that
        // question.
        app.Back();
        app.Advance(1);
        var question = ZKPopupView.Top as OVPermissionPopup;
        Assert.Equal(("ExitPopup", "Icon_Science"), (question?.Node.Name, question?.imageView.Sprite?.Name));
        app.Back();
        app.Advance(1);
        Assert.False(ZKPopupView.AnyOpen);
    }

    [Fact]
    public void The_links_fill_the_connect_page_from_edge_to_edge_under_its_heading()
    {
        using var app = AtTheTitleMenu();
        app.Tap("CONNECT");
        app.Advance(1);

        var (page, links) = (Stage.Find("ConnectView")!.ScreenRect, Stage.Find<RazidirTable>()!.Node.ScreenRect);
        // The heading is 50 in layout units, scaled to the page's pixels. With a page of 1200 and
        // a layout height of 600 it takes 100, which leaves 1100 for the links.
        var heading = 50 * page.Height / OVConstants.ScreenHeight();
        Assert.Equal((page.X, page.Width), (links.X, links.Width));
        Assert.Equal(page.Y, links.Y, tolerance: 0.5f);
        Assert.Equal(page.Height - heading, links.Height, tolerance: 0.5f);
    }

    /// <summary>
    /// The updater plays as soon as it is added: two steps run it twice, the step after Stop adds
    /// nothing, and the step after Play makes three.
    /// </summary>
    [Fact]
    public void An_updater_runs_its_action_every_frame_while_it_plays()
    {
        using var app = new UiDriver();
        var runs = 0;
        var updater = Razidir.AddEmpty("Updater", null).Add(new Updater(() => runs++));
        app.Step();
        app.Step();
        updater.Stop();
        app.Step();
        updater.Play();
        app.Step();

        Assert.Equal(3, runs);
    }

    /// <summary>A game left for the title screen, whose menu has been opened with a click once its call has come in.</summary>
    static TestApp AtTheTitleMenu()
    {
        var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        try
        {
            ControlPanelManager.Instance.returnToMainMenu();
            app.Step();
            // Six seconds outlast the title's entrance, so the button is ready to be tapped.
            app.Advance(6);
            app.Tap("TitleButton");
            app.Advance(1);
            return app;
        }
        catch
        {
            // On failure the caller never receives the app and its using cannot dispose it, so
            // that is done here before the error goes on.
            app.Dispose();
            throw;
        }
    }
}
