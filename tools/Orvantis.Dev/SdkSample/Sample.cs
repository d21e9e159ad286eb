namespace Orvantis.Dev.SdkSample;

/// <summary>A test bench for the publisher's SDK: a button for each operation, and a log of all that it reports.</summary>
internal sealed partial class Sample : ScreenController
{
    const float Margin = 8;
    const float NavWidth = 110;
    const float RowHeight = 22;
    const int Columns = 4;
    const int MostUnreadShown = 9;

    readonly List<ZKButton> _navigation = [];
    Node _page = null!;
    ScrollingLabel _log = null!;
    ZKButton _inboxTab = null!;

    protected override bool CanRebuild => false;

    static KestruneSDK Sdk => KestruneSDK.Instance;

    protected override void Build()
    {
        screenCanvas.Add<Image>().Showing("starfield");
        var (left, half) = (NavWidth + 2 * Margin, ScreenHeight / 2);
        _page = UIKit.addView(left, Margin, ScreenWidth - left - Margin, half - 2 * Margin, mainCanvas);
        var frame = UIKit
            .addPanel(left, half, _page.width(), half - Margin, mainCanvas, Color.Black.WithAlpha(0.6f))
            .Node;
        frame.addOutline();
        _log = UIKit
            .addScrollTextView(4, 4, frame.width() - 8, frame.height() - 8, frame)
            .Styled("", 8, Color.White, TextAlignment.UpperLeft, UIKit.RegularFont);
        (_log.BestFit, _log.RichText) = (false, false);

        foreach (var (title, buttons) in Sections())
            AddTab(title, () => ShowButtons(buttons));
        _inboxTab = AddTab("Inbox", ShowInbox);
        ShowButtons([new("Set Player Id", OnSetPlayerIdBtn)]);
        SetUp();
        ReportDevice();
    }

    void LogToUI(string message)
    {
        if (IsDestroyed)
            return;
        _log.Text += message + "\n";
        _log.ScrollTo(float.MaxValue);
    }

    void OnSetPlayerIdBtn()
    {
        LogToUI("Setting User ID as: " + Sdk.Ksdid);
        // With no registration service there is no device id, and the install id serves.
        KestruneSDK.OnDeviceRegistrationComplete.OnCompleted(() => Sdk.SetUserId(Sdk.Ksdid ?? KSDeviceInfo.InstallId));
        _navigation.ForEach(tab => tab.setEnabled(true));
        _page.DestroyChildren();
    }

    ZKButton AddTab(string title, Action open)
    {
        var tab = AddButton(
            new(Margin, Margin + _navigation.Count * (RowHeight + Margin), NavWidth, RowHeight),
            mainCanvas,
            new(title, open)
        );
        tab.setEnabled(false);
        _navigation.Add(tab);
        return tab;
    }

    void ShowButtons(SampleButton[] buttons)
    {
        _page.DestroyChildren();
        var pitch = new Vector2(_page.width() / Columns, RowHeight + 4);
        foreach (var (i, button) in buttons.Index())
            AddButton(new(i % Columns * pitch.X, i / Columns * pitch.Y, pitch.X - 4, RowHeight), _page, button);
    }

    void ShowInbox()
    {
        var inbox = KestruneSDK.Inbox;
        var unread = inbox.GetUnreadMessagesCount();
        _inboxTab.Caption.Text = unread switch
        {
            < 1 => "Inbox",
            <= MostUnreadShown => $"Inbox ({unread})",
            _ => "Inbox (+)",
        };
        ShowButtons([.. inbox.InboxMessages.SelectMany(Row)]);
        if (inbox.InboxMessages.Count == 0)
            UIKit.addLabel(0, 0, _page.width(), RowHeight, _page).Styled("The inbox is empty.", 10);

        SampleButton[] Row(InboxMessage message) =>
            [
                new(message.Title, () => LogToUI($"{message.Subtitle} {Json.Serialize(message.MessageData)}")),
                new(
                    FormattableString.Invariant($"{DateTime.UnixEpoch.AddSeconds(message.DeliveryTimeStamp):M/d/yyyy}"),
                    () => LogToUI(message.ToString())
                ),
                new("Read", (Action)(() => inbox.ReadMessage(message)) + ShowInbox),
                new("Delete", (Action)(() => inbox.DeleteMessage(message.MessageId)) + ShowInbox),
            ];
    }

    static ZKButton AddButton(Rect frame, Node parent, SampleButton button)
    {
        var view = UIKit
            .addOVButton(frame.X, frame.Y, frame.Width, frame.Height, parent)
            .Titled(button.Caption, button.Tapped);
        UIKit.setLabelSize(view.Caption, 10);
        return view;
    }

    sealed record SampleButton(string Caption, Action Tapped);
}

/// <summary>Lets the test bench be left and entered again while the SDK lives on.</summary>
internal sealed class SceneTwo : ScreenController
{
    protected override void Build() =>
        UIKit
            .addOVButton(ScreenWidth / 2 - 100, ScreenHeight / 2 - 15, 200, 30, mainCanvas)
            .Titled("Back to Sample", Open<Sample>);
}
