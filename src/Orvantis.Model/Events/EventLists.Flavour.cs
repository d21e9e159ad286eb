/*
 * Holds the lists behind the lighter stories: how games turned out, local styles, heroes,
 * breakfasts and accents. The entries are text keys, not finished text; a Topic looks its keys up
 * when Name or Phrase is read, and a plain string has to be looked up by whoever draws it, as
 * EventFormat.PickText does. The class is split over several source files, and C# sets no order
 * between their static initializers, so a list here must not be built from one declared in another
 * part of the class.
 */
namespace Orvantis.Model.Events;

internal static partial class EventLists
{
    /// <summary>
    /// The entries run from the best result to the worst. Unlike the style lists below, each phrase
    /// is a full sentence with its own capital and end mark, so it has to stand by itself and not
    /// inside another sentence. The sentences speak of "this event" or "the competition", and the
    /// last one says "though", so they need text before them that has introduced the games.
    /// "Average|result" carries a suffix that makes it a different key from a bare "Average".
    /// </summary>
    public static readonly Topic[] GamesOutcomes =
    [
        new(
            Key("Triumph"),
            Key(
                "From its breathtaking opening ceremony to the incredible feats of athleticism on display, this event will go down in history as a triumph!"
            )
        ),
        new(
            Key("Success"),
            Key("With tight planning and creative execution, this was a particularly successful competition.")
        ),
        new(
            Key("Average|result"),
            Key(
                "While the competition was entertaining enough, audiences largely agreed that overall it was an unremarkable event."
            )
        ),
        new(
            Key("Disappointment"),
            Key(
                "Unfortunately, a series of delays and frustrations resulted in the entire event being something of a disappointment."
            )
        ),
        new(
            Key("Disaster"),
            Key(
                "After being rocked by a series of major scandals and embarrasments, though, this competition will go down in history as a particularly infamous event."
            )
        ),
    ];

    /// <summary>
    /// The phrases are lowercase, plural and without an end mark, so they fit in the middle of a
    /// sentence, after a word such as "with". The names carry the full "Architecture Style" because
    /// they must make sense alone, and because adjectives come back in other lists: "Elegant" and
    /// "Artistic" are also cuisines. A new entry should keep both forms.
    /// </summary>
    public static readonly Topic[] Architectures =
    [
        new(Key("Brutal Architecture Style"), Key("rough surfaces and uncomfortable edges")),
        new(Key("Elegant Architecture Style"), Key("clean lines and elegant curves")),
        new(Key("Classical Architecture Style"), Key("stone surfaces and geometric proportions")),
        new(Key("Modern Architecture Style"), Key("fashionable lines and open layouts")),
        new(Key("Opulent Architecture Style"), Key("expensive materials and hyper-detailing")),
        new(Key("Industrial Architecture Style"), Key("unrefined edges and exposed elements")),
        new(Key("Artistic Architecture Style"), Key("colorful patterns and experimental forms")),
        new(Key("Cozy Architecture Style"), Key("comforting enclosures and communal spaces")),
        new(Key("Quaint Architecture Style"), Key("pastel colors and small-town designs")),
        new(Key("Professional Architecture Style"), Key("clean lines and straightforward layouts")),
        new(Key("Futuristic Architecture Style"), Key("seamless surfaces and hidden light sources")),
    ];

    /// <summary>
    /// These phrases name ingredients, flavors or recipes in the plural, so one surrounding
    /// sentence can take any of them. "Local Cuisine" in the names keeps an entry such as
    /// "Classical Local Cuisine" apart from the architecture with the same adjective. The tone
    /// ranges from praise to "uninteresting flavors used in boring ways", so the sentence around it
    /// should not promise a good meal.
    /// </summary>
    public static readonly Topic[] Cuisines =
    [
        new(Key("Elegant Local Cuisine"), Key("expensive ingredients and complex compositions")),
        new(Key("Classical Local Cuisine"), Key("old-fashioned flavors re-imagined")),
        new(Key("Artistic Local Cuisine"), Key("unexpected flavors and creative presentations")),
        new(Key("Spicy Local Cuisine"), Key("exotic spices and intense flavors")),
        new(Key("Bland Local Cuisine"), Key("uninteresting flavors used in boring ways")),
        new(Key("Heavy Local Cuisine"), Key("heavy ingredients and dense flavors")),
        new(Key("Light Local Cuisine"), Key("light and airy ingredients")),
        new(Key("Comforting Local Cuisine"), Key("full flavors that evoke home and comfort")),
        new(Key("Simple Local Cuisine"), Key("common ingredients in straightforward recipes")),
    ];

