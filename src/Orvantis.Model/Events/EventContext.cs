namespace Orvantis.Model.Events;

/// <summary>One event being run on one game.</summary>
internal sealed class EventContext(OVGame game)
{
    public OVGame Game => game;

    public EconomyChange NextEconomyChange { get; } = new("", "", 0);
}
