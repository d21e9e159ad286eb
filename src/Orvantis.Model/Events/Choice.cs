using static Orvantis.Model.Events.EventFormat;

namespace Orvantis.Model.Events;

/// <summary>One way of answering an event: what its button says, what it does, and what the history says of it.</summary>
internal sealed record Choice
{
    /// <summary>An answer that only closes the popup.</summary>
    public Choice(string caption) => Caption = caption;

    /// <summary>An answer whose result line is known beforehand.</summary>
    public Choice(string caption, string resultLine, Action? effect = null)
        : this(caption, () => resultLine) => Effect = effect;

    /// <summary>An answer that finds out what happens as it acts, and returns the text that tells of it.</summary>
    public Choice(string caption, Func<string> outcome)
        : this(caption) => Outcome = outcome;

    public Action? Effect { get; init; }

    string Caption { get; }
    Func<string>? Outcome { get; }
    Func<bool>? Condition { get; init; }
    bool IsEnabled { get; init; } = true;

    public static Choice Disabled(string caption) => new(caption) { IsEnabled = false };

    public static Choice Unrecorded(string caption, Action effect) => new(caption) { Effect = effect };

    /// <summary>The world moves on while a popup is open: unless this still holds then, the answer only closes it.</summary>
    public Choice Provided(Func<bool> condition) => this with { Condition = condition };

    public PopupAnswer ToAnswer(OVGame game, string title, string body) =>
        new(
            Caption,
            () =>
            {
                if (Condition?.Invoke() == false)
                    return;
                if (Outcome is not null)
                    game.AddHistoryEntry(title, Paragraphs(body, Outcome()));
                Effect?.Invoke();
            },
            IsEnabled
        );
}
