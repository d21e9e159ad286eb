/*
 * Checks how elapsed time becomes increments and what those increments do to climate, cities,
 * notices and logs. One increment stands for 2 seconds at normal speed, so a minute is 30 and a
 * day 43,200, and effect amounts are spread over a minute. App.Tick lets time pass,
 * App.WallClock.Offset falsifies the clock, and RestartIntoGame shows what survives in the save.
 * Several tests set fields just before a tick to place the world at a threshold.
 */
namespace Orvantis.Model.Tests.Core;

public sealed class TickTests : GameFixture
{
    /// <summary>
    /// One second is half an increment and rounds to 0, while three seconds are 1.5 and round to 2.
    /// A last increment in the future counts as no time.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(600, 300)]
    [InlineData(-20, 0)]
    public void Time_becomes_increments_with_halves_to_even(double seconds, int increments)
    {
        Game.lastIncrement = Clock.UtcNow.AddSeconds(-seconds);
        Game.IncrementResourcesFromLast();
        Assert.Equal(increments, Game.increments);
    }

    [Fact]
    public void A_clock_set_during_play_neither_stops_the_world_nor_gives_it_time_when_put_right()
    {
        App.Tick(2);
        App.WallClock.Offset = TimeSpan.FromDays(-1);
        App.Tick(60);
        // One increment from before the change plus 30 from the minute: the day set back costs
        // nothing, and the day regained below adds nothing.
        Assert.Equal(31, Game.increments);
        App.WallClock.Offset = TimeSpan.Zero;
        App.Tick(60);
        Assert.Equal(61, Game.increments);

        // Set ahead, the clock reads as a computer that slept; put right again, play goes on at once.
        App.WallClock.Offset = TimeSpan.FromDays(365);
        App.Tick(2);
        var afterTheYear = Game.increments;
        // A jump ahead cannot be told from a long sleep, so the whole year is granted at 43,200
        // increments a day.
        Assert.Equal(61 + 1 + 365 * 43_200, afterTheYear);
        App.WallClock.Offset = TimeSpan.Zero;
        App.Tick(60);
        Assert.Equal(afterTheYear + 30, Game.increments);
    }

    [Theory]
    [InlineData(365, 0, 0, 0)] // last run a year ahead, put right since: nothing, and play goes on
    [InlineData(0, -1, 600, 0)] // set back a day since: nothing, and play goes on
    [InlineData(-1, 0, 600, 300)] // set back during the last run and put right since: only the time away
    [InlineData(0, 0, 600, 300)]
    public void A_start_under_a_clock_behind_the_last_tick_gives_nothing_and_play_goes_on_at_once(
        int daysOffAtTheLastTick,
        int daysOffAtTheStart,
        int secondsAway,
        int increments
    )
    {
        // The second tick stamps the save with the shifted time, and the count is taken after it
        // because a clock set ahead grants time of its own.
        App.Tick(2);
        App.WallClock.Offset = TimeSpan.FromDays(daysOffAtTheLastTick);
        App.Tick(2);
        var before = Game.increments;
        App.RestartIntoGame();
        App.WallClock.Offset = TimeSpan.FromDays(daysOffAtTheStart);
        // With 0 seconds away the tick still runs the catch-up, which is the step under test.
        App.Tick(secondsAway);
        Assert.Equal(before + increments, Game.increments);
        App.Tick(60);
        Assert.Equal(before + increments + 30, Game.increments);
    }

    [Fact]
    public void Speed_moves_the_planet_and_boosts_but_not_the_countdowns()
    {
        City.AddFacilityOfLevel(OVFacilityType.HeatIncrease1HeatingCluster, 1);
        Game.StartWorldkiller();
        (Game.speedMultiplier, Game.mineBoostSecondsRemaining) = (3, 200);
        App.Tick(60);
        Assert.Equal(218_012, Game.baseHeat, 3);
        // At triple speed 60 seconds give 90 increments and use 180 of the 200 boost seconds, but
        // the asteroid's timer counts only the 30 real ones. The heating adds 12 over the same 90
        // increments.
        Assert.Equal((90, 20, 30), (Game.increments, Game.mineBoostSecondsRemaining, Game.worldkillerTimer.iterations));
    }

