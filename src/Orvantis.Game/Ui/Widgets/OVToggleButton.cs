namespace Orvantis.Game.Ui;

/// <summary>A button that is on or off. A tap flips it before the owner's listeners run.</summary>
public sealed class OVToggleButton : ZKButton
{
    static readonly StateTints OnTints = new(
        UIKit.Glow,
        UIKit.Glow.AdjustColor(1.12f),
        UIKit.Glow,
        UIKit.Glow.WithAlpha(0.4f)
    );
    static readonly StateTints OffTints = new(
        Color.Clear,
        UIKit.Glow.WithAlpha(0.16f),
        UIKit.Glow.WithAlpha(0.33f),
        Color.Clear
    );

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
        // Light strokes in black vanish against the bright fill.
        UIKit.setLabelFont(textLabel, yes ? UIKit.RegularFont : UIKit.LightFont);
        if (isGenericText)
            textLabel.Text = yes ? OVLocalization.stringForKey("Enabled") : OVLocalization.stringForKey("Disabled");
    }

    protected override void OnCreate()
    {
        Target = Node.Add<Image>();
        textLabel = UIKit.addLabel(0, 0, 0, 0, Node).Styled("", 14);
        textLabel.Node.Stretch(left: 5, right: 5);
        setIsToggled(false);
        Clicked += () => setIsToggled(!isToggled);
    }
}
