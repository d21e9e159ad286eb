using static Orvantis.Model.Civilisation.OVFacilityType;

namespace Orvantis.Testing;

/// <summary>A plain but patient player, who pays for everything and looks in on the world every half hour.</summary>
public sealed class Settler(TestScope app)
{
    const double TurnMinutes = 30;
    const double VisitSeconds = 40;
    const int TurnsPerSitting = 40;
    const int MostFacilitiesPerJob = 8;

    /// <summary>What lowers and what raises each value, and how far from its goal the value may drift.</summary>
    static readonly (OVFacilityZone Zone, OVFacilityType? Down, OVFacilityType Up, double Slack)[] Jobs =
    [
        (OVFacilityZone.Biomass, null, BiomassIncrease2GrassFarm, 1_000),
        (OVFacilityZone.Water, WaterDecrease2ElectrolysisPlant, WaterIncrease2AquiferNetwork, 10_000),
        (OVFacilityZone.Heat, HeatDecrease2AerostatPlatform, HeatIncrease2Borehole, 5_000),
        (OVFacilityZone.Oxygen, OxygenDecrease2CarbonFixer, OxygenIncrease2CyanoVats, 5_000),
        (OVFacilityZone.Pressure, PressureDecrease2BiofixtureLab, PressureIncrease2AtmoGenSuite, 3_000),
    ];

    readonly Prospector _prospector = new();

    static OVGame Game => CurrentGame.Value;
    static double Spare => Prospector.Spare;

    /// <summary>Plays the current game, closing and starting the app now and then, until it is won.</summary>
    /// <returns>The time that it took, or null if the turns ran out first.</returns>
    public TimeSpan? Play(int turns, int seed)
    {
        for (var turn = 1; turn <= turns; turn++)
        {
            TakeTurn();
            if (Game.IsVictoryDue())
                return TimeSpan.FromMinutes(turn * TurnMinutes);
            app.Tick(TurnMinutes * 60 - VisitSeconds);
            if (turn % TurnsPerSitting != 0)
                continue;
            app.RestartIntoGame();
            PlayRandom.Seed(seed * turns + turn);
        }
        return null;
    }

    void AnswerPopups()
    {
        // Whatever an event offers, the settler takes the last answer, which is the one that declines.
        while (app.Presenter.IsShowingPopup)
            app.Presenter.Answer(
                app.Presenter.Top is WelcomeBackPopup offer
                    ? offer.Yes
                    : app.Presenter.Top.Answers.LastOrDefault(answer => answer.Enabled)
            );
    }

    void TakeTurn()
    {
        // No event comes until the credits of the absence have been collected.
        AnswerPopups();
        app.Tick(VisitSeconds);
        AnswerPopups();

        _prospector.KeepMining();
        if (Facilities(Population1ChildrensCreche).Count == 0)
            Build(Population1ChildrensCreche);
        foreach (var city in Game.cities.Where(city => city.IsDeserted() && city.FacilitySlotsAvailable() > 0))
            city.TryBuild(Habitations1HabUnit);
        SteerClimate();
        Game.increaseIndependence(Game.MostIndependencePointsAtOnce());
    }

    /// <summary>Switches everything off, then back on as far as each value needs it, and builds where that falls short.</summary>
    static void SteerClimate()
    {
        foreach (var facility in Game.allFacilities().Where(built => built.typeZone() != OVFacilityZone.Population))
            facility.SetDisabled(true);
        foreach (var (zone, down, up, slack) in Jobs)
        {
            if (zone == OVFacilityZone.Biomass && !Game.canSupportFlora())
                continue;
            var sign = Math.Sign(Shortfall(zone));
            if ((sign > 0 ? up : down) is not { } type)
                continue;
            var crew = Facilities(type);
            foreach (var facility in crew.TakeWhile(_ => sign * Shortfall(zone) > slack))
                facility.SetDisabled(false);
            if (sign * Shortfall(zone) > slack)
                Reinforce(type, crew);
        }
    }

    /// <summary>How far below its goal the value will be by the next turn.</summary>
    static double Shortfall(OVFacilityZone zone)
    {
        Game.ForgetDerivedValues();
        var rate = zone switch
        {
            OVFacilityZone.Heat => Game.heatGrowthStatus(),
            OVFacilityZone.Pressure => Game.pressureGrowthStatus(),
            OVFacilityZone.Oxygen => Game.oxygenGrowthStatus(),
            OVFacilityZone.Water => Game.waterGrowthStatus(),
            _ => Game.biomassGrowthStatus(),
        };

        // Water that is frozen now will be sea by the end, and too much of it drowns the cities.
        var isThawing = zone == OVFacilityZone.Water && !Game.isParadiseHeatForFaction(Game.factionID);
        var value = isThawing ? Game.baseSeaLevel : Game.valueForZone(zone);
        return Game.factionGoalStats(zone, Game.factionID) - value - rate * TurnMinutes;
    }

    static void Reinforce(OVFacilityType type, List<OVFacility> crew)
    {
        if (crew.Exists(facility => facility.IsBuilding()))
            return;
        if (crew.Find(facility => facility.CanBeUpgraded() && Spare >= facility.upgradePrice()) is { } weak)
            weak.TryUpgrade();
        else if (crew.Count < MostFacilitiesPerJob)
            Build(type);
    }

    static List<OVFacility> Facilities(OVFacilityType type) =>
        [
            .. Game
                .cities.Where(city => !city.IsDeserted())
                .SelectMany(city => city.facilities)
                .Where(facility => (facility.type == Empty ? facility.constructionType : facility.type) == type),
        ];

    static void Build(OVFacilityType type)
    {
        if (!Know(type) || Spare < OVFacility.BuildPrice(type, null))
            return;
        if (CityWithRoom() is { } city && city.BarOn(type) == BuildBar.None)
            city.TryBuild(type);
    }

    /// <summary>Researches towards the type, tier by tier, and tells whether it is known yet.</summary>
    static bool Know(OVFacilityType type)
    {
        var research = Game.research;
        if (research.hasResearchedType(type))
            return true;
        if (
            (OVFacility.TierForType(type) == 1 || Know(type - 1))
            && research.AvailableLabs() > 0
            && !research.IsResearching(type)
            && Spare >= OVFacility.infoForType(type).ResearchPrice
        )
            research.beginResearchOfType(type);
        return false;
    }

    static OVCity? CityWithRoom()
    {
        if (Game.cities.Find(city => city.FacilitySlotsAvailable() > 0) is { } roomy)
            return roomy;
        if (Spare < Game.newCityPrice())
            return null;
        var (x, y) = Worlds.DrySpot(Game);
        return (OVCity)SiteOrders.Found(isCity: true, $"Landing {Game.increments}-{Game.cities.Count}", x, y);
    }
}
