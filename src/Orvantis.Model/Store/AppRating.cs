using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Model.Store;

// Stored by number.
public enum ZKRaterResponse
{
    Unrated,
    UnhappyDeclined,
    UnhappyAccepted,
    HappyDeclined,
    HappyAccepted,
}

/// <summary>Remembers what the player has said of each version of the game, so that they are asked once at most.</summary>
public static class AppRating
{
    public const string PageSetting = "appPageAddress";

    const string RecordKey = "ZKRater";
    const string ReviewedKey = "HasReviewed";
    const string FirstVersionKey = "firstVersion";
    const string AnyVersionKey = "hasRatedAnyVersion";
    const string InstalledSuffix = "_Installed";

    static string Version => AppInfo.Version;

    public const string appName = "Orvantis";

    /// <summary>What the player has said of each version; made and stored on first ask.</summary>
    public static OVDictionary ZKRaterInfo
    {
        get
        {
            if (OVArchiver.LoadDict(RecordKey) is { } stored)
                return stored;
            var record = new OVDictionary(FirstVersionKey, Version);
            record.Add(AnyVersionKey, bool.FalseString);
            saveZKRaterInfo(record);
            return record;
        }
    }

    public static void saveZKRaterInfo(OVDictionary record) => OVArchiver.Save(record, RecordKey);

    /// <summary>The first sight of a version starts its wait.</summary>
    public static void addCurrentVersionToHistory()
    {
        var record = ZKRaterInfo;
        if (record.ContainsKey(Version))
            return;
        record.Add(Version, $"{ZKRaterResponse.Unrated:D}");
        record.Add(Version + InstalledSuffix, $"{FileTimes.From(Clock.UtcNow)}");
        saveZKRaterInfo(record);
    }

    public static DateTime currentVersionStartDate
    {
        get
        {
            addCurrentVersionToHistory();
            return FileTimes.ToUtc(ZKRaterInfo.ValueForKey(Version + InstalledSuffix).ToLong());
        }
    }

    static OVDictionary Record
    {
        get
        {
            addCurrentVersionToHistory();
            return ZKRaterInfo;
        }
    }

    static double DaysSinceUpdate => DaysSince(currentVersionStartDate);

    public static bool hasRatedCurrentVersion => Record.ValueForKey(Version).ToInt() > 0;

    /// <summary>
    /// Whether the player has answered for any version. The stored switch is written once, as "False", and never set
    /// since, so an answer recorded for an earlier version counts as well.
    /// </summary>
    public static bool hasRatedApp =>
        Record is var record
        && (
            record.ValueForKey(AnyVersionKey).ToBool()
            || record.entries.Exists(entry =>
                entry.key is not (FirstVersionKey or AnyVersionKey or ReviewedKey)
                && !entry.key.EndsWith(InstalledSuffix, StringComparison.Ordinal)
                && entry.value.ToInt() > 0
            )
        );

    /// <summary>Whether the player answered for an earlier version and has not yet for this one.</summary>
    public static bool IsNewVersionForRater => hasRatedApp && !hasRatedCurrentVersion;

    /// <summary>Whether the strip may ask now. Once the player has left a review, no later version starts a wait.</summary>
    public static bool IsDue(int daysRequired) =>
        AppSettings.GetAddress(PageSetting) is not null
        && ZKRaterInfo.ValueForKey(ReviewedKey) != "1"
        && !hasRatedCurrentVersion
        && Math.Round(DaysSinceUpdate) >= daysRequired;

    public static void ratedCurrentVersion(ZKRaterResponse response)
    {
        var record = Record;
        record.Add(Version, $"{response:D}");
        if (response == ZKRaterResponse.HappyAccepted)
            record.Add(ReviewedKey, "1");
        saveZKRaterInfo(record);

        AnalyticsController.Instance.SetPlayerProperty("RatingPrompt", $"{response}");
        AnalyticsController.Instance.LogCustom(
            "ZKRater",
            new()
            {
                ["Response"] = $"{response}",
                ["Call to Action"] = response is ZKRaterResponse.HappyAccepted or ZKRaterResponse.UnhappyAccepted
                    ? "Accepted"
                    : "Declined",
                ["Satisfaction"] = response is ZKRaterResponse.HappyAccepted or ZKRaterResponse.HappyDeclined
                    ? "Happy"
                    : "Unhappy",
                ["Days Since Install"] = FormatNumber(DaysSince(OVArchiver.firstInstalled())),
                ["Days Since Update"] = FormatNumber(DaysSinceUpdate),
            }
        );
    }

    static double DaysSince(DateTime moment) => (Clock.UtcNow - moment).Duration().TotalDays;
}
