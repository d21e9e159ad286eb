/*
 * Lays out five segmented controls in the given area and turns their selected indexes into an
 * AsteroidPlan. Build adds the controls first, then the projections label and the button, and ends
 * with UpdateProjections, which each later change of a control runs again. No plan is stored: it
 * is read afresh from the controls, and is null until an approach is chosen.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Features;

/// <summary>The five choices of a mission against an asteroid, what they add up to, and the button that sends it.</summary>
internal sealed class AsteroidPlanForm(Node area, Action<AsteroidPlan> launch)
{
    const float Margin = 20;
    const float HeadingHeight = 20;
    const float ButtonHeight = 32;
    const float FootHeight = ButtonHeight + 40;
    const int Rows = 3;

    /// <summary>
    /// The order counts twice: Build gives the first entry the full width, and Plan reads the
    /// indexes by position. An initial index of -1 leaves the approach unchosen.
    /// </summary>
    static readonly (string Heading, string[] Options, int Initial)[] Choices =
    [
        (
            Key("RECOVERY MISSION"),
            [Key("Change Its Course"), Key("Break It Into Small Pieces"), Key("Vaporize It Entirely")],
            -1
        ),
        (Key("TRAINING"), [Key("Minimal"), Key("Standard"), Key("Rigorous")], 1),
        (Key("EQUIPMENT"), [Key("Basic"), Key("Standard|equipment"), Key("Cutting-Edge")], 1),
        (Key("VEHICLE"), [Key("Disposable"), Key("Refitted"), Key("Custom-Made")], 1),
        (Key("TEAMS"), ["1", "2", "3"], 0),
    ];

    readonly List<OVSegmentedControl> _controls = [];
    Label _projections = null!;
    ZKButton _launch = null!;

    /// <summary>
    /// The pattern matches exactly five controls, so Build may run once per form. Indexes start at
    /// zero: team "1" is passed on as 0.
    /// </summary>
    AsteroidPlan? Plan =>
        _controls.ConvertAll(control => control.selectedIndex)
            is [>= 0 and var approach, var training, var equipment, var vehicle, var teams]
            ? new(approach, training, equipment, vehicle, teams)
            : null;

    public void Build()
    {
        var (width, pitch) = (area.width() - 2 * Margin, (area.height() - FootHeight) / Rows);
        var half = (width - Margin) / 2;
        AddChoice(0, new(Margin, 0, width, pitch));
        // In an area 400 wide and 372 high, these four rooms are 170 by 100, at x 20 or 210 and y
        // 100 or 200.
        for (var i = 0; i < Choices.Length - 1; i++)
            AddChoice(i + 1, new(Margin + i % 2 * (half + Margin), (1 + i / 2) * pitch, half, pitch));

        var foot = area.height() - FootHeight;
        _projections = area.AddText(new(Margin, foot, width, 26), "", 16, Color.White);
        _launch = UIKit
            .addOVButton(area.width() / 4, foot + 30, area.width() / 2, ButtonHeight, area)
            .Titled(stringForKey("Launch"), Prompts.Unpaused(() => launch(Plan!)));
        UIKit.setLabelSize(_launch.Caption, 16);
        UpdateProjections();
    }

    void AddChoice(int index, Rect room)
    {
        var (heading, options, initial) = Choices[index];
        var height = Math.Clamp(room.Height - HeadingHeight - 18, 22, 34);
        var top = room.Y + (room.Height - HeadingHeight - height - 4) / 2;
        UIKit
            .addLabel(room.X, top, room.Width, HeadingHeight, area)
            .Styled(stringForKey(heading), index == 0 ? 17 : 13);
        var control = UIKit.addSegmentControl(room.X, top + HeadingHeight + 2, room.Width, height, area);
        foreach (var option in options)
            control.AddButton(option);
        // Selected before the handler is attached, because UpdateProjections uses the label and
        // button that Build makes after the choices.
        control.SetIndex(initial);
        control.IndexChanged += _ => UpdateProjections();
        _controls.Add(control);
    }

    void UpdateProjections()
    {
        // The button's action takes Plan as non-null, so the button must stay disabled while there
        // is none.
        _launch.setEnabled(Plan is not null);
        _projections.Text = Plan is { } plan
            ? stringForKey(
                "%@ // %@%% chance of success // %@",
                Prompts.Duration(plan.Seconds),
                FormatNumber(plan.Chance * 100),
                OVFormatCurrency(plan.Cost)
            )
            : stringForKey("Finish Mission Planning");
    }
}
