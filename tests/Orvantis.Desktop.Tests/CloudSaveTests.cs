/*
 * Runs the cloud save of a simulated app against a temporary folder that stands in for the cloud,
 * and checks what local saves, cloud files, popups and logs look like afterwards. A test creates
 * one or two apps with Device, signs them in to the same account and moves data with Upload or
 * Refocus. The static state, such as CloudSaveManager and OVArchiver, follows the active scope, so
 * a test that goes back to an earlier device activates its scope before touching it. Automatic
 * sync is off in devices made by Device until a test turns it on, and the helpers wait for the
 * manager to be idle before returning. Damaged and WriteMetadata alter the cloud files between
 * these steps to imitate broken, foreign or oddly dated copies.
 */
using System.Globalization;
using System.IO.Compression;
using Orvantis.Desktop.Services;

namespace Orvantis.Desktop.Tests;

/// <summary>
/// xUnit creates a new instance for each test case, so each row of a theory starts with an empty
/// cloud folder of its own and cases cannot see each other's uploads.
/// </summary>
public sealed class CloudSaveTests : IDisposable
{
    readonly DirectoryInfo _cloud = Directory.CreateTempSubdirectory("orvantis-cloud-");

    /// <summary>
    /// The folder name must match the account that Connect passes to FolderCloudService. Uploads of
    /// an anonymous user land in a folder named after that user's id instead.
    /// </summary>
    string ZipPath => Path.Combine(_cloud.FullName, "player", "Saves.zip");

    /// <summary>
    /// Sits beside the zip as Saves.json; ChangeExtension adds the missing dot itself.
    /// </summary>
    string MetadataPath => Path.ChangeExtension(ZipPath, "json");

    /// <summary>
    /// Reads the archive of the scope that is active when the sequence is enumerated, so activate
    /// the right device first. The ordinal sort lets tests compare with a literal list whatever
    /// order the games are stored in.
    /// </summary>
    static IEnumerable<string> Planets =>
        OVArchiver.AllGames().Select(saved => saved.planetName).Order(StringComparer.Ordinal);

    public void Dispose() => _cloud.Delete(recursive: true);

    /// <summary>
    /// Follows one change in each direction: the second device plays Mars further and the first
    /// must take that copy, then the first plays further and deletes Venus, and the second must
    /// take both the progress and the deletion.
    /// </summary>
    [Fact]
    public void Two_devices_end_with_both_worlds_the_further_copy_of_each_and_deletions_kept()
    {
        using var first = Device("Mars");
        var mars = first.Game.gameID;
        SignIn(first);
        Upload(first);

        using var second = Device("Venus");
        var venus = second.Game.gameID;
        SignIn(second, "Yes", "Combine Data");
        Assert.Equal(["Mars", "Venus"], Planets);
        // The second device was created playing Venus, so Mars has to be opened before its
        // increments can be raised there.
        Presenter.Cue(new OpenWorld(OVArchiver.LoadGame(mars)!.game));
        second.Game.increments = 5000;
        second.Advance(60, frameSeconds: 1);
        Upload(second);

        first.Scope.Activate();
        Refocus(first);
        Assert.Equal(["Mars", "Venus"], Planets);
        // The floor of 5000 shows that the second device's copy arrived; the 100 above it leave
        // room for what the world ticks by itself during the simulated minute.
        Assert.InRange(first.Game.increments, 5000, 5100);

        first.Game.increments = 9000;
        OVArchiver.DeleteGame(venus);
        first.Advance(200, frameSeconds: 1);
        // The cloud still holds two worlds while this device has one, so the upload may ask first;
        // the answer is tapped if the question comes up.
        Upload(first, "Upload Local Data");

        second.Scope.Activate();
        Refocus(second);
        // The restart makes the second device open its game from the merged files, so the checks
        // below cover what was stored and not just what was in memory.
        second.Restart();
        Assert.Equal(["Mars"], Planets);
        Assert.InRange(second.Game.increments, 9000, 9200);
    }

    /// <summary>
    /// The desktop ticks unattended while the laptop is really played. Independence at 0.5 marks
    /// the laptop's copy, and it must win on the desktop whether the player returns to a running
    /// app or to one that was closed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_left_ticking_neither_overwrites_nor_outranks_the_copy_played_elsewhere(bool closedMeanwhile)
    {
        using var desktop = Device("Mars");
        var mars = desktop.Game.gameID;
        SignIn(desktop);
        Upload(desktop);
        desktop.Game.paused = false;
        desktop.Host.SetFocus(false);
        // 130 seconds in the background, ten more than the two minutes during which a computer
        // that was left still uploads its own ticking.
        desktop.Advance(130, frameSeconds: 2);
        // Set while the desktop's scope is active and before the laptop exists, because Device
        // switches automatic sync off for the app that it creates.
        CloudSaveManager.autoSyncEnabled = true;

        using var laptop = Device("Venus");
        SignIn(laptop, "Yes", "Use Cloud Data");
        (laptop.Game.increments, laptop.Game.independence) = (laptop.Game.increments + 20, 0.5);
        // From here the laptop sends its copy by the explicit upload below, not by a sync of its
        // own timing.
        CloudSaveManager.autoSyncEnabled = false;
        laptop.Advance(60, frameSeconds: 2);
        Upload(laptop);

        desktop.Scope.Activate();
        desktop.Advance(130, frameSeconds: 2);
        Settle(desktop);
        // Coming back after an hour with the app closed loads the game from disk, while regaining
        // focus resyncs a game still in memory; both routes have to end with the laptop's copy.
        if (closedMeanwhile)
            desktop.Restart(awaySeconds: 3600, Connect);
        else
            desktop.Host.SetFocus(true);
        Settle(desktop);

        Assert.Equal((mars, 0.5), (desktop.Game.gameID, desktop.Game.independence));
    }

