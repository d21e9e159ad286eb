namespace Orvantis.Game.Ui;

/// <summary>A popup with a title bar, a picture at the left and a summary. It takes its texts already translated.</summary>
public abstract class TitledPopup : ZKPopupView
{
    protected const float Margin = 10;

    const string TitlePlaceholder = "Popup Title";
    const string SummaryPlaceholder = "Popup Content";

    const float TitleBarHeight = 30;
    const float TitleSize = 18;
    const float LargestSummarySize = 18;

    // A summary smaller than this reads as smaller print than the popup's other texts: it scrolls instead.
    const float SmallestSummarySize = 0.75f * LargestSummarySize;

    // How much a popup grows at a time to give a long summary room, across and down.
    static readonly Vector2 GrowthStep = new(30, 20);

    public Node titleBar { get; private set; } = null!;

    public Label titleLabel { get; private set; } = null!;

    /// <summary>
    /// Shrinks to a readable size and scrolls beyond that; in a language that is not written in Latin letters it keeps
    /// the full size and scrolls. Frame its node as you like.
    /// </summary>
    public ScrollingLabel summaryLabel { get; private set; } = null!;

    public Image imageView { get; private set; } = null!;

    /// <summary>Whether the summary scrolls at one size rather than first shrinking to fit.</summary>
    public bool usesScrollView { get; private set; }

    public bool hasBeenInitialized { get; private set; }

    /// <summary>
    /// The side of the picture in a popup that grew for its summary: the side it has at the size asked for, so that what
    /// the popup gains goes to the text.
    /// </summary>
    float? _pictureSide;

    /// <summary>The room to leave under the picture and the summary.</summary>
    protected virtual float FooterHeight => 0;

    /// <summary>The size of a summary that scrolls rather than shrinks.</summary>
    protected virtual float ScrollingSummarySize => 12;

    /// <summary>The size of the popup when none is given.</summary>
    protected virtual Vector2 StandardSize => new(375, 150);

    public override void init() => initWithSize(StandardSize);

    public override void initWithFrame(Rect frame, bool blurIn = true, string canvasName = UIKit.CanvasName)
    {
        base.initWithFrame(frame, blurIn);
        titleBar = UIKit.addView(0, 0, frame.Width, TitleBarHeight, popupView, "titleBar");
        titleBar.Add<Image>().Showing("Texture_Steel");
        titleLabel = UIKit
            .addLabel<Label>(Margin, 0, frame.Width - 2 * Margin, TitleBarHeight, titleBar, "titleLabel")
            .Styled("", TitleSize, Color.White, font: UIKit.RegularFont)
            .WithPlaceholder(TitlePlaceholder);
        titleLabel.LetterSpacing = 5;

        var top = TitleBarHeight + Margin;
        var height = ColumnHeight(frame.Size);
        var side = PictureSide(frame.Size);
        imageView = UIKit.addView(Margin, top, side, side, popupView, "imageView").Add<IconImage>();
        summaryLabel = AddColumn(new(side + 2 * Margin, top, frame.Width - side - 3 * Margin, height), "summaryLabel")
            .WithPlaceholder(SummaryPlaceholder);
        hasBeenInitialized = true;
    }

    /// <summary>Makes the summary scroll at a set size, for a long text. Only a popup still to be laid out can take it.</summary>
    public void OverrideScrollView()
    {
        if (hasBeenInitialized)
            Log.Error("Please call OverrideScrollView BEFORE the init method");
        else
            usesScrollView = true;
    }

    public void setTitle(string text) => titleLabel.Text = text;

    public void setSummary(string text) => summaryLabel.Text = text;

    /// <summary>With no picture, the summary takes the whole width.</summary>
    public void setImage(Sprite? sprite)
    {
        (imageView.Sprite, imageView.Color) = (sprite, Color.White);
        var left = sprite is null ? Margin : imageView.Node.right() + Margin;
        summaryLabel.Node.setLeft(left);
        summaryLabel.Node.setWidth(popupView.width() - left - Margin);
    }

    /// <summary>Sets the title, the summary and the picture, by its sprite's name, in one call.</summary>
    public void Fill(string title, string summary, string? image = null, Color? imageTint = null)
    {
        setTitle(title);
        setSummary(summary);
        setImage(Sprite.Load(image));
        imageView.Color = imageTint ?? Color.White;
    }

    /// <summary>Hides the picture and the summary, and gives a clipped area of the popup's full width in their place.</summary>
    public Node ReplaceContentWithGrid()
    {
        summaryLabel.Node.Active = imageView.Node.Active = false;
        var area = UIKit.addView(
            0,
            imageView.Node.top(),
            popupView.width(),
            imageView.Node.height(),
            popupView,
            "GridTable"
        );
        return area.Add<Clip>().Node;
    }

