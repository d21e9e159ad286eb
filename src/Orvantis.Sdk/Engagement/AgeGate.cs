using System.Globalization;

namespace Kestrune;

/// <summary>One of the three fields in which a birth date is asked for.</summary>
public enum DateField
{
    Day,
    Month,
    Year,
}

/// <summary>The stored birth date, and what follows from it for the consents.</summary>
public static class AgeGate
{
    public const int MinAge = 13;

    const string AGE_GATE_COMPLETE = nameof(AGE_GATE_COMPLETE);
    const string BIRTHDAY_YEAR = nameof(BIRTHDAY_YEAR);
    const string BIRTHDAY_MONTH = nameof(BIRTHDAY_MONTH);
    const string BIRTHDAY_DAY = nameof(BIRTHDAY_DAY);
    const string LegacyBirthdayKey = "birthday";

    public static bool olderThan13 => Birthday is { } birthday && IsOlderThan(birthday, MinAge);

    public static DateOnly Today => DateOnly.FromDateTime(Clock.ToLocal(Clock.UtcNow));

    static DateOnly? Birthday =>
        DateOf(Prefs.GetInt(BIRTHDAY_YEAR), Prefs.GetInt(BIRTHDAY_MONTH), Prefs.GetInt(BIRTHDAY_DAY));

    /// <summary>Null for a day that the calendar does not have.</summary>
    public static DateOnly? DateOf(int year, int month, int day) =>
        year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month)
            ? new(year, month, day)
            : null;

    /// <summary>
    /// The fields of a date in the order in which the culture writes one: day, month, year in most of Europe; year,
    /// month, day in East Asia; month, day, year in the United States. A pattern that lacks one of them gives the last.
    /// </summary>
    public static DateField[] FieldOrder(CultureInfo culture)
    {
        var pattern = culture.DateTimeFormat.ShortDatePattern;
        var positions = new[] { ('d', DateField.Day), ('M', DateField.Month), ('y', DateField.Year) }.Select(field =>
            (Field: field.Item2, At: pattern.IndexOf(field.Item1, StringComparison.Ordinal))
        );
        return [.. positions.OrderBy(field => field.At < 0 ? int.MaxValue : field.At).Select(field => field.Field)];
    }

    public static bool IsOlderThan(DateOnly birthday, int age) =>
        (Today.Year - age, Today.Month, Today.Day).CompareTo((birthday.Year, birthday.Month, birthday.Day)) >= 0;

    /// <summary>
    /// For trying the gate out: it is shown at every start, its answers from an explicit no, whatever was answered
    /// before. The setting "ageGateAlwaysDisplay" switches it on.
    /// </summary>
    public static bool debugAlwaysDisplay => AppSettings.GetBool("ageGateAlwaysDisplay");

    /// <summary>Lets a player through who has answered before, and answers the age consent for today from the stored date.</summary>
    /// <returns>False when the questions have to be asked.</returns>
    public static bool TryPass() => !debugAlwaysDisplay && Prefs.GetInt(AGE_GATE_COMPLETE) != 0 && LoadAge();

    /// <summary>
    /// Reads the stored birth date, taking over one kept in the old form, and answers the age consent for today from it.
    /// </summary>
    /// <returns>Whether a birth date is known.</returns>
    public static bool LoadAge()
    {
        if (!ConvertLegacyBirthday() || Birthday is not { } birthday)
            return false;
        SetBirthday(birthday);
        return true;
    }

    /// <summary>Starts the questions from an explicit no to everything.</summary>
    public static void Begin()
    {
        Prefs.Delete(AGE_GATE_COMPLETE);
        foreach (var consent in (Consent[])[ConsentHelper.AdTargeting, ConsentHelper.Data, ConsentHelper.Age13OrAbove])
            (consent.Enabled, consent.Value) = (true, false);
    }

    public static void SetBirthday(DateOnly birthday)
    {
        Prefs.SetInt(BIRTHDAY_YEAR, birthday.Year);
        Prefs.SetInt(BIRTHDAY_MONTH, birthday.Month);
        Prefs.SetInt(BIRTHDAY_DAY, birthday.Day);
        ConsentHelper.Age13OrAbove.Enabled = true;
        ConsentHelper.Age13OrAbove.Value = olderThan13;
        if (!olderThan13)
            ConsentHelper.AdTargeting.Value = false;
    }

    public static void Complete() => Prefs.SetInt(AGE_GATE_COMPLETE, 1);

    /// <returns>False when there was a date in the old form and it cannot be read.</returns>
    static bool ConvertLegacyBirthday()
    {
        if (!Prefs.Has(LegacyBirthdayKey))
            return true;
        var text = Prefs.GetString(LegacyBirthdayKey);
        Prefs.Delete(LegacyBirthdayKey);
        var readable = DateTime.TryParse(text, CultureInfo.CurrentCulture, out var date);
        if (readable)
            SetBirthday(DateOnly.FromDateTime(date));
        return readable;
    }
}
