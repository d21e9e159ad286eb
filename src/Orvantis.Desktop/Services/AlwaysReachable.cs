namespace Orvantis.Desktop.Services;

/// <summary>A desktop has no single switch for the network, so it is taken as there, and each request says when it is not.</summary>
public sealed class AlwaysReachable : IReachability
{
    public bool IsReachable => true;
}
