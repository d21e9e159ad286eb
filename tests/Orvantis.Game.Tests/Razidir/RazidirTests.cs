namespace Orvantis.Game.Tests;

public sealed class RazidirTests : IDisposable
{
    readonly UiDriver _app = new();

    public void Dispose()
    {
        Assert.Empty(_app.Scope.Errors);
        _app.Dispose();
    }

    [Fact]
    public void Reloading_the_first_cell_leaves_the_header_and_only_cells_report_taps()
    {
        var source = new Source();
        var table = Razidir.AddVerticalTableAndPopulate((0, 0, 400, 400), source, source);
        source.Word = "Fresh";
        table.ReloadCell(new(0, 0));
        _app.Tap("Heading");
        _app.Tap("Row 7");

        Assert.Equal([new(0, 7)], source.Tapped);
        Assert.Equal(
            ["Heading", "Fresh 0", "Row 1"],
            table.content.Children.Take(3).Select(cell => cell.GetInChildren<Label>()!.Text)
        );
    }

    [Fact]
    public void A_grid_section_is_as_tall_as_its_rows_and_gaps()
    {
        var table = Razidir.AddGridTableAndPopulate((0, 0, 400, 400), new Source(), null);

        // Three to a row, so four rows of 100 and five gaps of 6.
        Assert.Equal(430, table.content.Child("GridSection0")!.Height());
    }

    [Fact]
    public void Segments_share_the_width_and_report_their_present_position()
    {
        var source = new Source();
        var control = Razidir.AddSegmentedControl((0, 0, 300, 30), source);
        control.AddButton("a");
        control.AddButton("b");
        control.AddButton("c", 0);

        foreach (var caption in (string[])["a", "c", "b", "b"])
            _app.Tap(caption);

        Assert.Equal([1, 0, 2, 2], source.Segments);
        Assert.Equal(2, control.selectedIndex);
    }

    [Fact]
    public void Pages_are_typed_inside_their_panel_and_complete_before_the_closing_tap()
    {
        var completions = 0;
        var popup = Razidir.AddMultipleMessagePopup((10, 30, 300, 80), [new string('a', 200), "Second page"]);
        popup.completionBlock = () => completions++;
        var page = popup.Node.Find("summary")!.ScreenRect;
        Assert.True(
            popup.display.Node.ScreenRect.Contains(page.Min) && popup.display.Node.ScreenRect.Contains(page.Max)
        );

        _app.TapAtFraction(0.5f, 0.5f);
        Assert.Equal((1, true, 0), (popup.currentMessage, popup.hasFinishedTyping, completions));
        _app.TapAtFraction(0.5f, 0.5f);
        Assert.Equal((true, 1), (_app.Shows("Second page"), completions));
        _app.TapAtFraction(0.5f, 0.5f);
        Assert.Equal((true, 1), (popup.IsDestroyed, completions));
    }

    [Fact]
    public void A_popup_with_a_button_ignores_taps_on_its_panel_and_answers_once()
    {
        var answers = 0;
        var popup = Razidir.AddPopup(null, "Permission", "Go on?");
        popup.AddButton("Ok", () => answers++);

        _app.TapAtFraction(0.5f, 0.55f);
        Assert.False(popup.IsDestroyed);
        _app.Tap("Ok");
        Assert.Equal((true, 1), (popup.IsDestroyed, answers));
    }

    [Fact]
    public void Animations_and_countdowns_end_exactly_on_their_targets()
    {
        var box = Razidir.AddImage((20, 10, 40, 20)).Node;
        var clock = Razidir.AddCountdownLabel((0, 0, 100, 20), null, 90);
        Razidir.AnimateRight(box, 300, 0.25f);
        Razidir.AnimateHeightMultiplyer(box, 2, 0.25f, delay: 1);
        _app.Step();
        Assert.Equal("1m 30s", clock.Text.Trim());

        _app.Advance(91, frameSeconds: 0.1);
        Assert.Equal(new Vector2(260, 0), Vector2.Round(box.AnchoredPosition));
        Assert.Equal(new Vector2(40, 40), box.Size);
        Assert.Equal("0s", clock.Text);
    }

    sealed class Source
        : IRazidirTableDataController,
            IRazidirTableResponder,
            IRazidirTableSpacingController,
            ISegmentedControlDelegate
    {
        public string Word { get; set; } = "Row";
        public List<IndexPath> Tapped { get; } = [];
        public List<int> Segments { get; } = [];

        public int NumberOfCellsInSection(RazidirTable table, int section) => 10;

        public Vector2 SizeOfCells(RazidirTable table, int section) => new(100);

        public Vector2 SizeOfHeader(RazidirTable table, int section) => new(200, 30);

        public Vector2 GridCellSpacing(RazidirTable table, int section) => new(6);

        public RazidirTableCell PopulateHeaderForSection(RazidirTable table, int section, RazidirTableCell header)
        {
            header.AddTitle("Heading");
            return header;
        }

        public RazidirTableCell PopulateCellAtIndexPath(RazidirTable table, IndexPath indexPath, RazidirTableCell cell)
        {
            cell.AddTitle($"{Word} {indexPath.id}");
            return cell;
        }

        public void DidSelectCellAtIndexPath(RazidirTable table, IndexPath indexPath) => Tapped.Add(indexPath);

        public void SegmentedControlIndexChanged(SegmentedControl segmentedControl, int index) => Segments.Add(index);
    }
}
