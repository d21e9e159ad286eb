/*
 * Asks in two steps whether the player enjoys the game, and remembers the outcome for each
 * version. The host checks shouldShowRater, then calls init, which puts a question and two buttons
 * into its image. The first answer leads through Change to a second question; the second ends in
 * Thank, which removes the buttons, and in RateCurrentVersion, which saves the response and
 * reports it. The steps share one Prompt. Text is swapped by delayed callbacks once the old text
 * has faded, so those callbacks check again what is still there.
 */
using System.Text.Json;
using static Orvantis.Model.Store.BKRaterResponse;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.LiveOps;

/// <summary>
/// The earlier rating strip, built into an image that its host supplies. It keeps a file of its own, sends happy
/// players to the store page and unhappy ones to e-mail, and reports straight to the studio. One is shown at a time.
/// </summary>
public static class BKRater
{
    public const string fileName = "BKRater.json";
    public const float animationSpeed = 0.25f;
    public const string FeedbackEmailSetting = "feedbackEmail";
    public const string SupportEmailSetting = "supportEmail";

    const float SecondsPerDay = 86400;
    const float CaptionSize = 18;

    static Prompt State => AppScope.Get<Prompt>();

    public static BKRaterInfo Info => State.info ??= Load();

    public static string appStoreURL => AppSettings.GetAddress(AppRating.PageSetting) ?? "";

    public static int DaysRequired => Derave.Instance.GetValue("BKRater_days_required", 3);

    /// <summary>
    /// Answered, rather than rated: declining is a response too, so it also ends the questions for
    /// this version.
    /// </summary>
    public static bool hasRatedCurrentVersion => Info.HasEntry(AppInfo.Version, mustHaveResponded: true);

    public static bool hasRatedAnyVersion => Info.entries.Exists(entry => entry.response != Unrated);

    /// <summary>The wait counts from the first version ever seen, so a player who never answered is asked at once after an update.</summary>
    public static bool shouldShowRater
    {
        // Reading this has side effects: it may add an entry for the running version, and it
        // rewrites the file.
        get
        {
            if (!Derave.Instance.GetValue("BKRater_enabled", true))
                return false;
            // Must come before the wait is worked out, because a new player has no entries yet and
            // entries[0] would throw.
            addCurrentVersionToHistory();
            if (appStoreURL == "")
            {
                Log.Info("ZKRater: NO APP STORE URL PROVIDED");
                return false;
            }
            if (hasRatedCurrentVersion)
                return false;
            // The wait is rounded to whole days, with an exact half going to the even number. With
            // 3 days required, 216,000 seconds (2.5 days) gives 2 and is too soon, while 224,640
            // seconds (2.6 days) gives 3 and passes. Abs keeps the count positive when the clock
            // now stands before the first install.
            var days = Math.Round(Math.Abs(Epoch.Timestamp() - Info.entries[0].firstInstalled) / SecondsPerDay);
            return BKAppDelegate.HasInternetConnection() && days >= DaysRequired;
        }
    }

    public static void Save() => Info.Save(fileName);

    public static void addCurrentVersionToHistory()
    {
        if (!Info.HasEntry(AppInfo.Version, mustHaveResponded: false))
            Info.AddEntry();
        Save();
    }

    /// <summary>Builds the question and its two answers into the image, which the host has sized and placed.</summary>
    public static void init(Image image, Color primary, Color secondary)
    {
        var state = State;
        var node = image.Node;
        var (width, height) = (node.Width(), node.Height());
        state.background = image;
        state.questionLabel = Razidir.AddText(
            (10, height - 30, width - 20, 20),
            node,
            stringForKey(IsNewVersion ? "Are you enjoying the new version of %@?" : "Are you enjoying %@?", "Orvantis")
        );
        (state.questionLabel.MaxSize, state.questionLabel.LetterSpacing) = (CaptionSize, 0);
        var y = state.questionLabel.Node.Bottom() - 50;
        // Each answer is half the width less 20, which leaves 10 at the sides and 20 between. In
        // an image 300 wide, No runs from 10 to 140 and Yes from 160 to 290.
        state.yesButton = AddAnswer(node, width / 2 + 10, y, stringForKey("Yeah!"), doEnjoy);
        state.noButton = AddAnswer(node, 10, y, stringForKey("Not Really"), dontEnjoy);
        styleWithColors(primary, secondary);
    }

