namespace Orvantis.Model.Civilisation;

/// <summary>The native civilisation of a world, if it has one: a species, the climate it needs, and its villages.</summary>
public sealed class OVNatives
{
    /// <summary>Enough to find all but the very last free spots of the 100 x 100 grid.</summary>
    const int VillageDraws = 2_000;
    const float PureOxygen = 1_000_000;

    public bool hasPopulated;
    public NativeSpeciesType speciesType;
    public string speciesName = "";
    public string speciesScientificName = "";
    public ToleranceWindow heatTolerance,
        pressureTolerance,
        oxygenTolerance,
        waterTolerance;
    public List<OVVillage> villages = [];
    public List<OVVillage> extinctVillages = [];
    public int originalVillageCount;
    public double originalNativePopulation;

    // Part of the stored form, but always 0: the windows above are stored whole.
    public float heatToleranceX,
        heatToleranceY,
        presToleranceX,
        presToleranceY;
    public float oxyToleranceX,
        oxyToleranceY,
        watToleranceX,
        watToleranceY;

    static OVGame Game => CurrentGame.Value;

    /// <summary>Chooses the species, once, to suit the world as it was found.</summary>
    public void PopulateNatives(OVGame game, bool shouldAddVillages)
    {
        if (hasPopulated)
            return;

        game.startedWithNatives = hasPopulated = true;
        speciesType = (NativeSpeciesType)ZKConstants.ZKRand((int)NativeSpeciesType.Unclassifiable);
        speciesName = SpeciesName(game, isPlural: true);
        speciesScientificName = new WordGenerator("species").BinomialName();
        heatTolerance = WindowAround(game.baseHeatNative);
        pressureTolerance = WindowAround(game.airPressureNative);
        oxygenTolerance = WindowAround(game.oxygenContentNative, PureOxygen);
        waterTolerance = WindowAround(game.baseSeaLevelNative, (float)game.elevationRange);
        if (!shouldAddVillages)
            return;

        int count = PlayRandom.Range(1, 4) * (int)game.planetSize;
        for (int i = 0; i < count; i++)
            AddVillage(game);
        originalVillageCount = villages.Count;
        originalNativePopulation = totalPopulation();
    }

    /// <summary>Founds a village at a random spot; null when the world has no room for one.</summary>
    public OVVillage? AddVillage(OVGame game)
    {
        PopulateNatives(game, shouldAddVillages: false);
        var village = OVVillage.AtRandomSpot(VillageDraws);
        if (village is not null)
            game.natives.villages.Add(village);
        return village;
    }

    public void IncrementWithCount(int iterationCount)
    {
        // A copy, because a village may remove itself.
        foreach (var village in villages.ToArray())
            village.IncrementWithCount(iterationCount);
    }

    /// <summary>"Europa" gives "Europian". A name that is all vowels keeps them.</summary>
    public string SpeciesName(OVGame game, bool isPlural)
    {
        string stem = game.planetName.TrimEnd('a', 'e', 'i', 'o', 'u', 'y');
        return (stem.Length > 0 ? stem : game.planetName) + (isPlural ? "ians" : "ian");
    }

    public double totalPopulation() => villages.Sum(village => village.population);

    public List<OVVillage> ContactedVillages() => villages.FindAll(village => village.hasBeenContacted);

    public List<OVVillage> UncontactedVillages() => villages.FindAll(village => !village.hasBeenContacted);

    /// <summary>Living or extinct.</summary>
    public OVVillage? VillageForID(string id) =>
        villages.Concat(extinctVillages).FirstOrDefault(village => village.siteID == id);

    public void changeGlobalHappiness(float amount) => villages.ForEach(village => village.ChangeHappiness(amount));

    public float AverageHappiness() => villages.Select(village => village.happiness()).DefaultIfEmpty().Average();

    /// <summary>For a world that is started again: every village is back, as it was founded.</summary>
    public OVNatives FreshCopy()
    {
        var copy = (OVNatives)MemberwiseClone();
        copy.villages = [.. villages.Concat(extinctVillages).Select(village => village.FreshCopy())];
        copy.extinctVillages = [];
        return copy;
    }

    public bool isToleratingHeat() => heatTolerance.Contains(Game.heat());

    public bool isToleratingPressure() => pressureTolerance.Contains(Game.airPressure);

    public bool isToleratingOxygen() => oxygenTolerance.Contains(Game.oxygenContent);

    public bool isToleratingWater() => waterTolerance.Contains(Game.seaLevel());

    public double heatToleranceScore() => heatTolerance.Score(Game.heat());

    public double pressureToleranceScore() => pressureTolerance.Score(Game.airPressure);

    public double oxygenToleranceScore() => oxygenTolerance.Score(Game.oxygenContent);

    public double waterToleranceScore() => waterTolerance.Score(Game.seaLevel());

    public double biomassToleranceScore() => Game.biomassRatio();

    /// <summary>The worst of the four climate scores, and never below 0.</summary>
    public double totalToleranceScore() =>
        Math.Max(
            0,
            new[]
            {
                heatToleranceScore(),
                pressureToleranceScore(),
                oxygenToleranceScore(),
                waterToleranceScore(),
            }.Min()
        );

    static ToleranceWindow WindowAround(double native, float ceiling = float.MaxValue)
    {
        float centre = (float)native;
        float reach = centre * ZKConstants.ZKRandBetween(20, 40) / 100;
        return new(MathF.Max(0, centre - reach), MathF.Min(ceiling, centre + reach));
    }
}
