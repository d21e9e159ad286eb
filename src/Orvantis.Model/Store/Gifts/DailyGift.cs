using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Store;

/// <summary>The week of gifts, of which today's has just been paid. A day without a gift is null.</summary>
/// <param name="Collected">Runs once, when the player closes the calendar.</param>
public sealed record DailyGiftCalendar(IReadOnlyList<Prize?> Days, int Today, Action? Collected = null)
    : MessagePopup(
        stringForKey("Daily Login Rewards"),
        stringForKey("A supply drop reaches your colony every day. Come back tomorrow for the next!")
    );

/// <summary>Pays the gifts that the publisher's messages bring: one for each day of a week, round and round.</summary>
public static class DailyGift
{
    public const string ActionName = "DailyGift";
    public const int DayCount = 7;

    const string NextDayKey = "gift_day";

    /// <summary>How far this machine's clock may stand from the studio's before a gift is held back.</summary>
    const long ClockMarginSeconds = 60 * 60;

    /// <summary>The action's arguments as the CRM sees them before a campaign fills them: ten points a day.</summary>
    static KSArgs DefaultArguments()
    {
        var arguments = new KSArgs();
        foreach (var number in Enumerable.Range(1, DayCount))
            arguments[$"day_{number}"] = new Dictionary<string, object?>
            {
                ["item_type"] = "zp",
                ["item_value"] = "10",
            };
        arguments["active_day"] = 1;
        return arguments;
    }

    public static void Define() =>
        KestruneSDK.Instance.DefineAction(new(ActionName, KSActionKind.Action, DefaultArguments(), Triggered));

    public static void OnDailyGiftAction(IReadOnlyList<Reward> rewards, int currentIndex)
    {
        var days = rewards.Select(Prize.For).ToList();
        var prize = days[currentIndex];
        if (prize is null)
            Log.Warning($"GiftAction Failed, reason: incorrect itemType: {rewards[currentIndex].Type}");
        else
            AnalyticsController.Instance.TrackMilestone("daily", $"day{currentIndex + 1}", 0, 0, 0, prize.Grant());
        CurrentGame.Value.SaveGame(false);

        Presenter.Show(new DailyGiftCalendar(days, currentIndex, () => prize?.Announce()));
    }

    static void Triggered(Dictionary<string, object?> arguments)
    {
        if (!KSUtils.GetValue(OQRemoteResources.Instance.DailyRewards, "active", true))
        {
            Log.Info("[Leanplum] Daily rewards disable");
            return;
        }
        if (!Epoch.IsValid(ClockMarginSeconds))
            return;
        Log.Info("Leanplum Daily rewards activate");
        var day = Math.Clamp(Prefs.GetInt(NextDayKey), 0, DayCount - 1);
        Log.Info("DeepLinks Got KS/LP current Daily Gift gift_day: " + day);
        Prefs.SetInt(NextDayKey, (day + 1) % DayCount);
        List<Reward> rewards =
        [
            .. Enumerable.Range(1, DayCount).Select(number => Read(arguments.GetValueOrDefault($"day_{number}"))),
        ];
        Log.Info("DeepLinks Got KS/LP action Daily Gift list: " + string.Join(", ", rewards));
        Log.Info("DeepLinks Got KS/LP action Daily Gift index: " + KSUtils.TryGetString(arguments, "active_day"));
        OnDailyGiftAction(rewards, day);
    }

    static Reward Read(object? entry) =>
        entry is Dictionary<string, object?> fields
        && Enum.TryParse<RewardType>(KSUtils.TryGetString(fields, "item_type"), ignoreCase: true, out var type)
            ? new(type, KSUtils.TryGetString(fields, "item_value"))
            : Reward.None;
}
