using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Civilisation;

public sealed partial class OVLimitedTimeEvent
{
    /// <summary>The name of the victory popup's object. While it is open the check for the event's end shows nothing.</summary>
    public const string VictoryPopupName = "LTEVictoryPopup";

    bool _isShowingFarewell;

    static PopupAnswer Ok => new(stringForKey("Ok"));

    /// <summary>The name of the host's portrait.</summary>
    public string Host() => Portrait(hostID, factionID);

    /// <summary>What the host has to say when the event's button is tapped, in whatever world the player is.</summary>
    public static void OnLimitedTimeEventIconClicked() =>
        Presenter.Show(CurrentGame.Value.isLTE ? CurrentGame.Value.limitedTimeEvent.ProgressPopup() : OfferPopup());

    public MilestonesPopup CreateMilestonesPopup()
    {
        OVGame? previous = null;
        var goBack = !SavedGameStatsController
            .Instance.SavedGamesList()
            .Exists(saved => saved.gameID != parentGameId && saved.TryGetGame(out previous))
            ? null
            : new PopupAnswer(stringForKey("Return to Previous World"), () => Presenter.Cue(new OpenWorld(previous!)));
        return new(this, stringForKey(title), stringForKey(description), Ok, goBack);
    }

    /// <summary>Once the event is over, asks the player to collect what is left, or else closes its world.</summary>
    public void CheckForCompletedLTE(bool allowCollectPopup)
    {
        if (!CurrentGame.Value.isLTE || !HasEnded() || _isShowingFarewell)
            return;

        if (!AnyAvailableUncollectedRewards())
            ShowExitPopup();
        else if (allowCollectPopup)
        {
            var collect = new PopupAnswer(stringForKey("Collect Reward"), OnLimitedTimeEventIconClicked);
            var popup = Speaks(
                Key("Limited Time Event Over"),
                Key("This event has ended, but you still have rewards yet to collect!\n\nGrab them now!"),
                collect
            );
            Presenter.Show(popup with { Dismissable = false });
        }
    }

    PopupRequest ProgressPopup() =>
        totalRewardCollected ? Speaks(title, completedDescription, Ok) : CreateMilestonesPopup();

    static HostPopup OfferPopup()
    {
        var cancel = new PopupAnswer(stringForKey("Cancel"));
        HostPopup Announce(string text, PopupAnswer yes, PopupAnswer? no = null) =>
            CreateHostPopup(Remote("governor_host_id", FactionHost), Remote("title", ""), text, yes, no);

        if (HasCompletedEvent())
            return Announce(Remote("completed_description", ""), Ok);

        if (
            SavedGameStatsController
                .Instance.SavedGamesFromPlanet(PlanetName())
                .Find(saved => saved.isLimitedTimeEventGame)
                ?.TryGetGame(out var world) == true
        )
        {
            var running = world.limitedTimeEvent;
            var load = new PopupAnswer(stringForKey("Load Game"), () => Presenter.Cue(new OpenWorld(world)));
            return running.Speaks(running.title, running.loadDescription, load, cancel);
        }

        return HasStartedEvent()
            ? Announce(Key("You've already played this event.\n\nStay tuned for the next one!"), Ok)
            : Announce(Remote("invitation_description", ""), new(stringForKey("Start Event"), StartEventWorld), cancel);
    }

    /// <summary>The farewell of an event that is over, whose button closes the event world for good.</summary>
    public void ShowExitPopup() =>
        ShowFarewell(
            Key("Limited Time Event Over"),
            Key(
                "This event has ended, and you have successfully collected all the rewards you earned.\n\nStay tuned for the next event!"
            ),
            "HostPopup",
            () =>
            {
                // Only an event world is ever closed for good.
                if (CurrentGame.Value is { isLTE: true } world)
                    Forget(world.gameID, OVConstants.ExpiredLimitedTimeEvents);
            }
        );

    public void ShowMilestoneCompletionPopup(OVLimitedTimeEventMilestone milestone)
    {
        PopupAnswer Refreshing(string caption, bool openIfClosed) =>
            new(caption, () => Presenter.Cue(new RefreshMilestones(this, openIfClosed)));

        Presenter.Show(
            Speaks(
                Key("Milestone Completed"),
                milestone.completedDescription,
                Refreshing(stringForKey("Ok"), openIfClosed: false),
                Refreshing(stringForKey("Collect Reward"), openIfClosed: true)
            )
        );
    }

    void ShowVictoryPopup() =>
        ShowFarewell(
            title,
            completedDescription,
            VictoryPopupName,
            () => Forget(parentGameId, OVConstants.CompletedLimitedTimeEvents)
        );

    /// <summary>
    /// The last popup of an event world. Only its button closes it, so the outcome is always recorded. While one is on
    /// screen, the check for the event's end shows no other.
    /// </summary>
    void ShowFarewell(string titleKey, string textKey, string name, Action closeWorld)
    {
        var leave = Ok with { Choose = closeWorld };
        _isShowingFarewell = true;
        Presenter.Show(
            Speaks(titleKey, textKey, leave) with
            {
                Name = name,
                Dismissable = false,
                Closed = () => _isShowingFarewell = false,
            }
        );
    }

    /// <summary>Records how the event ended, deletes its world and starts again from the first screen.</summary>
    void Forget(string gameId, string outcomeList)
    {
        OVArchiver.SaveListEntry(remoteEventId, outcomeList);
        // A game that has not started is neither ticked nor saved, so nothing writes the deleted world back.
        if (CurrentGame.Value.gameID == gameId)
            CurrentGame.Value.hasStarted = false;
        if (gameId.Length > 0)
            OVArchiver.DeleteGame(gameId);
        Presenter.Cue(new ChooseFirstScreen());
    }

    /// <summary>
    /// What a host says, in or out of an event world. It reads nothing of the record it is called on: the host of -1, the
    /// faction's character, is that of the current event world's own event, and elsewhere that of the event on offer,
    /// since an event world outlives its event and the offer moves on to the next.
    /// </summary>
    public static HostPopup CreateHostPopup(
        int governorHostID,
        string title,
        string summary,
        PopupAnswer yesAction,
        PopupAnswer? noAction = null
    ) =>
        new(stringForKey(title), stringForKey(summary), yesAction, noAction)
        {
            Image = Portrait(
                governorHostID,
                CurrentGame.Value is { isLTE: true } world ? world.limitedTimeEvent.factionID : Remote("faction", 0)
            ),
        };

    /// <summary>
    /// The host of this event speaks. The portrait is of the event's own faction: by the time the event is over, the
    /// remote definition may already describe the next one.
    /// </summary>
    HostPopup Speaks(string titleKey, string summaryKey, PopupAnswer yes, PopupAnswer? no = null) =>
        CreateHostPopup(hostID, titleKey, summaryKey, yes, no) with
        {
            Image = Host(),
        };

    static string Portrait(int host, int faction) =>
        host == FactionHost ? $"FactionCharacter_{faction}_cropped" : $"Governor_{host}";
}
