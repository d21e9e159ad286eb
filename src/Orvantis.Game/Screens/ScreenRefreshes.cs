using Orvantis.Game.Screens.Stats;
using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Game.Screens;

/// <summary>
/// Tells the screen that is open of a change in the model. The model posts a name and knows no screen; this table
/// decides, from the name of the active scene, which screen is concerned and what it redraws. A notification for a
/// screen that is not open does nothing.
/// </summary>
public static class ScreenRefreshes
{
    static readonly string[] Handled =
    [
        OVNotificationAvailablePlanetsChanged,
        OVNotificationBackgroundEffectAdded,
        OVNotificationFacilityChanged,
        OVNotificationResearchChanged,
        OVNotificationGamePaused,
        OVNotificationNativesMissionChanged,
        OVNotificationPurchaseComplete,
        OVNotificationWorldkillerBegun,
        OVNotificationWorldkillerEnded,
    ];

    /// <summary>Hears the model's notifications for as long as the app runs, once however often it is called.</summary>
    public static void Install()
    {
        var hearing = AppScope.Get<Hearing>();
        if (hearing.IsOn)
            return;
        hearing.IsOn = true;
        foreach (var name in Handled)
            NSNotificationCenter.Subscribe(name, () => Dispatch(name));
    }

    /// <summary>The first root of the active scene that carries a <typeparamref name="T"/>, in the scene's order.</summary>
    public static T? GetCurrentSceneController<T>()
        where T : Component
    {
        foreach (var root in Stage.RootNodes)
            if (root.Get<T>() is { } controller)
                return controller;
        return null;
    }

    /// <summary>The scene is read afresh at each test, as a refresh may itself open another.</summary>
    static void Dispatch(string notificationName)
    {
        switch (notificationName)
        {
            case OVNotificationAvailablePlanetsChanged:
                if (ScreenController.Active<OrbitSelectionViewController>() is { } orbits)
                    orbits.updateForPurchase();
                else if (ScreenController.Active<RandomPlanetViewController>() is { } random)
                    random.updateForPurchase();
                else
                    ScreenController.Active<BundleListViewController>()?.bundleListTable.tableView.ReloadData();
                break;
            case OVNotificationBackgroundEffectAdded:
                ReloadStatistics();
                break;
            case OVNotificationFacilityChanged:
                if (ScreenController.Active<ExamineCityViewController>() is { } city)
                    city.refreshFacilities();
                else
                    ReloadStatistics();
                break;
            case OVNotificationResearchChanged:
                ScreenController.Active<GameViewController>()?.RefreshResearch();
                break;
            case OVNotificationGamePaused:
            case OVNotificationWorldkillerBegun:
            case OVNotificationWorldkillerEnded:
                // The header, the stats bar and the asteroid banner are redrawn together, each from the game.
                ScreenController.Active<GameViewController>()?.Refresh();
                break;
            case OVNotificationNativesMissionChanged:
                if (ScreenController.Active<VillageViewController>() is { } village)
                    village.Refresh();
                else
                    ScreenController.Active<NewNativeMissionViewController>()?.refreshFacilities();
                break;
            case OVNotificationPurchaseComplete:
                ScreenController.Active<StorePageViewController>()?.contentView.Refresh();
                break;
        }
    }

    sealed class Hearing
    {
        public bool IsOn;
    }

    static void ReloadStatistics() =>
        ScreenController.Active<StatsPageViewController>()?.statsCollection.collectionView.ReloadData();
}
