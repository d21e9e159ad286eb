/*
 * Checks what goes into a download: icon files, the Linux menu entry, licence texts, the macOS
 * bundle, the pruning of debugging files and the finished Windows package. Most tests lay out a
 * small imitation of the input in a temporary folder, call one packaging step and read the
 * resulting files back. The helpers at the end write just enough of each format for that, namely
 * Mach-O files, a package cache and a dependency list, or undo a format, as CommandLine does for
 * the menu entry. The Windows test differs: it runs the whole package command and writes under the
 * repository's artifacts folder.
 */
using System.Buffers.Binary;
using System.Text;
using Orvantis.Dev;
using Orvantis.Dev.Packaging;
using SkiaSharp;

namespace Orvantis.Desktop.Tests;

public sealed class PackagingTests
{
    [Fact]
    public void The_icon_files_hold_every_size_as_a_picture_that_can_be_read()
    {
        var folder = Directory.CreateTempSubdirectory("orvantis-icons-").FullName;
        try
        {
            var icons = Icons.Write(folder);

            using (var codec = SKCodec.Create(icons.Ico))
                Assert.Equal((256, 256), (codec.Info.Width, codec.Info.Height));
            // Two entries may hold pictures of the same pixel size, so repeated sides are folded
            // before comparing.
            var sides = IcnsPictures(File.ReadAllBytes(icons.Icns)).Select(png => SKBitmap.Decode(png).Width);
            Assert.Equal([16, 32, 64, 128, 256, 512, 1024], sides.Distinct().Order());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Walks an icns file: an 8-byte header whose second half is the total length, then entries
    /// made of a 4-byte type, a 4-byte length and the picture. An entry's length counts its own
    /// 8-byte head, so 108 yields 100 bytes of picture and moves on by 108. A length below 8 makes
    /// the slice throw instead of looping forever. Being an iterator, it checks the total length
    /// only once the caller starts enumerating.
    /// </summary>
    static IEnumerable<byte[]> IcnsPictures(byte[] file)
    {
        Assert.Equal(file.Length, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)));
        for (var at = 8; at < file.Length; )
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4));
            yield return file[(at + 8)..(at + length)];
            at += length;
        }
    }
}

