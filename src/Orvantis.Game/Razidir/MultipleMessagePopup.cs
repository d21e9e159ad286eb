namespace Orvantis.Game.RazidirKit;

/// <summary>Pages that are typed out one by one. A tap finishes the page, starts the next, or closes after the last.</summary>
public sealed class MultipleMessagePopup : BasePopup
{
    const int LettersPerFrame = 3;
    const float HintHeight = 12;

    TypingText _page = null!;
    bool _completed;

    public IReadOnlyList<string> messages { get; private set; } = [];

    /// <summary>How many pages have been started.</summary>
    public int currentMessage { get; private set; }

    /// <summary>Runs once, when the last page has been shown in full.</summary>
    public Action? completionBlock { get; set; }

    public bool hasFinishedTyping => _page.HasCompleted();

    public void Init(Placement frame, IEnumerable<string> entries, Sprite? sprite)
    {
        Init(frame);
        background.Color = Color.Clear;
        messages = [.. entries.Select(entry => OVLocalization.stringForKey(entry))];

        var (panel, theme) = (display.Node, Razidir.instance);
        _page = Razidir
            .AddEmpty("summary", panel)
            .Add(
                new TypingText
                {
                    lettersPerFrame = LettersPerFrame,
                    Font = theme.fontStyle,
                    Color = theme.fontColor,
                    MaxSize = theme.fontSize,
                    Alignment = TextAlignment.MiddleLeft,
                }
            );
        var area = new Rect(Margin, HintHeight + 2, panel.Width() - 2 * Margin, panel.Height() - HintHeight - Margin);
        ShareArea(area, sprite is null ? null : Razidir.AddImage(ScreenPosition.Fill, panel, sprite), _page);
        Razidir
            .AddText((0, 2, panel.Width(), HintHeight), panel, OVLocalization.stringForKey("(Tap to Continue)"))
            .Color = Color.Gray;
        if (messages.Count > 0)
            MessageTapped();
    }

    public void MessageTapped()
    {
        if (!hasFinishedTyping)
            _page.Complete();
        else if (currentMessage < messages.Count)
            _page.fullString = messages[currentMessage++];
        else
            dismissPopup(animated: false, ignoreTimer: true);
        CompleteAfterLastPage();
    }

    protected override void Tapped(bool onPanel) => MessageTapped();

    protected override void OnLateUpdate() => CompleteAfterLastPage();

    void CompleteAfterLastPage()
    {
        if (_completed || !hasFinishedTyping || currentMessage < messages.Count)
            return;
        _completed = true;
        completionBlock?.Invoke();
    }
}
