using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

/// <summary>Asks for the name of a city or an outpost, and refuses one that is missing or taken.</summary>
public sealed class SiteNamePopup
{
    const float FieldMargin = 50;
    const float FieldHeight = 32;

    readonly OVPermissionPopup _popup;
    readonly TextField _field;

    public SiteNamePopup(bool isCity, string name, string confirmCaption, Action<string> named)
    {
        _popup = OVPermissionPopup.Create(
            isCity ? stringForKey("City Name") : stringForKey("Outpost Name"),
            "",
            size: new(480, 215)
        );
        _popup.summaryLabel.Node.Active = _popup.imageView.Node.Active = false;
        _popup.setYesTitle(confirmCaption);
        _popup.setNoTitle(stringForKey("Cancel"));

        var prompt = isCity ? stringForKey("Input City Name:") : stringForKey("Input Outpost Name:");
        Panel.AddText(new(10, 46, Panel.width() - 20, 28), prompt, 17, Color.White);
        _field = UIKit.addInputField(FieldMargin, 82, Panel.width() - 2 * FieldMargin, FieldHeight, Panel);
        (_field.Alignment, _field.CharacterLimit, _field.Text) = (
            TextAlignment.MiddleCenter,
            SiteOrders.LongestName,
            name
        );
        _field.Submitted += _ => _popup.performYesBlock();
        _popup.setYesBlock(() => Submit(isCity, _field.Text, named));
    }

    Node Panel => _popup.popupView;

    /// <summary>For a new site: tells where it will stand, and offers other names.</summary>
    public SiteNamePopup ForSpot(string description)
    {
        var field = _field.Node;
        Panel.AddText(
            new(10, field.bottom() - 10, Panel.width() - 20, 40),
            description,
            13,
            Color.White,
            TextAlignment.UpperCenter
        );
        var another = UIKit
            .addIconButton(field.right() + 8, field.top() - 4, FieldHeight - 8, FieldHeight - 8, Panel)
            .Named("Another Name");
        another.Image.Showing("Icon_Reload", UIKit.Glow);
        another.Clicked += () => _field.Text = OVCity.CityNameSuggestion() ?? "";
        return this;
    }

    public void Show() => _popup.show();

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
