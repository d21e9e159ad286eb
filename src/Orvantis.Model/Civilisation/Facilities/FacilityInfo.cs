using System.Globalization;

namespace Orvantis.Model.Civilisation;

/// <summary>
/// One entry of the facility catalogue. Prices are in thousands of credits, times in seconds and effects per minute
/// at level 1. The name and the summary are English text keys.
/// </summary>
public sealed class FacilityInfo
{
    /// <summary>The text key of each <see cref="FacilityEffect"/>, which background effects use as well.</summary>
    public static readonly IReadOnlyList<string> EffectKeys =
    [
        "heat",
        "pressure",
        "oxygen",
        "water",
        "biomass",
        "aquatic species",
        "terrestrial species",
        "habitations",
        "population",
        "money",
    ];

    readonly int?[] effects = new int?[EffectKeys.Count];
    readonly Dictionary<string, string> entries = [];

    internal FacilityInfo(OVFacilityType type, string name, string summary, IEnumerable<(FacilityEffect, int)> amounts)
    {
        entries["name"] = Name = name;
        Summary = summary;
        if (type == OVFacilityType.Empty)
            return;

        // Each tier costs twice as much and takes twice as long as the one below it.
        var scale = 1 << (OVFacility.TierForType(type) - 1);
        entries["summary"] = summary;
        ResearchPrice = Enter("researchPrice", 1000 * scale);
        ResearchTime = Enter("researchTime", 3600 * scale);
        BuildPrice = Enter("buildPrice", 250 * scale);
        BuildTime = Enter("buildTime", 1800 * scale);
        foreach (var (effect, amount) in amounts)
            effects[(int)effect] = Enter(EffectKeys[(int)effect], amount);
    }

    public string Name { get; }
    public string Summary { get; }
    public int ResearchPrice { get; }
    public int ResearchTime { get; }
    public int BuildPrice { get; }
    public int BuildTime { get; }

    /// <summary>An entry as text ("name", "buildPrice", "heat"...), or the empty text when there is none.</summary>
    public string this[string key] => entries.GetValueOrDefault(key, "");

    public bool ContainsKey(string key) => entries.ContainsKey(key);

    /// <summary>The level-1 amount of an effect, or null when the facility does not have it.</summary>
    public int? Effect(FacilityEffect effect) => effects[(int)effect];

    int Enter(string key, int value)
    {
        entries[key] = value.ToString(CultureInfo.InvariantCulture);
        return value;
    }
}
