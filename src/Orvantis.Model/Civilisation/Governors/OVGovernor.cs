namespace Orvantis.Model.Civilisation;

/// <summary>A sprite, perhaps drawn over a frame of the same size.</summary>
public sealed record FramedSprite(string Name, string? Frame = null);

/// <summary>
/// The player's card of one governor. It belongs to the account, so its level is the same on every world, while its
/// assignment and its power boost belong to each world. The public fields are its stored form.
/// </summary>
public sealed partial class OVGovernor
{
    public const int MaximumLevel = 10;

    /// <summary>Governs every city that has no governor, and changes nothing.</summary>
    public static readonly OVGovernor Nobody = new(OVGovernorType.None);

    /// <summary>What each level takes (cards in all) and gives (multipliers, and the length of a power boost).</summary>
    sealed record Level(int Cards, float Boost, float Reduction, float Power, int PowerSeconds);

    static readonly Level[] Levels =
    [
        new(0, 1, 1, 1, 0),
        new(1, 1.1f, 0.95f, 2, 600),
        new(6, 1.2f, 0.9f, 3, 600),
        new(16, 1.3f, 0.85f, 4, 600),
        new(31, 1.4f, 0.8f, 5, 1200),
        new(56, 1.6f, 0.75f, 7, 1200),
        new(91, 1.8f, 0.7f, 9, 1800),
        new(136, 2.0f, 0.65f, 11, 1800),
        new(196, 2.2f, 0.6f, 13, 2400),
        new(271, 2.4f, 0.55f, 15, 2400),
        new(371, 3.0f, 0.5f, 21, 3600),
    ];

    /// <summary>Names the card in analytics.</summary>
    public string key = "";
    public OVGovernorType type;

    /// <summary>The cards received so far.</summary>
    public int shards;

    /// <summary>The level that the player has confirmed, which may lag behind the cards. 0 is locked.</summary>
    public int level;
    public PowerBoostDictionary powerBoostDictionary = new();

    public OVGovernor() { }

    public OVGovernor(OVGovernorType type)
    {
        this.type = type;
        key = type == OVGovernorType.None ? $"{type:D} - {Name()}" : $"{type} - {Name()}";
    }

    static OVGame Game => CurrentGame.Value;

    GovernorInfo Info => infoForType(type);

    Level Rank => Levels[Math.Clamp(level, 0, MaximumLevel)];

    public static bool IsInCatalogue(OVGovernorType type) =>
        type is >= OVGovernorType.Common1 and < OVGovernorType.Count;

    /// <summary>An unknown type is reported and reads as the placeholder.</summary>
    public static GovernorInfo infoForType(OVGovernorType type)
    {
        if (IsInCatalogue(type))
            return GovernorCatalogue.Governors[(int)type];
        if (type != OVGovernorType.None)
            ReportUnknown(type);
        return GovernorCatalogue.Placeholder;
    }

    /// <summary>
    /// A new table of the governor's entry: "name", "summary", "faction" and each effect's key with "Boost" or
    /// "Reduction". The placeholder has a name only; a type that is neither is reported and has no table.
    /// </summary>
    public static Dictionary<string, string>? lookupInfoForType(OVGovernorType type)
    {
        if (type == OVGovernorType.None)
            return new() { ["name"] = GovernorCatalogue.Placeholder.Name };
        if (!IsInCatalogue(type))
        {
            ReportUnknown(type);
            return null;
        }
        var info = GovernorCatalogue.Governors[(int)type];
        var table = new Dictionary<string, string>
        {
            ["name"] = info.Name,
            ["summary"] = info.Summary,
            ["faction"] = info.Faction.ToString(),
        };
        foreach (var stat in info.Effects)
            table[stat.KeyOf()] = stat.Effect().ToString();
        return table;
    }

    /// <summary>The account's card of a governor, or <see cref="Nobody"/> for a type that is not one.</summary>
    public static OVGovernor GovernorForType(OVGovernorType type)
    {
        if (IsInCatalogue(type))
            return OVGovernorRoster.Current.Card(type);
        if (type != OVGovernorType.None)
            ReportUnknown(type);
        return Nobody;
    }

    public static OVGovernorTier TierForType(OVGovernorType type) =>
        type switch
        {
            OVGovernorType.None => OVGovernorTier.None,
            < OVGovernorType.Rare1 => OVGovernorTier.Common,
            < OVGovernorType.Epic1 => OVGovernorTier.Rare,
            < OVGovernorType.Legendary1 => OVGovernorTier.Epic,
            _ => OVGovernorTier.Legendary,
        };

