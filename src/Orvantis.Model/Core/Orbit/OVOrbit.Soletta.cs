using System.Globalization;
using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Model.Core;

// The Soletta, which steers the surface heat towards a goal, and the controls that set that goal.
public sealed partial class OVOrbit
{
    private const float LowestGoal = 187_000;
    private const float GoalSpan = 200_000;
    private const float SliderOff = 0.001f;

    /// <summary>How the Soletta closes in: while the gap is wider than that, by that share of it a minute.</summary>
    private static readonly (double Gap, double SharePerMinute)[] Approach =
    [
        (0.5, OVOrbitSolettaPercentPerMinute),
        (0.05, 1),
    ];

    public bool IsSolettaOn() => hasBuiltSoletta && solettaGoal > 1;

    /// <summary>The Soletta's change of heat per minute.</summary>
    public double SolettaOutput()
    {
        var gap = IsSolettaOn() ? solettaGoal - game.heat() : 0;
        return gap * Approach.FirstOrDefault(stage => Math.Abs(gap) > stage.Gap).SharePerMinute;
    }

    /// <summary>The same as adding the output increment by increment, but at no more cost for a month than for one.</summary>
    public void IncrementSolettaWithCount(int count)
    {
        if (!IsSolettaOn())
            return;
        var startGap = solettaGoal - game.heat();
        var (gap, stepsLeft) = (startGap, (double)count);
        foreach (var stage in Approach.Where(stage => Math.Abs(gap) > stage.Gap))
        {
            var keptPerStep = 1 - stage.SharePerMinute / OVGameIncrementCountPerMin;
            var steps = Math.Min(stepsLeft, Math.Ceiling(Math.Log(stage.Gap / Math.Abs(gap), keptPerStep)));
            gap *= Math.Pow(keptPerStep, steps);
            stepsLeft -= steps;
        }
        game.changeHeat(startGap - gap);
    }

    public static float GetSliderValueForSolettaGoalValue(double goal) =>
        Math.Max(0, ((float)goal - LowestGoal) / GoalSpan);

    public float SolettaCurrentSliderValue() => GetSliderValueForSolettaGoalValue(solettaGoal);

    /// <summary>Sets the goal from a slider that runs from 0, which is off, to 1.</summary>
    public void SolettaSliderChanged(float value) =>
        solettaGoal = value < SliderOff ? 0 : value * GoalSpan + LowestGoal;

    /// <summary>Switches off, or back on at the goal it had before.</summary>
    public void ToggleSoletta()
    {
        if (IsSolettaOn())
            (lastSolettaGoal, solettaGoal) = (solettaGoal, 0);
        else
            solettaGoal = lastSolettaGoal > 1 ? lastSolettaGoal : Climate.EarthHeat;
    }

    /// <summary>The goal as its text field shows it.</summary>
    public string SolettaGoalText() =>
        IsSolettaOn() ? OVFormatPopulation(solettaGoal) : OVLocalization.stringForKey("Disabled");

    /// <summary>Takes a typed goal, and tells the player if it is not one the Soletta can hold.</summary>
    /// <returns>False when the text was refused and the goal is as it was.</returns>
    public bool onEndEdit(string typed)
    {
        // The field shows its number grouped in the player's way, and they may leave the separators in.
        var digits = string.Concat(
            typed.Where(letter => letter is not (',' or '.' or '\'' or '’') && !char.IsWhiteSpace(letter))
        );
        if (!int.TryParse(digits, CultureInfo.InvariantCulture, out var goal) || goal > LowestGoal + GoalSpan)
        {
            Complain(OVLocalization.stringForKey("You must enter a value between 187,000 and 387,000."));
            return false;
        }
        solettaGoal = goal < LowestGoal ? 0 : goal;
        if (solettaGoal == 0)
            Complain(OVLocalization.stringForKey("Value is less than 187,000 mK. Soletta will be Disabled."));
        return true;

        static void Complain(string text) =>
            Presenter.Show(new MessagePopup(OVLocalization.stringForKey("Number Required"), text) { Image = "Error" });
    }

    private void CommissionSoletta()
    {
        solettaGoal = game.heat();
        if (game.planetName != "Earth")
            return;

        var climateChange = game.effects.EntryInAnyLanguage(language =>
            OVLocalization.stringForKeyAndLanguage(WorldScenarios.ClimateChange, language)
        );
        if (climateChange is not null)
            game.effects.effects.Remove(climateChange);
    }
}
