using System.Text.Json.Serialization;

namespace Orvantis.Model.Persistence;

/// <summary>The player's account on this machine, and the whole content of data.dat, stored in this order.</summary>
public sealed class OVData : IJsonOnDeserialized
{
    const int StartingZorvanePoints = 20;

    /// <summary>A file time; see <see cref="FileTimes"/>.</summary>
    public long firstInstalled;
    public string? firstVersion;
    public BKDateTime lastSaved = BKDateTime.MinValue;
    public List<string> deviceIDs = [];
    public BKDateTime zuvaHolidaysRefreshed = BKDateTime.MinValue;

    /// <summary>Follows <see cref="zp"/>, which is the one to change, and seeds it where a file has none.</summary>
    public int zorvanePoints = StartingZorvanePoints;
    public BKDateTime zpChange = BKDateTime.MinValue;
    public ObfuscatedInt zp = new();

    /// <summary>Follows <see cref="ci"/>, which is the one to change.</summary>
    public float carbonImpact;
    public ObfuscatedFloat ci = new();
    public bool FirstTreePlanted;
    public List<Entry<string>> stringEntries = [];
    public List<Entry<OVDictionary>> dictEntries = [];
    public List<Entry<List<string>>> listEntries = [];

    /// <summary>Games held inline by early versions. Kept as found and never added to.</summary>
    public List<Entry<OVSavedGame>> gameEntries = [];

    /// <summary>Least recently saved first.</summary>
    public List<string> gameIDEntries = [];
    public List<Entry<OVGeneratedWorld>> worldEntries = [];
    public OVVictoryHistory victoryHistory = new();
    public DailyRewardController dailyRewards = new();
    public OVGovernorRoster governorRoster = new();
    public int lifetimeFastForwardHours;
    public int lifetimeMissionsCompleted;
    public int lifetimeFacilitiesConstructed;

    /// <summary>Ids of deleted games and names of deleted generated worlds.</summary>
    public List<string> deletedGames = [];

    public bool ContainsGameKey(string id) => gameIDEntries.Contains(id) || gameEntries.ContainsKey(id);

    public void RemoveGame(string id) => gameIDEntries.Remove(id);

    /// <summary>Has the app's open record written, after changes made to it directly.</summary>
    public void Save() => Archive.Current.DataChanged();

    void IJsonOnDeserialized.OnDeserialized() => CompleteHolders();

    internal void AddGame(string id)
    {
        RemoveGame(id);
        gameIDEntries.Add(id);
    }

    internal void Stamp()
    {
        CompleteHolders();
        lastSaved.Set(Clock.UtcNow);
        deviceIDs.addObjectIfAbsent(Archiver.DeviceID());
        // The ids live in their files: a save folder emptied while the game runs has them written again with the rest.
        Archiver.PlayerID();
    }

    internal void CompleteHolders()
    {
        if (!zp.hasBeenSet)
            zp = new(zorvanePoints);
        if (!ci.hasBeenSet)
            ci = new(0);
        (zorvanePoints, carbonImpact) = (zp.total, ci.total);
        zp.Mirror = total => zorvanePoints = total;
        ci.Mirror = total => carbonImpact = total;
    }
}
