/*
 * Pictures the rewards a player can buy, earn or be given. Walk starts one Mars game and the
 * methods run in it one after another, so points, trees and clock changes made by one are still
 * there for the next. Most steps put the game into the right state through its managers or saved
 * settings and then shoot the popup that results. ShootPopup closes what it has shot, which leaves
 * the screen free for the next step.
 */
namespace Orvantis.Dev.Touring;

/// <summary>The store, transmissions, the daily gift, the forest and the rating prompt.</summary>
internal sealed class RewardsLeg : ITourLeg
{
    public void Walk(Tour tour)
    {
        tour.Start(() => Worlds.MarsWithCity("Ares"));
        Store(tour);
        Transmissions(tour);
        Gift(tour);
        Woods(tour);
        Rating(tour);
    }

    static void Store(Tour tour)
    {
        var app = tour.App;
        app.Game.changeZorvanePoints(200);
        var store = app.Open<StorePageViewController>();
        foreach (
            var page in (StorePage[])
                [StorePage.Featured, StorePage.Credits, StorePage.Rewards, StorePage.ZorvanePoints, StorePage.Governors]
        )
        {
            store.Select(page);
            tour.Shoot($"StorePageViewController-{page}");
        }
        // The desktop's stand-in has no offerwall of its own; here it plays one that has offers.
        var wall = ((TransmissionRelay)AppScope.Find<IAdMediation>()!).Wall;
        // The offers are switched on before the page is selected again, so that it is built with
        // them, and off before the governors page.
        wall.Available(true);
        store.Select(StorePage.Featured);
        tour.Shoot("StorePageViewController-offerwall");
        app.Tap("Free Zorvane Points Info");
        ShootPopup(tour, "StorePageViewController-offerwallInfo");
        wall.Available(false);
        store.Select(StorePage.Governors);
        app.Tap("Silver Card Pack Info");
        ShootPopup(tour, "StorePageViewController-odds");
        // The second credits pack is taken as far as the confirmation. Nothing is bought, as the
        // popup is shot and closed, and the callback does nothing.
        new StoreCheckout(_ => { }).Take(StoreCatalogue.Credits()[1]);
        ShootPopup(tour, "StorePageViewController-confirm");
        app.Open<ShopifyStore>();
        tour.Shoot("ShopifyStore");
        app.Open<GameViewController>();
        GovernorsSectionViewController.OpenGovernorStore();
        ShootPopup(tour, "GameViewController-getGovernors");
    }

    static void Transmissions(Tour tour)
    {
        var ads = AdManager.Instance;
        // Moves the timer on by a full interval, so the call is due at once and not after a long
        // wait.
        ads.AdvanceRewardTimer(ads.Tuning.AdTimeInterval);
        tour.Shoot("GameViewController-transmissionCall", settleSeconds: 4);
        // Four hours, 14400 seconds, of culture boost are left when the reward popups open.
        tour.App.Game.cultureBoostSecondsRemaining = 4 * 3600;
        foreach (var reward in (AdReward[])[AdReward.CreditBoostBoth, AdReward.AdZPs])
        {
            ads.ShowRewardPopup(AdLocation.IncomingTransmission, reward);
            ShootPopup(tour, $"GameViewController-transmission{reward}");
        }
    }

    static void Gift(Tour tour)
    {
        // The day is stored before the campaign is triggered, so the gift shown follows from a
        // fixed day.
        Prefs.SetInt("gift_day", 3);
        DailyGiftCampaign.Trigger();
        ShootPopup(tour, "GameViewController-dailyGift");
    }

    static void Woods(Tour tour)
    {
        var app = tour.App;
        // The trees are delivered without their own popup, which would otherwise cover the
        // invitation.
        PurchaseController.Instance.DeliverTrees(3, showPopup: false);
        tour.Shoot("GameViewController-forestInvitation", settleSeconds: 9);
        TutorialOverlay.Dismiss();
        app.ClosePopups();
        EcologiPopup.Open();
        tour.Shoot("GameViewController-forest-1", settleSeconds: 4);
        // The guide's message lies over the forest and has to go before the button can be tapped.
        TutorialOverlay.MessageBox!.dismissPopupAnimated(false);
        app.Tap(OVLocalization.stringForKey("Plant a Tree"));
        tour.Shoot("GameViewController-forest-2", settleSeconds: 2.3);
        app.Advance(2);
        app.ClosePopups();
        foreach (var trees in (int[])[17, 75, 300])
        {
            // Both values are saved before the popup opens. The objective is worked out from the
            // same number of trees, so that the two agree, and the picture is named after the
            // backdrop for that number.
            OVArchiver.Save(trees, OVConstants.OVEcologiPlantedTrees);
            OVArchiver.Save(trees / Forest.TreesPerObjective, OVConstants.OVEcologiObjectiveIndex);
            EcologiPopup.Open();
            ShootPopup(tour, $"GameViewController-forest-{Forest.BackdropFor(trees)}");
        }
    }

    static void Rating(Tour tour)
    {
        AppSettings.Override(AppRating.PageSetting, "https://example.org/orvantis");
        // Called before the clock moves on three days; its answer is not used. The page setting
        // above comes first as well.
        AppRating.IsDue(0);
        tour.App.Scope.Time.Advance(TimeSpan.FromDays(3));
        tour.App.Advance(3);
        tour.App.ClosePopups();
        SiteNavigation.Examine(tour.App.Game.cities[0]);
        tour.Shoot("ExamineCityViewController-rating", settleSeconds: 2);
    }

    /// <summary>
    /// For popups only: two seconds to settle, the picture, then everything is closed. Shots that
    /// need their popup afterwards call Shoot directly.
    /// </summary>
    static void ShootPopup(Tour tour, string name)
    {
        tour.Shoot(name, settleSeconds: 2);
        tour.App.ClosePopups();
    }
}
