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
    const float TextHeight = 80;
    const float HintTop = 87;
    const float SlideSeconds = 0.5f;
    const int LettersPerFrame = 3;
    const int SkipClicks = 5;
    const double SkipMoney = 10_000;

    // Covering what the step points at costs this much for each unit covered, as much as it takes to avoid it.
    const float HighlightWeight = 1000;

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
        var place = MessageBoxPlacement(safeArea.Size, highlightFrame, framePosition, content, BodyIn(safeArea));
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
        var place = MessageBoxPlacement(
            safeArea.Size,
            highlightFrame,
            framePosition,
            ContentIn(safeArea),
            BodyIn(safeArea)
        );
        framePosition = place.X < BoxWidth ? FramePosition.BottomLeft : FramePosition.BottomRight;
        initWithFrame(place, blurIn: false);
        titleBar.Active = false;
        backgroundView.Get<Image>()!.Color = Color.Clear;
        SetTap(backgroundView, messageTapped, dismissesHighlight: false);
        SetTap(popupView, BoxTapped, dismissesHighlight: false);

        setImage(Sprite.Load(CurrentGame.Value.factionCharacter(true)));
        UIKit.setToRect(5, BoxHeight - PortraitSide, PortraitSide, PortraitSide, imageView.Node);
        UIKit.setToRect(TextLeft, 10, TextWidth, TextHeight, summaryLabel.Node);
        UIKit.setLabelSize(summaryLabel, 14);
        summaryLabel.MinSize = 8;
        _hint = UIKit
            .addLabel(TextLeft, HintTop, TextWidth, 10, popupView)
            .Styled(OVLocalization.stringForKey("(Tap to Continue)"), 14, new(0.65f, 0.65f, 0.65f));
    }

    /// <summary>
    /// Where the box goes: in a corner, never over what the step points at where any corner leaves it clear, and
    /// over as little else of the screen as it can. The corner asked for wins a near tie, then the other one at the
    /// bottom, then those at the top. Over a popup, the room between its title and its buttons is a place too.
    /// </summary>
    /// <param name="highlight">Hung from the top left; the sign of its y does not matter.</param>
    /// <param name="content">What is on screen, in the same frames, each with the weight of covering it.</param>
    /// <param name="body">The part of a popup on show that lies between its title and its buttons, if any.</param>
    public static Rect MessageBoxPlacement(
        Vector2 room,
        Rect highlight,
        FramePosition preferred,
        IReadOnlyList<(Rect Frame, float Weight)>? content = null,
        Rect body = default
    )
    {
        const float TieShare = 0.05f;
        var (left, right) = (1f, room.X - BoxWidth - 1);
        var (top, bottom) = (1f, room.Y - BoxHeight - 1);
        var (near, far) = preferred == FramePosition.BottomLeft ? (left, right) : (right, left);
        Vector2[] corners = [new(near, bottom), new(far, bottom), new(near, top), new(far, top)];
        var pointedAt = highlight with { Y = MathF.Abs(highlight.Y) };
        return corners
            .Concat(PlacesWithin(body, room))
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

    // Its near side, its middle and its far side, halfway down; none if the box does not fit.
    static IEnumerable<Vector2> PlacesWithin(Rect body, Vector2 room)
    {
        const float Inset = 4;
        if (body.Width < BoxWidth + 2 * Inset || body.Height < BoxHeight)
            yield break;
        var y = Math.Clamp(body.Center.Y - BoxHeight / 2, 1, room.Y - BoxHeight - 1);
        foreach (var x in (float[])[body.XMax - BoxWidth - Inset, body.Center.X - BoxWidth / 2, body.X + Inset])
            yield return new(Math.Clamp(x, 1, room.X - BoxWidth - 1), y);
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

    // The popup that the guide speaks over, if one is on show.
    static TitledPopup? PopupBelow() =>
        Stage
            .FindAll<TitledPopup>()
            .FindLast(popup => popup is not OVMultipleMessagePopup && popup.IsOnShow && popup.titleBar.Active);

    static bool IsWithin(Node? node, Node ancestor) =>
        node is not null && (node == ancestor || IsWithin(node.Parent, ancestor));

    // A rectangle of the screen, as a frame of the safe area hung from its top left.
    static Rect InSafeArea(Rect shown, Node safeArea)
    {
        var onScreen = safeArea.ScreenRect;
        var scale = onScreen.Width / Math.Max(1, safeArea.Size.X);
        return new(
            (shown.X - onScreen.X) / scale,
            (onScreen.YMax - shown.YMax) / scale,
            shown.Width / scale,
            shown.Height / scale
        );
    }

    // The part of the popup below between its title and the highest of the buttons in its lower half.
    static Rect BodyIn(Node safeArea)
    {
        if (PopupBelow() is not { } popup)
            return default;
        var panel = InSafeArea(popup.popupView.ScreenRect, safeArea);
        var title = InSafeArea(popup.titleBar.ScreenRect, safeArea);
        var buttons = popup
            .popupView.Subtree()
            .Where(node => node.Get<ZKButton>() is not null && !IsWithin(node, popup.titleBar))
            .Select(node => InSafeArea(node.ScreenRect, safeArea))
            .Where(button => button.Y > panel.Center.Y)
            .Select(button => button.Y)
            .DefaultIfEmpty(panel.YMax)
            .Min();
        return new(panel.X, title.YMax, panel.Width, buttons - title.YMax);
    }

    // Texts and pictures on screen, as frames of the safe area; not the backdrops that fill most of it. Controls and
    // progress bars matter most, and the title and buttons of a popup that the guide speaks over as much as what it
    // points at.
    static List<(Rect Frame, float Weight)> ContentIn(Node safeArea)
    {
        const float LargestShare = 0.4f;
        const float ControlWeight = 10;
        var onScreen = safeArea.ScreenRect;
        var largest = LargestShare * onScreen.Width * onScreen.Height;
        var highlight = TutorialOverlay.Highlight;
        var below = PopupBelow();
        float WeightOf(Node node, bool isControl) =>
            below is not null && IsWithin(node, below.popupView) && (isControl || IsWithin(node, below.titleBar))
                ? HighlightWeight
            : isControl ? ControlWeight
            : 1;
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
                .Select(graphic => (Rect: graphic.Node.ScreenRect, graphic.Node))
                .Where(shown => !shown.Rect.IsEmpty && shown.Rect.Width * shown.Rect.Height < largest)
                .Select(shown => (InSafeArea(shown.Rect, safeArea), WeightOf(shown.Node, IsControl(shown.Node)))),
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
        summaryLabel.Alignment = TextAlignment.UpperLeft;
        setSummary(message);
        summaryLabel.ScrollTo(0);
        summaryLabel.Node.setHeight(TextHeight);
        // A short message sits about the middle of the box, a long one from near its top, and none runs into the
        // hint below it.
        var top = TextTopFor(summaryLabel.Layout.LineCount);
        summaryLabel.Node.setTop(-top);
        summaryLabel.Node.setHeight(Math.Min(TextHeight, HintTop - top));
        for (var typed = 0; typed < summaryLabel.PlainText.Length; )
        {
            summaryLabel.VisibleCharacters = typed += LettersPerFrame;
            yield return Wait.NextFrame;
        }
        FinishTyping();
    }

    static float TextTopFor(int lines) =>
        lines switch
        {
            0 => 0,
            1 => 38,
            2 or 3 => 24,
            4 => 16,
            _ => 10,
        };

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
