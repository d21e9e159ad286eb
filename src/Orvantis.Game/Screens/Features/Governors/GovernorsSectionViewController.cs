/*
 * Shows the account's governors as a sorted grid of cards, either as a full section with a header
 * of orders or as a bare chooser that hands the tapped governor to a callback. Both entry points
 * add the component and then call Build, which makes the table and must run before any reload.
 * ReloadTable fetches the sorted list, redraws the cells and rebuilds the header if there is one.
 * The governor popups, the sort and upgrade buttons and the GovernorCardsChanged cue all refresh
 * the grid through it, those outside the class finding the grid by way of Live.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Features;

/// <summary>The account's governor cards as a grid that fills its node, under a row of orders for all of them.</summary>
public sealed class GovernorsSectionViewController
    : Component,
        IRazidirTableDataController,
        IRazidirTableResponder,
        IRazidirTableSpacingController
{
    const string SortStyleKey = "OVGovernorsSortStyle";
    const float HeaderHeight = 40;
    const float Margin = 10;
    const float ButtonWidth = 150;
    const float ButtonHeight = 28;
    const float BadgeSide = 14;
    const float CaptionInset = 8;

    // The sort button may grow to this many times the others' width for a long caption.
    const float WidestSort = 1.8f;

    /// <summary>
    /// Indexed by the number of the GovernorsSortStyle, so order and length must match that enum.
    /// Holds keys, which DrawHeader translates when it draws.
    /// </summary>
    static readonly string[] SortCaptions =
    [
        Key("Sort by Index"),
        Key("Sort by Unlocked"),
        Key("Sort by Level"),
        Key("Sort by Assigned"),
    ];

    /// <summary>
    /// Null until Build has run, in spite of its type.
    /// </summary>
    RazidirTable _table = null!;
    /// <summary>
    /// Stays null in a chooser, which is how ReloadTable knows that there is no header to draw.
    /// </summary>
    Node? _header;
    Action<OVGovernor> _chosen = null!;

    /// <summary>The grid on screen, if there is one.</summary>
    public static GovernorsSectionViewController? Live =>
        Stage.FindAll<GovernorsSectionViewController>().LastOrDefault();

    /// <summary>In the order shown.</summary>
    public List<OVGovernor> governors { get; private set; } = [];

    static OVGovernorRoster Roster => OVGovernorRoster.Current;

    /// <summary>
    /// A missing or out-of-range number falls back to Unlocked, so a stale stored value cannot
    /// index past the styles. Count is the upper bound and not a style.
    /// </summary>
    static GovernorsSortStyle sortStyle =>
        OVArchiver.Exists(SortStyleKey)
        && OVArchiver.LoadInt(SortStyleKey) is >= 0 and < (int)GovernorsSortStyle.Count and var stored
            ? (GovernorsSortStyle)stored
            : GovernorsSortStyle.Unlocked;

    /// <summary>The whole section, in which a tap opens a card.</summary>
    public static void AddTo(Node container)
    {
        var grid = container.Add<GovernorsSectionViewController>();
        // Has to be set before Build, whose closing ReloadTable draws the buttons only if the
        // header exists.
        grid._header = UIKit.addView(0, 0, container.width(), HeaderHeight, container, "Header");
        grid.Build(HeaderHeight, governor => governor.ShowDetailPopup());
        if (Roster.CanBuyFreePack())
            grid.OfferWelcome();
    }

    /// <summary>The cards alone, for choosing one.</summary>
    public static void AddChooser(Node container, Action<OVGovernor> chosen) =>
        container.Add<GovernorsSectionViewController>().Build(0, chosen);

    public static void OpenGovernorStore()
    {
        var popup = OVPermissionPopup.Create(
            stringForKey("Get Governors"),
            "",
            size: new(0.9f * OVConstants.ScreenWidth(), 300)
        );
        popup.hideNoButton();
        popup.setYesTitle(stringForKey("Ok"));
        StorePageCollectionViewController.AddTo(popup.ReplaceContentWithGrid(), StorePage.Governors);
        popup.show();
    }

    /// <summary>Sorts and draws the cards again, leaving the grid where it was scrolled to.</summary>
    public void ReloadTable()
    {
        // Replaced before the table reloads, because the table's callbacks take their count and
        // cards from this list.
        governors = Roster.Sorted(sortStyle);
        _table.ReloadInPlace();
        if (_header is not null)
            DrawHeader(_header);
    }

    public void ToggleSort()
    {
        // Steps to the next style, and the remainder brings the last one back to 0.
        OVArchiver.Save(((int)sortStyle + 1) % (int)GovernorsSortStyle.Count, SortStyleKey);
        ReloadTable();
        // ReloadTable keeps the scroll position, which means little once the cards have changed
        // places.
        _table.scrollView.JumpTo(Vector2.Zero);
    }

    public int NumberOfCellsInSection(RazidirTable table, int section) => governors.Count;

    public Vector2 SizeOfCells(RazidirTable table, int section) => GovernorCard.Size;

    public Vector2 GridCellSpacing(RazidirTable table, int section) => new(12);

    public RazidirTableCell PopulateCellAtIndexPath(RazidirTable table, IndexPath indexPath, RazidirTableCell cell)
    {
        GovernorCard.Draw(governors[indexPath.id], cell);
        return cell;
    }

    public void DidSelectCellAtIndexPath(RazidirTable table, IndexPath indexPath)
    {
        AudioController.Instance.AudioBlip(true);
        _chosen(governors[indexPath.id]);
    }

    void Build(float top, Action<OVGovernor> chosen)
    {
        _chosen = chosen;
        _table = TableFactory.AddTable(this, this, true, true, TableType.Grid, TextAlignment.UpperLeft);
        _table.Node.SetParent(Node);
        // The table takes what the header leaves: top is 40 in the full section and 0 in a
        // chooser.
        UIKit.setToRect(0, top, Node.width(), Node.height() - top, _table.Node);
        _table.SetBackground(Color.Clear);
        _table.SetGridBackgroundColor(Color.Clear);
        ScrollBar.AddTo(_table.scrollView);
        ReloadTable();
    }

    /// <summary>
    /// Rebuilt from nothing each time, since the upgrade button, the sort caption and the badge
    /// depend on state that a reload may have changed.
    /// </summary>
    void DrawHeader(Node header)
    {
        header.DestroyChildren();
        // Four buttons with five margins fill the row: a header 500 wide gives (500 - 50) / 4 =
        // 112.5 each, and from 650 upwards they stay at 150.
        var width = Math.Min(ButtonWidth, (header.width() - 5 * Margin) / 4);
        // Must be the first button added, because OfferWelcome points at the header's first child.
        var store = Add(Margin, stringForKey("Get Governors"), OpenGovernorStore);
        if (Roster.GovernorsAwaitingUpgrade(mustBeUnlocked: true) > 0)
            Add(width + 2 * Margin, stringForKey("Upgrade All"), UpgradeAll);
        var sort = Add(header.width() - 2 * (width + Margin), stringForKey(SortCaptions[(int)sortStyle]), ToggleSort);
        // A long sort caption widens its button to the left, into the gap before the buttons there.
        var caption = sort.Get<ZKButton>()!.Caption;
        // At a width of 150 a caption of 180 asks for 180 + 16 = 196, and no caption gets more
        // than 1.8 * 150 = 270.
        var wanted = Math.Min(WidestSort * width, caption.Measure(float.PositiveInfinity).X + 2 * CaptionInset);
        if (wanted > width)
        {
            // The right edge is read while the button still has its old width; setting the width
            // first would move that edge and shift the button.
            sort.setLeft(sort.right() - wanted);
            sort.setWidth(wanted);
        }
        Add(header.width() - width - Margin, stringForKey("Activate All"), ActivateAll);

        if (!Roster.CanBuyFreePack())
            return;
        // Marks a free pack by overhanging the store button's corner: it starts 9 before the right
        // edge and ends 5 beyond it. It takes no raycasts, so a tap on it is left to the button.
        var badge = UIKit.addPanel(
            store.right() - BadgeSide / 2 - 2,
            1,
            BadgeSide,
            BadgeSide,
            header,
            new(0.9f, 0.15f, 0.15f),
            "Badge"
        );
        (badge.CornerRadius, badge.RaycastTarget) = (BadgeSide / 2, false);
        badge.Node.AddText(new(0, 0, BadgeSide, BadgeSide), "!", 11, Color.White).Bold = true;

        Node Add(float x, string caption, Action tapped)
        {
            var button = UIKit
                .addOVButton(x, (HeaderHeight - ButtonHeight) / 2, width, ButtonHeight, header)
                .Titled(caption, tapped);
            UIKit.setLabelSize(button.Caption, 13);
            return button.Node;
        }
    }

    /// <summary>
    /// Needs the header already drawn, so AddTo calls it only after Build.
    /// </summary>
    void OfferWelcome() =>
        Tutorial.showTutorialStep(
            TutorialStep.GovernorWelcome,
            Key("Governors"),
            [
                Key(
                    "Welcome to the Governors section. These are powerful characters who can give huge benefits to your cities."
                ),
                Key("For now, go ahead and collect the free daily card pack."),
            ],
            _header!.Children[0].FrameIn(UIKit.GetCanvas(UIKit.SafeAreaName))
        );

    void UpgradeAll()
    {
        Roster.UpgradeAll();
        CurrentGame.Value.ShowFlare();
        // Redraws the header too, which drops the Upgrade All button once no unlocked governor
        // awaits an upgrade.
        ReloadTable();
    }

    void ActivateAll()
    {
        if (!Prompts.MayAct())
            return;
        // Choosing the message also does the work: Roster.ActivateAll runs inside the second
        // condition, and only if some governor is boostable. A result of 0 means that none was
        // ready.
        var (title, text) =
            Roster.BoostableGovernors() < 1
                ? (
                    Key("No Boostable Governors"),
                    Key("There are no governors who are currently assigned to cities and have boostable powers.")
                )
            : Roster.ActivateAll() > 0
                ? (Key("All Power Boosts Activated"), Key("All assigned governors have activated their power boosts!"))
            : (
                Key("No Power Boosts Ready"),
                Key("All assigned governors are already boosting, or are still cooling down.")
            );
        Prompts.Tell(stringForKey(title), stringForKey(text), GovernorCard.GovernmentIcon);
        // Refreshes the boost marks on the cards without sorting again or rebuilding the header.
        _table.ReloadInPlace();
    }

    sealed class Cues : ICueHandler<GovernorCardsChanged>
    {
        /// <summary>
        /// Looks the grid up when the cue arrives, so nothing happens if none is on screen.
        /// </summary>
        public void Handle(GovernorCardsChanged cue) => Live?.ReloadTable();
    }
}
