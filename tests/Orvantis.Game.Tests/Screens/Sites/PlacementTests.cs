/*
 * Drives the siting, building, upgrading and demolishing of mines and cities, partly through the
 * running screens and partly straight on the game's own objects. The screen tests start an app
 * from CityScreenTests, often with the outpost "Rustwater" added, tap through the map and its
 * questions, then read the result from app.Game. The rule tests install a TestScope before they
 * build a world, and call MineProspect or TryDemolish without a screen. The tutorial tests set
 * tutorialStep first, then alternate between listening to the guide and doing what it asks.
 */
namespace Orvantis.Game.Tests.Screens;

public class PlacementTests
{
    static TestApp StartWithOutpost() => CityScreenTests.Start(game => Worlds.AddOutpost(game, "Rustwater"));

    [Fact]
    public void A_second_city_costs_five_thousand_and_starts_with_a_hab()
    {
        using var app = CityScreenTests.Start();
        var (money, ares) = (app.Game.money, app.Game.cities[0]);
        // A tap 0.02 to the right of Ares has to be refused, which shows that the distance rule is
        // checked before any money is taken.
        app.OpenPlacementMap(isCity: true).TapIn("the map", (float)ares.x + 0.02f, (float)ares.y);
        Assert.True(app.Shows("can't be built too close together"));

        app.ClosePopups();
        app.PlaceSite("Hellas");
        Assert.True(app.Shows("Hab Unit I"));
        Assert.Equal("Hellas", app.Game.cities[1].name);
        Assert.Equal(money - 5000, app.Game.money, tolerance: 1);
    }

    [Fact]
    public void A_mine_gets_the_reading_of_the_spot_chosen_whatever_keys_are_held_under_the_question()
    {
        using var app = StartWithOutpost();
        var outpost = app.Game.outposts[0];
        // The grey patch covers columns and rows 350 to 449, centred on 400, 400. The later tap at
        // 0.8, 0.2 must land in it, so column 400 answers to 0.8 of the width while row 400
        // answers to 0.2: rows run against the tap's second coordinate.
        var map = new PixelBuffer(500, 500);
        for (var row = 350; row < 450; row++)
        for (var column = 350; column < 450; column++)
            map[column, row] = new(204, 204, 204, 255);
        outpost.SaveDistributionMap(OVMineResource.Carbon, map);

        app.OpenCity("Rustwater").Taps("Build New Mine", "Establish Mine");
        Assert.True(app.Shows("Mine Placement Unclear"));
        app.ClosePopups();
        app.TapIn("Slider", 0.5f, 0.99f);
        app.TapIn("mapView", 0.8f, 0.2f);
        AssertTheBarFlickersByWholeSteps(app, 0.8f);
        app.Taps("Establish Mine");
        // The key goes down after the question has opened and stays down for two seconds. If the
        // target still listened to it, the mine would end up left of 0.8.
        app.Host.Input.SetKey(KeyId.Left, true);
        app.Advance(2);
        app.Taps("Confirm");

        // The outpost comes with two mines, so the new one is at index 2.
        var mine = outpost.modules[2];
        Assert.Equal((0.8, -0.2), (Math.Round(mine.x, 2), Math.Round(mine.y, 2)));
        // The grey of 204 out of 255 is a reading of 0.8, and 0.8 of a million is 800,000.
        Assert.Equal(800_000, mine.initialResourceQuantity, tolerance: 1);
    }

    // The bar stands within ten units of the reading and wanders from it a whole unit at most each sixtieth of a second.
    static void AssertTheBarFlickersByWholeSteps(TestApp app, float reading)
    {
        var bar = Stage.Find("Reading")!;
        var fill = bar.Find("Results")!.Get<Image>()!;
        List<float> offsets = [];
        for (var frame = 0; frame < 120; frame++)
        {
            app.Step(1.0 / 60);
            // The fill is a share of the bar, so the difference is multiplied by the bar's width
            // to get units: on a bar 100 wide, 0.83 against 0.8 is an offset of 3.
            offsets.Add((fill.FillAmount - reading) * bar.Size.X);
        }
        Assert.All(offsets, offset => Assert.InRange(offset, -10.001f, 10.001f));
        Assert.All(offsets, offset => Assert.Equal(MathF.Round(offset), offset, tolerance: 0.001f));
        Assert.All(offsets.Zip(offsets.Skip(1)), pair => Assert.InRange(Math.Abs(pair.Second - pair.First), 0, 1.001f));
        // Without this a bar standing still on the reading would pass the three checks above.
        Assert.Contains(offsets, offset => Math.Abs(offset) > 0.5f);
    }

    [Fact]
    public void The_joystick_glides_the_target_by_its_lean_even_with_the_finger_beyond_its_rim()
    {
        using var app = StartWithOutpost();
        app.OpenCity("Rustwater").Taps("+ Build New Mine");
        var (map, target, stick) = (Stage.Find("mapView")!, Stage.Find("Scanner")!, Stage.Find("Joystick")!.ScreenRect);
        // Reads both nodes afresh at every call and turns screen distance into the map's own
        // units, so the result does not depend on how large the map is drawn.
        Vector2 Centre() => (target.ScreenRect.Center - map.ScreenRect.Center) * map.Size.X / map.ScreenRect.Width;

        // A quarter of the joystick's width past its right rim, level with its centre: a lean of 0.75.
        app.Press(new(stick.Max.X, stick.Center.Y));
        app.MoveTo(new(stick.Max.X + stick.Width / 4, stick.Center.Y));
        app.Step(1.0 / 60);
        // Taken one frame after the move, so the twenty frames that follow all run at the full
        // lean.
        var start = Centre();
        for (var frame = 0; frame < 20; frame++)
            app.Step(1.0 / 60);
        // A lean of 0.75 at two units a frame over twenty frames comes to 30 units. The lean is
        // not cut off at the rim, which would have been 0.5.
        Assert.Equal(0.75f * 2 * 20, Centre().X - start.X, tolerance: 0.01);
        Assert.Equal(start.Y, Centre().Y, tolerance: 0.01);

        app.Release();
        var rest = Centre();
        app.Advance(1);
        Assert.Equal(rest, Centre());
    }

