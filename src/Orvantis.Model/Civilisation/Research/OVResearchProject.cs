/*
 * Holds the countdown of one project and lets the player hurry or cancel it. OVResearch lowers
 * incrementsRemaining, and the dates and hurry price are worked out from it on each call.
 * Finishing and cancelling both go through the current game's research, which drops the project
 * from its list.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Civilisation;

/// <summary>Research into one facility type, counted down in game increments.</summary>
public sealed class OVResearchProject
{
    const string HurriedEventToken = "q7mk3d";

    public OVFacilityType type;
    public int incrementsTotal;
    public int incrementsRemaining;

    static OVGame Game => CurrentGame.Value;

    public int SecondsRemaining() => incrementsRemaining * OVConstants.OVGameIncrementTimeInterval;

    /// <summary>In UTC.</summary>
    public DateTime EndDate() => Clock.UtcNow.AddSeconds(SecondsRemaining());

    /// <summary>
    /// Worked back from the end date, not stored, so a project put back to its full count by
    /// Restart appears to start now.
    /// </summary>
    public DateTime StartDate() => EndDate().AddSeconds(-incrementsTotal * OVConstants.OVGameIncrementTimeInterval);

    public int HurryCost() => Hurry.Cost(SecondsRemaining());

    public bool canHurryResearch() => Hurry.CanAfford(HurryCost());

    // A project can finish while the player is still being asked about it, so both this and cancelling look again.
    public void hurryResearch()
    {
        // Membership is tested before TryPay, so a project that has already ended costs nothing.
        if (!Game.research.projects.Contains(this) || !Hurry.TryPay(HurryCost()))
            return;
        FinishResearch();
        AnalyticsController.Instance.TrackAttribution(HurriedEventToken);
    }

    public void FinishResearch() => Game.research.finishResearchOfType(type);

    public void cancelResearch()
    {
        if (!Game.research.projects.Contains(this))
            return;
        // With 25 of 100 increments left the share is 0.25, so a price of 800 refunds 200. A total
        // of 0 cannot be divided by and refunds the whole price.
        var unspent = incrementsTotal > 0 ? Math.Abs((float)incrementsRemaining / incrementsTotal) : 1;
        var refund = OVFacility.infoForType(type).ResearchPrice * (double)unspent;
        Game.changeMoney(refund);
        Game.research.RemoveResearch(type);

        var message = stringForKey(
            "The research into %@ has officially been canceled. We were able to recover %@ of the research budget.",
            OVResearch.NameOf(type),
            OVConstants.OVFormatCurrency(refund)
        );
        Game.AddNotificationPopup(stringForKey("Research Canceled"), message, OVResearch.Icon, true, true, true);
        NSNotificationCenter.postNotification(OVConstants.OVNotificationResearchChanged);
        Game.SaveGame(false);
    }
}
