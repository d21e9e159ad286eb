/*
 * Plays the forest from points to planted trees, prizes and orders sent to a partner server. Give
 * delivers points, 30 of which make a tree, and the forest screen or Forest.Plant turns them into
 * trees. Forest.State then shows the trees, the points left over and the prizes reached. The
 * constructor marks the first tree as planted to keep the tutorial away, and the tutorial tests
 * undo that before giving points.
 */
using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Game.Tests.LiveOps;

public sealed class ForestTests : IDisposable
{
    readonly TestApp _app = TestApp.With(() => Worlds.MarsWithCity("Ares"));

    public ForestTests() => OVArchiver.AppData().FirstTreePlanted = _app.Game.paused = true;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_tutorial_leads_to_the_first_tree_and_then_lets_events_resume()
    {
        OVArchiver.AppData().FirstTreePlanted = false;
        Give(30);
        _app.AdvanceUntil(() => TutorialOverlay.MessageBox is not null);
        _app.Advance(1);
        TapThroughTo(ForestTutorial.ButtonName);
        Assert.True(TutorialController.Instance.isInEcologiTutorial);
        TapThroughTo("Plant a Tree");
        TapThroughTo("CloseForest");

        // The 30 points bought one tree, with no points left and no prize reached.
        Assert.Equal(new(1, 0, 0), Forest.State);
        Assert.True(OVArchiver.AppData().FirstTreePlanted);
        Assert.False(TutorialController.Instance.isInEcologiTutorial);
        Assert.Null(_app.Popup);
    }

    [Fact]
    public void The_offers_stand_still_under_the_tutorial_until_the_forest_opens()
    {
        var offers = ScreenController.Active<GameViewController>()!.Offers.Node;
        OVArchiver.AppData().FirstTreePlanted = false;
        Give(30);
        // The offers must be paused before the game runs again, or the fast-forward button could
        // appear ahead of the tutorial and spoil the check for its absence.
        _app.AdvanceUntil(() => GameViewController.pauseRefreshingOfferTable, limitSeconds: 3);
        // Running again, the game would offer to fast-forward.
        _app.Game.paused = false;
        _app.AdvanceUntil(() => TutorialOverlay.MessageBox is not null);
        _app.Advance(2.5);
        Assert.Null(offers.Child("FastForwardButton"));

        TapThroughTo(ForestTutorial.ButtonName);
        _app.Advance(2.5);
        Assert.False(GameViewController.pauseRefreshingOfferTable);
        Assert.NotNull(offers.Child("FastForwardButton"));
    }

    [Fact]
    public void A_player_who_finishes_the_first_tutorial_is_led_to_the_forest_only_on_the_next_visit()
    {
        OVArchiver.AppData().FirstTreePlanted = false;
        // The main screen is loaded while the first tutorial is still open. Finishing it during
        // that visit brings no message in ten seconds, and only the second load does.
        _app.Game.tutorialStep = TutorialStep.StatsPage;
        Scene.Load(SceneNames.Main);
        _app.Advance(1);
        _app.Game.tutorialStep = TutorialStep.Infinity;
        Give(30);
        _app.Advance(10);
        Assert.Null(TutorialOverlay.MessageBox);

        Scene.Load(SceneNames.Main);
        _app.AdvanceUntil(() => TutorialOverlay.MessageBox is not null, limitSeconds: 10);
    }

    [Fact]
    public void Planting_cannot_be_closed_and_waits_at_each_prize_passing_over_unknown_ones()
    {
        // The unknown "hats" entry is passed over, so the first prize is 4 points and the second a
        // governor pack.
        RemoteVariableStore.Instance.Deliver(
            OQRemoteResources.Instance.Ecologi,
            "reward_amounts",
            "hats.3,ZP.4,pack.governor.1"
        );
        var points = Prompts.PointsBalance;
        // 275 points make nine trees with five points over, so prizes fall at the fourth and the
        // eighth tree.
        Give(9 * 30 + 5);
        _app.Taps(ForestTutorial.ButtonName, "Plant a Tree", "CloseForest");
        // Closing is ignored during planting, by button and by Back alike, so ten seconds later
        // the screen is waiting at the first prize.
        _app.Back();
        _app.Advance(10);
        Assert.True(_app.Shows("4 / 4") && _app.Shows("obtained 4 Zorvane Points"));

        // At a prize the same Back is accepted, and planting goes on to the eighth tree.
        _app.Back();
        _app.AdvanceUntil(() => _app.Shows("Governor Cards Received"));
        _app.Advance(1);
        _app.Taps("Ok");
        _app.AdvanceUntil(() => !EcologiPopup.IsPlantingTrees);
        // The ninth tree is the first of the next four, and five of the 30 points for a tenth are
        // in hand.
        Assert.True(_app.Shows("1 / 4") && _app.Shows("5 / 30"));
        Assert.Equal((new ForestState(9, 5, 2), points + 4), (Forest.State, Prompts.PointsBalance));
        Assert.Equal(0, OVArchiver.LoadInt(OVEcologiExtraTrees));
    }

