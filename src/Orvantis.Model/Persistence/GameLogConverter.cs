using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvantis.Model.Persistence;

/// <summary>
/// A log's text. Written into a game's file, it is an object of the log's numbers and its newest entries, whose pages
/// are in the game's journal; written anywhere else, the pages come along, each its deflated text in Base64:
/// <code>{"id":"…","total":T,"kept":K,"pages":[{"first":F,"count":N,"packed":"…"}],"entries":[…]}</code>
/// An array of entries is read as well, which is how the logs were written before they had pages.
/// </summary>
sealed class GameLogConverter : JsonConverter<GameLog>
{
    public override GameLog Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.StartArray)
            return ReadEntries(ref reader, options);
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"A log cannot be read from {reader.TokenType}.");

        var (id, total, kept) = (Guid.Empty, 0L, 0L);
        List<LogPage>? pages = null;
        var newest = new List<OVDictionary>();
        Dictionary<string, JsonElement>? unknown = null;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            switch (name)
            {
                case "id":
                    id = reader.GetGuid();
                    break;
                case "total":
                    total = reader.GetInt64();
                    break;
                case "kept":
                    kept = reader.GetInt64();
                    break;
                case "pages":
                    pages = JsonSerializer.Deserialize<List<PageText>>(ref reader, options)!.ConvertAll(Page);
                    break;
                case "entries":
                    newest = JsonSerializer
                        .Deserialize<List<OVDictionary?>>(ref reader, options)!
                        .OfType<OVDictionary>()
                        .ToList();
                    break;
                default:
                    (unknown ??= [])[name] = JsonElement.ParseValue(ref reader);
                    break;
            }
        }
        if (total < newest.Count || kept < 0)
            throw new JsonException($"A log of {total} entries in all cannot keep {kept}, {newest.Count} of them new.");

        var log = GameLog.Of(id, total, kept, Chain(pages ?? LogJournal.PagesOf(id), total - newest.Count), newest);
        if (log.Count < Math.Min(kept, total))
        {
            var missing = $"{kept - log.Count} of the {kept} entries of a log were not found.";
            if (LogJournal.MustBeWhole)
                throw new InvalidDataException(missing);
            Log.Error(missing);
        }
        RecordJson.KeepUnknownMembers(log, unknown);
        return log;
    }

    public override void Write(Utf8JsonWriter writer, GameLog log, JsonSerializerOptions options)
    {
        log.PackFullPages();
        writer.WriteStartObject();
        writer.WriteString("id", log.Id);
        writer.WriteNumber("total", log.Total);
        writer.WriteNumber("kept", log.Count);
        if (!LogJournal.Keep(log) && log.Pages.Count > 0)
        {
            writer.WriteStartArray("pages");
            foreach (var page in log.Pages)
                JsonSerializer.Serialize(writer, new PageText(page.First, page.Count, page.Packed), options);
            writer.WriteEndArray();
        }
        writer.WritePropertyName("entries");
        writer.WriteStartArray();
        foreach (var entry in log.Newest)
            JsonSerializer.Serialize(writer, entry, options);
        writer.WriteEndArray();
        foreach (var (name, value) in RecordJson.UnknownMembersOf(log) ?? new Dictionary<string, JsonElement>())
        {
            writer.WritePropertyName(name);
            value.WriteTo(writer);
        }
        writer.WriteEndObject();
    }

    /// <summary>Entries one at a time, packed as they come: a year of a log, made whole, is hundreds of megabytes.</summary>
    static GameLog ReadEntries(ref Utf8JsonReader reader, JsonSerializerOptions options)
    {
        // Named by the record that holds it, which knows which of its logs this is.
        var log = new GameLog(Guid.Empty);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            if (JsonSerializer.Deserialize<OVDictionary>(ref reader, options) is { } entry)
                log.Add(entry);
        return log;
    }

    /// <summary>
    /// The unbroken run of pages that ends where the newest entries begin. The older pages beyond a gap are left out,
    /// so that the log never shows two stretches of time as one.
    /// </summary>
    static List<LogPage> Chain(IEnumerable<LogPage> pages, long end)
    {
        var chain = new List<LogPage>();
        foreach (var page in pages.Where(page => page.First < end).OrderByDescending(page => page.First))
        {
            if (page.End != end)
                break;
            chain.Add(page);
            end = page.First;
        }
        chain.Reverse();
        return chain;
    }

    static LogPage Page(PageText text) =>
        text is { first: >= 0, count: > 0 and <= GameLog.PageSize * 64, packed.Length: > 0 }
            ? new(text.first, text.count, text.packed)
            : throw new JsonException("A page of a log is not whole.");

    /// <summary>A page as the text of a log holds it.</summary>
    sealed class PageText
    {
        public long first;
        public int count;
        public byte[] packed = [];

        public PageText(long first, int count, byte[] packed) =>
            (this.first, this.count, this.packed) = (first, count, packed);

        PageText() { }
    }
}
