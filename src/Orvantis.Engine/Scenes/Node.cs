namespace Orvantis.Engine.Scenes;

/// <summary>
/// A named element of the scene tree. It has a place (see Node.Rect.cs and Node.Transform.cs) and gets everything else
/// from its components. A node with no parent belongs to the active scene and goes with it.
/// </summary>
public sealed partial class Node : IRoutineOwner
{
    readonly List<Node> _children = [];
    string _name;
    bool _active = true;

    public Node(string name = "Node", Node? parent = null)
    {
        _name = name;
        Stage = Stage.Current;
        Stage.Index(this);
        Stage.Roots.Add(this);
        if (parent is not null)
            SetParent(parent);
    }

    public string Name
    {
        get => _name;
        set
        {
            if (_name == value || IsDestroyed)
                return;
            Stage.Unindex(this);
            _name = value;
            Stage.Index(this);
        }
    }

    /// <summary>0..31; cameras and lights choose what they see by layer.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>Back to front. Copy the list before changing the tree while walking it.</summary>
    public IReadOnlyList<Node> Children => _children;

    /// <summary>A root node with this set outlives scene loads.</summary>
    public bool KeepAcrossScenes { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether this node and all its ancestors are active.</summary>
    public bool IsActiveInTree { get; private set; } = true;

    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;
            _active = value;
            RefreshActivity();
            Parent?.InvalidateLayout();
        }
    }

    /// <summary>The place among the siblings: 0 is drawn first. Out-of-range values are clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var siblings = Siblings;
            value = Math.Clamp(value, 0, Math.Max(siblings.Count - 1, 0));
            if (IsDestroyed || siblings[value] == this)
                return;
            siblings.Remove(this);
            siblings.Insert(value, this);
            Parent?.InvalidateLayout();
        }
    }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal Stage Stage { get; }

    internal List<Node> ChildList => _children;

    List<Node> Siblings => Parent?._children ?? Stage.Roots;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Moves the node to the end of another's children, keeping its local values unless told otherwise.</summary>
    public void SetParent(Node? parent, bool keepWorldPlace = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"{Path} cannot become its own descendant.");

        var world = keepWorldPlace ? WorldMatrix : default;
        Siblings.Remove(this);
        Parent?.InvalidateLayout();
        Parent = parent;
        Siblings.Add(this);
        RefreshSize();
        if (keepWorldPlace)
            WorldMatrix = world;
        RefreshActivity();
        InvalidateLayout();

        // Late work for a screen that has gone builds under dead nodes; what it builds must not linger.
        if (parent is { IsDestroyed: true })
            Destroy();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies under it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The direct child of that name.</summary>
    public Node? Child(string name)
    {
        foreach (var child in _children)
            if (child._name == name)
                return child;
        return null;
    }

    /// <summary>The first node of that name, depth first from this one, inactive ones included.</summary>
    public Node? Find(string name)
    {
        if (_name == name)
            return this;
        foreach (var child in _children)
            if (child.Find(name) is { } found)
                return found;
        return null;
    }

    /// <summary>This node and all under it, depth first, inactive ones included.</summary>
    public List<Node> Subtree()
    {
        var nodes = new List<Node>();
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            foreach (var child in node._children)
                Collect(child);
        }
    }

    /// <summary>Destroys the node after this frame's updates, or once a delay has passed.</summary>
    public void Destroy(double afterSeconds = 0)
    {
        if (afterSeconds > 0)
            Routine.After(afterSeconds, DestroyNow, this);
        else
            Stage.DestroyLater(this);
    }

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        var doomed = Subtree();
        Siblings.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
        foreach (var node in doomed)
        {
            node.IsDestroyed = true;
            node.IsActiveInTree = false;
            Stage.Unindex(node);
        }
        foreach (var node in doomed)
        foreach (var component in node._components.ToArray())
            component.Retire();
    }

    public void DestroyChildren()
    {
        // The children of a destroyed node went with it, though it still lists them.
        if (IsDestroyed)
            return;
        while (_children.Count > 0)
            _children[^1].DestroyNow();
    }

    public Routine StartRoutine(System.Collections.IEnumerator steps) => Routine.Start(steps, this);

    public override string ToString() => Path;

    void RefreshActivity()
    {
        var active = _active && !IsDestroyed && (Parent?.IsActiveInTree ?? true);
        if (active == IsActiveInTree)
            return;
        IsActiveInTree = active;
        if (active)
            InvalidateLayout();
        foreach (var child in _children.ToArray())
            child.RefreshActivity();
        for (var i = 0; i < _components.Count; i++)
            _components[i].RefreshActivity();
    }
}
