/*
 * Checks the supporting parts of the SDK: web requests, the server clock, main-thread and
 * background work, line files, stored ids and gzip. The request tests talk to a LoopbackServer
 * whose reply status is taken from the path, and the "old" and "new" request classes are held to
 * the same results. Work that finishes later is driven by TestScope, where Advance moves a frame
 * and WaitFor keeps going until a condition holds. Handlers write to plain lists, which are
 * compared afterwards.
 */
using System.Collections;
using System.Globalization;

namespace Orvantis.Sdk.Tests.Foundation;

public sealed class PlumbingTests : IDisposable
{
    readonly TestScope _app = new();
    readonly LoopbackServer _server;

    /// <summary>
    /// Answer is an instance method, which a field initializer may not refer to, so the server is
    /// made here.
    /// </summary>
    public PlumbingTests() => _server = new(Answer);

    public void Dispose()
    {
        _server.Dispose();
        _app.Dispose();
    }

    // The path names the status of the reply, and every reply tells a server time 600 ms ahead.
    ServerReply Answer(ReceivedRequest request) =>
        new($"body of {request.Path}", int.Parse(request.Path.Trim('/'), CultureInfo.InvariantCulture));

    /// <summary>
    /// The pair 399 and 400 marks the border from both sides: the first is still a success, the
    /// second a failure.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(302, true)]
    [InlineData(399, true)]
    [InlineData(400, false)]
    [InlineData(503, false)]
    public void Any_answer_below_400_is_a_success_on_both_roads(int status, bool succeeds)
    {
        List<string> heard = [];
        // Expected once for a success and not at all for a failure, although two requests are
        // sent.
        ApiRequest.ApiTechResult += (url, _) => heard.Add("tech " + new Uri(url).AbsolutePath);
        ApiRequest
            .Get($"{_server.Address}/{status}")
            .OnTrue(_ => heard.Add("new true"))
            .OnFalse(error => heard.Add($"new false {error.Code}"));
        var old = Routine.Start(
            ApiRequestDEPRECATED.Get(
                $"{_server.Address}/{status}",
                _ => heard.Add("old true"),
                (_, code) => heard.Add($"old false {code}")
            )
        );
        // "tech" lines are left out of the count, so the wait ends only when both requests have
        // given their own answer and the old routine has finished.
        _app.WaitFor(() =>
            heard.Count(line => !line.StartsWith("tech", StringComparison.Ordinal)) == 2 && !old.IsRunning
        );

        // The two requests may finish in either order. Ordinal sorting puts "new" before "old"
        // before "tech", as in the expected list.
        heard.Sort(StringComparer.Ordinal);
        Assert.Equal(
            succeeds ? ["new true", "old true", "tech /" + status] : [$"new false {status}", $"old false {status}"],
            heard
        );
        Assert.Equal(
            !succeeds,
            _app.Logged.Any(entry =>
                entry.Message.StartsWith("API GET Request Fail\nError: ", StringComparison.Ordinal)
            )
        );
        Assert.True(ApiRequestDEPRECATED.LastKsResponseTime > 0);
    }

    [Fact]
    public void A_post_without_a_body_still_says_it_is_a_form_on_both_roads()
    {
        // The three bodies are null, two bytes and null again; the content type must be the same
        // for them all, and a null body arrives with length 0.
        ApiRequest.Post($"{_server.Address}/200", null);
        ApiRequest.Post($"{_server.Address}/201", [1, 2]);
        Routine.Start(ApiRequestDEPRECATED.Post($"{_server.Address}/202", null, null, _ => { }, null));
        // Arrival order is not fixed, so the wait is for the count and the lines are sorted before
        // they are compared.
        _app.WaitFor(() => _server.Requests.Count == 3);

        Assert.Equal(
            [
                "/200 application/x-www-form-urlencoded 0",
                "/201 application/x-www-form-urlencoded 2",
                "/202 application/x-www-form-urlencoded 0",
            ],
            _server
                .Requests.Select(request => $"{request.Path} {request.Headers["Content-Type"]} {request.Body.Length}")
                .Order(StringComparer.Ordinal)
        );
    }

