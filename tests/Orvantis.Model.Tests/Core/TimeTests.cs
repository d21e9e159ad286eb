/*
 * Checks the game's timekeeping: countdowns that run on two-second ticks, the stored day of the
 * video count, and the time fetched from a studio server. xUnit builds a new instance for each
 * case, so each gets its own TestScope. The clock cases point the studioAddress setting at a
 * loopback server and poll until Epoch departs from the local Clock.
 */
using System.Globalization;

namespace Orvantis.Model.Tests.Core;

public sealed class TimeTests : IDisposable
{
    readonly TestScope _app = new();

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_countdown_counts_once_started_and_fires_once_however_long_the_absence(bool repeats)
    {
        var fired = 0;
        // 61 seconds become 30 ticks, the odd second being dropped. The 100 ticks before the start
        // do not count, so ten more leave 20 ticks, or 40 seconds.
        var timer = new ZKCountdown(61, () => fired++, repeats);
        timer.incrementWithCount(100);
        timer.startCountdown();
        timer.incrementWithCount(10);
        Assert.Equal(
            (0, 40, Clock.UtcNow.AddSeconds(40)),
            (fired, timer.timeIntervalToNextFireDate(), timer.nextFireDate())
        );

        // Added to the ten ticks already counted, int.MaxValue would overflow an int, yet exactly
        // one firing is expected.
        timer.incrementWithCount(int.MaxValue);

        Assert.Equal((1, repeats, !repeats), (fired, timer.isActive(), timer.hasFired));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ko-KR")]
    public void The_day_of_the_video_count_is_one_text_whatever_the_locale(string locale)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new(locale);
        try
        {
            ArchiveDefaults.Write();
            OVArchiver.Save(2, OVConstants.OVFastForwardVideosWatchedToday);

            Assert.Equal("2031-03-11", OVArchiver.Load(OVConstants.OVToday));
            Assert.Equal(2, AdManager.Instance.fastForwardAdsWatchedToday);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// One second is less than a tick, so there are no ticks to divide by; the result must still be
    /// 1.
    /// </summary>
    [Fact]
    public void A_countdown_shorter_than_a_tick_is_complete() =>
        Assert.Equal(1, new ZKCountdown(1, null, false).PercentComplete());

    [Fact]
    public void A_variable_countdown_spreads_only_its_repeats()
    {
        PlayRandom.Seed(1);
        var timer = new ZKVariableCountdown(150, 45, () => { }, repeats: true);
        timer.startCountdown();
        Assert.Equal(75, timer.iterationThreshold);

        var thresholds = new List<int>();
        for (var i = 0; i < 1000; i++)
        {
            timer.fire();
            thresholds.Add(timer.iterationThreshold);
        }

        // Repeats range from 105 to 195 seconds, halved and rounded down to 52 and 97 ticks. A
        // thousand draws over 46 values reach both ends.
        Assert.Equal((52, 97), (thresholds.Min(), thresholds.Max()));
    }

    [Theory]
    [InlineData("9000000000000000")]
    [InlineData("221845392000")]
    [InlineData("1")]
    [InlineData("0")]
    [InlineData("soon")]
    public void The_trusted_clock_takes_a_sane_answer_only(string nonsense)
    {
        var tomorrow = Clock.UnixSeconds + 86_400;
        var asked = 0;
        // If the first, bad answer were believed, the wait below would end on it and the timestamp
        // would not be tomorrow's.
        using var server = new LoopbackServer(_ => Interlocked.Increment(ref asked) == 1 ? nonsense : $"{tomorrow}\n");
        AppSettings.Override("studioAddress", server.Address);

        _app.WaitFor(() => Epoch.UtcNow(revalidate: true) != Clock.UtcNow);

        Assert.Equal((tomorrow, "2031-03-12"), (Epoch.Timestamp(), Epoch.CurrentDateString()));
        Assert.Equal("/AppSupport/timestamp.php", server.Requests.First().Path);
    }

    [Fact]
    public void The_trusted_clock_believes_the_studio_however_far_this_computers_clock_is_off()
    {
        _app.WallClock.Offset = TimeSpan.FromDays(3 * 365);
        var truth = _app.Time.GetUtcNow().ToUnixTimeSeconds();
        using var server = new LoopbackServer(_ => $"{truth}");
        AppSettings.Override("studioAddress", server.Address);

        _app.WaitFor(() => Epoch.UtcNow(revalidate: true) != Clock.UtcNow);

        Assert.Equal(truth, Epoch.Timestamp());
    }
}
