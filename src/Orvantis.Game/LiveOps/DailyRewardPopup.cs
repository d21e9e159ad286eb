using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.LiveOps;

/// <summary>The week of daily gifts, with the days that are past greyed and today's in gold.</summary>
internal sealed class DailyRewardPopup : IPopupLayout<DailyGiftCalendar>
{
    const float Margin = 14;
    const float Gap = 7;
    const float TileHeight = 116;
    const float TodayLift = 6;

    /// <summary>The days of the calendar.</summary>
    public const int dayCount = DailyGift.DayCount;

    /// <summary>The label of each day, a text of its own in every language.</summary>
    static readonly string[] DayLabels =
    [
        Key("Day 1"),
        Key("Day 2"),
        Key("Day 3"),
        Key("Day 4"),
        Key("Day 5"),
        Key("Day 6"),
        Key("Day 7"),
    ];

    readonly List<DailyReward> m_dailyRewards = [];
    OVPermissionPopup? displayNode;
    Action? _onClickAction;

    public ZKPopupView Build(DailyGiftCalendar request)
    {
        var popup = displayNode = OVPermissionPopup.Create(
            request.Title,
            "",
            size: new(Math.Min(660, OVConstants.ScreenWidth() - 20), 256)
        );
        popup.hideNoButton();
        popup.setYesTitle(stringForKey("Collect"));
        // The Collect button's own click sounds and takes down the tutorial's highlight before this runs.
        popup.setYesBlock(OnBackgroundClick);
        popup.setDismissable(true, OnBackgroundClick);
        var area = popup.ReplaceContentWithGrid();
        UIKit
            .addLabel(Margin, 0, area.width() - 2 * Margin, 26, area)
            .Styled(request.Text, 13, font: UIKit.LightFont)
            .LetterSpacing = 1;

        m_dailyRewards.Clear();
        var step = (area.width() - 2 * Margin + Gap) / dayCount;
        for (var day = 0; day < dayCount; day++)
        {
            var lift = day == request.Today ? TodayLift : 0;
            m_dailyRewards.Add(
                new(
                    new(Margin + day * step, 42 - lift, step - Gap, TileHeight + 2 * lift),
                    area,
                    stringForKey(DayLabels[day])
                )
            );
        }
        FeedView(request.Days, request.Collected);
        HighlightReward(request.Today);
        return popup;
    }

    /// <summary>Shows each day's gift, and keeps what is to run when the calendar is closed.</summary>
    public void FeedView(IReadOnlyList<Prize?> rewards, Action? callback)
    {
        _onClickAction = callback;
        for (var day = 0; day < Math.Min(dayCount, rewards.Count); day++)
            SetReward(rewards[day], day);
    }

    /// <summary>Greys the days before <paramref name="index"/>, frames that day, and leaves the later ones as they are.</summary>
    public void HighlightReward(int index)
    {
        for (var day = 0; day < dayCount; day++)
        {
            var state =
                day < index ? DailyRewardState.AlreadyCollected
                : day == index ? DailyRewardState.Collecting
                : DailyRewardState.NotCollected;
            SetState(day, state);
            if (state == DailyRewardState.AlreadyCollected && IsCell(day))
                UIKit
                    .addImage(m_dailyRewards[day].Node.width() - 18, 20, 14, 14, m_dailyRewards[day].Node)
                    .Showing("Icon_Checkmark_On", OVConstants.OVParadiseGreen);
        }
    }

    public void SetReward(Prize? reward, int index)
    {
        if (IsCell(index))
            m_dailyRewards[index].SetReward(reward);
    }

    public void SetState(int index, DailyRewardState state)
    {
        if (IsCell(index))
            m_dailyRewards[index].SetState(state);
    }

    public void ShowPopup(bool visible)
    {
        if (visible)
            displayNode?.show();
        else
            displayNode?.dismissPopupAnimated(true);
    }

    /// <summary>Closes the calendar: the day counts towards the partner's login bonus, and what was kept runs once.</summary>
    public void OnBackgroundClick()
    {
        ShowPopup(false);
        Forest.CountGiftDay();
        var callback = _onClickAction;
        _onClickAction = null;
        callback?.Invoke();
    }

    bool IsCell(int index)
    {
        if (index < 0 || index >= dayCount)
            Log.Error($"[Daily Reward] wrong index {index}");
        else if (index >= m_dailyRewards.Count)
            Log.Error($"[Daily Reward] wrong index {index} for rewards list size {m_dailyRewards.Count}");
        else
            return true;
        return false;
    }
}
