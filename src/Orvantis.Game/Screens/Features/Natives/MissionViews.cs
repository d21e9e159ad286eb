namespace Orvantis.Game.Screens.Features;

/// <summary>How a native mission looks in a list and on a page, whether it is on offer or has been sent.</summary>
internal static class MissionViews
{
    public const float Margin = 12;

    const float ButtonHeight = 34;
    const float StoryTop = 84;

    public static float ButtonTop(Node page) => page.height() - ButtonHeight - Margin;

    // The effects line keeps at least this share of its size; below it, it takes a second line.
    const float FittedShare = 0.8f;
    const float TitleHeight = 17;
    const float EffectsLineHeight = 13;

    /// <summary>A mission's row: its title, and its effects on one line, or on two where a long list needs them.</summary>
    public static EntryCell ShowingMission(this EntryCell cell, OVNativeMission mission, string effects, bool withIcon)
    {
        cell.subtitle.LetterSpacing = 0;
        cell.Showing(mission.title, effects, withIcon ? mission.missionIcon() : null);
        var (title, subtitle) = (cell.title.Node, cell.subtitle.Node);
        // A row is used again for another mission, so its effects start on one line each time.
        subtitle.setHeight(TitleHeight);
        var room = cell.Node.height();
        if (
            cell.subtitle.Measure(float.PositiveInfinity).X * FittedShare > subtitle.width()
            && room >= TitleHeight + 2 * EffectsLineHeight
        )
        {
            var top = (room - TitleHeight - 2 * EffectsLineHeight) / 2;
            title.setTop(-top);
            subtitle.setHeight(2 * EffectsLineHeight);
            subtitle.setTop(-top - TitleHeight);
        }
        return cell;
    }

    public static void AddMissionStory(this Node page, OVNativeMission mission, string text, float bottom)
    {
        var width = page.width() - 2 * Margin;
        UIKit.addImage(page.width() / 2 - 16, 13, 32, 32, page).Showing(mission.missionIcon(), UIKit.Glow);
        page.AddText(new(Margin, 48, width, 28), Prompts.Upper(mission.title), 20, Color.White);
        UIKit.addScrollTextView(1.5f * Margin, StoryTop, width - Margin, bottom - StoryTop - Margin, page).Text = text;
    }

    public static void AddMissionButton(this Node page, string caption, Action tapped, int slot = 0, int slots = 1)
    {
        var step = (page.width() - Margin) / slots;
        var button = UIKit
            .addOVButton(Margin + slot * step, ButtonTop(page), step - Margin, ButtonHeight, page)
            .Titled(caption, tapped);
        UIKit.setLabelSize(button.Caption, 15);
    }
}
