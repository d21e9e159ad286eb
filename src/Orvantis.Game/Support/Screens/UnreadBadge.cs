/*
 * Puts a small counter on a button and refreshes it whenever the support client's revision
 * changes. OnCreate builds the disc and label, then runs OnUpdate once to fill them.
 */
namespace Orvantis.Game.Support;

/// <summary>The number of threads with unread replies, in the corner of a button, for as long as there are any.</summary>
internal sealed class UnreadBadge : Component
{
    const float Side = 16;
    const float Inset = 2;

    Node _disc = null!;
    Label _count = null!;
    /// <summary>
    /// Starts at -1 so that the first update does not take the count as already shown.
    /// </summary>
    int _revisionShown = -1;

    public static void AddTo(Node button) => button.Add<UnreadBadge>();

    protected override void OnCreate()
    {
        var disc = UIKit.addImage(Node.width() - Side - Inset, Inset, Side, Side, Node).Named("NotificationBadge");
        // Lets clicks on the badge reach the button beneath.
        disc.Showing("NotificationBadge").RaycastTarget = false;
        _count = UIKit
            .addLabel(1, 1, Side - 2, Side - 2, disc.Node)
            .Styled("", 10, Color.White, font: UIKit.RegularFont);
        _count.LetterSpacing = 0;
        _disc = disc.Node;
        // Must follow the two assignments above, because OnUpdate writes to both fields.
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        var client = Dodozi.Instance;
        if (_revisionShown == client.Revision)
            return;
        _revisionShown = client.Revision;
        var unseen = client.support.NumberOfUnseenThreads();
        (_disc.Active, _count.Text) = (unseen > 0, OVConstants.FormatNumber(unseen));
    }
}
