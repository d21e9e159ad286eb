using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Model.Persistence;

/// <summary>What the archive holds before the player has chosen or done anything.</summary>
public static class ArchiveDefaults
{
    const int DefaultResolution = 720;

    /// <summary>The defaults in the order they are written; the date and the language are those of the moment.</summary>
    static (string Key, object Value)[] Table() =>
        [
            (AutoSyncEnabledKey, true),
            (OVScreenResolution, DefaultResolution),
            (OVMusicPreferenceUDKey, true),
            (OVBeepsPreferenceUDKey, true),
            (OVShouldSigninToGooglePlay, true),
            (OVSpaceshipsEnabledUDKey, true),
            (OVHasLikedOnFacebookUDKey, false),
            (OVHasLikedBKOnFacebookUDKey, false),
            (OVHasLikedZKOnFacebookUDKey, false),
            (OVHasFollowedOnTwitterUDKey, false),
            (OVHasFollowedBKOnTwitterUDKey, false),
            (OVHasFollowedZKOnTwitterUDKey, false),
            (OVHasFollowedOnInstagramUDKey, false),
            (OVHasFollowedBKOnInstagramUDKey, false),
            (OVHasFollowedOnDiscordUDKey, false),
            (OVHasFollowedOnNewYouTubeUDKey, false),
            (OVHasFollowedOnRedditUDKey, false),
            (OVHasGoneThroughBioSphereTutorial, false),
            (OVFlatEarthEnabled, false),
            (OVTesterDevice, false),
            (OVHasVisitedStoreUDKey, false),
            (OVMusicPlaybackIndex, 0),
            (OVVideosWatchedUDKey, 0),
            (OVFastForwardVideosWatchedToday, 0),
            (OVFastForwardTokens, OVStartingFastForwardHours),
            (OVOfferwallTotal, 0),
            (OVFastForwardHours, 0),
            (OVHighestEpochOffset, 0L),
            // A calendar day in one form on every machine, as the once-a-day limits read it.
            (OVToday, Epoch.CurrentDateString()),
            (OVPreferredResourceUDKey, 0),
            (OVLanguageSelectionUDKey, OVLocalization.CurrentLanguage()),
            (OVPatronsList, ""),
            (OVAvailablePlanetsUDKey, new List<string> { "Mars", "Mercury", "Moon" }),
            (HasSeenFirebaseIDNotification, false),
            (ExpiredLimitedTimeEvents, new List<string>()),
            (CompletedLimitedTimeEvents, new List<string>()),
            (StartedLimitedTimeEvents, new List<string>()),
            (OVHasBoughtSoundtrackUDKey, true),
        ];

    /// <summary>Run at every start. It fills only what is absent, so the player's choices survive.</summary>
    public static void Write()
    {
        Archiver.PlayerID(OVArchiver.Load(OVPlayerIDUDKey));

        foreach (var (key, value) in Table())
        {
            if (value is List<string> list)
                OVArchiver.SaveDefault(list, key);
            else
                OVArchiver.SaveDefault((IConvertible)value, key);
            if (key == OVScreenResolution)
                RecordInstallation(OVArchiver.AppData());
        }

        // Every world is open to every player, whatever an earlier version had unlocked.
        OVArchiver.Save(allPlanets.ToList(), OVAvailablePlanetsUDKey);
        OVArchiver.SaveDefault(false, OVHasGivenGDPRConsentUDKey);
    }

    static void RecordInstallation(OVData data)
    {
        if (data.firstInstalled == 0)
            data.firstInstalled = FileTimes.From(Clock.UtcNow);
        if (string.IsNullOrEmpty(data.firstVersion))
            data.firstVersion = AppInfo.Version;
    }
}
