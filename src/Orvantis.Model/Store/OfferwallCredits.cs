using System.Globalization;

namespace Orvantis.Model.Store;

/// <summary>
/// The points that the player has earned on the offerwall. The wall reports each credit and its running total, so a
/// credit that never arrived is made up by the next report.
/// </summary>
public static class OfferwallCredits
{
    /// <summary>What the offerwall has paid out on this installation so far.</summary>
    public static int Total => OVArchiver.LoadInt(OVConstants.OVOfferwallTotal);

    /// <summary>Pays out one report of the wall: its new credits, then whatever its total says was missed.</summary>
    /// <returns>Whether any points were delivered.</returns>
    public static bool Deliver(IReadOnlyDictionary<string, object?> report)
    {
        var delivered = false;
        if (WholeNumber(report, "credits") is var credits and > 0)
        {
            Pay(credits);
            Log.Info("Offerwall ZP delivered: " + credits);
            Record(Total + credits);
            Log.Info("Total ZP Deliveded: " + Total);
            delivered = true;
        }

        if (WholeNumber(report, "totalCredits") is var total and > 0)
        {
            Log.Info("totalCredits " + total);
            if (total - Total is var missed and > 0)
            {
                Log.Info("Missed inital Delivery: " + missed);
                Pay(missed);
                Record(total);
                delivered = true;
            }
        }
        return delivered;
    }

    static void Pay(int points) =>
        PurchaseController.Instance.DeliverZorvanePointsWasPurchase(
            points,
            wasPurchase: true,
            shouldGetFirstPurchaseBonus: false,
            wasFromAd: false,
            allowPopup: true
        );

    static void Record(int total) => OVArchiver.Save(total, OVConstants.OVOfferwallTotal);

    // The wall's numbers come from outside: one that is not a whole number pays nothing.
    static int WholeNumber(IReadOnlyDictionary<string, object?> report, string key)
    {
        var value = report.GetValueOrDefault(key);
        if (value is null)
            return 0;
        var text = Convert.ToString(value, CultureInfo.InvariantCulture);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            return number;
        Log.Warning($"Could not parse as int: {text}");
        return 0;
    }
}
