/*
 * Exercises table and strip views through small controllers that supply the number, size and
 * content of rows. Rows are numbered straight through the sections, and row 0 of a section is its
 * header, which Numbers and Pages give no size. The Table helpers build a Numbers controller, set
 * its data, set up a view 300 by 200 and step one frame, so that cells exist when a test asks for
 * them. Taps on those tables end up in _selected. After a change of data or scroll position, a
 * ReloadData or a Step brings the cells up to date.
 */
namespace Orvantis.Game.Tests.Ui;

public class ListTests : UiTest
{
    readonly List<TBIndexPath> _selected = [];

    [Fact]
    public void Sections_lie_end_to_end()
    {
        // The sections take the rows 0 to 2, 3, and 4 to 7, so row 3 is the whole second section
        // and item 3 of the last section is row 7.
        var table = Table(3, 1, 4);
        var view = table.tableView;
        Assert.Equal(new(1, 0), table.GetIndexPathInTableViewForRow(view, 3));
        Assert.Equal(new(2, 0), table.GetIndexPathInTableViewForRow(view, 4));
        Assert.Equal(7, table.GetRowInTableViewForIndexPath(view, new(2, 3)));
        // The header has no height, so row 2 begins 40 down the table; the table stands at 10, 20,
        // and downward is negative, which gives -60.
        Assert.Equal(new Rect(10, -60, 300, 40), table.GetRectForRowAtIndexPath(view, new(0, 2)));
    }

    [Fact]
    public void A_long_table_reuses_its_cells_and_each_reports_its_present_row()
    {
        var table = Table(10_000);
        // Moves in steps smaller than a row and lets a frame pass at each, so cells are put by and
        // taken again about a hundred times.
        for (var y = 0; y <= 4000; y += 25)
        {
            table.tableView.scrollY = y;
            Ui.Step();
        }
        Assert.InRange(table.tableView.Content!.Children.Count(node => node.Get<ListCell>() is not null), 5, 7);
        // Row n starts at 40 * (n - 1), so at 4000 the 200 units in view hold rows 101 to 105.
        Assert.Equal(Enumerable.Range(101, 5).Select(row => $"Row {row}"), Titles().Order());

        Ui.Tap("Row 103");
        Assert.Equal([new(0, 103)], _selected);
    }

    [Fact]
    public void A_reload_keeps_the_scroll_and_a_press_in_progress()
    {
        var view = Table(50).tableView;
        // Row 13 spans 480 to 520, well inside the 410 to 610 in view. The reload falls between
        // press and release, so the tap counts only if the same cell stays under the pointer.
        view.scrollY = 410;
        Ui.Step();
        var cell = view.GetCellAtRow(13)!;
        Ui.Press(cell.Node.ScreenRect.Center);
        view.ReloadData();
        Ui.Release();

        Assert.Equal(410, view.scrollY, 0.01f);
        Assert.Same(cell, view.GetCellAtRow(13));
        Assert.Equal([new(0, 13)], _selected);
    }

    [Fact]
    public void A_table_that_shrinks_empties_and_fills_again_shows_what_it_has()
    {
        var table = Table(50);
        table.tableView.scrollY = 1500;
        // The header and two rows are 80 high, far less than the old scroll of 1500; the reload
        // has to bring the scroll back or nothing would show.
        table.Rows = [3];
        table.tableView.ReloadData();
        Assert.Equal(["Row 1", "Row 2"], Titles().Order());

        table.Rows = [];
        table.tableView.ReloadData();
        Assert.Empty(Titles());
        // No reload is asked for here: an empty table notices its new rows in the next frame.
        table.Rows = [2];
        Ui.Step();
        Assert.Equal(["Row 1"], Titles());

        // Destroying the view takes its controller along, by the next frame at the latest.
        table.tableView.Node.Destroy();
        Ui.Step();
        Assert.True(table.IsDestroyed);
    }

    /// <summary>
    /// A finger seldom stays quite still: a slip of 9 units is still a tap, while 30 is a scroll
    /// and selects nothing.
    /// </summary>
    [Theory]
    [InlineData(9, 1)]
    [InlineData(30, 0)]
    public void A_press_that_slips_a_little_still_selects(float units, int selections)
    {
        var from = Table(50).tableView.GetCellAtRow(3)!.Node.ScreenRect.Center;
        Ui.Drag(from, from + new Vector2(0, units * Screen.Width / 720));
        Assert.Equal(selections, _selected.Count);
    }

