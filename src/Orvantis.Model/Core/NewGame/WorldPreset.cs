using static Orvantis.Model.Civilisation.OVFacilityType;
using static Orvantis.Model.Core.OVPlanetSize;

namespace Orvantis.Model.Core;

/// <summary>
/// A world as a new game finds it, and the facility its settlers arrive knowing besides the Hab Unit. The title is its
/// name in capitals, which the world screen looks up as a text of its own.
/// </summary>
public sealed record WorldPreset(
    string Name,
    string Title,
    OVPlanetSize Size,
    double BaseHeat,
    double AirPressure,
    double Oxygen,
    double BaseSeaLevel,
    double Biomass,
    double ElevationRange,
    double IdealSeaLevel,
    OVFacilityType? Research
)
{
    // csharpier-ignore
    public static readonly IReadOnlyList<WorldPreset> All =
    [
        //  name               title              size        heat   pressure     oxygen       water  biomass      range  ideal sea
        new(Key("Mercury"),    Key("MERCURY"),    Small,  720_000,         0,         0,          0,       0, 1_000_000,   431_372, HeatDecrease1CoolingPlant),
        new(Key("Venus"),      Key("VENUS"),      Normal, 322_800, 9_000_000,         0,          0,       0, 1_400_000,   300_000, PressureDecrease1SequestrationPlant),
        new(Key("Earth"),      Key("EARTH"),      Normal, 282_400,   100_000,   210_000,  1_436_781, 750_000, 2_000_000, 1_250_000, null),
        new(Key("Moon"),       Key("MOON"),       Tiny,   274_500,         0,         0,          0,       0, 1_810_000,   724_054, HeatIncrease1HeatingCluster),
        new(Key("Mars"),       Key("MARS"),       Small,  218_000,       610,     1_740,    100_000,       0, 3_000_000,   600_000, HeatIncrease1HeatingCluster),
        new(Key("Io"),         Key("IO"),         Tiny,   110_000,         0,         0,          0,       0, 1_820_000,   613_340, HeatIncrease1HeatingCluster),
        new(Key("Europa"),     Key("EUROPA"),     Tiny,   102_000,         1, 1_000_000,          0,       0, 1_200_000,   330_000, HeatIncrease1HeatingCluster),
        new(Key("Ganymede"),   Key("GANYMEDE"),   Small,  110_000,         0,         0,          0,       0, 2_100_000,   935_000, HeatIncrease1HeatingCluster),
        new(Key("Callisto"),   Key("CALLISTO"),   Tiny,   134_000,         0,         0,          0,       0, 1_900_000,   342_000, HeatIncrease1HeatingCluster),
        new(Key("Tethys"),     Key("TETHYS"),     Tiny,    86_000,         0,         0,          0,       0,   200_000,    60_400, HeatIncrease1HeatingCluster),
        new(Key("Dione"),      Key("DIONE"),      Tiny,    87_000,         0,         0,          0,       0,   150_000,    63_600, HeatIncrease1HeatingCluster),
        new(Key("Rhea"),       Key("RHEA"),       Tiny,    76_000,         0,         0,          0,       0,   700_000,   241_500, HeatIncrease1HeatingCluster),
        new(Key("Titan"),      Key("TITAN"),      Small,   86_952,   146_700,         0,          0,       0,   335_000,   214_065, HeatIncrease1HeatingCluster),
        new(Key("Iapetus"),    Key("IAPETUS"),    Tiny,   110_000,         0,         0,          0,       0, 2_000_000,   424_000, HeatIncrease1HeatingCluster),
        new(Key("Miranda"),    Key("MIRANDA"),    Tiny,    60_000,         0,         0,          0,       0,   900_000,   317_700, HeatIncrease1HeatingCluster),
        new(Key("Ariel"),      Key("ARIEL"),      Tiny,    60_000,         0,         0,          0,       0,   800_000,   426_400, HeatIncrease1HeatingCluster),
        new(Key("Umbriel"),    Key("UMBRIEL"),    Tiny,    75_000,         0,         0,          0,       0,   750_000,   267_750, HeatIncrease1HeatingCluster),
        new(Key("Titania"),    Key("TITANIA"),    Tiny,    70_000,         0,         0,          0,       0, 1_200_000,   447_600, HeatIncrease1HeatingCluster),
        new(Key("Oberon"),     Key("OBERON"),     Tiny,    75_000,         0,         0,          0,       0, 1_100_000,   168_300, HeatIncrease1HeatingCluster),
        new(Key("Triton"),     Key("TRITON"),     Tiny,    38_000,         0,         0,          0,       0, 1_250_000,   548_750, HeatIncrease1HeatingCluster),
        new(Key("Ceres"),      Key("CERES"),      Tiny,   168_000,         0,         0,          0,       0,   900_000,   462_600, HeatIncrease1HeatingCluster),
        new(Key("Pluto"),      Key("PLUTO"),      Tiny,    44_000,         1,         0,          0,       0, 1_500_000,   717_000, HeatIncrease1HeatingCluster),
        new(Key("Charon"),     Key("CHARON"),     Tiny,    53_000,         0,         0,          0,       0,   800_000,   351_200, HeatIncrease1HeatingCluster),
        new(Key("Makemake"),   Key("MAKEMAKE"),   Tiny,    38_000,         0,         0,          0,       0, 1_100_000,   388_300, HeatIncrease1HeatingCluster),
        new(Key("Zuva"),       Key("ZUVA"),       Tiny,    34_000,         0,         0,          0,       0, 1_400_000,   669_200, HeatIncrease1HeatingCluster),
        new(Key("Sedna"),      Key("SEDNA"),      Tiny,    12_000,         0,         0,          0,       0,   750_000,   358_500, HeatIncrease1HeatingCluster),
        new(Key("Damu"),       Key("DAMU"),       Normal, 400_100,         0,         0,          0,       0, 2_700_000,   891_000, HeatDecrease1CoolingPlant),
        new(Key("Aja"),        Key("AJA"),        Normal, 341_900,   220_000,         0,  1_339_939,       0, 2_300_000,   639_400, PressureDecrease1SequestrationPlant),
        new(Key("Huanca"),     Key("HUANCA"),     Small,  288_000,    15_000,   490_000,    852_954,       0, 1_800_000,   756_000, Population1ChildrensCreche),
        new(Key("Ruaumoko"),   Key("RUAUMOKO"),   Normal, 294_000,   150_000,   227_000,  2_550_000,       0, 2_900_000, 1_711_000, WaterDecrease2ElectrolysisPlant),
        new(Key("Asintmah"),   Key("ASINTMAH"),   Normal, 219_000,    31_000,   190_000,  5_382_967,       0, 2_200_000, 1_078_000, WaterDecrease2ElectrolysisPlant),
        new(Key("Ostara"),     Key("OSTARA"),     Normal, 198_600, 5_400_000,   340_000,          0,       0, 1_800_000,   874_800, PressureDecrease1SequestrationPlant),
        new(Key("Aranyani"),   Key("ARANYANI"),   Small,  168_000,         0,         0,  1_800_000,       0, 1_600_000,   560_000, HeatIncrease1HeatingCluster),
        new(Key("Vaalbara"),   Key("VAALBARA"),   Normal, 303_000, 1_950_000,       800, 16_388_227,       0, 1_750_000,   915_000, HeatDecrease1CoolingPlant),
        new(Key("Rodinia"),    Key("RODINIA"),    Normal, 203_000,   136_000,    47_000,  1_652_275,       0, 1_750_000,   373_000, HeatIncrease1HeatingCluster),
        new(Key("Cambria"),    Key("CAMBRIA"),    Normal, 310_000,   157_000,   320_000,    973_498,       0, 1_750_000,   500_000, BiomassDecrease1AlgaeColony),
        new(Key("Cretacea"),   Key("CRETACEA"),   Normal, 290_000,   127_000,   253_000,    594_858, 900_000, 1_500_000,   500_000, HeatDecrease1CoolingPlant),
        new(Key("Dania"),      Key("DANIA"),      Normal, 250_000,   185_000,   253_000,    992_096, 400_000, 1_500_000,   500_000, PressureDecrease1SequestrationPlant),
        new(Key("Chibania"),   Key("CHIBANIA"),   Normal, 264_000,    94_000,   210_000,  1_752_368, 900_000, 2_000_000, 1_250_000, HeatIncrease1HeatingCluster),
        new(Key("Ultima"),     Key("ULTIMA"),     Normal, 310_000,    56_000,   315_000,  1_050_814, 558_000, 1_800_000,   250_000, OxygenDecrease1O2Filter),
        new(Key("Bacchus"),    Key("BACCHUS"),    Normal, 240_000,         0,         0,          0,       0, 1_750_000,   700_000, HeatIncrease1HeatingCluster),
        new(Key("Pontus"),     Key("PONTUS"),     Large,  334_700,    75_000,         0,  5_052_037,       0, 3_500_000, 1_370_000, WaterDecrease2ElectrolysisPlant),
        new(Key("Lethe"),      Key("LETHE"),      Small,  279_127,   105_629,   209_127,    750_847, 391_764, 1_500_000,   630_000, null),
        new(Key("Ragnarok"),   Key("RAGNAROK"),   Huge,   350_000, 2_350_000,         0,          0,       0, 5_000_000, 2_650_000, PressureDecrease1SequestrationPlant),
        new(Key("Boreas"),     Key("BOREAS"),     Normal, 109_831,     3_781,   452_946,    900_000,       0, 1_500_000,   650_000, HeatIncrease1HeatingCluster),
    ];

    /// <summary>The preset of that name; null for a generated world.</summary>
    public static WorldPreset? Find(string planetName) => All.FirstOrDefault(preset => preset.Name == planetName);
}
