/*
 * These tests cover the way into a game: choosing difficulty, ecosystem and faction, beginning,
 * which worlds are locked, and how worlds are generated from a name. GameStart gathers the choices
 * for a game that has not started, and its Begin runs as a routine, so a test starts it and then
 * advances time. Locks and descriptions depend on recorded wins, which the tests enter through
 * Worlds.RecordWin. The generator tests compare worlds made from equal, similar and fresh names.
 */
using static Orvantis.Model.Core.OVGameDifficulty;

namespace Orvantis.Model.Tests.Core;

public sealed class GameStartTests : IDisposable
{
    readonly TestScope _app = TestScope.Installed();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Expert halves the money on Mars but not on Earth. Choosing biospheres does not by itself
    /// bring life: Mars stays empty while Earth and Cretacea have organisms.
    /// </summary>
    [Theory]
    [InlineData("Mars", Beginner, false, 10_000, false, SceneNames.Main)]
    [InlineData("Mars", Expert, true, 5_000, false, SceneNames.Main)]
    [InlineData("Earth", Expert, true, 10_000, true, SceneNames.Main)]
    [InlineData("Vaalbara", Normal, false, 10_000, false, SceneNames.Story)]
    [InlineData("Cretacea", Normal, true, 10_000, true, SceneNames.Story)]
    public void A_game_starts_as_chosen(
        string world,
        OVGameDifficulty difficulty,
        bool biospheres,
        int money,
        bool hasLife,
        string scene
    )
    {
        var game = Unstarted(world);
        var start = new GameStart(game);
        // Each choice can alter the other, so the pairs in the table are ones that still hold
        // after both calls in this order.
        start.ChooseDifficulty(difficulty);
        start.ChooseEcosystem(biospheres);
        // Emptied first, so that the scene name checked at the end can only have been set by the
        // start.
        _app.Presenter.ActiveSceneName = "";
        Routine.Start(start.Begin());
        _app.Advance(1);
        _app.Advance(1);

        Assert.True(game.hasStarted);
        Assert.Equal(
            (difficulty, money, hasLife),
            (game.difficulty, game.money, game.biosphere.allOrganisms().Count > 0)
        );
        Assert.Equal(biospheres, game.tutorialStep == TutorialStep.WelcomeToBiosphere);
        Assert.Equal(scene, _app.Presenter.ActiveSceneName);
    }

    [Fact]
    public void Beginning_twice_steadies_the_oxygen_of_an_expert_Earth_only_once()
    {
        var game = Unstarted("Earth");
        // Read before the start, as the reference for the change that Begin makes.
        var before = game.oxygenGrowthStatus();
        var start = new GameStart(game);
        start.ChooseDifficulty(Expert);
        start.ChooseEcosystem(biospheres: false);
        Routine.Start(start.Begin());
        Routine.Start(start.Begin());

        // The growth status rests on derived values, which must be worked out again to show the
        // change.
        game.ForgetDerivedValues();
        Assert.Single(_app.Presenter.Open);
        // A second round of steadying would have taken off 48 instead of 24.
        Assert.Equal(before - 24, game.oxygenGrowthStatus(), 3);
    }

    [Fact]
    public void Difficulty_and_ecosystem_steer_each_other()
    {
        var start = new GameStart(Unstarted("Mars"));
        Assert.Equal((Normal, false), (start.Difficulty, start.UsesBiospheres));
        // Expert switches biospheres on and Beginner switches them off. Asking for them as a
        // Beginner raises the difficulty to Normal instead of being refused.
        start.ChooseDifficulty(Expert);
        Assert.True(start.UsesBiospheres);
        start.ChooseDifficulty(Beginner);
        Assert.False(start.UsesBiospheres);
        start.ChooseEcosystem(biospheres: true);
        Assert.Equal(Normal, start.Difficulty);
    }

    [Fact]
    public void Leaving_the_Sons_for_another_faction_gives_back_the_starting_research()
    {
        var game = Unstarted("Mars");
        game.ChooseFaction(OVFaction.Sons);
        Assert.Equal([OVFacilityType.Habitations1HabUnit], game.researchLog);
        game.ChooseFaction(OVFaction.Gaians);
        Assert.Contains(OVFacilityType.HeatIncrease1HeatingCluster, game.researchLog);
        // Two factions have been chosen by now, yet one mission is left, so the missions of the
        // first choice do not pile up.
        Assert.Single(game.currentMissions);
    }

