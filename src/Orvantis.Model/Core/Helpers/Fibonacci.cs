/*
 * Fills a table once, before its first use, and answers each lookup from it after a range check.
 */
namespace Orvantis.Model.Core;

/// <summary>The Fibonacci numbers that fit a 32-bit integer.</summary>
public static class Fibonacci
{
    /// <summary>
    /// Indexes run from 0 to 46: number 46 is 1,836,311,903, while number 47 would be
    /// 2,971,215,073, beyond the int maximum of 2,147,483,647.
    /// </summary>
    const int Count = 47;

    static readonly int[] Numbers = Table();

    /// <exception cref="ArgumentOutOfRangeException">The index is below 0, or above 46.</exception>
    public static int GetNumber(int index) =>
        index switch
        {
            < 0 => throw new ArgumentOutOfRangeException(nameof(index), "Fibonacci index must be positive"),
            >= Count => throw new ArgumentOutOfRangeException(
                nameof(index),
                "MAX_INT only supports Fibonacci indexes below 47"
            ),
            _ => Numbers[index],
        };

    static int[] Table()
    {
        var numbers = new int[Count];
        // Number 0 keeps the array's default of 0.
        numbers[1] = 1;
        for (var i = 2; i < Count; i++)
            numbers[i] = numbers[i - 1] + numbers[i - 2];
        return numbers;
    }
}
