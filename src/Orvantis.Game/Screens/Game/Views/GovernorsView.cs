namespace Orvantis.Game.Screens.Game;

/// <summary>The governor cards, over a darkened planet.</summary>
internal sealed class GovernorsView : ManagementView
{
    protected override float Dimming => 0.67f;

    protected override void Build() =>
        GovernorsSectionViewController.AddTo(UIKit.addView(0, Top, Root.width(), Height, Root, "governorsContainer"));
}
