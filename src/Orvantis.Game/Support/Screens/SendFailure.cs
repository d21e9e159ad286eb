using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Support;

/// <summary>Tells the player that a message did not reach the studio, and why where that is known.</summary>
internal static class SendFailure
{
    public static void Show(int errorCode) => Show(Key("Failed to send message."), errorCode);

    public static void Show(string summaryKey, int errorCode)
    {
        if (StudioServer.MayContact)
            ErrorManager.ShowErrorPopup(summaryKey, errorCode);
        else
            Prompts.Tell(
                stringForKey("Support Is Not Connected"),
                stringForKey(
                    "Nothing was sent, because this copy of Orvantis has no support server set, or contact with it is switched off in settings.json.\n\nWhat you wrote is still here, so you can copy it elsewhere."
                )
            );
    }

    /// <summary>A callback for a send that needs no answer but this.</summary>
    public static Action<bool> Reporter(int errorCode) =>
        sent =>
        {
            if (!sent)
                Show(errorCode);
        };
}
