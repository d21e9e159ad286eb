/*
 * Makes ready-styled controls and puts them under a given parent. Most methods lay out a node for
 * the frame first, then add the component that gives it its behaviour and return that component,
 * so a caller reaches the node through it. The richer controls start from the plainer ones: both
 * sign-in buttons restyle an addOVButton, and the hexagons share AddCentredHexagon. Nothing is
 * remembered between calls, and no button is given an action here, so the caller attaches one.
 */
namespace Orvantis.Game.Ui;

public static partial class UIKit
{
    const float ButtonCaptionSize = 20;
    const float SignInCaptionSize = 18;
    /// <summary>
    /// Sets the handle's width and also how far the track and the rail are inset, so the three stay
    /// in step when it changes.
    /// </summary>
    const float SliderHandleWidth = 12;

    /// <summary>A button that is only a text, which is its <see cref="ZKButton.Caption"/>.</summary>
    public static ZKButton addButton(float x, float y, float width, float height, Node parent)
    {
        // The label and the button share one node, so moving or destroying either one does the
        // same to the other.
        var caption = addLabel<Label>(x, y, width, height, parent, "Button");
        caption.FontSize = UncappedSize;
        return caption.Node.Add<ZKButton>();
    }

    /// <summary>A button that is only a picture, which is its <see cref="ZKButton.Image"/>.</summary>
    public static ZKButton addIconButton(float x, float y, float width, float height, Node parent)
    {
        var node = addImage(x, y, width, height, parent).Node;
        node.Name = "IconButton";
        return node.Add<ZKButton>();
    }

    /// <summary>The standard framed button.</summary>
    public static ZKButton addOVButton(float x, float y, float width, float height, Node parent)
    {
        var node = addView(x, y, width, height, parent, "OVButton");
        node.Add(new Image { Sprite = Sprite.Load("Button_SquareBlue") });
        var caption = addLabel<Label>(0, 0, width, height, node, "Text");
        // Replaces the frame just given with insets from the button's edges, so the caption
        // follows the button if it is resized later.
        caption.Node.Stretch(left: 6, top: 3, right: 6, bottom: 3);
        (caption.Color, caption.LetterSpacing) = (Color.White, 5);
        setLabelSize(caption, ButtonCaptionSize);

        var button = node.Add<ZKButton>();
        button.SwapSprites("Button_SquareBlue_Hover", "Button_SquareBlue_Highlighted", "Button_SquareGray");
        // Changes Tint and leaves Color alone, so a caption recoloured by the caller keeps its
        // colour through being disabled and enabled again.
        button.StateChanged += state =>
            caption.Tint = Color.White.WithAlpha(state == ControlState.Disabled ? 0.55f : 1);
        return button;
    }

    /// <summary>
    /// With a margin of 0.15 the caption gets the middle 70% of the width, and the icon ends 3
    /// units to the left of it.
    /// </summary>
    public static ZKButton AddFacebookLoginButton(
        Image icon,
        float x,
        float y,
        float width,
        float height,
        Node parent
    ) => AddSignInButton(icon, addOVButton(x, y, width, height, parent), margin: 0.15f);

    /// <summary>
    /// The restyling has to follow AddSignInButton and addOVButton, which set the framed look that
    /// it replaces. The dimming of a disabled caption stays, as the handler from addOVButton is
    /// still subscribed.
    /// </summary>
    public static ZKButton AddAppleLoginButton(Image icon, float x, float y, float width, float height, Node parent)
    {
        var button = AddSignInButton(icon, addOVButton(x, y, width, height, parent), margin: 0.25f, iconGap: 0);
        // Drops the three state sprites of the framed button; the states are shown by tints from
        // here on, over an image with no sprite.
        button.SwapSprites(null, null, null);
        (button.Tints, button.Image.Sprite, button.Caption.Color) = (StateTints.Default, null, Color.Black);
        setLabelFont(button.Caption, RegularFont);
        return button;
    }

    /// <summary>A 78 x 90 hexagon, centred on (x, y) when y is given as a negative anchored value.</summary>
    public static HexButton addHexButton(float x, float y, Node parent)
    {
        var button = AddCentredHexagon(x, y, new(OVConstants.OVHexWidth, OVConstants.OVHexHeight), parent);
        setLabelSize(button.ValueLabel, 18);
        return button;
    }

    /// <summary>As <see cref="addHexButton"/>, at 104 x 120.</summary>
    /// <summary>A y of exactly 60 is taken as 61, so that the top edge stands a unit clear of a 120-high bar.</summary>
    public static HexButton addLargeHexButton(float x, float y, Node parent) =>
        AddCentredHexagon(x, y == 60 ? 61 : y, new(OVConstants.OVHexWidthLarge, OVConstants.OVHexHeightLarge), parent);

    /// <summary>A 104 x 120 hexagon whose centre is offset by (x, y), y up, from its parent's.</summary>
    public static HexButton addHexMenuButton(float x, float y, Node parent)
    {
        // The position (0, 0) is only provisional: Place then anchors the node to the parent's
        // centre and keeps just the size made here.
        var button = addLargeHexButton(0, 0, parent);
        button.Node.Place(new(0.5f), new(x, y), button.Node.Size);
        return button;
    }

    public static OVToggleButton addToggleButton(float x, float y, float width, float height, Node parent) =>
        addView(x, y, width, height, parent, "Toggle Button").Add<OVToggleButton>();

    public static OVSegmentedControl addSegmentControl(float x, float y, float width, float height, Node parent) =>
        addView(x, y, width, height, parent, "Segment Control").Add<OVSegmentedControl>();

    public static ZKCountingLabel addCountingLabel(float x, float y, float width, float height, Node parent)
    {
        var label = addLabel<ZKCountingLabel>(x, y, width, height, parent, "CountingLabel");
        label.FontSize = UncappedSize;
        return label;
    }

