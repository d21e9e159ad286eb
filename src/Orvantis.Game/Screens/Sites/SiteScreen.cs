namespace Orvantis.Game.Screens.Sites;

/// <summary>A flat screen over the stars, which leaves by the back key or its close button.</summary>
public abstract class SiteScreen : ScreenController
{
    protected const float CornerSide = 44;

    protected static OVGame Game => CurrentGame.Value;

    // The tutorial leads through these screens by their own buttons: until it is done the back key does nothing here,
    // not even to a popup, whose buttons still answer.
    protected override bool TakesBackKey => BacksOutDuringTutorial || Game.hasCompletedTutorial();

    protected sealed override void Build()
    {
        AddFlatBackdrop();
        BuildViews();
    }

    protected abstract void BuildViews();

    protected ZKButton AddCornerButton(string caption, float x, Action tapped, float size = 20)
    {
        var button = UIKit.addButton(x, 0, CornerSide, CornerSide, mainCanvas).Titled(caption, tapped);
        UIKit.setLabelSize(button.Caption, size);
        return button;
    }

    protected ZKButton AddCloseButton(bool atLeft = false) =>
        AddCornerButton("X", atLeft ? 0 : ScreenWidth - CornerSide, OnBack);
}
