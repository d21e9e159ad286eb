/*
 * Turns the numbers, names and keys of an event into display text by handing each to the type that
 * knows its format, so that events write them alike.
 */
namespace Orvantis.Model.Events;

/// <summary>How the variables of an event's text are written.</summary>
internal static class EventFormat
{
    public static string Whole(double number) => OVConstants.FormatNumber(number);

    public static string Credits(double money) => OVConstants.OVFormatCurrency(money);

    public static string Roman(int level) => ZKConstants.stringWithRomanNumeral(level);

    public static string NameOf(OVFacility facility) => facility.name();

    public static string NameOf(OVFacilityType type) => OVResearch.NameOf(type);

    public static string ResourceOf(OVMine mine) => OVMine.nameForResource(mine.resourceID);

    /// <summary>
    /// Draws a key first and looks it up after, so the list must hold text keys and not translated
    /// text.
    /// </summary>
    public static string PickText(IReadOnlyList<string> keys) => OVLocalization.stringForKey(keys.RandomObject());

    public static string Paragraphs(string first, string second) => first + "\n\n" + second;
}
