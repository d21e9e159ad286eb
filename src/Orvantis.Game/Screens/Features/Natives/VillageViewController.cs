/*
 * Builds the screen of one village and keeps it current. BuildViews takes the village that the
 * caller left in the segue store, then makes the header, the switch row, the missions table and
 * the side panel, in that order, and opens the details. A tap on a row goes through RowTapped,
 * which asks the table what the row holds: a mission opens in the panel, while the invitation
 * leads to OfferMissions. Refresh runs on a timer and redraws the header, the table and the
 * mission page, if one is open.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Features;

/// <summary>One native village: its header and its missions at the left, and its details or one mission at the right.</summary>
public sealed class VillageViewController : SiteScreen
{
    const float Margin = 20;
    const float SlideSeconds = 0.3f;
    const double RefreshSeconds = 2;

    OVVillage _village = null!;
    SiteHeader _header = null!;
    VillageMissionsTableViewController _table = null!;
    SidePanel _panel = null!;
    Node _switches = null!;
    /// <summary>
    /// Null while the details are shown, which is how Refresh knows that there is no mission page
    /// to redraw.
    /// </summary>
    VillageMissionPage? _missionPage;

    public void Refresh()
    {
        _header.Refresh();
        _table.tableView.ReloadData();
        _missionPage?.Refresh();
    }

    public void UpdateSwitchButtons() =>
        SiteSwitches.Arrange(_switches, OVVillage.allVillages(), _village, _table.tableView.Node);

    /// <summary>
    /// The header runs this too. The mission page is let go first, so that the timed Refresh no
    /// longer reaches a page the details have replaced.
    /// </summary>
    public void AddNativesInfoPanel()
    {
        _missionPage = null;
        new VillageDetailsPage(_village, _panel.Open(lockList: true)).Show();
    }

    protected override void OnBack() => Scene.Load(SceneNames.Main);

    protected override void BuildViews()
    {
        // The village has to be in the store under this key before the scene loads, as everything
        // below is built on it.
        _village = AppDelegate.Instance.Segue<OVVillage>(SiteNavigation.VillageKey)!;
        _header = new(_village, ScreenWidth / 2, mainCanvas, AddNativesInfoPanel);
        _switches = SiteSwitches.AddRow(mainCanvas, Margin);
        _table = new Node("missionsTable").Add(new VillageMissionsTableViewController(_village));
        // The table is as wide as the switch row, so the row has to exist first.
        _table.SetupTableView(0, 0, _switches.width(), ScreenHeight).spacing = 3;
        _table.Selected += RowTapped;
        _panel = new(mainCanvas, 0, SlideSeconds, _table);
        AddCloseButton();

        UpdateSwitchButtons();
        AddNativesInfoPanel();
        // The timer below waits a full interval before its first run, so the first redraw is made
        // here.
        Refresh();
        Every(RefreshSeconds, RefreshSeconds, Refresh);
    }

    void RowTapped(TBIndexPath path)
    {
        // Only the invitation asks MayAct; a mission can be looked at without it.
        if (_table.MissionAt(path.row) is { } mission)
            _missionPage = new(mission, _panel.Open(lockList: true), Refresh);
        else if (Prompts.MayAct())
            OfferMissions();
    }

    /// <summary>
    /// The cases are tried in order: without a city and at least one inhabitant, the player hears
    /// of that first, even if the village is abandoned too. The only answer to the abandoned notice
    /// leaves the screen.
    /// </summary>
    void OfferMissions()
    {
        if (Game.cities.Count == 0 || Game.population() < 1)
            Presenter.Show(
                new MessagePopup(
                    stringForKey("Boots on the Ground"),
                    stringForKey(
                        "Before we can contact the natives, we need to establish a presence on %@.\n\nOnce we establish our first city and get a permanent population living there, we can begin reaching out to the natives of %@.",
                        Game.localizedPlanetName(),
                        _village.name
                    )
                )
                {
                    Image = Game.factionCharacter(true),
                }
            );
        else if (!_village.IsInhabited())
            Prompts.Ask(
                stringForKey("Village Abandoned"),
                stringForKey(
                    "The village of %@ has been abandoned.\n\nOnce a thriving community of %@ natives, every single villager has either died or been driven off. The village is now a ghost town, and already fading into history.",
                    _village.name,
                    OVConstants.OVFormatPopulation(_village.originalPopulation)
                ),
                "Icon_Natives",
                new(stringForKey("Ok"), OnBack)
            );
        else
            SiteNavigation.Go(NewNativeMissionViewController.VillageKey, _village);
    }

    sealed class Cues : ICueHandler<SiteRemoved>
    {
        public void Handle(SiteRemoved cue) => Active<VillageViewController>()?.UpdateSwitchButtons();
    }
}

/// <summary>The running mission or an invitation to send one, and then the finished ones, newest first.</summary>
internal sealed class VillageMissionsTableViewController(OVVillage village) : OVBaseTableViewController
{
    public override int GetNumberOfSectionsForTableView(TableView tableView) => 1;

    /// <summary>
    /// Row 0 stands for the running mission, and one with an empty title counts as none. The other
    /// rows count back from the end of the list: with three missions, row 1 is missions[2] and row
    /// 3 is missions[0].
    /// </summary>
    public OVNativeMission? MissionAt(int row) =>
        row > 0 ? village.missions[^row]
        : village.currentMission is { title.Length: > 0 } running ? running
        : null;

    public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) =>
        village.missions.Count + 1;

    public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        if (MissionAt(indexPath.row) is not { } mission)
            return DequeueCell(indexPath, "invitation")
                .Showing(
                    village.hasBeenContacted
                        ? stringForKey("+ Begin New Mission")
                        : stringForKey("+ Make First Contact")
                );
        var cell = DequeueCell(indexPath);
        cell.Node.addOutline();
        // Only finished missions are asked for their result; the running one gets just a caption.
        return indexPath.row == 0
            ? cell.Showing(stringForKey("(Mission Underway)"))
            : cell.ShowingMission(mission, mission.FinalResult(), withIcon: true);
    }
}
