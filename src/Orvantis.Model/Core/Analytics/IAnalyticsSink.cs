namespace Orvantis.Model.Core;

/// <summary>The back ends that a titled report may go to.</summary>
[Flags]
public enum AnalyticsBackends
{
    Telemetry = 1,
    Engine = 2,
    Product = 4,
    Social = 8,
    All = Telemetry | Engine | Product | Social,
}

/// <summary>A receiver of the game's reports. It implements the kinds it cares for and ignores the rest.</summary>
public interface IAnalyticsSink
{
    /// <summary>A titled report, meant only for the given back ends.</summary>
    void LogCustom(string title, Dictionary<string, object?> attributes, AnalyticsBackends backends) { }

    /// <summary>An event for the publisher's pipeline. The states that describe it have just been set.</summary>
    void TrackCustom(string eventName, Dictionary<string, object?> parameters, EconomyChange? economyChange) { }

    void TrackMilestone(
        string type,
        string name,
        uint? version,
        uint? level,
        uint? grade,
        EconomyChange? economyChange
    ) { }

    /// <summary>Overwrites the given attributes of a state and leaves its others alone.</summary>
    void SetState(string name, string? variant, Dictionary<string, object?> attributes) { }

    void TrackAttribution(string token) { }

    void SetPlayerProperty(string name, string value) { }
}
