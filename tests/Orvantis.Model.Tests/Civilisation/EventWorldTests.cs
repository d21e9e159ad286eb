/*
 * Plays a limited-time event from its invitation to its close, and checks the definition it is
 * built from. The constructor puts the example remote file in the app folder and loads it, and
 * tests then change single variables with Tune before they ask for an offer or start a world.
 * Starting an event replaces the current game, so Event and Game refer to the event's world from
 * then on, and a test that needs the home colony must keep a reference beforehand. Results are
 * read from the presenter's popups, the log, the archive and the points balance.
 */
namespace Orvantis.Model.Tests.Civilisation;

/// <summary>Limited-time events, as scheduled by the documented example.</summary>
public sealed class EventWorldTests : ColonyFixture
{
    /// <summary>
    /// The copy must come before Refresh, which reads the variables from the folder. File.Copy
    /// without an overwrite flag throws if the target exists, so the folder must not hold such a
    /// file yet.
    /// </summary>
    public EventWorldTests()
    {
        File.Copy(
            Assets.PathOf("..", "docs", "remote.example.json"),
            Path.Combine(App.Folder, RemoteVariableStore.FileName)
        );
        RemoteVariableStore.Instance.Refresh();
    }

    /// <summary>
    /// Looked up again at each use, so it follows the current game: after a restart it gives the
    /// reloaded record, and after a switch of worlds that of the other world.
    /// </summary>
    static OVLimitedTimeEvent Event => Game.limitedTimeEvent;

