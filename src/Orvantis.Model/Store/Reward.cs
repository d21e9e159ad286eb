namespace Orvantis.Model.Store;

// The daily-gift calendar reads these by name from its remote message.
public enum RewardType
{
    none,
    Credits,
    ZP,
    FastForward,
    Planet,
    Governor,
    GovernorEcologi,
    GovernorPack,
}

/// <summary>
/// One prize of the daily-gift calendar or of tree planting. The value is an amount, a world's name or, for governors,
/// a whole reward item.
/// </summary>
public sealed record Reward(RewardType Type, string Value)
{
    public static readonly Reward None = new(RewardType.none, "none");

    /// <summary>The prize that a reward item such as "ZP.4" or "pack.governor.1" stands for.</summary>
    public static Reward FromProductID(string productID)
    {
        var item = new RewardItem(productID);
        return item.Kind switch
        {
            _ when item.IsKind("zp") => new(RewardType.ZP, item.Argument),
            _ when item.IsKind("credits") => new(RewardType.Credits, item.Argument),
            _ when item.IsKind("fastforward") => new(RewardType.FastForward, item.Argument),
            "governor" => new(RewardType.GovernorEcologi, productID),
            "pack" when item.Argument == "governor" => new(RewardType.GovernorPack, productID),
            _ => None,
        };
    }
}
