namespace Orvantis.Game.Ui;

/// <summary>Scales the node evenly with its parent's height, so that art made for one height fills any other alike.</summary>
public sealed class CustomScaler : Component
{
    public float referenceResolutionHeight { get; set; } = 1080;

    protected override void OnStart()
    {
        var scale = (Node.Parent?.height() ?? referenceResolutionHeight) / referenceResolutionHeight;
        Node.LocalScale = new(scale, scale, 1);
    }
}
