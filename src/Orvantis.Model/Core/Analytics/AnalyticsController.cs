using System.Globalization;

namespace Orvantis.Model.Core;

/// <summary>The one entry for analytics. Reports go to the sinks added at start-up; with none they are only logged.</summary>
public sealed partial class AnalyticsController
{
    readonly List<IAnalyticsSink> _sinks = [];

    public static AnalyticsController Instance => AppScope.Get<AnalyticsController>();

    public void AddSink(IAnalyticsSink sink) => _sinks.Add(sink);

    /// <summary>Whether any sink hears the reports, so that one need not be made for nobody.</summary>
    public bool IsListening => _sinks.Count > 0;

    public void LogCustom(
        string title,
        Dictionary<string, object?>? attributes = null,
        AnalyticsBackends backends = AnalyticsBackends.All
    )
    {
        Log.Info(TrackingLine(title));
        if (_sinks.Count > 0)
            SendCustom(title, attributes ?? [], backends);
    }

    // Apart, so that a report with no sink to hear it makes no closure.
    void SendCustom(string title, Dictionary<string, object?> attributes, AnalyticsBackends backends) =>
        Send(sink => sink.LogCustom(title, attributes, backends));

    // A long absence reports hundreds of one event in a row, each with the same line. Reports come from any thread,
    // so the pair is replaced whole.
    TrackingText? _lastTracking;

    sealed record TrackingText(string Title, string Line);

    string TrackingLine(string title)
    {
        if (_lastTracking is { } last && ReferenceEquals(last.Title, title))
            return last.Line;
        var line = $"TRACKING EVENT: {title}";
        _lastTracking = new(title, line);
        return line;
    }

    /// <summary>A title or key as the product-analytics service takes it, which allows neither blanks nor colons.</summary>
    public static string ProductAnalyticsName(string text) =>
        text.Replace(' ', '_').Replace(":", "", StringComparison.Ordinal);

    /// <summary>The attributes of a report as product-analytics parameters, in their order, each value as text.</summary>
    public static List<KeyValuePair<string, string>> ProductAnalyticsParameters(
        Dictionary<string, object?> attributes
    ) =>
        [
            .. attributes.Select(attribute =>
                KeyValuePair.Create(
                    ProductAnalyticsName(attribute.Key),
                    Convert.ToString(attribute.Value, CultureInfo.InvariantCulture) ?? ""
                )
            ),
        ];

    /// <summary>Refreshes the states that the event's name points to, then reports it to the publisher's pipeline.</summary>
    public void AdjustTrackCustomEvent(
        string eventName,
        Dictionary<string, object?>? parameters = null,
        EconomyChange? economyTransaction = null
    )
    {
        // Marked red for a reader that shows the markup, but a debug line: a warning here means trouble from outside,
        // and the support log keeps every one.
        Log.Debug($"<color=red>{eventName}</color>");
        if (_sinks.Count == 0)
            return;
        RefreshStatesFor(eventName);
        SendTrackCustom(eventName, parameters ?? [], economyTransaction);
    }

    void SendTrackCustom(string eventName, Dictionary<string, object?> parameters, EconomyChange? economyTransaction) =>
        Send(sink => sink.TrackCustom(eventName, parameters, economyTransaction));

    public void TrackMilestone(
        string type,
        string name,
        uint? version = null,
        uint? level = null,
        uint? grade = null,
        EconomyChange? economyChange = null
    )
    {
        Log.Debug($"Milestone: {type} {name}");
        Send(sink => sink.TrackMilestone(type, name, version, level, grade, economyChange));
    }

    /// <summary>Reports a moment that the attribution service knows by a token.</summary>
    public void TrackAttribution(string token)
    {
        Log.Debug($"Attribution event: {token}");
        Send(sink => sink.TrackAttribution(token));
    }

    public void SetPlayerProperty(string name, string value)
    {
        Log.Debug($"Player property: {name} = {value}");
        Send(sink => sink.SetPlayerProperty(name, value));
    }

    /// <summary>Reports are made in the middle of purchases and rewards, which a failing back end must not cut short.</summary>
    void Send(Action<IAnalyticsSink> report)
    {
        foreach (var sink in _sinks)
            Log.Guard(() => report(sink));
    }
}
