using System.Globalization;

namespace Orvantis.Model.Persistence;

/// <summary>
/// The key-value archive: settings, counters, lists and generated worlds, all held in the app record. Lists,
/// dictionaries and worlds are handed out live: a change to one reaches the disk with the next save of anything.
/// Main thread only.
/// </summary>
public static partial class OVArchiver
{
    public static OVData AppData() => Archive.Current.Data;

    public static string? Load(string key) => AppData().stringEntries.ValueForKey(key);

    public static bool LoadBool(string key) => Load(key).ToBool();

    public static int LoadInt(string key) => Load(key).ToInt();

    public static long LoadLong(string key) => Load(key).ToLong();

    public static float LoadFloat(string key) => Load(key).ToFloat();

    public static double LoadDouble(string key) => Load(key).ToDouble();

    public static OVDictionary? LoadDict(string key) => AppData().dictEntries.ValueForKey(key);

    public static List<string>? LoadList(string key) => AppData().listEntries.ValueForKey(key);

    public static OVGeneratedWorld? LoadWorld(string key) => AppData().worldEntries.ValueForKey(key);

    /// <summary>Whether any of the stores uses the key.</summary>
    public static bool Exists(string key)
    {
        var data = AppData();
        return data.stringEntries.ContainsKey(key)
            || data.dictEntries.ContainsKey(key)
            || data.listEntries.ContainsKey(key)
            || data.worldEntries.ContainsKey(key)
            || data.ContainsGameKey(key);
    }

    public static int CountEntries() => AppData().stringEntries.Count;

    public static int CountDicts() => AppData().dictEntries.Count;

    public static int CountLists() => AppData().listEntries.Count;

    public static int CountGames() => AppData().gameIDEntries.Count;

    public static int CountWorlds() => AppData().worldEntries.Count;

    /// <summary>In UTC.</summary>
    public static DateTime firstInstalled() => FileTimes.ToUtc(AppData().firstInstalled);

    public static string? firstVersion() => AppData().firstVersion;

    public static OVVictoryHistory VictoryHistory() => AppData().victoryHistory;

    public static DailyRewardController DailyRewards() => AppData().dailyRewards;

    public static List<OVGeneratedWorld> AllWorlds() => AppData().worldEntries.ConvertAll(entry => entry.value);

    public static List<string> AllGeneratedWorldNames() => AppData().worldEntries.ConvertAll(entry => entry.key);

    public static void Save(string value, string key) => Change(data => data.stringEntries.Put(key, value));

    public static void Save(bool value, string key) => Save(TextOf(value), key);

    public static void Save(long value, string key) => Save(TextOf(value), key);

    public static void Save(float value, string key) => Save(TextOf(value), key);

    public static void Save(double value, string key) => Save(TextOf(value), key);

    public static void Save(OVDictionary value, string key) => Change(data => data.dictEntries.Put(key, value));

    public static void Save(List<string> value, string key) => Change(data => data.listEntries.Put(key, value));

    public static void Save(OVGeneratedWorld value, string key) => Change(data => data.worldEntries.Put(key, value));

    /// <summary>Adds the value to the list under the key, unless it is there already.</summary>
    public static void SaveListEntry(string value, string key)
    {
        var list = LoadList(key) ?? [];
        if (list.Contains(value))
            return;
        list.Add(value);
        Save(list, key);
    }

    /// <summary>Stores a text, a switch or a number, unless the key is in use.</summary>
    public static void SaveDefault(IConvertible value, string key)
    {
        if (!Exists(key))
            Save(TextOf(value), key);
    }

    public static void SaveDefault(List<string> value, string key)
    {
        if (!Exists(key))
            Save(value, key);
    }

    public static void SaveDefault(OVDictionary value, string key)
    {
        if (!Exists(key))
            Save(value, key);
    }

    /// <summary>Removes a text, switch or number.</summary>
    public static void Delete(string key) => Change(data => data.stringEntries.RemoveKey(key));

    /// <summary>The deletion is remembered, so that a cloud merge does not bring the world back.</summary>
    public static void DeleteGeneratedWorld(string key) =>
        Change(data =>
        {
            data.worldEntries.RemoveKey(key);
            data.deletedGames.addObjectIfAbsent(key);
        });

    public static void DeliverDailyRewards()
    {
        if (DailyRewards().DeliverReward(forceDeliver: false, showPopup: true))
            AppData().Save();
    }

    static string TextOf(IConvertible value) => value.ToString(CultureInfo.InvariantCulture);

    static void Change(Action<OVData> change)
    {
        change(AppData());
        Archive.Current.DataChanged();
    }
}
