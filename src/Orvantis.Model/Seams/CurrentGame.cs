namespace Orvantis.Model.Seams;

/// <summary>The game being played.</summary>
public static class CurrentGame
{
    /// <summary>Never null: an empty record, with no planet name, while there is no game.</summary>
    public static OVGame Value
    {
        get => AppScope.GetOrAdd(static () => new OVGame());
        set => AppScope.Set(value);
    }

    public static bool Exists => AppScope.Find<OVGame>() is { planetName: not "" };
}
