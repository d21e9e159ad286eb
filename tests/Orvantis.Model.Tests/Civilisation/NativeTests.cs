/*
 * These tests run the life of native villages: trade, growth, extinction, missions, attacks and
 * the choice of a site, and also the grammars that make up names. The constructor terraforms a new
 * world and adds one village of 2000 people to it. Most of the rest follows one path: Begin sends
 * a mission, IncrementWithCount lets time pass, and the test compares the village, the money and
 * the reminders with what they were. Natives and Village look up the current game at each use, so
 * after SaveAndRestart they give the loaded objects.
 */
namespace Orvantis.Model.Tests.Civilisation;

public sealed class NativeTests : ColonyFixture
{
    public NativeTests()
    {
        // Seeded before the world and its village are made, so that what is drawn from PlayRandom
        // repeats from run to run.
        PlayRandom.Seed(3);
        Worlds.Terraform(Worlds.NewGame()).SetupPlanetSpecifics();
        Natives.AddVillage(Game);
        (Village.population, Village.techLevel) = (2000, NativeTechnologyLevel.BronzeAge);
    }

    static OVNatives Natives => Game.natives;
    static OVVillage Village => Natives.villages[0];

    [Fact]
    public void A_village_trades_and_grows_until_the_climate_drives_it_out_and_its_mission_with_it()
    {
        // Held in a local because the village leaves Natives.villages further down, and Village
        // would then index an empty list and throw.
        var village = Village;
        var money = Game.money;
        village.hasTradeTreaty = true;
        Natives.IncrementWithCount(30);
        Assert.Equal(0.04, Game.money - money, 6);
        Assert.Equal(2000.02, village.population, 6);

        // With no oxygen left, the dome alone keeps the village going through the next count; once
        // it is taken away, one more count ends it.
        Begin(NativeMissionType.Diplomacy, chance: 100);
        (Game.oxygenContent, village.hasDome) = (0, true);
        Natives.IncrementWithCount(1);
        Assert.Single(Natives.villages);

        village.hasDome = false;
        Natives.IncrementWithCount(1);
        Assert.Equal([village], Natives.extinctVillages);
        // With no village left the average is 0, so the mean of an empty list must be handled
        // apart.
        Assert.Equal((false, 0), (village.hasTradeTreaty, Natives.AverageHappiness()));
        Assert.Empty(App.Services.Reminders);
        // A fresh copy brings the extinct village back among the living, so a new start does not
        // inherit the extinction.
        Assert.Equal(village.name, Assert.Single(Natives.FreshCopy().villages).name);
    }

    [Theory]
    [InlineData(NativeMissionType.Stealth, 100, false)]
    [InlineData(NativeMissionType.Stealth, 0, true)]
    [InlineData(NativeMissionType.Diplomacy, 100, true)]
    public void A_mission_survives_a_restart_and_only_a_successful_spy_goes_unseen(
        NativeMissionType type,
        int chance,
        bool contacted
    )
    {
        Begin(type, chance);
        // The mission takes 900 counts. Stopping at 899 puts the restart just before its end, so
        // the one count left shows that the elapsed time was saved too.
        Natives.IncrementWithCount(899);
        SaveAndRestart();
        Assert.Empty(Village.missions);

        Natives.IncrementWithCount(1);

        // A chance of 100 or 0 leaves nothing to luck, so chance > 0 stands for success here.
        // Scouting happens either way, but contact is avoided just by the stealth mission that
        // succeeds.
        Assert.Equal(
            (true, contacted, chance > 0),
            (Village.hasBeenScouted, Village.hasBeenContacted, Village.hasDome)
        );
        Assert.Null(Village.currentMission);
        Assert.Equal(100, new OVNativeMission(Village).cost);
        Assert.Equal(
            chance > 0 ? "Adds Protective Dome, +2% Familiarity" : "-10% Happiness",
            Village.missions[0].FinalResult()
        );
    }

    [Fact]
    public void Cancelling_refunds_the_time_left_once()
    {
        var money = Game.money;
        var mission = Begin(NativeMissionType.Conquest, chance: 50);
        Natives.IncrementWithCount(180);
        mission.CancelMission();
        mission.CancelMission();
        // The 10 that stay spent pay for the 180 counts already run. A second refund would leave
        // the player with more than this.
        Assert.Equal(money - 10, Game.money, 6);
    }

    [Fact]
    public void A_village_that_is_gone_takes_its_mission_with_it_and_refunds_nothing()
    {
        var money = Game.money;
        var mission = Begin(NativeMissionType.Conquest, chance: 50);
        Village.Remove();

        // The mission's page may still stand open on the dead village.
        mission.CancelMission();
        // Well past the 900 counts a mission takes, so one still running on the dead village would
        // have ended by now and left a trace.
        Natives.IncrementWithCount(1_000);

        Assert.Equal(money - mission.cost, Game.money, 6);
        Assert.Null(Natives.extinctVillages[0].currentMission);
        Assert.Empty(App.Services.Reminders);
    }

