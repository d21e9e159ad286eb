namespace Orvantis.Engine.Ui;

/// <summary>Fades a node with everything under it, and decides whether all that takes input.</summary>
public sealed class OpacityGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false, controls under the node still catch the pointer but do not respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The opacity that all the groups at and above a node leave it with.</summary>
    public static float AlphaOf(Node? node) =>
        node is null ? 1 : (node.GetEnabled<OpacityGroup>()?.Alpha ?? 1) * AlphaOf(node.Parent);

    internal static bool AllowsInput(Node? node) =>
        node is null || node.GetEnabled<OpacityGroup>() is not { Interactable: false } && AllowsInput(node.Parent);
}

/// <summary>Cuts off drawing and hits at the node's rectangle.</summary>
public sealed class Clip : Component;
