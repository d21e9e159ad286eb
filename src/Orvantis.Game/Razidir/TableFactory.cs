/*
 * Assembles a table from the outside in: a scroll view, then a layout and a fitter on its content,
 * then a background and the RazidirTable on the scroll view's own node. The table comes last
 * because its constructor takes the parts made before it.
 */
namespace Orvantis.Game.RazidirKit;

public enum TableType
{
    Vertical,
    Horizontal,
    Grid,
}

/// <summary>Builds the empty scroll view of a <see cref="RazidirTable"/>.</summary>
public static class TableFactory
{
    public static RazidirTable AddTable(
        IRazidirTableDataController dataSource,
        IRazidirTableResponder? responder,
        bool childControlsSizeWidth,
        bool childControlsSizeHeight,
        TableType tableType,
        TextAlignment childAlignment
    )
    {
        // Grid counts as not horizontal, so it gets the same column layout as Vertical; only the
        // type passed to the table tells them apart here.
        var horizontal = tableType == TableType.Horizontal;
        var scrollView = ScrollView.Create(null, horizontal, "RazidirTable");
        var content = scrollView.Content!;
        var layout = content.Add<LinearLayout>(horizontal ? new RowLayout() : new ColumnLayout());
        (layout.ControlWidth, layout.ControlHeight) = (childControlsSizeWidth, childControlsSizeHeight);
        layout.ChildAlignment = childAlignment;
        content.Add(new ContentFitter { FitWidth = horizontal, FitHeight = !horizontal });

        // A row that is shorter than its table rests in the middle.
        if (horizontal)
            content.Pivot = new(0.5f);

        var background = scrollView.Node.Add(new Image { Color = Razidir.instance.tableBackgroundColor });
        return scrollView.Node.Add(
            new RazidirTable(dataSource, tableType, scrollView, layout, background) { responder = responder }
        );
    }
}
