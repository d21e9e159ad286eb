namespace Orvantis.Engine.Ui;

/// <summary>A component that sizes its own node or places its children. Axis 0 is x and axis 1 is y.</summary>
public abstract class LayoutController : Component
{
    protected internal abstract void Apply(int axis);

    protected override void OnEnable() => Node.InvalidateLayout();

    protected void Set<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return;
        slot = value;
        Node?.InvalidateLayout();
    }
}

/// <summary>The nodes whose layout is out of date. A screen where nothing changes costs nothing here.</summary>
internal sealed class LayoutQueue
{
    // Fitters and groups can feed each other; a few rounds settle any sound layout and cut off a cyclic one.
    const int MaxRounds = 6;

    readonly HashSet<Node> _queued = [];
    List<Node> _waiting = [];
    List<Node> _running = [];

    public long RunCount { get; private set; }

    public void Invalidate(Node node)
    {
        while (node.Parent?.GetEnabled<LayoutGroup>() is not null)
            node = node.Parent;
        if (node.GetEnabled<LayoutController>() is not null && _queued.Add(node))
            _waiting.Add(node);
    }

    public void Run()
    {
        if (_running.Count > 0)
            return;
        for (var round = 0; round < MaxRounds && _waiting.Count > 0; round++)
        {
            (_running, _waiting) = (_waiting, _running);
            _queued.Clear();
            foreach (var root in _running)
                LayOut(root);
            _running.Clear();
        }
        _waiting.Clear();
        _queued.Clear();
    }

    void LayOut(Node root)
    {
        try
        {
            // Widths first, because the height of a text depends on its width.
            Apply(root, 0);
            Apply(root, 1);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    void Apply(Node node, int axis)
    {
        if (!node.IsActiveInTree || node.GetEnabled<LayoutController>() is null)
            return;
        RunCount++;
        node.GetEnabled<ContentFitter>()?.Apply(axis);
        if (node.GetEnabled<LayoutGroup>() is not { } group)
            return;
        group.Apply(axis);
        for (var i = 0; i < node.ChildList.Count; i++)
            Apply(node.ChildList[i], axis);
    }
}
