/*
 * Runs the chat of one support thread: it draws the messages, polls for replies, and sends texts,
 * pictures and diagnostics. OpenOn stores the thread's ID before the screen opens, and Thread
 * looks it up again at each use, so code here must cope with null until the thread has come down.
 * BuildViews makes the views, calls Redraw and starts the polling routine. Sending is static and
 * works without an open screen. A text that fails is filed under its thread's ID, and Redraw puts
 * it back in the field. The draft of a new ticket is also held here, for the popup and the form
 * that fill it.
 */
using System.Collections;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Support;

/// <summary>One support thread as a column of bubbles, with a field to answer in.</summary>
public sealed class ChatViewController : SupportScreen
{
    const double PollSeconds = 30;
    const double FirstPollSeconds = 1;
    const float InputHeight = 44;
    const float SendWidth = 90;
    const float DiagnosticsWidth = 150;
    const int TextErrorCode = 116;
    const int ImageErrorCode = 107;
    const int ReportErrorCode = 100;
    const int NoteErrorCode = 101;

    ChatColumn _bubbles = null!;
    TextField _input = null!;
    Node _sendDiagnosticsButton = null!;
    /// <summary>
    /// The message that was last when diagnostics were sent. Redraw hides the button while it is
    /// still the last one, so a newer reply from the studio brings the button back: sent at message
    /// 7, hidden at 7, shown again at a reply numbered 9.
    /// </summary>
    int _diagnosedMessageID;

    /// <summary>
    /// BuildViews makes a new, empty field, so a rebuild is refused while the player has something
    /// typed, even a single space.
    /// </summary>
    protected override bool CanRebuild => _input.Text == "";

    static DodoziThread? Thread => Client.support.ThreadByID(Client.currentThreadID);

    /// <summary>What the new-ticket form has chosen and written, kept here until the thread is made.</summary>
    public static IssueType issueType
    {
        get => Draft.Type;
        set => Draft.Type = value;
    }

    public static string subject
    {
        get => Draft.Subject;
        set => Draft.Subject = value;
    }

    public static string nickname
    {
        get => Draft.Nickname;
        set => Draft.Nickname = value;
    }

    /// <summary>The first message of the new ticket.</summary>
    public static string initialMessage
    {
        get => Draft.Message;
        set => Draft.Message = value;
    }

    /// <summary>
    /// One draft stands behind the four properties above, so what the type popup writes is what the
    /// ticket form reads.
    /// </summary>
    static TicketDraft Draft => AppScope.Get<TicketDraft>();

    /// <summary>Texts that failed to go, by thread, until they are back in that thread's field.</summary>
    static Dictionary<long, string> Unsent => AppScope.Get<UnsentTexts>();

    public static void OpenOn(DodoziThread thread)
    {
        // Set before the screen opens, because BuildViews draws whatever thread this ID leads to.
        Client.currentThreadID = thread.threadID;
        Open<ChatViewController>();
    }

    protected override void BuildViews()
    {
        headerTitle.Text = stringForKey("Support Message");
        // The same inset on both sides keeps the title centred and clear of the diagnostics button
        // at the right.
        const float titleInset = DiagnosticsWidth + 2 * Gap;
        headerTitle.Node.setLeft(titleInset);
        headerTitle.Node.setWidth(ScreenWidth - 2 * titleInset);
        var diagnostics = UIKit.addOVButton(
            ScreenWidth - DiagnosticsWidth - Gap,
            6,
            DiagnosticsWidth,
            BarHeight - 12,
            Bar
        );
        UIKit.setLabelSize(diagnostics.Titled(stringForKey("Send Diagnostics"), SendDiagnosticsOnThread).Caption, 12);
        _sendDiagnosticsButton = diagnostics.Node;

        _bubbles = new(Column with { Height = Column.Height - InputHeight - Gap }, mainCanvas);
        AddComposer(Column.X, Column.Y + Column.Height - InputHeight, Column.Width);
        // Redraw touches the bubbles, the input field and the diagnostics button, so it has to
        // follow the lines that make them.
        Redraw();
        StartRoutine(CheckForResponseMessages());
    }

    protected override void OnBack() => DodoziViewController.OpenAt(DodoziViewController.PageState.SupportThreads);

    protected override void Redraw()
    {
        var thread = Thread;
        _bubbles.Show(thread?.messages ?? []);
        // With no thread or no message the pattern fails and the button hides. It also hides while
        // the player had the last word.
        _sendDiagnosticsButton.Active =
            thread?.LastMessage is { isFromPlayer: false } last && last.messageID != _diagnosedMessageID;
        // Remove takes the text out as it reads it, so it is restored once. "Hello" that failed,
        // with "and thanks" typed since, gives "Hello" above "and thanks"; Trim drops the line
        // break when the field was empty.
        if (Unsent.Remove(Client.currentThreadID, out var unsent))
            _input.Text = $"{unsent}\n{_input.Text}".Trim();
        if (thread is not null)
            Client.MarkSeen(thread);
    }

