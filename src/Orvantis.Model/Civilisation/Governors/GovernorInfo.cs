namespace Orvantis.Model.Civilisation;

/// <summary>One entry of the governor catalogue. The name and the biography are English text keys.</summary>
public sealed record GovernorInfo(OVFaction Faction, GovernorStat[] Effects, string Name, string Summary)
{
    /// <summary>In the order in which they are listed.</summary>
    public GovernorStat[] Effects { get; } = [.. Effects.Order()];

    public bool Has(GovernorStat stat) => Array.IndexOf(Effects, stat) >= 0;
}
