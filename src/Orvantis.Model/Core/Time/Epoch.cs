using System.Globalization;

namespace Orvantis.Model.Core;

/// <summary>
/// The trusted clock: the machine's, corrected by the studio's time service where one is configured. A correction
/// arrives some frames after it is asked for.
/// </summary>
public static class Epoch
{
    const string TimePath = "/AppSupport/timestamp.php";

    public static long offsetFromServerTimestamp => Current.OffsetSeconds;

    public static bool hasValidated => Current.HasValidated;

    static Correction Current => AppScope.Get<Correction>();

    public static void Validate() => Current.Request();

    /// <summary>
    /// Whether this machine's clock can be trusted for a once-a-day reward: it stands within
    /// <paramref name="marginSeconds"/> of the studio's clock, or no answer from the studio has come to say otherwise.
    /// </summary>
    public static bool IsValid(long marginSeconds) =>
        !Current.HasValidated || Math.Abs(Current.OffsetSeconds) <= marginSeconds;

    /// <summary>Unix seconds, corrected when <paramref name="validated"/>.</summary>
    public static long Timestamp(bool validated = true, bool revalidate = false) =>
        Clock.UnixSeconds + (validated ? Offset(revalidate) : 0);

    public static DateTime UtcNow(bool revalidate = false) => Clock.UtcNow.AddSeconds(Offset(revalidate));

    /// <summary>In the player's time zone.</summary>
    public static DateTime Now(bool revalidate = false) => Clock.ToLocal(UtcNow(revalidate));

    /// <summary>Positive while the target lies in the future.</summary>
    public static long SecondsElapsed(long targetTimestamp, bool validated = true) =>
        targetTimestamp - Timestamp(validated);

    /// <summary>Whole minutes until the target on the corrected clock, negative once it has passed.</summary>
    public static float MinutesElapsed(long targetTimestamp) => SecondsElapsed(targetTimestamp, true) / 60;

    public static float HoursElapsed(long targetTimestamp) => MinutesElapsed(targetTimestamp) / 60;

    public static float DaysElapsed(long targetTimestamp) => HoursElapsed(targetTimestamp) / 24;

    /// <summary>The player's calendar day, which keys every once-a-day limit.</summary>
    public static string CurrentDateString() => Now().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    static long Offset(bool revalidate)
    {
        if (revalidate)
            Validate();
        return Current.OffsetSeconds;
    }

    sealed class Correction
    {
        bool _asking;

        public Correction() => Request();

        public long OffsetSeconds { get; private set; }
        public bool HasValidated { get; private set; }

        public void Request()
        {
            if (_asking || AppSettings.GetAddress("studioAddress") is not { } studio)
                return;
            _asking = true;
            Http.Get(studio + TimePath)
                .ContinueWith(request => MainThread.Post(() => Accept(request.FinishedResult())));
        }

        void Accept(HttpReply reply)
        {
            _asking = false;
            if (!reply.Ok || !long.TryParse(reply.Text, CultureInfo.InvariantCulture, out var answer) || answer < 1)
                return;
            // However wrong this computer's clock, the answer is believed if it can be the present at all.
            if (!Clock.IsPlausible(answer * 1000.0))
            {
                Log.Warning($"The time server's answer {answer} cannot be the present.");
                return;
            }
            OffsetSeconds = answer - Clock.UnixSeconds;
            HasValidated = true;
        }
    }
}
