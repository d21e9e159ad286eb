/*
 * Builds progress bars, timed labels, segmented controls, popups and tables in code, and hands
 * each back as a component already attached to a node. The usual path is to make a node under its
 * parent, place it, and then fill the component through its own init method. Without a parent,
 * elements go under the safe area, except the popup of several messages, which goes under the
 * canvas. Small private helpers keep the order this needs: the parent comes before the frame,
 * because a frame is measured within its parent. Bars and labels read their look from the shared
 * `instance` while they are being made.
 */
namespace Orvantis.Game.RazidirKit;

// The factory of widgets, popups and tables.
public sealed partial class Razidir
{
    static readonly Vector2 DefaultPopupSize = new(550, 200);

    public static ProgressBar AddProgressBar(
        Placement frame,
        float progress,
        Node? parent = null,
        FillMethod fillMethod = FillMethod.Horizontal
    )
    {
        var bar = AddWidget<ProgressBar>("ProgressBar", frame, parent, fillMethod);
        // Set only after AddWidget has run initWithFrame, and passed on as given, with no range
        // check here.
        bar.progress = progress;
        return Colored(bar);
    }

    public static CountdownProgressBar AddCountDownProgressBar(
        Placement frame,
        DateTime startTime,
        double durationInSeconds,
        Node? parent = null
    )
    {
        var bar = AddWidget<CountdownProgressBar>("CountDownProgress", frame, parent, FillMethod.Horizontal);
        // The end is worked out from the start, not from the present moment: a start of 12:00:00
        // with 90 seconds ends at 12:01:30, even if the start has already passed.
        bar.setStartDateAndTargetDate(startTime, startTime.AddSeconds(durationInSeconds));
        return Colored(bar);
    }

    /// <summary>
    /// Shared by both kinds of bar. The node gets its parent in its constructor, so the frame can
    /// then be resolved against that parent into the plain numbers initWithFrame takes.
    /// </summary>
    static T AddWidget<T>(string name, Placement frame, Node? parent, FillMethod fillMethod)
        where T : ProgressBar, new()
    {
        var bar = new Node(name, parent ?? GetSafeArea()).Add<T>();
        var rect = frame.Within(bar.Node.Parent!);
        bar.initWithFrame(rect.X, rect.Y, rect.Width, rect.Height, fillMethod);
        return bar;
    }

    /// <summary>
    /// Generic so that a countdown bar comes back as its own type, without a cast. The colours are
    /// read once per call; nothing here passes a later theme change on to existing bars.
    /// </summary>
    static T Colored<T>(T bar)
        where T : ProgressBar
    {
        (bar.trackColor, bar.barColor) = (instance.progressBarBackgroundColor, instance.progressBarColor);
        return bar;
    }

    public static CountdownLabel AddCountdownLabel(Placement frame, Node? parent, double seconds)
    {
        // The label is themed before it joins the node, and Init runs once it is attached and
        // placed.
        var label = AddEmpty(frame, parent, "CountDownLable").Add(Themed(new CountdownLabel()));
        label.Init(seconds);
        return label;
    }

    /// <summary>Counts from 0 to <paramref name="seconds"/>, one a second.</summary>
    public static CountingLabel AddCountingLabel(Placement frame, Node? parent, double seconds, string countingText)
    {
        // The node has the same name as a countdown label's, so a search by name cannot tell the
        // two apart.
        var label = AddEmpty(frame, parent, "CountDownLable").Add(Themed(new CountingLabel()));
        label.Init(seconds, countingText);
        return label;
    }

    /// <summary>
    /// The delegate is set before the control joins its node, and may be null. No segments are
    /// added here.
    /// </summary>
    public static SegmentedControl AddSegmentedControl(
        Placement frame,
        ISegmentedControlDelegate? controlDelegate,
        Node? parent = null
    ) => AddEmpty(frame, parent, "SegmentedControl").Add(new SegmentedControl { controlDelegate = controlDelegate });

    public static Popup AddPopup(
        Node? parent,
        string title,
        string summary,
        string? imageName = null,
        string popupName = "Popup"
    ) => AddPopup(DefaultPopupSize, parent, title, summary, imageName, popupName);

    /// <summary>
    /// Centres the popup by the canvas size, whatever the parent: 550 by 200 on a canvas of 1000 by
    /// 800 starts at (225, 300). A size wider than the canvas gives a negative start, so it
    /// overhangs both sides equally.
    /// </summary>
    public static Popup AddPopup(
        Vector2 size,
        Node? parent,
        string title,
        string summary,
        string? imageName = null,
        string popupName = "Popup"
    ) => AddPopup(new Rect((GetCanvas().Node.Size - size) / 2, size), parent, title, summary, imageName, popupName);

