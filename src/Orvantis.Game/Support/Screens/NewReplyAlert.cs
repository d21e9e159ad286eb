using System.Collections;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Support;

/// <summary>Offers to show a reply from the studio to a player who is not at the support desk.</summary>
internal static class NewReplyAlert
{
    public static void ShowMessages() => Routine.Start(ShowNewDodoziAlert());

    static IEnumerator ShowNewDodoziAlert()
    {
        // During the tutorial a question cannot be declined.
        yield return Wait.Until(() => Scene.ActiveName != GameApp.BootScene && !Scene.IsLoading && Tutorial.IsComplete);
        if (
            SupportPause.IsOn
            || AppDelegate.Instance.supportNotificationOpen
            || Dodozi.Instance.support.NumberOfUnseenThreads() == 0
        )
            yield break;

        var popup = OVPermissionPopup.Create(
            stringForKey("New Support Message Received"),
            stringForKey("You received a new support message. Would you like to view it?"),
            CurrentGame.Exists ? CurrentGame.Value.factionCharacter(cropped: true) : "Chat"
        );
        popup.Node.Name = nameof(NewReplyAlert);
        popup.setYesBlock(() => DodoziViewController.OpenAt(DodoziViewController.PageState.SupportThreads));
        // Answered either way, or taken down with its screen: a later reply may ask again.
        AppDelegate.Instance.supportNotificationOpen = true;
        popup.Closed += () => AppDelegate.Instance.supportNotificationOpen = false;
        popup.show();
    }
}
