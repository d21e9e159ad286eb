/*
 * Lets the player choose the type of a new ticket from a row of tiles, then opens the ticket form
 * with that type and the given subject. NewThread first checks the cooldown, then builds the popup
 * and its tiles. The choice is stored in ChatViewController's draft rather than here, and Choose
 * both writes it and repaints the tiles to match.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Support;

/// <summary>The first step of a new ticket: what it is about.</summary>
internal sealed class IssueTypePopup : OVPermissionPopup
{
    const float TileWidth = 100;
    const float TileHeight = 110;
    const float TileTop = 52;
    const float IconSide = 60;

    static readonly (IssueType Type, string Caption)[] Choices =
    [
        (IssueType.Purchase, Key("Purchase")),
        (IssueType.Bug, Key("Bug")),
        (IssueType.Question, Key("Question")),
        (IssueType.Suggestion, Key("Suggestion")),
        (IssueType.Other, Key("Other")),
    ];

    /// <summary>
    /// Filled by AddTile, so that Choose can repaint the whole row when the choice moves.
    /// </summary>
    readonly Dictionary<IssueType, Image> _tiles = [];

    public static void NewThread(string subject)
    {
        // Checked before anything is built, so a player who has to wait learns it before filling
        // in a form.
        if (TicketCooldown.IsRunning)
        {
            Prompts.Tell(
                stringForKey("Please Wait"),
                stringForKey("Please wait a little longer before creating a new thread.")
            );
            return;
        }

        var popup = Create<IssueTypePopup>(stringForKey("Select Issue Type"), "", null, null);
        popup.summaryLabel.Node.Active = popup.imageView.Node.Active = false;
        popup.setDismissable(false);
        popup.showNoButton();
        popup.setNoTitle(stringForKey("Cancel"));
        popup.setYesTitle(stringForKey("Confirm"));
        popup.BackAction = popup.performNoBlock;
        // Confirm with no type chosen only closes the popup.
        popup.setYesBlock(() =>
        {
            if (ChatViewController.issueType != IssueType.None)
                NewTicketForm.Show(ChatViewController.issueType, subject);
        });
        foreach (var (index, (type, caption)) in Choices.Index())
            popup.AddTile(index, type, stringForKey(caption));
        // Clears a type left in the draft by an earlier ticket. It follows the loop because it
        // also gives the tiles their first colours.
        popup.Choose(IssueType.None);
        popup.show();
    }

    void AddTile(int index, IssueType type, string caption)
    {
        const float step = TileWidth + Margin;
        // Centres the row. Five steps count one margin too many, so one is given back: with a
        // margin of 10 and a popup 600 wide, the row is 5 * 110 - 10 = 540 wide and starts at 30.
        var left = (popupView.width() - Choices.Length * step + Margin) / 2 + index * step;
        var tile = _tiles[type] = UIKit.addPanel(
            left,
            TileTop,
            TileWidth,
            TileHeight,
            popupView,
            Color.Clear,
            $"{type}"
        );
        tile.Node.addOutline();
        var icon = UIKit
            .addImage((TileWidth - IconSide) / 2, 12, IconSide, IconSide, tile.Node)
            .Showing($"{type}", UIKit.Glow);
        UIKit
            .addLabel(4, TileHeight - 30, TileWidth - 8, 22, tile.Node)
            .Styled(caption, 13, Color.White)
            .LetterSpacing = 0;
        tile.Node.Add(new ZKButton { Target = icon }).Clicked += () => Choose(type);
    }

    void Choose(IssueType chosen)
    {
        ChatViewController.issueType = chosen;
        foreach (var (type, tile) in _tiles)
        {
            tile.Color = UIKit.Glow.WithAlpha(type == chosen ? 0.25f : 0.03f);
            tile.Node.setOutlineColor(type == chosen ? Color.White : UIKit.Glow.WithAlpha(0.35f));
        }
    }
}
