/*
 * Lists the moons, satellites and modules in orbit and shows the chosen one in the right panel.
 * CreateOrExplain is the way in, giving either a view or a popup with the reason there is none.
 * Select turns a row into a pair of functions, one that fills a panel and one that reports the
 * state it depends on, and Show keeps the pair with the state as drawn. Refresh asks for the state
 * again and rebuilds the panel only if it differs, so an unchanged panel is left alone.
 */
using static Orvantis.Game.Screens.Game.DetailPanel;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Game;

/// <summary>What is in orbit on the left, and on the right the moon, satellite or module that was chosen.</summary>
internal sealed class OrbitView : ManagementView
{
    /// <summary>
    /// The strip that one countdown takes from the description, including a gap of 6: the countdown
    /// itself is 24 high.
    /// </summary>
    const float CountdownHeight = 30;

    TableView _list = null!;

    /// <summary>Builds the open panel, and says what about it would call for building it again.</summary>
    (Action<Node> Fill, Func<object> State)? _panel;
    /// <summary>
    /// The state at the last Show. It is compared with Equals, so the boxed tuples match by their
    /// values; a reference comparison would differ at every refresh.
    /// </summary>
    object? _shownState;

    public override Framing Framing => Framing.Below;

    protected override float Dimming => 0.48f;

    /// <summary>
    /// Returns null when orbit is closed, after telling the player why, so the caller must be ready
    /// to have no view to open. Access that matches none of the listed cases leaves the title null,
    /// and that is what lets the view be created.
    /// </summary>
    public static OrbitView? CreateOrExplain()
    {
        var (title, text) = Game.OrbitAccess() switch
        {
            OrbitAccess.ClosedByEvent => (
                Key("Limited Time Event"),
                Key("Accessing your planet's orbit is not available in this limited time event.")
            ),
            OrbitAccess.ClosedToBeginners => (
                Key("Beginner Mode"),
                Key("Accessing your planet's orbit is not available in Beginner mode.")
            ),
            OrbitAccess.NeedsSpaceport => (
                Key("Spaceport Required"),
                Key(
                    "Accessing your planet's orbit requires an active Spaceport.\n\nTo get one, visit the Population section of the Research menu and unlock 'Spaceport', then build it in one of your cities."
                )
            ),
            _ => default,
        };
        if (title is null)
            return new();
        Prompts.Tell(stringForKey(title), stringForKey(text));
        return null;
    }

    public override void Refresh()
    {
        _list.ReloadData();
        if (_panel is { } panel && !panel.State().Equals(_shownState))
            Show(panel.Fill, panel.State, slide: false);
    }

    protected override void Build()
    {
        _list = AddList<SatellitesListTableViewController>(Select).tableView;
        // A satellite change redraws at once instead of waiting for the next periodic refresh.
        Root.Listen(OVConstants.OVNotificationSatelliteChanged, Refresh);
    }

    static void FillMoon(Node node, OVMoon moon)
    {
        var panel = new DetailPanel(node, RichText.Escape(moon.name));
        UIKit.addImage(Margin, 56, panel.Width, panel.Foot - 78, node).Showing(OVMoon.MapSprite, UIKit.Glow);
        panel.AddButton(stringForKey("Examine %@", RichText.Escape(moon.name)), () => SiteNavigation.Examine(moon));
    }

    void Select(TBIndexPath path)
    {
        // Row 0 of a section is not an item, so row 1 gives index 0. The index is cast to both
        // enums before the section is known, and only the value that fits the section is used.
        var (index, orbit) = (path.row - 1, Game.orbit);
        var (satellite, module) = ((OVSatelliteType)index, (OVTresuunakModuleType)index);
        // The module's state counts the next firing in whole hours, so a move from 14:05 to 14:50
        // keeps the panel and one to 15:01 rebuilds it. Without the division, any shift of a tick
        // would count as a change.
        if (path.section == SatellitesListTableViewController.Modules)
            Show(
                node => FillModule(node, module),
                () =>
                    (
                        Game.isTresuunakReady,
                        Game.CanFireTresuunak(module),
                        Game.trappistTimer.nextFireDate().Ticks / TimeSpan.TicksPerHour
                    )
            );
        else if (path.section == SatellitesListTableViewController.Moons)
        {
            // An index outside the list gives null and the tap does nothing. The name serves as
            // the state because the panel prints it in its heading and on its button.
            if (orbit.moons.ElementAtOrDefault(index) is { } moon)
                Show(node => FillMoon(node, moon), () => moon.name);
        }
        else if (Game.AllowsSatellite(satellite))
            Show(
                node => new SatellitePanel(satellite, Host.Refresh).Fill(node),
                () => (orbit.IsUnderConstruction(satellite), orbit.HasBuiltSatelliteOfType(satellite))
            );
        else
            Prompts.Tell(
                stringForKey("Expert Mode"),
                stringForKey("Only the Space Elevator and Planetary Defense Network are accessible in Expert mode.")
            );
    }

    /// <summary>
    /// The state function is called again at each refresh, so it must read live values and return
    /// something that compares by value.
    /// </summary>
    void Show(Action<Node> fill, Func<object> state, bool slide = true)
    {
        (_panel, _shownState) = ((fill, state), state());
        fill(ReplacePanel(ScreenSide.Right, slide));
    }

    void FillModule(Node node, OVTresuunakModuleType type)
    {
        var module = OVGame.infoForModuleType(type)!;
        var panel = new DetailPanel(node, stringForKey(module.IsUnlocked ? module.Name : Key("(empty slot)")));
        if (!module.IsUnlocked)
        {
            UIKit
                .addImage(Margin, 56, panel.Width, panel.Foot - 78, node)
                .Showing("Icon_Tresuunak", UIKit.Glow.WithAlpha(0.25f));
            panel.AddButton(stringForKey("UNAVAILABLE"), null);
            return;
        }

        // The lower edge of the description. It starts at the foot and each countdown moves it up,
        // so the countdowns must be added before Describe: from a foot of 300, two of them sit at
        // 270 and 240, and the text ends at 240.
        var bottom = panel.Foot;
        if (!Game.isTresuunakReady)
            AddCountdown(stringForKey("Available in @time"), Game.tresuunakTimer);
        if (type == OVTresuunakModuleType.Warrior)
            AddCountdown(stringForKey("Artifact Fires in @time"), Game.trappistTimer);
        panel.Describe(stringForKey(module.Summary), stringForKey(module.Effect), bottom);

        // With no action AddButton disables the button, so its caption only gives the reason: the
        // labs if the device is ready, otherwise the charging.
        if (Game.CanFireTresuunak(type))
            panel.AddButton(stringForKey("ACTIVATE"), Fire);
        else
            panel.AddButton(
                Game.isTresuunakReady ? stringForKey("LABS NOT ENGAGED") : stringForKey("TRESUUNAK CHARGING"),
                null
            );

        void AddCountdown(string text, ZKCountdown timer)
        {
            bottom -= CountdownHeight;
            new CountdownView(new(Margin, bottom, panel.Width, CountdownHeight - 6), node).Run(text, timer);
        }

        void Fire()
        {
            Game.fireTresuunak(type);
            Host.Refresh();
        }
    }
}
