/*
 * Lists a site's facilities or mines under a row for building more. Reload copies the site's
 * entries into _entries, and row counts, cells and EntryAt all work from that copy, so a row keeps
 * its meaning until the next Reload even if the site changes. Cells are filled by the kind of
 * entry, and a null entry stands for the build row, whose text tells what a tap on it would offer.
 */
using static Orvantis.Game.Screens.Sites.SiteViews;
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

/// <summary>What stands on a site: a row for building more, then its facilities or its mines.</summary>
public sealed class FacilitiesListTableViewController : OVBaseTableViewController
{
    const int BuildSection = 0;
    const float IdleOpacity = 0.5f;

    // What the rows showed when they were drawn, so that a tap opens the entry that the player saw.
    object[] _entries = [];

    /// <summary>
    /// Must be set before Reload, and be a city or an outpost: whatever is not a city is cast to
    /// OVOutpost.
    /// </summary>
    public OVSite site { get; set; } = null!;

    public void Reload()
    {
        (site as OVCity)?.SortFacilities();
        // A new array is made after sorting, so later changes to the site's list do not shift the
        // rows. It must be in place before ReloadData, which asks for the row count.
        _entries = site is OVCity city ? [.. city.facilities] : [.. ((OVOutpost)site).modules];
        tableView.ReloadData();
    }

    /// <summary>A facility or a mine; null for the build row.</summary>
    public object? EntryAt(TBIndexPath path) => path.section == BuildSection ? null : _entries[path.row];

    /// <summary>
    /// Both sections exist even on an empty site; the second then has no rows.
    /// </summary>
    public override int GetNumberOfSectionsForTableView(TableView tableView) => 2;

    public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) =>
        section == BuildSection ? 1 : _entries.Length;

    public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        // The name differs by section, so the build row is not given a used entry cell with its
        // outline, dimming or symbol.
        var cell = DequeueCell(indexPath, $"Section {indexPath.section}");
        switch (EntryAt(indexPath))
        {
            case OVFacility facility:
                ShowFacility(cell, facility);
                break;
            case OVMine mine:
                ShowMine(cell, mine);
                break;
            default:
                cell.SetBackgroundColor(UIKit.Glow.WithAlpha(0.12f));
                var (title, subtitle) = BuildTexts();
                Fill(cell, title, subtitle, null);
                break;
        }
        return cell;
    }

    /// <summary>
    /// Sets both texts and their spacing each time, since a cell may come back with those of
    /// another entry.
    /// </summary>
    static void Fill(OVBaseTableViewCell cell, string title, string subtitle, Sprite? icon)
    {
        cell.SetIcon(icon);
        (cell.title.Text, cell.subtitle.Text, cell.title.LetterSpacing, cell.subtitle.LetterSpacing) = (
            title,
            subtitle,
            2,
            0
        );
        // Without a subtitle the title is centred by half the spare height, negated: a title 20
        // high in a cell 50 high gets a top of -15.
        if (subtitle.Length == 0)
            cell.title.Node.setTop((cell.title.Node.height() - cell.Node.height()) / 2);
    }

    static void ShowFacility(OVBaseTableViewCell cell, OVFacility facility)
    {
        // A facility being built has the type Empty, and what it will become is in
        // constructionType. It has no icon or effect to show yet.
        if (facility.type == OVFacilityType.Empty)
            Fill(cell, stringForKey("Under Construction: %@", NameOf(facility.constructionType)), "", null);
        else
            Fill(
                cell,
                facility.fullName(true),
                facility.effectString(false, true, ", "),
                Sprite.Load(ZoneIcon(facility.type))
            );
        cell.icon.Color = UIKit.Glow;
        Frame(cell, facility.isDisabled);
    }

    static void ShowMine(OVBaseTableViewCell cell, OVMine mine)
    {
        // The icon only keeps the place of the resource's symbol.
        Fill(cell, $"{mine.name()} {Roman(mine.level)}", YieldOf(mine), Sprite.Load(OutpostIcon));
        cell.icon.Enabled = false;
        // The label is made once per cell and its text set every time, so a reused cell shows the
        // right resource.
        cell.Node.Part("Symbol", () => cell.Node.AddText(new(3, 0, 38, cell.Node.height()), "", 24)).Text =
            OVMine.symbolForResource(mine.resourceID);
        Frame(cell, mine.isDepleted);
    }

    static void Frame(OVBaseTableViewCell cell, bool isIdle)
    {
        cell.Node.addOutline();
        // Full opacity is set explicitly, or a cell last used for an idle entry would stay at 0.5.
        UIKit.setOpacity(cell.Node, isIdle ? IdleOpacity : 1);
    }

    (string Title, string Subtitle) BuildTexts()
    {
        if (site is not OVCity city)
            return (stringForKey("+ Build New Mine"), "");
        // The counted phrase is built first and then inserted: 3 slots give "3 spaces", placed
        // before "available".
        if (city.FacilitySlotsAvailable() is > 0 and var slots)
            return (
                stringForCount(
                    "+ Build New Facility (%@ available)",
                    slots,
                    stringForCount("%d spaces", slots, FormatNumber(slots))
                ),
                ""
            );
        // Has to precede the price, because a full moon cannot buy a slot; the tap on this row is
        // ignored to match.
        if (city is OVMoon)
            return (stringForKey("(All Spaces Filled)"), "");
        // The same cost is asked for when the row is tapped, so the offer agrees with the popup.
        var cost = city.ExtraSlotCost();
        return (
            stringForKey("Next Facility at pop. %@", OVFormatPopulation(city.FacilityNextThreshold())),
            stringForKey("or spend %@ %@ now", FormatNumber(cost), Prompts.PointsUnit(cost))
        );
    }
}
