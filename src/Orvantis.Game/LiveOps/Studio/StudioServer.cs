namespace Orvantis.Game.LiveOps;

/// <summary>Where the studio's services are, and whether the player lets the game speak to them.</summary>
public static class StudioServer
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    /// <summary>False until an address is set, and when the player has switched contact off.</summary>
    public static bool MayContact => Address is not null && AppSettings.GetBool("allowBrenvikServerConnections", true);

    /// <summary>The number by which the telemetry and the remote variables know this game.</summary>
    public static int riroraTrackID => (int)AppSettings.GetNumber("riroraTrackID", 1);

    /// <summary>The number by which the support service knows this game.</summary>
    public static int supportTrackID => (int)AppSettings.GetNumber("supportTrackID", 1);

    internal static bool MayReport => MayContact && riroraTrackID > 0;

    static string? Address => AppSettings.GetAddress("studioAddress");

    internal static Task<HttpReply> Get(string path) => Http.Get(Address + path, Timeout);

    internal static Task<HttpReply> Post(string path, HttpContent content) =>
        Http.Post(Address + path, content, Timeout);

    internal static Task<HttpReply> Post(string path, params IEnumerable<(string Name, string Value)> fields) =>
        Post(path, new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value))));
}
