/*
 * Checks the help desk from both ends: some tests tap through the screens of a running app and
 * then read what reached the desk's server, others feed text straight into the support, FAQ and
 * cooldown classes. xUnit builds a new instance of the class for each test, so messages and
 * refusals recorded by the desk do not leak from one test to the next. Screen tests start in
 * AtTheDesk, which connects the desk when asked, loads a world and opens the support section. A
 * test that needs a refusal or a canned answer sets it on the desk before the tap or call that
 * sends the request.
 */
using System.Globalization;

namespace Orvantis.Game.Tests.Support;

public sealed class SupportTests : IDisposable
{
    readonly SupportDesk _desk = new();

    public void Dispose() => _desk.Dispose();

    [Fact]
    public void The_bundled_faq_is_browsed_and_searched_while_the_world_stands_still()
    {
        using var app = AtTheDesk(connected: false);
        Assert.True(app.Game.paused);

        // The desk was not connected, so the category and its answer have to come from the FAQ
        // that ships with the game.
        app.Taps("Terraforming", "Why did my city or outpost drown?");
        Assert.True(app.Shows("Check the elevation map"));
        var answer = app.VisibleLabels.Single(label => label.Text.Contains("Check the elevation map"));
        Assert.Equal((UIKit.Glow, true), (answer.Color, answer.Text.EndsWith("\n\n", StringComparison.Ordinal)));
        app.Back();
        Assert.True(app.Shows("Why is my sea level not rising?"));

        app.Taps("Search");
        // The word "the" on its own finds nothing, though it is common in questions. The next text
        // is added to it, giving "the ELEVATOR", which does find a question: the short word no
        // longer spoils the search, and case does not matter.
        app.Type("the");
        Assert.True(app.Shows("No Results"));
        app.Type(" ELEVATOR");
        app.Taps("Why can't I build the Space Elevator?");
        Assert.True(app.Shows("tethered"));

        // One tap leaves the question, the next leaves the desk; the pause is lifted once the main
        // scene is back.
        app.Taps("Back Button", "Back Button");
        Assert.Equal(SceneNames.Main, app.SceneName);
        Assert.False(app.Game.paused);
    }

    /// <summary>
    /// A term inside a longer one gets no mark of its own: "plan planet" yields one mark around
    /// "planet", because nested colour tags would break the text. "my" stands in the question yet
    /// stays unmarked, the double space adds no empty term, and "ff?" matches in mid-word with its
    /// question mark.
    /// </summary>
    [Theory]
    [InlineData("my planet", "Is my [planet] off?")]
    [InlineData("plan planet", "Is my [planet] off?")]
    [InlineData("planet  ff?", "Is my [planet] o[ff?]")]
    [InlineData("planet ff", "Is my [planet] o[ff]?")]
    public void Search_marks_fall_on_the_question_and_never_inside_each_other(string query, string expected) =>
        Assert.Equal(
            expected.Replace("[", "<color=#ffffffff>").Replace("]", "</color>"),
            FAQ.Marked("Is my planet off?", DodoziViewController.SearchTerms(query))
        );

    [Fact]
    public void A_category_added_again_moves_last_and_a_copy_shares_its_questions_but_dates_as_oldest()
    {
        var (saves, worlds) = (new BKDictionary(), new BKDictionary());
        var faq = new FAQ("Saves", saves) { timestamp = 42 };
        faq.Add("Worlds", worlds);
        // "Saves" is already there from the constructor, so this replaces it and moves it behind
        // "Worlds"; the count stays at 2. Keys are matched with regard to case, and a missing key
        // gives null.
        faq.Add("Saves", saves);
        Assert.Equal(
            (2, true, false, worlds, null),
            (
                faq.Count,
                faq.ContainsKey("Saves"),
                faq.ContainsKey("saves"),
                faq.ValueForKey("Worlds"),
                faq.ValueForKey("Lore")
            )
        );
        Assert.Equal(["Worlds", "Saves"], faq.AllKeys());
        Assert.Equal([worlds, saves], faq.AllValues());
        Assert.Equal("Saves", faq.ObjectAtIndex(1).key);
        Assert.Throws<ArgumentOutOfRangeException>(() => faq.ObjectAtIndex(2));

        // The copy has its own list of entries, so the removals below leave it alone, and its
        // timestamp is 0 rather than 42. The values inside are the same objects.
        var copy = faq.Copy();
        faq.Remove("Worlds");
        // Removing a key that is not there does nothing.
        faq.Remove("Nothing");

        Assert.Equal(["Saves"], faq.entries.Select(entry => entry.key));
        Assert.Equal(["Worlds", "Saves"], copy.entries.Select(entry => entry.key));
        // Both dictionaries are empty, yet the new one finds no key: having the same contents is
        // not enough for a match.
        Assert.Equal(
            (0L, "Saves", null),
            (copy.timestamp, copy.KeyForValue(saves), copy.KeyForValue(new BKDictionary()))
        );
        Assert.Same(worlds, copy.entries[0].value);
    }

