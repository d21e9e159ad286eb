/*
 * Follows an asteroid threat from the arithmetic of a plan to the mission that averts it. The plan
 * is checked on its own; the other tests tap through the planning screen or launch the mission
 * straight on the game, then read timers, money and points from the same game. Time runs on while
 * captions are played, so sums of money are compared with a tolerance.
 */
namespace Orvantis.Game.Tests.Screens.Features;

public sealed class AsteroidTests() : FeatureTest(Worlds.UnderThreat)
{
    [Theory]
    [InlineData(0, 1, 1, 1, 0, 20_000, 32_400, 0.75)]
    [InlineData(1, 2, 2, 2, 2, 46_875, 16_875, 0.6836)]
    [InlineData(2, 2, 2, 2, 2, 234_375, 33_750, 1)]
    [InlineData(2, 0, 1, 0, 1, 75_000, 12_150, 0.3516)]
    public void A_plan_multiplies_its_choices(
        int approach,
        int training,
        int equipment,
        int vehicle,
        int teams,
        float cost,
        int seconds,
        double chance
    )
    {
        var plan = new AsteroidPlan(approach, training, equipment, vehicle, teams);
        // The chance is rounded to four places before it is compared; cost and seconds have to
        // match exactly.
        Assert.Equal((cost, seconds, chance), (plan.Cost, plan.Seconds, Math.Round(plan.Chance, 4)));
    }

    [Fact]
    public void An_asteroid_is_deflected_by_taps()
    {
        // Points are granted first because "Hurry" is paid for with them.
        Game.changeZorvanePoints(1000, true, false);
        Play("ASTEROID INCOMING!", "Launch");
        Assert.False(Game.worldkillerRescueTimer.isActive());

        Play("Change Its Course", "3", "Launch");
        AssertShows("100% chance of success");
        Play("Hurry", "Confirm");
        AssertShows("Asteroid Averted");
        Play("Ok");
        Assert.Equal((SceneNames.Main, 1), (App.SceneName, Game.worldkillersCompleted));
    }

    /// <summary>
    /// The plan costs 20,000: with 25,000 it flies and leaves 5,000, with 15,000 it stays down and
    /// the money is untouched.
    /// </summary>
    [Theory]
    [InlineData(25_000, true, 5_000)]
    [InlineData(15_000, false, 15_000)]
    public void A_mission_launched_against_advice_is_still_paid_for(double money, bool flies, double left)
    {
        Game.worldkillerTimer.incrementWithCount(Game.worldkillerTimer.iterationThreshold - 1000);
        App.Open<WorldkillersViewController>();
        Play("Change Its Course", "Launch");
        AssertShows("Not Enough Time");
        Game.money = money;
        Play("Launch");
        Assert.Equal(flies, Game.worldkillerRescueTimer.isActive());
        Assert.Equal(left, Game.money, tolerance: 5);
    }

    [Fact]
    public void A_mission_that_has_failed_cannot_be_hurried_into_a_second_roll()
    {
        Game.changeZorvanePoints(1000, true, false);
        Game.LaunchWorldkillerRescue(chance: 0, seconds: 5000);
        App.Open<WorldkillersViewController>();
        Play("Hurry");
        var (question, points) = ((OVPermissionPopup)App.Popup!, Prompts.PointsBalance);
        Game.WorldkillerRescueMission();
        // The first roll has failed at a chance of 0. Raising it to 1 means that a second roll, if
        // the stale question caused one, would show up as a completed rescue.
        Game.worldkillerRescueChance = 1;

        question.performYesBlock();
        App.ClosePopups();
        Assert.Equal((points, 0), (Prompts.PointsBalance, Game.worldkillersCompleted));
        AssertShows("Finish Mission Planning");
    }
}
