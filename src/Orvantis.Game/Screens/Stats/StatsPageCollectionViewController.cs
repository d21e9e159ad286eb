using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Stats;

public enum TimeRatio
{
    Minute,
    Hour,
    Day,
}

/// <summary>The cards of the statistics, one to a page.</summary>
public sealed partial class StatsPageCollectionViewController(OVGame game) : OVBaseCollectionViewController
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

    /// <summary>The screen that shows the cards, which turns to a page that a card links to.</summary>
    public StatsPageViewController controller { get; set; } = null!;

    /// <summary>The unit of every rate on the page; each visit starts by the minute.</summary>
    public TimeRatio timeRatio { get; private set; }

    /// <summary>The unit each rate's button was first shown in or last switched to.</summary>
    readonly Dictionary<ZKButton, TimeRatio> buttonsTimeRatio = [];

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

    /// <summary>Opens a site, and comes back to this card afterwards.</summary>
    public void OVSiteWasTapped(OVSite selectedCity, int currentSheet)
    {
        StatsPageViewController.statsSheetNumber = currentSheet;
        SiteNavigation.Examine(selectedCity);
    }

    /// <summary>Writes a rate, given by the minute, in a unit; a unit that differs from the page's stands out.</summary>
    public static void UpdateGrowthRateLable(
        TimeRatio timeRatioOverRide,
        Label text,
        double currentRate,
        bool currencyFormat,
        bool colorHighlight
    )
    {
        var (minutes, plain, highlighted) = Units[(int)timeRatioOverRide];
        var amount = currentRate * minutes;
        text.Text = stringForKey(
            colorHighlight ? highlighted : plain,
            currencyFormat ? OVConstants.OVFormatCurrencyWithPlus(amount) : OVConstants.OVAddPlusIfNecessary(amount, 0)
        );
    }

    /// <summary>Shows a rate in the page's unit, or in a longer one where it is too slow to read.</summary>
    public void SetAutoTimeframe(ZKButton button, Label text, double currentRate, bool currencyFormat)
    {
        var ratio = UnitFor(currentRate, timeRatio);
        buttonsTimeRatio.TryAdd(button, ratio);
        UpdateGrowthRateLable(ratio, text, currentRate, currencyFormat, colorHighlight: ratio != timeRatio);
    }

    /// <summary>Moves the whole page on to the unit after the one this button shows.</summary>
    public void ChangeCurrentTimeframe(ZKButton button, Label text, double currentRate, bool currencyFormat)
    {
        var shown = buttonsTimeRatio.GetValueOrDefault(button, timeRatio);
        timeRatio = (TimeRatio)(((int)shown + 1) % Units.Length);
        if (buttonsTimeRatio.ContainsKey(button))
            buttonsTimeRatio[button] = timeRatio;
        collectionView.ReloadData();
        UpdateGrowthRateLable(timeRatio, text, currentRate, currencyFormat, colorHighlight: false);
    }

    public override int GetNumberOfRowsForCollectionViewInSection(CollectionView collectionView, int section) =>
        Icons.Count;

    public override float GetWidthForRowInCollectionView(CollectionView collectionView, int row) =>
        collectionView.Node.width();

    public override ListCell GetCellForCollectionViewAtIndexPath(CollectionView collectionView, TBIndexPath indexPath)
    {
        var cell = DequeueCell<PageCell>(indexPath);
        cell.Node.DestroyChildren();
        if (indexPath.row == 0)
            new GaugeCards(game, page => controller.pageTapped(page)).FillSummary(cell.Node);
        else if (indexPath.row == IshtarPage)
            new GaugeCards(game, page => controller.pageTapped(page)).FillIshtar(cell.Node);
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

        var (rate, isMoney) = (page.Ledger.Rate, page.Ledger.IsMoney);
        var text = card.AddFigures(page.Current, (stringForKey("growth"), ""), page.Goal);
        ZKButton button = null!;
        button = card.AddButton(
            card.FigureFrame(1),
            "centerButton",
            () => ChangeCurrentTimeframe(button, text, rate, isMoney)
        );
        if (!game.paused)
            SetAutoTimeframe(button, text, rate, isMoney);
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
            var list = UIKit.addScrollView(4, 2, area.width() - 8, area.height() - 4, area);
            list.Node.Name = "Ledger";
            FillList(list, column, index);
        }
    }

    static void OpenBiosphere()
    {
        AppDelegate.Instance.hexButtonLastTapped = HexMenu.Biosphere;
        StatsPageViewController.goBack();
    }

    sealed class PageCell : ListCell;
}
