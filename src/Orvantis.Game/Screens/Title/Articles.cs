/*
 * Holds the archive's articles as one fixed, ordered table that is built once, when the class is
 * first used. ArchiveReader takes the number of rows and their titles from it, and looks up a
 * heading and text by the row that was picked, so an entry's position is its only identity. The
 * strings are wrapped in Key here and go through stringForKey only when they are shown. Reordering
 * entries therefore reorders the list on screen, while the numbers written in the titles have to
 * be changed by hand.
 */
namespace Orvantis.Game.Screens.Title;

/// <summary>
/// The archives' reading: each title, the heading of its page (the title without its number, in capitals) and its
/// text. The last entry has no text of its own: it shows the supporters.
/// </summary>
internal static class Articles
{
    /// <summary>
    /// Each title needs a prefix of exactly three characters, as in "1. ", because the reader cuts
    /// that many off for its log. The reader also unpacks the three parts by position, so their
    /// order matters. A null text, wherever it stands, makes it show the supporters. One more entry
    /// makes every row lower: 700 of height gives 100 each for seven rows, but 87.5 for eight. In
    /// the raw strings the indentation of the closing quotes is stripped and blank lines are kept
    /// as paragraph breaks. The whole text is what stringForKey is given, so even a small edit
    /// changes the string it looks up.
    /// </summary>
    public static IReadOnlyList<(string Title, string Heading, string? Text)> All { get; } =
    [
        (
            Key("1. Introduction"),
            Key("INTRODUCTION"),
            Key(
                """
                Nobody has ever terraformed a planet. Even so, very little in Orvantis had to be made up.

                For more than sixty years, robots have been going where we cannot. They have weighed the air of Mars, measured the heat of Venus from the surface, parachuted through the haze of Titan and flown through the spray of an ocean hidden inside a moon of Saturn. Their readings are the starting conditions of this game. When you arrive at a world of our solar system, its temperature, its pressure and its store of water are as close as we could bring them to what a real expedition would find.

                The levers you pull are real ones too. Mirrors in orbit, dark dust on the ice caps, factories that brew greenhouse gases, comets nudged toward a dry plain: each has been proposed in earnest, and each has had its math checked by scientists who wanted to know whether it could work. Many of the answers were "yes, in principle," followed by a number with a great many zeros.

                Where knowledge runs out, we have guessed, and tried to guess responsibly. No one has seen the surface of a planet around another star, or the coastlines of the Earth as it will be in a quarter of a billion years. And where the truth would have made a poor game, chiefly because it would take some thousands of years to play, we have bent it.

                These archives tell you which is which. They explain what terraforming is, why thoughtful people disagree about whether it should be done at all, where our model parts company with nature, and where to look if you would like to know more.

                You do not need any of it to play. But the next time a red point of light hangs over your roof in the evening, we hope you will look at it as a place.
                """
            )
        ),
        (
            Key("2. What is Terraforming?"),
            Key("WHAT IS TERRAFORMING?"),
            Key(
                """
                To terraform a world is to change it until life from Earth can live there in the open: no domes, no suits, no airlocks. It is the largest work of engineering that anyone has seriously considered, and it comes down to five problems, each tangled up in the other four.

                <b>Heat</b>

                The Earth's surface averages about 15 degrees Celsius. Mars averages about 60 below zero, and Venus, at some 460 degrees, would melt lead. Distance from the Sun is only part of the reason. A planet's temperature is a balance between the light it absorbs and the heat it manages to shed, and both sides of that balance can be moved.

                A cold world can be given more light with mirrors in orbit, or be made to keep more of what it gets by darkening its ice. Above all it can be wrapped in gases that let sunlight in and hinder heat from leaving. Carbon dioxide and water vapor do this for the Earth, which would otherwise be more than 30 degrees colder. Some compounds of fluorine do it thousands of times better, and could be made from local rock. A hot world needs the opposite: a shade in space, bright clouds, and less air.

                <b>Pressure</b>

                Air has weight, and our bodies depend on it. Below about six percent of the pressure at sea level, water boils at the temperature of blood. Mars has less than one percent. Venus has ninety-two times as much as we do, as much as a diver would feel nearly a kilometer down.

                A thin atmosphere can be thickened by thawing frozen gases out of the poles and the soil, by baking them out of minerals, or by importing them from the outer solar system, where ices of nitrogen and ammonia are common. A thick one must be frozen out, bound into stone or carried away. Air also stops much of the radiation that pours in from space, and carries warmth from the day side of a world to the night.

                <b>Water</b>

                Every living thing we know of needs liquid water, and water is liquid only within a narrow range of heat and pressure. Happily, it is one of the most common substances there is. Mars has enough ice at and near its surface to cover the whole planet some tens of meters deep, and its dry riverbeds show that it once had far more. Several moons of the giant planets hold more water than all of our oceans together. On those worlds the difficulty would be to find any land.

                Once there are seas there is weather. Water evaporates, falls as rain, wears rock into soil and evens out the seasons. It also runs downhill, which the founders of cities should bear in mind.

                <b>Oxygen</b>

                Our air is 21 percent oxygen, and that is not the natural state of a planet. Oxygen combines eagerly with almost everything, and stays in the air only because plants and microbes keep replacing it. They needed some two billion years to bring it to a level that animals like us could breathe.

                Machines could split it from water or from carbon dioxide much faster, given enough energy. But the dose matters. With too little, people grow confused and faint. With too much, even damp forests burn. The rest of the air should be something harmless, such as nitrogen, which living things also need in order to make protein.

                <b>Life</b>

                The first settlers of a new world will be very small. Some bacteria shrug off drought, frost and radiation; some lichens have survived many months on the outside of a space station. Pioneers like these crumble rock, trap dust, and leave their remains as the beginnings of soil. Mosses can follow them, then grasses, then trees, just as they do on a cooled lava field on Earth. Animals come last, because they need the most oxygen and someone else to have made their food.

                Life is more than the reward for the work. It is the only machinery we know that builds copies of itself, repairs its own damage and runs on sunlight. A healthy biosphere takes over the task of keeping the air and water in order.

                <b>All at once</b>

                None of these can be solved alone. Warming a world melts its ice, which uncovers darker ground, which warms it further. More air traps more heat. Spreading forests draw down the very gas that was keeping them warm. These loops are the terraformer's best friends, since a small push can start a large change, and also the greatest danger, since they do not stop when the goal is reached.

                The hard part, in other words, is not to get a planet moving. It is to bring it gently to rest in the right place.
                """
            )
        ),
        (
            Key("3. Ethics of Terraforming"),
            Key("ETHICS OF TERRAFORMING"),
            Key(
                """
                Suppose that we could. Should we?

                Those who say yes often begin with survival. Everything we know to be alive is on one planet, and the rocks record at least five occasions on which most of its species were lost. A second living world would be a second chance, for us and for everything we took along. Others go further: if life is precious, then a world with meadows and birdsong is better than one without, and we may be the only means that life has of getting there.

                Those who say no point out that barren is not the same as worthless. We protect deserts and glaciers on Earth without asking what use they are. The canyons of Mars have stood for three billion years, and hold a record of the young solar system that the first rains would wash away. To look at such a place and see only a building site may show a failure of imagination rather than a triumph of it.

                The question sharpens if anything lives there already. Microbes may survive deep in the Martian crust, or in the dark seas of the icy moons. They would be the most important discovery in the history of biology, and we might destroy them without ever noticing. This is why spacecraft are so carefully cleaned before launch. Some argue that such a world belongs to its natives, however humble, and that the most we may do is to help them flourish. And how long must we search before we can say that no one is home?

                Then there is justice. The treaty of 1967 that governs space forbids any nation to claim another world, but says little about who may change one. Who chooses the height of the sea, and whose town goes under it? Is it fair to commit thirty generations to a project on which they were never consulted? Might the dream of a spare planet make us careless of this one, which on its worst day is kinder than anywhere else we know? Or would learning to run a climate teach us, at last, to look after our own?

                The factions of Orvantis give different answers, and none of them is simply wrong. The game leaves the choice to you. One day, it may be left to all of us.
                """
            )
        ),
        (
            Key("4. In-Game Science"),
            Key("IN-GAME SCIENCE"),
            Key(
                """
                Orvantis is a model, and a model is useful because of what it leaves out. Here is what we kept, and where we cheated.

                <b>The instruments</b>

                Temperature is given in millikelvins, thousandths of a degree above absolute zero. Water freezes at about 273,000 and the Earth averages about 287,000. Pressure is in pascals, of which the Earth has roughly 100,000 at sea level. Oxygen is in parts per million, so our own 21 percent reads as 210,000. Water is measured by the height of the sea, and biomass by the weight of everything alive. The units are small so that you can watch the needles move.

                <b>Time</b>

                This is the great untruth. Hopeful studies suggest that Mars could be warmed by some tens of degrees within a century. Filling its air with oxygen by means of plants would take far longer: a figure often given is a hundred thousand years. Even with its sunlight cut off entirely, Venus would need centuries merely to cool. In the game, days of your time will do what would take a civilization the whole of its history, and your cities grow at a pace to match.

                <b>Scale</b>

                The Earth's atmosphere weighs about five million billion tons. All of human industry, working for two centuries, has changed its composition by little more than one part in ten thousand. A single factory that shifted a planet's pressure minute by minute would need more power than our species has ever commanded. Think of each facility as standing for an entire industry, and do not ask to see its electricity bill.

                We have also been generous with supplies. Surveys from orbit suggest that all the carbon dioxide within easy reach on Mars would raise its pressure to only a few percent of ours. The rest would have to be mined from deep rock or brought from elsewhere. Your engineers never run short.

                <b>One number for a whole world</b>

                A real planet has tropics and poles, seasons, winds and currents. Its average temperature may be pleasant while most of its surface is not. Climate scientists divide the globe into millions of cells and give them to a supercomputer. We keep one figure for each quantity, and work out the ice caps, clouds and greenery from those.

                The links between the figures are real in kind, though simpler in form. Thick air does warm a planet. Cold does lock the seas up as ice, and heat does turn them to vapor. Plants do make oxygen, and animals do use it. If you overshoot a target because one change has set off another, you have met a true problem of planetary engineering.

                <b>Air</b>

                We track how much air there is and what share of it is oxygen, and assume that the remainder is harmless. It would not be. A few percent of carbon dioxide is enough to make people ill, however much oxygen comes with it, so the blanket that first warmed a world would later have to be exchanged for another. What matters to your lungs is also not the share of oxygen but its partial pressure: thin air rich in oxygen can be as breathable as thick air poor in it.

                <b>Gravity and magnetism</b>

                Small worlds hold their air loosely. Mars lost most of its own to space after its magnetic field died, but that took hundreds of millions of years, and a new atmosphere would outlast any civilization that made it. On the Moon the leak would be far quicker, and on the smallest moons in the game an open sky is a fantasy. Those are also made largely of ice: warm one to room temperature and you would have no ground left, only a very large drop of water. We have let them keep their mountains.

                Nobody yet knows whether children can grow up healthy in a third of the Earth's gravity, or a sixth. We have assumed that they can.

                <b>Light</b>

                Sunlight at Saturn is about a hundredth as strong as it is here, and at Pluto less than a thousandth. A day on the Moon lasts a month, and from one sunrise on Venus to the next is nearly four. Farming in such places would need mirrors the size of continents. We take them for granted.

                <b>Life</b>

                Genes in the game are tidy parts that do one thing each. Real genes work in crowds, and a trait such as tolerance of cold may involve hundreds. Real food webs are subtler too: attempts to keep even a small sealed ecosystem in balance have been humbled by soil bacteria, ants and concrete. But the rule at the heart of our biospheres is sound. Each level of a food chain can feed only a much smaller one above it, so build from the bottom.
                """
            )
        ),
        (
            Key("5. Portrayals in Fiction"),
            Key("PORTRAYALS IN FICTION"),
            Key(
                """
                Terraforming was a story before it was a science. The word itself was coined in a magazine tale of 1942, some twenty years before a scientific journal printed a serious proposal for altering Venus.

                Early writers hardly needed it. Through the telescopes of the day, Mars seemed to have canals and Venus to hide jungles under its clouds, so heroes simply stepped out of the rocket and took a deep breath. When the first probes reported a frozen desert and a furnace, those worlds vanished. If fiction wanted them back, it would have to build them.

                The stories that followed fall into a few families. In the homesteader's tale, a family grinds rock into soil on some far moon, and the subject is really patience. In the political epic, the work takes centuries, and the settlers fall out over whether to do it at all, and over what they owe to the Earth that sent them. In the cautionary tale, the planet turns out to have been inhabited, or the new ecology has plans of its own. And in the reversal, strangers arrive to make our world more like theirs, and we learn how it looks from the other side.

                Films, having only two hours, prefer a miracle: an ancient machine, a single missile, a blue sky in minutes. Novels can afford the truth, which is that the people who begin the work will not see it finished. Many of the best are about exactly that, and about what makes someone plant a forest for strangers.

                The traffic runs both ways. Researchers have borrowed ideas from novelists, novelists have read the resulting papers, and a good many planetary scientists can name the book that decided their career. Every real voyage has been made in the imagination first.
                """
            )
        ),
        (
            Key("6. Resources"),
            Key("RESOURCES"),
            Key(
                """
                If you would like to go further:

                <b>NASA</b> (nasa.gov)
                Pictures and findings from missions to every planet.

                <b>European Space Agency</b> (esa.int)
                News from Mars, Mercury and the moons of Jupiter.

                <b>The Planetary Society</b> (planetary.org)
                Clear guides to space exploration, and ways to take part.

                <b>USGS Astrogeology</b> (astrogeology.usgs.gov)
                Maps of other worlds.

                <b>arXiv</b> (arxiv.org)
                Research papers, free to read. A search for "terraforming" finds hundreds.

                And your nearest astronomy club, which will gladly show you Mars.
                """
            )
        ),
        (Key("7. Patreon Supporters"), Key("PATREON SUPPORTERS"), null),
    ];
}
