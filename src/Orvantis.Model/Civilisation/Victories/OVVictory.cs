namespace Orvantis.Model.Civilisation;

/// <summary>
/// A game as it stood when it was won. The record outlives the saved game. The worlds' ribbons read its world, faction,
/// difficulty, biospheres and increments; its versions, description, event, time, money, population, points spent and
/// recovery are part of the stored form, written as the game was won and read by nothing.
/// </summary>
public sealed class OVVictory
{
    public string gameID = "";
    public string planetName = "";
    public string createdVersion = "";
    public string latestVersion = "";
    public string habitabilityDesc = "";
    public bool isLimitedTimeEvent;
    public bool completedAllLimitedTimeEventMilestones;
    public bool isUsingBiospheres;
    public double secondsSinceStart;
    public double money;
    public double population;
    public long increments;
    public int zorvanePointsSpent;
    public OVFaction faction;
    public OVGameDifficulty difficulty;

    /// <summary>Added afterwards, for a game found won with no record.</summary>
    public bool wasRecovered;

    public OVVictory() { }

    public OVVictory(OVGame game)
    {
        gameID = game.gameID;
        planetName = game.planetName;
        createdVersion = game.createdVersion;
        latestVersion = game.latestVersion;
        habitabilityDesc = game.habitabilityDesc();
        isLimitedTimeEvent = game.isLTE;
        completedAllLimitedTimeEventMilestones = game.isLTE && game.limitedTimeEvent.isComplete;
        isUsingBiospheres = game.isUsingBiospheres;
        secondsSinceStart = MathF.Abs((float)game.createdDate.TimeIntervalSinceNow());
        money = game.money;
        population = game.population();
        increments = game.increments;
        zorvanePointsSpent = game.zorvanePointsSpent;
        faction = game.factionID;
        difficulty = game.difficulty;
    }
}
