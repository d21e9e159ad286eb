namespace Orvantis.Game.Ui;

/// <summary>The game's button: it clicks, and takes down the tutorial's highlight, before its listeners run.</summary>
public class ZKButton : Button
{
    const float LeastHitAlpha = 0.1f;

    static readonly StateTints HouseTints = new(
        Color.White,
        Color.White.WithAlpha(0.72f),
        Color.Gray,
        Color.Gray.WithAlpha(0.7f)
    );

    Sprite? _hoveredSprite;
    Sprite? _pressedSprite;
    Sprite? _disabledSprite;
    bool _dismissesHighlight = true;

    public ZKButton()
    {
        Tints = HouseTints;
        StateChanged += ShowSpriteFor;
    }

    /// <summary>For the owner's use.</summary>
    public int intTag { get; set; }

    public bool isEnabled => Interactable;

    /// <summary>The first text in the button.</summary>
    public Label Caption =>
        Node.GetInChildren<Label>() ?? throw new InvalidOperationException($"{Node} has no caption.");

    /// <summary>The first image in the button: its picture or its background.</summary>
    public Image Image => Node.GetInChildren<Image>() ?? throw new InvalidOperationException($"{Node} has no image.");

    /// <summary>Whether taps pass through the transparent parts of the image.</summary>
    public bool shouldSetAlphaThreshold
    {
        get => Image.AlphaHitThreshold > 0;
        set => Image.AlphaHitThreshold = value ? LeastHitAlpha : 0;
    }

    /// <summary>Makes the button leave the tutorial's highlight in place.</summary>
    public void InitForTutorial() => _dismissesHighlight = false;

    public void setEnabled(bool yes) => Interactable = yes;

    /// <summary>Sets the caption and adds a listener, in one expression.</summary>
    public ZKButton Titled(string caption, Action? tapped = null)
    {
        Caption.Text = caption;
        Clicked += tapped;
        return this;
    }

    /// <summary>Shows the state by these sprites in place of a tint. Where one is null, the button's own stays.</summary>
    public void SwapSprites(string? hovered, string? pressed, string? disabled)
    {
        (_hoveredSprite, _pressedSprite, _disabledSprite) = (
            Sprite.Load(hovered),
            Sprite.Load(pressed),
            Sprite.Load(disabled)
        );
        Tints = StateTints.None with { Disabled = disabled is null ? HouseTints.Disabled : Color.White };
        ShowSpriteFor(State);
    }

    public override void OnClick(PointerEvent pointer)
    {
        if (!Responds)
            return;
        AudioController.Instance.AudioBlip(_dismissesHighlight);
        Click();
    }

    void ShowSpriteFor(ControlState state) =>
        (Target as Image)?.OverrideSprite = state switch
        {
            ControlState.Hovered => _hoveredSprite,
            ControlState.Pressed => _pressedSprite,
            ControlState.Disabled => _disabledSprite,
            _ => null,
        };
}
