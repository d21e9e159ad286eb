namespace Orvantis.Game.RazidirKit;

/// <summary>A cell or header of a <see cref="RazidirTable"/>. It rearranges its parts as they are added.</summary>
public sealed class RazidirTableCell(RazidirTable table, IndexPath indexPath, bool isHeader) : Component
{
    const float DisclosureFontSize = 18;
    const string PlaceholderName = "EmptyCell";
    static readonly string[] OutlineNames = ["Outline-Top", "Outline-Bottom", "Outline-Left", "Outline-Right"];

    LayoutElement? _layout;

    // A title added after the subtitle keeps its foot at the margin, below the subtitle's first line.
    bool _titleUnderSubtitle;

    public RazidirTable table { get; } = table;
    public IndexPath indexPath { get; } = indexPath;
    public bool isHeader { get; } = isHeader;
    public bool isGridCell => !isHeader && !isPlaceholder && table.tableType == TableType.Grid;

    /// <summary>Stands in the list for a cell that the data source left out. It is hidden, and takes no room.</summary>
    public bool isPlaceholder { get; private init; }

    public float width => _layout?.PreferredWidth ?? 0;
    public float height => _layout?.PreferredHeight ?? 0;
    public Image background { get; private set; } = null!;
    public Button button { get; private set; } = null!;
    public Label? title { get; private set; }
    public Label? subtitle { get; private set; }
    public Image? image { get; private set; }
    public Label? disclosureIcon { get; private set; }

    static Razidir Theme => Razidir.instance;

    public Label AddTitle(string text, bool bestFit = true)
    {
        _titleUnderSubtitle = subtitle is not null;
        title = AddText("Title", text, Theme.titleFontColor, Theme.titleFontSize, bestFit);
        Arrange();
        return title;
    }

    public Label AddSubtitle(string text, bool bestFit = true)
    {
        _titleUnderSubtitle = false;
        subtitle = AddText("Subtitle", text, Theme.subtitleFontColor, Theme.subtitleFontSize, bestFit);
        Arrange();
        return subtitle;
    }

    public Image AddImage(string spriteName) => AddImage(Razidir.LoadSprite(spriteName));

    public Image AddImage(Sprite? sprite)
    {
        var side = height - 2 * Theme.cellMargin;
        image = Razidir.AddImage((Theme.cellMargin, Theme.cellMargin, side, side), Node, sprite);
        Arrange();
        return image;
    }

    public Label AddDisclosureIcon(string text)
    {
        disclosureIcon = AddText(
            "Disclosure",
            text,
            Theme.cellDividerColor.DarkerColor(),
            DisclosureFontSize,
            bestFit: false
        );
        disclosureIcon.Alignment = TextAlignment.MiddleCenter;
        Razidir.SetToRect((width - height, 0, height, height), disclosureIcon.Node);
        return disclosureIcon;
    }

    public void SetCellWidth(float width) => Node.SetWidth(_layout!.PreferredWidth = width);

    public void SetCellHeight(float height) => Node.SetHeight(_layout!.PreferredHeight = height);

    /// <summary>Takes again the size that the data source gives the section's headers, or its cells.</summary>
    public void SetSize(bool isHeader)
    {
        var size = isHeader ? table.HeaderSize(indexPath.section) : table.CellSize(indexPath.section);
        SetCellWidth(size.X);
        SetCellHeight(size.Y);
    }

    /// <summary>Lines along the four edges, in the theme's divider colour unless one is given. A cell keeps its first.</summary>
    public void AddOutline(Color? color = null)
    {
        if (Node.Find(OutlineNames[0]) is not null)
            return;
        var (thickness, w, h) = (Theme.cellDividerThickness, width, height);
        Rect[] frames =
        [
            new(0, h - thickness, w, thickness),
            new(0, 0, w, thickness),
            new(0, 0, thickness, h),
            new(w - thickness, 0, thickness, h),
        ];
        for (var i = 0; i < OutlineNames.Length; i++)
        {
            var line = Razidir.AddImage(frames[i], Node);
            (line.Node.Name, line.Color, line.RaycastTarget) = (
                OutlineNames[i],
                color ?? Theme.cellDividerColor,
                false
            );
        }
    }

    public void removeOutline()
    {
        if (Node.Find(OutlineNames[0]) is null)
            return;
        foreach (var name in OutlineNames)
            Node.Find(name)?.DestroyNow();
    }

    internal static RazidirTableCell Placeholder(RazidirTable table, Node parent)
    {
        var node = new Node(PlaceholderName, parent) { Active = false };
        return node.Add(new RazidirTableCell(table, default, false) { isPlaceholder = true });
    }

