namespace Orvantis.Testing;

/// <summary>Stands in for the app around the random events.</summary>
public sealed class FakeEventHost : IEventHost
{
    public bool IsPlayerOccupied { get; set; }
    public bool? IsSignedIn => false;
    public bool HasStoreRewards => true;
    public HashSet<string> SwitchedOff { get; } = [];

    public bool IsSwitchedOn(string key) => !SwitchedOff.Contains(key);

    public void ShowStoreRewards() { }
}

/// <summary>Makes the current game a living, settled world that nearly every random event can happen to.</summary>
public static class EventWorld
{
    public static OVGame Create(string planet = "Mars", OVFaction faction = OVFaction.UNSA, int cities = 5)
    {
        var game = CurrentGame.Value = new OVGame(planet)
        {
            factionID = faction,
            money = 100_000,
            independence = 0.5,
        };
        (game.airPressure, game.baseHeat, game.oxygenContent) = (100_000, 282_400, 210_000);
        (game.elevationRange, game.idealSeaLevel, game.baseSeaLevel) = (1_000_000, 300_000, 300_000);
        game.biomass = OVConstants.OVGameMaximumBiomass(game.planetSize);
        for (var number = 1; number <= cities; number++)
            game.cities.Add(City($"Harbor {number}"));

        var outpost = new OVOutpost { name = "Deepcut", siteID = "outpost" };
        outpost.modules.Add(
            new OVMine
            {
                outpostID = outpost.siteID,
                resourceID = OVMineResource.Iron,
                resourceQuantity = 100,
            }
        );
        game.outposts.Add(outpost);
        game.research.BeginResearch(OVFacilityType.Habitations1HabUnit + 1, 500);
        game.ClearPopulationCaches();
        return game;
    }

    /// <summary>Fires the event until its dice come up. False if they never do.</summary>
    public static bool Provoke(string eventName, int tries = 2000) =>
        Enumerable.Range(0, tries).Any(_ => CurrentGame.Value.zuva.Fire(eventName));

    /// <summary>A city of 50,000 with facilities of levels 1 to 4 and 1 to 3, the last of them disabled.</summary>
    static OVCity City(string name)
    {
        var city = new OVCity
        {
            name = name,
            siteID = name,
            population = 50_000,
            habitations = 60_000,
            elevation = 0.9,
        };
        for (var index = 0; index < 7; index++)
        {
            var level = index % 4 + 1;
            city.facilities.Add(
                new OVFacility(city)
                {
                    type = (OVFacilityType)(1 + 5 * index),
                    level = level,
                    levelMax = level,
                    isDisabled = index == 6,
                }
            );
        }
        return city;
    }
}
