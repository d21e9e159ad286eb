/*
 * Makes popups that invite the player to social pages, the soundtrack and the store's rewards, and
 * one that gives an anniversary present. The social offers share one path: a row of FollowOffers
 * becomes a RandomEvent in All, which calls Invite with that row. Flags kept in OVArchiver decide
 * whether a social or soundtrack offer may still be made, and they are saved when the player
 * accepts. The present has no such conditions and gives its points at once.
 */
using static Orvantis.Model.Core.ZKConstants;
using static Orvantis.Model.Events.EventFormat;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

/// <summary>The studio's invitations: its social pages, the soundtrack, the store's rewards and its anniversary.</summary>
internal static class OfferEvents
{
    /// <param name="Page">Ends the name of its remote switch.</param>
    /// <param name="Rarity">The offer comes up about once in twice this many deals.</param>
    /// <param name="RequiredFlag">The studio's own pages are offered only to those who follow the game there.</param>
    sealed record FollowOffer(
        string Name,
        string Page,
        string AddressSetting,
        string Platform,
        string Flag,
        int Rarity,
        string Title,
        string Summary,
        int Points = 10,
        string? RequiredFlag = null
    );

    /// <summary>
    /// The number of points appears both in the summary text and in Points, which is 10 unless
    /// given, so the two must be changed together. Title and Summary go through stringForKey only
    /// when Invite runs.
    /// </summary>
    static readonly FollowOffer[] FollowOffers =
    [
        new(
            "otherDiscordLikeOffer",
            "discord",
            "discordAddress",
            "Discord",
            OVConstants.OVHasFollowedOnDiscordUDKey,
            Rarity: 6,
            Key("Join us on Discord"),
            Key("Join the Orvantis Discord server, and get 20 free Zorvane Points!"),
            Points: 20
        ),
        new(
            "otherFacebookLikeOffer",
            "facebook",
            "facebookAddress",
            "Facebook",
            OVConstants.OVHasLikedOnFacebookUDKey,
            Rarity: 4,
            Key("Connect on Facebook"),
            Key("Like Orvantis on Facebook, and get 10 free Zorvane Points!")
        ),
        new(
            "otherInstagramFollowOffer",
            "instagram",
            "instagramAddress",
            "Instagram",
            OVConstants.OVHasFollowedOnInstagramUDKey,
            Rarity: 4,
            Key("Follow Us on Instagram"),
            Key("Follow Orvantis on Instagram, and get 10 free Zorvane Points!")
        ),
        new(
            "otherTwitterFollowOffer",
            "twitter",
            "twitterAddress",
            "Twitter",
            OVConstants.OVHasFollowedOnTwitterUDKey,
            Rarity: 4,
            Key("Follow Us on Twitter"),
            Key("Follow Orvantis on Twitter, and get 10 free Zorvane Points!")
        ),
        new(
            "otherBKFacebookLikeOffer",
            "bk_facebook",
            "studioFacebookAddress",
            "Facebook",
            OVConstants.OVHasLikedBKOnFacebookUDKey,
            Rarity: 6,
            Key("Connect on Facebook"),
            Key(
                "Like Brenvik Entertainment, the indie developer of Orvantis, on Facebook and get 10 free Zorvane Points!"
            ),
            RequiredFlag: OVConstants.OVHasLikedOnFacebookUDKey
        ),
        new(
            "otherBKInstagramFollowOffer",
            "bk_instagram",
            "studioInstagramAddress",
            "Instagram",
            OVConstants.OVHasFollowedBKOnInstagramUDKey,
            Rarity: 6,
            Key("Follow Us on Instagram"),
            Key(
                "Follow Brenvik Entertainment, the indie developer of Orvantis, on Instagram and get 10 free Zorvane Points!"
            ),
            RequiredFlag: OVConstants.OVHasFollowedOnInstagramUDKey
        ),
        new(
            "otherBKTwitterFollowOffer",
            "bk_twitter",
            "studioTwitterAddress",
            "Twitter",
            OVConstants.OVHasFollowedBKOnTwitterUDKey,
            Rarity: 6,
            Key("Follow Us on Twitter"),
            Key(
                "Follow Brenvik Entertainment, the indie developer of Orvantis, on Twitter and get 10 free Zorvane Points!"
            ),
            RequiredFlag: OVConstants.OVHasFollowedOnTwitterUDKey
        ),
    ];

    /// <summary>
    /// Static fields are initialized in the order they are written, so FollowOffers must stay above
    /// this one; otherwise it would still be null here. The follow events pass a name explicitly
    /// because they share one lambda.
    /// </summary>
    public static readonly RandomEvent[] All =
    [
        .. FollowOffers.Select(offer => new RandomEvent(e => Invite(e, offer), offer.Name)),
        new(otherSoundtrackOffer),
        new(otherStoreRewardsOffer),
    ];

    public static readonly RandomEvent[] Anniversary = [new(brenvikZorvanePointsPresent)];

    static IEventHost? Host => AppScope.Find<IEventHost>();

    /// <summary>
    /// Read inside the accept actions, so it measures the time up to the player's answer and not up
    /// to the deal.
    /// </summary>
    static string DaysSinceInstall => Whole((Clock.UtcNow - OVArchiver.firstInstalled()).TotalDays);

