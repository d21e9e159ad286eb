/*
 * Holds the briefing text and the Easy, Medium or Hard rating of 19 worlds beyond today's solar
 * system, and two notices for worlds that cannot be landed on yet. It is data without methods:
 * static initialisers run once, pass the texts through Key and leave the results in fields that
 * are private to WorldFacts. Within this declaration they run from top to bottom. C# sets no order
 * between them and the initialiser of SolarSystem, which is declared apart, so a static field
 * initialiser that joined the two tables could find one of them still null.
 */
namespace Orvantis.Model.Core;

// The worlds of other stars and other times.
public static partial class WorldFacts
{
    /// <summary>
    /// One text serves several worlds, because it speaks of "this one" and "this world" and names
    /// only Huanca, the world that has to be completed first. Keep it that general, or it will be
    /// wrong for some of Huanca's sisters. The condition stands here only as words, in the last
    /// paragraph: nothing in this field tests it, and no entry of FarWorlds refers to it, so a
    /// change to the rule for landing must be matched here by hand. It also has to agree with
    /// Huanca's own entry, which says that the ship has supplies for one landing.
    /// </summary>
    static readonly string NoFootholdYet = Key(
        "We did not cross forty light-years to settle one world. In time there will be lights on all seven, and this one will have its turn. But first we need a foothold.\n\nThe generation ship carries supplies for Huanca and for nowhere else. Once there are farms and factories there to fall back on, we can afford to try our luck on its harsher sisters.\n\nComplete Huanca before landing on this world."
    );

    /// <summary>
    /// Unlike the notice above, this one names its world and fits no other. It gives two conditions
    /// in words: the Tresuunak fully upgraded, and no other world of the system remaining, which
    /// with seven worlds means six completed first. Ostara's entry in FarWorlds is written for the
    /// time after both are met, since it says that the ship is whole again with all five devices
    /// aboard and that the other six worlds have taught their lessons. Change the number of devices
    /// or worlds, or the order of play, and both texts need the same change.
    /// </summary>
    static readonly string OstaraNotReady = Key(
        "No scan has ever pierced the clouds of Ostara, and no ship that entered them has been heard from again. It is the one blank left on our charts.\n\nThe Tresuunak might get through, if it were fully upgraded. Keep exploring the system, and come back when this is the only world that remains."
    );

