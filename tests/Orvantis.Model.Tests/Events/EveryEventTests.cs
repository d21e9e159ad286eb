/*
 * Puts each name in OVZuva.EventNames through two trials: thirty seeded deals in a world prepared
 * for it, and one round per faction on a bare Mars without money. Both open a TestScope set to the
 * event's day, seed PlayRandom, make the game and only then provoke the event. AnswerAll works
 * through the popups that follow, and AssertFilled looks for gaps in their texts. In the first
 * trial the deal number is both the seed and the choice of answer, so a failure can be repeated.
 */
namespace Orvantis.Model.Tests.Events;

public sealed class EveryEventTests
{
    /// <summary>Enough deals for every wording and outcome of an event to come up.</summary>
    const int Deals = 30;
    /// <summary>
    /// Deals 0, 1 and 2 pick answers 0, 1 and 2, so saving after just these covers each answer of a
    /// popup with up to three.
    /// </summary>
    const int MostAnswers = 3;

    /// <summary>
    /// Matched against the start of the event's name, case included, so "newYear" does not also
    /// catch "lunarNewYear".
    /// </summary>
    static readonly (string Prefix, int Month, int Day)[] Holidays =
    [
        ("christmas", 12, 25),
        ("halloween", 10, 31),
        ("brenvik", 2, 9),
        ("lunarNewYear", 2, 12),
        ("newYear", 1, 1),
        ("earthDay", 4, 22),
        ("moonLanding", 7, 20),
    ];

    /// <summary>What an event needs beyond the ordinary test world, by the start of its name.</summary>
    static readonly (string Prefix, Action<OVGame> Prepare)[] Needs =
    [
        ("factionGaian", game => game.factionID = OVFaction.Gaians),
        ("factionSons", game => game.factionID = OVFaction.Sons),
        ("factionHorizon", game => game.factionID = OVFaction.Horizon),
        ("factionFFI", game => game.factionID = OVFaction.FFI),
        ("disaster", game => game.difficulty = OVGameDifficulty.Expert),
        ("disasterFacilityCrushed", game => game.airPressure = 2_000_001),
        ("disasterFacilityMelted", game => game.baseHeat = 2_000_001),
        ("boonDroppingCrimeRate", game => game.cities[0].effects.Add("Organized Crime")),
        ("chooseRoverDiscovered", game => game.independence = 0),
        ("flavorGovernorEvent", game => game.cities[0].governorID = default),
        ("flavorLocalLegend", game => game.oxygenContent = 0),
        ("flatPlanet", _ => OVArchiver.Save(true, "OVFlatEarthEnabled")),
        ("flatPlanetCat", game => game.difficulty = OVGameDifficulty.Expert),
        ("other", _ => GivePagesAddresses()),
        ("otherBKFacebook", _ => OVArchiver.Save(true, "OVHasLikedOnFacebookUDKey")),
        ("otherBKInstagram", _ => OVArchiver.Save(true, "OVHasFollowedOnInstagramUDKey")),
        ("otherBKTwitter", _ => OVArchiver.Save(true, "OVHasFollowedOnTwitterUDKey")),
        ("otherSoundtrack", _ => BecomeMusicLovingVictor()),
        ("otherDidYouKnow", game => game.difficulty = OVGameDifficulty.Beginner),
        ("otherHistorical", game => game.planetName = "Cretacea"),
        ("lethe", game => game.planetName = "Lethe"),
        ("earthNatives", game => game.planetName = "Earth"),
        ("earthNatives", AddNatives),
        ("natives", AddNatives),
        ("nativesBoonPlagueEnds", game => game.natives.villages[0].hasPlague = true),
        ("biosphere", AddSpecies),
        (
            "lte",
            game =>
                LimitedTimeEventTests.Define(
                    game,
                    "lteFacilityDestroyed/50/1/3/A storm.",
                    "lteStatChange/50/-900/900/A storm./money"
                )
        ),
    ];

    public static TheoryData<string> Names => [.. OVZuva.EventNames];

    [Fact]
    public void There_are_131_events() => Assert.Equal(131, OVZuva.EventNames.Distinct().Count());

