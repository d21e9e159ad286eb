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
        Log.Info("KSDeepLink: " + url);
        RawURL = WebUtility.UrlDecode(url);
        code = DeepLinkCodeFromRawUrl(RawURL);
        var link = AttemptDeepLinkFromAdjustUniversalLinkUrl(url);
        Scheme = SchemeFromDeepLinkUrl(link);
        Route = RouteFromDeepLinkUrl(link);
        Props = PropsFromDeepLinkUrl(link);
        Domain = DomainFromRoute(Route);
        Path = PathFromRoute(Route);
        Action = ActionFromPath(Path);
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
    public string Action { get; }
    public Dictionary<string, object?> Props { get; }

    /// <summary>The code of a campaign or attribution link; empty for any other.</summary>
    public string code { get; }

    /// <summary>The code that follows a campaign's or the attribution service's marker; a bare token is its own code.</summary>
    public static string DeepLinkCodeFromRawUrl(string rawUrl)
    {
        var shortLinkHost = AppSettings.GetString("attributionLinkHost");
        var markers = "adjust_t=|link_code=" + (shortLinkHost == "" ? "" : $"|{Regex.Escape(shortLinkHost)}/");
        var marked = Regex.Match(rawUrl, $"(?<={markers})[^?&]*").Value;
        var code = marked == "" && Regex.IsMatch(rawUrl, "^[a-z0-9]*$") ? rawUrl : marked;
        Log.Info("KestruneSDK.KSDeepLink.DeepLinkCodeFromRawURL : " + code);
        return code;
    }

    /// <summary>The app link that a universal link of the attribution service wraps, or the link itself.</summary>
    public static string AttemptDeepLinkFromAdjustUniversalLinkUrl(string url) =>
        url.Split(WrappedLinkMarker, 2) is [_, var wrapped] ? WebUtility.UrlDecode(wrapped) : url;

    public static string SchemeFromDeepLinkUrl(string url) => Regex.Match(url, "[^:]+").Value;

    public static string RouteFromDeepLinkUrl(string url) => Regex.Match(url, "(?<=://)[^?]+").Value;

    /// <summary>The query's items, neither unescaped nor checked; an empty item is passed over.</summary>
    public static Dictionary<string, object?> PropsFromDeepLinkUrl(string url)
    {
        Dictionary<string, object?> props = [];
        foreach (var item in Regex.Match(url, @"(?<=\?).+").Value.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = item.Split('=');
            props[parts[0]] = parts.ElementAtOrDefault(1) ?? "";
        }
        return props;
    }

    public static string DomainFromRoute(string route) => route.Split('/', 2)[0];

    public static List<string> PathFromRoute(string route) => [.. route.Split('/').Skip(1)];

    public static string ActionFromPath(IReadOnlyList<string> path) => path.Count > 0 ? path[^1] : "";
}