    [Fact]
    public void A_ticket_with_a_picture_is_opened_answered_and_raises_the_badge_until_read()
    {
        using var app = AtTheDesk();
        var picture = Path.Combine(app.Scope.Folder, "shot.png");
        File.WriteAllBytes(picture, new PixelBuffer(8, 8).EncodePng());
        app.BeginTicket("Upside-down moons");
        app.FillTicket(IssueType.Bug, " Ada ", "Both of them.");
        // The tap comes first, as the dropped file is taken as the answer to it; Submit waits
        // until the form confirms the attachment.
        app.Taps("AttachImage");
        app.Host.Input.DropFile(picture);
        app.WaitToShow("File Attached");
        app.Taps("Submit");
        // The report and the picture travel apart from the ticket, so both notes must be up before
        // the recorded messages are examined.
        app.WaitFor(() => app.Shows("Sent Diagnostics!") && app.Shows("Attachment Uploaded!"));

        string[] fields = ["Nickname", "Subject", "IssueCategory", "body"];
        // The first message is the ticket itself. The name was typed as " Ada " and arrives
        // trimmed.
        Assert.Equal(
            ["Ada", "Upside-down moons", "Bug", "Both of them."],
            fields.Select(name => SupportDesk.Field(_desk.Messages[0], name))
        );
        // JFIF is the marker of a JPEG file. The picture went in as a PNG, so it was encoded anew
        // on the way; Single also proves that one message alone carried it.
        Assert.Contains(
            "JFIF",
            _desk.Messages.Select(sent => SupportDesk.Field(sent, "screenshot")).OfType<string>().Single()
        );
        // The diagnostics go as a message of their own, hidden from the player and without a
        // subject.
        var report = _desk.Messages.Single(sent => SupportDesk.Field(sent, "hiddenFromPlayer") == "1");
        Assert.Contains("Planet Name: Mars\n", SupportDesk.Field(report, "body"));
        Assert.Contains("Submitting issue of type: Bug", SupportDesk.Field(report, "logs"));
        Assert.Null(SupportDesk.Field(report, "Subject"));

        // This is a verbatim string, so the reply holds a backslash and an "n"; the chat has to
        // show them as a real line break, which the ordinary string below contains.
        _desk.Reply(1, @"Turn the screen over.\nBetter?");
        // The new start makes the app look for replies, which raises the alert. It is closed
        // before the badge is read.
        app.Restart();
        app.WaitFor(() => Stage.Find(nameof(NewReplyAlert)) is not null);
        app.ClosePopups();
        app.Open<DodoziViewController>();
        Assert.Equal("1", Stage.Find("NotificationBadge")?.GetInChildren<Label>()?.Text);
        app.Taps("Chat", "New Reply");
        Assert.Contains("Turn the screen over.\nBetter?", app.VisibleText);

        app.Taps("InputField");
        app.Type("Much better");
        app.PressKeys(KeyId.Enter);
        // Waits until the answer is the thread's last message before leaving the chat; the thread
        // must then count as seen.
        app.WaitFor(() => Dodozi.Instance.support.threads[0].LastMessage!.body == "Much better");
        app.Taps("Back Button");
        app.WaitFor(() => app.Shows("Sent") && Dodozi.Instance.support.NumberOfUnseenThreads() == 0);
    }

