/*
 * Leads a new player through the site screen by shading all but one row or button while a step's
 * text is shown. BuildViews calls OfferTutorialSteps once, after the list is filled, and it offers
 * the steps that fit the site. OfferStepAfterConstruction is called by each refreshFacilities
 * instead, since the end of a construction can come at any moment. The Highlight methods move the
 * shading without a new step, and do so a moment late so that the current tap is dealt with first.
 */
using static Orvantis.Game.Screens.Sites.SiteViews;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

public sealed partial class ExamineCityViewController
{
    /// <summary>Shades all but a button of the page that is sliding in.</summary>
    internal void Highlight(ZKButton button) => HighlightSoon(_panel.RestingFrameOf(button.Node));

    /// <summary>
    /// Takes the button's present frame, whereas Highlight asks the panel where a button will rest
    /// once the slide is over.
    /// </summary>
    internal void HighlightCloseButton() => HighlightSoon(_closeButton.Node.frame());

    // The tap that led here is still to take down the last highlight.
    void HighlightSoon(Rect frame) => After(0, () => TutorialOverlay.HighlightFrame(frame));

    /// <summary>
    /// The answer depends on the rows that the table holds, so Reload has to come first.
    /// </summary>
    Rect FrameOf(TBIndexPath row) => _table.GetRectForRowAtIndexPath(_table.tableView, row);

    /// <summary>
    /// More than one step may be offered in a single pass, and the player's progress is not tested
    /// here.
    /// </summary>
    void OfferTutorialSteps()
    {
        // Section 0 is the build row and section 1 the entries. A new outpost has no entry yet,
        // but firstEntry is used only under conditions that guarantee one.
        var (buildRow, firstEntry) = (FrameOf(new(0, 0)), FrameOf(new(1, 0)));
        // A single facility is not enough: the text speaks of a new one beside it. The row
        // highlighted is whichever SortFacilities has put first.
        if (site is OVCity { facilities.Count: > 1 })
            Tutorial.showTutorialStep(
                TutorialStep.UpgradingFacilitiesWithZP,
                Key("Zorvane Points"),
                [
                    Key("Alright, construction has begun!"),
                    Key(
                        "Normally, this would take a while, but let's cut to the chase: you have a certain number of Zorvane Points available to you."
                    ),
                    Key(
                        "These allow you a number of advantages, including the ability to hurry production on a facility."
                    ),
                    Key("Tap the new facility, and choose 'Hurry Construction'."),
                ],
                firstEntry
            );
        if (site is OVOutpost)
            Tutorial.showTutorialStep(
                TutorialStep.BuildFirstMine,
                Key("Mining"),
                [
                    Key("Welcome to your new outpost! Here you'll generate credits by mining for valuable resources."),
                    Key("Tap 'Build New Mine' to begin the search for a resource-rich spot to start mining!"),
                ],
                buildRow
            );
        // An outpost with a mine also meets the condition above, so it is offered the building
        // step first and then this one.
        if (site is OVOutpost { modules.Count: > 0 })
            Tutorial.showTutorialStep(
                TutorialStep.UpgradingMines,
                Key("Upgrading Mines"),
                [
                    Key(
                        "Very good! We have our first mine generating revenue, to help fund our efforts in the future."
                    ),
                    Key("You can also upgrade your mines, to generate that revenue faster."),
                    Key("Tap on a mine and tap 'Upgrade' to upgrade the mine to the next level."),
                ],
                firstEntry
            );
        // Offered for any kind of site, after the more specific steps. Its first line is
        // translated here because the site's name goes into it; the other lines are passed on as
        // keys.
        Tutorial.showTutorialStep(
            TutorialStep.CityScreen,
            Key("City Screen"),
            [
                stringForKey(
                    "Welcome to %@! Your settlers have landed and are beginning to make a home for themselves.",
                    NameOf(site)
                ),
                Key(
                    "From here you can manage your city, taking it from a tiny interplanetary station to a home for millions of people."
                ),
                Key(
                    "Cities are, among other things, the primary production facilities for your new world. Any terraforming efforts you make will be started from within a city."
                ),
                Key("For now, let's build another Hab Unit, so there's room for more settlers."),
            ],
            buildRow
        );
    }

    // Whether the player hurried it or it finished by itself, there is nothing left to hurry.
    void OfferStepAfterConstruction()
    {
        // This runs every few seconds, so it has to return unless the tutorial stands at this step
        // and the city has no construction left. One facility still being built is enough to hold
        // it back.
        if (
            !Tutorial.IsAt(TutorialStep.GoBackToOutposts)
            || site is not OVCity city
            || city.AnyFacilitiesUnderConstruction()
        )
            return;
        // The highlight of the previous step may still be up when a construction ends by itself,
        // so it is cleared before the next one is drawn.
        TutorialOverlay.Dismiss();
        // The result can be null, and then there is nothing to place. A shown step goes behind
        // open popups because a timed refresh may bring it up while the player is reading one.
        Tutorial
            .showTutorialStep(
                TutorialStep.GoBackToOutposts,
                Key("Outposts"),
                [
                    Key("Very good. Before long this city will be a thriving community."),
                    Key(
                        "As your terraforming efforts progress, you'll add more facilities like this to move you toward your goals."
                    ),
                    Key(
                        "But for now, our first requirement is income: we won't be able to get far without a few credits to spend!"
                    ),
                ],
                _closeButton.Node.frame()
            )
            ?.PlaceBehindOpenPopups();
    }
}
