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
        var files = new[] { titan, io, mars }.ToDictionary(
            game => Path.GetFileName(OVArchiver.DataPath(game.gameID)),
            game =>
                Encryption.Decrypt(File.ReadAllBytes(OVArchiver.DataPath(game.gameID)), OVArchiver.JSON_ENCRYPTED_KEY)
        );
        foreach (var game in new[] { titan, io })
        {
            OVArchiver.AppData().RemoveGame(game.gameID);
            File.Delete(OVArchiver.DataPath(game.gameID));
        }
        files["data.dat"] = RecordJson.ToJson(new OVData { gameIDEntries = [io.gameID, titan.gameID, mars.gameID] });
        CurrentGame.Value = venus;

        Assert.Equal(MergeOutcome.CurrentGameKept, CloudMerger.MergeData(CloudCopy.Read(files)!));

        Assert.Equal([mars.gameID, venus.gameID, io.gameID, titan.gameID], OVArchiver.AppData().gameIDEntries);
        Assert.Equal(["Mars", "Venus", "Io", "Titan"], OVArchiver.AllGames().Select(saved => saved.planetName));
    }

    [Fact]
    public void Switches_turned_on_and_the_player_id_come_from_the_cloud_in_place_and_lists_join_without_repeats()
    {
        OVArchiver.Save("False", "first");
        OVArchiver.Save("kept here", "text");
        OVArchiver.Save(new List<string> { "a", "b" }, "worlds");
        var keys = OVArchiver.AppData().stringEntries.Select(entry => entry.key).ToList();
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
        var theirClock = Clock.UtcNow.AddSeconds(ahead);
        var saved = JsonNode.Parse(GameText(here))!.AsObject();
        saved["game"]!["increments"] = 200;
        // Their copy was made ten seconds after its last tick, by their clock.
        saved["game"]!["lastIncrementTimestamp"] = theirClock.AddSeconds(-10).ToFileTimeUtc();
        var files = new Dictionary<string, string>
        {
            ["data.dat"] = RecordJson.ToJson(
                new OVData { gameIDEntries = [here.gameID], lastSaved = new BKDateTime(theirClock) }
            ),
            [Path.GetFileName(OVArchiver.DataPath(here.gameID))] = saved.ToJsonString(),
        };
        CurrentGame.Value = here;

        Assert.Equal(MergeOutcome.CurrentGameReplaced, CloudMerger.MergeData(CloudCopy.Read(files)!));
        _app.Tick(2);

        Assert.Equal(206, CurrentGame.Value.increments);
    }

    static string GameText(OVGame game) =>
        Encryption.Decrypt(File.ReadAllBytes(OVArchiver.DataPath(game.gameID)), OVArchiver.JSON_ENCRYPTED_KEY);

    static OVGame Saved(string planet)
    {
        var game = new OVGame(planet) { hasStarted = true };
        game.SaveGame();
        Assert.True(OVArchiver.Flush());
        return game;
    }
}
