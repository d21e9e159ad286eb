namespace Orvantis.Model.Events;

/// <summary>Something a story can be about: the name it goes by among a site's effects, and how a sentence speaks of it.</summary>
internal sealed record Topic(string NameKey, string PhraseKey)
{
    public string Name => OVLocalization.stringForKey(NameKey);
    public string Phrase => OVLocalization.stringForKey(PhraseKey);
}

/// <summary>
/// Someone a story is about, in the words for a man and for a woman: English says "a talented actor" of both, but many
/// languages agree the words with the person, so each has keys of its own.
/// </summary>
internal sealed record Person(Topic He, Topic She)
{
    public Topic As(bool isShe) => isShe ? She : He;
}

/// <summary>The lists that events draw their subjects from, as text keys.</summary>
internal static partial class EventLists
{
    public static readonly Topic[] Districts =
    [
        new(Key("Amusement Park"), Key("an exciting amusement park")),
        new(Key("Art Gallery"), Key("a fashionable art gallery")),
        new(Key("Athletic District"), Key("a collection of athletic facilities")),
        new(Key("Community College"), Key("a local community college")),
        new(Key("Culinary District"), Key("a fashionable culinary district")),
        new(Key("Farmer's Market"), Key("a local farmer's market")),
        new(Key("Fashion District"), Key("a cutting-edge fashion district")),
        new(Key("Financial District"), Key("a bustling financial district")),
        new(Key("Flower Market"), Key("a beautiful flower market")),
        new(Key("Garden District"), Key("a romantic series of gardens")),
        new(Key("Historic District"), Key("a registered historic district")),
        new(Key("Jewelry District"), Key("a glamorous jewelry district")),
        new(Key("Monument District"), Key("a dramatic monument district")),
        new(Key("Museum District"), Key("a captivating museum district")),
        new(Key("Nightclub District"), Key("a hot nightclub district")),
        new(Key("Theater District"), Key("a collection of popular theaters")),
        new(Key("Toy District"), Key("a popular toy district")),
    ];

    public static readonly Person[] Artists =
    [
        new(new(Key("Great Actor"), Key("A talented actor")), new(Key("Great Actor|she"), Key("A talented actor|she"))),
        new(
            new(Key("Great Artist"), Key("A talented artist")),
            new(Key("Great Artist|she"), Key("A talented artist|she"))
        ),
        new(
            new(Key("Great Athlete"), Key("A talented athlete")),
            new(Key("Great Athlete|she"), Key("A talented athlete|she"))
        ),
        new(new(Key("Great Chef"), Key("A talented chef")), new(Key("Great Chef|she"), Key("A talented chef|she"))),
        new(
            new(Key("Great Comedian"), Key("A talented comedian")),
            new(Key("Great Comedian|she"), Key("A talented comedian|she"))
        ),
        new(
            new(Key("Great Filmmaker"), Key("A talented filmmaker")),
            new(Key("Great Filmmaker|she"), Key("A talented filmmaker|she"))
        ),
        new(
            new(Key("Great Game Designer"), Key("A talented game designer")),
            new(Key("Great Game Designer|she"), Key("A talented game designer|she"))
        ),
        new(
            new(Key("Great Holographer"), Key("A talented holographer")),
            new(Key("Great Holographer|she"), Key("A talented holographer|she"))
        ),
        new(
            new(Key("Great Journalist"), Key("A talented journalist")),
            new(Key("Great Journalist|she"), Key("A talented journalist|she"))
        ),
        new(
            new(Key("Great Magician"), Key("A talented magician")),
            new(Key("Great Magician|she"), Key("A talented magician|she"))
        ),
        new(
            new(Key("Great Musician"), Key("A talented musician")),
            new(Key("Great Musician|she"), Key("A talented musician|she"))
        ),
        new(
            new(Key("Great Painter"), Key("A talented painter")),
            new(Key("Great Painter|she"), Key("A talented painter|she"))
        ),
        new(new(Key("Great Poet"), Key("A talented poet")), new(Key("Great Poet|she"), Key("A talented poet|she"))),
        new(
            new(Key("Great Programmer"), Key("A talented programmer")),
            new(Key("Great Programmer|she"), Key("A talented programmer|she"))
        ),
        new(
            new(Key("Great Screenwriter"), Key("A talented screenwriter")),
            new(Key("Great Screenwriter|she"), Key("A talented screenwriter|she"))
        ),
        new(
            new(Key("Great Sculptor"), Key("A talented sculptor")),
            new(Key("Great Sculptor|she"), Key("A talented sculptor|she"))
        ),
        new(
            new(Key("Great Singer"), Key("A talented singer")),
            new(Key("Great Singer|she"), Key("A talented singer|she"))
        ),
        new(
            new(Key("Great Songwriter"), Key("A talented songwriter")),
            new(Key("Great Songwriter|she"), Key("A talented songwriter|she"))
        ),
        new(
            new(Key("Great Writer"), Key("A talented writer")),
            new(Key("Great Writer|she"), Key("A talented writer|she"))
        ),
    ];

