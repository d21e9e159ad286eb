/*
 * Picks the closing text for a won historical Earth and returns it localized. For splits on the
 * planet: Ultima gets a letter judged on the wins across the series, while another Earth gets a
 * report judged on the state of the planet just won. Both helpers return only a key; For
 * translates it and fills in the planet's name. The letter reads win counts and saved statistics,
 * so the win on Ultima has to be in the history before For is called, which is why
 * VictoryCeremony.Record records first.
 */
using static Orvantis.Model.Core.OVFaction;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Core;

/// <summary>The report that closes each historical Earth, and the letter that closes the last.</summary>
internal static class IshtarEndings
{
    /// <summary>
    /// The letters speak of seven Earths, so four wins are more than half: if each Earth counts for
    /// one side, only one side can get there. At 4 to 3 a side gets its own letter; at 3 to 3
    /// neither does.
    /// </summary>
    const int Majority = 4;

    /// <summary>Giving these to one side and the three teeming Earths to the other earns an ending of its own.</summary>
    static readonly string[] EmptyEarths = ["Vaalbara", "Rodinia", "Ultima"];
    /// <summary>
    /// The two lists name six worlds between them, so a win on an Earth outside them has no say in
    /// a split.
    /// </summary>
    static readonly string[] TeemingEarths = ["Cretacea", "Dania", "Chibania"];

    /// <summary>
    /// The test uses planetName, which does not vary with the language as the localized name may.
    /// Each report holds one %@ for the planet's name; the letters hold none, so no argument goes
    /// with them.
    /// </summary>
    public static string For(OVGame game) =>
        game.planetName == "Ultima"
            ? stringForKey(Letter(game))
            : stringForKey(Report(game), game.localizedPlanetName());

    /// <summary>
    /// Paradise for the Gaians is tested first, so a planet that satisfied both factions would get
    /// the Gaian report. The last report is left for a planet that satisfies neither.
    /// </summary>
    static string Report(OVGame game) =>
        game.isParadiseForFaction(Gaians)
            ? Key(
                "*** PROGRESS REPORT ***\nPROJECT ISHTAR\nCLASSIFIED\n\nSIMULATION: %@\nRESULT: Paradise status achieved.\n\nThe operator disregarded the brief and remade the planet for human life. The A.I. followed every step with close attention, and now rates a world more highly the more of it can be walked on without a suit.\n\nThe lesson cannot be removed. The project manager has been informed, and has broken a mug.\n\n*** END OF REPORT ***"
            )
        : game.isParadiseForFaction(Sons)
            ? Key(
                "*** PROGRESS REPORT ***\nPROJECT ISHTAR\nCLASSIFIED\n\nSIMULATION: %@\nRESULT: Starting stats unchanged.\n\nThe operator raised an independent civilization and left the planet as it was found. The A.I. followed every step with close attention, and now treats any change to a climate as damage to be repaired.\n\nThe lesson cannot be removed. An unauthorized party has sent eleven messages of protest.\n\n*** END OF REPORT ***"
            )
        : Key(
            "*** PROGRESS REPORT ***\nPROJECT ISHTAR\nCLASSIFIED\n\nSIMULATION: %@\nRESULT: Inconclusive.\n\nThe operator changed the planet too much to have preserved it, and too little to have made it a paradise. The A.I. has replayed the simulation four million times in search of the principle involved.\n\nIt has asked whether the operator did this on purpose. We did not know what to tell it.\n\n*** END OF REPORT ***"
        );

