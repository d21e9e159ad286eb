namespace Orvantis.Game.Ui;

/// <summary>
/// A toggle that shows one picture while off and another while on. The picture of the on state takes the tint of the
/// pointer's state; give both their sprites.
/// </summary>
public sealed class CustomToggle : Toggle
{
    /// <summary>Shown while the toggle is off.</summary>
    public Image background { get; private set; } = null!;

    /// <summary>Shown while the toggle is on.</summary>
    public Image graphicImage { get; private set; } = null!;

    protected override void OnCreate()
    {
        Node.GetOrAdd<HitArea>();
        base.OnCreate();
        background = new Node("Background", Node).Stretch().Add(new Image { RaycastTarget = false });
        graphicImage = new Node("Checkmark", Node).Stretch().Add(new Image { RaycastTarget = false });
        (Target, Mark, OffMark) = (graphicImage, graphicImage.Node, background.Node);
    }
}
