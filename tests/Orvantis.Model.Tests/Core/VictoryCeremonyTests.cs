/*
 * Checks what winning a world does: the points and unlocks it brings, and the closing story that
 * VictoryStory picks from the world, its state and earlier wins. Worlds sets up the games, and
 * VictoryCeremony.Record followed by Complete carries out the win. TestScope.Installed supplies
 * the saved data that the wins are written to and read back from.
 */
namespace Orvantis.Model.Tests.Core;

public sealed class VictoryCeremonyTests : IDisposable
{
    readonly TestScope _app = TestScope.Installed();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_victory_on_Mars_opens_Venus_and_is_paid_for_once()
    {
        var game = Worlds.MarsWithCity("Ares");
        int before = OVArchiver.AppData().zp.total;
        // Going through the ceremony twice must still pay 20 points and count one victory. The
        // restart below makes the checks rely on what was saved.
        for (var i = 0; i < 2; i++)
        {
            VictoryCeremony.Record(game);
            VictoryCeremony.Complete(game);
        }
        _app.Restart();

        Assert.Equal(before + 20, OVArchiver.AppData().zp.total);
        Assert.Equal(1, SavedGameStatsController.Instance.VictoryCount());
        Assert.Contains("Venus", PurchaseController.AvailablePlanets());
        Assert.True(OVArchiver.LoadGame(game.gameID)!.game.hasBeenVictorious);
    }

    [Theory]
    [InlineData("Mars", false, "Independence.", "Mars has a long way to go")]
    [InlineData(
        "Mars",
        true,
        "Independence.",
        "democratic system of government and ecological economy, focused on scientific"
    )]
    [InlineData("Earth", true, "Unity.", "you can remember dark times")]
    [InlineData("Lethe", true, "Salvation.", "With the crisis over")]
    [InlineData("Huanca", false, "Aliens.", "ready for launch")]
    [InlineData("Aja", false, "Victory.", "Qelsetk")]
    [InlineData("Ostara", false, "Home.", "never really ends")]
    [InlineData("Vaalbara", false, "Simulation Complete.", "SIMULATION: Vaalbara\nRESULT: Starting stats unchanged.")]
    [InlineData("Vaalbara", true, "Simulation Complete.", "RESULT: Paradise status achieved.")]
    public void The_story_fits_the_world(string world, bool terraformed, string opening, string passage)
    {
        var game = Worlds.NewGame(world);
        // Terraforming alone does not set the biomass, so it is raised to the maximum for the
        // planet's size.
        if (terraformed)
            Worlds.Terraform(game).biomass = OVConstants.OVGameMaximumBiomass(game.planetSize);
        var story = VictoryStory.generateVictoryText(game);
        Assert.StartsWith(opening, story);
        Assert.Contains(passage, story);
        // A leftover %@ would mean that a placeholder in the story was not filled in.
        Assert.DoesNotContain("%@", story);
    }

    /// <summary>
    /// Each character is the winning side of one Earth, in bundle order. Four wins out of seven
    /// decide the first two cases. The other three all have three G, three S and one UNSA win, yet
    /// call for two different letters, so the order of the wins matters and not just the tally.
    /// </summary>
    [Theory]
    [InlineData("GGGGSSS", "The Gaians want to offer")]
    [InlineData("SGSGSGS", "The Sons of Hephaestus want")]
    [InlineData("GG-SSSG", "Life in our solar system")]
    [InlineData("SS-GGGS", "Life in our solar system")]
    [InlineData("GS-GSGS", "My life has turned")]
    public void The_last_letter_follows_from_all_seven_Earths(string sides, string letter)
    {
        foreach (
            var (world, side) in PurchaseController
                .PlanetsInBundleAtIndex((int)OVWorldBundle.HistoricalEarths)
                .Zip(sides)
        )
            Worlds.RecordWin(
                world,
                side switch
                {
                    'G' => OVFaction.Gaians,
                    'S' => OVFaction.Sons,
                    _ => OVFaction.UNSA,
                }
            );
        Assert.Contains(letter, VictoryStory.generateVictoryText(Worlds.NewGame("Ultima")));
    }
}
