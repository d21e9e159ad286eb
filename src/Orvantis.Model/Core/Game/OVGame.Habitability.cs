/*
 * Judges the planet against the Climate bands for plants, animals and each faction's paradise, and
 * separately condenses its state into one score. The whole-planet tests join an air check with sea
 * level and, for animals and paradise, biomass; habitabilityDesc turns their answers into a text
 * key. The score drives naturalBiomassGrowthRate, so working it out must not read the biomass
 * rate, or the two would call each other.
 */
using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Model.Core;

// What can live on the planet, and how near it is to paradise.
public sealed partial class OVGame
{
    internal const float ParadiseBiomassRatio = 0.95f;
    private const double HabitableBiomassMaximum = 9_999_999;

    /// <summary>
    /// Working out the score also stores it in habitabilityScoreCached, so that field changes only
    /// as often as this value is renewed here.
    /// </summary>
    private readonly TimedValue cachedHabitability = new(game =>
        game.habitabilityScoreCached = game.ScoreHabitability()
    );

    /// <summary>0 for a dead rock, 1 for a second Earth.</summary>
    public double habitabilityScore() => cachedHabitability.Of(this);

    /// <summary>The text key of the word for the planet's state. Reaching paradise earns its achievement.</summary>
    public string habitabilityDesc()
    {
        // The Gaian paradise is the measure here whatever faction is playing. Fauna is tested
        // before flora, so a world that supports both is called habitable.
        var (flora, fauna) = (canSupportFlora(), canSupportFauna());
        if (flora && fauna && isParadiseForFaction(OVFaction.Gaians))
        {
            GameServices.ReportAchievement("paradise");
            return Key("Paradise");
        }
        return fauna ? Key("Habitable")
            : flora ? Key("Plantlife")
            : Key("Barren");
    }

    /// <summary>The text key of the same word in capitals, as the headings show it ("BARREN").</summary>
    public static string habitabilityHeading(string description) =>
        description switch
        {
            "Paradise" => Key("PARADISE"),
            "Habitable" => Key("HABITABLE"),
            "Plantlife" => Key("PLANTLIFE"),
            _ => Key("BARREN"),
        };

    /// <summary>
    /// The sea has only a lower limit for plants, and a level exactly at the minimum is not enough.
    /// </summary>
    public bool canSupportFlora()
    {
        var flora = Climate.Flora(this);
        return flora.HoldsAirOf(this) && seaLevel() > flora.Water.Min;
    }

    /// <summary>
    /// A sky farm replaces the water and biomass conditions, but the air must still suit.
    /// </summary>
    public bool canSupportFauna()
    {
        var fauna = Climate.Fauna(this);
        return fauna.HoldsAirOf(this)
            && (
                orbit.hasBuiltSkyFarm
                || (fauna.Water.Contains(seaLevel()) && biomassRatio() > OVMinBiomassPercentForFauna)
            );
    }

    /// <summary>
    /// Biomass is compared here as an absolute amount, whereas the paradise tests take it as a
    /// ratio. A zone without a band is not habitable.
    /// </summary>
    public bool isZoneHabitable(double value, OVFacilityZone zone) =>
        zone == OVFacilityZone.Biomass
            ? new Band(OVToleranceFaunaBiomassMinimum(planetSize), HabitableBiomassMaximum).Contains(value)
            : Climate.Fauna(this)[zone]?.Contains(value) ?? false;

    // In the paradise tests a negative value stands for the planet's own.

    public bool isZoneParadise(double value, OVFacilityZone zone) => IsParadise(OVFaction.Gaians, zone, value);

    public bool isParadiseHeatForFaction(OVFaction faction, double value = -1) =>
        IsParadise(faction, OVFacilityZone.Heat, value);

    public bool isParadisePressureForFaction(OVFaction faction, double value = -1) =>
        IsParadise(faction, OVFacilityZone.Pressure, value);

    public bool isParadiseOxygenForFaction(OVFaction faction, double value = -1) =>
        IsParadise(faction, OVFacilityZone.Oxygen, value);

    public bool isParadiseWaterForFaction(OVFaction faction, double value = -1) =>
        IsParadise(faction, OVFacilityZone.Water, value);

    public bool isParadiseBiomassForFaction(OVFaction faction, double value = -1) =>
        IsParadise(faction, OVFacilityZone.Biomass, value);

    public bool isParadiseForFaction(OVFaction faction) =>
        Climate.Paradise(this, faction).HoldsAirOf(this)
        && isParadiseWaterForFaction(faction)
        && isParadiseBiomassForFaction(faction);

    /// <summary>
    /// Sons pass the biomass test with any value; for others a ratio of 0.96 passes and 0.94 fails.
    /// Zero is taken as a given value, not as a request for the planet's own.
    /// </summary>
    private bool IsParadise(OVFaction faction, OVFacilityZone zone, double value) =>
        zone == OVFacilityZone.Biomass
            ? faction == OVFaction.Sons || (value < 0 ? biomassRatio() : value) > ParadiseBiomassRatio
            : Climate.Paradise(this, faction)[zone]?.Contains(value < 0 ? valueForZone(zone) : value) ?? false;

    private double ScoreHabitability()
    {
        static double Accuracy(double ratio, float target = 1) => OVRatioAccuracy(ratio, target);

        // Heat is scored by the share of water it leaves liquid, which peaks at 1 at WettestHeat.
        // Oxygen is best at 0.2, a content of 200,000. With biospheres the biomass ratio counts
        // directly, so 0.5 adds 0.1 to the final score.
        var sum =
            Accuracy(seaLevelHeatModifier())
            + Accuracy(airPressureRatio())
            + Accuracy(oxygenRatio(), 0.2f)
            + Accuracy(oceanIdealRatio())
            + (isUsingBiospheres ? Math.Min(biomassRatio(), 1) : Accuracy(biomassRatio()));
        // NaN has to be caught first, because Math.Clamp would let it through.
        return double.IsNaN(sum) ? 0 : Math.Clamp((float)(sum / 5), 0, 1);
    }
}
