/*
 * Shows the current game's sites in sections whose row 0 is a header and whose sites follow from
 * row 1. SitesIn picks the list behind a section, and SiteAt, the row counts and the frames all
 * rest on it, so they share that offset. The lists are read from the game on each call, but rows
 * already drawn change only when the table is read again.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

/// <summary>The cities, the outposts and any villages. The first two sections end in a row that founds another.</summary>
public sealed class SitesListTableViewController : OVBaseTableViewController
{
    public const int Cities = 0,
        Outposts = 1,
        Villages = 2;

    static readonly Color ChosenColor = UIKit.Glow.WithAlpha(0.25f);
    static readonly Color RestingColor = Color.Black.WithAlpha(0.3f);

    static OVGame Game => CurrentGame.Value;

    /// <summary>The site whose row stays lit, as the one that the screen offers to examine; none by default.</summary>
    public OVSite? chosenSite { get; set; }

    /// <summary>Null for a header or a founding row.</summary>
    public static OVSite? SiteAt(TBIndexPath path) => SitesIn(path.section).ElementAtOrDefault(path.row - 1);

    /// <summary>
    /// The founding row follows the header and the sites: with 3 cities it is row 4. Meant for
    /// cities and outposts, as that index lies past the last row of the villages.
    /// </summary>
    public Rect FoundingRowFrame(int section) => RowFrame(new(section, SitesIn(section).Count + 1));

    public Rect RowFrame(TBIndexPath path) => GetRectForRowAtIndexPath(tableView, path);

    /// <summary>
    /// Villages come last, so leaving their section out does not renumber the other two.
    /// </summary>
    public override int GetNumberOfSectionsForTableView(TableView tableView) => Game.natives.villages.Count > 0 ? 3 : 2;

    public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) =>
        SitesIn(section).Count + (section == Villages ? 1 : 2);

    public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        // Has to come before the test below, because SiteAt returns null for a header as well and
        // would make it a founding row.
        if (indexPath.row == 0)
            return Header(indexPath);
        if (SiteAt(indexPath) is not { } site)
        {
            var founding = DequeueCell(indexPath, "Found");
            founding.title.Styled(
                indexPath.section == Cities ? stringForKey("+ Found New City") : stringForKey("+ Found New Outpost"),
                color: UIKit.Glow
            );
            UIKit.setToRect(10, 0, founding.Node.width() - 20, founding.Node.height(), founding.title.Node);
            return founding;
        }

        var cell = DequeueCell(indexPath);
        cell.Node.addOutline();
        (cell.title.Text, cell.subtitle.Text) = (RichText.Escape(site.name), Describe(site));
        // Both colours are set explicitly, since a reused cell may still be lit from another site.
        // With no chosen site, no row matches.
        cell.SetBackgroundColor(site == chosenSite ? ChosenColor : RestingColor);
        return cell;
    }

    static IReadOnlyList<OVSite> SitesIn(int section) =>
        section switch
        {
            Cities => Game.cities,
            Outposts => Game.outposts,
            _ => Game.natives.villages,
        };

    /// <summary>
    /// The arm for contacted villages has to precede the one for villages in general, which shows
    /// no happiness. A happiness of 0.5 is shown as 50%, the doubled sign in the format standing
    /// for a single one. The last arm casts to OVCity, so a new kind of site needs an arm above it
    /// or the cast throws.
    /// </summary>
    static string Describe(OVSite site) =>
        site switch
        {
            OVOutpost outpost => stringForKey("%@ per min", OVFormatCurrencyWithPlus(outpost.outpostRevenue())),
            OVVillage { hasBeenContacted: true } village => stringForKey(
                "pop. %@, %@%% happiness",
                OVFormatPopulation(village.population),
                FormatNumber(village.happiness() * 100)
            ),
            OVVillage village => stringForKey("pop. %@", OVFormatPopulation(village.population)),
            _ => stringForKey("pop. %@", OVFormatPopulation(((OVCity)site).population)),
        };

    SectionHeaderCell Header(TBIndexPath path)
    {
        var cell = DequeueCell<SectionHeaderCell>(path);
        return path.section switch
        {
            Cities => cell.Showing(
                "Zone_5",
                stringForKey("Cities"),
                stringForKey("Recruit settlers and build your society.")
            ),
            Outposts => cell.Showing(
                "Icon_Outpost",
                stringForKey("Outposts"),
                stringForKey("Scan for resources and gain credits.")
            ),
            _ => cell.Showing(
                "Icon_Natives",
                stringForKey("Villages"),
                stringForKey("Interact with the indigenous population.")
            ),
        };
    }
}
