/*
 * Runs the game's server variables, event uploads and log against a loopback server and a save
 * folder on disk. Derave reads named variables, Rurirededu queues events and uploads them in
 * batches, and LogRecorder keeps the log. A test points the client at the server through Connect,
 * sets Respond to choose the answers, lets _app run until a condition holds, and reads what
 * arrived through Sent and Titles. Restart on _app stands for the next launch with the same
 * folder, so what a check finds after it must have been kept.
 */
using System.Text;

namespace Orvantis.Game.Tests.LiveOps;

public sealed class StudioTests : IDisposable
{
    const string UploadPath = "/server_rurirededuUpload.php";

    readonly TestScope _app = TestScope.Installed();
    /// <summary>
    /// Answers 500 with an empty body until a test sets Respond, so uploads fail by default.
    /// </summary>
    readonly LoopbackServer _server = new(_ => new("", 500));

    public void Dispose()
    {
        _app.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void Studio_variables_follow_the_server_which_is_told_of_the_names_it_lacks()
    {
        // The value "soon" is no number, so asking for "days" as an integer has to fall back to
        // the caller's default.
        _server.Respond = _ => """{"entries":[{"name":"offer","value":"False"},{"name":"days","value":"soon"}]}""";
        Connect();
        // Nothing has been fetched yet, so both calls return their defaults; asking for "novel"
        // also notes a name and default that the refresh then reports.
        Assert.True(Derave.Instance.GetValue("offer", true));
        Assert.Equal(1.5f, Derave.Instance.GetValue("novel", 1.5f));

        var refresh = Routine.Start(Derave.Instance.Refresh());
        _app.WaitFor(() => !refresh.IsRunning && Sent("/server_deraveNewField.php").Count > 0);
        Assert.Equal("trackID=1&key=novel&value=1.5", Assert.Single(Sent("/server_deraveNewField.php")).Text);

        // No refresh is started after this restart, so the False below has to come from the values
        // kept by the earlier run.
        _app.Restart();
        Assert.False(Derave.Instance.GetValue("offer", true));
        Assert.Equal(3, Derave.Instance.GetValue("days", 3));
    }

    [Fact]
    public void A_save_folder_emptied_while_the_game_runs_keeps_the_player_id_and_the_studio_variables()
    {
        _server.Respond = _ => """{"entries":[{"name":"offer","value":"False"}]}""";
        Connect();
        var refresh = Routine.Start(Derave.Instance.Refresh());
        _app.WaitFor(() => !refresh.IsRunning);
        var player = Archiver.PlayerID();

        // Files written off the main thread may land while the folder is being emptied, as they would for a player.
        _app.WaitFor(() =>
        {
            try
            {
                // A write landing during the delete raises an IOException; returning false then
                // makes WaitFor try the delete again.
                Directory.Delete(Archiver.ArchivePath(), recursive: true);
                return true;
            }
            catch (IOException)
            {
                return false;
            }
        });
        OVArchiver.Save(1, "one");
        Assert.True(OVArchiver.Flush());
        // Waits for the variables' cache to be back on disk, since a restart before that would
        // find no values to load.
        _app.WaitFor(() => File.Exists(Derave.CachePath));
        _app.Restart();
        ArchiveDefaults.Write();

        Assert.Equal(player, Archiver.PlayerID());
        Assert.False(Derave.Instance.GetValue("offer", true));
    }

    [Fact]
    public void Events_that_could_not_be_uploaded_are_capped_kept_and_sent_once()
    {
        // Recorded with no address to send to, this event must not turn up: the first batch below
        // starts at Event 0.
        Rurirededu.Instance.Event("Before any address was set");
        Connect();
        // The forged title must lose to the event's own name, which is what Titles reads back.
        for (var i = 0; i < 600; i++)
            Rurirededu.Instance.Event($"Event {i}", new() { ["title"] = "forged" });
        _app.WaitFor(() => Sent(UploadPath).Count == 1);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => $"Event {i}"), Titles(Sent(UploadPath)[0]));

