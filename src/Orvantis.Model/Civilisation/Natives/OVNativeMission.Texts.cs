/*
 * Puts a mission into words for the player: the full report, and short lists of what success or
 * failure brings. Each list starts as pairs of a condition and a text, which Applying filters
 * without changing their order. The texts are worked out from the effect fields at each call, so
 * they must be kept in step with what ApplySuccess and ApplyFailure do. Until the village has been
 * scouted, open missions show a placeholder instead of their effects.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Civilisation;

public sealed partial class OVNativeMission
{
    const string ParagraphBreak = "\n\n";
    const string UnknownOutcome = "???";

    /// <summary>
    /// The fallback keeps the texts printable when the village ID matches neither a living nor an
    /// extinct village.
    /// </summary>
    string VillageName => village()?.name ?? "";

    /// <summary>Until a village has been scouted, nobody can say how it will take an open approach.</summary>
    public bool IsOutcomeUnknown => type != NativeMissionType.Stealth && village() is { hasBeenScouted: false };

    public string FullDescription(bool shouldIncludeDescription)
    {
        // Before completion there is only the description; the flag merely decides whether a
        // paragraph break follows, for a caller that appends more text.
        if (!isComplete)
            return shouldIncludeDescription ? description + ParagraphBreak : description;

        string story = didSucceed ? resultSuccess : resultFailure;
        List<string> paragraphs = [];
        // The description also stands in for a missing story, so that a report never consists of
        // the closing figures alone.
        if (shouldIncludeDescription || string.IsNullOrEmpty(story))
            paragraphs.Add(description);
        if (!string.IsNullOrEmpty(story))
            paragraphs.Add(story);
        // The figure is the local change set on the mission, not a before-and-after difference.
        // With successHappiness at 0.2 it is 20.
        paragraphs.Add(
            didSucceed
                ? stringForKey(
                    "The mission was a success! Overall happiness among the natives of %@ has changed by %@%%.",
                    VillageName,
                    Points(successHappiness)
                )
                : stringForKey(
                    "The mission has failed. Overall happiness among the natives of %@ has changed by %@%%.",
                    VillageName,
                    Points(failureHappiness)
                )
        );
        return string.Join(ParagraphBreak, paragraphs);
    }

    /// <summary>
    /// The default entry is used only if no effect applies. As successFamiliarity starts at 0.02,
    /// that takes a mission which sets it to zero or less.
    /// </summary>
    public string SuccessResult() =>
        IsOutcomeUnknown
            ? UnknownOutcome
            : string.Join(ListDelimiter(), SuccessEffects().DefaultIfEmpty(stringForKey("Secretly Observe Village")));

    /// <summary>
    /// Failure has no default entry, so a mission without listed penalties gives an empty string.
    /// </summary>
    public string FailureResult() => IsOutcomeUnknown ? UnknownOutcome : string.Join(ListDelimiter(), FailureEffects());

    /// <summary>
    /// finishMission marks the village as scouted, so a mission finished that way shows its real
    /// effects here even if they were unknown when it was sent.
    /// </summary>
    public string FinalResult() =>
        !isComplete ? ""
        : didSucceed ? SuccessResult()
        : FailureResult();

    IEnumerable<string> SuccessEffects()
    {
        string targetName = Game.natives.VillageForID(targetVillageID)?.name ?? "";
        string culturePoints = stringForCount("Culture Points", successCulturePoints);
        // Every text is built before the filter runs, including those for effects that do not
        // apply. Each expression must therefore cope with zero values and with a missing target
        // village.
        return Applying([
            (scoutsVillage, stringForKey("Secretly Observe Village")),
            (addsDome, stringForKey("Adds Protective Dome")),
            (removesDome, stringForKey("Removes Protective Dome")),
            (addsPeaceTreaty, stringForKey("Adds Peace Treaty")),
            (breaksPeaceTreaty, stringForKey("Breaks Peace Treaty")),
            (addsTradeTreaty, stringForKey("Adds Trade Treaty")),
            (addsPlague, stringForKey("Adds Plague")),
            (removesPlague, stringForKey("Removes Plague")),
            (successTechLevelChange > 0, stringForKey("Increases Local Infrastructure")),
            (successTechLevelChange < 0, stringForKey("Reduces Local Infrastructure")),
            (successAggressionChange > 0, stringForKey("Increases Local Aggressiveness")),
            (successAggressionChange < 0, stringForKey("Reduces Local Aggressiveness")),
            .. HappinessEffects(successHappiness, successGlobalHappiness),
            (successNativesPopChange != 0, stringForKey("%@ %@ Pop.", Signed(successNativesPopChange), VillageName)),
            (
                successForeignNativePopChange != 0,
                stringForKey("%@ %@ Pop.", Signed(successForeignNativePopChange), targetName)
            ),
            (successCredits != 0, OVConstants.OVFormatCurrencyWithPlus(successCredits)),
            (successZorvanePoints != 0, OVConstants.OVFormatZorvanePoints(successZorvanePoints)),
            (successCulturePoints != 0, stringForKey("%@ %@", Signed(successCulturePoints), culturePoints)),
            (successFamiliarity > 0, stringForKey("%@%% Familiarity", Points(successFamiliarity))),
        ]);
    }

    IEnumerable<string> FailureEffects() =>
        Applying([
            .. HappinessEffects(failureHappiness, failureGlobalHappiness),
            (failureHumanPopChange != 0, stringForKey("%@ Human Pop.", Signed(failureHumanPopChange))),
        ]);

    /// <summary>
    /// Shared by both outcomes so that local and global changes read alike; a zero change gives no
    /// entry.
    /// </summary>
    static (bool, string)[] HappinessEffects(float local, float global) =>
        [
            (local != 0, stringForKey("%@%% Happiness", Points(local))),
            (global != 0, stringForKey("%@%% Global Happiness", Points(global))),
        ];

    static IEnumerable<string> Applying((bool Applies, string Text)[] effects) =>
        effects.Where(effect => effect.Applies).Select(effect => effect.Text);

    /// <summary>
    /// Effects are stored as fractions of 1 and shown in points: -0.2 becomes -20.
    /// </summary>
    static string Points(float fraction) => Signed(fraction * 100);

    static string Signed(double value) => OVConstants.OVAddPlusIfNecessary(value, 0);
}
