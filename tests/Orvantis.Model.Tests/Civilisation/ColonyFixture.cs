/*
 * Gives each derived test class a ready game and short ways to reach and change it. The game sits
 * in the static CurrentGame, and the shortcuts read it anew on each use, so they follow a
 * replacement or a restart.
 */
namespace Orvantis.Model.Tests.Civilisation;

/// <summary>A started game on Mars with a neutral culture, past its tutorial, and one city of a hundred people.</summary>
public abstract class ColonyFixture : IDisposable
{
    protected const double StartingMoney = 100_000;

    protected ColonyFixture()
    {
        CurrentGame.Value = new("Mars")
        {
            hasStarted = true,
            money = StartingMoney,
            isUsingBiospheres = true,
        };
        Game.cities.Add(new("Ares", 0.5, 0.5) { population = 100 });
    }

    /// <summary>
    /// Created by an initializer, hence before the constructor body sets up the game, and disposed
    /// after the test.
    /// </summary>
    protected TestScope App { get; } = new();
    protected static OVGame Game => CurrentGame.Value;
    protected static OVCity City => Game.cities[0];
    protected static OVGovernorRoster Roster => OVArchiver.AppData().governorRoster;
    protected static OQRemoteResources Remote => OQRemoteResources.Instance;
    protected static int Points => OVArchiver.AppData().zp.total;

    public void Dispose() => App.Dispose();

    protected static void Tune(RemoteVariable group, string key, object value) =>
        RemoteVariableStore.Instance.Deliver(group, key, value);

    /// <summary>
    /// The level is set before the governor is assigned, so the city receives them at that level.
    /// </summary>
    protected static OVGovernor Appoint(OVGovernorType type, int level)
    {
        var governor = OVGovernor.GovernorForType(type);
        governor.level = level;
        governor.AssignToCity(City);
        return governor;
    }

    protected static OVFacility StartBuilding(OVFacilityType type)
    {
        var facility = new OVFacility(City);
        City.facilities.Add(facility);
        facility.BeginConstructionOfType(type);
        return facility;
    }

    /// <summary>
    /// Afterwards read state through Game or City; objects held from before the restart may belong
    /// to the earlier game.
    /// </summary>
    protected void SaveAndRestart()
    {
        Game.SaveGame(false);
        App.RestartIntoGame();
    }

    protected void NextDay() => App.Time.Advance(TimeSpan.FromDays(1));
}
