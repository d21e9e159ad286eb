namespace Orvantis.Game.Ui;

/// <summary>A button that is on or off. A tap flips it before the owner's listeners run.</summary>
public sealed class OVToggleButton : ZKButton
{
    // The state shows in the fill alone, so a pointer over the button changes nothing.
    static readonly StateTints OnTints = new(UIKit.Glow, UIKit.Glow, UIKit.Glow, Color.Clear);
    static readonly StateTints OffTints = new(Color.Clear, Color.Clear, UIKit.Glow.WithAlpha(0.33f), Color.Clear);

    public bool isToggled { get; private set; }

    /// <summary>Whether the caption reads "Enabled" or "Disabled" with the state.</summary>
    public bool isGenericText
    {
        get;
        set
        {
            field = value;
            setIsToggled(isToggled);
        }
    }

    public Label textLabel { get; private set; } = null!;

    public void setIsToggled(bool yes)
    {
        isToggled = yes;
        Tints = yes ? OnTints : OffTints;
        textLabel.Color = yes ? Color.Black : UIKit.Glow;
        if (isGenericText)
            textLabel.Text = yes ? OVLocalization.stringForKey("Enabled") : OVLocalization.stringForKey("Disabled");
    }

    protected override void OnCreate()
    {
        Target = Node.Add<Image>();
        textLabel = UIKit.addLabel(0, 0, 0, 0, Node).Styled("", 14, font: UIKit.LightFont);
        textLabel.Node.Stretch();
        setIsToggled(false);
        Clicked += () => setIsToggled(!isToggled);
    }
}
