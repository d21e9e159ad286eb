using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvantis.Model.Tests.Persistence;

/// <summary>The logs of a world: packed in pages, written once each into the game's journal, and read back whole.</summary>
public sealed class GameLogTests : IDisposable
{
    readonly TestScope _app = TestScope.Installed();
    readonly OVGame _game = CurrentGame.Value = new OVGame("Mars") { hasStarted = true };

    string Journal => LogJournal.PathFor(_game.gameID);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_file_whose_logs_are_lists_of_entries_is_read_back_whole_with_what_a_later_version_added()
    {
        var file = JsonNode.Parse(RecordJson.ToJson(new OVSavedGame { game = _game, gameID = _game.gameID }))!;
        var entries = new JsonArray();
        for (var i = 0; i < 1000; i++)
            entries.Add(EntryText($"Entry {i}", i == 700 ? """, "pinned": true""" : ""));
        file["game"]!["history"] = entries;
        file["game"]!["notificationHistory"] = new JsonArray(EntryText("Only notice", ""));
        Assert.True(OVArchiver.SaveToFile(file.ToJsonString(), _game.gameID));

        AssertWhole(OVArchiver.LoadGame(_game.gameID)!.game);
        Assert.True(OVArchiver.Flush());

        // Saved in the form of pages, and read back in it.
        OVArchiver.LoadGame(_game.gameID)!.game.SaveGame();
        Assert.True(OVArchiver.Flush());
        _app.Restart();
        AssertWhole(OVArchiver.LoadGame(_game.gameID)!.game);
        Assert.True(File.Exists(Journal));

        static void AssertWhole(OVGame game)
        {
            Assert.Equal(Enumerable.Range(0, 1000).Select(i => $"Entry {i}"), game.history.Select(Title));
            Assert.Equal(("Entry 999", "Message of Entry 999"), (Title(game.history[^1]), Message(game.history[^1])));
            Assert.Equal(["Only notice"], game.notificationHistory.Select(Title));
            var pinned = RecordJson.UnknownMembersOf(game.history[700]);
            Assert.True(pinned?["pinned"].GetBoolean());
        }
    }

    [Fact]
    public void What_a_later_version_adds_to_a_log_is_written_back_with_it()
    {
        var text = JsonNode.Parse(RecordJson.ToJson(_game))!;
        text["history"]!["sorted"] = new JsonObject { ["by"] = "year" };
        var game = RecordJson.FromJson<OVGame>(text.ToJsonString());
        game.AddHistoryEntry("Entry 0", "Message of Entry 0");

        var again = JsonNode.Parse(RecordJson.ToJson(RecordJson.Snapshot(game)))!["history"]!;
        Assert.Equal("year", again["sorted"]!["by"]!.GetValue<string>());
        Assert.Single(again["entries"]!.AsArray());
    }

    [Fact]
    public void A_save_writes_each_page_into_the_journal_once_and_the_newest_entries_into_the_file()
    {
        Log(600);
        Save();
        var afterFirst = new FileInfo(Journal).Length;
        var fileText = JsonNode.Parse(ArchiveFile.Decode(File.ReadAllBytes(OVArchiver.DataPath(_game.gameID))))!;
        Assert.Equal(600 - 2 * GameLog.PageSize, fileText["game"]!["history"]!["entries"]!.AsArray().Count);

        Log(10, from: 600);
        Save();
        Assert.Equal(afterFirst, new FileInfo(Journal).Length);

        Log(GameLog.PageSize, from: 610);
        Save();
        var grown = new FileInfo(Journal).Length - afterFirst;
        Assert.InRange(grown, 1, afterFirst);

        _app.Restart();
        var loaded = OVArchiver.LoadGame(_game.gameID)!.game;
        Assert.Equal(Titles(0, 610 + GameLog.PageSize), loaded.history.Select(Title));
    }

