namespace Orvantis.Engine.Ui;

/// <summary>
/// A text of one or many lines that the player can edit, with a caret, a selection and the clipboard. It builds its
/// own children ("Placeholder" and "Text"); give its node an image for a background.
/// </summary>
public class TextField : Selectable, IDragHandler, IWheelHandler, IKeyboardFocus
{
    const float Inset = 4;

    // Between the caret and a placeholder's first letter.
    const float PlaceholderGap = 2;
    const float UnitsPerNotch = 24;

    readonly TextBuffer _buffer = new();
    Node _viewport = null!;

    /// <summary>The clipped area of the texts, at first a little inside the field's edges.</summary>
    public Node Viewport => _viewport;
    Vector2 _scroll;
    double _caretMovedAt;

    /// <summary>Raised for every edit, and when <see cref="Text"/> is set.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when the caret leaves, by whatever way.</summary>
    public event Action<string>? EditingEnded;

    /// <summary>Raised by Enter in a field of one line, after <see cref="EditingEnded"/>.</summary>
    public event Action<string>? Submitted;

    /// <summary>For styling. Its size is reduced where one line would not fit the field.</summary>
    public Label Label { get; private set; } = null!;

    /// <summary>Shown while the text is empty.</summary>
    public Label Placeholder { get; private set; } = null!;

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Which characters the player may enter; by default, all.</summary>
    public Predicate<char>? Accepts { get; set; }

    /// <summary>Makes Enter submit a field of several lines too; Shift and Enter then start a new line.</summary>
    public bool EnterSubmits { get; set; }

    public bool IsFocused => InputState.Current.Focus == this;

    public bool Multiline
    {
        get;
        set
        {
            field = Label.Wrap = value;
            Alignment = value ? TextAlignment.UpperLeft : TextAlignment.MiddleLeft;
        }
    }

    public TextAlignment Alignment
    {
        get => Label.Alignment;
        set => Label.Alignment = Placeholder.Alignment = value;
    }

    public string Text
    {
        get => _buffer.Text;
        set
        {
            if (value == Text)
                return;
            _buffer.Reset(value);
            Refresh();
        }
    }

    public void Focus()
    {
        if (Responds)
            InputState.Current.Focus = this;
        _caretMovedAt = Frame.Time;
    }

    /// <summary>Selects the whole text, so that what is typed next replaces it.</summary>
    public void SelectAll()
    {
        _buffer.SelectAll();
        Refresh();
    }

    public void Unfocus()
    {
        if (IsFocused)
            InputState.Current.Focus = null;
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        Focus();
        PointAt(pointer, select: InputState.Current.Held.Contains(KeyId.Shift));
    }

    public void OnDrag(PointerEvent pointer) => PointAt(pointer, select: true);

    public bool OnWheel(PointerEvent pointer, float notches)
    {
        if (!Multiline || Label.Node.Size.Y <= _viewport.Size.Y)
            return false;
        ScrollTo(_scroll - new Vector2(0, notches * UnitsPerNotch));
        return true;
    }

    void IKeyboardFocus.OnText(string text)
    {
        Insert(text);
        Refresh();
    }

    void IKeyboardFocus.OnKey(KeyId key, bool shift, bool control)
    {
        switch (key)
        {
            case KeyId.Left or KeyId.Right:
                _buffer.Step(key == KeyId.Left ? -1 : 1, shift, control);
                break;
            case KeyId.Up or KeyId.Down or KeyId.Home or KeyId.End:
                _buffer.MoveTo(IndexReachedBy(key, wholeText: control || !Multiline), shift);
                break;
            case KeyId.Backspace or KeyId.Delete:
                _buffer.Erase(key == KeyId.Backspace ? -1 : 1, control);
                break;
            case KeyId.A when control:
                _buffer.SelectAll();
                break;
            case KeyId.C or KeyId.X when control && _buffer.Selected.Length > 0:
                Clipboard.Text = _buffer.Selected;
                if (key == KeyId.X)
                    _buffer.Insert("");
                break;
            case KeyId.V when control:
                Insert(Clipboard.Text);
                break;
            case KeyId.Enter when Multiline && (shift || !EnterSubmits):
                Insert("\n");
                break;
            case KeyId.Enter:
                Unfocus();
                Submitted?.Invoke(Text);
                return;
            case KeyId.Escape or KeyId.Tab:
                Unfocus();
                return;
        }
        Refresh();
    }

    void IKeyboardFocus.OnFocusLost()
    {
        if (!IsDestroyed)
            EditingEnded?.Invoke(Text);
    }

