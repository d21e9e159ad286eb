using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Reflection;
using Orvantis.Desktop.Windowing;

namespace Orvantis.Dev.Packaging;

/// <summary>
/// Makes the downloads: a self-contained build of the game for each system, with its assets, fonts and licences, in
/// the form that the system's players expect. Each system is built and laid out in folders of its own.
/// </summary>
internal sealed class PackageCommand : IDevCommand
{
    public const string Product = "Orvantis";

    static readonly TimeSpan PublishLimit = TimeSpan.FromMinutes(20);

    static readonly string[] Systems = ["linux-x64", "win-x64", "osx-arm64", "osx-x64"];

    public string Name => "package";
    public string Usage => $"[SYSTEM...]  make a package to download for each of {string.Join(", ", Systems)}";

    public static string Version =>
        typeof(GameWindow).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    static string Output => Path.Combine(Repository.Root, "artifacts", "package");

    public int Run(string[] args)
    {
        var chosen = args.Length > 0 ? args : Systems;
        if (chosen.Except(Systems).ToList() is [_, ..] unknown)
        {
            Console.Error.WriteLine($"No such system: {string.Join(", ", unknown)}. usage: ./dev {Name} {Usage}");
            return 2;
        }
        var icons = Icons.Write(Path.Combine(Output, "icons"));
        foreach (var system in chosen)
        {
            var folder = Path.Combine(Output, system);
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
            var package = system switch
            {
                "win-x64" => PackWindows(system, folder, icons),
                _ when system.StartsWith("osx", StringComparison.Ordinal) => PackMacOS(system, folder, icons),
                _ => PackLinux(system, folder, icons),
            };
            if (package is null)
                return 1;
            Console.WriteLine($"{system} {package} {new FileInfo(package).Length / (1 << 20)} MiB");
        }
        return 0;
    }

    static string? PackLinux(string system, string folder, Icons icons)
    {
        var game = Path.Combine(folder, Product);
        if (!Publish(system, game, icons))
            return null;
        Licences.Write(Path.Combine(game, Licences.Folder), Path.Combine(game, Product + ".deps.json"));
        File.Copy(icons.Png, Path.Combine(game, Product + ".png"));
        File.WriteAllText(Path.Combine(game, Product + ".desktop"), DesktopEntry.InFolder);
        File.WriteAllText(Path.Combine(game, "add-to-menu.sh"), DesktopEntry.MenuScript);
        File.WriteAllText(Path.Combine(game, ReadmeName), Readme.Linux);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(Path.Combine(game, "add-to-menu.sh"), Executable);
        var package = Path.Combine(folder, $"{Product}-{Version}-{system}.tar.gz");
        using (var file = File.Create(package))
        using (var gzip = new GZipStream(file, CompressionLevel.Optimal))
            TarFile.CreateFromDirectory(game, gzip, includeBaseDirectory: true);
        return package;
    }

    static string? PackWindows(string system, string folder, Icons icons)
    {
        var game = Path.Combine(folder, Product);
        if (!Publish(system, game, icons))
            return null;
        Licences.Write(Path.Combine(game, Licences.Folder), Path.Combine(game, Product + ".deps.json"));
        WindowsVersion.NameTheProgram(Path.Combine(game, Product + ".exe"));
        File.WriteAllText(Path.Combine(game, ReadmeName), Readme.Windows.ReplaceLineEndings("\r\n"));
        return Zip(game, Path.Combine(folder, $"{Product}-{Version}-{system}.zip"), includeFolder: true);
    }

    static string? PackMacOS(string system, string folder, Icons icons)
    {
        var top = Path.Combine(folder, "download");
        if (!Publish(system, Path.Combine(top, Product + ".app", "Contents", "MacOS"), icons))
            return null;
        LayOutBundle(top, system, icons.Icns);
        return Zip(top, Path.Combine(folder, $"{Product}-{Version}-{system}.zip"), includeFolder: false);
    }

