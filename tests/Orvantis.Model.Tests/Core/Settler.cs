/*
 * Plays the game automatically, one TakeTurn at a time: it answers popups, secures mining income,
 * then builds what the climate needs and spends culture on independence. Keep drives the building:
 * it counts facilities, has Know research what is missing and asks CityWithRoom for a site.
 * Progress is spread over turns, since research begun in one turn can only be used in a later one.
 */
using static Orvantis.Model.Civilisation.OVFacilityType;

namespace Orvantis.Model.Tests.Core;

/// <summary>A plain but patient player, who pays for everything and looks in on the world now and then.</summary>
sealed class Settler(TestScope app)
{
    const int FacilitiesPerJob = 3;
    const int Mines = 4;

    /// <summary>Kept back for replacing mines, without which there is no more income.</summary>
    const double Reserve = 4_000;

    /// <summary>
    /// The conditions are read afresh on each call. Opposing jobs leave a gap, such as pressure
    /// from 60,000 to 120,000, in which neither runs and they do not undo each other's work.
    /// </summary>
    static readonly (OVFacilityType Type, Func<bool> IsNeeded)[] Jobs =
    [
        (PressureIncrease2AtmoGenSuite, () => Game.airPressure < 60_000),
        (PressureDecrease2BiofixtureLab, () => Game.airPressure > 120_000),
        (HeatIncrease2Borehole, () => Game.heat() < 287_000),
        (OxygenIncrease2CyanoVats, () => Game.oxygenContent < 200_000),
        (OxygenDecrease2CarbonFixer, () => Game.oxygenContent > 225_000),
        (WaterIncrease2AquiferNetwork, () => Game.baseSeaLevel < 0.85 * Game.idealSeaLevel),
        (BiomassIncrease2GrassFarm, () => Game.canSupportFlora() && Game.biomassRatio() < 0.6),
    ];

    static OVGame Game => CurrentGame.Value;
    /// <summary>
    /// Negative when money is below the reserve, which blocks ordinary purchases; outposts and
    /// mines are weighed against the whole sum instead.
    /// </summary>
    static double Spare => Game.money - Reserve;

    public void TakeTurn()
    {
        // Whatever an event offers, the settler takes the last answer, which is the one that declines.
        while (app.Presenter.IsShowingPopup)
            app.Presenter.Answer(
                app.Presenter.Top is WelcomeBackPopup offer
                    ? offer.Yes
                    : app.Presenter.Top.Answers.LastOrDefault(answer => answer.Enabled)
            );

        KeepMining();
        Keep(Habitations1HabUnit, 1);
        Keep(Population1ChildrensCreche, 1);
        foreach (var (type, isNeeded) in Jobs)
        {
            if (isNeeded())
                Keep(type, FacilitiesPerJob);
            // Facilities no longer needed are switched off rather than removed, and come back on
            // if the value drifts out again.
            foreach (var facility in Facilities(type))
                facility.SetDisabled(!isNeeded());
        }
        while (Game.culturePointsAvailable() > 0 && Game.independence < 1)
            Game.changeCultureIndependence(OVGame.IndependenceStep);
    }

    /// <summary>
    /// A site under construction has type Empty, so its constructionType is counted instead;
    /// otherwise the same order would be placed again each turn.
    /// </summary>
    static List<OVFacility> Facilities(OVFacilityType type) =>
        [
            .. Game
                .cities.SelectMany(city => city.facilities)
                .Where(facility => (facility.type == Empty ? facility.constructionType : facility.type) == type),
        ];

    static bool Pay(double price)
    {
        if (Game.money < price)
            return false;
        Game.changeMoney(-price);
        return true;
    }

    static void KeepMining()
    {
        if (Game.outposts.Count == 0 && Game.money >= Game.newOutpostPrice())
            Found(isCity: false, "Quarry");
        if (Game.outposts is not [var outpost, ..])
            return;
        // Depleted mines go first, so that the loop below sees their places as free.
        outpost.modules.RemoveAll(mine => mine.isDepleted);
        // The count is tested before Pay, so nothing is charged once there are four mines, and the
        // price is asked anew for each.
        while (outpost.modules.Count < Mines && Pay(outpost.newModulePrice()))
        {
            var mine = new OVMine(outpost, 0.5, -0.5) { elevation = outpost.elevation };
            mine.Strike(Game.resourceLog.Max(), 0.9);
            outpost.modules.Add(mine);
        }
        // The kind after the highest one logged; the check against Count stops at the last real
        // resource.
        var better = Game.resourceLog.Max() + 1;
        if (better < OVMineResource.Count && Spare >= OVMine.researchPriceforResource(better))
            Game.research.researchResourceType(better);
    }

    static void Keep(OVFacilityType type, int count)
    {
        // Know comes after the count because it may start research, which is only wanted while
        // facilities are lacking.
        if (Facilities(type).Count < count && Know(type) && Spare >= OVFacility.BuildPrice(type, null))
            CityWithRoom()?.TryBuild(type);
    }

    /// <summary>Researches towards the type, tier by tier, and tells whether it is known yet.</summary>
    static bool Know(OVFacilityType type)
    {
        var research = Game.research;
        if (research.hasResearchedType(type))
            return true;
        // Tiers are neighbouring enum values, so type - 1 is the tier below, and the recursion
        // ends at tier 1.
        if (
            (OVFacility.TierForType(type) == 1 || Know(type - 1))
            && research.AvailableLabs() > 0
            && !research.IsResearching(type)
            && Spare >= OVFacility.infoForType(type).ResearchPrice
        )
            research.beginResearchOfType(type);
        return false;
    }

    /// <summary>
    /// Null when no city has room and a new one costs more than can be spared; Keep then builds
    /// nothing this turn.
    /// </summary>
    static OVCity? CityWithRoom() =>
        Game.cities.Find(city => city.FacilitySlotsAvailable() > 0)
        ?? (Spare >= Game.newCityPrice() ? (OVCity)Found(isCity: true, $"Landing {Game.cities.Count + 1}") : null);

    static OVSite Found(bool isCity, string name)
    {
        var (x, y) = Worlds.DrySpot(Game);
        return SiteOrders.Found(isCity, name, x, y);
    }
}
