/*
 * Checks what the facility catalogue says under the current game's rules, and what a facility does
 * from the start of its construction to its demolition. AddFacilityOfLevel gives a standing
 * facility at once, while StartBuilding gives one under construction, whose timer the tests run on
 * by hand with incrementWithCount. Game's difficulty, biospheres, politics and economy act as
 * inputs and are set before the figures are read. Effects show in the city, the money and points,
 * the open popups and the scheduled reminders.
 */
using static Orvantis.Model.Civilisation.OVFacilityType;

namespace Orvantis.Model.Tests.Civilisation;

public sealed class FacilityTests : ColonyFixture
{
    /// <summary>
    /// Rows come in pairs where a rule matters: the dome houses 50000 on Normal but 100000 on
    /// Beginner, and the algae colony changes its name with the use of biospheres.
    /// </summary>
    [Theory]
    [InlineData(Habitations3HabDome, OVGameDifficulty.Beginner, true, "habitations", "100000")]
    [InlineData(Habitations3HabDome, OVGameDifficulty.Normal, true, "habitations", "50000")]
    [InlineData(Population3Spaceport, OVGameDifficulty.Expert, true, "money", "0")]
    [InlineData(BiomassDecrease3CoralReef, OVGameDifficulty.Expert, false, "money", "0")]
    [InlineData(WaterIncrease3CometSling, OVGameDifficulty.Expert, true, "money", "8")]
    [InlineData(BiomassDecrease1AlgaeColony, OVGameDifficulty.Normal, true, "name", "Tidal Enclave")]
    [InlineData(BiomassDecrease1AlgaeColony, OVGameDifficulty.Normal, false, "name", "Algae Colony")]
    [InlineData(HeatIncrease3OrbitalMirror, OVGameDifficulty.Normal, false, "biomass", "-20")]
    [InlineData(HeatIncrease3OrbitalMirror, OVGameDifficulty.Normal, false, "oxygen", "")]
    [InlineData(HeatIncrease3OrbitalMirror, OVGameDifficulty.Normal, true, "researchTime", "14400")]
    public void The_catalogue_follows_the_rules_of_the_current_game(
        OVFacilityType type,
        OVGameDifficulty difficulty,
        bool biospheres,
        string key,
        string expected
    )
    {
        // Read once before the rules change, so an entry remembered from the old rules would fail
        // the comparison below.
        _ = OVFacility.infoForType(type);
        (Game.difficulty, Game.isUsingBiospheres) = (difficulty, biospheres);
        Assert.Equal(expected, OVFacility.infoForType(type)[key]);

        // This lookup must agree with infoForType and yet hand out a different table.
        var fresh = OVFacility.lookupInfoForType(type)!;
        Assert.Equal(expected, fresh[key]);
        Assert.NotSame(fresh, OVFacility.infoForType(type));
    }

    /// <summary>
    /// The two lookups treat an unknown type differently: lookupInfoForType returns null, whereas
    /// infoForType falls back on the entry of Empty, so its callers can still read a name.
    /// </summary>
    [Fact]
    public void A_type_outside_the_catalogue_has_no_entry_and_is_reported()
    {
        Assert.Null(OVFacility.lookupInfoForType(OVFacilityType.Count));
        Assert.Equal(OVFacility.infoForType(Empty)["name"], OVFacility.infoForType((OVFacilityType)40)["name"]);
        // Takes the text between the first pair of brackets. An enum value without a name prints
        // as its number, hence "40" beside "Count".
        Assert.Equal(
            ["Count", "40"],
            App.Logged.Select(entry => entry.Message)
                .Where(line => line.Contains("NO FACILITY FOR THAT ID", StringComparison.Ordinal))
                .Select(line => line.Split('(', ')')[1])
        );
    }

    /// <summary>
    /// The species come first although 3 is the smallest figure, and 20 then stands before 5.
    /// </summary>
    [Fact]
    public void Effects_are_listed_species_first_then_by_size()
    {
        Game.politics = 1;
        Assert.Equal(
            "+3 aquatic species, +20 water/min, +5 population/min",
            City.AddFacilityOfLevel(BiomassDecrease3CoralReef, 1).effectString(true, false, ", ")
        );
        // The upgrade text gives the value after the upgrade and the difference: -6 with a change
        // of -2 means that level 1 yields -4.
        Assert.Equal(
            "-6 heat/min (-2 change)",
            City.AddFacilityOfLevel(HeatDecrease1CoolingPlant, 1).upgradeEffectsString()
        );
    }

    /// <summary>
    /// Positive politics lower the number of settlers and negative politics raise it. Rounding
    /// halves to even means that 12.5, for instance, becomes 12 and not 13.
    /// </summary>
    [Theory]
    [InlineData(0.5, 8)]
    [InlineData(-0.5, 12)]
    public void Halves_of_an_output_round_to_even(double politics, double people)
    {
        Game.politics = politics;
        Assert.Equal(people, City.AddFacilityOfLevel(Population1ChildrensCreche, 1).population());
    }

