namespace Orvantis.Model.Civilisation;

/// <summary>The host of a limited-time event speaks. The image is a portrait, and the text scrolls.</summary>
public sealed record HostPopup(string Title, string Text, PopupAnswer Yes, PopupAnswer? No)
    : QuestionPopup(Title, Text, Yes, No)
{
    /// <summary>The name of the popup's object on screen; the victory popup has one of its own.</summary>
    public string Name { get; init; } = "HostPopup";
}

/// <summary>An event's milestones as a strip of cards, with the time left until its end.</summary>
public sealed record MilestonesPopup(
    OVLimitedTimeEvent Event,
    string Title,
    string Text,
    PopupAnswer Yes,
    PopupAnswer? No
) : QuestionPopup(Title, Text, Yes, No);

/// <summary>Replaces an open <see cref="MilestonesPopup"/> with a fresh one, or opens one if asked to.</summary>
public sealed record RefreshMilestones(OVLimitedTimeEvent Event, bool OpenIfClosed) : ViewCue;

/// <summary>Makes a world current, saving the one that is left, and shows it on the main screen with no panel open.</summary>
public sealed record OpenWorld(OVGame Game) : ViewCue;

/// <summary>The current world has been deleted: choose a world and a screen as at start-up.</summary>
public sealed record ChooseFirstScreen : ViewCue;
