/*
 * Checks the governors' cards, the posts and power boosts they hold on a world, and the roster's
 * daily deal, free pack and random draws. Appoint puts a governor in charge of City, and the
 * effects are then read as modifiers through City.Governor(), where 1 means no effect. Boosts,
 * cooldowns and daily offers depend on the clock, which the tests move with App.Advance and
 * NextDay. Odds and exclusions come from remote variables, so they are tuned before the roster is
 * asked for a card.
 */
using static Orvantis.Model.Civilisation.OVGovernorType;

namespace Orvantis.Model.Tests.Civilisation;

public sealed class GovernorTests : ColonyFixture
{
    [Fact]
    public void Every_governor_is_a_different_person_with_the_effects_of_their_tier()
    {
        Roster.Repopulate();
        Assert.Equal(48, Roster.roster.Select(card => card.Name()).Distinct().Count());
        // The number of effects follows from the tier's enum value, so reordering the tiers would
        // break this rule: value 0 has one effect, value 1 has two.
        Assert.All(Roster.roster, card => Assert.Equal((int)card.tier() + 1, card.EffectList().Count));
        Assert.Equal(
            [Common8, Common13, Common16, Common17, Common18, Common19, Common20, Rare8, Rare13, Legendary3],
            Roster.roster.Where(card => !card.HasActivatedPower()).Select(card => card.type)
        );
    }

