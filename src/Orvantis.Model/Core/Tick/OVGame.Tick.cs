using System.Collections.Concurrent;
using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Model.Core;

// The tick: the one place where the world changes with time. An absence of any length is caught up in a single call,
// each rate applied for the whole span at its present value.
public sealed partial class OVGame
{
    /// <summary>Some thirty years, which leaves the countdowns room to add it to what they hold.</summary>
    private const int LongestTick = int.MaxValue / 4;
    private const float LavaGrowthWorthRedrawing = 0.05f;

    private readonly ConcurrentQueue<string> removeCitiesFromTradeRoutes = new();

    /// <summary>The facility entries under this game's rules, as last looked up. Not stored.</summary>
    internal FacilityCatalogue.Edition? facilityEdition;

    /// <summary>
    /// The clock that nobody sets as it read at this game's last tick in this run, and the correction of the studio's
    /// clock then; null before the game's first tick in a run. Not stored.
    /// </summary>
    private (long Moment, long Offset)? lastTickInRun;

    /// <summary>Advances the world by the real time since the last tick.</summary>
    public void IncrementResourcesFromLast()
    {
        // The studio's clock decides where it is known; a correction of it is no time that passed.
        var now = Epoch.UtcNow();
        var stamp = lastIncrement.ToUniversalTime();
        double seconds;
        if (lastTickInRun is var (moment, offset))
        {
            // Within a run the time is measured by a clock that nobody sets, so the wall clock set back, or put right
            // after it ran ahead, neither stops the world nor gives it time. The wall clock moving on by more than
            // that is counted, as it is when the computer slept.
            stamp = stamp.AddSeconds(Epoch.offsetFromServerTimestamp - offset);
            seconds = Math.Max(Clock.Since(moment).TotalSeconds, (now - stamp).TotalSeconds);
        }
        else
            // At a start there is only the clock. One behind the last tick (set back, or put right after it ran ahead
            // when the game last ran) gives nothing and moves the stamp back to it, so that play goes on at once; the
            // stamp of a clock that was set back stays ahead within the run, so that putting it right gives nothing.
            seconds = Math.Max(0, (now - stamp).TotalSeconds);
        lastIncrement = stamp.AddSeconds(seconds);
        lastTickInRun = (Clock.Timestamp, Epoch.offsetFromServerTimestamp);

        var realIncrements = Math.Min((int)MathF.Round((float)seconds / OVGameIncrementTimeInterval), LongestTick);
        IncrementResources((int)Math.Min((long)realIncrements * speedMultiplier, LongestTick), realIncrements);
    }

    /// <param name="iterationCount">The increments to simulate.</param>
    /// <param name="iterationsWithoutSpeedup">The same span without the speed multiplier.</param>
    public void IncrementResources(int iterationCount, int iterationsWithoutSpeedup)
    {
        // The tick happens at one moment: the figures it reads and the caches they fill agree on the time.
        using var moment = Clock.HoldStill();
        BankZorvanePoints();
        if (Epoch.UtcNow() > lastIncrement.ToUniversalTime())
            lastIncrement = Epoch.UtcNow();
        NoteAppUpdate();
        RunDownBoosts(iterationCount);
        if (paused)
        {
            OVArchiver.DeliverDailyRewards();
            SaveGame(true);
        }
        else if (iterationCount >= 1)
        {
            var shouldUpload = IsUploadDue();
            using (HoldLogTrimming())
                Simulate(iterationCount, iterationsWithoutSpeedup);
            OVArchiver.DeliverDailyRewards();
            RedrawLavaIfGrown();
            RecordClockOffset();
            // Last, so that the file never holds the new time stamp without what that time brought.
            SaveGame(shouldUpload);
        }
    }

    /// <summary>Has the next tick take the city out of every trade route. May be called from any thread.</summary>
    public void RemoveCityFromTradeRoutes(string cityId) => removeCitiesFromTradeRoutes.Enqueue(cityId);

