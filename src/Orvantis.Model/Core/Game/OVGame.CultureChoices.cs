namespace Orvantis.Model.Core;

/// <summary>The four policies. Positive is Industrial, Transformation, Plutocracy and Knowledge.</summary>
public enum CultureAxis
{
    Economy,
    EcoPolicy,
    Government,
    Values,
}

// What the player may do with culture points, and doing it.
public sealed partial class OVGame
{
    private const double CentreTolerance = 0.05;

    public double PositionOn(CultureAxis axis) => Axis(axis);

    /// <summary>Each faction is barred from one pole: it may come back to the centre, and no further.</summary>
    /// <param name="direction">1 or -1.</param>
    public bool CanMovePolicy(CultureAxis axis, int direction)
    {
        var barred =
            (factionID, axis, direction)
            is
                (OVFaction.Gaians, CultureAxis.Economy, 1)
                or
                (OVFaction.Sons, CultureAxis.EcoPolicy, 1)
                or
                (OVFaction.UNSA, CultureAxis.Government, 1)
                or
                (OVFaction.Horizon, CultureAxis.Values, 1)
                or
                (OVFaction.FFI, CultureAxis.Values, -1);
        return Axis(axis) * direction < (barred ? -CentreTolerance : 1);
    }

    public bool CanChangePolicies() => orbit.hasBuiltAcademy || culturePointsAvailable() > 0;

    public void MovePolicy(CultureAxis axis, int direction)
    {
        if (!CanChangePolicies() || !CanMovePolicy(axis, direction))
            return;
        Action<double> change = axis switch
        {
            CultureAxis.Economy => changeCultureEconomy,
            CultureAxis.EcoPolicy => changeCultureEnvironmentalism,
            CultureAxis.Government => changeCulturePolitics,
            _ => changeCultureValues,
        };
        change(CultureAxisStep * direction);
        SaveGame();
    }

    /// <summary>With the Lagrange Academy a policy can be put anywhere, for nothing.</summary>
    public void SetPolicy(CultureAxis axis, double position)
    {
        if (orbit.hasBuiltAcademy)
            Axis(axis) = Math.Clamp(position, -1, 1);
    }

    /// <summary>Expert games, and worlds whose story unfolds with it, gain independence a point at a time.</summary>
    public int MostIndependencePointsAtOnce()
    {
        var stepByStep =
            difficulty == OVGameDifficulty.Expert
            || planetName == "Lethe"
            || IsInBundle(OVWorldBundle.HistoricalEarths)
            || IsInBundle(OVWorldBundle.Trappist);
        var useful = Math.Min(culturePointsAvailable(), culturePointsUntilIndependence());
        return stepByStep ? Math.Min(useful, 1) : useful;
    }

    /// <returns>Whether any point was spent.</returns>
    public bool increaseIndependence(int amount)
    {
        amount = Math.Min(amount, MostIndependencePointsAtOnce());
        if (amount < 1 || MinutesUntilNextIndependenceStep() > 0)
            return false;
        for (var i = 0; i < amount; i++)
            changeCultureIndependence(IndependenceStep);
        AnalyticsController.Instance.AdjustTrackCustomEvent(
            "culture.update",
            null,
            new("soft", "cp", -amount, "item", "independence", amount)
        );
        SaveGame();
        return true;
    }

    private ref double Axis(CultureAxis axis) =>
        ref axis == CultureAxis.Economy
            ? ref economy
            : ref axis == CultureAxis.EcoPolicy
                ? ref environmentalism
                : ref axis == CultureAxis.Government ? ref politics : ref values;
}
