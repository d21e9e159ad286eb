namespace Orvantis.Model.Store;

// Stored by number, and numbered as the answers of the newer prompt.
public enum BKRaterResponse
{
    Unrated,
    UnhappyDeclined,
    UnhappyAccepted,
    HappyDeclined,
    HappyAccepted,
}

/// <summary>One version of the game as the earlier rating prompt saw it.</summary>
public sealed class BKRaterEntry : BKObject
{
    public string version = "";

    /// <summary>Unix seconds, by the corrected clock.</summary>
    public long firstInstalled;

    public BKRaterResponse response;
}

/// <summary>What the earlier rating prompt remembers: the versions it has seen, oldest first, and the answers.</summary>
public sealed class BKRaterInfo : BKSavableObject
{
    public List<BKRaterEntry> entries = [];

    public bool HasEntry(string version, bool mustHaveResponded) =>
        entries.Exists(entry =>
            entry.version == version && (!mustHaveResponded || entry.response != BKRaterResponse.Unrated)
        );

    public BKRaterEntry AddEntry(string? version = null)
    {
        var entry = new BKRaterEntry { version = version ?? AppInfo.Version, firstInstalled = Epoch.Timestamp() };
        entries.Add(entry);
        return entry;
    }

    public BKRaterEntry GetEntry(string version) =>
        entries.Find(entry => entry.version == version) ?? AddEntry(version);
}
