using System.Text.Json;

namespace Orvantis.Game.RazidirKit;

/// <summary>
/// A themed toolkit of elements, tables and animations. Its frames count from the parent's bottom left corner, unlike
/// those of <c>UIKit</c>; place any one element with one of the two only.
/// </summary>
public sealed partial class Razidir
{
    const string CanvasName = "Canvas";
    const string SafeAreaName = "SafeArea";

    static readonly JsonSerializerOptions ThemeFormat = new() { IncludeFields = true };

    // No scene of this engine holds the toolkit: it is always made on first use, which is why this is no fault.
    public Razidir()
    {
        Log.Info("RAZIDIR: Component not setup in scene. Auto-Instantiating now.");
        LoadFromFile();
    }

    public static Razidir instance => AppScope.Get<Razidir>();

    /// <summary>A theme file's name; nothing reads it.</summary>
    public string? fileName { get; set; }

    /// <summary>A theme's text, set in place of the themes folder: while there is one, the folder is not read.</summary>
    public string? JsonFile { get; set; }

    // Held weakly: the toolkit outlives the scenes, and must not keep a closed screen's views alive.
    WeakReference<Canvas>? _mainCanvas;

    /// <summary>The canvas that the last <see cref="GetCanvas"/> found or made, while it lasts.</summary>
    public Canvas? mainCanvas =>
        _mainCanvas is not null && _mainCanvas.TryGetTarget(out var canvas) && !canvas.IsDestroyed ? canvas : null;

    /// <summary>Whether this is a development run; see <see cref="AppInfo.IsEditor"/>.</summary>
    public bool isDebug { get; } = AppInfo.IsEditor;

    public static float safeAreaWidth => GetSafeArea().Size.X;
    public static float safeAreaHeight => GetSafeArea().Size.Y;

    public Font fontStyle { get; set; } = Font.Default;
    public int fontSize { get; set; } = 14;
    public Color fontColor { get; set; } = Color.Black;
    public float letterSpacing { get; set; }
    public int buttonFontSize { get; set; } = 14;
    public Color buttonTextColor { get; set; } = Color.Black;
    public Color buttonColor { get; set; } = Color.White;
    public Color buttonPressedColor { get; set; } = Color.Gray;
    public Color buttonHighlightedColor { get; set; } = new(0, 0, 1);
    public Color buttonDisabledColor { get; set; } = Color.Gray;
    public Sprite? buttonSprite { get; set; }
    public Sprite? buttonPressedSprite { get; set; }
    public Sprite? buttonDisabledSprite { get; set; }
    public Sprite? buttonHighlightedSprite { get; set; }
    public Color headerBarColor { get; set; } = Color.White;
    public Color backgroundColor { get; set; } = Color.White;
    public Sprite? headerbarSprite { get; set; }
    public Sprite? sliderBackground { get; set; }
    public Sprite? sliderFillArea { get; set; }
    public Sprite? sliderHandle { get; set; }
    public Color sliderColor { get; set; } = Color.White;
    public Color sliderPressedColor { get; set; } = Color.Gray;
    public Color sliderHighlightedColor { get; set; } = new(0, 0, 1);
    public float cellHeight { get; set; } = 44;
    public float cellMargin { get; set; } = 5;
    public Color tableBackgroundColor { get; set; } = Color.White;
    public Color cellBackgroundColor { get; set; } = Color.White;
    public Color cellDividerColor { get; set; } = new(0.9f, 0.9f, 0.9f);
    public float cellDividerThickness { get; set; } = 1;
    public Color cellPressedColor { get; set; } = Color.Gray;
    public int titleFontSize { get; set; } = 14;
    public Color titleFontColor { get; set; } = Color.Black;
    public int subtitleFontSize { get; set; } = 11;
    public Color subtitleFontColor { get; set; } = Color.Gray;
    public float imageWidth { get; set; } = 34;
    public Color cellIconColor { get; set; } = Color.White;
    public Sprite? progressBarSprite { get; set; }
    public Color progressBarBackgroundColor { get; set; } = Color.Gray;
    public Color progressBarColor { get; set; } = Color.White;
    public Color inputFieldTextColor { get; set; } = Color.Black;

    /// <summary>The popup that keeps itself in front of its siblings.</summary>
    public BasePopup? topMostPopup { get; private set; }

    /// <summary>The canvas of that name, or a new one named "Canvas".</summary>
    /// <param name="resolution">Above 0, the width of the canvas in its own units.</param>
    public static Canvas GetCanvas(string canvasName = CanvasName, float resolution = 0)
    {
        var canvas = Stage.Find(canvasName)?.Get<Canvas>() ?? Node.With<Canvas>(CanvasName);
        if (resolution > 0)
            canvas.ReferenceWidth = resolution;
        instance._mainCanvas = new(canvas);
        return canvas;
    }

