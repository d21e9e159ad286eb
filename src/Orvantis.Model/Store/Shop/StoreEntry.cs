namespace Orvantis.Model.Store;

/// <summary>One card of the store. Its title is a text key; its other texts are already translated.</summary>
public abstract record StoreEntry(string Title, string Subtitle, string Icon, string Button)
{
    public string Note { get; init; } = "";

    /// <summary>The small print, behind a button of its own.</summary>
    public string? Info { get; init; }
}

/// <summary>An outside page. One with a flag pays its reward for the first visit, and is then gone.</summary>
public sealed record LinkEntry(string Title, string Subtitle, string Icon, string Button, string AddressSetting)
    : StoreEntry(Title, Subtitle, Icon, Button)
{
    public string? Flag { get; init; }
    public int Reward { get; init; }
}

/// <summary>The offerwall, where tasks and surveys earn points.</summary>
public sealed record OfferwallEntry(string Title, string Button) : StoreEntry(Title, "", "Store_Offerwall", Button);

/// <param name="Amount">In thousands of credits.</param>
public sealed record ExchangeEntry(string Title, string Subtitle, string Icon, string Button, int Price, int Amount)
    : StoreEntry(Title, Subtitle, Icon, Button);

public sealed record PackEntry(string Title, string Subtitle, string Button, int Number, int Price)
    : StoreEntry(Title, Subtitle, $"GovernorPack_{Number}", Button)
{
    public bool NeedsVideo { get; init; }
}

/// <summary>Cards of the governor of the day.</summary>
public sealed record DealEntry(OVGovernor Governor, string Subtitle, string Button, int Cards, int Price)
    : StoreEntry(Governor.Name(), Subtitle, Governor.Headshot(), Button)
{
    public DateTime? Ends { get; init; }
}
