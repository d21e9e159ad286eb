namespace Orvantis.Model.Seams;

/// <summary>A button of a popup. Its action runs once, and the popup closes.</summary>
public sealed record PopupAnswer(string Caption, Action? Choose = null, bool Enabled = true);

/// <summary>
/// A popup that the model asks for, with its texts already translated. The game has a layout for each derived type.
/// </summary>
public abstract record PopupRequest(string Title, string Text)
{
    private string? text = Text;

    /// <summary>What the popup says; see <see cref="Wording"/>.</summary>
    public string Text
    {
        get => text ??= Wording?.Invoke() ?? "";
        init => text = value;
    }

    /// <summary>
    /// Puts <see cref="Text"/> into words when it is first read, in place of the text given: one of hundreds of
    /// popups asked for at once is read only when it comes to the front. It must give the same words whenever it is
    /// called, so it works from values fixed when the popup was asked for.
    /// </summary>
    public Func<string>? Wording
    {
        get;
        init
        {
            field = value;
            if (value is not null)
                text = null;
        }
    }

    /// <summary>The name of a sprite.</summary>
    public string? Image { get; init; }

    public Color? ImageTint { get; init; }

    /// <summary>In canvas units, where the layout's own size will not do.</summary>
    public Vector2? Size { get; init; }

    /// <summary>When false, neither a tap outside nor the back key closes the popup.</summary>
    public bool Dismissable { get; init; } = true;

    /// <summary>Runs once when the popup closes, however it closes.</summary>
    public Action? Closed { get; init; }

    public virtual IEnumerable<PopupAnswer> Answers => [];
}

/// <summary>Tells the player something.</summary>
public record MessagePopup(string Title, string Text) : PopupRequest(Title, Text);

/// <summary>Asks the player something, with one to three buttons.</summary>
public record QuestionPopup(
    string Title,
    string Text,
    PopupAnswer Yes,
    PopupAnswer? No = null,
    PopupAnswer? Cancel = null
) : PopupRequest(Title, Text)
{
    public override IEnumerable<PopupAnswer> Answers => new[] { Yes, No, Cancel }.OfType<PopupAnswer>();
}

/// <summary>Tells the player something over several pages.</summary>
public record PagedPopup(string Title, IReadOnlyList<string> Pages) : PopupRequest(Title, string.Join("\n\n", Pages));