    /// <summary>
    /// The colours are kept even when there is nothing to paint, as before init or after Thank has
    /// dropped the buttons. Otherwise Yes is filled with the second colour and No with the main
    /// one, so No needs its outline to stand out from a background of the same colour.
    /// </summary>
    public static void styleWithColors(Color main, Color secondary)
    {
        var state = State;
        (state.primaryColor, state.detailColor) = (main, secondary);
        if (
            state.background is null
            || state.questionLabel is null
            || state.yesButton is null
            || state.noButton is null
        )
            return;
        state.background.Color = main;
        state.questionLabel.Color = secondary;
        Paint(state.yesButton, caption: main, image: secondary);
        Paint(state.noButton, caption: secondary, image: main);
        if (state.noButton.Target is Image outline)
            (outline.OutlineWidth, outline.OutlineColor) = (1, secondary);
    }

    /// <summary>
    /// Nothing is recorded here. A player who stops at the second question stays unanswered for
    /// this version and can be asked again.
    /// </summary>
    public static void doEnjoy() =>
        Change(
            IsNewVersion
                ? "Great! Could you refresh your review? It really helps."
                : "Great! Could you leave us a nice review? It really helps.",
            ("Leave a Review", writeReview),
            ("No Thanks", declinedVersionHappy)
        );

    public static void dontEnjoy() =>
        Change(
            "Could you tell us how we can improve?",
            ("Send Feedback", sendFeedback),
            ("No Thanks", declinedVersionUnhappy)
        );

    public static void thanks() => Thank(stringForKey("Thank you!"));

    public static void writeReview()
    {
        thanks();
        RateCurrentVersion(HappyAccepted);
        OutsidePages.Open(AppRating.PageSetting);
    }

    /// <summary>Offline, or with no address to write to, the player is shown where to write instead.</summary>
    public static void sendFeedback()
    {
        var feedback = AppSettings.GetString(FeedbackEmailSetting) is { Length: > 0 } address
            ? address
            : AppSettings.GetString(SupportEmailSetting);

        // Recorded before the e-mail is tried, so the response is saved as UnhappyAccepted even if
        // no message can be written.
        RateCurrentVersion(UnhappyAccepted);
        if (
            feedback.Length > 0
            && BKAppDelegate.HasInternetConnection()
            && BKAppDelegate.Email(feedback, $"Feedback for Orvantis {AppInfo.Version}", "")
        )
            thanks();
        else
            Thank(
                stringForKey(
                    "Thank you! Please send your thoughts to %@",
                    AppSettings.GetString(SupportEmailSetting) is { Length: > 0 } support ? support : feedback
                )
            );
    }

    public static void declinedVersionHappy()
    {
        thanks();
        RateCurrentVersion(HappyDeclined);
    }

    public static void declinedVersionUnhappy()
    {
        thanks();
        RateCurrentVersion(UnhappyDeclined);
    }

    public static void RateCurrentVersion(BKRaterResponse response)
    {
        // Saved first, then reported in three forms: HappyDeclined goes out under its own name, as
        // Declined and as Happy.
        Info.GetEntry(AppInfo.Version).response = response;
        Save();
        Rurirededu.Instance.Event(
            "ZKRater",
            new()
            {
                ["Response"] = $"{response}",
                ["Call to Action"] = response switch
                {
                    UnhappyAccepted or HappyAccepted => "Accepted",
                    UnhappyDeclined or HappyDeclined => "Declined",
                    _ => "Unknown",
                },
                ["Satisfaction"] = response switch
                {
                    UnhappyDeclined or UnhappyAccepted => "Unhappy",
                    HappyDeclined or HappyAccepted => "Happy",
                    _ => "Unknown",
                },
            }
        );
    }

