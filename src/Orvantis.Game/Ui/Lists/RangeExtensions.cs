namespace Orvantis.Game.Ui;

/// <summary>Runs of rows, counted from the start, such as <see cref="RecyclingView.visibleRowRange"/>.</summary>
public static class RangeExtensions
{
    /// <summary>The last row of the run; a run of none has no last row.</summary>
    public static int Last(this Range range) =>
        range.End.Value > range.Start.Value
            ? range.End.Value - 1
            : throw new InvalidOperationException("Empty range has no to()");

    public static bool Contains(this Range range, int row) => range.Start.Value <= row && row < range.End.Value;
}
