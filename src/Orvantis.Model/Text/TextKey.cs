namespace Orvantis.Model.Text;

/// <summary>Marks a literal that is stored now and translated later, so that it is collected into the text tables.</summary>
public static class TextKey
{
    public static string Key(string text) => text;

    /// <summary>
    /// Marks a literal that is later shown with <see cref="OVLocalization.stringForCount"/>, so that its plural forms
    /// are collected with it.
    /// </summary>
    public static string CountKey(string text) => text;

    /// <summary>
    /// Marks a literal said of a man, whose words for a woman are the same key with "|she" after it (see
    /// <see cref="SheOf"/>), so that both are collected into the tables.
    /// </summary>
    public static string PersonKey(string text) => text;

    /// <summary>The key of a person's words for a woman.</summary>
    public static string SheOf(string key) => key + "|she";

    /// <summary>
    /// The English shown for a key. Where one English text means two things that other languages word apart (a
    /// world's "Average" size and an "Average" result), the key carries its meaning after a bar, "Average|result", and
    /// the English is the text before it. The bar of a plural form ("key|one") is no meaning and stays.
    /// </summary>
    public static string TextOf(string key)
    {
        var (text, form) = PluralForms.Split(key) is var (counted, its) ? (counted, its) : (key, null);
        var bar = text.IndexOf('|');
        if (bar <= 0)
            return key;
        return form is null ? text[..bar] : PluralForms.KeyOf(text[..bar], form);
    }

    /// <summary>The meaning that a key carries after its bar, or null for a key with one meaning.</summary>
    public static string? MeaningOf(string key)
    {
        var text = PluralForms.Split(key)?.Key ?? key;
        var bar = text.IndexOf('|');
        return bar > 0 ? text[(bar + 1)..] : null;
    }
}
