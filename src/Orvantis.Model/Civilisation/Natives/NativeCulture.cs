/*
 * Describes the traits of a native society as enums and turns a value of one into a word in the
 * player's language. Each Localized overload converts its value to an index from zero, subtracting
 * the first member where the enum starts elsewhere, and passes it to Word with the matching table.
 * Enum and table are paired by position alone, so a member that is added or moved needs the same
 * change in its table. The mission catalogue compares technology and aggression levels and steps
 * them by one, so their numeric order matters too.
 */
namespace Orvantis.Model.Civilisation;

public enum NativeSpeciesType
{
    Mammalian,
    Reptilian,
    Insectoid,
    Avian,
    Unclassifiable,
    /// <summary>
    /// Equals the number of species above it, 5, only while it stays last.
    /// </summary>
    Count,
}

public enum NativeTechnologyLevel
{
    /// <summary>
    /// Starts at 1, so a level can serve as a divisor when the catalogue compares two villages'
    /// arms.
    /// </summary>
    StoneAge = 1,
    BronzeAge,
    IronAge,
    PreIndustrial,
    Industrial,
}

public enum NativeAggressionLevel
{
    /// <summary>
    /// Centred on Neutral at 0, so the range runs from -2 to 2.
    /// </summary>
    Pacifist = -2,
    Defensive,
    Neutral,
    Aggressive,
    Hyperaggressive,
}

public enum NativeReligionType
{
    Athiesm,
    Animism,
    Polytheism,
    Monotheism,
    Philosophy,
    Shamanism,
    AncestorWorship,
    Dualism,
}

public enum NativeSocialStructure
{
    Patriarchy,
    Matriarchy,
    Gerontocracy,
    Tribalism,
    Egalitarianism,
}

public enum NativeGovernmentStructure
{
    Anarchy,
    Despotism,
    Monarchy,
    Republic,
    Democracy,
    Commune,
    Oligarchy,
    Theocracy,
    Plutocracy,
}

/// <summary>The words for the traits of a native society, in the player's language.</summary>
public static class NativeCulture
{
    static readonly string[] SpeciesTypes =
    [
        Key("Mammalian"),
        Key("Reptilian"),
        Key("Insectoid"),
        Key("Avian"),
        Key("Unclassifiable"),
    ];
    static readonly string[] TechLevels =
    [
        Key("Stone Age"),
        Key("Bronze Age"),
        Key("Iron Age"),
        Key("Pre-Industrial"),
        Key("Industrial"),
    ];
    static readonly string[] AggressionLevels =
    [
        Key("Pacifist"),
        Key("Defensive"),
        Key("Neutral"),
        Key("Aggressive"),
        Key("Hyper-Aggressive"),
    ];
    static readonly string[] Religions =
    [
        Key("Atheism"),
        Key("Animism"),
        Key("Polytheism"),
        Key("Monotheism"),
        Key("Philosophy"),
        Key("Shamanism"),
        Key("Ancestor Worship"),
        Key("Dualism"),
    ];
    static readonly string[] SocialStructures =
    [
        Key("Patriarchy"),
        Key("Matriarchy"),
        Key("Gerontocracy"),
        Key("Tribalism"),
        Key("Egalitarianism"),
    ];
    static readonly string[] Governments =
    [
        Key("Anarchy"),
        Key("Despotism"),
        Key("Monarchy"),
        Key("Republic"),
        Key("Democracy"),
        Key("Commune"),
        Key("Oligarchy"),
        Key("Theocracy"),
        Key("Plutocracy"),
    ];

    public static string Localized(this NativeSpeciesType type) => Word(SpeciesTypes, (int)type);

    /// <summary>
    /// StoneAge is 1 but its word is at index 0. A level of 6 gives index 5, past the end, and so
    /// reads as Industrial.
    /// </summary>
    public static string Localized(this NativeTechnologyLevel level) =>
        Word(TechLevels, level - NativeTechnologyLevel.StoneAge);

    /// <summary>
    /// Pacifist, at -2, maps to index 0 and Neutral to index 2.
    /// </summary>
    public static string Localized(this NativeAggressionLevel level) =>
        Word(AggressionLevels, level - NativeAggressionLevel.Pacifist);

    public static string Localized(this NativeReligionType type) => Word(Religions, (int)type);

    public static string Localized(this NativeSocialStructure structure) => Word(SocialStructures, (int)structure);

    public static string Localized(this NativeGovernmentStructure structure) => Word(Governments, (int)structure);

    // Missions shift levels without a limit, so a value may lie outside its table.
    static string Word(string[] table, int index) =>
        OVLocalization.stringForKey(table.ElementAtOrDefault(index) ?? table[^1]);
}