    [Fact]
    public void Padding_frames_the_rows_and_spacers_stand_for_those_out_of_view()
    {
        var table = Table(rows: 3, height: row => 30 + 10 * row, padding: new(0, 10, 0, 10));
        var view = table.tableView;
        // Rows of 40, 50 and 60, two gaps of 5 and padding of 10 at both ends make 180. The header
        // without height gets no gap, so row 1 starts at 10 and row 2 at 10 + 40 + 5 = 55.
        Assert.Equal(180, view.Content!.height());
        Assert.Equal((-10, -55), (view.GetCellAtRow(1)!.Node.top(), view.GetCellAtRow(2)!.Node.top()));
        Assert.Equal((false, false), (Spacer("Top").Active, Spacer("Bottom").Active));

        table.Rows = [400];
        view.ReloadData();
        view.scrollY = 1000;
        Ui.Step();
        var first = view.visibleRowRange.Start.Value;
        // The end of the range is exclusive.
        var last = view.visibleRowRange.End.Value - 1;
        // A spacer stops one gap of 5 short of the row beside it, as a neighbouring row would, so
        // the rows keep their places when others are left out.
        Assert.Equal(view.GetCellAtRow(first)!.Node.top() + 5, Spacer("Top").bottom());
        Assert.Equal(view.GetCellAtRow(last)!.Node.bottom() - 5, Spacer("Bottom").top());
        Assert.Equal(view.Content!.height() - 10, -Spacer("Bottom").bottom(), 0.01f);

        Node Spacer(string end) => view.Content!.Child($"{end}ContentPlaceHolder")!;
    }

    [Fact]
    public void A_row_that_changes_height_moves_those_after_it_and_rows_report_coming_and_going()
    {
        var heights = new Dictionary<int, float>();
        var table = Table(rows: 30, height: row => heights.GetValueOrDefault(row, 40));
        var view = table.tableView;
        var events = new List<(int, bool)>();
        view.onCellVisibilityChanged += (row, visible) => events.Add((row, visible));
        var below = view.GetCellAtRow(3)!.Node;

        heights[2] = 100;
        // Row 2 starts at 45, so at a height of 100 it pushes row 3 to 45 + 100 + 5 = 150. The
        // content is 29 rows of 40, one of 100 and 29 gaps of 5.
        view.NotifyCellDimensionsChanged(2);
        Assert.Equal((100, -150), (view.GetCellAtRow(2)!.Node.height(), below.top()));
        Assert.Equal(29 * 45 + 100, view.Content!.height());

        events.Clear();
        view.scrollY = 60;
        Ui.Step();
        // Row 1 ends at 40, above the new top of 60. The header of no height is not reported.
        Assert.Equal([(1, false)], events);
        events.Clear();
        view.scrollY = 160;
        Ui.Step();
        // The view now covers 160 to 360: row 2 ended at 145, row 6 starts at 285 and row 7 at
        // 330. Rows that go are reported before rows that come.
        Assert.Equal([(2, false), (6, true), (7, true)], events);
    }

    [Fact]
    public void A_tapped_row_flashes_and_a_table_fades_in_and_out()
    {
        var table = Table(rows: 10, height: _ => 40);
        var cell = (OVBaseTableViewCell)table.tableView.GetCellAtRow(2)!;
        cell.SetBackgroundColor(Color.Clear);
        table.resizeCell(cell);
        Assert.Equal(300 - cell.title.Node.left(), cell.title.Node.width());

        Ui.Press(cell.Node.ScreenRect.Center);
        Ui.Release();
        // The flash is at its strongest right after the tap; the wide tolerance allows for frames
        // already faded. It must end on the colour the cell had before.
        Assert.Equal(1, cell.background.Color.A, 0.2f);
        Ui.Advance(0.3);
        Assert.Equal(Color.Clear, cell.background.Color);
        Assert.Equal([new(0, 2)], _selected);

        table.FadeTableIn(0.2f);
        // The table is made transparent at once, not in the next frame, so it does not appear for
        // an instant before the fade.
        Assert.Equal(0, OpacityGroup.AlphaOf(table.tableView.Node));
        Ui.Advance(0.3);
        Assert.Equal(1, OpacityGroup.AlphaOf(table.tableView.Node));
        table.FadeTableOut(0.2f, delay: 0.1f);
        Ui.Advance(0.5);
        // Delay and fade take 0.3 seconds together, after which the view and its controller are
        // both destroyed.
        Assert.True(table.tableView.IsDestroyed && table.IsDestroyed);
    }

