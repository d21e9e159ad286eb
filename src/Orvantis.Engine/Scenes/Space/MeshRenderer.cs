namespace Orvantis.Engine.Scenes;

/// <summary>Shows a mesh at its node, to every camera that sees the node's layer.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    /// <summary>A new node that shows a mesh, on its parent's layer.</summary>
    public static MeshRenderer Create(string name, Mesh mesh, Material material, Node? parent = null)
    {
        var renderer = new Node(name, parent) { Layer = parent?.Layer ?? 0 }.Add<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (mesh, material);
        return renderer;
    }

    protected override void OnEnable() => Space.Current.Renderers.Add(this);

    protected override void OnDisable() => Space.Current.Renderers.Remove(this);
}
