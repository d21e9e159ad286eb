/*
 * Holds constants only: the text of event names, property names, dotted keys, and CS metadata keys
 * and tags, plus one spend amount. With no state and no methods, nothing here depends on an order
 * of calls. A const is copied into the code that uses it when that code is compiled, so an
 * assembly built against an old value keeps it until it is rebuilt.
 */
namespace Kestrune;

/// <summary>The names that the SDK and the publisher's services share.</summary>
public static class KSSystemNames
{
    /// <summary>
    /// The text cannot be worked out from the identifier: Event_Iap_Buy is buy_iap, with the words
    /// turned round, while Event_Tutorial_Complete keeps their order.
    /// </summary>
    public const string Event_AppLaunch = "app_launch";
    public const string Event_Tutorial_Complete = "tutorial_complete";
    public const string Event_Iap_Buy = "buy_iap";
    public const string Event_Iap_Fail = "fail_iap";
    public const string Event_Ad = "ad_event";
    public const string Event_CS = "cs_event";
    public const string Event_Custom = "custom_event";
    public const string Event_LevelProgress = "level_progress";

    /// <summary>
    /// The group in the identifier, such as Build or Device, is absent from the text, so two
    /// properties given equal text would collide in one dictionary even from different groups.
    /// </summary>
    public const string Prop_Connectivity_FacebookId = "facebook_id";
    public const string Prop_Connectivity_GamecenterId = "gamecenter_id";
    public const string Prop_Connectivity_GooglPlayId = "googleplay_id";
    public const string Prop_Build_TesterFlag = "tester_flag";
    public const string Prop_Build_GameVersion = "app_version";
    public const string Prop_Build_GameVersionBuild = "app_version_build";
    public const string Prop_Build_BundleId = "bundle_id";
    public const string Prop_Device_Ksdid = "ksdid";
    public const string Prop_Device_Install_Key = "install_key";
    public const string Prop_Device_Test_Device = "test_device";
    public const string Prop_Device_AndroidAId = "andi";
    public const string Prop_Device_OS = "device_os";
    public const string Prop_Device_Model = "device_model";
    public const string Prop_Device_SdkVersion = "sdk_version";
    public const string Prop_Device_OsVersion = "os_version";
    public const string Prop_Device_LocalTime = "local_time";
    public const string Prop_Device_ServerTime = "server_time";
    public const string Prop_Lifecycle_IsFirstLaunch = "is_first_launch";
    public const string Prop_Event_Name = "evtname";
    public const string Prop_Event_Name_Sub = "evtname_sub";
    public const string Prop_Current_Level = "current_level";
    public const string Prop_Iap_Sku = "sku";
    public const string Prop_Iap_PriceLocal = "price_local";
    public const string Prop_Iap_PriceUSD = "price_usd";
    public const string Prop_Iap_UserCurrency = "user_currency";
    public const string Prop_Iap_StoreCountry = "store_country";
    public const string Prop_Iap_TransactionId = "transaction_id";
    public const string Prop_Ad_Type = "ad_type";
    public const string Prop_Ad_Location = "ad_location";

    /// <summary>
    /// A value saved under one of these keys is found again only by exactly the same text, so
    /// changing a key cuts off what earlier runs stored.
    /// </summary>
    public const string LocalSpendAmountKey = "kestrune.sdk.local_spend_amount";
    public const string LocalCurrencyIsoCodeKey = "kestrune.sdk.local_currency_iso_code";
    public const string CurrentLevelKey = "kestrune.sdk.current_level";
    public const string InstallIdKey = "kestrune.sdk.install_id";
    public const string InstallDateKey = "kestrune.sdk.install_date";
    public const string PreviouslyLaunchedKey = "kestrune.sdk.game_previously_lanched";
    public const string EditorIdfaKey = "kestrune.sdk.editor_idfa";
    public const string EditorIdfvKey = "kestrune.sdk.editor_idfv";
    public const string EditorGaidKey = "kestrune.sdk.editor_gaid";
    public const string EditorAndroidIdKey = "kestrune.sdk.editor_android_id";
    /// <summary>
    /// Not interchangeable with Prop_Device_Ksdid, whose text is the bare ksdid.
    /// </summary>
    public const string KsdidKey = "kestrune.sdk.ksdid";
    public const string IsTestDeviceKey = "kestrune.sdk.is_test_device";
    public const string LastLocalNotifIdKey = "kestrune.sdk.last_local_notif_id";
    public const string WebGlGaidKey = "kestrune.sdk.webgl_gaid";
    /// <summary>
    /// Lacks the kestrune.sdk. prefix of the keys above, so a search by that prefix passes it over.
    /// </summary>
    public const string EpochDiffKey = "kestrune.epoch_diff";

    /// <summary>
    /// Shorter than LocalSpendAmountKey, which ends in local_spend_amount.
    /// </summary>
    public const string CSMetadataKey_LocalSpend = "local_spend";
    public const string CSMetadataKey_LocalCurrency = "local_currency";
    public const string CSTag_LocalPayer = "local_payer";
    public const string CSTag_LocalWhale = "local_whale";

    /// <summary>In dollars.</summary>
    public const float WhaleSpendAmount = 99.0f;
}
