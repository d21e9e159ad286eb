namespace Orvantis.Model.Events;

/// <summary>Every event there is, and which of them a game's deck holds.</summary>
internal static class EventDeck
{
    static readonly RandomEvent[] All = [new(_ => null, "quietDay")];

    public static readonly string[] Names = [.. All.Select(entry => entry.Name)];

    public static RandomEvent? Find(string name) => Array.Find(All, entry => entry.Name == name);

    public static IEnumerable<string> For(OVGame game) => Names;

    public static string[] ForToday() => [];
}
