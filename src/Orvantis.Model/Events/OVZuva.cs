using System.Text.Json.Serialization;

namespace Orvantis.Model.Events;

/// <summary>
/// The storyteller of one game: a shuffled deck of random events, and the countdown that deals them. The public fields
/// are its stored form; the deck is not saved, and is made again after loading.
/// </summary>
public sealed class OVZuva : IJsonOnDeserialized
{
    const int MostOpenPopups = 3;
    const int MostAttempts = 20;

    static readonly TimeSpan HolidayRest = TimeSpan.FromDays(6);
    static readonly string[] ScenesWithEvents = [SceneNames.Main, SceneNames.Stats];

    readonly List<string> _deck = [];
    readonly List<EventPopup> _openPopups = [];

    public ZKVariableCountdown countdown;

    /// <summary>How many events in a row have been dealt and did not apply.</summary>
    public int attempts;

    /// <summary>Whether the last event to be run applied.</summary>
    public bool returnType;

    public OVZuva()
    {
        countdown = NewCountdown();
    }

    /// <summary>The name of every event, family by family.</summary>
    public static IReadOnlyList<string> EventNames => EventDeck.Names;

    /// <summary>The names of the events still to be dealt, the next one first.</summary>
    public IReadOnlyList<string> events => _deck;

    /// <summary>The event popups that the player has yet to close, the newest last.</summary>
    public IReadOnlyList<EventPopup> currentPopups => _openPopups;

    static OVGame OVCurrentGame => CurrentGame.Value;

    /// <summary>When a holiday was last celebrated, in any game of this installation.</summary>
    static DateTime lastUpdated
    {
        get => OVArchiver.AppData().zuvaHolidaysRefreshed.value;
        set => OVArchiver.AppData().zuvaHolidaysRefreshed = new BKDateTime(value);
    }

    public void OnDeserialized()
    {
        countdown ??= NewCountdown();
        countdown.timeInterval = OVConstants.OVZuvaTimeInterval;
        countdown.randRadius = OVConstants.OVZuvaRandRadius;
        countdown.targetAction = eventOccurence;
    }

    public void refreshEventsList()
    {
        _deck.Clear();
        _deck.AddRange(EventDeck.For(OVCurrentGame));
        _deck.Shuffle();
    }

    /// <summary>Deals from the deck until an event applies, if the player is there to see it.</summary>
    public void eventOccurence()
    {
        while (OVCurrentGame.population() >= 1 && _openPopups.Count < MostOpenPopups)
        {
            if (_deck.Count == 0)
                refreshEventsList();
            InsertHoliday();
            if (!IsPlayerAvailable())
                return;

            if (DealNext() || ++attempts >= MostAttempts)
            {
                attempts = 0;
                return;
            }
        }
    }

    /// <summary>Runs one event by name and shows its popup, past the deck and its gates. False if it did not apply.</summary>
    public bool Fire(string eventName)
    {
        if (Run(eventName, new EventContext(OVCurrentGame)) is { } popup)
            Show(popup);
        return returnType;
    }

    /// <summary>An unresearched technology, for an event that hands one out. The game must lack at least one.</summary>
    public static OVFacilityType GetRandomTechRecursively(OVGame game) =>
        Dice.Until(
            () => (OVFacilityType)ZKConstants.ZKRandBetween(1, (int)OVFacilityType.Count - 1),
            type => !game.researchLog.Contains(type)
        );

    /// <summary>An unresearched technology drawn among all types alike. The game must lack at least one.</summary>
    public static OVFacilityType GetFreeTech1Recursively(OVGame game) =>
        Dice.Until(
            EnumClassUtils.Randomize<OVFacilityType>,
            type => type is not (OVFacilityType.Empty or OVFacilityType.Count) && !game.researchLog.Contains(type)
        );

    /// <summary>As <see cref="GetFreeTech1Recursively"/>, and other than the first. The game must lack at least two.</summary>
    public static OVFacilityType GetFreeTech2Recursively(OVGame game, OVFacilityType type1) =>
        Dice.Until(() => GetFreeTech1Recursively(game), type => type != type1);

    ZKVariableCountdown NewCountdown()
    {
        var timer = new ZKVariableCountdown(
            OVConstants.OVZuvaTimeInterval,
            OVConstants.OVZuvaRandRadius,
            eventOccurence,
            repeats: true
        )
        {
            shouldCatchUp = false,
        };
        timer.startCountdown();
        return timer;
    }

    void InsertHoliday()
    {
        var now = Clock.UtcNow;
        if (now - lastUpdated <= HolidayRest || OVArchiver.firstInstalled() >= now)
            return;
        if (EventDeck.ForToday() is [_, ..] holidayEvents)
        {
            _deck.InsertRange(0, holidayEvents);
            lastUpdated = now;
        }
    }

    static bool IsPlayerAvailable() =>
        OVCurrentGame is { tutorialStep: >= TutorialStep.GoodLuck, paused: false, unclaimedWelcomeBackMoney: <= 0 }
        && !TutorialController.Instance.isInEcologiTutorial
        && AppScope.Find<IEventHost>() is not { IsPlayerOccupied: true }
        && ScenesWithEvents.Contains(Presenter.ActiveSceneName);

    bool DealNext()
    {
        var name = _deck[0];
        _deck.RemoveAt(0);
        var context = new EventContext(OVCurrentGame);
        var popup = Run(name, context);
        var analytics = AnalyticsController.Instance;
        analytics.AdjustTrackCustomEvent(
            "random.event",
            analytics.IsListening ? new() { ["name"] = name } : null,
            context.NextEconomyChange
        );
        if (popup is null)
            return false;

        Show(popup);
        Log.Info($"ZUVA EVENT: {name}");
        OVCurrentGame.eventsExperienced++;
        // The report reads the archive, so it is made only for someone who hears it.
        analytics.LogCustom("Zuva Event", analytics.IsListening ? Report(name) : null);
        return true;
    }

    static Dictionary<string, object?> Report(string name) =>
        new()
        {
            ["Name"] = name,
            ["Planet"] = OVCurrentGame.planetName,
            ["Has Visited Store"] = OVArchiver.LoadBool(OVConstants.OVHasVisitedStoreUDKey).ToString(),
            ["Difficulty"] = OVCurrentGame.difficulty.ToString(),
            ["Biospheres"] = OVCurrentGame.isUsingBiospheres.ToString(),
        };

    EventPopup? Run(string eventName, EventContext context)
    {
        var popup = EventDeck.Find(eventName)?.Run(context);
        returnType = popup is not null;
        return popup;
    }

    void Show(EventPopup popup)
    {
        _openPopups.Add(popup);
        Presenter.Show(popup with { Closed = () => _openPopups.Remove(popup) });
    }
}
