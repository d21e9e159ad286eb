namespace Orvantis.Game.RazidirKit;

// The factory of plain elements. A missing parent means the safe area.
public sealed partial class Razidir
{
    const float LayoutSpacing = 5;
    const float InputFieldInset = 2;
    const string TextPlaceholder = "This is Text";
    const string ButtonPlaceholder = "Button";

    static StateTints ButtonTints =>
        new(
            instance.buttonColor,
            instance.buttonHighlightedColor,
            instance.buttonPressedColor,
            instance.buttonDisabledColor
        );

    public static Node AddEmpty(string name = "Empty", Node? parent = null) =>
        AddEmpty(ScreenPosition.Fill, parent, name);

    public static Node AddEmpty(Placement frame, Node? parent = null, string name = "Empty")
    {
        var node = new Node(name, parent ?? GetSafeArea());
        SetToRect(frame, node);
        return node;
    }

    public static Label AddText(
        Placement frame,
        Node? parent,
        string? textInput,
        TextAlignment textAnchor = TextAlignment.MiddleCenter,
        bool bestFit = true
    ) =>
        AddEmpty(frame, parent, "Text")
            .Add(
                Themed(
                    new Label
                    {
                        Text = textInput ?? TextPlaceholder,
                        Alignment = textAnchor,
                        BestFit = bestFit,
                    }
                )
            );

    public static Image AddImage(Placement frame, Node? parent, string imageName, bool preserveAspect = true) =>
        AddImage(frame, parent, LoadSprite(imageName), preserveAspect);

    public static Image AddImage(
        Placement frame,
        Node? parent = null,
        Sprite? imageSprite = null,
        bool preserveAspect = true
    ) =>
        AddEmpty(frame, parent, imageSprite is null ? "Image" : $"Image: {imageSprite.Name}")
            .Add(new Image { Sprite = imageSprite, PreserveAspect = preserveAspect });

    /// <summary>A button with a caption, which is its child "Text".</summary>
    public static Button AddButton(
        Placement frame,
        Node? parent,
        string? buttonText,
        Sprite? buttonBackground = null,
        string buttonName = "Button",
        bool includeBackground = true
    )
    {
        var button = AddBareButton(frame, parent, buttonName);
        if (includeBackground)
            AddBackground(button, buttonBackground ?? instance.buttonSprite, ImageType.Simple);
        AddCaption(button, buttonText);
        return button;
    }

    /// <summary>A square button in the middle of its parent, as tall as that; none without a parent.</summary>
    /// <param name="preserveAspectRation">Whether the background keeps its picture's shape rather than filling the square.</param>
    public static Button? AddButton(
        Node? parent,
        string? buttonText,
        Sprite? buttonBackground = null,
        bool preserveAspectRation = false,
        string buttonName = "Button",
        bool includeBackground = true
    )
    {
        if (parent is null)
            return null;
        var side = parent.Height();
        var button = AddBareButton(((parent.Width() - side) / 2, 0, side, side), parent, buttonName);
        button.Tints = ButtonTints;
        if (includeBackground)
            AddBackground(button, buttonBackground ?? instance.buttonSprite, ImageType.Simple).PreserveAspect =
                preserveAspectRation;
        AddCaption(button, buttonText);
        return button;
    }

    /// <summary>A button with an icon, which is its child "image".</summary>
    public static Button AddButton(
        Placement frame,
        Node? parent,
        Sprite? sprite,
        string buttonName = "Button",
        bool includeBackground = true
    )
    {
        var button = AddBareButton(frame, parent, buttonName);
        button.Tints = ButtonTints;
        if (includeBackground)
            AddBackground(button, instance.buttonSprite, ImageType.Sliced);
        var icon = new Node("image", button.Node).Stretch().Add(new Image { Sprite = sprite, PreserveAspect = true });
        icon.Node.LocalScale = new(0.8f);
        return button;
    }

    /// <summary>Makes a button show its state by the theme's sprites as well.</summary>
    public static void AddSpriteTransition(Button button) =>
        button.StateChanged += state =>
            (button.Target as Image)?.OverrideSprite = state switch
            {
                ControlState.Pressed => instance.buttonPressedSprite,
                ControlState.Hovered => instance.buttonHighlightedSprite,
                ControlState.Disabled => instance.buttonDisabledSprite,
                _ => null,
            };

