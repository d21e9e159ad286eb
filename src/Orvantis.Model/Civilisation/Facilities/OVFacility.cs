using System.Text.Json.Serialization;

namespace Orvantis.Model.Civilisation;

/// <summary>One facility of a city or a moon. The public fields, in this order, are its stored form.</summary>
public sealed partial class OVFacility : IJsonOnDeserialized
{
    public string facilityID = "";

    /// <summary><see cref="OVFacilityType.Empty"/> until construction has finished.</summary>
    public OVFacilityType type;

    /// <summary>The level it runs at, which the player may turn down from <see cref="levelMax"/>.</summary>
    public int level;

    /// <summary>The level it has been built to: up to 5, or 10 for a world wonder.</summary>
    public int levelMax;
    public bool isDisabled;
    public bool isOnMoon;
    public string cityID = "";
    public OVFacilityType constructionType;
    public ZKCountdown constructionTimer = new();
    public float constructionCostSpent;
    public ZKCountdown upgradeTimer = new();
    public float upgradeCostSpent;

    // The last value of each output. None is trusted after loading, because the times are not stored.
    public double heatCached;
    public double airPressureCached;
    public double oxygenContentCached;
    public double seaLevelCached;
    public double biomassCached;
    public double aquaticSpeciesCached;
    public double terrestrialSpeciesCached;
    public double habitationsCached;
    public double populationCached;
    public double moneyCached;

    OVCity? cityCached;

    public OVFacility() { }

    /// <summary>An empty plot for a city. The caller adds it to the city's list.</summary>
    public OVFacility(OVCity city)
    {
        cityCached = city;
        cityID = city.siteID;
        isOnMoon = city is OVMoon;
        facilityID = OVSite.NewID();
    }

    static OVGame Game => CurrentGame.Value;

    OVGovernor Governor => city()?.Governor() ?? OVGovernor.Nobody;

    string CityName => city()?.name ?? "";

    /// <summary>A finished facility, announced as if it had just been built. The caller adds it to the city's list.</summary>
    public static OVFacility facilityOfTypeAndLevelInCity(OVFacilityType type, int level, OVCity city)
    {
        var facility = new OVFacility(city);
        facility.FinishConstructionOfType(type);
        facility.ChangeLevelMax(level);
        return facility;
    }

    public OVCity? city() =>
        cityCached ??= Game.cities.Concat(Game.orbit.moons).FirstOrDefault(city => city.siteID == cityID);

    public bool IsBuilding() => constructionTimer.isActive();

    public bool IsUpgrading() => upgradeTimer.isActive();

    public bool IsEventEligible() => type != OVFacilityType.Empty && !isDisabled && city()?.IsEventEligible() == true;

    public void RemoveFromCity()
    {
        AbandonWork();
        city()?.facilities.Remove(this);
    }

    /// <summary>A facility at full level follows its maximum up or down; one with no level left is removed.</summary>
    public void ChangeLevelMax(int newLevelMax)
    {
        if (newLevelMax < 1)
        {
            RemoveFromCity();
            return;
        }
        level = level == levelMax ? newLevelMax : Math.Min(level, newLevelMax);
        levelMax = newLevelMax;
        ClearValueCaches();
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        (constructionTimer ??= new()).targetAction = FinishConstruction;
        (upgradeTimer ??= new()).targetAction = FinishUpgrade;
    }
}
