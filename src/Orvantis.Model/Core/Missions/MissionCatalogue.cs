/*
 * Reads the state of one game and picks a single mission for it, or null when no rule applies.
 * Next sends a world with an unfinished tutorial to Learn, which always has an answer; otherwise
 * survival, terraforming, stability and victory are tried in turn, and the first that is not null
 * wins. A later rule runs only after the earlier ones returned null, so it may count on what they
 * checked, and moving a rule changes that. Nothing is kept between calls: each mission is built
 * anew by the small helpers at the end, with climate and stability texts taken from ClimateGoal
 * and StabilityGoal.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Core.OVMissionType;

namespace Orvantis.Model.Core;

/// <summary>Proposes the player's next goal: the first rule that the state of the world matches.</summary>
internal sealed class MissionCatalogue(OVGame game)
{
    /// <summary>
    /// Describes both independence goals: the small step in Learn and the full one in Win.
    /// </summary>
    private static readonly string SpendCulture = Key(
        "Victory is achieved by spending Culture Points. Tap on the progress bar at the top of the Culture section when you have a Culture Point available to spend."
    );

    /// <summary>
    /// True for the Sons, whose climate goals aim at the planet's native values. They get no flood
    /// or biomass missions.
    /// </summary>
    private bool PreservesWorld => game.factionID == OVFaction.Sons;

    /// <summary>
    /// One of the three is enough to drop the biomass goals: a sky farm, biospheres, or a faction
    /// that keeps the world as it is.
    /// </summary>
    private bool NeedsBiomass => !game.orbit.hasBuiltSkyFarm && !PreservesWorld && !game.isUsingBiospheres;

    public OVMission? Next() =>
        game.hasCompletedTutorial() ? Survive() ?? Terraform() ?? Stabilize() ?? Win() : Learn();

    /// <summary>
    /// The steps are tested in the order in which the player takes them, and the last has no
    /// condition, so there is no null result.
    /// </summary>
    private OVMission Learn()
    {
        // Rewards are shares of this sum: a quarter each for the city and the outpost, half for
        // finishing the tutorial.
        var credits = (float)OVGame.StartingMoney * 1000;
        if (FirstCity() is { } city)
            return Rewarded(city, 0.25f * credits, culturePoints: 1);
        if (game.outposts.Count == 0)
            return Rewarded(Mission(Key("Establish an Outpost"), ConstructOutpost, 0, 1, ""), 0.25f * credits);
        // The target is one step above the present value, not 0.02, so it moves up as independence
        // grows, until 0.02 is reached and this step is passed.
        if (game.independence < 0.02f)
            return Unrewarded(Independence(game.independence + OVGame.IndependenceStep));

        // The extra reward can be switched off or changed by remote settings; true and
        // "carbonimpact.30" are the values handed over as defaults.
        var ecologi = OQRemoteResources.Instance.Ecologi;
        return Rewarded(
            Mission(
                Key("Complete the Tutorial"),
                ReachTutorialStep,
                1,
                (int)TutorialStep.GovernorWelcome,
                Key(
                    "You're just getting started, and you haven't completed the tutorial yet. Do that, and you'll be ready to take control of your world!"
                )
            ),
            0.5f * credits,
            extra: KSUtils.GetValue(ecologi, "enabled_feature", true)
                ? KSUtils.GetValue(ecologi, "ftue_reward", "carbonimpact.30")
                : ""
        );
    }

    /// <summary>
    /// The city test comes first because the next mission's text tells the player that a city
    /// exists but stands empty.
    /// </summary>
    private OVMission? Survive()
    {
        if (FirstCity() is { } city)
            return city;
        if (game.population() < 1)
            return Mission(
                Key("Build a New Hab"),
                ChangePopulation,
                0,
                1,
                Key(
                    "You have a city, but it's been abandoned. Building a brand new Hab facility (Unit, Complex, or Dome) will bring 100 new settlers to your city and get it back online."
                )
            );
        // Growth of exactly 0 raises no mission, although a mission once given aims at 1.
        if (game.moneyGrowthStatus() < 0)
            return Unrewarded(
                Mission(
                    Key("Increase Revenue"),
                    IncreaseRevenue,
                    game.moneyGrowthStatus(),
                    1,
                    Key(
                        "Our operations are spending more credits than they're bringing in. We need to establish more mines, or else build facilities that generate credits. We can also adjust our Culture to promote revenue growth, and/or disable some of our more expensive facilities.\n\nVisit the Stats page and scroll to the Money section for a more detailed breakdown of your economy."
                    )
                )
            );
        return AvertFlood();
    }

    /// <summary>
    /// Shared by Learn, which adds a reward to it, and Survive, which passes it on as it is.
    /// </summary>
    private OVMission? FirstCity() =>
        game.cities.Count == 0
            ? Mission(
                Key("Establish a City"),
                ConstructCity,
                0,
                1,
                Key(
                    "Before you can do much on the surface of this world, you need to establish your first city as a base of operations.\n\nTap on the Population button, and add your first city."
                )
            )
            : null;

    /// <summary>
    /// Warns of water held as ice or vapor. Both limits must be passed: with an elevation range of
    /// 1000, a base level of 900 and a sea level of 300 hide 600, more than the safe 500, so the
    /// goal runs from 600 to 500. At a sea level of 450 only 450 is hidden and there is no mission.
    /// </summary>
    private OVMission? AvertFlood()
    {
        var hiddenWater = game.baseSeaLevel - game.seaLevel();
        var safeAmount = 0.5 * game.elevationRange;
        if (PreservesWorld || game.baseSeaLevel <= 0.8f * game.elevationRange || hiddenWater <= safeAmount)
            return null;
        // Above the wettest temperature the missing water is treated as vapor, at or below it as
        // ice.
        var (title, kind) =
            game.heat() > OVGame.WettestHeat
                ? (Key("Reduce Vapor Levels"), ReduceVapor)
                : (Key("Reduce Ice Levels"), ReduceIce);
        return Mission(
            title,
            kind,
            hiddenWater,
            safeAmount,
            Key(
                "Even on worlds too hot or cold for liquid water, the water doesn't disappear: it continues to exist as vapor or ice, which can liquify when your temperature changes.\n\nYou currently have enough vapor or ice to flood most of your world. Decrease your total water content until it's back to safer levels before altering your temperature and risking a flood.\n\nYou can find your current levels listed as 'Frozen in Ice' or 'Vapor in Atmosphere' on the Water Stats page."
            )
        );
    }

    /// <summary>
    /// The order builds up: first the climate for plants, then room for people, the climate for
    /// animals, biomass, and paradise. When the animals' climate is tested, each value already lies
    /// within the plants' bands, which is why progress can be counted from the edge of those.
    /// </summary>
    private OVMission? Terraform()
    {
        var plants = PreservesWorld ? Climate.Native(game, 0.3f) : Climate.Flora(game);
        var animals = PreservesWorld ? Climate.Native(game, 0.15f) : Climate.Fauna(game);
        return Reach(plants) ?? MakeRoom() ?? Reach(animals, from: plants) ?? FeedAnimals() ?? ReachParadise();
    }

    /// <summary>
    /// Asks for a quarter more room once the cities are nine tenths full: 950 people in 1000 places
    /// give a goal of 1250. A world that can support flora is passed over.
    /// </summary>
    private OVMission? MakeRoom() =>
        game.population() >= 0.9f * game.habitations() && !game.canSupportFlora()
            ? Mission(
                Key("Increase Habitations"),
                ChangeHabitations,
                game.habitations(),
                1.25 * game.habitations(),
                Key(
                    "Our cities are full to bursting with people, we need more space before we can continue growing our population.\n\nStart by researching and building a few of these facilities:\n- Hab Unit\n- Hab Complex\n- Hab Dome"
                )
            )
            : null;

    /// <summary>
    /// The test uses the ratio, but the goal is an absolute amount for this planet size, because
    /// the mission counts from game.biomass.
    /// </summary>
    private OVMission? FeedAnimals() =>
        NeedsBiomass && game.biomassRatio() < OVMinBiomassPercentForFauna
            ? Biomass(
                OVToleranceFaunaBiomassMinimum(game.planetSize),
                Key(
                    "Our planet is ready to support plant life, but we don't have enough biomass to support human and animal life yet.\n\nStart by researching and building a few of these facilities:\n- Algae Colony\n- Kelp Forest\n- Coral Reef\n- Soil Farm\n- Grass Farm\n- Forest Stand"
                )
            )
            : null;

    /// <summary>
    /// Only these two factions have a paradise goal. For the Sons it ends with the climate, since
    /// NeedsBiomass is false for them.
    /// </summary>
    private OVMission? ReachParadise()
    {
        if (game.factionID is not (OVFaction.Gaians or OVFaction.Sons))
            return null;
        if (Reach(WellInsideParadise()) is { } mission)
            return mission;
        return NeedsBiomass && game.biomassRatio() <= OVGame.ParadiseBiomassRatio
            ? Biomass(
                OVGame.ParadiseBiomassRatio * OVGameMaximumBiomass(game.planetSize),
                Key(
                    "Our planet is ready to support human life, but we don't have enough biomass to achieve Paradise status yet.\n\nStart by researching and building a few of these facilities:\n- Algae Colony\n- Kelp Forest\n- Coral Reef\n- Soil Farm\n- Grass Farm\n- Forest Stand"
                )
            )
            : null;
    }

    /// <summary>4% either way where paradise allows 5%, so that a goal just met is safely met.</summary>
    private Climate WellInsideParadise()
    {
        // The margin is at least 5, which matters for native values below 125: a value of 50 gets
        // 5 rather than 2, and a value of 0 still gets a band with some width. At 1000 the margin
        // is 40.
        static Band Near(double native) => Band.Around(native, Math.Max(5, 0.04f * native));

        // The fixed bands lie around 287,000, 100,000 and 210,000; for the first, 4% is 11,480,
        // hence 275,520 to 298,480. The sea level has no fixed figure and follows the planet's
        // ideal.
        return PreservesWorld
            ? new(
                Near(game.baseHeatNative),
                Near(game.airPressureNative),
                Near(game.oxygenContentNative),
                Near(game.baseSeaLevelNative)
            )
            : new(
                new(275_520, 298_480),
                new(96_000, 104_000),
                new(201_600, 218_399.98f),
                new(0.96f * game.idealSeaLevel, 1.04f * game.idealSeaLevel)
            );
    }

    /// <summary>Brings the first value outside the climate to its edge, counting from the wider climate's if given.</summary>
    private OVMission? Reach(Climate climate, Climate? from = null)
    {
        // The first value outside its band gives the mission, and the rest wait until it is
        // inside. A value exactly on an edge counts as inside.
        foreach (var goal in ClimateGoal.InOrderOfUrgency)
        {
            var value = game.valueForZone(goal.Zone);
            // The climate must hold a band for each zone in the list, or Value throws. Without a
            // wider climate, wider is null and the mission starts from the present value.
            var (band, wider) = (climate[goal.Zone]!.Value, from?[goal.Zone]);
            // With a plants' minimum of 200 and an animals' minimum of 250, a value of 230 gives a
            // goal from 200 to 250, already 30 of 50 along.
            if (value < band.Min)
                return Mission(goal.Raise.Title, goal.Kind, wider?.Min ?? value, band.Min, goal.Raise.Description);
            if (value > band.Max)
                return Mission(goal.Lower.Title, goal.Kind, wider?.Max ?? value, band.Max, goal.Lower.Description);
        }
        return null;
    }

    private OVMission? Stabilize()
    {
        foreach (var goal in StabilityGoal.InOrderOfUrgency)
        {
            // Rounding lets a small drift pass as rest: 0.4 becomes 0, and so does 0.5, as halves
            // go to the even number. The rounded figure is also where the mission starts.
            var drift = MathF.Round((float)goal.Drift(game));
            if (drift != 0)
                return Unrewarded(Mission(goal.Title, goal.Kind, drift, 0, goal.Description));
        }
        return null;
    }

    /// <summary>
    /// Independence comes before the faction's own condition, so the faction goals below are seen
    /// only at full independence.
    /// </summary>
    private OVMission? Win()
    {
        if (game.independence < 1)
            return Independence(1);
        // Tested before the faction's condition, so a world already won is sent on to a new one
        // even if it no longer meets that condition.
        if (game.hasBeenVictorious)
            return Mission(
                Key("Start a New World"),
                StartNewGame,
                0,
                1,
                Key(
                    "You've achieved victory on this world, so it's time to begin on the next!\n\nTo start a new game, open the Control Panel (tap on the planet's name in the header bar) and tap New Game. From there you can pick a new world, choose your faction, and begin a game!\n\nPro-tip: be sure to pause your current game before you leave, or else it might spin out of control while you're working on the next one!"
                )
            );
        // The condition is met but no victory is recorded yet, so there is nothing left to
        // propose.
        if (game.MeetsFactionVictoryRequirement())
            return null;
        return game.factionID switch
        {
            OVFaction.UNSA => Mission(
                Key("Increase Population"),
                ChangePopulation,
                game.population(),
                OVVictoryUNSAMinimumPopulation,
                OVLocalization.stringForKey(
                    "For the UNSA, victory is not complete until your population reaches %@ people.\n\nKeep increasing your population, until your world becomes a fully-fledged home from humanity!",
                    OVFormatPopulation(OVVictoryUNSAMinimumPopulation)
                )
            ),
            OVFaction.FFI => Mission(
                Key("Research All Technologies"),
                ChangeResearchCount,
                game.researchLog.Count + game.resourceLog.Count,
                OVGame.TechnologyCount,
                OVLocalization.stringForKey(
                    "For the Far-Future Institute, victory is not complete until you have researched all available technologies and resources.\n\nKeep expanding your knowledge, until your world becomes a haven for scientists from across the galaxy!"
                )
            ),
            OVFaction.Horizon => Mission(
                Key("Increase Revenue"),
                ChangeCredits,
                game.money,
                OVVictoryHorizonMinimumCredits,
                OVLocalization.stringForKey(
                    "For the Horizon Corporation, victory is not complete until you reach a credit balance of %@.\n\nKeep improving your economy, until your world becomes a gold mine unparalleled in the galaxy!",
                    OVFormatCurrency(OVVictoryHorizonMinimumCredits)
                )
            ),
            _ => null,
        };
    }

    /// <summary>
    /// Counts from the present independence; the title is the game's own wording of its victory
    /// requirement.
    /// </summary>
    private OVMission Independence(double target) =>
        Mission(game.VictoryRequirement(), ChangeIndependence, game.independence, target, SpendCulture);

    private OVMission Biomass(double target, string description) =>
        Mission(Key("Increase Biomass"), ChangeBiomass, game.biomass, target, description);

    private static OVMission Mission(string title, OVMissionType kind, double from, double to, string description) =>
        new(title, kind, from, to) { description = description };

    /// <summary>
    /// Changes the mission it is given and returns that same object, so a call can wrap the one
    /// that builds it.
    /// </summary>
    private static OVMission Rewarded(OVMission mission, float credits, int culturePoints = 0, string extra = "")
    {
        mission.SetRewards(0, credits, culturePoints, 0, extra);
        return mission;
    }

    /// <summary>
    /// Overwrites the mission's reward text. Missions that skip both this and Rewarded keep what
    /// their constructor set.
    /// </summary>
    private static OVMission Unrewarded(OVMission mission)
    {
        mission.rewardSKUs = "";
        return mission;
    }
}
