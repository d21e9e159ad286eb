using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

/// <summary>Asks for the name of a city or an outpost, and refuses one that is missing or taken.</summary>
public sealed class SiteNamePopup
{
    // A new site's popup gives its prompt and field more height than a rename's.
    const float RenameRowHeight = 30;
    const float NewSiteRowHeight = 35;

    readonly NamePopup _popup;

    public SiteNamePopup(bool isCity, string name, string confirmCaption, Action<string> named)
        : this(isCity, name, confirmCaption, named, RenameRowHeight) { }

    SiteNamePopup(bool isCity, string name, string confirmCaption, Action<string> named, float rowHeight) =>
        _popup = new(
            isCity ? stringForKey("City Name") : stringForKey("Outpost Name"),
            isCity ? stringForKey("Input City Name:") : stringForKey("Input Outpost Name:"),
            name,
            SiteOrders.LongestName,
            confirmCaption,
            typed => Submit(isCity, typed, named),
            rowHeight,
            rowHeight
        );

    /// <summary>For a new site: offers a suggested name, and other names, and tells where the site will stand.</summary>
    public static NamePopup ForSpot(bool isCity, string description, Action<string> named) =>
        new SiteNamePopup(isCity, OVCity.CityNameSuggestion() ?? "", stringForKey("Build"), named, NewSiteRowHeight)
            ._popup.Suggesting(OVCity.CityNameSuggestion)
            .Noting(description);

    public void Show() => _popup.Show();

    static void Submit(bool isCity, string name, Action<string> named)
    {
        switch (SiteOrders.CheckName(name))
        {
            case SiteNameFault.Missing:
                Prompts.Tell(
                    stringForKey("Name Required"),
                    isCity
                        ? stringForKey("Please provide a name for the new city.")
                        : stringForKey("Please provide a name for the new outpost.")
                );
                break;
            case SiteNameFault.Taken:
                Prompts.Tell(
                    stringForKey("Name Already Taken"),
                    stringForKey("One of your cities or outposts already has that name.")
                );
                break;
            default:
                named(name);
                break;
        }
    }
}
