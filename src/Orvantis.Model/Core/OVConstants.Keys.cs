/*
 * Supplies the shared strings by which separate pieces of code name the same stored entry or the
 * same event. They fall into three groups with different rules. Archive and settings keys are
 * written out as literals, so renaming a constant leaves the stored key alone, while editing its
 * text cuts the game off from what was saved under the old one. Notification names come from
 * nameof and follow their constant when it is renamed, so posters and observers need to use the
 * constant and not a copied string.
 */
namespace Orvantis.Model.Core;

public static partial class OVConstants
{
    // Keys of the archive. They are stored in players' files, so they never change.
    public const string ExpiredLimitedTimeEvents = "ExpiredLimitedTimeEvents";
    public const string CompletedLimitedTimeEvents = "CompletedLimitedTimeEvents";
    public const string StartedLimitedTimeEvents = "StartedLimitedTimeEvents";
    public const string LastLTEAutoInviteID = "LastLTEAutoInviteID";
    public const string HasSeenFirebaseIDNotification = "HasSeenFirebaseIDNotification";
    public const string AutoSyncEnabledKey = "AutoSyncEnabledKey";
    /// <summary>
    /// The stored text lacks the UDKey ending of the constant. Making the two match would leave the
    /// entry in existing files unread.
    /// </summary>
    public const string OVAvailablePlanetsUDKey = "OVAvailablePlanets";
    /// <summary>
    /// Here the UDKey ending is part of the stored text, unlike the key above, so the text of a key
    /// can't be worked out from its constant's name.
    /// </summary>
    public const string OVPlayerIDUDKey = "OVPlayerIDUDKey";
    public const string OVMusicPreferenceUDKey = "OVMusicPreferenceUDKey";
    public const string OVBeepsPreferenceUDKey = "OVBeepsPreferenceUDKey";
    public const string OVHasVisitedStoreUDKey = "OVHasVisitedStoreUDKey";
    public const string OVHasLikedOnFacebookUDKey = "OVHasLikedOnFacebookUDKey";
    public const string OVHasFollowedOnTwitterUDKey = "OVHasFollowedOnTwitterUDKey";
    public const string OVHasFollowedOnInstagramUDKey = "OVHasFollowedOnInstagramUDKey";
    public const string OVHasFollowedOnDiscordUDKey = "OVHasFollowedOnDiscordUDKey";
    public const string OVHasFollowedOnTwitchUDKey = "OVHasFollowedOnTwitchUDKey";
    public const string OVHasFollowedOnNewYouTubeUDKey = "OVHasFollowedOnNewYouTubeUDKey";
    public const string OVHasFollowedOnRedditUDKey = "OVHasFollowedOnRedditUDKey";
    /// <summary>
    /// The keys with BK or ZK in them are entries of their own: setting this one leaves
    /// OVHasLikedOnFacebookUDKey as it was.
    /// </summary>
    public const string OVHasLikedBKOnFacebookUDKey = "OVHasLikedBKOnFacebookUDKey";
    public const string OVHasFollowedBKOnTwitterUDKey = "OVHasFollowedBKOnTwitterUDKey";
    public const string OVHasFollowedBKOnInstagramUDKey = "OVHasFollowedBKOnInstagramUDKey";
    public const string OVHasLikedZKOnFacebookUDKey = "OVHasLikedZKOnFacebookUDKey";
    public const string OVHasFollowedZKOnTwitterUDKey = "OVHasFollowedZKOnTwitterUDKey";
    public const string OVHasFollowedTovaOnInstagramUDKey = "OVHasFollowedTovaOnInstagramUDKey";
    public const string OVHasSubscribedToPodcastUDKey = "OVHasSubscribedToPodcastUDKey";
    public const string OVHasBoughtSoundtrackUDKey = "OVHasBoughtSoundtrackUDKey";
    public const string OVSpaceshipsEnabledUDKey = "OVSpaceshipsEnabledUDKey";
    public const string OVPreferredResourceUDKey = "OVPreferredResourceUDKey";
    public const string OVVideosWatchedUDKey = "OVVideosWatchedUDKey";
    public const string OVToday = "OVToday";
    /// <summary>
    /// Stored as "OVVideosWatchedToday", without the "FastForward" of the constant, so search a
    /// saved file for that text. It is a separate entry from OVVideosWatchedUDKey.
    /// </summary>
    public const string OVFastForwardVideosWatchedToday = "OVVideosWatchedToday";
    public const string OVFastForwardTokens = "OVFastForwardTokens";
    public const string OVPatronsList = "OVPatronsList";
    public const string OVScreenResolution = "OVScreenResolution";
    /// <summary>
    /// The text has no OV prefix and starts in lower case. It has to stay that way to match saved
    /// entries.
    /// </summary>
    public const string OVMusicPlaybackIndex = "musicPlaybackIndex";
    public const string OVShouldSigninToGooglePlay = "OVShouldSigninToGooglePlay";
    public const string OVHasGivenGDPRConsentUDKey = "OVHasGivenGDPRConsentUDKey";
    public const string OVFlatEarthEnabled = "OVFlatEarthEnabled";
    public const string OVGovernorsSortStyle = "OVGovernorsSortStyle";
    public const string OVLanguageSelectionUDKey = "OVLanguageSelectionUDKey";
    /// <summary>
    /// The constant spells "BioSphere" and the text "Biosphere". Replacing the literal with nameof
    /// would therefore change the key.
    /// </summary>
    public const string OVHasGoneThroughBioSphereTutorial = "OVHasGoneThroughBiosphereTutorial";
    public const string OVTesterDevice = "OVTesterDevice";
    public const string OVOfferwallTotal = "OVOfferwallTotal";
    public const string OVHighestEpochOffset = "OVHighestEpochOffset";
    public const string OVFastForwardHours = "OVFastForwardHours";
    public const string OVEcologiLastPlantDate = "OVEcologiLastPlantDate";
    public const string OVEcologiDailyTrees = "OVEcologiDailyTrees";
    public const string OVEcologiExtraTrees = "OVEcologiExtraTrees";
    public const string OVEcologiPlantedTrees = "OVEcologiPlantedTrees";
    public const string OVEcologiObjectiveIndex = "OVEcologiObjectiveIndex";
    public const string OVEcologiQueuedRewards = "OVEcologiQueuedRewards";
    public const string OVEcologiAdsWatched = "OVEcologiAdsWatched";

