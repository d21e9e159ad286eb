/*
 * Ties the bar of pages, the balances and the row of cards together. BuildViews creates them and
 * selects the first page; later taps on the bar reach Select, which lights the segment and has
 * contentView show the page. On every refresh, which a timer repeats each second, contentView
 * fetches its entries from ContentArrayForIndex and raises Refreshed, and Refresh here then
 * updates the balances, the rewards count and the empty notice. The chosen page outlives a rebuild
 * in the presetButtonTag of AppDelegate, written by KeepPageOnRebuild and read by BuildViews.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Store;

/// <summary>The store: the player's balances, a bar of pages, and the chosen page as a row of cards.</summary>
public sealed class StorePageViewController : SiteScreen
{
    const float Margin = 10;
    const float CardsTop = 104;
    const float TallestCard = 330;

    readonly Dictionary<StorePage, OVToggleButton> _segments = [];

    /// <summary>The chosen page's cards.</summary>
    internal StorePageCollectionViewController contentView { get; private set; } = null!;
    Label _credits = null!;
    Label _points = null!;
    Label _empty = null!;
    Label _rewardsLabel = null!;
    /// <summary>
    /// No count equals -1, so the first Refresh writes the label even when there are no rewards.
    /// </summary>
    int _rewardsCurrntCount = -1;
    StorePage _page;

    /// <summary>The entries of a page. The open store's balances are brought up to date at each call.</summary>
    public static List<StoreEntry> ContentArrayForIndex(StorePage page)
    {
        // The last arm serves Rewards, along with any value not named above it.
        List<StoreEntry> entries = page switch
        {
            StorePage.Featured => StoreCatalogue.Featured(),
            StorePage.Credits => StoreCatalogue.Credits(),
            StorePage.Governors => StoreCatalogue.Governors(),
            StorePage.ZorvanePoints or StorePage.PlayableWorlds or StorePage.FastForward => [],
            _ => StoreCatalogue.Rewards(),
        };
        Active<StorePageViewController>()?.UpdateZPCount();
        return entries;
    }

    public void Select(StorePage page)
    {
        // Merchandise has no cards of its own, so it returns before _page or contentView changes.
        if (page == StorePage.Merchandise)
        {
            if (BKAppDelegate.HasInternetConnection())
                Open<ShopifyStore>();
            else
            {
                // The page on show stays, and so does its lit segment.
                LightSegment(_page);
                ControlPanelManager.NoInternetPopup();
            }
            return;
        }
        LightSegment(_page = page);
        contentView.Show(page);
    }

    void LightSegment(StorePage page)
    {
        foreach (var (segmentPage, button) in _segments)
            button.setIsToggled(segmentPage == page);
    }

    protected override void BuildViews()
    {
        ReportVisit();
        UIKit
            .addLabel(130, 8, ScreenWidth - 260, 46, mainCanvas)
            .Styled(stringForKey("Orvantis Store"), 34, font: UIKit.ThinFont);
        AddCornerButton("<", 0, OnBack);
        // The balances must exist before the cards do, since AddTo fetches entries at once and
        // that can call UpdateZPCount on this screen.
        _credits = AddBalance(12, "Currency_Credits");
        _points = AddBalance(33, "Currency_ZP");
        AddSegments();

        // Cards grow no taller than TallestCard, and spare room is split above and below. At a
        // height of 480 the room is 366, so the area is 330 tall and starts at 104 + 18 = 122.
        var room = ScreenHeight - CardsTop - Margin;
        var height = Math.Min(room, TallestCard);
        var area = UIKit.addView(0, CardsTop + (room - height) / 2, ScreenWidth, height, mainCanvas);
        _empty = UIKit.addLabel(0, 0, ScreenWidth, height, area).Styled(stringForKey("No Offers Available"), 20);
        contentView = StorePageCollectionViewController.AddTo(area, StorePage.Featured);
        // AddTo has already refreshed once, before anyone listened. The Select below, or else the
        // next timed refresh, raises the event again and fills in the count and the notice.
        contentView.Refreshed += Refresh;

        Scene.Unloading += KeepPageOnRebuild;

        var app = AppDelegate.Instance;
        var preset = app.presetButtonTag;
        // Used up here, so that the next visit starts at Featured, and KeepPageOnRebuild can take
        // -1 to mean that no page is waiting.
        app.presetButtonTag = -1;
        Select(preset == -1 ? StorePage.Featured : (StorePage)preset);
    }

    /// <summary>
    /// Scene's event outlives this screen, and would go on holding and calling it if the handler
    /// stayed.
    /// </summary>
    protected override void OnDestroy() => Scene.Unloading -= KeepPageOnRebuild;

    protected override void OnBack() => Scene.Load(SceneNames.Main);

    static void ReportVisit()
    {
        KestruneSDK.Analytics.TrackScreenChange("zp_store");
        AnalyticsController.Instance.LogCustom(
            "ZP Store Visited",
            new() { ["Has Visited Store"] = OVArchiver.LoadBool(OVHasVisitedStoreUDKey).ToString() }
        );
        // Saved only after the report has read it, so the event tells whether there was an earlier
        // visit.
        OVArchiver.Save(true, OVHasVisitedStoreUDKey);
    }

    void KeepPageOnRebuild(string nextScene)
    {
        // Only a reload of the same scene keeps the page, and a page already requested through the
        // tag isn't overwritten.
        if (nextScene == Scene.ActiveName && AppDelegate.Instance.presetButtonTag == -1)
            AppDelegate.Instance.presetButtonTag = (int)contentView.sectionIndex;
    }

    Label AddBalance(float y, string icon)
    {
        const float Side = 17,
            Width = 100;
        UIKit.addImage(ScreenWidth - Margin - Side, y, Side, Side, mainCanvas).Showing(icon);
        // The label ends 5 short of the icon: on a 640 wide screen it spans 508 to 608 and the
        // icon starts at 613.
        var label = UIKit.addLabel(ScreenWidth - Margin - Side - 5 - Width, y, Width, Side, mainCanvas);
        label.LetterSpacing = 2;
        return label.Styled("", 13, Color.White, TextAlignment.MiddleRight, UIKit.LightFont);
    }

    void AddSegments()
    {
        List<(StorePage Page, string Title)> pages =
        [
            (StorePage.Featured, Key("Featured")),
            (StorePage.Credits, Key("Credits")),
            (StorePage.Governors, Key("Governors")),
        ];
        // Without a value for this setting the Merch segment stays out.
        if (KSUtils.GetValue(OQRemoteResources.Instance.Store, "shopify_enabled", false))
            pages.Add((StorePage.Merchandise, Key("Merch")));
        pages.Add((StorePage.Rewards, Key("Rewards")));

        var bar = UIKit.addSegmentControl(Margin, 64, ScreenWidth - 2 * Margin, 30, mainCanvas);
        foreach (var (page, title) in pages)
            _segments[page] = bar.AddButton(title);
        _rewardsLabel = _segments[StorePage.Rewards].textLabel;
        // The bar reports a position, so buttons must be added in the order of pages; Rewards is
        // fourth or fifth depending on Merch.
        bar.IndexChanged += index => Select(pages[index].Page);
    }

    /// <summary>Shows the player's balances as they are now.</summary>
    public void UpdateZPCount()
    {
        _points.Text = OVFormatZorvanePoints(Prompts.PointsBalance);
        _credits.Text = OVFormatCurrency(Game.money);
    }

    void Refresh()
    {
        UpdateZPCount();
        var rewards = StoreCatalogue.Rewards().Count;
        // Refresh runs about every second, so the caption is rebuilt only when the count has
        // changed.
        if (rewards != _rewardsCurrntCount)
            (_rewardsLabel.Text, _rewardsCurrntCount) = (
                $"{stringForKey("Rewards")} ({FormatNumber(rewards)})",
                rewards
            );
        _empty.Node.Active = contentView.contentArray.Count == 0;
    }
}
