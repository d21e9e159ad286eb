namespace Orvantis.Model.Core;

/// <summary>The names and numbers that the whole game shares.</summary>
public static partial class OVConstants
{
    /// <summary>Seconds of real time in one increment, which is one day in the game.</summary>
    public const int OVGameIncrementTimeInterval = 2;
    public const float OVGameIncrementCountPerMin = 30f;
    public const int IncrementsPerYear = 365;

    /// <summary>A cached value is stale once the interval from now to its stamp is below this.</summary>
    public const int OVCacheVariableRefreshRate = -30;

    /// <summary>Money is stored in thousands of credits.</summary>
    public const double OVCurrencyModifier = 1000;
    public const int OVStartingFastForwardHours = 3;
    public const double MinMineRadius = 0.15;
    public const double MaxKgPerMine = 1_000_000;
    public const int OVHexWidth = 78;
    public const int OVHexHeight = 90;
    public const int OVHexWidthLarge = 104;
    public const int OVHexHeightLarge = 120;
    public const int OVTresuunakTimerInterval = 3600;
    public const int OVTrappistTimerInterval = 1800;
    public const int OVZuvaTimeInterval = 150;
    public const int OVZuvaRandRadius = 45;
    public const int OVFacilityMaximumLevel = 5;
    public const int OVModuleMaximumLevel = 5;
    public const double OVConservationCost = 10;

    /// <summary>Marks the brackets that the tutorial puts around the control to use next.</summary>
    public const double OVTutorialBracketTag = 27835458;
    public const double OVCultureEffectRange = 0.5;
    public const double OVLetheInvestigationBreakthroughThreshold = 0.33;

    public const double OVGameBiosphereRatioDivisor = 30_000;
    public const double OVBiomassNaturalGrowthRate = 0.00005;
    public const double OVMinBiomassPercentForFauna = 0.3;
    public const double OVMinSeaLevelPercentForFlora = 0.25;
    public const double OVMinSeaLevelPercentForFauna = 0.5;
    public const double OVPopulationNaturalGrowthRate = 0.0005;
    public const double OVNativePopulationNaturalGrowthRate = 0.000005;
    public const double OVPopulationBiomassConsumptionRate = 0.0000005;

    public const double OVVictoryUNSAMinimumPopulation = 500_000_000;
    public const double OVVictoryHorizonMinimumCredits = 1_000_000;

    public const double OVOrbitSolettaPercentPerMinute = 0.1;
    public const double OVOrbitSpaceElevatorBaseMoneyBonus = 50;
    public const double OVOrbitSpaceElevatorBasePopulationBonus = 250;
    public const double OVOrbitSpaceElevatorOtherPopulationBonus = 100;

    // Heat in millikelvin, pressure in pascals, oxygen in parts per million.
    public const int OVToleranceFloraHeatMinimum = 200_000;
    public const int OVToleranceFloraHeatMaximum = 374_000;
    public const int OVToleranceFloraPressureMinimum = 10_000;
    public const int OVToleranceFloraPressureMaximum = 190_000;
    public const int OVToleranceFloraOxygenMinimum = 100_000;
    public const int OVToleranceFloraOxygenMaximum = 320_000;
    public const int OVToleranceFaunaHeatMinimum = 237_000;
    public const int OVToleranceFaunaHeatMaximum = 337_000;
    public const int OVToleranceFaunaPressureMinimum = 50_000;
    public const int OVToleranceFaunaPressureMaximum = 150_000;
    public const int OVToleranceFaunaOxygenMinimum = 180_000;
    public const int OVToleranceFaunaOxygenMaximum = 240_000;

    const double NormalWorldMaximumBiomass = 900_000;

    public static readonly Color OVWorldMakerWaterColor = new(0, 0.101960786f, 0.16862746f, 1);
    public static readonly Color OVWorldMakerShallowWaterColor = new(0, 1, 0.88235295f, 1);
    public static readonly Color OVWorldMakerIceColor = new(0.8f, 0.8f, 0.8f, 1);
    public static readonly Color OVColorBlueGlow = new(0.506f, 0.804f, 1, 1);
    public static readonly Color OVParadiseGreen = new(0.5058824f, 1, 0.7019608f, 1);
    public static readonly Color OVBarrenRed = new(1, 0.60784316f, 0.6039216f, 1);

    // csharpier-ignore
    public static readonly IReadOnlyList<string> allPlanets =
    [
        "Mercury", "Venus", "Earth", "Moon", "Mars",
        "Io", "Europa", "Ganymede", "Callisto",
        "Tethys", "Dione", "Rhea", "Titan", "Iapetus",
        "Miranda", "Ariel", "Umbriel", "Titania", "Oberon",
        "Triton",
        "Ceres", "Pluto", "Charon", "Makemake", "Zuva", "Sedna",
        "Damu", "Aja", "Huanca", "Ruaumoko", "Asintmah", "Ostara", "Aranyani",
        "Vaalbara", "Rodinia", "Cambria", "Cretacea", "Dania", "Chibania", "Ultima",
        "Bacchus", "Pontus", "Lethe", "Ragnarok", "Boreas",
        "Random",
    ];

    /// <summary>Seconds of waiting that one Zorvane Point buys.</summary>
    public static float OVHurryTimeInterval =>
        KSUtils.GetValue(OQRemoteResources.Instance.ZorvanePoints, "normal_time_interval", 1200f);

    public static float OVHurryTimeIntervalExpert =>
        KSUtils.GetValue(OQRemoteResources.Instance.ZorvanePoints, "expert_time_interval", 900f);

    /// <summary>Seconds between transmission offers, as the remote tuning of the ads has it.</summary>
    public static int OVRewardTimerInterval => KSUtils.GetValue(OQRemoteResources.Instance.Ads, "ad_time_interval", 90);

    /// <summary>Seconds by which the time between offers may differ either way.</summary>
    public static int OVRewardTimerIntervalVariance =>
        KSUtils.GetValue(OQRemoteResources.Instance.Ads, "ad_time_variance", 60);

    /// <summary>In megatonnes. The quotient is single precision, and stored worlds depend on its exact value.</summary>
    public static double OVGameMaximumBiomass(OVPlanetSize planetSize) =>
        (float)planetSize / 3f * NormalWorldMaximumBiomass;

    public static double OVPlanetSizeModifier(OVPlanetSize planetSize) => 3.0 / (int)planetSize;

    public static double OVToleranceFaunaBiomassMinimum(OVPlanetSize planetSize) =>
        OVGameMaximumBiomass(planetSize) * OVMinBiomassPercentForFauna;

    /// <summary>1 when the ratio is on target, falling to 0 at the end of the unit range farther from the target.</summary>
    public static float OVRatioAccuracy(double ratio, double target)
    {
        var aim = (float)target;
        return 1 - MathF.Abs((float)ratio - aim) / MathF.Abs(aim - MathF.Round(1 - aim));
    }
}