    protected override void OnCreate()
    {
        Tints = StateTints.None;
        base.OnCreate();
        Node.Add<HitArea>();
        _viewport = Node.With<Clip>("Viewport", Node).Node.Stretch(Inset, Inset / 2, Inset, Inset / 2);
        Placeholder = new Node(nameof(Placeholder), _viewport)
            .Stretch()
            .Add(
                new Label
                {
                    Color = Color.Gray,
                    MaxSize = 14,
                    RaycastTarget = false,
                }
            );
        Label = new Node(nameof(Text), _viewport).Add(
            new Label
            {
                BestFit = false,
                RichText = false,
                RaycastTarget = false,
            }
        );
        Label.Node.Add(new Cursor(this) { RaycastTarget = false });
        Multiline = false;
    }

    protected override void OnStart() => FitLabel();

    protected override void OnResized() => FitLabel();

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    void Insert(string text)
    {
        text = text.ReplaceLineEndings(Multiline ? "\n" : " ");
        var accepted = string.Concat(text.Where(c => (c == '\n' || !char.IsControl(c)) && Accepts?.Invoke(c) != false));
        if (accepted.Length > 0)
            _buffer.Insert(accepted, CharacterLimit);
    }

    void PointAt(PointerEvent pointer, bool select)
    {
        if (!IsFocused)
            return;
        _buffer.MoveTo(Label.IndexAt(Label.Node.ScreenToLocal(pointer.Position)), select);
        Refresh();
    }

    int IndexReachedBy(KeyId key, bool wholeText)
    {
        if (wholeText)
            return key is KeyId.Up or KeyId.Home ? 0 : Text.Length;
        var caret = Label.CaretAt(_buffer.Caret);
        var reach = Label.Node.Size.X;
        return Label.IndexAt(
            caret.Center
                + key switch
                {
                    KeyId.Up => new(0, caret.Height),
                    KeyId.Down => new(0, -caret.Height),
                    KeyId.Home => new(-reach, 0),
                    _ => new Vector2(reach, 0),
                }
        );
    }

    void Refresh()
    {
        var edited = Label.Text != Text;
        Label.Text = Text;
        Placeholder.Node.Active = Text.Length == 0;
        _caretMovedAt = Frame.Time;
        FitLabel();
        if (edited)
            Changed?.Invoke(Text);
    }

    // The label is as large as its text, and slides behind the viewport to keep the caret in view.
    void FitLabel()
    {
        if (Label is null || _viewport.Size is not { X: > 0, Y: > 0 } view)
            return;
        if (!Multiline && HasStarted)
            Label.FontSize = Math.Min(Label.FontSize, view.Y * 0.8f);
        var needed = Multiline
            ? new(0, Label.Measure(view.X).Y)
            : new Vector2(Label.PreferredWidth + Label.FontSize / 2, 0);
        Label.Node.Place(Vector2.UnitY, Vector2.Zero, Vector2.Max(view, needed));

        var caret = Label.CaretAt(IsFocused ? _buffer.Caret : 0);
        var (near, far) = (new Vector2(caret.X, -caret.YMax), new Vector2(caret.X + 2, -caret.Y));
        ScrollTo(Vector2.Min(Vector2.Max(_scroll, far - view), near));
    }

    /// <summary>
    /// Where the caret stands, in the text label's units. With nothing typed it stands just before the placeholder,
    /// which a centred or right-aligned field would otherwise have it cross.
    /// </summary>
    internal Rect CaretRect
    {
        get
        {
            var caret = Label.CaretAt(_buffer.Caret);
            if (Text.Length > 0 || !Placeholder.Node.Active || Placeholder.Text.Length == 0)
                return caret;
            var first = Placeholder.CaretAt(0);
            var start = Vector2.Transform(new Vector2(first.X, first.Center.Y), Placeholder.Node.ToScreen);
            var before = Label.Node.ScreenToLocal(start).X - PlaceholderGap;
            return caret with { X = Math.Max(Label.Node.Rect.X, Math.Min(caret.X, before)) };
        }
    }

    void ScrollTo(Vector2 offset)
    {
        _scroll = Vector2.Clamp(offset, Vector2.Zero, Label.Node.Size - _viewport.Size);
        Label.Node.AnchoredPosition = _scroll * new Vector2(-1, 1);
    }

    sealed class Cursor(TextField owner) : Graphic
    {
        const double BlinkSeconds = 1.1;

        protected internal override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint)
        {
            if (!owner.IsFocused)
                return;
            var (buffer, label) = (owner._buffer, owner.Label);
            if (buffer.Caret != buffer.Anchor)
                foreach (var line in label.Selection(buffer.SelectionStart, buffer.SelectionEnd))
                    list.AddRect(line, toScreen, label.Color.WithAlpha(tint.A * 0.3f));
            else if ((Frame.Time - owner._caretMovedAt) % BlinkSeconds < BlinkSeconds * 0.6)
                list.AddRect(owner.CaretRect with { Width = 1 }, toScreen, label.Color.WithAlpha(tint.A));
        }
    }
}
