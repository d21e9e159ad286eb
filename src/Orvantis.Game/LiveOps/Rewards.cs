/*
 * Start ties the music volume to the rewarded video's events and then starts the ad manager, the
 * daily gift and the tree orders, while the nested handler answers cues by opening the store or
 * the fast-forward popup.
 */
namespace Orvantis.Game.LiveOps;

/// <summary>Connects the game to its outside sources of rewards: transmissions, gifts, free worlds and the forest's partner.</summary>
public static class Rewards
{
    const double FreeWorldsDelay = 2;

    public static void Start()
    {
        var sdk = KestruneSDK.Instance;
        sdk.OnRewardedVideoAdOpened += () => Sound.MusicVolume = 0;
        sdk.OnRewardedVideoAdClosed += () => Sound.MusicVolume = 1;
        // Restores the volume on a failed showing too, so the music does not depend on a close
        // event.
        sdk.OnRewardedVideoAdShowFailed += _ => Sound.MusicVolume = 1;
        AdManager.Instance.Start();
        DailyGift.Define();
        TreeOrders.Resume();
    }

    public static void CheckForFreeSwrvePlanets(ScreenController screen) =>
        screen.After(FreeWorldsDelay, PurchaseController.Instance.UnlockFreeWorlds);

    sealed class Cues : ICueHandler<OpenFeaturedStore>, ICueHandler<OfferFastForwardAgain>
    {
        public void Handle(OpenFeaturedStore cue) => ControlPanelManager.Instance.showStore(StorePage.Featured);

        public void Handle(OfferFastForwardAgain cue)
        {
            // In any other scene the cue is dropped, not kept for later.
            if (Scene.ActiveName == SceneNames.Main)
                FastForwardPopup.ShowFastForwardPopup();
        }
    }
}
