using System.Collections;
using static Orvantis.Model.Store.ZKRaterResponse;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.LiveOps;

/// <summary>A strip that asks whether the player enjoys the game, and leads on to a review or to support.</summary>
public sealed class ZKRater : Component
{
    const float FadeSeconds = 0.25f;
    const float Margin = 10;

    Node? _page;

    const float QuestionSize = 18;
    const float AnswerTop = 42;
    const float AnswerHeight = 40;

    static readonly Color primaryColor = Color.Black;
    static readonly Color detailColor = OVConstants.OVColorBlueGlow;

    /// <summary>None in a developer's own run, so that the strip can be seen at once.</summary>
    public static int DaysRequired => AppInfo.IsEditor ? 0 : Derave.Instance.GetValue("ZKRater_days_required", 3);

    public static bool shouldShowRater =>
        Derave.Instance.GetValue("ZKRater_enabled", true)
        && AppRating.IsDue(DaysRequired)
        && BKAppDelegate.HasInternetConnection();

    public static void AddTo(Node parent, Rect frame) =>
        UIKit
            .addPanel(frame.X, frame.Y, frame.Width, frame.Height, parent, Color.Black, nameof(ZKRater))
            .Node.Add<ZKRater>()
            .AskOpinion();

    void AskOpinion() =>
        Show(
            stringForKey(
                AppRating.IsNewVersionForRater ? "Are you enjoying the new version of %@?" : "Are you enjoying %@?",
                AppRating.appName
            ),
            new(stringForKey("Not Really"), AskForFeedback),
            new(stringForKey("Yeah!"), AskForReview)
        );

    void AskForReview() =>
        Show(
            stringForKey(
                AppRating.IsNewVersionForRater
                    ? "Great! Could you refresh your review? It really helps."
                    : "Great! Could you leave us a nice review? It really helps."
            ),
            new(stringForKey("No Thanks"), () => Thank(HappyDeclined)),
            new(stringForKey("Leave a Review"), () => Thank(HappyAccepted))
        );

    void AskForFeedback() =>
        Show(
            stringForKey("Could you tell us how we can improve?"),
            new(stringForKey("No Thanks"), () => Thank(UnhappyDeclined)),
            new(stringForKey("Send Feedback"), () => Thank(UnhappyAccepted))
        );

    void Thank(ZKRaterResponse response)
    {
        Show(stringForKey("Thank you!"));
        AppRating.ratedCurrentVersion(response);
        if (response == HappyAccepted)
        {
            Log.Info("ZKRater: Starting Android coroutine");
            StartRoutine(AndroidRequestReview());
        }
        else if (response == UnhappyAccepted)
            ControlPanelManager.Instance.GoToSupportSection();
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

    void Show(string question, params PopupAnswer[] answers)
    {
        var previous = _page;
        _page = UIKit.addView(0, 0, Node.width(), Node.height(), Node);
        var questionHeight = answers.Length == 0 ? Node.height() - 2 * Margin : AnswerTop - 2 * Margin;
        UIKit
            .addLabel(Margin, Margin, Node.width() - 2 * Margin, questionHeight, _page)
            .Styled(question, QuestionSize, detailColor, font: UIKit.LightFont)
            .LetterSpacing = 0;
        var half = Node.width() / 2;
        if (answers is [var no, var yes])
        {
            var noButton = UIKit
                .addButton(Margin, AnswerTop, half - 2 * Margin, AnswerHeight, _page)
                .Titled(no.Caption, no.Choose);
            StyleCaption(noButton.Caption, detailColor);
            noButton.Node.addOutline();

            // The answer that the strip hopes for is the filled one.
            var yesNode = UIKit.addPanel(half + Margin, AnswerTop, half - 2 * Margin, AnswerHeight, _page, detailColor);
            var yesButton = yesNode.Node.Add<ZKButton>();
            yesButton.Clicked += yes.Choose;
            StyleCaption(UIKit.addLabel(0, 0, half - 2 * Margin, AnswerHeight, yesNode.Node), primaryColor).Text =
                yes.Caption;
        }
        if (previous is null)
            return;
        Fader.To(previous, visible: false, FadeSeconds);
        previous.Destroy(FadeSeconds);
        Fader.To(_page, visible: false, 0);
        After(2 * FadeSeconds, () => Fader.To(_page, visible: true, FadeSeconds));
    }

    static Label StyleCaption(Label caption, Color color)
    {
        UIKit.setLabelSize(caption, QuestionSize);
        (caption.Color, caption.LetterSpacing, caption.Alignment) = (color, 0, TextAlignment.MiddleCenter);
        return caption;
    }
}
