/*
 * Defines what a story can be about, and the general lists of such subjects, from city districts
 * to leagues and mineral deposits. Topic pairs a name with a phrase and translates both on demand;
 * Person holds the same pair for someone whose gender matters, and As turns it into a Topic once
 * that is known. Subjects that need only one wording are plain string keys. The grammar of a list,
 * such as its capitals, articles and number, is part of its contract, because its entries must be
 * interchangeable within one sentence.
 */
namespace Orvantis.Model.Events;

/// <summary>Something a story can be about: the name it goes by among a site's effects, and how a sentence speaks of it.</summary>
internal sealed record Topic(string NameKey, string PhraseKey)
{
    /// <summary>
    /// Looked up at each read and not stored, so the static lists can be built before any text is
    /// needed and hold nothing but keys. Two topics compare equal when their keys do, whatever the
    /// translation.
    /// </summary>
    public string Name => OVLocalization.stringForKey(NameKey);
    public string Phrase => OVLocalization.stringForKey(PhraseKey);
}

/// <summary>
/// Someone a story is about, in the words for a man and for a woman: English says "a talented actor" of both, but many
/// languages agree the words with the person, so the words for a woman are the same keys with "|she" after them.
/// </summary>
internal sealed record Person(string NameKey, string PhraseKey)
{
    /// <summary>
    /// Switches the name and the phrase together, so both agree with the same person. For "Great
    /// Actor", As(true) gives a topic with the keys "Great Actor|she" and "A talented actor|she",
    /// while As(false) keeps the plain ones. Use one result for the whole story; separate calls
    /// with different values would mix the forms.
    /// </summary>
    public Topic As(bool isShe) =>
        isShe ? new(TextKey.SheOf(NameKey), TextKey.SheOf(PhraseKey)) : new(NameKey, PhraseKey);
}

/// <summary>The lists that events draw their subjects from, as text keys.</summary>
internal static partial class EventLists
{
    /// <summary>
    /// Each phrase begins with a lowercase "a" or "an", so it goes in the middle of a sentence that
    /// must not add an article of its own. The names have no article, as they serve as labels.
    /// </summary>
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

    /// <summary>
    /// Made with PersonKey, not Key, because these words also exist in a form for a woman. The
    /// entries are Person and not Topic, so a caller has to pass through As before it can read any
    /// text. The phrases start with a capital "A" and are meant to open a sentence.
    /// </summary>
    public static readonly Person[] Artists =
    [
        new(PersonKey("Great Actor"), PersonKey("A talented actor")),
        new(PersonKey("Great Artist"), PersonKey("A talented artist")),
        new(PersonKey("Great Athlete"), PersonKey("A talented athlete")),
        new(PersonKey("Great Chef"), PersonKey("A talented chef")),
        new(PersonKey("Great Comedian"), PersonKey("A talented comedian")),
        new(PersonKey("Great Filmmaker"), PersonKey("A talented filmmaker")),
        new(PersonKey("Great Game Designer"), PersonKey("A talented game designer")),
        new(PersonKey("Great Holographer"), PersonKey("A talented holographer")),
        new(PersonKey("Great Journalist"), PersonKey("A talented journalist")),
        new(PersonKey("Great Magician"), PersonKey("A talented magician")),
        new(PersonKey("Great Musician"), PersonKey("A talented musician")),
        new(PersonKey("Great Painter"), PersonKey("A talented painter")),
        new(PersonKey("Great Poet"), PersonKey("A talented poet")),
        new(PersonKey("Great Programmer"), PersonKey("A talented programmer")),
        new(PersonKey("Great Screenwriter"), PersonKey("A talented screenwriter")),
        new(PersonKey("Great Sculptor"), PersonKey("A talented sculptor")),
        new(PersonKey("Great Singer"), PersonKey("A talented singer")),
        new(PersonKey("Great Songwriter"), PersonKey("A talented songwriter")),
        new(PersonKey("Great Writer"), PersonKey("A talented writer")),
    ];

    /// <summary>
    /// The phrases open a sentence, as "A new ..." shows. The list goes well beyond festivals, to a
    /// sport, a drink and a religion, so the rest of the sentence must suit "A new drink" as well
    /// as "A new film festival".
    /// </summary>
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

    /// <summary>
    /// Phrases for use inside a sentence, with a lowercase article: someone creates "a film".
    /// HitWorks below has the same eleven kinds of work, worded to open a sentence, so a kind added
    /// to one list may belong in the other too.
    /// </summary>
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

    /// <summary>
    /// Singular subjects that open a sentence. One of them is a corporation, so text that follows
    /// should not call the subject "he" or "she".
    /// </summary>
    public static readonly string[] Influencers =
    [
        Key("A popular celebrity"),
        Key("A popular corporation"),
        Key("A popular entertainer"),
        Key("A popular politician"),
        Key("A popular radio host"),
        Key("A popular writer"),
    ];

    /// <summary>
    /// Singular subjects with a capital, for sentences in which the work itself does something.
    /// They are plain keys with no name, so they can't serve as a label the way a Masterpieces
    /// entry can.
    /// </summary>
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

    /// <summary>
    /// Proper names with no article, usable both as a label and inside a sentence. "eSports League"
    /// begins with a small letter by its usual spelling, so it reads best where a capital is not
    /// expected. "Kī-o-rahi League" has a letter outside ASCII; an editor that saves the source in
    /// another encoding would change the key and its lookup would no longer match.
    /// </summary>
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

    /// <summary>
    /// Plural subjects that open a sentence, so the verb after them must be plural. The mineral is
    /// part of the key and not filled in, which lets a translation inflect the whole phrase.
    /// </summary>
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

    /// <summary>
    /// Lowercase plural phrases that serve as the object of a sentence, as in "inspectors found
    /// ...". They already say "several", so no count goes before them.
    /// </summary>
    public static readonly string[] InspectionFindings =
    [
        Key("several potentially disastrous construction flaws"),
        Key("several potentially disastrous design oversights"),
        Key("several potentially disastrous fungus colonies"),
        Key("several potentially disastrous radiation leaks"),
        Key("several potentially disastrous safety violations"),
    ];

    /// <summary>
    /// Whole clauses in the past tense, without a capital or an end mark, that finish a sentence
    /// about a failed plot. "stopped them", "the cell" and "they were captured" refer back, so the
    /// text before must already have spoken of a group of bombers in the plural.
    /// </summary>
    public static readonly string[] FoiledBombings =
    [
        Key("a local citizen stopped them"),
        Key("a member of the cell got cold feet"),
        Key("the bomb misfired"),
        Key("the bomb was discovered"),
        Key("they were captured by local law enforcement"),
    ];
}
