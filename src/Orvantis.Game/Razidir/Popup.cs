/*
 * Builds a message popup in steps, moving what is already there to make room. InitNotification
 * comes first, since the other methods use the panel, title bar and message it creates. The first
 * button from either AddButton creates the shared _buttonGroup and lays out the picture and
 * message around it; later buttons only join the group. Adding a button or field also ends
 * dismissal by a tap on the panel, while a tap on the dark layer can still close the popup.
 */
namespace Orvantis.Game.RazidirKit;

/// <summary>A titled message, to which a picture, buttons and an input field can be added.</summary>
public sealed class Popup : BasePopup
{
    const float FieldHeight = 30;
    const float ButtonHeight = 40;
    const float LayoutSpacing = 5;
    static readonly Vector2 TextButtonSize = new(100, ButtonHeight);

    LinearLayout? _buttonGroup;

    public Image? imageView { get; private set; }
    public List<Button> buttons { get; } = [];

    Node Panel => display.Node;

    float PanelHeight => Panel.Height();

    float TitleBarBottom => titleBar!.Node.Bottom();

    public void InitNotification(Placement frame, string title, string notificationText, string? imageName)
    {
        Init(frame);
        titleText!.Text = title;
        if (!string.IsNullOrEmpty(imageName))
            imageView = Razidir.AddImage((Margin, 0, PanelHeight - 90, PanelHeight - 60), Panel, imageName);
        var summary = this.summary = Razidir.AddText(ScreenPosition.Fill, Panel, notificationText, bestFit: false);
        (summary.Node.Name, summary.FontSize) = (nameof(summary), Razidir.instance.fontSize);
        // The picture must exist by now, because the message goes beside it and uses this frame
        // only when there is none.
        PlaceMessage((Margin, 20, Panel.Width() - 2 * Margin, PanelHeight - 60));
        tapToDismiss = true;
    }

    /// <summary>A button that runs its action and closes the popup.</summary>
    /// <param name="changeButtonSize">With the first button: whether the buttons share the popup's width.</param>
    public Button AddButton(string text, Action? action, bool changeButtonSize = true)
    {
        tapToDismiss = false;
        if (_buttonGroup is null)
        {
            AddButtonGroup((Margin, Margin, Panel.Width() - 2 * Margin, PanelHeight * 0.125f), changeButtonSize);
            // On a panel 300 by 200 with the title bar's bottom at 170, the group spans heights 10
            // to 35 and a message without a picture 45 to 160.
            var top = Margin + PanelHeight / 8;
            PlaceImage((Margin, top, PanelHeight - 100, PanelHeight - 100));
            PlaceMessage((Margin, top + Margin, Panel.Width() - 2 * Margin, TitleBarBottom - top - 2 * Margin));
        }
        var button = Razidir.AddButton(new Rect(Vector2.Zero, TextButtonSize), _buttonGroup!.Node, text);
        button.Clicked += action;
        // Attached second, so the action runs before the popup closes. An early tap still runs it,
        // though dismissPopup refuses to close until durationBeforeDismisal has passed.
        button.Clicked += () => dismissPopup();
        buttons.Add(button);
        return button;
    }

    /// <summary>A button that runs its action and leaves the popup open; without an action it closes it.</summary>
    public Button AddButton(Sprite? sprite, Action? action)
    {
        tapToDismiss = false;
        if (_buttonGroup is null)
        {
            // The group takes the room below the message, so it is measured before the message is
            // placed again.
            AddButtonGroup((Margin, Margin, Panel.Width() - 2 * Margin, summary!.Node.Bottom() - Margin), false);
            PlaceImage((Margin, 60, PanelHeight - 100, PanelHeight - 100));
            PlaceMessage(FrameOf(summary.Node));
        }
        // Two fit side by side: a panel 300 wide gives buttons of 135 in a group of 280.
        var size = new Vector2(Panel.Width() * 0.5f - 15, ButtonHeight);
        var button = Razidir.AddButton(new Rect(Vector2.Zero, size), _buttonGroup!.Node, sprite);
        button.Clicked += action ?? (() => dismissPopup());
        buttons.Add(button);
        return button;
    }

    /// <summary>
    /// Call it after the first text button, whose layout would otherwise put the message back over
    /// the field's room.
    /// </summary>
    public TextField AddInputField(string text = "")
    {
        tapToDismiss = false;
        var width = Panel.Width() / 6;
        var inputField = this.inputField = Razidir.AddInputField((width, 60, width * 4, FieldHeight), Panel);
        (inputField.Alignment, inputField.Text) = (TextAlignment.MiddleCenter, text);
        // The message keeps to the room between the field and the title.
        var message = FrameOf(summary!.Node);
        // The field ends at 60 + 30 = 90, so with the title bar's bottom at 170 the message gets a
        // height of 80.
        var top = inputField.Node.Top();
        Razidir.SetToRect((message.X, top, message.Width, TitleBarBottom - top), summary.Node);
        return inputField;
    }

    public void SetTitle(string text) => titleText!.Text = text;

    public void SetSummary(string text) => summary!.Text = text;

    public void SetBackground(string imageName) => SetBackground(Razidir.LoadSprite(imageName));

    public void SetBackground(Sprite? sprite) => display.Sprite = sprite;

    public void SetBackgroundColor(Color color) => display.Color = color;

    public void SwitchToVerticalButtons()
    {
        // Before the first button there is no group, so the call does nothing and later buttons
        // still form a row.
        if (_buttonGroup is not { Node: var node })
            return;
        // The buttons are children of the node, not of the layout, so they stay when the row is
        // exchanged for a column.
        _buttonGroup.Remove();
        _buttonGroup = node.Add(new ColumnLayout { Spacing = LayoutSpacing });
    }

    void AddButtonGroup(Placement frame, bool shareWidth)
    {
        _buttonGroup = Razidir.AddHorizontalLayoutGroup(frame, Panel);
        // The buttons keep their height, whatever the group's.
        (_buttonGroup.ControlWidth, _buttonGroup.ExpandWidth, _buttonGroup.ControlHeight) = (
            shareWidth,
            shareWidth,
            false
        );
    }

    // Beside the picture, as tall as it, where there is one; in the given frame where there is none.
    void PlaceMessage(Placement withoutImage)
    {
        // Reads the picture's present frame, so PlaceImage has to run before this.
        if (imageView?.Node is { } image)
            Razidir.SetToRect(
                (image.Right() + Margin, image.Bottom(), Panel.Width() - image.Right() - 2 * Margin, image.Height()),
                summary!.Node
            );
        else
            Razidir.SetToRect(withoutImage, summary!.Node);
    }

    void PlaceImage(Placement frame)
    {
        if (imageView is not null)
            Razidir.SetToRect(frame, imageView.Node);
    }

    static Rect FrameOf(Node node) => new(node.Left(), node.Bottom(), node.Width(), node.Height());
}
