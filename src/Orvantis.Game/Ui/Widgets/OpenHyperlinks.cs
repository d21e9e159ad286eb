namespace Orvantis.Game.Ui;

/// <summary>Opens the link tag under the pointer of the label on the same node when it is clicked.</summary>
public class OpenHyperlinks : Component, IClickHandler
{
    protected Label label { get; private set; } = null!;

    /// <summary>What a click on a link does with its id: by default, opens it as an address.</summary>
    public Action<string> openLink { get; set; } = id => Links.Open(id);

    public virtual void OnClick(PointerEvent pointer)
    {
        if (LinkAt(pointer.Position) is >= 0 and var link)
            openLink(label.Links[link].Id);
    }

    protected override void OnCreate()
    {
        label = Node.Get<Label>() ?? throw new InvalidOperationException($"{Node} has no label.");
        label.RaycastTarget = true;
    }

    protected int LinkAt(Vector2 pixel) => label.LinkAt(Node.ScreenToLocal(pixel));
}

/// <summary>Opens links as <see cref="OpenHyperlinks"/> does, and can light up the one under the pointer.</summary>
public sealed class OpenHyperlinksWithHighlights : OpenHyperlinks
{
    public bool highlightOnHover { get; set; }

    public Color normalColor { get; set; } = UIKit.Glow;

    public Color highlightedColor { get; set; } = Color.White;

    /// <summary>The link now lit, or -1.</summary>
    public int highlighted { get; private set; } = -1;

    public override void OnClick(PointerEvent pointer)
    {
        if (highlightOnHover && LinkAt(pointer.Position) is >= 0 and var link)
            Highlight(link);
        base.OnClick(pointer);
    }

    // Every link is painted, so that the links at rest take the normal colour from the start.
    protected override void OnUpdate()
    {
        if (!highlightOnHover)
            return;
        highlighted = LinkAt(Mouse.Position);
        for (var link = 0; link < label.Links.Count; link++)
            label.SetLinkColor(link, link == highlighted ? highlightedColor : normalColor);
    }

    void Highlight(int link)
    {
        if (highlighted >= 0 && highlighted != link)
            label.SetLinkColor(highlighted, normalColor);
        label.SetLinkColor(link, highlightedColor);
        highlighted = link;
    }
}
