using System.Globalization;
using System.Security.Cryptography;

namespace Orvantis.Model.Core;

/// <summary>Identifiers, the name filter, number bases, versions and date texts.</summary>
public static class GraphicExtensions
{
    const string BaseDigits = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>A new identifier. It never comes from the play generator, which can be made to repeat itself.</summary>
    public static string RandomStringOfLength(int length) => RandomNumberGenerator.GetString(BaseDigits, length);

    public static bool ContainsProfanity(this string word) => NameFilter.Refuses(word);

    /// <returns>Null, with an error in the log, for a base that the digits do not reach.</returns>
    public static string? formatNumberToBase(int n, int numberBase)
    {
        if (numberBase <= BaseDigits.Length)
            return formatNumberUsingAlphabet(n, BaseDigits[..numberBase]);
        Log.Error(FormattableString.Invariant($"Not enough characters. Use base {BaseDigits.Length} or lower."));
        return null;
    }

    public static string formatNumberUsingAlphabet(int n, string alphabet) =>
        (n < alphabet.Length ? "" : formatNumberUsingAlphabet(n / alphabet.Length, alphabet))
        + alphabet[n % alphabet.Length];

    /// <summary>Compares dotted versions number by number. A missing or unreadable number is 0.</summary>
    public static bool isVersionAtLeast(this string version, string testVersion)
    {
        string[] own = version.Split('.'),
            other = testVersion.Split('.');
        for (var i = 0; i < Math.Max(own.Length, other.Length); i++)
        {
            if (NumberAt(own, i) != NumberAt(other, i))
                return NumberAt(own, i) > NumberAt(other, i);
        }
        return true;

        static int NumberAt(string[] numbers, int i) =>
            int.TryParse(numbers.ElementAtOrDefault(i), CultureInfo.InvariantCulture, out var number) ? number : 0;
    }

    /// <summary>The culture that date texts follow in the player's language.</summary>
    public static CultureInfo GetCultureInfo() => Languages.CultureOf(OVLocalization.CurrentLanguage());

    public static string ToLocalizedString(this DateTime date, bool isLong = false, bool includeYear = true)
    {
        var local = date.Kind == DateTimeKind.Utc ? Clock.ToLocal(date) : date;
        // Each language orders month, day and year its own way: the pattern is a text of its table.
        return local.ToString(
            isLong ? "f"
                : includeYear ? OVLocalization.stringForKey("MMMM d, yyyy")
                : OVLocalization.stringForKey("MMMM d"),
            GetCultureInfo()
        );
    }

    public static void addObjectIfAbsent<T>(this ICollection<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    public static void addObjectsIfAbsent<T>(this ICollection<T> list, IEnumerable<T> others)
    {
        foreach (var item in others)
            list.addObjectIfAbsent(item);
    }

    /// <summary>A new list of both lists' items in turn; neither list changes.</summary>
    public static List<T> arrayByAddingObjectsFromArray<T>(this IEnumerable<T> list, IEnumerable<T> others) =>
        [.. list, .. others];

    public static void removeLast<T>(this IList<T> list)
    {
        if (list.Count > 0)
            list.RemoveAt(list.Count - 1);
    }

    public static int CountOfObjectsIncluding(this IEnumerable<string> list, string text) =>
        list.Count(entry => entry.Contains(text));
}
