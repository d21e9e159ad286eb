namespace Orvantis.Model.Core;

// Totals over the settlements, and the random picks that events act on.
public sealed partial class OVGame
{
    private const double CityPriceStep = 5_000;
    private const double OutpostPriceStep = 1_000;

    private readonly TimedValue cachedPopulation = new(game =>
        game.allCitiesAndMoons(false).Sum(city => city.population)
    );
    private readonly TimedValue cachedHabitations = new(game =>
        game.allCitiesAndMoons(false).Sum(city => city.habitations)
    );

    public double population() => cachedPopulation.Of(this);

    public double habitations() => cachedHabitations.Of(this);

    public void ClearPopulationCaches()
    {
        cachedPopulation.Forget();
        cachedHabitations.Forget();
    }

    /// <summary>A new list: the cities, then the moons.</summary>
    public List<OVCity> allCitiesAndMoons(bool onlySettledMoons) =>
        [.. cities, .. orbit.moons.Where(moon => (!onlySettledMoons || moon.population > 0) && !cities.Contains(moon))];

    /// <summary>The facilities of every inhabited city and moon.</summary>
    public List<OVFacility> allFacilities() =>
        [
            .. allCitiesAndMoons(false)
                .Where(city => city.IsEventEligible())
                .SelectMany(city => city.facilities)
                .Where(facility => facility.type != OVFacilityType.Empty),
        ];

    /// <summary>How many working facilities are of that type; <c>Empty</c> counts them all.</summary>
    public int totalFacilities(OVFacilityType type) =>
        allFacilities()
            .Count(facility => !facility.isDisabled && (type == OVFacilityType.Empty || facility.type == type));

    /// <summary>How many mines still yield that resource; <c>Count</c> counts them all.</summary>
    public int totalMines(OVMineResource resource) =>
        AllMines().Count(mine => !mine.isDepleted && (resource == OVMineResource.Count || mine.resourceID == resource));

    public OVCity? biggestCity() => cities.MaxBy(city => city.population);

    /// <summary>The most populous city on the equator, where a space elevator can stand.</summary>
    public OVCity? equatorialCity() => cities.Where(city => city.IsEquatorial()).MaxBy(city => city.population);

    public OVCity? randomCity(bool includeMoons) =>
        (includeMoons ? allCitiesAndMoons(false) : cities).ShuffledCopy().Find(city => city.IsEventEligible());

    public OVFacility? randomFacility(bool isDisabled) =>
        allCitiesAndMoons(false)
            .ShuffledCopy()
            .Where(city => city.IsEventEligible())
            .SelectMany(city => city.facilities.ShuffledCopy())
            .FirstOrDefault(facility => facility.type != OVFacilityType.Empty && facility.isDisabled == isDisabled);

    public OVOutpost? randomOutpost() => outposts.RandomObject();

    public OVMine? randomMine() =>
        outposts
            .ShuffledCopy()
            .SelectMany(outpost => outpost.modules.ShuffledCopy())
            .FirstOrDefault(mine => !mine.isDepleted);

    public double newCityPrice() => CityPriceStep * cities.Count;

    public double newOutpostPrice() => OutpostPriceStep * (outposts.Count + 1);

    public void clearMineValueCaches()
    {
        foreach (var mine in AllMines())
            mine.clearValueCaches();
    }

    /// <summary>Finishes the constructions and upgrades whose countdowns ran out without firing.</summary>
    public void CheckForCompletedConstruction()
    {
        static bool IsOverdue(ZKCountdown? timer) =>
            timer is { shouldStop: false } && timer.iterations > timer.iterationThreshold;

        foreach (var facility in cities.SelectMany(city => city.facilities).ToList())
        {
            if (IsOverdue(facility.constructionTimer))
                facility.FinishConstructionOfType(facility.constructionType);
            if (IsOverdue(facility.upgradeTimer))
                facility.FinishUpgrade();
        }
    }

    private IEnumerable<OVMine> AllMines() => outposts.SelectMany(outpost => outpost.modules);
}
