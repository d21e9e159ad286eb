namespace Orvantis.Engine.Platform;

/// <summary>
/// A stored object with a converter of its own, which the serialiser cannot look into: it makes the copies that
/// <see cref="RecordJson.Snapshot{T}"/> takes of it. A copy must serialise to the same text, on any thread, while the
/// original goes on changing.
/// </summary>
public interface ISnapshotCopy
{
    object SnapshotCopy();
}
