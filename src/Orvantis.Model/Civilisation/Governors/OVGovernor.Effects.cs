/*
 * Turns the governor's effects into multipliers for the game's figures and into texts and icons
 * for the player. The named methods all go through Modifier, which picks the power multiplier
 * while a boost runs and otherwise the one for the card's level. The texts use the level's figure
 * instead, so they read the same during a boost. ModifierForEffectAndValue chooses between growth
 * and loss by the sign of the value: zero takes the loss side for heat, pressure, oxygen and
 * water, while biomass and money that are not positive stay at 1.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Civilisation;

// The multipliers that a governor offers, each 1 when the governor lacks the effect, and the texts that describe them.
public sealed partial class OVGovernor
{
    public float heatGrowthModifier() => Modifier(GovernorStat.HeatGrowth);

    /// <summary>
    /// Above 1 for a governor with this effect from level 1 on, so the loss it multiplies becomes
    /// larger.
    /// </summary>
    public float heatLossModifier() => Modifier(GovernorStat.HeatReduction);

    public float pressureGrowthModifier() => Modifier(GovernorStat.PressureGrowth);

    public float pressureLossModifier() => Modifier(GovernorStat.PressureReduction);

    public float oxygenGrowthModifier() => Modifier(GovernorStat.OxygenGrowth);

    public float oxygenLossModifier() => Modifier(GovernorStat.OxygenReduction);

    public float waterGrowthModifier() => Modifier(GovernorStat.WaterGrowth);

    public float waterLossModifier() => Modifier(GovernorStat.WaterReduction);

    public float biomassModifier() => Modifier(GovernorStat.BiomassGrowth);

    /// <summary>
    /// Stays at the level's multiplier during a power boost, because IsPowered leaves this effect
    /// out.
    /// </summary>
    public float habitationsModifier() => Modifier(GovernorStat.Habitations);

    public float populationModifier() => Modifier(GovernorStat.Population);

    public float moneyModifier() => Modifier(GovernorStat.Revenue);

    public float birthrateModifier() => Modifier(GovernorStat.Birthrate);

    public float cultureRevModifier() => Modifier(GovernorStat.CultureRevenue);

    /// <summary>
    /// From here on the effects are reductions: the multiplier runs from 1 at level 0 down to 0.5
    /// at level 10, and a power boost does not touch it.
    /// </summary>
    public float maintenanceModifier() => Modifier(GovernorStat.FacilityMaintenance);

    public float bioConsumptionModifier() => Modifier(GovernorStat.BiomassConsumption);

    public float constructionTimeModifier() => Modifier(GovernorStat.ConstructionTime);

    public float constructionCostModifier() => Modifier(GovernorStat.ConstructionCost);

    public float upgradeTimeModifier() => Modifier(GovernorStat.UpgradeTime);

    public float upgradeCostModifier() => Modifier(GovernorStat.UpgradeCost);

    /// <summary>
    /// The sum reaches the matching stat only while SpaceElevator is 0 and both enums keep the same
    /// order; a type numbered 2 then gives SatelliteTimeSkyFarm. A type outside the range gets 1.
    /// </summary>
    public float satelliteTimeModifier(OVSatelliteType structure) =>
        structure is >= OVSatelliteType.SpaceElevator and <= OVSatelliteType.OrbitalSurveyor
            ? Modifier(GovernorStat.SatelliteTimeSpaceElevator + (int)structure)
            : 1;

    /// <summary>The multiplier for a facility's effect, which for most depends on whether it adds or takes away.</summary>
    public float ModifierForEffectAndValue(FacilityEffect effect, double value) =>
        effect switch
        {
            FacilityEffect.Heat => value > 0 ? heatGrowthModifier() : heatLossModifier(),
            FacilityEffect.Pressure => value > 0 ? pressureGrowthModifier() : pressureLossModifier(),
            FacilityEffect.Oxygen => value > 0 ? oxygenGrowthModifier() : oxygenLossModifier(),
            FacilityEffect.Water => value > 0 ? waterGrowthModifier() : waterLossModifier(),
            FacilityEffect.Biomass when value > 0 => biomassModifier(),
            FacilityEffect.Money when value > 0 => moneyModifier(),
            FacilityEffect.Population => populationModifier(),
            FacilityEffect.Habitations => habitationsModifier(),
            _ => 1,
        };

    /// <summary>The multiplier that the card's level gives, whether or not a power boost is running.</summary>
    public float GovernorModifierCalculator(GovernorStat stat) =>
        Info.Has(stat) ? modifierForEffectType(stat.Effect()) : 1;

    /// <summary>
    /// Does not check that the governor has such an effect; GovernorModifierCalculator does that
    /// first. At level 5 it gives 1.6 for a boost and 0.75 for a reduction.
    /// </summary>
    public float modifierForEffectType(OVGovernorEffect effect) =>
        effect == OVGovernorEffect.Boost ? Rank.Boost : Rank.Reduction;

    /// <summary>
    /// Hands out the entry's own sorted array, not a copy.
    /// </summary>
    public IReadOnlyList<GovernorStat> EffectList() => Info.Effects;

    /// <summary>
    /// Look gives the English key, which is then looked up as text.
    /// </summary>
    public static string EffectName(GovernorStat stat) => stringForKey(stat.Look().Name);

    /// <summary>
    /// At level 2 the number is 20 for a boosted effect and -10 for a reduced one.
    /// </summary>
    public string EffectString(string delimiter, bool includeNumbers) =>
        JoinList(
            delimiter,
            EffectList()
                .Select(stat =>
                    includeNumbers
                        ? stringForKey("%@%% %@", SignedPercent(GovernorModifierCalculator(stat)), EffectName(stat))
                        : EffectName(stat)
                )
        );

    /// <summary>
    /// In the same order as EffectString, so an icon and a text at the same position belong
    /// together.
    /// </summary>
    public List<GovernorStatLook> EffectIcons() => [.. EffectList().Select(stat => stat.Look())];

    public string FullDescription()
    {
        // These two paragraphs are always present; the ones on power and assignment depend on the
        // governor and the current world.
        List<string> paragraphs =
        [
            stringForKey(Info.Summary),
            $"{stringForKey("EFFECTS:")}\n{EffectString("\n", true)}",
        ];
        // The multiplier is asked for without regard to activation, since an idle boost would
        // otherwise read as 1 and show 0 percent. At level 1 the figures are 100 percent for 10
        // minutes.
        if (HasActivatedPower())
            paragraphs.Add(
                stringForKey(
                    "POWER BOOST: %@%% for %@ min (%@ min cooldown)",
                    SignedPercent(PowerBoostMultiplier(considerActivation: false)),
                    Minutes(PowerBoostDuration()),
                    Minutes(CooldownDuration())
                )
            );
        // Null, and so left out, when the governor holds no post on the current world.
        if (AssignedCity() is { } city)
            paragraphs.Add(stringForKey("ASSIGNMENT: %@", city.name));
        return string.Join("\n\n", paragraphs);
    }

    /// <summary>
    /// Shows the change, not the factor: 1.5 becomes 50, 0.75 becomes -25 and 1 becomes 0.
    /// </summary>
    static string SignedPercent(float multiplier) => OVConstants.OVAddPlusIfNecessary((multiplier - 1) * 100, 0);

    /// <summary>
    /// Takes a double so that the division keeps fractions: 90 seconds give 1.5.
    /// </summary>
    static string Minutes(double seconds) => OVConstants.FormatNumber(seconds / TimeSpan.SecondsPerMinute);

    /// <summary>
    /// Power replaces the level's boost and is not multiplied with it: at level 3 the result goes
    /// from 1.3 to 4, not to 5.2. The clock is read on each call for a powered effect, so the value
    /// falls back by itself when the boost ends and should not be kept for later.
    /// </summary>
    float Modifier(GovernorStat stat) =>
        Info.Has(stat) && stat.IsPowered() && IsPowerActive() ? Rank.Power : GovernorModifierCalculator(stat);
}
