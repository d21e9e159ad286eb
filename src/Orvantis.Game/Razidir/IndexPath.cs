namespace Orvantis.Game.RazidirKit;

/// <summary>A cell's section and its position within it.</summary>
public readonly record struct IndexPath(int section, int id)
{
    public override string ToString() => FormattableString.Invariant($"{{{section}:{id}}}");
}

public interface IRazidirTableDataController
{
    int NumberOfSections(RazidirTable table) => 1;

    int NumberOfCellsInSection(RazidirTable table, int section);

    Vector2 SizeOfCells(RazidirTable table, int section);

    /// <summary>With no width or no height, the section has no header.</summary>
    Vector2 SizeOfHeader(RazidirTable table, int section) => Vector2.Zero;

    /// <returns>The header, or null to go without.</returns>
    RazidirTableCell? PopulateHeaderForSection(RazidirTable table, int section, RazidirTableCell header) => null;

    /// <returns>The cell, or null to leave it out.</returns>
    RazidirTableCell? PopulateCellAtIndexPath(RazidirTable table, IndexPath indexPath, RazidirTableCell cell);
}

public interface IRazidirTableResponder
{
    void DidSelectCellAtIndexPath(RazidirTable table, IndexPath indexPath);
}

/// <summary>Gaps and padding, for a data source that wants some.</summary>
public interface IRazidirTableSpacingController
{
    float CellSpacing(RazidirTable table, int section) => 0;

    Vector2 GridCellSpacing(RazidirTable table, int section) => Vector2.Zero;

    Padding TablePadding() => default;
}
