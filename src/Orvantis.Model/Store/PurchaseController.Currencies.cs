/*
 * Pays out points, credits, fast-forward hours and carbon impact, and builds the counting popups
 * that announce them. Each delivery method changes the saved or running total and, if asked, hands
 * a receipt to Congratulate, which shows it only once the tutorial is completed. Receipt texts are
 * localized with the value mark where the number belongs, so that CountingPopup can keep that text
 * as its base and also derive the finished message from it. The first-purchase bonus depends on
 * the saved purchase history, so points must be delivered before their purchase is recorded there.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Store;

/// <summary>A message whose number counts up from nothing. Its text is what it says when the count is done.</summary>
/// <param name="BaseText">The text with <see cref="ValueMark"/> in place of the number.</param>
public sealed record CountingPopup(string Title, string BaseText, double Amount)
    : MessagePopup(Title, BaseText.Replace(ValueMark, OVConstants.FormatNumber(Amount)))
{
    public const string ValueMark = "&value";
}

// Delivery of the things that are counted: points, credits, hours and carbon impact.
public sealed partial class PurchaseController
{
    /// <summary>
    /// Passed to stringForKey as if it were the number, so the mark survives translation and
    /// CountingPopup can replace it.
    /// </summary>
    const string Counted = CountingPopup.ValueMark;

    public void DeliverZorvanePointsWasPurchase(
        int amount,
        bool wasPurchase,
        bool shouldGetFirstPurchaseBonus,
        bool wasFromAd = false,
        bool allowPopup = true
    )
    {
        // The bonus joins the amount before anything is booked, so the purchased total, the
        // balance and the receipt agree. At 100 percent, a first pack of 50 points counts as 100
        // in all three.
        if (wasPurchase && shouldGetFirstPurchaseBonus)
            amount += FirstPurchaseBonus(amount);
        if (wasPurchase)
            Game.zorvanePointsPurchased += amount;
        Game.changeZorvanePoints(amount, true, wasFromAd);

        if (allowPopup && amount > 0)
            Congratulate(PointsReceipt(amount));
    }

    /// <param name="amount">In thousands of credits.</param>
    public void DeliverCredits(double amount, bool showPopup)
    {
        // The receipt shows whole credits, so the thousands are multiplied out for it, while
        // changeMoney takes the amount as it came.
        if (showPopup)
            Congratulate(CreditsReceipt(amount * OVConstants.OVCurrencyModifier));
        Game.changeMoney(amount);
        Game.SaveGame(false);
    }

    /// <summary>A negative amount spends hours.</summary>
    public void DeliverFastForwardHours(int amount, bool showPopup)
    {
        if (showPopup)
            Congratulate(HoursReceipt(amount));
        ChangeFastForwardHours(amount);
    }

    /// <summary>
    /// The sum is held at zero or above: with 5 hours stored, a change of -8 saves 0, not -3.
    /// </summary>
    public void ChangeFastForwardHours(int amount) =>
        OVArchiver.Save(
            Math.Max(0, OVArchiver.LoadInt(OVConstants.OVFastForwardTokens) + amount),
            OVConstants.OVFastForwardTokens
        );

    public void DeliverTrees(float amount, bool showPopup) => DeliverCI(amount * Forest.PointsPerTree, showPopup);

    public void DeliverCI(float amount, bool showPopup)
    {
        // Zero leaves before the popup and before the save, so a point pack without carbon impact
        // shows no empty receipt.
        if (amount == 0)
            return;
        if (showPopup)
            Congratulate(
                Receipt(
                    stringForKey("Carbon Impact Points Obtained"),
                    stringForKey(
                        "Congratulations! You just added %d Carbon Impact Points. I'll have it transfered to our primary holdings immediately.",
                        Counted
                    ),
                    amount
                )
            );
        OVArchiver.AppData().ci.total += amount;
        Game.SaveGame(false);
    }

    /// <summary>
    /// Skips the tutorial check that Congratulate makes, and returns the popup so that the caller
    /// can go on working with it.
    /// </summary>
    public CountingPopup ShowCountingPopup(string title, string baseText, double amount)
    {
        var popup = Receipt(title, baseText, amount);
        Presenter.Show(popup);
        return popup;
    }

    internal static CountingPopup PointsReceipt(double amount) =>
        Receipt(
            stringForKey("Zorvane Points Obtained"),
            stringForKey(
                "Congratulations! You have successfully obtained %d Zorvane Points. They're all logged and ready to use on whatever you'd like.",
                Counted
            ),
            amount
        );

    /// <summary>
    /// Translated twice: the inner key attaches the credit sign to the mark, and the outer text
    /// takes that in as one piece.
    /// </summary>
    internal static CountingPopup CreditsReceipt(double amount) =>
        Receipt(
            stringForKey("Credits Obtained"),
            stringForKey(
                "Congratulations! You have successfully obtained %@. They're all logged and ready to use on whatever you'd like.",
                stringForKey("%@c", Counted)
            ),
            amount
        );

    internal static CountingPopup HoursReceipt(double amount) =>
        Receipt(
            stringForKey("Fast-Forward Hours Added"),
            stringForKey(
                "Congratulations! You just added %@ fast-forward hours. I'll have it transfered to our primary holdings immediately.",
                Counted
            ),
            amount
        );

    static CountingPopup Receipt(string title, string baseText, double amount) =>
        new(title, baseText, amount) { Image = Game.factionIcon() };

    static int FirstPurchaseBonus(int amount)
    {
        // An earlier point pack in the history, in any letter case, ends the bonus.
        if (PurchaseHistory().Any(item => item.Contains("zorvanepoint.", StringComparison.OrdinalIgnoreCase)))
            return 0;
        var percent = KSUtils.GetValue(OQRemoteResources.Instance.ZorvanePoints, "first_purchase_bonus_percent", 100);
        // Math.Round takes halves to the even number: 25 points at 50 percent make 12.5, which
        // gives 12.
        return (int)Math.Round(amount * (double)percent / 100);
    }

    // The tutorial has messages of its own on the screen.
    static void Congratulate(CountingPopup receipt)
    {
        if (Game.hasCompletedTutorial())
            Presenter.Show(receipt);
    }
}