    /// <summary>
    /// Runs the whole course, with a save and restart between the first reward and the others, so a
    /// lost or forgotten collection would show in the points.
    /// </summary>
    [Fact]
    public void The_documented_example_can_be_played_from_invitation_to_victory()
    {
        PlayRandom.Seed(1);
        // Kept before the event starts, because Game is a different world afterwards.
        var home = Game;
        OVLimitedTimeEvent.OnLimitedTimeEventIconClicked();
        App.Presenter.Answer("Start Event");
        Assert.Equal([2, 1, 1], Event.milestones.Select(milestone => milestone.subGoals.Count));
        Assert.Equal(2, Event.randomEvents.Count);

        Worlds.AddCity(Game, "Thawhaven", population: 100);
        Worlds.AddOutpost(Game, "The Diggings");
        StartBuilding(OVFacilityType.HeatIncrease1HeatingCluster);
        StartBuilding(OVFacilityType.PressureIncrease1ThermalDust);
        // Away from the main screen, so that no random event is dealt.
        App.Presenter.ActiveSceneName = "ExamineCityViewController";
        // Steps an hour at a time for at most 720 hours, so an event that cannot be completed
        // fails the assertion below instead of looping for ever. The clock has to move first, as
        // the game then catches up on the time since its last increment.
        for (var hour = 0; hour < 24 * 30 && !Event.isComplete; hour++)
        {
            App.Advance(3600);
            Game.IncrementResourcesFromLast();
        }
        Assert.True(Event.isComplete);
        Assert.Equal(3, App.Presenter.Open.Count(popup => popup.Title == "Milestone Completed"));

        // Milestone 0 is collected before the restart and asked again after it, and the total is
        // asked twice. The gain must still be 10 + 20 + 100 = 130, so no repeat pays and the
        // collected mark is part of the save.
        var before = Points;
        Event.milestones[0].CollectReward();
        SaveAndRestart();
        Event.milestones.ForEach(milestone => milestone.CollectReward());
        Event.CollectTotalReward();
        Event.CollectTotalReward();
        Assert.Equal(10 + 20 + 100, Points - before);

        var victory = Assert.Single(App.Presenter.Open, popup => popup.Title == "The First Thaw");
        Assert.Equal((false, "LTEVictoryPopup"), (victory.Dismissable, ((HostPopup)victory).Name));
        victory.Answers.Single().Choose!();
        // Saving after the victory is answered would put the event's world back in the archive if
        // it were still current. Only the home colony may be listed.
        Game.SaveGame(false);
        Assert.True(OVLimitedTimeEvent.HasCompletedEvent());
        Assert.Equal([home.gameID], OVArchiver.AllGames().Select(saved => saved.gameID));
        Assert.DoesNotContain(App.Logged, entry => entry.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// The order of the reports is the point here, so one sink writes all three kinds of call to a
    /// single list. Collecting a second time must add nothing to it.
    /// </summary>
    [Fact]
    public void A_collected_milestone_is_reported_before_the_publisher_hears_of_its_place()
    {
        OVLimitedTimeEvent.StartEventWorld();
        var reports = new MilestoneReports();
        AnalyticsController.Instance.AddSink(reports);

        Event.milestones[2].CollectReward();
        Event.milestones[2].CollectReward();
        // The filter leaves out the first letter so that it matches both "Milestone" and
        // "milestone". Index 2 of the list is reported as level 2, so the place is counted from
        // zero.
        Assert.Equal(
            ["LTE: Event Milestone Reached", "milestone lte 2", "lte.milestone_completed"],
            reports.Said.Where(said => said.Contains("ilestone", StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// Keeps the calls in the order they arrive across the three channels, which separate lists
    /// would lose.
    /// </summary>
    sealed class MilestoneReports : IAnalyticsSink
    {
        public List<string> Said { get; } = [];

        public void LogCustom(string title, Dictionary<string, object?> attributes, AnalyticsBackends backends) =>
            Said.Add(title);

        public void TrackCustom(string eventName, Dictionary<string, object?> parameters, EconomyChange? change) =>
            Said.Add(eventName);

        /// <summary>
        /// Reduces the call to its type and level, so "lte" and 2 become "milestone lte 2" and the
        /// other arguments do not affect the comparison.
        /// </summary>
        public void TrackMilestone(
            string type,
            string name,
            uint? version,
            uint? level,
            uint? grade,
            EconomyChange? economyChange
        ) => Said.Add($"milestone {type} {level}");
    }

    [Fact]
    public void The_victory_forgets_the_events_own_world_whichever_world_is_current()
    {
        var home = Game;
        OVLimitedTimeEvent.StartEventWorld();
        // Both are taken while the event's world is current. Once CurrentGame is home, Event would
        // read the colony's record instead.
        var (record, eventWorld) = (Event, Game);
        eventWorld.SaveGame(false);
        CurrentGame.Value = home;

        // Collecting opens the victory popup, and its answer must remove the world the record
        // belongs to, not the one being played. Home therefore has to remain archived and started.
        record.CollectTotalReward();
        App.Presenter.Open.OfType<HostPopup>().Single(popup => popup.Name == "LTEVictoryPopup").Yes.Choose!();
        Assert.Equal([home.gameID], OVArchiver.AllGames().Select(saved => saved.gameID));
        Assert.True(home.hasStarted);
        Assert.NotEqual(home.gameID, eventWorld.gameID);
    }

    [Fact]
    public void A_host_is_a_governor_by_number_or_the_character_of_the_offered_events_faction_or_of_this_worlds_event()
    {
        Tune(Remote.LimitedTimeEvents, "faction", 3);
        var ok = new PopupAnswer("Ok");
        // The query is lazy and calls CreateHostPopup again on each comparison, so it picks up
        // whatever world and faction are set by then. Host 7 gives a governor's portrait, and -1
        // gives the faction's character.
        IEnumerable<string?> Portraits() =>
            new[] { 7, -1 }.Select(host => OVLimitedTimeEvent.CreateHostPopup(host, "Title", "Text", ok).Image);
        Assert.Equal(["Governor_7", "FactionCharacter_3_cropped"], Portraits());

        // Once an event is over, the offer moves on to the next one; its world keeps the host it was played with.
        (Game.isLTE, Event.hostID, Event.factionID) = (true, -1, 1);
        Assert.Equal(["Governor_7", "FactionCharacter_1_cropped"], Portraits());
        Event.ShowExitPopup();
        Assert.Equal("FactionCharacter_1_cropped", App.Presenter.Top.Image);
    }

    /// <summary>
    /// The date rows lie within a second of noon: an end at 12:00:00 still allows the offer, an end
    /// at 11:59:59 does not, and a start at 12:00:01 is too late. An unreadable start date, a
    /// planet name with path characters, or the switch turned off each refuse it alone.
    /// </summary>
    [Theory]
    [InlineData("end_date", "2031_03_11_12_00_00+0", true)]
    [InlineData("end_date", "2031_03_11_11_59_59", false)]
    [InlineData("start_date", "2031_03_11_12_00_01+0", false)]
    [InlineData("start_date", "next Tuesday", false)]
    [InlineData("planet_name", "../Mars", false)]
    [InlineData("limited_time_events_enabled", false, false)]
    public void An_event_is_offered_only_when_sound_and_within_its_dates(string key, object value, bool offered)
    {
        Tune(Remote.LimitedTimeEvents, key, value);
        Assert.Equal(offered, OVLimitedTimeEvent.IsOffered());
    }

    /// <summary>
    /// Two reasons to refuse are set at once, but only the date may be logged, and the current game
    /// must stay the same object.
    /// </summary>
    [Fact]
    public void A_refused_start_names_the_dates_before_the_switch()
    {
        Tune(Remote.LimitedTimeEvents, "limited_time_events_enabled", false);
        Tune(Remote.LimitedTimeEvents, "start_date", "2031_03_11_12_00_01+0");
        var home = Game;
        OVLimitedTimeEvent.StartEventWorld();
        Assert.Same(home, Game);
        // The first 38 characters run up to the space after "StartDate:", which cuts off the
        // variable rest of the line.
        Assert.Equal(
            ["LTE: Ending because before StartDate: "],
            App.Logged.Select(entry => entry.Message)
                .Where(line => line.StartsWith("LTE: Ending", StringComparison.Ordinal))
                .Select(line => line[..38])
        );
    }

    [Fact]
    public void A_clock_before_the_start_pauses_the_world_and_only_a_kill_or_the_end_closes_it()
    {
        OVLimitedTimeEvent.StartEventWorld();
        // A start 60 seconds ahead makes the event inactive without ending it, so nothing may be
        // deleted or announced yet.
        Event.startDate = BKDateTime.UtcNow.AddSeconds(60);
        // The space after the comma stays part of the entry, so " first_thaw" does not match the
        // id and the world is not killed.
        Tune(Remote.LimitedTimeEvents, "killswitch", "other, first_thaw");
        Event.CheckForCompletedLTE(allowCollectPopup: true);
        Assert.Equal((false, false), (Event.IsActive(), Event.IsReadyToDelete()));
        Assert.Empty(App.Presenter.Open);

        // Without the space the entry matches. The world is still kept while a completed milestone
        // has a reward to collect, and only collecting it makes the world ready to delete.
        Tune(Remote.LimitedTimeEvents, "killswitch", "other,first_thaw");
        Event.milestones[0].isComplete = true;
        Assert.False(Event.IsReadyToDelete());
        Assert.Equal(
            ["    IsActive: False", "    AnyAvailableUncollectedRewards: True"],
            App.Logged.Select(entry => entry.Message)
                .Where(line => line.StartsWith("    ", StringComparison.Ordinal))
                .TakeLast(2)
        );
        Event.milestones[0].CollectReward();
        Assert.True(Event.IsReadyToDelete());
        Assert.Equal("Limited Time Event Over", App.Presenter.Top.Title);
        App.Presenter.Answer("Ok");
        Assert.True(OVLimitedTimeEvent.HasExpiredEvent());
    }

    /// <summary>
    /// Parts are neither trimmed nor folded in case: "a, b" splits into "a" and " b", so the id "b"
    /// is spared and " b" is killed, while "A" does not match "a".
    /// </summary>
    [Theory]
    [InlineData("", "", false)]
    [InlineData("x,", "", true)]
    [InlineData("a,,b", "", true)]
    [InlineData("a, b", "b", false)]
    [InlineData("a, b", " b", true)]
    [InlineData("A", "a", false)]
    public void The_kill_list_is_split_at_every_comma_and_its_parts_compared_as_they_stand(
        string list,
        string id,
        bool killed
    )
    {
        Tune(Remote.LimitedTimeEvents, "killswitch", list);
        Assert.Equal(killed, new OVLimitedTimeEvent { remoteEventId = id }.isKillswitched());
    }

    /// <summary>
    /// A date without a zone gets "+0" appended and is read as UTC. One ending in "-5" gets it too,
    /// becomes "-5+0", cannot be parsed and yields DateTime.MinValue.
    /// </summary>
    [Theory]
    [InlineData("2031_01_02_03_04_05+0", "2031-01-02 03:04:05Z", null)]
    [InlineData("2031_01_02_03_04_05", "2031-01-02 03:04:05Z", "Added +0 to startDate: 2031_01_02_03_04_05")]
    [InlineData("2031_01_02_03_04_05-5", null, "LTE StartDate Parsing Error: 2031_01_02_03_04_05-5+0\n")]
    public void A_date_is_read_in_UTC_and_one_in_another_zone_is_refused(string text, string? date, string? warning)
    {
        Tune(Remote.LimitedTimeEvents, "start_date", text);
        Assert.Equal(date ?? DateTime.MinValue.ToString("u"), OVLimitedTimeEvent.StartDate().ToString("u"));
        // The last warning counts, so an earlier one from the same reading does not disturb the
        // comparison.
        var warned = App.Logged.LastOrDefault(entry => entry.Level == LogLevel.Warning)?.Message;
        if (warning is null)
            Assert.Null(warned);
        else
            Assert.StartsWith(warning, warned);
    }

    /// <summary>
    /// The number must be whole and from 0 to 5: 5 is accepted, while 6, -1 and 2.5 are refused. A
    /// refused goal is dropped with a warning that ends in its text, and the milestone lives on
    /// with its valid goal.
    /// </summary>
    [Theory]
    [InlineData("ConstructSatellite_6")]
    [InlineData("ConstructSatellite_-1")]
    [InlineData("ConstructSatellite_2.5")]
    public void A_satellite_goal_names_one_of_the_six_or_is_skipped(string goal)
    {
        Tune(Remote.LimitedTimeEvents, "milestones", $"Orbit/a/b/{goal},ConstructSatellite_5/ZP.1");
        OVLimitedTimeEvent.StartEventWorld();

        var kept = Assert.Single(Assert.Single(Event.milestones).subGoals);
        Assert.Equal(OVSatelliteType.PlanetaryDefenseNetwork, kept.satelliteType);
        Assert.NotEmpty(kept.GetMissionTitle());
        Assert.Contains(
            App.Logged,
            entry =>
                entry is { Level: LogLevel.Warning, Message: var line }
                && line.EndsWith(": " + goal, StringComparison.Ordinal)
        );
    }

    [Fact]
    public void An_event_world_shows_its_own_factions_host_after_the_definition_has_moved_on()
    {
        OVLimitedTimeEvent.StartEventWorld();
        (Event.hostID, Event.factionID) = (OVLimitedTimeEvent.FactionHost, 2);
        // The definition changes to faction 5 after the record was given 2, so the portrait shows
        // which of the two the exit popup reads.
        Tune(Remote.LimitedTimeEvents, "faction", 5);
        Event.ShowExitPopup();
        Assert.Equal("FactionCharacter_2_cropped", App.Presenter.Top.Image);
    }

    [Fact]
    public void The_farewell_closes_an_event_world_only()
    {
        var colony = Game;
        // This record belongs to no running world. Answering its popup must neither mark the event
        // as expired nor replace the colony.
        new OVLimitedTimeEvent { remoteEventId = "first_thaw" }.ShowExitPopup();
        App.Presenter.Answer("Ok");
        Assert.False(OVLimitedTimeEvent.HasExpiredEvent("first_thaw"));
        Assert.Same(colony, Game);
    }

    [Fact]
    public void An_events_own_texts_are_read_afresh_for_each_key_the_tables_lack()
    {
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Log.Written += entry => lines.Enqueue(entry.Message);
        // The stray semicolon leaves a blank piece between the entries. It is logged as a parsing
        // error, and the entry after it is still read.
        Tune(Remote.LimitedTimeEvents, "lte_localization", "\"Three\" = \"Tres\"; ;\"Four\" = \"Cuatro\";");

        string[] found = [.. new[] { "Three", "Four", "Three" }.Select(key => OVLocalization.stringForKey(key))];
        Assert.Equal(["Tres", "Cuatro", "Tres"], found);
        string[] parse =
        [
            "LOOKING UP LTE LOCALIZATION",
            "    Adding localization entry: (Three ||| Tres)",
            "LTE Localization Parsing Error:  ",
            "    Adding localization entry: (Four ||| Cuatro)",
        ];
        // Three lookups cause only two parses: "Three" and "Four" each read the text once, and the
        // second "Three" is answered without reading it again.
        Assert.Equal(
            [.. parse, .. parse],
            lines.Where(line => line.Contains("LOCALIZATION", StringComparison.OrdinalIgnoreCase))
        );
    }

    [Fact]
    public void Goals_start_from_the_worlds_own_values_and_malformed_ones_are_skipped()
    {
        // A plus sign parts milestones, a slash their fields and a comma the goals or rewards.
        // "Short" has too few fields and "Typo" has no valid goal, so only "Sound" remains,
        // without its blank goal and ChangeOxygen_lots.
        Tune(
            Remote.LimitedTimeEvents,
            "milestones",
            "Short/ZP.1 ++ Typo/a/b/ChangePresure_5/ZP.1 + Sound/a/b/ChangeCredits_50000,,ConstructFacility_2_5, ConstructSatellite_1,ChangeOxygen_lots/ZP.1, ZP.2/ "
        );
        OVLimitedTimeEvent.StartEventWorld();
        Event.Increment();

        var milestone = Assert.Single(Event.milestones);
        // Progress is 0 although the world already has values of its own, because goals measure
        // from those. The space in "ZP.1, ZP.2" is gone from the joined rewards.
        Assert.Equal(("Sound", "ZP.1,ZP.2", 0f), (milestone.title, milestone.allRewards, milestone.PercentComplete()));
        Assert.Equal(
            ["Increase Revenue", "Construct Borehole", "Construct Soletta"],
            milestone.subGoals.Select(goal => goal.GetMissionTitle())
        );
    }
}
