namespace Orvantis.Game.Ui;

/// <summary>Asks the player something: No at the left, Yes at the right, and Cancel between them if it is added.</summary>
public class OVPermissionPopup : TitledPopup
{
    const float ButtonHeight = 30;
    const float CaptionSize = 15;
    const float StandardWidth = 600;
    const float StandardHeight = 225;

    Action? yesBlock;
    Action? noBlock;
    Action? cancelBlock;

    // The Cancel of addCancelButton closes the popup before its action runs; setCancelBlock binds it as Yes and No are.
    bool cancelClosesFirst;

    public ZKButton yesButton { get; private set; } = null!;

    public ZKButton noButton { get; private set; } = null!;

    public ZKButton? cancelButton { get; private set; }

    protected override float FooterHeight => ButtonHeight + Margin;

    protected override float ScrollingSummarySize => 14;

    // The back key never agrees to anything.
    protected override Action? DefaultBackAction => cancelButton is null ? base.DefaultBackAction : performCancelBlock;

    /// <summary>A popup that is set up and not yet shown, of the standard size unless one is given.</summary>
    /// <inheritdoc cref="OVPopup.Create"/>
    public static OVPermissionPopup Create(
        string title,
        string summary,
        string? image = null,
        Vector2? size = null,
        bool growForSummary = false,
        bool overrideScrollView = false,
        float roomUnderSummary = 0
    ) => Create<OVPermissionPopup>(title, summary, image, size, growForSummary, overrideScrollView, roomUnderSummary);

    protected override Vector2 StandardSize =>
        new(Math.Min(OVConstants.ScreenWidth() - 2 * Margin, StandardWidth), StandardHeight);

    public override void initWithFrame(Rect frame, bool blurIn = true, string canvasName = UIKit.CanvasName)
    {
        base.initWithFrame(frame, blurIn, canvasName);
        yesButton = AddButton("yesButton", OVLocalization.stringForKey("Yes"), performYesBlock);
        noButton = AddButton("noButton", OVLocalization.stringForKey("No"), performNoBlock);
        ArrangeButtons();

        // A new player is led by the hand, and can neither decline nor tap the question away.
        if (!CurrentGame.Value.hasCompletedTutorial())
        {
            hideNoButton();
            setDismissable(false);
        }
    }

    public void setYesTitle(string text) => yesButton.Caption.Text = text;

    public void setNoTitle(string text) => noButton.Caption.Text = text;

    public void setCancelTitle(string text) => addCancelButton().Caption.Text = text;

    public void setYesBlock(Action? action) => yesBlock = action;

    public void setNoBlock(Action? action) => noBlock = action;

    public void setCancelBlock(Action? action)
    {
        addCancelButton();
        (cancelBlock, cancelClosesFirst) = (action, false);
    }

    public void performYesBlock() => Answer(yesBlock);

    public void performNoBlock() => Answer(noBlock);

    public void performCancelBlock() => Answer(cancelBlock);

    public void hideNoButton() => ShowNoButton(false);

    public void showNoButton() => ShowNoButton(true);

    /// <summary>A popup that already has the button keeps it as it is.</summary>
    public ZKButton addCancelButton(Action? action = null)
    {
        if (cancelButton is not null)
            return cancelButton;
        cancelButton = AddButton("cancelButton", OVLocalization.stringForKey("Cancel"), CancelTapped);
        (cancelBlock, cancelClosesFirst) = (action, true);
        ArrangeButtons();
        return cancelButton;
    }

    /// <summary>Takes the Cancel button away at once, and gives its room back to the others.</summary>
    public void removeCancelButton()
    {
        if (cancelButton is null)
            return;
        cancelButton.Node.DestroyNow();
        (cancelButton, cancelBlock) = (null, null);
        ArrangeButtons();
    }

    /// <remarks>
    /// A tap that comes too soon to close the popup runs nothing either: the action would otherwise run under a question
    /// still open, and again at the next tap.
    /// </remarks>
    void CancelTapped()
    {
        if (!cancelClosesFirst)
            performCancelBlock();
        else if (AcceptsDismissal)
        {
            dismissPopup();
            Log.Guard(cancelBlock);
        }
    }

    void Answer(Action? block)
    {
        if (!AcceptsDismissal)
            return;
        Log.Guard(() => block?.Invoke());
        dismissPopup();
    }

    void ShowNoButton(bool shown)
    {
        noButton.Node.Active = shown;
        ArrangeButtons();
    }

    ZKButton AddButton(string name, string caption, Action tapped)
    {
        var button = UIKit.addOVButton(0, popupView.height() - FooterHeight, 0, ButtonHeight, popupView).Named(name);
        UIKit.setLabelSize(button.Caption, CaptionSize);
        return button.Titled(caption, tapped);
    }

    void ArrangeButtons()
    {
        var row = new[] { noButton, cancelButton, yesButton }
            .OfType<ZKButton>()
            .Where(button => button.Node.Active)
            .ToList();
        var step = (popupView.width() - Margin) / row.Count;
        foreach (var (index, button) in row.Index())
            UIKit.setToRect(Margin + index * step, yesButton.Node.top(), step - Margin, ButtonHeight, button.Node);
    }
}
