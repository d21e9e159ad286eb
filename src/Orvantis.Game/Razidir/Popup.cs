namespace Orvantis.Game.RazidirKit;

/// <summary>A titled message, to which a picture, buttons and an input field can be added.</summary>
public sealed class Popup : BasePopup
{
    const float FieldHeight = 30;
    static readonly Vector2 ButtonSize = new(100, 40);

    LinearLayout? _buttonGroup;

    public Image? imageView { get; private set; }
    public List<Button> buttons { get; } = [];

    Node Panel => display.Node;

    public void InitNotification(Placement frame, string title, string notificationText, string? imageName)
    {
        Init(frame);
        titleText!.Text = title;
        if (!string.IsNullOrEmpty(imageName))
            imageView = Razidir.AddImage(ScreenPosition.Fill, Panel, imageName);
        var summary = this.summary = Razidir.AddText(ScreenPosition.Fill, Panel, notificationText);
        (summary.Node.Name, summary.MaxSize) = (nameof(summary), Razidir.instance.fontSize);
        Arrange();
    }

    /// <summary>A button that runs its action and closes the popup.</summary>
    /// <param name="changeButtonSize">With the first button: whether the buttons share the popup's width.</param>
    public Button AddButton(string text, Action? action, bool changeButtonSize = true)
    {
        var button = Razidir.AddButton(new Rect(Vector2.Zero, ButtonSize), ButtonGroup(changeButtonSize), text);
        button.Clicked += action;
        return Adopt(button, () => dismissPopup());
    }

    /// <summary>A button that runs its action and leaves the popup open; without an action it closes it.</summary>
    public Button AddButton(Sprite? sprite, Action? action) =>
        Adopt(
            Razidir.AddButton(new Rect(Vector2.Zero, ButtonSize), ButtonGroup(true), sprite),
            action ?? (() => dismissPopup())
        );

    public TextField AddInputField(string text = "")
    {
        var inputField = this.inputField = Razidir.AddInputField(ScreenPosition.Fill, Panel);
        (inputField.Alignment, inputField.Text) = (TextAlignment.MiddleCenter, text);
        Arrange();
        return inputField;
    }

    public void SetTitle(string text) => titleText!.Text = text;

    public void SetSummary(string text) => summary!.Text = text;

    public void SetBackground(string imageName) => SetBackground(Razidir.LoadSprite(imageName));

    public void SetBackground(Sprite? sprite) => display.Sprite = sprite;

    public void SetBackgroundColor(Color color) => display.Color = color;

    public void SwitchToVerticalButtons()
    {
        if (_buttonGroup is not { Node: var node, Spacing: var spacing })
            return;
        _buttonGroup.Remove();
        _buttonGroup = node.Add(new ColumnLayout { Spacing = spacing, ExpandHeight = true });
        Arrange();
    }

    Node ButtonGroup(bool shareWidth)
    {
        if (_buttonGroup is null)
        {
            _buttonGroup = Razidir.AddHorizontalLayoutGroup(ScreenPosition.Fill, Panel);
            (_buttonGroup.ControlWidth, _buttonGroup.ExpandWidth) = (shareWidth, shareWidth);
        }
        return _buttonGroup.Node;
    }

    Button Adopt(Button button, Action clicked)
    {
        button.Clicked += clicked;
        buttons.Add(button);
        Arrange();
        return button;
    }

    // From the bottom up: the buttons, the field, and the message in what is left.
    void Arrange()
    {
        tapToDismiss = buttons.Count == 0 && inputField is null;
        var width = Panel.Width() - 2 * Margin;
        var floor = Margin;
        if (_buttonGroup is not null)
        {
            var height = ButtonSize.Y * (_buttonGroup is ColumnLayout ? buttons.Count : 1);
            Razidir.SetToRect((Margin, floor, width, height), _buttonGroup.Node);
            floor += height + Margin;
        }
        if (inputField is not null)
        {
            Razidir.SetToRect((Panel.Width() / 6, floor, Panel.Width() * 2 / 3, FieldHeight), inputField.Node);
            floor += FieldHeight + Margin;
        }
        ShareArea(new(Margin, floor, width, titleBar!.Node.Bottom() - Margin - floor), imageView, summary!);
    }
}
