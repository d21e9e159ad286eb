using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Worlds;

/// <summary>A saved game in a list: its faction, how far it has got and when it was saved.</summary>
public sealed class SavedGameCard : OVBaseCollectionViewCell
{
    const float Margin = 8;

    protected override void Build()
    {
        var height = Node.height();
        var left = height + 2;
        var width = Node.width() - left - Margin;
        UIKit.setToRect(Margin, Margin, height - 2 * Margin, height - 2 * Margin, icon.Node);
        UIKit.setToRect(left, height / 2 - 18, width, 20, title.Node);
        UIKit.setToRect(left, height / 2 + 2, width, Math.Min(24, height / 2 - 4), subtitle.Node);
        title.Styled("", 14).Spaced(2);
        subtitle.Styled("", 9, alignment: TextAlignment.UpperLeft).Spaced(0);
        SetBackgroundColor(MenuParts.Shade);
        Node.addOutline();
    }

    /// <param name="plain">Without the marks of an event game.</param>
    public SavedGameCard Show(OVSavedGame saved, bool withWorld = false, bool plain = false)
    {
        var percent = OVConstants.FormatNumber(saved.independence * 100);
        var isEvent = saved.isLimitedTimeEventGame && !plain;
        // The file may have become unreadable since the list was made; the summary still says how far it got.
        title.Text =
            isEvent && saved.TryGetGame(out var game) ? stringForKey(game.limitedTimeEvent.title)
            : saved.isPaused ? stringForKey("Game Paused (%.0f%%)", percent)
            : stringForKey("In Progress (%.0f%%)", percent);
        var date = saved.savedDate.ToLocalizedString(isLong: true);
        // A game kept beside another copy of itself says where it was played, as the date says when.
        if (saved.keptFrom is { } computer)
            date =
                $"{stringForKey("Played on %@", computer == "" ? stringForKey("another computer") : computer)},  {date}";
        subtitle.Text = withWorld ? $"{stringForKey(saved.planetName)},  {date}" : date;
        icon.Showing(MenuParts.EmblemOf(saved.factionID));
        Node.setOutlineColor(isEvent ? OVConstants.OVParadiseGreen : UIKit.Glow);
        return this;
    }
}
