/*
 * Lets the player pick a mission for one village and begin it. BuildViews takes the village from
 * the segue, fills the table and opens a side panel page for the row selected; the button there
 * leads to ConfirmBeginMission, which checks the cost and the village before starting.
 * refreshFacilities swaps in a newly compiled list while the screen is up. The table controller
 * shows either one flat section or a section per mission type, and MissionAt turns a path back
 * into its mission under the same layout.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Features;

/// <summary>The missions on offer at a village, with the terms of the chosen one beside them.</summary>
public sealed class NewNativeMissionViewController : SiteScreen
{
    /// <summary>
    /// The village must be stored under this key before the screen is built, because BuildViews
    /// uses it without a null check.
    /// </summary>
    public const string VillageKey = "NewNativeMissionViewController.site";

    const float Margin = 10;
    const float SlideSeconds = 0.3f;

    OVVillage _village = null!;
    SidePanel _panel = null!;
    /// <summary>
    /// Set in BuildViews, which must have run before refreshFacilities is called.
    /// </summary>
    NewNativeMissionsTableViewController _table = null!;

    protected override void OnBack() => SiteNavigation.Examine(_village);

    protected override void BuildViews()
    {
        _village = AppDelegate.Instance.Segue<OVVillage>(VillageKey)!;
        var width = ScreenWidth / 2 - 2 * Margin;
        UIKit
            .addLabel(Margin, 8, width, 30, mainCanvas)
            .Styled(Prompts.Upper(stringForKey("Available Missions")), 20, Color.White)
            .LetterSpacing = 2;
        UIKit
            .addImage(ScreenWidth * 0.75f - 60, ScreenHeight / 2 - 60, 120, 120, mainCanvas)
            .Showing("Icon_Natives", UIKit.Glow.WithAlpha(0.2f))
            .Named("Watermark");

        var table = new Node("missionTable").Add(
            new NewNativeMissionsTableViewController(
                NativeMissionCatalogue.CompileAvailableMissionList(_village),
                isGrouped: _village.hasBeenContacted
            )
        );
        table.SetupTableView(Margin, CornerSide, width, ScreenHeight - CornerSide).spacing = 3;
        table.Selected += path => addInfoPanelForEntry(table.MissionAt(path));
        _table = table;
        _panel = new(mainCanvas, 0, SlideSeconds, _table);
        AddCloseButton();
    }

    /// <summary>A mission that ends may change what the village will take part in, and how it is grouped.</summary>
    public void refreshFacilities()
    {
        // Missions and grouping are replaced together and before the reload, since the grouping
        // decides what each row index means.
        _table.Show(NativeMissionCatalogue.CompileAvailableMissionList(_village), _village.hasBeenContacted);
        _table.tableView.ReloadData();
    }

    /// <summary>
    /// Starts with blank lines because the result is joined straight onto the mission's
    /// description.
    /// </summary>
    static string Terms(OVNativeMission mission)
    {
        var terms = stringForKey(
            "\n\nCost: %@\nDuration: %@",
            OVConstants.OVFormatCurrency(mission.cost),
            Prompts.Duration(mission.duration)
        );
        // Returns before the chance and results are read into the text, so an unknown outcome
        // gives nothing away beyond cost and duration.
        if (mission.IsOutcomeUnknown)
            return terms
                + stringForKey(
                    "\n\nChance of Success: ???%%\nSuccess: ???\nFailure: ???\n\nNote: Scout the village to learn more about their local culture, and gauge which first contact strategy will be best."
                );
        terms += stringForKey(
            "\n\nChance of Success: %@%%\nSuccess: %@",
            OVConstants.FormatNumber(Math.Clamp(mission.chanceOfSuccess, 0, 100)),
            mission.SuccessResult()
        );
        // The chance is in percent and is tested unclamped: 85 adds a failure line, while 120
        // reads as 100 and adds none.
        return mission.chanceOfSuccess < 100 ? terms + stringForKey("\nFailure: %@", mission.FailureResult()) : terms;
    }

    void addInfoPanelForEntry(OVNativeMission mission)
    {
        // The watermark goes with the first selection; later ones find none, which the null check
        // allows.
        mainCanvas.Child("Watermark")?.Destroy();
        var page = _panel.Open();
        page.AddMissionStory(
            mission,
            $"{mission.description}<color=#81CDFF>{Terms(mission)}</color>",
            MissionViews.ButtonTop(page)
        );
        page.AddMissionButton(stringForKey("Begin Mission"), () => ConfirmBeginMission(mission));
    }

    /// <summary>
    /// Too little money returns early and leaves the page open. Past that check the screen goes
    /// back to the village whether or not the mission began. A current mission that is null or has
    /// an empty title counts as none.
    /// </summary>
    void ConfirmBeginMission(OVNativeMission mission)
    {
        if (
            !Prompts.Affords(
                mission.cost,
                Key("Beginning this mission would cost %@, while you currently only have %@."),
                mission.missionIcon()
            )
        )
            return;
        // The village may have died out while the player was choosing.
        if (_village.IsInhabited() && _village.currentMission is not { title.Length: > 0 })
            mission.beginMission();
        OnBack();
    }
}

/// <summary>Missions on offer: by type under headings, or before first contact as one short list.</summary>
internal sealed class NewNativeMissionsTableViewController(List<OVNativeMission> availableMissions, bool isGrouped)
    : OVBaseTableViewController
{
    /// <summary>
    /// Starts from the constructor parameter of the same name. The methods below read this field,
    /// which is why Show can replace the list.
    /// </summary>
    List<OVNativeMission> availableMissions = availableMissions;
    bool isGrouped = isGrouped;

    public void Show(List<OVNativeMission> missions, bool grouped) =>
        (availableMissions, isGrouped) = (missions, grouped);

    /// <summary>
    /// The order must match the numeric values of NativeMissionType, because a section index is
    /// cast to that type for both the filter and the icon name.
    /// </summary>
    static readonly (string Title, string Subtitle)[] Headers =
    [
        (Key("Stealth"), Key("Covert operations: high risk, high reward.")),
        (Key("Diplomacy"), Key("The beginnings of a peaceful coexistence.")),
        (Key("Conquest"), Key("Enforce your will, at any cost.")),
    ];

    /// <summary>
    /// In a grouped table row 0 is the heading, so row 1 is the first mission of its type. Pass
    /// only the paths of mission rows.
    /// </summary>
    public OVNativeMission MissionAt(TBIndexPath path) =>
        isGrouped ? MissionsForType(path.section)[path.row - 1] : availableMissions[path.row];

    public override int GetNumberOfSectionsForTableView(TableView tableView) => isGrouped ? Headers.Length : 1;

    /// <summary>
    /// The heading counts as a row, so a type with no missions still shows its heading.
    /// </summary>
    public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) =>
        isGrouped ? MissionsForType(section).Count + 1 : availableMissions.Count;

    public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        if (isGrouped && indexPath.row == 0 && Headers[indexPath.section] is var (title, subtitle))
            return DequeueCell<SectionHeaderCell>(indexPath)
                .Showing(
                    $"NativeMission_{(NativeMissionType)indexPath.section}",
                    stringForKey(title),
                    stringForKey(subtitle)
                );
        var (cell, mission) = (DequeueCell(indexPath), MissionAt(indexPath));
        cell.Node.addOutline();
        // A grouped mission goes without an icon, as the heading above it already carries the one
        // for its type.
        return cell.ShowingMission(mission, mission.SuccessResult(), withIcon: !isGrouped);
    }

    /// <summary>
    /// Filters anew on each call, so nothing is left over after Show. FindAll keeps the list's
    /// order, which makes the row numbers agree between counting, drawing and selecting.
    /// </summary>
    List<OVNativeMission> MissionsForType(int section) =>
        availableMissions.FindAll(mission => mission.type == (NativeMissionType)section);
}
