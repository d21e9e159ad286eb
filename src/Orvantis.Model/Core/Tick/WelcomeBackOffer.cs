using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Model.Core;

/// <summary>The welcome-back offer. Its text has the full amount; a layout may count up to it in <see cref="CountingText"/>.</summary>
/// <param name="CountingText">The text with "&amp;value" where the running number goes.</param>
/// <param name="Credits">The number to count up to.</param>
public sealed record WelcomeBackPopup(
    string Title,
    string Text,
    string CountingText,
    double Credits,
    PopupAnswer Yes,
    PopupAnswer? No,
    PopupAnswer? Cancel
) : QuestionPopup(Title, Text, Yes, No, Cancel);

public sealed partial class OVGame
{
    public WelcomeBackOffer WelcomeBack => field ??= new(this);
}

/// <summary>Holds back the credits earned during an absence, and offers them as they are or multiplied.</summary>
public sealed class WelcomeBackOffer(OVGame game)
{
    private const int AbsenceIncrements = 31;
    private const float NextEventHeadStart = 0.9f;

    private static readonly string[] ScenesBeforePlay =
    [
        "NewGameDetailsViewController",
        "NewGameFactionSelectionViewController",
        "AppDelegate",
        "HistoricalEarthsNarrativeViewController",
    ];

    /// <summary>
    /// Raised when the player is handed to a video or a system sheet, and lowered when the app loses focus. While it
    /// is up, an absence is paid as any tick is, with no offer: the time away was spent in the game's own business.
    /// </summary>
    public static bool shouldHideWelcomePopup
    {
        get => AppScope.Get<Suppression>().IsOn;
        set => AppScope.Get<Suppression>().IsOn = value;
    }

    private string? sceneShownOn;
    private bool isAwayShopping;

    /// <summary>What the tick that made the offer earned, which a video watched for it reports.</summary>
    private double offeredEarnings;

    /// <summary>Whether the offer is on screen. A change of scene takes it away, and the next tick brings it back.</summary>
    public bool IsOpen => sceneShownOn == Presenter.ActiveSceneName && Presenter.IsShowingPopup;

    /// <summary>Brings the offer back to a player who left it for the store. The main screen calls this as it opens.</summary>
    public void ResumeAfterShopping()
    {
        if (!isAwayShopping || Presenter.ActiveSceneName != SceneNames.Main)
            return;
        isAwayShopping = false;
        if (game.unclaimedWelcomeBackMoney > 0)
            Show(offeredEarnings);
    }

    internal void AfterTick(double earned, int realIncrements)
    {
        if (
            game.tutorialStep < TutorialStep.GoodLuck
            || ScenesBeforePlay.Contains(Presenter.ActiveSceneName)
            || shouldHideWelcomePopup && game.unclaimedWelcomeBackMoney <= 0
        )
            return;
        if (realIncrements >= AbsenceIncrements)
        {
            game.money -= earned;
            game.unclaimedWelcomeBackMoney = Math.Max(0, game.unclaimedWelcomeBackMoney) + earned;
        }
        ResumeAfterShopping();
        if (IsOpen || isAwayShopping || game.unclaimedWelcomeBackMoney <= 0)
            return;

        Show(earned);
        game.AddNotificationPopup(
            OVLocalization.stringForKey("Welcome Back"),
            Message(earned),
            "",
            false,
            false,
            false
        );
        game.CheckForUpdate(game.unclaimedWelcomeBackMoney);
    }

    private static TValue Setting<TValue>(string key, TValue fallback) =>
        KSUtils.GetValue(OQRemoteResources.Instance.WelcomeBack, key, fallback);

    private static string Times(float multiplier) =>
        FormatNumber(multiplier, multiplier == MathF.Round(multiplier) ? 0 : 1);

    private void Show(double earned)
    {
        offeredEarnings = earned;
        var held = game.unclaimedWelcomeBackMoney;
        var collect = new PopupAnswer(OVLocalization.stringForKey("Collect"), () => Pay(1));
        (PopupAnswer Yes, PopupAnswer? No, PopupAnswer? Cancel) answers = Setting("welcome_back_options", "zp") switch
        {
            "both" when VideoAnswer(earned) is { } video => (video, PointsAnswer(), collect),
            "both" or "zp" => (collect, PointsAnswer(), null),
            "ad" => (collect, VideoAnswer(earned), null),
            _ => (collect, null, null),
        };

        sceneShownOn = Presenter.ActiveSceneName;
        game.ShowFlare();
        Presenter.Show(
            new WelcomeBackPopup(
                OVLocalization.stringForKey("Welcome Back"),
                Message(held),
                Message(held, OVLocalization.stringForKey("%@c", "&value")),
                held * OVCurrencyModifier,
                answers.Yes,
                answers.No,
                answers.Cancel
            )
            {
                Image = game.factionIcon(),
                Dismissable = false,
                Closed = () => sceneShownOn = null,
            }
        );
    }

    private string Message(double amount, string? shownAs = null) =>
        OVLocalization.stringForKey(
            amount < 0
                ? Key(
                    "Your settlers on %@ are spending more money than they're making! While you were gone, they lost %@!\n\nTo see where your credits are going, check the Money section of the Stats page, using the top left blue button."
                )
                : Key("While you were gone, your citizens on %@ earned %@!"),
            game.localizedPlanetName(),
            shownAs ?? OVFormatCurrency(Math.Abs(amount))
        );

    private PopupAnswer PointsAnswer()
    {
        var (cost, multiplier) = (Setting("zp_cost", 4), Setting("zp_multiplier", 4f));
        return new(OVLocalization.stringForKey("%@ ZP for %@x", OVFormatPopulation(cost), Times(multiplier)), Choose);

        void Choose()
        {
            if (OVArchiver.AppData().zp.total < cost)
            {
                isAwayShopping = true;
                Presenter.Cue(new OpenZorvanePointStore());
            }
            else if (game.unclaimedWelcomeBackMoney > 0)
            {
                game.changeZorvanePoints(-cost, saveGame: false);
                Pay(multiplier);
            }
        }
    }

    private PopupAnswer? VideoAnswer(double earned)
    {
        if (AppScope.Find<IRewardedVideos>() is not { } videos || !videos.CanOfferRewardedVideo())
            return null;
        var multiplier = Setting("ad_multiplier", 2f);
        return new(
            OVLocalization.stringForKey("Transmission for %@x", Times(multiplier)),
            () =>
            {
                Pay(multiplier);
                videos.ShowWelcomeBackVideo(earned);
            }
        );
    }

    private void Pay(float multiplier)
    {
        // A second absence while the offer stood open may have turned it into a loss, and losses are forgiven.
        game.changeMoney(Math.Max(0, game.unclaimedWelcomeBackMoney) * multiplier);
        game.unclaimedWelcomeBackMoney = 0;

        // Something should happen soon after the player's return.
        var nextEvent = game.zuva.countdown;
        nextEvent.iterations = (int)MathF.Round(nextEvent.iterationThreshold * NextEventHeadStart);
        game.SaveGame(false);
    }

    private sealed class Suppression
    {
        public bool IsOn;
    }
}
