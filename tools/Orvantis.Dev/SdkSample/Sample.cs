namespace Orvantis.Dev.SdkSample;

/// <summary>A test bench for the publisher's SDK: a button for each operation, and a log of all that it reports.</summary>
internal sealed partial class Sample : ScreenController
{
    const float Margin = 8;
    const float NavWidth = 110;
    const float RowHeight = 22;
    const int Columns = 4;
    const int MostUnreadShown = 9;
    const float InboxRowHeight = 30;
    const float CanvasUnitsPerUnit = 100;

    readonly List<ZKButton> _navigation = [];
    readonly HashSet<string> _createdMessages = [];
    Node _page = null!;
    Node? _inboxContainer;
    Label? _inboxEmpty;
    ScrollingLabel _log = null!;
    ZKButton _inboxTab = null!;
    bool _interstitialReady;
    Action? _reopen;
    Action? _setUserIdOnRegistration;

    protected override bool CanRebuild => false;

    static KestruneSDK Sdk => KestruneSDK.Instance;

    /// <summary>Null when there is no file at the path, or it is not a picture.</summary>
    public static Texture? LoadTexture(string path) =>
        File.Exists(path) && PixelBuffer.Load(path) is { } pixels ? new Texture(pixels) : null;

    /// <summary>The message's picture, when it has one on this computer, over the whole texture.</summary>
    /// <param name="pixelsPerUnit">
    /// How many of its pixels make one unit. A unit spans a hundred canvas units, so at 100 the picture is as many
    /// canvas units wide as it has pixels, and at 50 twice as many.
    /// </param>
    public static Sprite? LoadMessageSprite(InboxMessage message, float pixelsPerUnit) =>
        string.IsNullOrEmpty(message.ImagePath) || LoadTexture(message.ImagePath) is not { } texture
            ? null
            : Sprite.FromTexture(
                texture,
                message.MessageId,
                new Vector2(texture.Width, texture.Height) * CanvasUnitsPerUnit / pixelsPerUnit
            );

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
            AddTab(title, () => Show(() => ShowButtons(buttons())));
        _inboxTab = AddTab("Inbox", () => Show(ShowInbox));
        ShowButtons([new("Set Player Id", OnSetPlayerIdBtn)]);
        UpdateUnreadBadge(0);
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
        _setUserIdOnRegistration ??= () => Sdk.SetUserId(Sdk.Ksdid ?? KSDeviceInfo.InstallId);
        KestruneSDK.OnDeviceRegistrationComplete.OnCompleted(_setUserIdOnRegistration);
        _navigation.ForEach(tab => tab.setEnabled(true));
        _page.DestroyChildren();
    }

    void UpdateUnreadBadge(int amount) =>
        _inboxTab.Caption.Text = amount switch
        {
            < 1 => "Inbox",
            <= MostUnreadShown => $"Inbox ({amount})",
            _ => "Inbox (+)",
        };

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

    void Show(Action page)
    {
        _reopen = page;
        page();
    }

    // What a button shows can change, such as whether an interstitial is ready.
    void Refresh() => _reopen?.Invoke();

    void ShowButtons(SampleButton[] buttons)
    {
        _page.DestroyChildren();
        var pitch = new Vector2(_page.width() / Columns, RowHeight + 4);
        foreach (var (i, button) in buttons.Index())
            AddButton(new(i % Columns * pitch.X, i / Columns * pitch.Y, pitch.X - 4, RowHeight), _page, button)
                .setEnabled(button.Enabled);
    }

    void ShowInbox()
    {
        ShowButtons([new("Deliver a Message", DeliverMessage)]);
        _inboxContainer = UIKit.addView(0, RowHeight + 6, _page.width(), _page.height() - RowHeight - 6, _page);
        _inboxEmpty = UIKit
            .addLabel(0, RowHeight + 8, _page.width(), RowHeight, _page)
            .Styled("The inbox is empty.", 10);
        foreach (var message in KestruneSDK.Inbox.InboxMessages)
            AddInboxRow(message);
        LayOutInboxRows();
    }

    // A row stays until its own delete button takes it away; the rest close up behind it.
    void AddInboxRow(InboxMessage message)
    {
        if (_inboxContainer is not { IsDestroyed: false } container)
            return;
        var row = UIKit.addView(0, 0, container.width(), InboxRowHeight, container, "InboxRow");
        var inboxMessageObject = row.Add<SampleInboxMessage>();
        inboxMessageObject.SetupInboxMessage(message);
        inboxMessageObject.Removed += LayOutInboxRows;
        LayOutInboxRows();
    }

    void LayOutInboxRows()
    {
        if (_inboxContainer is not { IsDestroyed: false } container)
            return;
        var rows = container.Children.Where(row => !row.IsDestroyed).ToList();
        var fitting = (int)(container.height() / (InboxRowHeight + 4));
        foreach (var (i, row) in rows.Index())
        {
            UIKit.setToRect(0, i * (InboxRowHeight + 4), container.width(), InboxRowHeight, row);
            row.Active = i < fitting;
        }
        if (_inboxEmpty is not null)
            _inboxEmpty.Node.Active = rows.Count == 0;
    }

    // Where a phone's inbox is filled by the publisher's service, this one is filled here.
    void DeliverMessage()
    {
        var local = AppScope.Get<LocalInbox>();
        var number = local.GetTotalMessagesCount() + 1;
        local.Deliver(
            new("sample-" + KSUtils.NewId(), $"Dispatch {number}", "From the orbital relay", Clock.UnixSeconds)
            {
                MessageData = new() { ["priority"] = number % 2 == 0 ? "routine" : "urgent" },
                ActionData = new() { ["open"] = "store_featured" },
            }
        );
    }

    static ZKButton AddButton(Rect frame, Node parent, SampleButton button)
    {
        var view = UIKit
            .addOVButton(frame.X, frame.Y, frame.Width, frame.Height, parent)
            .Titled(button.Caption, button.Tapped);
        UIKit.setLabelSize(view.Caption, 10);
        return view;
    }

    /// <param name="FailsOnPurpose">Fails, or leaves the sample, by design; a walk through every button passes it by.</param>
    sealed record SampleButton(string Caption, Action Tapped, bool Enabled = true, bool FailsOnPurpose = false);
}

/// <summary>Lets the test bench be left and entered again while the SDK lives on.</summary>
internal sealed class SceneTwo : ScreenController
{
    protected override void Build() =>
        UIKit
            .addOVButton(ScreenWidth / 2 - 100, ScreenHeight / 2 - 15, 200, 30, mainCanvas)
            .Titled("Back to Sample", OnLoadMainSceneBtn);

    static void OnLoadMainSceneBtn() => Open<Sample>();
}
