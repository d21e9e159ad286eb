/*
 * Checks when the BKRater prompt falls due and what its buttons open and record. The first test
 * writes a backdated record and reads the decision directly, while the others raise the prompt
 * with ShowPrompt and tap through it, advancing a second after each tap. Answers are read back
 * from BKRater.Info and links from the recorded OpenedLinks.
 */
namespace Orvantis.Game.Tests.LiveOps;

public sealed class BKRaterTests : IDisposable
{
    readonly TestApp _app = TestApp.With(() => Worlds.MarsWithCity("Ares"));

    public BKRaterTests()
    {
        _app.Game.paused = true;
        AppSettings.Override(AppRating.PageSetting, "https://example.org/orvantis");
        AppSettings.Override(BKRater.SupportEmailSetting, "help@example.org");
    }

    public void Dispose() => _app.Dispose();

    /// <summary>The days since an earlier version was first seen, and its answer; null for a first start.</summary>
    [Theory]
    [InlineData(null, BKRaterResponse.Unrated, false)]
    [InlineData(4.0, BKRaterResponse.Unrated, true)]
    [InlineData(4.0, BKRaterResponse.HappyDeclined, true)]
    [InlineData(2.4, BKRaterResponse.Unrated, false)]
    public void The_wait_counts_from_the_first_version_ever_seen_and_an_old_answer_does_not_stop_it(
        double? daysAgo,
        BKRaterResponse earlier,
        bool shown
    )
    {
        // A first start writes no record, so the entry and the file found below must come from
        // BKRater itself.
        if (daysAgo is { } days)
        {
            var info = new BKRaterInfo();
            // Backdates version 0.9 in seconds: 4.0 days is 345,600 seconds ago and is due, while
            // 2.4 days is 207,360 and is not.
            var entry = info.AddEntry("0.9");
            (entry.firstInstalled, entry.response) = (Epoch.Timestamp() - (long)(days * 86400), earlier);
            info.Save(BKRater.fileName);
        }

        Assert.Equal(shown, BKRater.shouldShowRater);
        // The running version gets an entry of its own beside 0.9, which makes two, or one on a
        // first start.
        Assert.Equal(daysAgo is null ? 1 : 2, BKRater.Info.entries.Count);
        Assert.True(File.Exists(Archiver.ArchivePath() + BKRater.fileName));
    }

    [Fact]
    public void An_answer_stops_the_prompt_for_its_version_and_a_happy_one_opens_the_store_page()
    {
        ShowPrompt();
        Assert.True(_app.Shows("Are you enjoying Orvantis?"), _app.VisibleText);

        _app.Taps("Yeah!");
        _app.Advance(1);
        _app.Taps("Leave a Review");
        _app.Advance(1);

        Assert.True(_app.Shows("Thank you!"));
        Assert.False(_app.Shows("No Thanks"));
        Assert.Equal("https://example.org/orvantis", Assert.Single(_app.Scope.Services.OpenedLinks).AbsoluteUri);
        Assert.False(BKRater.shouldShowRater);
        // Restarting before the read shows that the answer was stored and not just held in memory.
        _app.Restart();
        Assert.Equal(BKRaterResponse.HappyAccepted, BKRater.Info.GetEntry(AppInfo.Version).response);
    }

    [Fact]
    public void Feedback_opens_a_mail_to_the_address_as_given_with_its_blanks_escaped()
    {
        ShowPrompt();

        _app.Taps("Not Really");
        _app.Advance(1);
        _app.Taps("Send Feedback");
        _app.Advance(1);

        var mail = Assert.Single(_app.Scope.Services.OpenedLinks);
        // OriginalString keeps the address exactly as it was built, so the escaped blanks and the
        // empty body are compared without any normalising by Uri.
        Assert.Equal(
            $"mailto:help@example.org?subject=Feedback%20for%20Orvantis%20{AppInfo.Version}&body=",
            mail.OriginalString
        );
    }

    [Fact]
    public void Feedback_sent_offline_shows_where_to_write_and_is_recorded_once()
    {
        AppScope.Set<IReachability>(new Offline());
        ShowPrompt();

        _app.Taps("Not Really");
        _app.Advance(1);
        _app.Taps("Send Feedback");
        _app.Advance(1);

        Assert.True(_app.Shows("Thank you! Please send your thoughts to help@example.org"), _app.VisibleText);
        Assert.Empty(_app.Scope.Services.OpenedLinks);
        // The answer is written to the entry the version already has, so there is still one entry
        // afterwards.
        var entry = Assert.Single(BKRater.Info.entries);
        Assert.Equal(BKRaterResponse.UnhappyAccepted, entry.response);
    }

    /// <summary>
    /// Attaches the prompt to a fresh image and runs a second of frames so that it can be tapped.
    /// Settings and services a test replaces must be in place before this call.
    /// </summary>
    void ShowPrompt()
    {
        var image = Razidir.AddImage((20, 200, 600, 100));
        BKRater.init(image, Color.Black, Color.White);
        _app.Advance(1);
    }

    sealed class Offline : IReachability
    {
        public bool IsReachable => false;
    }
}
