/*
 * Checks what single events do to a game once the player answers them. Provoke raises an event by
 * name on the current game and fails if it does not apply; the case then answers the popup on top
 * and looks at the game, the points, the reminders or the cues. Cases that need other cities or
 * another world create a new game first, and Provoke then acts on that one instead of _game. Seeds
 * or scripted draws keep the chances repeatable.
 */
namespace Orvantis.Model.Tests.Events;

public sealed class EventEffectTests : IDisposable
{
    readonly TestScope _app = new();
    /// <summary>
    /// Field initializers run from top to bottom, so the scope is in place before the game is
    /// created in it.
    /// </summary>
    readonly OVGame _game = EventWorld.Create(cities: 1);

    public EventEffectTests() => PlayRandom.Seed(3);

    OVCity City => _game.cities[0];

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData("acceptCoolNeighborhoodForFacilityLoss", OVFaction.UNSA, "Accept")]
    [InlineData("acceptFacilityUpgradeForIndustrialBonus", OVFaction.UNSA, "+5% Industrial")]
    [InlineData("chooseWorldWonder", OVFaction.UNSA, "Accept")]
    [InlineData("chooseMineTappedAquifer", OVFaction.UNSA, "Release the Water")]
    [InlineData("chooseMineTappedAquifer", OVFaction.UNSA, "Abandon the Mine")]
    [InlineData("factionSonsChooseSpyReturn", OVFaction.Sons, "Facility Upgrade")]
    [InlineData("factionHorizonAvoidStrikeAtMine", OVFaction.Horizon, "Pay the Miners")]
    [InlineData("factionHorizonAvoidStrikeAtMine", OVFaction.Horizon, "Refuse")]
    public void An_answer_about_something_that_has_gone_changes_nothing(string name, OVFaction faction, string answer)
    {
        _game.factionID = faction;
        Provoke(name);
        City.facilities.Clear();
        _game.outposts.Clear();
        // Taken after the offer opened and its subject was removed, so the answer may not touch
        // money or even add a line to the history. The handler has to look its subject up again
        // when answered.
        var before = RecordJson.ToJson(_game);

        _app.Presenter.Answer(answer);
        Assert.Equal(before, RecordJson.ToJson(_game));
    }

    [Fact]
    public void A_free_upgrade_refunds_one_ordered_while_the_offer_was_open()
    {
        // Leaves one of the seven facilities, so the offer can concern no other than the one
        // upgraded below.
        City.facilities.RemoveRange(1, 6);
        Provoke("acceptFacilityUpgradeForIndustrialBonus");
        var offer = (QuestionPopup)_app.Presenter.Top;
        City.facilities[0].BeginUpgrade();
        Assert.True(_game.money < 100_000);

        _app.Presenter.Answer(offer.Yes);
        Assert.Equal(2, City.facilities[0].levelMax);
        Assert.Equal(0.1, _game.economy, tolerance: 1e-6);
        // BeginUpgrade had charged for the same level. The free upgrade takes its place, so the
        // charge must come back in full and the facility must end at level 2, not 3.
        Assert.Equal(100_000, _game.money, tolerance: 0.01);
        Assert.Equal(offer.Text + "\n\nYou accepted the offer.", _game.history[0].ValueForKey("message"));
    }

    [Fact]
    public void Each_priced_answer_is_enabled_only_if_it_can_be_paid()
    {
        (_game.factionID, _game.money) = (OVFaction.Horizon, 1000);
        Provoke("factionHorizonChooseCompanyAcquisition");
        // With 1000 credits the full purchase is out of reach, so its caption gives the reason and
        // the button is disabled. The smaller investment costs between 200 and 800.
        Assert.Equal(
            [("Not Enough Credits", false), ("10% Investment", true), ("Pass Altogether", true)],
            _app.Presenter.Top.Answers.Select(answer => (answer.Caption, answer.Enabled))
        );

        _app.Presenter.Answer("10% Investment");
        Assert.InRange(_game.money, 200, 800);
        Assert.InRange(City.effects.totalEffectForZone("money"), 1, 3);
    }

    /// <summary>
    /// The last two numbers bound the share of people who die. A trillion is far beyond the range
    /// of an int, so a count held in one would break the share.
    /// </summary>
    [Theory]
    [InlineData("avoidPlagueStrike", "Mars", 0.1, 0.7)]
    [InlineData("disasterVolcanicEruption", "Io", 0.2, 0.5)]
    [InlineData("lethePlagueStrike", "Lethe", 0.5, 1)]
    public void Deaths_keep_their_share_of_a_trillion_people(string name, string planet, double least, double most)
    {
        (_game.planetName, City.population) = (planet, 1e12);
        Provoke(name);
        _app.Presenter.Answer(((QuestionPopup)_app.Presenter.Top).Yes);
        Assert.InRange(1 - City.population / 1e12, least, most);
    }

    [Fact]
    public void A_plague_let_loose_strikes_each_other_city_whose_draw_comes_up_0()
    {
        // Creating a game makes it the current one, so the plague strikes these three cities and
        // not the one in _game.
        var game = EventWorld.Create(cities: 3);
        foreach (var city in game.cities)
            city.population = 1_000_000;
        Provoke("avoidPlagueStrike");
        // The city where the plague starts is drawn at random, and the popup's text is how the
        // case learns which it was.
        var origin = game.cities.Single(city => _app.Presenter.Top.Text.Contains(city.name, StringComparison.Ordinal));
        var others = game.cities.Where(city => city != origin).ToList();

        // One draw for each other city in turn, then the share of the struck city's people.
        using (PlayRandom.Use(new Scripted(0.1f, 0.5, 0.9f)))
            _app.Presenter.Answer("Decline");
        // The draw of 0.1 comes up 0 and strikes the first city, which loses half its people by
        // the 0.5; the draw of 0.9 spares the second.
        Assert.Equal([500_000, 1_000_000], others.Select(city => city.population));
    }

    /// <summary>
    /// Hands out fixed draws in order. A draw too many throws on the empty queue, and asking for a
    /// float where a double is next throws on the cast, so the number, order and type of draws are
    /// checked too.
    /// </summary>
    sealed class Scripted(params object[] draws) : Random
    {
        readonly Queue<object> _draws = new(draws);

        public override float NextSingle() => (float)_draws.Dequeue();

        public override double NextDouble() => (double)_draws.Dequeue();
    }

    /// <summary>
    /// A null for standing accepts 3 to 7 facilities. Magnitude 4.9 does no harm, 7.5 takes between
    /// 2 people and a quarter of the 50,000, and 9 leaves nothing.
    /// </summary>
    [Theory]
    [InlineData(4.9f, 7, 50_000, 50_000)]
    [InlineData(7.5f, null, 37_500, 49_998)]
    [InlineData(9f, 0, 0, 0)]
    public void A_quake_does_the_harm_of_its_magnitude(float magnitude, int? standing, double fewest, double most)
    {
        Earthquake.Strike(City, magnitude);
        Assert.InRange(City.population, fewest, most);
        Assert.InRange(City.facilities.Count, standing ?? 3, standing ?? 7);
    }

    [Fact]
    public void Research_keeps_one_reminder_when_it_restarts_and_none_when_it_breaks_through()
    {
        var type = _game.research.projects[0].type;
        // Removing and beginning the project again sets a reminder whose due time the case can
        // compare with.
        _game.research.RemoveResearch(type);
        _game.research.beginResearchOfType(type);
        var due = Assert.Single(_app.Services.Reminders.Values).DueUtc;
        _game.research.IncrementWithCount(50);
        // 50 ticks of research and 100 seconds on the clock are the same stretch of time. Starting
        // over therefore moves the due time 100 seconds later, give or take one tick.
        _app.Advance(100);

        Provoke("disasterResearchCanceled");
        Assert.Equal(100, (Assert.Single(_app.Services.Reminders.Values).DueUtc - due).TotalSeconds, tolerance: 2.0);
        Provoke("boonResearchBreakthrough");
        Assert.Empty(_app.Services.Reminders);
        Assert.Contains(type, _game.researchLog);
    }

    [Fact]
    public void An_accent_grows_into_a_language_once_whatever_language_the_player_switches_to()
    {
        // Each firing must recognise the entry that the last one stored in another language, or it
        // would begin a new accent. After the third the language is complete: the event no longer
        // applies, and the bonus has been given once.
        foreach (var language in new[] { "French", "English", "German" })
        {
            OVLocalization.SetSelectedLanguage(language);
            Assert.True(_game.zuva.Fire("flavorUniquePatternOfSpeech"));
        }
        OVLocalization.SetSelectedLanguage("Japanese");
        Assert.False(_game.zuva.Fire("flavorUniquePatternOfSpeech"));
        Assert.Equal(1, _game.cultureBonus);
    }

    [Fact]
    public void A_mutants_prefix_that_leaves_its_ending_open_stands_apart_from_the_name()
    {
        string[] prefixes = ["Altered", "Mutant", "Mutated", "Native", "Neo", "New", "Variant"];
        // The listed prefixes share one translation, so it does not matter which of them the
        // mutation draws. The name must then follow after a space.
        LanguageTables.Provide("German", prefixes.ToDictionary(prefix => prefix, _ => "Veränderte(r/s)"));
        OVLocalization.SetSelectedLanguage("German");
        _game.isUsingBiospheres = true;
        var kingdom = GenePools.KingdomFor(OVOrganismTerrainType.Land, OVOrganismTier.Plant);
        _game.biosphere.addOrganism(
            new(
                "Staubfarn",
                OVOrganismTier.Plant,
                kingdom,
                GenePools.PhylaOf(kingdom)[0],
                [OVOrganismGeneType.AttributeExtremophile, OVOrganismGeneType.Empty, OVOrganismGeneType.Empty]
            )
        );

        Provoke("biosphereSpeciesMutated");

        Assert.Contains("Veränderte(r/s) Staubfarn", _game.biosphere.allOrganisms().Select(organism => organism.name));
    }

    [Fact]
    public void An_effect_named_in_another_language_is_found()
    {
        City.effects.Add("Crime, in Korean");
        // The entry is stored as plain text, so finding it means building the wanted text for one
        // language after another and comparing.
        Assert.NotNull(City.effects.EntryInAnyLanguage(language => $"Crime, in {language}"));
        Assert.Null(City.effects.EntryInAnyLanguage(language => $"Peace, in {language}"));
    }

    [Fact]
    public void Refusing_the_patent_stops_at_the_end_of_the_axis()
    {
        (_game.factionID, _game.values) = (OVFaction.FFI, -0.95);
        Provoke("factionFFIAvoidPatent");
        _app.Presenter.Answer("Refuse");
        // The values axis ends at -1, so the step from -0.95 is cut short there.
        Assert.Equal(-1, _game.values);
        Assert.False(EventWorld.Provoke("factionUNSAChooseElection"));
    }

    [Fact]
    public void A_follow_offer_obeys_its_switch_pays_once_and_opens_its_page()
    {
        var host = new FakeEventHost { SwitchedOff = { "social_enabled_instagram" } };
        AppScope.Set<IEventHost>(host);
        AppSettings.Override("discordAddress", "https://chat.example/orvantis");
        AppSettings.Override("instagramAddress", "https://photos.example/orvantis");
        var points = OVArchiver.AppData().zp.total;
        Assert.False(EventWorld.Provoke("otherInstagramFollowOffer"));
        // Twitter's switch is on but it has no address, while Instagram has an address and its
        // switch is off; either is enough to keep the offer away.
        Assert.False(EventWorld.Provoke("otherTwitterFollowOffer"), "a page with no address");

        Provoke("otherDiscordLikeOffer");
        // Both offers are open before the first is answered, so the second answer must notice that
        // the 20 points have been paid.
        Provoke("otherDiscordLikeOffer");
        _app.Presenter.Answer("Free Zorvane Points");
        _app.Presenter.Answer("Free Zorvane Points");
        Assert.Equal(points + 20, OVArchiver.AppData().zp.total);
        Assert.Equal("chat.example", _app.Services.OpenedLinks[0].Host);
        Assert.False(EventWorld.Provoke("otherDiscordLikeOffer"));
    }

    [Fact]
    public void A_new_trade_route_is_drawn_on_the_globe_at_once()
    {
        EventWorld.Create(cities: 2);
        Provoke("boonTradeRouteEstablished");

        // Cues are compared by value, so a newly made one matches the one that was sent.
        Assert.Contains(new HighwaysChanged(), _app.Presenter.Cues);
        Assert.Contains(new LightsChanged(), _app.Presenter.Cues);
    }

    [Fact]
    public void A_tribe_can_be_found_on_a_new_earth()
    {
        var earth = Worlds.NewGame("Earth");
        Assert.False(earth.natives.hasPopulated);

        Provoke("earthNativesDiscovered");

        Assert.Single(earth.natives.villages);
        Assert.Equal(NativeSpeciesType.Mammalian, earth.natives.speciesType);
        Assert.True(earth.natives.totalToleranceScore() >= 0.05);
    }

    [Fact]
    public void The_technology_pickers_hand_out_only_what_is_unresearched()
    {
        OVFacilityType[] left = [OVFacilityType.HeatDecrease1CoolingPlant, OVFacilityType.Count - 1];
        // Researches everything but two types, leaving out the Empty and Count markers, so that
        // each picker has known answers.
        _game.researchLog =
        [
            .. Enum.GetValues<OVFacilityType>().Except([.. left, OVFacilityType.Empty, OVFacilityType.Count]),
        ];
        for (var draw = 0; draw < 50; draw++)
        {
            var first = OVZuva.GetFreeTech1Recursively(_game);
            Assert.Contains(first, left);
            // The second picker is told of the first pick and must return the other type, never
            // the same one twice.
            Assert.Equal(left.Single(type => type != first), OVZuva.GetFreeTech2Recursively(_game, first));
            Assert.Contains(OVZuva.GetRandomTechRecursively(_game), left);
        }
    }

    /// <summary>The artist is drawn as he or she before the words about the artist, so French agrees them.</summary>
    [Fact]
    public void A_rising_star_is_spoken_of_in_the_words_for_the_person()
    {
        OVLocalization.SetSelectedLanguage("French");
        var seen = new HashSet<bool>();
        for (var deal = 0; deal < 12; deal++)
        {
            PlayRandom.Seed(deal);
            Provoke("chooseGreatArtistFocus");
            var popup = (QuestionPopup)_app.Presenter.Top;
            var text = popup.Text;
            var isShe = text.Contains("elle pourrait", StringComparison.Ordinal);
            // The pronoun and the article sit in different parts of the sentence, and both must
            // agree with the person drawn.
            Assert.Equal(isShe, text.Contains(", une ", StringComparison.Ordinal));
            seen.Add(isShe);
            _app.Presenter.Answer(popup.Answers.First());
        }
        // Twelve seeds must produce both a man and a woman, or the agreement would have been
        // checked for one of them alone.
        Assert.Equal(2, seen.Count);
    }

    /// <summary>
    /// The ending |she marks the wording for a woman and is not part of the hero's identity, so
    /// either form blocks the other.
    /// </summary>
    [Theory]
    [InlineData("Heroic Firefighter", "Heroic Firefighter|she")]
    [InlineData("Heroic Nurse|she", "Heroic Nurse")]
    public void A_hero_is_one_legend_of_a_city_whether_told_as_a_man_or_a_woman(string first, string second)
    {
        OVLocalization.SetSelectedLanguage("Russian");
        var entries = City.effects.effects.Count;

        Assert.True(new SiteTrait("Local Legend: %@", first).AddOnceTo(City));
        Assert.False(new SiteTrait("Local Legend: %@", second).AddOnceTo(City));
        Assert.False(new SiteTrait("Local Legend: %@", first).AddOnceTo(City));
        Assert.True(new SiteTrait("Local Legend: %@", "Heroic Pilot").AddOnceTo(City));
        // Four calls add two entries: the first hero and the pilot.
        Assert.Equal(entries + 2, City.effects.effects.Count);
    }

    /// <summary>
    /// Fails at once if the event does not apply, so a case cannot go on to answer a popup that was
    /// never raised. Cases that expect a refusal call EventWorld.Provoke themselves.
    /// </summary>
    static void Provoke(string name) => Assert.True(EventWorld.Provoke(name));
}