    /// <summary>
    /// Turns a game published into the MacOS folder of a bundle into the bundle: code stays in MacOS, everything else
    /// goes to Resources, as signing asks, and each universal library keeps only the half for this system. The
    /// download holds the bundle and a short text beside it.
    /// </summary>
    internal static void LayOutBundle(string top, string system, string icns, string? packageCache = null)
    {
        var contents = Path.Combine(top, Product + ".app", "Contents");
        var program = Path.Combine(contents, "MacOS");
        var resources = Path.Combine(contents, Assets.BundleResources);
        Directory.CreateDirectory(resources);
        Directory.Move(Path.Combine(program, "assets"), Path.Combine(resources, "assets"));
        Licences.Write(
            Path.Combine(resources, Licences.Folder),
            Path.Combine(program, Product + ".deps.json"),
            packageCache
        );
        File.Copy(icns, Path.Combine(resources, Product + ".icns"));
        foreach (var file in Directory.GetFiles(program))
            MachO.Thin(file, system);
        // The bundle asks for the newest system that any of its parts needs, so an older Mac refuses it plainly.
        var oldest = Directory.GetFiles(program).Select(MachO.OldestSystem).OfType<Version>().Max() ?? new(12, 0);
        File.WriteAllText(Path.Combine(contents, "Info.plist"), InfoPlist(oldest));
        File.WriteAllText(Path.Combine(contents, "PkgInfo"), "APPL????");
        File.WriteAllText(Path.Combine(top, ReadmeName), Readme.MacOS(oldest));
    }

    const string ReadmeName = "README.txt";

    // Files that only a debugger or an editor reads.
    static readonly string[] DebuggerOnly =
    [
        "createdump",
        "createdump.exe",
        "libmscordbi.so",
        "libmscordbi.dylib",
        "mscordbi.dll",
        "libmscordaccore.so",
        "libmscordaccore.dylib",
        "mscordaccore.dll",
    ];

    /// <summary>The program, its runtime and its assets, with nothing that only a debugger or an editor reads.</summary>
    static bool Publish(string system, string destination, Icons icons)
    {
        var publish = new ProcessStartInfo(
            "dotnet",
            [
                "publish",
                Path.Combine(Repository.Root, "src", "Orvantis.Desktop"),
                "-c",
                "Release",
                "-r",
                system,
                "--self-contained",
                "-o",
                destination,
                "-v",
                "quiet",
                "-clp:NoSummary",
                $"-p:ArtifactsPivots=package_{system}",
                $"-p:ApplicationIcon={icons.Ico}",
            ]
        );
        using (var process = Process.Start(publish)!)
        {
            if (!process.WaitForExit(PublishLimit))
            {
                process.Kill(entireProcessTree: true);
                return false;
            }
            if (process.ExitCode != 0)
                return false;
        }
        LeaveOutWhatPlayersNeverRun(destination);
        return true;
    }

    internal static void LeaveOutWhatPlayersNeverRun(string published)
    {
        foreach (var file in Directory.GetFiles(published))
        {
            var name = Path.GetFileName(file);
            var stem = Path.GetFileNameWithoutExtension(file);
            var leaveOut = Path.GetExtension(file) switch
            {
                // Only the game's own symbols stay: they put file and line in a report of a fault.
                ".pdb" => !name.StartsWith(Product + ".", StringComparison.Ordinal),
                ".dbg" or ".dwarf" => true,
                // Documentation of a library, for an editor.
                ".xml" => File.Exists(Path.Combine(published, stem + ".dll")),
                _ => DebuggerOnly.Contains(name)
                    || name.StartsWith("mscordaccore_", StringComparison.Ordinal)
                    || name.StartsWith("Microsoft.DiaSymReader.Native.", StringComparison.Ordinal),
            };
            if (leaveOut)
                File.Delete(file);
        }
        foreach (var symbols in Directory.GetDirectories(published, "*.dSYM"))
            Directory.Delete(symbols, recursive: true);
    }

    // Unix permissions go into the archive with each file, so the programs stay runnable once unpacked.
    static string Zip(string folder, string package, bool includeFolder)
    {
        ZipFile.CreateFromDirectory(folder, package, CompressionLevel.Optimal, includeBaseDirectory: includeFolder);
        return package;
    }

    const UnixFileMode Executable =
        UnixFileMode.UserRead
        | UnixFileMode.UserWrite
        | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead
        | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead
        | UnixFileMode.OtherExecute;

    static string InfoPlist(Version oldestSystem) =>
        $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
              <key>CFBundleDevelopmentRegion</key><string>en</string>
              <key>CFBundleDisplayName</key><string>{Product}</string>
              <key>CFBundleExecutable</key><string>{Product}</string>
              <key>CFBundleIconFile</key><string>{Product}</string>
              <key>CFBundleIdentifier</key><string>org.orvantis.game</string>
              <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
              <key>CFBundleName</key><string>{Product}</string>
              <key>CFBundlePackageType</key><string>APPL</string>
              <key>CFBundleShortVersionString</key><string>{Version}</string>
              <key>CFBundleVersion</key><string>{Version}</string>
              <key>LSApplicationCategoryType</key><string>public.app-category.simulation-games</string>
              <key>LSMinimumSystemVersion</key><string>{oldestSystem}</string>
              <key>NSHighResolutionCapable</key><true/>
            </dict>
            </plist>

            """;
}
