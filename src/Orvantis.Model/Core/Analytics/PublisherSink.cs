/*
 * Forwards each report unchanged to the SDK and keeps no state of its own. LogCustom is not
 * implemented here, so titled reports fall to the interface's empty default and go no further.
 */
namespace Orvantis.Model.Core;

/// <summary>Passes the game's reports to the publisher's SDK.</summary>
public sealed class PublisherSink : IAnalyticsSink
{
    public void TrackCustom(string eventName, Dictionary<string, object?> parameters, EconomyChange? economyChange) =>
        KestruneSDK.Analytics.TrackCustom(eventName, parameters, economyChange);

    public void TrackMilestone(
        string type,
        string name,
        uint? version,
        uint? level,
        uint? grade,
        EconomyChange? economyChange
    ) => KestruneSDK.Analytics.TrackMilestone(type, name, version, level, grade, economyChange);

    /// <summary>
    /// The variant is null for the planet and player and the type's name for a governor, which
    /// keeps governors apart.
    /// </summary>
    public void SetState(string name, string? variant, Dictionary<string, object?> attributes) =>
        KestruneSDK.States[name, variant].SetAll(attributes);

    public void TrackAttribution(string token) => KestruneSDK.Instance.EventService.Attribution.TrackAdjustEvent(token);

    public void SetPlayerProperty(string name, string value) => KestruneSDK.Instance.SetPlayerProperty(name, value);
}
