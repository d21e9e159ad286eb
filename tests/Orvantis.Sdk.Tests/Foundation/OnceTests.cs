/*
 * Checks the two one-time result types: Once, which completes with a single value, and BinOnce,
 * which completes on a true or a false side. Handlers are attached before and after completion,
 * directly or through a mapped copy, and write into a list whose order is then compared.
 */
namespace Orvantis.Sdk.Tests.Foundation;

public class OnceTests
{
    [Fact]
    public void Handlers_run_once_in_order_and_late_ones_at_once()
    {
        var once = new Once<int>();
        var calls = new List<string>();
        // The inner handler is added while completion is under way. It runs at once, ahead of the
        // second handler already waiting, hence "nested 1" before "second 1".
        once.OnCompleted(_ => once.OnCompleted(result => calls.Add($"nested {result}")));
        once.OnCompleted(result => calls.Add($"second {result}"));

        once.Complete(1);
        // A second completion is ignored, so no handler ever sees the 2.
        once.Complete(2);
        once.Map(result => result * 10).OnCompleted(result => calls.Add($"mapped {result}"));

        Assert.Equal(["nested 1", "second 1", "mapped 10"], calls);
    }

    [Theory]
    [InlineData(true, "length 4")]
    [InlineData(false, "failed")]
    public void A_two_way_outcome_runs_only_its_own_side(bool succeeds, string expected)
    {
        var request = new BinOnce<string, string>();
        var calls = new List<string>();
        var length = request.MapOnTrue(text => text.Length);
        length.OnTrue(value => calls.Add($"length {value}")).OnFalse(() => calls.Add("failed"));
        // A null outcome is refused and leaves the request undecided, so it can still be completed
        // below.
        Assert.Throws<InvalidOperationException>(() => request.Complete(null!));
        Assert.False(length.True || length.False);

        if (succeeds)
            request.CompleteTrue("body");
        else
            request.CompleteFalse("time-out");

        Assert.Equal([expected], calls);
        Assert.Equal((succeeds, !succeeds), (length.True, length.False));
    }
}
