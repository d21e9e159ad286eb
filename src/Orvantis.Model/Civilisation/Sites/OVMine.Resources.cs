using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Civilisation;

/// <summary>What a mine can dig for, from the commonest to the rarest. Saved by number.</summary>
public enum OVMineResource
{
    Carbon,
    Iron,
    Silver,
    Palladium,
    Rhodium,

    /// <summary>Stands for every resource where mines are counted.</summary>
    Count,
}

// The catalogue of resources.
public sealed partial class OVMine
{
    const double ResearchPricePerRank = 2000;
    const int BeginnerDepositFactor = 3;
    const int BeginnerPriceFactor = 2;

    /// <summary>The remote value under <paramref name="PriceKey"/> is in hundredths, as is its default.</summary>
    sealed record Resource(
        string Name,
        string LowercaseName,
        string Symbol,
        string Tag,
        string PriceKey,
        int DefaultPrice
    );

    static readonly Resource NoResource = new("", "", "", "", "", 0);

    static readonly Resource[] Resources =
    [
        new(Key("Carbon"), Key("carbon"), Key("C"), Key("very common\nvery cheap"), "carbon_value", 4),
        new(Key("Iron"), Key("iron"), Key("Fe"), Key("common\ncheap"), "iron_value", 8),
        new(Key("Silver"), Key("silver"), Key("Ag"), Key("average\naverage"), "silver_value", 33),
        new(Key("Palladium"), Key("palladium"), Key("Pd"), Key("rare\nvaluable"), "palladium_value", 60),
        new(Key("Rhodium"), Key("rhodium"), Key("Rh"), Key("very rare\nvery valuable"), "rhodium_value", 75),
    ];

    static bool IsBeginner => Game.difficulty == OVGameDifficulty.Beginner;

    /// <summary>The deposit of a new mine on the richest ground, in kilograms.</summary>
    public static double maxKgPerMine() => OVConstants.MaxKgPerMine * (IsBeginner ? BeginnerDepositFactor : 1);

    public static string nameForResource(OVMineResource resource) => stringForKey(Lookup(resource).Name);

    public static string lowercaseNameForResource(OVMineResource resource) =>
        stringForKey(Lookup(resource).LowercaseName);

    public static string symbolForResource(OVMineResource resource) => stringForKey(Lookup(resource).Symbol);

    public static string tagForResource(OVMineResource resource) => stringForKey(Lookup(resource).Tag);

    public static double valueForResource(OVMineResource resource)
    {
        var entry = Lookup(resource);
        return KSUtils.GetValue(OQRemoteResources.Instance.Mining, entry.PriceKey, entry.DefaultPrice) / 100f;
    }

    public static double researchPriceforResource(OVMineResource resource) => ResearchPricePerRank * (int)resource;

    /// <summary>Money per kilogram harvested.</summary>
    public static double priceForResource(OVMineResource resource)
    {
        var boost = Game.mineBoostSecondsRemaining >= 1 ? Game.mineBoostFactor : 1;
        return valueForResource(resource)
            * (IsBeginner ? BeginnerPriceFactor : 1)
            * boost
            / OVConstants.OVGameIncrementCountPerMin;
    }

    static Resource Lookup(OVMineResource resource) => Resources.ElementAtOrDefault((int)resource) ?? NoResource;
}
