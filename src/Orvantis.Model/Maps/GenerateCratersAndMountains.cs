/*
 * Roughens a height map in place by stamping round shapes on it, each blended into the ground by
 * its distance from the centre. CreateCraters draws the craters and then calls CreateMountainRange
 * itself, so calling both would add a second set of chains. Every draw comes from the one Random,
 * so changing their order or number changes the world that a seed gives.
 */
using static Orvantis.Model.Maps.PortableMath;

namespace Orvantis.Model.Maps;

/// <summary>Stamps craters and wandering mountain chains into a random world's heights.</summary>
internal sealed class GenerateCratersAndMountains(GreyMap background, Random random)
{
    const int PeaksInChain = 20;

    // The curves take the distance from a stamp's centre, in radii.
    static float GetCraterHeight(float t) => Mix(0.12f, 0.72f, Smooth(0.25f, 0.9f, t));

    static float GetAlpha(float t) => Mix(0.55f, 1, Smooth(0.6f, 1, t));

    static float GetMountainHeight(float t) => Mix(0.95f, 0.55f, Smooth(0, 1, t));

    /// <summary>
    /// The reversed edges make the weight fall from 0.4 at the centre to 0 at the rim.
    /// </summary>
    static float GetMTNAlpha(float t) => 0.4f * Smooth(1, 0, t);

    public void CreateCraters()
    {
        for (var craters = Between(50, 199); craters > 0; craters--)
        {
            var diameter = Between(5, 21);
            var (x, y) = (Between(0, background.Width - diameter - 1), Between(0, background.Height - diameter - 1));
            // At the rim the weight of the ground reaches 1, so the square's corners stay
            // unchanged. At the centre, ground of 0.5 becomes 0.12 * 0.45 + 0.5 * 0.55 = 0.329.
            Stamp(x, y, diameter, (ground, t) => Mix(GetCraterHeight(t), ground, GetAlpha(t)));
        }
        CreateMountainRange();
    }

    public void CreateMountainRange()
    {
        for (var chains = Between(8, 19); chains > 0; chains--)
        {
            var (x, y) = (Between(0, background.Width - 1), Between(0, background.Height - 1));
            for (var peak = 0; peak < PeaksInChain; peak++)
            {
                var (diameter, step) = (Between(5, 7), Between(2, 4));
                (x, y) = (x + Between(-step, step - 1), y + Between(-step, step - 1));
                // Math.Max keeps a peak from lowering ground that is already higher.
                Stamp(
                    x,
                    y,
                    diameter,
                    (ground, t) => Mix(ground, Math.Max(GetMountainHeight(t), ground), GetMTNAlpha(t))
                );
            }
        }
    }

    int Between(int least, int most) => random.Next(least, most + 1);

    /// <summary>A stamp wraps across the map's seam and is cut off at the poles.</summary>
    void Stamp(int left, int bottom, int diameter, Func<float, float, float> blend)
    {
        var radius = diameter / 2f;
        for (var row = Math.Max(0, -bottom); row < Math.Min(diameter, background.Height - bottom); row++)
        for (var column = 0; column < diameter; column++)
        {
            var t = MathF.Sqrt((column - radius) * (column - radius) + (row - radius) * (row - radius)) / radius;
            // A chain can wander 80 pixels left of the seam, so adding one width keeps the column
            // from going negative only on maps at least that wide.
            ref var ground = ref background[(left + column + background.Width) % background.Width, bottom + row];
            ground = GreyMap.ToByte(blend(ground / 255f, t));
        }
    }
}
