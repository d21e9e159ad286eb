/*
 * Lays out the colony's figures in the left half of its parent and fills them in from the game.
 * The constructor places fixed headings and empty value labels, so nothing but headings shows
 * until updateMenuStats is called, and it must be called again whenever the figures change. The
 * priority line comes from Priority, which picks one title and progress text by order of urgency.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Game;

/// <summary>Habitability, population and the current priority, over the honeycomb.</summary>
internal sealed class StatsBlock
{
    readonly Label _habitability;
    readonly Label _population;
    readonly Label _priority;
    readonly Label _progress;

    public StatsBlock(Node parent, Action priorityTapped)
    {
        var (half, height) = (parent.width() / 2, parent.height());
        Node = UIKit.addView(0, 0, half, height, parent, "LabelField");
        // A fifth of the height less 20, so 100 when the height is 600; under a height of 340 the
        // floor of 48 takes over.
        var top = Math.Max(height / 5 - 20, 48);

        // A neighbouring planet may drift behind the figures.
        UIKit.addShade(half * 0.38f, top - 26, half * 0.74f, 100, Node);
        // Repeats the sum that gives the priority row its top further down, because top still
        // holds the first row here. The two must change together.
        UIKit.addShade(-20, Math.Max(0.45f * height - 45, top + 52) - 20, half + 40, 100, Node);
        _habitability = AddPair(0, top, half / 2, stringForKey("habitability"));
        _population = AddPair(half / 2, top, half / 2, stringForKey("population"));

        // At a height of 600 with the first row at 100 this gives 225; on a low screen the row
        // stays at least 52 below the first.
        top = Math.Max(0.45f * height - 45, top + 52);
        _priority = AddPair(0, top, half, stringForKey("priority"));
        _progress = UIKit.addLabel(10, top + 45, half - 20, 14, Node).Styled("", 10);
        _progress.LetterSpacing = 30;
        // The same rectangle as the button below, with y negated.
        PriorityFrame = new(10, -top - 18, half - 20, 43);
        var button = UIKit
            .addButton(10, top + 18, half - 20, 43, Node)
            .Named("PriorityButton")
            .Titled("", priorityTapped);
        button.Target = _priority;
    }

    public Node Node { get; }

    public Rect PriorityFrame { get; }

    public void updateMenuStats(OVGame game)
    {
        _habitability.Text = stringForKey(OVGame.habitabilityHeading(game.habitabilityDesc()));
        _population.Text = OVConstants.OVFormatPopulation(game.population());
        (_priority.Text, _progress.Text) = Priority(game);
    }

    /// <summary>
    /// The first match wins: a finished event, then a pause, then an event's milestone, then the
    /// missions.
    /// </summary>
    static (string Title, string Progress) Priority(OVGame game)
    {
        // Null for an ordinary game, for an event that is not active and for one with no milestone
        // left; the next test tells the first of these from the other two.
        var milestone =
            game.isLTE && game.limitedTimeEvent.IsActive()
                ? game.limitedTimeEvent.GetFirstUncompletedMilestone()
                : null;
        if (game.isLTE && milestone is null)
            return (Prompts.Upper(stringForKey("Event Complete")), stringForKey("Collect Your Rewards"));
        if (game.paused)
            return (stringForKey("(Game Paused)"), "");
        if (milestone is not null)
            return (Prompts.Upper(stringForKey(milestone.title)), ProgressOf(milestone.FirstUncompletedSubgoal()));
        if (game.currentMissions.Count == 0)
            return (stringForKey("(none)"), "");

        // Without a pinned mission the last in the list is shown; the count was tested above, so
        // there is one.
        var mission = game.PinnedMission() ?? game.currentMissions[^1];
        return (
            Prompts.Upper(stringForKey(mission.title)),
            mission.missionType == OVMissionType.AchieveHabitability ? "" : ProgressOf(mission)
        );
    }

    // A goal of one is done or not done, and has no progress worth showing.
    static string ProgressOf(OVMission? mission) =>
        mission is null || Math.Round(mission.successThreshold) == 1 ? "" : mission.ProgressString();

    /// <summary>
    /// The heading takes 20 units and the value the next 25, which is why the progress label sits
    /// 45 below the top of its row. Only the value label is returned, as the heading does not
    /// change.
    /// </summary>
    Label AddPair(float x, float y, float width, string title)
    {
        UIKit.addLabel(x + 6, y, width - 12, 20, Node).Styled(title, 13).LetterSpacing = 30;
        var value = UIKit.addLabel(x + 10, y + 20, width - 20, 25, Node).Styled("", 18, Color.White);
        value.LetterSpacing = 4;
        return value;
    }
}
