/*
 * Holds two cards that ask nothing of the player: a gameplay tip, and a hacker who nudges one
 * planetary stat on a historical Earth. The tip card filters its list by the state of the game and
 * picks from what is left, changing nothing itself. The hacker card changes the stat as soon as it
 * runs; its popup only tells of it, and pressing Ok brings a second message with the figure. Texts
 * in the static arrays are kept as keys and translated when a card is run.
 */
using static Orvantis.Model.Core.ZKConstants;
using static Orvantis.Model.Events.EventFormat;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

/// <summary>Advice for new players, and help from outside the simulation of a historical Earth.</summary>
internal static class TipEvents
{
    /// <summary>
    /// These fields may stand above the arrays they depend on, because creating the delegates does
    /// not read Tips or Adjustments; the methods do so only when run.
    /// </summary>
    public static readonly RandomEvent DidYouKnow = new(otherDidYouKnowTips);
    public static readonly RandomEvent Hacker = new(otherHistoricalEarthsHacker);

    /// <summary>
    /// A null AppliesTo means that the tip suits any game, and such tips keep the filtered list
    /// from ever being empty. The other conditions drop advice that no longer helps, such as how to
    /// reach independence once it stands at 0.2. The cloud tip needs an event host that is not
    /// signed in: the pattern also fails when no host is found, which leaves the tip out.
    /// </summary>
    static readonly (string Text, Func<OVGame, bool>? AppliesTo)[] Tips =
    [
        (
            Key(
                "Worlds change slowly, but you can take the long view. Click the per-minute figure at the bottom of any Stats panel to see it per hour or per day.\n\nWhen an amount falls below 1 per minute, the panel switches to a longer timeframe by itself."
            ),
            null
        ),
        (
            Key(
                "Why stop at one world? You can play several at once.\n\nClick your planet's name in the header to open the Control Panel, and start another with New Game. The Switch Games button takes you from one to the next."
            ),
            null
        ),
        (
            Key(
                "Even the best-run colony has the odd loose bolt. If something in the game seems broken, open View Planet mode and click the question mark.\n\nYou can look for an answer, or write a bug report, without leaving the game."
            ),
            null
        ),
        (
            Key(
                "Closed a message too quickly? Your archivists miss nothing.\n\nEvery random event and notification is kept in the Log. To read the story of your world so far, click the Scroll button in View Planet mode."
            ),
            null
        ),
        (
            Key(
                "Not sure what to do next? Click the Priority line on the main screen.\n\nIt lists all of your current Missions, and what it will take to complete each one."
            ),
            null
        ),
        (
            Key(
                "A world like yours deserves an audience. The camera buttons around the game take screenshots made for sharing.\n\nThey hide the interface, and add a few facts about your world to the picture."
            ),
            null
        ),
        (
            Key(
                "Settlers come from everywhere, and Orvantis speaks a dozen languages.\n\nIt starts in the language of your computer. To change that, choose Language under Settings in the Control Panel."
            ),
            null
        ),
        (
            Key(
                "Depending on the temperature, your water may be liquid, ice or vapor. A dry world can be hiding an ocean.\n\nKeep an eye on the frozen and vapor figures on the Water Stats Page. If too much melts or condenses at once, your cities may find themselves on the seabed."
            ),
            null
        ),
        (
            Key(
                "Worlds come in different sizes: Earth is bigger than Mars, and Mars is bigger than the Moon.\n\nA big world takes more work to terraform. A small one changes quickly, but leaves less room for cities and outposts."
            ),
            null
        ),
        (
            Key(
                "A flood need not be the end. The Soletta, in the Satellites section, can turn away enough sunlight to freeze your oceans.\n\nAs the water turns to ice the sea level falls, and you can rebuild on dry land."
            ),
            game => game.difficulty == OVGameDifficulty.Normal
        ),
        (
            Key(
                "Those spaceships passing your world are not just scenery.\n\nClick one to receive a short Incoming Transmission. It is entirely optional, and earns you free Zorvane Points and credits."
            ),
            game => game.videosWatched <= 4
        ),
        (
            Key(
                "Victory means declaring independence from Earth. To get there, spend Culture Points on the top section of the Culture screen.\n\nYou will need 20 points in all, and must meet any conditions that your faction adds."
            ),
            game => game.independence < 0.2
        ),
        (
            Key(
                "Your world keeps turning while you are away, but only if you want it to.\n\nYou can pause at any time from the Control Panel, or with the Pause button in View Planet mode. There is no penalty, and no limit."
            ),
            game => !game.paused
        ),
        (
            Key(
                "Your worlds can follow you from one computer to another.\n\nOpen Cloud Save in the Control Panel and sign in on each computer, once both are set to share a cloud folder. From then on, your games sync by themselves."
            ),
            _ => AppScope.Find<IEventHost>() is { IsSignedIn: false }
        ),
    ];

    /// <summary>By zone: heat, pressure, oxygen and water.</summary>
    static readonly string[] Adjustments =
    [
        Key("Our surface temperature has been changed by %@ mK."),
        Key("Our air pressure has been changed by %@ Pa."),
        Key("Our oxygen ratio has been changed by %@ ppm."),
        Key("Our surface water has been changed by %@ cm."),
    ];

