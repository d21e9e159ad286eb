/*
 * Drives buttons, scroll lists, text fields, sliders and dropdowns with simulated pointer and key
 * input, and checks their state and the clicks they raise. xUnit builds a new instance for each
 * test case, so the driver, the canvas and the click total start afresh. AddButton gives a button
 * a worth that its click adds to the total, so one number tells which button was hit. Dispose ends
 * a case by requiring that no error was recorded.
 */
namespace Orvantis.Engine.Tests;

public sealed class ControlTests : IDisposable
{
    readonly UiDriver _app = new();
    readonly Node _canvas = Node.With<Canvas>().Node;
    int _clicks;

    static Vector2 Middle => Screen.Size / 2;

    public void Dispose()
    {
        Assert.Empty(_app.Scope.Errors);
        _app.Dispose();
    }

    /// <summary>
    /// Two buttons share one spot: one worth 10 below, and one worth 1 inside the group above it. A
    /// total of 1 means the group let its button act, 0 that it swallowed the tap, and 10 that the
    /// tap went through.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(false, false, 10)]
    public void An_opacity_group_lets_a_tap_act_swallows_it_or_lets_it_through(
        bool interactable,
        bool blocks,
        int expected
    )
    {
        AddButton(_canvas, worth: 10);
        var group = new Node("Group", _canvas).Add(
            new OpacityGroup { Interactable = interactable, BlocksPointer = blocks }
        );
        AddButton(group.Node);

        _app.TapAt(Middle);

        Assert.Equal(expected, _clicks);
    }

