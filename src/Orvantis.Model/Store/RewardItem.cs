namespace Orvantis.Model.Store;

/// <summary>
/// One item of a reward string: a kind and up to two arguments joined by dots, such as "ZP.50" or "governor.12.3".
/// A reward string is one item, or several joined by commas.
/// </summary>
sealed class RewardItem(string text)
{
    readonly string[] segments = text.Split('.');

    public string Text => text;
    public string Kind => segments[0];
    public string Argument => segments.ElementAtOrDefault(1) ?? "";
    public string Detail => segments.ElementAtOrDefault(2) ?? "";

    /// <summary>The argument as a number; 0 when it is not one. Reward strings come from remote settings too.</summary>
    public int Amount => Argument.ToIntFromOutside();

    /// <summary>The detail as a number; 0 when it is not one.</summary>
    public int Count => Detail.ToIntFromOutside();

    /// <summary>An amount of whole credits in the game's money, which counts thousands and drops the rest.</summary>
    public int Money => Amount / (int)OVConstants.OVCurrencyModifier;

    /// <summary>Compares the kind without regard to case.</summary>
    public bool IsKind(string kind) => Kind.Equals(kind, StringComparison.OrdinalIgnoreCase);
}