    /// <summary>Halves the summary and puts a second text beside it, both from the top and at one size.</summary>
    public Label AddSecondColumn(string text)
    {
        var first = summaryLabel.Node;
        first.setWidth(first.width() / 2);
        var second = AddColumn(first.frame() with { X = first.right() }, "secondColumn").Styled(text);
        var size = Math.Min(summaryLabel.Layout.FontSize, second.Layout.FontSize);
        summaryLabel.Styled(summaryLabel.Text, size, alignment: TextAlignment.UpperLeft);
        return second.Styled(text, size, alignment: TextAlignment.UpperLeft);
    }

    /// <param name="growForSummary">Whether the popup may grow to hold a summary laid out as it is given.</param>
    /// <param name="overrideScrollView">Whether the summary scrolls at one size, as <see cref="OverrideScrollView"/>.</param>
    /// <param name="roomUnderSummary">
    /// How much of the summary's height the caller takes back for a control of its own under the text, such as a
    /// slider; the popup grows to hold the summary in what is left.
    /// </param>
    protected static T Create<T>(
        string title,
        string summary,
        string? image,
        Vector2? size,
        bool growForSummary = false,
        bool overrideScrollView = false,
        float roomUnderSummary = 0
    )
        where T : TitledPopup, new()
    {
        var popup = Node.With<T>();
        if (overrideScrollView)
            popup.OverrideScrollView();
        var given = size ?? popup.StandardSize;
        if (growForSummary)
            popup._pictureSide = popup.ColumnHeight(given);
        popup.initWithSize(growForSummary ? popup.RoomFor(summary, image is not null, given, roomUnderSummary) : given);
        popup.Fill(title, summary, image);
        return popup;
    }

    /// <summary>
    /// The size asked for, unless the summary would have to shrink below its least size there; then the popup grows,
    /// within the screen, until it holds the summary at that size. A summary too long for the largest popup scrolls.
    /// </summary>
    Vector2 RoomFor(string summary, bool hasImage, Vector2 size, float roomUnderSummary)
    {
        if (usesScrollView || string.IsNullOrWhiteSpace(summary))
            return size;
        var leastSize = OVLocalization.CurrentLanguageIsLatinBased() ? SmallestSummarySize : LargestSummarySize;
        var least = new TextStyle(Font.Load(UIKit.LightFont), leastSize) { LetterSpacing = 0 };
        var room = UIKit.GetCanvas().Size - new Vector2(2 * Margin);
        var grown = Vector2.Min(size, room);
        while (!Holds(grown) && grown != room)
            grown = Vector2.Min(grown + GrowthStep, room);
        return grown;

        bool Holds(Vector2 frame)
        {
            var column = SummaryColumn(frame, hasImage);
            return TextLayout.Measure(summary, least, column.X).Y <= column.Y - roomUnderSummary;
        }
    }

    /// <summary>The width and height of the summary in a popup of a size, as laid out below.</summary>
    Vector2 SummaryColumn(Vector2 frame, bool hasImage) =>
        new(hasImage ? frame.X - PictureSide(frame) - 3 * Margin : frame.X - 2 * Margin, ColumnHeight(frame));

    /// <summary>The height of the picture's and the summary's row in a popup of a size.</summary>
    float ColumnHeight(Vector2 frame) => frame.Y - TitleBarHeight - 2 * Margin - FooterHeight;

    float PictureSide(Vector2 frame) => Math.Min(ColumnHeight(frame), _pictureSide ?? float.MaxValue);

    ScrollingLabel AddColumn(Rect frame, string name)
    {
        var label = UIKit.addScrollTextView(frame.X, frame.Y, frame.Width, frame.Height, popupView).Named(name);
        // A script of many strokes is read at the full size, and scrolls.
        var isLatin = OVLocalization.CurrentLanguageIsLatinBased();
        usesScrollView |= !isLatin;
        var size = usesScrollView && isLatin ? ScrollingSummarySize : LargestSummarySize;
        label.MinSize = usesScrollView ? size : SmallestSummarySize;
        return label.Styled("", size, alignment: TextAlignment.MiddleLeft, font: UIKit.LightFont);
    }
}

/// <summary>Tells the player something. A tap anywhere closes it.</summary>
public class OVPopup : TitledPopup
{
    /// <summary>A popup that is set up and not yet shown, of the standard size unless one is given.</summary>
    /// <param name="growForSummary">Whether the popup may grow to hold a long summary, which is left as it is given.</param>
    public static OVPopup Create(
        string title,
        string summary,
        string? image = null,
        Vector2? size = null,
        bool growForSummary = false
    ) => Create<OVPopup>(title, summary, image, size, growForSummary);

    public override void initWithFrame(Rect frame, bool blurIn = true, string canvasName = UIKit.CanvasName)
    {
        base.initWithFrame(frame, blurIn, canvasName);
        setTapToDismiss(true);
    }
}
