/*
 * These tests listen in on what the game reports about itself. The class is its own analytics
 * sink: the constructor registers it with AnalyticsController, and the interface methods at the
 * end record what arrives in three collections that the tests then read. Some tests set off an
 * event or finish an upgrade and look at the record, while others call the counting and naming
 * helpers directly. The tutorial tests also check that reporting a step moves the game on to the
 * next one.
 */
using System.Globalization;

namespace Orvantis.Model.Tests.Core;

public sealed class AnalyticsTests : IDisposable, IAnalyticsSink
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the scope is in place when the
    /// constructor sets CurrentGame and reaches for the controller.
    /// </summary>
    readonly TestScope _app = TestScope.Installed();
    /// <summary>
    /// Holds the latest attributes for each state name; a second state of the same name replaces
    /// the first.
    /// </summary>
    readonly Dictionary<string, Dictionary<string, object?>> _states = [];
    /// <summary>
    /// Both kinds of event end up here in order of arrival, so comparing the whole list also shows
    /// that nothing else was reported.
    /// </summary>
    readonly List<string> _reports = [];
    readonly Dictionary<string, Dictionary<string, object?>> _custom = [];

    public AnalyticsTests()
    {
        CurrentGame.Value = new OVGame("Mars");
        AnalyticsController.Instance.AddSink(this);
    }

    public void Dispose() => _app.Dispose();

    [Fact]
    public void An_events_name_picks_the_state_that_goes_with_it()
    {
        CurrentGame.Value.researchLog = [OVFacilityType.Habitations1HabUnit];
        var heard = new List<string>();
        Log.Listen(LogLevel.Debug, entry => heard.Add(entry.Message));

        AnalyticsController.Instance.AdjustTrackCustomEvent("cultural.victory");

        Assert.Contains("<color=red>cultural.victory</color>", heard);
        // Single also shows that this event sends the planet state and no other. The 39 has to
        // change whenever an attribute is added or removed.
        var (name, state) = Assert.Single(_states);
        Assert.Equal(("Planet", 39), (name, state.Count));
        Assert.Equal(
            ["Mars", 0, 1, 0],
            new[] { "name", "res_cnt", "res_hab_cnt", "city_fac_mx_cnt" }.Select(key => state[key])
        );
    }

    [Theory]
    [InlineData("Mars", "Mars")]
    [InlineData("", "Unknown")]
    public void An_upgrade_names_its_planet_or_says_it_is_unknown(string planet, string reported)
    {
        var game = CurrentGame.Value;
        game.planetName = planet;
        var city = new OVCity("City", 0, 0);
        game.cities.Add(city);
        var plant = new OVFacility(city)
        {
            type = OVFacilityType.Habitations1HabUnit,
            level = 1,
            levelMax = 1,
        };
        city.facilities.Add(plant);

        plant.FinishUpgrade();
        // An empty planet name must not go out as it is, so it is reported as "Unknown".
        Assert.Equal(reported, _custom["Facility Upgraded"]["Planet Name"]);
    }

    [Fact]
    public void Facilities_and_modules_are_counted_and_levelled_by_kind()
    {
        var game = CurrentGame.Value;
        // The first city gets units of level 2 and 5, the second one of level 3, and both get an
        // Empty facility whose level of 9 must not count for the units.
        foreach (var levels in new[] { new[] { 2, 5 }, [3] })
        {
            var city = new OVCity("City", 0, 0);
            foreach (var level in levels)
                city.facilities.Add(new(city) { type = OVFacilityType.Habitations1HabUnit, level = level });
            city.facilities.Add(new(city) { type = OVFacilityType.Empty, level = 9 });
            game.cities.Add(city);
        }
        var outpost = new OVOutpost { name = "Deepcut", siteID = "outpost" };
        outpost.modules.AddRange([new() { resourceID = OVMineResource.Iron, level = 4 }, new() { level = 2 }]);
        game.outposts.Add(outpost);

        // The units number 3, with a highest level of 5 and a sum of 2 + 5 + 3 = 10. City totals
        // do include the Empty ones: 5 in all and 3 in the fuller city. The module without a
        // resource is left out of the iron levels, which stay at 4, but it counts towards the
        // outpost's 2.
        Assert.Equal(
            [3, 5, 10, 0, 4, 4, 5, 3, 2, 2],
            new[]
            {
                GameStatistics.GetFacilityCount(game, OVFacilityType.Habitations1HabUnit),
                GameStatistics.GetFacilityMaxLevel(game, OVFacilityType.Habitations1HabUnit),
                GameStatistics.GetFacilitySumLevel(game, OVFacilityType.Habitations1HabUnit),
                GameStatistics.GetFacilityCount(game, OVFacilityType.Habitations1HabUnit + 1),
                GameStatistics.GetModuleMaxLevel(game, OVMineResource.Iron),
                GameStatistics.GetModuleSumLevel(game, OVMineResource.Iron),
                GameStatistics.GetCityFacilityCount(game),
                GameStatistics.GetCityFacilityMax(game),
                GameStatistics.GetMineOutpostCount(game),
                GameStatistics.GetMineOutpostMax(game),
            }
        );
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(10, 3)]
    [InlineData(9999, 5)]
    public void The_forest_phase_ignores_a_threshold_that_is_not_defined(int trees, int phase)
    {
        // Must be saved before the event is sent, because the state is put together from the
        // stored number at that time.
        OVArchiver.Save(trees, OVConstants.OVEcologiPlantedTrees);

        AnalyticsController.Instance.AdjustTrackCustomEvent("item.consumed");

        Assert.Equal(phase, _states["Player"]["forest"]);
    }

    /// <summary>
    /// Colons are dropped and blanks become underscores, so "a:b: c" turns into "ab_c" with nothing
    /// to mark where the first colon stood.
    /// </summary>
    [Theory]
    [InlineData("NATIVES: First Contact", "NATIVES_First_Contact")]
    [InlineData("Culture Point Spent", "Culture_Point_Spent")]
    [InlineData("ERROR: Temp File Failed Validation", "ERROR_Temp_File_Failed_Validation")]
    [InlineData("a:b: c", "ab_c")]
    public void Product_analytics_names_have_neither_blanks_nor_colons(string title, string name) =>
        Assert.Equal(name, AnalyticsController.ProductAnalyticsName(title));

    [Fact]
    public void Product_analytics_parameters_keep_their_order_and_give_every_value_as_text()
    {
        // German writes 2.5 as "2,5", so a conversion that followed the current culture would fail
        // the check below.
        CultureInfo.CurrentCulture = new("de-DE");

        var parameters = AnalyticsController.ProductAnalyticsParameters(
            new()
            {
                ["Planet Name"] = "Mars",
                ["Days: Left"] = 2.5,
                ["Won"] = true,
                ["Step"] = TutorialStep.GoodLuck,
            }
        );

        Assert.Equal(
            ["Planet_Name=Mars", "Days_Left=2.5", "Won=True", "Step=GoodLuck"],
            parameters.Select(parameter => $"{parameter.Key}={parameter.Value}")
        );
    }

    [Fact]
    public void Only_whole_governor_codes_of_a_reward_are_reported()
    {
        // Only the second entry counts: it has all three parts, and its last one is the 3 that is
        // reported. "governor.2" lacks a part and "pack.governor.1" does not begin with the code.
        AnalyticsController.SendGovernorEventIfPresentOnReward("ZP.5,governor.1.3,governor.2,pack.governor.1");

        Assert.Equal(["governorcard.acquire 3"], _reports);
    }

    /// <summary>
    /// StatsPage leads to a step that still belongs to the tutorial. GovernorUse ends it, and the
    /// choice of biospheres decides whether the game goes on to their welcome or to Infinity.
    /// </summary>
    [Theory]
    [InlineData(TutorialStep.StatsPage, false, TutorialStep.GoodLuck, false)]
    [InlineData(TutorialStep.GovernorUse, true, TutorialStep.WelcomeToBiosphere, true)]
    [InlineData(TutorialStep.GovernorUse, false, TutorialStep.Infinity, true)]
    public void A_tutorial_step_advances_and_is_reported_once(
        TutorialStep step,
        bool biospheres,
        TutorialStep next,
        bool complete
    )
    {
        var game = CurrentGame.Value;
        (game.tutorialStep, game.isUsingBiospheres) = (step, biospheres);

        TutorialController.Instance.logTutorialStep("Title", step);
        // By now the game has moved past this step, so the repeat must neither advance it again
        // nor report it.
        TutorialController.Instance.logTutorialStep("Title", step);

        Assert.Equal((next, complete), (game.tutorialStep, TutorialController.Instance.hasCompletedTutorial()));
        Assert.Equal(["Tutorial Step"], _reports);
    }

    void IAnalyticsSink.SetState(string name, string? variant, Dictionary<string, object?> attributes) =>
        _states[name] = attributes;

    void IAnalyticsSink.LogCustom(string title, Dictionary<string, object?> attributes, AnalyticsBackends backends)
    {
        _reports.Add(title);
        _custom[title] = attributes;
    }

    /// <summary>
    /// Folds the economy change into one sum, so "governorcard.acquire 3" stands for a change of 3.
    /// Without a change, the entry is the event name with a blank after it.
    /// </summary>
    void IAnalyticsSink.TrackCustom(
        string eventName,
        Dictionary<string, object?> parameters,
        EconomyChange? economyChange
    ) => _reports.Add($"{eventName} {economyChange?.Values.Sum()}");
}
