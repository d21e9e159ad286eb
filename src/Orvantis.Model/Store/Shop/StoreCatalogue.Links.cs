/*
 * Builds the store cards that lead to pages outside the game: social pages to follow for points,
 * plain links and the offerwall. Featured and Rewards assemble new lists at each call, so a card
 * drops out once its flag is set, its switch is off or its address is gone. Follow holds the fixed
 * data of one social page, decides whether it is offered and turns it into a LinkEntry with
 * translated texts and the current reward. The other links pass through Addressed, which checks
 * only for an address.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Store;

// The pages that lead out of the game.
public static partial class StoreCatalogue
{
    /// <summary>
    /// With 0 or 1 counted games Rewards lists the game's pages alone; from the second on the
    /// studio's pages follow them.
    /// </summary>
    const int GamesForStudioLinks = 2;

    /// <summary>
    /// Must stay above StudioPages: static fields are set in the order they are written, and a note
    /// declared later would still be null when the pages copy it. ToEntry translates it when the
    /// card is built.
    /// </summary>
    static readonly string StudioNote = Key("The Indie Developers\nof Orvantis");
    static readonly string FounderNote = Key("Creator of Orvantis\n& Founder of Brenvik");

    /// <summary>
    /// A field of its own because both GamePages and Featured list it. They share one flag, so
    /// following the page from either list removes it from both. It has to stand above GamePages,
    /// which reads it while the class is being initialized.
    /// </summary>
    static readonly Follow Video = new(
        Key("Subscribe on YouTube"),
        "Connect_YouTube",
        OVHasFollowedOnNewYouTubeUDKey,
        "youtube",
        "youtube"
    );
    /// <summary>
    /// Shared between GamePages and Featured like Video, and bound to the same order of
    /// declaration.
    /// </summary>
    static readonly Follow Friends = new(
        Key("Connect on Facebook"),
        "Connect_Facebook",
        OVHasLikedOnFacebookUDKey,
        "facebook",
        "facebook"
    );

    /// <summary>
    /// Cards appear in this order, less the pages that are not on offer.
    /// </summary>
    static readonly Follow[] GamePages =
    [
        Video,
        new(
            Key("Subscribe to Podcast"),
            "Connect_Podcast",
            OVHasSubscribedToPodcastUDKey,
            "podcast",
            "podcast",
            Key("Talk of Worlds\n& How to Reach Them")
        ),
        new(Key("Follow on Twitch"), "Connect_Twitch", OVHasFollowedOnTwitchUDKey, "twitch", "twitch"),
        Friends,
        new(Key("Follow on Instagram"), "Connect_Instagram", OVHasFollowedOnInstagramUDKey, "instagram", "instagram"),
        new(Key("Follow on Twitter"), "Connect_Twitter", OVHasFollowedOnTwitterUDKey, "twitter", "twitter"),
        new(Key("Join Us on Discord"), "Connect_Discord", OVHasFollowedOnDiscordUDKey, "discord", "discord"),
        new(Key("Subscribe on Reddit"), "Connect_Reddit", OVHasFollowedOnRedditUDKey, "reddit", "reddit"),
    ];

    /// <summary>
    /// Here the Id and the Page differ, because the settings are named differently: the Id
    /// "bk_facebook" serves the switch and the reward, while the Page "studioFacebook" leads to the
    /// address "studioFacebookAddress". Changing either one breaks the lookup of its settings.
    /// </summary>
    static readonly Follow[] StudioPages =
    [
        new(
            Key("Brenvik on Facebook"),
            "Connect_Facebook",
            OVHasLikedBKOnFacebookUDKey,
            "bk_facebook",
            "studioFacebook",
            StudioNote
        ),
        new(
            Key("Brenvik on Twitter"),
            "Connect_Twitter",
            OVHasFollowedBKOnTwitterUDKey,
            "bk_twitter",
            "studioTwitter",
            StudioNote
        ),
        new(
            Key("Brenvik on Instagram"),
            "Connect_Instagram",
            OVHasFollowedBKOnInstagramUDKey,
            "bk_instagram",
            "studioInstagram",
            StudioNote
        ),
        new(
            Key("Dario Velmont on Facebook"),
            "Icon_DarioVelmont",
            OVHasLikedZKOnFacebookUDKey,
            "zk_facebook",
            "founderFacebook",
            FounderNote
        ),
        new(
            Key("Dario Velmont on Twitter"),
            "Icon_DarioVelmont",
            OVHasFollowedZKOnTwitterUDKey,
            "zk_twitter",
            "founderTwitter",
            FounderNote
        ),
        new(
            Key("Tova Rendell on Instagram"),
            "Icon_TovaRendell",
            OVHasFollowedTovaOnInstagramUDKey,
            "qv_instagram",
            "cofounderInstagram",
            Key("Co-Founder of Brenvik")
        ),
    ];

    /// <summary>
    /// Each part is a sequence that may be empty, and the spreads close the gaps, so no card needs
    /// a placeholder. In the worst case the list is empty.
    /// </summary>
    public static List<StoreEntry> Featured() =>
        [
            .. Offerwall(),
            .. Unclaimed([Friends, Video]),
            .. Addressed(
                Key("Patreon"),
                stringForKey("Monthly Rewards & Early Access"),
                "Connect_Patreon",
                stringForKey("JOIN NOW"),
                "supportersAddress"
            ),
            .. Addressed(
                Key("Soundtrack"),
                stringForKey("Available on iTunes"),
                "Connect_Soundtrack",
                stringForKey("SHOP NOW"),
                "soundtrackAddress"
            ),
        ];

    // Only a wall that has offers is shown; a development run shows it always, to try the card.
    static IEnumerable<StoreEntry> Offerwall()
    {
        if (!KestruneSDK.Instance.IsOfferwallAvailable && !AppInfo.IsEditor)
            yield break;
        yield return new OfferwallEntry(Key("Free Zorvane Points"), Upper(stringForKey("Details")))
        {
            Info = stringForKey(
                "Thank you for checking our tasks and surveys! If you've completed a survey, you should obtain your reward when you next login; it is possible, however, for delivery to take up to 48 hours. Don't worry, it's on its way!\n\nIf it's been more than 48 hours, contact us through the '?' button in the View Planet screen, and we'll help sort it out."
            ),
        };
    }

    /// <summary>
    /// The game count is read at each call, so the studio pages join the list as soon as the second
    /// game is counted.
    /// </summary>
    public static List<StoreEntry> Rewards() =>
        [.. Unclaimed(OVArchiver.CountGames() < GamesForStudioLinks ? GamePages : [.. GamePages, .. StudioPages])];

    /// <summary>A card that would open a page with no address is left out, as the follow offers are.</summary>
    static IEnumerable<LinkEntry> Addressed(
        string title,
        string subtitle,
        string icon,
        string button,
        string addressSetting
    ) => AppSettings.GetAddress(addressSetting) is null ? [] : [new(title, subtitle, icon, button, addressSetting)];

    /// <summary>
    /// IsOffered asks for three things: a flag not yet set, a switch not turned off and an address.
    /// When no event host is registered the switch lookup gives null, which is not false, so the
    /// page is still offered. The filter runs only as the sequence is read, which both callers do
    /// at once by spreading it into a list.
    /// </summary>
    static IEnumerable<LinkEntry> Unclaimed(Follow[] pages) =>
        pages.Where(page => page.IsOffered).Select(page => page.ToEntry());

    /// <param name="Id">Ends the names of its studio switch and of its remote amount.</param>
    /// <param name="Page">Begins the name of its address setting.</param>
    sealed record Follow(string Title, string Icon, string Flag, string Id, string Page, string? Note = null)
    {
        // The reward is for opening the page, so a page with nowhere to go is not listed at all.
        public bool IsOffered =>
            !OVArchiver.LoadBool(Flag)
            && AppScope.Find<IEventHost>()?.IsSwitchedOn("social_enabled_" + Id) != false
            && AppSettings.GetAddress(AddressSetting) is not null;

        /// <summary>
        /// Joined from the Page, so "youtube" reads the setting "youtubeAddress". IsOffered tests
        /// the same name that ToEntry hands to the card, so a listed card has an address.
        /// </summary>
        string AddressSetting => Page + "Address";

        /// <summary>
        /// Title and Icon are passed as they are, the title still as a text key; the reward line,
        /// the button and the note are translated here.
        /// </summary>
        public LinkEntry ToEntry()
        {
            // The underscore is dropped for the amount but kept for the switch: "bk_facebook"
            // reads "social_zp_bkfacebook" here and "social_enabled_bk_facebook" in IsOffered.
            // Without a remote amount the reward is 0, and the card is still listed.
            var reward = KSUtils.GetValue(OQRemoteResources.Instance.Store, "social_zp_" + Id.Replace("_", ""), 0);
            return new(
                Title,
                stringForKey("+%@ Zorvane Points", FormatNumber(reward)),
                Icon,
                stringForKey("FREE"),
                AddressSetting
            )
            {
                // The card carries the same flag that IsOffered reads, so setting it through the
                // card takes the page off the next list that is built.
                Flag = Flag,
                Reward = reward,
                Note = Note is null ? "" : stringForKey(Note),
            };
        }
    }
}
