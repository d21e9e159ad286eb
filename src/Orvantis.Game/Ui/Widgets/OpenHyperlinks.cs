namespace Orvantis.Game.Ui;

/// <summary>Makes the link tags of the label on the same node light up under the pointer, and open when clicked.</summary>
public sealed class OpenHyperlinks : Component, IClickHandler
{
    Label _label = null!;

    public Color normalColor { get; set; } = UIKit.Glow;

    public Color highlightedColor { get; set; } = Color.White;

    /// <summary>What a tap on a link does with its id: by default, opens it as an address.</summary>
    public Action<string> openLink { get; set; } = id => Links.Open(id);

    public void OnClick(PointerEvent pointer)
    {
        if (LinkAt(pointer.Position) is >= 0 and var link)
            openLink(_label.Links[link].Id);
    }

    protected override void OnCreate()
    {
        _label = Node.Get<Label>() ?? throw new InvalidOperationException($"{Node} has no label.");
        _label.RaycastTarget = true;
    }

    protected override void OnUpdate()
    {
        var highlighted = LinkAt(Mouse.Position);
        for (var link = 0; link < _label.Links.Count; link++)
            _label.SetLinkColor(link, link == highlighted ? highlightedColor : normalColor);
    }

    int LinkAt(Vector2 pixel) => _label.LinkAt(Node.ScreenToLocal(pixel));
}
