namespace Orvantis.Engine.Ui;

public class Button : Selectable, IClickHandler
{
    /// <summary>Listeners run in order, and one that fails does not stop the rest.</summary>
    public event Action? Clicked;

    /// <summary>Does what a click does, if the button responds.</summary>
    public void Click()
    {
        if (Responds)
            foreach (var listener in Delegate.EnumerateInvocationList(Clicked))
                Log.Guard(listener);
    }

    public void ClearListeners() => Clicked = null;

    public virtual void OnClick(PointerEvent pointer) => Click();
}

public class Toggle : Selectable, IClickHandler
{
    bool _isOn;

    public event Action<bool>? Changed;

    /// <summary>Shown only while the toggle is on.</summary>
    public Node? Mark
    {
        get;
        set
        {
            field = value;
            SetQuietly(_isOn);
        }
    }

    /// <summary>Shown only while the toggle is off.</summary>
    public Node? OffMark
    {
        get;
        set
        {
            field = value;
            SetQuietly(_isOn);
        }
    }

    /// <summary>The tints while the toggle is on, for one that shows its state by its colour alone.</summary>
    public StateTints? OnTints
    {
        get;
        set
        {
            field = value;
            Retint();
        }
    }

    protected override StateTints CurrentTints => _isOn && OnTints is { } on ? on : Tints;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            SetQuietly(value);
            Changed?.Invoke(value);
        }
    }

    /// <summary>Sets the state without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(bool isOn)
    {
        _isOn = isOn;
        Mark?.Active = isOn;
        OffMark?.Active = !isOn;
        Retint();
    }

    public virtual void OnClick(PointerEvent pointer)
    {
        if (Responds)
            IsOn = !IsOn;
    }
}