    /// <summary>
    /// The counterpart of the test above: here the desktop was left a short time ago and may still
    /// upload by itself, so its sync has to take in the laptop's change instead of writing over it.
    /// </summary>
    [Fact]
    public void A_change_made_on_one_computer_outlasts_an_upload_from_another_still_running()
    {
        using var desktop = Device("Mars");
        SignIn(desktop);
        Upload(desktop);
        desktop.Game.paused = false;
        desktop.Host.SetFocus(false);

        using var laptop = Device("Venus");
        SignIn(laptop, "Yes", "Use Cloud Data");
        (laptop.Game.increments, laptop.Game.independence) = (laptop.Game.increments + 20, 0.5);
        laptop.Advance(60, frameSeconds: 2);
        Upload(laptop);

        // Within two minutes of being left, the desktop still uploads what it ticked on its own.
        desktop.Scope.Activate();
        CloudSaveManager.autoSyncEnabled = true;
        // 100 seconds stay inside the two minutes, so automatic uploads from the desktop are still
        // possible while it ticks.
        desktop.Advance(100, frameSeconds: 2);
        Settle(desktop);
        Assert.Equal(0.5, desktop.Game.independence);

        laptop.Scope.Activate();
        Refocus(laptop);
        // Checked on the laptop as well, since a bad upload from the desktop would come back to it
        // with the next resync.
        Assert.Equal(0.5, laptop.Game.independence);
    }

    /// <summary>A second computer that takes the cloud's copy of a game, plays it a minute and uploads it.</summary>
    TestApp PlayedOnALaptop(string gameID)
    {
        // Leaves the laptop's scope active and hands the app to the caller, who has to dispose it
        // and to activate the other device before going on there.
        var laptop = Device("Venus");
        SignIn(laptop, "Yes", "Use Cloud Data");
        Presenter.Cue(new OpenWorld(OVArchiver.LoadGame(gameID)!.game));
        Settle(laptop);
        // Marks the copy as played by a person and not merely ticked. The tests on conflicts turn
        // on this: a copy with such a mark outlasts one that only ran on.
        laptop.Game.NotePlayerAction();
        laptop.Game.independence = 0.5;
        laptop.Advance(60, frameSeconds: 2);
        Upload(laptop);
        return laptop;
    }