    /// <summary>Asks for replies every half minute, and every second while the thread has not come down at all.</summary>
    IEnumerator CheckForResponseMessages()
    {
        while (true)
        {
            // Asking comes before waiting, so the first request goes out as soon as the routine
            // runs. The wait is chosen anew in each round and lengthens once the thread is found.
            Client.UpdateSupport(showPopup: false, downloadImmediately: true);
            yield return Wait.Seconds(Thread is null ? FirstPollSeconds : PollSeconds);
        }
    }

    void AddComposer(float x, float y, float width)
    {
        // Half the difference in height centres the button against the field, which starts
        // BarHeight further right to leave it room.
        var corner = new Vector2(x - 5, y + (InputHeight - BarHeight) / 2);
        AddIconButton("PaperClip", "AttachImage", corner, mainCanvas, () => ImagePickerUtility.Pick(SendImage));
        _input = UIKit.addInputField(x + BarHeight, y, width - BarHeight - SendWidth - Gap, InputHeight, mainCanvas);
        _input.Multiline = _input.EnterSubmits = true;
        _input.Label.FontSize = _input.Placeholder.FontSize = 13;
        _input.Submitted += _ =>
        {
            OnSendPressed(_input.Text);
            _input.Focus();
        };
        var send = UIKit.addOVButton(x + width - SendWidth, y, SendWidth, InputHeight, mainCanvas);
        UIKit.setLabelSize(send.Titled(stringForKey("Send"), () => OnSendPressed(_input.Text)).Caption, 15);
    }

    /// <summary>Sends a text to the current thread, from the chat screen or from anywhere else.</summary>
    public static void OnSendPressed(string message)
    {
        // Taken now, because the player may have moved to another thread by the time the answer
        // comes.
        var threadID = Client.currentThreadID;
        // The field must be emptied before Send. With no thread, Send reports failure at once and
        // Redraw restores the text, which a later clearing would wipe out. Blank input is cleared
        // too, then dropped below.
        if (Active<ChatViewController>() is { } screen)
            screen._input.Text = "";
        if (string.IsNullOrWhiteSpace(message))
            return;
        Send(
            new(message),
            sent =>
            {
                if (sent)
                    return;
                // Joins earlier failures of the same thread in the order they failed. A missing
                // entry counts as empty, and the line break it leaves in front is trimmed by
                // Redraw. If another thread is open by now, the text waits until its own is drawn.
                Unsent[threadID] = $"{Unsent.GetValueOrDefault(threadID)}\n{message}";
                Active<ChatViewController>()?.Redraw();
                SendFailure.Show(TextErrorCode);
            }
        );
    }

    static void SendImage(byte[] jpeg)
    {
        var waiting = ErrorManager.ShowLoadingPopup(
            Key("Uploading Image"),
            Key("Please wait, this may take a while."),
            "Icon_Camera"
        );
        waiting.imageView.Color = UIKit.Glow;
        Send(
            OutgoingMessage.Picture(jpeg),
            sent =>
            {
                // Taken down whether or not the picture went, and before a failure is reported.
                waiting.Node.Destroy();
                SendFailure.Reporter(ImageErrorCode)(sent);
            }
        );
    }

    /// <summary>
    /// Sends the support staff a report on the installation and the current game, which the player does not see, and
    /// then a note that says it went. The note waits for the report, so that a refused report never claims to be sent.
    /// </summary>
    public static void SendDiagnostics(DodoziThread thread)
    {
        if (Active<ChatViewController>() is { } screen)
        {
            // The ID is noted before anything is sent, so a redraw in the meantime does not bring
            // the button back. A thread with no messages leaves the old ID in place.
            screen._diagnosedMessageID = thread.LastMessage?.messageID ?? screen._diagnosedMessageID;
            screen._sendDiagnosticsButton.Active = false;
        }
        Client.Send(
            new(DiagnosticsReport.Compose()) { IsReport = true },
            thread,
            reported =>
            {
                if (reported)
                    Client.Send(new(stringForKey("Sent Diagnostics!")), thread, SendFailure.Reporter(NoteErrorCode));
                else
                    SendFailure.Show(ReportErrorCode);
            }
        );
    }

    void SendDiagnosticsOnThread()
    {
        if (Thread is { } thread)
            SendDiagnostics(thread);
    }

    /// <summary>
    /// Without a thread, done gets false before this method returns, so callers need no separate
    /// path for that case.
    /// </summary>
    static void Send(OutgoingMessage message, Action<bool> done)
    {
        if (Thread is { } thread)
            Client.Send(message, thread, done);
        else
            done(false);
    }

    /// <summary>
    /// A type of its own lets AppScope.Get tell this dictionary from others by its type.
    /// </summary>
    sealed class UnsentTexts : Dictionary<long, string>;

    sealed class TicketDraft
    {
        public IssueType Type { get; set; }
        public string Subject { get; set; } = "";
        public string Nickname { get; set; } = "";
        public string Message { get; set; } = "";
    }
}
