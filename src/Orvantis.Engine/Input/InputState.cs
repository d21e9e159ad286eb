namespace Orvantis.Engine.Input;

public enum KeyId
{
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    Shift,

    /// <summary>Control, or Command on a Mac.</summary>
    Control,
    A,
    C,
    V,
    X,
}

/// <summary>The mouse as it is this frame, in screen pixels from the bottom left.</summary>
public static class Mouse
{
    public static Vector2 Position => InputState.Current.Position;

    public static bool IsDown => InputState.Current.IsDown;
    public static bool WentDown => InputState.Current.WentDown;
    public static bool WentUp => InputState.Current.WentUp;
}

/// <summary>The keys as they are this frame. While a text field has the caret, they all read as up.</summary>
public static class Keyboard
{
    public static bool IsDown(KeyId key) => InputState.Current is { Focus: null } input && input.Held.Contains(key);

    public static bool WentDown(KeyId key) => InputState.Current.Pressed.Contains(key);
}

/// <summary>Something that takes the keyboard for itself.</summary>
public interface IKeyboardFocus
{
    Node Node { get; }

    void OnText(string text);

    void OnKey(KeyId key, bool shift, bool control);

    void OnFocusLost();
}

/// <summary>
/// Collects what the host reports and replays it in order at the start of a frame, so that a press and a release
/// that fall within one slow frame still make a click.
/// </summary>
public sealed class InputState
{
    readonly Queue<Report> _reports = [];
    readonly PointerRouter _router = new();

    /// <summary>Raised with the path of a file that was dropped on the window.</summary>
    public event Action<string>? FileDropped;

    /// <summary>
    /// Raised when the player presses the mouse button or a key, or types, before the press goes to any view: someone is
    /// at this computer.
    /// </summary>
    public event Action? PlayerActed;

    enum Kind
    {
        Move,
        Button,
        Wheel,
        Key,
        Text,
        File,
    }

    public static InputState Current => AppScope.Get<InputState>();

    public IKeyboardFocus? Focus
    {
        get;
        set
        {
            var previous = field;
            field = value;
            if (previous != value)
                previous?.OnFocusLost();
        }
    }

    /// <summary>The control under the pointer, for the host to choose a cursor by.</summary>
    public Selectable? Hovered => _router.Hovered as Selectable;

    internal Vector2 Position { get; private set; } = new(-1);

    internal bool IsDown { get; private set; }
    internal bool WentDown { get; private set; }
    internal bool WentUp { get; private set; }

    internal HashSet<KeyId> Held { get; } = [];
    internal HashSet<KeyId> Pressed { get; } = [];

    /// <param name="windowPixel">From the window's bottom left corner.</param>
    public void MovePointer(Vector2 windowPixel) => _reports.Enqueue(new(Kind.Move, Vector: windowPixel));

    public void SetButton(bool down) => _reports.Enqueue(new(Kind.Button, Down: down));

    public void TurnWheel(float notches) => _reports.Enqueue(new(Kind.Wheel, Vector: new(0, notches)));

    /// <summary>Report a key as down again for each auto-repeat.</summary>
    public void SetKey(KeyId key, bool down) => _reports.Enqueue(new(Kind.Key, Key: key, Down: down));

    public void Type(string text) => _reports.Enqueue(new(Kind.Text, Text: text));

    public void DropFile(string path) => _reports.Enqueue(new(Kind.File, Text: path));

    internal void Dispatch()
    {
        (WentDown, WentUp) = (false, false);
        Pressed.Clear();

        // What follows a click that leaves the scene is meant for the next scene.
        while (!Scene.IsLoading && _reports.TryDequeue(out var report))
        {
            try
            {
                Replay(report);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        _router.RefreshHover(Position);
    }

    void Replay(Report report)
    {
        switch (report.Kind)
        {
            case Kind.Move:
                Move(report.Vector - Screen.Viewport.Min);
                break;
            case Kind.Button when report.Down && !IsDown:
                IsDown = WentDown = true;
                PlayerActed?.Invoke();
                if (Focus is not null && Canvas.HitTest(Position)?.Node.IsWithin(Focus.Node) != true)
                    Focus = null;
                _router.Press(Position);
                break;
            case Kind.Button when !report.Down && IsDown:
                (IsDown, WentUp) = (false, true);
                _router.Release(Position);
                break;
            case Kind.Wheel:
                _router.Wheel(Position, report.Vector.Y);
                break;
            case Kind.Key when report.Down:
                PressKey(report.Key);
                break;
            case Kind.Key:
                Held.Remove(report.Key);
                break;
            case Kind.Text:
                PlayerActed?.Invoke();
                Focus?.OnText(report.Text);
                break;
            case Kind.File:
                FileDropped?.Invoke(report.Text);
                break;
        }
    }

    void Move(Vector2 position)
    {
        var step = position - Position;
        Position = position;

        if (IsDown && step != Vector2.Zero)
            _router.Move(position, step);
    }

    void PressKey(KeyId key)
    {
        var isRepeat = !Held.Add(key);
        if (!isRepeat)
            PlayerActed?.Invoke();
        if (Focus is not null)
            Focus.OnKey(key, Held.Contains(KeyId.Shift), Held.Contains(KeyId.Control));
        else if (!isRepeat)
            Pressed.Add(key);
    }

    readonly record struct Report(
        Kind Kind,
        Vector2 Vector = default,
        KeyId Key = default,
        bool Down = false,
        string Text = ""
    );
}
