using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Xml.Linq;

namespace Orvantis.Dev.Packaging;

/// <summary>
/// Puts beside a published game the licence of every library that it carries, with a list of what is under which
/// terms. A package's own licence files are copied; for one that ships none, the standard text of the licence that it
/// declares is written with its copyright line. A library whose terms cannot be found stops the package.
/// </summary>
internal static class Licences
{
    public const string Folder = "licences";

    static readonly string[] TextPrefixes =
    [
        "LICENSE",
        "LICENCE",
        "THIRD-PARTY-NOTICES",
        "THIRDPARTYNOTICES",
        "NOTICE",
    ];

    // The window library's package carries a native build of the library that it binds, under that library's terms.
    static readonly (string Package, string Library, string Copyright)[] NativeInside =
    [
        ("Raylib-cs", "raylib 5.5", "Copyright (c) 2013-2024 Ramon Santamaria (@raysan5)"),
    ];

    static string PackageCache =>
        Environment.GetEnvironmentVariable("NUGET_PACKAGES") is { Length: > 0 } cache
            ? cache
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");

    /// <exception cref="InvalidOperationException">A library's terms are nowhere to be found.</exception>
    public static void Write(string folder, string dependencies, string? packageCache = null)
    {
        packageCache ??= PackageCache;
        Directory.CreateDirectory(folder);
        var list = new StringBuilder()
            .AppendLine($"{PackageCommand.Product} carries these libraries, each under its own terms.")
            .AppendLine()
            .AppendLine("Montserrat and Fira Code: SIL Open Font License 1.1, in assets/fonts.");
        using var json = JsonDocument.Parse(File.ReadAllText(dependencies));
        foreach (var library in json.RootElement.GetProperty("libraries").EnumerateObject())
        {
            var kind = library.Value.GetProperty("type").GetString();
            if (kind is not ("package" or "runtimepack"))
                continue;
            var (name, version) = (library.Name.Split('/')[0], library.Name.Split('/')[1]);
            var id = kind == "runtimepack" ? name["runtimepack.".Length..] : name;
            var package = Path.Combine(packageCache, id.ToLowerInvariant(), version);
            var texts = Directory.Exists(package)
                ? Directory
                    .GetFiles(package)
                    .Where(file =>
                        TextPrefixes.Any(prefix =>
                            Path.GetFileName(file).StartsWith(prefix, StringComparison.OrdinalIgnoreCase)
                        )
                    )
                    .Order(StringComparer.Ordinal)
                    .ToList()
                : [];
            var written = new List<string>();
            foreach (var text in texts)
            {
                written.Add($"{id}-{Path.GetFileName(text)}");
                File.Copy(text, Path.Combine(folder, written[^1]), overwrite: true);
            }
            var (terms, copyright) = Described(Path.Combine(package, id.ToLowerInvariant() + ".nuspec"));
            if (written.Count == 0)
            {
                if (StandardText(terms, copyright) is not { } standard)
                    throw new InvalidOperationException(
                        $"{id} {version} ships no licence file and declares no licence whose text is known here."
                    );
                written.Add($"{id}-LICENSE.txt");
                File.WriteAllText(Path.Combine(folder, written[^1]), standard);
            }
            list.Append(CultureInfo.InvariantCulture, $"{id} {version}: {terms ?? "see its licence file"}");
            if (copyright is not null)
                list.Append(CultureInfo.InvariantCulture, $", {copyright}");
            list.AppendLine(CultureInfo.InvariantCulture, $" ({string.Join(", ", written)}).");

            foreach (var (_, inside, notice) in NativeInside.Where(native => native.Package == id))
            {
                var file = $"{inside.Split(' ')[0]}-LICENSE.txt";
                File.WriteAllText(Path.Combine(folder, file), StandardText("Zlib", notice));
                list.AppendLine(CultureInfo.InvariantCulture, $"{inside}, inside {id}: Zlib, {notice} ({file}).");
            }
        }
        File.WriteAllText(Path.Combine(folder, "README.txt"), list.ToString());
    }

    static (string? Terms, string? Copyright) Described(string nuspec)
    {
        if (!File.Exists(nuspec))
            return (null, null);
        var metadata = XDocument
            .Load(nuspec)
            .Root?.Elements()
            .FirstOrDefault(element => element.Name.LocalName == "metadata");
        string? Field(string name) =>
            metadata?.Elements().FirstOrDefault(element => element.Name.LocalName == name)?.Value.Trim()
                is { Length: > 0 } value
                ? value
                : null;
        var copyright = Field("copyright") ?? (Field("authors") is { } authors ? $"Copyright (c) {authors}" : null);
        return (Field("license"), copyright);
    }

