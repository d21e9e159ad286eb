using Grammar = System.Collections.Generic.Dictionary<string, string[]>;

namespace Orvantis.Model.Civilisation;

/// <summary>
/// Makes pronounceable words from one of two small grammars: "names" for places, "species" for life. Any other name
/// gives an empty grammar, which leaves every key as it stands.
/// </summary>
public sealed class WordGenerator(string grammarName)
{
    /// <summary>Parts up to this long are letters; longer ones name a rule.</summary>
    const int LongestLiteral = 3;

    // Order and repeats weight the alternatives: the first and the last come up half as often as the others.
    static readonly Grammar WordShape = new()
    {
        ["name"] = ["nameStart,nameMiddle0to3,nameEnd"],
        ["nameStart"] = ["nsCons,nsVowel", "nsVowel"],
        ["nameMiddle"] = ["nmCons,nmVowel"],
        ["nameEnd"] = ["neCons,neVowel", "neCons", "neCons"],
        // A mark for words in the old style. No rule asks for it, so no word has one.
        ["tick"] = ["'"],
    };

    static readonly Grammar Places = new(WordShape)
    {
        ["nameMiddle0to3"] =
        [
            "nameMiddle",
            "nameMiddle",
            "nameMiddle",
            "nameMiddle,nameMiddle",
            "nameMiddle,nameMiddle",
        ],
        ["nsCons"] = Letters("b d g gr k l m n p r s st t th v z"),
        ["nmCons"] = Letters("b d f g gr k l ll m n p r rs s st t th v w z"),
        ["neCons"] = Letters("d l n nt r s t"),
        ["nsVowel"] = Letters("a e i o u"),
        ["nmVowel"] = Letters("a e i o u"),
        ["neVowel"] = Letters("a e ey i o oi u y"),
    };

    static readonly Grammar Species = new(WordShape)
    {
        ["nameMiddle0to3"] = ["nameMiddle", "nameMiddle", "nameMiddle", "nameMiddle", "nameMiddle,nameMiddle"],
        ["nsCons"] = Letters("b d g gr l m n p ph r s sph st t tr v"),
        ["nmCons"] = Letters("b c d f g gr l m n p r rs s st t th tr v"),
        ["neCons"] = Letters("ns ns ns ns nx r s x"),
        ["nsVowel"] = Letters("a ae e iu o"),
        ["nmVowel"] = Letters("a e i o u y"),
        ["neVowel"] = Letters("a ae e i o u"),
    };

    readonly Grammar grammar = grammarName switch
    {
        "names" => Places,
        "species" => Species,
        _ => [],
    };

    /// <summary>A raw lower-case word, not yet checked for profanity.</summary>
    public string name() => replaceKey("name");

    /// <summary>A capitalised word that is fit to show.</summary>
    public string ProperName() => FitToShow(name);

    /// <summary>A two-word scientific name that is fit to show.</summary>
    public string BinomialName() => FitToShow(() => name() + " " + name());

    public string replaceKey(string input) => string.Concat(input.Split(',').Select(Expand));

    string Expand(string part)
    {
        if (part.Length <= LongestLiteral || !grammar.TryGetValue(part, out var alternatives))
            return part;
        return replaceKey(alternatives[alternatives.Length == 1 ? 0 : ZKConstants.ZKRand(alternatives.Length - 1)]);
    }

    static string FitToShow(Func<string> draw)
    {
        string text;
        do text = draw().CapitalizedString();
        while (text.ContainsProfanity());
        return text;
    }

    static string[] Letters(string list) => list.Split(' ');
}