    // Keys of the settings store.
    public const string CloudSaveResyncTimeKey = "LastResyncTime";
    /// <summary>
    /// The text is "LastUploadTime", with neither the CloudSave prefix nor the Key ending, as with
    /// the resync key above.
    /// </summary>
    public const string CloudSaveUploadTimeKey = "LastUploadTime";
    public const string LastCloudUploadSizeKey = "LastCloudUploadSize";

    // Names posted through NSNotificationCenter.
    public const string OVNotificationAvailablePlanetsChanged = nameof(OVNotificationAvailablePlanetsChanged);
    /// <summary>
    /// Posted by addEntryWithEffectsIsExclusive once the entry is in the list, so an observer can
    /// already find it there. An exclusive entry refused because its name is taken posts nothing.
    /// </summary>
    public const string OVNotificationBackgroundEffectAdded = nameof(OVNotificationBackgroundEffectAdded);
    /// <summary>
    /// OVOrbit posts this when a construction has started, after its timer is running, and again
    /// when a finished satellite is announced, after its built flag is set.
    /// </summary>
    public const string OVNotificationSatelliteChanged = nameof(OVNotificationSatelliteChanged);
    public const string OVNotificationFacilityChanged = nameof(OVNotificationFacilityChanged);
    public const string OVNotificationResearchChanged = nameof(OVNotificationResearchChanged);
    public const string OVNotificationRewardOffered = nameof(OVNotificationRewardOffered);
    public const string OVNotificationGamePaused = nameof(OVNotificationGamePaused);
    public const string OVNotificationNativesMissionChanged = nameof(OVNotificationNativesMissionChanged);
    public const string OVNotificationPurchaseComplete = nameof(OVNotificationPurchaseComplete);
    public const string OVNotificationWorldkillerBegun = nameof(OVNotificationWorldkillerBegun);
    public const string OVNotificationWorldkillerEnded = nameof(OVNotificationWorldkillerEnded);
}
