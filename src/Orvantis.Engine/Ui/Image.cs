namespace Orvantis.Engine.Ui;

public enum ImageType
{
    /// <summary>The sprite fills the rectangle; one that declares a border is sliced unless its aspect is kept.</summary>
    Simple,

    /// <summary>The sprite's border keeps its size and its middle stretches.</summary>
    Sliced,

    /// <summary>The sprite repeats at its own size.</summary>
    Tiled,

    /// <summary>As <see cref="Simple"/>, showing only <see cref="Image.FillAmount"/> of it.</summary>
    Filled,
}

public enum FillMethod
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>Two colours that multiply an image, blending along a direction of unit length.</summary>
public readonly record struct Gradient(Color From, Color To, Vector2 Direction)
{
    public static Gradient Vertical(Color top, Color bottom) => new(bottom, top, Vector2.UnitY);

    public static Gradient Horizontal(Color left, Color right) => new(left, right, Vector2.UnitX);

    /// <summary>The colour at a point given in fractions of the rectangle.</summary>
    public Color At(Vector2 point) => Color.Lerp(From, To, 0.5f + Vector2.Dot(point - new Vector2(0.5f), Direction));
}

/// <summary>A sprite in its node's rectangle, or without one a plain rectangle of its colour.</summary>
public class Image : Graphic
{
    static readonly Rect WholeTexture = new(0, 0, 1, 1);

    SizeWatch _size;
    RoundedShape? _fill;
    RoundedShape? _outline;
    bool _settled = true;

    public Sprite? Sprite
    {
        get;
        set
        {
            if (field?.Size != value?.Size)
                Node?.InvalidateLayout();
            field = value;
        }
    }

    /// <summary>Shown in place of <see cref="Sprite"/> while set, as for a pressed button.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>Shows a texture, such as one that a camera draws into.</summary>
    public Texture? Texture
    {
        get => Sprite?.Texture;
        set =>
            Sprite =
                value is null ? null
                : value == Texture ? Sprite
                : Sprite.FromTexture(value);
    }

    public ImageType Type { get; set; }

    /// <summary>Fits the sprite, centred, inside the rectangle without distorting it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The part of a simple sprite that is shown, in fractions from its bottom left.</summary>
    public Rect UvRect { get; set; } = WholeTexture;

    /// <summary>Canvas units to one of the sprite's own, for borders and tiles.</summary>
    public float SpriteScale { get; set; } = 1;

    public FillMethod FillMethod { get; set; }
    public float FillAmount { get; set; } = 1;

    /// <summary>Fills from the other side, or anticlockwise.</summary>
    public bool FillReversed { get; set; }

    /// <summary>In canvas units; anything beyond half the shorter side gives a circle or a pill.</summary>
    public float CornerRadius { get; set; }

    public Gradient? Gradient { get; set; }

    /// <summary>A line just inside the rectangle, in canvas units. It shows even when the colour is clear.</summary>
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.White;

    /// <summary>Blurs what lies behind by this many canvas units, before the image is drawn over it.</summary>
    public float BackdropBlur { get; set; }

    /// <summary>Above 0, the pointer passes through wherever the sprite is less opaque than this.</summary>
    public float AlphaHitThreshold { get; set; }

    /// <summary>A shader of its own; see assets/shaders/README.md.</summary>
    public Material? Material { get; set; }

    /// <summary>Shows the node's children only through this image's shape, whatever its colour.</summary>
    public bool IsMask { get; set; }

    public override Vector2 PreferredSize => (Sprite?.Size ?? Vector2.Zero) * SpriteScale;

    /// <summary>The part of the node's rectangle that the sprite covers.</summary>
    public Rect DrawnRect
    {
        get
        {
            var rect = Rect.FromCorners(Node.Rect.Min, Node.Rect.Max);
            if (!PreserveAspect || Type is ImageType.Sliced or ImageType.Tiled || Shown is not { } sprite)
                return rect;
            var size = sprite.Size * UvRect.Size;
            size *= MathF.Min(rect.Width / size.X, rect.Height / size.Y);
            return new Rect(rect.Center - size / 2, size);
        }
    }

    protected internal override bool MasksChildren => IsMask;

    Sprite? Shown => OverrideSprite ?? Sprite;

    public override bool HitTest(Vector2 localPoint)
    {
        if (AlphaHitThreshold <= 0 || Shown is not { } sprite)
            return true;
        var rect = DrawnRect;
        return rect.Contains(localPoint) && sprite.AlphaAt((localPoint - rect.Min) / rect.Size) >= AlphaHitThreshold;
    }

