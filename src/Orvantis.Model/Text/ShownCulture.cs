using System.Globalization;

namespace Orvantis.Model.Text;

/// <summary>
/// The culture in which figures and dates are shown: the machine's own where it is of the player's language, so that
/// Swiss German keeps its own figures, else the main culture of that language. Stored and remote data are read and
/// written in the invariant culture, whatever this is.
/// </summary>
public static class ShownCulture
{
    /// <summary>The machine's culture, as it was before the game first chose one.</summary>
    sealed class Machine
    {
        public readonly CultureInfo Culture = CultureInfo.CurrentCulture;
    }

    public static CultureInfo For(string language, CultureInfo machine)
    {
        var main = Languages.CultureOf(language);
        if (main == CultureInfo.InvariantCulture || machine.TwoLetterISOLanguageName != main.TwoLetterISOLanguageName)
            return main;
        // Both Chinese tables share a language code: the machine's culture is kept only in the script of the table.
        return main.TwoLetterISOLanguageName == "zh" && Languages.ForCultureName(machine.Name) != language
            ? main
            : machine;
    }

    /// <summary>Shows figures from now on in the culture of the player's language, on this thread and those it starts.</summary>
    public static void Follow(string language)
    {
        var culture = For(language, AppScope.Get<Machine>().Culture);
        if (!Equals(CultureInfo.CurrentCulture, culture))
            CultureInfo.CurrentCulture = culture;
    }
}
