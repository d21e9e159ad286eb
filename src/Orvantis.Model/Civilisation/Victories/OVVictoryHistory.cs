namespace Orvantis.Model.Civilisation;

/// <summary>Every game ever won on this installation, one record for each.</summary>
public sealed class OVVictoryHistory
{
    public List<OVVictory> history = [];

    public void Add(OVVictory entry)
    {
        if (!Contains(entry.gameID))
            history.Add(entry);
    }

    public bool Contains(string gameID) => history.Any(victory => victory.gameID == gameID);

    public bool HasAchievedVictoryOnWorld(string planetName) => On(planetName).Any();

    public bool HasAchievedVictoryOnWorld(string planetName, OVFaction faction) =>
        On(planetName).Any(victory => victory.faction == faction);

    public bool HasAchievedVictoryOnWorld(string planetName, OVGameDifficulty difficulty) =>
        On(planetName).Any(victory => victory.difficulty == difficulty);

    /// <summary>On any world, when the name is empty.</summary>
    public bool HasAchievedVictoryWithBiosphere(string planetName = "") =>
        (planetName.Length == 0 ? history : On(planetName)).Any(victory => victory.isUsingBiospheres);

    /// <summary>In increments; 0 for a world never won.</summary>
    public long FastestVictoryOnWorld(string planetName) =>
        On(planetName).Select(victory => victory.increments).DefaultIfEmpty().Min();

    IEnumerable<OVVictory> On(string planetName) => history.Where(victory => victory.planetName == planetName);
}