    /// <summary>
    /// Leads are in milliseconds. A year of 365 days is 31,536,000,000 ms, so the long ones stand
    /// for 2 years ahead, 4 and 5 years back, and 100 years ahead. NaN means that no difference was
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("600", 600.0, false)]
    [InlineData("-2.5", -2.5, false)]
    [InlineData("letters", double.NaN, false)]
    [InlineData("63072000000", 63_072_000_000.0, false)] // this clock two years behind
    [InlineData("-126144000000", -126_144_000_000.0, false)] // four years ahead, and still after this program
    [InlineData("-157680000000", double.NaN, true)] // a time before this program was made
    [InlineData("3153600000000", double.NaN, true)] // a century on
    public void The_server_clock_is_believed_whenever_it_can_be_the_present(string lead, double expected, bool warned)
    {
        var time = KSTimeKeeper.Instance;
        var now = KSTimeKeeper.Local;
        // A numeric lead becomes a full server time, while "letters" is passed on as it is to test
        // text that is no number. That case is dropped without the warning.
        var answer = double.TryParse(lead, CultureInfo.InvariantCulture, out var ahead)
            ? (now + ahead).ToString(CultureInfo.InvariantCulture)
            : lead;
        time.UpdateTimeDiff(answer);

        // Three decimals are compared because a present time in milliseconds is so large that a
        // double keeps only about that much of the fraction.
        Assert.Equal(expected, time.Diff, 3);
        Assert.Equal(!double.IsNaN(expected), time.ServerTimeReady.Completed);
        Assert.Equal(double.IsNaN(expected) ? double.NaN : 1000 + expected, time.LocalToServer(1000), 3);
        // Without a known difference the whole-number form returns local time unchanged, where the
        // double form gives NaN. Math.Round takes halves to the even neighbour, so a lead of -2.5
        // gives 1000 - 2 = 998.
        Assert.Equal(double.IsNaN(expected) ? 1000 : 1000 + (long)Math.Round(expected), time.LocalToServerInt64(1000));
        Assert.Equal(
            warned,
            _app.Logged.Any(entry => entry.Message.StartsWith("KSTimeKeeper ignored", StringComparison.Ordinal))
        );

        // Setting NaN forgets the server time: readiness is withdrawn, the stored difference is
        // gone and ServerInt64 falls back to the local clock.
        time.Server = double.NaN;
        Assert.Equal((false, false), (time.ServerTimeReady.Completed, Prefs.Has("time_diff")));
        Assert.Equal(KSTimeKeeper.LocalInt64, time.ServerInt64);
        time.Server = now + 600;
        Assert.Equal((true, KSTimeKeeper.LocalInt64 + 600), (time.ServerTimeReady.Completed, time.ServerInt64));
    }

    [Fact]
    public void The_dispatcher_runs_work_from_any_thread_and_what_it_queues_itself_in_the_same_frame()
    {
        var dispatcher = KSMainThreadDispatcher.Instance;
        Assert.Same(dispatcher, KSMainThreadDispatcher.Init());
        List<string> ran = [];
        // Enqueue is called from a pool thread, but the list is touched only when a frame runs the
        // action.
        _ = Task.Run(() => dispatcher.Enqueue(() => ran.Add("from afar")));
        _app.WaitFor(() => ran.Count > 0);

        // The inner action joins the queue behind the routine enqueued next, yet still runs in the
        // same frame. That is why "routine step 1" comes before "queued while draining".
        dispatcher.Enqueue(() =>
        {
            ran.Add("first");
            dispatcher.Enqueue(() => ran.Add("queued while draining"));
        });
        dispatcher.Enqueue(Steps());
        // Enqueuing on the main thread runs nothing by itself; the work waits for the next frame.
        Assert.Equal(["from afar"], ran);
        _app.Advance(0);
        Assert.Equal(["from afar", "first", "routine step 1", "queued while draining"], ran);
        _app.Advance(0);
        Assert.Equal("routine step 2", ran[^1]);

        IEnumerator Steps()
        {
            ran.Add("routine step 1");
            // Yielding null gives up the rest of the frame, so step 2 needs the second Advance.
            yield return null;
            ran.Add("routine step 2");
        }
    }

    [Fact]
    public void A_worker_job_that_fails_still_completes_on_the_main_thread()
    {
        using var worker = new KSBackgroundWorker();
        var mainThread = Environment.CurrentManagedThreadId;
        List<string> done = [];
        var onWorker = false;
        // The exception must neither stop the worker nor swallow the completion: "first" is still
        // added, and the next job still runs.
        worker.ExecuteInBackground(() => throw new InvalidOperationException("broken job"), () => done.Add("first"));
        worker.ExecuteInBackground(
            () => onWorker = worker.IsWorkerThread,
            () => done.Add($"second {Environment.CurrentManagedThreadId == mainThread}")
        );
        // Already on the main thread, so this runs during the call. The two completions wait for a
        // frame, which first comes inside WaitFor, and so "at once" leads the list.
        worker.ExecuteInMainThread(() => done.Add("at once"));
        _app.WaitFor(() => done.Count == 3);

        Assert.Equal(["at once", "first", "second True"], done);
        Assert.True(onWorker);
        Assert.Contains(
            _app.Errors,
            entry => entry.Message.StartsWith("Error running background task: ", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_line_file_is_shared_by_name_and_knows_its_length()
    {
        var lines = KSLineStream.GetStream("lines");
        Assert.Same(lines, KSLineStream.GetStream("lines"));
        Assert.Equal(0, lines.FileLength);

        lines.Write(overwriteAll: false, ["a", "b"]);
        // Each line is stored with a one-character break: "a" and "b" take 2 + 2 = 4.
        Assert.Equal(4, lines.FileLength);
        // Overwriting with no lines empties the file, so both its length and the number of lines
        // read must be 0.
        lines.Write(overwriteAll: true, []);
        List<string>? read = null;
        lines.Read(all => read = all);
        Assert.Equal((0, 0), (lines.FileLength, read!.Count));

        var id = KSLocalData.GetLocalGuidWithKey("sample.guid");
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", id);
        // The id is made on first use and kept under its key; a second call must return the same
        // one, not a new one.
        Assert.Equal(id, KSLocalData.GetLocalGuidWithKey("sample.guid"));
    }

    [Fact]
    public void A_change_that_fails_for_a_reason_other_than_the_disk_holds_up_no_other_file()
    {
        var lines = KSLineStream.GetStream("lines");
        lines.Write(overwriteAll: false, ["b"]);
        // No file system takes such a name, and the refusal is no file error.
        KSLineStream.GetStream("bad\0name").Write(overwriteAll: false, ["a"]);

        // The 2 is "b" and its line break, which shows that the refused write left this file's own
        // change intact.
        Assert.Equal(2, lines.FileLength);
        Assert.Equal(["b"], lines.Read());
        Assert.Single(_app.Errors);
    }

    /// <summary>
    /// Empty text is included because it still packs into a gzip stream with a header, and so must
    /// be recognised and unpacked to "".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Tharsis Colony é ✓")]
    public void Gzip_goes_both_ways_and_is_recognised(string text)
    {
        var packed = KSGZipUtil.Compress(text);
        var file = Path.Combine(_app.Folder, "packed.gz");
        File.WriteAllBytes(file, packed);

        Assert.Equal(text, KSGZipUtil.DecompressAndDecode(packed));
        Assert.Equal(
            text,
            KSGZipUtil.DecodeToString(KSGZipUtil.Decompress(KSGZipUtil.Compress(KSGZipUtil.EncodeString(text))))
        );
        Assert.Equal((true, true), (KSGZipUtil.BufferIsGZipped(packed), KSGZipUtil.FileIsGZipped(file)));
        // A gzip header starts with the bytes 1F 8B, so a lone 1F is too short to count. A missing
        // file answers false instead of throwing.
        Assert.Equal(
            (false, false, false),
            (
                KSGZipUtil.BufferIsGZipped([0x1F]),
                KSGZipUtil.FileIsGZipped(file + ".missing"),
                KSGZipUtil.BufferIsGZipped(KSGZipUtil.EncodeString(text + "{}"))
            )
        );
        Assert.ThrowsAny<InvalidDataException>(() => KSGZipUtil.Decompress(KSGZipUtil.EncodeString("plain text")));
    }
}
