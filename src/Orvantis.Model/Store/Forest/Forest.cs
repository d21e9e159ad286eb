using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Model.Store;

/// <summary>The forest's figures at one moment, such as just after one tree of a planting.</summary>
/// <param name="Objectives">How many have been completed and rewarded.</param>
public readonly record struct ForestState(int Trees, int Points, int Objectives)
{
    public int ObjectiveProgress => Math.Max(0, Trees - Objectives * Forest.TreesPerObjective);

    public bool CompletesObjective => Forest.TreesPerObjective > 0 && Trees % Forest.TreesPerObjective == 0;
}

/// <summary>The account's forest: carbon-impact points become trees, and every few trees earn a prize.</summary>
public static class Forest
{
    public const int Backdrops = 5;

    const char QueueSeparator = ';';

    /// <summary>The trees' worth of points that come with a daily gift, by the number of gifts before it.</summary>
    static readonly Dictionary<int, int> GiftDayBonuses = new()
    {
        [1] = 1,
        [6] = 3,
        [21] = 5,
    };

    public static bool IsEnabled => Setting("enabled_feature", false);

    public static int PointsPerTree => Setting("conversion_rate", 0);

    public static int TreesPerObjective => Setting("reward_requirement", 0);

    public static ForestState State =>
        new(OVArchiver.LoadInt(OVEcologiPlantedTrees), (int)Data.ci.total, OVArchiver.LoadInt(OVEcologiObjectiveIndex));

    public static bool CanPlant => PointsPerTree > 0 && State.Points >= PointsPerTree;

    public static bool NeedsIntroduction => IsEnabled && !Data.FirstTreePlanted && CanPlant;

    static OVData Data => OVArchiver.AppData();

    static string RewardQueue
    {
        get => OVArchiver.Load(OVEcologiQueuedRewards) ?? "";
        set => OVArchiver.Save(value, OVEcologiQueuedRewards);
    }

    /// <summary>From 1, bare ground, to <see cref="Backdrops"/>.</summary>
    public static int BackdropFor(int trees) =>
        Enumerable
            .Range(2, Backdrops - 1)
            .LastOrDefault(backdrop => trees >= Setting($"background_{backdrop}_trigger", int.MaxValue), 1);

    public static Prize? PrizeFor(int objective) => TreesPerObjective > 0 ? Parse(RewardFor(objective)) : null;

    /// <summary>Turns all the points it can into trees, queues the prizes that they earn, and saves.</summary>
    /// <returns>The forest after each new tree, for showing them one by one.</returns>
    public static List<ForestState> Plant()
    {
        List<ForestState> steps = [];
        var state = State;
        while (PointsPerTree > 0 && state.Points >= PointsPerTree)
        {
            steps.Add(state = state with { Trees = state.Trees + 1, Points = state.Points - PointsPerTree });
            if (!state.CompletesObjective)
                continue;
            RewardQueue += RewardFor(state.Objectives) + QueueSeparator;
            state = state with { Objectives = state.Objectives + 1 };
        }

        Data.ci.total -= steps.Count * PointsPerTree;
        OVArchiver.Save(state.Trees, OVEcologiPlantedTrees);
        OVArchiver.Save(state.Objectives, OVEcologiObjectiveIndex);
        TreeOrders.Place(steps.Count);
        return steps;
    }

    /// <summary>Pays and announces the prize that has waited longest.</summary>
    /// <param name="taken">Runs when the player has read of it.</param>
    /// <returns>False when none was waiting.</returns>
    public static bool GiveObjectiveReward(Action taken)
    {
        while (RewardQueue.Split(QueueSeparator, 2) is [var first, var rest])
        {
            RewardQueue = rest;
            if (Parse(first) is not { } prize)
                continue;
            AnalyticsController.Instance.AdjustTrackCustomEvent("tree_reward", economyTransaction: prize.Grant());
            CurrentGame.Value.SaveGame(false);
            prize.Announce(taken);
            return true;
        }
        return false;
    }

    public static void FinishIntroduction()
    {
        Data.FirstTreePlanted = true;
        Data.Save();
    }

    public static void CountGiftDay()
    {
        if (!IsEnabled)
            return;
        Data.ci.total += GiftDayBonuses.GetValueOrDefault(Data.ci.totalDays) * PointsPerTree;
        Data.ci.totalDays++;
        Data.Save();
    }

    internal static T Setting<T>(string key, T fallback) =>
        KSUtils.GetValue(OQRemoteResources.Instance.Ecologi, key, fallback);

    static Prize? Parse(string reward) => Prize.For(Reward.FromProductID(reward));

    static string RewardFor(int objective)
    {
        var rewards = Setting("reward_amounts", "").Split(',').Where(reward => Parse(reward) is not null).ToList();
        return rewards.Count == 0 ? "" : rewards[Math.Max(0, objective) % rewards.Count];
    }
}
