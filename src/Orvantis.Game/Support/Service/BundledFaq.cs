/*
 * Holds the built-in help pages and turns them into an FAQ in the player's language. Categories is
 * the source, written as localization keys in English. Translate walks through it, looks up each
 * title, question and answer, and fills a new FAQ with the results. Translations is given
 * Translate as its factory, and InCurrentLanguage, the one member open to other classes, reads its
 * value. The table is never changed while this happens, so the same keys can serve one language
 * after another.
 */
namespace Orvantis.Game.Support;

/// <summary>The answers that come with the game. The search reads only the questions, so they use a player's words.</summary>
internal static class BundledFaq
{
    /// <summary>
    /// Each text is passed through Key here and looked up with stringForKey in Translate, so the
    /// English wording is itself the key: changing a comma changes what is looked up, and the
    /// translations have to follow. The answers also repeat facts that are kept elsewhere. The
    /// goals of 287,000, 100,000 and 210,000, for example, stand in the planet section of
    /// DiagnosticsReport too, and the promise that the world stands still while these pages are
    /// read rests on the pause that SupportScreen sets. Change such a fact in both places.
    /// </summary>
    static readonly (string Title, (string Question, string Answer)[] Entries)[] Categories =
    [
        (
            Key("Getting Started"),
            [
                (
                    Key("What is the goal, and how do I win?"),
                    Key(
                        "Spend Culture Points on Independence until it reaches 100%, and meet the goal of your faction at the same time. Both are in the Culture section.\n\nThe two story campaigns have no faction goal: there you only need to see the story through."
                    )
                ),
                (
                    Key("What does each faction need for victory?"),
                    Key(
                        "Besides Independence, the Gaians need a Paradise. The Sons of Hephaestus need the planet as it was found. The UNSA needs a population of 500 million, the Horizon Corporation a vast treasury, and the Far-Future Institute all of the research."
                    )
                ),
                (
                    Key("What should I do next?"),
                    Key(
                        "The main screen always names your current priority. Click it to open the Missions section.\n\nAs a rule, look after income first, then homes, then the climate: everything else is paid for by your mines."
                    )
                ),
                (
                    Key("Does time pass while the game is closed?"),
                    Key(
                        "Yes. When you come back, your world catches up on all the time that you were away, and the credits it earned are waiting for you.\n\nFacilities do not stop when they reach your goal, so a heater left on overnight can overshoot. Before a long break, balance your rates or pause the game."
                    )
                ),
                (
                    Key("How do I pause the game?"),
                    Key(
                        "Click the top bar to open the Control Panel, then click the Paused button. A paused world does not change, even while the game is closed, and it does not make up the time afterward.\n\nYour world also stands still while you read these pages."
                    )
                ),
                (
                    Key("Can I play several worlds at once?"),
                    Key(
                        "Yes, as many as you like. New Game in the Control Panel leads to the choice of worlds and keeps the game that you were playing. Switch Games takes you from one to another."
                    )
                ),
            ]
        ),
        (
            Key("Terraforming"),
            [
                (
                    Key("What temperature, pressure and oxygen should I aim for?"),
                    Key(
                        "Earth's: a temperature of 287,000 mK, a pressure of 100,000 Pa and 210,000 ppm of oxygen. The ideal sea level and biomass depend on the world.\n\nThe Sons of Hephaestus are the exception. Their goal is whatever the planet had when you arrived."
                    )
                ),
                (
                    Key("How do I change the climate?"),
                    Key(
                        "Research a facility in the Research section, then build it in a city. Each one pushes some of the planet's values up or down every minute, and pushes harder when upgraded.\n\nMany have side effects, so read the whole list before you build."
                    )
                ),
                (
                    Key("What do Barren, Plantlife, Habitable and Paradise mean?"),
                    Key(
                        "They are the stages of habitability. Nothing grows on a Barren world. With Plantlife, there is enough warmth, air and water for plants. A Habitable world can support animals and people in the open. In a Paradise, every value is close to its ideal."
                    )
                ),
                (
                    Key("I overshot a goal. How do I bring a value back down?"),
                    Key(
                        "Open the cities that are driving it and disable those facilities; they can be switched on again later. Then research and build a facility that pushes the other way.\n\nThe Stats Page shows where each change is coming from."
                    )
                ),
                (
                    Key("Why is my sea level not rising?"),
                    Key(
                        "Water only fills the seas while it is liquid. On a cold world it lies frozen, and on a scorching one it hangs in the air, but it is still there.\n\nTake care: all the water that you have added will arrive at once when the climate turns mild."
                    )
                ),
                (
                    Key("Why did my city or outpost drown?"),
                    Key(
                        "Any site that ends up below the sea is destroyed, and so is one that lava reaches. Check the elevation map when you choose a site, and build above the sea level that you mean to reach."
                    )
                ),
            ]
        ),
        (
            Key("Cities and Income"),
            [
                (
                    Key("How do I earn more credits or money?"),
                    Key(
                        "Found outposts and build mines in them. Upgrade the mines that you have, and research rarer resources, which sell for more.\n\nSome facilities, governors and cultural policies raise your income too."
                    )
                ),
                (
                    Key("How do I find a good spot for a mine?"),
                    Key(
                        "In an outpost, click Build New Mine and choose a resource. Scan widely first, move toward the higher readings, and tighten the Focus slider as you close in. You can establish the mine once the focus is at its tightest."
                    )
                ),
                (
                    Key("Why has my mine stopped producing?"),
                    Key(
                        "Every deposit runs out in the end, and an upgraded mine empties it sooner. Demolish the depleted mine to free its place, and scan for a new one."
                    )
                ),
                (
                    Key("Why is my population not growing?"),
                    Key(
                        "Until the planet is habitable, people can only live in Habs, and a city stops growing when its Habs are full. Build more of them, or upgrade the ones you have.\n\nAn abandoned city comes back to life when you build a Hab there."
                    )
                ),
                (
                    Key("How do I get more facility slots in a city?"),
                    Key(
                        "A city earns new slots as its population passes certain thresholds. You can also buy a slot with Zorvane Points, demolish a facility that you no longer need, or found another city."
                    )
                ),
                (
                    Key("Can I research two technologies at once?"),
                    Key(
                        "You have one lab of your own. An extra lab can be hired for a while with Zorvane Points, and lets you run another project alongside the first."
                    )
                ),
                (
                    Key("How do I get Culture Points?"),
                    Key(
                        "You earn them as your total population passes certain thresholds. Spend them in the Culture section, either on the four policy sliders, which each trade one benefit for another, or on Independence."
                    )
                ),
            ]
        ),
        (
            Key("Life, Governors and Satellites"),
            [
                (
                    Key("What is the difference between Biomass and Biospheres?"),
                    Key(
                        "With Biomass, all life is a single number that facilities raise. With Biospheres, you design each species from genes and keep a food chain in balance.\n\nYou choose between them when you create a game."
                    )
                ),
                (
                    Key("Why is my species dying or going extinct?"),
                    Key(
                        "A species needs a climate within its tolerances, and enough Support from the tier below it. Plants depend on microbes, herbivores on plants, and carnivores on other animals.\n\nOpen the species to see which it lacks, and build the food chain from the bottom up."
                    )
                ),
                (
                    Key("How do I get more species slots?"),
                    Key(
                        "Build Biomass facilities in your cities. In a game with Biospheres, they open up slots for new species."
                    )
                ),
                (
                    Key("How do governors work?"),
                    Key(
                        "A governor changes the output of the city that they are assigned to. Collect cards to unlock governors and raise their levels.\n\nYour governors belong to you rather than to one game, so they come with you to every world."
                    )
                ),
                (
                    Key("How do I build satellites?"),
                    Key(
                        "Research the Spaceport and build one in a city. While it is active, the Satellites section is open to you.\n\nIn Beginner mode there are no satellites, except on Cretacea. In Expert mode, only the Space Elevator and the Planetary Defense Network can be built."
                    )
                ),
                (
                    Key("Why can't I build the Space Elevator?"),
                    Key(
                        "It must be tethered to a city on the equator, between 3°N and 3°S. When you place a city, its coordinates are shown before you confirm the name."
                    )
                ),
            ]
        ),
        (
            Key("Zorvane Points"),
            [
                (
                    Key("What are Zorvane Points for?"),
                    Key(
                        "They hurry construction and research, buy extra slots, labs and governor cards, and fast-forward time. One balance is shared by all of your games.\n\nYou never need them in order to win."
                    )
                ),
                (
                    Key("How do I get Zorvane Points?"),
                    Key(
                        "By playing: they come from missions, events, victories, daily gifts and incoming transmissions. Nothing in Orvantis costs real money."
                    )
                ),
                (
                    Key("What does Fast-Forward do?"),
                    Key(
                        "It moves your planet's values on by some hours at their present rates. Research and construction are not affected. Check the estimates before you confirm, because it cannot be undone."
                    )
                ),
            ]
        ),
        (
            Key("Saved Games"),
            [
                (
                    Key("How do I save my game?"),
                    Key(
                        "You don't have to. The game saves itself as you play and again when you close the window, and it keeps backups to fall back on if a file is ever damaged."
                    )
                ),
                (
                    Key("Where are my saved games, and how do I make a backup?"),
                    Key(
                        "They are in the SavedData folder, inside the game's data folder. Unless you chose another, that is:\n\nWindows: AppData/Local/Orvantis\nmacOS: Library/Application Support/Orvantis\nLinux: .local/share/Orvantis\n\nTo make a backup, close the game and copy the whole data folder."
                    )
                ),
                (
                    Key("How do I use Cloud Save to sync with another computer?"),
                    Key(
                        "On each computer, set cloudFolder in the data folder's settings.json to a folder that both can reach, such as one on a synced drive. Restart the game, open Cloud Save in the Control Panel, and sign in.\n\nWhen both have played the same game, the copy that is further along is kept."
                    )
                ),
                (
                    Key("How do I delete a saved game?"),
                    Key(
                        "Click the game in the list of saved games, under Switch Games or on its world's page, and choose Delete. This cannot be undone, and Cloud Save passes the deletion on to your other computers."
                    )
                ),
            ]
        ),
        (
            Key("Settings and Privacy"),
            [
                (
                    Key("How do I change the language, music or text size?"),
                    Key(
                        "Click the top bar to open the Control Panel, and choose Settings. Resolution makes the whole interface larger or smaller, and the window itself can be resized at any time."
                    )
                ),
                (
                    Key("What are the mouse and keyboard controls?"),
                    Key(
                        "Click to press a button or pick an item, and drag to scroll a list or move a map. The wheel scrolls and zooms. Esc closes a popup or goes back one screen."
                    )
                ),
                (
                    Key("Does the game need the internet or send my data?"),
                    Key(
                        "No. Everything can be played offline, and nothing leaves your computer unless a server address or a cloud folder has been set in settings.json."
                    )
                ),
                (
                    Key("How do I report a bug or contact support?"),
                    Key(
                        "Click the speech bubble at the top of this screen, then the pencil, and type a subject. When no answer here matches it, you can open a ticket. This needs a support server to be set in settings.json.\n\nTickets of the types Purchase, Bug and Other also carry a summary of your game and its log."
                    )
                ),
            ]
        ),
    ];

