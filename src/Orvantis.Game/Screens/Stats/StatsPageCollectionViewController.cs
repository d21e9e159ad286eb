using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Stats;

public enum TimeRatio
{
    Minute,
    Hour,
    Day,
}

/// <summary>The cards of the statistics, one to a page.</summary>
public sealed class StatsPageCollectionViewController(OVGame game) : OVBaseCollectionViewController
{
    public override int GetNumberOfSectionsForCollectionView(CollectionView collectionView) => 1;

    const int IshtarPage = 8;
    const float DescriptionHeight = 48;

    static readonly (int Minutes, string Plain, string Highlighted)[] Units =
    [
        (1, Key("%@/min"), Key("%@/<color=#00ffffff>min</color>")),
        (60, Key("%@/hour"), Key("%@/<color=#00ffffff>hour</color>")),
        (1440, Key("%@/day"), Key("%@/<color=#00ffffff>day</color>")),
    ];

    TimeRatio _timeRatio;

    public IReadOnlyList<string> Icons { get; } =
    [
        "Icon_Stats",
        .. Enumerable.Range(0, 6).Select(zone => $"Zone_{zone}"),
        "Icon_Outpost",
        .. game.IsInBundle(OVWorldBundle.HistoricalEarths) ? ["Icon_Ishtar"] : Array.Empty<string>(),
    ];

    public int Page => (int)MathF.Round(collectionView.scrollX / PageWidth);

    float PageWidth => collectionView.Node.width();

    /// <summary>A gain too slow to show in the chosen unit is shown in a longer one.</summary>
    public static TimeRatio UnitFor(double perMinute, TimeRatio chosen) =>
        perMinute is <= 0 or >= 1 ? chosen
        : perMinute * 60 >= 1 && chosen != TimeRatio.Day ? TimeRatio.Hour
        : perMinute * 1440 >= 1 ? TimeRatio.Day
        : chosen;

    public void pageTapped(int index) => collectionView.ButtonClickScrollTo(index * PageWidth);

    public override int GetNumberOfRowsForCollectionViewInSection(CollectionView collectionView, int section) =>
        Icons.Count;

    public override float GetWidthForRowInCollectionView(CollectionView collectionView, int row) =>
        collectionView.Node.width();

    public override ListCell GetCellForCollectionViewAtIndexPath(CollectionView collectionView, TBIndexPath indexPath)
    {
        var cell = DequeueCell<PageCell>(indexPath);
        cell.Node.DestroyChildren();
        if (indexPath.row == 0)
            new GaugeCards(game, pageTapped).FillSummary(cell.Node);
        else if (indexPath.row == IshtarPage)
            new GaugeCards(game, pageTapped).FillIshtar(cell.Node);
        else
            FillLedger(cell.Node, indexPath.row);
        return cell;
    }

    void FillLedger(Node cell, int index)
    {
        var page = LedgerPage.Of(game, index);
        var card = new StatsCard(cell, Icons[index], page.Title);
        card.AddCornerNote(page.CornerNote);
        var description = UIKit.addScrollTextView(
            12,
            StatsCard.TitleHeight,
            card.Width - 24,
            DescriptionHeight,
            card.Window
        );
        description.MinSize = 8;
        description.Styled(page.Description, 11, Color.White.WithAlpha(0.85f), TextAlignment.UpperLeft);

        var top = card.AddColumnTitles(
            StatsCard.TitleHeight + DescriptionHeight + 2,
            page.LeftTitle,
            stringForKey("INCREASE")
        );
        AddList(page.Ledger.Left, 10);
        AddList(page.Ledger.Right, card.Width / 2 + 5);

        var unit = UnitFor(page.Ledger.Rate, _timeRatio);
        var (minutes, plain, highlighted) = Units[(int)unit];
        var rate = stringForKey(
            unit == _timeRatio ? plain : highlighted,
            page.Ledger.Format(page.Ledger.Rate * minutes)
        );
        card.AddFigures(page.Current, (stringForKey("growth"), rate), page.Goal);
        card.AddButton(
            card.FigureFrame(1),
            "centerButton",
            () =>
            {
                _timeRatio = (TimeRatio)(((int)unit + 1) % Units.Length);
                collectionView.ReloadData();
            }
        );
        if (page.Cover is { } reason)
            card.Cover(reason, page.CoverLeadsToBiosphere ? OpenBiosphere : null);

        void AddList(LedgerColumn column, float left)
        {
            var area = UIKit
                .addPanel(
                    left,
                    top,
                    card.Width / 2 - 15,
                    card.BodyBottom - top - 3,
                    card.Window,
                    Color.Black.WithAlpha(0.3f)
                )
                .Node;
            new Node("Ledger", area)
                .Add(new LedgerTable(column.Rows, SiteNavigation.Examine))
                .SetupTableView(0, 2, area.width(), area.height() - 4, area);
        }
    }

    static void OpenBiosphere()
    {
        AppDelegate.Instance.hexButtonLastTapped = HexMenu.Biosphere;
        StatsPageViewController.goBack();
    }

    sealed class PageCell : ListCell;
}