    // The card's flash ends on its own shade, and the tap clicks once, not once more for the flash.
    [Fact]
    public void A_tapped_card_clicks_once_and_settles_on_its_own_shade()
    {
        // The beeps preference is stored as on first, so that there are clicks to count.
        OVArchiver.Save(true, OVConstants.OVBeepsPreferenceUDKey);
        var view = Node.With<Pages>().SetupCollectionView(0, 0, 400, 100);
        Ui.Step();
        var card = (OVBaseCollectionViewCell)view.GetCellAtRow(1)!;
        // EffectCount is a running total, so the test compares it before and after the tap.
        var clicks = Sound.EffectCount;

        Ui.Tap(card.Node);
        Assert.Equal(1, Sound.EffectCount - clicks);
        Assert.Equal(new Color(0, 0, 0, 0.3f), card.background.Color);
    }

    [Fact]
    public void Pages_snap_after_a_drag_and_turn_by_the_wheel()
    {
        var view = Node.With<Pages>().SetupCollectionView(0, 0, 200, 100);
        view.shouldSnap = true;
        // Starts on the second of five pages 200 wide, which leaves room to turn either way.
        view.DirectTileOpen(200);
        Ui.Step();
        var middle = view.Node.ScreenRect.Center;

        // A short drag turns one page in its direction. Each check starts from where the one
        // before came to rest, so their order matters.
        AssertRestsAt(400, () => Ui.Drag(middle, middle - new Vector2(40, 0)));
        AssertRestsAt(200, () => Ui.Drag(middle, middle + new Vector2(40, 0)));
        AssertRestsAt(400, () => Ui.Wheel(middle, -1));
        // 5000 lies beyond the end and is held at the last page: 5 * 200 - 200 = 800.
        AssertRestsAt(800, () => view.ButtonClickScrollTo(5000));

        void AssertRestsAt(float x, Action act)
        {
            act();
            Ui.Advance(1.5);
            Assert.Equal(x, view.scrollX, 0.1f);
        }
    }

    [Fact]
    public void A_plain_table_has_ten_sections_of_three_rows_whose_cells_are_named_counted_and_pooled_by_kind()
    {
        var table = Node.With<Plain>();
        var view = table.SetupTableView(0, 0, 300, 200);
        Ui.Step();
        Assert.Equal(
            ["OVBaseTableViewHeaderCell", "OVBaseTableViewCell", "OVBaseTableViewCell"],
            Enumerable.Range(0, 3).Select(row => view.GetCellAtRow(row)!.reuseIdentifier)
        );
        Assert.Equal(
            ["VisibleCounterCellInstance_1", "VisibleCounterCellInstance_2", "VisibleCounterCellInstance_3"],
            Enumerable.Range(0, 3).Select(row => view.GetCellAtRow(row)!.Node.Name)
        );
        // Rows are 44 high. Without "above" the result is the lower edge of the row, 88 for row 1;
        // with it, the upper edge, 44.
        Assert.Equal((88, 132), (view.GetScrollYForRow(1, above: false), view.GetScrollYForRow(2, above: false)));
        Assert.Equal((0, 44), (view.GetScrollYForRow(0, above: true), view.GetScrollYForRow(1, above: true)));
        Assert.Equal(30 * 44 - 200, view.scrollableHeight);
        Assert.IsType<OVBaseTableViewHeaderCell>(view.GetCellAtRow(3));

        var entry = view.GetCellAtRow(1)!;
        // Puts the visible cells by and takes them out again: they have become visible twice, the
        // pool is empty afterwards and no new cell was made. A cell may return for another row of
        // its kind.
        view.RecalculateVisibleRowsFromScratch();
        Assert.Equal(
            (2, 2),
            (view.GetCellAtRow(1)!.m_numTimesBecameVisible, view.GetCellAtRow(2)!.m_numTimesBecameVisible)
        );
        Assert.Null(view.GetReusableCell("OVBaseTableViewCell"));
        // The rows in view, 0 to 4 of a view 200 high.
        Assert.Equal(5, table.m_numInstancesCreated);
        Assert.Contains(entry, new[] { view.GetCellAtRow(1), view.GetCellAtRow(2) });

        Assert.Equal(
            (4, true, false),
            (view.visibleRowRange.Last(), view.visibleRowRange.Contains(0), view.visibleRowRange.Contains(5))
        );
        // An empty range has no last row, so Last throws instead of returning a number before the
        // start.
        Assert.Equal("Empty range has no to()", Assert.Throws<InvalidOperationException>(() => (1..1).Last()).Message);
    }

