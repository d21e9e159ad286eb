/*
 * Tries out components by attaching them to plain views, acting on them through the pointer or
 * their properties, and letting frames pass before reading the result. Most of them do their work
 * during a frame, so a Step or Advance has to come between the change and the check. Drags are
 * given in layout units, 720 to the width of the screen, and are converted to screen pixels with
 * Screen.Width / 720. The scrolling tests share Strip, a view 100 wide over content 500 wide,
 * which leaves 400 units of travel.
 */
namespace Orvantis.Game.Tests.Ui;

/// <summary>The small components that give a view a way to scroll, size itself or answer the pointer.</summary>
public class BehaviourTests : UiTest
{
    /// <summary>
    /// 0.6 is 0.1 from stop 2 and 0.15 from stop 3; 0.63 is nearer to stop 3. 0.625 lies midway and
    /// goes to the lower index, and -1 goes to the first stop.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 2)]
    [InlineData(0.63f, 3)]
    [InlineData(0.625f, 2)]
    [InlineData(-1, 0)]
    public void Pages_snap_to_the_nearest_stop_and_the_first_of_two_as_near(float released, int stop)
    {
        float[] stops = [0, 0.25f, 0.5f, 0.75f, 1];
        Assert.Equal(stop, ScrollRectSnap.FindNearest(released, stops));
        // Without stops the answer is still 0, so a caller must not use it as an index unchecked.
        Assert.Equal(0, ScrollRectSnap.FindNearest(released, []));
    }

    /// <summary>
    /// Of 400 units of travel, 240 is 0.6, nearest to the page at 0.5, and 252 is 0.63, nearest to
    /// 0.75.
    /// </summary>
    [Theory]
    [InlineData(240, 0.5f)]
    [InlineData(252, 0.75f)]
    public void A_paged_view_glides_to_the_page_nearest_where_the_drag_left_it(float dragged, float page)
    {
        var view = Strip(out _);
        var snap = view.Node.Add(new ScrollRectSnap { screens = 5 });
        Ui.Step();
        // Five screens give stops a quarter apart. They are worked out by the first frame, before
        // the drag needs them.
        Assert.Equal([0, 0.25f, 0.5f, 0.75f, 1], snap.points);

        var from = view.Node.ScreenRect.Center;
        Ui.Drag(from, from - new Vector2(dragged * Screen.Width / 720, 0));
        Ui.Advance(2);
        // LerpH is false once the glide has ended, so the view is at rest on the page.
        Assert.Equal((page, false), (view.Progress.X, snap.LerpH));
    }

    [Fact]
    public void Content_dragged_by_hand_scrolls_as_far_as_it_reaches()
    {
        var view = Strip(out var content);
        var drag = content.Add<DragableContent>();
        var from = view.Node.ScreenRect.Center;

        Ui.Drag(from, from - new Vector2(30 * Screen.Width / 720, 0));
        Assert.Equal(30, drag.scrollX, 0.01f);
        Assert.Equal(30, view.Offset.X, 0.01f);
        // 30 and 600 would make 630, but the content ends at 500 - 100 = 400. The component and
        // the view must agree on the offset.
        Ui.Drag(from, from - new Vector2(600 * Screen.Width / 720, 0));
        Assert.Equal(400, drag.scrollX, 0.01f);
        Assert.Equal(400, view.Offset.X, 0.01f);
    }

    [Fact]
    public void Sizes_follow_the_parent_and_the_text_and_a_view_returns_to_its_place_when_shown()
    {
        var tall = UIKit.addView(0, 0, 100, 540, Safe);
        var scaled = UIKit.addView(0, 0, 10, 10, tall).Add<CustomScaler>();
        var badge = UIKit.addView(0, 0, 10, 20, Safe);
        var text = UIKit.addLabel(0, 0, 300, 20, badge).Styled("Hi", 12);
        (text.BestFit, text.Wrap) = (false, false);
        badge.Add(
            new FitToContentSize
            {
                fitter = text,
                padding = 20,
                minSize = 100,
            }
        );
        Ui.Step();
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), scaled.Node.LocalScale);
        // "Hi" with 20 of padding is narrower than minSize, so the badge is 100 wide; the longer
        // caption below outgrows that minimum.
        Assert.Equal(100, badge.width());

        text.Text = "A caption a good deal longer";
        Ui.Step();
        Assert.Equal(text.PreferredWidth + 20, badge.width(), 0.01f);

        var view = Strip(out _);
        var place = view.Node.Add(new ScrollbarValueOnEnable { targetValue = 0.5f });
        // Lets the component go through its first showing, so that the jump to zero is not
        // overridden before the view is hidden.
        Ui.Step(0);
        view.JumpTo(Vector2.Zero);
        view.Node.Active = false;
        view.Node.Active = true;
        // Showing the view does not move it at once; the target is applied in the next frame.
        Assert.Equal(0, view.Progress.X);
        Ui.Step();
        Assert.Equal(0.5f, view.Progress.X, 0.001f);
        Assert.Equal(0.5f, place.targetValue);
    }

    [Fact]
    public void A_hover_calls_its_actions_and_a_toggle_shows_one_picture_for_each_state()
    {
        var calls = new List<string>();
        var panel = UIKit.addPanel(0, 0, 100, 40, Safe, Color.Black);
        panel.Node.Add<HoverButton>().AddHoverListener(() => calls.Add("enter"), () => calls.Add("exit"));
        Ui.MoveTo(panel.Node.ScreenRect.Center);
        Ui.Step();
        Ui.MoveTo(panel.Node.ScreenRect.Max + new Vector2(50));
        Ui.Step();
        Assert.Equal(["enter", "exit"], calls);

        var toggle = UIKit.addView(0, 100, 40, 40, Safe).Add<CustomToggle>();
        // Off shows the background and on shows the graphic, so one of the two is active in either
        // state.
        Assert.Equal((true, false), (toggle.background.Node.Active, toggle.graphicImage.Node.Active));
        Ui.Tap(toggle.Node);
        Assert.Equal(
            (true, false, true),
            (toggle.IsOn, toggle.background.Node.Active, toggle.graphicImage.Node.Active)
        );
        Assert.Equal(toggle.Tints[toggle.State], toggle.graphicImage.Tint);
    }

    static ScrollView Strip(out Node content)
    {
        var view = ScrollView.Create(Safe, horizontal: true);
        UIKit.setToRect(0, 0, 100, 50, view.Node);
        content = view.Content!;
        content.SizeDelta = content.SizeDelta with { X = 500 };
        content.Add(new Image { Color = Color.Black });
        return view;
    }
}