    /// <summary>
    /// Built like the cuisines: a name that stands alone, and a lowercase plural phrase for
    /// mid-sentence use. Some entries are unflattering, such as "drab colors worn in unflattering
    /// ways", so the surrounding text has to stay neutral.
    /// </summary>
    public static readonly Topic[] Fashions =
    [
        new(Key("Elegant Local Fashion"), Key("perfectly-tailored clothes and subtle cosmetics")),
        new(Key("Sexy Local Fashion"), Key("seductive colors and scandalous reveals")),
        new(Key("Boring Local Fashion"), Key("drab colors worn in unflattering ways")),
        new(Key("Psychedelic Local Fashion"), Key("intense colors and wild patterns")),
        new(Key("Formal Local Fashion"), Key("expensive materials and professional designs")),
        new(Key("Casual Local Fashion"), Key("relaxed designs and comfortable materials")),
        new(Key("Conservative Local Fashion"), Key("dark colors and modest layers")),
        new(Key("Intense Local Fashion"), Key("surprising patterns and counter-culture messaging")),
        new(Key("Rugged Local Fashion"), Key("practical materials and utilitarian designs")),
        new(Key("Excessive Local Fashion"), Key("opulent materials and extravagant designs")),
    ];

    /// <summary>Who saved the day, in the words for a man and for a woman; what they saved it from; the legend's name.</summary>
    public static readonly (string Who, string SheWho, string Disaster, string Legend, string SheLegend)[] Heroes =
    [
        (
            Key("a heroic firefighter"),
            Key("a heroic firefighter|she"),
            Key("a catastrophic industrial fire"),
            Key("Heroic Firefighter"),
            Key("Heroic Firefighter|she")
        ),
        (
            Key("a heroic engineer"),
            Key("a heroic engineer|she"),
            Key("a massive structural collapse"),
            Key("Heroic Engineer"),
            Key("Heroic Engineer|she")
        ),
        (
            Key("a heroic doctor"),
            Key("a heroic doctor|she"),
            Key("a devastating pandemic"),
            Key("Heroic Doctor"),
            Key("Heroic Doctor|she")
        ),
        (
            Key("a heroic nurse"),
            Key("a heroic nurse|she"),
            Key("a devastating pandemic"),
            Key("Heroic Nurse"),
            Key("Heroic Nurse|she")
        ),
        (
            Key("a heroic pilot"),
            Key("a heroic pilot|she"),
            Key("a mid-flight engine failure"),
            Key("Heroic Pilot"),
            Key("Heroic Pilot|she")
        ),
        (
            Key("a heroic engineer"),
            Key("a heroic engineer|she"),
            Key("a terrible earthquake"),
            Key("Heroic Engineer"),
            Key("Heroic Engineer|she")
        ),
    ];

    /// <summary>
    /// Plain keys with no name beside them, since a breakfast is only mentioned in passing. The
    /// list mixes plurals ("waffles"), mass nouns ("toast") and a bare singular ("breakfast
    /// sandwich"), and none has an article. A sentence that takes one should therefore avoid "a"
    /// before it and a verb that must agree with it.
    /// </summary>
    public static readonly string[] Breakfasts =
    [
        Key("pancakes"),
        Key("oatmeal"),
        Key("yogurt"),
        Key("congee"),
        Key("omelettes"),
        Key("cinnamon rolls"),
        Key("doughnuts"),
        Key("toast"),
        Key("muffins"),
        Key("croissants"),
        Key("bread and cheese"),
        Key("breakfast sandwich"),
        Key("banchan"),
        Key("cake"),
        Key("miso"),
        Key("steak and eggs"),
        Key("roasted sweet potatoes"),
        Key("ice cream"),
        Key("breakfast burrito"),
        Key("waffles"),
        Key("fresh fruit"),
        Key("protein shakes"),
        Key("bagels and cream cheese"),
        Key("cereal"),
        Key("hardboiled eggs"),
        Key("sausage"),
        Key("natto"),
        Key("churros and hot chocolate"),
        Key("croque monsieur"),
        Key("kedgeree"),
        Key("masala dosa"),
        Key("arepas"),
        Key("zopf"),
        Key("black coffee"),
    ];

    /// <summary>
    /// Each entry is one key with a fixed pair of adjectives, so a draw can't mix halves of two
    /// pairs, and a translation can inflect the pair as a whole. The pairs describe a noun that the
    /// sentence must supply, as in "an accent that is warm and friendly".
    /// </summary>
    public static readonly string[] Accents =
    [
        Key("harsh and guttural"),
        Key("light and melodious"),
        Key("quick and airy"),
        Key("slow and drawling"),
        Key("warm and friendly"),
        Key("cold and aloof"),
        Key("precise and clear"),
        Key("soft and gentle"),
    ];
}
