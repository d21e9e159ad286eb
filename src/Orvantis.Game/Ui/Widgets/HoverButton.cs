namespace Orvantis.Game.Ui;

/// <summary>Calls one action when the pointer comes over the node, and another when it leaves.</summary>
public sealed class HoverButton : Component, IHoverHandler
{
    public Action? hoverEnterAction { get; set; }

    public Action? hoverExitAction { get; set; }

    public void AddHoverListener(Action? hoverEnterAction, Action? hoverExitAction) =>
        (this.hoverEnterAction, this.hoverExitAction) = (hoverEnterAction, hoverExitAction);

    public void OnHover(bool inside) => (inside ? hoverEnterAction : hoverExitAction)?.Invoke();
}
