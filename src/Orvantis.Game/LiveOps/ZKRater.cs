using static Orvantis.Model.Store.ZKRaterResponse;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.LiveOps;

/// <summary>A strip that asks whether the player enjoys the game, and leads on to a review or to support.</summary>
public sealed class ZKRater : Component
{
    const float FadeSeconds = 0.25f;
    const float Margin = 10;

    Node? _page;

    public static bool shouldShowRater =>
        Derave.Instance.GetValue("ZKRater_enabled", true)
        && AppRating.IsDue(Derave.Instance.GetValue("ZKRater_days_required", 3));

    public static void AddTo(Node parent, Rect frame) =>
        UIKit
            .addPanel(frame.X, frame.Y, frame.Width, frame.Height, parent, Color.Black, nameof(ZKRater))
            .Node.Add<ZKRater>()
            .AskOpinion();

    void AskOpinion() =>
        Show(
            stringForKey(
                AppRating.IsNewVersionForRater ? "Are you enjoying the new version of %@?" : "Are you enjoying %@?",
                "Orvantis"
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
            OutsidePages.Open(AppRating.PageSetting);
        else if (response == UnhappyAccepted)
            ControlPanelManager.Instance.GoToSupportSection();
    }

    void Show(string question, params PopupAnswer[] answers)
    {
        var previous = _page;
        _page = UIKit.addView(0, 0, Node.width(), Node.height(), Node);
        var textHeight = answers.Length == 0 ? Node.height() : Node.height() / 2;
        UIKit
            .addLabel(Margin, 4, Node.width() - 2 * Margin, textHeight - 8, _page)
            .Styled(question, 16, font: UIKit.LightFont)
            .LetterSpacing = 0;
        var step = (Node.width() - Margin) / 2;
        foreach (var (index, answer) in answers.Index())
            UIKit
                .addOVButton(Margin + index * step, textHeight, step - Margin, 34, _page)
                .Titled(answer.Caption, answer.Choose);

        if (previous is null)
            return;
        Fader.To(previous, visible: false, FadeSeconds);
        previous.Destroy(FadeSeconds);
        Fader.To(_page, visible: false, 0);
        After(2 * FadeSeconds, () => Fader.To(_page, visible: true, FadeSeconds));
    }
}
