/*
 * Checks the planet as a whole: starting climate and calendar, loading of incomplete records,
 * culture, victory and the choice of missions. The tests write fields such as population or
 * airPressure directly, then call ClearPopulationCaches or ForgetDerivedValues where a result
 * would otherwise rest on values worked out earlier.
 */
namespace Orvantis.Model.Tests.Core;

public sealed class PlanetTests : GameFixture
{
    /// <summary>
    /// Four hundred is 365 plus 35, and the 35th day after January 1 is February 5, so the dates
    /// fit one day for each increment, even in negative years.
    /// </summary>
    [Theory]
    [InlineData("Mars", 218_028.06, 17_616, "Barren", "February 5, 2036")]
    [InlineData("Earth", 287_000, 1_249_061, "Habitable", "February 5, 2033")]
    [InlineData("Europa", 102_000.05, 0, "Barren", "February 5, 2248")]
    [InlineData("Cretacea", 295_842, 569_999, "Plantlife", "February 5, -65999999")]
    public void A_world_starts_with_its_climate_and_calendar(
        string world,
        double heat,
        double sea,
        string state,
        string day400
    )
    {
        Worlds.NewGame(world);
        Assert.Equal(heat, Game.heat(), 0.01);
        Assert.Equal(sea, Game.seaLevel(), 1.0);
        Assert.Equal((state, day400), (Game.habitabilityDesc(), OVGame.dateWithIncrements(400, world)));
    }

    [Fact]
    public void A_name_that_leaves_the_save_folder_is_refused() =>
        Assert.Throws<ArgumentException>(() => new OVGame("../Mars"));

    [Fact]
    public void A_record_that_lacks_its_parts_still_ticks()
    {
        // The record says nothing of rotation, so the true expected below has to be supplied by
        // the game, and the null orbit and cities must not stop the tick.
        CurrentGame.Value = RecordJson.FromJson<OVGame>(
            """{"planetName":"Venus","planetSize":3,"orbit":null,"cities":null}"""
        );
        App.Tick(2);
        Assert.Equal((1, true, OVFaction.None), (Game.increments, Game.retrogradeRotation, Game.orbitalShipOverride));
    }

    /// <summary>
    /// A population of 99.5 already earns the point due at 100, while 99 does not. At 2e15 people
    /// the next threshold is reported as 0.
    /// </summary>
    [Theory]
    [InlineData(99, 0, 100)]
    [InlineData(99.5, 1, 250)]
    [InlineData(7.2e9, 34, 8e9)]
    [InlineData(2e15, 91, 0)]
    public void People_earn_culture_points(double people, int points, double next)
    {
        City.population = people;
        Game.ClearPopulationCaches();
        Assert.Equal((points, (long)next), (Game.culturePointsAvailable(), Game.cultureNextThreshold()));
    }

    [Theory]
    [InlineData("Mars", OVFaction.Sons, false, true)]
    [InlineData("Mars", OVFaction.Gaians, false, false)]
    [InlineData("Mars", OVFaction.Sons, true, false)]
    [InlineData("Mars", OVFaction.Gaians, true, true)]
    [InlineData("Mars", OVFaction.Horizon, true, false)]
    [InlineData("Damu", OVFaction.UNSA, false, true)]
    public void Twenty_steps_of_independence_win_once_the_faction_is_content(
        string world,
        OVFaction faction,
        bool terraformed,
        bool won
    )
    {
        Worlds.NewGame(world, faction).cities.Add(new() { population = 100 });
        // The extra tenth of biomass is part of the terraformed cases only; the others judge the
        // world as it started.
        if (terraformed)
            Worlds.Terraform(Game).biomass *= 1.1;
        // Twenty steps of 0.05 must give exactly 1, though adding that fraction repeatedly in
        // floating point can miss it slightly.
        for (var i = 0; i < 20; i++)
            Game.changeCultureIndependence(OVGame.IndependenceStep);
        Game.ForgetDerivedValues();
        Assert.Equal((1, won), (Game.independence, Game.IsVictoryDue()));
    }

    /// <summary>
    /// The stages build on one another in a single world, so their order matters: each change
    /// settles the current need or raises a more pressing one.
    /// </summary>
    [Fact]
    public void Missions_lead_from_bare_rock_to_a_settled_climate()
    {
        (string Title, double From, double To) Next()
        {
            Game.ForgetDerivedValues();
            var mission = Game.NewCurrentMission()!;
            return (mission.title, mission.beginningThreshold, mission.successThreshold);
        }

        Assert.Equal(("Increase Pressure", 610, 10_000), Next());
        Game.airPressure = 20_000;
        Assert.Equal(("Increase Oxygen", 1_740, 100_000), Next());
        Game.baseSeaLevel = 2_500_000;
        Assert.Equal("Reduce Ice Levels", Next().Title);
        Worlds.Terraform(Game).oxygenContent = 300_000;
        Assert.Equal(("Decrease Oxygen", 320_000, 240_000), Next());
        Worlds.Terraform(Game).effects.Add("Drift", (EffectZone.Oxygen, 0.5));
        // An oxygen drift of 0.5 is tolerated, so independence comes up; the larger drift added
        // next brings the stabilizing mission, and a loss of money then outranks that.
        Assert.Equal(("Achieve Independence", 0, 100), Next());
        Game.effects.Add("Drift", (EffectZone.Oxygen, 1));
        Assert.Equal(("Stabilize Oxygen", 2, 0), Next());
        Game.effects.Add("Crime", (EffectZone.Money, -2));
        Assert.Equal(("Increase Revenue", -2_000, 1_000), Next());
        Game.activateTutorial();
        Assert.Equal("Establish an Outpost", Assert.Single(Game.currentMissions).title);
    }
}
