namespace Orvantis.Engine.Text;

/// <summary>Where content sits in a box that is larger than it.</summary>
public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class TextAlignmentExtensions
{
    /// <summary>The share of the spare room that lies left of (X) and above (Y) the content: 0, 0.5 or 1.</summary>
    public static Vector2 Fractions(this TextAlignment alignment) =>
        new((int)alignment % 3 / 2f, (int)alignment / 3 / 2f);
}

/// <summary>What becomes of text that is too long for its box.</summary>
public enum TextOverflow
{
    /// <summary>Lines that do not fit are left out, though never the first.</summary>
    Truncate,

    /// <summary>As <see cref="Truncate"/>, and the last line shown ends in an ellipsis.</summary>
    Ellipsis,

    /// <summary>The text runs past the box.</summary>
    Overflow,
}

/// <summary>Everything but the text and the box that decides a <see cref="TextLayout"/>.</summary>
public readonly record struct TextStyle(Font Font, float Size)
{
    /// <summary>Use the largest size from <see cref="MinSize"/> to <see cref="MaxSize"/> that fits the box.</summary>
    public bool BestFit { get; init; }
    public float MinSize { get; init; }
    public float MaxSize { get; init; } = 300;
    public TextAlignment Alignment { get; init; }
    public bool RichText { get; init; } = true;
    public bool Bold { get; init; }
    public bool Italic { get; init; }
    public bool Wrap { get; init; } = true;
    public TextOverflow Overflow { get; init; }

    /// <summary>Added to every gap between letters, in hundredths of the size.</summary>
    public float LetterSpacing { get; init; }

    /// <summary>
    /// Under best fit, the letter spacing may close down to this before the text is made smaller, so that a long word
    /// keeps its size. Null leaves the spacing as it is.
    /// </summary>
    public float? TightestLetterSpacing { get; init; }

    /// <summary>A multiple of the font's own line height.</summary>
    public float LineSpacing { get; init; } = 1;

    /// <summary>The size of the text when it has all the room it wants.</summary>
    public float NaturalSize => BestFit ? MathF.Min(Size, MaxSize) : Size;
}
