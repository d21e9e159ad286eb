/*
 * Multiplies the current game's ideal sea level by a fixed fraction, and by 2 minus that fraction,
 * to give bands centred on the ideal.
 */
namespace Orvantis.Model.Core;

// The sea levels that life tolerates on the world being played.
public static partial class OVConstants
{
    public static double OVToleranceFloraWaterMinimum() =>
        OVMinSeaLevelPercentForFlora * CurrentGame.Value.idealSeaLevel;

    /// <summary>
    /// Mirrors the minimum about the ideal: with 0.25, an ideal of 100 gives 25 to 175.
    /// </summary>
    public static double OVToleranceFloraWaterMaximum() =>
        (2 - OVMinSeaLevelPercentForFlora) * CurrentGame.Value.idealSeaLevel;

    public static double OVToleranceFaunaWaterMinimum() =>
        OVMinSeaLevelPercentForFauna * CurrentGame.Value.idealSeaLevel;

    public static double OVToleranceFaunaWaterMaximum() =>
        (2 - OVMinSeaLevelPercentForFauna) * CurrentGame.Value.idealSeaLevel;
}
