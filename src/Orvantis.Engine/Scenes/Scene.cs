namespace Orvantis.Engine.Scenes;

/// <summary>Scenes by name. A scene is the code that builds its nodes; loading one destroys those of the last.</summary>
public static class Scene
{
    /// <summary>Raised just before the nodes of the old scene go, with the name of the next.</summary>
    public static event Action<string> Unloading
    {
        add => State.Unloading += value;
        remove => State.Unloading -= value;
    }

    /// <summary>Raised once a scene is built, before its components start.</summary>
    public static event Action<string> Loaded
    {
        add => State.Loaded += value;
        remove => State.Loaded -= value;
    }

    public static string ActiveName => State.Active;

    public static bool IsLoading => State.Pending is not null;

    public static IReadOnlyCollection<string> Names => State.Builders.Keys;

    static Catalogue State => AppScope.Get<Catalogue>();

    public static void Register(string name, Action build) => State.Builders[name] = build;

    /// <summary>Loads the scene at the start of the next frame. Of several requests in one frame, the last holds.</summary>
    public static void Load(string name)
    {
        if (State.Builders.ContainsKey(name))
            State.Pending = name;
        else
            Log.Error($"There is no scene named \"{name}\".");
    }

    public static void Reload() => Load(ActiveName);

    internal static void LoadPending()
    {
        var state = State;
        if (state.Pending is { } name)
            Replace(state, name);
    }

    static void Replace(Catalogue state, string name)
    {
        state.Pending = null;
        Log.Guard(() => state.Unloading?.Invoke(name));
        foreach (var root in Stage.Current.Roots.Where(root => !root.KeepAcrossScenes).ToArray())
            root.DestroyNow();
        Screen.AdoptWindowShape();
        state.Active = name;
        Log.Guard(state.Builders[name]);
        Log.Guard(() => state.Loaded?.Invoke(name));
    }

    sealed class Catalogue
    {
        public readonly Dictionary<string, Action> Builders = [];
        public string Active = "";
        public string? Pending;
        public Action<string>? Unloading;
        public Action<string>? Loaded;
    }
}