    /// <summary>The text of a licence by its identifier, headed by the copyright line; null for one not known here.</summary>
    internal static string? StandardText(string? terms, string? copyright)
    {
        var body = terms switch
        {
            "MIT" => Mit,
            "MS-PL" => MsPl,
            "Zlib" => Zlib,
            _ => null,
        };
        return body is null ? null : $"{copyright ?? "Copyright (c) its authors"}\n\n{body}";
    }

    const string Mit = """
        MIT License

        Permission is hereby granted, free of charge, to any person obtaining a copy of this software and associated
        documentation files (the "Software"), to deal in the Software without restriction, including without limitation
        the rights to use, copy, modify, merge, publish, distribute, sublicense, and/or sell copies of the Software, and
        to permit persons to whom the Software is furnished to do so, subject to the following conditions:

        The above copyright notice and this permission notice shall be included in all copies or substantial portions of
        the Software.

        THE SOFTWARE IS PROVIDED "AS IS", WITHOUT WARRANTY OF ANY KIND, EXPRESS OR IMPLIED, INCLUDING BUT NOT LIMITED TO
        THE WARRANTIES OF MERCHANTABILITY, FITNESS FOR A PARTICULAR PURPOSE AND NONINFRINGEMENT. IN NO EVENT SHALL THE
        AUTHORS OR COPYRIGHT HOLDERS BE LIABLE FOR ANY CLAIM, DAMAGES OR OTHER LIABILITY, WHETHER IN AN ACTION OF
        CONTRACT, TORT OR OTHERWISE, ARISING FROM, OUT OF OR IN CONNECTION WITH THE SOFTWARE OR THE USE OR OTHER DEALINGS
        IN THE SOFTWARE.

        """;

    const string Zlib = """
        zlib License

        This software is provided 'as-is', without any express or implied warranty. In no event will the authors be held
        liable for any damages arising from the use of this software.

        Permission is granted to anyone to use this software for any purpose, including commercial applications, and to
        alter it and redistribute it freely, subject to the following restrictions:

        1. The origin of this software must not be misrepresented; you must not claim that you wrote the original
           software. If you use this software in a product, an acknowledgment in the product documentation would be
           appreciated but is not required.

        2. Altered source versions must be plainly marked as such, and must not be misrepresented as being the original
           software.

        3. This notice may not be removed or altered from any source distribution.

        """;

    const string MsPl = """
        Microsoft Public License (MS-PL)

        This license governs use of the accompanying software. If you use the software, you accept this license. If you
        do not accept the license, do not use the software.

        1. Definitions

        The terms "reproduce," "reproduction," "derivative works," and "distribution" have the same meaning here as
        under U.S. copyright law.

        A "contribution" is the original software, or any additions or changes to the software.

        A "contributor" is any person that distributes its contribution under this license.

        "Licensed patents" are a contributor's patent claims that read directly on its contribution.

        2. Grant of Rights

        (A) Copyright Grant- Subject to the terms of this license, including the license conditions and limitations in
        section 3, each contributor grants you a non-exclusive, worldwide, royalty-free copyright license to reproduce
        its contribution, prepare derivative works of its contribution, and distribute its contribution or any
        derivative works that you create.

        (B) Patent Grant- Subject to the terms of this license, including the license conditions and limitations in
        section 3, each contributor grants you a non-exclusive, worldwide, royalty-free license under its licensed
        patents to make, have made, use, sell, offer for sale, import, and/or otherwise dispose of its contribution in
        the software or derivative works of the contribution in the software.

        3. Conditions and Limitations

        (A) No Trademark License- This license does not grant you rights to use any contributors' name, logo, or
        trademarks.

        (B) If you bring a patent claim against any contributor over patents that you claim are infringed by the
        software, your patent license from such contributor to the software ends automatically.

        (C) If you distribute any portion of the software, you must retain all copyright, patent, trademark, and
        attribution notices that are present in the software.

        (D) If you distribute any portion of the software in source code form, you may do so only under this license by
        including a complete copy of this license with your distribution. If you distribute any portion of the software
        in compiled or object code form, you may only do so under a license that complies with this license.

        (E) The software is licensed "as-is." You bear the risk of using it. The contributors give no express
        warranties, guarantees or conditions. You may have additional consumer rights under your local laws which this
        license cannot change. To the extent permitted under your local laws, the contributors exclude the implied
        warranties of merchantability, fitness for a particular purpose and non-infringement.

        """;
}
