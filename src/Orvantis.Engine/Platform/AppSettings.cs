using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvantis.Engine.Platform;

/// <summary>
/// The player's "settings.json" in the data folder: addresses, keys and switches. It is one flat object, and each
/// reader brings its own default. docs/settings.md lists the names.
/// </summary>
public static class AppSettings
{
    public const string FileName = "settings.json";

    /// <summary>Far more than any settings need; a larger file is not read at all, lest it fill the memory.</summary>
    public const long MostBytes = 1 << 20;

    static Document Loaded => AppScope.Get<Document>();

    /// <summary>Why the file is being ignored, or null when it is absent or sound.</summary>
    public static string? Problem => Loaded.Problem;

    public static string GetString(string name, string fallback = "") => Get(name, fallback);

    public static bool GetBool(string name, bool fallback = false) => Get(name, fallback);

    /// <summary>Any number, whether read from the file or set in code as a whole number.</summary>
    public static double GetNumber(string name, double fallback = 0) =>
        Loaded.Values.GetValueOrDefault(name) is JsonValue value && value.GetValueKind() == JsonValueKind.Number
            ? value.Deserialize<double>()
            : fallback;

    /// <summary>An http or https address with no trailing slash, or null when none is set.</summary>
    public static string? GetAddress(string name) =>
        Uri.TryCreate(GetString(name), UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address.AbsoluteUri.TrimEnd('/')
            : null;

    /// <summary>Changes a setting for this run only.</summary>
    public static void Override(string name, JsonNode? value) => Loaded.Values[name] = value;

    static T Get<T>(string name, T fallback) =>
        Loaded.Values.GetValueOrDefault(name) is JsonValue value && value.TryGetValue(out T? typed) ? typed : fallback;

    sealed class Document
    {
        static readonly JsonSerializerOptions Lenient = new()
        {
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
        };

        public Document()
        {
            var path = Path.Combine(AppScope.DataFolder, FileName);
            try
            {
                if (new FileInfo(path) is { Exists: true, Length: > MostBytes } large)
                    throw new IOException(
                        $"The file holds {large.Length:N0} bytes, more than settings ever need ({MostBytes:N0})."
                    );
                if (File.Exists(path))
                    Values =
                        JsonSerializer.Deserialize<Dictionary<string, JsonNode?>>(File.ReadAllText(path), Lenient)
                        ?? [];
            }
            catch (Exception exception) when (exception is JsonException || exception.IsFileError())
            {
                Problem = exception.Message;
                Log.Warning($"{path} could not be read, so the default settings apply: {Problem}");
            }
        }

        public Dictionary<string, JsonNode?> Values { get; } = [];
        public string? Problem { get; }
    }
}
