using System.Text.Json.Nodes;
using Orvantis.Model.Tests.Core;

namespace Orvantis.Model.Tests.Persistence;

/// <summary>A game and an account saved by a later version, then played here.</summary>
public sealed class LaterVersionTests : GameFixture
{
    const string Later = "9.0.0";

    [Fact]
    public void What_a_later_version_stored_is_written_back_as_it_was_and_its_version_and_goals_stay()
    {
        Game.currentMissions.Add(Breathe());
        Game.SaveGame();
        OVArchiver.AppData().Save();
        Assert.True(OVArchiver.Flush());
        var id = Game.gameID;
        Rewrite(
            OVArchiver.DataPath(id),
            saved =>
            {
                saved["game"]!["latestVersion"] = Later;
                saved["game"]!["terraces"] = new JsonArray(1, new JsonObject { ["depth"] = 2.5 });
                saved["game"]!["cities"]![0]!["mayor"] = "Ilse";
                saved["weather"] = "rain";
            }
        );
        Rewrite(OVArchiver.DataPath(), data => data["guilds"] = new JsonObject { ["count"] = 3 });

        App.RestartIntoGame();
        for (var tick = 0; tick < 20; tick++)
            App.Tick(2);
        OVArchiver.AppData().Save();
        Assert.True(OVArchiver.Flush());

        Assert.Equal((Later, 1), (Game.latestVersion, Breathing));
        var game = Read(OVArchiver.DataPath(id));
        Assert.Equal(
            ("[1,{\"depth\":2.5}]", "Ilse", "rain", Later),
            (
                game["game"]!["terraces"]!.ToJsonString(),
                (string?)game["game"]!["cities"]![0]!["mayor"],
                (string?)game["weather"],
                (string?)game["game"]!["latestVersion"]
            )
        );
        Assert.Equal("{\"count\":3}", Read(OVArchiver.DataPath())["guilds"]!.ToJsonString());
        Assert.Single(Read(OVArchiver.DataPath(id)).AsObject(), member => member.Key == "digest");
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

    static JsonNode Read(string path) => JsonNode.Parse(ArchiveFile.Decode(File.ReadAllBytes(path)))!;

    /// <summary>Edits a file as another version would have written it, with no seal, as a text before seals had none.</summary>
    static void Rewrite(string path, Action<JsonObject> change)
    {
        var record = Read(path).AsObject();
        record.Remove("digest");
        change(record);
        File.WriteAllBytes(path, Encryption.Encrypt(record.ToJsonString(), OVArchiver.JSON_ENCRYPTED_KEY));
    }
}
