using System.Collections;
using System.Text;
using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Model.Store;

/// <summary>
/// Orders a real tree from the planting partner for each one in the forest, up to a daily cap; the rest wait in a pool.
/// While the partner has no address, the forest is the game's own and nothing is ordered or owed.
/// </summary>
public static class TreeOrders
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    static string? Address => AppSettings.GetAddress("treePartnerAddress");

    static bool IsEnabled => Forest.Setting("enabled_planting", false);

    static int Today => Clock.ToLocal(Clock.UtcNow).DayOfYear;

    static int Pool
    {
        get => OVArchiver.LoadInt(OVEcologiExtraTrees);
        set => OVArchiver.Save(value, OVEcologiExtraTrees);
    }

    static int OrderedToday
    {
        get => Math.Max(0, OVArchiver.LoadInt(OVEcologiDailyTrees));
        set => OVArchiver.Save(value, OVEcologiDailyTrees);
    }

    /// <summary>At start-up: on a new day, begins the count again and sends what has been waiting.</summary>
    public static void Resume()
    {
        if (!IsEnabled)
            Pool = 0;
        else if (Address is not null && Today != OVArchiver.LoadInt(OVEcologiLastPlantDate))
        {
            OrderedToday = 0;
            Routine.Start(SendPlantTreesRequest(0));
        }
    }

    internal static void Place(int trees)
    {
        if (!IsEnabled || trees == 0)
            return;
        AnalyticsController.Instance.AdjustTrackCustomEvent(
            "tree_plant",
            economyTransaction: new("item", "tree", trees, "hard", "carbonimpact", -trees * Forest.PointsPerTree)
        );
        Routine.Start(SendPlantTreesRequest(trees));
    }

    /// <summary>
    /// Orders the trees, and those waiting in the pool, up to the day's cap; the rest wait for a later day. Without the
    /// partner's address nothing is ordered or owed.
    /// </summary>
    public static IEnumerator SendPlantTreesRequest(int trees)
    {
        if (Address is not { } address)
            yield break;
        var waiting = Pool + trees;
        var number = Math.Min(waiting, Math.Max(0, Forest.Setting("max_daily_trees", 0) - OrderedToday));
        Pool = waiting - number;
        if (number <= 0)
            yield break;

        // Counted before the answer, so that a second order made meanwhile keeps to the cap as well.
        OrderedToday += number;
        var request = Post(address, number);
        yield return request;

        var reply = request.FinishedResult();
        if (!reply.Ok)
        {
            Log.Warning($"The order of {number} trees failed: {reply.Error}");
            Pool += number;
            OrderedToday -= number;
            yield break;
        }
        Log.Info(reply.Text);
        OVArchiver.Save(Today, OVEcologiLastPlantDate);
        var invoice = Json.DeserializeObject(reply.Text) ?? [];
        AnalyticsController.Instance.AdjustTrackCustomEvent(
            "ecologi_processed",
            new()
            {
                ["cost"] = invoice.GetValueOrDefault("amount"),
                ["currency"] = invoice.GetValueOrDefault("currency"),
            }
        );
    }

    static Task<HttpReply> Post(string address, int number)
    {
        var test = Forest.Setting("is_test_mode", false) ? ",\"test\":true" : "";
        var body = new ByteArrayContent(Encoding.UTF8.GetBytes($"{{\"number\":{number}{test}}}"));
        body.Headers.ContentType = new("application/json");
        // The key comes with the build's settings. Without one the partner refuses the order, and the trees wait.
        var key = AppSettings.GetString("treePartnerKey");
        return Http.Send(
            HttpMethod.Post,
            address.TrimEnd('/') + "/impact/trees",
            body,
            key.Length > 0 ? [new("authorization", "Bearer " + key)] : [],
            Timeout
        );
    }
}