    public static TextField AddInputField(Placement frame, Node? parent = null)
    {
        var node = AddEmpty(frame, parent, "InputField");
        node.Add(
            new Image
            {
                Color = instance.backgroundColor,
                OutlineWidth = 1,
                OutlineColor = instance.cellDividerColor,
            }
        );
        var field = node.Add<TextField>();
        field.Viewport.Stretch(InputFieldInset, InputFieldInset, InputFieldInset, InputFieldInset);
        field.Placeholder.Font = field.Label.Font = instance.fontStyle;
        field.Placeholder.Text = OVLocalization.stringForKey("Enter text...");
        field.Label.Color = instance.inputFieldTextColor;
        return field;
    }

    /// <summary>A toggle with no mark: while it is on, it rests in full white, brighter than the highlighted tint.</summary>
    public static Toggle AddToggle(Placement frame, Node? parent, string caption = "Toggle")
    {
        var node = AddEmpty(frame, parent, "Toggle");
        var background = node.Add(new Image { Sprite = instance.buttonSprite, Type = ImageType.Simple });
        var label = AddText(ScreenPosition.Fill, node, caption);
        (label.RichText, label.MaxSize) = (false, instance.fontSize);
        label.Node.Stretch();
        var lit = Color.White;
        return node.Add(
            new Toggle
            {
                Tints = ButtonTints,
                OnTints = ButtonTints with { Normal = lit, Hovered = lit },
                Target = background,
            }
        );
    }

    public static InfoPanel AddInfoPanel(ScreenSide side, float width, Node? parent = null)
    {
        var frame = new Rect(side == ScreenSide.Left ? -width : width, 0, safeAreaWidth, safeAreaHeight);
        return AddEmpty(frame, parent, "InfoPanel").Add(new InfoPanel(side, width));
    }

    public static InfoPanel AddInfoPanel(bool isLeft, float width, Node? parent = null) =>
        AddInfoPanel(isLeft ? ScreenSide.Left : ScreenSide.Right, width, parent);

    /// <summary>A panel on the left for the left half or fourth, else on the right, as wide as that part.</summary>
    public static InfoPanel AddInfoPanel(ScreenPosition screenPosition, Node? parent = null) =>
        AddInfoPanel(
            screenPosition is ScreenPosition.LeftHalf or ScreenPosition.LeftFourth,
            GetPosition(screenPosition, parent ?? GetSafeArea()).Width,
            parent
        );

    public static Slider AddSlider(Placement frame, Node? parent = null)
    {
        var node = AddEmpty(frame, parent, "Slider");
        node.Add<HitArea>();
        var height = node.Height();
        new Node("Background", node).Add(Panel(instance.sliderBackground)).Node.StretchMiddleHorizontal(height / 2);

        var fillArea = new Node("FillArea", node);
        fillArea.StretchMiddleHorizontal(height / 2, -height / 2);
        var fill = new Node("Fill", fillArea).Add(Panel(instance.sliderFillArea));
        fill.Node.StretchLeftVerticaly(height / 2);

        var slideArea = new Node("Handle Slide Area", node).Stretch(left: height / 3, right: height / 3);
        var handle = new Node("Handle", slideArea).Add(
            new Image { Sprite = instance.sliderHandle, PreserveAspect = true }
        );
        handle.Node.StretchLeftVerticaly(height);
        return node.Add(
            new Slider
            {
                Fill = fill.Node,
                Handle = handle.Node,
                Target = handle,
            }
        );
    }

    /// <summary>
    /// A scrolling column: whatever is added to its content is stacked from the top. It does not clip, so the screen
    /// that uses it sees that nothing stands where its content may scroll to.
    /// </summary>
    public static RazidirScrollView AddDialogueScrollView(
        Placement frame,
        Node? parent = null,
        Color? backgroundColor = null,
        float margin = 0
    )
    {
        var view = AddScrollView<RazidirScrollView>(
            frame,
            parent,
            backgroundColor ?? Color.White,
            "RazidirScrollView",
            margin,
            clips: false
        );
        view.Content!.Add(new ColumnLayout { ControlHeight = false });
        view.Content.Add(new ContentFitter { FitHeight = true });
        return view;
    }

