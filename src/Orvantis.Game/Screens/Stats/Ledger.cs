namespace Orvantis.Game.Screens.Stats;

public enum LedgerRowStyle
{
    Entry,
    Heading,
    Disabled,
    FloodWarning,
}

/// <param name="Site">Where a tap on the row leads.</param>
public readonly record struct LedgerRow(
    string Name,
    string Value = "",
    OVSite? Site = null,
    LedgerRowStyle Style = LedgerRowStyle.Entry
);

/// <summary>One side of a ledger. A heading appears only once there is a row to go under it.</summary>
public sealed class LedgerColumn
{
    LedgerRow? _waitingHeading;
    bool _needsGap;
    bool _headingAlwaysLinked;

    public List<LedgerRow> Rows { get; } = [];

    /// <summary>Sets the next rows apart, under a heading if one is given.</summary>
    /// <param name="alwaysLinked">Whether the heading leads to its site even over rows that do not.</param>
    public void BeginGroup(string? heading = null, OVSite? site = null, bool alwaysLinked = false) =>
        (_needsGap, _waitingHeading, _headingAlwaysLinked) = (
            true,
            heading is null ? null : new(Prompts.Upper(heading), "", site, LedgerRowStyle.Heading),
            alwaysLinked
        );

    /// <summary>An empty row, unless the side is still empty.</summary>
    public void AddSpacer()
    {
        if (Rows.Count > 0)
            Rows.Add(new(""));
        _needsGap = false;
    }

    /// <summary>A heading leads to its site only when the row that brings it out does too.</summary>
    public void Add(string name, string value = "", OVSite? site = null, LedgerRowStyle style = LedgerRowStyle.Entry)
    {
        if (_needsGap && Rows.Count > 0)
            Rows.Add(new(""));
        if (_waitingHeading is { } heading)
            Rows.Add(site is null && !_headingAlwaysLinked ? heading with { Site = null } : heading);
        (_needsGap, _waitingHeading) = (false, null);
        Rows.Add(new(name, value, site, style));
    }
}

/// <summary>What moves one of the world's figures: what lowers it on the left, what raises it on the right.</summary>
public sealed class Ledger(bool isMoney = false)
{
    public LedgerColumn Left { get; } = new();

    public LedgerColumn Right { get; } = new();

    /// <summary>Whether its figures are sums of money.</summary>
    public bool IsMoney => isMoney;

    /// <summary>The total change per minute.</summary>
    public double Rate { get; set; }

    public string Format(double amount) =>
        isMoney ? OVConstants.OVFormatCurrencyWithPlus(amount) : OVConstants.OVAddPlusIfNecessary(amount, 0);

    public LedgerColumn SideOf(double amount) => amount < 0 ? Left : Right;

    public void BeginGroup(string? heading = null, OVSite? site = null)
    {
        Left.BeginGroup(heading, site);
        Right.BeginGroup(heading, site);
    }

    /// <summary>Counts an amount, and lists it unless it is zero.</summary>
    public void Enter(string name, double amount, OVSite? site = null)
    {
        Rate += amount;
        if (amount != 0)
            SideOf(amount).Add(name, Format(amount), site);
    }

    /// <summary>A facility that is switched off stays on the side where it would be if it ran.</summary>
    public void EnterFacilities(OVCity city, Func<OVFacility, bool, double> output)
    {
        foreach (var facility in city.facilities)
        {
            var amount = output(facility, false);
            Rate += amount;
            if (output(facility, true) is var whenRunning and not 0)
                SideOf(whenRunning).Add(facility.fullName(true), Format(amount), city, StyleOf(facility));
        }
    }

    /// <param name="factor">By which every entry is scaled, as the total that the caller counts is.</param>
    public void ListEffects(OVBackgroundEffects effects, string zone, double factor = 1)
    {
        foreach (var (name, amount) in EntriesOf(effects, zone))
            SideOf(amount).Add(name, Format(amount * factor));
    }

    public void EnterEffects(OVBackgroundEffects effects, string zone)
    {
        Rate += effects.totalEffectForZone(zone);
        ListEffects(effects, zone);
    }

    public void EnterOrganisms(OVGame game, Func<OVOrganism, double> effect)
    {
        BeginGroup(OVLocalization.stringForKey("BIOSPHERE"));
        foreach (var organism in game.biosphere.allOrganisms())
            Enter(organism.name, effect(organism));
    }

    public static IEnumerable<(string Name, double Amount)> EntriesOf(OVBackgroundEffects effects, string zone) =>
        effects
            .entriesForZoneAndIsPositive(zone, isPositive: true)
            .Concat(effects.entriesForZoneAndIsPositive(zone, isPositive: false))
            .Select(entry => (Name: entry.ValueForKey("name") ?? "", Amount: entry.ValueForKey(zone).ToDouble()));

    public static LedgerRowStyle StyleOf(OVFacility facility) =>
        facility.isDisabled ? LedgerRowStyle.Disabled : LedgerRowStyle.Entry;
}
