using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Orvantis.Engine.Scenes;

internal enum Hook
{
    Create,
    Enable,
    Start,
    Update,
    LateUpdate,
    Resized,
    FocusGained,
    FocusLost,
    Quit,
    Disable,
    Destroy,
}

/// <summary>A behaviour or a look attached to a node. An exception in a hook is logged and goes no further.</summary>
public abstract class Component : IRoutineOwner
{
    static readonly ConcurrentDictionary<Type, bool> UpdatingTypes = new();

    bool _enabled = true;

    /// <summary>Set before <see cref="OnCreate"/>; not available in a constructor.</summary>
    public Node Node { get; private set; } = null!;

    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (Node is not null)
                RefreshActivity();
        }
    }

    /// <summary>Enabled, and on a node that is active in the tree.</summary>
    public bool IsActive { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>Most components have no per-frame work, and the frame loop never visits those.</summary>
    internal bool Updates =>
        UpdatingTypes.GetOrAdd(
            GetType(),
            static type => Overrides(type, nameof(OnUpdate)) || Overrides(type, nameof(OnLateUpdate))
        );

    /// <summary>Starts a routine that ends with this component.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(steps, this);

    public Routine After(double seconds, Action action) => Routine.After(seconds, action, this);

    public Routine Every(double firstAfter, double interval, Action action) =>
        Routine.Every(firstAfter, interval, action, this);

    public void StopRoutines() => Routine.StopAll(this);

    /// <summary>Takes the component off its node at once.</summary>
    public void Remove()
    {
        Node.ComponentList.Remove(this);
        Retire();
        Node.InvalidateLayout();
    }

    /// <summary>As the component is added.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update, so whoever added the component has had time to set it up.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>After every update and routine of the frame.</summary>
    protected virtual void OnLateUpdate() { }

    /// <summary>The node's size has changed.</summary>
    protected virtual void OnResized() { }

    protected virtual void OnFocusChanged(bool focused) { }

    /// <summary>The program is closing, and every node is still there.</summary>
    protected virtual void OnQuit() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void Attach(Node node)
    {
        Node = node;
        Call(Hook.Create);
        if (node.IsDestroyed)
            Retire();
        RefreshActivity();
    }

    internal void RefreshActivity()
    {
        var active = _enabled && !IsDestroyed && Node.IsActiveInTree;
        if (active == IsActive)
            return;
        IsActive = active;
        if (active && !HasStarted)
            Node.Stage.StartLater(this);
        Call(active ? Hook.Enable : Hook.Disable);
    }

    internal void Retire()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshActivity();
        Call(Hook.Destroy);
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create:
                    OnCreate();
                    break;
                case Hook.Enable:
                    OnEnable();
                    break;
                case Hook.Start:
                    OnStart();
                    break;
                case Hook.Update:
                    OnUpdate();
                    break;
                case Hook.LateUpdate:
                    OnLateUpdate();
                    break;
                case Hook.Resized:
                    OnResized();
                    break;
                case Hook.FocusGained or Hook.FocusLost:
                    OnFocusChanged(hook == Hook.FocusGained);
                    break;
                case Hook.Quit:
                    OnQuit();
                    break;
                case Hook.Disable:
                    OnDisable();
                    break;
                case Hook.Destroy:
                    OnDestroy();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);
}
