using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Orvantis.Dev.Texts;

internal sealed class TextsCommand : IDevCommand
{
    static readonly JsonSerializerOptions Json = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
    };

    public string Name => "texts";
    public string Usage => "[--update]  check the language tables against the code, or first rewrite the English one";

    public int Run(string[] args)
    {
        var folder = Path.Combine(Repository.Root, "assets", "text");
        var keys = SourceKeys.Collect(Path.Combine(Repository.Root, "src"));
        if (args is ["--update"])
            Update(Path.Combine(folder, Languages.English + ".json"), keys);

        var wanted = keys.ConvertAll(entry => entry.Key);
        var faults = 0;
        foreach (var path in Directory.GetFiles(folder, "*.json"))
        {
            var (language, table) = (Path.GetFileNameWithoutExtension(path), Read(path));
            var found = wanted
                .Except(table.Keys)
                .Select(key => $"missing: {key}")
                .Concat(table.Keys.Except(wanted).Select(key => $"stale: {key}"))
                .Concat(TableRules.Check(table, language == Languages.English));
            foreach (var fault in found)
            {
                faults++;
                Console.WriteLine($"{language}: {fault[..Math.Min(fault.Length, 140)].ReplaceLineEndings("\\n")}");
            }
        }
        Console.WriteLine($"{wanted.Count} keys, {faults} faults");
        return Math.Min(faults, 1);
    }

    static Dictionary<string, string> Read(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path), Json)!;

    /// <summary>A value that was changed by hand is kept.</summary>
    static void Update(string path, List<(string Group, string Key)> keys)
    {
        var old = Read(path);
        var text = new StringBuilder("{");
        foreach (var group in keys.GroupBy(entry => entry.Group, entry => entry.Key))
        {
            text.Append("\n  // ").Append(group.Key).Append('\n');
            foreach (var key in group)
                text.Append("  " + Quote(key) + ": " + Quote(old.GetValueOrDefault(key, key)) + ",\n");
        }
        File.WriteAllText(path, text.ToString().TrimEnd(',', '\n') + "\n}\n");

        static string Quote(string value) => JsonSerializer.Serialize(value, Json);
    }
}
