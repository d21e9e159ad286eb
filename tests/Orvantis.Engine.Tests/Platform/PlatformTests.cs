/*
 * Checks the services between the game and its platform: links, the clock, asset folders,
 * preferences, settings and web requests. Most tests share a TestScope whose folder holds the
 * settings file; they write the file first and then restart, as settings are read by the new run.
 * The test of closing instead begins and ends scopes of its own over one folder, to see what one
 * run leaves to the next.
 */
namespace Orvantis.Engine.Tests;

public sealed class PlatformTests : IDisposable
{
    readonly TestScope _app = new();

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("mailto:someone@example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void Only_web_and_mail_links_reach_the_system(string address, bool opens)
    {
        Assert.Equal(opens, Links.Open(address));
        // The count shows that a refused address was not passed on, whatever Open returned.
        Assert.Equal(opens ? 1 : 0, _app.Services.OpenedLinks.Count);
    }

    [Fact]
    public void A_held_clock_stands_still_on_its_own_thread_only_and_runs_on_when_let_go()
    {
        var start = Clock.UtcNow;
        using (Clock.HoldStill())
        {
            _app.Time.Advance(TimeSpan.FromSeconds(3));
            // Holds nest: leaving the inner one must not let the clock go, so this thread still
            // reads the start after 3 + 1 = 4 seconds have passed.
            using (Clock.HoldStill())
                _app.Time.Advance(TimeSpan.FromSeconds(1));
            Assert.Equal(start, Clock.UtcNow);
            Assert.Equal(start.AddSeconds(4), OnAnotherThread(() => Clock.UtcNow));
        }
        Assert.Equal(start.AddSeconds(4), Clock.UtcNow);

        // A task may run on this very thread, which reads the held moment; a thread of its own cannot.
        static T OnAnotherThread<T>(Func<T> read)
        {
            T? value = default;
            var thread = new Thread(() => value = read());
            thread.Start();
            thread.Join();
            return value!;
        }
    }

    [Fact]
    public void Assets_are_found_beside_the_program_in_its_bundle_or_in_its_checkout_and_nowhere_else()
    {
        var top = _app.Folder;
        var program = Directory.CreateDirectory(Path.Combine(top, "checkout", "artifacts", "bin", "game")).FullName;
        // A folder named assets above the checkout is a decoy: a search that climbed too far would
        // find it.
        Directory.CreateDirectory(Path.Combine(top, "assets"));
        Assert.Null(Assets.Locate(program));

        Directory.CreateDirectory(Path.Combine(top, "checkout", "assets"));
        // The solution file marks the folder as a checkout, so its assets now count for a program
        // deep inside it.
        File.WriteAllText(Path.Combine(top, "checkout", "Orvantis.slnx"), "");
        Assert.Equal(Path.Combine(top, "checkout", "assets"), Assets.Locate(program));

        // With both folders present, the one beside the program wins over the checkout's.
        Directory.CreateDirectory(Path.Combine(program, "assets"));
        Assert.Equal(Path.Combine(program, "assets"), Assets.Locate(program));

        // In a bundle the program runs from Contents/MacOS and its assets lie in
        // Contents/Resources. The bundle is inside the checkout, so its own assets must win here
        // as well.
        var bundle = Path.Combine(top, "checkout", "artifacts", "Orvantis.app", "Contents");
        var inBundle = Directory.CreateDirectory(Path.Combine(bundle, "MacOS")).FullName;
        Directory.CreateDirectory(Path.Combine(bundle, "Resources", "assets"));
        Assert.Equal(Path.Combine(bundle, "Resources", "assets"), Assets.Locate(inBundle));
    }

    [Fact]
    public void Preferences_outlive_a_restart_and_broken_settings_give_the_defaults()
    {
        Prefs.SetInt("day", 4);
        // The text ends in the middle of a value. The preference set before it must survive, and
        // the broken file must give a null address and a reported problem, not an exception.
        File.WriteAllText(Path.Combine(_app.Folder, AppSettings.FileName), """{ "studioAddress": """);
        _app.Restart();

        Assert.Equal(4, Prefs.GetInt("day"));
        Assert.Null(AppSettings.GetAddress("studioAddress"));
        Assert.NotNull(AppSettings.Problem);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_settings_file_past_any_real_size_is_refused_unread(int bytesPastLimit, bool read)
    {
        var start = """{ "studioAddress": "https://example.org", "notes": " """;
        // The 3 stands for the closing quote, space and brace. As all characters are single bytes,
        // the file has exactly MostBytes with 0 added, and one byte too many with 1.
        var padding = new string('x', (int)AppSettings.MostBytes - start.Length - 3 + bytesPastLimit);
        File.WriteAllText(Path.Combine(_app.Folder, AppSettings.FileName), $"{start}{padding}\" }}");
        _app.Restart();

        Assert.Equal(read ? "https://example.org" : null, AppSettings.GetAddress("studioAddress"));
        Assert.Equal(read, AppSettings.Problem is null);
    }

    [Fact]
    public void A_number_reads_the_same_from_the_file_and_from_code()
    {
        File.WriteAllText(Path.Combine(_app.Folder, AppSettings.FileName), """{ "a": 120, "b": 2.5, "c": "7" }""");
        _app.Restart();
        AppSettings.Override("d", 120);
        AppSettings.Override("e", 2.5f);
        AppSettings.Override("f", long.MaxValue);

        // The string "7" does not count as a number, so c gives the fallback of -1.
        Assert.Equal(
            [120, 2.5, -1, 120, 2.5, long.MaxValue],
            new[] { "a", "b", "c", "d", "e", "f" }.Select(name => AppSettings.GetNumber(name, -1))
        );
    }

    [Fact]
    public void A_preference_set_while_the_app_closes_is_kept_and_never_written_over_the_next_run()
    {
        var folder = Directory.CreateTempSubdirectory("orvantis-").FullName;
        var closing = AppScope.Begin(TimeProvider.System, folder);
        Prefs.SetInt("day", 4);
        closing.Dispose();
        // Makes the ended scope current again, so that the next preference is set through a run
        // that has already closed.
        closing.Activate();
        Prefs.SetInt("left", 1);

        using (var next = AppScope.Begin(TimeProvider.System, folder))
        {
            Assert.Equal((4, 1), (Prefs.GetInt("day"), Prefs.GetInt("left")));
            Prefs.SetInt("day", 5);
        }
        // A third run reads 5, so nothing the first one still held was written over what the
        // second had saved.
        using var third = AppScope.Begin(TimeProvider.System, folder);
        Assert.Equal(5, Prefs.GetInt("day"));
        // The test's own scope has to be current again before Dispose ends it.
        _app.Activate();
    }

    [Fact]
    public async Task A_request_that_fails_or_stalls_comes_back_as_a_reply()
    {
        // Never set, so a request for the slow path is held for up to 5 seconds, far beyond the 50
        // milliseconds that the client waits.
        using var never = new ManualResetEventSlim();
        using var server = new LoopbackServer(request =>
            request.Path == "/slow" && never.Wait(5000) ? "" : new ServerReply("no", 503)
        );

        var refused = await Http.Get(server.Address + "/busy");
        var stalled = await Http.Get(server.Address + "/slow", TimeSpan.FromMilliseconds(50));

        // An answer of failure keeps its status and text, while a stalled request has no status to
        // give and reports 0.
        Assert.Equal((false, 503, "no"), (refused.Ok, refused.Status, refused.Text));
        Assert.Equal((false, 0), (stalled.Ok, stalled.Status));
    }
}
