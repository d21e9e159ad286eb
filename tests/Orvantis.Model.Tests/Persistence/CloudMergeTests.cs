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

    static OVGame Saved(string planet)
    {
        var game = new OVGame(planet) { hasStarted = true };
        game.SaveGame();
        Assert.True(OVArchiver.Flush());
        return game;
    }
}
