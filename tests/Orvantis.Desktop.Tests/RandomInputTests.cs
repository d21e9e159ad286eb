/*
 * Plays 400 random acts from each of three fixed seeds and expects no problems reported.
 */
using Orvantis.Dev.Soak;

namespace Orvantis.Desktop.Tests;

public class RandomInputTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_short_bout_of_random_input_breaks_nothing(int seed) =>
        Assert.Empty(new RandomPlayer(seed).Play(acts: 400));
}
