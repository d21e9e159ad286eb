/*
 * Keeps the supporters' names as saved text and refreshes it from the server. CheckForPatrons runs
 * as a routine and saves the reply under the key that Names reads at each call, so Names itself
 * never waits for the network.
 */
using System.Collections;

namespace Orvantis.Game.Screens.Title;

/// <summary>The names of the studio's supporters, as its server last gave them.</summary>
internal static class Supporters
{
    public static string Names =>
        OVArchiver.Load(OVConstants.OVPatronsList) is { Length: > 0 } names
            ? RichText.Escape(names.Replace("\\n", "\n", StringComparison.Ordinal))
            : OVLocalization.stringForKey("No Connection");

    public static IEnumerator CheckForPatrons()
    {
        if (AppSettings.GetAddress("studioAddress") is not { } studio || !BKAppDelegate.HasInternetConnection())
            yield break;
        var request = Http.Get(studio + "/AppSupport/PatreonAPI/patrons.php");
        while (!request.IsCompleted)
            yield return null;

        var reply = request.FinishedResult();
        // A failed reply, or one that carries an error text, leaves the list saved earlier in
        // place.
        if (reply.Ok && !reply.Text.Contains("Got an error", StringComparison.Ordinal))
        {
            Log.Info("Patrons: " + reply.Text);
            OVArchiver.Save(reply.Text, OVConstants.OVPatronsList);
        }
        else
            Log.Info("PATRONS LIST FAILED TO DOWNLOAD");
    }
}
