/*
 * Destroys outposts, mines and cities that lava or the sea has reached, moves people out of
 * evacuating cities and caps populations at the room there is. Simulate runs WorkOutposts first,
 * FaceLavaAndSea for each settlement once its population has grown, then LimitToHabitations and
 * NoteAbandonment, and DrainBeginnersFlood after the planet values are clamped. A city lost midway
 * stays in that tick's settlement list, so the later steps still see it.
 */
namespace Orvantis.Model.Core;

// The steps of the tick in which the planet turns on its settlers: lava, the rising sea, and want of shelter.
public sealed partial class OVGame
{
    /// <summary>
    /// Both levels are shares of elevationRange. The drained level lies below the flood level, so
    /// one draining does not at once set off another.
    /// </summary>
    private const float BeginnerFloodLevel = 0.95f;
    private const float BeginnerDrainedLevel = 0.9f;

    /// <summary>
    /// Losses are collected during the loops and carried out afterwards, since removing an entry
    /// from a list while it is being walked throws. The mines of a lost outpost are not checked, so
    /// they get no notices of their own.
    /// </summary>
    private void WorkOutposts(int count)
    {
        List<OVOutpost> lostOutposts = [];
        List<(OVOutpost Outpost, OVMine Mine)> lostMines = [];
        foreach (var outpost in outposts)
        {
            outpost.incrementWithCount(count);
            if (outpost.elevation < lavaRatio())
                LoseOutpost(outpost, Notices.OutpostMelted, "lava");
            else if (outpost.heightAboveSeaLevel() < 0)
                LoseOutpost(outpost, Notices.OutpostDrowned, "flood");
            else
                outpost.modules.ForEach(mine => CheckMine(outpost, mine));
        }
        if (lostOutposts.Count + lostMines.Count == 0)
            return;

        lostOutposts.ForEach(outpost => outpost.DemolishOutpost());
        lostMines.ForEach(lost => lost.Outpost.modules.Remove(lost.Mine));
        Presenter.Cue(new LightsChanged());

        void LoseOutpost(OVOutpost outpost, Notice notice, string cause)
        {
            Announce(notice, outpost.name, localizedPlanetName());
            ReportDestruction(cause, "outpost");
            lostOutposts.Add(outpost);
        }

        void CheckMine(OVOutpost outpost, OVMine mine)
        {
            // The sea is tested first here, but lava first for outposts and cities: a mine below
            // both levels counts as drowned.
            var notice =
                mine.heightAboveSeaLevel() < 0 ? Notices.MineDrowned
                : mine.elevation < lavaRatio() ? Notices.MineMelted
                : null;
            if (notice is null)
                return;
            Announce(notice, mine.fullName(), localizedPlanetName());
            lostMines.Add((outpost, mine));
        }
    }

    private void FaceLavaAndSea(OVCity city, int count)
    {
        if (city.elevation < lavaRatio())
            LoseCity(city, Notices.CityMelted, "Lava");
        else if (city.heightAboveSeaLevel() < 0)
            LoseCity(city, Notices.CityDrowned, "flood");
        else if (city.IsEvacuating())
            Evacuate(city, count);
        else if (!city.warnedAboutDrowning && city.IsThreatened())
        {
            Announce(Notices.CityThreatened, localizedPlanetName(), city.name);
            city.warnedAboutDrowning = true;
        }
    }

    private void LoseCity(OVCity city, Notice notice, string cause)
    {
        // Announced before the demolition, so that the notice gives the population the city still
        // had.
        Announce(notice, city.name, localizedPlanetName(), OVConstants.OVFormatPopulation(city.population));
        city.DemolishCity();
        ReportDestruction(cause, "city");
        Presenter.Cue(new LightsChanged());
        if (orbit.IsElevatorBase(city))
            orbit.LoseSpaceElevator();
    }

    /// <summary>Warns the first time; after that moves people to another city, or loses them if there is none.</summary>
    private void Evacuate(OVCity city, int count)
    {
        // The first tick only warns, however long its span; people start moving on the next one.
        if (!city.warnedAboutEvacuation)
        {
            Announce(Notices.CityEvacuating, localizedPlanetName(), city.name);
            city.warnedAboutEvacuation = true;
            return;
        }
        // The group size is per minute: 60 a minute over half a minute's increments makes 30
        // leave, or 20 if only 20 are left.
        var leaving = MathF.Round((float)(city.EvacuationGroupSize() / OVConstants.OVGameIncrementCountPerMin * count));
        leaving = MathF.Round(ZKConstants.ZKMinMax(0, leaving, city.population));
        city.ChangePopulation(-leaving);
        cities.RandomObjectExcluding(city)?.ChangePopulation(leaving);
    }

    /// <summary>Where people cannot live in the open, only as many survive as there is room for.</summary>
    private void LimitToHabitations(OVCity city, bool faunaPossible)
    {
        if (faunaPossible && city is not OVMoon)
            return;
        city.population = Math.Min(city.habitations, city.population);
        ClearPopulationCaches();
    }

    /// <summary>
    /// Announces once per fall below one person: going from 3 to 0.4 is reported, but the next
    /// tick, with 0.4 as the previous figure, is silent. It has to follow LimitToHabitations, which
    /// can itself empty a city.
    /// </summary>
    private void NoteAbandonment(OVCity city)
    {
        if (city.population < 1)
            city.effects.effects.Clear();
        if (city is { population: < 1, previousPopulation: >= 1 })
        {
            LogPopulationCrash(city);
            Announce(Notices.CityAbandoned, city.name);
            AnalyticsController.Instance.LogCustom("City Abandoned", new() { ["Planet Name"] = planetName });
            Presenter.Cue(new HighwaysChanged());
        }
        city.previousPopulation = city.population;
    }

    private void LogPopulationCrash(OVCity city)
    {
        // Picks the zones by enum value, so reordering OVFacilityZone changes what is logged.
        var zones = Enum.GetValues<OVFacilityZone>().Where(zone => zone < OVFacilityZone.Population);
        Log.Info(
            FormattableString.Invariant(
                $"""
                =========== POPULATION CRASH ({city.name}) =============
                    Starting: {city.previousPopulation}
                    Habs:     {city.habitations}
                    Current:  {city.population}
                    Habitability:  {habitabilityDesc()}
                    Stats:  {string.Join('-', zones.Select(zone => isZoneHabitable(valueForZone(zone), zone)))}
                """
            )
        );
    }

    /// <summary>A beginner who has drowned the whole world loses its cities, but gets back some land to start again on.</summary>
    private void DrainBeginnersFlood()
    {
        // The cached level may date from before the sea froze or boiled, and then there is no flood to drain.
        if (
            difficulty != OVGameDifficulty.Beginner
            || seaLevel() <= elevationRange * BeginnerFloodLevel
            || seaLevelHeatModifier() == 0
        )
            return;
        foreach (var city in cities.ToList())
            city.DemolishCity();
        // Dividing by the heat modifier cancels its effect: with a range of 100 and a modifier of
        // 0.5 the base becomes 180, which comes to a level of 90, under the flood mark of 95. The
        // zero check above keeps the division valid.
        baseSeaLevel = elevationRange * BeginnerDrainedLevel / seaLevelHeatModifier();
        ForgetDerivedValues();
        Presenter.Cue(new LightsChanged());
    }

    private static void ReportDestruction(string cause, string siteType) =>
        AnalyticsController.Instance.AdjustTrackCustomEvent(
            "settlement.destroyed",
            new() { ["action"] = cause, ["type"] = siteType }
        );
}
