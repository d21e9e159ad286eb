namespace Orvantis.Game.Ui;

/// <summary>Asks the player to type a name. It takes its texts already translated.</summary>
public sealed class NamePopup
{
    const float Inset = 10;
    const float FieldMargin = 50;
    const float PromptSize = 17;
    const float NoteHeight = 40;
    const float NoteSize = 14;

    // The prompt stands a quarter of the way down the panel, the field just under it.
    const float PromptTop = 0.25f;
    const float Gap = 10;

    // The button sits inside the field's right end, this far in from its top and bottom.
    const float ButtonInset = 4;

    readonly OVPermissionPopup _popup;
    readonly TextField _field;

    /// <param name="promptHeight">The height of the prompt's line.</param>
    /// <param name="fieldHeight">The height of the field.</param>
    public NamePopup(
        string title,
        string prompt,
        string name,
        int longest,
        string confirmCaption,
        Action<string> submitted,
        float promptHeight = 30,
        float fieldHeight = 30
    )
    {
        _popup = OVPermissionPopup.Create(title, "");
        _popup.summaryLabel.Node.Active = _popup.imageView.Node.Active = false;
        _popup.setYesTitle(confirmCaption);
        _popup.setNoTitle(OVLocalization.stringForKey("Cancel"));

        var label = AddText(new(Inset, Panel.height() * PromptTop, Panel.width() - 2 * Inset, promptHeight), prompt);
        _field = UIKit.addInputField(
            FieldMargin,
            label.Node.bottom() - Gap,
            Panel.width() - 2 * FieldMargin,
            fieldHeight,
            Panel
        );
        (_field.Alignment, _field.CharacterLimit, _field.Text) = (TextAlignment.MiddleCenter, longest, name);
        _field.Submitted += _ => _popup.performYesBlock();
        _popup.setYesBlock(() => submitted(_field.Text));
    }

    Node Panel => _popup.popupView;

    /// <summary>Adds a few lines under the field.</summary>
    public NamePopup Noting(string note)
    {
        var frame = new Rect(Inset, _field.Node.bottom() - Gap, Panel.width() - 2 * Inset, NoteHeight);
        AddText(frame, note, NoteSize, TextAlignment.UpperCenter);
        return this;
    }

    /// <summary>Adds a button inside the field's right end that fills the field with another name.</summary>
    public NamePopup Suggesting(Func<string?> suggest)
    {
        var field = _field.Node;
        var side = field.height() - 2 * ButtonInset;
        var another = UIKit
            .addIconButton(field.width() - field.height(), ButtonInset, side, side, field)
            .Named("Another Name");
        // The icon takes the colour of the field's text: black suits a light field, and on our dark one it is not seen.
        another.Image.Showing("Icon_Reload", _field.Label.Color);
        another.Clicked += () => _field.Text = suggest() ?? "";
        return this;
    }

    /// <summary>Shows the popup with the name selected in its field, so that the player can type a new one at once.</summary>
    public void Show()
    {
        _popup.show();
        _field.Focus();
        _field.SelectAll();
    }

    /// <summary>A white line without letter spacing.</summary>
    Label AddText(Rect frame, string text, float size = PromptSize, TextAlignment? alignment = null)
    {
        var label = Panel.AddText(frame, text, size, Color.White, alignment);
        label.LetterSpacing = 0;
        return label;
    }
}
