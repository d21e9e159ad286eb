using System.Text.Json.Serialization;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Civilisation;

/// <summary>One mine of an outpost. The public fields are its stored form; quantities are in kilograms.</summary>
public sealed partial class OVMine : IJsonOnSerializing, IJsonOnDeserialized
{
    const int BaseKgPerIncrement = 10;
    const int ElevationBlock = 3;

    static readonly TimeSpan ReturnLifetime = TimeSpan.FromSeconds(-OVConstants.OVCacheVariableRefreshRate);

    static readonly string[] GreekLetters = (
        "Alpha Beta Gamma Delta Epsilon Zeta Eta Theta Iota Kappa Lambda Mu "
        + "Nu Ksi Omicron Pi Rho Sigma Tau Upsilon Phi Chi Psi Omega"
    ).Split(' ');

    public string outpostID = "";
    public string moduleID = "";
    public int level = 1;
    public OVMineResource resourceID;
    public double initialResourceQuantity;
    public double resourceQuantity;

    /// <summary>How rich the spot is, from 0 to 1. Despite the name, more is better.</summary>
    public double resourceScarcity;
    public bool isDepleted;

    // From 0 to 1 across the outpost's own map.
    public double x;
    public double y;
    public double elevation;

    /// <summary>Money per increment.</summary>
    public double harvestReturnCached;

    /// <summary>A Windows file time in UTC, which carries <see cref="established"/> across a save.</summary>
    public long establishedTimestamp;

    DateTime harvestReturnUpdated;

    public OVMine() { }

    /// <summary>A mine with no deposit yet: see <see cref="Strike"/>. The caller adds it to the outpost's list.</summary>
    public OVMine(OVOutpost inputOutpost, double xPosition, double yPosition)
    {
        outpostID = inputOutpost.siteID;
        moduleID = OVSite.NewID();
        established = Clock.UtcNow;
        (x, y) = (xPosition, yPosition);
        elevation = calculateElevationFromOutpost(inputOutpost);
    }

    public DateTime established { get; private set; } = DateTime.UnixEpoch;

    static OVGame Game => CurrentGame.Value;

    /// <summary>Rarer resources cost this many times as much to equip a mine for.</summary>
    int Rank => (int)resourceID + 1;

    /// <summary>Gives the mine a full deposit, as rich as the scanner read it (0 to 1).</summary>
    public void Strike(OVMineResource resource, double richness)
    {
        resourceID = resource;
        resourceScarcity = richness;
        resourceQuantity = initialResourceQuantity = maxKgPerMine() * richness;
        clearValueCaches();
    }

    public OVOutpost? outpost() => Game.outposts.Find(outpost => outpost.siteID == outpostID);

    public double calculateElevationFromOutpost(OVOutpost outpost)
    {
        var heights = outpost.heightMap();
        var left = Math.Max(0, MathF.Floor((float)(x * heights.Width - 1)));
        var bottom = Math.Max(0, MathF.Floor((float)(y * heights.Height - 1)));
        return OVSite.MeanElevation(heights, new(left, bottom, ElevationBlock, ElevationBlock));
    }

    /// <summary>"Alpha" to "Omega" by the mine's place in its outpost, then "Alpha Alpha" and so on.</summary>
    public string name() => outpost()?.modules.IndexOf(this) is { } index and >= 0 ? Letters(index) : "";

    public string fullName() => $"{outpost()?.name} {name()}";

    /// <summary>Kilograms per increment on the richest ground.</summary>
    public double levelModifier() => levelModifierForLevel(level);

    public double levelModifierForLevel(int inputLevel) => OVFacility.LevelModifier(inputLevel) * BaseKgPerIncrement;

    public bool canBeUpgraded() => level < OVConstants.OVModuleMaximumLevel;

    /// <summary>The caller pays <see cref="upgradePrice"/> first.</summary>
    public void upgrade()
    {
        level++;
        clearValueCaches();
    }

    public double upgradePrice() => levelModifierForLevel(level + 1) * Rank;

    public double demolishPrice() => level * Rank;

    public double heightAboveNadir() => elevation * Game.elevationRange;

    public double heightAboveSeaLevel() => heightAboveNadir() - Game.seaLevel();

    public void incrementWithCount(int iterationCount)
    {
        if (isDepleted)
            return;
        var harvest = standardHarvestAmountForIterationCount(iterationCount);
        Game.changeMoney(harvestReturnWithCount(IncrementsWithOre(iterationCount)));
        resourceQuantity -= harvest;
        if (MathF.Round((float)resourceQuantity) < 1)
            Deplete();
    }

    /// <summary>How many of the coming increments the deposit lasts for; the last may be a short one.</summary>
    public int IncrementsWithOre(int iterationCount)
    {
        var perIncrement = standardHarvestAmountForIterationCount(1);
        return perIncrement > 0
            ? (int)Math.Min(iterationCount, Math.Ceiling((float)resourceQuantity / (float)perIncrement))
            : 0;
    }

    public double standardHarvestAmountForIterationCount(int iterationCount) =>
        harvestAmountForLevelAndIterationCount(level, iterationCount);

    public double harvestAmountForLevelAndIterationCount(int level, int iterationCount)
    {
        var capacity = (float)(levelModifierForLevel(level) * iterationCount * resourceScarcity);
        return isDepleted ? 0 : Math.Max(0, Math.Min(capacity, (float)resourceQuantity));
    }

    /// <summary>The money that this many increments earn at the present rate.</summary>
    public double harvestReturnWithCount(int iterationCount)
    {
        var now = Clock.UtcNow;
        if (now < harvestReturnUpdated || now - harvestReturnUpdated > ReturnLifetime)
        {
            harvestReturnCached = RevenueOf(standardHarvestAmountForIterationCount(1));
            harvestReturnUpdated = now;
        }
        return harvestReturnCached * iterationCount;
    }

    public double RevenueOf(double kilograms) =>
        kilograms * priceForResource(resourceID) * ((1 + 0.5 * Game.politics) * (1 - 0.5 * Game.values));

    public void clearValueCaches() => harvestReturnUpdated = DateTime.MinValue;

    void IJsonOnSerializing.OnSerializing() => establishedTimestamp = established.ToFileTimeUtc();

    void IJsonOnDeserialized.OnDeserialized() => established = OVGame.FromFileTime(establishedTimestamp);

    static string Letters(int index)
    {
        var (rest, last) = Math.DivRem(index, GreekLetters.Length);
        return rest == 0 ? GreekLetters[last] : $"{Letters(rest - 1)} {GreekLetters[last]}";
    }

    void Deplete()
    {
        isDepleted = true;
        clearValueCaches();
        var message = stringForKey(
            "The %@ mine at %@ has been depleted, and will no longer continue to generate revenue.",
            name(),
            outpost()?.name ?? ""
        );
        Game.AddNotificationPopup(stringForKey("Mine Depleted"), message, "Icon_Outpost", false, true, true);
    }
}
