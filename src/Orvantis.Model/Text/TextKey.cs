namespace Orvantis.Model.Text;

/// <summary>Marks a literal that is stored now and translated later, so that it is collected into the text tables.</summary>
public static class TextKey
{
    public static string Key(string text) => text;
}