    private void Simulate(int count, int realCount)
    {
        var startMoney = money;
        var minutes = count / (double)OVGameIncrementCountPerMin;
        DropBrokenTradeRoutes();
        increments += count;

        // Countdowns measure real waiting, so they ignore the speed multiplier.
        AdvanceCountdowns(realCount);
        var hadHiddenOceans = deservesWaterWarning();
        ApplyPlanetEffects(effects, minutes);
        money += effects.totalEffectForZone(EffectZone.Money) * minutes;
        WorkOutposts(count);

        // One list for every pass: a city lost in this tick is still accounted for in it.
        var settlements = allCitiesAndMoons(false);
        foreach (var city in settlements)
            WorkCity(city, minutes, realCount);
        AdvanceLifeAndScience(count, minutes);
        foreach (var city in settlements)
        {
            city.IncrementPopulationValues(count);
            FaceLavaAndSea(city, count);
        }
        if (orbit.hasBuiltSpaceElevator && !cities.Exists(orbit.IsElevatorBase))
            orbit.LoseSpaceElevator();

        var (flora, fauna) = (canSupportFlora(), canSupportFauna());
        AnnounceMilestones(flora, fauna);
        if (!hadHiddenOceans && deservesWaterWarning())
            Announce(Notices.HiddenOceans, localizedPlanetName());
        WelcomeBack.AfterTick(money - startMoney, realCount);
        AdvanceStory(realCount);

        RemoveWhatCannotLast(flora);
        foreach (var city in settlements)
        {
            LimitToHabitations(city, fauna);
            NoteAbandonment(city);
        }
        ClampPlanetValues();
        DrainBeginnersFlood();
        (couldSupportFlora, couldSupportFauna) = (flora, fauna);
    }

    private void BankZorvanePoints()
    {
        if (zorvanePoints < 1)
            return;
        AddToZorvanePointTotal(zorvanePoints);
        zorvanePoints = 0;
    }

    /// <summary>
    /// Another version may set other goals, so the open ones are dropped and proposed anew. A game that a later version
    /// has run keeps that version's name and goals: going back is no update.
    /// </summary>
    private void NoteAppUpdate()
    {
        if (latestVersion == AppInfo.Version || IsNewerVersion(latestVersion, AppInfo.Version))
            return;
        currentMissions.Clear();
        Log.Info($"========== APP UPDATE ({latestVersion} -> {AppInfo.Version}) ==========");
        latestVersion = AppInfo.Version;
    }

    private void RunDownBoosts(int count)
    {
        var seconds = OVGameIncrementTimeInterval * count;
        mineBoostSecondsRemaining = Math.Max(0, mineBoostSecondsRemaining - seconds);
        cultureBoostSecondsRemaining = Math.Max(0, cultureBoostSecondsRemaining - seconds);
        birthrateBoostSecondsRemaining = Math.Max(0, birthrateBoostSecondsRemaining - seconds);
    }

    private bool IsUploadDue()
    {
        var period =
            KSUtils.GetValue(OQRemoteResources.Instance.CloudSave, "cloud_sync_interval", 60)
            / OVGameIncrementTimeInterval;
        return (period == 0 ? increments : increments % period) == 0;
    }

    private void DropBrokenTradeRoutes()
    {
        while (removeCitiesFromTradeRoutes.TryDequeue(out var cityId))
            cities.ForEach(city => city.tradeRoutes.Remove(cityId));
    }

    private void AdvanceCountdowns(int realCount)
    {
        AppScope.Find<IRewardedVideos>()?.AdvanceRewardTimer(realCount);
        trappistTimer.incrementWithCount(realCount);
        tresuunakTimer.incrementWithCount(realCount);
        worldkillerRescueTimer.incrementWithCount(realCount);
        worldkillerTimer.incrementWithCount(realCount);
        orbit.AdvanceConstruction(realCount);
    }

