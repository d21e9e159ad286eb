/*
 * Chooses which state snapshots go out ahead of an event, and turns reward codes into governor
 * card events. AdjustTrackCustomEvent calls RefreshStatesFor before it sends the event, so the
 * sinks hold fresh states when it arrives. Each snapshot is built inside the lambda given to Send:
 * once per sink, and not at all without one.
 */
namespace Orvantis.Model.Core;

public sealed partial class AnalyticsController
{
    static readonly string[] PlanetEventWords =
    [
        "planet",
        "city",
        "satellite",
        "world",
        "settlement",
        "victory",
        "achieved",
        "outpost",
    ];

    /// <summary>The game being played, or none.</summary>
    public static OVGame? currentGame => CurrentGame.Exists ? CurrentGame.Value : null;

    /// <summary>Reports each governor code of an event's reward, such as "governor.12.3", as cards acquired.</summary>
    public static void SendGovernorEventIfPresentOnReward(string productID)
    {
        foreach (var code in productID.Split(','))
        {
            // "governor.12.3" gives type 12 and amount 3. Codes with fewer than three parts are
            // skipped, and parts after the third are ignored.
            if (code.Split('.') is not [var kind, var type, var amount, ..] || !kind.Contains("governor"))
                continue;
            var cards = new EconomyChange("item", $"governor_card_{(OVGovernorType)type.ToInt()}", amount.ToInt());
            Instance.AdjustTrackCustomEvent("governorcard.acquire", new() { ["source"] = "lte" }, cards);
        }
    }

    public void AdjustPlanetStats()
    {
        if (currentGame is { } game)
            Send(sink => sink.SetState("Planet", null, AnalyticsStates.Planet(game)));
    }

    public void AdjustPlayerStats() =>
        Send(sink => sink.SetState("Player", null, AnalyticsStates.Player(OVArchiver.AppData())));

    public void AdjustGovernorStats(OVGovernor governor) =>
        Send(sink => sink.SetState("governors", governor.type.ToString(), AnalyticsStates.Governor(governor)));

    public void AdjustAllUnlockedGovernorStats()
    {
        foreach (var governor in OVArchiver.AppData().governorRoster.UnlockedGovernors())
            AdjustGovernorStats(governor);
    }

    void RefreshStatesFor(string eventName)
    {
        // Without a current game even the player and governor states stay as they were.
        if (currentGame is null)
            return;
        // The order matters: a name that holds both "city" and "governor" refreshes only the
        // planet.
        if (PlanetEventWords.Any(eventName.Contains))
            AdjustPlanetStats();
        else if (eventName.Contains("governor"))
            AdjustAllUnlockedGovernorStats();
        else
            AdjustPlayerStats();
    }
}