    [Theory]
    [MemberData(nameof(Names))]
    public void An_event_reads_well_takes_each_answer_and_leaves_a_game_that_loads(string name)
    {
        using var app = AppOnTheDayOf(name);
        for (var deal = 0; deal < Deals; deal++)
        {
            // Seeded before the world is made, so that whatever these steps draw from PlayRandom
            // repeats from run to run.
            PlayRandom.Seed(deal);
            var game = EventWorld.Create();
            // Every entry whose prefix fits is applied, in table order. A name starting with
            // "disasterFacilityCrushed" gets Expert difficulty from "disaster" and then its air
            // pressure. The order matters for "nativesBoonPlagueEnds", which marks villages[0] and
            // so must come after "natives" has added a village.
            foreach (var need in Needs.Where(need => name.StartsWith(need.Prefix, StringComparison.Ordinal)))
                need.Prepare(game);

            Assert.True(EventWorld.Provoke(name));
            var popup = Assert.Single(game.zuva.currentPopups);
            Assert.All(popup.Answers, answer => AssertFilled(answer.Caption));
            AnswerAll(app, deal);

            // Answers also leave texts in the history and in the effects on sites. AssertFilled
            // refuses an empty text, a placeholder such as %@ or %.1f that was not replaced, and
            // the stray blanks a missing word leaves behind.
            var effects = OVSite.allSites().SelectMany(site => site.effects.effects);
            Assert.All(game.history.Concat(effects).SelectMany(entry => entry.AllValues()), AssertFilled);
            if (deal < MostAnswers)
                AssertSurvivesSaving(game);

            // An offer that has been taken never returns.
            if (name.EndsWith("Offer", StringComparison.Ordinal))
                break;
        }
        Assert.Empty(app.Errors);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void On_an_empty_world_an_event_either_applies_or_leaves_no_trace(string name)
    {
        using var app = AppOnTheDayOf(name);
        PlayRandom.Seed(1);
        foreach (var faction in Enum.GetValues<OVFaction>())
        {
            // CurrentGame is set as well, because Provoke is given only the event's name and not
            // the game. Money is put at zero so that the check below can tell whether a refused
            // event touched it.
            var game = CurrentGame.Value = new OVGame("Mars") { factionID = faction, money = 0 };
            if (EventWorld.Provoke(name, tries: 100))
                AnswerAll(app, 1);
            else
                Assert.Equal((0, 0, 0.0), (app.Presenter.Open.Count, game.history.Count, game.money));
        }
        Assert.Empty(app.Errors);
    }

    /// <summary>
    /// Gives a scope with a fake event host and, for a holiday event, a clock at noon UTC on that
    /// day in 2032; other events keep the scope's own time. The caller must dispose of the scope.
    /// </summary>
    static TestScope AppOnTheDayOf(string name)
    {
        var app = new TestScope();
        AppScope.Set<IEventHost>(new FakeEventHost());
        foreach (
            var (_, month, day) in Holidays.Where(holiday => name.StartsWith(holiday.Prefix, StringComparison.Ordinal))
        )
            app.Time.SetUtcNow(new(2032, month, day, 12, 0, 0, TimeSpan.Zero));
        return app;
    }

    /// <summary>Answers the event and whatever it opens in turn.</summary>
    static void AnswerAll(TestScope app, int pick)
    {
        while (app.Presenter.IsShowingPopup)
        {
            var popup = app.Presenter.Top;
            AssertFilled(popup.Title);
            AssertFilled(popup.Text);
            // Disabled answers are left out before picking, and the remainder keeps the index in
            // range: pick 4 among three answers takes index 1. With none enabled the popup must be
            // dismissable, and null closes it.
            var answers = popup.Answers.Where(answer => answer.Enabled).ToList();
            Assert.True(answers.Count > 0 || popup.Dismissable);
            app.Presenter.Answer(answers.Count > 0 ? answers[pick % answers.Count] : null);
        }
    }

    static void AssertSurvivesSaving(OVGame game)
    {
        var loaded = RecordJson.FromJson<OVGame>(RecordJson.ToJson(game));
        Assert.Equal(Consequences(game), Consequences(loaded));

        // The two games are different objects, so their parts are compared as JSON text. A part of
        // the game that events start to change has to join this list to be checked.
        static string Consequences(OVGame game) =>
            string.Join(
                '\n',
                new object[]
                {
                    game.money,
                    game.cultureBonus,
                    game.history,
                    game.cities,
                    game.outposts,
                    game.effects,
                    game.biosphere,
                    game.natives,
                }.Select(RecordJson.ToJson)
            );
    }

    // A variable that came out empty leaves two blanks, or a blank before a stop.
    static void AssertFilled(string text) => Assert.DoesNotMatch(@"^$|%[@d%]|%\.\df|  | [.,!]", text);

    static void GivePagesAddresses()
    {
        string[] pages =
        [
            "discord",
            "facebook",
            "instagram",
            "twitter",
            "studioFacebook",
            "studioInstagram",
            "studioTwitter",
        ];
        foreach (var page in pages)
            AppSettings.Override(page + "Address", $"https://{page.ToLowerInvariant()}.example/orvantis");
    }

    static void BecomeMusicLovingVictor()
    {
        // Written again before each deal, so a purchase recorded in an earlier one does not carry
        // over.
        OVArchiver.Save(false, "OVHasBoughtSoundtrackUDKey");
        OVArchiver.Save(true, "OVMusicPreferenceUDKey");
        OVArchiver.AppData().victoryHistory.Add(new OVVictory());
    }

    /// <summary>
    /// Copies the planet's present heat, pressure, oxygen and sea level into the natives' values
    /// before populating, so the natives start with the world as it stands. The village added by
    /// hand means the list has at least one, even if PopulateNatives adds none.
    /// </summary>
    static void AddNatives(OVGame game)
    {
        (game.baseHeatNative, game.airPressureNative) = (game.heat(), game.airPressure);
        (game.oxygenContentNative, game.baseSeaLevelNative) = (game.oxygenContent, game.seaLevel(true));
        game.natives.PopulateNatives(game, false);
        game.natives.villages.Add(
            new OVVillage("Oru", 0.5, 0.5)
            {
                familiarity = 1,
                techLevel = NativeTechnologyLevel.IronAge,
                aggressionLevel = NativeAggressionLevel.Neutral,
            }
        );
    }

    static void AddSpecies(OVGame game)
    {
        game.isUsingBiospheres = true;
        game.biosphere.addOrganism(Species("Dustfern", OVOrganismTier.Plant));
        game.biosphere.extinctSpecies.Add(Species("Rimebloom", OVOrganismTier.Micro));

        // The kingdom follows from the tier and the phylum from the kingdom, so the three agree;
        // only the first of the three genes is filled.
        static OVOrganism Species(string name, OVOrganismTier tier)
        {
            var kingdom = GenePools.KingdomFor(OVOrganismTerrainType.Land, tier);
            return new(
                name,
                tier,
                kingdom,
                GenePools.PhylaOf(kingdom)[0],
                [OVOrganismGeneType.AttributeExtremophile, OVOrganismGeneType.Empty, OVOrganismGeneType.Empty]
            );
        }
    }
}
