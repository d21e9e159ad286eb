/*
 * Turns the number of videos watched into analytics events and attribution tokens. ReportCount
 * checks the number against two tables: Firsts asks for an exact count, and for some rows a recent
 * install, while Multiples fires at each multiple.
 */
namespace Orvantis.Model.Store;

/// <summary>Tells the analytics and attribution services how many videos the player has watched.</summary>
static class AdMilestones
{
    static readonly (int Count, string Event, double WithinDays)[] Firsts =
    [
        (15, "15_ad_view_first", double.MaxValue),
        (15, "15_ad_view_first_day", 1),
        (30, "30_ad_views_first", double.MaxValue),
        (40, "40_ad_views_first", double.MaxValue),
        (40, "40_ad_view_first_two_days", 2),
        (50, "50_ad_views_first", double.MaxValue),
        (100, "100_ad_views_first", double.MaxValue),
    ];

    static readonly (int Every, string? Token)[] Multiples =
    [
        (5, "r4kd7s"),
        (10, "f1zs7n"),
        (15, "c9xw6p"),
        (30, "c9xw6p"),
        (50, null),
        (100, null),
    ];

    static AnalyticsController Analytics => AnalyticsController.Instance;

    public static void ReportRequested() => Analytics.TrackAttribution("p9wj3f");

    public static void ReportDelivered() => Analytics.TrackAttribution("g5rb2y");

    /// <summary>
    /// Expects the count with the new video included, since 0 would match every row of Multiples.
    /// At 30 it logs 30_ad_views_first, then the events for 5, 10, 15 and 30, each of those four
    /// with its token.
    /// </summary>
    public static void ReportCount(int watched)
    {
        // Duration drops the sign, so a clock set to three days before the install counts as three
        // days.
        var days = (Clock.UtcNow - OVArchiver.firstInstalled()).Duration().TotalDays;
        foreach (var first in Firsts.Where(first => first.Count == watched && days < first.WithinDays))
            Report(first.Event);
        foreach (var (every, token) in Multiples.Where(multiple => watched % multiple.Every == 0))
        {
            Report($"{every}_ad_view");
            if (token is not null)
                Analytics.TrackAttribution(token);
        }
    }

    static void Report(string title) =>
        Analytics.LogCustom(title, backends: AnalyticsBackends.Product | AnalyticsBackends.Social);
}
