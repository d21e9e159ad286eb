/*
 * Gives a handful of worlds their starting state by changing the game passed in. Apply picks the
 * scenario from the planet's name, and one private method per named world adds cities, ruins,
 * villages or lasting effects; the remaining Trappist worlds other than Huanca get their artifact
 * and Tresuunak calls instead. Earth and Chibania are filled from fixed tables, while Lethe's
 * ruins and the size of Chibania's villages are partly drawn at random. Any other world is left as
 * it came.
 */
namespace Orvantis.Model.Core;

/// <summary>What is already on the few worlds that do not start empty.</summary>
internal static class WorldScenarios
{
    /// <summary>
    /// Holds the text key, but SettleEarth files the effect under the looked-up text, so code that
    /// searches for the effect by name has to look the key up too.
    /// </summary>
    public static readonly string ClimateChange = Key("Climate Change");

    private sealed record RegionEffect(string Name, string Zone, double Amount);

    /// <summary>
    /// Effect belongs to the region's own city, not to the whole planet, and stays null where there
    /// is none, as in eight of the twelve regions.
    /// </summary>
    private sealed record Region(
        string Name,
        double X,
        double Y,
        double Population,
        double Elevation,
        RegionEffect? Effect = null
    );

    // csharpier-ignore
    private static readonly Region[] EarthRegions =
    [
        new(Key("Northern Africa"), 0.539785, 0.382796, 541_257_000, 0.6468921569),
        new(Key("Southern Africa"), 0.570968, 0.597849, 569_377_000, 0.6821862745, new(Key("Plague Outbreak"), EffectZone.Population, -1_000)),
        new(Key("Central America"), 0.222581, 0.374194, 209_904_000, 0.7135588235),
        new(Key("North America"), 0.236559, 0.294624, 355_361_000, 0.6429705882, new(Key("North American Forest"), EffectZone.Biomass, 500)),
        new(Key("South America"), 0.341935, 0.569892, 406_740_000, 0.6508137255, new(Key("Amazon Rainforest"), EffectZone.Biomass, 750)),
        new(Key("Central Asia"), 0.716129, 0.219355, 64_370_000, 0.635127451, new(Key("Siberian Forest"), EffectZone.Biomass, 1_000)),
        new(Key("Eastern Asia"), 0.81828, 0.329032, 1_620_807_000, 0.6342058824),
        new(Key("Southern Asia"), 0.72043, 0.387097, 2_367_839_000, 0.6468921569),
        new(Key("Middle East"), 0.619355, 0.313978, 245_707_000, 0.6508137255),
        new(Key("Eastern Europe"), 0.607527, 0.206452, 449_989_000, 0.635127451),
        new(Key("Western Europe"), 0.507527, 0.243011, 292_464_000, 0.6429705882),
        new(Key("Oceania"), 0.910753, 0.668817, 38_304_000, 0.6547352941),
    ];

    /// <summary>
    /// These names go to the cities as written, without a text lookup, so they read the same in
    /// every language.
    /// </summary>
    private static readonly (string Name, double X, double Y)[] LetheGhostTowns =
    [
        ("Shackleton", 0.427957, 0.339785),
        ("New Mumbai", 0.436559, 0.610753),
        ("Meitner", 0.560215, 0.847312),
        ("Humboldt", 0.188172, 0.548387),
        ("Apollo", 0.878495, 0.886022),
        ("Leavitt", 0.772043, 0.210753),
        ("Neo Tokyo", 0.627957, 0.350538),
        ("Metropolis", 0.094624, 0.096774),
        ("Nansen", 0.270968, 0.886022),
    ];

    private static readonly (string Name, float X, float Y, float Elevation)[] ChibaniaPeoples =
    [
        (Key("Neanderthals"), 0.55228f, 0.23775f, 0.63137f),
        (Key("Denisovans"), 0.84907f, 0.33391f, 0.6196f),
        (Key("Sapiens"), 0.55279f, 0.49879f, 0.64313f),
    ];

