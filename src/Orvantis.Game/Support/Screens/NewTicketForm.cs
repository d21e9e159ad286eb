/*
 * Collects a name, a subject, a message and perhaps a picture, and opens a support thread with
 * them. Show builds the form around the given type and subject. SubmitNewIssue checks the three
 * texts, starts the cooldown, copies the texts into ChatViewController's draft and asks for the
 * thread. Once the thread exists, FollowUp opens its chat and sends the picture and, for some
 * types, the diagnostics. On failure an error is shown and the fields keep their text.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Support;

/// <summary>The form that opens a new thread. It stays, with all that was typed, until the thread exists.</summary>
internal sealed class NewTicketForm : OVPopup
{
    const float WidestForm = 600;
    const float FormHeight = 315;
    const float FieldsLeft = 160;
    const float FirstRowTop = 44;
    const float RowHeight = 30;
    const float RowStep = RowHeight + Margin;
    /// <summary>
    /// Leaves one row and a margin at the foot of the form. The message field and the attachment
    /// are placed up from here, so a change of FormHeight moves them too.
    /// </summary>
    const float ButtonsTop = FormHeight - RowStep;
    const float MessageTop = FirstRowTop + 2 * RowStep;
    const float ClipSide = 36;
    const int CreationErrorCode = 118;
    const int ImageErrorCode = 107;

    static readonly Color MissingColor = new(1, 151 / 255f, 151 / 255f, 1);

    TextField _nickname = null!;
    TextField _subject = null!;
    TextField _message = null!;
    /// <summary>
    /// Null until a picture is chosen. It is held here because it can be sent only to a thread that
    /// exists.
    /// </summary>
    byte[]? _attachment;

    float FieldsWidth => popupView.width() - FieldsLeft - Margin;

    public static void Show(IssueType type, string subject)
    {
        // The form narrows on a small screen, and FieldsWidth follows the popup's real width; the
        // height is fixed.
        var size = new Vector2(Math.Min(OVConstants.ScreenWidth() - 2 * Margin, WidestForm), FormHeight);
        var form = Create<NewTicketForm>(stringForKey("Submit New Ticket"), "", null, size);
        form.summaryLabel.Node.Active = form.imageView.Node.Active = false;
        form.setTapToDismiss(false);
        form.setDismissable(false);
        // Written to the draft here as well, because the bug report opens this form without the
        // type popup, and submitting reads the type from the draft.
        ChatViewController.issueType = type;
        form.AddFields(subject);
        form.AddAttachment();
        form.AddButtons();
        form.show();
        form._nickname.Focus();
    }

    void AddFields(string subject)
    {
        _nickname = AddField("NicknameInput", stringForKey("Username:"), FirstRowTop, RowHeight);
        _subject = AddField("SubjectInput", stringForKey("Subject:"), FirstRowTop + RowStep, RowHeight);
        // The message fills what is left between the second row and the buttons. With a margin of
        // 10, it starts at 124 and the buttons at 275, which leaves 275 - 124 - 10 = 141.
        _message = AddField("MessageInput", stringForKey("Message:"), MessageTop, ButtonsTop - MessageTop - Margin);
        _subject.Text = subject;
        _message.Multiline = true;
        // Submitting a line moves on to the next field instead of sending the form.
        _nickname.Submitted += _ => _subject.Focus();
        _subject.Submitted += _ => _message.Focus();

        var help = UIKit.addIconButton(Margin, FirstRowTop + 4, RowHeight - 8, RowHeight - 8, popupView).Named("Help");
        help.Image.Showing("Icon_Help", UIKit.Glow);
        help.Clicked += () =>
            Prompts.Tell(
                stringForKey("Username"),
                stringForKey(
                    "We don't track your personal information, which means we don't know your name. This field is just asking, what should we call you in conversation?\n\nIt can be your full name, just your personal name, or a made-up username. Whatever you're comfortable with."
                )
            );
    }

    TextField AddField(string name, string caption, float top, float height)
    {
        UIKit
            .addLabel(RowStep, top, FieldsLeft - RowStep - Margin, RowHeight, popupView)
            .Styled(caption, 16, Color.White, TextAlignment.MiddleRight)
            .LetterSpacing = 0;
        var field = UIKit.addInputField(FieldsLeft, top, FieldsWidth, height, popupView).Named(name);
        field.Label.FontSize = field.Placeholder.FontSize = 14;
        return field;
    }

    void AddAttachment()
    {
        var clip = UIKit.addIconButton(
            (FieldsLeft - ClipSide) / 2,
            ButtonsTop - ClipSide - 32,
            ClipSide,
            ClipSide,
            popupView
        );
        clip.Named("AttachImage").Image.Showing("PaperClip", UIKit.Glow);
        var label = UIKit
            .addLabel(Margin, ButtonsTop - 28, FieldsLeft - 2 * Margin, 18, popupView)
            .Styled(stringForKey("None"), 12, Color.White);
        label.LetterSpacing = 0;
        clip.Clicked += () =>
        {
            Log.Info("Attach image clicked");
            // Choosing again replaces the earlier picture. Cancelling the picker does not call
            // back, so an earlier choice stays.
            ImagePickerUtility.Pick(jpeg => (_attachment, label.Text) = (jpeg, stringForKey("File Attached")));
        };
    }

    void AddButtons()
    {
        // Two buttons and the margin between them fill the width of the fields exactly: 430 with a
        // margin of 10 gives 210 each.
        var width = (FieldsWidth - Margin) / 2;
        Add(FieldsLeft, stringForKey("Cancel"), dismissPopup);
        Add(FieldsLeft + width + Margin, stringForKey("Submit"), SubmitNewIssue);

        void Add(float left, string caption, Action tapped) =>
            UIKit.setLabelSize(
                UIKit.addOVButton(left, ButtonsTop, width, RowHeight, popupView).Titled(caption, tapped).Caption,
                15
            );
    }

    // The mark stays until the form closes, even once the field is filled.
    static void MarkMissing(TextField field)
    {
        var box = field.Node.Get<Image>()!;
        (box.Color, box.OutlineColor) = (MissingColor.WithAlpha(0.3f), MissingColor);
    }

    void SubmitNewIssue()
    {
        var type = ChatViewController.issueType;
        Log.Studio($"Submitting issue of type: {type}");
        // Spaces alone count as empty. The missing fields are marked together, so the player sees
        // them at one go, and leaving here does not start the cooldown.
        var empty = new[] { _nickname, _subject, _message }
            .Where(field => string.IsNullOrWhiteSpace(field.Text))
            .ToList();
        empty.ForEach(MarkMissing);
        if (empty.Count > 0)
            return;

        // The wait runs from here, whatever comes of it.
        TicketCooldown.Begin();
        (ChatViewController.nickname, ChatViewController.initialMessage, ChatViewController.subject) = (
            _nickname.Text.Trim(),
            _message.Text.Trim(),
            _subject.Text.Trim()
        );
        var waiting = ErrorManager.ShowLoadingPopup(Key("Creating New Issue"), Key("Busy, please wait."));
        Dodozi.Instance.CreateThread(
            new(type, ChatViewController.subject, ChatViewController.nickname),
            new(ChatViewController.initialMessage),
            thread =>
            {
                // Taken down first, so that it covers neither the error nor the chat.
                waiting.Node.Destroy();
                if (thread is null)
                    SendFailure.Show(Key("Failed to create new issue"), CreationErrorCode);
                else
                    FollowUp(thread);
            }
        );
    }

    void FollowUp(DodoziThread thread)
    {
        // Makes this the current thread before the messages below go out, so the player sees them
        // arrive in its chat.
        ChatViewController.OpenOn(thread);
        if (_attachment is not null)
            Dodozi.Instance.Send(OutgoingMessage.Picture(_attachment), thread, SendFailure.Reporter(ImageErrorCode));
        // Questions and suggestions go without a report on the installation. The picture and the
        // report are sent independently, so one can fail without holding back the other.
        if (ChatViewController.issueType is IssueType.Purchase or IssueType.Bug or IssueType.Other)
            ChatViewController.SendDiagnostics(thread);
    }
}
