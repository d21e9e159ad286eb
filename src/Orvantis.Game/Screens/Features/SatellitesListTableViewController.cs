/*
 * Fills the table of things in orbit, reading the current game at each call and keeping no state
 * of its own. The section number ties it together: it picks the header, the row count and the arm
 * of Describe. Row 0 of a section is its header, so the row below it is item 0.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Features;

/// <summary>Everything in orbit: the moons, the satellites, and where it has followed the player, the alien ship.</summary>
public sealed class SatellitesListTableViewController : OVBaseTableViewController
{
    /// <summary>
    /// These numbers also index Headers, so both must keep the same order. Modules has to stay
    /// last, as a section count of two is what hides it.
    /// </summary>
    public const int Moons = 0,
        Satellites = 1,
        Modules = 2;

    static readonly (string Icon, string Title, string Subtitle)[] Headers =
    [
        ("Icon_Moon", Key("Natural Satellites"), Key("Establish lunar cities for your citizens.")),
        ("Icon_Satellites", Key("Artificial Satellites"), Key("Massive projects with enormous benefits.")),
        ("Icon_Tresuunak", Key("Tresuunak"), Key("An alien mothership with incredible abilities.")),
    ];

    static OVGame Game => CurrentGame.Value;

    public override int GetNumberOfSectionsForTableView(TableView tableView) => Game.HasTresuunak() ? 3 : 2;

    /// <summary>
    /// One row is the header's. Moons take at least one more, for the "(No Moons)" line: no moons
    /// give 2 rows, three moons give 4.
    /// </summary>
    public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) =>
        1
        + section switch
        {
            Moons => Math.Max(Game.orbit.moons.Count, 1),
            Satellites => Game.ListedSatellites().Count,
            _ => TresuunakModule.All.Count,
        };

    public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        var header = Headers[indexPath.section];
        if (indexPath.row == 0)
            return DequeueCell<SectionHeaderCell>(indexPath)
                .Showing(header.Icon, stringForKey(header.Title), stringForKey(header.Subtitle));

        var cell = DequeueCell(indexPath);
        (cell.title.Text, cell.subtitle.Text, var present) = Describe(indexPath.section, indexPath.row - 1);
        // Without a subtitle the title sits 8 units lower.
        cell.title.Node.setTop(cell.subtitle.Text.Length == 0 ? -13 : -5);
        cell.Node.addOutline();
        // Both values are written out, so that a reused cell does not stay dimmed from its last
        // row.
        cell.Node.GetOrAdd<OpacityGroup>().Alpha = present ? 1 : 0.5f;
        cell.SetBackgroundColor(Color.Black.WithAlpha(0.55f));
        return cell;
    }

    /// <summary>
    /// Arms are tried from the top, so each fallback must follow its section's own case. A
    /// satellite's index is also cast to OVSatelliteType, so SatelliteInfo.All has to follow that
    /// enum's order. An unbuilt satellite keeps its name and is only dimmed, while a locked module
    /// shows as an empty slot.
    /// </summary>
    static (string Title, string Subtitle, bool Present) Describe(int section, int index) =>
        section switch
        {
            Moons when Game.orbit.moons.ElementAtOrDefault(index) is { } moon => (
                RichText.Escape(moon.name),
                stringForKey("pop. %@", OVConstants.OVFormatPopulation(moon.population)),
                true
            ),
            Moons => (stringForKey("(No Moons)"), "", false),
            Satellites when SatelliteInfo.All[index] is var info => (
                stringForKey(info.Name),
                stringForKey(info.Tagline),
                Game.orbit.HasBuiltSatelliteOfType((OVSatelliteType)index)
            ),
            _ when TresuunakModule.All[index] is { IsUnlocked: true } module => (
                stringForKey(module.Name),
                stringForKey(module.Tagline),
                true
            ),
            _ => (stringForKey("(empty slot)"), "", false),
        };
}