    protected internal override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint)
    {
        var (rect, scale) = (DrawnRect, toScreen.PixelScale());
        var pixels = rect.Size * scale;
        if (!(pixels.X > 0 && pixels.Y > 0))
            return;
        _settled = _size.IsSettled(pixels);

        var opacity = GroupOpacity();
        if (BackdropBlur > 0)
            list.AddBlur(rect.Transform(toScreen), BackdropBlur * scale.Y, opacity);

        var frame = FrameOf(rect, toScreen);
        if (tint.A > 0)
            DrawBody(list, frame, tint);
        if (OutlineWidth > 0)
            DrawOutline(new QuadWriter(list, frame, OutlineColor.WithAlpha(OutlineColor.A * opacity)), frame);
    }

    protected internal override void BeginMask(DrawList list, in Matrix3x2 toScreen)
    {
        var frame = FrameOf(DrawnRect, toScreen);
        frame.PushMask(list, CornerRadius > 0 ? Corners(frame) : Shown?.TextureFor(frame.Size, _settled));
    }

    protected internal override void EndMask(DrawList list) => list.PopClip();

    // The tint has the colour's own alpha in it, which must not fade the outline or the blur.
    float GroupOpacity()
    {
        if (OutlineWidth <= 0 && BackdropBlur <= 0)
            return 1;
        var opacity = Tint.A;
        for (var node = Node; node is not null; node = node.Parent)
            opacity *= node.GetEnabled<OpacityGroup>()?.Alpha ?? 1;
        return opacity;
    }

    PixelFrame FrameOf(Rect rect, in Matrix3x2 toScreen) =>
        new(
            rect,
            toScreen,
            Shown is null ? PixelSnap.Edges
                : _settled ? PixelSnap.Size
                : PixelSnap.None
        );

    float RadiusIn(in PixelFrame frame) =>
        MathF.Floor(MathF.Min(CornerRadius * frame.Scale.Y + 0.5f, MathF.Min(frame.Size.X, frame.Size.Y) / 2));

    Texture Corners(in PixelFrame frame) =>
        RasterCache.Shared.Get(RoundedShape.Reuse(ref _fill, RadiusIn(frame), 0), frame.Size, _settled);

    void DrawBody(DrawList list, in PixelFrame frame, Color tint)
    {
        var quads = new QuadWriter(list, frame, tint)
        {
            Material = Material,
            Gradient = Gradient,
            Fill = Type == ImageType.Filled ? new(FillMethod, Math.Clamp(FillAmount, 0, 1), FillReversed) : null,
        };
        if (Shown is null && Material is null)
        {
            if (RadiusIn(frame) is > 0 and var radius)
                quads.AddShape(RoundedShape.Reuse(ref _fill, radius, 0));
            else
                quads.AddPlain();
            return;
        }

        if (CornerRadius > 0)
            frame.PushMask(list, Corners(frame));
        DrawSprite(quads, frame);
        if (CornerRadius > 0)
            list.PopClip();
    }

    void DrawSprite(in QuadWriter quads, in PixelFrame frame)
    {
        var whole = new Rect(Vector2.Zero, frame.Size);
        if (Shown is not { } sprite)
        {
            quads.Add(null, whole, UvRect);
            return;
        }

        var scale = frame.Scale * SpriteScale;
        if (Type == ImageType.Tiled)
        {
            var tile = Vector2.Max(Vector2.Round(sprite.Size * scale), new Vector2(4));
            quads.AddTiles(sprite.TextureFor(tile, _settled), tile);
        }
        else if (sprite.Border != default && (Type == ImageType.Sliced || !PreserveAspect))
        {
            var (left, top, right, bottom) = sprite.Border;
            Vector2 near = new(left, bottom),
                far = new(right, top);
            // Borders shrink evenly, keeping their shape, in a rectangle too small for them.
            var room = frame.Size / Vector2.Max((near + far) * scale, new Vector2(1e-3f));
            scale *= MathF.Min(1, MathF.Min(room.X, room.Y));
            var pixels = Vector2.Max(Vector2.Round(sprite.Size * scale), Vector2.One);
            (near, far) = (Vector2.Round(near * scale), Vector2.Round(far * scale));
            quads.AddSliced(sprite.TextureFor(pixels, _settled), whole, near, far, near / pixels, far / pixels);
        }
        else
            quads.Add(sprite.TextureFor(frame.Size / Vector2.Abs(UvRect.Size), _settled), whole, UvRect);
    }

    void DrawOutline(in QuadWriter quads, in PixelFrame frame)
    {
        var width = MathF.Max(1, MathF.Round(OutlineWidth * frame.Scale.Y));
        quads.AddShape(RoundedShape.Reuse(ref _outline, RadiusIn(frame), width));
    }
}
