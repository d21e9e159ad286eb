/*
 * Introduces the forest in three stages: InviteIfDue points at the forest's button on the main
 * screen, ExplainPlanting makes the planting button glow in the open popup, and Conclude speaks
 * after the first planting. The first two attach a component, to the screen or to the popup, and
 * its lifetime drives the shared isInEcologiTutorial flag: creating one sets it, and destroying
 * the last one clears it. The messages go in a box of their own.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.LiveOps;

/// <summary>Leads the player to their first tree. While one of these exists, events and transmissions hold back.</summary>
public sealed class ForestTutorial : Component
{
    public const string ButtonName = "ForestButton";

    const double InvitationDelay = 3;

    Node? _glow;

    static bool IsRunning => TutorialController.Instance.isInEcologiTutorial;

    /// <summary>Points at the forest's button, once there are points for a tree and nothing else is going on.</summary>
    public static void InviteIfDue(GameViewController screen)
    {
        if (IsRunning || !IsDue())
            return;
        var tutorial = screen.Node.Add<ForestTutorial>();
        GameViewController.pauseRefreshingOfferTable = true;
        tutorial.After(
            InvitationDelay,
            () =>
            {
                // Checked again after the three seconds, as the player may have left home or
                // opened a popup meanwhile.
                if (IsDue() && screen.Offers.Node.Child(ButtonName) is { } button)
                    Say(
                        [
                            Key("Good news: our work here has earned enough Carbon Impact Points to plant a tree."),
                            Key(
                                "We have set some land aside for a forest of your own. Click 'My Forest' to go and see it."
                            ),
                        ],
                        button.FrameIn(screen.mainCanvas)
                    ).Closed += tutorial.Remove;
                else
                {
                    // Refreshing resumes here only when no message is shown. After a message,
                    // EcologiPopup.Open lifts the pause.
                    GameViewController.pauseRefreshingOfferTable = false;
                    tutorial.Remove();
                }
            }
        );

        // A player who has only just finished the first tutorial is not led on to the forest in the same visit.
        bool IsDue() =>
            Forest.NeedsIntroduction && screen.CanShowEcologiTutorial && screen.IsAtHome && !ZKPopupView.AnyOpen;
    }

    public static void ExplainPlanting(EcologiPopup popup, ZKButton plantButton)
    {
        var glow = new Node("Glow", plantButton.Node).Stretch();
        // Lies over the planting button, so it must let taps through.
        glow.Add(new Image { Color = UIKit.Glow.WithAlpha(0.4f), RaycastTarget = false });
        glow.StartRoutine(UIKit.animateAlphaBackAndForth(glow, 0.6f));
        popup.Node.Add<ForestTutorial>()._glow = glow;
        Say([
            stringForKey(
                "It isn't much to look at yet, but every %@ Carbon Impact Points will put a tree in this ground. Click 'Plant a Tree' to begin.",
                OVConstants.FormatNumber(Forest.PointsPerTree)
            ),
        ]);
    }

    public static void StopPointing(EcologiPopup popup)
    {
        // Hides the glow but keeps the component, so the tutorial counts as running until the
        // popup goes. A planting without an introduction finds no component and changes nothing.
        if (popup.Node.Get<ForestTutorial>()?._glow is { } glow)
            glow.Active = false;
    }

    public static void Conclude()
    {
        // PlantTrees calls this after each planting, so the check keeps the closing words from
        // coming back once the first tree is on record.
        if (OVArchiver.AppData().FirstTreePlanted)
            return;
        Forest.FinishIntroduction();
        Say([
            Key(
                "Your forest has begun! Every few trees complete an objective and earn you a reward, and the land itself will change as they spread."
            ),
            Key(
                "Transmissions and daily gifts bring more Carbon Impact Points. Come back whenever you have enough for a tree."
            ),
        ]);
    }

    protected override void OnCreate() => TutorialController.Instance.isInEcologiTutorial = true;

    /// <summary>
    /// Another tutorial may still be alive, for instance the popup's when the screen's is removed,
    /// so the flag is worked out from the rest. This one is left out because the search may still
    /// find it.
    /// </summary>
    protected override void OnDestroy() =>
        TutorialController.Instance.isInEcologiTutorial = Stage
            .FindAll<ForestTutorial>()
            .Any(other => other != this && !other.IsDestroyed);

    static OVMultipleMessagePopup Say(string[] messages, Rect highlight = default)
    {
        var box = Node.With<OVMultipleMessagePopup>("TutorialPopup");
        box.tutorialMultiStepWithTitleAndMessageAndHighlightFrame(
            Key("Your Forest"),
            messages,
            highlight,
            OVMultipleMessagePopup.FramePosition.BottomLeft
        );
        return box;
    }
}
