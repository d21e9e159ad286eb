/*
 * Decides which transmission to offer the player and builds its popup. ShowRewardPopup may first
 * swap the offer for a hint at the store; otherwise it takes the reward given or draws one, and
 * shows either a gift or a video offer. A gift is paid straight from its button. A video offer
 * gets its wording from Pitch, and its button passes the reward to showRewardedVideo, with payment
 * following only in rewardedVideoReward.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Store;

/// <summary>The offer of a transmission, whose number counts up.</summary>
/// <param name="BaseText">The text with <see cref="CountingPopup.ValueMark"/> in place of the number.</param>
public sealed record TransmissionOffer(string BaseText, int Amount, PopupAnswer Yes)
    : QuestionPopup(
        stringForKey("Incoming Transmission"),
        BaseText.Replace(CountingPopup.ValueMark, FormatNumber(Amount)),
        Yes,
        new(stringForKey("Decline"))
    )
{
    /// <summary>For the offer of a boost: how much of it is already running.</summary>
    public int? BoostSeconds { get; init; }
}

/// <summary>Opens the store at its first page.</summary>
public sealed record OpenFeaturedStore : ViewCue;

public sealed partial class AdManager
{
    /// <summary>
    /// Chances in percent. The hint grows rarer, from 25 to 5 in 100, once the player has visited
    /// the store.
    /// </summary>
    const int StoreHintChance = 25;
    const int StoreHintChanceOnceVisited = 5;
    const int LargeGiftChance = 10;

    /// <summary>
    /// A reward of None asks for one to be drawn. Nothing is shown when the draw gives None as
    /// well.
    /// </summary>
    public void ShowRewardPopup(AdLocation location, AdReward reward = AdReward.None)
    {
        // The timer is started before any of the returns below, so a store hint or an empty draw
        // does not keep the next transmission from being timed.
        if (location == AdLocation.IncomingTransmission)
        {
            startRewardTimer();
            // The hint takes the place only of a reward still to be drawn; one named by the caller
            // is not displaced.
            if (reward == AdReward.None && TryHintAtStore())
                return;
        }
        if (reward == AdReward.None)
            reward = RandomAdReward(location);
        if (reward == AdReward.None)
            return;

        var opening =
            location == AdLocation.IncomingTransmission
                ? stringForKey(
                    "We have detected a transmission from a ship en route to %@.",
                    Game.localizedPlanetName()
                )
                : stringForKey("We have detected a transmission from a community on a neighboring world.");
        // Neither kind of offer can be dismissed, so the player has to answer with one of the two
        // buttons.
        Presenter.Show(
            (reward == AdReward.FreeZPs ? GiftOffer(opening) : VideoOffer(reward, location, opening)) with
            {
                Dismissable = false,
            }
        );
    }

    /// <summary>
    /// Returns true when the hint was shown, which tells ShowRewardPopup to stop, so that two
    /// popups do not come at once.
    /// </summary>
    static bool TryHintAtStore()
    {
        var chance = OVArchiver.LoadBool(OVHasVisitedStoreUDKey) ? StoreHintChanceOnceVisited : StoreHintChance;
        // The chance is tested first, so the list of rewards is built only when the draw succeeds.
        // The hint promises free ZP and is held back when the store has no reward to give.
        if (!ZKConstants.ZKRandPercent(chance) || StoreCatalogue.Rewards().Count == 0)
            return false;
        Presenter.Show(
            new QuestionPopup(
                stringForKey("Incoming Transmission"),
                stringForKey("Want some free ZP?\n\nVisit the Orvantis Store for free rewards and special offers!"),
                new(stringForKey("Free ZP"), () => Presenter.Cue(new OpenFeaturedStore())),
                new(stringForKey("Decline"))
            )
            {
                Image = "ZPTier_5",
                Dismissable = false,
            }
        );
        return true;
    }

    /// <summary>
    /// Costs no video: the button itself pays the points. The text and the payment use the same
    /// drawn number, so the player gets what was shown.
    /// </summary>
    static TransmissionOffer GiftOffer(string opening)
    {
        // The small gift is drawn first, and now and then a large one takes its place.
        var points = ZKConstants.ZKRandBetween(1, 3);
        if (ZKConstants.ZKRandPercent(LargeGiftChance))
            points = ZKConstants.ZKRandBetween(10, 30);
        // The mark is left in the text in place of the number. TransmissionOffer fills it in for
        // the popup's own text and keeps the marked version in BaseText for the count.
        var text = stringForKey(
            "%@\n\nThey are offering us supplies worth %@ ZP, free of charge!",
            opening,
            CountingPopup.ValueMark
        );
        return new(text, points, new(stringForKey("Collect"), () => Game.changeZorvanePoints(points, fromAds: true)))
        {
            Image = "ZPTier_4",
        };
    }

    /// <summary>
    /// Returns the reward along with its texts because it can differ from the one asked for. A mine
    /// boost without a mine, or a reward not listed here, becomes AdZPs, so callers must go on with
    /// the returned reward. The boost texts have three slots, the others two.
    /// </summary>
    static (AdReward Reward, string Image, string Caption, string Text) Pitch(AdReward reward) =>
        reward switch
        {
            AdReward.CreditBoostMines when Game.randomMine() is not null => (
                reward,
                "CreditTier_2",
                Key("Mining Revenue Boost"),
                Key(
                    "%@\n\nIt consists of a short video, and we believe that viewing it could boost our mining revenue by %@%% for an hour! %@"
                )
            ),
            AdReward.CreditBoostCulture => (
                reward,
                "CreditTier_2",
                Key("Culture Revenue Boost"),
                Key(
                    "%@\n\nIt consists of a short video, and we believe that viewing it could boost our cultural revenue by %@%% for an hour! %@"
                )
            ),
            AdReward.CreditBoostBoth => (
                reward,
                "CreditTier_3",
                Key("Revenue Boost"),
                Key(
                    "%@\n\nIt consists of a short video, and we believe that viewing it could boost our mining AND culture revenue by %@%% for an hour! %@"
                )
            ),
            AdReward.BirthrateBoost => (
                reward,
                "Zone_5",
                Key("Birthrate Boost"),
                Key(
                    "%@\n\nIt consists of a short video, and we believe that viewing it could boost our birthrate by %@%% for an hour! %@"
                )
            ),
            AdReward.CarbonImpact => (
                reward,
                "CI_Icon_Large",
                Key("Free Carbon Impact Points"),
                Key(
                    "%@\n\nIt consists of a short video, and we believe that viewing it could provide us %@ carbon impact points immediately!"
                )
            ),
            _ => (
                AdReward.AdZPs,
                "ZPTier_4",
                Key("Free Zorvane Points"),
                Key(
                    "%@\n\nIt consists of a short video, and we believe that viewing it could provide us with %@ free ZP immediately!"
                )
            ),
        };

    /// <summary>
    /// Empty when there is no bonus or when each video earns one, as there is then nothing to count
    /// towards. With a ratio of 5 and 3 videos counted, it says 2 more. The points are cut to a
    /// whole number, so 2.5 reads as 2.
    /// </summary>
    static string CarbonBonusNote() =>
        CarbonBonus.Current is { Videos: >= 2 } bonus
            ? stringForKey(
                "\n\nWatch <b>%@</b> more incoming transmissions today to receive <b>%@</b> carbon impact points.",
                FormatNumber(bonus.VideosToGo),
                FormatNumber((int)bonus.Points)
            )
            : "";

    /// <summary>
    /// The offer is built around the reward that Pitch returns, not the one drawn, so the text, the
    /// number and the payment agree.
    /// </summary>
    TransmissionOffer VideoOffer(AdReward drawn, AdLocation location, string opening)
    {
        var (reward, image, caption, pitch) = Pitch(drawn);
        var isBoost = Boosts.Contains(reward);
        // A percentage for boosts, a number of points for the rest. The draw for ZP is made once,
        // here, and the button hands on that same number.
        var shown =
            isBoost ? Setting("boost_percent", 200)
            : reward == AdReward.CarbonImpact ? Setting("amount_carbon_impact")
            : ZKConstants.ZKRandBetween(Setting("ad_zp_min"), Setting("ad_zp_max"));
        // Boost texts end in a third slot, which is filled with nothing here.
        var text = isBoost
            ? stringForKey(pitch, opening, CountingPopup.ValueMark, "")
            : stringForKey(pitch, opening, CountingPopup.ValueMark);
        // A boost is handed on as a factor, so 200 percent becomes 2.0, while points go on
        // unchanged.
        return new(
            text + CarbonBonusNote(),
            shown,
            new(stringForKey(caption), () => showRewardedVideo(reward, isBoost ? shown / 100.0 : shown, location))
        )
        {
            // The running time is read when the offer is built, and stays null for anything but a
            // boost.
            Image = image,
            ImageTint = reward == AdReward.BirthrateBoost ? OVColorBlueGlow : null,
            BoostSeconds = isBoost ? SecondsLeft(reward) : null,
        };
    }
}
