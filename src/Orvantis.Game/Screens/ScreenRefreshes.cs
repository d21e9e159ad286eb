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
                if (IsActive<OrbitSelectionViewController>())
                    GetCurrentSceneController<OrbitSelectionViewController>()?.updateForPurchase();
                else if (IsActive<RandomPlanetViewController>())
                    GetCurrentSceneController<RandomPlanetViewController>()?.updateForPurchase();
                else if (IsActive<BundleListViewController>())
                    GetCurrentSceneController<BundleListViewController>()?.bundleListTable.tableView.ReloadData();
                break;
            case OVNotificationBackgroundEffectAdded:
                if (IsActive<StatsPageViewController>())
                    ReloadStatistics();
                break;
            case OVNotificationFacilityChanged:
                if (IsActive<ExamineCityViewController>())
                    GetCurrentSceneController<ExamineCityViewController>()?.refreshFacilities();
                else if (IsActive<StatsPageViewController>())
                    ReloadStatistics();
                break;
            case OVNotificationResearchChanged:
                if (IsActive<GameViewController>())
                    GetCurrentSceneController<GameViewController>()?.RefreshResearch();
                break;
            case OVNotificationGamePaused:
            case OVNotificationWorldkillerBegun:
            case OVNotificationWorldkillerEnded:
                // The header, the stats bar and the asteroid banner are redrawn together, each from the game.
                if (IsActive<GameViewController>())
                    GetCurrentSceneController<GameViewController>()?.Refresh();
                break;
            case OVNotificationNativesMissionChanged:
                if (IsActive<VillageViewController>())
                    GetCurrentSceneController<VillageViewController>()?.Refresh();
                else if (IsActive<NewNativeMissionViewController>())
                    GetCurrentSceneController<NewNativeMissionViewController>()?.refreshFacilities();
                break;
            case OVNotificationPurchaseComplete:
                if (IsActive<StorePageViewController>())
                    GetCurrentSceneController<StorePageViewController>()?.contentView.Refresh();
                break;
        }
    }

    sealed class Hearing
    {
        public bool IsOn;
    }

    static bool IsActive<T>()
        where T : ScreenController => Scene.ActiveName == typeof(T).Name;

    static void ReloadStatistics() =>
        GetCurrentSceneController<StatsPageViewController>()?.statsCollection.collectionView.ReloadData();
}
