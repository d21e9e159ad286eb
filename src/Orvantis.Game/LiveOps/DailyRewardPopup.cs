using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.LiveOps;

/// <summary>The week of daily gifts, with the days that are past greyed and today's in gold.</summary>
internal sealed class DailyRewardPopup : IPopupLayout<DailyGiftCalendar>
{
    const float Margin = 14;
    const float Gap = 7;
    const float TileHeight = 116;
    const float TodayLift = 6;

    public ZKPopupView Build(DailyGiftCalendar request)
    {
        var popup = OVPermissionPopup.Create(
            request.Title,
            "",
            size: new(Math.Min(660, OVConstants.ScreenWidth() - 20), 256)
        );
        popup.hideNoButton();
        popup.setYesTitle(stringForKey("Collect"));
        var area = popup.ReplaceContentWithGrid();
        UIKit
            .addLabel(Margin, 0, area.width() - 2 * Margin, 26, area)
            .Styled(request.Text, 13, font: UIKit.LightFont)
            .LetterSpacing = 1;

        var step = (area.width() - 2 * Margin + Gap) / request.Days.Count;
        foreach (var (day, prize) in request.Days.Index())
        {
            var lift = day == request.Today ? TodayLift : 0;
            var tile = new DailyReward(
                new(Margin + day * step, 42 - lift, step - Gap, TileHeight + 2 * lift),
                area,
                stringForKey("Day %@", $"{day + 1}")
            );
            tile.SetReward(prize);
            tile.SetState(
                day < request.Today ? DailyRewardState.AlreadyCollected
                : day == request.Today ? DailyRewardState.Collecting
                : DailyRewardState.NotCollected
            );
            if (day < request.Today)
                UIKit
                    .addImage(step - Gap - 18, 20, 14, 14, tile.Node)
                    .Showing("Icon_Checkmark_On", OVConstants.OVParadiseGreen);
        }
        return popup;
    }
}
