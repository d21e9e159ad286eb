namespace Orvantis.Model.Core;

/// <summary>Draws from a generator of the caller's choice.</summary>
public static class Extensions_Random
{
    public static float Range(this Random random, float min, float max) => min + (max - min) * random.NextSingle();

    /// <summary>A uniform number in the range, rounded: each end is half as likely as the numbers between.</summary>
    public static int RoundedRange(this Random random, float min, float max) =>
        (int)MathF.Round(random.Range(min, max));

    /// <summary>Letters and digits, each drawn alike.</summary>
    public static string StringOfLength(this Random random, int length)
    {
        const string Alphabet = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
        return string.Create(
            length,
            random,
            static (letters, random) =>
            {
                for (var i = 0; i < letters.Length; i++)
                    letters[i] = Alphabet[random.Next(Alphabet.Length)];
            }
        );
    }

    public static Color Color(this Random random, bool randomizeAlpha)
    {
        var alpha = randomizeAlpha ? Channel() : 1;
        return new Color(Channel(), Channel(), Channel(), alpha);

        float Channel() => random.Next(256) / 255f;
    }
}
