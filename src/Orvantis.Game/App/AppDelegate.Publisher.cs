/*
 * Connects the game to the publisher's SDK during start-up and answers what the SDK reports back.
 * StartPublisherSdk restores stored consent, registers the services, attaches the handlers, and
 * only then initialises the SDK, sets the player's id and adds the analytics sink. After that
 * control arrives through events: offerwall credits go to OfferwallCredits and the open store
 * page, and deep links are looked up in LinkedStorePages. A FocusReporter on the app's node passes
 * focus changes on to the SDK.
 */
namespace Orvantis.Game.App;

public sealed partial class AppDelegate
{
    /// <summary>
    /// Keys are matched exactly, case included: "store_zp" is found, "Store_ZP" is not.
    /// </summary>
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
        // Only a stored yes is carried over; otherwise the consent value is left as it stands.
        if (OVArchiver.LoadBool(OVConstants.OVHasGivenGDPRConsentUDKey))
            ConsentHelper.Data.Value = true;
        AppScope.Set<INativeBridge>(new DesktopBridge());
        AppScope.Set<IAdMediation>(new TransmissionRelay());
        AppScope.Set<ITextResources>(new LegalResources());

        var sdk = KestruneSDK.Instance;
        KestruneSDK.SetCustomNotificationIcon("appicon");
        // Handlers go on before Initialize, so an event raised during it is not missed. Run this
        // once: attaching twice would deliver each credit twice.
        sdk.OnOfferwallAvailable += OfferwallAvailable;
        sdk.OnOfferwallOpened += OfferwallOpened;
        sdk.OnOfferwallClosed += OfferwallClosed;
        sdk.OnOfferwallShowFailed += OfferwallShowFailed;
        sdk.OnGetOfferwallCreditsFailed += GetOfferwallCreditsFailed;
        sdk.OnOfferwallAdCredited += OfferwallAdCredited;
        KestruneSDK.SetClientSideCallbacks(true);
        sdk.OnDeepLinkDefaultActionGotoScreen += OnGoToAction;
        sdk.OnDeepLinkDefaultActionGift += LinkGifts.Deliver;
        sdk.OnResourcesChanged += () => Log.Info("Leanplum values refreshed");
        OVLocalization.RemoteContentRefreshed += LeanplumRefreshedCallback;
        KestruneSDK.LeanplumInitialized.OnFalse(() => Log.Warning("[KS-SDK] Leanplum Failed to Initialize"));

        // RunStartup guards this whole method, so an exception here skips the steps below while
        // the game still starts.
        sdk.Initialize();
        Breadcrumb("BOOT: KestruneSDK.Initialize");
        sdk.EnablePush();
        sdk.ValidateIntegration();
        Breadcrumb("BOOT: KestruneSDK.ValidateIntegration");
        sdk.SetUserId(Archiver.PlayerID());
        Breadcrumb("BOOT: KestruneSDK.SetPlayerID");
        sdk.PrepareCustomerSupport();

        AnalyticsController.Instance.AddSink(new PublisherSink());
        Node.Add<FocusReporter>();
    }

    /// <summary>The end of the remote content's refresh that the language asked for.</summary>
    public void LeanplumRefreshedCallback() => Log.Info("Leanplum content refreshed for the player's language");

    /// <summary>Opens the offerwall, for a button that offers it.</summary>
    public static void OnAdsOfferwallShowBtn() => KestruneSDK.Instance.ShowOfferwall();

    static void OfferwallAdCredited(Dictionary<string, object?> credits)
    {
        Log.Info("[Ads] Offerwall ad credited");
        // Delivered before the page is refreshed, so that the count it redraws includes the new
        // credit.
        OfferwallCredits.Deliver(credits);
        // The store shows the balance; it catches up within a second anyway, but a credit should show at once.
        ScreenController.Active<StorePageViewController>()?.UpdateZPCount();
    }

    static void OfferwallAvailable(bool isAvailable) => Log.Info("[Ads] Offerwall available: " + isAvailable);

    static void OfferwallOpened() => Log.Info("[Ads] Offerwall Opened");

    static void OfferwallClosed() => Log.Info("[Ads] Offerwall Closed");

    static void OfferwallShowFailed(AdsError error) => Log.Warning("[Ads] Offerwall show failed: " + error.Description);

    static void GetOfferwallCreditsFailed(AdsError error) =>
        Log.Warning("[Ads] Offerwall credits failed: " + error.Description);

    /// <summary>
    /// Returns whether the link was handled: "store_credits" opens the credits page and gives true,
    /// while an unlisted id only logs a warning and gives false.
    /// </summary>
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

        /// <summary>
        /// Quitting counts as losing focus, so the SDK is told even when the window closes while
        /// focused.
        /// </summary>
        protected override void OnQuit() => OnFocusChanged(false);
    }
}
