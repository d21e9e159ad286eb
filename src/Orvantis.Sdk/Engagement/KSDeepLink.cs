using System.Net;
using System.Text.RegularExpressions;

namespace Kestrune;

/// <summary>A link that opens the game at a given place, such as game://store/offers/open?x=1.</summary>
public sealed class KSDeepLink
{
    const string WrappedLinkMarker = "adj_deeplink=";

    public KSDeepLink(LinkSource source, string url)
    {
        Source = source;
        RawURL = WebUtility.UrlDecode(url);
        code = DeepLinkCodeFromRawUrl(RawURL);

        var link = url.Split(WrappedLinkMarker, 2) is [_, var wrapped] ? WebUtility.UrlDecode(wrapped) : url;
        Scheme = Regex.Match(link, "[^:]+").Value;
        Route = Regex.Match(link, "(?<=://)[^?]+").Value;
        var segments = Route.Split('/');
        (Domain, Path) = (segments[0], segments[1..]);
        foreach (var item in Regex.Match(link, @"(?<=\?).+").Value.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = item.Split('=');
            Props[parts[0]] = parts.ElementAtOrDefault(1) ?? "";
        }
    }

    public enum LinkSource
    {
        Unknown,
        Internal,
        Notification,
        Direct,
        Deferred,
    }

    public LinkSource Source { get; }
    public string RawURL { get; }
    public string Scheme { get; }
    public string Route { get; }
    public string Domain { get; }
    public IReadOnlyList<string> Path { get; }
    public string Action => Path.Count > 0 ? Path[^1] : "";
    public Dictionary<string, object?> Props { get; } = [];

    /// <summary>The code of a campaign or attribution link; empty for any other.</summary>
    public string code { get; }

    static string DeepLinkCodeFromRawUrl(string rawUrl)
    {
        var shortLinkHost = AppSettings.GetString("attributionLinkHost");
        var markers = "adjust_t=|link_code=" + (shortLinkHost == "" ? "" : $"|{Regex.Escape(shortLinkHost)}/");
        var marked = Regex.Match(rawUrl, $"(?<={markers})[^?&]*").Value;
        return marked == "" && Regex.IsMatch(rawUrl, "^[a-z0-9]*$") ? rawUrl : marked;
    }
}
