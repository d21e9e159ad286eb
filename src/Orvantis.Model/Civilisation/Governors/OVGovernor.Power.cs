using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Civilisation;

// The power boost. It runs on the wall clock, so it goes on while its world is paused or closed.
public sealed partial class OVGovernor
{
    /// <summary>In UTC, for the current world; the smallest date when there has been no boost.</summary>
    public DateTime powerBoostUntil => Tracker?.powerBoostUntil.value ?? DateTime.MinValue;

    public DateTime powerCooldownUntil => Tracker?.powerCooldownUntil.value ?? DateTime.MinValue;

    PowerBoostTracker? Tracker => powerBoostDictionary.GetValueOrDefault(Game.gameID);

    /// <summary>In seconds, from the end of a boost.</summary>
    public static int CooldownDuration() =>
        OVGovernorRoster.Setting("activated_cooldown_minutes") * (int)TimeSpan.SecondsPerMinute;

    /// <summary>Whether this governor has a power boost at all.</summary>
    public bool HasActivatedPower() => Info.Effects.Any(stat => stat.IsPowered());

    public float PowerBoostMultiplier(bool considerActivation) =>
        considerActivation && !IsPowerActive() ? 1 : Rank.Power;

    /// <summary>In seconds.</summary>
    public float PowerBoostDuration() => Rank.PowerSeconds;

    public bool IsPowerActive() => powerBoostUntil > Clock.UtcNow;

    public bool IsCoolingDown() => !IsPowerActive() && powerCooldownUntil > Clock.UtcNow;

    public bool CanActivatePower() => HasActivatedPower() && HasBeenAssigned() && powerCooldownUntil < Clock.UtcNow;

    /// <summary>The caller checks that the game is not paused, and saves afterwards.</summary>
    public void ActivatePower(bool shouldShowPopup)
    {
        if (!CanActivatePower())
        {
            Log.Info("Can't Activate Power");
            return;
        }
        var end = BKDateTime.UtcNow.AddSeconds(PowerBoostDuration());
        powerBoostDictionary[Game.gameID] = new(Game.gameID, end, end.AddSeconds(CooldownDuration()));
        if (shouldShowPopup)
            AnnouncePower();
        Report("Governor Power Boost", "boost");
    }

    void AnnouncePower()
    {
        var text = stringForKey(
            "%@ has activated their power boost! Their effects will now be increased by %@%% for the next %@ min.",
            stringForKey(Name()),
            OVConstants.FormatNumber((Rank.Power - 1) * 100),
            Minutes(PowerBoostDuration())
        );
        Presenter.Show(new MessagePopup(stringForKey("Power Boost Activated"), text) { Image = Headshot() });
    }
}
