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
        File.Copy(icons.Png, Path.Combine(game, Product + ".png"));
        File.WriteAllText(Path.Combine(game, Product + ".desktop"), DesktopEntry);
        File.WriteAllText(Path.Combine(game, "add-to-menu.sh"), MenuScript);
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
        return Zip(game, Path.Combine(folder, $"{Product}-{Version}-{system}.zip"));
    }

    static string? PackMacOS(string system, string folder, Icons icons)
    {
        var bundle = Path.Combine(folder, Product + ".app");
        var contents = Path.Combine(bundle, "Contents");
        if (!Publish(system, Path.Combine(contents, "MacOS"), icons))
            return null;
        Directory.CreateDirectory(Path.Combine(contents, "Resources"));
        File.Copy(icons.Icns, Path.Combine(contents, "Resources", Product + ".icns"));
        // The bundle asks for the newest system that any of its parts needs, so an older Mac refuses it plainly.
        var oldest = Directory
            .GetFiles(Path.Combine(contents, "MacOS"))
            .Select(MachO.OldestSystem)
            .OfType<Version>()
            .Max();
        File.WriteAllText(Path.Combine(contents, "Info.plist"), InfoPlist(oldest ?? new Version(12, 0)));
        File.WriteAllText(Path.Combine(contents, "PkgInfo"), "APPL????");
        return Zip(bundle, Path.Combine(folder, $"{Product}-{Version}-{system}.zip"));
    }

    /// <summary>The program, its runtime and its assets, with nothing that only a debugger reads.</summary>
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

        // Only the game's own symbols stay: they put file and line in a report of a fault.
        foreach (var symbols in Directory.GetFiles(destination, "*.pdb"))
        {
            if (!Path.GetFileName(symbols).StartsWith(Product + ".", StringComparison.Ordinal))
                File.Delete(symbols);
        }
        foreach (
            var symbols in Directory.GetFiles(destination, "*.dbg").Concat(Directory.GetFiles(destination, "*.dwarf"))
        )
            File.Delete(symbols);
        foreach (var symbols in Directory.GetDirectories(destination, "*.dSYM"))
            Directory.Delete(symbols, recursive: true);

        Licences.Write(destination, Path.Combine(destination, "Orvantis.Desktop.deps.json"));
        var extension = system.StartsWith("win", StringComparison.Ordinal) ? ".exe" : "";
        File.Move(
            Path.Combine(destination, "Orvantis.Desktop" + extension),
            Path.Combine(destination, Product + extension)
        );
        return true;
    }

    // Unix permissions go into the archive with each file, so the programs stay runnable once unpacked.
    static string Zip(string folder, string package)
    {
        ZipFile.CreateFromDirectory(folder, package, CompressionLevel.Optimal, includeBaseDirectory: true);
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

    // A desktop entry may not name its own folder, so this one finds the game beside itself when opened from the
    // folder (its Exec line is escaped once for the file and once for the quotes); add-to-menu.sh writes one with the
    // folder filled in.
    const string DesktopEntry = """
        [Desktop Entry]
        Type=Application
        Name=Orvantis
        Comment=Make a dead world a home
        Exec=sh -c "exec \\"\\$(dirname \\"\\$0\\")/Orvantis\\"" %k
        Icon=applications-games
        Terminal=false
        Categories=Game;StrategyGame;Simulation;
        StartupWMClass=Orvantis

        """;

    const string MenuScript = """
        #!/bin/sh
        # Adds Orvantis, from the folder that this script is in, to the menu of applications.
        set -eu
        folder=$(cd "$(dirname "$0")" && pwd)
        data=${XDG_DATA_HOME:-$HOME/.local/share}
        mkdir -p "$data/applications" "$data/icons/hicolor/256x256/apps"
        cp "$folder/Orvantis.png" "$data/icons/hicolor/256x256/apps/orvantis.png"
        sed -e "s|^Exec=.*|Exec=\"$folder/Orvantis\"|" -e "s|^Icon=.*|Icon=orvantis|" \
            "$folder/Orvantis.desktop" >"$data/applications/orvantis.desktop"
        echo "Orvantis is in the menu of applications."

        """;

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
