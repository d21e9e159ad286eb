using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

/// <summary>Asks for the name of a city or an outpost, and refuses one that is missing or taken.</summary>
public sealed class SiteNamePopup(bool isCity, string name, string confirmCaption, Action<string> named)
{
    readonly NamePopup _popup = new(
        isCity ? stringForKey("City Name") : stringForKey("Outpost Name"),
        isCity ? stringForKey("Input City Name:") : stringForKey("Input Outpost Name:"),
        name,
        SiteOrders.LongestName,
        confirmCaption,
        typed => Submit(isCity, typed, named)
    );

    /// <summary>For a new site: tells where it will stand, and offers other names.</summary>
    public NamePopup ForSpot(string description) => _popup.Noting(description).Suggesting(OVCity.CityNameSuggestion);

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