    public static List<int> LevelThresholds() => [.. Levels.Skip(1).Select(step => step.Cards)];

    /// <summary>An English text key.</summary>
    public string Name() => Info.Name;

    /// <summary>An entry of the card's table, or the empty text when it has none of that name.</summary>
    public string infoObjectForKey(string key) => lookupInfoForType(type)?.GetValueOrDefault(key) ?? "";

    public OVGovernorTier tier() => TierForType(type);

    public OVFaction Faction() => Info.Faction;

    public string? FactionIcon() => IsInCatalogue(type) ? $"Faction_{(int)Faction()}" : null;

    public string TierHex() => $"GovernorHex_{(type == OVGovernorType.None ? OVGovernorTier.Common : tier())}";

    public string Portrait() => Picture("");

    public string Headshot() => Picture("_Face");

    public FramedSprite HeadshotWithHex() => new(Headshot(), TierHex());

    public void ChangeShards(int amount)
    {
        if (this != Nobody)
            shards += amount;
    }

    /// <summary>The level that the cards allow.</summary>
    public int CalculateLevel() => Math.Max(0, Array.FindLastIndex(Levels, step => step.Cards <= shards));

    public bool HasBeenUnlocked() => CalculateLevel() > 0;

    public bool CanBeUpgraded() => level < CalculateLevel();

    public int ShardsAboveThreshold() => shards - Rank.Cards;

    /// <summary>-1 at the top level.</summary>
    public int ShardsNeededForNextThreshold() =>
        level >= MaximumLevel ? -1 : Levels[Math.Max(level, 0) + 1].Cards - Rank.Cards;

    public float ProgressToNextLevel() =>
        level >= MaximumLevel ? 1 : Math.Min(1, (float)ShardsAboveThreshold() / ShardsNeededForNextThreshold());

    /// <summary>Takes a locked card that has cards to level 1.</summary>
    public void Unlock()
    {
        if (level > 0 || !HasBeenUnlocked())
            return;
        level = 1;
        var analytics = AnalyticsController.Instance;
        ReportUpdate("unlock");
        analytics.LogCustom("Governor Unlocked", new() { ["Governor"] = key });
        analytics.AdjustTrackCustomEvent("item.consumed", null, new("item", "governor_card", -1));
        analytics.SetPlayerProperty("UnlockedGovernors", $"{OVGovernorRoster.Current.UnlockedGovernors().Count}");
    }

    /// <summary>Confirms one more level, if the cards allow it.</summary>
    public void Upgrade()
    {
        if (!CanBeUpgraded())
            return;
        level++;
        Report("Governor Upgraded", "upgrade");
    }

    public OVCity? AssignedCity() => this == Nobody ? null : PostsOnThisWorld().FirstOrDefault();

    public bool HasBeenAssigned() => AssignedCity() is not null;

    /// <summary>Moves the governor to a city of the current world, in place of whoever governed it.</summary>
    public void AssignToCity(OVCity city)
    {
        Unassign();
        city.governorID = type;
        Report("Governor Assigned", "assign");
    }

    public void Unassign()
    {
        foreach (var city in PostsOnThisWorld())
            city.governorID = OVGovernorType.None;
    }

    static void ReportUnknown(OVGovernorType type)
    {
        Log.Warning($"=================  ERROR: NO GOVERNOR FOR THAT ID ({type}) =================");
        AnalyticsController.Instance.LogCustom(
            "ERROR: Governor Lookup",
            new() { ["GovernorID"] = type.ToString(), ["Scene"] = Presenter.ActiveSceneName }
        );
    }

    IEnumerable<OVCity> PostsOnThisWorld() =>
        Game.cities.Concat(Game.orbit.moons).Where(city => city.governorID == type);

    string Picture(string suffix) =>
        IsInCatalogue(type) && $"Governor_{(int)type}{suffix}" is var name && Sprite.Exists(name)
            ? name
            : "Button_Share";

    void Report(string title, string action)
    {
        AnalyticsController.Instance.LogCustom(title, new() { ["Governor"] = key, ["Level"] = level });
        ReportUpdate(action);
    }

    void ReportUpdate(string action) =>
        AnalyticsController.Instance.AdjustTrackCustomEvent(
            "governor.update",
            new()
            {
                ["id"] = $"{type:D}",
                ["rarity"] = tier().ToString(),
                ["level"] = level,
                ["action"] = action,
            }
        );
}
