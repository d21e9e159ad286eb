/*
 * Fills a detail node for one satellite type with the controls that its present state allows: a
 * countdown with hurry and cancel while a timer runs, a build button when it is not built,
 * steering for a built soletta, and a verdict for other built ones. Fill reads that state once, so
 * the page does not follow later changes by itself. The tapped handlers work out cost and
 * conditions at the tap, ask through Prompts, and leave the change to the confirmed action, which
 * is followed by the caller's changed. Steering the soletta skips both the confirmation and
 * changed, and redraws its own controls instead.
 */
using static Orvantis.Game.Screens.Game.DetailPanel;
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Game;

/// <summary>One satellite: what it does, and building, hurrying, cancelling or steering it.</summary>
internal sealed class SatellitePanel(OVSatelliteType type, Action changed)
{
    const float CountdownHeight = 32;
    const float SolettaHeight = 56;

    /// <summary>
    /// Looked up at each use, so a handler that runs long after Fill acts on the game that is
    /// current then.
    /// </summary>
    static OVGame Game => CurrentGame.Value;
    static OVOrbit Orbit => Game.orbit;

    /// <summary>
    /// The type must have an entry: without one, Fill would already fail on the title, which reads
    /// Info.Name.
    /// </summary>
    SatelliteInfo Info => OVOrbit.infoForSatelliteType(type)!;
    string Name => stringForKey(Info.Name);

    public void Fill(Node node)
    {
        var panel = new DetailPanel(node, Name);
        // The lower edge left for the description. A branch that draws above the foot moves it up
        // by the height it takes, so that Describe does not write over it.
        var bottom = panel.Foot;
        // A timer that has shouldStop set counts as none, and the choice then falls to whether the
        // satellite is built.
        if (Orbit.ConstructionTimerForSatelliteOfType(type) is { shouldStop: false } timer)
        {
            bottom -= CountdownHeight;
            // Of the 32 reserved, the view takes 26 and leaves a gap of 6 above the foot.
            new CountdownView(new(Margin, bottom, panel.Width, CountdownHeight - 6), node).Run(
                stringForKey("Complete in @time"),
                timer
            );
            panel.AddButton(stringForKey("Hurry"), Prompts.Unpaused(hurrySatelliteTapped), 0, 2);
            panel.AddButton(stringForKey("Cancel"), Prompts.Unpaused(cancelSatelliteTapped), 1, 2);
        }
        else if (!Orbit.HasBuiltSatelliteOfType(type))
            panel.AddButton(stringForKey("Begin Construction"), Prompts.Unpaused(beginSatelliteConstruction));
        else if (type == OVSatelliteType.Soletta)
            AddSolettaControls(panel, bottom -= SolettaHeight);
        else
            panel.AddVerdict(stringForKey("Operational"));
        // Comes after the branches because only they settle how much height is left.
        panel.Describe(stringForKey(Info.Summary), Info.LocalizedEffect(), bottom);
    }

    /// <summary>
    /// Slider, field and button show one state that the orbit holds. Each input goes through Steer,
    /// and ShowGoal then reads the result back, so the three cannot drift apart.
    /// </summary>
    static void AddSolettaControls(DetailPanel panel, float top)
    {
        // The top row is label, field and unit, with 8 kept free on both sides of the field. At a
        // width of 300 the label takes 92, the field starts 100 from the margin and the unit 208
        // from it.
        var third = panel.Width / 3;
        UIKit
            .addLabel(Margin, top, third - 8, 26, panel.Node)
            .Styled(stringForKey("Targets:"), 13, alignment: TextAlignment.MiddleRight);
        UIKit
            .addLabel(Margin + 2 * third + 8, top, third - 8, 26, panel.Node)
            .Styled(stringForKey("mK"), 13, alignment: TextAlignment.MiddleLeft);
        // Only ASCII digits are accepted, at most 8 of them, so neither a sign nor a decimal point
        // can be typed.
        var field = UIKit.addInputField(Margin + third, top, third, 26, panel.Node);
        (field.Alignment, field.CharacterLimit, field.Accepts) = (TextAlignment.MiddleCenter, 8, char.IsAsciiDigit);
        var slider = UIKit.addSlider(Margin, top + 31, panel.Width, 20, panel.Node);
        // Starts with no caption and an empty action: ShowGoal supplies the caption, and the click
        // is attached below with the other inputs.
        var toggle = panel.AddButton("", () => { });

        slider.Changed += value => Steer(() => Orbit.SolettaSliderChanged(value));
        field.EditingEnded += typed => Steer(() => Orbit.onEndEdit(typed));
        toggle.Clicked += () => Steer(Orbit.ToggleSoletta);
        ShowGoal();

        // While the game is paused and a popup is open, the first test fails before MayAct is
        // called, so no second popup is raised. ShowGoal runs even when the change is refused,
        // which puts a dragged slider or typed number back to the orbit's value.
        void Steer(Action change)
        {
            // A drag goes on reporting under the popup that its first move raised.
            if (!(Game.paused && ZKPopupView.AnyOpen) && Prompts.MayAct())
                change();
            ShowGoal();
        }

        void ShowGoal()
        {
            // Set quietly because a Changed event from here would lead back into Steer, and from
            // there to ShowGoal again.
            slider.SetQuietly(Orbit.SolettaCurrentSliderValue());
            field.Text = Orbit.SolettaGoalText();
            toggle.Caption.Text = Orbit.IsSolettaOn() ? stringForKey("Disable") : stringForKey("Enable");
        }
    }