    /// <summary>A scrolling text, or without one an empty "Content" for the caller to fill and size.</summary>
    public static ScrollView AddSimpleScrollView(
        Placement frame,
        Node? parent = null,
        string? text = null,
        Color? backgroundColor = null
    )
    {
        var view = AddScrollView<ScrollView>(
            frame,
            parent,
            backgroundColor ?? Color.Clear,
            "ScrollRect",
            0,
            clips: true
        );
        if (text is null)
            return view;
        view.Content!.Add(
            Themed(
                new Label
                {
                    Text = text,
                    Alignment = TextAlignment.UpperLeft,
                    BestFit = true,
                }
            )
        );
        view.Content.Add(new ContentFitter { FitHeight = true });
        return view;
    }

    public static RowLayout AddHorizontalLayoutGroup(Placement frame, Node? parent = null) =>
        AddEmpty(frame, parent, "HorizontalLayoutGroup")
            .Add(new RowLayout { Spacing = LayoutSpacing, ChildAlignment = TextAlignment.MiddleCenter });

    public static GridLayout AddGridLayoutGroup(Placement frame, Node? parent, int numberOfRows, int numberOfColumbs)
    {
        var node = AddEmpty(frame, parent, "GridLayoutGroup");
        return node.Add(
            new GridLayout
            {
                Spacing = new(LayoutSpacing),
                CellSize = node.Size / new Vector2(numberOfColumbs, numberOfRows),
                ChildAlignment = TextAlignment.MiddleCenter,
            }
        );
    }

    static T Themed<T>(T label)
        where T : Label
    {
        (label.Color, label.RaycastTarget) = (instance.fontColor, false);
        label.Style = label.Style with
        {
            Font = instance.fontStyle,
            Size = instance.fontSize,
            LetterSpacing = instance.letterSpacing,
        };
        return label;
    }

    static Image Panel(Sprite? sprite) => new() { Sprite = sprite, Type = ImageType.Sliced };

    static Button AddBareButton(Placement frame, Node? parent, string name)
    {
        var node = AddEmpty(frame, parent, name);
        var button = node.Add<Button>();
        node.Add<HitArea>();
        return button;
    }

    /// <summary>The button's picture, which shows its state in the theme's tints.</summary>
    static Image AddBackground(Button button, Sprite? sprite, ImageType type)
    {
        var background = button.Node.Add(new Image { Sprite = sprite, Type = type });
        (button.Target, button.Tints) = (background, ButtonTints);
        return background;
    }

    // The caption covers the whole button. A button without a picture has nothing to tint, and its hit area
    // takes the clicks all the same.
    static void AddCaption(Button button, string? text)
    {
        var caption = AddText(ScreenPosition.Fill, button.Node, text ?? ButtonPlaceholder);
        (caption.Color, caption.MaxSize) = (instance.buttonTextColor, instance.fontSize);
        caption.Node.Stretch();
    }

    /// <param name="clips">Whether content is cut off at the view's edges; if not, whatever scrolls past them shows.</param>
    static T AddScrollView<T>(Placement frame, Node? parent, Color background, string name, float margin, bool clips)
        where T : ScrollView, new()
    {
        var node = AddEmpty(frame, parent, name);
        node.Add(new Image { Color = background });
        if (clips)
            node.Add<Clip>();
        var viewport = new Node("ViewPort", node).Stretch(margin, margin, margin, margin);
        var content = new Node("Content", viewport).Place(Vector2.UnitY, Vector2.Zero, viewport.Size);
        return node.Add(new T { Viewport = viewport, Content = content });
    }
}

/// <summary>A scroll view that can run itself down to its end, as a dialogue grows.</summary>
public sealed class RazidirScrollView : ScrollView
{
    const float UnitsPerSecond = 360;
    const float EndPosition = 0.005f;

    public bool shouldScrollDown { get; set; }

    protected override void OnUpdate()
    {
        if (shouldScrollDown)
        {
            // Runs on until less than half a percent of the content lies below the view.
            if (Range.Y > 0 && 1 - Offset.Y / Range.Y >= EndPosition)
                JumpTo(Offset + new Vector2(0, UnitsPerSecond * Frame.DeltaTime));
            else
                shouldScrollDown = false;
        }
        base.OnUpdate();
    }
}