    private void ApplyPlanetEffects(OVBackgroundEffects source, double minutes)
    {
        baseHeat += source.totalEffectForZone(EffectZone.Heat) * minutes;
        airPressure += source.totalEffectForZone(EffectZone.Pressure) * minutes;
        oxygenContent += source.totalEffectForZone(EffectZone.Oxygen) * minutes;
        baseSeaLevel += source.totalEffectForZone(EffectZone.Water) * minutes;
        biomass += source.totalEffectForZone(EffectZone.Biomass) * minutes;
    }

    private void WorkCity(OVCity city, double minutes, int realCount)
    {
        // A copy, because an open city screen sorts the list as soon as it hears that work has finished.
        foreach (var facility in city.facilities.ToArray())
        {
            facility.constructionTimer?.incrementWithCount(realCount);
            facility.upgradeTimer?.incrementWithCount(realCount);
            if (IsStaffed(city))
                WorkFacility(facility, minutes);
        }
        if (!IsStaffed(city))
            return;

        biomass -= city.NaturalPopulationConsumptionRate() * minutes;
        // A city's own "money" effects arrive as its culture revenue.
        ApplyPlanetEffects(city.effects, minutes);
        money +=
            (
                city.FacilityMaintenanceCost()
                + city.PopulationMaintenanceCost()
                + city.CultureRevenue()
                + ElevatorIncome(city)
            ) * minutes;
    }

    private static bool IsStaffed(OVCity city) => MathF.Round((float)city.population) > 0;

    private void WorkFacility(OVFacility facility, double minutes)
    {
        baseHeat += facility.heatIgnoreDisabling(false) * minutes;
        airPressure += facility.airPressureIgnoreDisabling(false) * minutes;
        oxygenContent += facility.oxygenContentIgnoreDisabling(false) * minutes;
        baseSeaLevel += facility.seaLevelIgnoreDisabling(false) * minutes;
        biomass += facility.biomassIgnoreDisabling(false) * minutes;
        money += facility.moneyIgnoreDisabling(false) * minutes;
    }

    private void AdvanceLifeAndScience(int count, double minutes)
    {
        biomass += naturalBiomassGrowthRate() * minutes;
        oxygenContent += naturalOxygenGrowthRate() * minutes;
        if (isUsingBiospheres)
            biosphere.incrementWithCount(count, false);
        natives.IncrementWithCount(count);
        research.IncrementWithCount(count);
        orbit.IncrementSolettaWithCount(count);
    }

    private void AdvanceStory(int realCount)
    {
        CompleteReachedMissions();
        if (!isLTE)
            ProposeMission();
        zuva.countdown.incrementWithCount(realCount);
        if (isLTE)
            limitedTimeEvent.Increment();
    }

    private void RemoveWhatCannotLast(bool floraPossible)
    {
        if (airPressure <= 0)
            oxygenContent = 0;
        if (!floraPossible)
            biomass = 0;
    }

    private void RedrawLavaIfGrown()
    {
        var lava = lavaRatio();
        if (lava > highestLavaPercentage + LavaGrowthWorthRedrawing)
            LavaMaps.Instance.GenerateLavaTextures(
                planetName,
                gameID,
                (float)lava,
                () => RecordLavaDrawn(gameID, lava)
            );
    }

    // The game may have been read again while the maps were made, and this record is then no longer the one in play.
    private static void RecordLavaDrawn(string gameID, double lava)
    {
        var current = CurrentGame.Value;
        if (current.gameID == gameID)
            current.highestLavaPercentage = lava;
    }

    /// <summary>Keeps, for the support diagnostics, the furthest this machine's clock has been from the server's.</summary>
    private static void RecordClockOffset()
    {
        const string key = "OVHighestEpochOffset";
        if (Math.Abs(OVArchiver.LoadLong(key)) < Math.Abs(Epoch.offsetFromServerTimestamp))
            OVArchiver.Save(Epoch.offsetFromServerTimestamp, key);
    }
}