    public static ZKCountdownLabel addCountdownLabel(float x, float y, float width, float height, Node parent) =>
        addLabel<ZKCountdownLabel>(x, y, width, height, parent, "CountdownLabel");

    public static ZKProgressBar addProgressBar(float x, float y, float width, float height, Node parent) =>
        addView(x, y, width, height, parent, "ProgressBar").Add<ZKProgressBar>();

    public static ZKCountdownProgressBar addCountdownProgressBar(
        float x,
        float y,
        float width,
        float height,
        Node parent
    ) => addView(x, y, width, height, parent, "CountdownProgressBar").Add<ZKCountdownProgressBar>();

    /// <summary>A paragraph in white that scrolls when it is too long for its frame.</summary>
    public static ScrollingLabel addScrollTextView(float x, float y, float width, float height, Node parent)
    {
        var label = addLabel<ScrollingLabel>(x, y, width, height, parent, "ScrollTextView");
        (label.Color, label.Alignment, label.LetterSpacing) = (Color.White, TextAlignment.UpperLeft, 0);
        (label.MinSize, label.RaycastTarget) = (10, true);
        setLabelSize(label, 13);
        setLabelFont(label, RegularFont);
        return label;
    }

    /// <summary>A clipped scroll view with a thin scroll bar. Fill its content, and give that a size.</summary>
    public static ScrollView addScrollView(
        float x,
        float y,
        float width,
        float height,
        Node parent,
        bool horizontal = false
    )
    {
        // Create takes no frame, so the view is placed by the next call, before its scroll bar is
        // added.
        var view = ScrollView.Create(parent, horizontal);
        setToRect(x, y, width, height, view.Node);
        ScrollBar.AddTo(view);
        return view;
    }

    /// <summary>A horizontal slider from 0 to 1. Its fill and its handle each carry an image.</summary>
    public static Slider addSlider(float x, float y, float width, float height, Node parent)
    {
        var node = addView(x, y, width, height, parent, "Slider");
        node.Add<HitArea>();

        // The zero frame is provisional. The anchors then span the parent's width at mid-height,
        // which makes SizeDelta a difference in width but a plain height: a slider 200 wide gets a
        // track 188 wide and 3 high.
        var track = addPanel(0, 0, 0, 0, node, ZKProgressBar.TrackColor, "Background").Node;
        (track.AnchorMin, track.AnchorMax, track.Pivot) = (new(0, 0.5f), new(1, 0.5f), new(0.5f));
        track.SizeDelta = new(-SliderHandleWidth, 3);
        var fill = addPanel(0, 0, 0, 0, track, Glow, "Fill").Node;

        // Inset by half a handle at each end, so a handle centred on either end of the rail stays
        // within the slider. At a width of 200 the rail runs from 6 to 194, the same stretch as
        // the track.
        var rail = new Node("Handle Slide Area", node).Stretch(
            left: SliderHandleWidth / 2,
            right: SliderHandleWidth / 2
        );
        var handle = new Node("Handle", rail) { SizeDelta = new(SliderHandleWidth, 0) };
        var knob = handle.Add(new Image { Sprite = Sprite.Load("Slider_Handle"), PreserveAspect = true });
        return node.Add(
            new Slider
            {
                Fill = fill,
                Handle = handle,
                Target = knob,
            }
        );
    }

    /// <summary>An outlined field for one line of text.</summary>
    public static TextField addInputField(float x, float y, float width, float height, Node parent)
    {
        var background = addPanel(x, y, width, height, parent, Color.Black.WithAlpha(0.6f), "InputField");
        (background.OutlineWidth, background.OutlineColor) = (1, Glow);
        var field = background.Node.Add<TextField>();
        field.Label.Color = Color.White;
        // Looked up once, as the field is made; a caller that wants another prompt sets it
        // afterwards.
        field.Placeholder.Text = OVLocalization.stringForKey("Enter Text...");
        return field;
    }

    /// <summary>
    /// Takes over an icon that already has its size and moves it into the button, where it goes
    /// when the button is destroyed. The margin is a fraction of the button's width, kept free on
    /// each side of the caption; the icon sits in the left one.
    /// </summary>
    static ZKButton AddSignInButton(Image icon, ZKButton button, float margin, float iconGap = 3)
    {
        var size = button.Node.Size;
        button.Node.Name = "OVButtonWithIcon";
        setLabelSize(button.Caption, SignInCaptionSize);
        setToRect(margin * size.X, 0, (1 - 2 * margin) * size.X, size.Y, button.Caption.Node);

        icon.Node.SetParent(button.Node);
        icon.Node.SendToBack();
        var iconSize = icon.Node.Size;
        // Right-aligns the icon against the caption and centres it in height. For a button of 200
        // x 40, a 24 x 24 icon, a margin of 0.15 and a gap of 3, x is 30 - 24 - 3 = 3 and y is 8.
        // An icon wider than the margin less the gap gets a negative x and sticks out on the left.
        setToRect(margin * size.X - iconSize.X - iconGap, (size.Y - iconSize.Y) / 2, iconSize.X, iconSize.Y, icon.Node);
        return button;
    }

    /// <summary>
    /// Turns a centre into the top left corner that addView takes. For 78 x 90 at (100, -200) that
    /// is (61, -155): the top edge lies 155 below the parent's top and the centre 200 below. A
    /// positive y is not a centre: 60 with a height of 120 gives 120, the top edge itself.
    /// </summary>
    static HexButton AddCentredHexagon(float x, float y, Vector2 size, Node parent) =>
        addView(x - size.X / 2, y + size.Y / 2, size.X, size.Y, parent, "HexButton").Add<HexButton>();
}
