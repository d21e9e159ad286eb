/*
 * Lays out one organism as a flat list of rows, each holding its own drawing action and height, so
 * the table callbacks just look a row up by its index. Show builds the list and reloads the table,
 * and Redraw fills a cell from its row. The slider writes to the organism and then has the rows
 * marked FollowsSlider drawn again, which keeps the title and cost in step with it. AddTo sets the
 * table up before calling Show, since Show ends in a reload.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Features;

/// <summary>One species as the model sees it, section by section, with a slider for its conservation or culling.</summary>
internal sealed partial class OrganismTableViewController : OVBaseTableViewController
{
    public override int GetNumberOfSectionsForTableView(TableView tableView) => 1;

    const float StandardHeight = 44;

    /// <param name="FollowsSlider">Drawn again whenever the conservation changes.</param>
    sealed record Row(Action<Node> Draw, float Height = StandardHeight, bool FollowsSlider = false);

    /// <summary>
    /// Starts empty, so a table that asks for its rows before Show gets a count of zero instead of
    /// a null list.
    /// </summary>
    List<Row> _rows = [];
    OVOrganism _organism = null!;

    public static OrganismTableViewController AddTo(Node panel, OVOrganism organism)
    {
        var table = Node.With<OrganismTableViewController>("OrganismTable");
        table.SetupTableView(0, 0, panel.width(), panel.height(), panel);
        table.Show(organism);
        return table;
    }

    public void Show(OVOrganism organism)
    {
        _organism = organism;
        // The spreads are run through here, so the number and order of rows stay fixed until the
        // next Show. What the conservation rows display is still read from _organism each time
        // they are drawn.
        _rows =
        [
            new(DrawSummary, Height: 160),
            .. Section(OrganismHelp.Environment, EnvironmentRows()),
            .. Section(OrganismHelp.SupportReceived, ReceivedRows()),
            .. Section(
                OrganismHelp.Modifiers,
                ModifierRows(),
                ShowsPredation ? OrganismHelp.Predation(organism) : null
            ),
            .. Section(OrganismHelp.Conservation, [new(DrawConservation, FollowsSlider: true), new(DrawSlider)]),
            .. Section(OrganismHelp.Health, HealthRows()),
            .. Section(OrganismHelp.SupportOffered, OfferedRows()),
            .. Section(OrganismHelp.Effects, EffectRows()),
            .. Section(OrganismHelp.Genes, Enumerable.Range(0, OrganismDesign.GeneCount).Select(GeneRow)),
        ];
        tableView.ReloadData();
    }

    public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) => _rows.Count;

    public override float GetHeightForRowInTableView(TableView tableView, int row) => _rows[row].Height;

    public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath) =>
        Redraw(DequeueHeader(indexPath), indexPath.row);

    /// <summary>
    /// Puts a heading of standard height before the rows, even when there are none; the
    /// conservation section thus takes three rows. helpInstead changes what the question button
    /// opens, while the title stays that of the topic.
    /// </summary>
    static IEnumerable<Row> Section(OrganismHelp topic, IEnumerable<Row> rows, OrganismHelp? helpInstead = null) =>
        rows.Prepend(new(cell => DrawHeading(cell, topic.Title, helpInstead ?? topic)));

    static void DrawHeading(Node cell, string titleKey, OrganismHelp help)
    {
        // The title ends at width - 78 and the ring starts at width - 70, which leaves 8 between
        // them.
        const float ringSide = 22;
        var width = cell.width();
        UIKit.addImage(10, 13, 24, 24, cell).Showing(LifeViews.GeneticsIcon, UIKit.Glow);
        // Room above the rule for a heading of two long words to take two lines, about the middle of one.
        UIKit
            .addLabel<Label>(42, 8, width - 120, 34, cell, "titleLabel")
            .Styled(stringForKey(titleKey), 17, alignment: TextAlignment.MiddleLeft)
            .LetterSpacing = 3;
        UIKit.addPanel(10, StandardHeight - 2, width - 20, 1, cell, UIKit.Glow.WithAlpha(0.6f));

        // Clear of the corner, where the gene editor has its close button.
        var button = UIKit.addIconButton(width - 48 - ringSide, 14, ringSide, ringSide, cell).Named($"Help {titleKey}");
        button.Image.Showing("Bio_SupportCircle", UIKit.Glow);
        button.Node.AddText(new(0, 0, ringSide, ringSide), "?", 14, Color.White);
        button.Clicked += help.Show;
    }

    ListCell Redraw(ListCell cell, int row)
    {
        // Drawing actions add nodes to the cell, so without this a second drawing would lie on top
        // of the first.
        cell.Node.DestroyChildren();
        _rows[row].Draw(cell.Node);
        return cell;
    }

    void DrawConservation(Node cell)
    {
        // Conservation is held as a fraction: 0.25 becomes 25. A negative value selects the
        // culling title and keeps its sign.
        var percent = FormatNumber(_organism.conservation * 100);
        var title = _organism.conservation switch
        {
            > 0 => stringForKey("Conservation: +%.0f%% Health", percent),
            < 0 => stringForKey("Culling: %.0f%% Health", percent),
            _ => stringForKey("NO CONSERVATION"),
        };
        cell.AddText(new(0, 7, cell.width(), 18), title, 14, Color.White);
        cell.AddText(
            new(0, 25, cell.width(), 18),
            stringForKey("%@/min", OVFormatCurrency(_organism.conservationCost())),
            13
        );
    }

    void DrawSlider(Node cell)
    {
        var slider = UIKit.addSlider(30, 10, cell.width() - 60, 20, cell);
        // The bar is kept before Fill is cleared, because ShowValue places it by its anchors from
        // then on.
        var bar = slider.Fill!;
        (slider.Fill, slider.Min) = (null, -1);
        ShowValue();
        slider.Changed += value =>
        {
            _organism.SetConservation(value);
            ShowValue();
            // The slider's own row is not marked, since redrawing it would destroy the slider
            // during a drag. A row without a cell is skipped and reads the current value when it
            // is next drawn.
            for (var row = 0; row < _rows.Count; row++)
                if (_rows[row].FollowsSlider && tableView.GetCellAtRow(row) is { } shown)
                    Redraw(shown, row);
        };

        // The bar grows from the middle, to either side.
        void ShowValue()
        {
            // Reads the value back from the organism, so the slider shows what SetConservation
            // stored, whatever was dragged.
            slider.SetQuietly((float)_organism.conservation);
            // A fraction of 0.75 gives anchors 0.5 to 0.75, one of 0.3 gives 0.3 to 0.5, and 0.5
            // leaves no width.
            bar.Stretch();
            (bar.AnchorMin, bar.AnchorMax) = (
                new(Math.Min(0.5f, slider.Fraction), 0),
                new(Math.Max(0.5f, slider.Fraction), 1)
            );
        }
    }
}