    [Fact]
    public void A_log_at_its_end_keeps_its_newest_entries_and_its_journal_stays_small()
    {
        _game.LogBound = 2 * GameLog.PageSize;
        var random = new Random(3);
        var (total, page, largest) = (0, 0L, 0L);
        for (var round = 0; round < 16; round++)
        {
            // Entries that hardly pack, so that pages let go of soon make the journal worth writing afresh.
            for (var i = 0; i < GameLog.PageSize; i++, total++)
                _game.AddHistoryEntry($"Entry {total}", Convert.ToHexString(RandomBytes(random, 1200)));
            Save();
            page = page == 0 ? new FileInfo(Journal).Length : page;
            largest = Math.Max(largest, new FileInfo(Journal).Length);
        }
        // The two pages kept, and the few let go of before the file is written afresh: never the sixteen written.
        Assert.InRange(largest, page + 1, 4 * page);

        _app.Restart();
        var loaded = OVArchiver.LoadGame(_game.gameID)!.game;
        Assert.Equal(Titles(total - _game.LogBound, total), loaded.history.Select(Title));
        Assert.Equal(Titles(total - _game.LogBound, total).Reverse(), loaded.history.NewestFirst().Select(Title));
    }

    [Fact]
    public void A_damaged_page_costs_the_log_only_what_came_before_the_damage()
    {
        Log(4 * GameLog.PageSize + 5);
        Save();
        var bytes = File.ReadAllBytes(Journal);
        // Well inside the second of the four pages, which are of one size.
        bytes[20 + (bytes.Length - 20) * 3 / 8] ^= 0x40;
        File.WriteAllBytes(Journal, bytes);

        _app.Restart();
        var loaded = OVArchiver.LoadGame(_game.gameID)!.game;
        Assert.Equal(Titles(2 * GameLog.PageSize, 4 * GameLog.PageSize + 5), loaded.history.Select(Title));
        Assert.Contains(
            _app.Errors,
            entry => entry.Message.StartsWith("ERROR: Corrupt save file detected! ", StringComparison.Ordinal)
        );
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(Archiver.ArchivePath() + "Damaged"))));

        // The next save writes what is kept, which reads back without a fault.
        loaded.SaveGame();
        Assert.True(OVArchiver.Flush());
        _app.Restart();
        Assert.Equal(2 * GameLog.PageSize + 5, OVArchiver.LoadGame(_game.gameID)!.game.history.Count);
    }

    [Fact]
    public void A_cloud_copy_carries_the_journal_to_another_computer()
    {
        Log(3 * GameLog.PageSize + 7);
        Save();
        var zip = ZipMaster.CompressSaveGames(CloudCopy.LocalFiles())!;

        using var other = TestScope.Installed();
        CurrentGame.Value = new();
        Assert.True(CloudCopy.Read(CloudCopy.Unpack(zip))!.ReplaceLocalData());
        Assert.Equal(
            Titles(0, 3 * GameLog.PageSize + 7),
            OVArchiver.LoadGame(_game.gameID)!.game.history.Select(Title)
        );

        // A game whose journal was damaged on the way is left out of the copy, as a game whose file was.
        var files = CloudCopy.Unpack(zip);
        var journal = files.Journals.Single().Value;
        journal[^40] ^= 1;
        var damaged = CloudCopy.Read(files)!;
        Assert.Equal([_game.gameID], damaged.Unreadable);
        Assert.False(damaged.Games.ContainsKey(_game.gameID));

        // So is one whose journal did not come with it at all.
        var cut = CloudCopy.Unpack(zip);
        cut.Journals.Clear();
        Assert.Equal([_game.gameID], CloudCopy.Read(cut)!.Unreadable);
        _app.Activate();
    }

    [Fact]
    public void A_journal_that_ends_in_a_page_cut_short_reaches_another_computer_whole()
    {
        Log(3 * GameLog.PageSize + 7);
        Save();
        var files = CloudCopy.Unpack(ZipMaster.CompressSaveGames(CloudCopy.LocalFiles())!);
        // The game stopped while a page was being added, before the file that would name it took its place, and the
        // journal went to the cloud before the game was saved again.
        var (name, bytes) = files.Journals.Single();
        files.Journals[name] = [.. bytes, .. bytes.AsSpan(20, 100)];

        using var other = TestScope.Installed();
        CurrentGame.Value = new();
        var copy = CloudCopy.Read(files)!;
        Assert.Empty(copy.Unreadable);
        Assert.True(copy.ReplaceLocalData());
        // The journal is put in place without the page cut short, before anything reads it or adds to it.
        Assert.Equal(bytes.Length, new FileInfo(LogJournal.PathFor(_game.gameID)).Length);
        var there = OVArchiver.LoadGame(_game.gameID)!.game;
        Assert.Equal(Titles(0, 3 * GameLog.PageSize + 7), there.history.Select(Title));

        // The pages added there follow the last sound one, and read back without a fault.
        var later = Add(there, "There", 2 * GameLog.PageSize);
        there.SaveGame();
        Assert.True(OVArchiver.Flush());
        other.Restart();
        Assert.Equal(
            [.. Titles(0, 3 * GameLog.PageSize + 7), .. later],
            OVArchiver.LoadGame(_game.gameID)!.game.history.Select(Title)
        );
        Assert.Empty(other.Errors);
        _app.Activate();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_copies_of_a_game_played_on_two_computers_keep_their_whole_logs_in_journals_of_their_own(
        bool cloudGoesOn
    )
    {
        var id = _game.gameID;
        var history = Add(_game, "Entry", 3 * GameLog.PageSize + 7);
        var notices = Add(_game, "Notice", GameLog.PageSize + 1, _game.notificationHistory);
        _game.NotePlayerAction();
        Save();
        var parted = ZipMaster.CompressSaveGames(CloudCopy.LocalFiles())!;

        // The laptop takes the game and plays it on, and so does this computer, each logging what it alone saw.
        using var laptop = TestScope.Installed();
        var there = PlayedOnElsewhere(parted);
        there.increments = cloudGoesOn ? 500 : 100;
        (List<string>, List<string>) laptops = (
            [.. history, .. Add(there, "There", GameLog.PageSize + 3)],
            [.. notices, .. Add(there, "Notice there", 2, there.notificationHistory)]
        );
        there.SaveGame();
        Assert.True(OVArchiver.Flush());
        laptop.Advance(0);
        var theirs = CloudCopy.Read(CloudCopy.Unpack(ZipMaster.CompressSaveGames(CloudCopy.LocalFiles())!))!;
        theirs.Origin = "Laptop";

        _app.Activate();
        _game.NotePlayerAction();
        _game.increments = 300;
        (List<string>, List<string>) ours = (
            [.. history, .. Add(_game, "Here", 2 * GameLog.PageSize + 5)],
            [.. notices, .. Add(_game, "Notice here", 3, _game.notificationHistory)]
        );
        Save();

        CloudMerger.MergeData(theirs);
        Assert.True(OVArchiver.Flush());

        var kept = Assert.Single(OVArchiver.AppData().gameIDEntries, game => game != id);
        var (goesOn, apart) = cloudGoesOn ? (laptops, ours) : (ours, laptops);
        // The world that goes on is played on at once.
        goesOn.Item1.AddRange(Add(CurrentGame.Value, "Then", GameLog.PageSize + 1));
        AssertLogs(goesOn, CurrentGame.Value);
        CurrentGame.Value.SaveGame();
        Assert.True(OVArchiver.Flush());
        _app.Advance(0);
        AssertBoth();
        _app.Restart();
        AssertBoth();

        // Each saved again after the restart, with a page more: the save adds to its own journal and to no other.
        foreach (var (game, logs) in new[] { (id, goesOn), (kept, apart) })
        {
            var loaded = OVArchiver.LoadGame(game)!.game;
            logs.Item1.AddRange(Add(loaded, "Later", GameLog.PageSize));
            loaded.SaveGame();
            Assert.True(OVArchiver.Flush());
            _app.Advance(0);
        }
        _app.Restart();
        AssertBoth();
        Assert.Empty(_app.Errors);

        void AssertBoth()
        {
            AssertLogs(goesOn, OVArchiver.LoadGame(id)!.game);
            AssertLogs(apart, OVArchiver.LoadGame(kept)!.game);
        }
    }

    [Fact]
    public void Using_the_clouds_copy_keeps_each_local_game_aside_with_its_journal()
    {
        var history = Add(_game, "Entry", 3 * GameLog.PageSize + 7);
        Save();
        var cloud = ZipMaster.CompressSaveGames(CloudCopy.LocalFiles())!;

        // The laptop took the game and played it further, and has a world of its own.
        using var laptop = TestScope.Installed();
        CurrentGame.Value = new();
        Assert.True(CloudCopy.Read(CloudCopy.Unpack(cloud))!.ReplaceLocalData());
        var venus = new OVGame("Venus") { hasStarted = true };
        var venusHistory = Add(venus, "Venus", 2 * GameLog.PageSize + 1);
        venus.SaveGame();
        var mars = CurrentGame.Value = OVArchiver.LoadGame(_game.gameID)!.game;
        List<string> marsHistory = [.. history, .. Add(mars, "There", 2 * GameLog.PageSize)];
        mars.SaveGame();
        Assert.True(OVArchiver.Flush());
        laptop.Advance(10);

        Assert.True(CloudCopy.Read(CloudCopy.Unpack(cloud))!.ReplaceLocalData());
        Assert.Equal(history, OVArchiver.LoadGame(mars.gameID)!.game.history.Select(Title));
        Assert.False(File.Exists(LogJournal.PathFor(venus.gameID)));
        var aside = Directory.GetDirectories(Path.Combine(Archiver.ArchivePath(), "Replaced")).Max()!;

        // Put back in a save folder, the files kept aside read as the laptop left them.
        using var putBack = TestScope.Installed();
        foreach (var game in new[] { mars, venus })
        foreach (var path in new[] { OVArchiver.DataPath(game.gameID), LogJournal.PathFor(game.gameID) })
            File.Copy(Path.Combine(aside, Path.GetFileName(path)), path);
        Assert.Equal(marsHistory, OVArchiver.LoadGame(mars.gameID)!.game.history.Select(Title));
        Assert.Equal(venusHistory, OVArchiver.LoadGame(venus.gameID)!.game.history.Select(Title));
        Assert.Empty(putBack.Errors);
        _app.Activate();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_backup_of_a_game_that_the_cloud_replaced_never_reads_the_clouds_pages(bool replaceAll)
    {
        var id = _game.gameID;
        var history = Add(_game, "Entry", 2 * GameLog.PageSize + 7);
        _game.NotePlayerAction();
        Save();
        var parted = ZipMaster.CompressSaveGames(CloudCopy.LocalFiles())!;

        // The laptop plays on, and this computer's world ticks on, each logging its own pages of the same numbers.
        using var laptop = TestScope.Installed();
        var there = PlayedOnElsewhere(parted);
        List<string> laptops = [.. history, .. Add(there, "There", 2 * GameLog.PageSize)];
        there.SaveGame();
        Assert.True(OVArchiver.Flush());
        laptop.Advance(0);
        var cloud = CloudCopy.Read(CloudCopy.Unpack(ZipMaster.CompressSaveGames(CloudCopy.LocalFiles())!))!;

        _app.Activate();
        List<string> ours = [.. history, .. Add(_game, "Here", 2 * GameLog.PageSize + 3)];
        Save();
        // Long enough that the next save backs up the file that holds this computer's history.
        _app.Advance(31);
        if (replaceAll)
            Assert.True(cloud.ReplaceLocalData());
        else
            Assert.Equal(MergeOutcome.CurrentGameReplaced, CloudMerger.MergeData(cloud));
        Assert.True(OVArchiver.Flush());
        Assert.Equal(laptops, OVArchiver.LoadGame(id)!.game.history.Select(Title));

        // The game's file is damaged before its next save: no backup may lend it this computer's history.
        var file = File.ReadAllBytes(OVArchiver.DataPath(id));
        file[file.Length / 2] ^= 0x40;
        File.WriteAllBytes(OVArchiver.DataPath(id), file);
        _app.Restart();
        var read = OVArchiver.LoadGame(id)?.game.history.Select(Title).ToList();
        Assert.True(read is null || read.SequenceEqual(laptops), $"A history of {read?.Count} entries was mixed.");

        // This computer's files went aside together, and read back as they were.
        var aside = Directory.GetDirectories(Path.Combine(Archiver.ArchivePath(), "Replaced")).Max()!;
        using var putBack = TestScope.Installed();
        File.Copy(Path.Combine(aside, Path.GetFileName(OVArchiver.BackupPath(id, 0))), OVArchiver.DataPath(id));
        File.Copy(Path.Combine(aside, Path.GetFileName(LogJournal.PathFor(id))), LogJournal.PathFor(id));
        Assert.Equal(ours, OVArchiver.LoadGame(id)!.game.history.Select(Title));
        Assert.Empty(putBack.Errors);
        _app.Activate();
    }

    [Fact]
    public void A_merge_that_takes_the_clouds_copy_keeps_aside_only_the_last_local_files_it_replaced()
    {
        var id = _game.gameID;
        _game.NotePlayerAction();
        var history = Add(_game, "Entry", GameLog.PageSize + 3);
        Save();
        var parted = ZipMaster.CompressSaveGames(CloudCopy.LocalFiles())!;
        using var laptop = TestScope.Installed();
        var there = PlayedOnElsewhere(parted);
        var copies = new List<(CloudCopy Copy, List<string> History)>();
        foreach (var word in new[] { "One", "Two" })
        {
            there.NotePlayerAction();
            history = [.. history, .. Add(there, word, GameLog.PageSize)];
            there.SaveGame();
            Assert.True(OVArchiver.Flush());
            laptop.Advance(0);
            var copy = CloudCopy.Read(CloudCopy.Unpack(ZipMaster.CompressSaveGames(CloudCopy.LocalFiles())!))!;
            copies.Add((copy, history));
        }

        // Here the game was saved over some minutes, so that it has more backups than the copy that takes its place.
        _app.Activate();
        for (var save = 0; save < 3; save++)
        {
            _app.Advance(31);
            Save();
        }
        foreach (var (copy, _) in copies)
        {
            // Long enough for each merge's first save to back up what the one before it took.
            _app.Advance(31);
            Assert.Equal(MergeOutcome.CurrentGameReplaced, CloudMerger.MergeData(copy));
            Assert.True(OVArchiver.Flush());
        }
        Assert.Equal(copies[1].History, OVArchiver.LoadGame(id)!.game.history.Select(Title));

        // The files aside are those that the second merge replaced, whole: the first copy taken, and its backups.
        var aside = Directory.GetFiles(Path.Combine(Archiver.ArchivePath(), "Replaced", id));
        using var putBack = TestScope.Installed();
        foreach (var path in aside)
            File.Copy(path, Path.Combine(Archiver.ArchivePath(), Path.GetFileName(path)));
        var files = aside.Select(Path.GetFileName).Where(name => name!.EndsWith(".dat", StringComparison.Ordinal));
        Assert.Contains(Path.GetFileName(OVArchiver.DataPath(id)), files);
        foreach (var name in files)
            if (new FileInfo(Path.Combine(Archiver.ArchivePath(), name!)).Length > 0)
                Assert.Equal(
                    copies[0].History,
                    OVArchiver.LoadGameAtPath(Path.Combine(Archiver.ArchivePath(), name!))!.game.history.Select(Title)
                );
        Assert.Empty(putBack.Errors);
        _app.Activate();
    }

    [Fact]
    public void Two_copies_of_a_game_saving_in_turn_each_leave_their_own_history_whole()
    {
        var history = Add(_game, "Entry", 2 * GameLog.PageSize + 7);
        Save();
        _app.Restart();
        var (first, second) = (OVArchiver.LoadGame(_game.gameID)!.game, OVArchiver.LoadGame(_game.gameID)!.game);
        List<string> firsts = [.. history, .. Add(first, "First", 2 * GameLog.PageSize)];
        List<string> seconds = [.. history, .. Add(second, "Second", 2 * GameLog.PageSize + 1)];
        foreach (var (copy, itsOwn) in new[] { (first, firsts), (second, seconds), (first, firsts) })
        {
            copy.SaveGame();
            Assert.True(OVArchiver.Flush());
            _app.Advance(0);
            Assert.Equal(itsOwn, OVArchiver.LoadGame(_game.gameID)!.game.history.Select(Title));
        }
        _app.Restart();
        Assert.Equal(firsts, OVArchiver.LoadGame(_game.gameID)!.game.history.Select(Title));
    }

    [Fact]
    public void A_copy_for_saving_shares_the_pages_and_keeps_what_it_held()
    {
        Log(GameLog.PageSize + 3);
        var copy = RecordJson.Snapshot(_game);
        Log(GameLog.PageSize, from: GameLog.PageSize + 3);
        _game.history.DropOldest(10);

        Assert.Equal(Titles(0, GameLog.PageSize + 3), copy.history.Select(Title));
        var text = RecordJson.ToJson(copy);
        Assert.Equal(Titles(0, GameLog.PageSize + 3), RecordJson.FromJson<OVGame>(text).history.Select(Title));
        Assert.Equal(Titles(10, 2 * GameLog.PageSize + 3), _game.history.Select(Title));
    }

    /// <summary>Puts a copy in place on the computer now in use, and plays the game on there.</summary>
    OVGame PlayedOnElsewhere(byte[] zip)
    {
        CurrentGame.Value = new();
        Assert.True(CloudCopy.Read(CloudCopy.Unpack(zip))!.ReplaceLocalData());
        var there = CurrentGame.Value = OVArchiver.LoadGame(_game.gameID)!.game;
        there.NotePlayerAction();
        return there;
    }

    void Log(int count, int from = 0)
    {
        for (var i = from; i < from + count; i++)
            _game.AddHistoryEntry($"Entry {i}", $"Message of Entry {i}");
    }

    /// <summary>Saves, and lets a frame go by, as the game does between saves.</summary>
    void Save()
    {
        _game.SaveGame();
        Assert.True(OVArchiver.Flush());
        _app.Advance(0);
    }

    /// <summary>Logs entries titled with a word and a number, in the history unless another log is given.</summary>
    static List<string> Add(OVGame game, string word, int count, GameLog? log = null)
    {
        var titles = Enumerable.Range(0, count).Select(i => $"{word} {i}").ToList();
        foreach (var title in titles)
            if (log is null)
                game.AddHistoryEntry(title, $"Message of {title}");
            else
                log.Add(new OVDictionary("title", title));
        return titles;
    }

    static void AssertLogs((List<string> History, List<string> Notices) expected, OVGame game)
    {
        Assert.Equal(expected.History, game.history.Select(Title));
        Assert.Equal(expected.Notices, game.notificationHistory.Select(Title));
    }

    static IEnumerable<string> Titles(int from, int to) => Enumerable.Range(from, to - from).Select(i => $"Entry {i}");

    static string Title(OVDictionary entry) => entry.ValueForKey("title")!;

    static string Message(OVDictionary entry) => entry.ValueForKey("message")!;

    static byte[] RandomBytes(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    static JsonNode EntryText(string title, string later) =>
        JsonNode.Parse(
            $$"""{"entries":[{"key":"title","value":{{JsonSerializer.Serialize(title)}}},{"key":"message","value":"Message of {{title}}"},{"key":"timestamp","value":"March 11, 2031"},{"key":"year","value":"2031"}]{{later}}}"""
        )!;
}
