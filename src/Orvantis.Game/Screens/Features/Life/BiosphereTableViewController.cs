/*
 * Lists the species of one terrain in a table that reads the current game's biosphere afresh at
 * each reload. Section 0 is a single header with the terrain's support figures, and each later
 * section is a tier: a header row, its species, then a row for creating one. Row counts, heights
 * and cells are worked out separately from that layout, so a change to it must be made in all
 * three. AddTo builds the table, passes taps to the caller as index paths and starts the repeating
 * reload.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Features;

/// <summary>The species of the sea or of the land by tier, each tier ending in a row for making another.</summary>
internal sealed class BiosphereTableViewController(OVOrganismTerrainType terrainType) : OVBaseTableViewController
{
    const float HeaderHeight = 88;
    const float RowHeight = 40;
    const float CreateRowHeight = 30;
    const double RefreshSeconds = 2;

    static readonly Color NativeTint = new(1, 0, 1);

    /// <summary>
    /// Position is meaning here: entry 0 titles section 1 and the species that the biosphere keeps
    /// at index 0. Both arrays need the same length, since the section count is taken from
    /// LandTiers for either terrain.
    /// </summary>
    static readonly (string Title, string Icon)[] SeaTiers =
    [
        (Key("Microorganisms"), "Bio_Archaea"),
        (Key("Algae"), "Bio_Seaweed"),
        (Key("Herbivores"), "Bio_Fish"),
        (Key("Carnivores"), "Bio_Dolphin"),
    ];
    static readonly (string Title, string Icon)[] LandTiers =
    [
        (Key("Microorganisms"), "Bio_Protozoa"),
        (Key("Plants"), "Bio_Leaf"),
        (Key("Herbivores"), "Bio_Frog"),
        (Key("Carnivores"), "Bio_Wolf"),
    ];

    static OVBiosphere Biosphere => CurrentGame.Value.biosphere;

    bool IsLand => terrainType == OVOrganismTerrainType.Land;

    public static void AddTo(Node panel, OVOrganismTerrainType terrain, Action<TBIndexPath> selected)
    {
        var table = new Node("BiosphereTable").Add(new BiosphereTableViewController(terrain));
        table.SetupTableView(8, 0, panel.width() - 16, panel.height(), panel).spacing = 3;
        table.Selected += selected;
        // Species die out and change places while the list is open, and a tap must reach the one that is shown.
        table.Every(RefreshSeconds, RefreshSeconds, table.tableView.ReloadData);
    }

    public override int GetNumberOfSectionsForTableView(TableView tableView) => 1 + LandTiers.Length;

    /// <summary>
    /// The extra two are the tier's header and its create row: three species give five rows, with
    /// the header at 0, the species at 1 to 3 and the create row at 4.
    /// </summary>
    public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) =>
        section == 0 ? 1 : SpeciesIn(section).Count + 2;

    /// <summary>
    /// A row beyond the species count is the create row, so with three species row 4 gets the lower
    /// height.
    /// </summary>
    public override float GetHeightForIndexPathInTableView(TableView tableView, TBIndexPath indexPath) =>
        indexPath.section == 0 ? HeaderHeight
        : indexPath.row == 0 ? base.GetHeightForIndexPathInTableView(tableView, indexPath)
        : indexPath.row > SpeciesIn(indexPath.section).Count ? CreateRowHeight
        : RowHeight;

    /// <summary>
    /// The species are looked up anew for each cell. If one has died out since the rows were
    /// counted, ElementAtOrDefault gives null and the row turns into a create row instead of
    /// throwing.
    /// </summary>
    public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath) =>
        indexPath.section == 0 ? TerrainHeader(indexPath)
        : indexPath.row == 0 ? TierHeader(indexPath)
        : SpeciesIn(indexPath.section).ElementAtOrDefault(indexPath.row - 1) is { } organism
            ? SpeciesRow(indexPath, organism)
        : DequeueCell(indexPath, "create").Showing(stringForKey("+ Create New Organism"));

    /// <summary>
    /// Valid for tier sections only, from 1 up; section 0 is the terrain header and has no list.
    /// </summary>
    List<OVOrganism> SpeciesIn(int section) => Biosphere.arrayForTerrainAtIndex(terrainType, section - 1);

    OVBaseTableViewHeaderCell TerrainHeader(TBIndexPath indexPath)
    {
        var cell = DequeueHeader(indexPath);
        // A reused header still holds the crest and figures of its last use, which would pile up
        // under the new ones.
        cell.Node.DestroyChildren();
        var top = cell.Node.AddCrest(
            IsLand ? "Bio_Wolf" : "Bio_Fish",
            IsLand ? stringForKey("TERRESTRIAL") : stringForKey("AQUATIC"),
            top: 2
        );
        cell.Node.addSupportTrio(
            cell.Node.width() / 2,
            top,
            new(
                Biosphere.microSupportOfferedForTerrain(terrainType),
                Biosphere.plantSupportOfferedForTerrain(terrainType),
                Biosphere.animalSupportOfferedForTerrain(terrainType)
            )
        );
        return cell;
    }

    SectionHeaderCell TierHeader(TBIndexPath indexPath)
    {
        var (title, icon) = (IsLand ? LandTiers : SeaTiers)[indexPath.section - 1];
        // Reads as this tier's species, out of those of the whole terrain, with the terrain's free
        // slots in brackets. The first number differs between tiers while the other two are the
        // same throughout the table.
        var census = stringForKey(
            IsLand
                ? Key("%d of %d terrestrial species (%d available)")
                : Key("%d of %d aquatic species (%d available)"),
            FormatNumber(SpeciesIn(indexPath.section).Count),
            FormatNumber(Biosphere.allOrganismsForTerrain(terrainType, true).Count),
            FormatNumber(Biosphere.slotsAvailableForTerrain(terrainType))
        );
        // Has a cell type of its own, so tier headers are not mixed up with the species rows when
        // cells are reused.
        return DequeueCell<SectionHeaderCell>(indexPath).Showing(icon, stringForKey(title), census);
    }

    EntryCell SpeciesRow(TBIndexPath indexPath, OVOrganism organism)
    {
        var cell = DequeueCell(indexPath);
        cell.Node.addOutline();
        // The row's text is rich text, so markup characters in a name must be escaped to show as
        // written. The native suffix is added after that.
        var name = RichText.Escape(organism.name);
        return cell.Showing(
            organism.isAlienOrganism ? $"{name} {stringForKey("(Native Lifeform)")}" : name,
            $"{organism.currentHealthString()} ({stringForKey("%.0f%%", FormatNumber(organism.currentHealth))}) {organism.healthChangeString()}",
            organism.icon(),
            organism.isAlienOrganism ? NativeTint : Color.White
        );
    }
}
