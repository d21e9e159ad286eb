namespace Orvantis.Model.Store;

/// <summary>A service that picks, for each player, one of several alternatives. With none registered, the first holds.</summary>
public interface IPlayerTuning : IPlayerTuningReward
{
    void Start(string projectId, bool hasConsent, OQUserAttributesProvider player);

    /// <param name="answered">Is told the chosen alternative's name, at any later time.</param>
    void Ask(string question, IReadOnlyList<TuningAlternative> alternatives, Action<string> answered);

    /// <summary>Tells the service that its answer to a question was applied, so that the player counts in that alternative.</summary>
    void MarkUsed(string question, string answer);
}

public sealed record TuningAlternative(string Name, IReadOnlyDictionary<string, int> Attributes);

/// <summary>How often transmissions come and what they tend to offer: the remote values, or a variant of them on trial.</summary>
public sealed class AdTuning
{
    static readonly (AdReward Reward, string Key)[] Chances =
    [
        (AdReward.FreeZPs, "chance_free_zp"),
        (AdReward.AdZPs, "chance_ad_zp"),
        (AdReward.CreditBoostBoth, "chance_boost_miningculture_credits"),
        (AdReward.CreditBoostMines, "chance_boost_mining_credits"),
        (AdReward.CreditBoostCulture, "chance_boost_culture_credits"),
        (AdReward.BirthrateBoost, "chance_boost_birthrate"),
        (AdReward.CarbonImpact, "chance_carbon_impact"),
    ];

    readonly Trial _frequency = new(
        "AdFrequency",
        "adFrequency",
        Remote.GameTuneAdFrequency,
        ["ad_time_interval", "ad_time_variance"]
    );
    readonly Trial _contents = new(
        "AdContents",
        "adRewardType",
        Remote.GameTuneAdContents,
        [.. Chances.Select(chance => chance.Key)]
    );

    public int AdTimeInterval => _frequency.Value("ad_time_interval");

    public int AdTimeVariance => _frequency.Value("ad_time_variance");

    /// <summary>The answer the tuning service gave on how often transmissions come, whether or not it names a variant.</summary>
    public string? adFrequencyName => _frequency.AnswerName;

    /// <summary>The answer the tuning service gave on what transmissions offer.</summary>
    public string? adRewardTypeName => _contents.AnswerName;

    static OQRemoteResources Remote => OQRemoteResources.Instance;

    static IPlayerTuning? Service =>
        KSUtils.GetValue(Remote.GameTune, "gametune_enabled", false) ? AppScope.Find<IPlayerTuning>() : null;

    public static void ReportVideoWatched() =>
        Service?.Reward("rewarded_ad_watched", OQUserAttributesProvider.GetAdValuePerCountry());

    public void Start()
    {
        // The SDK tells the tuning service of purchases itself.
        if (Service is { } service)
            AppScope.Set<IPlayerTuningReward>(service);
        Service?.Start(
            AppSettings.GetString("tuningProject"),
            ConsentHelper.Age13OrAbove && ConsentHelper.AdTargeting,
            new()
        );
        _frequency.Ask();
        AskRewardTypeQuestion();
    }

    public void AskRewardTypeQuestion() => _contents.Ask();

    public int Weight(AdReward reward, AdLocation location)
    {
        var key = Chances.Single(chance => chance.Reward == reward).Key;
        return location == AdLocation.RadioButton && reward != AdReward.CarbonImpact
            ? KSUtils.GetValue(Remote.Ads, "repeatable_" + key, 0)
            : _contents.Value(key);
    }

    /// <summary>A question with three answers: the ordinary values, or one of two variants kept in a group of their own.</summary>
    sealed class Trial(string question, string answerPrefix, RemoteVariable variants, string[] keys)
    {
        const int Alternatives = 3;

        int _chosen;

        public string? AnswerName { get; private set; }

        public int Value(string key) => Value(key, _chosen);

        public void Ask()
        {
            var alternatives = Enumerable
                .Range(0, Alternatives)
                .Select(variant => new TuningAlternative(
                    answerPrefix + (variant == 0 ? "Control" : $"V{variant}"),
                    keys.ToDictionary(key => key, key => Value(key, variant))
                ))
                .ToList();
            Service?.Ask(
                question,
                alternatives,
                answer =>
                {
                    if (alternatives.FindIndex(alternative => alternative.Name == answer) is >= 0 and var variant)
                        _chosen = variant;
                    AnswerName = answer;
                    Service?.MarkUsed(question, answer);
                }
            );
        }

        int Value(string key, int variant) =>
            variant == 0 ? KSUtils.GetValue(Remote.Ads, key, 0) : KSUtils.GetValue(variants, $"{key}_v{variant}", 0);
    }
}
