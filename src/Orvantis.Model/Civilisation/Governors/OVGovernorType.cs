namespace Orvantis.Model.Civilisation;

/// <summary>The governors. Saved by number, which also names their pictures.</summary>
public enum OVGovernorType
{
    Common1,
    Common2,
    Common3,
    Common4,
    Common5,
    Common6,
    Common7,
    Common8,
    Common9,
    Common10,
    Common11,
    Common12,
    Common13,
    Common14,
    Common15,
    Common16,
    Common17,
    Common18,
    Common19,
    Common20,
    Rare1,
    Rare2,
    Rare3,
    Rare4,
    Rare5,
    Rare6,
    Rare7,
    Rare8,
    Rare9,
    Rare10,
    Rare11,
    Rare12,
    Rare13,
    Rare14,
    Rare15,
    Epic1,
    Epic2,
    Epic3,
    Epic4,
    Epic5,
    Epic6,
    Epic7,
    Epic8,
    Legendary1,
    Legendary2,
    Legendary3,
    Legendary4,
    Legendary5,
    Count,
    Unknown,

    /// <summary>What a city without a governor holds.</summary>
    None = 999_999,
}

public enum OVGovernorTier
{
    Common,
    Rare,
    Epic,
    Legendary,
    Count,
    Unknown,
    None = 999_999,
}

/// <summary>Whether a governor makes something larger or smaller.</summary>
public enum OVGovernorEffect
{
    Boost,
    Reduction,
    Count,
    Unknown,
}
