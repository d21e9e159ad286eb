namespace Orvantis.Model.Seams;

/// <summary>Sweeps the lens flare across the screen, in two phases of <paramref name="Speed"/> seconds.</summary>
public sealed record FlareCue(float Speed) : ViewCue;

/// <summary>The roads between cities need finding again.</summary>
public sealed record HighwaysChanged : ViewCue;

/// <summary>Fades out those of these popups that are still open.</summary>
public sealed record ClosePopups(IReadOnlyList<PopupRequest> Popups) : ViewCue;

/// <summary>The player tried something that a paused game does not allow.</summary>
public sealed record ShowPausedPopup : ViewCue;

/// <summary>Opens the store at its Zorvane Points page.</summary>
public sealed record OpenZorvanePointStore : ViewCue;

/// <summary>The scenes that the rules have to know by name.</summary>
public static class SceneNames
{
    public const string Main = "GameViewController";
    public const string Story = "HistoricalEarthsNarrativeViewController";
    public const string Stats = "StatsPageViewController";
    public const string Worldkillers = "WorldkillersViewController";
}
