/*
 * Keeps one app's nodes in two forms: the tree under the roots, which type searches walk, and an
 * index by name. Components queued by StartLater wait for StartNewComponents, which runs their
 * Start hook and enters those that update in the list that Update goes through. Nodes queued by
 * DestroyLater last until DestroyDoomed, which also clears destroyed components from that list.
 */
namespace Orvantis.Engine.Scenes;

/// <summary>All the nodes of one app: finds them, and runs their components' hooks.</summary>
public sealed class Stage
{
    readonly Dictionary<string, LinkedList<Node>> _byName = [];
    /// <summary>
    /// Each node's link in the list for its name, so that Unindex can take it out without a search.
    /// </summary>
    readonly Dictionary<Node, LinkedListNode<Node>> _entries = [];
    readonly Queue<Component> _starting = [];
    readonly List<Component> _updating = [];
    readonly Queue<Node> _doomed = [];

    public static int NodeCount => Current._entries.Count;

    public static IReadOnlyList<Node> RootNodes => Current.Roots;

    internal static Stage Current => AppScope.Get<Stage>();

    internal List<Node> Roots { get; } = [];

    internal LayoutQueue Layout { get; } = new();

    /// <summary>The oldest active node of that name.</summary>
    public static Node? Find(string name)
    {
        if (Current._byName.TryGetValue(name, out var named))
            foreach (var node in named)
                if (node.IsActiveInTree)
                    return node;
        return null;
    }

    /// <summary>The first component of a kind on an active node. It walks the tree, so keep what it finds.</summary>
    public static T? Find<T>()
        where T : class
    {
        foreach (var root in Current.Roots)
            if (FindActive<T>(root) is { } found)
                return found;
        return null;
    }

    /// <summary>Every component of a kind on active nodes, in drawing order within each root.</summary>
    public static List<T> FindAll<T>()
        where T : class =>
        [.. AllNodes().Where(node => node.IsActiveInTree).SelectMany(node => node.Components.OfType<T>())];

    internal void Index(Node node)
    {
        if (!_byName.TryGetValue(node.Name, out var named))
            _byName[node.Name] = named = new();
        // Adding at the end keeps the list in order of indexing, which Find relies on.
        _entries[node] = named.AddLast(node);
    }

    internal void Unindex(Node node)
    {
        if (!_entries.Remove(node, out var entry))
            return;
        // Read before the removal, which clears the entry's List.
        var named = entry.List!;
        named.Remove(entry);
        // The node must still have the name it was indexed under, or the wrong key is removed.
        if (named.Count == 0)
            _byName.Remove(node.Name);
    }

    internal void StartLater(Component component) => _starting.Enqueue(component);

    internal void DestroyLater(Node node) => _doomed.Enqueue(node);

    internal void StartNewComponents()
    {
        while (_starting.TryDequeue(out var component))
        {
            // An inactive component leaves the queue unstarted and needs another StartLater; one
            // queued twice starts once.
            if (!component.IsActive || component.HasStarted)
                continue;
            component.HasStarted = true;
            if (component.Updates)
                _updating.Add(component);
            component.Call(Hook.Start);
        }
    }

    internal void Update(Hook hook)
    {
        // Counting by index lets a hook lengthen the list, where foreach would throw.
        for (var i = 0; i < _updating.Count; i++)
            if (_updating[i].IsActive)
                _updating[i].Call(hook);
    }

    internal void DestroyDoomed()
    {
        while (_doomed.TryDequeue(out var node))
            node.DestroyNow();
        _updating.RemoveAll(static component => component.IsDestroyed);
    }

    internal void Broadcast(Hook hook)
    {
        // FindAll returns a separate list, so hooks may change the tree; activity is checked again
        // because an earlier hook may have ended it.
        foreach (var component in FindAll<Component>())
            if (component.IsActive)
                component.Call(hook);
    }

    static IEnumerable<Node> AllNodes() => Current.Roots.SelectMany(root => root.Subtree());

    static T? FindActive<T>(Node node)
        where T : class
    {
        if (!node.Active)
            return null;
        if (node.Get<T>() is { } own)
            return own;
        foreach (var child in node.ChildList)
            if (FindActive<T>(child) is { } found)
                return found;
        return null;
    }
}