    /// <summary>
    /// Four ways to get no ticket: no connection, JSON without a thread ID, a body that is not
    /// JSON, and a usable body under status 500. The last shows that the status outweighs the body.
    /// </summary>
    [Theory]
    [InlineData(false, "", 200, "Support Is Not Connected")]
    [InlineData(true, "{}", 200, "Error code: 118")]
    [InlineData(true, "<html>", 200, "Error code: 118")]
    [InlineData(true, """{ "threadID": 4 }""", 500, "Error code: 118")]
    public void A_ticket_that_was_not_created_says_so_and_keeps_its_text(
        bool connected,
        string reply,
        int status,
        string told
    )
    {
        _desk.Refusal = new(reply, status);
        using var app = AtTheDesk(connected);
        app.BeginTicket("Upside-down moons");
        app.FillTicket(IssueType.Question, "Ada", "Both of them.");
        app.Taps("Submit");
        app.WaitToShow(told);

        // The error lies over the form. Closing it without animation and stepping one frame brings
        // the form back as the current popup, with its text intact and no thread stored.
        app.Popup!.dismissPopupAnimated(false);
        app.Step();
        Assert.IsType<NewTicketForm>(app.Popup);
        Assert.True(app.Shows("Both of them."));
        Assert.Empty(Dodozi.Instance.support.threads);
    }

    [Fact]
    public void An_incomplete_form_sends_nothing_a_failed_message_comes_back_and_a_second_ticket_must_wait()
    {
        using var app = AtTheDesk();
        app.BeginTicket("Upside-down moons");
        // A message of blanks counts as empty, so Submit sends nothing and the form stays open for
        // the next tap.
        app.FillTicket(IssueType.Question, "Ada", "  ");
        app.Taps("Submit", "MessageInput");
        Assert.Empty(_desk.Messages);
        app.Type("Why?");
        app.Taps("Submit");
        app.WaitFor(() => app.SceneName == nameof(ChatViewController));

        // Set after the ticket went through, so that the chat is open and the message typed in it
        // is what gets refused.
        _desk.Refusal = new("", 503);
        app.Taps("InputField");
        app.Type("A long explanation");
        app.Taps("Send");
        app.WaitToShow("Error code: 116");
        app.ClosePopups();
        Assert.Equal("A long explanation", Stage.Find("InputField")!.Get<TextField>()!.Text);
        // The ticket and the refused message: the desk records a request even when it turns it
        // down.
        Assert.Equal(2, _desk.Messages.Count);

        app.Taps("Back Button", "Back Button");
        // No time limit has run out since the first ticket, so the second is held back by the
        // cooldown.
        app.BeginTicket("Sideways moons");
        Assert.True(app.Shows("Please wait a little longer"));
    }

    [Fact]
    public void Confirm_without_a_type_opens_no_form_and_an_empty_field_stays_marked_once_filled()
    {
        using var app = AtTheDesk();
        app.BeginTicket("Upside-down moons");
        // BeginTicket leaves the type unchosen, so Confirm has nothing to go on and the form does
        // not open.
        app.Taps("Confirm");
        Assert.False(app.Shows("Submit New Ticket"));

        app.BeginTicket("Upside-down moons");
        app.FillTicket(IssueType.Question, "Ada", "  ");
        app.Taps("Submit", "MessageInput");
        app.Type("Why?");
        // The mark set by the failed Submit is still there after typing; filling the field does
        // not clear it.
        Assert.Equal(new(1, 151 / 255f, 151 / 255f, 1), Stage.Find("MessageInput")!.Get<Image>()!.OutlineColor);
        Assert.Equal(IssueType.Question, ChatViewController.issueType);
    }

