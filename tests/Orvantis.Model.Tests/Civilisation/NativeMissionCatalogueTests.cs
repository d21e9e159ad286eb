/*
 * These tests pin down which missions NativeMissionCatalogue offers a village, and with what odds,
 * prices and losses. xUnit builds the class anew for each test case, so the constructor gives each
 * one its own Iron Age village, placed first in the current game. A test changes the village or
 * the game and then reads Offers, Titles or Offer, which compile the list again from the state of
 * that moment.
 */
namespace Orvantis.Model.Tests.Civilisation;

public sealed class NativeMissionCatalogueTests : ColonyFixture
{
    readonly OVVillage _village;

    public NativeMissionCatalogueTests()
    {
        _village = new("Oru", 0.2, 0.2)
        {
            population = 1234,
            baseHappiness = 0.8f,
            familiarity = 0.9f,
            hasDome = true,
            hasBeenContacted = true,
            techLevel = NativeTechnologyLevel.IronAge,
            aggressionLevel = NativeAggressionLevel.Neutral,
            religionType = NativeReligionType.Animism,
        };
        Game.natives.villages.Add(_village);
    }

    /// <summary>
    /// Compiled at each read, so a change to the village shows in the next read, and two reads do
    /// not share one list.
    /// </summary>
    List<OVNativeMission> Offers => NativeMissionCatalogue.CompileAvailableMissionList(_village);

    IEnumerable<string> Titles => Offers.Select(mission => mission.title);

    [Fact]
    public void Scouting_is_offered_once_before_first_contact()
    {
        (_village.hasBeenContacted, _village.aggressionLevel) = (false, NativeAggressionLevel.Pacifist);
        Assert.Equal(
            [("Scouting Ahead", 50, 0), ("We Come in Peace", 100, 0.4f), ("A Show of Strength", 100, -0.4f)],
            Offers.Select(mission => (mission.title, mission.chanceOfSuccess, mission.successHappiness))
        );
        _village.hasBeenScouted = true;
        Assert.Equal(["We Come in Peace", "A Show of Strength"], Titles);
    }

    /// <summary>
    /// The losses follow from the population of 1234: a tenth is 123.4 and counts as 123, three
    /// hundredths are 37.02 and count as 37, and Annihilation puts the whole 1234 at stake on both
    /// sides.
    /// </summary>
    [Theory]
    [InlineData("Reconnaissance", 95, 0, 0)]
    [InlineData("Protection Money", 95, 0, 0)]
    [InlineData("Bio-Weapon", 90, 0, -10)]
    [InlineData("Decimation", 90, -123, -37)]
    [InlineData("Occupation", 80, 0, -123)]
    [InlineData("Tainted Water", 45, -1234, -3)]
    [InlineData("Annihilation", 50, -1234, -1234)]
    public void Odds_and_losses_follow_the_village(string title, int chance, int natives, int humans)
    {
        var mission = Offer(title);
        Assert.Equal(
            (chance, natives, humans),
            (mission.chanceOfSuccess, mission.successNativesPopChange, mission.failureHumanPopChange)
        );
    }

    [Fact]
    public void A_treaty_leaves_one_conquest_and_some_missions_need_a_second_village()
    {
        Assert.Empty(Titles.Intersect(["False Flag Operation", "Trail of Tears", "Things Fall Apart"]));
        Game.natives.villages.Add(new("Ilo", 0.7, 0.2));
        var trail = Offer("Trail of Tears");
        // The second village takes in the whole 1234 of the first, while a failure costs half of
        // that, 617, in humans.
        Assert.Equal(
            (Game.natives.villages[1].siteID, 1234, -617),
            (trail.targetVillageID, trail.successForeignNativePopChange, trail.failureHumanPopChange)
        );

        _village.hasPeaceTreaty = true;
        Assert.Equal(
            "Things Fall Apart",
            Assert.Single(Offers, mission => mission.type == NativeMissionType.Conquest).title
        );
        Assert.DoesNotContain("Peace in Our Time", Titles);
    }

    [Fact]
    public void Past_missions_raise_the_price_and_retire_those_that_happen_once()
    {
        _village.hasDome = false;
        Game.researchLog.Add(OVFacilityType.Habitations3HabDome);
        _village.missions = [Offer("It Belongs in a Museum"), Offer("Open Communication")];
        // With two missions behind the village, Protection Money costs 150 and brings in five
        // times that. The Shield needs both the missing dome and the logged research set up above;
        // were it not offered, Offer would throw.
        Assert.Equal(
            (150, 750, 1000),
            (Offer("Protection Money").cost, Offer("Protection Money").successCredits, Offer("The Shield").cost)
        );
        // The museum mission is retired by having been sent, whereas Open Communication stays on
        // offer until one has succeeded.
        Assert.Equal(["Open Communication"], Titles.Intersect(["It Belongs in a Museum", "Open Communication"]));

        _village.missions[1].didSucceed = true;
        Assert.DoesNotContain("Open Communication", Titles);
    }

    [Fact]
    public void A_mission_sent_in_another_language_is_still_remembered()
    {
        // The mission must be fetched before the language changes, because Offer looks it up by
        // its English title.
        _village.missions.Add(Offer("It Belongs in a Museum"));
        OVLocalization.SetSelectedLanguage(Languages.Pseudo);
        Assert.DoesNotContain(OVLocalization.stringForKey("It Belongs in a Museum"), Titles);
    }

    /// <summary>
    /// Single throws when no mission or more than one has the title, so each call also checks that
    /// it is offered exactly once.
    /// </summary>
    OVNativeMission Offer(string title) => Offers.Single(mission => mission.title == title);
}
