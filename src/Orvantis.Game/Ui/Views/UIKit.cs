namespace Orvantis.Game.Ui;

/// <summary>
/// Makes views in the house style. A frame is (x, y, width, height) from the parent's top left corner, and the sign of
/// y is ignored: it is always a distance downwards.
/// </summary>
public static partial class UIKit
{
    public const string CanvasName = "Canvas";
    public const string SafeAreaName = "SafeArea";

    public const string ThinFont = "Montserrat-Thin";
    public const string ExtraLightFont = "Montserrat-ExtraLight";
    public const string LightFont = "Montserrat-Light";
    public const string RegularFont = "Montserrat-Regular";

    /// <summary>What a standard label says until its caller gives it a text.</summary>
    public const string LabelPlaceholder = "THIS IS TEXT";

    /// <summary>The best-fit ceiling of a label that nobody has capped.</summary>
    public const float UncappedSize = 300;

    const float HouseLetterSpacing = 10;
    const float LeastTappableOpacity = 0.1f;

    /// <summary>The pale blue of labels, outlines and bars.</summary>
    public static Color Glow => OVConstants.OVColorBlueGlow;

    public static void setToRect(float x, float y, float width, float height, Node view) =>
        view.Place(Vector2.UnitY, new(x, -MathF.Abs(y)), new(width, height)).LocalScale = Vector3.One;

    public static void setToRect(Rect frame, Node view) => setToRect(frame.X, frame.Y, frame.Width, frame.Height, view);

    /// <summary>Moves and resizes a view by these amounts. The sign of y is still ignored, so a positive dy raises a view that lies below the parent's top.</summary>
    public static void adjustRect(float dx, float dy, float dw, float dh, Node view) =>
        setToRect(view.left() + dx, view.top() + dy, view.width() + dw, view.height() + dh, view);

    /// <summary>The view of that name anywhere on the stage; null, with an error in the log, when there is none.</summary>
    public static Node? GetRectTransform(string rectName)
    {
        var view = Stage.Find(rectName);
        if (view is null)
            Log.Error($"Could not locate Canvas component on {rectName}");
        return view;
    }

    /// <summary>The canvas of that name, else "Canvas", which is made if the scene has none.</summary>
    public static Node GetCanvas(string canvasName = CanvasName) =>
        Stage.Find(canvasName) ?? Stage.Find(CanvasName) ?? CreateCanvas();

    /// <summary>Sets the opacity of a view and all in it. A view too faint to see takes no taps.</summary>
    public static void setOpacity(Node view, float opacity)
    {
        var group = view.GetOrAdd<OpacityGroup>();
        group.Alpha = opacity;
        group.Interactable = group.BlocksPointer = opacity >= LeastTappableOpacity;
    }

    /// <summary>The thin weight is too faint for the dense scripts; the language is the one known so far, never read for this.</summary>
    public static void setLabelFont(Label label, string fontName) =>
        label.Font = Font.Load(
            fontName == ThinFont && HasDenseScript(OVLocalization.currentLanguage) ? LightFont : fontName
        );

    /// <summary>Best fit may still shrink the text, but never grows it past this.</summary>
    public static void setLabelSize(Label label, float size) => label.FontSize = label.MaxSize = size;

    /// <summary>An empty node, to group views or to carry a component.</summary>
    public static Node addView(float x, float y, float width, float height, Node parent, string name = "View")
    {
        var view = new Node(name, parent);
        setToRect(x, y, width, height, view);
        return view;
    }

    /// <summary>A centred label whose text is as large as its frame allows. Taps pass through it.</summary>
    public static Label addLabel(float x, float y, float width, float height, Node parent) =>
        addLabel<Label>(x, y, width, height, parent, "Label");

    /// <summary>A label of a special kind, in the standard style.</summary>
    public static T addLabel<T>(float x, float y, float width, float height, Node parent, string name)
        where T : Label, new()
    {
        var label = new T
        {
            FontSize = 20,
            LetterSpacing = HouseLetterSpacing,
            RaycastTarget = false,
        };
        ApplyHouseStyle(label);
        return addView(x, y, width, height, parent, name).Add(label).WithPlaceholder(LabelPlaceholder);
    }

    /// <summary>
    /// Gives a label a text for its caller to replace. The placeholder is English that no table translates, so a label
    /// whose caller has not replaced it by the time the label is first laid out (a countdown or a counting label fills
    /// its own a moment later) is left blank, and no frame ever shows it.
    /// </summary>
    public static T WithPlaceholder<T>(this T label, string placeholder)
        where T : Label
    {
        label.Text = placeholder;
        label.Node.Add(new Placeholder(label, placeholder));
        return label;
    }

    /// <summary>An image that keeps its sprite's shape. With no sprite it is a plain rectangle of its colour.</summary>
    public static Image addImage(float x, float y, float width, float height, Node parent) =>
        addView(x, y, width, height, parent, "Image").Add(new Image { PreserveAspect = true });

    /// <summary>A dark patch with no edge, to keep text readable over a bright planet.</summary>
    public static void addShade(float x, float y, float width, float height, Node parent) =>
        addView(x, y, width, height, parent, "Shade").Add(new Image { RaycastTarget = false }).Showing("Shade_Soft");

    /// <summary>A plain rectangle of colour.</summary>
    public static Image addPanel(
        float x,
        float y,
        float width,
        float height,
        Node parent,
        Color color,
        string name = "Image"
    ) => addView(x, y, width, height, parent, name).Add(new Image { Color = color });

    internal static void ApplyHouseStyle(Label label)
    {
        label.SetToBestFit(true);
        label.Font = Font.Load(LightFont);
        label.Color = Glow;
        label.Alignment = TextAlignment.MiddleCenter;
    }

    // The safe area stays apart from the canvas so that popups lie over it.
    internal static Node CreateCanvas()
    {
        var canvas = Node.With<Canvas>(CanvasName);
        canvas.ReferenceWidth = AppDelegate.ScreenResolution().X;
        AppDelegate.setSafeArea(new Node(SafeAreaName, canvas.Node));
        return canvas.Node;
    }

    sealed class Placeholder(Label label, string text) : Component
    {
        protected override void OnStart()
        {
            if (label.Text == text)
                label.Text = "";
        }
    }

    static bool HasDenseScript(string? language) =>
        language is "Japanese" or "Korean" or Languages.ChineseSimplified or Languages.ChineseTraditional;
}
