using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Orvantis.Model.Tests.Core;

namespace Orvantis.Model.Tests.Persistence;

/// <summary>A game saved by another version, then played here.</summary>
public sealed class LaterVersionTests : GameFixture
{
    const string Later = "9.0.0";

    static readonly JsonSerializerOptions Unescaped = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>A member that no record of this version has, with a value of every kind.</summary>
    const string Added = """{"depth":2.5,"tiers":[1,"two",null,true,{"deep":[]}],"note":"ünï \"q\" <b>","big":1e400}""";

    /// <summary>Where a later version added its member: the game's file or the app's, and the object within it.</summary>
    [Theory]
    [InlineData("game", "game")]
    [InlineData("game", "game/cities/0")]
    [InlineData("game", "")]
    [InlineData("app", "")]
    [InlineData("app", "governorRoster")]
    [InlineData("game", "game/natives/heatTolerance")]
    [InlineData("app", "lastSaved")]
    [InlineData("app", "zpChange")]
    public void What_a_later_version_stored_is_written_back_as_it_was_in_the_file_and_every_backup(
        string file,
        string place
    )
    {
        Game.SaveGame();
        OVArchiver.AppData().Save();
        Assert.True(OVArchiver.Flush());
        var id = Game.gameID;
        var path = file == "game" ? OVArchiver.DataPath(id) : OVArchiver.DataPath();
        var known = Members(At(Read(path), place)).ToList();
        Rewrite(OVArchiver.DataPath(id), saved => saved["game"]!["latestVersion"] = Later);
        Rewrite(path, record => At(record, place)["terraces"] = JsonNode.Parse(Added));

        App.RestartIntoGame();
        // Each save after half a minute moves the backups up, until every generation is one written here.
        for (var save = 0; save < 7; save++)
        {
            // Points credited to the game move into the player's total at the tick, which stamps the change.
            Game.zorvanePoints = 1;
            App.Tick(31);
            Game.SaveGame();
            OVArchiver.AppData().Save();
            Assert.True(OVArchiver.Flush());
        }

        Assert.Equal(Later, Game.latestVersion);
        var prefix = file == "game" ? id : "";
        foreach (var written in Enumerable.Range(0, 5).Select(g => OVArchiver.BackupPath(prefix, g)).Prepend(path))
        {
            var text = Text(written);
            var record = JsonNode.Parse(text)!;
            Assert.Contains($"\"terraces\":{Added}", text);
            Assert.Equal([.. known, "terraces"], Members(At(record, place)));
            Assert.Equal("digest", record.AsObject().Last().Key);
            Assert.Single(record.AsObject(), member => member.Key == "digest");
            if (file == "game")
                Assert.Equal(Later, (string?)record["game"]!["latestVersion"]);
        }
    }

    [Fact]
    public void A_save_of_this_version_leaves_nothing_unknown_with_any_of_its_records()
    {
        Game.SaveGame();
        OVArchiver.AppData().Save();
        Assert.True(OVArchiver.Flush());
        var game = App.RestartIntoGame();
        object[] records = [game, game.cities[0], OVArchiver.LoadGame(game.gameID)!, OVArchiver.AppData()];
        Assert.All(records, record => Assert.Null(RecordJson.UnknownMembersOf(record)));

        // The one member of a new file marks it as new, and is not written into the record's first save.
        using var fresh = new TestScope();
        Assert.Null(RecordJson.UnknownMembersOf(OVArchiver.AppData()));
        OVArchiver.AppData().Save();
        Assert.True(OVArchiver.Flush());
        Assert.DoesNotContain("\"name\"", Text(OVArchiver.DataPath()), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("0.9.0", true)]
    [InlineData("", true)]
    [InlineData(Later, false)]
    [InlineData("1000.0", false)]
    public void Only_an_older_version_counts_as_an_update(string version, bool update)
    {
        Game.latestVersion = version;
        Game.currentMissions.Add(Breathe());
        App.Tick(2);
        Assert.Equal(update ? (AppInfo.Version, 0) : (version, 1), (Game.latestVersion, Breathing));
    }

    static int Breathing => Game.currentMissions.Count(mission => mission.title == "Breathe");

    static OVMission Breathe() => new("Breathe", OVMissionType.ChangeOxygen, 0, 1e12);

    static JsonObject At(JsonNode record, string place) =>
        place
            .Split('/', StringSplitOptions.RemoveEmptyEntries)
            .Aggregate(record, (node, step) => int.TryParse(step, out var index) ? node[index]! : node[step]!)
            .AsObject();

    static IEnumerable<string> Members(JsonObject record) =>
        record.Select(member => member.Key).Where(name => name != "digest");

    static string Text(string path) => Encoding.UTF8.GetString(ArchiveFile.Decode(File.ReadAllBytes(path)));

    static JsonNode Read(string path) => JsonNode.Parse(Text(path))!;

    /// <summary>Edits a file as a later version would have written it, sealed as this one seals.</summary>
    static void Rewrite(string path, Action<JsonObject> change)
    {
        var record = Read(path).AsObject();
        record.Remove("digest");
        change(record);
        using var sealedText = new MemoryStream();
        RecordDigest.Reseal(sealedText, Encoding.UTF8.GetBytes(record.ToJsonString(Unescaped)));
        File.WriteAllBytes(
            path,
            Encryption.Encrypt(Encoding.UTF8.GetString(sealedText.ToArray()), OVArchiver.JSON_ENCRYPTED_KEY)
        );
    }
}