        _app.Restart();
        Connect();
        _server.Respond = _ => "ok";
        Rurirededu.Instance.Event("Event 600");
        _app.WaitFor(() => Sent(UploadPath).Count == 2);
        // The buffer holds 500 events. Events 0 to 600 are 601, so the oldest 101 are dropped and
        // 101 to 600 remain.
        Assert.Equal(Enumerable.Range(101, 500).Select(i => $"Event {i}"), Titles(Sent(UploadPath)[1]));

        // Keeps recording until a third upload leaves, because the number of events and frames
        // needed is not fixed. If the second batch were still queued after its success, its titles
        // would show up here.
        Patience.WaitFor(
            () => Sent(UploadPath).Count > 2,
            () =>
            {
                _app.Advance(0);
                Rurirededu.Instance.Event("Later");
                Thread.Sleep(5);
            }
        );
        Assert.All(Titles(Sent(UploadPath)[2]), title => Assert.Equal("Later", title));
    }

    [Fact]
    public void A_batch_that_failed_waits_behind_the_events_recorded_while_it_was_away()
    {
        Connect();
        var answer = new ManualResetEventSlim();
        _server.Respond = _ =>
        {
            // The time limit frees the server's thread even if the test fails before it sets the
            // answer.
            answer.Wait(TimeSpan.FromSeconds(10));
            return new("", 500);
        };
        for (var i = 0; i < 10; i++)
            Rurirededu.Instance.Event($"Event {i}");
        _app.WaitFor(() => Sent(UploadPath).Count == 1);
        Rurirededu.Instance.Event("Meanwhile");
        answer.Set();
        // The failed batch must be back in the queue before "Next" is recorded, or the order
        // checked below would depend on timing.
        _app.WaitFor(() => !Rurirededu.Instance.isActivelyUploading);

        _server.Respond = _ => "ok";
        Rurirededu.Instance.Event("Next");
        _app.WaitFor(() => Sent(UploadPath).Count == 2);
        Assert.Equal(
            ["Meanwhile", .. Enumerable.Range(0, 10).Select(i => $"Event {i}"), "Next"],
            Titles(Sent(UploadPath)[1])
        );
    }

    [Fact]
    public void Each_event_reaches_the_disk_at_once_and_a_burst_ends_with_its_newest_buffer()
    {
        var path = Archiver.ArchivePath() + "rurirededuBuffer.json";
        Connect();
        AppSettings.Override("riroraTrackID", 0);
        Rurirededu.Instance.Event("Just before a crash");
        // Patience is used without an action, so the test runs no frame while it waits: the event
        // must reach the disk without one, as before a crash.
        Patience.WaitFor(() => OnDisk().Contains("Just before a crash", StringComparison.Ordinal));

        for (var i = 0; i < 300; i++)
            Rurirededu.Instance.Event($"Burst {i}");
        _app.WaitFor(() => OnDisk().Contains("Burst 299", StringComparison.Ordinal));

        // A missing or unreadable file counts as empty text, so polling goes on until the expected
        // event appears.
        string OnDisk() => File.Exists(path) ? Archiver.SyncLoadFile(path, Archiver.PlayerID()) ?? "" : "";
    }

    [Fact]
    public void A_development_run_tags_its_events_and_uploads_them_only_when_told_to()
    {
        AppSettings.Override("developmentRun", true);
        _server.Respond = _ => "ok";
        Connect();
        // Twelve events are more than the ten that set off an upload in the tests above, so
        // silence here is due to the development run.
        for (var i = 0; i < 12; i++)
            Rurirededu.Instance.Event($"Event {i}");
        _app.Advance(1);
        Assert.Empty(Sent(UploadPath));

        Rurirededu.Instance.shouldReportEventsFromEditor = true;
        Rurirededu.Instance.Event("Event 12");
        _app.WaitFor(() => Sent(UploadPath).Count == 1);
        var records = RecordJson.FromJson<Batch>(SupportDesk.Field(Sent(UploadPath)[0], "json")!).entries;
        // The twelve events held back go out together with Event 12, which makes 13.
        Assert.Equal(13, records.Count);
        Assert.All(records, record => Assert.Equal("1", record.StringForKey("IsEditor")));
    }

    [Fact]
    public void The_log_is_kept_across_runs_and_gives_up_its_oldest_lines_at_the_cap()
    {
        Run(() => Log.Info("first run"));
        Run(() => Log.Warning("second run", new IOException("disk full")));
        var text = Run(() => Log.Debug("chatter"));
        Assert.Matches(
            "(?s)Log: first run.*New Session.*Exception: second run\nStackTrace: .*disk full.*New Session",
            text
        );
        Assert.DoesNotContain("chatter", text);
        // The memory figure goes into the message of the logged entry, while the recorded line
        // keeps the plain words.
        Assert.Contains("Log: low on room\n", Run(() => Log.Studio("low on room", shouldShowMemoryUsage: true)));
        Assert.Matches(
            @"^\d\d/\d\d/\d{4} \d\d:\d\d:\d\d - Memory Use: [1-9][0-9]* MB low on room$",
            _app.Logged.Last(entry => entry.Said == "low on room").Message
        );

        // Forty lines of 100,000 characters are about 4 million, more than the cap lets stay, so
        // the oldest lines must go.
        Run(() => Enumerable.Range(0, 40).ToList().ForEach(i => Log.Info($"line {i} {new string('x', 100_000)}")));
        text = Run(() => { });
        Assert.DoesNotContain("first run", text);
        Assert.Contains("line 39 ", text);
        Assert.InRange(new FileInfo(Archiver.ArchivePath() + "logs.json").Length, 2_000_000, 3_000_000);

        // One launch of the game: starts the recorder, writes, and takes the text before the
        // restart ends the session.
        string Run(Action write)
        {
            LogRecorder.Instance.Start();
            write();
            var captured = Encoding.UTF8.GetString(LogRecorder.Instance.GetTextFile());
            _app.Restart();
            return captured;
        }
    }

    [Fact]
    public void Lines_the_log_could_not_write_are_written_by_the_next_try_or_at_exit()
    {
        var path = Archiver.ArchivePath() + "logs.json";
        var failures = new System.Collections.Concurrent.ConcurrentQueue<LogEntry>();
        Log.Written += entry =>
        {
            if (entry.Message.StartsWith("The log could not be written", StringComparison.Ordinal))
                failures.Enqueue(entry);
        };
        // A directory at the log's own path makes writing the file fail until it is deleted.
        Directory.CreateDirectory(path);
        LogRecorder.Instance.Start();
        Log.Info("said while the disk refused");
        _app.Advance(0);
        _app.WaitFor(() => !failures.IsEmpty);
        // Three more seconds of refusal must not add a second warning; Assert.Single checks that
        // below.
        _app.Advance(3);
        Directory.Delete(path);
        _app.Restart();

        Assert.Equal(LogLevel.Warning, Assert.Single(failures).Level);
        Assert.Contains("said while the disk refused", File.ReadAllText(path));
    }

    [Fact]
    public void The_log_buffer_hands_out_its_oldest_line_and_copies_that_stand_apart()
    {
        var buffer = new LogMessageBuffer();
        // This message fills the buffer by itself, so adding "second" pushes it out.
        buffer.Add(new() { message = new string('x', LogMessageBuffer.MaxBytes) });
        buffer.Add(new() { message = "second" });
        buffer.Add(new() { message = "third" });
        var copy = buffer.NewCopy();

        Assert.Equal("second", buffer.GetFirst()?.message);
        Assert.NotSame(buffer.GetFirst(), copy.GetFirst());
        buffer.RemoveFirst();
        buffer.RemoveFirst();
        // The third removal meets an empty buffer and must do nothing rather than throw.
        buffer.RemoveFirst();
        Assert.Null(buffer.GetFirst());
        Assert.Equal(["second", "third"], copy.Messages.Select(line => line.message));
    }

    static IEnumerable<string?> Titles(ReceivedRequest upload) =>
        RecordJson
            .FromJson<Batch>(SupportDesk.Field(upload, "json")!)
            .entries.Select(record => record.StringForKey("title"));

    void Connect() => AppSettings.Override("studioAddress", _server.Address);

    /// <summary>
    /// Builds a new list on each call, so a polled condition sees requests that arrived since the
    /// last look.
    /// </summary>
    List<ReceivedRequest> Sent(string path) => [.. _server.Requests.Where(request => request.Path == path)];

    sealed class Batch
    {
        public List<BKDictionary> entries = [];
    }
}