    /// <summary>
    /// The entries run in three groups: the seven worlds of TRAPPIST-1 from the innermost, Damu, to
    /// the outermost, Aranyani; seven ages of the Earth from the oldest, Vaalbara, to the far
    /// future of Ultima; then five separate worlds from Bacchus to Boreas. A text for an age opens
    /// with its dates as a paragraph of their own, so it has two blank lines where the other
    /// entries have one. The names are matched exactly, case included, by rules kept elsewhere:
    /// OVGame turns "Huanca" backwards, and "Lethe" gets 62,000 credits in the tutorial and the
    /// Earthlike biosphere. Renaming an entry here does not rename it there.
    /// </summary>
    static readonly Facts[] FarWorlds =
    [
        new(
            "Damu",
            Medium,
            Key(
                "The innermost world of TRAPPIST-1 has been blasted bare by its sun. There is no air at all, only a crust of sulfur so bright that it hurts to look at.\n\nWe know little else. Every drone and probe that we have sent has landed safely, reported for a few minutes, and fallen silent in the middle of a sentence. The engineers blame the heat, but they do not sound convinced."
            )
        ),
        new(
            "Aja",
            Medium,
            Key(
                "On clear nights the people of Huanca take their children out to look at Aja, and at the glint of its oceans. Under the thick orange clouds there is both land and sea, and it has always seemed the natural next step.\n\nBut its atmosphere will not keep still. The readings lurch from one week to the next, for no reason that our chemists can find. Keep a close eye on what your settlers are breathing."
            )
        ),
        new(
            "Huanca",
            Easy,
            Key(
                "Eight generations have been born and buried inside a hollowed-out asteroid so that you could see this. The voyage is over. The red sun ahead is TRAPPIST-1, and it has seven worlds.\n\nHuanca is the kindest of them, and the ship has supplies for one landing. Go down, teach your people to live under a sky, and make this the home from which we reach the other six."
            )
        ),
        new(
            "Ruaumoko",
            Hard,
            Key(
                "Ruaumoko is water almost from pole to pole. A few wet rocks break the surface, and until the seas are lowered, they are all the land that you will have.\n\nTo make matters worse, our sensors cannot agree on where the sea level is. Either the instruments are faulty, or an entire ocean is rising and falling when nobody is looking. Build high."
            )
        ),
        new(
            "Asintmah",
            Medium,
            Key(
                "The crew call it \"the Doom Star,\" for the vast crater that stares out from its equator like an eye. As the ice melts, all the water will run there first, and the eye will slowly turn blue.\n\nOne crewed landing has been made. The rescue party found the lander in perfect order, with a meal laid out on the table. They did not find the crew."
            )
        ),
        new(
            "Ostara",
            Hard,
            Key(
                "The Tresuunak is whole again. With all five of its lost devices aboard, our engineers believe that it will survive the descent through Ostara's clouds. They had less to say about coming back up.\n\nWhat waits below is anyone's guess, and you will need every lesson that the other six worlds have taught you. But succeed here, and TRAPPIST-1 is tamed, and the long journey of our people is over at last."
            )
        ),
        new(
            "Aranyani",
            Medium,
            Key(
                "The outermost world of the system is a frozen, cratered snowball, from which the sun is no more than a coal in the dark. It looks entirely harmless.\n\nYet every probe that enters its orbit goes blank. They are not damaged: they come back in perfect condition, with every line of their software erased. Advise your scientists to keep their notes on paper."
            )
        ),
        new(
            "Vaalbara",
            Easy,
            Key(
                "3.6 - 2.7 Billion Years Ago\n\nWhat may be the first supercontinent is little more than a huddle of volcanic islands in a world of ocean. The heat is fierce, the air is crushing, and there is almost no oxygen in it.\n\nBut in the shallows, mats of microbes are building the stone pillows called stromatolites, and giving off tiny bubbles. Every breath ever drawn begins here."
            )
        ),
        new(
            "Rodinia",
            Easy,
            Key(
                "1.3 Billion - 633 Million Years Ago\n\nAll the land on Earth is gathered into one bare continent, and it is beginning to crack. Its breakup will send the glaciers to the equator, and bring on the age called \"Snowball Earth.\"\n\nUnder the ice, life in the oceans will come within a breath of ending. What survives will burst out into the richest flowering of species that the world has seen."
            )
        ),
        new(
            "Cambria",
            Medium,
            Key(
                "541 - 485 Million Years Ago\n\nAfter three billion years of slime, life has suddenly had a great many ideas. Eyes, legs, shells and teeth all arrive in the Cambrian Explosion, and are tried out in every possible arrangement.\n\nMost of the experiments will fail. Expect wild swings in the biosphere, and conditions on the surface that change faster than your plans."
            )
        ),
        new(
            "Cretacea",
            Hard,
            Key(
                "145 - 66 Million Years Ago\n\nThe Earth is a steaming hothouse, with forests at the poles and warm seas across the continents. The first flowers are opening, and the dinosaurs have ruled for so long that it seems nothing could ever move them.\n\nThere is a new light in the evening sky. It is very pretty, and it is a little brighter every night."
            )
        ),
        new(
            "Dania",
            Hard,
            Key(
                "66 - 61 Million Years Ago\n\nThe asteroid has fallen, and the volcanoes have finished what it began. Three quarters of all species are gone. The skies are dark, the summers are cold, and ferns are growing over the bones.\n\nHere and there, something small and furry puts its nose out of a burrow. Rebuild this world, and the mammals will inherit it."
            )
        ),
        new(
            "Chibania",
            Medium,
            Key(
                "781 - 126 Thousand Years Ago\n\nThe ice advances and retreats like a slow tide. Mammoths graze the cold plains at its edge, and saber-toothed cats follow the mammoths.\n\nAnd at night there are fires. You are not the only people on this Earth: Neanderthals and Denisovans have villages here, and are watching you arrive. Try to make a better impression than we did the first time."
            )
        ),
        new(
            "Ultima",
            Hard,
            Key(
                "250 Million Years From Now\n\nThe continents have drifted together once more, into the great desert of Pangaea Ultima. Under a brighter Sun, the wind uncovers the ruins of cities, and covers them again. Humanity is long gone, and has left no word of where.\n\nThe old world is tired, but it is not finished. Bring it back to life, one last time."
            )
        ),
        new(
            "Bacchus",
            Easy,
            Key(
                "The first pictures of Bacchus were sent back to be corrected. But the colors are real, the gift of a crust full of rare minerals, and the tug of its neighboring planets has twisted the rock into shapes that no geologist would have dared to suggest.\n\nFor all its finery, it is as straightforward a world to settle as Mars. It just has a few habits of its own."
            )
        ),
        new(
            "Pontus",
            Medium,
            Key(
                "A wave that sets out on Pontus can travel around the planet and meet itself again. One ocean covers the whole world, broken only by the tips of a few drowned mountains.\n\nThose islands are where you will start, and you will outgrow them quickly. There are whole continents down there. Lower the sea, and claim them as they rise."
            )
        ),
        new(
            "Lethe",
            Hard,
            Key(
                "Lethe was the pride of the colonies, a garden world of almost 50 million people. Ten years ago, it stopped answering. The ships that went to look found the lights on, the crops ripe, and nobody there.\n\nNow you have been asked to go back. Reopen the Habs in the abandoned cities, fill their streets again, and find out what happened here before it happens to you."
            )
        ),
        new(
            "Ragnarok",
            Hard,
            Key(
                "It is more than three times the size of Earth, fabulously rich in metals, and at just the right distance from its star. On paper, Ragnarok is the greatest prize ever surveyed.\n\nThe paper does not mention the crushing, poisonous air, or the glowing cracks that split the crust from pole to pole, or the unstable core that keeps opening new ones. This world will fight you for every day that you spend on it."
            )
        ),
        new(
            "Boreas",
            Medium,
            Key(
                "No colder world has ever been chosen for settlement. The polar caps of Boreas have grown until they almost meet, leaving one thin belt of bare land around the equator.\n\nBegin there, and melt your way outward. But remember that all of that ice has to go somewhere, and that the ground you thawed first may be the first to flood."
            )
        ),
    ];
}
