using System.Globalization;

namespace Orvantis.Game.Support;

/// <summary>The short wait between one new ticket and the next.</summary>
internal static class TicketCooldown
{
    const string LastTicketKey = "LastDodoziThreadCreation";

    // Earlier builds stamped the ticket on the UTC clock, and wrote no mark beside it.
    const string LocalStampKey = "LastDodoziThreadCreationIsLocal";
    const float DefaultSeconds = 30;

    /// <summary>The shortest wait between two tickets, in seconds.</summary>
    public static float GetThreadCreationCooldown() =>
        KSUtils.GetValue(OQRemoteResources.Instance.Dodozi, "thread_creation_cooldown", DefaultSeconds);

    /// <summary>
    /// A stamp in the future counts by its distance, so a clock set back cannot lock the player out; a stamp that is
    /// not a number counts as none. A stamp without the mark of local time is measured on the clock it was made on.
    /// </summary>
    public static bool IsRunning =>
        long.TryParse(Prefs.GetString(LastTicketKey, "0"), CultureInfo.InvariantCulture, out var last)
        && Math.Abs((double)(Prefs.Has(LocalStampKey) ? LocalTicks : Clock.UtcNow.Ticks) - last)
            / TimeSpan.TicksPerSecond
            < GetThreadCreationCooldown();

    /// <summary>Stamps the time of a ticket, on this computer's own clock.</summary>
    public static void Begin()
    {
        Prefs.SetString(LastTicketKey, LocalTicks.ToString(CultureInfo.InvariantCulture));
        Prefs.SetString(LocalStampKey, "1");
    }

    static long LocalTicks => Clock.ToLocal(Clock.UtcNow).Ticks;
}
