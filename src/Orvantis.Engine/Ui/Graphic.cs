namespace Orvantis.Engine.Ui;

/// <summary>Something that is drawn in its node's rectangle, and that catches the pointer there.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>; buttons and fades use it so as to leave the colour alone.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the pointer stops here. A transparent graphic stops it too.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The size that the content would like: its height is for the node's present width.</summary>
    public virtual Vector2 PreferredSize => Vector2.Zero;

    /// <summary>Whether the node's children show only within this graphic.</summary>
    protected internal virtual bool MasksChildren => false;

    /// <param name="localPoint">A point within the node's rectangle.</param>
    public virtual bool HitTest(Vector2 localPoint) => true;

    /// <param name="toScreen">From the node's space to screen pixels.</param>
    /// <param name="tint">The colour, the tint and the opacity of the groups above, multiplied.</param>
    protected internal abstract void Draw(DrawList list, in Matrix3x2 toScreen, Color tint);

    /// <summary>Brackets the drawing of the children while <see cref="MasksChildren"/> holds.</summary>
    protected internal virtual void BeginMask(DrawList list, in Matrix3x2 toScreen) { }

    protected internal virtual void EndMask(DrawList list) { }
}

/// <summary>An area that catches the pointer and draws nothing.</summary>
public sealed class HitArea : Graphic
{
    protected internal override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint) { }
}
