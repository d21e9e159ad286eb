namespace Orvantis.Testing;

public static partial class Worlds
{
    /// <summary>A terraformed Mars with no life yet, and one city whose facilities have room for some.</summary>
    public static OVGame ReadyForLife()
    {
        var game = Terraform(NewGame(biospheres: true));
        game.money = 100_000;
        var city = AddCity(game, "Ares", population: 100);
        foreach (
            var type in OVFacility.AllTypes.Where(type => OVFacility.zoneIDForType(type) == OVFacilityZone.Biomass)
        )
            city.facilities.Add(
                new(city)
                {
                    type = type,
                    level = 1,
                    levelMax = 1,
                }
            );
        return game;
    }

    /// <summary>A peopled world on which the player has one city and has met nobody yet.</summary>
    public static OVGame WithNatives()
    {
        var game = NewGame("Chibania");
        game.money = 100_000;
        AddCity(game, "Ares", population: 100);
        return game;
    }

    /// <summary>Mars under the threat of an asteroid, with the defence network built and money for any mission.</summary>
    public static OVGame UnderThreat()
    {
        var game = MarsWithCity("Ares");
        (game.money, game.orbit.hasBuiltShield) = (300_000, true);
        game.StartWorldkiller();
        return game;
    }

    /// <summary>Mars, while the documented example of a limited-time event is running.</summary>
    public static OVGame DuringEvent()
    {
        File.Copy(
            Assets.PathOf("..", "docs", "remote.example.json"),
            Path.Combine(AppScope.DataFolder, RemoteVariableStore.FileName)
        );
        RemoteVariableStore.Instance.Refresh();
        return MarsWithCity("Ares");
    }
}
