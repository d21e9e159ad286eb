namespace Orvantis.Game.RazidirKit;

/// <summary>A theme as it is written in a file. Fonts and sprites are given by name.</summary>
public sealed class RazidirJson
{
    public string? fontStyle;
    public int fontSize;
    public ThemeColor fontColor;
    public float letterSpacing;
    public int buttonFontSize;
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
    public string? headerbarSprite;
    public string? sliderBackground;
    public string? sliderFillArea;
    public string? sliderHandle;
    public ThemeColor sliderColor;
    public ThemeColor sliderPressedColor;
    public ThemeColor sliderHighlightedColor;
    public float cellHeight;
    public float cellMargin;
    public ThemeColor tableBackgroundColor;
    public ThemeColor cellBackgroundColor;
    public ThemeColor cellDividerColor;
    public float cellDividerThickness;
    public ThemeColor cellPressedColor;
    public int titleFontSize;
    public ThemeColor titleFontColor;
    public int subtitleFontSize;
    public ThemeColor subtitleFontColor;
    public float imageWidth;
    public IconColor cellIconColor;
    public string? progressBarSprite;
    public ThemeColor progressBarBackgroundColor;
    public ThemeColor progressBarColor;
    public ThemeColor inputFieldTextColor;
}

/// <summary>Red, green, blue and alpha, under the names that theme files give them.</summary>
public readonly record struct ThemeColor(float x, float y, float z, float w)
{
    public static implicit operator Color(ThemeColor color) => new(color.x, color.y, color.z, color.w);
}

/// <summary>The one colour of a theme file written with the members r, g, b and a.</summary>
public readonly record struct IconColor(float r, float g, float b, float a)
{
    public static implicit operator Color(IconColor color) => new(color.r, color.g, color.b, color.a);
}
