namespace Orvantis.Engine.Ui;

/// <summary>
/// Moves a content node within a viewport by drag, fling and wheel. Content that is smaller than the viewport rests
/// where its pivot says: at the top left for a pivot of (0, 1).
/// </summary>
public class ScrollView : Component, IPressHandler, IDragHandler, IWheelHandler
{
    const float UnitsPerNotch = 48;
    const float GlideRate = 16;
    const float SpringRate = 14;
    const float FlingDecay = 2.6f;
    const float RestingSpeed = 2;

    Vector2 _dragStartOffset;
    Vector2 _dragStartPointer;
    Vector2 _lastOffset;
    Vector2 _glideLeft;
    float _glideRate = GlideRate;

    /// <summary>Raised once in each frame in which the offset has changed, for whatever reason.</summary>
    public event Action? Scrolled;

    /// <summary>A direct child of the viewport.</summary>
    public Node? Content { get; set; }

    /// <summary>The view's own node unless set.</summary>
    public Node Viewport
    {
        get => field ?? Node;
        set;
    }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Whether a drag can pull the content past its end, to spring back.</summary>
    public bool Elastic { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>The change of <see cref="Offset"/> in a second.</summary>
    public Vector2 Velocity { get; set; }
    public bool IsDragging { get; private set; }

    /// <summary>How far the content can move along each axis.</summary>
    public Vector2 Range => Vector2.Max(Surplus, Vector2.Zero);

    /// <summary>How far the view has moved from the content's top left corner: x to the right and y downwards.</summary>
    public Vector2 Offset
    {
        get
        {
            if (Content is null)
                return Vector2.Zero;
            var (content, view) = (Content.Rect.Transform(Content.FlatMatrix), Viewport.Rect);
            var rest = Vector2.Min(Surplus, Vector2.Zero) * new Vector2(Content.Pivot.X, 1 - Content.Pivot.Y);
            return new Vector2(view.X - content.X, content.YMax - view.YMax) - rest;
        }
        set => Content?.AnchoredPosition += (value - Offset) * Axes * new Vector2(-1, 1);
    }

    /// <summary>The offset as 0..1 of the range, from the top left.</summary>
    public Vector2 Progress
    {
        get => Vector2.Clamp(Offset / Vector2.Max(Range, new(0.001f)), Vector2.Zero, Vector2.One);
        set => JumpTo(value * Range);
    }

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    Vector2 Surplus => Content is null ? Vector2.Zero : Content.Rect.Transform(Content.FlatMatrix).Size - Viewport.Size;

    /// <summary>A clipped view with a hit area and an empty "Content" node at its top left, as wide or tall as itself.</summary>
    public static ScrollView Create(Node? parent, bool horizontal = false, string name = "ScrollView")
    {
        var node = new Node(name, parent);
        node.Add<HitArea>();
        node.Add<Clip>();
        var content = new Node("Content", node).Place(Vector2.UnitY, Vector2.Zero, Vector2.Zero);
        (content.AnchorMin, content.AnchorMax) = horizontal
            ? (Vector2.Zero, Vector2.UnitY)
            : (Vector2.UnitY, Vector2.One);
        return node.Add(
            new ScrollView
            {
                Content = content,
                Horizontal = horizontal,
                Vertical = !horizontal,
            }
        );
    }

    public void JumpTo(Vector2 offset)
    {
        StopMoving();
        Offset = Clamped(offset);
    }

    /// <param name="rate">How fast the glide closes in: the share of the way left that it covers is rate x seconds.</param>
    public void GlideTo(Vector2 offset, float rate = GlideRate)
    {
        (Velocity, _glideRate) = (Vector2.Zero, rate);
        _glideLeft = (Clamped(offset) - Offset) * Axes;
    }

    /// <summary>Scrolls just far enough to show a node of the content.</summary>
    public void Reveal(Node node)
    {
        var target = Rect.FromCorners(
            Viewport.ScreenToLocal(node.ScreenRect.Min),
            Viewport.ScreenToLocal(node.ScreenRect.Max)
        );
        var view = Viewport.Rect;
        JumpTo(
            Offset
                + new Vector2(
                    Math.Min(target.X - view.X, Math.Max(target.XMax - view.XMax, 0)),
                    Math.Min(view.YMax - target.YMax, Math.Max(view.Y - target.Y, 0))
                )
        );
    }

    public void StopMoving() => Velocity = _glideLeft = Vector2.Zero;

    public virtual void OnPress(PointerEvent pointer) => StopMoving();

    public virtual void OnRelease(PointerEvent pointer) { }

    public virtual bool WantsDrag(Vector2 direction) =>
        MathF.Abs(direction.X) > MathF.Abs(direction.Y) ? Horizontal : Vertical;

    public virtual void OnDragStart(PointerEvent pointer)
    {
        StopMoving();
        (IsDragging, _dragStartOffset, _dragStartPointer) = (true, Offset, Viewport.ScreenToLocal(pointer.Position));
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        var wanted =
            _dragStartOffset + (Viewport.ScreenToLocal(pointer.Position) - _dragStartPointer) * new Vector2(-1, 1);
        var allowed = Clamped(wanted);
        var excess = wanted - allowed;
        var give = Vector2.Max(Viewport.Size * 0.4f, Vector2.One);
        Offset = Elastic ? allowed + excess * give / (Vector2.Abs(excess) * 2 + give) : allowed;
    }

    public virtual void OnDragEnd(PointerEvent pointer)
    {
        IsDragging = false;
        if (!Inertia)
            Velocity = Vector2.Zero;
    }

    public virtual bool OnWheel(PointerEvent pointer, float notches)
    {
        var axis =
            Vertical && Range.Y > 0.5f ? Vector2.UnitY
            : Horizontal && Range.X > 0.5f ? Vector2.UnitX
            : Vector2.Zero;
        if (axis == Vector2.Zero)
            return false;
        // Rows of cards are far longer than columns of text.
        GlideTo(Offset + _glideLeft - axis * new Vector2(2, 1) * notches * UnitsPerNotch);
        return true;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMoving();
    }

    protected override void OnUpdate()
    {
        if (Content is null)
            return;
        var seconds = Math.Min(Frame.DeltaTime, 0.1f);
        if (!IsDragging)
            Coast(seconds);
        else if (seconds > 0)
            Velocity = Vector2.Lerp(Velocity, (Offset - _lastOffset) / seconds, Math.Min(seconds * 20, 1));

        var offset = Offset;
        if (Vector2.DistanceSquared(offset, _lastOffset) < 1e-6f)
            return;
        _lastOffset = offset;
        Scrolled?.Invoke();
    }

    void Coast(float seconds)
    {
        var before = Offset;
        var glide = _glideLeft.Length() < 0.3f ? _glideLeft : _glideLeft * Approach(_glideRate, seconds);
        _glideLeft -= glide;
        var offset = before + glide + Velocity * seconds;
        Velocity = Velocity.Length() < RestingSpeed ? Vector2.Zero : Velocity * (1 - Approach(FlingDecay, seconds));

        var excess = (offset - Clamped(offset)) * Axes;
        for (var axis = 0; axis < 2; axis++)
            if (excess[axis] != 0)
                Velocity = Velocity.WithElement(
                    axis,
                    Elastic ? Velocity[axis] * (1 - Approach(3 * SpringRate, seconds)) : 0
                );

        // Content that shrank under the view is put right at once; only a pull past the end springs back.
        var springs = Elastic && excess.Length() > 0.3f && excess.Length() < Viewport.Size.Length() * 0.25f;
        offset -= springs ? excess * Approach(SpringRate, seconds) : excess;
        if (Vector2.DistanceSquared(offset, before) > 1e-8f)
            Offset = offset;
    }

    static float Approach(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    Vector2 Clamped(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, Range);
}
