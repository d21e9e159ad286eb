namespace Orvantis.Model.Core;

/// <summary>Draws from a generator of the caller's choice.</summary>
public static class Extensions_Random
{
    public static float Range(this Random random, float min, float max) => min + (max - min) * random.NextSingle();

    /// <summary>A uniform number in the range, rounded: each end is half as likely as the numbers between.</summary>
    public static int RoundedRange(this Random random, float min, float max) =>
        (int)MathF.Round(random.Range(min, max));

    public static Color Color(this Random random, bool randomizeAlpha)
    {
        var alpha = randomizeAlpha ? Channel() : 1;
        return new Color(Channel(), Channel(), Channel(), alpha);

        float Channel() => random.Next(256) / 255f;
    }
}
