using System.Collections;

namespace Orvantis.Game.Ui;

/// <summary>The tutorial's message box: the faction's character in a bottom corner, typing one message after another.</summary>
public sealed class OVMultipleMessagePopup : OVPopup
{
    const float BoxWidth = 325;
    const float BoxHeight = 100;
    const float PortraitSide = 95;
    const float TextLeft = 105;
    const float TextWidth = 215;
    const float SlideSeconds = 0.5f;
    const int LettersPerFrame = 3;
    const int SkipClicks = 5;
    const double SkipMoney = 10_000;

    Routine? _typing;
    Label _hint = null!;
    int _skipClicks;

    public enum FramePosition
    {
        BottomRight,
        BottomLeft,
    }

    public IReadOnlyList<string> messages { get; private set; } = [];

    /// <summary>How many messages have been started.</summary>
    public int currentMessage { get; private set; }

    public bool hasFinishedTyping { get; private set; } = true;

    /// <summary>What is highlighted on the safe area after the last message, unless it is empty.</summary>
    public Rect highlightFrame { get; set; }

    /// <summary>Whether what is highlighted is a hexagon, whose frame's corners belong to its neighbours.</summary>
    public bool highlightIsHexagon { get; set; }

    /// <summary>Runs once the last message has been typed out.</summary>
    public Action? completionBlock { get; set; }

    public FramePosition framePosition { get; private set; }

    public bool HasSaidEverything => hasFinishedTyping && currentMessage >= messages.Count;

    protected override Action? DefaultBackAction => BoxTapped;

    /// <summary>Builds the box, shows it and starts typing. It takes English keys, and translates them.</summary>
    public void tutorialMultiStepWithTitleAndMessageAndHighlightFrame(
        string title,
        IEnumerable<string> entries,
        Rect frame,
        FramePosition framePosition
    )
    {
        (highlightFrame, this.framePosition) = (frame, framePosition);
        messages = [.. entries.Select(entry => OVLocalization.stringForKey(entry))];
        BuildBox();
        setTitle(OVLocalization.stringForKey(title));
        TutorialOverlay.Adopt(this);
        showAnimated(true, SlideSeconds);
        messageTapped();
    }

    /// <summary>Completes the message being typed, or starts the next.</summary>
    public void messageTapped()
    {
        if (!hasFinishedTyping)
            FinishTyping();
        else if (currentMessage < messages.Count)
            _typing = StartRoutine(PlayText(messages[currentMessage++]));
    }

    public void FinishTyping()
    {
        if (hasFinishedTyping)
            return;
        _typing?.Stop();
        hasFinishedTyping = true;
        summaryLabel.VisibleCharacters = int.MaxValue;
        if (HasSaidEverything)
            HandOver();
    }

    protected override void AnimateIn(float duration)
    {
        // The frame slides as a part of the panel, so that the two never drift apart.
        glowView.SetParent(popupView);
        glowView.Stretch(-1, -1, -1, -1);
        StartRoutine(
            framePosition == FramePosition.BottomLeft
                ? UIKit.animateInFromLeft(duration, popupView)
                : UIKit.animateInFromRight(duration, popupView)
        );
    }

    // For testers: holding Shift, five clicks in the top right corner skip the tutorial.
    protected override void OnUpdate()
    {
        var corner = Mouse.Position / Screen.Size;
        if (!Keyboard.IsDown(KeyId.Shift))
            _skipClicks = 0;
        else if (
            Mouse.WentDown
            && corner is { X: > 0.75f, Y: > 0.75f }
            && ++_skipClicks == SkipClicks
            && TestersMaySkip
        )
            SkipTutorial();
    }

    static bool TestersMaySkip =>
        KSUtils.GetValue(OQRemoteResources.Instance.TesterMode, "tutorial_killswitch_enabled", false);

    void SkipTutorial()
    {
        var game = CurrentGame.Value;
        (game.tutorialStep, game.money) = (TutorialStep.Infinity, Math.Max(game.money, SkipMoney));
        TutorialOverlay.Highlight?.Destroy();
        dismissPopupAnimated(true);
    }

    void BuildBox()
    {
        var room = UIKit.GetCanvas(UIKit.SafeAreaName).Size;
        var left = framePosition == FramePosition.BottomLeft ? 1 : room.X - BoxWidth - 1;
        initWithFrame(new(left, room.Y - BoxHeight - 1, BoxWidth, BoxHeight), blurIn: false);
        titleBar.Active = false;
        backgroundView.Get<Image>()!.Color = Color.Clear;
        SetTap(backgroundView, messageTapped, dismissesHighlight: false);
        SetTap(popupView, BoxTapped, dismissesHighlight: false);

        setImage(Sprite.Load(CurrentGame.Value.factionCharacter(true)));
        UIKit.setToRect(5, BoxHeight - PortraitSide, PortraitSide, PortraitSide, imageView.Node);
        UIKit.setToRect(TextLeft, 5, TextWidth, 81, summaryLabel.Node);
        UIKit.setLabelSize(summaryLabel, 14);
        summaryLabel.MinSize = 8;
        _hint = UIKit
            .addLabel(TextLeft, 87, TextWidth, 10, popupView)
            .Styled(OVLocalization.stringForKey("(Tap to Continue)"), 14, new(0.65f, 0.65f, 0.65f));
    }

    void BoxTapped()
    {
        messageTapped();
        if (HasSaidEverything && highlightFrame.IsEmpty)
            dismissPopup();
    }

    IEnumerator PlayText(string message)
    {
        hasFinishedTyping = false;
        setSummary(message);
        summaryLabel.ScrollTo(0);
        for (var typed = 0; typed < summaryLabel.PlainText.Length; )
        {
            summaryLabel.VisibleCharacters = typed += LettersPerFrame;
            yield return Wait.NextFrame;
        }
        FinishTyping();
    }

    void HandOver()
    {
        backgroundView.Active = false;
        completionBlock?.Invoke();
        // What comes next is a tap on the highlighted control, which closes the box.
        _hint.Node.Active = highlightFrame.IsEmpty;
        if (!IsDestroyed)
            TutorialOverlay.HighlightFrame(highlightFrame, highlightIsHexagon);
    }
}
