namespace Orvantis.Game.Privacy;

/// <summary>A box to tick, with its sentence. A tap anywhere on the row flips it before the owner's listeners run.</summary>
public sealed class CheckBox : ZKButton
{
    const float BoxSize = 16;
    const float TextLeft = BoxSize + 9;
    const float UnavailableAlpha = 0.35f;

    Image _tick = null!;

    public bool IsOn
    {
        get => _tick.Node.Active;
        set => _tick.Node.Active = value;
    }

    public static CheckBox Add(Rect frame, Node parent, string caption)
    {
        var row = UIKit.addView(frame.X, frame.Y, frame.Width, frame.Height, parent, nameof(CheckBox));
        row.Add<HitArea>();
        var box = UIKit.addPanel(0, (frame.Height - BoxSize) / 2, BoxSize, BoxSize, row, UIKit.Glow.WithAlpha(0.14f));
        box.Node.addOutline();
        var check = row.Add(
            new CheckBox
            {
                _tick = UIKit.addImage(1, 1, BoxSize - 2, BoxSize - 2, box.Node).Showing("Privacy_Tick", Color.White),
            }
        );
        check.Target = UIKit
            .addLabel(TextLeft, 0, frame.Width - TextLeft, frame.Height, row)
            .Styled(caption, 12, Color.White, TextAlignment.MiddleLeft, UIKit.LightFont);
        check.IsOn = false;
        check.Clicked += () => check.IsOn = !check.IsOn;
        return check;
    }

    /// <summary>A box that is not available is off, dimmed and deaf.</summary>
    public void SetAvailable(bool available)
    {
        IsOn &= Interactable = available;
        UIKit.setOpacity(Image.Node, available ? 1 : UnavailableAlpha);
    }
}