    /// <summary>In the earliest ages the Sons' hacker has yet to show his face.</summary>
    static readonly string[] SilhouetteWorlds = ["Vaalbara", "Rodinia", "Cambria"];

    static EventPopup? otherDidYouKnowTips(EventContext e)
    {
        // A Beginner game gets tips however many games there are. At any other difficulty they
        // stop once the archive counts two games, and the count is taken only in that case.
        if (e.Game.difficulty != OVGameDifficulty.Beginner && OVArchiver.CountGames() >= 2)
            return null;

        // The conditions are asked anew at each run, so a tip can come and go with the state of
        // the game. A missing condition gives null, which ?? turns into true.
        var tip = PickText([.. Tips.Where(tip => tip.AppliesTo?.Invoke(e.Game) ?? true).Select(tip => tip.Text)]);
        return e.Tell(stringForKey("Did You Know?"), tip).WithIcon("Icon_Outpost");
    }

    static EventPopup? otherHistoricalEarthsHacker(EventContext e)
    {
        var game = e.Game;
        if (!e.IsOnHistoricalEarth)
            return null;

        // The number serves both as the zone and as the index into Adjustments, so that array must
        // keep the order of the enum. On Vaalbara the draw starts at 2, which leaves heat and
        // pressure alone.
        var zone = (OVFacilityZone)ZKRandBetween(e.IsOn("Vaalbara") ? 2 : 0, 3);
        // The side decides which goal the stat is moved toward, and later also the plea and the
        // portrait.
        var side = ZKRandPercent(50) ? OVFaction.Gaians : OVFaction.Sons;
        // Moves the stat 2 to 10 percent of the way to the side's goal, so it comes closer without
        // reaching it. With a goal of 1,000, a value of 400 and a draw of 5, the amount is 600 *
        // 0.05 = 30. A value above the goal gives a negative amount. Dividing by 100f rather than
        // 100 keeps the fraction, which whole-number division would lose.
        var amount = (game.factionGoalStats(zone, side) - game.valueForZone(zone)) * (ZKRandBetween(2, 10) / 100f);
        // A change that rounds to zero would be reported as 0, so the event is dropped before
        // anything has been altered. Math.Round takes a half to the even number, so an amount of
        // exactly 0.5 is dropped too.
        if (Math.Round(amount) == 0)
            return null;

        var title = stringForKey("A Helping Hand");
        // Built before the stat is changed, so the plea judges the world as the player left it and
        // not as the nudge leaves it.
        var message = Paragraphs(
            stringForKey(
                "Hey, this connection won't last long, but I've hacked in long enough to give you a helping hand."
            ),
            Plea(side, game.isParadiseForFaction(side))
        );
        // Takes effect now, whatever the player does with the popup; Ok has no part in it.
        game.changeZone(amount, zone);

        // The amount is the same one given to changeZone, shown as a whole number, with a sentence
        // whose unit fits the zone.
        var report = Paragraphs(
            stringForKey("Our planetary stats have been adjusted by an unknown third party."),
            stringForKey(Adjustments[(int)zone], Whole(amount))
        );
        // The report waits inside the callback, so the figures are shown only after the hacker's
        // message has been answered.
        var ok = new Choice(stringForKey("Ok"), () => e.FollowUp(stringForKey("Stats Adjusted"), report));
        // Made directly instead of through e.Tell, which lets the card set its kind and portrait.
        // The Gaian portrait is chosen first, so the silhouette worlds matter only when the Sons'
        // side was drawn.
        return new(EventPopupKind.LargeNotice, title, message, ok.ToAnswer(game, title, message))
        {
            Image =
                side == OVFaction.Gaians ? "FactionCharacter_0_cropped"
                : SilhouetteWorlds.Contains(game.planetName) ? "FactionCharacter_1_cropped_Silhouette"
                : "FactionCharacter_1_cropped",
        };
    }

    /// <summary>
    /// The Gaians' arms come first and the discards take any other side, which from the one caller
    /// can only be the Sons. isContent tells whether the world already meets that side's wishes, so
    /// it picks between praise and a request.
    /// </summary>
    static string Plea(OVFaction side, bool isContent) =>
        (side, isContent) switch
        {
            (OVFaction.Gaians, true) => stringForKey(
                "The simulation looks beautiful from here. I couldn't resist nudging your stats a little closer to Paradise anyway. Keep up the good work!"
            ),
            (OVFaction.Gaians, false) => stringForKey(
                "Paradise is still out of reach, so I've nudged your stats toward it. That's all I can move without being noticed. Please, get this world to Paradise habitability."
            ),
            (_, true) => stringForKey(
                "You've held the simulation close to the planet's starting conditions, and I've nudged it closer still. It was right the first time. Keep up the good work."
            ),
            (_, false) => stringForKey(
                "The planet is drifting from its starting stats, so I've nudged them back. This world doesn't need improving. Please, keep it the way you found it."
            ),
        };
}
