namespace Orvantis.Model.Core;

// Jumping ahead by whole hours. Money, research, construction and every countdown stay where they are.
public sealed partial class OVGame
{
    private const int IncrementsPerHour = 1_800;

    public void FastForward(int hours, bool watchedAd)
    {
        var count = hours * IncrementsPerHour;
        JumpPlanetValues(hours * 60);
        if (isUsingBiospheres)
            biosphere.incrementWithCount(count, true);
        RemoveWhatCannotLast(isUsingBiospheres || canSupportFlora());
        ClampPlanetValues();

        var fauna = canSupportFauna();
        foreach (var city in allCitiesAndMoons(true))
        {
            city.IncrementPopulationValues(count);
            LimitToHabitations(city, fauna);
        }
        increments += count;
        // The Expert wait between steps of independence is not to be bought off.
        lastIndependenceIncrement += count;
        ForgetDerivedValues();
        Presenter.Cue(new LightsChanged());

        if (!watchedAd)
            PurchaseController.Instance.DeliverFastForwardHours(-hours, false);
        CountFastForward(hours);
        SaveGame(false);
    }

    /// <summary>The Zorvane Points asked for the hours that the player's tokens do not cover, cheaper in bulk.</summary>
    public int FastForwardZPCost(int hours)
    {
        var settings = OQRemoteResources.Instance.FastForward;
        var fullPrice = KSUtils.GetValue(settings, "zp_per_hour", 5);
        var stepSize = KSUtils.GetValue(settings, "ff_bulk_discount_step_size", 8f);
        var stepDrop = KSUtils.GetValue(settings, "ff_bulk_discount_step_drop", 1);
        var paidHours = Math.Max(0, hours - OVArchiver.LoadInt(OVConstants.OVFastForwardTokens));

        int Discount(int hour) =>
            stepSize > 0 ? (int)Math.Min(fullPrice - 1, stepDrop * MathF.Floor(hour / stepSize)) : 0;

        return Math.Max(0, Enumerable.Range(0, paidHours).Sum(hour => fullPrice - Discount(hour)));
    }

    /// <summary>Pays for the hours with tokens and Zorvane Points and jumps, if the player has enough.</summary>
    public bool TryBuyFastForward(int hours)
    {
        var cost = FastForwardZPCost(hours);
        if (!Hurry.TryPay(cost))
            return false;
        FastForward(hours, watchedAd: false);
        AnalyticsController.Instance.AdjustTrackCustomEvent(
            "item.consumed",
            [],
            new("hard", "zp", -cost, "item", "fast_forward", hours)
        );
        return true;
    }

    /// <summary>What each <see cref="OVFacilityZone"/> would come to after a jump. Changes nothing.</summary>
    public double[] EstimateFastForward(int hours)
    {
        var before = (baseHeat, airPressure, oxygenContent, baseSeaLevel, biomass);
        var people = allCitiesAndMoons(true).Sum(city => city.PredictedPopulationAfterHours(hours));
        JumpPlanetValues(hours * 60);
        double[] estimates =
        [
            Math.Max(heat(), 0),
            airPressure,
            oxygenContent,
            Math.Max(seaLevel(true), 0),
            canSupportFlora() ? biomass : 0,
            canSupportFauna() ? people : Math.Min(people, habitations()),
        ];
        (baseHeat, airPressure, oxygenContent, baseSeaLevel, biomass) = before;
        ForgetDerivedValues();
        return estimates;
    }

    private void JumpPlanetValues(int minutes)
    {
        // Not the heat and water statuses: those include the greenhouse heat and the melting, which follow by themselves
        // from the new pressure and the new heat.
        ForgetDerivedValues();
        var (heatRate, waterRate) = (SettlementHeat() + BiosphereHeat(), SettlementWater());
        var (pressureRate, oxygenRate, biomassRate) = (
            pressureGrowthStatus(),
            oxygenGrowthStatus(),
            biomassGrowthStatus()
        );

        airPressure = Math.Max(0, (float)(airPressure + pressureRate * minutes));
        baseHeat = orbit.IsSolettaOn()
            ? orbit.solettaGoal - naturalHeatFromPressure()
            : (float)(baseHeat + heatRate * minutes);
        oxygenContent = (float)(oxygenContent + oxygenRate * minutes);
        baseSeaLevel = (float)(baseSeaLevel + waterRate * minutes);
        biomass = (float)(biomass + biomassRate * minutes);
        ClampPlanetValues();
        ForgetDerivedValues();
    }

    private void CountFastForward(int hours)
    {
        fastForwardHours += hours;
        OVArchiver.Save(OVArchiver.LoadInt(OVConstants.OVFastForwardHours) + hours, OVConstants.OVFastForwardHours);
        var lifetimeHours = OVArchiver.AppData().lifetimeFastForwardHours += hours;
        if (lifetimeHours % 10 == 0)
            AnalyticsController.Instance.TrackAttribution("t6gx2c");
        AnalyticsController.Instance.LogCustom("Fast-Forward", new() { ["Hours"] = WholeNumber(hours) });
    }
}
