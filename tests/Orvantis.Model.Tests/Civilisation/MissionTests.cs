/*
 * Checks how missions measure progress and pay rewards, and how victories are remembered. Progress
 * is read from the current game, so tests set its values first; completing a mission changes the
 * game's money and mission lists, and also affects the rewards offered to later missions of the
 * same type.
 */
using static Orvantis.Model.Core.OVMissionType;

namespace Orvantis.Model.Tests.Civilisation;

public sealed class MissionTests : ColonyFixture
{
    /// <summary>
    /// Progress is the share of the way covered: (225 - 200) / 50 = 0.5. It may pass 1 but not fall
    /// below 0, and a falling goal works alike, with 40 of 50 giving 0.8. Equal thresholds leave
    /// nothing to divide by, so the result is 1 once the value is reached and 0 before.
    /// </summary>
    [Theory]
    [InlineData(200, 250, 225, 0.5)]
    [InlineData(200, 250, 260, 1.2)]
    [InlineData(200, 250, 190, 0)]
    [InlineData(250, 200, 210, 0.8)]
    [InlineData(200, 200, 200, 1)]
    [InlineData(200, 200, 199, 0)]
    public void Progress_runs_from_one_threshold_to_the_other(double from, double to, double now, double progress)
    {
        Game.airPressure = now;
        Assert.Equal(progress, new OVMission("", ChangePressure, from, to).PercentComplete(), 9);
    }

    [Fact]
    public void A_mission_pays_once_and_its_type_pays_nothing_for_six_hours()
    {
        var mission = new OVMission("Breathe", ChangeOxygen, 0, 1);
        mission.SetRewards(5, 1000, 2, 0, "fastforward.1");
        Assert.Equal("ZP.5,credits.1000,culturepoints.2,fastforward.1", mission.rewardSKUs);
        Game.currentMissions.Add(Game.priorityMission = mission);

        mission.CompleteMission();
        mission.CompleteMission();

        // The reward of 1000 credits adds 1 to the money, and only once although the mission is
        // completed twice.
        Assert.Equal(StartingMoney + 1, Game.money);
        Assert.Null(Game.priorityMission);
        Assert.Empty(Game.currentMissions);
        Assert.Equal("", new OVMission("", ChangeOxygen, 0, 1).rewardSKUs);
        // Six hours after the payment a new mission of this type carries a reward again.
        App.Time.Advance(TimeSpan.FromHours(6));
        Assert.Equal("credits.40000", new OVMission("", ChangeOxygen, 0, 1).rewardSKUs);
    }

    [Fact]
    public void Independence_is_shown_in_percent()
    {
        Game.independence = 0.456;
        Assert.Equal("46% / 100%", new OVMission("", ChangeIndependence, 0, 1).ProgressString());
    }

    [Fact]
    public void The_victory_history_keeps_one_record_for_each_game()
    {
        var history = new OVVictoryHistory();
        history.Add(new(Game) { increments = 4000, faction = OVFaction.Sons });
        // Has the same game id as the first record and must not count, or the fastest victory
        // would be 1 and not 2500. A world without a victory gives 0.
        history.Add(new(Game) { increments = 1 });
        history.Add(
            new(Game)
            {
                gameID = "other",
                increments = 2500,
                faction = OVFaction.FFI,
            }
        );

        Assert.Equal((2500, 0), (history.FastestVictoryOnWorld("Mars"), history.FastestVictoryOnWorld("Io")));
        Assert.True(history.HasAchievedVictoryOnWorld("Mars", OVFaction.FFI));
        Assert.False(history.HasAchievedVictoryOnWorld("Mars", OVFaction.Horizon));
        Assert.True(history.HasAchievedVictoryWithBiosphere(""));
    }
}
