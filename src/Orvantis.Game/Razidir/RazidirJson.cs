namespace Orvantis.Game.RazidirKit;

/// <summary>A theme as it is written in a file. Fonts and sprites are given by name.</summary>
public sealed class RazidirJson
{
    public string? fontStyle;
    public int fontSize;
    public ThemeColor fontColor;
    public float letterSpacing;
    public ThemeColor buttonTextColor;
    public ThemeColor buttonColor;
    public ThemeColor buttonPressedColor;
    public ThemeColor buttonHighlightedColor;
    public ThemeColor buttonDisabledColor;
    public string? buttonSprite;
    public string? buttonPressedSprite;
    public string? buttonDisabledSprite;
    public string? buttonHighlightedSprite;
    public ThemeColor headerBarColor;
    public ThemeColor backgroundColor;
    public string? sliderBackground;
    public string? sliderFillArea;
    public string? sliderHandle;
    public float cellMargin;
    public ThemeColor tableBackgroundColor;
    public ThemeColor cellBackgroundColor;
    public ThemeColor cellDividerColor;
    public ThemeColor cellPressedColor;
    public int titleFontSize;
    public ThemeColor titleFontColor;
    public int subtitleFontSize;
    public ThemeColor subtitleFontColor;
    public ThemeColor progressBarBackgroundColor;
    public ThemeColor progressBarColor;
    public ThemeColor inputFieldTextColor;
}

/// <summary>Red, green, blue and alpha, under the names that theme files give them.</summary>
public readonly record struct ThemeColor(float x, float y, float z, float w)
{
    public static implicit operator Color(ThemeColor color) => new(color.x, color.y, color.z, color.w);
}
