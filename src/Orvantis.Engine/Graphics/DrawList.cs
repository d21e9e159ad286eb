using System.Runtime.InteropServices;

namespace Orvantis.Engine.Graphics;

/// <summary>A corner of a quad: window pixels from the bottom left, and a colour with straight alpha.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Pixel Color);

/// <summary>A texture whose alpha limits what is drawn, and the way from window pixels to its coordinates.</summary>
public readonly record struct DrawMask(Texture Texture, Matrix3x2 ToUv);

public enum DrawKind
{
    Quads,

    /// <summary>Quads that show a blurred copy of what has been drawn so far.</summary>
    Blur,

    /// <summary>A camera's view, in <see cref="DrawCommand.Pass"/>.</summary>
    Camera,
}

/// <summary>A run of quads that share their state, or a camera's view.</summary>
public record struct DrawCommand(DrawKind Kind, Texture? Texture, Material? Material, Rect Clip, DrawMask? Mask)
{
    public int FirstQuad { get; init; }
    public int QuadCount { get; set; }

    /// <summary>For a blur, its radius in pixels.</summary>
    public float Radius { get; init; }
    public CameraPass? Pass { get; init; }
}

/// <summary>One frame's drawing, back to front. It is filled anew each frame and allocates nothing once it has grown.</summary>
public sealed class DrawList
{
    /// <summary>How many frames art must keep its size before it is rasterised at exactly that size.</summary>
    public const int FramesToSettle = 3;

    public static readonly Rect Unclipped = new(-1e5f, -1e5f, 2e5f, 2e5f);

    readonly List<UiVertex> _vertices = [];
    readonly List<DrawCommand> _commands = [];
    readonly Stack<(Rect Clip, DrawMask? Mask)> _outer = [];
    DrawMask? _mask;

    /// <summary>Four for each quad, anticlockwise.</summary>
    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    /// <summary>The pixels that drawing is now confined to.</summary>
    public Rect Clip { get; private set; } = Unclipped;

    public void Clear()
    {
        _vertices.Clear();
        _commands.Clear();
        _outer.Clear();
        (Clip, _mask) = (Unclipped, null);
    }

    /// <summary>Confines drawing to a rectangle, within any outer one, until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect pixels)
    {
        _outer.Push((Clip, _mask));
        Clip = Clip.Intersect(pixels);
    }

    /// <summary>As <see cref="PushClip"/>, and fades drawing by a mask. Of nested masks, the outer only clip.</summary>
    public void PushMask(Rect pixels, DrawMask mask)
    {
        PushClip(pixels);
        _mask = mask;
    }

    public void PopClip() => (Clip, _mask) = _outer.Pop();

    /// <summary>A plain rectangle given in local units.</summary>
    public void AddRect(Rect rect, in Matrix3x2 toScreen, Color color) => AddQuad(null, rect, default, toScreen, color);

    public void AddQuad(Texture? texture, Rect rect, Rect uv, in Matrix3x2 toScreen, Color color)
    {
        Pixel tint = color;
        AddQuad(
            texture,
            null,
            [
                new(Vector2.Transform(rect.Min, toScreen), uv.Min, tint),
                new(Vector2.Transform(new(rect.XMax, rect.Y), toScreen), new(uv.XMax, uv.Y), tint),
                new(Vector2.Transform(rect.Max, toScreen), uv.Max, tint),
                new(Vector2.Transform(new(rect.X, rect.YMax), toScreen), new(uv.X, uv.YMax), tint),
            ]
        );
    }

    /// <summary>Four corners in window pixels; a triangle repeats its last.</summary>
    public void AddQuad(Texture? texture, Material? material, ReadOnlySpan<UiVertex> corners) =>
        Add(new DrawCommand(DrawKind.Quads, texture, material, Clip, _mask), corners);

    /// <summary>Blurs what lies under a rectangle; an opacity below 1 lets the sharp picture through.</summary>
    public void AddBlur(Rect pixels, float radius, float opacity)
    {
        var area = pixels.Intersect(Clip);
        Pixel tint = Color.White.WithAlpha(opacity);
        Add(
            new DrawCommand(DrawKind.Blur, null, null, Clip, _mask) { Radius = radius },
            [
                new(area.Min, default, tint),
                new(new(area.XMax, area.Y), default, tint),
                new(area.Max, default, tint),
                new(new(area.X, area.YMax), default, tint),
            ]
        );
    }

    public void AddCamera(CameraPass pass) =>
        _commands.Add(new DrawCommand(DrawKind.Camera, null, null, Clip, null) { Pass = pass });

    void Add(in DrawCommand state, ReadOnlySpan<UiVertex> corners)
    {
        var (min, max, alpha) = (corners[0].Position, corners[0].Position, 0);
        foreach (var corner in corners)
            (min, max, alpha) = (
                Vector2.Min(min, corner.Position),
                Vector2.Max(max, corner.Position),
                alpha | corner.Color.A
            );
        if (alpha == 0 || new Rect(min, max - min).Intersect(Clip).IsEmpty)
            return;
        if (_commands.Count == 0 || !Continues(Commands[^1], state))
            _commands.Add(state with { FirstQuad = _vertices.Count / 4 });
        CollectionsMarshal.AsSpan(_commands)[^1].QuadCount++;
        _vertices.AddRange(corners);
    }

    static bool Continues(in DrawCommand last, in DrawCommand next) =>
        (last.Kind, next.Kind) is (DrawKind.Quads, DrawKind.Quads)
        && last.Texture == next.Texture
        && last.Material == next.Material
        && last.Clip == next.Clip
        && last.Mask == next.Mask;
}