    [Fact]
    public void A_thread_line_opens_its_chat_and_the_lists_heading_does_not()
    {
        using var app = AtTheDesk();
        // Both lines get thread ID 42 and differ in isHeader, so the header flag alone decides
        // whether a tap opens the chat. At 30 high they do not overlap.
        var lines = new[] { (Top: 100f, IsHeader: true), (Top: 140f, IsHeader: false) }
            .Select(line =>
            {
                var node = UIKit.addView(20, line.Top, 400, 30, UIKit.GetCanvas(), "Thread line");
                var thread = node.Add<SupportThread>();
                (thread.threadID, thread.isHeader) = (42, line.IsHeader);
                thread.SetCategory("Bug");
                return thread;
            })
            .ToList();
        var (heading, thread) = (lines[0], lines[1]);
        Assert.Equal("Bug", thread.GetCategory());

        app.Tap(heading.Node);
        Assert.NotEqual(nameof(ChatViewController), app.SceneName);
        app.Tap(thread.Node);
        app.WaitFor(() => app.SceneName == nameof(ChatViewController));
        Assert.Equal(42, Dodozi.Instance.currentThreadID);
    }

    // A note that says the report went, after the report was turned away, would tell the player the opposite of
    // what happened; so the note waits for the report.
    [Fact]
    public void A_report_that_is_turned_away_brings_no_note_that_it_went()
    {
        using var app = AtTheDesk();
        app.BeginTicket("Quiet rings");
        app.FillTicket(IssueType.Question, "Ada", "Where did they go?");
        app.Taps("Submit");
        app.WaitFor(() => app.SceneName == nameof(ChatViewController));
        // Counted once the ticket is through, so the refused report can be told apart as exactly
        // one more message.
        var tried = _desk.Messages.Count;

        _desk.Refusal = new("", 503);
        ChatViewController.SendDiagnostics(Dodozi.Instance.support.threads.Single());
        app.WaitToShow("Error code: 100");
        // Gives a wrongly shown note two seconds to appear before its absence is checked.
        app.Advance(2);
        Assert.Equal(tried + 1, _desk.Messages.Count);
        Assert.False(app.Shows("Sent Diagnostics!"));
    }

    [Fact]
    public void A_cloud_error_can_lead_straight_to_a_bug_ticket()
    {
        using var app = AtTheDesk();
        // Goes to the form without a choice of type; the category in the sent message shows that
        // Bug was set on the way.
        DodoziViewController.OpenBugReport();
        app.Advance(1);
        foreach (var field in new[] { "NicknameInput", "SubjectInput", "MessageInput" })
        {
            app.Taps(field);
            app.Type("Cloud");
        }
        app.Taps("Submit");
        app.WaitToShow("Sent Diagnostics!");
        Assert.Equal("Bug", SupportDesk.Field(_desk.Messages[0], "IssueCategory"));
    }

    [Fact]
    public void Only_the_studios_replies_are_unread_and_a_bad_date_sorts_oldest()
    {
        using var scope = TestScope.Installed();
        var support = Dodozi.Instance.support;
        // Pairs of thread ID and latest message ID, parted by semicolons; "junk" is skipped.
        // Threads 1 and 2 are stored below with the same message IDs, 5 and 6, so thread 3 is left
        // to download.
        support.ReadServerIDs("1,5;2,6;junk;3,9;");
        support.UpdateThread(Thread(1, 5, fromPlayer: false, "last Tuesday"));
        support.UpdateThread(Thread(2, 6, fromPlayer: true, "2031-03-01 10:00"));

        Assert.Equal(
            [1],
            support.threads.Where(thread => thread.HasUnreadMessages()).Select(thread => thread.threadID)
        );
        Assert.Equal([3L], support.ThreadsNeedingDownload());
        // "last Tuesday" cannot be read as a date, so thread 1 sorts behind the dated thread 2.
        Assert.Equal([2, 1], support.NewestFirst().Select(thread => thread.threadID));
    }

