namespace Orvantis.Engine.Ui;

/// <summary>A copy of the text behind it, moved by an offset in canvas units, y up.</summary>
public readonly record struct TextShadow(Color Color, Vector2 Offset);

/// <summary>A line round every letter, its width in canvas units.</summary>
public readonly record struct TextOutline(Color Color, float Width);

/// <summary>
/// Text in its node's rectangle. Unless told otherwise it is centred, wraps, reads <see cref="Engine.Text.RichText"/> markup,
/// and takes the largest size that fits. Points are in the node's own space; indices count <see cref="PlainText"/>.
/// </summary>
public class Label : Graphic
{
    // Glyphs are rasterised afresh once a zoom has gone this far from the scale they were made for.
    const float MostMagnification = 1.5f;

    readonly TextLayout _layout = new();
    readonly GlyphRun _glyphs = new();
    TextLayout? _measure;
    GlyphRun? _outlineGlyphs;
    Dictionary<int, Color>? _linkColors;
    SizeWatch _zoom;
    float _glyphScale;

    public string Text
    {
        get;
        set
        {
            value ??= "";
            if (field == value)
                return;
            field = value;
            Node?.InvalidateLayout();
        }
    } = "";

    public TextStyle Style
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Node?.InvalidateLayout();
        }
    } = new(Font.Default, 14) { BestFit = true, Alignment = TextAlignment.MiddleCenter };

    public Font Font
    {
        get => Style.Font;
        set => Style = Style with { Font = value };
    }

    /// <summary>The size without best fit. With it, this only sets the size that the text is measured at.</summary>
    public float FontSize
    {
        get => Style.Size;
        set => Style = Style with { Size = value };
    }
    public bool BestFit
    {
        get => Style.BestFit;
        set => Style = Style with { BestFit = value };
    }
    public float MinSize
    {
        get => Style.MinSize;
        set => Style = Style with { MinSize = value };
    }
    public float MaxSize
    {
        get => Style.MaxSize;
        set => Style = Style with { MaxSize = value };
    }
    public TextAlignment Alignment
    {
        get => Style.Alignment;
        set => Style = Style with { Alignment = value };
    }
    public bool RichText
    {
        get => Style.RichText;
        set => Style = Style with { RichText = value };
    }
    public bool Bold
    {
        get => Style.Bold;
        set => Style = Style with { Bold = value };
    }
    public bool Wrap
    {
        get => Style.Wrap;
        set => Style = Style with { Wrap = value };
    }
    public TextOverflow Overflow
    {
        get => Style.Overflow;
        set => Style = Style with { Overflow = value };
    }

    /// <inheritdoc cref="TextStyle.LetterSpacing"/>
    public float LetterSpacing
    {
        get => Style.LetterSpacing;
        set => Style = Style with { LetterSpacing = value };
    }

    /// <inheritdoc cref="TextStyle.TightestLetterSpacing"/>
    public float? TightestLetterSpacing
    {
        get => Style.TightestLetterSpacing;
        set => Style = Style with { TightestLetterSpacing = value };
    }

    public TextShadow? Shadow { get; set; }
    public TextOutline? Outline { get; set; }

    /// <summary>Shows only this many chars, each in its final place, so that text can be typed out without reflowing.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The text as it now lies in the rectangle.</summary>
    public TextLayout Layout => _layout.Update(Text, Style, Vector2.Abs(Node.Size));

    /// <summary>The text without its markup.</summary>
    public string PlainText => Layout.PlainText;

    /// <summary>The size that the text is drawn at.</summary>
    public float FittedSize => Layout.FontSize;

    public IReadOnlyList<TextLink> Links => Layout.Links;

    public override Vector2 PreferredSize => new(PreferredWidth, PreferredHeight);

    /// <summary>The width of the longest line if none were wrapped.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity).X;

    public float PreferredHeight => Measure(Node.Size.X).Y;

    Vector2 TopLeft => new(Node.Rect.X, Node.Rect.YMax);

    /// <summary>The room that the text takes at its natural size when wrapped to a width.</summary>
    public Vector2 Measure(float width) => (_measure ??= new()).Unbounded(Text, Style, width);

    /// <summary>The position in <see cref="Links"/> of the link under a point, or -1.</summary>
    public virtual int LinkAt(Vector2 localPoint) => Layout.LinkAt(ToLayout(localPoint));

    public void SetLinkColor(int link, Color color) => (_linkColors ??= [])[link] = color;

    /// <inheritdoc cref="TextLayout.IndexAt"/>
    public int IndexAt(Vector2 localPoint) => Layout.IndexAt(ToLayout(localPoint));

    /// <summary>The caret before the char at an index: no width, and as high as its line.</summary>
    public Rect CaretAt(int index) => ToLocal(Layout.CaretAt(index));

    /// <inheritdoc cref="TextLayout.Selection"/>
    public IEnumerable<Rect> Selection(int start, int end) => Layout.Selection(start, end).Select(ToLocal);

    protected internal override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint)
    {
        var scale = toScreen.PixelScale().Y;
        if (Text.Length == 0 || tint.A <= 0 || !(scale > 0.01f))
            return;
        if (_zoom.IsSettled(new Vector2(scale)) || scale > _glyphScale * MostMagnification || scale < _glyphScale / 2)
            _glyphScale = scale;

        var layout = Layout;
        var topLeft = Matrix3x2.CreateTranslation(TopLeft) * toScreen;
        if (Shadow is { } shadow)
            _glyphs.Draw(
                list,
                layout,
                Matrix3x2.CreateTranslation(shadow.Offset) * topLeft,
                _glyphScale,
                0,
                Flat(shadow.Color)
            );
        if (Outline is { } outline)
            (_outlineGlyphs ??= new()).Draw(list, layout, topLeft, _glyphScale, outline.Width, Flat(outline.Color));
        _glyphs.Draw(
            list,
            layout,
            topLeft,
            _glyphScale,
            0,
            new GlyphPaint(tint, VisibleCharacters, false, _linkColors)
        );

        GlyphPaint Flat(Color color) => new(color.WithAlpha(color.A * tint.A), VisibleCharacters, true, null);
    }

    Vector2 ToLayout(Vector2 local) => new(local.X - TopLeft.X, TopLeft.Y - local.Y);

    Rect ToLocal(Rect inLayout) => inLayout with { X = TopLeft.X + inLayout.X, Y = TopLeft.Y - inLayout.YMax };
}
