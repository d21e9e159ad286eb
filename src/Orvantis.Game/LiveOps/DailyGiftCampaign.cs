namespace Orvantis.Game.LiveOps;

/// <summary>The local CRM's one campaign: it triggers the daily gift once a day, at a quiet moment on the main screen.</summary>
public static class DailyGiftCampaign
{
    const string LastDayKey = "crm.daily_gift_day";
    const double CheckSeconds = 3;

    static readonly Reward[] Week =
    [
        new(RewardType.ZP, "5"),
        new(RewardType.Credits, "2000000"),
        new(RewardType.FastForward, "1"),
        new(RewardType.ZP, "10"),
        new(RewardType.Credits, "5000000"),
        new(RewardType.FastForward, "3"),
        new(RewardType.GovernorPack, "pack.governor.2"),
    ];

    static int Today => DateOnly.FromDateTime(Clock.UtcNow).DayNumber;

    static bool IsQuietMoment =>
        Scene.ActiveName == SceneNames.Main
        && Screen.HasFocus
        && Tutorial.IsComplete
        && !(Scene.IsLoading || ZKPopupView.AnyOpen || Mouse.IsDown || AppDelegate.Instance.isInPhotoMode);

    public static void Start() =>
        Routine.Every(
            CheckSeconds,
            CheckSeconds,
            () =>
            {
                if (
                    Today > Prefs.GetInt(LastDayKey)
                    && LocalCrm.Instance.IsDefined(DailyGift.ActionName)
                    && IsQuietMoment
                )
                    Trigger();
            }
        );

    /// <summary>Triggers the action now. The game keeps count of which of the seven days is next.</summary>
    public static void Trigger()
    {
        Prefs.SetInt(LastDayKey, Today);
        LocalCrm.Instance.Trigger(
            DailyGift.ActionName,
            Week.Index().ToDictionary(day => $"day_{day.Index + 1}", day => Describe(day.Item))
        );
    }

    static object? Describe(Reward gift) =>
        new Dictionary<string, object?> { ["item_type"] = gift.Type.ToLowerString(), ["item_value"] = gift.Value };
}
