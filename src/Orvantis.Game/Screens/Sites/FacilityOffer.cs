/*
 * Leads the player from a chosen facility type to an order for it. Show checks the price of one
 * and asks whether to build; AskHowMany, reached from that question, adds a slider for the number.
 * Both end in Build, which checks again before it orders and then opens the city. No price is kept
 * between the steps: price, credits and build time are worked out afresh at each reading.
 */
using static Orvantis.Game.Screens.Sites.SiteViews;
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

/// <summary>The questions between choosing a facility type and building one or several of it.</summary>
internal sealed class FacilityOffer(OVCity city, OVFacilityType type)
{
    const float SliderRoom = 30;

    static string Credits => OVFormatCurrency(CurrentGame.Value.money);

    double Price => city.PriceOf(type);

    string BuildTime => Prompts.Duration(OVFacility.BuildTime(type, city.Governor()));

    public void Show()
    {
        if (!Affords(1))
            return;
        var text = stringForKey(
            "%@\n\n%@\n\nCost: %@  (%@ available)\nTime: %@",
            stringForKey(OVFacility.infoForType(type).Summary),
            OVFacility.effectsForType(
                type,
                ", ",
                null,
                1,
                addPerMin: false,
                isMoon: city is OVMoon,
                isUpgrading: false
            ),
            OVFormatCurrency(Price),
            Credits,
            BuildTime
        );
        PopupAnswer build = new(stringForKey("Build"), () => Build(1, () => city.TryBuild(type))),
            cancel = new(stringForKey("Cancel"));
        // The second button needs the tutorial to be over and room for at least two; with
        // MostBuildable at 1 the plain question is asked.
        if (Tutorial.IsComplete && city.MostBuildable(type) > 1)
            Prompts.Ask(
                NameOf(type),
                text,
                ZoneIcon(type),
                build,
                new(stringForKey("Build Multiple"), AskHowMany),
                cancel
            );
        else
            Prompts.Ask(NameOf(type), text, ZoneIcon(type), build, cancel);
    }

    void AskHowMany()
    {
        var popup = OVPermissionPopup.Create(stringForKey("Build Multiple"), "", ZoneIcon(type));
        popup.imageView.Color = UIKit.Glow;
        popup.setNoTitle(stringForKey("Cancel"));
        popup.summaryLabel.Alignment = TextAlignment.MiddleCenter;
        var summary = popup.summaryLabel.Node;
        summary.setHeight(summary.height() - SliderRoom);

        // The slider starts 5 above the shortened summary's bottom edge and ends 15 below it,
        // inside the 30 given up. Max is held at 1 or more so that it cannot drop below Min.
        var slider = UIKit.addSlider(summary.left(), summary.bottom() - 5, summary.width(), 20, popup.popupView);
        (slider.WholeNumbers, slider.Max, slider.Min, slider.Value) = (
            true,
            Math.Max(1, city.MostBuildable(type)),
            1,
            1
        );
        // Subscribed after the slider has its values, so setting them does not reach Describe; the
        // call by hand fills in the text for a count of 1.
        slider.Changed += Describe;
        Describe(slider.Value);
        // The slider is read at the tap, not when the popup opens. At a price of 500 and a value
        // of 3, Build checks for 1500.
        popup.setYesBlock(() => Build((int)slider.Value, () => city.TryBuildSeveral(type, (int)slider.Value)));
        popup.show();

        void Describe(float count)
        {
            popup.setYesTitle(stringForKey("Build %@", FormatNumber(count)));
            popup.setSummary(
                stringForKey(
                    "How many would you like to build?\n\n%@ x%@\nCost: %@ (%@ available)\nTime: %@",
                    NameOf(type),
                    FormatNumber(count),
                    OVFormatCurrency(Price * count),
                    Credits,
                    BuildTime
                )
            );
        }
    }

    /// <summary>
    /// The tests run left to right and stop at the first that fails, so the order is tried only if
    /// the player may act and can pay at that moment. Credits may have changed while the popup
    /// stood open. The city is opened only when the order returns true.
    /// </summary>
    void Build(int count, Func<bool> order)
    {
        if (Prompts.MayAct() && Affords(count) && order())
            SiteNavigation.Examine(city);
    }

    bool Affords(int count) =>
        Prompts.Affords(
            Price * count,
            Key("Building this facility would cost %@, while you currently only have %@."),
            ZoneIcon(type)
        );
}
