/*
 * Holds the briefing text and the Easy, Medium or Hard rating of 26 worlds that circle the Sun,
 * from Mercury to Sedna. It is a single table without logic, filled once when WorldFacts is
 * initialised and private to that class. An exception thrown while it is being filled would
 * surface as a TypeInitializationException, and would leave the whole of WorldFacts unusable until
 * the program restarts, not just the one entry. The field is readonly, but that fixes only the
 * reference: the elements of the array could still be replaced, so code that uses it must treat it
 * as read-only.
 */
namespace Orvantis.Model.Core;

// The planets, moons and dwarf planets of the Sun.
public static partial class WorldFacts
{
    /// <summary>
    /// Planets come in order from the Sun, with the moons of a planet after it or in its place,
    /// nearest first: Io to Callisto, then Tethys to Iapetus. The dwarf planets close the list, so
    /// Ceres follows Triton although it is nearer the Sun, and Charon stays beside Pluto. The
    /// rating is not the difficulty that the player picks: Earth is Hard here, yet an Expert game
    /// starts with 10,000 credits on Earth and 5,000 elsewhere, because GameStart goes by name and
    /// chosen level. "Venus" and "Triton" are also matched by exact name, for their backward
    /// rotation.
    /// </summary>
    static readonly Facts[] SolarSystem =
    [
        new(
            "Mercury",
            Easy,
            Key(
                "The Romans named it for their messenger god, because nothing else in the sky ran so fast. No planet lies closer to the Sun, and with no air to spread the heat, the ground swings through about 600 kelvin, from some 100 K at midnight to 700 K at noon.\n\nYet Mercury turns so slowly that a settler at a steady walk could keep ahead of the sunrise forever, and circle the world in unending twilight. Bring good boots, and something to make shade with."
            )
        ),
        new(
            "Venus",
            Medium,
            Key(
                "From a distance, Venus is Earth's twin. Up close, the ground bakes at over 850 degrees Fahrenheit, under an acid sky that presses down like the depths of an ocean. The first lander to touch down lasted about 23 minutes.\n\nHere the work is all subtraction. Thin the atmosphere, let the heat escape and clear the clouds. Only then can you gather the water for a sea, and plant the first living thing on its shore."
            )
        ),
        new(
            "Earth",
            Hard,
            Key(
                "Every city, song and argument in history began here. The cradle of civilization is still the loveliest world we know, but it is running a fever, and the fever climbs faster every year.\n\nThere are billions of people in your care, and none of them can wait in orbit while you work. Slow the buildup of gases in the air and bring the climate back to a steady pattern, before the die-offs begin and take civilization with them."
            )
        ),
        new(
            "Moon",
            Medium,
            Key(
                "The first visitors stayed three days at most, and left their footprints, their flags and their trash. Decades later the footprints are as sharp as ever, and humanity has finally come back with its luggage.\n\nHome hangs overhead, close enough to wave at. But the Moon is far smaller than any planet, and good ground will run short sooner than you expect. Think carefully about where each city goes."
            )
        ),
        new(
            "Mars",
            Easy,
            Key(
                "People have been pointing at this red light for as long as there have been people, and dreaming of going there for nearly as long. It was once much like Earth. Then its air thinned, its rivers sank into the ground, and whatever lived there lived no more.\n\nThe riverbeds are still waiting. Thicken the air and warm it, coax the water back to the surface, and give the planet a second chance at life."
            )
        ),
        new(
            "Io",
            Medium,
            Key(
                "Named for a lover of Zeus, Io has twice changed our picture of the universe. Its discovery in 1610 helped to prove that not everything circles the Earth, and in 1676 its late-running eclipses gave the first measure of the speed of light.\n\nIt is not a restful place. More than 400 active volcanoes throw plumes of sulfur over 500 kilometers high, and paint the ground in fresh yellows and reds faster than anyone can map it."
            )
        ),
        new(
            "Europa",
            Hard,
            Key(
                "If anything else is alive in the solar system, it is probably here. Beneath a shell of ice kilometers thick lies a black ocean, kept warm by the endless kneading of Jupiter's tides.\n\nThat ice is the only ground you have. You can build on it and stay cold, or melt it and make a living world, but every degree of warmth brings the sea closer to your door. Warm Europa carelessly and there will be nowhere left to stand."
            )
        ),
        new(
            "Ganymede",
            Easy,
            Key(
                "Alone among Jupiter's four great moons, Ganymede bears a man's name: a son of the king of Troy, carried off to pour wine for the gods. A sharp-eyed astronomer in China may have glimpsed it as early as 365 BC.\n\nIt is the largest moon of all, wider than the planet Mercury. There is room here for a whole civilization, and a workable 0.146 g to keep its feet on the ground."
            )
        ),
        new(
            "Callisto",
            Easy,
            Key(
                "Nothing has happened to Callisto for four billion years, except that it has been hit. Its surface is the oldest and most cratered known, and every one of those scars will one day be a round lake inside a ring of hills. There may already be an ocean far below.\n\nIt also orbits outside the worst of Jupiter's radiation, and gets the lowest dose of the four great moons. If you mean to settle this system, begin here."
            )
        ),
        new(
            "Tethys",
            Medium,
            Key(
                "Tethys is the least dense of all the major moons, for the simple reason that it is almost nothing but water ice. Its one great sight is a crater more than 400 kilometers wide, from a blow that very nearly finished it.\n\nThe survey team summed it up as a snowball with a dent in it, and no later visitor has found much to add. But it is your snowball, and you are about to make it interesting."
            )
        ),
        new(
            "Dione",
            Medium,
            Key(
                "Dione was first seen from the Paris Observatory in 1684, and for three centuries was known only as a smaller sister of Rhea: another ball of ice, with some pale streaks on one side.\n\nThe streaks turned out to be cliffs, sheer and shining and hundreds of meters high. Climbers are already arriving to go up them, and jumpers to come down. All of these people will need somewhere to sleep."
            )
        ),
        new(
            "Rhea",
            Hard,
            Key(
                "Rhea is the second-largest moon of Saturn, and yet the second-smallest body known to have settled into perfect balance under its own weight. It is cold, airless and unforgiving of mistakes.\n\nIn 2005 a passing spacecraft took readings which hinted that Rhea has faint rings of its own, as no other moon does. No camera has ever caught them. Your explorers may be the ones to look up and settle the matter."
            )
        ),
        new(
            "Titan",
            Easy,
            Key(
                "Titan outweighs all of Saturn's other moons put together, and is wider than Mercury. It is the only moon with a thick atmosphere, and the only one where rain falls and gathers into lakes, even if the rain is methane.\n\nThe air is so dense and the gravity so gentle that a person can strap on a pair of wings, flap, and fly. Your settlers have read this. Expect some difficulty in getting them to come in to work."
            )
        ),
        new(
            "Iapetus",
            Medium,
            Key(
                "Early settlers call it \"The Walnut of Saturn,\" for the ridge of enormous mountains that runs around its equator like a seam. With those peaks, and only 2% of Earth's gravity, it might have been made as the socket for a space elevator.\n\nIts landmarks take their names from The Song of Roland, a tale of help that came too late. Iapetus keeps a very distant orbit, and immigrants may likewise be slow to arrive."
            )
        ),
        new(
            "Miranda",
            Medium,
            Key(
                "This little moon of ice looks as though it had been smashed and put back together in the dark. Among the pieces stands the tallest cliff in the solar system, more than 20 kilometers from lip to floor. A fall from the top, by the guides' telling, lasts about 12 minutes.\n\nEverybody wants to see it. The waiting list for Miranda's Habs is already long, and you have yet to build the first one."
            )
        ),
        new(
            "Ariel",
            Medium,
            Key(
                "Named for a spirit of the air in English literature, Ariel is the brightest of the moons of Uranus, a mix of ice and rock. It has few craters: at some time its insides welled up and gave it a whole new face.\n\nLike its planet, it rolls around the Sun on its side, so that daylight in each hemisphere lasts 42 Earth years. A child born at a polar dawn will be middle-aged before seeing a sunset."
            )
        ),
        new(
            "Umbriel",
            Hard,
            Key(
                "The darkest of the great moons of Uranus is cratered all over, and some of its craters are more than 200 kilometers wide. On the floor of one lies a ring of brilliant white, which no one has yet explained.\n\nA crater is a Hab Dome with the walls already built, and your settlers will be tempted by every one. But a crater is also a lake that has not been filled. Watch the sea level as you terraform, or your cities will be the first things under it."
            )
        ),
        new(
            "Titania",
            Easy,
            Key(
                "The largest moon of Uranus is named for the queen of the fairies in a comedy about a midsummer night, and its landmarks for the same playwright's heroines.\n\nThey have been given a grand stage. Between its old craters run canyons more than a thousand kilometers long, and scarps that catch the small, far Sun like a row of footlights. All it lacks is a cast."
            )
        ),
        new(
            "Oberon",
            Easy,
            Key(
                "Oberon is named for the king of the fairies, and keeps as far from his queen Titania as he does for most of their play. Its craters and chasms bear the names of the playwright's men, few of whom came to a good end.\n\nThe brochure is honest: it is freezing, there is far too much ice, and there is hardly enough gravity to keep soup in a bowl. The settlers keep signing up anyway."
            )
        ),
        new(
            "Triton",
            Medium,
            Key(
                "Found in 1846, only days after Neptune itself, Triton is named for the son of Poseidon. It is a heart of rock wrapped in ice and frozen nitrogen, and it makes up 99.5% of the mass of all Neptune's 16 known moons.\n\nSo far from the Sun it ought to be dead, but it is not. Its surface is young and restless, and its volcanoes erupt with ice. This world has been trying to change for a long time. Give it some help."
            )
        ),
        new(
            "Ceres",
            Medium,
            Key(
                "The largest body in the asteroid belt was counted as a planet for half a century, until astronomers noticed how much company it had. It is a small, dark world of rock and ice, at the crossroads of every route to the outer system.\n\nIn 2015 a probe found spots on it that shone like the lights of a town. They are thought to be the work of ice volcanoes. It is up to you to put the real thing there."
            )
        ),
        new(
            "Pluto",
            Easy,
            Key(
                "In 2006 Pluto was reclassified as a dwarf planet, for having failed to clear the neighborhood of its orbit. Pluto took no notice, and the public has never quite forgiven it.\n\nFor generations this frigid, distant world has stood for the end of the map, the place we would reach when we had really learned to travel. Now you are here, and it turns out to have a heart more than a thousand kilometers wide."
            )
        ),
        new(
            "Charon",
            Easy,
            Key(
                "The largest of Pluto's five moons has half its diameter and an eighth of its mass. The two are almost a double planet, swinging around each other face to face like dancers.\n\nCharon even wears its partner's colors. As was announced in 2016, the red cap on its north pole is made of tholins, cooked by sunlight from air that has drifted over from Pluto. They are among the raw ingredients of life."
            )
        ),
        new(
            "Makemake",
            Easy,
            Key(
                "This reddish world at the edge of the system was discovered just after Easter in 2005, and its finders knew it for three years as \"Easterbunny.\"\n\nWhen it needed something more dignified, they kept the connection by way of Easter Island, whose people, the Rapa Nui, tell of Makemake, the creator of humankind. They too crossed a huge emptiness to settle a speck of land. It is a good name to live up to."
            )
        ),
        new(
            "Zuva",
            Hard,
            Key(
                "For a year or so the newspapers called it the tenth planet. Zuva is the most massive of the dwarf planets, and the quarrel that followed its discovery ended with the solar system having eight.\n\nIts surface is a wilderness of shattered ice, as befits a world sacred to the goddess of strife. Nothing here will be given to you without an argument."
            )
        ),
        new(
            "Sedna",
            Medium,
            Key(
                "Even at its closest, Sedna is about two and a half times as far from the Sun as Neptune. It is one of the reddest worlds known, and one of the loneliest.\n\nA single orbit takes 11,400 years, and nothing we know of could have put it on such a path. Perhaps it was stolen from another star. Perhaps a great unseen planet is out there, pulling the strings. Your colony will have the best view from which to find out."
            )
        ),
    ];
}