    [Fact]
    public void A_click_survives_a_rebuild_between_press_and_release()
    {
        var first = AddButton(_canvas);
        _app.Press(Middle);
        first.DestroyNow();
        // The replacement has the name, parent and place of the destroyed button, and the release
        // must count as its click.
        AddButton(_canvas);
        _app.Release();

        Assert.Equal(1, _clicks);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_click_stays_with_a_button_that_slid_from_under_a_still_pointer_unless_something_came_over_it(
        bool covered,
        int expected
    )
    {
        var page = new Node("Page", _canvas);
        AddButton(page);
        var beside = AddButton(page, worth: 10);
        (beside.Name, beside.AnchoredPosition) = ("Beside", new(100, 0));
        _app.Press(Middle);
        // The slide puts Beside, which stood 100 to the right, under the pointer. The total must
        // still be 1 and not 10; once covered, no button may add its worth.
        page.AnchoredPosition = new(-100, 0);
        if (covered)
            AddButton(_canvas, worth: 100).Name = "Cover";
        _app.Release();

        Assert.Equal(expected, _clicks);
    }

    [Fact]
    public void A_list_flings_without_clicking_stops_at_its_end_and_hides_what_is_clipped()
    {
        var list = ScrollView.Create(_canvas);
        list.Content!.Add(new ColumnLayout { ControlHeight = false, Spacing = 10 });
        list.Content.Add(new ContentFitter { FitHeight = true });
        var rows = Enumerable.Range(0, 4).Select(_ => AddButton(list.Content)).ToList();
        _app.Step();
        // Rows are 100 high with gaps of 10, so the fourth starts at 330, outside the view of 100,
        // and offers no point to tap.
        Assert.Null(UiDriver.ReachablePoint(rows[3]));

        _app.Drag(Middle, Middle + new Vector2(0, 80), frames: 3);
        var atRelease = list.Offset.Y;
        _app.Advance(0.2);
        Assert.True(list.Offset.Y > atRelease + 20);

        _app.Wheel(Middle, -20);
        _app.Advance(2);
        // Content of 430 less a view of 100 leaves 330 as the furthest offset, however far the
        // wheel turns.
        Assert.Equal(4 * 100 + 3 * 10 - 100, list.Offset.Y, 0.01);
        Assert.Equal(0, _clicks);
        Assert.NotNull(UiDriver.ReachablePoint(rows[3]));

        var layouts = _app.Host.LayoutCount;
        _app.Advance(1);
        Assert.Equal(layouts, _app.Host.LayoutCount);
    }

    [Fact]
    public void A_text_field_edits_selects_pastes_and_keeps_escape_to_itself()
    {
        var field = new Node("Field", _canvas) { SizeDelta = new(200, 24) }.Add(new TextField { CharacterLimit = 12 });
        _app.Fill("New Dawn");
        _app.PressKeys(KeyId.Control, KeyId.Shift, KeyId.Left);
        _app.PressKeys(KeyId.Control, KeyId.X);
        _app.PressKeys(KeyId.Home);
        _app.PressKeys(KeyId.Control, KeyId.V);
        // Cut and paste leave 8 characters with the caret after Dawn, so 4 more fit under the
        // limit of 12: a space in place of the newline, then the tag as plain text. The rest is
        // dropped.
        _app.Type("\n<b>overlong");
        Assert.Equal("Dawn <b>New ", field.Text);
        Assert.Equal("Dawn <b>New ", _app.VisibleText);

        _app.Host.Input.SetKey(KeyId.Escape, true);
        _app.Step();
        Assert.False(field.IsFocused);
        Assert.False(Keyboard.WentDown(KeyId.Escape));
    }

    [Theory]
    [InlineData(TextAlignment.MiddleCenter)]
    [InlineData(TextAlignment.MiddleRight)]
    [InlineData(TextAlignment.UpperCenter)]
    public void With_nothing_typed_the_caret_stands_before_the_placeholder_and_then_after_the_text(
        TextAlignment alignment
    )
    {
        var field = new Node("Field", _canvas) { SizeDelta = new(200, 24) }.Add(new TextField());
        (field.Placeholder.Text, field.Alignment) = ("Enter a name", alignment);
        field.Focus();
        _app.Step();

        var placeholder = field.Placeholder;
        // Caret and placeholder are measured in different nodes, so both go to screen coordinates
        // before they are compared.
        var firstLetter = Vector2.Transform(new Vector2(placeholder.CaretAt(0).X, 0), placeholder.Node.ToScreen).X;
        Assert.True(
            CaretOnScreen().X + 1 <= firstLetter,
            $"The caret at {CaretOnScreen().X} crosses the placeholder from {firstLetter}"
        );

        _app.Type("Ada");
        Assert.Equal(field.Label.CaretAt(3), field.CaretRect);

        Vector2 CaretOnScreen() => Vector2.Transform(new Vector2(field.CaretRect.X, 0), field.Label.Node.ToScreen);
    }

    [Fact]
    public void A_slider_and_a_dropdown_report_what_was_picked()
    {
        var slider = new Node("Slider", _canvas).Add(
            new Slider
            {
                Min = 10,
                Max = 20,
                WholeNumbers = true,
            }
        );
        slider.Node.Add<HitArea>();
        var track = slider.Node.ScreenRect;
        // At 82 percent of the way from 10 to 20 the value is 18.2, which becomes 18. The drag
        // ends 50 off the track, so only its horizontal position may count.
        _app.Drag(track.Center, new(track.X + track.Width * 0.82f, track.Y - 50));
        Assert.Equal(18, slider.Value);

        var caption = new Node("Year", _canvas)
            .Place(Vector2.UnitY, Vector2.Zero, new(80, 24))
            .Add(new Label { Text = "Year" });
        var years = caption.Node.Add(
            new Dropdown { Caption = caption, Options = [.. Enumerable.Range(1950, 60).Select(year => $"{year}")] }
        );
        _app.Tap("Year");
        _app.Tap("1999");
        // The options start at 1950, so 1999 has index 49.
        Assert.Equal(49, years.Selected);
        Assert.Equal("1999", _app.VisibleText);
    }

    Node AddButton(Node parent, int worth = 1)
    {
        var node = Node.With<HitArea>("Button", parent).Node;
        node.Add<Button>().Clicked += () => _clicks += worth;
        return node;
    }
}
