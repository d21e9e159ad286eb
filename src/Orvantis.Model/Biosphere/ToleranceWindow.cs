using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvantis.Model.Biosphere;

/// <summary>The range of a planet value in which a species can live, from <c>x</c> up to <c>y</c>.</summary>
public struct ToleranceWindow(float low, float high)
{
    public float x = low;
    public float y = high;

    /// <summary>
    /// What a later version stored in the window that this one has no field for, written back after it. A window is a
    /// value, so it keeps them itself.
    /// </summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? laterMembers;

    public readonly bool Contains(double value) => x <= value && value <= y;

    /// <summary>1 in the middle of the window, 0 at either edge and negative outside it.</summary>
    public readonly double Score(double value)
    {
        // A window with no width has no slope to measure: its one value is ideal and any other is fatal.
        if (y <= x)
            return (float)value == x ? 1 : 0;

        double position = (value - x) / ((double)y - x);
        return 1 - MathF.Abs((float)(2 * position - 1));
    }
}
