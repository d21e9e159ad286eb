using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Model.Persistence;

/// <summary>What the archive holds before the player has chosen or done anything.</summary>
public static class ArchiveDefaults
{
    const int DefaultResolution = 720;

    static readonly string[] SwitchesOn =
    [
        AutoSyncEnabledKey,
        OVMusicPreferenceUDKey,
        OVBeepsPreferenceUDKey,
        OVShouldSigninToGooglePlay,
        OVSpaceshipsEnabledUDKey,
        OVHasBoughtSoundtrackUDKey,
    ];

    static readonly string[] SwitchesOff =
    [
        OVHasLikedOnFacebookUDKey,
        OVHasLikedBKOnFacebookUDKey,
        OVHasLikedZKOnFacebookUDKey,
        OVHasFollowedOnTwitterUDKey,
        OVHasFollowedBKOnTwitterUDKey,
        OVHasFollowedZKOnTwitterUDKey,
        OVHasFollowedOnInstagramUDKey,
        OVHasFollowedBKOnInstagramUDKey,
        OVHasFollowedOnDiscordUDKey,
        OVHasFollowedOnNewYouTubeUDKey,
        OVHasFollowedOnRedditUDKey,
        OVHasGoneThroughBioSphereTutorial,
        OVFlatEarthEnabled,
        OVTesterDevice,
        OVHasVisitedStoreUDKey,
        HasSeenFirebaseIDNotification,
        OVHasGivenGDPRConsentUDKey,
    ];

    static readonly string[] Counters =
    [
        OVMusicPlaybackIndex,
        OVVideosWatchedUDKey,
        OVFastForwardVideosWatchedToday,
        OVOfferwallTotal,
        OVFastForwardHours,
        OVPreferredResourceUDKey,
    ];

    static readonly string[] Lists = [ExpiredLimitedTimeEvents, CompletedLimitedTimeEvents, StartedLimitedTimeEvents];

    /// <summary>Run at every start. It fills only what is absent, so the player's choices survive.</summary>
    public static void Write()
    {
        Archiver.PlayerID(OVArchiver.Load(OVPlayerIDUDKey));
        RecordInstallation(OVArchiver.AppData());

        Array.ForEach(SwitchesOn, key => OVArchiver.SaveDefault(true, key));
        Array.ForEach(SwitchesOff, key => OVArchiver.SaveDefault(false, key));
        Array.ForEach(Counters, key => OVArchiver.SaveDefault(0, key));
        Array.ForEach(Lists, key => OVArchiver.SaveDefault([], key));
        OVArchiver.SaveDefault(DefaultResolution, OVScreenResolution);
        OVArchiver.SaveDefault(OVStartingFastForwardHours, OVFastForwardTokens);
        OVArchiver.SaveDefault(Epoch.CurrentDateString(), OVToday);
        OVArchiver.SaveDefault(OVLocalization.CurrentLanguage(), OVLanguageSelectionUDKey);
        OVArchiver.SaveDefault("", OVPatronsList);

        // Every world is open to every player, whatever an earlier version had unlocked.
        OVArchiver.Save(allPlanets.ToList(), OVAvailablePlanetsUDKey);
    }

    static void RecordInstallation(OVData data)
    {
        if (data.firstInstalled == 0)
            data.firstInstalled = FileTimes.From(Clock.UtcNow);
        if (string.IsNullOrEmpty(data.firstVersion))
            data.firstVersion = AppInfo.Version;
    }
}