    [Fact]
    public void Quitting_straight_after_a_catch_up_keeps_it()
    {
        Game.effects.Add("Mirror", (EffectZone.Heat, 10));
        App.Tick(3600);
        App.RestartIntoGame();
        App.Tick(0);
        // An hour is 60 minutes at 10 a minute, which adds 600 to the heat of 218,000.
        Assert.Equal((1800, 218_600), (Game.increments, Game.baseHeat));
    }

    [Fact]
    public void The_ruins_of_Lethe_are_not_announced_as_new()
    {
        App.Presenter.Open.Clear();
        var lethe = Worlds.NewGame("Lethe");
        // Makes sure there are ruins at all; without them the empty popup list would prove
        // nothing.
        Assert.NotEmpty(lethe.cities.SelectMany(city => city.facilities));
        Assert.Empty(App.Presenter.Open);
    }

    [Fact]
    public void Paused_time_is_never_caught_up()
    {
        Game.paused = true;
        App.Tick(3600);
        // Reads the file rather than the game in memory, so the pause must have reached the save
        // without the test asking for it.
        Assert.EndsWith("(Game Paused)", OVArchiver.LoadGame(Game.gameID)!.planetDesc);
        Game.paused = false;
        App.Tick(2);
        // Only the 2 seconds after the pause count; the paused hour would have made it 1,801.
        Assert.Equal(1, Game.increments);
    }

    [Fact]
    public void The_rising_sea_warns_then_evacuates_then_takes_the_city_and_its_elevator()
    {
        var (low, high) = (City, Worlds.AddCity(Worlds.Terraform(Game), "Refuge", 100));
        (low.population, high.elevation) = (30_000, 0.9);
        (Game.orbit.hasBuiltSpaceElevator, Game.orbit.elevatorBase) = (true, low.siteID);
        Game.effects.Add("Rain", (EffectZone.Water, 1));

        // Places the low city a given height above the present sea, as a fraction of the elevation
        // range. It is worked out again for each call because the rain keeps raising the level.
        void TickWithCityAt(double centimetres)
        {
            low.elevation = (Game.seaLevel(true) + centimetres) / Game.elevationRange;
            App.Tick(4);
        }

        TickWithCityAt(40_000);
        TickWithCityAt(5_000);
        var before = high.population;
        TickWithCityAt(5_000);
        // One percent of 30,000 is 300 a minute, and with the elevator's 100 that makes 400; over
        // the two increments of the tick about 26.7 people arrive.
        Assert.InRange(high.population - before, 26, 28); // 1% a minute, and the elevator's 100.
        TickWithCityAt(-1);

        // Two ticks are spent at evacuation height, yet each stage is announced once.
        Assert.All(
            (string[])["City Threatened", "City Evacuating", "City Drowned"],
            title => Assert.Equal(1, TimesNotified(title))
        );
        Assert.Equal([high], Game.cities);
        // The elevator stood in the drowned city and is lost with it.
        Assert.False(Game.orbit.hasBuiltSpaceElevator);
    }

    [Fact]
    public void Lava_takes_what_lies_below_it_and_spares_the_moons()
    {
        Worlds.AddOutpost(Game, "Pit").elevation = 0.01;
        // The ridge itself stands high but has one mine low down, so that mine must melt alone
        // while its outpost and the other mine remain.
        var ridge = Worlds.AddOutpost(Game, "Ridge");
        (ridge.elevation, ridge.modules[0].elevation, ridge.modules[1].elevation, City.elevation) = (
            0.9,
            0.01,
            0.9,
            0.01
        );
        (Game.baseHeat, Game.highestLavaPercentage) = (1_750_000, 0.5);
        App.Tick(2);
        Assert.All(
            (string[])["Outpost Melted", "Mine Melted", "City Melted"],
            title => Assert.Equal(1, TimesNotified(title))
        );
        Assert.Single(Assert.Single(Game.outposts).modules);
        Assert.Equal(["Phobos", "Deimos"], Game.allCitiesAndMoons(false).Select(site => site.name));
    }

