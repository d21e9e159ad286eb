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
}