    static void ExplainMissingAnchor() =>
        Prompts.Ask(
            stringForKey("No Socket Site Available"),
            stringForKey(
                "A Space Elevator must be tethered to the planet along the equator. No cities currently exist between 3°N and 3°S latitude.\n\nTo find a suitable site, tap on the map in the City Placement screen: the site's coordinates will be listed in the 'Input Name' popup."
            ),
            OVOrbit.Icon,
            new(stringForKey("Ok")),
            new(
                stringForKey("Found a New City"),
                () =>
                {
                    // The means to pay are checked before the placement screen opens; if they are
                    // lacking, nothing is placed.
                    if (SiteNavigation.CanPayForSite(isCity: true))
                        SiteNavigation.Place(isCity: true, highlightEquator: true);
                }
            )
        );

    void beginSatelliteConstruction()
    {
        var (price, time) = (Orbit.PriceForSatelliteOfType(type), Prompts.Duration(Orbit.BuildTimeForType(type)));
        // Only the Space Elevator needs a city on the equator. For other types the anchor stays
        // null and the question names no place.
        var anchor = type == OVSatelliteType.SpaceElevator ? Game.equatorialCity() : null;
        // Tested before the price, so a player without a suitable city learns of that first,
        // whatever money there is.
        if (type == OVSatelliteType.SpaceElevator && anchor is null)
            ExplainMissingAnchor();
        else if (
            Prompts.Affords(
                price,
                Key("Completing this satellite would cost %@, while you currently only have %@."),
                OVOrbit.Icon
            )
        )
        {
            // The leading space belongs to the inserted part, so that without an anchor the name
            // and "will cost" still join correctly. The city's name is escaped because the popup's
            // text may carry markup.
            var place = anchor is null ? "" : stringForKey(" in %@", RichText.Escape(anchor.name));
            var text = stringForKey(
                "Construction on the %@%@ will cost %@ and take %@ to complete. \n\nWould you like to begin construction now?",
                Name,
                place,
                OVFormatCurrency(price),
                time
            );
            // The build is tried only on confirmation, and the price quoted above is not handed to
            // it.
            Confirm(stringForKey("Construct Satellite"), text, () => Game.TryBuildSatellite(type));
        }
    }

    void hurrySatelliteTapped()
    {
        // Affordability is tested here in points, not credits, and the same figure is then quoted
        // in either popup.
        var cost = Orbit.HurryCost(type);
        if (!Hurry.CanAfford(cost))
            Prompts.NotEnoughPoints(
                Key("Completing this satellite would cost %d %@, while you currently only have %d."),
                cost,
                OVOrbit.Icon
            );
        else
            Confirm(
                stringForKey("Hurry Construction"),
                stringForKey(
                    "Completing the %@ immediately will cost %d %@.\n\nAre you sure you want to continue?",
                    Name,
                    $"{cost}",
                    Prompts.PointsUnit(cost)
                ),
                () => Game.TryHurrySatellite(type)
            );
    }

    void cancelSatelliteTapped() =>
        Confirm(
            stringForKey("Cancel Satellite Construction"),
            stringForKey(
                "Are you sure you want to cancel construction of this %@?\n\nWe will be able to recover some of the construction costs, but the amount already spent will be lost.",
                Name
            ),
            () => Orbit.CancelSatelliteConstructionOfType(type)
        );

    /// <summary>
    /// The combined delegate runs in order: the model changes first, then changed can redraw from
    /// the new state. It runs changed even if the attempt had no effect, but not if the action
    /// throws.
    /// </summary>
    void Confirm(string title, string text, Action action) =>
        Prompts.Confirm(title, text, OVOrbit.Icon, action + changed);
}