    static EventPopup? Invite(EventContext e, FollowOffer offer)
    {
        // A follow offer ends for good once its own flag is saved. A row with a RequiredFlag also
        // waits until that other flag is set.
        if (OVArchiver.LoadBool(offer.Flag) || (offer.RequiredFlag is { } required && !OVArchiver.LoadBool(required)))
            return null;
        // The reward is for opening the page, so a page with nowhere to go is not offered at all.
        if (AppSettings.GetAddress(offer.AddressSetting) is null)
            return null;
        // Only a roll of exactly 0 lets the offer through, so a larger Rarity makes it scarcer.
        // With no host the comparison of null with false is not true, so the offer goes ahead;
        // only an explicit false blocks it.
        if (ZKRand(offer.Rarity) != 0 || Host?.IsSwitchedOn("social_enabled_" + offer.Page) == false)
            return null;

        return Offer(
            e,
            stringForKey(offer.Title),
            stringForKey(offer.Summary),
            stringForKey("Free Zorvane Points"),
            () =>
            {
                // A second copy of this offer may have been answered while this one was open.
                if (!OVArchiver.LoadBool(offer.Flag))
                {
                    // Saved on accepting, so a player who declines can be invited again later.
                    OVArchiver.Save(true, offer.Flag);
                    e.GiveZorvanePoints(offer.Points);
                }
                // Logging and opening the page stand outside the test above: accepting a second
                // copy still opens the page but gives no more points. A row with a RequiredFlag is
                // logged as one of the studio's own pages.
                AnalyticsController.Instance.LogCustom(
                    "PROMOTION: Followed on Social Media",
                    new()
                    {
                        ["Community"] = offer.RequiredFlag is null ? "Orvantis" : "Brenvik",
                        ["Platform"] = offer.Platform,
                        ["Days Since Install"] = DaysSinceInstall,
                    }
                );
                OutsidePages.Open(offer.AddressSetting);
            }
        );
    }

    static EventPopup? otherSoundtrackOffer(EventContext e)
    {
        if (OVArchiver.LoadBool(OVConstants.OVHasBoughtSoundtrackUDKey) || ZKRand(6) != 0)
            return null;
        // The soundtrack is offered only after at least one victory, and only while the music
        // preference is on.
        if (
            SavedGameStatsController.Instance.VictoryCount() < 1
            || !OVArchiver.LoadBool(OVConstants.OVMusicPreferenceUDKey)
        )
            return null;

        return Offer(
            e,
            stringForKey("Orvantis Soundtrack"),
            stringForKey(
                "Love the music in Orvantis?\n\nDownload the Official Orvantis Soundtrack and get all in-game tracks today!"
            ),
            stringForKey("Get the Soundtrack"),
            () =>
            {
                // Set when the button is pressed, before the page opens, and it stops this offer
                // from then on. Declining leaves it unset.
                OVArchiver.Save(true, OVConstants.OVHasBoughtSoundtrackUDKey);
                AnalyticsController.Instance.LogCustom(
                    "PROMOTION: Soundtrack Offer",
                    new() { ["Days Since Install"] = DaysSinceInstall }
                );
                OutsidePages.Open("soundtrackAddress");
            }
        );
    }

    static EventPopup? otherStoreRewardsOffer(EventContext e)
    {
        // Here a missing host blocks the offer, unlike in Invite, because the accept action needs
        // the host to show the rewards.
        if (Host is not { HasStoreRewards: true } host)
            return null;

        var title = stringForKey("Free Zorvane Points");
        var summary = stringForKey(
            "There are unclaimed supplies with your name on them.\n\nVisit the Rewards section of the store, where you can earn free Zorvane Points just for joining Orvantis on a social network."
        );
        // The title doubles as the caption of the accept button.
        return Offer(e, title, summary, title, host.ShowStoreRewards) with { Image = "ZPTier_5" };
    }

    static EventPopup brenvikZorvanePointsPresent(EventContext e)
    {
        var title = stringForKey("Thanks For Playing!");
        var body = stringForKey(
            "Today is the anniversary of Brenvik Entertainment: one more orbit completed, with all hands still aboard. You are warmly invited to celebrate with us on our website.\n\nWe only make the empty worlds. Thank you for filling them, and please accept 25 free Zorvane Points in honor of the day!"
        );
        // The points and the history entry are given before the popup is shown, so neither depends
        // on which button the player presses. The text promises 25, which must agree with
        // Holiday.GiftPoints.
        e.GiveZorvanePoints(Holiday.GiftPoints);
        e.Game.AddHistoryEntry(title, body);
        return e.Ask(
            title,
            body,
            Choice.Unrecorded(stringForKey("Visit Brenvik"), () => OutsidePages.Open("studioWebsiteAddress")),
            new Choice(stringForKey("No Thanks"))
        );
    }

    /// <summary>
    /// The common form of an offer: the accept action runs only when its button is pressed, and
    /// declining has no action at all.
    /// </summary>
    static EventPopup Offer(EventContext e, string title, string summary, string caption, Action accept) =>
        e.Ask(title, summary, Choice.Unrecorded(caption, accept), new Choice(stringForKey("Decline")));
}
