/*
 * Runs scenes, nodes and the screen through a UiDriver and checks hook order, lookup by name,
 * destruction, layout and window shape. Scenes are registered as builder functions, and the tests
 * look at the outcome of a load after the next Step. Tracer records the hooks it receives, so that
 * their order can be compared as a list.
 */
namespace Orvantis.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    readonly UiDriver _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Loading_a_scene_runs_the_hooks_in_order_and_spares_only_kept_nodes()
    {
        var (passing, kept) = (new Tracer(), new Tracer());
        Scene.Register(
            "First",
            () =>
            {
                // Passing hangs below Holder, and neither is marked to be kept, so the change of
                // scene must remove both.
                new Node("Passing", new Node("Holder")).Add(passing);
                new Node("Kept") { KeepAcrossScenes = true }.Add(kept);
            }
        );
        Scene.Register("Second", () => { });

        Scene.Load("First");
        _app.Step();
        Scene.Load("Second");
        _app.Step();
        // Only the kept tracer can still hear these two calls; the list of the other must end with
        // its destruction.
        _app.Host.SetFocus(false);
        _app.Host.Quit();

        Assert.Equal(["create", "start", "update", "destroy"], passing.Calls);
        Assert.Equal(["create", "start", "update", "update", "focus False", "quit"], kept.Calls);
        Assert.Null(Stage.Find("Passing"));
        // The one node left is Kept, so Holder went together with its child.
        Assert.Equal(1, Stage.NodeCount);
    }

    [Fact]
    public void Lookup_by_name_follows_renames_activity_and_deferred_destruction()
    {
        var parent = new Node("Parent");
        var child = new Node("Old", parent) { Name = "New" };
        Assert.Null(Stage.Find("Old"));

        // An inactive parent hides its child from the lookup on the stage, but a search from the
        // parent itself still reaches it.
        parent.Active = false;
        Assert.Null(Stage.Find("New"));
        Assert.Same(child, parent.Find("New"));

        parent.Active = true;
        // Destroy takes effect in the next step, so the child can still be found until then.
        // DestroyNow does not wait.
        parent.Destroy();
        Assert.Same(child, Stage.Find("New"));
        _app.Step();
        Assert.Null(Stage.Find("New"));
    }

    [Fact]
    public void Clearing_a_view_that_has_gone_with_its_screen_ends_at_once()
    {
        var screen = new Node("Screen");
        var page = new Node("Page", screen);
        var row = new Node("Row", page);
        screen.DestroyNow();

        // A late answer to a popup may redraw a page of a screen that has been closed.
        page.DestroyChildren();

        Assert.True(row.IsDestroyed && page.IsDestroyed);
    }

    [Fact]
    public void Rectangles_count_y_upwards_and_follow_their_anchors()
    {
        var canvas = Node.With<Canvas>().Node;
        var panel = new Node("Panel", canvas).Place(Vector2.UnitY, new(90, -45), new(180, 90));
        var inner = new Node("Inner", panel).Stretch(left: 9, top: 18);
        // Sizing the panel after inner was stretched shows that inner follows. In units, the
        // canvas is 405 high and the panel's top lies at 405 - 45 = 360, its bottom at 360 - 108 =
        // 252, which is 448 pixels. The left edge is 90 + 9 = 99 units, or 176 pixels. The size is
        // 369 - 9 by 108 - 18, or 640 by 160 pixels.
        panel.SizeDelta = new(369, 108);

        // 16 pixels to 9 units at 1280 x 720.
        Assert.Equal(new Vector2(176, 448), Vector2.Round(inner.ScreenRect.Min));
        Assert.Equal(new Vector2(640, 160), Vector2.Round(inner.ScreenRect.Size));
    }

    [Fact]
    public void A_window_of_another_shape_is_letterboxed_until_the_scene_is_laid_out_again()
    {
        Scene.Register("Only", () => Node.With<Canvas>());
        Scene.Load("Only");
        _app.Step();

        // The old 16:9 shape is 1024 by 576 in this window, and the 192 pixels left over are split
        // into bars of 96. Reloading the scene gives it the whole window.
        _app.Host.Resize(new(1024, 768));
        Assert.Equal(new Rect(0, 96, 1024, 576), Screen.Viewport);
        Assert.True(Screen.ShapeIsStale);

        Scene.Reload();
        _app.Step();
        Assert.Equal(new Rect(0, 0, 1024, 768), Screen.Viewport);
        Assert.Equal(540, Stage.Find("Canvas")!.Size.Y, 0.01);
    }

    sealed class Tracer : Component
    {
        public List<string> Calls { get; } = [];

        protected override void OnCreate() => Calls.Add("create");

        protected override void OnStart() => Calls.Add("start");

        protected override void OnUpdate() => Calls.Add("update");

        protected override void OnFocusChanged(bool focused) => Calls.Add($"focus {focused}");

        protected override void OnQuit() => Calls.Add("quit");

        protected override void OnDestroy() => Calls.Add("destroy");
    }

    [Fact]
    public void Garbage_left_by_large_work_is_collected_before_the_next_frame()
    {
        // This step comes before the count is read, so a collection that it causes is not taken
        // for the one under test.
        _app.Step();
        var before = GC.CollectionCount(GC.MaxGeneration);
        LargeGarbage.Left();
        _app.Step();
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > before);
    }
}
