namespace Orvantis.Game.Ui;

/// <summary>Asks the player to type a name. It takes its texts already translated.</summary>
public sealed class NamePopup
{
    const float FieldMargin = 50;
    const float FieldHeight = 32;

    readonly OVPermissionPopup _popup;
    readonly TextField _field;

    public NamePopup(
        string title,
        string prompt,
        string name,
        int longest,
        string confirmCaption,
        Action<string> submitted
    )
    {
        _popup = OVPermissionPopup.Create(title, "", size: new(480, 215));
        _popup.summaryLabel.Node.Active = _popup.imageView.Node.Active = false;
        _popup.setYesTitle(confirmCaption);
        _popup.setNoTitle(OVLocalization.stringForKey("Cancel"));

        Panel.AddText(new(10, 46, Panel.width() - 20, 28), prompt, 17, Color.White);
        _field = UIKit.addInputField(FieldMargin, 82, Panel.width() - 2 * FieldMargin, FieldHeight, Panel);
        (_field.Alignment, _field.CharacterLimit, _field.Text) = (TextAlignment.MiddleCenter, longest, name);
        _field.Submitted += _ => _popup.performYesBlock();
        _popup.setYesBlock(() => submitted(_field.Text));
    }

    Node Panel => _popup.popupView;

    /// <summary>Adds a few lines under the field.</summary>
    public NamePopup Noting(string note)
    {
        Panel.AddText(
            new(10, _field.Node.bottom() - 10, Panel.width() - 20, 40),
            note,
            13,
            Color.White,
            TextAlignment.UpperCenter
        );
        return this;
    }

    /// <summary>Adds a button that fills the field with another name.</summary>
    public NamePopup Suggesting(Func<string?> suggest)
    {
        var field = _field.Node;
        var another = UIKit
            .addIconButton(field.right() + 8, field.top() - 4, FieldHeight - 8, FieldHeight - 8, Panel)
            .Named("Another Name");
        another.Image.Showing("Icon_Reload", UIKit.Glow);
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
}
