/*
 * Builds the missions on offer for one village, reading the village and the current game at the
 * moment of the call. CompileAvailableMissionList wraps the village in a short-lived catalogue and
 * branches on first contact: a contacted village gets stealth, diplomacy and conquest offers, in
 * that order, while any other gets only the ways of making contact. The small helpers turn
 * computed odds into whole percentages, pick a second village and look up past missions by title.
 * Building the list changes nothing in the village; an offer takes effect only once it is begun.
 */
using static Orvantis.Model.Civilisation.NativeMissionType;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Civilisation;

/// <summary>The missions that can be sent to one village as things stand, with their odds, costs and consequences.</summary>
public sealed partial class NativeMissionCatalogue
{
    readonly OVVillage _village;

    NativeMissionCatalogue(OVVillage village) => _village = village;

    static OVGame Game => CurrentGame.Value;

    static string Planet => Game.localizedPlanetName();

    string Name => _village.name;

    float Happiness => _village.happiness();

    float Familiarity => _village.familiarity;

    float Population => (float)_village.population;

    /// <summary>Fresh missions, none of them begun, in the order in which they are listed.</summary>
    public static List<OVNativeMission> CompileAvailableMissionList(OVVillage village)
    {
        var catalogue = new NativeMissionCatalogue(village);
        // The collection expressions run the iterators to the end here, so the odds and prices are
        // fixed when the list is built and do not follow later changes in the village.
        return village.hasBeenContacted
            ?
            [
                .. OfType(Stealth, catalogue.StealthMissions()),
                .. OfType(Diplomacy, catalogue.DiplomacyMissions()),
                .. OfType(Conquest, catalogue.ConquestMissions()),
            ]
            : [.. catalogue.FirstContactMissions()];
    }

    /// <summary>
    /// Stamps the type on each mission as it is drawn, replacing whatever its generator set. First
    /// contact missions bypass this step and must therefore set their own type.
    /// </summary>
    static IEnumerable<OVNativeMission> OfType(NativeMissionType type, IEnumerable<OVNativeMission> missions)
    {
        foreach (var mission in missions)
        {
            mission.type = type;
            yield return mission;
        }
    }

    /// <summary>
    /// The cast drops the fraction after the limit is applied: AtMost(90, 72.9f) gives 72, and
    /// AtMost(90, 95) gives 90.
    /// </summary>
    static int AtMost(float ceiling, float chance) => (int)MathF.Min(ceiling, chance);

    static int AtLeast(float floor, float chance) => (int)MathF.Max(floor, chance);

    /// <summary>
    /// MathF.Round takes exact halves to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    static int Round(float value) => (int)MathF.Round(value);

    /// <summary>
    /// With fewer than two villages there is nothing left to draw once this one is excluded, so
    /// callers must handle null.
    /// </summary>
    OVVillage? AnotherVillage() =>
        Game.natives.villages.Count >= 2 ? Game.natives.villages.RandomObjectExcluding(_village) : null;

    // A mission keeps its title in the language in which it was sent.
    bool HasHad(string titleKey, bool mustBeSuccessful) =>
        (_village.missions.Count > 0 || _village.currentMission is not null)
        && OVLocalization
            .SupportedLanguages.Select(language => stringForKeyAndLanguage(titleKey, language))
            .Prepend(stringForKey(titleKey))
            .Any(title => _village.HasHadMission(title, mustBeSuccessful));

    IEnumerable<OVNativeMission> FirstContactMissions()
    {
        // The two open approaches use this value with opposite signs. At aggression 2 it is 0.4,
        // so a show of strength gains 0.4 happiness and a peaceful approach loses 0.4; at -1 it is
        // the peaceful one that gains, by 0.2; at 0 neither matters.
        var welcomeForStrength = 0.2f * (int)_village.aggressionLevel;
        // Finishing any mission marks the village as scouted, so this offer disappears after one
        // attempt. Success leaves the village uncontacted with the open approaches still to choose
        // from; failure counts as first contact. The odds start at 50 and reach the cap of 100
        // with ten contacted villages.
        if (!_village.hasBeenScouted)
            yield return new(_village)
            {
                title = stringForKey("Scouting Ahead"),
                description = stringForKey(
                    "Before we begin first contact, we need more information. Send a group of scouts on a stealth mission to %@, to gather intel and help us approach the natives in the proper way.",
                    Name
                ),
                type = Stealth,
                resultSuccess = stringForKey(
                    "Your scouts have successfully avoided detection, and gained a wealth of information about the natives of %@. This will help us better approach first contact.",
                    Name
                ),
                resultFailure = stringForKey(
                    "Your scouts were discovered by the natives of %@. This invasion of privacy has started your relationship out on a very hostile note.",
                    Name
                ),
                chanceOfSuccess = Math.Min(100, 50 + 5 * Game.natives.ContactedVillages().Count),
                successFamiliarity = 0.1f,
                scoutsVillage = true,
                failureHappiness = -0.2f,
            };
        // No result text is set, so the finished report falls back on the description. Familiarity
        // rises by the default 0.02 on success, on top of the 0.05 that first contact itself
        // brings.
        yield return new(_village)
        {
            title = stringForKey("We Come in Peace"),
            description = stringForKey(
                "First contact is a delicate thing. We need to approach the natives of %@ gently, with gifts and polite offers of friendship, to make it clear that our intentions are good and we seek only peaceful coexistence.",
                Name
            ),
            type = Diplomacy,
            chanceOfSuccess = 100,
            successHappiness = -welcomeForStrength,
        };
        yield return new(_village)
        {
            title = stringForKey("A Show of Strength"),
            description = stringForKey(
                "Power respects power, and gentility is too often mistaken for condescension. We should approach this village with an open display of our strength, to show the natives of %@ that we respect them as warriors and to demand that they do the same for us.",
                Name
            ),
            type = Conquest,
            chanceOfSuccess = 100,
            successHappiness = welcomeForStrength,
        };
    }
}