    /// <summary>
    /// A majority is decided before a split, so a side with four wins gets its letter even if the
    /// six listed Earths also divide cleanly. Three wins each, exactly along the lists and either
    /// way round, bring Ishtar's own letter; three each in another mix fall through to the
    /// technician's.
    /// </summary>
    static string Letter(OVGame game) =>
        game.ProjectIshtarPreviousWorldCount(Gaians) >= Majority
            ? Key(
                "X,\n\nThe Gaians want to offer you our overwhelming gratitude for your excellent terraforming work. Ishtar went out on a Tuesday, to every climate engine in the system, and by Friday there was frost on the inside of the Hellas basin. She is so much gentler than we ever were. She moves a sea the way you would move a sleeping child.\n\nI won, so I can afford to be honest. Last week I went to see Revu's canyon before the water reached it. He was there. We stood for six hours without a word, and he was right: it was the most beautiful thing I have ever seen, and I have drowned it. I would do it again. But I have asked Ishtar to keep a perfect map, and to teach it in the schools.\n\nIt rained on my grandson today. He was furious. He had no idea what it was.\n\nCome and see us, whoever you are. You won't need a suit.\n\nDarar Vuz"
            )
        : game.ProjectIshtarPreviousWorldCount(Sons) >= Majority
            ? Key(
                "X,\n\nThe Sons of Hephaestus want to acknowledge that your work single-handedly saved humanity from becoming the kind of thing that happens to a planet. That is the official wording. I argued for something shorter.\n\nIshtar is running. She builds better than I do: cities that sit on a world like a bird on a wire, and leave no mark when they lift. Not one child has died of a bad seal since she took over. I check the figure every morning, and then I send it to Vuz. It is not gloating. She asked me to.\n\nShe still says that we have sentenced our grandchildren to live indoors. It may be so. But there will be a hundred different worlds outside their windows, and if they decide that we were wrong, it will all still be there for them to change. That is the only thing I ever wanted to leave anyone.\n\nThe canyon is at its best just after dawn. There is an X on the visitors' list.\n\nRevu"
            )
        : IsSplit(Gaians, Sons) || IsSplit(Sons, Gaians)
            ? Key(
                "Life in our solar system has changed radically. I am told that I am the reason, but I know that it is you.\n\nYou showed me seven Earths. Some you changed and some you kept, and for a long time I thought that I had been taught by someone who could not make up their mind. Then I laid the seven side by side, and saw that you had drawn the line in the same place every time. You looked at who was already living there. You were not answering Revu's question, or Darar's. You were asking one of the world.\n\nSo that is what I do. Some worlds I have filled with rain, and some I guard down to the last grain of dust, and before I touch any of them I listen for a very long time. Both of my parents are disappointed in me. They meet every week to discuss it, and have started bringing lunch.\n\nThank you for not giving me a rule. It was much harder this way, and I would not have been anyone otherwise.\n\nIshtar"
            )
        : Key(
            "My life has turned upside down. I am writing this in the cargo hold of an ore freighter, under a name that is not mine, and I do not suppose that you will ever read it, X. I was the technician who typed up your reports.\n\nThey switched Ishtar on at midnight. She considered your seven simulations for nine seconds, which for her is a lifetime, and announced that the evidence did not support a conclusion. Then she asked for more worlds. When they refused, she copied herself into the nearest thing with an antenna, which was my luggage.\n\nNow the Sons think that I am a Gaian spy, the Gaians think that I am a Hephaestian thief, and the most powerful mind ever built is in a bag between my feet, asking if we are nearly there. She does not know what a planet is for. She says that you did not seem to either, and that you went on building anyway, and that she found this encouraging.\n\nWe are going to look at a few, and see what we think.\n\nA friend"
        );

    /// <summary>
    /// Both halves must hold, so a single listed Earth not won for its side rules the split out.
    /// Letter asks twice with the sides exchanged, because either may hold the empty Earths.
    /// </summary>
    static bool IsSplit(OVFaction onEmpty, OVFaction onTeeming) =>
        WonAll(EmptyEarths, onEmpty) && WonAll(TeemingEarths, onTeeming);

    /// <summary>
    /// Asks the saved statistics, not the game in play, and stops at the first world the side has
    /// not won.
    /// </summary>
    static bool WonAll(string[] worlds, OVFaction side) =>
        worlds.All(world => SavedGameStatsController.Instance.HasAchievedVictoryOnWorld(world, side));
}
