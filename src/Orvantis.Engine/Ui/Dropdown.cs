/*
 * Builds a list of options on demand and destroys it when it closes. A click lays an overlay over
 * the canvas above the control: a full-size button that closes it, and a scrolling frame beside
 * the control with one row per option. Choosing a row stores its index, which rewrites the
 * caption, then closes the list and raises the event. Escape and disabling the control close the
 * list too.
 */
namespace Orvantis.Engine.Ui;

/// <summary>One choice out of a list that opens over the canvas. The list takes its type and colour from the caption.</summary>
public class Dropdown : Selectable, IClickHandler
{
    const float RowHeight = 22;
    const int MostRowsShown = 7;

    /// <summary>
    /// Set only while the list is open, which keeps a second click from opening another.
    /// </summary>
    Node? _overlay;

    /// <summary>Raised when the player chooses, with the option's index.</summary>
    public event Action<int>? Changed;

    public required Label Caption { get; init; }

    public IReadOnlyList<string> Options { get; set; } = [];

    public Color ListColor { get; set; } = new(0.02f, 0.04f, 0.07f);

    /// <summary>The option that the list opens at while none is chosen.</summary>
    public int FirstShown { get; set; }

    /// <summary>-1 until something is chosen; the caption keeps whatever it was given until then.</summary>
    public int Selected
    {
        get;
        set
        {
            // An index outside the options is kept but leaves the caption alone, so the options
            // must be set first. Setting this does not raise Changed.
            field = value;
            if (value >= 0 && value < Options.Count)
                Caption.Text = Options[value];
        }
    } = -1;

    public void OnClick(PointerEvent pointer)
    {
        if (Responds && _overlay is null && Node.GetInParents<Canvas>() is { } canvas)
            Open(canvas.Node);
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WentDown(KeyId.Escape))
            Close();
    }

    protected override void OnDisable()
    {
        // The overlay is a child of the canvas, not of this node, so it has to be closed
        // explicitly.
        base.OnDisable();
        Close();
    }

    void Open(Node canvas)
    {
        _overlay = new Node("Dropdown Options", canvas).Stretch();
        var outside = new Node("Outside", _overlay).Stretch();
        outside.Add<HitArea>();
        outside.Add<Button>().Clicked += Close;

        var frame = new Node("Frame", _overlay);
        var own = Rect.FromCorners(
            canvas.ScreenToLocal(Node.ScreenRect.Min),
            canvas.ScreenToLocal(Node.ScreenRect.Max)
        );
        // Ten options give 7.5 rows, or 165 units, the last one cut in half; three give 66.
        var height = Math.Min(Options.Count, MostRowsShown + 0.5f) * RowHeight;
        // With y up, the list hangs below the control if it fits there, else rises from its top
        // edge, lowered as needed to stay under the canvas's top.
        var bottom = own.Y - height >= canvas.Rect.Y ? own.Y - height : Math.Min(own.YMax, canvas.Rect.YMax - height);
        frame.Place(Vector2.Zero, new Vector2(own.X, bottom) - canvas.Rect.Min, new(own.Width, height));
        frame.Add(
            new Image
            {
                Color = ListColor,
                OutlineWidth = 1,
                OutlineColor = Caption.Color,
            }
        );

        var list = ScrollView.Create(frame);
        list.Node.Stretch(1, 1, 1, 1);
        list.Content!.SizeDelta = new(0, Options.Count * RowHeight);
        for (var i = 0; i < Options.Count; i++)
            AddRow(list.Content, i);
        // Aims to leave three rows above the target: option 10 gives (10 - 3) * 22 = 154.
        list.JumpTo(new(0, ((Selected >= 0 ? Selected : FirstShown) - MostRowsShown / 2) * RowHeight));
    }

    void AddRow(Node content, int index)
    {
        var row = new Node("Option", content).Place(
            Vector2.UnitY,
            new(0, -index * RowHeight),
            new(content.Size.X, RowHeight)
        );
        row.Add(new Image { Color = Caption.Color });
        var resting = Color.White.WithAlpha(index == Selected ? 0.2f : 0);
        var button = row.Add(
            new Button { Tints = new(resting, Color.White.WithAlpha(0.28f), Color.White.WithAlpha(0.4f), resting) }
        );
        // The choice is stored and the list closed before the event, so handlers see the finished
        // state. Choosing the same option again still raises it.
        button.Clicked += () =>
        {
            Selected = index;
            Close();
            Changed?.Invoke(index);
        };
        new Node("Label", row)
            .Stretch(4, 2, 4, 2)
            .Add(
                new Label
                {
                    Text = Options[index],
                    Style = Caption.Style,
                    Color = Caption.Color,
                }
            );
    }

    void Close()
    {
        _overlay?.Destroy();
        _overlay = null;
    }
}
