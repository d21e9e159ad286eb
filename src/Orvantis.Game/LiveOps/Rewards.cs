namespace Orvantis.Game.LiveOps;

/// <summary>Connects the game to its outside sources of rewards: transmissions, gifts, links and the forest's partner.</summary>
public static class Rewards
{
    const double FreeWorldsDelay = 2;

    static readonly Dictionary<string, StorePage> LinkedPages = new()
    {
        ["store_featured"] = StorePage.Featured,
        ["store_zp"] = StorePage.ZorvanePoints,
        ["store_playableworlds"] = StorePage.PlayableWorlds,
        ["store_credits"] = StorePage.Credits,
        ["store_rewards"] = StorePage.Rewards,
    };

    public static void Start()
    {
        var sdk = KestruneSDK.Instance;
        sdk.OnRewardedVideoAdOpened += () => Sound.MusicVolume = 0;
        sdk.OnRewardedVideoAdClosed += () => Sound.MusicVolume = 1;
        sdk.OnRewardedVideoAdShowFailed += _ => Sound.MusicVolume = 1;
        sdk.OnDeepLinkDefaultActionGotoScreen += OnGoToAction;
        sdk.OnDeepLinkDefaultActionGift += LinkGift.OnGiftAction;
        AdManager.Instance.Start();
        DailyGift.Define();
        TreeOrders.Resume();
    }

    public static void CheckForFreeWorlds(ScreenController screen) =>
        screen.After(FreeWorldsDelay, LinkGift.UnlockFreeWorlds);

    static bool OnGoToAction(string screenId)
    {
        if (!LinkedPages.TryGetValue(screenId, out var page))
        {
            Log.Warning("GoToAction Failed, reason: incorrect screenId: " + screenId);
            return false;
        }
        ControlPanelManager.Instance.showStore(page);
        return true;
    }

    sealed class Cues : ICueHandler<OpenFeaturedStore>, ICueHandler<OfferFastForwardAgain>
    {
        public void Handle(OpenFeaturedStore cue) => ControlPanelManager.Instance.showStore(StorePage.Featured);

        public void Handle(OfferFastForwardAgain cue)
        {
            if (Scene.ActiveName == SceneNames.Main)
                FastForwardPopup.ShowFastForwardPopup();
        }
    }
}
