namespace Orvantis.Game.Ui;

/// <summary>A bare row of a table or a collection, which takes no taps.</summary>
public abstract class ListCell : Component
{
    internal string Kind { get; init; } = "";

    /// <summary>The pool the cell goes back to: its class's name, and the kind of build when there is one.</summary>
    public virtual string reuseIdentifier => Kind == "" ? GetType().Name : $"{GetType().Name}:{Kind}";

    /// <summary>How many times a row has been given this cell.</summary>
    public int m_numTimesBecameVisible { get; private set; }

    public void NotifyBecameVisible() => m_numTimesBecameVisible++;

    /// <summary>Adds the cell's own parts, once. The node already has the size of its first row.</summary>
    protected virtual void Build() { }

    protected override void OnCreate() => Build();
}

public class OVBaseTableViewHeaderCell : ListCell;

public class OVBaseCollectionViewHeaderCell : ListCell;

/// <summary>A row with a title, a subtitle and an icon, which lights under the pointer and flashes when tapped.</summary>
public abstract class EntryCell : ListCell
{
    const float Margin = 10;
    const float IconMargin = 5;
    const float TitleTop = 5;
    const float SubtitleTop = 22;
    const float LineHeight = 17;

    static readonly StateTints Highlights = new(
        Color.Clear,
        UIKit.Glow.WithAlpha(0.5f),
        UIKit.Glow.WithAlpha(0.5f),
        Color.Clear
    );

    public Label title { get; private set; } = null!;

    public Label subtitle { get; private set; } = null!;

    public Image icon { get; private set; } = null!;

    public Image background { get; private set; } = null!;

    /// <summary>The background's colour at rest, to which a tap's flash returns.</summary>
    public Color originalColor { get; private set; } = Color.Black.WithAlpha(0.3f);

    /// <summary>Switch it off for a row that is only to be read.</summary>
    public ZKButton button { get; private set; } = null!;

    private protected abstract float IconSide { get; }

    /// <summary>Shows an icon at the left, or none, and gives the texts the rest of the width.</summary>
    public void SetIcon(Sprite? sprite)
    {
        icon.Sprite = sprite;
        UIKit.setToRect(IconMargin, IconMargin, IconSide, IconSide, icon.Node);
        var left = sprite is null ? Margin : IconSide + 2 * IconMargin;
        var width = Node.width() - left - Margin;
        UIKit.setToRect(left, TitleTop, width, title.Node.height(), title.Node);
        UIKit.setToRect(left, SubtitleTop, width, subtitle.Node.height(), subtitle.Node);
    }

    /// <summary>Fills the whole cell. A title with nothing under it is centred in the row.</summary>
    public EntryCell Showing(
        string titleText,
        string subtitleText = "",
        string? iconName = null,
        Color? iconTint = null
    )
    {
        SetIcon(Sprite.Load(iconName));
        (title.Text, subtitle.Text, icon.Color) = (titleText, subtitleText, iconTint ?? UIKit.Glow);
        var top = (Node.height() - (subtitleText.Length == 0 ? 1 : 2) * LineHeight) / 2;
        title.Node.setTop(-top);
        subtitle.Node.setTop(-top - LineHeight);
        return this;
    }

    public void SetBackgroundColor(Color color)
    {
        background.StopRoutines();
        background.Color = originalColor = color;
    }

    protected sealed override void OnCreate()
    {
        background = Node.Add(new Image { Color = originalColor });
        var highlight = new Node("Highlight", Node).Stretch().Add(new Image { RaycastTarget = false });
        button = Node.Add(new ZKButton { Target = highlight, Tints = Highlights });
        var lit = false;
        button.StateChanged += state =>
        {
            // The pointer has left: the row shows its resting colour again.
            if (lit && state == ControlState.Normal)
                Log.Debug($"color a is {originalColor.A}");
            lit = state is ControlState.Hovered or ControlState.Pressed;
        };
        icon = new Node("Icon", Node).Add(new IconImage { RaycastTarget = false });
        title = AddLine("Title", 14, Color.White);
        subtitle = AddLine("Subtitle", 11, UIKit.Glow);
        SetIcon(null);
        Build();
    }

    Label AddLine(string name, float size, Color color)
    {
        var label = UIKit
            .addLabel<Label>(0, 0, 0, LineHeight, Node, name)
            .Styled("", size, color, TextAlignment.MiddleLeft);
        label.LetterSpacing = 4;
        return label;
    }
}

public class OVBaseTableViewCell : EntryCell
{
    private protected override float IconSide => Node.height() - 10;
}

public class OVBaseCollectionViewCell : EntryCell
{
    private protected override float IconSide => 34;
}
