using System.Globalization;
using Orvantis.Desktop.Services;
using Orvantis.Desktop.Windowing;

namespace Orvantis.Desktop;

/// <summary>Takes the program from its command line to a running window, and shuts it down in order.</summary>
public static class Launcher
{
    const string IconSprite = "AppIcon";
    const string ShowRequestFile = "show.request";

    /// <param name="startApp">Builds the app, once the window and the sound are there.</param>
    /// <returns>The process's exit code.</returns>
    /// <param name="alert">Shows a message in a window; by default, one of the system's.</param>
    public static int Run(string[] args, Action startApp, Action<string>? alert = null)
    {
        alert ??= message => Alert.Show(GameWindow.Title, message);
        if (LaunchOptions.Parse(args) is not { } options)
            return Fail(LaunchOptions.Usage, 2);
        if (options.AskedForHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (!Assets.Exist)
            return Fail(Assets.MissingMessage, alert: alert);
        try
        {
            Directory.CreateDirectory(options.DataFolder);
            using var claim = ClaimFolder(options.DataFolder);
            if (claim is null)
            {
                AskToBeShown(options.DataFolder);
                return Fail($"{GameWindow.Title} is already running with the data folder {options.DataFolder}.");
            }
            Play(options, startApp);
            return 0;
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            return Fail($"{GameWindow.Title} cannot run: {exception.Message}", alert: alert);
        }
    }

    /// <summary>
    /// Null when another copy holds the folder. The system lets go of the lock however the holder ends, and a copy that
    /// quits in order takes the file with it; one left by a crash is taken over by the next copy.
    /// </summary>
    internal static FileStream? ClaimFolder(string folder)
    {
        var path = Path.Combine(folder, "running.lock");
        try
        {
            return new FileStream(
                path,
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None,
                bufferSize: 1,
                FileOptions.DeleteOnClose
            );
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    /// <summary>Asks the copy that holds the folder to bring its window forward.</summary>
    internal static void AskToBeShown(string folder) =>
        File.WriteAllText(
            Path.Combine(folder, ShowRequestFile),
            Environment.ProcessId.ToString(CultureInfo.InvariantCulture)
        );

    /// <summary>Calls back, on another thread, whenever a second copy on the folder asks to see this one.</summary>
    internal static FileSystemWatcher WatchForShowRequests(string folder, Action show)
    {
        var watcher = new FileSystemWatcher(folder, ShowRequestFile)
        {
            NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.FileName,
        };
        watcher.Changed += (_, _) => show();
        watcher.Created += (_, _) => show();
        watcher.EnableRaisingEvents = true;
        return watcher;
    }

    static void Play(LaunchOptions options, Action startApp)
    {
        using var app = AppScope.Begin(TimeProvider.System, options.DataFolder);
        Log.Listen(LogLevel.Warning, Console.Error.WriteLine);
        foreach (var argument in options.Unknown)
            Log.Warning($"The argument \"{argument}\" means nothing to the game, which starts without it.");
        new Thread(PrepareSprites) { IsBackground = true, Name = "Sprites" }.Start();
        // The first reads of the app record and the newest game would otherwise learn their types while the player waits.
        new Thread(() => Log.Guard(() => RecordJson.Prepare(typeof(OVData), typeof(OVSavedGame))))
        {
            IsBackground = true,
            Name = "Records",
        }.Start();
        // The icon is drawn while the window opens, and set at the start of the first frame after it is ready.
        var icon = Task.Run(() =>
            Sprite.Exists(IconSprite)
                ? Sprite.Load(IconSprite)!.ToPixels(GameWindow.IconSide, GameWindow.IconSide)
                : null
        );

        using var window = new GameWindow(options.Width, options.Height, forPlay: true);
        using var showRequests = WatchForShowRequests(options.DataFolder, window.AskToComeForward);
        icon.ContinueWith(
            drawn =>
            {
                if (drawn.FinishedResult() is { } picture)
                    MainThread.Post(() => window.SetIcon(picture));
            },
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default
        );
        AppScope.Set<ILinkOpener>(new SystemLinkOpener());
        AppScope.Set<IReachability>(new AlwaysReachable());
        AppScope.Set<IGameServices>(new LocalGameServices());
        AppScope.Set<IGallery>(new PicturesFolder());
        AppScope.Set<IReminderService>(new DesktopNotifier());
        DailyGiftCampaign.Start();
        FolderCloudService.Install();
        if (Speakers.Open() is { } speakers)
            AppScope.Set<IAudioDevice>(speakers);
        startApp();
        new GameLoop(window).Run();
    }

    static void PrepareSprites()
    {
        foreach (var name in Sprite.Names)
            Sprite.Load(name)?.Prepare();
    }

    static int Fail(string message, int exitCode = 1, Action<string>? alert = null)
    {
        Console.Error.WriteLine(message);
        alert?.Invoke(message);
        return exitCode;
    }
}
