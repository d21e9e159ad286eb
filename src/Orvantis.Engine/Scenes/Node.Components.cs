namespace Orvantis.Engine.Scenes;

public sealed partial class Node
{
    readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    internal List<Component> ComponentList => _components;

    /// <summary>A new node that carries a new <typeparamref name="T"/>, named after the type unless a name is given.</summary>
    public static T With<T>(string? name = null, Node? parent = null)
        where T : Component, new() => new Node(name ?? typeof(T).Name, parent).Add<T>();

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        _components.Add(component);
        component.Attach(this);
        return component;
    }

    /// <summary>The first component of a class or interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
            if (component is T match)
                return match;
        return null;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first match depth first from this node, inactive ones included.</summary>
    public T? GetInChildren<T>()
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in _children)
            if (child.GetInChildren<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>The nearest match on this node or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first match that is switched on.</summary>
    internal T? GetEnabled<T>()
        where T : class
    {
        foreach (var component in _components)
            if (component.Enabled && component is T match)
                return match;
        return null;
    }
}