    [Fact]
    public void Output_depends_on_level_governor_crew_and_place()
    {
        Appoint(OVGovernorType.Common12, level: 10);
        var aquifer = City.AddFacilityOfLevel(WaterIncrease2AquiferNetwork, 3);
        Assert.Equal((240.0, 20.0, -3.0), (aquifer.seaLevel(), aquifer.airPressure(), aquifer.maintenanceCost()));

        // A disabled facility yields and costs nothing, but seaLevelIgnoreDisabling still tells
        // what it would give, the same 240 as before.
        aquifer.isDisabled = true;
        Assert.Equal(
            (0.0, 240.0, 0.0),
            (aquifer.seaLevel(), aquifer.seaLevelIgnoreDisabling(true), aquifer.maintenanceCost())
        );

        var complex = City.AddFacilityOfLevel(Habitations2HabComplex, 1);
        // With less than one inhabitant the complex still offers its 2500 places, but has no
        // effect on oxygen.
        City.population = 0.5;
        Assert.Equal((2500.0, 0.0), (complex.habitations(), complex.oxygenContent()));

        // On a moon the port still brings settlers and money but reports no air pressure.
        var phobos = Game.orbit.moons[0];
        phobos.population = 10;
        var port = phobos.AddFacilityOfLevel(Population3Spaceport, 2);
        Assert.Equal((180.0, 15.0, 0.0), (port.population(), port.money(), port.airPressure()));
    }

    [Fact]
    public void Upgrades_are_priced_without_the_governors_construction_discounts()
    {
        Game.economy = 0.5;
        // The governor is in post before the figures are read, so a construction modifier that
        // reached the upgrade would move them off 2700 and 500.
        Appoint(OVGovernorType.Rare13, level: 10);
        var mirror = City.AddFacilityOfLevel(HeatIncrease3OrbitalMirror, 1);
        Assert.Equal((2700, 2700, 500), (mirror.buildTime(), mirror.upgradeTime(), mirror.upgradePrice()));
    }

    [Fact]
    public void A_construction_survives_a_restart_and_brings_settlers()
    {
        // Stops one count short of the 1800 needed. The single count after the restart can only
        // finish the building if the timer's progress was saved.
        StartBuilding(Habitations2HabComplex).constructionTimer.incrementWithCount(1799);
        Assert.Equal(StartingMoney - 500, Game.money);
        SaveAndRestart();

        // Fetched again from the city, because the object from before the restart is no longer the
        // one in play.
        var facility = Assert.Single(City.facilities);
        facility.constructionTimer.incrementWithCount(1);

        Assert.Equal(("Hab Complex I", 200.0), (facility.fullName(true), City.population));
        Assert.Equal("The Ares Hab Complex has finished construction.", App.Presenter.Top.Text);
        Assert.Empty(App.Services.Reminders);
    }

    /// <summary>
    /// 225 counts are a quarter of the work, so three quarters of the 250 paid come back: 187.5.
    /// The repeated cancel and the cancelled upgrade must not pay again.
    /// </summary>
    [Fact]
    public void Cancelling_refunds_the_unworked_share_once()
    {
        var facility = StartBuilding(HeatIncrease1HeatingCluster);
        facility.constructionTimer.incrementWithCount(225);
        facility.CancelConstruction();
        facility.CancelConstruction();
        facility.CancelUpgrade();

        Assert.Equal(StartingMoney - 250 + 187.5, Game.money);
        Assert.Empty(City.facilities);
    }

    [Fact]
    public void Hurrying_costs_a_point_for_each_started_interval_and_needs_the_points()
    {
        var facility = StartBuilding(HeatIncrease1HeatingCluster);
        OVArchiver.AppData().zp.total = 1;
        // One point is too little for the whole job, so nothing is finished. After 300 counts the
        // remainder costs exactly one point, which is then spent.
        facility.HurryConstruction();
        Assert.True(facility.IsBuilding());

        facility.constructionTimer.incrementWithCount(300);
        facility.HurryConstruction();
        Assert.Equal((HeatIncrease1HeatingCluster, 0), (facility.type, Points));
    }

    [Fact]
    public void An_upgrade_leaves_a_facility_that_was_turned_down_where_it_was()
    {
        var plant = City.AddFacilityOfLevel(HeatDecrease1CoolingPlant, 3);
        // The running level is lowered to 2 while the highest stays at 3, which the name shows as
        // "III+ (II)" during an upgrade. The upgrade raises the highest level to 4 and leaves the
        // running one at 2.
        plant.level = 2;
        plant.BeginUpgrade();
        Assert.Equal("Cooling Plant III+ (II)", plant.fullName(true));

        plant.upgradeTimer.incrementWithCount(1350);
        Assert.Equal((2, 4, StartingMoney - 375), (plant.level, plant.levelMax, Game.money));
    }

    [Fact]
    public void Nothing_that_is_gone_is_announced_as_complete()
    {
        var plant = City.AddFacilityOfLevel(HeatDecrease1CoolingPlant, 1);
        plant.BeginUpgrade();
        StartBuilding(Habitations1HabUnit);
        Assert.Equal(2, App.Services.Reminders.Count);

        // The upgrade and the construction each hold a reminder. Dropping the plant to level 0
        // must withdraw its own only, and demolishing the city withdraws the other.
        plant.ChangeLevelMax(0);
        Assert.Single(App.Services.Reminders);
        City.DemolishCity();
        Assert.Empty(App.Services.Reminders);
    }

    [Fact]
    public void Only_a_deserted_city_comes_back_online()
    {
        City.population = 0;
        City.AddFacilityOfLevel(Habitations1HabUnit, 1);
        Assert.DoesNotContain(App.Presenter.Open, popup => popup.Title == "City Online");

        // Emptied again, because the announcement depends on the city being deserted when the
        // construction finishes. Placing a facility directly announces nothing.
        City.population = 0;
        StartBuilding(Habitations1HabUnit).FinishConstruction();
        Assert.Equal("City Online", App.Presenter.Top.Title);
    }
}
