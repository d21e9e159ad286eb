/*
 * Assembles the species recipes of each age into an ordered sequence and turns a recipe into an
 * organism. Group stamps a tier and a kingdom on a whole array of recipes, the age properties join
 * such groups or choose from them by name through Pick, and Create then builds the organism from a
 * finished recipe. The properties hold no state: each read puts its sequence together again.
 */
namespace Orvantis.Model.Biosphere;

/// <summary>The recipe of a named species.</summary>
public sealed record Species(string Name, OVOrganismGeneType Phylum, params OVOrganismGeneType[] Attributes)
{
    public OVOrganismTier Tier { get; init; }
    public OVOrganismGeneType Kingdom { get; init; }

    /// <summary>
    /// Looks the name up when the organism is made, so it comes out in the language of that moment
    /// while Name stays the key that Pick matches. Tier and Kingdom keep their enum defaults unless
    /// Group or an initializer has set them.
    /// </summary>
    public OVOrganism Create() => new(OVLocalization.stringForKey(Name), Tier, Kingdom, Phylum, Attributes);
}

/// <summary>The named species of Earth, today and in its past ages, in the order in which they are created.</summary>
public static partial class SpeciesSets
{
    public static IEnumerable<Species> Earth =>
        [.. SeaLife, .. LandMicros, .. LandPlants, .. LandHerbivores, .. LandCarnivores];

    public static IEnumerable<Species> Vaalbara => Pick(SeaMicros, "Stromatolite");

    public static IEnumerable<Species> Rodinia => SeaMicros;

    public static IEnumerable<Species> AgeOfDinosaurs =>
        [
            .. SeaLife,
            .. MarineReptiles,
            .. LandMicros,
            .. LandPlants,
            .. Pick(LandHerbivores, "Ant"),
            .. PlantEatingDinosaurs,
            .. HuntingDinosaurs,
        ];

    /// <summary>The small mammals that lived beside the dinosaurs and outlasted them.</summary>
    public static IEnumerable<Species> Survivors => EarlyMammals;

    /// <summary>
    /// Each Pick searches two arrays joined into one, so a chosen name must occur just once across
    /// both.
    /// </summary>
    public static IEnumerable<Species> Chibania =>
        [
            .. SeaLife,
            .. LandMicros,
            .. LandPlants,
            .. Pick(
                [.. LandHerbivores, .. IceAgeHerbivores],
                "Ant",
                "Bee",
                "Giant Beaver",
                "Ground Sloth",
                "Deer",
                "Mastodon",
                "Woolly Mammoth",
                "Horse",
                "Glyptodon"
            ),
            .. Pick(
                [.. LandCarnivores, .. IceAgeCarnivores],
                "Bird of Prey",
                "Beetle",
                "Bear",
                "Saber-toothed tiger",
                "Dire Wolf",
                "Snake"
            ),
        ];

    static IEnumerable<Species> SeaLife => [.. SeaMicros, .. SeaPlants, .. SeaHerbivores, .. SeaCarnivores];

    /// <summary>
    /// Yields in the order of the names, not of the array. Single throws on a name that is missing
    /// or occurs twice, but only once the sequence is enumerated, because Select is lazy.
    /// </summary>
    static IEnumerable<Species> Pick(Species[] from, params string[] names) =>
        names.Select(name => from.Single(species => species.Name == name));

    /// <summary>
    /// Copies each recipe, so the members passed in keep their own tier and kingdom.
    /// </summary>
    static Species[] Group(OVOrganismTier tier, OVOrganismGeneType kingdom, Species[] members) =>
        [.. members.Select(species => species with { Tier = tier, Kingdom = kingdom })];
}