    [Fact]
    public void Short_of_credits_a_mine_is_bought_with_points()
    {
        using var app = StartWithOutpost();
        app.Game.money = 10;
        var points = OVArchiver.AppData().zp.total;
        app.OpenCity("Rustwater").BuildMine(0.8f, 0.2f);
        Assert.Equal((3, points - 1), (app.Game.outposts[0].modules.Count, OVArchiver.AppData().zp.total));
        // The 10 credits stay where they were, so the whole price was met by the one point.
        Assert.InRange(app.Game.money, 10, 11);
    }

    /// <summary>
    /// Both rows move the prospect 0.149 to the right, so the second offset alone decides:
    /// closeness on one axis is not enough to refuse a mine.
    /// </summary>
    [Theory]
    [InlineData(0.149f, 0.149f, MineSiting.TooCloseToMine)]
    [InlineData(0.149f, -0.2f, MineSiting.Allowed)]
    public void Mines_keep_their_distance(float right, float down, MineSiting expected)
    {
        using var scope = TestScope.Installed();
        var outpost = Worlds.AddOutpost(Worlds.NewGame(), "Rustwater");
        Assert.Equal(
            expected,
            new MineProspect(outpost, OVMineResource.Iron, new(0.6f + right, 0.6f + down, 0.1f, 0.1f), 1).Siting
        );
    }

    /// <summary>
    /// With 250 of 1000 left, a quarter of the reading remains. A deposit of zero has no share to
    /// work out, and the ground keeps its full reading.
    /// </summary>
    [Theory]
    [InlineData(1000, 250, 0.25)]
    [InlineData(0, 0, 1)]
    public void Demolishing_a_mine_leaves_in_the_ground_what_it_had_not_taken(double deposit, double left, double share)
    {
        using var scope = TestScope.Installed();
        var outpost = Worlds.AddOutpost(Worlds.MarsWithCity("Ares"), "Rustwater");
        var mine = outpost.modules[0];
        (mine.x, mine.y, mine.initialResourceQuantity, mine.resourceQuantity) = (1, 0, deposit, left);
        var before = outpost.distributionMapForResource(mine.resourceID);
        // Read before demolishing, so the values survive even if the map is changed in place. The
        // two points mirror each other, 463 + 37 being 500; the first lies under the mine and the
        // second far from it.
        var (inside, outside) = (before[463, 463].G, before[463, 37].G);

        Assert.True(mine.TryDemolish());
        var after = outpost.distributionMapForResource(mine.resourceID);
        // A reading of zero would make the next comparison hold for any share.
        Assert.True(inside > 0);
        // The map stores whole numbers, so a scaled reading can be off by half a step.
        Assert.Equal(inside * share, after[463, 463].G, tolerance: 0.5);
        Assert.Equal(outside, after[463, 37].G);
    }

    [Fact]
    public void Upgrading_all_mines_skips_one_that_has_run_dry_meanwhile()
    {
        using var app = StartWithOutpost();
        var (mines, money) = (app.Game.outposts[0].modules, app.Game.money);
        app.OpenCity("Rustwater").Taps("Alpha", "Upgrade", "Upgrade All");
        // The mine runs dry while the question is open, so the set of mines to upgrade has to be
        // judged again on "Confirm". One mine goes up a level and 15 credits are taken.
        mines[1].isDepleted = true;
        app.Taps("Confirm");
        Assert.Equal((2, 1), (mines[0].level, mines[1].level));
        Assert.Equal(money - 15, app.Game.money, tolerance: 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tutorial_leads_through_the_first_hab_whether_or_not_it_is_hurried(bool hurries)
    {
        using var app = CityScreenTests.Start();
        app.Game.cities.Clear();
        // With no cities and this step set, the guide begins at founding the first one.
        app.Game.tutorialStep = TutorialStep.NewCityPlacement;
        app.OpenPlacementMap(isCity: true).ListenToGuide().PlaceSite("Ares");
        app.ListenToGuide().Build("Hab Unit");
        app.ListenToGuide().Taps("Under Construction");
        if (hurries)
            app.Taps("Hurry", "Confirm");
        else
            app.Game.cities[0].facilities[0].FinishConstruction();
        app.ListenToGuide().Taps("X");
        Assert.Equal(SceneNames.Main, app.SceneName);
        // Compared with at least, because later steps may already have been passed by the time the
        // main screen is back.
        Assert.True(app.Game.tutorialStep >= TutorialStep.TapToFoundAnOutpost);
    }

    [Fact]
    public void The_tutorial_leads_through_the_first_mine_and_its_upgrade()
    {
        using var app = CityScreenTests.Start();
        // The step is set before the outpost is founded, so the guide picks up from the founding
        // and leads on to the mine.
        app.Game.tutorialStep = TutorialStep.BuildFirstMine;
        app.FoundOutpost("Rustwater").ListenToGuide().Taps("+ Build New Mine");
        app.ListenToGuide().Taps("Establish Mine", "Confirm");
        app.ListenToGuide().Taps("Alpha", "Upgrade", "Confirm", "X");
        Assert.Equal(2, app.Game.outposts[0].modules[0].level);
        Assert.Equal(SceneNames.Main, app.SceneName);
    }
}