    [Fact]
    public void A_prize_cut_off_by_a_crash_is_given_at_the_next_visit()
    {
        var points = Prompts.PointsBalance;
        Give(4 * 30);
        _app.Taps(ForestTutorial.ButtonName, "Plant a Tree");
        _app.RestartAfterCrash();
        _app.ClosePopups();
        // The trees and the prize count survive the crash although the prize's points were not yet
        // paid. Opening the forest below pays them.
        Assert.Equal((new ForestState(4, 0, 1), points), (Forest.State, Prompts.PointsBalance));

        _app.Taps(ForestTutorial.ButtonName);
        Assert.Equal(points + 4, Prompts.PointsBalance);
    }

    /// <summary>
    /// With 590 trees already ordered today and a cap of 600, only 10 of the 20 new trees are
    /// ordered and 10 stay pooled. A refused order puts its 10 back, giving 20 pooled and 590
    /// ordered. Without a key the request carries no authorization header.
    /// </summary>
    [Theory]
    [InlineData(200, 10, 600, "acorn")]
    [InlineData(500, 20, 590, "acorn")]
    [InlineData(401, 20, 590, null)]
    public void Orders_keep_to_the_daily_cap_outlive_the_screen_and_go_back_to_the_pool_on_failure(
        int status,
        int pooled,
        int ordered,
        string? key
    )
    {
        using var partner = new LoopbackServer(_ => new("""{"amount":1.2,"currency":"GBP"}""", status));
        AppSettings.Override("treePartnerAddress", partner.Address);
        if (key is not null)
            AppSettings.Override("treePartnerKey", key);
        OVArchiver.Save(590, OVEcologiDailyTrees);
        Give(20 * 30);
        Forest.Plant();
        // Reloading drops the screen while the order may still be under way, so its outcome has to
        // be recorded without it.
        Scene.Reload();
        // Either outcome ends the wait: a plant date for an accepted order, or a pool above the 10
        // held back for a refused one.
        _app.WaitFor(() =>
            OVArchiver.LoadInt(OVEcologiLastPlantDate) > 0 || OVArchiver.LoadInt(OVEcologiExtraTrees) > 10
        );

        var order = Assert.Single(partner.Requests);
        Assert.Equal(
            ("/impact/trees", """{"number":10,"test":true}""", key is null ? null : "Bearer " + key),
            (order.Path, order.Text, order.Headers["authorization"])
        );
        Assert.Equal(
            (pooled, ordered),
            (OVArchiver.LoadInt(OVEcologiExtraTrees), OVArchiver.LoadInt(OVEcologiDailyTrees))
        );
    }

    static void Give(int points) => PurchaseController.Instance.DeliverCI(points, showPopup: false);

    /// <summary>
    /// Steps one second at a time, trying the control first and otherwise tapping the tutorial's
    /// message box to move it on. Nothing is tapped by name while trees are being planted, and a
    /// box with no reachable point is left for a later frame.
    /// </summary>
    void TapThroughTo(string control)
    {
        _app.AdvanceUntil(
            () =>
            {
                if (!EcologiPopup.IsPlantingTrees && _app.TryTap(control))
                    return true;
                if (TutorialOverlay.MessageBox is { } box && UiDriver.ReachablePoint(box.popupView) is { } point)
                    _app.TapAt(point);
                return false;
            },
            frameSeconds: 1
        );
        _app.Advance(1);
    }
}
