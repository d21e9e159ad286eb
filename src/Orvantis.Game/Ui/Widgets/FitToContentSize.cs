namespace Orvantis.Game.Ui;

/// <summary>Keeps the node as wide as a text in it, and some room more, but never narrower than its least width.</summary>
public sealed class FitToContentSize : Component
{
    float _cachedWidth = -1;

    public Label? fitter { get; set; }

    public float padding { get; set; }

    public float minSize { get; set; }

    protected override void OnLateUpdate()
    {
        if (fitter?.PreferredWidth is not { } width || width == _cachedWidth)
            return;
        _cachedWidth = width;
        Node.setWidth(Math.Max(minSize, width + padding));
    }
}
