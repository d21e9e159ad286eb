namespace Orvantis.Model.Core;

// The pause switch and the two currencies.
public sealed partial class OVGame
{
    /// <summary>Whether the world stands still, for any reason. Setting it works the player's own switch, and saves.</summary>
    public bool paused
    {
        get => pausedBase || SupportPause.IsOn;
        set
        {
            isPaused = value;
            Log.Info($"Toggled Pause: {value}");
            SaveGame(true);
        }
    }

    /// <summary>Paused by the player, or held still because its event is not running.</summary>
    public bool pausedBase => isPaused || (isLTE && !limitedTimeEvent.IsActive(false));

    public string localizedPlanetName() => OVLocalization.stringForKey(planetName);

    public void changeMoney(double amount) => money += amount;

    /// <summary>Changes the player's total, which all games share and which never falls below 0.</summary>
    public void changeZorvanePoints(int amount, bool saveGame = true, bool fromAds = false)
    {
        AddToZorvanePointTotal(amount);
        if (amount < 0)
            zorvanePointsSpent -= amount;
        RefreshZPPerDayTracker();
        if (fromAds)
            zpAdsToday += amount;
        if (saveGame)
            SaveGame(false);
        Log.Info(FormattableString.Invariant($"Zorvane Points Changed: {amount}"));
    }

    public void RefreshZPPerDayTracker()
    {
        var today = Epoch.CurrentDateString();
        if (zpAdsDateTracker != today)
            (zpAdsDateTracker, zpAdsToday) = (today, 0);
    }

    private static void AddToZorvanePointTotal(int amount)
    {
        var data = OVArchiver.AppData();
        data.zp.total = (int)Math.Clamp((long)data.zp.total + amount, 0, int.MaxValue);
        data.zpChange.Set(Clock.UtcNow);
    }
}

/// <summary>Holds the world still while the player is talking to support. Not stored.</summary>
public sealed class SupportPause
{
    private bool isOn;

    public static bool IsOn
    {
        get => AppScope.Get<SupportPause>().isOn;
        set => AppScope.Get<SupportPause>().isOn = value;
    }
}
