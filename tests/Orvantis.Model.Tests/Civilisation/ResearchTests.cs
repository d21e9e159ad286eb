/*
 * These tests follow research from its start to its log entry: projects that occupy a lab,
 * refunds, extra labs, mined resources and the achievement for knowing everything. Research is
 * looked up through the current game at each use, so it changes along with CurrentGame. Two tests
 * rely on that to show that a game loaded from its file logs research for itself, whichever game
 * is in play.
 */
namespace Orvantis.Model.Tests.Civilisation;

public sealed class ResearchTests : ColonyFixture
{
    const OVFacilityType Borehole = OVFacilityType.HeatIncrease2Borehole;

    static OVResearch Research => Game.research;

    [Fact]
    public void A_project_takes_its_lab_until_its_time_is_up_even_across_a_restart()
    {
        Game.values = 0.5;
        Research.beginResearchOfType(Borehole);
        // One count short of the 2700 the project takes, so the restart falls while the lab is
        // still occupied.
        Research.IncrementWithCount(2699);
        SaveAndRestart();
        Assert.Equal(
            (0, false, StartingMoney - 2000),
            (Research.AvailableLabs(), Research.hasResearchedType(Borehole), Game.money)
        );

        Research.IncrementWithCount(1);
        Assert.Equal((1, true), (Research.AvailableLabs(), Research.hasResearchedType(Borehole)));
        Assert.Equal("Research Complete", App.Presenter.Top.Title);
        Assert.Empty(App.Services.Reminders);
    }

    [Fact]
    public void The_research_of_a_world_read_from_its_file_is_that_worlds_own()
    {
        Research.addResearch(Borehole);
        Game.SaveGame();
        OVArchiver.Flush();
        var read = OVArchiver.LoadGame(Game.gameID)!.game;
        // From here on Research means that of the Venus game, while read keeps its own.
        CurrentGame.Value = Worlds.NewGame("Venus");
        Assert.True(read.research.hasResearchedType(Borehole));
        Assert.False(Research.hasResearchedType(Borehole));
    }

    [Fact]
    public void A_game_read_from_its_file_researches_for_itself_whichever_game_is_in_play()
    {
        Game.SaveGame();
        var stored = OVArchiver.LoadGame(Game.gameID)!.game!;
        var inPlay = CurrentGame.Value = new OVGame("Mars");

        // Added while another game is current: were the entry written through CurrentGame, it
        // would land in inPlay instead.
        stored.research.addResearch(Borehole);

        Assert.Equal(
            (true, false),
            (stored.research.hasResearchedType(Borehole), inPlay.researchLog.Contains(Borehole))
        );
    }

    [Fact]
    public void A_cancelled_project_refunds_once_and_cannot_then_be_hurried()
    {
        Research.beginResearchOfType(Borehole);
        var project = Research.projects[0];
        Research.IncrementWithCount(1800);
        project.cancelResearch();
        project.cancelResearch();
        project.hurryResearch();
        // After both cancels 1000 stays spent, so the second paid nothing back, and hurrying a
        // cancelled project does not finish it.
        Assert.Equal((StartingMoney - 1000, 20, false), (Game.money, Points, Research.hasResearchedType(Borehole)));
    }

    [Fact]
    public void An_extra_lab_lasts_a_day()
    {
        Research.AddSlot(true);
        NextDay();
        Research.CullSlots();
        // Culling a day later still leaves the extra lab in place. After one more step of time it
        // is dropped and counts as unpurchased again.
        Assert.Equal((2, 0), (Research.AvailableLabs(), Research.UnpurchasedLabs()));

        App.Advance(1);
        Research.CullSlots();
        Assert.Equal((1, 1), (Research.AvailableLabs(), Research.UnpurchasedLabs()));
    }

    [Fact]
    public void A_resource_is_paid_for_and_counted_once()
    {
        Research.researchResourceType(OVMineResource.Silver);
        Research.researchResourceType(OVMineResource.Silver);
        Assert.Equal([OVMineResource.Carbon, OVMineResource.Silver], Game.resourceLog);
        // The second request for silver is neither charged nor logged: 4000 is the price of one.
        Assert.Equal(StartingMoney - 4000, Game.money);
    }

    [Fact]
    public void The_last_of_all_the_types_earns_the_achievement()
    {
        foreach (var type in OVFacility.AllTypes)
        {
            // Checked before each type is finished, so the achievement can come from nothing but
            // the last one.
            Assert.Empty(App.Services.Achievements);
            Research.finishResearchOfType(type);
        }
        Assert.Contains(OVResearch.AllResearchedAchievement, App.Services.Achievements);
    }
}