    /// <summary>
    /// Call once per game: the scenarios append to its lists, so a second call on Earth would leave
    /// 24 cities instead of 12.
    /// </summary>
    public static void Apply(OVGame game)
    {
        switch (game.planetName)
        {
            case "Earth":
                SettleEarth(game);
                break;
            case "Ragnarok":
                PoisonRagnarok(game);
                break;
            case "Lethe":
                AbandonLethe(game);
                break;
            case "Chibania":
                PeopleChibania(game);
                break;
            // Huanca is excluded by the pattern before the guard is asked, so it gets neither call
            // although it is in the Trappist bundle.
            case not "Huanca" when game.isTrappistWorld():
                game.RestartArtifact();
                game.RechargeTresuunak();
                break;
        }
    }

    private static void SettleEarth(OVGame game)
    {
        game.effects.Add(OVLocalization.stringForKey(ClimateChange), (EffectZone.Heat, 10));
        foreach (var region in EarthRegions)
        {
            var city = new OVCity(OVLocalization.stringForKey(region.Name), region.X, region.Y)
            {
                population = region.Population,
                elevation = region.Elevation,
                warnedAboutDrowning = true,
            };
            // Removes whatever the constructor may have put there, so the region starts with no
            // facilities.
            city.facilities.Clear();
            if (region.Effect is { } effect)
                city.effects.Add(OVLocalization.stringForKey(effect.Name), (effect.Zone, effect.Amount));
            game.cities.Add(city);
        }
    }

    private static void PoisonRagnarok(OVGame game)
    {
        game.effects.Add(
            OVLocalization.stringForKey("Fissure Vents"),
            (EffectZone.Pressure, 100),
            (EffectZone.Oxygen, -80),
            (EffectZone.Water, -50)
        );
        game.effects.Add(OVLocalization.stringForKey("Toxic Atmosphere"), (EffectZone.Biomass, -150));
    }

    private static void AbandonLethe(OVGame game)
    {
        foreach (var (name, x, y) in LetheGhostTowns)
        {
            var city = new OVCity(name, x, y);
            game.cities.Add(city);
            city.facilities.Clear();
            // The count is drawn once, before the first pass. Types are drawn by number, so
            // renumbering OVFacilityType changes what can stand in the ruins, and a town may get
            // the same type twice.
            for (var left = ZKConstants.ZKRand(5); left > 0; left--)
            {
                // Placed, not built: nobody is to be told that a ruin has just been finished.
                var type = (OVFacilityType)ZKConstants.ZKRandBetween(1, 30);
                var level = ZKConstants.ZKRandBetween(1, 3);
                city.facilities.Add(
                    new(city)
                    {
                        type = type,
                        level = level,
                        levelMax = level,
                    }
                );
            }
            city.population = 0;
        }
    }

    private static void PeopleChibania(OVGame game)
    {
        var natives = game.natives;
        // Runs first, with no villages asked for, so that the species details set below are not
        // overwritten and the three peoples are the ones added here.
        natives.PopulateNatives(game, false);
        natives.speciesName = "Homo";
        natives.speciesScientificName = Key("Homininae Hominini");
        natives.speciesType = NativeSpeciesType.Mammalian;
        foreach (var (name, x, y, elevation) in ChibaniaPeoples)
        {
            var village = new OVVillage(OVLocalization.stringForKey(name), x, y) { elevation = elevation };
            village.techLevel = NativeTechnologyLevel.StoneAge;
            village.religionType = NativeReligionType.Animism;
            // One draw fills both fields: a village drawn at 7,200 starts with 7,200 as its
            // original population too.
            village.population = village.originalPopulation = ZKConstants.ZKRandBetween(5000, 10000);
            natives.villages.Add(village);
        }
        natives.originalVillageCount = ChibaniaPeoples.Length;
        // Must follow the loop, because the total is taken from the natives as they stand and the
        // villages have to be in place.
        natives.originalNativePopulation = natives.totalPopulation();
    }
}
