/*
 * Holds what the main screen tells the player as it opens, and two of the popups used for it.
 * Build calls OfferTutorialSteps and then GreetReturningPlayer, which resumes the welcome back,
 * shows the Cloud ID notice and may invite to an event. OfferGoodLuck also runs after the planet
 * view closes, and OfferPriorityStep after the world button closes a view. Notices meant to come
 * once leave a mark through OVArchiver, which is checked before they are shown. The layouts at the
 * end adapt the standard question popup.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Game;

// What the screen has to say as it opens.
public sealed partial class GameViewController
{
    /// <summary>In the order of <see cref="OVFaction"/>. The Institute sends no guide of its own to greet the player.</summary>
    static readonly string[] Welcomes =
    [
        Key("Welcome to %@! I am Darar Vuz, and I will be your guide as you bring life to this world."),
        Key(
            "Welcome to %@! I'm Revu Zodaror, and I'm here to help you settle this pristine world and preserve its natural beauty."
        ),
        Key("Welcome to %@! My name is Redaz de-Zazarov, and I'm here to show you the ropes on this new frontier."),
        Key(
            "So, you've made it to %@. I am Vavide Zevizi, founder and CEO of the Horizon Corporation, and it's my job to train you on the proper settlement and terraforming protocols."
        ),
    ];

    /// <summary>The guide's farewell, once the player has seen the world whole from space.</summary>
    void OfferGoodLuck() =>
        Tutorial.showTutorialStep(
            TutorialStep.GoodLuck,
            Key("New Beginnings"),
            [
                stringForKey(
                    "Congratulations! You now have all the tools and knowledge you'll need to settle and transform %@ into the next step of humanity's journey into the universe.",
                    Game.localizedPlanetName()
                ),
                Key(
                    "You have an entire world at your command. Govern it wisely, manage it delicately, and bring your vision of humanity's future to life."
                ),
                Key("Good luck!"),
            ]
        );

    /// <summary>
    /// The first two steps are offered without asking whether they are due, which is left to
    /// showTutorialStep. Build may have reopened a view before this runs, and then the hexagons
    /// stand in a row, so the frame to point at depends on _view.
    /// </summary>
    void OfferTutorialSteps()
    {
        OfferGoodLuck();
        Tutorial.showTutorialStep(
            TutorialStep.TapResearch,
            Key("Research & Culture"),
            [
                Key(
                    "Next, let's check out the Research view: tap the leftmost hex button to open the 'Research' section."
                ),
            ],
            Menu.FrameOf(HexMenu.Research, inRow: _view is not null),
            hexagonal: true
        );
        // The welcome is checked here because it first covers the screen with a shield, which must
        // not happen at any other step.
        if (!Tutorial.IsAt(TutorialStep.WelcomeAndTapPopulation))
            return;

        // The planet gets a second to itself, in which nothing can be tapped out of turn.
        var shield = new Node("Shield", screenCanvas).Stretch().Add<HitArea>();
        After(
            1,
            () =>
            {
                // The shield goes first, or it would still catch the tap on the button that this
                // step asks for.
                shield.Node.Destroy();
                Tutorial.showTutorialStep(
                    TutorialStep.WelcomeAndTapPopulation,
                    Key("Welcome to Orvantis"),
                    [
                        .. Greeting(),
                        Key(
                            "You have embarked upon an awe-inspiring journey: the quest to hominize an entire world, transforming it into a suitable home for humanity."
                        ),
                        Key("To begin, tap the 'Population' button to establish your first settlement on this world."),
                    ],
                    Menu.FrameOf(HexMenu.Population, inRow: false),
                    hexagonal: true
                );
            }
        );
    }

    /// <summary>
    /// Gives one line or none. The four welcomes answer to faction numbers 0 to 3; a number outside
    /// them finds null, and the welcome then starts with its general text.
    /// </summary>
    static IEnumerable<string> Greeting()
    {
        if (Welcomes.ElementAtOrDefault((int)Game.factionID) is { } welcome)
            yield return stringForKey(welcome, Game.localizedPlanetName());
    }

    /// <summary>
    /// Has to follow CloseView, because the priority text it points to is faded out while a view is
    /// open.
    /// </summary>
    void OfferPriorityStep() =>
        Tutorial.showTutorialStep(
            TutorialStep.GoToMissionsPage,
            Key("Missions"),
            [
                Key("Listed on this screen is your current priority, a helpful tip of what you should work on next."),
                Key("Tap the text to open the Missions page, for more info."),
            ],
            _stats.PriorityFrame
        );

    void GreetReturningPlayer()
    {
        var app = AppDelegate.Instance;
        Game.WelcomeBack.ResumeAfterShopping();
        ShowCloudIdOnce();
        if (!app.hasGameScreenFinishedFirstLaunch)
            InviteToEventOnce();
        Game.limitedTimeEvent.CheckForCompletedLTE(allowCollectPopup: true);
        // Set last, so that the check above still sees the first opening. Later visits skip the
        // invitation but go through the other greetings.
        app.hasGameScreenFinishedFirstLaunch = true;
    }

    /// <summary>
    /// Invites once for each event, by comparing the current event's ID with the last one saved:
    /// with "A" saved and "B" on offer the invitation opens and "B" is saved, and the next call
    /// returns early. A game that is itself a limited-time event, an unfinished tutorial or an
    /// event already started also rules it out.
    /// </summary>
    static void InviteToEventOnce()
    {
        var id = OVLimitedTimeEvent.EventID();
        var hasTime = !Game.isLTE && Game.tutorialStep == TutorialStep.Infinity;
        if (
            !hasTime
            || !OVLimitedTimeEvent.IsOffered()
            || OVLimitedTimeEvent.HasStartedEvent()
            || OVArchiver.Load(LastLTEAutoInviteID) == id
        )
            return;
        OVLimitedTimeEvent.OnLimitedTimeEventIconClicked();
        // Save takes the value first and the key second.
        OVArchiver.Save(id, LastLTEAutoInviteID);
    }

    /// <summary>
    /// The mark is written only when the notice is about to be shown. A visit without a cloud user,
    /// or during the tutorial, leaves it unset, so the notice can still come on a later one.
    /// </summary>
    static void ShowCloudIdOnce()
    {
        if (
            CloudSaveManager.User is not { } user
            || !Tutorial.IsComplete
            || OVArchiver.LoadBool(HasSeenFirebaseIDNotification)
        )
            return;
        OVArchiver.Save(true, HasSeenFirebaseIDNotification);
        Presenter.Show(
            new CloudIdNotice(
                stringForKey("Important Cloud Save Info"),
                stringForKey(
                    "Orvantis has a feature called Cloud Save which can transfer your games to other devices, or recover them if your computer is damaged or replaced.\n\nPlease take a screenshot of your Cloud ID now, so you can recover your games later if you need to."
                ),
                user.Id,
                new(stringForKey("Ok"))
            )
            {
                Image = "Icon_Camera",
                ImageTint = UIKit.Glow,
            }
        );
    }
}

/// <summary>The player's Cloud ID, to keep a picture of.</summary>
internal sealed record CloudIdNotice(string Title, string Text, string CloudId, PopupAnswer Yes)
    : QuestionPopup(Title, Text, Yes);

/// <summary>The advice above, and under it the Cloud ID in red, in a type that tells its letters apart.</summary>
internal sealed class CloudIdNoticeLayout : IPopupLayout<CloudIdNotice>
{
    const float Gap = 5;
    const float LargestSize = 20;

    /// <summary>
    /// Shortens the summary of a standard question and puts a row with the caption and the ID in
    /// the space this frees.
    /// </summary>
    public ZKPopupView Build(CloudIdNotice request)
    {
        var popup = StandardPopups.Question(
            request,
            request.Yes,
            overrideScrollView: !OVLocalization.CurrentLanguageIsLatinBased()
        );
        popup.Node.Name = "CloudIDScreenshotPopup";
        var (image, summary) = (popup.imageView.Node, popup.summaryLabel.Node);
        // With an image 160 high the summary keeps 130 and the row gets 25, so together they stay
        // within the image's height. The summary has to be resized before its bottom is read for
        // the row's top.
        summary.setHeight(image.height() * 7 / 8 - 10);

        var (top, height) = (-summary.bottom() - Gap, image.height() / 8 + Gap);
        var caption = UIKit
            .addLabel<Label>(
                image.right() + 10,
                top,
                summary.width() / 8 + 10,
                height,
                popup.popupView,
                "CloudIdCaption"
            )
            .Styled(stringForKey("Cloud ID: "), LargestSize, Color.White, TextAlignment.MiddleLeft);
        // Set before the caption is measured below, since spacing changes the width.
        caption.LetterSpacing = 0;
        // An eighth of the advice holds "Cloud ID: " in the Latin languages; where the words are wider, the caption
        // takes the room they need from the ID, which a picture has to show whole.
        caption.Node.setWidth(Math.Max(caption.Node.width(), caption.Measure(float.PositiveInfinity).X));
        // Gets what the caption leaves. With a summary 320 wide the caption starts at 50 and the
        // ID has 265; a caption that measures 80 leaves it 235. The ID is escaped because it
        // stands inside markup.
        var id = UIKit
            .addLabel<Label>(
                caption.Node.right() + Gap,
                top,
                summary.width() - caption.Node.width() - Gap,
                height,
                popup.popupView,
                "CloudId"
            )
            .Styled(
                $"<color=red>{RichText.Escape(request.CloudId)}</color>",
                LargestSize,
                alignment: TextAlignment.MiddleLeft,
                font: "FiraCode-Light"
            );
        id.LetterSpacing = 0;
        return popup;
    }
}

/// <summary>The credits earned while the player was away count up as the popup opens.</summary>
internal sealed class WelcomeBackLayout : IPopupLayout<WelcomeBackPopup>
{
    const float CountSeconds = 1.5f;

    public ZKPopupView Build(WelcomeBackPopup request)
    {
        var popup = StandardPopups.Question(request);
        popup.StartRoutine(Tween.Over(CountSeconds, Count, Ease.Out));
        return popup;

        // Each step starts again from the request's own text, as "&value" is gone from the summary
        // once it has been replaced. With 2000 credits a share of 0.25 shows 500, and a share of 1
        // shows the full sum.
        void Count(float share) =>
            popup.setSummary(request.CountingText.Replace("&value", FormatNumber(request.Credits * share)));
    }
}
