namespace Orvantis.Model.Civilisation;

/// <summary>The price in Zorvane Points of not waiting.</summary>
public static class Hurry
{
    /// <summary>A point for each interval, or part of one, that is left. Hurrying is free during the tutorial.</summary>
    public static int Cost(double secondsLeft)
    {
        var game = CurrentGame.Value;
        if (!game.hasCompletedTutorial())
            return 0;
        var interval =
            game.difficulty == OVGameDifficulty.Expert
                ? OVConstants.OVHurryTimeIntervalExpert
                : OVConstants.OVHurryTimeInterval;
        return (int)MathF.Ceiling((float)secondsLeft / interval);
    }

    public static bool CanAfford(int cost) => OVArchiver.AppData().zp.total >= cost;

    /// <summary>Spends the points if the player has them.</summary>
    public static bool TryPay(int cost)
    {
        if (!CanAfford(cost))
            return false;
        Pay(cost);
        return true;
    }

    /// <summary>Spends the points, for a caller that has made sure of them; the game is saved.</summary>
    public static void Pay(int cost) => CurrentGame.Value.changeZorvanePoints(-cost, true, false);
}