    /// <summary>
    /// Having the window in front is not the same as playing. The desktop gets no NotePlayerAction,
    /// so its longer run must not beat the laptop's copy, nor may it survive as a second Mars.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_is_done_on_one_computer_outlasts_another_left_running_in_front_even_when_its_copy_is_lost(
        bool arrivesDamaged
    )
    {
        using var desktop = Device("Mars");
        var mars = desktop.Game.gameID;
        SignIn(desktop);
        Upload(desktop);
        desktop.Game.paused = false;

        using var laptop = PlayedOnALaptop(mars);
        // Just the zip is cut; its metadata stays as the laptop wrote it, so the cloud still
        // announces a copy that can no longer be unpacked.
        if (arrivesDamaged)
            File.WriteAllBytes(ZipPath, Damaged(File.ReadAllBytes(ZipPath), "cut off"));

        // Nobody is at the desktop, but its window is in front, and it ticks further than the laptop did.
        desktop.Scope.Activate();
        desktop.Advance(200, frameSeconds: 2);
        // With a damaged zip the desktop cannot receive the laptop's change, so it uploads its own
        // copy over it and the laptop must then hold on to what it has. With a sound zip, 70
        // seconds of automatic sync must bring the change to the desktop.
        if (arrivesDamaged)
            Upload(desktop);
        else
        {
            CloudSaveManager.autoSyncEnabled = true;
            desktop.Advance(70, frameSeconds: 2);
            Settle(desktop);
            CloudSaveManager.autoSyncEnabled = false;
            Assert.Equal(0.5, desktop.Game.independence);
        }

        laptop.Scope.Activate();
        Refocus(laptop);
        Assert.Equal((mars, 0.5), (laptop.Game.gameID, laptop.Game.independence));
        // One entry means that no second copy of Mars was kept aside as a conflict.
        Assert.Single(Planets);
    }

    [Fact]
    public void The_click_that_brings_the_player_back_to_a_computer_takes_the_copy_played_elsewhere_and_keeps_no_other()
    {
        using var desktop = Device("Mars");
        var mars = desktop.Game.gameID;
        SignIn(desktop);
        Upload(desktop);
        desktop.Game.paused = false;
        desktop.Host.SetFocus(false);

        using var laptop = PlayedOnALaptop(mars);

        desktop.Scope.Activate();
        desktop.Advance(200, frameSeconds: 2);
        // The action is noted before the focus returns, as happens when the click that raises the
        // window also counts as input. That single click must not turn the desktop's ticking into
        // play that deserves a copy of its own.
        desktop.Game.NotePlayerAction();
        CloudSaveManager.autoSyncEnabled = true;
        desktop.Host.SetFocus(true);
        Settle(desktop);

        Assert.Equal((mars, 0.5), (desktop.Game.gameID, desktop.Game.independence));
        Assert.Single(Planets);
        Assert.False(desktop.Shows("Played on Two Computers"));
    }

    /// <summary>
    /// Both copies carry a player's action after they parted, so neither may be dropped. The
    /// desktop changes economy and the laptop independence, which lets the final check tell the two
    /// copies apart and would expose a mixture of them.
    /// </summary>
    [Fact]
    public void A_game_played_on_both_computers_at_once_ends_with_both_copies_on_each_and_the_player_told_once()
    {
        using var desktop = Device("Mars");
        var mars = desktop.Game.gameID;
        SignIn(desktop);
        Upload(desktop);
        desktop.Game.paused = false;

        using var laptop = PlayedOnALaptop(mars);

        desktop.Scope.Activate();
        desktop.Game.NotePlayerAction();
        desktop.Game.economy = 0.25;
        desktop.Advance(200, frameSeconds: 2);
        Upload(desktop);
        Assert.True(desktop.Shows("Played on Two Computers"), desktop.VisibleText);
        Assert.Equal((mars, 0.25), (desktop.Game.gameID, desktop.Game.economy));
        desktop.ClosePopups();
        // Upload closes popups before it starts, so a notice seen after this call would be a new
        // one; the second upload must not tell the player again.
        Upload(desktop);
        Assert.False(desktop.Shows("Played on Two Computers"));

        laptop.Scope.Activate();
        Refocus(laptop);
        Assert.False(laptop.Shows("Played on Two Computers"));
        // The laptop's copy went up with the name of the computer it was played on.
        var copies = OVArchiver
            .AllGames()
            .Where(saved => saved.planetName == "Mars")
            .OrderBy(saved => saved.keptFrom)
            .ToList();
        // Null sorts before text, so the copy that kept the game id comes first with economy 0.25
        // and no keptFrom. The laptop's copy follows under an id of its own, with independence 0.5
        // and the device name.
        Assert.Equal(
            [(mars, null, 0.25, 0.0), (copies[1].gameID, AppInfo.DeviceName, 0.0, 0.5)],
            copies.Select(saved => (saved.gameID, saved.keptFrom, saved.game.economy, saved.game.independence))
        );
    }

    /// <summary>
    /// Checks that logs spanning several pages survive a conflict. The flag decides which copy goes
    /// on under the shared id: an extra 100,000 increments put the laptop ahead, otherwise the
    /// desktop's longer run does.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_copies_of_a_long_logged_game_played_on_two_computers_reach_each_whole_and_the_player_is_told(
        bool laptopGoesOn
    )
    {
        using var desktop = Device("Mars");
        var mars = desktop.Game.gameID;
        // Entries that both copies share, logged before the first upload. Seven more than three
        // pages leave the last page partly filled, so the test covers full and partial pages.
        var parted = LogEntries(desktop.Game, "Entry", 3 * GameLog.PageSize + 7);
        SignIn(desktop);
        Upload(desktop);
        desktop.Game.paused = false;

        using var laptop = Device("Venus");
        SignIn(laptop, "Yes", "Use Cloud Data");
        Presenter.Cue(new OpenWorld(OVArchiver.LoadGame(mars)!.game));
        Settle(laptop);
        laptop.Game.NotePlayerAction();
        // LogEntries adds to the laptop's game as it builds the list, so theirs is the shared log
        // followed by the laptop's own entries, in the order in which they must be found later.
        List<string> theirs = [.. parted, .. LogEntries(laptop.Game, "There", GameLog.PageSize + 3)];
        if (laptopGoesOn)
            laptop.Game.increments += 100_000;
        laptop.Advance(60, frameSeconds: 2);
        Upload(laptop);

        desktop.Scope.Activate();
        desktop.Game.NotePlayerAction();
        List<string> ours = [.. parted, .. LogEntries(desktop.Game, "Here", 2 * GameLog.PageSize + 5)];
        desktop.Advance(200, frameSeconds: 2);
        Upload(desktop);
        // Told on the screen of the copy that goes on, whichever it is.
        Assert.True(desktop.Shows("Played on Two Computers"), desktop.VisibleText);
        desktop.ClosePopups();
        // The copy that goes on keeps the Mars id and stays open on the desktop; the other must
        // exist whole under a different id.
        var (goesOn, apart) = laptopGoesOn ? (theirs, ours) : (ours, theirs);
        Assert.Equal(goesOn, Titles(desktop.Game));
        Upload(desktop);
        AssertBothWhole();
        desktop.Restart(prepare: Connect);
        Settle(desktop);
        AssertBothWhole();

        laptop.Scope.Activate();
        Refocus(laptop);
        AssertBothWhole();
        laptop.Restart(prepare: Connect);
        Settle(laptop);
        AssertBothWhole();

        // Reads the archive of the active device, and is repeated after each upload, restart and
        // resync because a log page could be lost at any of these steps. It finds the copies by
        // id, not by their order.
        void AssertBothWhole()
        {
            var copies = OVArchiver.AllGames().Where(saved => saved.planetName == "Mars").ToList();
            Assert.Equal(2, copies.Count);
            Assert.Equal(goesOn, Titles(copies.Single(saved => saved.gameID == mars).game));
            Assert.Equal(apart, Titles(copies.Single(saved => saved.gameID != mars).game));
        }

        // The entries logged here, without those that the worlds logged of themselves meanwhile.
        static List<string> Titles(OVGame game) =>
            [
                .. game
                    .history.Select(entry => entry.ValueForKey("title")!)
                    .Where(title => title.Split(' ')[0] is "Entry" or "There" or "Here"),
            ];
    }

    /// <summary>
    /// Changes the game and returns the titles in logging order: the word "Here" with a count of 3
    /// gives "Here 0", "Here 1" and "Here 2". The first word must be one that Titles filters for,
    /// or the entries drop out of the comparison.
    /// </summary>
    static List<string> LogEntries(OVGame game, string word, int count)
    {
        var titles = Enumerable.Range(0, count).Select(i => $"{word} {i}").ToList();
        titles.ForEach(title => game.AddHistoryEntry(title, title));
        return titles;
    }

    /// <summary>
    /// An upload over an unreadable copy must first save both cloud files, byte for byte, and then
    /// leave a readable copy in their place.
    /// </summary>
    [Theory]
    [InlineData("cut off")]
    [InlineData("flipped")]
    public void Upload_now_over_a_damaged_copy_keeps_it_and_its_metadata_aside_first(string damage)
    {
        using var app = Device("Mars");
        SignIn(app);
        Upload(app);
        // Read before the second upload, which replaces the metadata as well as the zip.
        var metadata = File.ReadAllText(MetadataPath);
        File.WriteAllBytes(ZipPath, Damaged(File.ReadAllBytes(ZipPath), damage));
        var damaged = File.ReadAllBytes(ZipPath);

        Upload(app);

        var kept = Directory.GetFiles(Path.Combine(OVArchiver.ArchivePath(), "Damaged"), "cloud-*");
        // Single also fails when a file was kept twice. The dots on both sides of the extension
        // show that the kept names carry a further suffix after it.
        Assert.Equal(damaged, File.ReadAllBytes(kept.Single(path => path.Contains(".zip."))));
        Assert.Equal(metadata, File.ReadAllText(kept.Single(path => path.Contains(".json."))));
        Assert.NotNull(CloudCopy.Read(CloudCopy.Unpack(File.ReadAllBytes(ZipPath))));
    }

    /// <summary>
    /// Replacing the local games must not destroy them: Venus disappears from the list of games,
    /// but its data file has to be found somewhere below Replaced.
    /// </summary>
    [Fact]
    public void Using_the_cloud_data_replaces_the_local_games_but_keeps_their_files_aside()
    {
        using var first = Device("Mars");
        SignIn(first);
        Upload(first);
        using var second = Device("Venus");
        var venus = second.Game.gameID;

        SignIn(second, "Yes", "Use Cloud Data");
        second.Restart();

        Assert.Equal(["Mars"], Planets);
        Assert.NotEmpty(
            Directory.GetFiles(
                Path.Combine(OVArchiver.ArchivePath(), "Replaced"),
                $"data_{venus}.dat",
                SearchOption.AllDirectories
            )
        );
    }

    /// <summary>
    /// Each word selects a way for Damaged to spoil the zip. Whatever the damage, a new device that
    /// signs in must report error 105 and keep exactly the world it had.
    /// </summary>
    [Theory]
    [InlineData("cut off")]
    [InlineData("flipped")]
    [InlineData("game missing")]
    [InlineData("climbs out")]
    [InlineData("bomb")]
    [InlineData("tampered")]
    public void A_bad_cloud_zip_changes_no_local_save(string damage)
    {
        using var first = Device("Mars");
        SignIn(first);
        Upload(first);
        File.WriteAllBytes(ZipPath, Damaged(File.ReadAllBytes(ZipPath), damage));
        using var second = Device("Venus");

        SignIn(second);

        Assert.True(second.Shows("Error code: 105"));
        Assert.Equal(["Venus"], Planets);
        Assert.Empty(Directory.GetFiles(second.Scope.Folder, "*Mars*.dat", SearchOption.AllDirectories));
        // The "climbs out" zip names its entry ../escaped.dat; an unpacking that followed that
        // path would leave the file somewhere in the device's folder, outside the place meant for
        // it.
        Assert.Empty(Directory.GetFiles(second.Scope.Folder, "escaped*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// No frame is advanced between the request and the sign-out, so the work is pending but has
    /// not run. An upload must answer its caller with false; a resync has no caller, so the answer
    /// stays null.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sign_out_in_the_frame_after_an_upload_or_resync_was_asked_for_ends_it_as_failed(bool upload)
    {
        using var app = Device("Mars");
        SignIn(app);
        Upload(app);
        bool? answered = null;
        if (upload)
            CloudSaveManager.Instance.UploadNow(uploaded => answered = uploaded);
        else
        {
            CloudSaveManager.autoSyncEnabled = true;
            app.Host.SetFocus(false);
            app.Host.SetFocus(true);
        }
        // Proves that the request was accepted before the sign-out; otherwise the test could pass
        // without any work to interrupt.
        Assert.NotEqual(CloudActivity.Idle, CloudSaveManager.Instance.Activity);
        CloudSaveManager.Service!.SignOut();
        Settle(app);

        Assert.Equal(upload ? false : null, answered);
        Assert.Contains(
            app.Scope.Logged,
            entry => entry.Message.StartsWith("Signed out before the", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_profile_that_cannot_be_an_account_is_refused_as_authentication()
    {
        using var app = Device("Mars");
        // Replaces the service that Device connected by one whose profile contains a slash, and so
        // could not name a single folder below the cloud.
        AppScope.Set<ICloudService>(new FolderCloudService(_cloud.FullName, "no/such"));
        SignIn(app);
        Assert.True(app.Shows("Error code: 110"), app.VisibleText);
        Assert.True(app.Shows("Authentication failed."));
    }

    /// <summary>
    /// The device is first signed in anonymously and uploads under that id. When the switch goes
    /// off midway through the change of account, the sign-in still ends at "player", error 102 is
    /// shown and the anonymous copy stays where it was.
    /// </summary>
    [Fact]
    public void Cloud_save_switched_off_during_a_sign_in_keeps_the_old_copy_and_the_new_account()
    {
        using var app = Device("Mars");
        Settle(app);
        Assert.True(CloudSaveManager.User?.IsAnonymous);
        var anonymous = Path.Combine(_cloud.FullName, CloudSaveManager.User!.Id);
        Upload(app);

        // Called directly instead of through SignIn, which would wait until the sign-in is over
        // and leave no moment to switch cloud save off during it.
        CloudSaveManager.Instance.SignInProviderButtonClick();
        RemoteVariableStore.Instance.Deliver(OQRemoteResources.Instance.CloudSave, "cloud_save_enabled", false);
        Settle(app);

        Assert.True(app.Shows("Error code: 102"), app.VisibleText);
        Assert.Equal("player", CloudSaveManager.User?.Id);
        Assert.True(File.Exists(Path.Combine(anonymous, "Saves.zip")));
    }

    /// <summary>
    /// Compares the whole line, so a changed label, value or order in PrintDebugVariables has to be
    /// changed here too.
    /// </summary>
    [Fact]
    public void The_state_line_names_all_that_decides_whether_cloud_save_can_run()
    {
        using var app = Device("Mars");
        SignIn(app);
        CloudSaveManager.Instance.PrintDebugVariables();

        var line = app.Scope.Logged.Last(entry =>
            entry.Message.StartsWith("Cloud save state: ", StringComparison.Ordinal)
        );
        Assert.Equal(
            "Cloud save state: [loginProcess False] [facebookInitialized True] [firebaseInitialized True] "
                + "[firebaseUserId player] [firebaseUserSignedIn True] [uploading False] [lastUser player] "
                + "[lastUserIsAnon False] [facebookAuthState True] [firebaseLabel player] [gameSyncRunning False] "
                + "[enabledInLeanplum True] [liveLeanplumCloudSettingEnabled True] [UserIsAnon False]",
            line.Message
        );
    }

    /// <summary>
    /// The sign-out goes to the service and not through the manager, which must still notice it at
    /// once: no frame is advanced before the log is checked.
    /// </summary>
    [Fact]
    public void A_sign_out_that_the_service_makes_of_itself_is_heard_and_shown_in_the_state_line()
    {
        using var app = Device("Mars");
        SignIn(app);
        CloudSaveManager.Service!.SignOut();
        CloudSaveManager.Instance.PrintDebugVariables();

        Assert.Contains(app.Scope.Logged, entry => entry.Message == "User player signed out");
        Assert.Contains(
            "[firebaseUserId NULL] [firebaseUserSignedIn False] [uploading False] [lastUser NULL] "
                + "[lastUserIsAnon False] [facebookAuthState True] [firebaseLabel NOT SIGNED IN]",
            StateLine(app)
        );
    }

    /// <summary>
    /// Covers the older of two upload routes by name, UploadSaveGames, with its failure callback.
    /// The count must end at 1: the interrupted upload reports once, and the interrupted resync
    /// adds nothing. Neither may log an error or write a zip.
    /// </summary>
    [Fact]
    public void A_sign_out_in_the_frame_after_an_upload_or_a_resync_was_asked_for_ends_it_quietly()
    {
        using var app = Device("Mars");
        SignIn(app);
        var failed = 0;
        CloudSaveManager.Instance.UploadSaveGames(failureAction: () => failed++);
        CloudSaveManager.Service!.SignOut();
        Settle(app);

        SignIn(app);
        CloudSaveManager.autoSyncEnabled = true;
        app.Host.SetFocus(false);
        app.Host.SetFocus(true);
        CloudSaveManager.Service!.SignOut();
        Settle(app);
        Assert.Equal(1, failed);
        Assert.DoesNotContain(app.Scope.Logged, entry => entry.Level == LogLevel.Error);
        Assert.False(File.Exists(ZipPath));
    }

    /// <summary>
    /// A store that fails its check at the start stays off until the app restarts, even though the
    /// folder is created later, and the result is the same for both positions of the switch.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cloud_folder_missing_at_the_start_keeps_cloud_save_off_for_the_run_and_says_why(bool switchedOn)
    {
        var absent = Path.Combine(_cloud.FullName, "absent");
        using var app = TestApp.With(() =>
        {
            // The store is checked before the switch is read, so a store that fails leaves the first start unsettled.
            RemoteVariableStore.Instance.Deliver(
                OQRemoteResources.Instance.CloudSave,
                "cloud_save_enabled",
                switchedOn
            );
            AppScope.Set<ICloudService>(new FolderCloudService(absent, "player"));
            return Worlds.NewGame("Mars");
        });
        Settle(app);
        // The folder now exists, so the sign-in below would have somewhere to go; it still must
        // not succeed in this run.
        Directory.CreateDirectory(absent);
        SignIn(app);

        Assert.Contains(
            app.Scope.Logged,
            entry =>
                entry.Message == $"Could not resolve all Firebase dependencies: the cloud folder {absent} is not there"
        );
        Assert.Null(CloudSaveManager.User);
        // Stays 0 because the question of an account was not settled; a first start that signs in
        // anonymously or finds cloud save switched off ends with 1.
        Assert.Equal(0, Prefs.GetInt("HasPlayed"));
        Assert.Contains("[loginProcess True] [facebookInitialized True] [firebaseInitialized False]", StateLine(app));

        // The start-up waits on the store for the rest of the run, and an upload asked for is told so.
        CloudSaveManager.Instance.UploadNow(_ => { });
        app.Advance(0.5);
        Assert.True(app.Shows("Error code: 122"), app.VisibleText);
    }

    /// <summary>
    /// Starts through TestApp.With, because the test needs nothing from Device but the connection.
    /// The expected message has two spaces before the id, and the comparison is exact.
    /// </summary>
    [Fact]
    public void The_first_start_signs_in_anonymously_and_says_who()
    {
        using var app = TestApp.With(() =>
        {
            Connect();
            return Worlds.NewGame("Mars");
        });
        Settle(app);

        var user = CloudSaveManager.User!;
        Assert.True(user.IsAnonymous);
        Assert.Contains(app.Scope.Logged, entry => entry.Message == $"Anon user signed in successfully:  {user.Id}");
        Assert.Equal(1, Prefs.GetInt("HasPlayed"));
    }

    /// <summary>
    /// Text that cannot be parsed must give the default date instead of an exception, with the
    /// parser's own message at the end of the log entry.
    /// </summary>
    [Fact]
    public void A_stored_date_that_does_not_read_is_taken_for_none_and_why_is_logged()
    {
        using var app = Device("Mars");
        Prefs.SetString(OVConstants.CloudSaveUploadTimeKey, "tomorrow");
        Assert.Equal(default, CloudSaveManager.lastUploadDate);
        Assert.Contains(
            app.Scope.Logged,
            entry =>
                entry.Message.Contains(" at ", StringComparison.Ordinal)
                && entry.Message.EndsWith("'tomorrow' was not in a correct format.", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// Venus is saved and then loses its file. The metadata still counts two games while the zip
    /// leaves Venus out, and CountGames gives 1 after the upload.
    /// </summary>
    [Fact]
    public void A_game_registered_without_its_file_is_counted_in_the_metadata_but_left_out_of_the_zip()
    {
        using var app = Device("Mars");
        var mars = app.Game;
        var venus = Worlds.NewGame("Venus");
        venus.SaveGame();
        CurrentGame.Value = mars;
        SignIn(app);
        // Comes before the delete so that a save still waiting to be written cannot put the file
        // back.
        OVArchiver.Flush();
        File.Delete(OVArchiver.DataPath(venus.gameID));

        Upload(app);
        Assert.Equal("2", ReadMetadata()["savedGames"]);
        using var zip = ZipFile.OpenRead(ZipPath);
        Assert.DoesNotContain(zip.Entries, entry => entry.Name.Contains(venus.gameID, StringComparison.Ordinal));
        Assert.Equal(1, OVArchiver.CountGames());
    }

    /// <summary>
    /// Takes the latest state line, since several may be logged in a run. Last throws when there is
    /// none, which fails the test.
    /// </summary>
    static string StateLine(TestApp app) =>
        app
            .Scope.Logged.Last(entry => entry.Message.StartsWith("Cloud save state: ", StringComparison.Ordinal))
            .Message;

    /// <summary>
    /// With a sound zip, unreadable metadata is simply written anew and nothing is kept. With a cut
    /// zip neither file can be read, so both are kept, which makes two files, before the local game
    /// is uploaded.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_torn_metadata_file_is_judged_by_its_zip_and_kept_with_it_when_neither_reads(bool zipDamaged)
    {
        using var app = Device("Mars");
        SignIn(app);
        Upload(app);
        if (zipDamaged)
            File.WriteAllBytes(ZipPath, Damaged(File.ReadAllBytes(ZipPath), "cut off"));
        File.WriteAllText(MetadataPath, "{ torn");

        Upload(app);

        Assert.False(app.Shows("Error code: 114"), app.VisibleText);
        Assert.Equal("1", ReadMetadata()["savedGames"]);
        var damaged = Path.Combine(OVArchiver.ArchivePath(), "Damaged");
        var kept = Directory.Exists(damaged) ? Directory.GetFiles(damaged, "cloud-*") : [];
        Assert.Equal(
            zipDamaged ? ["{ torn"] : [],
            kept.Where(path => path.Contains(".json.")).Select(File.ReadAllText)
        );
        Assert.Equal(zipDamaged ? 2 : 0, kept.Length);
    }

    /// <summary>
    /// The cloud holds three games and the device one. As the metadata is torn, the "3 saved games"
    /// in the warning has to come from the zip itself.
    /// </summary>
    [Fact]
    public void A_copy_with_torn_metadata_that_holds_more_games_still_raises_the_warning_with_the_cloud_id()
    {
        using var app = Device("Mars");
        UploadThreeGamesAndKeepOne(app);
        File.WriteAllText(MetadataPath, "{ torn");

        Settle(app);
        app.ClosePopups();
        // Not done through Upload, because the popup must stay open to be examined and tapped.
        CloudSaveManager.Instance.UploadNow(_ => { });
        // Stops at idle too, so that a warning that never comes fails at the assertion below and
        // not by waiting in vain.
        app.WaitFor(() =>
            CloudSaveManager.Instance.Activity == CloudActivity.Idle
            || Stage
                .FindAll<OVPermissionPopup>()
                .Exists(popup => popup.summaryLabel.PlainText.Contains("3 saved games"))
        );
        app.Advance(1);
        Assert.True(app.Shows("significantly smaller"), app.VisibleText);
        app.Tap("cloudIdLabel");
        Assert.Equal("player", Clipboard.Text);
        app.Tap("Upload Local Data");
        Settle(app);

        Assert.Equal("1", ReadMetadata()["savedGames"]);
    }

    /// <summary>
    /// A copy must not be passed over because its timestamp is older than that of the last upload
    /// made here.
    /// </summary>
    [Fact]
    public void A_copy_from_a_computer_whose_clock_is_behind_is_still_taken_and_merged()
    {
        using var first = Device("Mars");
        SignIn(first);
        Upload(first);
        var firstStamp = long.Parse(ReadMetadata()["timestamp"], CultureInfo.InvariantCulture);

        using var second = Device("Venus");
        SignIn(second, "Yes", "Combine Data");
        Upload(second);
        // Timestamps are in ticks of 100 nanoseconds, so this puts the second device's upload
        // 600,000,000 ticks, or one minute, before the first device's.
        WriteMetadata("timestamp", (firstStamp - TimeSpan.TicksPerMinute).ToString(CultureInfo.InvariantCulture));

        first.Scope.Activate();
        Refocus(first);

        Assert.Equal(["Mars", "Venus"], Planets);
    }

    /// <summary>
    /// Uses the number of logged downloads to show that a refused copy is remembered, even across a
    /// restart, and that a different zip is fetched again.
    /// </summary>
    [Fact]
    public void A_damaged_copy_is_kept_aside_once_and_not_fetched_again_until_another_comes()
    {
        using var app = Device("Mars");
        SignIn(app);
        Upload(app);
        var sound = File.ReadAllBytes(ZipPath);
        File.WriteAllBytes(ZipPath, Damaged(sound, "cut off"));
        // A changed timestamp makes the cloud copy look new to the device that uploaded it, which
        // gives the resync a reason to fetch it.
        WriteMetadata("timestamp", "5");
        var seen = 0;
        // Returns the downloads logged since the previous call. The right side of the tuple is
        // evaluated before either assignment: with seen at 2 and 3 in the log it returns 1 and
        // sets seen to 3.
        int Downloads()
        {
            var all = app.Scope.Logged.Count(entry => entry.Message == "Downloading save games from cloud");
            (var since, seen) = (all - seen, all);
            return since;
        }
        // Discards the downloads logged during the setup, so that the next call counts from here.
        Downloads();

        Refocus(app);
        Assert.Equal(1, Downloads());
        var damaged = Path.Combine(OVArchiver.ArchivePath(), "Damaged");
        // One zip and one metadata file; the count is still two at the end, so the damaged copy
        // was not kept again.
        Assert.Equal(2, Directory.GetFiles(damaged, "cloud-Saves.*").Length);

        app.Restart(prepare: Connect);
        Refocus(app);
        Refocus(app);
        Assert.Equal(0, Downloads());

        // Only the zip changes back; the metadata keeps timestamp 5. The new content alone must
        // therefore be enough for another download.
        File.WriteAllBytes(ZipPath, sound);
        Refocus(app);
        Assert.Equal(1, Downloads());
        Assert.Equal(2, Directory.GetFiles(damaged, "cloud-Saves.*").Length);
    }

    /// <summary>
    /// The untouched metadata still announces three games, so the player is asked although the zip
    /// is cut. Choosing the download then fails, and the failure has to reach the callback of the
    /// upload.
    /// </summary>
    [Fact]
    public void A_restore_that_fails_answers_the_player_who_asked_for_the_upload()
    {
        using var app = Device("Mars");
        UploadThreeGamesAndKeepOne(app);
        File.WriteAllBytes(ZipPath, Damaged(File.ReadAllBytes(ZipPath), "cut off"));

        Settle(app);
        app.ClosePopups();
        bool? answered = null;
        CloudSaveManager.Instance.UploadNow(uploaded => answered = uploaded);
        app.WaitFor(() => Stage.FindAll<OVPermissionPopup>().Count > 0);
        app.Advance(1);
        app.Tap("Download Cloud Data");
        Settle(app);

        // Assert.False on a nullable also fails for null, so a callback that was never called does
        // not pass.
        Assert.False(answered);
        Assert.True(app.Shows("Error code: 114"), app.VisibleText);
        Assert.Contains(app.Scope.Logged, entry => entry.Message == "Manual upload attempt failed");
    }

    /// <summary>
    /// Covers text, an enormous number, zero and a negative number. None may block a normal
    /// download, so the sign-in has to finish and bring Mars over.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData(1e12)]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_download_limit_that_makes_no_sense_gives_way_to_the_default(object limit)
    {
        using var first = Device("Mars");
        SignIn(first);
        Upload(first);
        using var second = Device("Venus");
        RemoteVariableStore.Instance.Deliver(OQRemoteResources.Instance.CloudSave, "max_download_size", limit);

        SignIn(second, "Yes", "Use Cloud Data");

        Assert.False(second.Shows("Error code: 109"), second.VisibleText);
        Assert.Equal("player", CloudSaveManager.User?.Id);
        second.Restart();
        Assert.Equal(["Mars"], Planets);
    }

    /// <summary>
    /// The limit is checked in both directions: a device must not overwrite a copy that is too
    /// large for it to download, and must not upload one that exceeds its own limit.
    /// </summary>
    [Fact]
    public void A_copy_larger_than_a_computer_takes_is_told_of_in_words_and_never_written_over()
    {
        using var first = Device("Mars");
        // Entries that hardly pack, for a copy of two megabytes.
        var random = new Random(5);
        // 1500 entries of 1200 random bytes hold 1,800,000 bytes that compression cannot remove,
        // above the lower bound of 1,572,864 (3 << 19) asserted below. The hexadecimal text is
        // twice as long but packs back to about half.
        for (var i = 0; i < 1500; i++)
            first.Game.AddHistoryEntry("Noise", Convert.ToHexString(RandomNumbers(random, 1200)));
        SignIn(first);
        Upload(first);
        var uploaded = File.ReadAllBytes(ZipPath);
        Assert.InRange(uploaded.Length, 3 << 19, 4 << 20);
        using var second = Device("Venus");
        // Delivered while the second scope is active; the first device receives the same limit
        // separately further down.
        RemoteVariableStore.Instance.Deliver(OQRemoteResources.Instance.CloudSave, "max_download_size", 1);

        SignIn(second);
        Assert.Contains("more than the 1 MB that this computer accepts", second.VisibleText);
        Assert.False(second.Shows("Error code: 109"), second.VisibleText);
        second.ClosePopups();
        CloudSaveManager.Instance.UploadNow(_ => { });
        Settle(second);
        // Equal bytes show that the refused device left the cloud copy alone, even when its player
        // asked for an upload.
        Assert.Equal(uploaded, File.ReadAllBytes(ZipPath));

        // A copy that no computer would take is not uploaded.
        first.Scope.Activate();
        RemoteVariableStore.Instance.Deliver(OQRemoteResources.Instance.CloudSave, "max_download_size", 1);
        first.ClosePopups();
        CloudSaveManager.Instance.UploadNow(_ => { });
        Settle(first);
        Assert.Contains("so they were not uploaded", first.VisibleText);
        Assert.Equal(uploaded, File.ReadAllBytes(ZipPath));
    }

    /// <summary>
    /// The switch is delivered before the app starts, so no anonymous account is made. HasPlayed
    /// still becomes 1, unlike after a failed store check.
    /// </summary>
    [Fact]
    public void The_first_start_with_cloud_save_switched_off_settles_the_question_of_an_account()
    {
        using var app = TestApp.With(() =>
        {
            RemoteVariableStore.Instance.Deliver(OQRemoteResources.Instance.CloudSave, "cloud_save_enabled", false);
            Connect();
            return Worlds.NewGame("Mars");
        });
        Settle(app);

        Assert.Equal(1, Prefs.GetInt("HasPlayed"));
        Assert.Null(CloudSaveManager.User);
    }

    /// <summary>
    /// Takes the caller's generator so that successive calls give different bytes; a new one with
    /// the same seed would repeat them, and repeated entries would pack well.
    /// </summary>
    static byte[] RandomNumbers(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// The answers must be given in the order in which the questions appear, and each must equal
    /// the label's text exactly. The app passed in has to be the active one, because the manager is
    /// reached through its static instance.
    /// </summary>
    static void SignIn(TestApp app, params string[] answers)
    {
        CloudSaveManager.Instance.SignInProviderButtonClick();
        foreach (var answer in answers)
        {
            app.WaitFor(() => Stage.FindAll<Label>().Exists(label => label.Text == answer));
            // Gives the popup some simulated time after its label appears before it is tapped.
            app.Advance(0.7);
            app.Tap(answer);
        }
        Settle(app);
    }

    /// <summary>
    /// Settles first so that the upload does not meet unfinished work, and closes popups so that
    /// those seen afterwards belong to this upload. The result is discarded: callers judge it by
    /// the files and the screen.
    /// </summary>
    static void Upload(TestApp app, string? answerIfAsked = null)
    {
        Settle(app);
        app.ClosePopups();
        CloudSaveManager.Instance.UploadNow(_ => { });
        // The operator && binds tighter than ||, so the wait ends when the manager is idle or when
        // the given answer could be tapped. Without an answer it ends at idle alone.
        app.WaitFor(() =>
            CloudSaveManager.Instance.Activity == CloudActivity.Idle
            || answerIfAsked is not null && app.TryTap(answerIfAsked)
        );
        Settle(app);
    }

    /// <summary>
    /// Triggers one resync. The focus is dropped first because only a return to the window starts
    /// it, and automatic sync is switched off again before settling so that nothing else starts by
    /// itself meanwhile.
    /// </summary>
    static void Refocus(TestApp app)
    {
        Settle(app);
        CloudSaveManager.autoSyncEnabled = true;
        app.Host.SetFocus(false);
        app.Host.SetFocus(true);
        CloudSaveManager.autoSyncEnabled = false;
        Settle(app);
    }

    /// <summary>
    /// Waits for the active device's manager, then runs 0.3 seconds more so that what follows from
    /// the finished work, such as a popup, can appear.
    /// </summary>
    static void Settle(TestApp app)
    {
        app.WaitFor(() => CloudSaveManager.Instance.Activity == CloudActivity.Idle);
        app.Advance(0.3);
    }

    /// <summary>
    /// Returns the zip with the named damage. "flipped" changes the given array itself, so pass one
    /// that is not needed afterwards, as callers do by reading the file afresh. A word not tested
    /// for here ends in the "climbs out" case.
    /// </summary>
    static byte[] Damaged(byte[] zip, string damage)
    {
        // A zip has its directory at the end, so losing the last 100 bytes makes the archive
        // unreadable although most of the content is still there.
        if (damage == "cut off")
            return zip[..^100];
        if (damage == "flipped")
        {
            // Inverts the lowest bit of the middle byte, which leaves the length as it was.
            zip[zip.Length / 2] ^= 1;
            return zip;
        }

        // Filled by Write and not built on the array, because a stream over a given array cannot
        // grow and the update may lengthen the archive.
        using var bytes = new MemoryStream();
        bytes.Write(zip);
        // The archive writes its changes when it is disposed, so this block must end before
        // ToArray is called; leaveOpen keeps the stream usable until then.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Update, leaveOpen: true))
        {
            if (damage == "game missing")
                archive.Entries[^1].Delete();
            else if (damage == "tampered")
            {
                // Sound cipher and sound JSON, but not the text that its digest was made of. A game that does not read
                // is left out and the rest merged, so it is the app record here.
                var data = archive.GetEntry("data.dat")!;
                using var read = new MemoryStream();
                // The entry's stream is closed by this block, since an entry that is still open
                // cannot be deleted.
                using (var content = data.Open())
                    content.CopyTo(read);
                // Puts a 1 in front of the stored number, so 42 would become 142: still valid
                // JSON, but no longer the text that the digest covers.
                var text = Encryption
                    .Decrypt(read.ToArray(), OVArchiver.JSON_ENCRYPTED_KEY)
                    .Replace("\"firstInstalled\":", "\"firstInstalled\":1", StringComparison.Ordinal);
                var name = data.FullName;
                // Deleted before it is created again, because a zip may hold two entries with the
                // same name.
                data.Delete();
                using var entry = archive.CreateEntry(name).Open();
                entry.Write(Encryption.Encrypt(text, OVArchiver.JSON_ENCRYPTED_KEY));
            }
            else
            {
                // The bomb is 257 << 20, or 269,484,032, zero bytes, which pack into a small entry
                // but unpack to 257 MB. The escaping entry has properly encrypted content, so its
                // path is what is wrong with it.
                using var entry = archive.CreateEntry(damage == "bomb" ? "data_huge.dat" : "../escaped.dat").Open();
                entry.Write(
                    damage == "bomb" ? new byte[257 << 20] : Encryption.Encrypt("{}", OVArchiver.JSON_ENCRYPTED_KEY)
                );
            }
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// Changes one value and keeps the others; the zip is not touched. An upload must have written
    /// the metadata before, or the read fails.
    /// </summary>
    void WriteMetadata(string key, string value)
    {
        var metadata = ReadMetadata();
        metadata[key] = value;
        File.WriteAllBytes(MetadataPath, System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(metadata));
    }

    /// <summary>
    /// Values are read as strings, so tests compare counts with "1" or "3" and parse the timestamp
    /// themselves.
    /// </summary>
    Dictionary<string, string> ReadMetadata() =>
        System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(MetadataPath))!;

    /// <summary>
    /// Registers a new service in the active scope. Devices share a cloud because each service
    /// points to the same folder and account, not because they share an object.
    /// </summary>
    void Connect() => AppScope.Set<ICloudService>(new FolderCloudService(_cloud.FullName, "player"));

    /// <summary>With automatic sync off, so that the test decides when anything moves.</summary>
    TestApp Device(string planet)
    {
        // The service, the sync switch and the game are set up inside the callback, so the app
        // already has them when it starts. The game starts paused; tests that need it to tick
        // unattended unpause it.
        var app = TestApp.With(() =>
        {
            Connect();
            CloudSaveManager.autoSyncEnabled = false;
            var game = Worlds.NewGame(planet);
            game.isPaused = true;
            return game;
        });
        Settle(app);
        return app;
    }

    // Venus and Titan go to the cloud beside Mars and are then deleted here, so that the cloud holds more than this
    // computer does.
    void UploadThreeGamesAndKeepOne(TestApp app)
    {
        var mars = app.Game;
        var others = new List<string>();
        foreach (var planet in (string[])["Venus", "Titan"])
        {
            var other = Worlds.NewGame(planet);
            other.SaveGame();
            others.Add(other.gameID);
        }
        // Puts Mars back in play after the two other worlds were created, so that it is the open
        // game during the sign-in and the upload.
        CurrentGame.Value = mars;
        SignIn(app);
        Upload(app);
        Assert.Equal("3", ReadMetadata()["savedGames"]);
        // Deleted after the upload and not uploaded again, so on return the cloud has three games
        // and this device one, which is what brings up the warning about a smaller upload.
        others.ForEach(OVArchiver.DeleteGame);
    }
}