    /// <summary>
    /// The caption names what is missing, not what was won: Ostara still asks for Huanca when
    /// Aranyani is won, and then for the other worlds until the last of them is. Winning Vaalbara
    /// does not open Cambria, which waits for Rodinia.
    /// </summary>
    [Theory]
    [InlineData("Sedna", "", null)]
    [InlineData("Huanca", "", null)]
    [InlineData("Ostara", "Aranyani", "COMPLETE HUANCA")]
    [InlineData("Damu", "Huanca", null)]
    [InlineData("Ostara", "Huanca Damu Aja Ruaumoko Asintmah", "COMPLETE OTHER WORLDS")]
    [InlineData("Ostara", "Huanca Damu Aja Ruaumoko Asintmah Aranyani", null)]
    [InlineData("Vaalbara", "", null)]
    [InlineData("Cambria", "Vaalbara", "COMPLETE RODINIA")]
    [InlineData("Cambria", "Rodinia", null)]
    public void Only_the_campaigns_hold_worlds_back(string world, string won, string? caption)
    {
        // Dropping empty entries makes "" mean no wins at all, where a plain split would record a
        // win for a world without a name.
        foreach (var earlier in won.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Worlds.RecordWin(earlier);
        Assert.Equal(caption, WorldFacts.LockCaption(world));
    }

    [Fact]
    public void Every_world_has_a_description_of_its_own_once_it_is_open()
    {
        var worlds = Enumerable
            .Range(0, (int)OVWorldBundle.Count)
            .SelectMany(PurchaseController.PlanetsInBundleAtIndex)
            .ToList();
        // While both are locked, the two worlds share one text, so this must be compared before
        // the wins are recorded.
        Assert.Equal(WorldFacts.descriptionForPlanet("Damu"), WorldFacts.descriptionForPlanet("Ostara"));
        worlds.ForEach(world => Worlds.RecordWin(world));
        Assert.Equal(
            45,
            worlds.Select(WorldFacts.descriptionForPlanet).Where(text => text.Contains("\n\n")).Distinct().Count()
        );
        Assert.Equal("", WorldFacts.descriptionForPlanet("Halcyon"));
    }

    [Fact]
    public void The_first_seven_letters_of_a_name_decide_its_world()
    {
        // Both names begin with "Halcyon" and differ from the eighth letter on. "Halcyan" already
        // differs at the sixth and gets another world.
        var (first, second) = (WorldGenerator.Generate("Halcyone").Record, WorldGenerator.Generate("Halcyonis").Record);
        Assert.Equal((first.baseHeat, first.elevationRange), (second.baseHeat, second.elevationRange));
        Assert.Equal(first.moons.Select(moon => moon.name), second.moons.Select(moon => moon.name));
        Assert.NotEqual(first.baseHeat, WorldGenerator.Generate("Halcyan").Record.baseHeat);
    }

    [Theory]
    [InlineData("Bamin")]
    [InlineData("Kezil")]
    [InlineData("Tuzel")]
    public void A_generated_worlds_moons_have_names_fit_to_show(string world)
    {
        var moons = WorldGenerator.Generate(world).Record.moons.ConvertAll(moon => moon.name);
        Assert.NotEmpty(moons);
        Assert.DoesNotContain(moons, moon => moon.ContainsProfanity());
        // Keeping the names fit to show must not cost repeatability: the same world name has to
        // give the same moons again.
        Assert.Equal(moons, WorldGenerator.Generate(world).Record.moons.ConvertAll(moon => moon.name));
    }

    [Fact]
    public void A_second_game_on_a_generated_world_meets_its_natives_afresh()
    {
        // The sequence is lazy, so worlds are generated until the first one with natives turns up;
        // 500 is the limit, after which First throws.
        var world = Enumerable
            .Range(0, 500)
            .Select(_ => WorldGenerator.Generate(WorldGenerator.FreshName()))
            .First(drawn => drawn.HasNatives);
        var first = CurrentGame.Value = WorldGenerator.NewGame(world.Record);
        WorldGenerator.Keep(world, first);
        // Copies the names out before the list is cleared on the next line.
        var villages = first.natives.villages.ConvertAll(village => village.name);
        // Stands in for a first game that lost its natives. The world was kept before this, and
        // the second game must start from that.
        first.natives.villages.Clear();
        _app.Restart();

        var second = WorldGenerator.NewGame(OVArchiver.LoadWorld(world.Record.planetName)!);
        Assert.True(second.startedWithNatives);
        Assert.Equal(villages, second.natives.villages.Select(village => village.name));
    }

    [Fact]
    public void Fresh_names_give_worlds_of_every_size_and_about_a_quarter_are_alive()
    {
        // The range below is a statistical one; the seed makes the draws repeat, so that the test
        // does not fail by chance.
        PlayRandom.Seed(1);
        var worlds = Enumerable
            .Range(0, 1000)
            .Select(_ => WorldGenerator.Generate(WorldGenerator.FreshName()).Record)
            .ToList();
        Assert.Equal(5, worlds.DistinctBy(world => world.planetSize).Count());
        Assert.InRange(worlds.Count(world => world.biomass > 0), 200, 300);
    }

    static OVGame Unstarted(string world)
    {
        var game = Worlds.NewGame(world);
        // Begin is meant for a game that has not started, so the flag is taken back before the
        // game is handed out.
        game.hasStarted = false;
        return game;
    }
}