    [Fact]
    public void Lava_maps_finished_after_the_game_was_read_again_count_for_the_game_in_play()
    {
        Game.baseHeat = 1_750_000;
        App.Tick(2);
        Assert.True(LavaMaps.Instance.isGeneratingLavaTextures);

        // The new copy replaces the game while the maps are still being made, so their result has
        // to reach this object rather than the one that started the work.
        var reread = CurrentGame.Value = OVArchiver.LoadGame(Game.gameID)!.game!;
        App.WaitFor(() => !LavaMaps.Instance.isGeneratingLavaTextures);

        Assert.Equal(reread.lavaRatio(), reread.highestLavaPercentage);
    }

    [Fact]
    public void A_beginner_gets_land_back_after_a_total_flood()
    {
        // Dividing by the heat modifier brings the actual sea to 96% of the elevation range. That
        // counts as a total flood, so even a city at the very top is lost.
        Worlds.Terraform(Game).difficulty = OVGameDifficulty.Beginner;
        (Game.baseSeaLevel, City.elevation) = (0.96 * Game.elevationRange / Game.seaLevelHeatModifier(), 1);
        App.Tick(4);
        Assert.Empty(Game.cities);
        Assert.Equal(2_700_000, Game.seaLevel(), 0);
    }

    [Fact]
    public void Milestones_are_announced_every_time_and_paid_once()
    {
        var points = Points;
        Worlds.Terraform(Game);
        // Clearing all four flags makes the world look as if life had never been reached, so the
        // first round both announces and pays.
        Game.couldSupportFlora = Game.hasAchievedFlora = Game.couldSupportFauna = Game.hasAchievedFauna = false;
        App.Tick(4);
        (Game.oxygenContent, City.population) = (0, 5_000);
        App.Tick(4);
        Assert.Equal((0, 150), (Game.biomass, City.population));

        Worlds.Terraform(Game);
        // Only the could-support flags are cleared this time. The achieved flags stay set, so the
        // news comes again without a second reward.
        Game.couldSupportFlora = Game.couldSupportFauna = false;
        App.Tick(4);
        Assert.Equal(
            [2, 2, 1, 1],
            ((string[])["LIFE TAKES ROOT", "A NEW WORLD", "BIOSPHERE COLLAPSE", "ECOLOGICAL COLLAPSE"]).Select(
                TimesNotified
            )
        );
        Assert.Equal(points + 30, Points);
    }

    [Fact]
    public void Only_the_later_notifications_offer_to_dismiss_all()
    {
        Game.AddNotificationPopup("One", "", "Zone_0", true, true, true);
        Game.AddNotificationPopup("Two", "", "Zone_0", true, true, true);
        var first = Screen.Open[0];
        // The first notice has nothing else to dismiss, so it carries a single answer; the second
        // joins it without another flare.
        Assert.Single(first.Answers);
        Assert.Single(Screen.Cues.OfType<FlareCue>());
        Screen.Answer("Dismiss All");
        Assert.Contains(first, Screen.Cues.OfType<ClosePopups>().Single().Popups);
    }

    [Fact]
    public void A_notice_that_its_screen_took_away_is_no_longer_counted_as_open()
    {
        Screen.Show(new QuestionPopup("Elsewhere", "", new PopupAnswer("Ok")));
        Game.AddNotificationPopup("One", "", "Zone_0", true, true, true);
        // Removes the notice without answering it, so the game is not told. The next one must
        // notice the absence and act as a first notice again, with its own flare and no offer to
        // dismiss all.
        Screen.Open.Remove(Screen.Top);
        Game.AddNotificationPopup("Two", "", "Zone_0", true, true, true);
        Assert.Equal(["Ok"], Screen.Top.Answers.Select(answer => answer.Caption));
        Assert.Equal(2, Screen.Cues.OfType<FlareCue>().Count());

        Game.AddNotificationPopup("Three", "", "Zone_0", true, true, true);
        Game.AddNotificationPopup("Four", "", "Zone_0", true, true, true);
        Screen.Open.RemoveAll(popup => popup.Title == "Three");
        // Flushing drops only the notice that is no longer on screen and keeps the order of the
        // rest.
        Game.FlushNotificationPopupList();
        Assert.Equal(["Two", "Four"], Game.notificationPopups.Select(popup => popup.Title));
    }

