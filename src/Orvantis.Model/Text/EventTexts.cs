namespace Orvantis.Model.Text;

/// <summary>The translations that come with a limited-time event, written as <c>"One" = "Uno";"Two" = "Dos";</c>.</summary>
public sealed class EventTexts
{
    Parsed _parsed = new("", []);

    public static IReadOnlyDictionary<string, string> Current =>
        AppScope
            .Get<EventTexts>()
            .For(KSUtils.GetValue(OQRemoteResources.Instance.LimitedTimeEvents, "lte_localization", ""));

    Dictionary<string, string> For(string source)
    {
        if (_parsed.Source != source)
            _parsed = new(source, Parse(source));
        return _parsed.Texts;
    }

    // Read again only when the event's texts change; the lookup keeps what it found for each key.
    static Dictionary<string, string> Parse(string source)
    {
        Log.Debug("LOOKING UP LTE LOCALIZATION");
        var texts = new Dictionary<string, string>();
        // An entry of blanks alone is no entry, and says so.
        foreach (var entry in source.Trim().Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (entry.Trim().Trim('"').Split("\" = \"", StringSplitOptions.RemoveEmptyEntries) is [var key, var text])
            {
                texts[key] = text;
                Log.Debug("    Adding localization entry: (" + key + " ||| " + text + ")");
            }
            else
                Log.Warning("LTE Localization Parsing Error: " + entry);
        }
        return texts;
    }

    sealed record Parsed(string Source, Dictionary<string, string> Texts);
}