    /// <summary>The default parent of every element, fitted to the safe area when it is made.</summary>
    public static Node GetSafeArea()
    {
        var canvas = GetCanvas().Node;
        if (canvas.Child(SafeAreaName) is { } existing)
            return existing;
        var safeArea = new Node(SafeAreaName, canvas);
        SetSafeArea(safeArea);
        return safeArea;
    }

    /// <summary>Fits a panel to the part of the screen that nothing covers. A window has no notch: that is all of it.</summary>
    public static void SetSafeArea(Node safeArea) => ApplySafeArea(Screen.SafeArea, safeArea);

    /// <summary>Hangs the panel from its parent's bottom left corner over a rectangle given in screen pixels.</summary>
    public static void ApplySafeArea(Rect rect, Node panel)
    {
        var k = GetCanvas().ReferenceWidth / Screen.Width;
        panel.LocalScale = Vector3.One;
        panel.Place(Vector2.Zero, rect.Min * k, rect.Size * k);
    }

    public static void KeepPopupOnTop(BasePopup popup) => instance.topMostPopup = popup;

    public static bool IsPointerOverUIObject(bool considerOpacity) =>
        Canvas.HitTest(Mouse.Position, considerOpacity ? static graphic => graphic is Image { Color.A: > 0.01f } : null)
            is not null;

    /// <summary>Applies the theme in assets/themes, if that holds exactly one.</summary>
    public void LoadFromFile()
    {
        if (JsonFile is not null)
            return;
        var folder = Assets.PathOf("themes");
        if (Directory.Exists(folder) && Directory.GetFiles(folder).PruneMetaFiles() is [var only])
            LoadFromString(File.ReadAllText(only));
    }

    /// <summary>
    /// Applies a theme whole: a value that it leaves out becomes zero or none. The font is the exception: without a
    /// name the default font stays, for a text in no font at all would not be drawn.
    /// </summary>
    public void LoadFromString(string jsonString)
    {
        var theme = JsonSerializer.Deserialize<RazidirJson>(jsonString, ThemeFormat) ?? new();
        fontStyle = LoadFontStyle(theme.fontStyle) ?? Font.Default;
        fontSize = theme.fontSize;
        fontColor = theme.fontColor;
        letterSpacing = theme.letterSpacing;
        buttonFontSize = theme.buttonFontSize;
        buttonTextColor = theme.buttonTextColor;
        buttonColor = theme.buttonColor;
        buttonPressedColor = theme.buttonPressedColor;
        buttonHighlightedColor = theme.buttonHighlightedColor;
        buttonDisabledColor = theme.buttonDisabledColor;
        buttonSprite = LoadSprite(theme.buttonSprite);
        buttonPressedSprite = LoadSprite(theme.buttonPressedSprite);
        buttonDisabledSprite = LoadSprite(theme.buttonDisabledSprite);
        buttonHighlightedSprite = LoadSprite(theme.buttonHighlightedSprite);
        headerBarColor = theme.headerBarColor;
        backgroundColor = theme.backgroundColor;
        headerbarSprite = LoadSprite(theme.headerbarSprite);
        sliderBackground = LoadSprite(theme.sliderBackground);
        sliderFillArea = LoadSprite(theme.sliderFillArea);
        sliderHandle = LoadSprite(theme.sliderHandle);
        sliderColor = theme.sliderColor;
        sliderPressedColor = theme.sliderPressedColor;
        sliderHighlightedColor = theme.sliderHighlightedColor;
        cellHeight = theme.cellHeight;
        cellMargin = theme.cellMargin;
        tableBackgroundColor = theme.tableBackgroundColor;
        cellBackgroundColor = theme.cellBackgroundColor;
        cellDividerColor = theme.cellDividerColor;
        cellPressedColor = theme.cellPressedColor;
        titleFontSize = theme.titleFontSize;
        titleFontColor = theme.titleFontColor;
        subtitleFontSize = theme.subtitleFontSize;
        subtitleFontColor = theme.subtitleFontColor;
        imageWidth = theme.imageWidth;
        progressBarSprite = LoadSprite(theme.progressBarSprite);
        progressBarBackgroundColor = theme.progressBarBackgroundColor;
        progressBarColor = theme.progressBarColor;
        inputFieldTextColor = theme.inputFieldTextColor;
    }

    /// <summary>The font of that name among the game's own, or none.</summary>
    public static Font? LoadFontStyle(string? fontName) => string.IsNullOrEmpty(fontName) ? null : Font.Load(fontName);

    public static Sprite? LoadSprite(string? spriteName) =>
        string.IsNullOrEmpty(spriteName) ? null : Sprite.Load(spriteName);
}
