/*
 * Fills a row node with one inbox message and handles its two buttons. The node must have its size
 * before SetupInboxMessage is called, since every position is worked out from it. Reading updates
 * the row in place, while deleting destroys it and raises Removed so that the list can close the
 * gap.
 */
using System.Globalization;

namespace Orvantis.Dev.SdkSample;

/// <summary>One row of the sample's inbox: the message's words, its date and picture, and a button to read or delete it.</summary>
internal sealed class SampleInboxMessage : Component
{
    const float ImagePixelsPerUnit = 100;
    const float ButtonWidth = 64;

    ZKButton _readBtn = null!;
    ZKButton _deleteBtn = null!;
    Image _image = null!;

    /// <summary>Tells the list that the row has gone.</summary>
    public event Action? Removed;

    public void SetupInboxMessage(InboxMessage inboxMessage)
    {
        var (width, height) = (Node.width(), Node.height());
        _image = UIKit.addView(0, 0, height, height, Node).Add<Image>();
        // The picture is a square as wide as the row is high, and the date and two buttons take
        // three button widths. A row of 600 by 30 leaves 600 - 30 - 192 - 16 = 362 for the words.
        var textWidth = width - height - 3 * ButtonWidth - 16;
        UIKit
            .addLabel(height + 4, 0, textWidth, height / 2, Node)
            .Styled(inboxMessage.Title, 10, alignment: TextAlignment.MiddleLeft);
        UIKit
            .addLabel(height + 4, height / 2, textWidth, height / 2, Node)
            .Styled(inboxMessage.Subtitle, 9, alignment: TextAlignment.MiddleLeft, font: UIKit.LightFont);
        var date = DateTime.UnixEpoch.AddSeconds(inboxMessage.DeliveryTimeStamp);
        UIKit
            .addLabel(width - 3 * ButtonWidth - 8, 0, ButtonWidth, height, Node)
            .Styled(string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}", date.Month, date.Day, date.Year), 9);

        _readBtn = AddButton(2, inboxMessage.IsRead ? "Read" : "Mark Read", () => Read(inboxMessage));
        _readBtn.setEnabled(!inboxMessage.IsRead);
        _deleteBtn = AddButton(1, "Delete", () => Delete(inboxMessage));

        if (Sample.LoadMessageSprite(inboxMessage, ImagePixelsPerUnit) is { } picture)
            _image.Sprite = picture;
        else
            _image.Node.Active = false;
    }

    /// <summary>
    /// Counts places from the right edge: in a row 600 wide, 1 starts at 532 and 2 at 464.
    /// </summary>
    ZKButton AddButton(int fromRight, string caption, Action tapped)
    {
        var button = UIKit
            .addOVButton(Node.width() - fromRight * (ButtonWidth + 4), 2, ButtonWidth, Node.height() - 4, Node)
            .Titled(caption, tapped);
        UIKit.setLabelSize(button.Caption, 9);
        return button;
    }

    void Read(InboxMessage message)
    {
        if (message.IsRead)
            return;
        KestruneSDK.Inbox.ReadMessage(message);
        _readBtn.Caption.Text = "Read";
        _readBtn.setEnabled(false);
    }

    void Delete(InboxMessage message)
    {
        _deleteBtn.setEnabled(false);
        KestruneSDK.Inbox.DeleteMessage(message.MessageId);
        // Destroyed before Removed is raised, so the list lays out only the rows that remain.
        Node.DestroyNow();
        Removed?.Invoke();
    }
}