    public void SetBackground(Color color) => background.Color = color;

    public void SetBackground(Sprite? sprite) => (background.Sprite, background.Color) = (sprite, Color.White);

    public void SetButtonEnabled(bool enabled) => button.Interactable = enabled;

    public void SetTitleTextAlignment(TextAlignment alignment) => title?.Alignment = alignment;

    public void SetSubtitleTextAlignment(TextAlignment alignment) => subtitle?.Alignment = alignment;

    /// <summary>Stacks whichever two or three of image, title and subtitle there are, from the top; one alone stays.</summary>
    public void ResetAlignmentsForGridCell()
    {
        var (imageShare, titleShare) = (image, title, subtitle) switch
        {
            (not null, not null, not null) => (1f / 2, 1f / 8),
            (not null, not null, null) => (2f / 3, 1f / 3),
            (not null, null, not null) => (2f / 3, 0),
            (null, not null, not null) => (0, 1f / 4),
            _ => (-1f, -1f),
        };
        if (imageShare < 0)
            return;
        var (imageBottom, titleBottom) = (height * (1 - imageShare), height * (1 - imageShare - titleShare));
        if (image is not null)
            Razidir.SetRectToCenter((0, imageBottom, width, height - imageBottom), image.Node);
        // Under a picture and over a subtitle, the title has a thin band: it hangs from its top and shrinks to fit.
        var crowded = image is not null && subtitle is not null;
        Put(
            title,
            new(0, titleBottom, width, imageBottom - titleBottom),
            crowded ? TextAlignment.UpperCenter : TextAlignment.MiddleCenter
        );
        if (crowded)
            title?.SetToBestFit(true, Theme.titleFontSize);
        Put(
            subtitle,
            new(0, 0, width, titleBottom),
            image is null && title is not null ? TextAlignment.UpperCenter : TextAlignment.MiddleCenter
        );
    }

    protected override void OnCreate()
    {
        if (isPlaceholder)
            return;
        _layout = Node.Add(new LayoutElement { PreferredWidth = Node.Width(), PreferredHeight = Node.Height() });
        background = Node.Add(new Image { Color = Color.White });
        var normal = Theme.cellBackgroundColor;
        button = Node.Add(
            new Button { Tints = new(normal, normal, Theme.cellPressedColor, normal), Interactable = !isHeader }
        );
        button.Clicked += () => table.DidSelectCellAtIndexPath(table, indexPath);
    }

    static void Put(Label? label, Rect frame, TextAlignment alignment)
    {
        if (label is null)
            return;
        Razidir.SetToRect(frame, label.Node);
        label.Alignment = alignment;
    }

    Label AddText(string name, string text, Color color, float size, bool bestFit)
    {
        var label = Razidir.AddText(ScreenPosition.Fill, Node, text, bestFit: bestFit);
        label.Node.Name = name;
        (label.Color, label.FontSize, label.MaxSize) = (color, size, size);
        return label;
    }

    void Arrange()
    {
        if (isGridCell)
        {
            // Each on the whole cell first, as a cell of one element keeps it.
            if (image is not null)
                Razidir.SetRectToCenter((0, 0, width, height), image.Node);
            Put(title, new(0, 0, width, height), TextAlignment.MiddleCenter);
            Put(subtitle, new(0, 0, width, height), TextAlignment.MiddleCenter);
            ResetAlignmentsForGridCell();
            return;
        }

        // Beside a picture the texts reach the cell's right edge; alone they keep a margin on each side.
        var margin = Theme.cellMargin;
        var area = image is null
            ? new Rect(margin, margin, width - 2 * margin, height - 2 * margin)
            : new Rect(
                image.Node.Width() + 2 * margin,
                margin,
                width - image.Node.Width() - 2 * margin,
                height - 2 * margin
            );
        if (title is null || subtitle is null)
        {
            Put(title, area, TextAlignment.MiddleLeft);
            Put(subtitle, area, TextAlignment.UpperLeft);
            return;
        }

        // The larger type gets the larger share, each keeping its bottom.
        var (half, extra) = (height / 2 - margin, Math.Max(Theme.titleFontSize - Theme.subtitleFontSize, 0) / 2f);
        if (_titleUnderSubtitle)
        {
            Put(title, area with { Height = half + extra }, TextAlignment.LowerLeft);
            Put(subtitle, area with { Height = area.Height - extra }, TextAlignment.UpperLeft);
        }
        else
        {
            // Two halves, the title's from the middle up.
            Put(title, area with { Y = height / 2, Height = half + extra }, TextAlignment.LowerLeft);
            Put(subtitle, area with { Height = half - extra }, TextAlignment.UpperLeft);
        }
    }
}
