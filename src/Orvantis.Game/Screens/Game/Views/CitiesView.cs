/*
 * Lists the cities and outposts and lets the player examine one or found another. A tapped row
 * goes to Select: a row with a site turns the globe and shows the examine button, and a row
 * without one leads to OfferToFound, which checks, asks and then hands over to SiteNavigation. The
 * chosen site is held in _selected and copied to the list, and Refresh checks that it still
 * exists. Build must run before either, as it creates the list and the button.
 */
using static Orvantis.Game.Screens.Sites.SitesListTableViewController;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Game;

/// <summary>The list of sites, beside a small globe that turns to the one chosen.</summary>
internal sealed class CitiesView : ManagementView
{
    SitesListTableViewController _list = null!;
    ZKButton _examine = null!;
    OVSite? _selected;

    public override Framing Framing => Framing.Beside;

    public override void Refresh()
    {
        // The selection is looked up among the present sites and villages each time, so a site
        // that has gone loses both its button and its lit row.
        _examine.Node.Active =
            _selected is not null && OVSite.allSites().Concat(OVVillage.allVillages()).Contains(_selected);
        // Set before the reload, which draws the rows from it.
        _list.chosenSite = _examine.Node.Active ? _selected : null;
        _list.tableView.ReloadData();
    }

    protected override void Build()
    {
        // Done before the list is added, so that the list starts from the state this leaves.
        Game.CheckForCompletedConstruction();
        _list = AddList<SitesListTableViewController>(Select, flush: true);
        // The handler reads _selected when it is tapped, not now, so one button serves whichever
        // site was chosen last. The same site is stored as the screen's selected city and passed
        // on to be examined.
        _examine = UIKit
            .addOVButton(Half + 20, Root.height() - 54, Half - 40, 34, Root)
            .Titled("", () => SiteNavigation.Examine(GameViewController.selectedCity = _selected!));

        Tutorial.showTutorialStep(
            TutorialStep.CitiesSection,
            Key("Cities"),
            [
                Key("In this section you'll find a list of all your current cities and outposts."),
                Key(
                    "From here you'll be able to manage and expand your settlements all across the planet, even as you dramatically transform the surface."
                ),
                Key("Let's do that now: tap 'Found New City' to choose a proper site for your next settlement."),
            ],
            _list.FoundingRowFrame(Cities)
        );
        // Moved on before the next call, so that the call sees the new step during this same
        // visit.
        if (Tutorial.IsAt(TutorialStep.GoBackToOutposts))
            Game.tutorialStep++;
        Tutorial.showTutorialStep(
            TutorialStep.TapToFoundAnOutpost,
            Key("Outposts"),
            [
                Key(
                    "Outposts are your primary source of income: from there, you'll be able to scan and mine for resources which will help fund your operations."
                ),
                Key(
                    "Placing an Outpost works just like placing a City. Tap 'Found New Outpost', and find a suitable location."
                ),
            ],
            _list.FoundingRowFrame(Outposts)
        );
        // Back from the outpost with its mine still to upgrade: point the way there again.
        if (Tutorial.IsAt(TutorialStep.TapResearch) && Game.outposts.Count > 0)
            TutorialOverlay.HighlightFrame(_list.RowFrame(new(Outposts, 1)));
    }

    static void OfferToFound(bool isCity)
    {
        // Whether the player may act is settled first; the price is looked into only if so.
        if (!Prompts.MayAct() || !SiteNavigation.CanPayForSite(isCity))
            return;
        var (title, text, price) = isCity
            ? (
                Key("Found a New City"),
                Key("Adding a new city will cost %@. Would you like to begin construction now?"),
                Game.newCityPrice()
            )
            : (
                Key("Found a New Outpost"),
                Key("Adding a new outpost will cost %@. Would you like to begin construction now?"),
                Game.newOutpostPrice()
            );
        // Nothing is founded here: the price is only quoted, and Place runs once the player
        // agrees.
        Prompts.Confirm(
            stringForKey(title),
            stringForKey(text, OVConstants.OVFormatCurrency(price)),
            null,
            () => SiteNavigation.Place(isCity)
        );
    }

    void Select(TBIndexPath path)
    {
        // A row without a site is a founding row, and its section tells whether a city or an
        // outpost is wanted. The earlier selection stays as it was.
        if (SiteAt(path) is not { } site)
        {
            OfferToFound(path.section == Cities);
            return;
        }
        // The row stays lit for as long as the button offers to examine its site, wherever the player clicks next.
        _selected = _list.chosenSite = site;
        _list.tableView.ReloadData();
        Host.Planet.rotateToCityAnimated(site);
        // The name is escaped so that any markup characters in it show as plain text in the
        // caption.
        _examine.Caption.Text = stringForKey("Examine %@", RichText.Escape(site.name));
        _examine.Node.Active = true;
        // Comes last, so that the highlight is drawn round a button that is already showing.
        if (Tutorial.IsAt(TutorialStep.UpgradingFacilitiesWithZP) || Tutorial.IsAt(TutorialStep.TapResearch))
            TutorialOverlay.HighlightFrame(_examine.Node.frame());
    }
}
