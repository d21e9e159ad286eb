using System.Globalization;
using static Kestrune.KSDeepLink;
using static Kestrune.KSUtils;

namespace Kestrune;

public sealed partial class KestruneSDK
{
    readonly List<KSDeepLink> _latestDeepLinks = [];

    /// <summary>Asked about each link that has no code. An answer of true consumes it.</summary>
    public event Func<KSDeepLink, bool>? OnDeepLink;

    public event Func<string, bool>? OnDeepLinkDefaultActionGotoScreen,
        OnDeepLinkDefaultActionKSOpenURL,
        OnDeepLinkCustom;

    /// <summary>Gets the item's type, name and count.</summary>
    public event Func<string, string, int, bool>? OnDeepLinkDefaultActionGift;

    /// <summary>The links of this run that nothing has consumed.</summary>
    public IReadOnlyList<KSDeepLink> LatestDeepLinks => _latestDeepLinks;

    /// <param name="urlAndType">The address, a bar, and "direct", "internal", "notification" or "deferred".</param>
    public void HandleDeepLinkExternal(string urlAndType)
    {
        var pieces = urlAndType.Split('|');
        var source = Enum.GetValues<LinkSource>()
            .FirstOrDefault(known => pieces is [_, var type] && known.ToLowerString() == type.ToLowerInvariant());
        _crmStarted.OnCompleted(() => HandleDeepLink(new(source, pieces[0])));
    }

    void HandleDeepLink(KSDeepLink link)
    {
        _events.TrackDeepLink(isConsumed: false, link);
        _latestDeepLinks.Add(link);
        if (link.code == "" && OnDeepLink?.Invoke(link) != true)
            return;
        _latestDeepLinks.Remove(link);
        _events.TrackDeepLink(isConsumed: true, link);
    }

    void InitializeDeepLinks()
    {
        DefineAction(
            "Goto Screen",
            new() { ["screen"] = "" },
            values => OnDeepLinkDefaultActionGotoScreen?.Invoke(TryGetString(values, "screen"))
        );
        DefineAction(
            "Gift",
            new()
            {
                ["item_type"] = "",
                ["item_name"] = "",
                ["item_count"] = "",
            },
            values =>
                OnDeepLinkDefaultActionGift?.Invoke(
                    TryGetString(values, "item_type"),
                    TryGetString(values, "item_name"),
                    int.TryParse(TryGetString(values, "item_count"), CultureInfo.InvariantCulture, out var count)
                        ? count
                        : 0
                )
        );
        DefineAction(
            "KS Open URL",
            new() { ["url"] = "" },
            values => (OnDeepLinkDefaultActionKSOpenURL ?? Links.Open)(TryGetString(values, "url"))
        );
        DefineAction(
            "Custom Deep Link",
            new() { ["value"] = "" },
            values => OnDeepLinkCustom?.Invoke(TryGetString(values, "value"))
        );
    }
}
