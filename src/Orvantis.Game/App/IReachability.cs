namespace Orvantis.Game.App;

/// <summary>Whether the network can be reached at all. Each request still reports its own failure.</summary>
public interface IReachability
{
    bool IsReachable { get; }
}