    [Fact]
    public void A_garbled_reply_is_the_servers_trouble_and_its_sound_pairs_still_count()
    {
        using var scope = new TestScope();
        var support = new DodoziSupport();
        // A bad thread ID drops its pair, since there is nothing to file it under; a bad message
        // ID keeps the thread and counts as 0. Both are logged as warnings, not errors.
        support.ReadServerIDs("12,345;1x,7;13,35o;14,350;");

        Assert.Equal(
            [(12L, 345L), (13L, 0L), (14L, 350L)],
            support.serverMessageIDs.Select(ids => (ids.Key, ids.Value))
        );
        Assert.Empty(scope.Errors);
        Assert.Equal(
            ["Could not parse as int: 1x", "Could not parse as int: 35o"],
            scope.Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message)
        );
    }

    [Fact]
    public void A_new_reply_counts_from_the_second_look_and_stored_threads_are_fetched_before_new_ones()
    {
        var support = new DodoziSupport();
        support.ReadServerIDs("4,2;1,5;2,6");
        support.UpdateThread(Thread(2, 3, fromPlayer: false, "2031-03-01 10:00"));
        support.UpdateThread(Thread(1, 4, fromPlayer: false, "2031-03-02 10:00"));
        // Threads 2 and 1 are stored but behind the server, at 3 of 6 and 4 of 5. They come before
        // thread 4, which is not stored, although the server listed it first.
        Assert.Equal([2L, 1L, 4L], support.ThreadsNeedingDownload());

        // The tuple calls the method three times from left to right. The first look returns 0 and
        // the later ones 2, so the call itself changes what the next one reports.
        Assert.Equal(
            (0, 2, 2),
            (support.NumberOfUnseenThreads(), support.NumberOfUnseenThreads(), support.NumberOfUnseenThreads())
        );
        // Message 5 is the latest the server has for thread 1, so that thread stops counting.
        support.MarkSeen(Thread(1, 5, fromPlayer: false, ""));
        Assert.Equal(1, support.NumberOfUnseenThreads());
    }

    [Fact]
    public void A_message_written_here_is_stamped_in_the_players_own_time()
    {
        using var scope = new TestScope();
        var east = TimeZoneInfo.CreateCustomTimeZone("Nine Ahead", TimeSpan.FromHours(9), "Nine Ahead", "Nine Ahead");
        scope.Time.SetLocalTimeZone(east);
        // The zone is nine hours ahead without daylight saving, so 21:00 here is 12:00 UTC on the
        // test clock.
        Assert.Equal("Mar 11 2031, 21:00", new DodoziMessage("Hello", isFromPlayer: true).created);
    }

    /// <summary>
    /// The stored stamp is in UTC. Read as local time, it would look nine hours old in the first
    /// case, and in the last it would look fresh just when nine hours have passed; the expected
    /// values rule out both readings.
    /// </summary>
    [Theory]
    [InlineData(9, 0, true)]
    [InlineData(-9, 0, true)]
    [InlineData(9, 60, false)]
    [InlineData(-9, 9 * 3600, false)]
    public void A_ticket_stamped_on_the_UTC_clock_by_an_earlier_build_waits_for_its_own_time(
        int hoursAhead,
        int secondsSince,
        bool waiting
    )
    {
        using var scope = new TestScope();
        var zone = TimeZoneInfo.CreateCustomTimeZone("Away", TimeSpan.FromHours(hoursAhead), "Away", "Away");
        scope.Time.SetLocalTimeZone(zone);
        Prefs.SetString("LastDodoziThreadCreation", Clock.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture));
        scope.Advance(secondsSince);
        Assert.Equal(waiting, TicketCooldown.IsRunning);

        // A new ticket starts the wait afresh: it still runs after 29 seconds and is over after
        // 31.
        TicketCooldown.Begin();
        scope.Advance(29);
        Assert.True(TicketCooldown.IsRunning);
        scope.Advance(2);
        Assert.False(TicketCooldown.IsRunning);
    }

    /// <summary>
    /// Builds a thread from JSON, as a reply would. The doubled braces are the holes and the single
    /// ones are literal. The leading null in the messages makes every caller check as well that an
    /// empty entry is passed over.
    /// </summary>
    static DodoziThread Thread(int id, int messageID, bool fromPlayer, string created) =>
        DodoziThread.FromReply(
            $$"""{"threadID":{{id}},"messages":[null,{"messageID":{{messageID}},"isFromPlayer":{{(fromPlayer ? "true" : "false")}},"created":"{{created}}"}]}"""
        )!;

    /// <summary>The desk, once it has shown a FAQ of one entry, "Fresh News", that the server offers as new.</summary>
    TestApp WithFreshFaq()
    {
        const string faq =
            """{"timestamp":7,"entries":[{"key":"Fresh News","value":{"entries":[{"key":"Q","value":"A"}]}}]}""";
        // The stamp 7 agrees with the timestamp inside the FAQ. The answers are in place before
        // the app starts, so that its first refresh finds them.
        _desk.Server.Respond = request =>
            request.Path switch
            {
                "/server_faqUpdated.php" => "7",
                "/server_faq.php" => faq,
                _ => "",
            };
        var app = AtTheDesk();
        app.WaitToShow("Fresh News");
        return app;
    }

    [Fact]
    public void The_downloaded_faq_outlasts_the_server_and_is_dropped_with_its_language()
    {
        using var app = WithFreshFaq();

        // With the server failing before the restart, "Fresh News" can come only from what was
        // stored on the device.
        _desk.Server.Respond = _ => new("", 500);
        app.Restart();
        Assert.Equal("Fresh News", Dodozi.Instance.faq.entries[0].key);

        OVLocalization.SetSelectedLanguage("German");
        Assert.NotEqual("Fresh News", Dodozi.Instance.faq.entries[0].key);
    }

    [Fact]
    public void A_garbled_stamp_keeps_the_faq_on_disk_and_a_second_refresh_waits_for_the_first()
    {
        using var app = WithFreshFaq();

        _desk.Server.Respond = request => request.Path == "/server_faqUpdated.php" ? "seven" : "";
        // The second call comes while the first is still under way; it logs a line and starts no
        // refresh of its own.
        Dodozi.Instance.UpdateFAQ();
        Dodozi.Instance.UpdateFAQ();
        app.WaitFor(() => !Dodozi.Instance.IsUpdatingFAQ);
        Assert.Equal("Fresh News", Dodozi.Instance.faq.entries[0].key);
        var lines = app.Scope.Logged.Select(entry => entry.Message).ToList();
        Assert.Contains("Already updating FAQ", lines);
        Assert.Contains(
            lines,
            line =>
                line.StartsWith("Exception occured while parsing server FAQ timestamp: seven", StringComparison.Ordinal)
        );
        // The stamp cannot be parsed, so the refresh ends by falling back on the stored FAQ, and
        // that must be the last line logged.
        Assert.Equal("Using cached FAQ", lines[^1]);
        Assert.Empty(app.Scope.Errors);
    }

    [Fact]
    public void With_contact_forbidden_support_asks_the_server_nothing()
    {
        using var app = TestScope.Installed();
        _desk.Connect();
        // The desk is connected, so the setting is what keeps the two updates below from sending a
        // request.
        AppSettings.Override("allowBrenvikServerConnections", false);
        Dodozi.Instance.UpdateFAQ();
        Dodozi.Instance.UpdateSupport(showPopup: true);

        // One request that is allowed shows that any made before it have had time to arrive.
        var control = Http.Get(_desk.Server.Address + "/control");
        app.WaitFor(() => control.IsCompleted);
        Assert.DoesNotContain(_desk.Server.Requests, request => request.Path.Contains("server_"));
    }

    [Fact]
    public void Diagnostics_without_a_game_keep_the_players_lines()
    {
        using var app = TestScope.Installed();
        var report = DiagnosticsReport.Compose();
        // With no game loaded the report is still composed: the headings stay, with nothing under
        // them.
        Assert.Contains("Saved Games: 0\n", report);
        Assert.Contains("GAME STATS\nSatellites: \n\nCURRENT STATUS\n\nPLANET STATS", report);
    }

    /// <summary>
    /// Connect runs inside the callback, before the world is returned; without it the desk has no
    /// server. The half second lets the support section open before a test taps. The caller
    /// disposes the app.
    /// </summary>
    TestApp AtTheDesk(bool connected = true)
    {
        var app = TestApp.With(() =>
        {
            if (connected)
                _desk.Connect();
            return Worlds.MarsWithCity("Ares");
        });
        ControlPanelManager.Instance.GoToSupportSection();
        app.Advance(0.5);
        return app;
    }
}
