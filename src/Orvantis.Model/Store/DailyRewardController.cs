using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Store;

/// <summary>
/// Zorvane Points that arrive one day at a time. Days without play are not caught up: the rest just comes later. The
/// public fields are its stored form.
/// </summary>
public sealed class DailyRewardController
{
    /// <summary>The last day on which a delivery was looked for, even if there was none.</summary>
    public string lastDeliveryDate = "";

    /// <summary>One amount for each day, the next first.</summary>
    public List<int> upcomingDeliveries = [];

    /// <summary>A schedule that was empty makes its first delivery at once.</summary>
    public void AddDailyRewards(int amount, int days)
    {
        upcomingDeliveries.AddRange(Enumerable.Repeat(amount, Math.Max(0, days)));
        if (upcomingDeliveries.Count == days)
            DeliverReward(forceDeliver: true, showPopup: false);
    }

    /// <returns>Whether anything was delivered.</returns>
    public bool DeliverReward(bool forceDeliver, bool showPopup = true)
    {
        var today = Epoch.CurrentDateString();
        if (today == lastDeliveryDate && !forceDeliver)
            return false;
        lastDeliveryDate = today;
        if (upcomingDeliveries is not [var amount, ..])
            return false;
        upcomingDeliveries.RemoveAt(0);
        GiveDailyReward(amount, upcomingDeliveries.Count, showPopup);
        return true;
    }

    public void GiveDailyReward(int amount, int daysLeft, bool showPopup)
    {
        if (showPopup)
            Announce(DeliveryText(FormatNumber(amount), daysLeft));
        var game = CurrentGame.Value;
        game.zorvanePointsPurchased += amount;
        game.changeZorvanePoints(amount, true, false);
    }

    /// <summary>Confirms a daily pack. Call it before the pack's days are added.</summary>
    public void ShowDailyRewardPurchasePopup(int firstDayBonus, int dailyAmount, int daysAdded) =>
        Announce(
            upcomingDeliveries.Count > 0
                ? stringForKey(
                    "Congratulations! You've added another %@ days onto your ZP Boost, for a total of %@ days remaining, plus a first-day bonus of %@ ZP today!",
                    FormatNumber(daysAdded),
                    FormatNumber(daysAdded + upcomingDeliveries.Count),
                    FormatNumber(firstDayBonus)
                )
                : stringForKey(
                    "Congratulations! You've received %@ ZP plus a first-day bonus of %@ ZP, (a total of %@ ZP today), and you'll get another %@ ZP every day for the next %@ days!",
                    FormatNumber(dailyAmount),
                    FormatNumber(firstDayBonus),
                    FormatNumber(firstDayBonus + dailyAmount),
                    FormatNumber(dailyAmount),
                    FormatNumber(daysAdded - 1)
                )
        );

    static string DeliveryText(string amount, int daysLeft) =>
        daysLeft switch
        {
            0 => stringForKey(
                "Welcome Back! You've got %@ ZP ready to use. That was the last day of your boost.",
                amount
            ),
            1 => stringForKey(
                "Welcome Back! You've got %@ ZP ready to use, and 1 day left until your boost runs out.",
                amount
            ),
            _ => stringForKey(
                "Welcome Back! You've got %@ ZP ready to use, and %@ days left until your boost runs out.",
                amount,
                FormatNumber(daysLeft)
            ),
        };

    static void Announce(string text) =>
        Presenter.Show(
            new QuestionPopup(stringForKey("Daily Reward"), text, new(stringForKey("Ok")))
            {
                Image = CurrentGame.Value.factionIcon(),
            }
        );
}
