/*
 * Checks the two dangers to a world, the worldkiller asteroid and the Tresuunak artifact, mostly
 * across a save and restart, so that the outcome must come from saved state. Settle prepares a
 * small inhabited world for the artifact tests.
 */
using static Orvantis.Model.Core.OVTresuunakModuleType;

namespace Orvantis.Model.Tests.Core;

public sealed class ThreatTests : GameFixture
{
    /// <summary>
    /// Chances of 1 and 0 take the luck out, so each outcome can be asserted exactly.
    /// </summary>
    [Theory]
    [InlineData(1, "Asteroid Averted", 1, 0)]
    [InlineData(0, "Mission Failed", 0, 1)]
    public void A_rescue_launched_before_a_restart_decides_the_impact(
        float chance,
        string news,
        int averted,
        int struck
    )
    {
        Game.StartWorldkiller();
        Game.LaunchWorldkillerRescue(chance, 600);
        Game.SaveGame();
        App.RestartIntoGame();
        App.Tick(43_200);
        Assert.Contains(Screen.Open, popup => popup.Title == news);
        Assert.Equal((averted, struck), (Game.worldkillersCompleted, Game.worldkillersFailed));
        Assert.Equal(struck == 1, Game.airPressure > 170_000);
    }

    [Fact]
    public void An_impact_kills_at_least_half_of_even_the_largest_city()
    {
        for (var i = 0; i < 30; i++)
            Game.cities.Add(new() { population = 1e10 });
        // Survivors must number from a quarter to a half of 1e10, a population beyond the range of
        // a 32-bit integer. Thirty cities give the random share many draws.
        Game.WorldkillerImpact();
        Assert.All(
            Game.cities.Where(city => city.name != "Ares"),
            city => Assert.InRange(city.population, 2.49e9, 5.01e9)
        );
    }

    [Theory]
    [InlineData("Damu", "Facility Destroyed")]
    [InlineData("Aja", "Pressure Spiking")]
    [InlineData("Ruaumoko", "Sea Levels Surging")]
    [InlineData("Asintmah", "Killing With Kindness")]
    [InlineData("Aranyani", "Database Compromised")]
    [InlineData("Huanca", null)]
    public void The_artifact_fires_once_in_an_absence(string world, string? strike)
    {
        Settle(world);
        Game.SaveGame();
        App.RestartIntoGame();
        App.Tick(86_400);
        // SingleOrDefault throws on a second entry, so this also proves that a day's absence
        // brings one strike at most.
        Assert.Equal(strike, Game.history.SingleOrDefault()?.ValueForKey("title"));
    }

    [Fact]
    public void The_Tresuunak_keeps_its_charge_until_a_module_has_work_to_do()
    {
        Settle("Damu");
        App.Tick(3600);
        // Neither a module without work nor a paused game may use up the charge, so readiness
        // stays true and the sea stays at 0.
        Game.fireTresuunak(Teacher);
        Game.paused = true;
        Game.fireTresuunak(Sailor);
        Assert.Equal((true, 0), (Game.isTresuunakReady, Game.baseSeaLevel));

        Game.paused = false;
        Game.fireTresuunak(Sailor);
        Assert.InRange(Game.baseSeaLevel, 44_550, 80_190);
        // Firing starts the wait again at 3,600 seconds, the same hour that charged it above.
        Assert.Equal(
            ("KIVUUNAL", false, 3600),
            (Screen.Top.Title, Game.isTresuunakReady, Game.tresuunakTimer.SecondsLeft())
        );
    }

    static void Settle(string world)
    {
        var city = new OVCity
        {
            name = "Landfall",
            siteID = "landfall",
            population = 100,
            elevation = 1,
        };
        Quiet(Worlds.NewGame(world)).cities.Add(city);
        city.AddFacilityOfLevel(OVFacilityType.Habitations1HabUnit, 1);
    }
}
