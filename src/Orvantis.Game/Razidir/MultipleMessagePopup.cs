namespace Orvantis.Game.RazidirKit;

/// <summary>Pages that are typed out one by one. A tap finishes the page, starts the next, or closes after the last.</summary>
public sealed class MultipleMessagePopup : BasePopup
{
    const float HintHeight = 12;

    TypingText _page = null!;
    int _finishedPages;
    bool _completed;

    public IReadOnlyList<string> messages { get; private set; } = [];

    /// <summary>The popup's title, translated; the pages speak for themselves, so it has no bar to show it in.</summary>
    public string title { get; private set; } = "";

    /// <summary>How many pages have been started.</summary>
    public int currentMessage { get; private set; }

    /// <summary>Runs once, when the last page has been shown in full.</summary>
    public Action? completionBlock { get; set; }

    /// <summary>How many letters of a page appear in each frame.</summary>
    public int lettersPerFrame
    {
        get;
        set
        {
            field = value;
            _page?.lettersPerFrame = value;
        }
    } = 3;

    /// <summary>What has been typed of the current page so far.</summary>
    public string txt => _page.fullString[..Math.Min(_page.letterIndex, _page.fullString.Length)];

    public bool hasFinishedTyping => _page.HasCompleted();

    public void Init(Placement frame, string title, IEnumerable<string> entries, Sprite? sprite)
    {
        Init(frame);
        RemoveTitleBar();
        background.Color = Color.Clear;
        this.title = Localization.stringForKey(title);
        messages = [.. entries.Select(entry => Localization.stringForKey(entry))];

        var (panel, theme) = (display.Node, Razidir.instance);
        _page = Razidir
            .AddEmpty("summary", panel)
            .Add(
                new TypingText
                {
                    lettersPerFrame = lettersPerFrame,
                    Font = theme.fontStyle,
                    Color = theme.fontColor,
                    MaxSize = theme.fontSize,
                    Alignment = TextAlignment.MiddleLeft,
                }
            );
        var area = new Rect(Margin, HintHeight + 2, panel.Width() - 2 * Margin, panel.Height() - HintHeight - Margin);
        summary = _page;
        ShareArea(area, sprite is null ? null : Razidir.AddImage(ScreenPosition.Fill, panel, sprite), _page);
        Razidir
            .AddText((0, 2, panel.Width(), HintHeight), panel, Localization.stringForKey("(Tap to Continue)"))
            .Color = Color.Gray;
        ShowAnimated(true, 0);
        if (messages.Count > 0)
            MessageTapped();
    }

    /// <summary>Counts the popup as shown from now, for the wait before it may be dismissed.</summary>
    public void ShowAnimated(bool animated, float duration) => shown = Clock.UtcNow;

    public void MessageTapped()
    {
        if (!hasFinishedTyping)
            FinishTyping();
        else if (currentMessage < messages.Count)
            _page.fullString = messages[currentMessage++];
        else
            dismissPopup(animated: false, ignoreTimer: true);
    }

    /// <summary>Shows the whole of the current page; after the last, runs the completion once.</summary>
    public void FinishTyping()
    {
        _page.Complete();
        _finishedPages = currentMessage;
        Log.Info($"messas is bigger {currentMessage}");
        if (_completed || currentMessage < messages.Count)
            return;
        _completed = true;
        completionBlock?.Invoke();
    }

    protected override void Tapped(bool onPanel) => MessageTapped();

    protected override void OnLateUpdate()
    {
        if (_finishedPages < currentMessage && hasFinishedTyping)
            FinishTyping();
    }
}
