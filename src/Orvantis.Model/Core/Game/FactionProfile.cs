/*
 * Holds a fixed table of faction profiles and turns one into the text block that presents the
 * faction to the player. A caller picks a profile with Of, which uses the faction's number as an
 * index into All, and then calls Describe on it. Profiles store text keys, so the wording is
 * looked up at each Describe and not when the table is built. VictoryLine and GoalFigure have to
 * agree: a line with a second %@ needs a GoalFigure to fill it, as the population and revenue
 * goals do, while a line with a single %@ leaves it null.
 */
namespace Orvantis.Model.Core;

/// <summary>A faction's texts, as keys, and the culture its colonies start with.</summary>
internal sealed record FactionProfile(
    string Name,
    string Adjective,
    (double Economy, double Environmentalism, double Politics, double Values) Culture,
    string History,
    string Details,
    string VictoryLine,
    Func<string>? GoalFigure = null
)
{
    /// <summary>In the order of <see cref="OVFaction"/>.</summary>
    public static readonly IReadOnlyList<FactionProfile> All =
    [
        new(
            Key("Daughters of Gaia"),
            Key("Gaian"),
            (-0.6, 0.3, 0, 0),
            Key(
                "One of the earliest groups advocating for off-world terraforming, the Daughters of Gaia were founded by the charismatic botanist Ilsabet Marrowin. She kept a seed bank, and when the last of the great river deltas turned to salt, she refused to lock her collection away for a better century and went looking for somewhere to plant it instead. Those who followed her hold that life has only ever had one home, and that this is an accident in need of correcting. They will not call a world finished until a child can walk out barefoot into its rain."
            ),
            Key(
                "FACTION DETAILS\n-- ECONOMY: Ecological (+30% biomass growth, -30% construction speed)\n-- ECO-POLICY: Transformation (+15% biomass growth, -15% habitations)\n-- Cannot choose Industrial Economics\n-- SATELLITE: Reduced cost for Soletta"
            ),
            Key("-- VICTORY: %@, and achieve Paradise habitability")
        ),
        new(
            Key("Sons of Hephaestus"),
            Key("Hephaestian"),
            (0.3, -0.6, 0, 0),
            Key(
                "The first Sons of Hephaestus were the welders and tunnelers who built the early outposts, and who stayed on when their contracts ran out. Years of looking through a visor at untouched ground convinced them that a landscape four billion years in the making is not a rough draft of Earth. They would sooner change the shelter than the sky, and their sealed cities are the finest ever made. A world of theirs holds millions, and from orbit looks just as it did before they came."
            ),
            Key(
                "FACTION DETAILS\n-- ECO-POLICY: Conservation (+30% habitations, -30% biomass growth)\n-- ECONOMY: Industrial (+15% construction speed, -15% biomass growth)\n-- Cannot choose Transformation Eco-Policy\n-- SATELLITE: Reduced cost for Sky Farm"
            ),
            Key("-- VICTORY: %@, and retain starting habitability")
        ),
        new(
            Key("United Nations Space Administration"),
            Key("UNSA"),
            (0, 0, -0.6, 0.3),
            Key(
                "The United Nations Space Administration was chartered in the year that the waiting list for resettlement passed a billion names. It is slow, argumentative and answerable to everyone, and it is the only power in space that has never turned an applicant away for being poor. Its berths are drawn by lot, and its colonies elect a council before they unpack. The Administration measures a world by one figure: how many people can call it home."
            ),
            Key(
                "FACTION DETAILS\n-- GOVERNMENT: Democracy (+30% population growth, -30% financial growth)\n-- VALUES: Knowledge (+15% research speed, -15% financial growth)\n-- Cannot choose Plutocratic Government\n-- SATELLITE: Reduced cost for Lagrange Academy"
            ),
            Key("-- VICTORY: %@, and reach %@ population"),
            () => OVConstants.OVFormatPopulation(OVConstants.OVVictoryUNSAMinimumPopulation)
        ),
        new(
            Key("Horizon Corporation"),
            Key("Horizon"),
            (0, 0, 0.3, -0.6),
            Key(
                "The Horizon Corporation started with one secondhand tug and the salvage rights to a dead satellite, and has not had a losing quarter since. Its directors like to point out that every flag ever planted off Earth traveled there as Horizon freight. Settlers sign on as shareholders, and a good year in the mines is felt at every dinner table. To the Corporation, a colony that cannot pay its own way is only a very long camping trip."
            ),
            Key(
                "FACTION DETAILS\n-- VALUES: Wealth (+30% financial growth, -30% research speed)\n-- GOVERNMENT: Plutocracy (+15% financial growth, -15% population growth)\n-- Cannot choose Knowledge Values\n-- SATELLITE: Reduced cost for Orbital Surveyor"
            ),
            Key("-- VICTORY: %@, and reach %@ in revenue"),
            () => OVConstants.OVFormatCurrency(OVConstants.OVVictoryHorizonMinimumCredits)
        ),
        new(
            Key("Far-Future Institute"),
            Key("FFI"),
            (0.3, 0, 0, 0.6),
            Key(
                "The Far-Future Institute was founded by researchers who had grown tired of being asked what use their work would be by spring. It plans in spans of ten thousand years, and its endowment may be spent on nothing that is already understood. Each of its colonies is a laboratory with a planet attached, where even the cooks publish. The Institute expects that humanity will one day meet a question it must answer to survive, and means to have the answer ready."
            ),
            Key(
                "FACTION DETAILS\n-- VALUES: Knowledge (+30% research speed, -30% financial growth)\n-- ECONOMY: Industrial (+15% construction speed, -15% biomass growth)\n-- Cannot choose Wealth Values\n-- SATELLITE: Reduced cost for Space Elevator"
            ),
            Key("-- VICTORY: %@, and research all technologies")
        ),
    ];

    /// <summary>
    /// Number 0 gives the Daughters of Gaia row and number 4 the Far-Future Institute row, so
    /// reordering the table or the enumeration alone would hand a faction another one's texts and
    /// starting culture. A number below 0 or past the last row gives null instead of throwing, and
    /// callers have to allow for a faction without a profile.
    /// </summary>
    public static FactionProfile? Of(OVFaction faction) => All.ElementAtOrDefault((int)faction);

    /// <summary>
    /// The requirement fills the first %@ of whichever victory line is chosen. It is not looked up
    /// as a key here, so it should arrive as finished text. Pass false for withFactionGoal to state
    /// the requirement alone, without what this faction must achieve besides.
    /// </summary>
    public string Describe(string requirement, bool withFactionGoal)
    {
        // The order of the tests matters: the general line wins before the faction's own goal is
        // looked at, so GoalFigure runs only when its number will be shown. With the goal wanted,
        // the Sons have no figure and give "-- VICTORY: (requirement), and retain starting
        // habitability", while UNSA takes the last branch, where the formatted population fills
        // the second %@.
        var victory =
            !withFactionGoal ? OVLocalization.stringForKey("-- VICTORY: %@", requirement)
            : GoalFigure is null ? OVLocalization.stringForKey(VictoryLine, requirement)
            : OVLocalization.stringForKey(VictoryLine, requirement, GoalFigure());
        // A blank line sets the history apart from the details, but a single break joins the
        // victory line to them, so that it reads as the last entry of the "--" list that the
        // details text begins.
        return $"{OVLocalization.stringForKey(History)}\n\n{OVLocalization.stringForKey(Details)}\n{victory}";
    }
}
