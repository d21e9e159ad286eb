using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Xml.Linq;

namespace Orvantis.Dev.Packaging;

/// <summary>
/// Puts beside a published game the licence of every library that it carries, as the libraries' own packages give
/// them, with a list of what is under which terms.
/// </summary>
internal static class Licences
{
    const string Folder = "licences";

    static readonly string[] TextPrefixes =
    [
        "LICENSE",
        "LICENCE",
        "THIRD-PARTY-NOTICES",
        "THIRDPARTYNOTICES",
        "NOTICE",
    ];

    static string PackageCache =>
        Environment.GetEnvironmentVariable("NUGET_PACKAGES") is { Length: > 0 } cache
            ? cache
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");

    public static void Write(string published, string dependencies)
    {
        var folder = Directory.CreateDirectory(Path.Combine(published, Folder)).FullName;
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
            var package = Path.Combine(PackageCache, id.ToLowerInvariant(), version);
            var texts = Directory.Exists(package)
                ? Directory
                    .GetFiles(package)
                    .Where(file =>
                        TextPrefixes.Any(prefix =>
                            Path.GetFileName(file).StartsWith(prefix, StringComparison.OrdinalIgnoreCase)
                        )
                    )
                    .ToList()
                : [];
            foreach (var text in texts)
                File.Copy(text, Path.Combine(folder, $"{id}-{Path.GetFileName(text)}"), overwrite: true);
            var (terms, copyright) = Described(Path.Combine(package, id.ToLowerInvariant() + ".nuspec"));
            list.Append(CultureInfo.InvariantCulture, $"{id} {version}: {terms ?? "see its licence file"}");
            if (copyright is not null)
                list.Append(CultureInfo.InvariantCulture, $", {copyright}");
            if (texts.Count > 0)
                list.Append(
                    CultureInfo.InvariantCulture,
                    $" ({string.Join(", ", texts.Select(text => $"{id}-{Path.GetFileName(text)}"))})"
                );
            list.AppendLine(".");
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
        return (Field("license"), Field("copyright"));
    }
}
