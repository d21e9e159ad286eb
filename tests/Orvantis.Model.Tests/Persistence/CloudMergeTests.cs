/*
 * Checks how a copy of the saves from another computer is merged into the local ones. A test
 * prepares local games and values, builds the cloud's side as a dictionary from file name to JSON
 * text, and passes it through CloudCopy.Read to CloudMerger.MergeData. Results are read from
 * OVArchiver and CurrentGame, which are shared state, so the local side has to be in place before
 * the merge. Saved puts a game on disk, GameText turns its file back into text for the cloud's
 * side, and Merge serves the tests that need no game files.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvantis.Model.Tests.Persistence;

public sealed class CloudMergeTests : IDisposable
{
    readonly TestScope _app = TestScope.Installed();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Games_only_the_cloud_has_follow_the_local_ones_in_the_clouds_order_and_no_local_game_is_dropped()
    {
        var (mars, venus, titan, io) = (Saved("Mars"), Saved("Venus"), Saved("Titan"), Saved("Io"));
        // ToDictionary reads the texts at once, which has to happen before the loop below deletes
        // the files of Titan and Io.
        var files = new[] { titan, io, mars }.ToDictionary(
            game => Path.GetFileName(OVArchiver.DataPath(game.gameID)),
            string? (game) => GameText(game)
        );
        foreach (var game in new[] { titan, io })
        {
            OVArchiver.AppData().RemoveGame(game.gameID);
            File.Delete(OVArchiver.DataPath(game.gameID));
        }
        // The cloud lists Io, Titan, Mars. Mars is already here and keeps its place, so the local
        // Mars, Venus is followed by Io, Titan.
        files["data.dat"] = RecordJson.ToJson(new OVData { gameIDEntries = [io.gameID, titan.gameID, mars.gameID] });
        // Venus is unknown to the cloud, so nothing there can take the place of the game being
        // played.
        CurrentGame.Value = venus;

        Assert.Equal(MergeOutcome.CurrentGameKept, CloudMerger.MergeData(CloudCopy.Read(files)!));

        Assert.Equal([mars.gameID, venus.gameID, io.gameID, titan.gameID], OVArchiver.AppData().gameIDEntries);
        Assert.Equal(["Mars", "Venus", "Io", "Titan"], OVArchiver.AllGames().Select(saved => saved.planetName));
    }

    [Fact]
    public void Switches_turned_on_and_the_player_id_come_from_the_cloud_in_place_and_lists_join_without_repeats()
    {
        // Stored as the text "False", the form a switch has, so that the cloud's "True" can turn
        // it on.
        OVArchiver.Save("False", "first");
        OVArchiver.Save("kept here", "text");
        OVArchiver.Save(new List<string> { "a", "b" }, "worlds");
        var keys = OVArchiver.AppData().stringEntries.Select(entry => entry.key).ToList();
        // Only the exact text "True" counts as a switch turned on: "lower" holds "true" and is not
        // taken over, nor is the plain "text". "new" is taken although it has no local entry,
        // which is logged. The list "elsewhere" has no local counterpart and stays out.
        var cloud = new OVData
        {
            stringEntries =
            [
                new("text", "from there"),
                new("first", "True"),
                new("lower", "true"),
                new("new", "True"),
                new(OVConstants.OVPlayerIDUDKey, "cloud-player"),
            ],
            listEntries = [new("worlds", ["b", "c", "c"]), new("elsewhere", ["x"])],
        };

        CloudMerger.MergeData(CloudCopy.Read(new() { ["data.dat"] = RecordJson.ToJson(cloud) })!);

        var local = OVArchiver.AppData();
        Assert.Equal(
            ["True", "kept here", null, "True", "cloud-player"],
            new[] { "first", "text", "lower", "new", OVConstants.OVPlayerIDUDKey }.Select(OVArchiver.Load)
        );
        // The local keys must keep their order, so changed values are written into the existing
        // entries and new ones follow.
        Assert.Equal(keys, local.stringEntries.Select(entry => entry.key).Take(keys.Count));
        Assert.Equal(["a", "b", "c"], OVArchiver.LoadList("worlds"));
        Assert.Null(OVArchiver.LoadList("elsewhere"));
        Assert.Contains(_app.Logged, entry => entry.Message == "Could not find key: new in localData");
    }

    [Theory]
    [InlineData(3600)]
    [InlineData(-3600)]
    [InlineData(0)]
    public void A_game_taken_from_another_computer_gains_only_the_time_it_waited_there_whatever_its_clock(int ahead)
    {
        var here = Saved("Mars");
        // Puts the other computer's clock an hour ahead, an hour behind or level with this one.
        var theirClock = Clock.UtcNow.AddSeconds(ahead);
        var saved = JsonNode.Parse(GameText(here))!.AsObject();
        saved["game"]!["increments"] = 200;
        // Their copy was made ten seconds after its last tick, by their clock.
        saved["game"]!["lastIncrementTimestamp"] = theirClock.AddSeconds(-10).ToFileTimeUtc();
        // lastSaved is by the same foreign clock as the last tick, so the ten seconds between them
        // come out alike for every offset.
        var files = new Dictionary<string, string?>
        {
            ["data.dat"] = RecordJson.ToJson(
                new OVData { gameIDEntries = [here.gameID], lastSaved = new BKDateTime(theirClock) }
            ),
            [Path.GetFileName(OVArchiver.DataPath(here.gameID))] = saved.ToJsonString(),
        };
        CurrentGame.Value = here;

        Assert.Equal(MergeOutcome.CurrentGameReplaced, CloudMerger.MergeData(CloudCopy.Read(files)!));
        _app.Tick(2);

        // The ten seconds and the two units ticked here make six increments in all three cases.
        // Measured against the local clock, an hour's difference would show up as extra or missing
        // increments.
        Assert.Equal(206, CurrentGame.Value.increments);
    }

    /// <summary>
    /// The first four numbers count player actions by device, in our copy and in theirs. A copy
    /// whose counts cover the other's replaces it; if the counts are equal, the increments decide
    /// against our 200. In the fifth case ours has 2 here against 1, theirs 1 there against 0:
    /// neither covers the other, so both stay, and 300 increments let theirs keep the id. In the
    /// last case theirs has 100, so ours keeps it.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 1, 100, false, false)] // theirs came from ours and was played there: it goes on, however long ours ticked
    [InlineData(2, 0, 1, 0, 300, true, false)] // ours came from theirs and was played here, theirs only ticked
    [InlineData(1, 0, 1, 0, 300, false, false)] // played alike: the further goes on
    [InlineData(1, 0, 1, 0, 200, true, false)] // a tie keeps ours
    [InlineData(2, 0, 1, 1, 300, false, true)] // played on both since they parted: neither is dropped
    [InlineData(2, 0, 1, 1, 100, true, true)]
    public void A_game_played_on_two_computers_since_they_parted_is_kept_twice_and_one_only_ticked_gives_way(
        int oursHere,
        int oursThere,
        int theirsHere,
        int theirsThere,
        long theirIncrements,
        bool oursGoesOn,
        bool keptApart
    )
    {
        var (here, there) = (Archiver.DeviceID(), "laptop-device");
        // The money marks the copy, 2 for ours and 1 for theirs, and so tells later which one went
        // on.
        var mars = Saved("Mars");
        (mars.increments, mars.money) = (200, 2);
        mars.playerActions = Actions(oursHere, oursThere);
        // Starts from the file Saved wrote, so both copies share one game id, and then sets the
        // fields in which theirs differs.
        var theirs = JsonNode.Parse(GameText(mars))!.AsObject();
        (theirs["game"]!["increments"], theirs["game"]!["money"]) = (theirIncrements, 1);
        theirs["game"]!["playerActions"] = JsonSerializer.SerializeToNode(Actions(theirsHere, theirsThere));
        CurrentGame.Value = mars;
        mars.SaveGame();
        var copy = CloudCopy.Read(
            new()
            {
                ["data.dat"] = RecordJson.ToJson(new OVData { gameIDEntries = [mars.gameID] }),
                [Path.GetFileName(OVArchiver.DataPath(mars.gameID))] = theirs.ToJsonString(),
            }
        )!;
        copy.Origin = "Laptop";
        var told = new List<string>();

        CloudMerger.MergeData(copy, keptApart: told);

        Assert.Equal(oursGoesOn ? 2 : 1, CurrentGame.Value.money);
        Assert.Equal(mars.gameID, CurrentGame.Value.gameID);
        var games = OVArchiver.AllGames();
        (string Id, string? KeptFrom, double Money) goesOn = (mars.gameID, null, oursGoesOn ? 2 : 1);
        // The copy kept apart comes last under a new id, which cannot be known beforehand and is
        // read from the result. Its keptFrom names the computer it was played on: "Laptop" for
        // theirs, this device for ours.
        List<(string, string?, double)> expected = keptApart
            ? [goesOn, (games[^1].gameID, oursGoesOn ? "Laptop" : AppInfo.DeviceName, oursGoesOn ? 1 : 2)]
            : [goesOn];
        Assert.Equal(expected, games.Select(saved => (saved.gameID, saved.keptFrom, saved.game.money)));
        Assert.Equal(keptApart ? ["Mars"] : [], told);
        // The copy that goes on holds what both did, so that the other computer takes it without keeping its own again.
        if (keptApart)
            Assert.Equal(Actions(2, 1), CurrentGame.Value.playerActions);

        // A device with no actions gets no key at all, rather than a zero.
        Dictionary<string, int> Actions(int atHere, int atThere) =>
            new[] { (here, atHere), (there, atThere) }.Where(count => count.Item2 > 0).ToDictionary();
    }

    [Fact]
    public void A_cloud_game_that_does_not_read_is_left_out_and_the_rest_merged_but_one_missing_refuses_the_copy()
    {
        var (mars, venus) = (Saved("Mars"), Saved("Venus"));
        var files = new[] { mars, venus }.ToDictionary(
            game => Path.GetFileName(OVArchiver.DataPath(game.gameID)),
            string? (game) => GameText(game)
        );
        OVArchiver.AppData().RemoveGame(mars.gameID);
        // A null text means the file came but could not be read, unlike a key that is absent,
        // which is tried at the end.
        files[Path.GetFileName(OVArchiver.DataPath(venus.gameID))] = null;
        files["data.dat"] = RecordJson.ToJson(new OVData { gameIDEntries = [venus.gameID, mars.gameID] });
        CurrentGame.Value = venus;

        var copy = CloudCopy.Read(files)!;
        Assert.Equal([venus.gameID], copy.Unreadable);
        Assert.Equal(MergeOutcome.CurrentGameKept, CloudMerger.MergeData(copy));

        // Venus stays from the local side although its cloud copy is unreadable, and Mars, removed
        // here, comes back from the cloud.
        Assert.Equal([venus.gameID, mars.gameID], OVArchiver.AppData().gameIDEntries);
        Assert.Contains(_app.Logged, entry => entry.Message == "Failed to load cloud game file: " + venus.gameID);
        files.Remove(Path.GetFileName(OVArchiver.DataPath(mars.gameID)));
        Assert.Null(CloudCopy.Read(files));
    }

    [Fact]
    public void What_a_later_version_stored_in_the_clouds_app_record_goes_on_with_the_merged_one()
    {
        OVArchiver.Save("False", "first");
        OVArchiver.Save(new List<string> { "a" }, "worlds");
        var record = new OVData { stringEntries = [new("first", "True")], listEntries = [new("worlds", ["b"])] };
        record.zp.total = 5;
        var theirs = JsonNode.Parse(RecordJson.ToJson(record))!.AsObject();
        // Paths into the record, with the empty one for the record itself. Each place gets an
        // unknown member that holds its own path, so a value that ends up in the wrong object is
        // noticed.
        string[] places = ["", "zp", "zpChange", "lastSaved", "dailyRewards", "governorRoster", "stringEntries/0"];
        foreach (var place in places.Append("listEntries/0"))
            At(theirs, place)["terraces"] = place;

        CloudMerger.MergeData(CloudCopy.Read(new() { ["data.dat"] = theirs.ToJsonString() })!);
        Assert.True(OVArchiver.Flush());

        var merged = JsonNode.Parse(OVArchiver.LoadFileAsJson()!)!;
        // Looked up by key, because an entry's index in the merged list need not be its index in
        // the cloud's.
        var first = merged["stringEntries"]!.AsArray().Single(entry => (string?)entry!["key"] == "first")!;
        var worlds = merged["listEntries"]!.AsArray().Single(entry => (string?)entry!["key"] == "worlds")!;
        Assert.Equal(
            [.. places, "listEntries/0"],
            places
                .Select(place => place == "stringEntries/0" ? first : At(merged, place))
                .Append(worlds)
                .Select(node => (string?)node["terraces"])
        );

        // Follows a path step by step: "stringEntries/0" goes to the member and then to its first
        // element, and an empty path has no steps and gives the record back.
        static JsonNode At(JsonNode record, string place) =>
            place
                .Split('/', StringSplitOptions.RemoveEmptyEntries)
                .Aggregate(record, (node, step) => int.TryParse(step, out var index) ? node[index]! : node[step]!);
    }

    /// <summary>
    /// Reads from disk, so the game must have been saved and flushed first, as Saved does.
    /// </summary>
    static string GameText(OVGame game) =>
        Encryption.Decrypt(File.ReadAllBytes(OVArchiver.DataPath(game.gameID)), OVArchiver.JSON_ENCRYPTED_KEY);

    /// <summary>
    /// In the first case the cloud has a stamp and the local side none, yet the local 7 wins over
    /// 3: one missing stamp is enough to compare totals instead of days.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 7, 3, 7)] // a side never stamped: the larger total
    [InlineData(5, 0, 3, 7, 7)]
    [InlineData(5, 9, 3, 7, 7)] // the later stamp decides
    [InlineData(9, 5, 3, 7, 3)]
    [InlineData(5, 5, 3, 7, 3)] // a tie keeps the local total
    public void Zorvane_points_follow_the_later_change(int localDay, int cloudDay, int local, int cloud, int merged)
    {
        var data = OVArchiver.AppData();
        (data.zp.total, data.zpChange) = (local, Stamp(localDay));
        var theirs = new OVData { zpChange = Stamp(cloudDay) };
        theirs.zp.total = cloud;

        Merge(theirs);

        Assert.Equal(merged, OVArchiver.AppData().zp.total);

        // Day 0 stands for a side that was never stamped.
        static BKDateTime Stamp(int day) =>
            day == 0 ? BKDateTime.MinValue : new(new DateTime(2026, 3, day, 12, 0, 0, DateTimeKind.Utc));
    }

    [Fact]
    public void Victories_and_worlds_join_by_id_and_each_governor_keeps_the_further_of_the_two()
    {
        // The differing money and baseHeat show which side an entry came from: for an id or key
        // present on both sides the local one stays, and the cloud's others are added behind it.
        var data = OVArchiver.AppData();
        data.victoryHistory.Add(new() { gameID = "won-here", money = 1 });
        data.worldEntries.Add(new("Kepler", new() { planetName = "Kepler", baseHeat = 1 }));
        // Matched by place, not by type: the third is another governor in the cloud.
        data.governorRoster.roster =
        [
            new(OVGovernorType.Common1) { shards = 5 },
            new(OVGovernorType.Common2) { shards = 5, level = 1 },
            new(OVGovernorType.Common3) { shards = 5, level = 2 },
        ];
        var theirs = new OVData();
        theirs.victoryHistory.Add(new() { gameID = "won-here", money = 2 });
        theirs.victoryHistory.Add(new() { gameID = "won-there" });
        theirs.worldEntries.Add(new("Kepler", new() { planetName = "Kepler", baseHeat = 2 }));
        theirs.worldEntries.Add(new("Gliese", new() { planetName = "Gliese" }));
        theirs.governorRoster.roster =
        [
            new(OVGovernorType.Common1) { shards = 6 },
            new(OVGovernorType.Common2) { shards = 5, level = 2 },
            new(OVGovernorType.Common4) { shards = 5, level = 1 },
        ];

        Merge(theirs);

        var merged = OVArchiver.AppData();
        Assert.Equal(
            [("won-here", 1.0), ("won-there", 0.0)],
            merged.victoryHistory.history.Select(victory => (victory.gameID, victory.money))
        );
        Assert.Equal(
            [("Kepler", 1.0), ("Gliese", 0.0)],
            merged.worldEntries.Select(world => (world.key, world.value.baseHeat))
        );
        // The first governor is the cloud's for its 6 shards against 5, the second the cloud's for
        // level 2 against 1 with equal shards, and the third the local one for level 2 against 1,
        // type included.
        Assert.Equal(
            [(OVGovernorType.Common1, 6, 0), (OVGovernorType.Common2, 5, 2), (OVGovernorType.Common3, 5, 2)],
            merged.governorRoster.roster.Select(governor => (governor.type, governor.shards, governor.level))
        );
    }

    /// <summary>
    /// Goes through JSON as a real copy would. The record lists no games, so data.dat alone makes a
    /// complete copy.
    /// </summary>
    static void Merge(OVData cloud) =>
        CloudMerger.MergeData(CloudCopy.Read(new() { ["data.dat"] = RecordJson.ToJson(cloud) })!);

    /// <summary>
    /// The flush makes sure that the file exists on return, since callers read or delete it right
    /// away.
    /// </summary>
    static OVGame Saved(string planet)
    {
        var game = new OVGame(planet) { hasStarted = true };
        game.SaveGame();
        Assert.True(OVArchiver.Flush());
        return game;
    }
}
