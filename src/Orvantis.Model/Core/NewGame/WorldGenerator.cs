using static Orvantis.Model.Core.ZKConstants;

namespace Orvantis.Model.Core;

/// <summary>A world as the generator drew it. Its natives are made only when a game is begun on it.</summary>
public sealed record RandomWorld(OVGeneratedWorld Record, bool HasNatives);

/// <summary>
/// Makes worlds out of names. Everything follows from the name's first letters, so the order of the draws must never
/// change.
/// </summary>
public static class WorldGenerator
{
    const int NameSeedLength = 7;
    const double ColdWorldHeat = 240_000;
    const double HotWorldHeat = 340_000;

    static readonly WordGenerator Names = new("names");

    /// <summary>A name that is fit to show and that no other world has.</summary>
    public static string FreshName()
    {
        var taken = SavedGameStatsController.Instance.AllPlanets();
        string name;
        do name = Names.ProperName();
        while (taken.Contains(name, StringComparer.OrdinalIgnoreCase));
        return name;
    }

    public static RandomWorld Generate(string name)
    {
        using var dice = PlayRandom.Use(DiceFor(name));
        var size = ZKRandBetween(1, 5);
        var world = new OVGeneratedWorld { planetName = name, planetSize = (OVPlanetSize)size };
        world.elevationRange = size * ZKRandBetween(500_000, 2_000_000);
        world.idealSeaLevel = world.elevationRange * (ZKRandBetween(30, 70) / 100f);
        world.baseHeat = ZKRandBetween(150_000, 450_000);
        world.retrogradeRotation = ZKRandPercent(10);

        var isLiving = ZKRandPercent(25);
        if (isLiving)
            DrawLivingClimate(world);
        else
            DrawBarrenClimate(world);
        var hasNatives = isLiving && ZKRandPercent(50);

        for (var moons = ZKRandBetween(0, size); moons > 0; moons--)
            world.moons.Add(new(Names.ProperName(), (OVPlanetSize)ZKRandBetween(1, size)));
        return new(world, hasNatives);
    }

    /// <summary>A new game on a generated world, with its own copy of the moons and of any natives on record.</summary>
    public static OVGame NewGame(OVGeneratedWorld world)
    {
        var game = new OVGame(world.planetName)
        {
            planetSize = world.planetSize,
            elevationRange = world.elevationRange,
            idealSeaLevel = world.idealSeaLevel,
            baseHeat = world.baseHeat,
            airPressure = world.airPressure,
            oxygenContent = world.oxygenContent,
            baseSeaLevel = world.baseSeaLevel,
            biomass = world.biomass,
            retrogradeRotation = world.retrogradeRotation,
            natives = world.natives?.FreshCopy() ?? new(),
            startedWithNatives = world.natives?.originalVillageCount > 0,
        };
        game.orbit.moons = world.moons.ConvertAll(moon => new OVMoon(moon.name, moon.size));
        game.SetupPlanetSpecifics();
        game.researchLog.Add(OVFacilityType.Habitations1HabUnit);
        if (game.heat() < ColdWorldHeat)
            game.researchLog.Add(OVFacilityType.HeatIncrease1HeatingCluster);
        else if (game.heat() > HotWorldHeat)
            game.researchLog.Add(OVFacilityType.HeatDecrease1CoolingPlant);
        return game;
    }

    /// <summary>Peoples the first game on a world, which must be the current game, and keeps the world for later ones.</summary>
    public static void Keep(RandomWorld world, OVGame firstGame)
    {
        if (world.HasNatives)
            firstGame.natives.PopulateNatives(firstGame, shouldAddVillages: true);
        world.Record.natives = firstGame.natives.FreshCopy();
        OVArchiver.Save(world.Record, world.Record.planetName);
        GameServices.ReportAchievement("generate_world");
    }

    internal static Random DiceFor(string name) => new(name[..Math.Min(NameSeedLength, name.Length)].ConvertToSeed(9));

    static void DrawLivingClimate(OVGeneratedWorld world)
    {
        world.baseHeat = ZKRandBetween(220_000, 355_000);
        world.airPressure = ZKRandPercent(50) ? ZKRandBetween(20_000, 80_000) : ZKRandBetween(120_000, 180_000);
        world.oxygenContent = ZKRandPercent(50) ? ZKRandBetween(100_000, 180_000) : ZKRandBetween(240_000, 320_000);
        var liquidShare = OVGame.seaLevelHeatModifier(
            OVGame.naturalHeatFromPressure(world.airPressure) + world.baseHeat
        );
        var seaLevel = ZKRandBetween(world.idealSeaLevel * 0.3f, world.idealSeaLevel * 1.5);
        world.baseSeaLevel = Math.Min(seaLevel, world.elevationRange * 0.9f) / liquidShare;
        world.biomass = OVConstants.OVGameMaximumBiomass(world.planetSize);
    }

    static void DrawBarrenClimate(OVGeneratedWorld world)
    {
        var isMolten = ZKRandPercent(5);
        if (isMolten)
            world.baseHeat = ZKRandBetween(1_500_000, 1_800_000);
        var hasAir = ZKRandPercent((int)world.planetSize * 11);
        if (!hasAir)
            return;
        world.airPressure = ZKRandPercent(20) ? ZKRandBetween(1_000_000, 10_000_000) : ZKRandBetween(1_000, 200_000);
        world.oxygenContent = ZKRandPercent(20) ? ZKRandBetween(400_000, 1_000_000) : ZKRandBetween(0, 100_000);
        if (ZKRandPercent(25))
            world.baseSeaLevel = world.elevationRange * (ZKRandBetween(10, 90) / 100f);
    }
}
