using Raylib_cs;

namespace Orvantis.Desktop.Windowing;

/// <summary>
/// Passes the window's mouse, keys and dropped files on to the engine. The button and the wheel are read as events
/// on every system, and the library's own state then settles where the pointer and the button rest.
/// </summary>
internal sealed class InputPump : IDisposable
{
    static readonly (KeyId Id, KeyboardKey[] Keys)[] Modifiers =
    [
        (KeyId.Shift, [KeyboardKey.LeftShift, KeyboardKey.RightShift]),
        (
            KeyId.Control,
            OperatingSystem.IsMacOS()
                ? [KeyboardKey.LeftSuper, KeyboardKey.RightSuper]
                : [KeyboardKey.LeftControl, KeyboardKey.RightControl]
        ),
    ];

    // The two enums share their names for the keys that the engine knows.
    static readonly Dictionary<KeyboardKey, KeyId> Ids = Enum.GetValues<KeyId>()
        .Where(id => Enum.TryParse<KeyboardKey>(id.ToString(), out _))
        .Select(id => (Key: Enum.Parse<KeyboardKey>(id.ToString()), Id: id))
        .Append((KeyboardKey.KpEnter, KeyId.Enter))
        .Concat(Modifiers.SelectMany(modifier => modifier.Keys.Select(key => (key, modifier.Id))))
        .ToDictionary();

    readonly HashSet<KeyboardKey> _held = [];
    MouseEvents? _events;
    Vector2 _pointer;
    bool _buttonDown;
    MouseCursor _cursor;

    public bool HadInput { get; private set; }

    public void Pump(InputState input, Vector2 windowPixels)
    {
        // The window is open by the first pump.
        _events ??= MouseEvents.ForThisSystem();
        _events.Clear();
        _events.BeforePoll();
        Raylib.PollInputEvents();
        HadInput = PumpMouse(input, windowPixels) | PumpKeys(input);
        if (Raylib.IsFileDropped())
        {
            foreach (var path in Raylib.GetDroppedFiles())
                input.DropFile(path);
        }

        var cursor = input.Hovered switch
        {
            null => MouseCursor.Default,
            IKeyboardFocus => MouseCursor.IBeam,
            _ => MouseCursor.PointingHand,
        };
        if (cursor != _cursor)
            Raylib.SetMouseCursor(_cursor = cursor);
    }

    bool PumpMouse(InputState input, Vector2 windowPixels)
    {
        var (before, notches, turned) = (_pointer, 0f, false);
        foreach (var received in _events!.Received)
        {
            MoveTo(received.FromTopLeft);
            if (received.Press is { } press)
                SetButton(press);
            (notches, turned) = (notches + received.Notches, turned || received.Press is null);
        }

        // Only macOS gives the pointer in points; elsewhere it is in pixels, once the library's scaling is off.
        Raylib.SetMouseScale(1, 1);
        MoveTo(Raylib.GetMousePosition() * (OperatingSystem.IsMacOS() ? Raylib.GetWindowScaleDPI() : Vector2.One));
        SetButton(Raylib.IsMouseButtonDown(MouseButton.Left));
        var wheel = turned ? notches : Raylib.GetMouseWheelMoveV().Y;
        if (wheel != 0)
            input.TurnWheel(wheel);
        return _pointer != before || _buttonDown || _events.Received.Count > 0 || wheel != 0;

        void MoveTo(Vector2 fromTopLeft)
        {
            var pointer = fromTopLeft with { Y = windowPixels.Y - 1 - fromTopLeft.Y };
            if (pointer != _pointer && float.IsFinite(pointer.X + pointer.Y))
                input.MovePointer(_pointer = pointer);
        }

        void SetButton(bool down)
        {
            if (down != _buttonDown)
                input.SetButton(_buttonDown = down);
        }
    }

    public void Dispose() => _events?.Dispose();

    static bool TypeNext(InputState input)
    {
        var codepoint = Raylib.GetCharPressed();
        if (codepoint != 0)
            input.Type(char.ConvertFromUtf32(codepoint));
        return codepoint != 0;
    }

    bool PumpKeys(InputState input)
    {
        // Presses and characters come in two queues. Taking a character for each printing key keeps them in order.
        var active = _held.Count > 0;
        for (KeyboardKey key; (key = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null; active = true)
        {
            if (Ids.TryGetValue(key, out var id))
            {
                _held.Add(key);
                input.SetKey(id, true);
            }
            if (key < KeyboardKey.Escape)
                TypeNext(input);
        }
        while (TypeNext(input))
            active = true;

        foreach (var key in _held)
        {
            if (Raylib.IsKeyUp(key))
            {
                _held.Remove(key);
                input.SetKey(Ids[key], false);
            }
            else if (Raylib.IsKeyPressedRepeat(key))
                input.SetKey(Ids[key], true);
        }
        return active;
    }
}
