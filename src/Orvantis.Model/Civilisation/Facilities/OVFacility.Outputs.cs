/*
 * Works out what a facility yields, costs and takes to build. Each output has a public pair of
 * methods that hand Output their effect and their own cached field; Output returns 0 if the
 * facility can't produce, reuses a value up to four seconds old, or calculates it from level,
 * culture and governor. The ages of those values are held in outputsUpdated, which
 * ClearValueCaches resets after a change of type or level. Prices and times start from the type's
 * basic figures, so they also work for a plot under construction, and upgrades are priced from the
 * building figures.
 */
namespace Orvantis.Model.Civilisation;

// What a facility gives and costs. Outputs are per minute, except for species slots and habitations, which are amounts.
// With ignoreDisabling, a disabled facility reports what it would give if it were running.
public sealed partial class OVFacility
{
    /// <summary>
    /// Negative because upkeep is counted as money earned per minute. A facility of tier 2 running
    /// at level 3 comes to 3 * -0.5 * 2 = -3 before the governor's modifier.
    /// </summary>
    const double MaintenancePerLevelAndTier = -0.5;
    const double UpgradePriceShare = 0.5;
    const double DemolishPricePerLevelAndTier = 100;

    /// <summary>
    /// How long an output may lag behind its causes, such as the city's culture or governor, unless
    /// ClearValueCaches is called.
    /// </summary>
    static readonly TimeSpan OutputLifetime = TimeSpan.FromSeconds(4);

    /// <summary>
    /// Indexed by the number of the FacilityEffect, so it needs a slot for each effect. A fresh
    /// slot holds DateTime.MinValue, which is far older than the lifetime and so forces a
    /// calculation.
    /// </summary>
    readonly DateTime[] outputsUpdated = new DateTime[FacilityInfo.EffectKeys.Count];

    /// <summary>
    /// Comparing with true makes a facility whose city can't be found count as abandoned as well.
    /// </summary>
    bool IsAbandoned => city()?.IsEventEligible() != true;

    /// <summary>The type that prices and times refer to, even before it has been built.</summary>
    OVFacilityType IntendedType => type == OVFacilityType.Empty ? constructionType : type;

    /// <summary>
    /// Static, so that a type can be priced before any facility of it exists. No governor means a
    /// factor of 1.
    /// </summary>
    public static float BuildPrice(OVFacilityType type, OVGovernor? governor) =>
        (governor?.constructionCostModifier() ?? 1) * infoForType(type).BuildPrice;

    /// <summary>In seconds.</summary>
    public static int BuildTime(OVFacilityType type, OVGovernor? governor)
    {
        var pace = Game.difficulty == OVGameDifficulty.Beginner ? Pace("build_time_beginner") : Pace("build_time");
        // The number behind Game.economy shortens the work by half a step each: 0 leaves the full
        // time, 1 halves it.
        var seconds = pace * ((1 - 0.5f * (float)Game.economy) * infoForType(type).BuildTime);
        // MathF.Round takes an exact half to the even neighbor, so 2.5 seconds become 2.
        return (int)MathF.Round((governor?.constructionTimeModifier() ?? 1) * seconds);
    }

    public double heat() => heatIgnoreDisabling(false);

    /// <summary>
    /// The field is passed by reference so that Output can both read and refill it. Effect and
    /// field must belong together, because the age of the value is looked up by effect.
    /// </summary>
    public double heatIgnoreDisabling(bool ignoreDisabling) =>
        Output(FacilityEffect.Heat, ref heatCached, ignoreDisabling);

    public double airPressure() => airPressureIgnoreDisabling(false);

    public double airPressureIgnoreDisabling(bool ignoreDisabling) =>
        Output(FacilityEffect.Pressure, ref airPressureCached, ignoreDisabling);

    public double oxygenContent() => oxygenContentIgnoreDisabling(false);

    public double oxygenContentIgnoreDisabling(bool ignoreDisabling) =>
        Output(FacilityEffect.Oxygen, ref oxygenContentCached, ignoreDisabling);

    public double seaLevel() => seaLevelIgnoreDisabling(false);

    public double seaLevelIgnoreDisabling(bool ignoreDisabling) =>
        Output(FacilityEffect.Water, ref seaLevelCached, ignoreDisabling);

    public double biomass() => biomassIgnoreDisabling(false);

    public double biomassIgnoreDisabling(bool ignoreDisabling) =>
        Output(FacilityEffect.Biomass, ref biomassCached, ignoreDisabling);

    public double aquaticSpecies() => aquaticSpeciesIgnoreDisabling(false);

    public double aquaticSpeciesIgnoreDisabling(bool ignoreDisabling) =>
        Output(FacilityEffect.AquaticSpecies, ref aquaticSpeciesCached, ignoreDisabling);

    public double terrestrialSpecies() => terrestrialSpeciesIgnoreDisabling(false);

    public double terrestrialSpeciesIgnoreDisabling(bool ignoreDisabling) =>
        Output(FacilityEffect.TerrestrialSpecies, ref terrestrialSpeciesCached, ignoreDisabling);

    public double habitations() => habitationsIgnoreDisabling(false);

    public double habitationsIgnoreDisabling(bool ignoreDisabling) =>
        Output(FacilityEffect.Habitations, ref habitationsCached, ignoreDisabling);

