namespace Orvantis.Model.Core;

/// <summary>A mission against an asteroid, as five choices of three options each, counted from 0.</summary>
public sealed record AsteroidPlan(int Approach, int Training = 1, int Equipment = 1, int Vehicle = 1, int Teams = 0)
{
    // Change its course, break it up, vaporise it.
    static readonly (float Cost, float Seconds, float Chance)[] Approaches =
    [
        (20_000, 32_400, 0.75f),
        (10_000, 10_800, 0.25f),
        (50_000, 21_600, 0.5f),
    ];
    static readonly float[] Grades = [0.75f, 1, 1.25f];
    static readonly float[] TeamChances = [1, 1.25f, 1.4f];

    public float Cost => Approaches[Approach].Cost * Grades[Equipment] * Grades[Vehicle] * (Teams + 1);

    public int Seconds => (int)(Approaches[Approach].Seconds * Grades[Training] * Grades[Vehicle]);

    /// <summary>From 0 to 1.</summary>
    public float Chance =>
        Math.Min(
            1,
            Approaches[Approach].Chance * Grades[Training] * Grades[Equipment] * Grades[Vehicle] * TeamChances[Teams]
        );

    public bool ArrivesInTime => Seconds <= Game.worldkillerTimer.SecondsLeft();

    static OVGame Game => CurrentGame.Value;

    public static int HurryCost() => Hurry.Cost(Game.worldkillerRescueTimer.SecondsLeft());

    /// <summary>Pays to have the mission in flight decided now. One that has ended meanwhile costs nothing.</summary>
    public static void HurryMission(Action acknowledged)
    {
        var cost = HurryCost();
        if (!Game.worldkillerRescueTimer.isActive() || !Hurry.TryPay(cost))
            return;
        AnalyticsController.Instance.AdjustTrackCustomEvent(
            "world.killers.update",
            new() { ["action"] = "hurry" },
            new("hard", "zp", -cost)
        );
        Game.WorldkillerRescueMission(acknowledged);
    }

    /// <summary>Pays for the mission and sends it, if it can be paid for and there is still a call for it.</summary>
    public bool TryLaunch()
    {
        if (
            !Game.orbit.hasBuiltShield
            || !Game.worldkillerTimer.isActive()
            || Game.worldkillerRescueTimer.isActive()
            || !SiteLedger.TryPay(Cost)
        )
            return false;
        Game.LaunchWorldkillerRescue(Chance, Seconds);
        return true;
    }
}
