namespace Orvantis.Game.Ui;

/// <summary>Reports where a map or a joystick is being held, unless the arrow keys are doing the steering.</summary>
public sealed class SelectionInteractor : Component, IPressHandler, IDragHandler
{
    static readonly KeyId[] Arrows = [KeyId.Left, KeyId.Right, KeyId.Up, KeyId.Down];

    /// <summary>Raised on the press and on every move, with the pointer as fractions of the screen from the bottom left.</summary>
    public event Action<Vector2>? Touched;

    public event Action? Released;

    public bool isDragging { get; private set; }

    public void OnPress(PointerEvent pointer)
    {
        isDragging = true;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!Arrows.Any(Keyboard.IsDown))
            Touched?.Invoke(pointer.Position / Screen.Size);
    }

    public void OnRelease(PointerEvent pointer)
    {
        isDragging = false;
        Released?.Invoke();
    }
}