    public double population() => populationIgnoreDisabling(false);

    public double populationIgnoreDisabling(bool ignoreDisabling) =>
        Output(FacilityEffect.Population, ref populationCached, ignoreDisabling);

    public double money() => moneyIgnoreDisabling(false);

    public double moneyIgnoreDisabling(bool ignoreDisabling) =>
        Output(FacilityEffect.Money, ref moneyCached, ignoreDisabling);

    /// <summary>
    /// Resets only the times. The old values stay in their fields but count as expired, so the next
    /// reading replaces them.
    /// </summary>
    public void ClearValueCaches() => Array.Clear(outputsUpdated);

    /// <summary>Money per minute: negative or zero. World wonders are kept up for free.</summary>
    public double maintenanceCost() => IsUpkeepWaived(Game) ? 0 : UpkeepUnlessWaived();

    /// <summary>Whether the game's rules let every facility be kept up for free.</summary>
    internal static bool IsUpkeepWaived(OVGame game) =>
        game.difficulty == OVGameDifficulty.Beginner || !game.hasCompletedTutorial();

    /// <summary>As <see cref="maintenanceCost"/>, for a caller that has found the game's rules not to waive it.</summary>
    internal double UpkeepUnlessWaived() =>
        isDisabled || IsAbandoned || levelMax > OVConstants.OVFacilityMaximumLevel
            ? 0
            : level * MaintenancePerLevelAndTier * typeTier() * Governor.maintenanceModifier();

    /// <summary>
    /// Uses IntendedType, so it gives the same kind of answer during construction and after.
    /// Ignoring the governor leaves the plain price, on which upgradePrice puts its own modifier.
    /// </summary>
    public float buildPrice(bool ignoreGovernor = false) => BuildPrice(IntendedType, ignoreGovernor ? null : Governor);

    public int buildTime(bool ignoreGovernor = false) => BuildTime(IntendedType, ignoreGovernor ? null : Governor);

    /// <summary>
    /// Half the plain building price for each level already built: at a price of 1000 and levelMax
    /// 3, that is 1000 * 0.5 * 3 = 1500 before the governor. Turning level down doesn't make it
    /// cheaper.
    /// </summary>
    public int upgradePrice() =>
        (int)
            MathF.Round(
                Governor.upgradeCostModifier()
                    * (float)(buildPrice(ignoreGovernor: true) * UpgradePriceShare * levelMax)
            );

    /// <summary>
    /// Starts from the building time, so difficulty and economy count here too. The governor's
    /// construction modifier is left out, and his upgrade modifier takes its place.
    /// </summary>
    public int upgradeTime() =>
        (int)
            MathF.Round(
                Governor.upgradeTimeModifier() * (Pace("upgrade_time") * buildTime(ignoreGovernor: true) * levelMax)
            );

    /// <summary>
    /// Follows what was built, not the level it runs at: tier 2 with levelMax 3 costs 3 * 2 * 100 =
    /// 600.
    /// </summary>
    public double DemolishPrice() => levelMax * typeTier() * DemolishPricePerLevelAndTier;

    /// <summary>
    /// A missing setting gives 0, and as the pace is a factor, the time it governs becomes 0 as
    /// well.
    /// </summary>
    static float Pace(string key) => KSUtils.GetValue(OQRemoteResources.Instance.GamePlay, key, 0f);

    /// <summary>
    /// Both variants of an output share one cached value. That works because ignoreDisabling only
    /// decides whether 0 is returned early and never enters the calculation.
    /// </summary>
    double Output(FacilityEffect effect, ref double cached, bool ignoreDisabling)
    {
        // Tested before the cache, so that disabling a facility or losing the city's last people
        // takes effect at once, not up to four seconds later. An effect that the type doesn't have
        // is null and gives 0.
        if (Info.Effect(effect) is not { } amount || (isDisabled && !ignoreDisabling) || !CanProduce(effect))
            return 0;

        var now = Clock.UtcNow;
        // A reference into the array, so that assigning to it below stores the new time in the
        // slot.
        ref var updated = ref outputsUpdated[(int)effect];
        // The first test covers a clock that was set back: a time in the future would otherwise
        // keep an old value alive until the clock caught up.
        if (now >= updated && now - updated <= OutputLifetime)
            return cached;
        updated = now;

        var factor = CultureFactor(effect);
        // Money keeps its fractions, while other effects are rounded to whole numbers: 3 with a
        // level factor of 1.5 and a culture factor of 1 gives 4.5 for money but 4 for heat, as
        // halves go to the even neighbor.
        var value =
            effect == FacilityEffect.Money
                ? amount * (double)LevelModifier(level) * factor
                : MathF.Round(LevelFactor(effect, level) * amount * (float)factor);
        // Applied after the rounding, so an output can still end up fractional. The value is
        // passed along with the effect, so the modifier can tell a positive output from a negative
        // one.
        return cached = value * Governor.ModifierForEffectAndValue(effect, value);
    }

    // Homes stand whether or not anyone lives in them; everything else needs a crew.
    bool CanProduce(FacilityEffect effect) =>
        effect == FacilityEffect.Habitations || !(IsAbandoned || (isOnMoon && ActsOnPlanet(effect)));
}