    /// <summary>
    /// The expected chances fit (1 - happiness) times 0 for pacifist, 1 for neutral and 2 for
    /// hyperaggressive villages. At happiness 0 the last gives 2, so callers must not take the
    /// result for a share of at most 1.
    /// </summary>
    [Theory]
    [InlineData(NativeAggressionLevel.Pacifist, 0.5f, 0f)]
    [InlineData(NativeAggressionLevel.Neutral, 0.5f, 0.5f)]
    [InlineData(NativeAggressionLevel.Hyperaggressive, 0f, 2f)]
    [InlineData(NativeAggressionLevel.Hyperaggressive, 1f, 0f)]
    public void Unhappy_and_aggressive_villages_are_likelier_to_attack(
        NativeAggressionLevel aggression,
        float happiness,
        float chance
    )
    {
        (Village.aggressionLevel, Village.baseHappiness, Village.hasDome) = (aggression, happiness, true);
        Assert.Equal(chance, Village.ChanceOfAttack(), 5);
    }

    [Fact]
    public void A_spot_for_a_village_is_free_or_not_given_at_all()
    {
        var spot = OVVillage.GetRandomCityCoordinatesRecursively(0);
        Assert.NotNull(spot);
        Assert.Equal(SitePlacement.Allowed, OVCity.CanFoundSiteAtCoordinatesXAndY(spot.Value.x, spot.Value.y, false));
        // At 16 the search gives up and returns null even though this world has a free spot, which
        // is what ends the recursion.
        Assert.Null(OVVillage.GetRandomCityCoordinatesRecursively(16));

        // Raises the sea above the land. The derived values must be forgotten afterwards, or
        // placement could still go by the old coastline.
        Game.baseSeaLevel = Game.elevationRange * 5;
        Game.ForgetDerivedValues();
        Assert.Null(OVVillage.GetRandomCityCoordinatesRecursively(0));
    }

    [Fact]
    public void A_world_with_no_dry_land_gets_no_village()
    {
        Game.baseSeaLevel = Game.elevationRange * 5;
        Game.ForgetDerivedValues();
        Assert.Null(Natives.AddVillage(Game));
        // Village is the one the constructor added while there was still dry land; it cannot found
        // another now.
        Assert.Null(Village.FoundChildVillage());
    }

    [Theory]
    [InlineData(0f, 5)]
    [InlineData(0.05f, 4)]
    [InlineData(0.41f, 0)]
    public void Familiarity_reveals_a_culture_line_by_line(float familiarity, int unknown)
    {
        Village.familiarity = familiarity;
        Assert.Equal(unknown, Village.CultureList().Split('\n').Count(line => line == "(Unknown)"));
    }

    [Theory]
    [InlineData("names")]
    [InlineData("species")]
    public void The_tick_is_in_both_grammars_but_in_no_word(string grammar)
    {
        var words = new WordGenerator(grammar);
        // A key of the grammar is replaced by its text, while a text that is no key, such as
        // "sph", comes back unchanged.
        Assert.Equal("'", words.replaceKey("tick"));
        Assert.Equal("sph", words.replaceKey("sph"));
        Assert.DoesNotContain(Enumerable.Range(0, 200), _ => words.name().Contains('\''));
    }

    [Fact]
    public void A_grammar_that_does_not_exist_leaves_every_key_as_it_is()
    {
        var words = new WordGenerator("planets");
        // The comma separates two keys. Neither is known, so both are kept and joined without it.
        Assert.Equal(("name", "nameStarttick"), (words.name(), words.replaceKey("nameStart,tick")));
    }

    [Fact]
    public void Generated_names_follow_their_grammar_and_are_fit_to_show()
    {
        var words = new WordGenerator("species");
        for (var i = 0; i < 500; i++)
        {
            var name = words.ProperName();
            // A capital, 2 to 14 small letters, then one of the listed endings, with an optional
            // vowel or "ae" after it.
            Assert.Matches("^[A-Z][a-z]{2,14}(ns|nx|r|s|x)(a|ae|e|i|o|u)?$", name);
            Assert.False(name.ContainsProfanity());
            Assert.Matches("^[A-Z][a-z]+( [A-Z][a-z]+){1,2}$", NameGenerator.Name(Gender.Random));
        }
    }

    /// <summary>
    /// Sends a mission from the first village and returns it while it runs. Success adds a dome and
    /// failure takes a tenth off happiness, so the two outcomes can be told apart. The price is
    /// taken on beginning, so tests that check money read it before this call.
    /// </summary>
    static OVNativeMission Begin(NativeMissionType type, int chance)
    {
        var mission = new OVNativeMission(Village)
        {
            title = "Visit",
            type = type,
            chanceOfSuccess = chance,
            addsDome = true,
            failureHappiness = -0.1f,
        };
        mission.beginMission();
        return mission;
    }
}