    [Fact]
    public void The_logs_keep_their_newest_entries_and_a_log_read_back_keeps_all_it_holds()
    {
        Game.LogBound = 50;
        for (var i = 0; i < 70; i++)
        {
            Game.AddHistoryEntry($"Event {i}", "");
            Game.AddNotificationPopup($"Notice {i}", "", "Zone_0", false, false, false);
        }
        Assert.Equal(
            [(50, "Event 20", "Event 69"), (50, "Notice 20", "Notice 69")],
            new[] { Game.history, Game.notificationHistory }.Select(log =>
                (log.Count, log[0].ValueForKey("title"), log[^1].ValueForKey("title"))
            )
        );

        // What a tick or a frame of obituaries adds at once is trimmed once, as it ends; the log it left alone stays.
        using (Game.HoldLogTrimming())
        {
            for (var i = 0; i < 10; i++)
                Game.AddHistoryEntry($"Late {i}", "");
            Assert.Equal(60, Game.history.Count);
            // A reward delivered in the middle of a tick saves, and the file keeps no more than the end.
            Game.SaveGame();
            // The save cuts 60 entries to 50, leaving Event 30 as the oldest. "Later" makes 51,
            // and the end of the hold drops Event 30, so Event 31 comes first.
            Assert.Equal(50, Game.history.Count);
            Game.AddHistoryEntry("Later", "");
        }
        Assert.Equal(
            (50, "Event 31", "Later", 50),
            (
                Game.history.Count,
                Game.history[0].ValueForKey("title"),
                Game.history[^1].ValueForKey("title"),
                Game.notificationHistory.Count
            )
        );

        // A save with a longer log than this game keeps, such as one from before the logs had an end.
        Game.history.AddRange(Enumerable.Repeat(Game.history[^1], 30));
        // AddRange bypasses AddHistoryEntry, so neither the save nor the read trims the 80
        // entries.
        Game.SaveGame();
        App.RestartIntoGame();
        Game.LogBound = 50;
        Assert.Equal((80, 50), (Game.history.Count, Game.notificationHistory.Count));
    }

    [Fact]
    public void Fast_forward_lands_where_the_same_hours_of_play_would()
    {
        Game.effects.Add(
            "Works",
            (EffectZone.Heat, 50),
            (EffectZone.Pressure, 100),
            (EffectZone.Water, 20),
            (EffectZone.Oxygen, -50),
            (EffectZone.Money, 9)
        );
        Game.FastForward(5, watchedAd: false);
        // The restart shows that the advanced state was saved, not just held in memory.
        App.RestartIntoGame();
        // Five hours are 9,000 increments or 300 minutes, so heat gains 50 × 300 = 15,000 and
        // pressure 30,000. Oxygen would fall below zero and stops there.
        Assert.Equal(
            (233_000, 30_610, 106_000, 0),
            (Game.baseHeat, Game.airPressure, Game.baseSeaLevel, Game.oxygenContent)
        );
        Assert.Equal((9_000, 100_000), (Game.increments, Game.money));
        Assert.Equal(96, Game.FastForwardZPCost(24));
    }

    /// <summary>
    /// After the free hours, 5 hours leave 2 to pay at 5 points each. Twelve leave 9, which cost 44
    /// rather than 45, so longer jumps are slightly cheaper by the hour.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(5, 10)]
    [InlineData(12, 44)]
    public void Fast_forward_uses_the_three_free_hours_before_points(int hours, int price) =>
        Assert.Equal(price, Game.FastForwardZPCost(hours));

    /// <summary>
    /// A fourth part is enough to make a version newer, and text that is no version offers nothing
    /// instead of failing.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", false)]
    [InlineData("1", false)]
    [InlineData("soon", false)]
    [InlineData("1.0.0.1", true)]
    [InlineData("600.0", true)]
    public void Only_a_newer_version_is_offered(string latest, bool offered)
    {
        RemoteVariableStore.Instance.Deliver(OQRemoteResources.Instance.GamePlay, "update_appversion_android", latest);
        Game.CheckForUpdate(0);
        Assert.Equal(offered, Screen.IsShowingPopup);
    }
}
