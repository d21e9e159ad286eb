/*
 * Sends missions to a native village and ends them by hurrying, by cancelling or behind the
 * player's back. The tests reach the village screen by taps or open it directly with the village
 * as its key, and SendEnvoys starts the same mission for those that need one. Several change the
 * village while its screen is open, to see that the screen follows.
 */
namespace Orvantis.Game.Tests.Screens.Features;

public sealed class NativesTests() : FeatureTest(Worlds.WithNatives)
{
    OVVillage Village => Game.natives.villages[0];

    [Fact]
    public void A_mission_is_sent_by_taps_and_hurried_to_first_contact()
    {
        Game.changeZorvanePoints(100, true, false);
        Play(HexMenu.Population, Village.name, $"Examine {Village.name}");
        var money = Game.money;
        SendEnvoys();
        // The mission costs 50; the tolerance leaves room for money that moves while the taps
        // settle.
        Assert.Equal(money - 50, Game.money, tolerance: 5);

        Play("Hurry", "Confirm");
        App.ClosePopups();
        Assert.True(Village.hasBeenContacted);
        AssertShows("The mission was a success!");
        AssertShows("+ Begin New Mission");
    }

    [Fact]
    public void A_hurry_without_the_points_offers_the_stores_featured_page()
    {
        // Taking away the whole balance leaves zero points, so the hurry cannot be paid.
        Game.changeZorvanePoints(-Prompts.PointsBalance, true, false);
        App.Open<VillageViewController>((SiteNavigation.VillageKey, Village));
        SendEnvoys();
        Play("Hurry", "Get More Zorvane Points");
        Assert.Equal(StorePage.Featured, Stage.Find<StorePageCollectionViewController>()!.sectionIndex);
    }

    [Theory]
    [InlineData("Hurry")]
    [InlineData("Cancel")]
    public void An_order_confirmed_after_the_mission_has_ended_does_nothing(string order)
    {
        Game.changeZorvanePoints(100, true, false);
        App.Open<VillageViewController>((SiteNavigation.VillageKey, Village));
        SendEnvoys();
        Play(order);
        var question = (OVPermissionPopup)App.Popup!;
        // The question is already open when the mission ends, so its answer is out of date. Points
        // and money are read after the ending, and any difference later can only come from the
        // answer.
        Village.currentMission!.finishMission();
        var before = (Prompts.PointsBalance, Game.money);

        question.performYesBlock();
        Assert.Equal(before, (Prompts.PointsBalance, Game.money));
        App.ClosePopups();
        App.Advance(0.5);
        Assert.Single(Village.missions);
        Assert.False(App.Shows("Hurry"));
    }

    [Fact]
    public void A_village_that_has_gone_takes_no_missions()
    {
        App.Open<VillageViewController>((SiteNavigation.VillageKey, Village));
        // Removed with its screen still open, so the refusal has to come from the tap and not from
        // the opening.
        Village.Remove();
        Play("+ Make First Contact");
        AssertShows("Village Abandoned");
    }

    [Fact]
    public void The_missions_on_offer_follow_a_mission_that_ends_elsewhere()
    {
        App.Open<VillageViewController>((SiteNavigation.VillageKey, Village));
        Play("+ Make First Contact");
        Assert.False(App.Shows("Covert operations"));

        Village.hasBeenContacted = true;
        // The flag is set directly, so the notification is posted by hand to make the open list
        // rebuild.
        NSNotificationCenter.postNotification(OVConstants.OVNotificationNativesMissionChanged);
        App.Advance(0.5);

        AssertShows("Covert operations");
    }

    /// <summary>
    /// The last tap opens the mission that has just begun, where "Hurry" and "Cancel" are found.
    /// </summary>
    void SendEnvoys() => Play("+ Make First Contact", "We Come in Peace", "Begin Mission", "(Mission Underway)");
}
