/*
 * Shows the choices for the present step of an organism design under a header that names the step.
 * Everything is read from the design when cells are drawn, so Reload must be called after the
 * design moves on. Once the design is complete, the gene rows give way to one row for confirming
 * and one for resetting.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Features;

/// <summary>The genes on offer at a design's present step, and at the last step the two ways to end it.</summary>
internal sealed class GeneSelectionTableViewController(OrganismDesign design) : OVBaseTableViewController
{
    /// <summary>
    /// Only meaningful while the design is complete; row 0 is then the confirmation, and before
    /// that row 1 is an ordinary gene.
    /// </summary>
    public const int ResetRow = 1;

    const float HeaderHeight = 96;

    /// <summary>
    /// Attributes are counted from the step after the phylum: geneIndex 2 reads as attribute 1, and
    /// 3 as attribute 2.
    /// </summary>
    string Step =>
        design.IsComplete ? stringForKey("CONFIRMATION")
        : design.geneIndex == 1 ? stringForKey("SELECT PHYLUM")
        : stringForKey("SELECT ATTRIBUTE %d", OVConstants.FormatNumber(design.geneIndex - 1));

    /// <summary>Goes back to the top, where the new step is named.</summary>
    public void Reload()
    {
        tableView.ReloadData();
        tableView.scrollY = 0;
    }

    public override int GetNumberOfSectionsForTableView(TableView tableView) => 2;

    public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) =>
        section == 0 ? 1
        : design.IsComplete ? 2
        : design.availableGenes.Count;

    public override float GetHeightForIndexPathInTableView(TableView tableView, TBIndexPath indexPath) =>
        indexPath.section == 0 ? HeaderHeight : base.GetHeightForIndexPathInTableView(tableView, indexPath);

    public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        if (indexPath.section == 0)
        {
            var header = DequeueHeader(indexPath);
            header.Node.DestroyChildren();
            var top = header.Node.AddCrest(LifeViews.GeneticsIcon, stringForKey("GENE LIBRARY"));
            UIKit.addLabel(0, top, header.Node.width(), 18, header.Node).Styled(Step, 12, Color.White);
            return header;
        }

        var cell = DequeueCell(indexPath);
        // A reused cell may already have an outline, so the old one goes first to keep them from
        // doubling.
        cell.Node.removeOutline();
        cell.Node.addOutline();
        if (design.IsComplete)
            return cell.Showing(
                indexPath.row == ResetRow ? stringForKey("Reset Organism") : stringForKey("CONFIRM ORGANISM")
            );
        // Reached only while the design is incomplete, when the row count equals the number of
        // available genes and the row is a valid index.
        var gene = design.availableGenes[indexPath.row];
        var info = OVOrganism.infoForGeneType(gene);
        return cell.Showing(
            stringForKey(OVOrganism.lookupInfoForGeneType(gene)!["name"]),
            OVOrganism.geneStringForType(gene),
            info.Icon,
            LifeViews.TintOf(info)
        );
    }
}