    [Fact]
    public void A_plain_strip_names_its_cards_and_a_header_taken_again_keeps_its_label()
    {
        // A header of 88 and two cards of 44 make 176, so a view 600 wide reaches into section 3,
        // and row 6 is the header of section 2.
        const float Section = 88 + 44 + 44;
        var strip = Node.With<PlainStrip>();
        var view = strip.SetupCollectionView(0, 0, 600, 100);
        Ui.Step();

        var entry = (OVBaseCollectionViewCell)view.GetCellAtRow(2)!;
        Assert.Equal(("Row 2", "Section 0"), (entry.title.Text, entry.subtitle.Text));
        Assert.Equal("Header 2", HeaderText(view.GetCellAtRow(6)!));
        Assert.Equal(10 * Section - 600, view.scrollableWidth);
        Assert.Equal([88f, 44f, 44f, 88f], Enumerable.Range(0, 4).Select(row => view.GetCellAtRow(row)!.Node.width()));

        // The headers of sections 0 to 3 are put by as the strip moves on, and come back for later sections as they were.
        view.scrollX = 4 * Section;
        Ui.Step();
        // Row 12 is the header of section 4. It still carries the text of an earlier section,
        // because a header taken from the pool is not written again, and it has not been given a
        // second label.
        var reused = view.GetCellAtRow(12)!;
        Assert.Contains(HeaderText(reused), new[] { "Header 0", "Header 1", "Header 2", "Header 3" });
        Assert.Single(reused.Node.Children, child => child.Name == "HeaderLabel");

        static string HeaderText(ListCell header) => header.Node.Child("HeaderLabel")!.Get<Label>()!.Text;
    }

    /// <summary>
    /// The text of visible labels that have any, in no promised order; callers sort it or expect a
    /// single row.
    /// </summary>
    IEnumerable<string> Titles() => Ui.VisibleLabels.Select(label => label.Text).Where(text => text.Length > 0);

    /// <summary>
    /// One number for each section, its header counted in, so Table(50) shows rows 1 to 49. There
    /// is no gap between rows.
    /// </summary>
    Numbers Table(params int[] rows) => Table(rows, _ => 40);

    /// <summary>One section, whose header has no height, with a gap of 5 between rows.</summary>
    Numbers Table(int rows, Func<int, float> height, Padding padding = default)
    {
        // One more than asked for, to make up for the header. Spacing and padding are set after
        // the view was laid out, so it has to be reloaded.
        var table = Table([rows + 1], height);
        table.tableView.spacing = 5;
        table.tableView.padding = padding;
        table.tableView.ReloadData();
        return table;
    }

    Numbers Table(int[] rows, Func<int, float> height)
    {
        var table = Node.With<Numbers>();
        (table.Rows, table.Height) = (rows, height);
        // Data and listener are in place before the view is set up, since the first frame already
        // asks for rows and heights.
        table.Selected += _selected.Add;
        table.SetupTableView(10, 20, 300, 200);
        Ui.Step();
        return table;
    }

    /// <summary>
    /// A table whose sections and heights a test can change while it runs; the change shows after a
    /// reload.
    /// </summary>
    sealed class Numbers : OVBaseTableViewController
    {
        public int[] Rows { get; set; } = [];

        public Func<int, float> Height { get; set; } = _ => 40;

        public override int GetNumberOfSectionsForTableView(TableView tableView) => Rows.Length;

        public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) => Rows[section];

        public override float GetHeightForIndexPathInTableView(TableView tableView, TBIndexPath indexPath) =>
            indexPath.row == 0 ? 0 : Height(indexPath.row);

        public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
        {
            var cell = DequeueCell(indexPath);
            // The cell may come from the pool with another row's title, so the text is set every
            // time. The number counts within the section.
            cell.title.Text = $"Row {indexPath.row}";
            return cell;
        }
    }

    /// <summary>
    /// Overrides nothing, so the test sees the base controller's own defaults.
    /// </summary>
    sealed class Plain : OVBaseTableViewController;

    sealed class PlainStrip : OVBaseCollectionViewController;

    /// <summary>
    /// One section of six rows, the first a header without width, which leaves five pages of 200.
    /// </summary>
    sealed class Pages : OVBaseCollectionViewController
    {
        public override int GetNumberOfSectionsForCollectionView(CollectionView collectionView) => 1;

        public override int GetNumberOfRowsForCollectionViewInSection(CollectionView collectionView, int section) => 6;

        public override float GetWidthForRowInCollectionView(CollectionView collectionView, int row) =>
            row == 0 ? 0 : 200;

        public override ListCell GetCellForCollectionViewAtIndexPath(
            CollectionView collectionView,
            TBIndexPath indexPath
        ) => DequeueCell(indexPath);
    }
}
