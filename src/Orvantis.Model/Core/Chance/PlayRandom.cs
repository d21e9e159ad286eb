namespace Orvantis.Model.Core;

/// <summary>
/// The one generator behind every chance of play. Main thread only. Content made from a name takes a generator of
/// its own, and identifiers come from <see cref="GraphicExtensions.RandomStringOfLength(int)"/>.
/// </summary>
public static class PlayRandom
{
    public static Random Generator => AppScope.Get<State>().Generator;

    /// <summary>A uniform number from 0 to 1.</summary>
    public static float Value => Generator.NextSingle();

    public static void Seed(int seed) => AppScope.Get<State>().Generator = new Random(seed);

    /// <summary>Makes the draws come from the given generator until the result is disposed.</summary>
    public static IDisposable Use(Random generator)
    {
        var state = AppScope.Get<State>();
        var restore = new Restore(state, state.Generator);
        state.Generator = generator;
        return restore;
    }

    /// <summary>A whole number from the minimum up to, but not including, the maximum.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive > min ? Generator.Next(min, maxExclusive) : min;

    public static float Range(float min, float max) => Generator.Range(min, max);

    sealed class State
    {
        public Random Generator { get; set; } = new();
    }

    sealed class Restore(State state, Random previous) : IDisposable
    {
        public void Dispose() => state.Generator = previous;
    }
}
