namespace Orvantis.Model.Events;

/// <summary>The draws that events share.</summary>
internal static class Dice
{
    public static bool Coin() => ZKConstants.ZKRand(1) == 1;

    /// <summary>A row of a table; the first and the last come up half as often as the others.</summary>
    public static T Row<T>(T[] table) => table[ZKConstants.ZKRand(table.Length - 1)];

    /// <summary>As <see cref="ZKConstants.ZKRandBetween"/>, for populations, which outgrow 32 bits.</summary>
    public static double Between(double min, double max) =>
        Math.Round(min + PlayRandom.Generator.NextDouble() * (max - min));

    /// <summary>Draws until the result will do. The caller makes sure that one can.</summary>
    public static T Until<T>(Func<T> draw, Func<T, bool> willDo)
    {
        while (true)
        {
            if (draw() is var drawn && willDo(drawn))
                return drawn;
        }
    }
}

/// <summary>How events treat the axes of culture, which run from -1 to 1.</summary>
internal static class CultureAxis
{
    public const double Step = 0.1;

    /// <summary>An axis this far along counts as being at its end.</summary>
    public const double Limit = 0.99;
}
