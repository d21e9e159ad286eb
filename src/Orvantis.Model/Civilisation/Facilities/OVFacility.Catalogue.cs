/*
 * Answers what a facility type is, costs and does, and words it for display. Static methods work
 * from a type alone, and the instance methods pass in the facility's own type, levels, governor
 * and place. For an effect text, infoForType fetches the entry under the current game's rules,
 * effectsList applies culture and governor to the level-1 amounts, and effectsForType drops what a
 * moon cannot use, scales by level and formats. Zone and tier are computed from the numeric value
 * of the type, so they depend on the order of the enum.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Civilisation;

// What the catalogue says of a type, and the names and effect texts made from it.
public sealed partial class OVFacility
{
    /// <summary>
    /// Two runs of three tiers make up a zone. Both constants must agree with the order of the enum
    /// and of the catalogue's rows.
    /// </summary>
    const int TypesPerZone = 6;
    const int Tiers = 3;

    /// <summary>
    /// Describe indexes this directly, so an effect without a format here would throw as soon as a
    /// facility that has it is shown. The arguments are the sign and then the formatted amount.
    /// </summary>
    static readonly Dictionary<FacilityEffect, string> EffectFormats = new()
    {
        [FacilityEffect.Heat] = Key("%@%.0f heat"),
        [FacilityEffect.Pressure] = Key("%@%.0f pressure"),
        [FacilityEffect.Oxygen] = Key("%@%.0f oxygen"),
        [FacilityEffect.Water] = Key("%@%.0f water"),
        [FacilityEffect.Biomass] = Key("%@%.0f biomass"),
        [FacilityEffect.AquaticSpecies] = Key("%@%.0f aquatic species"),
        [FacilityEffect.TerrestrialSpecies] = Key("%@%.0f terrestrial species"),
        [FacilityEffect.Habitations] = Key("%@%.0f habitations"),
        [FacilityEffect.Population] = Key("%@%.0f population"),
        [FacilityEffect.Money] = Key("%@%@"),
    };

    /// <summary>Every type that can be researched and built, in order.</summary>
    public static readonly IReadOnlyList<OVFacilityType> AllTypes =
    [
        .. Enum.GetValues<OVFacilityType>().Where(type => type is > OVFacilityType.Empty and < OVFacilityType.Count),
    ];

    /// <summary>
    /// Looked up on each read rather than stored, so a change of type or of the game's rules shows
    /// at once.
    /// </summary>
    FacilityInfo Info => infoForType(type);

    /// <summary>The type's entry under the current game's rules. An unknown type is reported and reads as empty.</summary>
    public static FacilityInfo infoForType(OVFacilityType type) =>
        FacilityCatalogue.Find(type, Game) ?? lookupInfoForType(type) ?? infoForType(OVFacilityType.Empty);

    /// <summary>A new entry under the current game's rules, kept nowhere; null, after a report, for an unknown type.</summary>
    public static FacilityInfo? lookupInfoForType(OVFacilityType type)
    {
        // NewEntry applies the same range test as Find, so when infoForType falls through to here
        // the result is null again and the call serves for its report. The fallback to Empty then
        // ends the recursion, since Empty is in range.
        if (FacilityCatalogue.NewEntry(type, Game) is { } info)
            return info;
        Log.Warning($"=================  ERROR: NO FACILITY FOR THAT ID ({type}) =================");
        AnalyticsController.Instance.LogCustom(
            "ERROR: Facility Lookup",
            new() { ["FacilityID"] = $"{type}", ["Scene"] = Presenter.ActiveSceneName }
        );
        return null;
    }

    /// <summary>
    /// Types count from 1, hence the subtraction: type 25 gives 24 / 6 = 4 and type 30 gives 29 / 6
    /// = 4, the same zone. Empty gives -1 / 6, which truncates to 0, so it shares the number of the
    /// first zone.
    /// </summary>
    public static OVFacilityZone zoneIDForType(OVFacilityType type) => (OVFacilityZone)(((int)type - 1) / TypesPerZone);

    /// <summary>
    /// Type 28 gives 27 % 3 + 1 = 1 and type 33 gives 32 % 3 + 1 = 3. Empty gives -1 % 3 + 1 = 0,
    /// which is no real tier; FacilityInfo returns before it would use that as a shift count.
    /// </summary>
    public static int TierForType(OVFacilityType type) => ((int)type - 1) % Tiers + 1;

    /// <summary>
    /// Needs the three habitation types to stay next to each other in the enum.
    /// </summary>
    public static bool IsHabitationsType(OVFacilityType type) =>
        type is >= OVFacilityType.Habitations1HabUnit and <= OVFacilityType.Habitations3HabDome;

    /// <summary>
    /// Grows by half the level-1 amount per level: 1, 1.5, 2 for levels 1, 2, 3.
    /// </summary>
    public static float LevelModifier(int level) => 1 + 0.5f * (level - 1);

    public static float LevelSpeciesModifier(int level) => level;

    /// <summary>The level-1 effects under the current culture and a governor: species first, then the largest.</summary>
    public static List<(FacilityEffect Effect, float Value)> effectsList(OVFacilityType type, OVGovernor? governor)
    {
        var info = infoForType(type);
        var effects = new List<(FacilityEffect Effect, float Value)>();
        foreach (var effect in Enum.GetValues<FacilityEffect>())
        {
            // Null means the facility lacks the effect, whereas an amount of 0 stays in the list,
            // as with an expert's Spaceport, whose money reads as 0.
            if (info.Effect(effect) is not { } amount)
                continue;
            // The two factors multiply, and having no governor counts as 1.
            var factor = CultureFactor(effect) * (governor?.ModifierForEffectAndValue(effect, amount) ?? 1);
            effects.Add((effect, amount * (float)factor));
        }
        // Species amounts are tiny beside the others and would sink to the end by size alone. With
        // factors of 1, Reef Institute lists aquatic species 3, then water 20, then population 10.
        // Size ignores the sign, and ties keep the order of the enum because the sort is stable.
        return
        [
            .. effects.OrderByDescending(pair => IsSpecies(pair.Effect)).ThenByDescending(pair => Math.Abs(pair.Value)),
        ];
    }

    /// <summary>
    /// Changes the caller's list in place, leaving habitations, population and money. The list may
    /// end up empty, as it does for a Cooling Plant, which has heat alone.
    /// </summary>
    public static void RemoveEffectsForMoon(List<(FacilityEffect Effect, float Value)> effects) =>
        effects.RemoveAll(pair => ActsOnPlanet(pair.Effect));

    /// <summary>
    /// For an upgrade, the level to pass is the one being upgraded to, because the change is
    /// measured against the level below it. The list is sorted by level-1 amounts, and scaling
    /// keeps that order since all species share one factor and all other effects another.
    /// </summary>
    public static string effectsForType(
        OVFacilityType type,
        string delimiter,
        OVGovernor? governor,
        int level,
        bool addPerMin,
        bool isMoon,
        bool isUpgrading
    )
    {
        var effects = effectsList(type, governor);
        if (isMoon)
            RemoveEffectsForMoon(effects);
        return JoinList(delimiter, effects.Select(pair => Describe(pair.Effect, pair.Value)));

        string Describe(FacilityEffect effect, float value)
        {
            // Only the plus is added here, for zero too; a negative amount goes to the formatter
            // with its own sign.
            var sign = value < 0 ? "" : "+";
            var shown = value * LevelFactor(effect, level);
            var text = stringForKey(EffectFormats[effect], sign, FormatAmount(effect, shown));
            // Species and habitations are shown as plain amounts, not as rates.
            if (addPerMin && !IsSpecies(effect) && effect != FacilityEffect.Habitations)
                text += stringForKey("/min");
            if (!isUpgrading)
                return text;
            // What the last level adds: 60 heat at level 2 shows 90 with a change of 90 - 60 = 30.
            // The factor rises with the level, so the change has the sign of the value and can
            // reuse it.
            var change = shown - value * LevelFactor(effect, level - 1);
            return $"{text} {stringForKey("(%@%@ change)", sign, FormatAmount(effect, change))}";
        }
    }

    /// <summary>
    /// Gives the empty text for a key the entry lacks. An Empty facility has only "name", so its
    /// prices and times read as empty too.
    /// </summary>
    public string infoObjectForKey(string key) => Info[key];

    public string name(bool translate = true) => translate ? stringForKey(Info.Name) : Info.Name;

    /// <summary>The English text key of the description.</summary>
    public string summary() => Info.Summary;

    /// <summary>
    /// The numeral is the highest level reached, and the suffix adds the operating level where it
    /// differs. A Borehole built to level 3 but run at 2 reads "Borehole III (II)" in English, and
    /// "Borehole III+ (II)" during an upgrade.
    /// </summary>
    public string fullName(bool includeOperatingLevel) =>
        $"{name()} {Roman(levelMax)}{(IsUpgrading() ? "+" : "")}{OperatingLevelSuffix(includeOperatingLevel)}";

    public string levelName(bool includeOperatingLevel) =>
        stringForKey("Level %@", Roman(levelMax)) + OperatingLevelSuffix(includeOperatingLevel);

    public OVFacilityZone typeZone() => zoneIDForType(type);

    public int typeTier() => TierForType(type);

    /// <summary>
    /// The Population zone holds two kinds of facility, so the guarded case has to come before the
    /// plain one.
    /// </summary>
    public string typeZoneDesc() =>
        typeZone() switch
        {
            OVFacilityZone.Heat => stringForKey("Heat"),
            OVFacilityZone.Pressure => stringForKey("Pressure"),
            OVFacilityZone.Oxygen => stringForKey("Oxygen"),
            OVFacilityZone.Water => stringForKey("Water"),
            OVFacilityZone.Biomass => stringForKey("Biomass"),
            OVFacilityZone.Population when IsHabitationsType(type) => stringForKey("Habitations"),
            OVFacilityZone.Population => stringForKey("Population"),
            _ => stringForKey("Unknown"),
        };

    public double levelModifier() => LevelModifier(level);

    /// <summary>
    /// Counts from levelMax, not from the operating level, so running a facility at a lower level
    /// does not alter what its next upgrade promises.
    /// </summary>
    public double nextLevelModifier() => LevelModifier(levelMax + 1);

    /// <summary>
    /// Repeats the formula of LevelSpeciesModifier, as the next method does, so a change to the one
    /// must be made in all three.
    /// </summary>
    public double levelSpeciesModifier() => level;

    public double nextLevelSpeciesModifier() => levelMax + 1;

    /// <summary>
    /// Describes the effects at the operating level. A disabled facility is reported as such even
    /// when its city is abandoned too, and overrideDisabled skips both checks to show what the
    /// facility would do.
    /// </summary>
    public string effectString(bool addPerMin, bool overrideDisabled, string delimiter)
    {
        if (!overrideDisabled && isDisabled)
            return stringForKey("no effect\n(facility disabled)");
        if (!overrideDisabled && type != OVFacilityType.Empty && IsAbandoned)
            return stringForKey("no effect\n(city abandoned)");
        return effectsForType(type, delimiter, Governor, level, addPerMin, isOnMoon, isUpgrading: false);
    }

    /// <summary>
    /// With factors of 1, a Cooling Plant at level 1 shows -6 heat per minute, a change of -2.
    /// </summary>
    public string upgradeEffectsString(string delimiter = ", ") =>
        effectsForType(type, delimiter, Governor, levelMax + 1, addPerMin: true, isOnMoon, isUpgrading: true);

    static bool IsSpecies(FacilityEffect effect) =>
        effect is FacilityEffect.AquaticSpecies or FacilityEffect.TerrestrialSpecies;

    /// <summary>
    /// Relies on the enum's order: heat to terrestrial species come before Habitations, with
    /// population and money after it. A new effect placed before it would be removed on moons.
    /// </summary>
    static bool ActsOnPlanet(FacilityEffect effect) => effect < FacilityEffect.Habitations;

    /// <summary>
    /// At level 3 a species amount is tripled, while any other is only doubled.
    /// </summary>
    static float LevelFactor(FacilityEffect effect, int level) =>
        IsSpecies(effect) ? LevelSpeciesModifier(level) : LevelModifier(level);

    static double CultureFactor(FacilityEffect effect)
    {
        // The physical effects do not depend on the culture, so they need not look up the game.
        if (
            effect
            is not (
                FacilityEffect.Biomass
                or FacilityEffect.Habitations
                or FacilityEffect.Population
                or FacilityEffect.Money
            )
        )
            return 1;
        var game = Game;
        // Only four effects get this far, so the last case stands for Money; another effect let
        // through above without a case of its own would take the Money formula. As an example,
        // environmentalism 1 and economy 0 give biomass 1.5 * 1 = 1.5 and habitations 1 - 0.5 =
        // 0.5.
        return effect switch
        {
            FacilityEffect.Biomass => (1 + 0.5 * game.environmentalism) * (1 - 0.5 * game.economy),
            FacilityEffect.Habitations => 1 - 0.5 * game.environmentalism,
            FacilityEffect.Population => 1 - 0.5 * game.politics,
            _ => (1 + 0.5 * game.politics) * (1 - 0.5 * game.values),
        };
    }

    static string FormatAmount(FacilityEffect effect, float amount) =>
        effect == FacilityEffect.Money ? OVConstants.OVFormatCurrency(amount) : OVConstants.FormatNumber(amount);

    static string Roman(int level) => ZKConstants.stringWithRomanNumeral(level);

    /// <summary>
    /// Empty when the facility runs at its highest level, so callers can append it without a test.
    /// </summary>
    string OperatingLevelSuffix(bool wanted) => wanted && level != levelMax ? stringForKey(" (%@)", Roman(level)) : "";
}
