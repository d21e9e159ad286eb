/*
 * Lists the research topics in seven sections, each opened by a header row. TopicAt turns a row's
 * place into a topic, and GetCellForTableViewAtIndexPath draws that topic by its status: known,
 * locked, too expensive or open. Rows are reused, so a look that depends on the status is set in
 * both directions and not just when it departs from the usual.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

/// <summary>Everything that can be researched: six facilities in each zone, then the mine resources.</summary>
public sealed class ResearchListTableViewController : OVBaseTableViewController
{
    // A row's title at rest, as every list draws it.
    const float TitleSize = 14,
        TitleSpacing = 4;

    const int TypesInZone = 6;
    /// <summary>
    /// The section after the zones, which are 0 to 5. ZoneNames is indexed by section and must keep
    /// that order.
    /// </summary>
    const int MiningSection = 6;
    const float PriceWidth = 84;

    public static readonly string[] ZoneNames =
    [
        Key("Temperature"),
        Key("Pressure"),
        Key("Oxygen"),
        Key("Water"),
        Key("Biomass"),
        Key("Population"),
    ];

    /// <summary>
    /// Facility types count from 1 and resources from 0: section 1, row 2 is facility 8, while row
    /// 1 of the mining section is resource 0. Not for header rows: row 0 of section 2 would give
    /// 12, the last facility of section 1.
    /// </summary>
    public static ResearchTopic TopicAt(TBIndexPath path) =>
        path.section == MiningSection
            ? new ResourceTopic((OVMineResource)(path.row - 1))
            : new FacilityTopic((OVFacilityType)(path.section * TypesInZone + path.row));

    public static string Effects(OVFacilityType type) =>
        OVFacility.effectsForType(type, ", ", null, 1, false, false, false);

    public override int GetNumberOfSectionsForTableView(TableView tableView) => MiningSection + 1;

    /// <summary>
    /// The extra row is the header, so a zone has 7.
    /// </summary>
    public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) =>
        1 + (section == MiningSection ? (int)OVMineResource.Count : TypesInZone);

    public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        // Headers must leave before TopicAt is asked, as they stand for no topic.
        if (indexPath.row == 0)
            return indexPath.section == MiningSection
                ? DequeueCell<SectionHeaderCell>(indexPath).Showing("Icon_Outpost", stringForKey("Mining Resources"))
                : DequeueCell<SectionHeaderCell>(indexPath)
                    .Showing($"Zone_{indexPath.section}", stringForKey(ZoneNames[indexPath.section]));

        var topic = TopicAt(indexPath);
        var status = topic.Status;
        var known = status == ResearchStatus.Known;
        var cell = DequeueCell(indexPath);
        cell.Node.addOutline();
        cell.Node.GetOrAdd<OpacityGroup>().Alpha = status == ResearchStatus.Locked ? 0.5f : 1;
        cell.SetBackgroundColor(known ? UIKit.Glow : Color.Clear);
        // Facilities are named in capitals, resources as they are.
        var isFacility = topic is FacilityTopic;
        cell.title.Styled(
            isFacility ? Prompts.Upper(topic.Name) : topic.Name,
            color: known ? Color.Black : UIKit.Glow,
            font: known ? UIKit.RegularFont : UIKit.LightFont
        );
        // A reused row takes its sizes afresh.
        (cell.title.FontSize, cell.title.LetterSpacing) =
            !known ? (TitleSize, TitleSpacing)
            : isFacility ? (15, 1)
            : (TitleSize, 10);
        cell.title.Node.setWidth(cell.Node.width() - PriceWidth - 24);
        // A resource's tag may hold line breaks; they become commas, to read like a facility's
        // effects.
        var details = topic is FacilityTopic facility
            ? Effects(facility.Type)
            : OVMine.tagForResource(((ResourceTopic)topic).Resource).Replace("\n", ", ");
        cell.subtitle.Styled(
            details,
            color: known ? Color.Black : UIKit.Glow,
            font: known ? UIKit.RegularFont : UIKit.LightFont
        );

        // Made once per cell and found again by name on reuse; its text and colour are therefore
        // set anew below.
        var price = cell.Node.Part(
            "Price",
            () => UIKit.addLabel(cell.Node.width() - PriceWidth - 10, 5, PriceWidth, 17, cell.Node)
        );
        price.LetterSpacing = 0.5f;
        // Known and locked topics show no price, and the empty text also clears what a reused row
        // showed before.
        price.Styled(
            status is ResearchStatus.Known or ResearchStatus.Locked ? "" : OVConstants.OVFormatCurrency(topic.Price),
            11,
            status == ResearchStatus.TooExpensive ? OVConstants.OVBarrenRed : UIKit.Glow,
            TextAlignment.MiddleRight
        );
        return cell;
    }
}
