namespace Orvantis.Game.App;

public sealed partial class AppDelegate
{
    static readonly Dictionary<string, StorePage> LinkedStorePages = new()
    {
        ["store_featured"] = StorePage.Featured,
        ["store_zp"] = StorePage.ZorvanePoints,
        ["store_playableworlds"] = StorePage.PlayableWorlds,
        ["store_credits"] = StorePage.Credits,
        ["store_rewards"] = StorePage.Rewards,
    };

    void StartPublisherSdk()
    {
        if (OVArchiver.LoadBool(OVConstants.OVHasGivenGDPRConsentUDKey))
            ConsentHelper.Data.Value = true;
        AppScope.Set<INativeBridge>(new DesktopBridge());
        AppScope.Set<IAdMediation>(new TransmissionRelay());
        AppScope.Set<ITextResources>(new LegalResources());

        var sdk = KestruneSDK.Instance;
        sdk.OnDeepLinkDefaultActionGotoScreen += OnGoToAction;
        sdk.OnDeepLinkDefaultActionGift += LinkGifts.Deliver;
        sdk.Initialize();
        Breadcrumb("KestruneSDK.Initialize");
        sdk.EnablePush();
        sdk.SetUserId(Archiver.PlayerID());
        Breadcrumb("KestruneSDK.SetPlayerID");

        AnalyticsController.Instance.AddSink(new PublisherSink());
        Node.Add<KSCopyKsdid>();
        Node.Add<FocusReporter>();
    }

    static bool OnGoToAction(string screenId)
    {
        var known = LinkedStorePages.TryGetValue(screenId, out var page);
        if (known)
            ControlPanelManager.Instance.showStore(page);
        else
            Log.Warning("GoToAction Failed, reason: incorrect screenId: " + screenId);
        return known;
    }

    sealed class FocusReporter : Component
    {
        protected override void OnFocusChanged(bool focused) => KestruneSDK.Instance.OnNativeFocus(focused);

        protected override void OnQuit() => OnFocusChanged(false);
    }
}
