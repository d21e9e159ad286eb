namespace Orvantis.Model.Core;

/// <summary>Shades of a colour. Alpha is kept and nothing is clamped.</summary>
public static class Extensions_Color
{
    public static Color AdjustColor(this Color color, float adjustment) =>
        color * new Color(adjustment, adjustment, adjustment);

    public static Color LighterColor(this Color color) => color.AdjustColor(1.33f);

    public static Color DarkerColor(this Color color) => color.AdjustColor(0.75f);
}
