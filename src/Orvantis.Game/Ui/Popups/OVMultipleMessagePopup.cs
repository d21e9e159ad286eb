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
        StartRoutine(PlaceAndSlideIn(duration));
    }

    // What opened along with the box, such as the view that the step is about, may still be on its way in. The box
    // waits, unseen, until the screen has come to rest, and only then chooses its corner and slides in.
    IEnumerator PlaceAndSlideIn(float duration)
    {
        const double LongestWait = 1;
        // A slide may begin a frame or two after its view appears.
        const double StillFor = 0.15;
        UIKit.setOpacity(popupView, 0);
        var safeArea = UIKit.GetCanvas(UIKit.SafeAreaName);
        var (content, opened, still) = (ContentIn(safeArea), Frame.Time, Frame.Time);
        while (Frame.Time - still < StillFor && Frame.Time - opened < LongestWait)
        {
            yield return Wait.NextFrame;
            var now = ContentIn(safeArea);
            if (!now.SequenceEqual(content))
                (content, still) = (now, Frame.Time);
        }
        var place = MessageBoxPlacement(safeArea.Size, highlightFrame, framePosition, content);
        framePosition = place.X < BoxWidth ? FramePosition.BottomLeft : FramePosition.BottomRight;
        UIKit.setToRect(place, popupView);
        UIKit.setOpacity(popupView, 1);
        yield return framePosition == FramePosition.BottomLeft
            ? UIKit.animateInFromLeft(duration, popupView)
            : UIKit.animateInFromRight(duration, popupView);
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
        var safeArea = UIKit.GetCanvas(UIKit.SafeAreaName);
        var place = MessageBoxPlacement(safeArea.Size, highlightFrame, framePosition, ContentIn(safeArea));
        framePosition = place.X < BoxWidth ? FramePosition.BottomLeft : FramePosition.BottomRight;
        initWithFrame(place, blurIn: false);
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

    /// <summary>
    /// Where the box goes: in a corner, never over what the step points at where any corner leaves it clear, and
    /// over as little else of the screen as it can. The corner asked for wins a near tie, then the other one at the
    /// bottom, then those at the top.
    /// </summary>
    /// <param name="highlight">Hung from the top left; the sign of its y does not matter.</param>
    /// <param name="content">What is on screen, in the same frames, each with the weight of covering it.</param>
    public static Rect MessageBoxPlacement(
        Vector2 room,
        Rect highlight,
        FramePosition preferred,
        IReadOnlyList<(Rect Frame, float Weight)>? content = null
    )
    {
        const float HighlightWeight = 1000;
        const float TieShare = 0.05f;
        var (left, right) = (1f, room.X - BoxWidth - 1);
        var (top, bottom) = (1f, room.Y - BoxHeight - 1);
        var (near, far) = preferred == FramePosition.BottomLeft ? (left, right) : (right, left);
        Vector2[] corners = [new(near, bottom), new(far, bottom), new(near, top), new(far, top)];
        var pointedAt = highlight with { Y = MathF.Abs(highlight.Y) };
        return corners
            .Select((corner, rank) => (Box: new Rect(corner, new(BoxWidth, BoxHeight)), Rank: rank))
            .MinBy(place =>
                HighlightWeight * Covered(place.Box, pointedAt)
                + (content ?? []).Sum(shown => shown.Weight * Covered(place.Box, shown.Frame))
                + place.Rank * TieShare * BoxWidth * BoxHeight
            )
            .Box;

        static float Covered(Rect box, Rect other) =>
            other.IsEmpty || !box.Overlaps(other) ? 0
            : box.Intersect(other) is var both ? both.Width * both.Height
            : 0;
    }

    // Something to click, or a bar that shows how far something has got.
    static bool IsControl(Node? node) =>
        node is not null
        && (
            node.Components.Any(part => part is IPressHandler or IClickHandler or IDragHandler or ZKProgressBar)
            || IsControl(node.Parent)
        );

    static bool IsGuides(Node? node, Node? highlight) =>
        node is not null
        && (node == highlight || node.Get<OVMultipleMessagePopup>() is not null || IsGuides(node.Parent, highlight));

    // A view that is fading in counts already; one that has faded out and takes no clicks does not.
    static bool IsFadedOut(Node? node) =>
        node is not null
        && (
            node.Get<OpacityGroup>() is { Enabled: true, Alpha: < 0.05f, Interactable: false }
            || IsFadedOut(node.Parent)
        );

    // Texts and pictures on screen, as frames of the safe area; not the backdrops that fill most of it. Controls and
    // progress bars matter most.
    static List<(Rect Frame, float Weight)> ContentIn(Node safeArea)
    {
        const float LargestShare = 0.4f;
        const float ControlWeight = 10;
        var onScreen = safeArea.ScreenRect;
        var scale = onScreen.Width / Math.Max(1, safeArea.Size.X);
        var largest = LargestShare * onScreen.Width * onScreen.Height;
        var highlight = TutorialOverlay.Highlight;
        return
        [
            .. Stage
                .FindAll<Graphic>()
                .Where(graphic =>
                    graphic is not HitArea
                    && graphic.Color.A > 0
                    && !IsFadedOut(graphic.Node)
                    && graphic is not Label { PlainText.Length: 0 }
                    // The guide's own boxes and highlight, this one and any on its way out, are not in the way.
                    && !IsGuides(graphic.Node, highlight)
                )
                .Select(graphic => (Rect: graphic.Node.ScreenRect, Control: IsControl(graphic.Node)))
                .Where(shown => !shown.Rect.IsEmpty && shown.Rect.Width * shown.Rect.Height < largest)
                .Select(shown =>
                    (
                        new Rect(
                            (shown.Rect.X - onScreen.X) / scale,
                            (onScreen.YMax - shown.Rect.YMax) / scale,
                            shown.Rect.Width / scale,
                            shown.Rect.Height / scale
                        ),
                        shown.Control ? ControlWeight : 1
                    )
                ),
        ];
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