    [Fact]
    public void A_card_reads_as_a_table_of_its_name_faction_and_effects()
    {
        var table = OVGovernor.lookupInfoForType(Legendary2)!;
        // The order of the keys is checked too: name, summary and faction come first, then the
        // effects.
        Assert.Equal(
            [
                "name",
                "summary",
                "faction",
                "biomassGrowth",
                "biomassConsumption",
                "constructionCost",
                "satelliteTime_Soletta",
            ],
            table.Keys
        );
        Assert.Equal(
            ("Gaians", "Boost", "Reduction"),
            (table["faction"], table["biomassGrowth"], table["satelliteTime_Soletta"])
        );
        // A new table is made for each call, so a caller's changes to one do not reach the next.
        Assert.NotSame(table, OVGovernor.lookupInfoForType(Legendary2));

        // None has a placeholder card that can be read like the others, while an unknown number
        // such as 500 gives null and a line in the log.
        var placeholder = OVGovernor.GovernorForType(OVGovernorType.None);
        Assert.Equal(
            ("Placeholder", ""),
            (placeholder.infoObjectForKey("name"), placeholder.infoObjectForKey("faction"))
        );
        Assert.Equal(
            OVGovernor.GovernorForType(Common1).Name(),
            OVGovernor.GovernorForType(Common1).infoObjectForKey("name")
        );

        Assert.Null(OVGovernor.lookupInfoForType((OVGovernorType)500));
        Assert.Contains(
            App.Logged,
            entry => entry.Message.Contains("NO GOVERNOR FOR THAT ID (500)", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void Levels_are_confirmed_one_at_a_time_as_far_as_the_cards_go()
    {
        var card = OVGovernor.GovernorForType(Rare1);
        card.Unlock();
        Assert.Equal(0, card.level);

        // Unlocking uses 1 of the 5 shards. The 4 left are short of the 5 needed next, so Upgrade
        // does nothing and progress is 4 / 5 = 0.8.
        card.ChangeShards(5);
        card.Unlock();
        card.Upgrade();
        Assert.Equal(
            (1, 4, 5, 0.8f),
            (card.level, card.ShardsAboveThreshold(), card.ShardsNeededForNextThreshold(), card.ProgressToNextLevel())
        );

        // Enough shards for many levels still raise the card by one for each call. At level 10
        // there is no next threshold, which is reported as -1.
        card.ChangeShards(400);
        card.Upgrade();
        Assert.Equal(2, card.level);
        for (var i = 0; i < 20; i++)
            card.Upgrade();
        Assert.Equal((10, -1), (card.level, card.ShardsNeededForNextThreshold()));
    }

    [Fact]
    public void A_governor_holds_one_post_on_a_world()
    {
        var governor = Appoint(Legendary2, level: 4);
        // A new assignment vacates the old post. The city still answers with a governor, whose
        // modifier is a neutral 1, so callers need no null check there.
        governor.AssignToCity(Game.orbit.moons[0]);

        Assert.Equal(1, City.Governor().constructionCostModifier());
        Assert.Equal(0.8f, Game.orbit.moons[0].Governor().satelliteTimeModifier(OVSatelliteType.Soletta));
        Assert.Contains("+40% Biomass Growth\n-20% Biomass Consumption", governor.FullDescription());
        Assert.EndsWith(
            "POWER BOOST: +400% for 20 min (60 min cooldown)\n\nASSIGNMENT: Phobos",
            governor.FullDescription()
        );
    }

    [Fact]
    public void A_power_boost_runs_on_its_own_world_through_a_restart_and_then_cools_down()
    {
        Appoint(Epic2, level: 1).ActivatePower(true);
        SaveAndRestart();
        // Fetched after the restart, so the doubled heat growth comes from the saved boost and not
        // from the old object.
        var governor = City.Governor();
        Assert.Equal(
            (2f, 1f, 1.1f),
            (governor.heatGrowthModifier(), governor.heatLossModifier(), governor.habitationsModifier())
        );

        var mars = Game;
        // The same card is asked while another world is current, where its boost must not count.
        CurrentGame.Value = new("Moon");
        Assert.False(governor.IsPowerActive());
        CurrentGame.Value = mars;

        // The boost is over after 601 seconds, and asking for another during the cooldown has no
        // effect: growth is back at 1.1. A further hour ends the cooldown.
        App.Advance(601);
        governor.ActivatePower(false);
        Assert.Equal((1.1f, true), (governor.heatGrowthModifier(), governor.IsCoolingDown()));
        App.Advance(3600);
        Assert.True(governor.CanActivatePower());
    }

    [Fact]
    public void The_daily_deal_rises_in_price_and_changes_overnight()
    {
        Tune(Remote.Governors, "daily_ratio_rare", 0);
        var today = Roster.DailyDealGovernor();
        Roster.BuyDailyDealCard();
        Roster.BuyDailyDealCard();
        // The two cards cost 5 and 6 of the 20 points, and the next would cost 7. A new day brings
        // another governor and the starting price of 5.
        Assert.Equal((2, 20 - 5 - 6, 7), (today.shards, Points, Roster.zpPerCard));

        NextDay();
        Assert.NotSame(today, Roster.DailyDealGovernor());
        Assert.Equal(5, Roster.zpPerCard);
    }

    [Fact]
    public void The_free_pack_comes_once_a_day_and_more_only_with_a_video()
    {
        Tune(Remote.Governors, "pack1_daily_for_ad", 1);
        Assert.True(Roster.CanBuyFreePack());
        Roster.LogFreePackPurchase();
        App.Advance(1);
        Assert.False(Roster.CanBuyFreePack());

        // This tutorial step allows the pack although today's has been taken. The step is set back
        // before the next day, so that the new day alone has to allow it.
        Game.tutorialStep = TutorialStep.GovernorUnlock;
        Assert.True(Roster.CanBuyFreePack());
        Game.tutorialStep = TutorialStep.Infinity;
        NextDay();
        Assert.True(Roster.CanBuyFreePack());
    }

    [Fact]
    public void A_random_card_is_never_an_excluded_one_unless_all_are()
    {
        Roster.Repopulate();
        var rares = Roster.GetGovernorsByTier()[OVGovernorTier.Rare];
        // With all but the first card excluded, 50 draws must each give that one. When the whole
        // tier is excluded the exclusions give way and a card is still returned.
        List<OVGovernorType> excluded = [.. rares.Skip(1).Select(card => card.type)];
        Assert.All(
            Enumerable.Range(0, 50),
            _ => Assert.Equal(rares[0], OVGovernorRoster.RandomGovernorRecursively(rares, excluded))
        );
        Assert.Contains(OVGovernorRoster.RandomGovernorRecursively(rares, [.. rares.Select(card => card.type)]), rares);
    }

    [Fact]
    public void Draws_respect_exclusions_but_always_end()
    {
        // The list skips 42 in its run from 35 to 47. All 30 epic cards fall on one receipt, so a
        // single epic is left to draw, and the legendary card is still awarded.
        Tune(Remote.Governors, "exclude_governors_from_packs", "35,36,37, 38,39,40,41, 43,44,45,46,47");
        Roster.AwardShards(0, 0, 30, 1);
        Assert.Equal(
            [(OVGovernorTier.Epic, 30), (OVGovernorTier.Legendary, 1)],
            Roster.RecentReceipts().Select(receipt => (receipt.governor.tier(), receipt.cards))
        );

        Tune(Remote.Governors, "daily_ratio_common", 0);
        Tune(Remote.Governors, "daily_ratio_rare", 0);
        // With no odds left for the tiers, the deal falls back on a common card.
        Assert.Equal(OVGovernorTier.Common, Roster.DailyDealGovernor().tier());

        Tune(Remote.Governors, "daily_ratio_epic", 1);
        // The same epic is offered on both days, since the rule that the deal changes overnight
        // gives way when there is no other candidate.
        for (var day = 0; day < 2; day++)
        {
            NextDay();
            Assert.Equal(Epic8, Roster.DailyDealGovernor().type);
        }
    }
}
