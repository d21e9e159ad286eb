/*
 * Checks the helpers that build and move views on a blank screen: frames, fonts, outlines,
 * animations, buttons, lookups, segments, counting labels, the map and links. Most tests build a
 * view under the safe area, step or advance the driver's clock, and compare positions, colours or
 * recorded taps with worked values. Animations are routines that do their work only once started,
 * on the screen or on the view itself, and as time is advanced. A test that provokes an error
 * clears the log afterwards, since the base class fails on what remains there.
 */
namespace Orvantis.Game.Tests.Ui;

public class ViewTests : UiTest
{
    /// <summary>
    /// Both 20 and -20 put the top at -20, so a caller may give the distance down with either sign.
    /// The bottom is then -20 - 50 = -70, and the centre (10 + 50, -20 - 25).
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(-20)]
    public void A_frame_counts_down_from_the_top_whatever_its_sign(float y)
    {
        var view = UIKit.addView(10, y, 100, 50, Safe);
        Assert.Equal((10, -20, 110, -70), (view.left(), view.top(), view.right(), view.bottom()));
        Assert.Equal(new Vector2(60, -45), view.center());

        // Setting the centre to its present value must not move the view; the inner frame below is
        // measured afterwards and would show a drift.
        view.setCenter(view.center());
        var inner = UIKit.addView(5, 5, 10, 10, view).FrameIn(Safe);
        // A frame's Y is its top edge, so 5 in and 5 down from (10, -20) gives (15, -25).
        Assert.True(Vector2.Distance(new(15, -25), inner.Min) < 0.01f);
        // A hexagon is placed by its centre, unlike a plain view: 61 + 78 / 2 = 100 and -255 - 90
        // / 2 = -300.
        Assert.Equal(new Rect(61, -255, 78, 90), UIKit.addHexButton(100, -300, Safe).Node.frame());
    }

    [Theory]
    [InlineData(null, UIKit.ThinFont, UIKit.ThinFont)]
    [InlineData("English", UIKit.ThinFont, UIKit.ThinFont)]
    [InlineData("Korean", UIKit.ThinFont, UIKit.LightFont)]
    [InlineData("ChineseTraditional", UIKit.ThinFont, UIKit.LightFont)]
    [InlineData("Korean", UIKit.RegularFont, UIKit.RegularFont)]
    public void The_thin_weight_gives_way_only_for_a_dense_script_already_known(
        string? known,
        string asked,
        string given
    )
    {
        var label = UIKit.addLabel(0, 0, 100, 20, Safe);
        // Null stands for a language not settled yet. The font then stays as asked, and the last
        // check makes sure that choosing a font did not settle the language.
        OVLocalization.currentLanguage = known;

        UIKit.setLabelFont(label, asked);

        Assert.Equal(Font.Load(given), label.Font);
        Assert.Equal(known, OVLocalization.currentLanguage);
    }

    [Fact]
    public void A_placeholder_is_replaced_or_blanked_before_any_frame_shows_it()
    {
        var untold = UIKit.addLabel(0, 0, 200, 20, Safe);
        var told = UIKit.addLabel(0, 30, 200, 20, Safe);
        var popup = Node.With<OVPopup>();
        popup.init();
        // Before the first step the placeholders are still readable from code; only what a frame
        // shows matters.
        Assert.Equal(
            ("THIS IS TEXT", "Popup Title", "Popup Content"),
            (untold.Text, popup.titleLabel.Text, popup.summaryLabel.Text)
        );
        told.Text = "Ready";
        popup.setTitle("Notice");
        popup.show();

        // This step blanks the texts nobody has set, here the first label and the popup's summary,
        // and leaves those that were given.
        Ui.Step();

        Assert.Equal(
            ("", "Ready", "Notice", ""),
            (untold.Text, told.Text, popup.titleLabel.Text, popup.summaryLabel.Text)
        );
        Assert.DoesNotContain("TEXT", Ui.VisibleText);
        Assert.DoesNotContain("Popup", Ui.VisibleText);
    }

    [Fact]
    public void A_view_finds_its_parts_by_name_and_its_children_by_kind()
    {
        var view = UIKit.addView(0, 0, 100, 100, Safe);
        // An image on the view itself, which the two lookups limited to children must pass over.
        view.Add<Image>();
        var first = UIKit.addView(0, 0, 10, 10, view);
        var last = UIKit.addLabel(0, 0, 10, 10, UIKit.addView(0, 0, 10, 10, view));
        // The same name at two depths: the first is a direct child, the last lies one level
        // further down, so the search for the last one has to go below the children.
        last.Node.Name = first.Name = "Part";
        var image = UIKit.addImage(50, 0, 10, 10, view);

        Assert.Equal(
            (first, last.Node, image),
            (view.GetChildWithTag("Part"), view.GetLastChildWithName("Part"), view.GetComponentInChildrenOnly<Image>())
        );
        Assert.Equal([image], view.GetComponentsInChildrenOnly<Image>());
        // The search counts the node it starts from, so the image finds itself.
        Assert.Equal([image], image.Node.FindObjectsWithinProximity<Image>(5));
    }

    [Fact]
    public void An_outline_is_added_once_and_follows_the_size()
    {
        var view = UIKit.addView(0, 0, 100, 50, Safe);
        view.addOutline(isWhite: true);
        // The second call must neither add four more lines nor turn the white ones to another
        // colour.
        view.addOutline();
        // The minus sign is dropped and the width becomes 200. The right line then stands at 199,
        // one unit in from the edge, just as the bottom line stands at -49 for a height of 50.
        view.setWidth(-200);

        Assert.Equal(
            [
                ("Outline-Top", 0, 0, 200, 1),
                ("Outline-Right", 199, 0, 1, 50),
                ("Outline-Bottom", 0, -49, 200, 1),
                ("Outline-Left", 0, 0, 1, 50),
            ],
            view.Children.Select(line =>
                line.FrameIn(view) is var frame
                    ? (
                        line.Name,
                        (int)MathF.Round(frame.X),
                        (int)MathF.Round(frame.Y),
                        (int)MathF.Round(frame.Width),
                        (int)MathF.Round(frame.Height)
                    )
                    : default
            )
        );
        Assert.All(view.Children, line => Assert.Equal(Color.White, line.Get<Image>()!.Color));
        view.removeOutline();
        // No time passes here, so the lines must be gone at once and not fade out.
        Ui.Advance(0);
        Assert.Empty(view.Children);
    }

    /// <summary>
    /// One unit in y makes two in the result: 59 gives -119, while 60 gives -120 and the extra
    /// unit, -121.
    /// </summary>
    [Theory]
    [InlineData(60, -121)]
    [InlineData(59, -119)]
    public void A_large_hexagon_at_60_stands_a_unit_lower(float y, float top) =>
        Assert.Equal(top, UIKit.addLargeHexButton(100, y, Safe).Node.top());

    [Fact]
    public void A_slide_never_strays_and_a_fade_completes_without_its_view()
    {
        var view = UIKit.addView(0, 10, 100, 50, Safe);
        Blank.StartRoutine(UIKit.animateToPosition(30, 50, 0.5f, view));
        Ui.Advance(0.4);
        // After 0.4 of 0.5 seconds the view must lie between its start at -10 and its goal at -50,
        // with no overshoot.
        Assert.InRange(view.top(), -50, -11);
        Ui.Advance(0.3);
        Assert.Equal(new Vector2(30, -50), view.AnchoredPosition);

        var slide = UIKit.animateInFromRight(0.2f, view, hasDelay: true);
        // The view jumps to 720 as soon as the slide is created, before the routine is started. A
        // caller that creates one and never starts it leaves the view out there.
        Assert.Equal(720, view.left());
        Blank.StartRoutine(slide);
        Ui.Advance(1.2);
        Assert.Equal(new Vector2(30, -50), view.AnchoredPosition);

        var completed = false;
        Blank.StartRoutine(UIKit.FadeOut(view, 1, completion: () => completed = true));
        // The routine runs on the screen and so outlives the view. Its completion must come soon
        // after the view is gone, not after the full second.
        view.Destroy();
        Ui.Advance(0.2);
        Assert.True(completed);
    }

    [Fact]
    public void A_view_moves_by_amounts_and_slides_to_an_edge()
    {
        var view = UIKit.addView(10, 20, 100, 50, Safe);
        // The amounts are added to the frame, and a positive second one moves the view up: the top
        // goes from -20 to -10, the width to 120 and the height to 40.
        UIKit.adjustRect(5, 10, 20, -10, view);
        Assert.Equal(new Rect(15, -10, 120, 40), view.frame());

        // An edge is named by its distance from the top or left: a bottom at 500 with a height of
        // 40 gives a top of -460, and a right edge at 300 with a width of 120 gives a left of 180.
        Blank.StartRoutine(UIKit.animateBottom(500, 0.2f, view));
        Ui.Advance(0.4);
        Assert.Equal((15, -460), (view.left(), view.top()));
        Blank.StartRoutine(UIKit.animateRight(300, 0.2f, view));
        Ui.Advance(0.4);
        Assert.Equal((180, -460), (view.left(), view.top()));
    }

    // The fade moves every channel evenly, also when the target keeps some opacity; it never jumps at the end.
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(0.3f, 0.65f)]
    [InlineData(1, 1)]
    public void A_colour_fades_evenly_to_its_target(float targetAlpha, float alphaHalfway)
    {
        var image = UIKit.addPanel(0, 0, 10, 10, Safe, UIKit.Glow);
        var target = new Color(0, 0, 0, targetAlpha);
        image.StartRoutine(image.FadeCellColor(target, 0.25f));
        // Four equal frames end exactly halfway through the 0.25 seconds. The opacity is then the
        // mean of start and target, for example (1 + 0.3) / 2 = 0.65.
        Ui.Advance(0.125, frameSeconds: 0.125 / 4);
        Assert.Equal(alphaHalfway, image.Color.A, 0.03f);
        // The target is black, so halfway through the blue must be half of what it was, whatever
        // the target's opacity.
        Assert.Equal(UIKit.Glow.B / 2, image.Color.B, 0.03f);
        Ui.Advance(0.2);
        Assert.Equal(target, image.Color);
    }

    [Fact]
    public void A_flash_fades_off_a_view_and_its_text_without_taking_taps()
    {
        var taps = 0;
        var button = UIKit.addButton(0, 0, 100, 40, Safe).Titled("Go", () => taps++);
        button.Node.AnimateFlash(Color.White, 0.25f);
        button.Caption.AnimateTextFlash(Color.White, 0.25f);
        Assert.Equal(Color.White, button.Caption.Color);
        // The tap comes while the flash still lies over the button, and must go through it.
        Ui.Tap("Go");
        Ui.Advance(0.5);

        Assert.Equal((1, UIKit.Glow), (taps, button.Caption.Color));
        // The flash is drawn by a child that has to be removed at the end, or each flash would
        // leave one behind.
        Assert.Null(button.Node.Child("Image"));
    }

    [Fact]
    public void A_button_that_fades_away_takes_no_taps_until_it_has_come_back()
    {
        var taps = 0;
        var button = UIKit.addButton(0, 0, 100, 40, Safe).Titled("Go", () => taps++);
        Blank.StartRoutine(UIKit.animateButtonActivation(button, 0.2f, 0.1f, isAppearing: false));
        Ui.Advance(0.2);
        // At 0.2 seconds the fade is under way but unfinished; by 0.5 it is over and the button
        // must ignore the tap.
        Assert.InRange(OpacityGroup.AlphaOf(button.Node), 0.1f, 0.9f);
        Ui.Advance(0.3);
        Ui.TapAt(button.Node.ScreenRect.Center);
        Assert.Equal((0, 0f), (taps, OpacityGroup.AlphaOf(button.Node)));

        // The faded button is still there and the same object is brought back, with its click
        // action intact.
        Blank.StartRoutine(UIKit.animateButtonActivation(button, 0.2f, 0, isAppearing: true));
        Ui.Advance(0.5);
        Ui.Tap("Go");
        Assert.Equal(1, taps);
    }

    // With includeParent the view itself counts as well as what lies under it; without, only what lies under it.
    [Theory]
    [InlineData("Panel", false, null)]
    [InlineData("Panel", true, "Panel")]
    [InlineData("Hidden", true, null)]
    [InlineData("Label", false, "Label")]
    public void A_part_is_found_among_the_active_ones(string name, bool includeParent, string? found)
    {
        var panel = UIKit.addPanel(0, 0, 100, 100, Safe, Color.Black, "Panel").Node;
        // It is there but inactive, so the lookups that are given includeParent must not return
        // it.
        UIKit.addPanel(0, 0, 10, 10, panel, Color.Black, "Hidden").Node.Active = false;
        UIKit.addLabel(0, 0, 10, 10, panel);

        Assert.Equal(found, panel.GetChildGameObject(name, includeParent)?.Name);
        // Leaving the argument out searches more widely than either value of it: this finds the
        // panel itself and also the inactive part.
        Assert.Equal(name, panel.GetChildGameObject(name)?.Name);
        Assert.Equal(includeParent ? "Panel" : null, panel.GetChildComponent<Image>(includeParent)?.Node.Name);
        Assert.Equal("Label", panel.GetChildComponent<Label>(includeParent)?.Node.Name);
    }

    [Fact]
    public void A_view_is_found_by_name_anywhere_and_a_missing_one_is_reported()
    {
        var view = UIKit.addView(0, 0, 10, 10, UIKit.addView(0, 0, 50, 50, Safe), "Deep");
        Assert.Same(view, UIKit.GetRectTransform("Deep"));
        Assert.Null(UIKit.GetRectTransform("Nowhere"));
        // A missing name gives null and also logs an error, so a lookup that may fail still needs
        // its null check.
        Assert.Equal(["Could not locate Canvas component on Nowhere"], Ui.Scope.Errors.Select(entry => entry.Message));
        Ui.Scope.Logged.Clear();
    }

    [Fact]
    public void A_hexagon_ignores_its_corners_and_a_faint_button_everything()
    {
        var taps = 0;
        var hex = UIKit.addHexButton(100, -100, Safe).Titled("Go", () => taps++);
        // The point lies inside the button's rectangle, 4 from its corner, but outside the
        // hexagon.
        Ui.TapAt(hex.Node.ScreenRect.Min + new Vector2(4));
        Assert.Equal(0, taps);
        Ui.Tap("Go");
        // At this opacity even the centre, which took the tap a moment ago, no longer reacts.
        UIKit.setOpacity(hex.Node, 0.09f);
        Ui.TapAt(hex.Node.ScreenRect.Center);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void Segments_share_the_width_and_report_their_present_position()
    {
        var control = UIKit.addSegmentControl(0, 0, 300, 30, Safe);
        var reported = new List<int>();
        control.IndexChanged += reported.Add;
        control.AddButton("First");
        control.AddButton("Last");
        // Selecting from code raises no event: the list checked at the end holds only the two
        // taps.
        control.SetIndex(1);
        // The insertion pushes Last from 1 to 2 and the selection moves with it, so the same
        // button stays chosen. The three now get 300 / 3 = 100 each.
        control.AddButtonAtIndex("Between", "", 1);
        Assert.Equal(2, control.selectedIndex);
        Assert.Equal([0, 100, 200], control.buttons.Select(button => button.Node.left()));

        // Last is already selected, and a tap on it is reported all the same, with its present
        // position 2.
        Ui.Tap("Last");
        Ui.Tap("Between");
        Assert.Equal([2, 1], reported);
        Assert.Equal([false, true, false], control.buttons.Select(button => button.isToggled));
    }

    [Fact]
    public void A_countdown_holds_still_through_a_pause_and_a_stopped_one_says_so_too()
    {
        var running = UIKit.addCountdownLabel(0, 0, 200, 20, Safe);
        var stopped = UIKit.addCountdownLabel(0, 30, 200, 20, Safe);
        foreach (var label in (ZKCountdownLabel[])[running, stopped])
            label.setBaseTextAndTargetDateWithStyle(
                "@time",
                Clock.UtcNow.AddSeconds(3725),
                ZKDurationStringStyle.Abbreviated
            );
        // Stopped before the pause, to see whether the pause text still reaches a label that no
        // longer counts.
        stopped.stopCountdown();
        var before = running.Text;

        CurrentGame.Value.paused = true;
        Ui.Advance(30);
        Assert.Equal(("Game Paused", "Game Paused"), (running.Text, stopped.Text));
        CurrentGame.Value.paused = false;
        Ui.Advance(1);

        // The thirty seconds of the pause are not counted; the second since is.
        Assert.Equal((Left(3725), Left(3724), "Game Paused"), (before, running.Text, stopped.Text));

        // Uses the same formatter as the label, so the test checks the seconds left and not the
        // wording.
        static string Left(int seconds) =>
            ZKConstants.stringWithDurationAndStyle(seconds, ZKDurationStringStyle.Abbreviated);
    }

    [Fact]
    public void Credits_count_to_the_new_balance_and_stop_on_it()
    {
        var label = UIKit.addCountingLabel(0, 0, 200, 20, Safe);
        // The amount is shown a thousandfold. The first one appears at once, without counting up
        // from zero.
        label.newMoneyValue(1000);
        Assert.Equal($"{1_000_000:N0}c", label.Text);
        label.newMoneyValue(1234.5);
        Ui.Advance(0.25);
        // Halfway between 1,000,000 and 1,234,500 is 1,117,250; the range leaves room for how the
        // count is paced.
        Assert.InRange(label.currentValue, 1_080_000, 1_150_000);
        Ui.Advance(0.4);
        // The label must end on the exact balance and then stop asking to be refreshed.
        Assert.Equal(($"{1_234_500:N0}c", false), (label.Text, label.shouldRefresh));
    }

    [Fact]
    public void The_map_zooms_about_the_pointer_and_tells_a_tap_from_a_pan()
    {
        var view = UIKit.addView(0, 0, 400, 200, Safe).Add<ScrollRectExtend>();
        view.map = UIKit.addImage(0, 0, 400, 200, Safe);
        var taps = new List<Vector2>();
        view.Tapped += (onMap, _) => taps.Add(onMap);
        // A point away from the middle, so that zooming about the centre would give a different
        // answer from zooming about the pointer.
        var point = view.Node.ScreenRect.Min + view.Node.ScreenRect.Size * new Vector2(0.25f, 0.75f);

        Ui.Wheel(point, 50);
        Ui.TapAt(point);
        // A drag of 60 pans the map. Assert.Single below fails if it is also taken for a tap.
        Ui.Drag(point, point - new Vector2(60, 0));
        Assert.Equal(2, view.map.Node.LocalScale.X);
        // The scale is now 2, yet the tap reports the same fractions of the map. About the centre
        // it would have been (0.375, 0.625).
        Assert.True(Vector2.Distance(new(0.25f, 0.75f), Assert.Single(taps)) < 0.005f);
    }

    [Theory]
    [InlineData("https://example.org/terms", 1)]
    [InlineData("file:///etc/passwd", 0)]
    public void Only_web_and_mail_links_open(string address, int opened)
    {
        var label = UIKit.addLabel(0, 0, 200, 20, Safe).Styled($"<link=\"{address}\">Terms</link>");
        label.Node.Add<OpenHyperlinks>();
        Ui.TapAt(label.Node.ScreenRect.Center);
        // The services only record what was opened, so the count tells whether the tap was let
        // through.
        Assert.Equal(opened, Ui.Scope.Services.OpenedLinks.Count);
    }

    [Theory]
    [InlineData("English", "By playing, you accept the Terms of Service and the Privacy Policy.", "Privacy Policy")]
    [InlineData(
        "Russian",
        "Играя, вы принимаете Условия использования и Политику конфиденциальности.",
        "Политика конфиденциальности"
    )]
    public void The_legal_sentence_is_worded_by_language_and_its_links_show_the_texts(
        string language,
        string sentence,
        string title
    )
    {
        // The language is chosen before the label gets its sentence, which is worded during the
        // step below.
        OVLocalization.SetSelectedLanguage(language);
        var label = UIKit.addLabel(0, 0, 700, 30, Safe);
        label.Node.Add<SetHyperlinks>();
        Ui.Step();
        Assert.Equal(sentence, label.PlainText);

        var row = label.Node.ScreenRect;
        // Walks along the middle of the row one unit at a time to the first point on link 1, the
        // second link, since links count from zero. It fails if there is none.
        var onLink = Enumerable
            .Range(0, (int)row.Width)
            .Select(x => new Vector2(row.X + x, row.Center.Y))
            .First(point => label.LinkAt(label.Node.ScreenToLocal(point)) == 1);
        Ui.TapAt(onLink);
        // The title has its own wording: in Russian the link in the sentence is inflected and the
        // title is not.
        Assert.Equal(title, Assert.IsType<OVPopup>(ZKPopupView.Top).titleLabel.Text);
    }

    [Fact]
    public void A_screen_is_rebuilt_for_a_new_shape_with_its_popup_still_open_and_in_the_middle()
    {
        var first = Blank;
        var popup = OVPopup.Create("Title", "Text");
        popup.show();
        // The new shape replaces the screen, but the popup must be the very same object, moved to
        // the new middle.
        Ui.Host.Resize(new(1200, 900));
        Ui.Advance(1);
        Assert.NotSame(first, Blank);
        Assert.Same(popup, ZKPopupView.Top);
        Assert.InRange(Vector2.Distance(popup.popupView.ScreenRect.Center, Screen.Viewport.Center), 0, 1);
        Assert.True(Ui.Shows("Text"), Ui.VisibleText);

        Ui.Back();
        Ui.Advance(0.5);
        // Only the new screen may hear this. A count on the first one would mean that its listener
        // outlived it.
        NSNotificationCenter.postNotification("notice");
        Assert.Equal(540, OVConstants.ScreenHeight("SafeArea"), 0.01f);
        Assert.Equal((0, 1), (first.Notices, Blank.Notices));
    }
}
