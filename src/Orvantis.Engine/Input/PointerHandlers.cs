namespace Orvantis.Engine.Input;

/// <summary>A pointer event, in screen pixels. It goes to the nearest handlers at or above the graphic that was hit.</summary>
/// <param name="Delta">The movement since the last event.</param>
/// <param name="Hit">The node of the graphic under the press.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, Node? Hit);

public interface IPressHandler
{
    void OnPress(PointerEvent pointer);

    /// <summary>Follows every press: when the button comes up, or when another node takes the gesture as a drag.</summary>
    void OnRelease(PointerEvent pointer);
}

public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}

public interface IDragHandler
{
    /// <summary>Return false to offer a drag in this direction to the handlers further up.</summary>
    bool WantsDrag(Vector2 direction) => true;

    void OnDragStart(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

/// <summary>Takes the wheel over its node. On a root node outside any canvas, it takes the wheel over no view.</summary>
public interface IWheelHandler
{
    /// <param name="notches">Positive away from the player.</param>
    /// <returns>False to pass the turn on to the handlers further up.</returns>
    bool OnWheel(PointerEvent pointer, float notches);
}

public interface IHoverHandler
{
    void OnHover(bool inside);
}
