namespace Orvantis.Engine.Ui;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>The tint of a control's graphic in each of its states.</summary>
public readonly record struct StateTints(Color Normal, Color Hovered, Color Pressed, Color Disabled)
{
    public static StateTints Default =>
        new(Color.White, new(0.85f, 0.92f, 1), new(0.65f, 0.65f, 0.65f), new(0.75f, 0.75f, 0.75f, 0.5f));

    /// <summary>For a control that shows its state in some other way.</summary>
    public static StateTints None => new(Color.White, Color.White, Color.White, Color.White);

    public Color this[ControlState state] =>
        state switch
        {
            ControlState.Hovered => Hovered,
            ControlState.Pressed => Pressed,
            ControlState.Disabled => Disabled,
            _ => Normal,
        };
}

/// <summary>A control that answers the pointer and shows that it does.</summary>
public abstract class Selectable : Component, IPressHandler, IHoverHandler
{
    bool _pressed;
    bool _hovered;

    /// <summary>For looks beyond a tint, such as swapping a sprite.</summary>
    public event Action<ControlState>? StateChanged;

    public bool Interactable
    {
        get;
        set => Restyle(ref field, value);
    } = true;

    /// <summary>The graphic that is tinted; at first, the one on the control's own node.</summary>
    public Graphic? Target
    {
        get;
        set => Restyle(ref field, value);
    }

    public StateTints Tints
    {
        get;
        set => Restyle(ref field, value);
    } = StateTints.Default;

    public ControlState State { get; private set; }

    /// <summary>The tints in force, which a control with states of its own may change.</summary>
    protected virtual StateTints CurrentTints => Tints;

    /// <summary>Whether the control, and every group above it, takes input.</summary>
    public bool Responds => Interactable && IsActive && OpacityGroup.AllowsInput(Node);

    public virtual void OnPress(PointerEvent pointer) => Restyle(ref _pressed, Responds);

    public virtual void OnRelease(PointerEvent pointer) => Restyle(ref _pressed, false);

    public virtual void OnHover(bool inside) => Restyle(ref _hovered, inside && Responds);

    protected override void OnCreate()
    {
        var own = Node.Get<Graphic>();
        own?.RaycastTarget = true;
        Target ??= own;
    }

    protected override void OnDisable()
    {
        _pressed = false;
        Restyle(ref _hovered, false);
    }

    /// <summary>Tints the target again, after <see cref="CurrentTints"/> has changed.</summary>
    protected void Retint() => Target?.Tint = CurrentTints[State];

    void Restyle<T>(ref T slot, T value)
    {
        slot = value;
        var before = State;
        State =
            !Interactable ? ControlState.Disabled
            : _pressed ? ControlState.Pressed
            : _hovered ? ControlState.Hovered
            : ControlState.Normal;
        Target?.Tint = CurrentTints[State];
        if (State != before)
            StateChanged?.Invoke(State);
    }
}