    /// <summary>
    /// Translate is passed as a method and not called on this line, so the work is left to
    /// PerLanguage. The field has to stay below Categories: static fields are initialized in the
    /// order in which they are written, and a Translate that ran before the table was set would
    /// find null there.
    /// </summary>
    static readonly PerLanguage<FAQ> Translations = new(Translate);

    /// <summary>
    /// The FAQ that comes back holds finished strings, not keys, so one that a caller keeps stays
    /// in the language in which it was built. After a change of language, read this property again
    /// instead of holding on to the old object. Keys from the table are not open to callers, who
    /// see the translated text alone.
    /// </summary>
    public static FAQ InCurrentLanguage => Translations.Value;

    /// <summary>
    /// Takes no language as an argument: each stringForKey call answers for itself, so the language
    /// has to be settled before this runs and stay the same until it returns, or the result would
    /// be a mixture. It reads nothing but Categories and writes nothing but the objects it creates,
    /// which is why it can be run again for another language without any clearing up.
    /// </summary>
    static FAQ Translate()
    {
        // A new FAQ for each run keeps the languages apart. Adding to an earlier one would leave
        // its old texts in place and list every category a second time in the new language.
        var faq = new FAQ();
        // Categories are taken in the order of the table and added in that order, so moving a
        // block in the table moves it in entries too. With the table as it stands, the loop runs
        // seven times, and its first round turns Getting Started and its six questions into one
        // entry. A new category needs no change here, as long as its title, questions and answers
        // are written in the same nested form.
        foreach (var (title, entries) in Categories)
        {
            // Created inside the loop so that each category has a dictionary of its own. The entry
            // added below refers to this object, so a single dictionary shared by the rounds would
            // put the questions of all the categories under every title.
            var category = new BKDictionary();
            // The translated question becomes the key and the translated answer its value.
            // Questions within one category must therefore differ from each other in every
            // language, not just in English: two that a translator renders with the same words
            // would compete for one key. The same question in two categories does not clash, since
            // they do not share a dictionary. Paragraph breaks in the answers are real line breaks
            // by the time they arrive here, unlike those in texts from the server, which
            // SupportScreen.WithLineBreaks has to convert.
            foreach (var (question, answer) in entries)
                category.Add(OVLocalization.stringForKey(question), OVLocalization.stringForKey(answer));
            // Pairs the translated title with its questions. The title is looked up here rather
            // than used as a key in a dictionary, so entries keeps a category as a separate item
            // even if two titles come out alike in some language.
            faq.entries.Add(new(OVLocalization.stringForKey(title), category));
        }
        // By now every text has been looked up, so reading the FAQ later calls for no further
        // translation.
        return faq;
    }
}
