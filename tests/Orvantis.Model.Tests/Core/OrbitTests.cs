/*
 * Checks satellites, moons and the heat goal by giving orders to the orbit, then reading back its
 * state, the game's money and the logged warnings. Time passes in two ways: App.Tick moves the
 * clock by seconds, while incrementWithCount and IncrementSolettaWithCount push one part on by a
 * number of increments.
 */
using static Orvantis.Model.Core.OVSatelliteType;

namespace Orvantis.Model.Tests.Core;

public sealed class OrbitTests : GameFixture
{
    /// <summary>
    /// Looked up on each use, so after a restart or a new world it gives the orbit of the game now
    /// in play.
    /// </summary>
    static OVOrbit Orbit => Game.orbit;

    [Fact]
    public void A_satellite_is_finished_after_a_restart_and_moons_keep_their_room()
    {
        Orbit.BeginSatelliteConstructionOfType(LagrangeAcademy);
        // The full build lasts 24 hours, and at 3 points an hour the hurry price is 72.
        Assert.Equal((75_000, 72), (Game.money, Orbit.HurryCost(LagrangeAcademy)));
        // Stops 2 seconds, or one increment, short of 86,400, so the restart falls within
        // construction and the last tick has to finish it.
        App.Tick(86_398);
        App.RestartIntoGame();
        Assert.False(Orbit.hasBuiltAcademy);
        App.Tick(2);
        Assert.True(Orbit.hasBuiltAcademy);
        Assert.Equal([6, 3], Orbit.moons.Select(moon => moon.FacilitySlotsAvailable()));

        Game.changeCultureEconomy(0.1);
        Game.changeCultureIndependence(0.05);
        Assert.Equal(1, Game.cultureSpent);
    }

    [Fact]
    public void Nothing_is_announced_or_looked_up_for_a_world_or_a_kind_that_is_not_there()
    {
        Assert.Null(OVOrbit.infoForSatelliteType(Count));
        Assert.Null(OVGame.infoForModuleType((OVTresuunakModuleType)(-1)));
        var notices = Game.notificationHistory.Count;
        Game.planetName = "";
        Orbit.ShowSateliteCompletePopupForType(Soletta);
        Assert.Equal(notices, Game.notificationHistory.Count);
        var goal = new OVMission("", OVMissionType.ConstructSatellite, 0, 1) { satelliteType = (OVSatelliteType)9 };
        Assert.Equal("Construct ", goal.GetMissionTitle());
        Assert.Null(Orbit.ConstructionTimerForSatelliteOfType(Count));
        Assert.False(Orbit.IsUnderConstruction((OVSatelliteType)9));
        Assert.Equal((0, 0), (Orbit.PriceForSatelliteOfType(Count), Orbit.BuildTimeForType((OVSatelliteType)9)));
        // A value with an enum name is logged by that name, others as digits. Distinct folds
        // repeated lookups of the same kind into one line.
        Assert.Equal(
            [
                "=================  ERROR: NO SATELLITE FOR THAT ID (Count) =================",
                "=================  ERROR: NO MODULE FOR THAT ID (-1) =================",
                "=================  ERROR: NO SATELLITE FOR THAT ID (9) =================",
            ],
            App.Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message).Distinct()
        );
    }

    [Fact]
    public void Cancelling_refunds_the_unbuilt_share_once_and_withdraws_the_reminder()
    {
        Orbit.BeginSatelliteConstructionOfType(SkyFarm);
        Assert.Contains("Satellite_2", App.Services.Reminders);
        Orbit.constructSkyFarm.incrementWithCount(10_800);
        Orbit.CancelSatelliteConstructionOfType(SkyFarm);
        // Neither a second cancel nor one for a satellite that was never begun may add to the
        // refund.
        Orbit.CancelSatelliteConstructionOfType(SkyFarm);
        Orbit.CancelSatelliteConstructionOfType(Soletta);
        Assert.Equal(87_500, Game.money);
        Assert.Empty(App.Services.Reminders);
    }

    [Theory]
    [InlineData(10_000, 1)]
    [InlineData(10_000, 2_990)]
    [InlineData(-10_000, 50_000)]
    [InlineData(0.3, 1)]
    [InlineData(0.04, 100)]
    public void The_Soletta_ends_where_it_would_step_by_step(double gap, int count)
    {
        (Orbit.hasBuiltSoletta, Orbit.solettaGoal) = (true, Game.heat() + gap);
        // The expected path has three bands: up to 0.05 the gap rests, up to 0.5 it shrinks by a
        // thirtieth, beyond that by a three-hundredth. So 10,000 becomes 9,966.67 after one step,
        // 0.3 becomes 0.29, and 0.04 stays. The case of 2,990 steps crosses 0.5 near step 2,967,
        // so one call must handle two bands.
        for (var i = 0; i < count; i++)
            gap -=
                (
                    Math.Round(10 * gap) == 0 ? 0
                    : Math.Round(gap) == 0 ? gap
                    : 0.1 * gap
                ) / 30;
        Orbit.IncrementSolettaWithCount(count);
        Assert.Equal(gap, Orbit.solettaGoal - Game.heat(), 1e-6);
    }

    /// <summary>
    /// Comma and point both pass as thousands separators.
    /// </summary>
    [Theory]
    [InlineData("300,000", 300_000, false)]
    [InlineData("300.000", 300_000, false)]
    [InlineData("150000", 0, true)]
    [InlineData("400000", 287_000, true)]
    [InlineData("warm", 287_000, true)]
    public void A_typed_goal_is_taken_or_explained(string typed, double goal, bool explained)
    {
        Orbit.onEndEdit(typed);
        Assert.Equal((goal, explained), (Orbit.solettaGoal, Screen.IsShowingPopup));
    }

    [Fact]
    public void The_Soletta_ends_climate_change_whatever_language_named_it()
    {
        Worlds.NewGame("Earth");
        // The language changes after the world is made, so an effect named in the first language
        // must still be found and removed under the second.
        OVLocalization.SetSelectedLanguage(Languages.Pseudo);
        Orbit.BeginSatelliteConstructionOfType(Soletta);
        Assert.Single(Game.effects.effects);
        Orbit.HurrySatelliteConstructionOfType(Soletta);
        Assert.Empty(Game.effects.effects);
        Assert.Equal(287_000, Orbit.solettaGoal, 3);
    }
}
