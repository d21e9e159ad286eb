using System.Globalization;

namespace Orvantis.Model.Core;

/// <summary>The keys under which a background effect holds its amounts.</summary>
public static class EffectZone
{
    public const string Heat = "heat";
    public const string Pressure = "pressure";
    public const string Oxygen = "oxygen";
    public const string Water = "water";
    public const string Biomass = "biomass";
    public const string Money = "money";
    public const string Population = "population";
    public const string Habitations = "habitations";
    public const string Health = "health";

    static readonly string[] Words =
    [
        Key(Heat),
        Key(Pressure),
        Key(Oxygen),
        Key(Water),
        Key(Biomass),
        Key(Population),
        Key(Habitations),
    ];

    /// <summary>The word that follows an amount of this zone, in the player's language.</summary>
    public static string Word(string zone)
    {
        var word = zone.ToLowerInvariant();
        return Words.Contains(word) ? OVLocalization.stringForKey(word) : word;
    }

    /// <summary>
    /// An amount of this zone with its word, "+150 habitations". Habitations are counted, and read as a facility's are,
    /// so that a language that takes no plural after a figure has its own form.
    /// </summary>
    public static string Amount(string zone, double amount) =>
        zone.Equals(Habitations, StringComparison.OrdinalIgnoreCase)
            ? OVLocalization.stringForKey("%@%.0f habitations", amount < 0 ? "" : "+", OVConstants.FormatNumber(amount))
            : $"{OVConstants.OVAddPlusIfNecessary(amount, 0)} {Word(zone)}";
}

/// <summary>
/// The lasting, named modifiers of a planet, a site or an organism. An entry holds its "name", the "year" it began and
/// an amount for each <see cref="EffectZone"/> it touches.
/// </summary>
public sealed class OVBackgroundEffects
{
    public List<OVDictionary> effects = [];

    public static double MoneyBoost =>
        CurrentGame.Value is { cultureBoostSecondsRemaining: >= 1 } game ? game.cultureBoostFactor : 1;

    public int countOfEffects() => effects.Count;

    public OVDictionary? entryWithName(string name) => effects.Find(entry => entry.ValueForKey("name") == name);

    /// <summary>Entries are stored under translated names, and the player may have changed language since.</summary>
    public OVDictionary? EntryInAnyLanguage(Func<string, string> nameInLanguage) =>
        effects.Count == 0
            ? null
            : OVLocalization
                .SupportedLanguages.Prepend(OVLocalization.CurrentLanguage())
                .Select(language => entryWithName(nameInLanguage(language)))
                .FirstOrDefault(entry => entry is not null);

    public void Add(string name, params ReadOnlySpan<(string Zone, double Amount)> amounts)
    {
        var entry = new OVDictionary();
        foreach (var (zone, amount) in amounts)
            entry.Add(zone, amount.ToString(CultureInfo.InvariantCulture));
        addEntryWithEffects(name, entry);
    }

    public bool addEntryWithEffects(string name, OVDictionary entry) =>
        addEntryWithEffectsIsExclusive(name, entry, false);

    /// <summary>Adds the entry, unless it is exclusive and its name is taken.</summary>
    public bool addEntryWithEffectsIsExclusive(string name, OVDictionary entry, bool isExclusive)
    {
        entry.Add("name", name);
        entry.Add("year", CurrentGame.Value.currentYear().ToString(CultureInfo.InvariantCulture));
        if (isExclusive && entryWithName(name) is not null)
            return false;
        effects.Add(entry);
        NSNotificationCenter.postNotification(OVConstants.OVNotificationBackgroundEffectAdded);
        return true;
    }

    public double totalEffectForZone(string zone)
    {
        var total = 0.0;
        foreach (var entry in effects)
            total += Amount(entry, zone);
        return zone == EffectZone.Money && total != 0 ? total * MoneyBoost : total;
    }

    /// <summary>Copies, for display, of the entries that give the zone a whole amount other than 0.</summary>
    public List<OVDictionary> entriesForZone(string zone) =>
        [
            .. effects
                .Where(entry =>
                    int.TryParse(entry.ValueForKey(zone), CultureInfo.InvariantCulture, out var amount) && amount != 0
                )
                .Select(entry => zone == EffectZone.Money ? WithBoostedMoney(entry) : entry.Copy()),
        ];

    /// <summary>The zone's gains (copies, their money boosted) or its losses, for display.</summary>
    public List<OVDictionary> entriesForZoneAndIsPositive(string zone, bool isPositive) =>
        isPositive
            ? [.. effects.Where(entry => Amount(entry, zone) > 0).Select(WithBoostedMoney)]
            : [.. effects.Where(entry => Amount(entry, zone) < 0)];

    private static double Amount(OVDictionary entry, string zone) => entry.ValueForKey(zone)?.ToDouble() ?? 0;

    // Callers read the amount back with ToDouble, so it is written in the invariant culture like the stored one.
    private static OVDictionary WithBoostedMoney(OVDictionary entry)
    {
        var copy = entry.Copy();
        copy.Add(
            EffectZone.Money,
            (Amount(entry, EffectZone.Money) * MoneyBoost).ToString("N3", CultureInfo.InvariantCulture)
        );
        return copy;
    }
}
