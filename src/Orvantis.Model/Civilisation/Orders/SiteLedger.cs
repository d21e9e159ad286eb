/*
 * Moves credits out of the current game and reports what sites spend to analytics, as negative
 * amounts. TryPay moves money without reporting, while Credits and Points report without moving
 * any, so a paid order needs a call for each.
 */
namespace Orvantis.Model.Civilisation;

/// <summary>Pays for the orders given at sites, and reports the spending.</summary>
public static class SiteLedger
{
    public static bool CanPay(double price) => price <= CurrentGame.Value.money;

    internal static bool TryPay(double price)
    {
        if (!CanPay(price))
            return false;
        CurrentGame.Value.changeMoney(-price);
        return true;
    }

    /// <summary>
    /// The cast drops the fraction, so a price of 99.9 is reported as -99.
    /// </summary>
    internal static void Credits(OVSite site, string action, object subject, double price) =>
        Report(site, action, subject, new("soft", "credits", -(long)price));

    internal static void Points(OVSite site, string action, object subject, int cost) =>
        Report(site, action, subject, new("hard", "zp", -cost));

    static void Report(OVSite site, string action, object subject, EconomyChange change) =>
        AnalyticsController.Instance.AdjustTrackCustomEvent(
            site is OVCity ? "city.update" : "outpost.update",
            new() { ["action"] = action, ["name"] = subject.ToString() },
            change
        );
}
