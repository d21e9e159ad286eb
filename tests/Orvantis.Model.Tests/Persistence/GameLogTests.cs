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
        _app.Activate();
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
