namespace Orvantis.Model.Core;

/// <summary>Shades of a colour. Alpha is kept and nothing is clamped.</summary>
public static class Extensions_Color
{
    public static Color AdjustColor(this Color color, float adjustment) =>
        color * new Color(adjustment, adjustment, adjustment);

    public static Color LighterColor(this Color color) => color.AdjustColor(1.33f);

    public static Color DarkerColor(this Color color) => color.AdjustColor(0.75f);

    /// <summary>The same grey whatever the colour.</summary>
    public static Color DarkGray(this Color _) => new(1f / 3, 1f / 3, 1f / 3);

    /// <summary>The same grey whatever the colour.</summary>
    public static Color LightGray(this Color _) => new(2f / 3, 2f / 3, 2f / 3);
}

public static class Extensions_Vector3
{
    /// <summary>The point moved towards the target until it is <paramref name="range"/> away, or not at all if it is nearer.</summary>
    public static Vector3 PointWithinRange(this Vector3 point, Vector3 target, float range)
    {
        var toTarget = target - point;
        var distance = toTarget.Length();
        return distance <= range || distance == 0 ? point : point + toTarget * ((distance - range) / distance);
    }
}
