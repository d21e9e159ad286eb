/*
 * Tests how saves reach the disk, how they rotate into backups and how a damaged one is recovered.
 * Most tests write numbered generations with Save or SaveGenerations, spoil files with Inflict,
 * and then load through OVArchiver to see which amount of money comes back. Time is the test
 * scope's own and moves only when a test advances it, which decides whether a save rotates the
 * backups. Saves are queued until a flush, so the order of save, change, flush and restart is part
 * of what each test checks.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Orvantis.Model.Tests.Persistence;

/// <summary>Backups, damage and failed writes. The game's money tells its generations apart.</summary>
public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the scope must stay above the game, which is
    /// made and set as the current one inside it.
    /// </summary>
    readonly TestScope _app = TestScope.Installed();
    readonly OVGame _game = CurrentGame.Value = new OVGame("Mars") { hasStarted = true };

    public enum Damage
    {
        /// <summary>
        /// The file is deleted, so nothing is left to be kept in the damaged folder.
        /// </summary>
        Missing,
        Empty,
        /// <summary>
        /// Keeps the first 160 bytes, so the file must hold at least that many or the slice throws.
        /// </summary>
        CutShort,
        /// <summary>
        /// Decrypts well, but the text ends in the middle of a value.
        /// </summary>
        NotJson,
        /// <summary>
        /// Valid JSON with a number where the list of cities belongs, so it fails when it is turned
        /// into a record and not when it is parsed.
        /// </summary>
        WrongShape,
        /// <summary>
        /// Valid JSON without a game in it: the same text that a first start writes for the app's
        /// record.
        /// </summary>
        NoGame,
        /// <summary>
        /// Puts a 1 before each sum of money, so that 6 becomes 16 while the digest stays that of
        /// the old text.
        /// </summary>
        Tampered,
    }

    string Id => _game.gameID;
    string DataPath => OVArchiver.DataPath(Id);
    /// <summary>
    /// Newest first, worked out from the current id at each use. With the data file prepended, the
    /// sequence runs from the latest write to the oldest.
    /// </summary>
    IEnumerable<string> Backups => Enumerable.Range(0, 5).Select(generation => OVArchiver.BackupPath(Id, generation));
    static string DamagedFolder => Archiver.ArchivePath() + "Damaged";

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Backups_are_half_a_minute_apart_and_five_deep()
    {
        // Leaves 7 in the data file and 6, 5, 4, 3, 2 in the backups. Save 8 comes only 5 seconds
        // later, so it overwrites 7 without a backup of it being made.
        SaveGenerations(7);
        Save(8, after: 5);
        Assert.Equal([8, 6, 5, 4, 3, 2], Backups.Prepend(DataPath).Select(MoneyIn));

        // 5 and 26 seconds make 31 since the last rotation, so 8 moves into the backups and 2
        // drops off the end. The interval counts from the last rotation, not from the last write.
        Save(9, after: 26);
        Assert.Equal([9, 8, 6, 5, 4, 3], Backups.Prepend(DataPath).Select(MoneyIn));
    }

    /// <summary>
    /// The seconds before each write of a new game, and then what the data file and backups 0 to 2 hold: the money
    /// of a write, "empty" or "-" for none. Then the data file is damaged, and the newest backup that holds a game
    /// comes back.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.0 }, "1 empty - -")]
    [InlineData(new[] { 0.0, 5 }, "2 empty - -")]
    [InlineData(new[] { 0.0, 31 }, "2 1 - -")]
    [InlineData(new[] { 0.0, 5, 26 }, "3 2 - -")]
    [InlineData(new[] { 0.0, 31, 31 }, "3 2 1 -")]
    [InlineData(new[] { 0.0, 31, 5, 31 }, "4 3 1 -")]
    public void The_first_writes_of_a_game_leave_an_empty_backup_that_is_never_taken_for_a_generation(
        double[] delays,
        string layout
    )
    {
        // With delays 0, 31, 5, 31 the second write backs up 1, the third overwrites 2 too soon
        // for a backup, and the fourth backs up 3. That gives "4 3 1 -".
        for (var write = 0; write < delays.Length; write++)
            Save(write + 1, delays[write]);

        // The length is tested before MoneyIn is called, because an empty file has no game to take
        // a sum from.
        string Held(string path) =>
            !File.Exists(path) ? "-"
            : new FileInfo(path).Length == 0 ? "empty"
            : MoneyIn(path).ToString(CultureInfo.InvariantCulture);
        Assert.Equal(layout, string.Join(' ', Backups.Prepend(DataPath).Take(4).Select(Held)));
        Assert.False(File.Exists(Backups.ElementAt(3)));

        // Only the data file is spoiled, so whatever loads next must come from a backup.
        Inflict(Damage.NotJson, DataPath);
        _app.Restart();
        // Skips the data file and takes the first entry made of digits alone: "2" for "3 2 - -",
        // and null for "1 empty - -", where the load must give null as well.
        var newest = layout.Split(' ').Skip(1).FirstOrDefault(held => held.All(char.IsAsciiDigit));
        Assert.Equal(newest, OVArchiver.LoadGame(Id)?.game.money.ToString(CultureInfo.InvariantCulture));
        // One file only: the empty backup is passed over without being put among the damaged ones.
        Assert.Single(Directory.GetFiles(DamagedFolder));
    }

    [Fact]
    public void A_first_start_writes_a_file_that_opens_as_an_empty_record()
    {
        // A scope of its own, because the one in _app already has an installed game's files.
        using var fresh = new TestScope();

        Assert.Equal(0, OVArchiver.CountGames());
        Assert.True(OVArchiver.Flush());
        Assert.Equal(
            """{"name" : "Orvantis"}""",
            Encryption.Decrypt(File.ReadAllBytes(OVArchiver.DataPath()), OVArchiver.JSON_ENCRYPTED_KEY)
        );
        // The app's record has the empty prefix for its backups, and its first write leaves an
        // empty one just as a game's does.
        Assert.Equal(0, new FileInfo(OVArchiver.BackupPath("", 0)).Length);
    }

    [Fact]
    public void Plain_text_saves_are_readable_json_and_open_through_the_same_steps()
    {
        // The setting is read at a start, so the file has to be in place before the restart.
        File.WriteAllText(Path.Combine(_app.Folder, AppSettings.FileName), """{ "plainTextSaveFile": true }""");
        _app.Restart();
        CurrentGame.Value = _game;

        SaveGenerations(2);
        Assert.Contains("\"money\":2", File.ReadAllText(DataPath), StringComparison.Ordinal);
        // Cutting the data file, which holds 2, leaves the backup with 1. Plain text must go
        // through the same recovery as encrypted files.
        Inflict(Damage.CutShort, DataPath);
        _app.Restart();

        Assert.Equal(1, OVArchiver.LoadGame(Id)!.game.money);
    }

    /// <summary>
    /// The first number is the length that was written, the second the length found on disk, where
    /// -1 means that no file is made at all.
    /// </summary>
    [Theory]
    [InlineData(48, 48, true)]
    [InlineData(48, 32, false)]
    [InlineData(48, 0, false)]
    [InlineData(48, -1, false)]
    public void A_temp_file_that_lost_bytes_is_reported_and_refused(int written, int onDisk, bool whole)
    {
        var reports = new ReportSink();
        AnalyticsController.Instance.AddSink(reports);
        var temp = Path.Combine(_app.Folder, "temp.dat");
        if (onDisk >= 0)
            File.WriteAllBytes(temp, new byte[onDisk]);

        Assert.Equal(whole, ArchiveFile.IsWhole(temp, written, "Mars-1", 40));
        // Reports are looked at only after time has moved on, so the empty list for a whole file
        // means that none was sent in that second either.
        _app.Advance(1);

        if (whole)
            Assert.Empty(reports.Titles);
        else
        {
            var (title, attributes) = Assert.Single(reports.Titles);
            Assert.Equal("ERROR: Temp File Failed Validation", title);
            // A missing file is reported with length 0, the same as an empty one, hence the
            // Math.Max.
            Assert.Equal(
                ["Mars-1", "40", "48", Math.Max(onDisk, 0).ToString(CultureInfo.InvariantCulture)],
                new[] { "Prefix", "JSON Length", "Encrypted Length", "File Length" }.Select(key => attributes[key])
            );
        }
    }

    sealed class ReportSink : IAnalyticsSink
    {
        public List<(string, Dictionary<string, object?>)> Titles { get; } = [];

        public void LogCustom(string title, Dictionary<string, object?> attributes, AnalyticsBackends backends) =>
            Titles.Add((title, attributes));
    }

    /// <summary>
    /// Six saves leave 6 in the data file and 5 to 1 in the backups, so spoiling the newest n files
    /// must bring back 6 - n. With n = 5 only the oldest backup is left, and it holds 1.
    /// </summary>
    [Theory]
    [InlineData(Damage.Missing, 1)]
    [InlineData(Damage.Empty, 1)]
    [InlineData(Damage.CutShort, 2)]
    [InlineData(Damage.NotJson, 5)]
    [InlineData(Damage.WrongShape, 4)]
    [InlineData(Damage.NoGame, 1)]
    [InlineData(Damage.Tampered, 2)]
    public void The_newest_sound_generation_is_restored_and_the_damaged_ones_are_kept(Damage damage, int files)
    {
        SaveGenerations(6);
        _app.Restart();
        foreach (var path in Backups.Prepend(DataPath).Take(files))
            Inflict(damage, path);

        Assert.Equal(6 - files, Assert.Single(OVArchiver.AllGames()).game.money);
        // The restored game is also written back to the data file, not just handed to the caller.
        // AllGames has to run first, as it is what sets off the restore.
        Assert.Equal(6 - files, MoneyIn(DataPath));
        if (damage != Damage.Missing)
            Assert.Equal(files, Directory.GetFiles(DamagedFolder).Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_file_is_told_in_full_only_when_support_asks_for_it(bool asked)
    {
        // The game comes back as 1 in both cases. The remote variable changes only what is logged.
        SaveGenerations(2);
        _app.Restart();
        RemoteVariableStore.Instance.Deliver(
            OQRemoteResources.Instance.Performance,
            "save_error_debug_messages",
            asked
        );
        Inflict(Damage.NotJson, DataPath);

        Assert.Equal(1, OVArchiver.LoadGame(Id)!.game.money);
        Assert.Equal(
            asked,
            _app.Logged.Any(entry =>
                entry.Said.StartsWith("LoadGameFile Error: Exception Message: ", StringComparison.Ordinal)
                && entry.Said.Contains(" stack trace: ", StringComparison.Ordinal)
            )
        );
    }

    [Fact]
    public void A_backup_that_cannot_be_made_costs_neither_the_save_nor_the_older_backups()
    {
        SaveGenerations(6);
        File.Delete(Backups.First());
        // A folder at the path of the newest backup makes every attempt to put a file there fail.
        Directory.CreateDirectory(Backups.First());

        Save(7);
        Save(8);

        // The test itself deleted 5, and 6 and 7 could not be backed up, but 4 to 1 stay where
        // they were. File.Exists is false for a folder, which leaves the blocked path out of the
        // list.
        Assert.Equal([8, 4, 3, 2, 1], Backups.Prepend(DataPath).Where(File.Exists).Select(MoneyIn));
    }

    [Fact]
    public void A_damaged_file_never_rotates_into_the_backups()
    {
        SaveGenerations(3);
        Inflict(Damage.NotJson, DataPath);

        // 31 seconds have passed, so this save would normally back up the data file. That file is
        // spoiled, so 2 and 1 keep their places and 3 is lost.
        Save(4);

        Assert.Equal([4, 2, 1], Backups.Prepend(DataPath).Where(File.Exists).Select(MoneyIn));
    }

    [Fact]
    public void A_game_beyond_recovery_is_left_out_of_the_list_and_left_on_disk()
    {
        // A single save leaves only an empty backup, so once the data file is cut short there is
        // nothing to restore Mars from.
        Save(1);
        new OVGame("Venus") { hasStarted = true }.SaveGame();
        _app.Restart();
        Inflict(Damage.CutShort, DataPath);

        Assert.Equal("Venus", Assert.Single(OVArchiver.AllGames()).planetName);
        Assert.True(File.Exists(DataPath));
    }

    /// <summary>
    /// The number is how many files are spoiled, newest first. 6 covers the data file and all five
    /// backups.
    /// </summary>
    [Theory]
    [InlineData(0, null, null)]
    [InlineData(
        1,
        "Game Restored",
        "The save file of Mars was damaged, so the game has been restored from a backup made 10m ago."
    )]
    [InlineData(6, "Game Could Not Be Read", "None of the save files of Mars could be read")]
    public void The_player_is_told_once_of_a_game_that_came_back_from_a_backup_or_could_not_be_read(
        int damaged,
        string? title,
        string? opening
    )
    {
        SaveGenerations(6);
        _app.Restart();
        // 600 seconds give the "10m ago" in the message.
        _app.Advance(600);
        foreach (var path in Backups.Prepend(DataPath).Take(damaged))
            Inflict(Damage.NotJson, path);

        // Both calls meet the same game, and yet only one popup may come of it.
        OVArchiver.AllGames();
        OVArchiver.LoadGame(Id);
        // Gives the popups a turn to open without moving the clock.
        _app.Advance(0);

        Assert.Equal(title is null ? [] : [title], _app.Presenter.Open.Select(popup => popup.Title));
        if (opening is not null)
            Assert.All(
                [opening, $"kept in {DamagedFolder}."],
                part => Assert.Contains(part, _app.Presenter.Top.Text, StringComparison.Ordinal)
            );
    }

    [Fact]
    public void The_app_record_recovers_too()
    {
        SaveGenerations(2);
        _app.Restart();
        // Without an argument, DataPath is the app's own record, which holds the ids of the games.
        // Finding the game in the list shows that the ids came back; its own file was left alone
        // and still holds 2.
        Inflict(Damage.NotJson, OVArchiver.DataPath());

        Assert.Equal(2, Assert.Single(OVArchiver.AllGames()).game.money);
    }

    [Fact]
    public void A_start_with_the_wrong_key_destroys_nothing()
    {
        Save(1);
        _app.Restart();
        // Read before the key is changed, to have the exact bytes that must survive.
        var original = File.ReadAllBytes(OVArchiver.DataPath());
        AppSettings.Override("archiveKey", "another key");

        ArchiveDefaults.Write();
        OVArchiver.Flush();

        // Under the wrong key the app begins with a new record: no games and a total of 20.
        Assert.Equal((0, 20), (OVArchiver.CountGames(), OVArchiver.AppData().zp.total));
        // xUnit compares arrays by content, so this asks for a byte-for-byte copy of the old
        // record.
        Assert.Contains(original, Directory.GetFiles(DamagedFolder).Select(File.ReadAllBytes));
    }

    [Fact]
    public void Failed_writes_are_told_once_register_nothing_and_keep_the_last_good_save()
    {
        Save(1);
        var newcomer = new OVGame("Venus") { hasStarted = true };
        // The archive path ends in a separator. With it left on, "-away" would name something
        // inside the folder instead of beside it.
        var folder = Path.TrimEndingDirectorySeparator(Archiver.ArchivePath());
        // A file in the folder's place refuses writes on every system and for every user.
        Directory.Move(folder, folder + "-away");
        File.WriteAllText(folder, "");
        // Three rounds of failure, with time passing between them, must still leave a single
        // popup.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            newcomer.SaveGame();
            OVArchiver.Save(attempt, "attempt");
            Assert.False(OVArchiver.Flush());
            _app.Advance(2);
        }
        // Nothing new was saved since the last round, but a flush goes on returning false while
        // the failed writes are outstanding.
        Assert.False(OVArchiver.Flush());
        Assert.Equal("Could Not Save", Assert.Single(_app.Presenter.Open).Title);
        // A game is registered only once its file is written. An id without a file would be a
        // broken entry in the list.
        Assert.DoesNotContain(newcomer.gameID, OVArchiver.AppData().gameIDEntries);

        File.Delete(folder);
        Directory.Move(folder + "-away", folder);
        _app.Restart();

        // Only Mars is listed, as it was last written. The app's record keeps its latest value, 2,
        // although that was saved while no write could succeed.
        Assert.Equal(1, Assert.Single(OVArchiver.AllGames()).game.money);
        Assert.Equal(2, OVArchiver.LoadInt("attempt"));
    }

    [Fact]
    public void A_load_sees_the_last_save_and_not_what_changed_after_it()
    {
        // The loop's last step raises money to 51, which is not saved. The load must therefore
        // give 50, even without a flush before it.
        for (_game.money = 1; _game.money <= 50; _game.money++)
            _game.SaveGame();

        Assert.Equal(50, OVArchiver.LoadGame(Id)!.game.money);
        Assert.Empty(Directory.GetFiles(Archiver.ArchivePath(), "data_temp*"));
    }

    [Fact]
    public void A_game_read_for_the_list_opens_as_its_file_is_now_and_afresh_each_time()
    {
        _game.money = 1;
        _game.SaveGame();
        _app.Restart();
        Assert.Single(OVArchiver.AllGames());

        var replaced = RecordJson.ToJson(
            new OVSavedGame
            {
                game = new OVGame("Mars") { money = 2 },
                gameID = Id,
            }
        );
        // Replaces the file directly instead of through SaveGame, so a load answered from what the
        // first listing read would give 1 instead of 2.
        Assert.True(OVArchiver.SaveToFile(replaced, Id));
        Assert.Single(OVArchiver.AllGames());

        var first = OVArchiver.LoadGame(Id)!.game;
        Assert.Equal(2, first.money);
        // Each load builds a new game, so changes to one loaded copy cannot reach another.
        Assert.NotSame(first, OVArchiver.LoadGame(Id)!.game);
    }

    [Fact]
    public void A_small_save_written_after_a_large_one_holds_only_its_own_text()
    {
        var late = Worlds.LateGame();
        late.SaveGame();
        Assert.True(OVArchiver.Flush());
        _game.money = 17;
        _game.SaveGame();
        Assert.True(OVArchiver.Flush());

        // Parsing throws if anything follows the closing brace, so remains of the longer text
        // would show here.
        var file = JsonNode.Parse(ArchiveFile.Decode(File.ReadAllBytes(DataPath)));
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(RecordJson.ToJson(_game)), file!["game"]));
        Assert.Equal(50, OVArchiver.LoadGame(late.gameID)!.game.cities.Count);
    }

    [Fact]
    public void A_game_that_changes_while_its_save_is_written_loads_as_it_stood_when_saved()
    {
        var game = Worlds.LateGame();
        game.SaveGame();
        // Taken after the save and before the first change. The changes must all come before the
        // flush, or the test would not show that the save holds its own state.
        var atSave = JsonNode.Parse(RecordJson.ToJson(game));

        // The changes reach different depths, from a plain number to lists and objects within
        // lists, so a save that copied only the top level would fail.
        game.money = 1;
        game.cities[0].facilities.Clear();
        game.cities.RemoveAt(1);
        game.outposts[0].modules[0].resourceQuantity = 0;
        game.biosphere.removeAllOrganisms();
        game.AddHistoryEntry("Later", "After the save.");
        Assert.True(OVArchiver.Flush());

        var file = JsonNode.Parse(ArchiveFile.Decode(File.ReadAllBytes(OVArchiver.DataPath(game.gameID))));
        // The pages of the logs are in the journal, and the file names them only.
        var logs = new[] { "history", "notificationHistory" };
        // The page count is read before the loop below takes "history" out of the expected record.
        var (expected, written) = (atSave!.AsObject(), file!["game"]!.AsObject());
        var historyAtSave = expected["history"]!["pages"]!.AsArray().Count;
        foreach (var log in logs)
            Assert.True(expected.Remove(log) && written.Remove(log));
        Assert.True(JsonNode.DeepEquals(expected, written));
        var loaded = OVArchiver.LoadGame(game.gameID)!.game;
        // 50 cities although one was removed, and 2000 entries although one was added.
        Assert.Equal((50, 2000, 7), (loaded.cities.Count, loaded.history.Count, historyAtSave));
        Assert.Equal(
            "A new facility has opened in " + loaded.cities[^1].name + ".",
            loaded.history[^1].ValueForKey("message")
        );
    }

    /// <summary>
    /// An id becomes part of a file's path, so "../escape" would lead out of the folder. The
    /// backslash is refused on every system, though only Windows takes it as a separator.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData(@"a\b")]
    [InlineData("")]
    public void An_id_that_is_no_file_name_is_refused(string id)
    {
        _game.gameID = id;
        _game.SaveGame();
        _app.Restart();

        Assert.Equal(0, OVArchiver.CountGames());
        Assert.Null(OVArchiver.LoadGame(id));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_changed_byte_of_a_save_lets_it_load_as_sound_with_another_content(bool appRecord)
    {
        _game.money = 1234;
        // A game without cities makes a shorter file, and each of its bytes costs a full write and
        // read.
        _game.cities.Clear();
        Save(1234);
        OVArchiver.Save("kept", "note");
        Assert.True(OVArchiver.Flush());
        var path = appRecord ? OVArchiver.DataPath() : DataPath;
        var original = File.ReadAllBytes(path);
        var sound = Text(path);
        // If the unchanged file did not load, every changed one would be refused too and the test
        // would prove nothing.
        Assert.NotNull(sound);
        var changed = Path.Combine(_app.Folder, "changed.dat");

        var loadedAsSound = 0;
        for (var i = 0; i < original.Length; i++)
        {
            var bytes = original.ToArray();
            // Flips one bit, a different one from byte to byte: bit 0 in byte 0, bit 1 in byte 9.
            bytes[i] ^= (byte)(1 << (i % 8));
            File.WriteAllBytes(changed, bytes);
            if (Text(changed) is not { } text)
                continue;
            loadedAsSound++;
            // Names the byte at fault when the content differs. The count after the loop is
            // stricter and allows no changed file to load, even with the same content.
            Assert.True(text == sound, $"Changing byte {i} of {original.Length} went unseen.");
        }
        // Only a change of the digest's last block leaves the padding whole, and it still spoils the digest.
        Assert.Equal(0, loadedAsSound);

        // Gives the record's JSON if the file is accepted and null if it is refused. A game's file
        // must also pass HasGame.
        string? Text(string file) =>
            appRecord
                ? ArchiveFile.ReadOne<OVData>(file) is { } data
                    ? RecordJson.ToJson(data)
                    : null
                : ArchiveFile.ReadOne<OVSavedGame>(file, saved => saved.HasGame) is { } saved
                    ? RecordJson.ToJson(saved)
                    : null;
    }

    [Fact]
    public void A_save_written_before_digests_loads_as_it_did_and_gets_one_at_its_next_write()
    {
        Save(3);
        var json = RecordJson.ToJson(OVArchiver.LoadGame(Id)!);
        Assert.DoesNotContain("\"digest\"", json, StringComparison.Ordinal);
        // Encrypted directly without Reseal, so the file has no digest. The check above makes sure
        // that the JSON did not bring one along.
        File.WriteAllBytes(DataPath, Encryption.Encrypt(json, OVArchiver.JSON_ENCRYPTED_KEY));
        _app.Restart();

        Assert.Equal(3, OVArchiver.LoadGame(Id)!.game.money);
        Save(4);
        var written = Encoding.UTF8.GetString(ArchiveFile.Decode(File.ReadAllBytes(DataPath)));
        // The digest must be the last member and have 64 lowercase hex digits.
        Assert.Matches("^\\{\"game\":.*,\"digest\":\"[0-9a-f]{64}\"\\}$", written);
    }

    [Theory]
    [InlineData(10_000)]
    [InlineData(40_000)]
    [InlineData(200_000)]
    public void A_record_with_a_text_of_any_length_saves(int length)
    {
        // Both characters take at least two bytes once encoded, the quote because it is escaped.
        // 10,000 characters thus need 20,000 bytes or more, so a buffer sized by the character
        // count would be too small.
        var text = new string('\u00e9', length / 2) + new string('"', length / 2);
        _game.AddHistoryEntry("Long", text);
        Save(5);
        OVArchiver.Save(text, "long");
        Assert.True(OVArchiver.Flush());
        _app.Restart();

        Assert.Equal(text, OVArchiver.LoadGame(Id)!.game.history[^1].ValueForKey("message"));
        Assert.Equal(text, OVArchiver.Load("long"));
    }

    /// <summary>
    /// Reads the one file named, so a test can look at each generation by itself.
    /// </summary>
    static double MoneyIn(string path) => OVArchiver.LoadGameAtPath(path)!.game.money;

    /// <summary>
    /// CutShort and Tampered start from the file's present content, so it must exist and, for
    /// Tampered, still decode. Empty falls to the last case, which writes no bytes.
    /// </summary>
    static void Inflict(Damage damage, string path)
    {
        // Uses the right key, so these files decrypt and the fault is met in their content.
        static byte[] Encrypted(string text) => Encryption.Encrypt(text, OVArchiver.JSON_ENCRYPTED_KEY);
        if (damage == Damage.Missing)
            File.Delete(path);
        else
            File.WriteAllBytes(
                path,
                damage switch
                {
                    Damage.CutShort => File.ReadAllBytes(path)[..160],
                    Damage.NotJson => Encrypted("""{"game":{"money":"""),
                    Damage.WrongShape => Encrypted("""{"game":{"cities":7}}"""),
                    Damage.NoGame => Encrypted("""{"name" : "Orvantis"}"""),
                    // Still sound JSON that names its digest, but with another sum of money than the one it sealed.
                    Damage.Tampered => Encrypted(
                        Encoding
                            .UTF8.GetString(ArchiveFile.Decode(File.ReadAllBytes(path)))
                            .Replace("\"money\":", "\"money\":1", StringComparison.Ordinal)
                    ),
                    _ => [],
                }
            );
    }

    /// <summary>
    /// Writes the sums 1 to count, each far enough apart to rotate. Afterwards the data file holds
    /// count and the backups hold the sums below it, newest first.
    /// </summary>
    void SaveGenerations(int count)
    {
        for (var money = 1; money <= count; money++)
            Save(money);
    }

    /// <summary>
    /// The clock moves before the write, and the default of 31 seconds is just over the half minute
    /// between backups. The flush puts the save on disk before the test goes on.
    /// </summary>
    void Save(double money, double after = 31)
    {
        _app.Advance(after);
        _game.money = money;
        _game.SaveGame();
        Assert.True(OVArchiver.Flush());
    }
}
