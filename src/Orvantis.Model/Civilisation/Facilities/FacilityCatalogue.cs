using System.Collections.Concurrent;
using static Orvantis.Model.Civilisation.OVFacilityType;

namespace Orvantis.Model.Civilisation;

/// <summary>
/// The facility types as each set of rules has them. An edition never changes once made, so nothing needs clearing
/// when the current game or the language does.
/// </summary>
static partial class FacilityCatalogue
{
    const int BeginnerHabitationsFactor = 2;

    /// <summary>The side effects that act on biomass instead in a game without biospheres.</summary>
    static readonly (OVFacilityType, FacilityEffect)[] BiomassSideEffects =
    [
        (HeatDecrease3SolarShade, FacilityEffect.Oxygen),
        (HeatIncrease3OrbitalMirror, FacilityEffect.Oxygen),
        (PressureDecrease2BiofixtureLab, FacilityEffect.Oxygen),
        (OxygenIncrease3KelpFarm, FacilityEffect.Water),
        (WaterIncrease3CometSling, FacilityEffect.Heat),
        (Habitations3HabDome, FacilityEffect.Oxygen),
        (Population2TransitNetwork, FacilityEffect.Oxygen),
    ];

    static readonly ConcurrentDictionary<Rules, FacilityInfo[]> Editions = new();

    internal readonly record struct Rules(OVGameDifficulty Difficulty, bool UsesBiospheres);

    /// <summary>The entries of one set of rules, as a game keeps the one it last asked for.</summary>
    internal sealed record Edition(Rules Rules, FacilityInfo[] Entries);

    public static FacilityInfo? Find(OVFacilityType type, OVGame game) =>
        type is >= Empty and < Count ? EditionOf(game)[(int)type] : null;

    /// <summary>An entry made afresh under the game's rules, shared with nothing.</summary>
    public static FacilityInfo? NewEntry(OVFacilityType type, OVGame game) =>
        type is >= Empty and < Count ? MakeEntry(type, new(game.difficulty, game.isUsingBiospheres)) : null;

    // Each facility asks for its entry several times a tick, so the game holds on to its edition until its rules change.
    static FacilityInfo[] EditionOf(OVGame game)
    {
        var rules = new Rules(game.difficulty, game.isUsingBiospheres);
        if (game.facilityEdition is { } kept && kept.Rules == rules)
            return kept.Entries;
        var entries = Editions.GetOrAdd(rules, static rules => MakeEdition(rules));
        game.facilityEdition = new(rules, entries);
        return entries;
    }

    static FacilityInfo[] MakeEdition(Rules rules) =>
        [.. Enumerable.Range(0, (int)Count).Select(type => MakeEntry((OVFacilityType)type, rules))];

    static FacilityInfo MakeEntry(OVFacilityType type, Rules rules)
    {
        var isFarm = !rules.UsesBiospheres && OVFacility.zoneIDForType(type) == OVFacilityZone.Biomass;
        var row = isFarm ? BiomassFarms[type - BiomassDecrease1AlgaeColony] : Rows[(int)type];
        return new(type, row.Name, row.Summary, row.Effects.Select(entry => Adapt(entry.Effect, entry.Amount)));

        (FacilityEffect, int) Adapt(FacilityEffect effect, int amount) =>
            (effect, rules.Difficulty, type) switch
            {
                (FacilityEffect.Habitations, OVGameDifficulty.Beginner, _) => (
                    effect,
                    amount * BeginnerHabitationsFactor
                ),
                (FacilityEffect.Money, OVGameDifficulty.Expert, Population3Spaceport or BiomassDecrease3CoralReef) => (
                    effect,
                    0
                ),
                _ when !rules.UsesBiospheres && BiomassSideEffects.Contains((type, effect)) => (
                    FacilityEffect.Biomass,
                    amount
                ),
                _ => (effect, amount),
            };
    }
}