    public static Popup AddPopup(
        Placement frame,
        Node? parent,
        string title,
        string summary,
        string? imageName = null,
        string popupName = "Popup"
    )
    {
        // The node itself fills its parent; the frame goes to InitNotification instead of placing
        // the node.
        var popup = AddEmpty(popupName, parent).Add<Popup>();
        popup.InitNotification(frame, title, summary, imageName);
        return popup;
    }

    /// <param name="entries">The text keys of the pages.</param>
    public static MultipleMessagePopup AddMultipleMessagePopup(
        Placement frame,
        string title,
        IEnumerable<string> entries,
        string? image = null,
        Node? parent = null
    )
    {
        var popup = AddEmpty("MultipleMessagePopup", parent ?? GetCanvas().Node).Add<MultipleMessagePopup>();
        popup.Init(frame, title, entries, LoadSprite(image));
        return popup;
    }

    /// <summary>
    /// The caller chooses only whether children's width is controlled; control of their height is
    /// always off. The horizontal table mirrors this, with width always on and height left to the
    /// caller.
    /// </summary>
    public static RazidirTable AddVerticalTable(
        Placement frame,
        IRazidirTableDataController dataSource,
        IRazidirTableResponder? responder,
        Node? parent = null,
        bool childControlsSizeWidth = true,
        TextAlignment childAlignment = TextAlignment.UpperLeft
    ) =>
        Hang(
            TableFactory.AddTable(
                dataSource,
                responder,
                childControlsSizeWidth,
                false,
                TableType.Vertical,
                childAlignment
            ),
            frame,
            parent
        );

    public static RazidirTable AddHorizontalTable(
        Placement frame,
        IRazidirTableDataController dataSource,
        IRazidirTableResponder? responder,
        Node? parent = null,
        bool childControlsSizeHeight = true,
        TextAlignment childAlignment = TextAlignment.UpperLeft
    ) =>
        Hang(
            TableFactory.AddTable(
                dataSource,
                responder,
                true,
                childControlsSizeHeight,
                TableType.Horizontal,
                childAlignment
            ),
            frame,
            parent
        );

    /// <summary>
    /// Offers no sizing choice: it passes the same pair of flags as a vertical table with its
    /// defaults.
    /// </summary>
    public static RazidirTable AddGridTable(
        Placement frame,
        IRazidirTableDataController dataSource,
        IRazidirTableResponder? responder,
        Node? parent = null,
        TextAlignment childAlignment = TextAlignment.UpperLeft
    ) => Hang(TableFactory.AddTable(dataSource, responder, true, false, TableType.Grid, childAlignment), frame, parent);

    public static RazidirTable AddVerticalTableAndPopulate(
        Placement frame,
        IRazidirTableDataController dataSource,
        IRazidirTableResponder? responder,
        Node? parent = null,
        bool childControlsSizeWidth = true,
        TextAlignment childAlignment = TextAlignment.UpperLeft
    ) => Populated(AddVerticalTable(frame, dataSource, responder, parent, childControlsSizeWidth, childAlignment));

    public static RazidirTable AddHorizontalTableAndPopulate(
        Placement frame,
        IRazidirTableDataController dataSource,
        IRazidirTableResponder? responder,
        Node? parent = null,
        bool childControlsSizeHeight = true,
        TextAlignment childAlignment = TextAlignment.UpperLeft
    ) => Populated(AddHorizontalTable(frame, dataSource, responder, parent, childControlsSizeHeight, childAlignment));

    public static RazidirTable AddGridTableAndPopulate(
        Placement frame,
        IRazidirTableDataController dataSource,
        IRazidirTableResponder? responder,
        Node? parent = null,
        TextAlignment childAlignment = TextAlignment.UpperLeft
    ) => Populated(AddGridTable(frame, dataSource, responder, parent, childAlignment));

    static RazidirTable Hang(RazidirTable table, Placement frame, Node? parent)
    {
        // The factory is given no parent, so the table is hung here, before SetToRect places it by
        // its frame.
        table.Node.SetParent(parent ?? GetSafeArea());
        SetToRect(frame, table.Node);
        return table;
    }

    /// <summary>
    /// Takes a table that already has its parent and frame, so the reload runs with both in place.
    /// The data source must therefore be ready to answer during the call; with the plain Add
    /// methods the caller can reload later.
    /// </summary>
    static RazidirTable Populated(RazidirTable table)
    {
        table.ReloadTable();
        return table;
    }
}
