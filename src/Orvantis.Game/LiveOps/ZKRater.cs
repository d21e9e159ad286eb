using System.Collections;
using static Orvantis.Model.Store.ZKRaterResponse;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.LiveOps;

/// <summary>A strip that asks whether the player enjoys the game, and leads on to a review or to support.</summary>
public sealed class ZKRater : Component
{
    /// <summary>How long a line or a button takes to fade, out or in.</summary>
    const float AnimationSpeed = 0.25f;

    // The new line fades in this long after the old one began to fade out.
    const float TransitionSeconds = 0.5f;

    const float Margin = 10;
    const float QuestionHeight = 20;
    const float QuestionSize = 18;
    const float AnswerTop = 42;
    const float AnswerHeight = 40;

    Image background = null!;
    Label questionLabel = null!;
    ZKButton yesButton = null!;
    Image yesImage = null!;
    Label yesLabel = null!;
    ZKButton noButton = null!;

    // What the buttons do now; a transition replaces them.
    Action? _yesAction,
        _noAction;

    public Color primaryColor { get; private set; }

    public Color detailColor { get; private set; }

    /// <summary>None in a developer's own run, so that the strip can be seen at once.</summary>
    public static int DaysRequired => AppInfo.IsEditor ? 0 : Derave.Instance.GetValue("ZKRater_days_required", 3);

    public static bool shouldShowRater =>
        Derave.Instance.GetValue("ZKRater_enabled", true)
        && AppRating.IsDue(DaysRequired)
        && BKAppDelegate.HasInternetConnection();

    /// <summary>Makes the strip under a parent and lays it out in the frame, which hangs from the parent's top left.</summary>
    public static ZKRater AddTo(Node parent, Rect frame)
    {
        var rater = UIKit.addView(0, 0, 0, 0, parent, nameof(ZKRater)).Add<ZKRater>();
        rater.initWithRect(frame);
        return rater;
    }

    public void initWithRect(Rect rect)
    {
        UIKit.setToRect(rect.X, rect.Y, rect.Width, rect.Height, Node);
        var (width, half) = (rect.Width, rect.Width / 2);
        // Red until it is styled, so that a strip left unstyled is seen at once.
        background = UIKit.addPanel(0, 0, width, rect.Height, Node, new(1, 0, 0), nameof(background));
        questionLabel = UIKit
            .addLabel(Margin, Margin, width - 2 * Margin, QuestionHeight, Node)
            .Styled(
                stringForKey(
                    AppRating.IsNewVersionForRater ? "Are you enjoying the new version of %@?" : "Are you enjoying %@?",
                    AppRating.appName
                ),
                QuestionSize,
                font: UIKit.LightFont
            );
        questionLabel.LetterSpacing = 0;

        // The answer that the strip hopes for is the filled one.
        yesImage = UIKit.addPanel(
            half + Margin,
            AnswerTop,
            half - 2 * Margin,
            AnswerHeight,
            Node,
            Color.White,
            "yesButton"
        );
        yesButton = yesImage.Node.Add<ZKButton>();
        yesButton.Clicked += () => _yesAction?.Invoke();
        yesLabel = StyleCaption(UIKit.addLabel(0, 0, half - 2 * Margin, AnswerHeight, yesImage.Node));
        yesLabel.Text = stringForKey("Yeah!");

        noButton = UIKit
            .addButton(Margin, AnswerTop, half - 2 * Margin, AnswerHeight, Node)
            .Named("noButton")
            .Titled(stringForKey("Not Really"), () => _noAction?.Invoke());
        StyleCaption(noButton.Caption);
        noButton.Node.addOutline();

        (_yesAction, _noAction) = (doEnjoy, dontEnjoy);
        styleWithColors(Color.Black, OVConstants.OVColorBlueGlow);
    }

    public void styleWithColors(Color main, Color secondary)
    {
        (primaryColor, detailColor) = (main, secondary);
        background.Color = main;
        questionLabel.Color = detailColor;
        (yesLabel.Color, yesImage.Color) = (primaryColor, detailColor);
        noButton.Caption.Color = detailColor;
    }

    public void doEnjoy() =>
        Change(
            AppRating.IsNewVersionForRater
                ? Key("Great! Could you refresh your review? It really helps.")
                : Key("Great! Could you leave us a nice review? It really helps."),
            (Key("Leave a Review"), writeReview),
            (Key("No Thanks"), declinedVersionHappy)
        );

    public void dontEnjoy() =>
        Change(
            Key("Could you tell us how we can improve?"),
            (Key("Send Feedback"), sendFeedback),
            (Key("No Thanks"), declinedVersionUnhappy)
        );

    /// <summary>The last line: the buttons fade out and stay so.</summary>
    public void thanks() => Change(Key("Thank you!"));

    public void writeReview()
    {
        thanks();
        AppRating.ratedCurrentVersion(HappyAccepted);
        Log.Info("ZKRater: Starting Android coroutine");
        StartRoutine(AndroidRequestReview());
    }

    public void declinedVersionHappy()
    {
        thanks();
        AppRating.ratedCurrentVersion(HappyDeclined);
    }

    public void sendFeedback()
    {
        thanks();
        AppRating.ratedCurrentVersion(UnhappyAccepted);
        ControlPanelManager.Instance.GoToSupportSection();
    }

    public void declinedVersionUnhappy()
    {
        thanks();
        AppRating.ratedCurrentVersion(UnhappyDeclined);
    }

    // A computer has no review card of its own: the request finds the game's page on the store, and the launch opens
    // it in the browser. The answer is recorded and thanked for either way.
    IEnumerator AndroidRequestReview()
    {
        var address = AppSettings.GetAddress(AppRating.PageSetting);
        if (address is null)
            Log.Warning("ZKRater requestFlowOperation Error: NoStorePage");
        else if (!Links.Open(address))
            Log.Warning("ZKRater launchFlowOperation Error: NoBrowser");
        else
        {
            Log.Info("ZKRater: Finished Android coroutine");
            yield break;
        }
        OutsidePages.ExplainUnavailable(address);
    }

    /// <summary>
    /// Fades the line and the buttons out where they stand, and after a moment fades the new line in, with the buttons
    /// that it names doing what they now say.
    /// </summary>
    void Change(
        string question,
        (string Caption, Action Tapped)? yes = null,
        (string Caption, Action Tapped)? no = null
    )
    {
        // An answer counts once, however fast the second tap.
        (_yesAction, _noAction) = (null, null);
        StartRoutine(
            UIKit.animateWithDurationAnimationsCompletion(
                TransitionSeconds,
                () =>
                {
                    foreach (var view in new[] { questionLabel.Node, yesButton.Node, noButton.Node })
                        Fader.To(view, visible: false, AnimationSpeed);
                },
                () =>
                {
                    questionLabel.Text = stringForKey(question);
                    Fader.To(questionLabel.Node, visible: true, AnimationSpeed);
                    if (yes is { } shownYes)
                    {
                        (yesLabel.Text, _yesAction) = (stringForKey(shownYes.Caption), shownYes.Tapped);
                        Fader.To(yesButton.Node, visible: true, AnimationSpeed);
                    }
                    if (no is { } shownNo)
                    {
                        (noButton.Caption.Text, _noAction) = (stringForKey(shownNo.Caption), shownNo.Tapped);
                        Fader.To(noButton.Node, visible: true, AnimationSpeed);
                    }
                }
            )
        );
    }

    static Label StyleCaption(Label caption)
    {
        UIKit.setLabelSize(caption, QuestionSize);
        (caption.LetterSpacing, caption.Alignment) = (0, TextAlignment.MiddleCenter);
        return caption;
    }
}
