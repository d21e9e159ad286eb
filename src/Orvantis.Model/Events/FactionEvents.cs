/*
 * Gathers the factions' events into one table and holds the helpers they share. Of wraps each
 * event in a test of the player's faction, so an entry of the table stays silent in a game of
 * another faction. The helpers draw a city, pick a weighted landmark or build an answer, and the
 * event methods combine them.
 */
using static Orvantis.Model.Core.ZKConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

/// <summary>Four events for each faction: a threat, a boon, a choice and a landmark. Each faction has a file.</summary>
internal static partial class FactionEvents
{
    /// <summary>
    /// ToDictionary throws on a repeated faction, so each may have one row only. The table refers
    /// to the event methods without running them, so it needs no other static field to be
    /// initialized before it.
    /// </summary>
    public static readonly Dictionary<OVFaction, RandomEvent[]> ByFaction = new[]
    {
        Of(
            OVFaction.Gaians,
            new(factionGaianAvoidSilenceAProtestor),
            new(factionGaianBoonGeniusGeneticist),
            new(factionGaianChooseSpyReturn),
            new(factionGaianFlavorViriditasCathedral)
        ),
        Of(
            OVFaction.Sons,
            new(factionSonsAvoidEcoTerrorist),
            new(factionSonsBoonExtraHabitations),
            new(factionSonsChooseSpyReturn),
            new(factionSonsFlavorLocalHero)
        ),
        Of(
            OVFaction.UNSA,
            new(factionUNSAAvoidGovernmentShutdown),
            new(factionUNSABoonPopulationBoom),
            new(factionUNSAChooseElection),
            new(factionUNSAFlavorNationalMonument)
        ),
        Of(
            OVFaction.Horizon,
            new(factionHorizonAvoidStrikeAtMine),
            new(factionHorizonBoonSuccessfulSubsidiary),
            new(factionHorizonChooseCompanyAcquisition),
            new(factionHorizonFlavorCorporateCampus)
        ),
        Of(
            OVFaction.FFI,
            new(factionFFIAvoidPatent),
            new(factionFFIBoonTemporaryLab),
            new(factionFFIChooseFreeTech),
            new(factionFFIFlavorNewCampus)
        ),
    }.ToDictionary();

    /// <summary>
    /// One less than the enum's Count member; events compare the length of the research log with
    /// it.
    /// </summary>
    const int TechnologyCount = (int)OVFacilityType.Count - 1;

    static (OVFaction, RandomEvent[]) Of(OVFaction faction, params RandomEvent[] events) =>
        (faction, [.. events.Select(entry => entry.OnlyWhen(e => e.Game.factionID == faction))]);

    /// <summary>Most faction events need a city, and then happen half of the time.</summary>
    static OVCity? CityHalfTheTime(EventContext e) => e.RandomCity() is { } city && ZKRandPercent(50) ? city : null;

    /// <summary>The grandest of the three is the rarest.</summary>
    static string PickLandmark(string rare, string uncommon, string common) =>
        stringForKey(
            ZKRandBetween(1, 9) switch
            {
                1 => rare,
                <= 4 => uncommon,
                _ => common,
            }
        );

    /// <summary>
    /// Of the nine draws, 1 gives a statue, 2 to 4 a monument and 5 to 9 a plaque.
    /// </summary>
    static string PickMemorial() => PickLandmark(Key("statue"), Key("monument"), Key("plaque"));

    static Choice Refusing(Action effect) => new(stringForKey("Refuse"), stringForKey("You refused."), effect);

    /// <summary>
    /// The option must already be translated, since it is set into the button and the reply as it
    /// stands.
    /// </summary>
    static Choice Choosing(string option, Action effect) => new(option, stringForKey("You chose %@.", option), effect);
}