    /// <summary>
    /// True when some other version was answered and this one was not. It turns false as soon as a
    /// response is recorded, so the wording must be chosen before RateCurrentVersion.
    /// </summary>
    static bool IsNewVersion => hasRatedAnyVersion && !hasRatedCurrentVersion;

    static BKRaterInfo Load()
    {
        var path = Archiver.ArchivePath() + fileName;
        if (File.Exists(path))
        {
            try
            {
                if (Archiver.SyncLoadFile(path) is { } json)
                    return RecordJson.FromJson<BKRaterInfo>(json);
            }
            catch (JsonException exception)
            {
                Log.Warning($"{path} could not be read, so the rating prompt starts afresh.", exception);
            }
            // Reached when the file is not valid JSON or loads as null. The empty record lives
            // only in memory, and the old file stays until the next Save replaces it.
            return new();
        }
        var fresh = new BKRaterInfo();
        fresh.Save(fileName);
        return fresh;
    }

    static Button AddAnswer(Node parent, float x, float y, string caption, Action choose)
    {
        var button = Razidir.AddButton((x, y, parent.Width() / 2 - 20, 40), parent, caption);
        if (Caption(button) is { } label)
            (label.MaxSize, label.BestFit) = (CaptionSize, false);
        button.Clicked += choose;
        return button;
    }

    static Label? Caption(Button button) => button.Node.Child("Text")?.Get<Label>();

    static void Paint(Button button, Color caption, Color image)
    {
        if (Caption(button) is { } label)
            label.Color = caption;
        if (button.Target is Image background)
            (background.Color, button.Tints) = (image, StateTints.None);
    }

    /// <summary>
    /// Takes localisation keys, not finished text as Thank does. The old wording fades out for
    /// animationSpeed, and only then are text and handlers exchanged and the same nodes faded in.
    /// </summary>
    static void Change(string question, (string Caption, Action Choose) yes, (string Caption, Action Choose) no)
    {
        var state = State;
        FadeAll();
        Razidir.DelayedAction(
            animationSpeed,
            () =>
            {
                // Tested when the delay ends, not when it starts, since Thank may have cleared the
                // buttons in between.
                if (
                    state.questionLabel is not { } label
                    || state.yesButton is not { } yesButton
                    || state.noButton is not { } noButton
                )
                    return;
                label.Text = stringForKey(question);
                Answer(yesButton, yes);
                Answer(noButton, no);
                foreach (var node in new[] { label.Node, yesButton.Node, noButton.Node })
                    Razidir.FadeIn(node, animationSpeed);
            }
        );
    }

    static void Answer(Button button, (string Caption, Action Choose) answer)
    {
        if (Caption(button) is { } label)
            label.Text = stringForKey(answer.Caption);
        // Without this the button would also run its earlier choice, such as doEnjoy beside
        // writeReview.
        button.ClearListeners();
        button.Clicked += answer.Choose;
    }

    static void Thank(string text)
    {
        var state = State;
        // Fading comes first because FadeAll finds the buttons through the state, which is cleared
        // below. The fields become null at once, though the nodes are given time to fade, so a
        // pending Change gives up.
        FadeAll();
        foreach (var button in new[] { state.yesButton, state.noButton })
            button?.Node.Destroy(animationSpeed);
        (state.yesButton, state.noButton) = (null, null);
        Razidir.DelayedAction(
            animationSpeed,
            () =>
            {
                if (state.questionLabel is not { } label)
                    return;
                label.Text = text;
                Razidir.FadeIn(label.Node, animationSpeed);
            }
        );
    }

    static void FadeAll()
    {
        var state = State;
        foreach (var node in new[] { state.questionLabel?.Node, state.yesButton?.Node, state.noButton?.Node })
            if (node is not null)
                Razidir.FadeOut(node, animationSpeed);
    }

    /// <summary>The prompt's state, one for the app.</summary>
    sealed class Prompt
    {
        public BKRaterInfo? info;
        public Image? background;
        public Label? questionLabel;
        /// <summary>
        /// Both buttons are null before init and again after Thank.
        /// </summary>
        public Button? yesButton;
        public Button? noButton;
        public Color primaryColor;
        public Color detailColor;
    }
}
