using System.Globalization;

namespace Orvantis.Game.Support;

/// <summary>The short wait between one new ticket and the next.</summary>
internal static class TicketCooldown
{
    const string LastTicketKey = "LastDodoziThreadCreation";
    const float DefaultSeconds = 30;

    /// <summary>A stamp in the future counts by its distance, so a clock set back cannot lock the player out.</summary>
    public static bool IsRunning =>
        Math.Abs((double)Clock.UtcNow.Ticks - Prefs.GetString(LastTicketKey, "0").ToLong()) / TimeSpan.TicksPerSecond
        < KSUtils.GetValue(OQRemoteResources.Instance.Dodozi, "thread_creation_cooldown", DefaultSeconds);

    public static void Begin() =>
        Prefs.SetString(LastTicketKey, Clock.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture));
}