public sealed class DownloadLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees another's files,
    /// and Dispose removes the folder afterwards.
    /// </summary>
    readonly string _folder = Directory.CreateTempSubdirectory("orvantis-download-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_menu_entry_starts_the_game_from_a_folder_of_any_name()
    {
        // Each odd character means something to the shell, to the quoting of a desktop entry or to
        // its percent codes, so one missed escape changes the path that comes out.
        var game = Path.Combine(_folder, "Games & \"more\" 100% $HOME `x` \\ it's");
        Directory.CreateDirectory(game);
        File.WriteAllText(Path.Combine(game, "add-to-menu.sh"), DesktopEntry.MenuScript);
        File.WriteAllText(Path.Combine(game, "Orvantis.png"), "picture");
        File.WriteAllText(Path.Combine(game, "Orvantis.desktop"), DesktopEntry.InFolder);
        var data = Path.Combine(_folder, "data");

        // XDG_DATA_HOME sends the entry into the test folder instead of the real menu of whoever
        // runs the tests.
        Assert.Equal(0, Run("sh", [Path.Combine(game, "add-to-menu.sh")], ("XDG_DATA_HOME", data)).Code);

        var entry = Path.Combine(data, "applications", "orvantis.desktop");
        foreach (var file in new[] { entry, Path.Combine(game, "Orvantis.desktop") })
        {
            var (code, said) = Run("desktop-file-validate", [file]);
            // Even a warning with exit code 0 fails here, since the validator must also print
            // nothing.
            Assert.True(code == 0 && said.Length == 0, said);
        }
        var lines = File.ReadAllLines(entry);
        Assert.Contains("Icon=orvantis", lines);
        // The slice drops the five characters of "Exec=". The rest must decode to exactly one
        // argument, so a space in the folder name that escaped its quotes would show up as a
        // second one.
        Assert.Equal(
            [Path.Combine(game, "Orvantis")],
            CommandLine(lines.Single(line => line.StartsWith("Exec=", StringComparison.Ordinal))[5..])
        );
    }

    [Fact]
    public void A_folder_whose_name_has_a_line_break_is_not_put_in_the_menu()
    {
        var game = Path.Combine(_folder, "two\nlines");
        Directory.CreateDirectory(game);
        File.WriteAllText(Path.Combine(game, "add-to-menu.sh"), DesktopEntry.MenuScript);

        // The data home is the test folder itself, so a menu entry written despite the failure
        // would create "applications" directly below it.
        Assert.NotEqual(0, Run("sh", [Path.Combine(game, "add-to-menu.sh")], ("XDG_DATA_HOME", _folder)).Code);
        Assert.False(Directory.Exists(Path.Combine(_folder, "applications")));
    }

    [Fact]
    public void Every_library_travels_with_its_licence_text_and_one_with_no_known_terms_stops_the_package()
    {
        var cache = Path.Combine(_folder, "packages");
        Package(cache, "Shipped", "1.0", "MIT", copyright: null, licenceFile: true);
        Package(cache, "Bare", "2.0", "MS-PL", copyright: "Copyright © Someone 2026", licenceFile: false);
        Package(cache, "Raylib-cs", "7.0.2", "Zlib", copyright: null, licenceFile: false);
        var dependencies = Dependencies("Shipped/1.0", "Bare/2.0", "Raylib-cs/7.0.2");
        var licences = Path.Combine(_folder, "licences");

        Licences.Write(licences, dependencies, cache);

        Assert.Equal("the package's own", File.ReadAllText(Path.Combine(licences, "Shipped-LICENSE.txt")));
        var bare = File.ReadAllText(Path.Combine(licences, "Bare-LICENSE.txt"));
        Assert.StartsWith("Copyright © Someone 2026", bare);
        Assert.Contains("Microsoft Public License (MS-PL)", bare);
        Assert.Contains(
            "Copyright (c) raylib-cs authors",
            File.ReadAllText(Path.Combine(licences, "Raylib-cs-LICENSE.txt"))
        );
        // The native raylib library gets a text of its own next to that of its C# binding,
        // although only the binding is in the dependency list.
        Assert.Contains("zlib License", File.ReadAllText(Path.Combine(licences, "raylib-LICENSE.txt")));
        Assert.Contains("Bare 2.0: MS-PL", File.ReadAllText(Path.Combine(licences, "README.txt")));

        // Neither a licence file nor a recognised expression is there to fall back on, so writing
        // must throw rather than leave the library out silently.
        Package(cache, "Odd", "3.0", "LicenseRef-Custom", copyright: null, licenceFile: false);
        Assert.Throws<InvalidOperationException>(() =>
            Licences.Write(licences, Dependencies("Shipped/1.0", "Odd/3.0"), cache)
        );
    }

    [Fact]
    public void A_macOS_bundle_keeps_code_in_MacOS_the_rest_in_Resources_and_one_half_of_each_universal_library()
    {
        var top = Path.Combine(_folder, "download");
        var program = Path.Combine(top, "Orvantis.app", "Contents", "MacOS");
        Directory.CreateDirectory(Path.Combine(program, "assets", "text"));
        File.WriteAllText(Path.Combine(program, "assets", "text", "English.json"), "{}");
        // Called without packages, Dependencies writes an empty library list, so the bundle's
        // licence step needs nothing from the cache folder, which does not exist in this test.
        File.Copy(Dependencies(), Path.Combine(program, "Orvantis.deps.json"));
        File.WriteAllText(Path.Combine(program, "Orvantis.runtimeconfig.json"), "{}");
        // The oldest systems differ on purpose: 15.0 for the program, 11.0 and 10.15 for the
        // library's halves. The 15.0 expected in Info.plist and the README can therefore only have
        // come from the program.
        File.WriteAllBytes(Path.Combine(program, "Orvantis"), Thin(new Version(15, 0), 'P'));
        File.WriteAllBytes(
            Path.Combine(program, "libSkiaSharp.dylib"),
            Universal((X64, Thin(new Version(10, 15), 'x')), (Arm64, Thin(new Version(11, 0), 'a')))
        );
        var icns = Path.Combine(_folder, "Orvantis.icns");
        File.WriteAllText(icns, "icon");

        PackageCommand.LayOutBundle(top, "osx-arm64", icns, Path.Combine(_folder, "packages"));

        var contents = Path.Combine(top, "Orvantis.app", "Contents");
        // The assets folder must be gone from here. Ordinal order puts capitals first, which is
        // why "libSkiaSharp.dylib" comes last.
        Assert.Equal(
            ["Orvantis", "Orvantis.deps.json", "Orvantis.runtimeconfig.json", "libSkiaSharp.dylib"],
            Directory.GetFileSystemEntries(program).Select(Path.GetFileName).Order(StringComparer.Ordinal)
        );
        Assert.Equal(
            ["Orvantis.icns", "assets", "licences"],
            Directory
                .GetFileSystemEntries(Path.Combine(contents, "Resources"))
                .Select(Path.GetFileName)
                .Order(StringComparer.Ordinal)
        );
        // Byte equality with a freshly built arm64 part shows that the universal header, its
        // padding and the x64 half are all gone.
        Assert.Equal(Thin(new Version(11, 0), 'a'), File.ReadAllBytes(Path.Combine(program, "libSkiaSharp.dylib")));
        Assert.Contains(
            "<key>LSMinimumSystemVersion</key><string>15.0</string>",
            File.ReadAllText(Path.Combine(contents, "Info.plist"))
        );
        Assert.Contains("macOS 15.0 or later", File.ReadAllText(Path.Combine(top, "README.txt")));
    }

    [Fact]
    public void What_only_a_debugger_or_an_editor_reads_is_left_out()
    {
        // The near misses matter most: the game's own "Orvantis.pdb" stays while "SkiaSharp.pdb"
        // goes, and "notes.xml" stays because no library of that name lies beside it, unlike
        // "SkiaSharp.xml".
        string[] kept =
        [
            "Orvantis.dll",
            "Orvantis.pdb",
            "Orvantis.Game.dll",
            "SkiaSharp.dll",
            "notes.xml",
            "libcoreclr.so",
        ];
        string[] dropped =
        [
            "Orvantis.Game.xml",
            "SkiaSharp.pdb",
            "SkiaSharp.xml",
            "createdump",
            "createdump.exe",
            "libmscordbi.so",
            "libmscordaccore.dylib",
            "mscordaccore_amd64_amd64_10.0.12.dll",
            "Microsoft.DiaSymReader.Native.amd64.dll",
        ];
        // Each file holds its own name as content, so the names alone decide what is removed.
        foreach (var name in kept.Concat(dropped))
            File.WriteAllText(Path.Combine(_folder, name), name);

        PackageCommand.LeaveOutWhatPlayersNeverRun(_folder);

        Assert.Equal(
            kept.Order(StringComparer.Ordinal),
            Directory.GetFiles(_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public void The_Windows_program_names_the_game_in_its_version_information()
    {
        var download = Path.Combine(Repository.Root, "artifacts", "package", "win-x64");
        // Builds the real package, so this test depends on the repository's state and takes far
        // more work than its neighbours.
        Assert.Equal(0, new PackageCommand().Run(["win-x64"]));
        // Single throws unless exactly one zip lies in the folder, so a leftover archive under
        // another name would fail the test too.
        using (var zip = System.IO.Compression.ZipFile.OpenRead(Directory.GetFiles(download, "*.zip").Single()))
        {
            // Separators are normalised so that the names below match whichever slash the archive
            // uses.
            var names = zip.Entries.Select(entry => entry.FullName.Replace('\\', '/')).ToHashSet();
            Assert.Contains("Orvantis/README.txt", names);
            Assert.Contains("Orvantis/licences/raylib-LICENSE.txt", names);
            Assert.DoesNotContain(
                names,
                name =>
                    name.EndsWith("createdump.exe", StringComparison.Ordinal)
                    || name.EndsWith(".xml", StringComparison.Ordinal)
            );
        }
        // Read from the unpacked folder beside the zip, not from the archive itself.
        var program = Path.Combine(download, "Orvantis", "Orvantis.exe");
        Assert.Equal(
            (
                "Orvantis",
                "Orvantis",
                "Orvantis.exe",
                "Orvantis.exe",
                "Copyright © 2026 the makers of Orvantis",
                "1.0.0"
            ),
            (
                WindowsVersion.Read(program, "FileDescription"),
                WindowsVersion.Read(program, "ProductName"),
                WindowsVersion.Read(program, "OriginalFilename"),
                WindowsVersion.Read(program, "InternalName"),
                WindowsVersion.Read(program, "LegalCopyright"),
                WindowsVersion.Read(program, "ProductVersion")
            )
        );
    }

    /// <summary>
    /// Processor types as the entries of a universal file state them; LayOutBundle has to match
    /// them to the runtime name, here "osx-arm64".
    /// </summary>
    const int X64 = 0x01000007;
    const int Arm64 = 0x0100000C;

    // A 64-bit Mach-O header with one build-version command, padded with a letter that tells the parts apart.
    static byte[] Thin(Version oldest, char fill)
    {
        // The header fills bytes 0 to 31 and the version command bytes 32 to 55; the 24 letters
        // start at 64, clear of both. Fields not written below stay zero.
        var file = new byte[64 + 24];
        file.AsSpan(64).Fill((byte)fill);
        BinaryPrimitives.WriteUInt32LittleEndian(file, 0xFEEDFACF);
        // One load command follows the header; its kind goes at 32, its size at 36 and the oldest
        // system at 44.
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(16), 1);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(32), 0x32);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(36), 24);
        // The major number sits above the minor, with the lowest byte left for a patch number:
        // 15.0 becomes 0x000F0000 and 10.15 becomes 0x000A0F00.
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(44), (uint)(oldest.Major << 16 | oldest.Minor << 8));
        return file;
    }

    /// <summary>
    /// Joins thin files into one universal file: a count, one 20-byte entry per part, padding up to
    /// 256, then the parts back to back. These fields are big-endian, unlike those inside the
    /// parts. Two 88-byte parts land at offsets 256 and 344.
    /// </summary>
    static byte[] Universal(params (int Cpu, byte[] Part)[] parts)
    {
        const int align = 256;
        var header = new byte[8 + 20 * parts.Length];
        BinaryPrimitives.WriteUInt32BigEndian(header, 0xCAFEBABE);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)parts.Length);
        var bytes = new List<byte>();
        var offset = align;
        for (var i = 0; i < parts.Length; i++)
        {
            // The fields at 4 and 16 of an entry, processor subtype and alignment, are left zero.
            var at = header.AsSpan(8 + 20 * i);
            BinaryPrimitives.WriteInt32BigEndian(at, parts[i].Cpu);
            BinaryPrimitives.WriteUInt32BigEndian(at[8..], (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(at[12..], (uint)parts[i].Part.Length);
            bytes.AddRange(parts[i].Part);
            offset += parts[i].Part.Length;
        }
        // Offsets count from the start of the file, so the header is padded to exactly the 256
        // bytes the first offset assumes. That leaves room for 12 entries; with more, CopyTo
        // throws.
        var start = new byte[align];
        header.CopyTo(start, 0);
        return [.. start, .. bytes];
    }

    static void Package(string cache, string id, string version, string terms, string? copyright, bool licenceFile)
    {
        var folder = Directory.CreateDirectory(Path.Combine(cache, id.ToLowerInvariant(), version)).FullName;
        var copyrightLine = copyright is null ? "" : $"<copyright>{copyright}</copyright>";
        File.WriteAllText(
            Path.Combine(folder, id.ToLowerInvariant() + ".nuspec"),
            $"""<package><metadata><id>{id}</id><authors>{id.ToLowerInvariant()} authors</authors><license type="expression">{terms}</license>{copyrightLine}</metadata></package>"""
        );
        if (licenceFile)
            File.WriteAllText(Path.Combine(folder, "LICENSE.txt"), "the package's own");
    }

    string Dependencies(params string[] packages)
    {
        // Named by the number of packages, so a second call with the same count in one test
        // overwrites the first file.
        var path = Path.Combine(_folder, $"deps-{packages.Length}.json");
        var libraries = string.Join(",", packages.Select(package => $"\"{package}\": {{ \"type\": \"package\" }}"));
        File.WriteAllText(path, $"{{ \"libraries\": {{ {libraries} }} }}");
        return path;
    }

    /// <summary>
    /// Runs a program to its end and returns its exit code with what it said. For sh only the error
    /// output is returned, for other programs both streams, because desktop-file-validate's
    /// complaints must be caught wherever they are printed. A program that is not installed makes
    /// Start throw.
    /// </summary>
    static (int Code, string Said) Run(
        string program,
        string[] arguments,
        params (string Name, string Value)[] environment
    )
    {
        var start = new System.Diagnostics.ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        using var process = System.Diagnostics.Process.Start(start)!;
        // Both say little, so reading one after the other cannot fill the other's pipe.
        var output = process.StandardOutput.ReadToEnd();
        var said = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, said.Trim() + (program == "sh" ? "" : output.Trim()));
    }

    // Reads a command line as a menu does: the file's escapes, then the quoting, then the doubled percent signs.
    static List<string> CommandLine(string value)
    {
        // This pass turns four backslashes into two, and the quoting pass below turns those two
        // into one. A lone backslash at the very end is kept.
        var text = new StringBuilder();
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] == '\\' && i + 1 < value.Length)
            {
                i++;
                text.Append(
                    value[i] switch
                    {
                        's' => ' ',
                        'n' => '\n',
                        't' => '\t',
                        'r' => '\r',
                        var other => other,
                    }
                );
            }
            else
                text.Append(value[i]);
        }
        // Quotes only switch the mode and are not copied, so a space inside them stays in the
        // argument and one outside ends it.
        var (arguments, current, quoted) = (new List<string>(), new StringBuilder(), false);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // A backslash escapes only within quotes, and taking the next character here keeps an
            // escaped quote from closing the argument.
            if (quoted && c == '\\' && i + 1 < text.Length)
                current.Append(text[++i]);
            else if (c == '"')
                quoted = !quoted;
            else if (c == ' ' && !quoted)
            {
                arguments.Add(current.ToString());
                current.Clear();
            }
            else
                current.Append(c);
        }
        // No space follows the last argument, so it is added here; an empty value thus gives one
        // empty argument, not none.
        arguments.Add(current.ToString());
        return arguments.Select(argument => argument.Replace("%%", "%", StringComparison.Ordinal)).ToList();
    }
}
