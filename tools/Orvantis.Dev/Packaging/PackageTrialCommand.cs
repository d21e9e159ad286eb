using System.Diagnostics;
using System.Formats.Tar;
using System.Globalization;
using System.IO.Compression;

namespace Orvantis.Dev.Packaging;

/// <summary>
/// Unpacks a download in an empty folder away from the checkout and plays it as a player would: the Windows one
/// under Wine, the Linux one as it is. First as a new player's first start, with nothing set up and the data folder
/// that the game chooses; then with a game in progress. Each time it must draw its window, take a minute of clicks,
/// scrolls and keys, keep saving, and end cleanly when its window is closed.
/// </summary>
internal sealed class PackageTrialCommand : IDevCommand
{
    static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(3);
    static readonly TimeSpan CloseLimit = TimeSpan.FromMinutes(1);
    static readonly TimeSpan PlayBetweenLooks = TimeSpan.FromSeconds(0.25);

    static string WinePrefix =>
        Path.Combine(
            Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache
                ? cache
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache"),
            "orvantis-wine"
        );

    public string Name => "wine";
    public string Usage =>
        "[--linux] [--seconds N] [--screenshot FILE.png]  play the Windows download under Wine (or the Linux one) for a minute";

    public int Run(string[] args)
    {
        var (linux, seconds, screenshot) = (false, 60.0, (string?)null);
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--linux":
                    linux = true;
                    break;
                case "--seconds" when i + 1 < args.Length:
                    seconds = double.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = Path.GetFullPath(args[++i]);
                    break;
                default:
                    Console.Error.WriteLine($"usage: ./dev {Name} {Usage}");
                    return 2;
            }
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("There is no display to play on.");
            return 1;
        }

        var system = linux ? "linux-x64" : "win-x64";
        var package = Download(system);
        if (package is null)
            return 1;
        var place = Directory.CreateTempSubdirectory("orvantis-download-").FullName;
        var home = Directory.CreateTempSubdirectory("orvantis-first-start-").FullName;
        var data = OwnProcess.Install(() => Worlds.MarsWithCity("Ares"));
        try
        {
            var program = Unpack(package, place);
            // A new player's first start: nothing is set up, and the game chooses its own data folder.
            var failure = Play(FirstStart(program, home), seconds, screenshot: null);
            Console.WriteLine(failure is null ? $"{system} first start: passed" : $"{system} first start: {failure}");
            if (failure is null)
            {
                failure = Play(GameInProgress(program, data), seconds, screenshot);
                Console.WriteLine(
                    failure is null ? $"{system} played for {seconds:0} s: passed" : $"{system}: {failure}"
                );
            }
            return failure is null ? 0 : 1;
        }
        finally
        {
            Directory.Delete(place, recursive: true);
            Directory.Delete(home, recursive: true);
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>How the program is started, and where it will keep its saves.</summary>
    sealed record Start(ProcessStartInfo Process, Func<string?> DataFolder, bool IsFirst);

    static ProcessStartInfo Command(string program)
    {
        var underWine = program.EndsWith(".exe", StringComparison.Ordinal);
        var start = new ProcessStartInfo(underWine ? "wine" : program)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        if (underWine)
        {
            start.ArgumentList.Add(program);
            start.Environment["WINEDEBUG"] = "-all";
        }
        return start;
    }

    // Under Wine, a prefix made for this start alone, so the game finds %LOCALAPPDATA% as a new Windows user's; on
    // Linux, an empty home for the standard data folder.
    static Start FirstStart(string program, string home)
    {
        var start = Command(program);
        if (program.EndsWith(".exe", StringComparison.Ordinal))
        {
            start.Environment["WINEPREFIX"] = home;
            return new Start(start, () => InWinePrefix(home), IsFirst: true);
        }
        start.Environment["HOME"] = home;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, ".local", "share");
        return new Start(start, () => Path.Combine(home, ".local", "share", PackageCommand.Product), IsFirst: true);
    }

    static string? InWinePrefix(string prefix) =>
        Directory.Exists(Path.Combine(prefix, "drive_c", "users"))
            ? Directory
                .GetDirectories(Path.Combine(prefix, "drive_c", "users"))
                .Select(user => Path.Combine(user, "AppData", "Local", PackageCommand.Product))
                .FirstOrDefault(Directory.Exists)
            : null;

    static Start GameInProgress(string program, string data)
    {
        var start = Command(program);
        var underWine = program.EndsWith(".exe", StringComparison.Ordinal);
        // Out of the checkout: the prefix links to the whole file system, which the format check would walk.
        if (underWine)
            start.Environment["WINEPREFIX"] = WinePrefix;
        foreach (var argument in new[] { "--data", underWine ? "Z:" + data : data, "--size", "1280x720" })
            start.ArgumentList.Add(argument);
        return new Start(start, () => data, IsFirst: false);
    }

    /// <summary>The package made from this checkout, made now if there is none.</summary>
    static string? Download(string system)
    {
        var folder = Path.Combine(Repository.Root, "artifacts", "package", system);
        var found = Directory.Exists(folder) ? Directory.GetFiles(folder, PackageCommand.Product + "-*") : [];
        if (found.Length == 0 && new PackageCommand().Run([system]) != 0)
            return null;
        return Directory.GetFiles(folder, PackageCommand.Product + "-*").Single();
    }

    static string Unpack(string package, string place)
    {
        if (package.EndsWith(".zip", StringComparison.Ordinal))
        {
            ZipFile.ExtractToDirectory(package, place);
            return Path.Combine(place, PackageCommand.Product, PackageCommand.Product + ".exe");
        }
        using (var file = File.OpenRead(package))
        using (var gzip = new GZipStream(file, CompressionMode.Decompress))
            TarFile.ExtractToDirectory(gzip, place, overwriteFiles: false);
        return Path.Combine(place, PackageCommand.Product, PackageCommand.Product);
    }

    static string? Play(Start how, double seconds, string? screenshot)
    {
        using var game = Process.Start(how.Process)!;
        var said = new List<string>();
        game.OutputDataReceived += (_, line) => Note(line.Data);
        game.ErrorDataReceived += (_, line) => Note(line.Data);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            var window = X11.WaitForWindow(PackageCommand.Product, StartLimit, () => game.HasExited);
            if (window == 0)
                return Failed("its window never opened");
            if (!Drew(window, () => game.HasExited))
                return Failed("its window stayed black");

            var savedAtStart = LastSave(how.DataFolder());
            var random = new Random(1);
            for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds; )
            {
                if (game.HasExited)
                    return Failed($"it stopped after {watch.Elapsed.TotalSeconds:0} s of play");
                PlayAMoment(window, random);
                Thread.Sleep(PlayBetweenLooks);
            }
            if (screenshot is not null)
                X11.SaveScreenshot(screenshot);
            var folder = how.DataFolder();
            if (folder is null || !File.Exists(Path.Combine(folder, "SavedData", "data.dat")))
                return Failed($"it kept nothing in its data folder ({folder ?? "none was made"})");
            if (!how.IsFirst && LastSave(folder) <= savedAtStart)
                return Failed("it saved nothing while it was played");

            X11.AskToClose(window);
            if (!game.WaitForExit(CloseLimit))
                return Failed("it did not end when its window was closed");
            return game.ExitCode == 0 ? null : Failed($"it ended with the code {game.ExitCode}");
        }
        finally
        {
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
        }

        void Note(string? line)
        {
            if (line is not null)
                lock (said)
                    said.Add(line);
        }

        string Failed(string what)
        {
            lock (said)
                return $"{what}. It said:\n{string.Join('\n', said.TakeLast(40))}";
        }
    }

    // Clicks mostly near the middle where the controls are, turns the wheel now and then, and sometimes goes back.
    static void PlayAMoment(nint window, Random random)
    {
        var (x, y) = (random.Next(40, 1240), random.Next(40, 680));
        var action = random.Next(10) switch
        {
            < 6 => $"mousemove --window {window} {x} {y} click 1",
            < 8 => $"mousemove --window {window} {x} {y} click --repeat 3 --delay 20 {random.Next(4, 6)}",
            < 9 => $"mousemove --window {window} {x} {y} mousedown 1 mousemove_relative 40 25 mouseup 1",
            _ => $"key --window {window} Escape",
        };
        X11.Do(action);
    }

    // The main screen is mostly stars and planet; a window that only opened is black.
    static bool Drew(nint window, Func<bool> givenUp)
    {
        const double leastLitShare = 0.05;
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < StartLimit && !givenUp(); Thread.Sleep(250))
            if (X11.LitShare(window) > leastLitShare)
                return true;
        return false;
    }

    static DateTime LastSave(string? data) =>
        data is null || !Directory.Exists(Path.Combine(data, "SavedData"))
            ? DateTime.MinValue
            : Directory
                .EnumerateFiles(Path.Combine(data, "SavedData"), "*.dat")
                .Select(File.GetLastWriteTimeUtc)
                .DefaultIfEmpty(DateTime.MinValue)
                .Max();
}
