/*
 * Takes in deep links, and defines the CRM actions for screens, gifts, web addresses and custom
 * values. A link waits until the CRM's start has ended, is reported and listed, then goes to
 * OnDeepLink unless its code consumes it at once. Consuming takes it off the list and reports it
 * again. The actions set up by InitializeDeepLinks bypass that path and call their own events.
 */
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
        Log.Info("KestruneSDK.DeepLinks.HandleDeepLinkExternal " + urlAndType);
        var pieces = urlAndType.Split('|');
        var source = Enum.GetValues<LinkSource>()
            .FirstOrDefault(known => pieces is [_, var type] && known.ToLowerString() == type.ToLowerInvariant());
        HandleDeepLink(pieces[0], source);
    }

    /// <summary>Once the CRM's start has ended either way, reports the link and lets the game take it.</summary>
    internal void HandleDeepLink(string url, LinkSource linkSource) =>
        _crmStarted.OnCompleted(() =>
        {
            Log.Info("KestruneSDK.DeepLinks.HandleDeepLink " + url);
            var link = new KSDeepLink(linkSource, url);
            _events.TrackDeepLink(isConsumed: false, link);
            _latestDeepLinks.Add(link);
            // The link must be listed by now, as ConsumeDeepLink acts on listed links alone. A
            // code wins without OnDeepLink being asked; with several subscribers, the last one's
            // answer counts.
            if (link.code != "" || OnDeepLink?.Invoke(link) == true)
                ConsumeDeepLink(link);
        });

    internal void ConsumeDeepLink(KSDeepLink deepLink)
    {
        // Links are matched by reference, so the same address opened twice makes two entries, and
        // consuming one link again reports nothing.
        if (_latestDeepLinks.Remove(deepLink))
            _events.TrackDeepLink(isConsumed: true, deepLink);
    }

    void InitializeDeepLinks()
    {
        DefineAction(
            "Goto Screen",
            new() { ["screen"] = "" },
            values => OnDeepLinkDefaultActionGotoScreen?.Invoke(Logged("Goto Screen", TryGetString(values, "screen")))
        );
        // The count arrives as text: "3" gives 3, while an empty or unreadable one gives 0 and the
        // event is still raised.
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
                    Logged("Gift", TryGetString(values, "item_type")),
                    TryGetString(values, "item_name"),
                    int.TryParse(TryGetString(values, "item_count"), CultureInfo.InvariantCulture, out var count)
                        ? count
                        : 0
                )
        );
        // A subscriber replaces Links.Open altogether, even if it answers false.
        DefineAction(
            "KS Open URL",
            new() { ["url"] = "" },
            values =>
                (OnDeepLinkDefaultActionKSOpenURL ?? Links.Open)(Logged("KS Open URL", TryGetString(values, "url")))
        );
        DefineAction(
            "Custom Deep Link",
            new() { ["value"] = "" },
            values => OnDeepLinkCustom?.Invoke(Logged("Custom Deep Link", TryGetString(values, "value")))
        );

        static string Logged(string action, string argument)
        {
            Log.Info($"KestruneSDK.DeepLinks default action {action}: {argument}");
            return argument;
        }
    }
}
