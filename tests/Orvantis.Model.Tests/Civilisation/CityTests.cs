/*
 * Checks how a city grows, earns facility slots, fares against the sea, and where new sites may go
 * and what they may be called. The tests start from the one-city game of ColonyFixture and alter
 * it through Game and City. Where the sea matters, a day is run between changing the world and
 * asking about it.
 */
namespace Orvantis.Model.Tests.Civilisation;

public sealed class CityTests : ColonyFixture
{
    [Fact]
    public void A_minute_brings_births_newcomers_and_a_fresh_count_of_homes()
    {
        City.AddFacilityOfLevel(OVFacilityType.Habitations1HabUnit, 1);
        City.AddFacilityOfLevel(OVFacilityType.Population1ChildrensCreche, 1);
        Game.effects.addEntryWithEffects("Quake", new("habitations", "-50"));
        (Game.orbit.hasBuiltSpaceElevator, Game.orbit.elevatorBase) = (true, City.siteID);
        City.population = 9990;

        // The homes are never set by hand: this call has to count them itself, with the quake's
        // loss included. The expected population keeps its three gains apart, 10 + 5 + 250, and
        // shows that exceeding the 100 homes does not hold them back here.
        City.IncrementPopulationValues(30);

        Assert.Equal(100, City.habitations);
        Assert.Equal(9990 + 10 + 5 + 250, City.population, 3);
    }

    /// <summary>
    /// Free slots are those earned less the facilities built. A fraction of a person counts as a
    /// whole one, so 24 is short of the threshold of 25 but 24.2 reaches it. At 2500 eight are
    /// earned, less two built; at the top 34 less 30 leaves four, and 0 means no further threshold.
    /// The empty city does not follow this subtraction and still has one free beside its three.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1, 100)]
    [InlineData(24, 1, 0, 25)]
    [InlineData(24.2, 1, 1, 50)]
    [InlineData(2500, 2, 6, 5000)]
    [InlineData(1e12, 30, 4, 0)]
    public void Population_earns_facility_slots(double population, int facilities, int free, double nextThreshold)
    {
        City.population = population;
        for (var i = 0; i < facilities; i++)
            City.facilities.Add(new(City) { type = OVFacilityType.HeatIncrease1HeatingCluster });
        Assert.Equal((free, nextThreshold), (City.FacilitySlotsAvailable(), City.FacilityNextThreshold()));
    }

    [Theory]
    [InlineData(2_000_000, 20_000, "1", true, false)]
    [InlineData(2_000_000, 9_000, "1", true, true)]
    [InlineData(50_000, 4_000, "1", false, true)]
    [InlineData(2_000_000, 9_000, "-1", false, false)]
    public void Only_a_rising_sea_endangers_a_city(
        double range,
        double height,
        string water,
        bool threatened,
        bool evacuating
    )
    {
        (Game.elevationRange, Game.baseHeat, Game.baseSeaLevel) = (range, 287_000, 1000);
        // The sign of the water effect decides whether the sea rises or falls. The third and
        // fourth rows show that evacuation does not need a threat, and that a falling sea brings
        // neither.
        Game.effects.addEntryWithEffects("Rain", new("water", water));
        NextDay();
        // Elevation is a fraction of the world's range, so the height above the sea is converted
        // here, after the day has passed and the sea level is current.
        City.elevation = (Game.seaLevel() + height) / range;
        Assert.Equal((threatened, evacuating), (City.IsThreatened(), City.IsEvacuating()));
    }

    [Fact]
    public void A_moon_of_a_world_without_cities_has_a_forecast()
    {
        // Without cities, any use of the first city during the forecast would throw.
        Game.cities.Clear();
        var phobos = Game.orbit.moons[0];
        (phobos.population, phobos.habitations) = (100, 1000);
        Assert.Equal(160, phobos.PredictedPopulationAfterHours(10), 3);
        // The forecast gains 60 in ten hours; at that pace a thousand hours would give 6100, but
        // the habitations cap it at 1000.
        Assert.Equal(1000, phobos.PredictedPopulationAfterHours(1000));
    }

    /// <summary>
    /// The city stands at (0.5, 0.5). Against the outpost at x 0.99, a gap of 0.06 will do for
    /// another outpost but not for a city, and 0.04 is too little for either. The map wraps
    /// sideways, so x 0.01 lies only 0.02 away. Villages are judged separately.
    /// </summary>
    [Theory]
    [InlineData(0.93, 0.2, false, SitePlacement.Allowed)]
    [InlineData(0.95, 0.2, false, SitePlacement.TooCloseToSite)]
    [InlineData(0.93, 0.2, true, SitePlacement.TooCloseToSite)]
    [InlineData(0.01, 0.2, false, SitePlacement.TooCloseToSite)]
    [InlineData(0.5, 0.65, false, SitePlacement.TooCloseToSite)]
    [InlineData(0.25, 0.75, true, SitePlacement.TooCloseToVillage)]
    [InlineData(0.2, 0.7, true, SitePlacement.Allowed)]
    public void Sites_keep_their_distance(double x, double y, bool isCity, SitePlacement expected)
    {
        (Game.planetSize, Game.baseSeaLevel) = (OVPlanetSize.Normal, 0);
        Game.outposts.Add(new("Dig", 0.99, 0.2));
        Game.natives.villages.Add(new() { x = 0.2, y = 0.8 });
        Assert.Equal(expected, OVCity.CanFoundSiteAtCoordinatesXAndY(x, y, isCity));
    }

    [Fact]
    public void Nothing_is_founded_under_the_sea()
    {
        (Game.baseHeat, Game.baseSeaLevel) = (287_000, 2 * Game.elevationRange);
        NextDay();
        Assert.Equal(SitePlacement.UnderOcean, OVCity.CanFoundSiteAtCoordinatesXAndY(0.1, 0.5, true));
    }

    [Fact]
    public void Suggested_names_are_new_until_they_run_out()
    {
        // Each suggestion becomes a city at once, since only names in use are passed over;
        // otherwise the loop would not end. The total includes the fixture's own Ares.
        while (OVCity.CityNameSuggestion() is { } name)
            Game.cities.Add(new() { name = name });
        var names = Game.cities.ConvertAll(city => city.name);
        Assert.Equal(332 + 44, names.Count);
        Assert.Distinct(names);
        Assert.Contains("Ares's Last Stand", names);
    }
}