    public static readonly Topic[] Festivals =
    [
        new(Key("Local Music Festival"), Key("A new music festival")),
        new(Key("Local Film Festival"), Key("A new film festival")),
        new(Key("Local Gaming Festival"), Key("A new gaming festival")),
        new(Key("Local Secular Holiday"), Key("A new secular holiday")),
        new(Key("Local Religious Holiday"), Key("A new religious holiday")),
        new(Key("Local Scientific Conference"), Key("A new scientific conference")),
        new(Key("Local Technical Conference"), Key("A new technical conference")),
        new(Key("Local Astronomical Society"), Key("A new astronomical society")),
        new(Key("Local Seasonal Festival"), Key("A new seasonal festival")),
        new(Key("Local Food Festival"), Key("A new food festival")),
        new(Key("Local Historical Festival"), Key("A new historical festival")),
        new(Key("Local Sport"), Key("A new sport")),
        new(Key("Local Drink"), Key("A new drink")),
        new(Key("Local Cuisine"), Key("A new style of cuisine")),
        new(Key("Local Fashion Style"), Key("A new fashion style")),
        new(Key("Local Music Genre"), Key("A new music style")),
        new(Key("Local Art Style"), Key("A new art style")),
        new(Key("Local Religion"), Key("A new religion")),
    ];

    public static readonly Topic[] Masterpieces =
    [
        new(Key("Film"), Key("a film")),
        new(Key("Hologram"), Key("a hologram")),
        new(Key("Musical"), Key("a musical")),
        new(Key("Novel"), Key("a novel")),
        new(Key("Painting"), Key("a painting")),
        new(Key("Play"), Key("a play")),
        new(Key("Poem"), Key("a poem")),
        new(Key("Song"), Key("a song")),
        new(Key("Symphony"), Key("a symphony")),
        new(Key("Television Show"), Key("a television show")),
        new(Key("Video Game"), Key("a video game")),
    ];

    public static readonly string[] Influencers =
    [
        Key("A popular celebrity"),
        Key("A popular corporation"),
        Key("A popular entertainer"),
        Key("A popular politician"),
        Key("A popular radio host"),
        Key("A popular writer"),
    ];

    public static readonly string[] HitWorks =
    [
        Key("A hit film"),
        Key("A hit hologram"),
        Key("A hit musical"),
        Key("A hit novel"),
        Key("A hit painting"),
        Key("A hit play"),
        Key("A hit poem"),
        Key("A hit song"),
        Key("A hit symphony"),
        Key("A hit television show"),
        Key("A hit video game"),
    ];

    public static readonly string[] Leagues =
    [
        Key("American Football League"),
        Key("Archery League"),
        Key("Arm Wrestling League"),
        Key("Badminton League"),
        Key("Baseball League"),
        Key("Basketball League"),
        Key("Boxing League"),
        Key("Caber Tossing League"),
        Key("Cheese Rolling League"),
        Key("Chess League"),
        Key("Cricket League"),
        Key("Cycling League"),
        Key("Competitive Dancing League"),
        Key("Diving League"),
        Key("eSports League"),
        Key("Field Hockey League"),
        Key("Football League"),
        Key("Footracing League"),
        Key("Golf League"),
        Key("Gymnastics League"),
        Key("Handball League"),
        Key("Ice Hockey League"),
        Key("Kī-o-rahi League"),
        Key("Lacrosse League"),
        Key("Martial Arts League"),
        Key("Mixed Martial Arts League"),
        Key("Netball League"),
        Key("Poker League"),
        Key("Racing League"),
        Key("Rowing League"),
        Key("Rugby League"),
        Key("Sepak Takraw League"),
        Key("Skiing League"),
        Key("Snooker League"),
        Key("Stickball League"),
        Key("Surfing League"),
        Key("Swimming League"),
        Key("Table Tennis League"),
        Key("Tennis League"),
        Key("Thumb Wrestling League"),
        Key("Volleyball League"),
        Key("Wrestling League"),
        Key("Xikunahati League"),
        Key("Zorbing League"),
    ];

    public static readonly string[] Deposits =
    [
        Key("Rich gem deposits"),
        Key("Rich gold deposits"),
        Key("Rich indium deposits"),
        Key("Rich iridium deposits"),
        Key("Rich magnesium deposits"),
        Key("Rich osmium deposits"),
        Key("Rich platinum deposits"),
        Key("Rich plutonium deposits"),
        Key("Rich rhenium deposits"),
        Key("Rich ruthenium deposits"),
        Key("Rich uranium deposits"),
    ];

    public static readonly string[] InspectionFindings =
    [
        Key("several potentially disastrous construction flaws"),
        Key("several potentially disastrous design oversights"),
        Key("several potentially disastrous fungus colonies"),
        Key("several potentially disastrous radiation leaks"),
        Key("several potentially disastrous safety violations"),
    ];

    public static readonly string[] FoiledBombings =
    [
        Key("a local citizen stopped them"),
        Key("a member of the cell got cold feet"),
        Key("the bomb misfired"),
        Key("the bomb was discovered"),
        Key("they were captured by local law enforcement"),
    ];
}
