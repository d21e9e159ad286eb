/*
 * Runs the screen of a single site, taken from the segue that opened it. BuildViews creates the
 * header, switch row, list and side panel, and a timer then calls refreshFacilities to keep them
 * in step with the running game. A tap on the list goes through RowTapped, which opens a page for
 * an entry or starts building for the build row. Show puts each page into the panel and records it
 * in _page, which is what later refreshes act on.
 */
using static Orvantis.Game.Screens.Sites.SiteViews;
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

/// <summary>One city, moon or outpost: its header and its list at the left, and a page of details at the right.</summary>
public sealed partial class ExamineCityViewController : SiteScreen
{
    const string MoonAchievement = "settle_a_moon";
    const float Margin = 20;
    const float SlideSeconds = 0.3f;
    const double RefreshSeconds = 2;

    SiteHeader _header = null!;
    FacilitiesListTableViewController _table = null!;
    SidePanel _panel = null!;
    /// <summary>
    /// Null only until BuildViews shows the details page.
    /// </summary>
    SitePage? _page;
    ZKButton _closeButton = null!;
    Node _switches = null!;

    public OVSite site { get; private set; } = null!;

    /// <summary>Brings the header, the list and the open page up to date.</summary>
    public void refreshFacilities()
    {
        _header.Refresh();
        _table.Reload();
        // A page whose subject no longer exists cannot be refreshed, so the site's details take
        // its place.
        if (_page is { IsGone: true })
            addCityStatsInfoPanel();
        else
            _page?.Refresh();
        OfferStepAfterConstruction();
    }

    /// <summary>
    /// A moon is switched only with the other moons in orbit; any other site uses the full list of
    /// sites.
    /// </summary>
    public void UpdateSwitchButtons() =>
        SiteSwitches.Arrange(
            _switches,
            site is OVMoon ? [.. Game.orbit.moons] : OVSite.allSites(),
            site,
            _table.tableView.Node
        );

    public void addCityStatsInfoPanel() => Show(new SiteDetailsPage(this), lockTable: true);

    /// <summary>
    /// Any last screen other than the statistics, or none recorded, leads to the main scene.
    /// </summary>
    public void goBack() =>
        Scene.Load(
            AppDelegate.Instance.Segue<string>(BKAppDelegate.LastViewController) == SceneNames.Stats
                ? SceneNames.Stats
                : SceneNames.Main
        );

    protected override void OnBack() => goBack();

    /// <summary>
    /// The order matters: the site feeds the header and list, the switch row gives the list its
    /// width, and the tutorial needs filled rows to find their frames.
    /// </summary>
    protected override void BuildViews()
    {
        site = AppDelegate.Instance.Segue<OVSite>(SiteNavigation.SiteKey)!;
        _header = new(site, ScreenWidth / 2, mainCanvas, addCityStatsInfoPanel);
        _switches = SiteSwitches.AddRow(mainCanvas, Margin);
        _table = Node.With<FacilitiesListTableViewController>("SitesTable");
        _table.site = site;
        _table.SetupTableView(0, 0, _switches.width(), ScreenHeight).spacing = 3;
        // During the tutorial the list cannot scroll, as rows would slide away from the frames
        // highlighted for them.
        _table.tableView.Vertical = Tutorial.IsComplete;
        _table.Selected += RowTapped;
        _panel = new(mainCanvas, 0, SlideSeconds, _table);
        _closeButton = AddCloseButton();

        UpdateSwitchButtons();
        addCityStatsInfoPanel();
        refreshFacilities();
        // The first timed refresh can wait its 2 seconds because one has just been made directly.
        Every(RefreshSeconds, RefreshSeconds, refreshFacilities);
        OfferTutorialSteps();
        // Reported whenever a populated moon is opened; a moon with a population of 0 does not
        // count.
        if (site is OVMoon { population: > 0 })
            GameServices.ReportAchievement(MoonAchievement);
    }

    /// <summary>
    /// The page is stored before the panel opens, so _page already names the new one while the old
    /// one gives way.
    /// </summary>
    void Show(SitePage page, bool lockTable = false) => (_page = page).ShowIn(_panel.Open(lockTable));

    void RowTapped(TBIndexPath path)
    {
        switch (_table.EntryAt(path))
        {
            case OVFacility facility:
                Show(new FacilityPage(this, facility));
                break;
            case OVMine mine:
                Show(new MinePage(this, mine));
                break;
            // Null stands for the build row. MayAct guards only this case, so entries can be
            // looked at even when acting is not allowed.
            case null when Prompts.MayAct():
                BuildRowTapped();
                break;
        }
    }

    /// <summary>
    /// Free slots are tested before the purchase is considered. A full moon matches no branch, so
    /// its row does nothing.
    /// </summary>
    void BuildRowTapped()
    {
        if (site is OVOutpost outpost)
            SiteNavigation.Prospect(outpost);
        else if (site is OVCity city && city.FacilitySlotsAvailable() > 0)
            NewFacilityViewController.OpenFor(city);
        else if (site is OVCity full and not OVMoon)
            OfferExtraSlot(full);
    }

    static void OfferExtraSlot(OVCity city)
    {
        // Read once, so the amount tested, quoted and finally charged is the same even if time
        // passes under the popup.
        var cost = city.ExtraSlotCost();
        if (!Hurry.CanAfford(cost))
        {
            Prompts.NotEnoughPoints(
                Key("Adding an extra facility now would cost %d %@, while you currently only have %d."),
                cost,
                OutpostIcon
            );
            return;
        }
        Prompts.Confirm(
            stringForKey("Add New Facility"),
            stringForKey(
                "Adding an extra facility immediately will cost %d %@.\n\nAre you sure you want to continue?",
                FormatNumber(cost),
                Prompts.PointsUnit(cost)
            ),
            OutpostIcon,
            () =>
            {
                // The purchase can still fail at this point, and then the building screen stays
                // closed.
                if (city.TryBuySlot(cost))
                    NewFacilityViewController.OpenFor(city, cost);
            }
        );
    }

    sealed class Cues : ICueHandler<SiteRemoved>
    {
        /// <summary>
        /// The cue may come while another screen is open; Active then gives null and nothing
        /// happens.
        /// </summary>
        public void Handle(SiteRemoved cue) => Active<ExamineCityViewController>()?.UpdateSwitchButtons();
    }
}
