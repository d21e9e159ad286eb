/*
 * Shows a mission that has been sent, in a view that is rebuilt whenever the mission starts, stops
 * or completes. The constructor draws at once, and after that the owner calls Refresh, which
 * compares the mission's present state with the one last drawn. While the timer is active the page
 * also has a countdown and two buttons; each opens a prompt, and a confirmed order is followed by
 * a call to the owner's callback.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Features;

/// <summary>A mission that has been sent: its story and outcome, or while it runs, its countdown and the orders for it.</summary>
internal sealed class VillageMissionPage
{
    const float CountdownHeight = 30;

    readonly OVNativeMission _mission;
    readonly Node _view;
    /// <summary>
    /// Called after a confirmed order has run, not when the timer ends by itself; that change is
    /// picked up by Refresh.
    /// </summary>
    readonly Action _changed;
    (bool IsRunning, bool IsComplete) _drawn;

    public VillageMissionPage(OVNativeMission mission, Node panel, Action changed)
    {
        (_mission, _changed) = (mission, changed);
        _view = UIKit.addView(0, 0, panel.width(), panel.height(), panel, "ContentContainer");
        Draw();
    }

    (bool IsRunning, bool IsComplete) State => (_mission.missionTimer.isActive(), _mission.isComplete);

    public void Refresh()
    {
        // Drawing again on every call would rebuild the story and countdown each time, so an
        // unchanged state is left alone.
        if (State != _drawn)
            Draw();
    }

    void Draw()
    {
        _view.DestroyChildren();
        // Read once, so the layout below and the next comparison in Refresh rest on the same
        // state.
        _drawn = State;
        // On a page 300 high the buttons start at 254 and the countdown at 212. The story ends
        // above the countdown while the mission runs and otherwise has the full height.
        var countdownTop = MissionViews.ButtonTop(_view) - CountdownHeight - MissionViews.Margin;
        _view.AddMissionStory(
            _mission,
            _mission.FullDescription(true),
            _drawn.IsRunning ? countdownTop : _view.height()
        );
        if (!_drawn.IsRunning)
            return;
        new CountdownView(
            new(MissionViews.Margin, countdownTop, _view.width() - 2 * MissionViews.Margin, CountdownHeight),
            _view
        ).Run(stringForKey("Completion in @time"), _mission.missionTimer);
        _view.AddMissionButton(stringForKey("Hurry"), Prompts.Unpaused(hurryMissionTapped), slot: 0, slots: 2);
        _view.AddMissionButton(stringForKey("Cancel"), Prompts.Unpaused(cancelMissionTapped), slot: 1, slots: 2);
    }

    // The mission itself refuses an order that comes after it has ended.
    Action Order(Action order) =>
        Prompts.Unpaused(() =>
        {
            // The order comes first, so the owner sees its result when it is told of the change.
            order();
            _changed();
        });

    void hurryMissionTapped()
    {
        // Read when the button is tapped, and the same figure goes into either prompt. Without
        // enough points no order is offered, and the prompt is given the store page instead.
        var cost = _mission.hurryMissionCost();
        if (_mission.canHurryMission())
            Prompts.Confirm(
                stringForKey("Hurry Mission"),
                stringForKey(
                    "Finishing the mission in %@ immediately will cost %d %@.\n\nAre you sure you want to continue?",
                    _mission.village()?.name,
                    OVConstants.FormatNumber(cost),
                    Prompts.PointsUnit(cost)
                ),
                _mission.missionIcon(),
                Order(_mission.hurryMission)
            );
        else
            Prompts.NotEnoughPoints(
                Key("Hurrying this mission would cost %d %@, while you currently only have %d."),
                cost,
                _mission.missionIcon(),
                StorePage.Featured
            );
    }

    /// <summary>
    /// Cancels nothing by itself: the order is handed to the prompt and runs if the player
    /// confirms.
    /// </summary>
    void cancelMissionTapped() =>
        Prompts.Confirm(
            stringForKey("Cancel Mission"),
            stringForKey(
                "Are you sure you want to cancel this mission?\n\nWe will be able to recover some of the mission costs, but the amount already spent will be lost."
            ),
            _mission.missionIcon(),
            Order(_mission.CancelMission),
            stringForKey("Nevermind")
        );
}
