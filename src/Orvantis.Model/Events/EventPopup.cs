namespace Orvantis.Model.Events;

/// <summary>The three sizes of event popup.</summary>
public enum EventPopupKind
{
    /// <summary>Two or three answers, at the question popup's own size. Only an answer closes it.</summary>
    Choice,

    /// <summary>450 by 220, with the one button "Ok".</summary>
    Notice,

    /// <summary>500 by 250, with the one button "Ok".</summary>
    LargeNotice,
}

/// <summary>The popup of a random event. It opens behind any popup that the player is already reading.</summary>
public sealed record EventPopup : QuestionPopup
{
    public EventPopup(
        EventPopupKind kind,
        string title,
        string text,
        PopupAnswer yes,
        PopupAnswer? no = null,
        PopupAnswer? cancel = null
    )
        : base(title, text, yes, no, cancel)
    {
        Kind = kind;
        Dismissable = kind != EventPopupKind.Choice;
        Size = kind switch
        {
            EventPopupKind.Notice => new Vector2(450, 220),
            EventPopupKind.LargeNotice => new Vector2(500, 250),
            _ => null,
        };
    }

    public EventPopupKind Kind { get; }

    /// <summary>Whether the text is centred both ways.</summary>
    public bool CentresText { get; init; }

    /// <summary>The same popup with a tinted icon in place of the faction's emblem.</summary>
    internal EventPopup WithIcon(string sprite) =>
        this with
        {
            Image = sprite,
            ImageTint = OVConstants.OVColorBlueGlow,
        };
}

/// <summary>A message whose text is centred both ways.</summary>
public sealed record CentredMessagePopup(string Title, string Text) : MessagePopup(Title, Text);
