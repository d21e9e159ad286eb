namespace Orvantis.Model.Text;

/// <summary>The chat that opens each of the historical Earths.</summary>
public static class IshtarStory
{
    public static StoryScript Script => field ??= StoryScript.Load("HistoricalEarths");

    public static Story Begin(string planetName) => new(Script, StartPath(planetName));

    /// <summary>The second chat takes up whichever side the player took in the first simulation.</summary>
    public static string StartPath(string planetName) =>
        planetName != "Rodinia" ? planetName
        : WonVaalbaraFor(OVFaction.Gaians) ? "Rodinia_SidedwithDarar"
        : WonVaalbaraFor(OVFaction.Sons) ? "Rodinia_SidedwithRed"
        : "Rodinia_CasebyCase";

    /// <summary>Keeps the chat in the game's history. It took place outside the simulation, so it has no year.</summary>
    public static void AddToHistory(Story story, OVGame game)
    {
        var entry = new OVDictionary();
        entry.Add("title", OVLocalization.stringForKey("Project Ishtar Chat Log"));
        entry.Add("message", story.Transcript);
        entry.Add("timestamp", Clock.UtcNow.ToLocalizedString(isLong: true));
        game.history.Add(entry);
    }

    static bool WonVaalbaraFor(OVFaction side) =>
        SavedGameStatsController.Instance.HasAchievedVictoryOnWorld("Vaalbara", side);
}
