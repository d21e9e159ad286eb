using System.Collections;
using static Kestrune.KSDataState;

namespace Kestrune;

/// <summary>Keeps the analytics states, stamps the changed ones for each event, and remembers them between runs.</summary>
public sealed class KSStateStore : IDisposable
{
    const string StatesFileName = "states_v4";
    const string ObsoleteFileName = "states";
    const string VersionCheckKey = "state_ver_check";

    readonly KSLineStream _file = KSLineStream.GetStream(StatesFileName);
    readonly OrderedDictionary<string, KSDataState> _states = [];
    readonly Dictionary<string, string> _capturedIds = [];
    readonly Once _loaded = new();
    Routine? _pendingWrite;

    public KSStateStore()
    {
        KSLineStream.GetStream(ObsoleteFileName).Delete();
        var versionChanged = Prefs.GetString(VersionCheckKey) != KSSDKVersion.version;
        Prefs.SetString(VersionCheckKey, KSSDKVersion.version);
        foreach (var line in _file.Read())
            Load(line, versionChanged);
        _states.Remove(STATE_OPS);
        _loaded.Complete(null);
    }

    /// <summary>The wait that lets a burst of changes go to the file in one write.</summary>
    public static Wait WriteYieldInstruction => Wait.Seconds(5);

    /// <summary>Done once the stored states have been read, which the store does as it is made.</summary>
    public IOnce Loaded => _loaded;

    public event Action? StoreWillCapture;

    public KSDataState User => this[STATE_USER];
    public KSDataState Device => this[STATE_DEVICE];
    public KSDataState Game => this[STATE_GAME];
    public KSDataState Attribution => this[STATE_ATTRIBUTION];

    /// <summary>
    /// The state, made on first use. A variant is unique across all names. A state without a name is an error, and
    /// gets a state of its own that is kept nowhere.
    /// </summary>
    public KSDataState this[string stateName, string? stateVariant = null] =>
        GetState(stateName, stateVariant) ?? new(stateName ?? "", stateVariant);

    /// <summary>The state, made on first use; null, with an error, for a state without a name.</summary>
    public KSDataState? GetState(string stateName, string? stateVariant = null)
    {
        if (string.IsNullOrEmpty(stateName))
        {
            Log.Error("stateName cannot be null");
            return null;
        }
        var (name, variant) = (Sanitizer.Sanitize(stateName), Sanitizer.Sanitize(stateVariant));
        return _states.GetValueOrDefault(string.IsNullOrEmpty(variant) ? name : variant)
            ?? Manage(new(name, variant, StateChanged));
    }

    /// <summary>Expires every variant of the name that is not to be kept.</summary>
    /// <returns>The states expired.</returns>
    public List<KSDataState> RemoveVariantsByDiff(string stateName, Func<string, bool> keep)
    {
        var name = Sanitizer.Sanitize(stateName);
        List<KSDataState> expired = [];
        foreach (var state in _states.Values.Where(state => state.Name == name).ToList())
        {
            if (state.Variant == "")
                Log.Warning($"could not remove state {name}because it is not a variant");
            else if (!keep(state.Variant))
            {
                state.Expired = true;
                expired.Add(state);
            }
        }
        return expired;
    }

    public List<KSDataState> RemoveVariantsByDiff(string stateName, IEnumerable<string> keep)
    {
        var kept = keep.ToHashSet();
        return RemoveVariantsByDiff(stateName, kept.Contains);
    }

    /// <summary>Keeps every variant: which ones would go has never been settled, so none does.</summary>
    public List<KSDataState> RemoveVariants(string stateName) => RemoveVariantsByDiff(stateName, _ => true);

    /// <summary>Forgets every state but those of the device, the game and the attribution.</summary>
    public void Reset()
    {
        KSDataState[] kept = [Device, Game, Attribution];
        _states.Clear();
        _capturedIds.Clear();
        foreach (var state in kept)
            _states[state.Name] = state;
        ScheduleWrite();
    }

    /// <summary>Marks a state expired. It leaves the store once the next capture has said so.</summary>
    public KSDataState? RemoveState(string stateName, string? stateVariant = null)
    {
        var (name, variant) = (Sanitizer.Sanitize(stateName), Sanitizer.Sanitize(stateVariant));
        if ((_states.GetValueOrDefault(variant ?? "") ?? _states.GetValueOrDefault(name)) is not { } state)
            return null;
        if (state.Name != name)
        {
            Log.Warning($"could not expire variant {variant}because stateName does not match!");
            return null;
        }
        state.Expired = true;
        return state;
    }

    /// <summary>Captures the states once they are loaded, and hands the ids and the changed states on.</summary>
    public void CaptureStates(Action<IReadOnlyDictionary<string, string>, List<KSDataState>> onCapture) =>
        _loaded.OnCompleted(() =>
        {
            var (ids, changed) = CaptureStates();
            onCapture(ids, changed);
        });

    /// <summary>Stamps the states that have changed with one new id.</summary>
    /// <returns>The id of every state by its capture key, and the changed states that may be sent.</returns>
    public (IReadOnlyDictionary<string, string> Ids, List<KSDataState> Changed) CaptureStates()
    {
        StoreWillCapture?.Invoke();
        var captureId = KSUtils.NewId();
        List<KSDataState> changed = [];
        foreach (var state in _states.Values)
        {
            if (string.IsNullOrEmpty(state.Id))
            {
                state.Id = captureId;
                ScheduleWrite();
                if (state.Name is STATE_USER or STATE_DEVICE && !ConsentHelper.Age13OrAbove)
                    continue;
                changed.Add(state);
            }
            _capturedIds[state.CaptureKey] = state.Id;
        }
        foreach (var state in changed.Where(state => state.Expired))
            _states.Remove(state.Key);
        return (_capturedIds, changed);
    }

    /// <summary>Makes the scheduled write now, if there is one.</summary>
    public void ForceWrite()
    {
        if (_pendingWrite is null)
            return;
        _pendingWrite.Stop();
        var write = WriteStateChanges(skipWait: true);
        while (write.MoveNext()) { }
    }

    public void Dispose() => ForceWrite();

    void StateChanged(KSDataState state)
    {
        if (_loaded.Completed)
            ScheduleWrite();
    }

    // Later changes ride along with a write that is already scheduled.
    void ScheduleWrite() => _pendingWrite ??= Routine.Start(WriteStateChanges(skipWait: false));

    IEnumerator WriteStateChanges(bool skipWait)
    {
        if (!skipWait)
            yield return WriteYieldInstruction;
        _pendingWrite = null;
        _file.Write(overwriteAll: true, _states.Values.Select(state => state.ToString()));
    }

    void Load(string line, bool sendAgain)
    {
        var state = Json.DeserializeObject(line) is { } properties
            ? new KSDataState(line, properties, StateChanged)
            : null;
        if (state is null)
            Log.Warning("a state could not be deserialized");
        else if (_states.ContainsKey(state.Key))
            Log.Warning("2 states share key " + state.Key);
        else
            Manage(state).Id = sendAgain ? null : state.Id;
    }

    KSDataState Manage(KSDataState state) => _states[state.Key] = state;
}
