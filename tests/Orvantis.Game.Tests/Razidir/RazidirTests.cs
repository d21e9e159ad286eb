/*
 * Builds Razidir's tables, popups, panels, bars and labels through its static calls, then drives
 * them with a UiDriver and checks the resulting nodes, texts and geometry. Taps, Step and Advance
 * move input and time forward, so animations, typing and countdowns progress only as far as a test
 * lets them. Source, Asking and Laying supply table data: the first records taps and segment
 * changes, the second the order of the table's questions, the third fills a cell by a given
 * action. The theme is shared through Razidir.instance.
 */
namespace Orvantis.Game.Tests;

public sealed class RazidirTests : IDisposable
{
    readonly UiDriver _app = new();
    /// <summary>
    /// A test that provokes an error on purpose adds its exact message here before it ends, or
    /// Dispose fails it.
    /// </summary>
    readonly List<string> _expectedErrors = [];

    public void Dispose()
    {
        // Runs after each test, so an unforeseen logged error fails even a test whose own checks
        // passed.
        Assert.DoesNotContain(_app.Scope.Errors, error => !_expectedErrors.Contains(error.Message));
        _app.Dispose();
    }

    [Fact]
    public void Reloading_the_first_cell_leaves_the_header_and_only_cells_report_taps()
    {
        var source = new Source();
        var table = Razidir.AddVerticalTableAndPopulate((0, 0, 400, 400), source, source);
        // Changed after the table was filled, so the new word can show only in a cell that is
        // populated again.
        source.Word = "Fresh";
        // The header is the first child and cell 0:0 the second. A reload that mixed up path and
        // list position would replace the heading.
        table.ReloadCell(new(0, 0));
        _app.Tap("Heading");
        _app.Tap("Row 7");

        Assert.Equal([new(0, 7)], source.Tapped);
        Assert.Equal(
            ["Heading", "Fresh 0", "Row 1"],
            table.content.Children.Take(3).Select(cell => cell.GetInChildren<Label>()!.Text)
        );
    }

    [Fact]
    public void A_grid_section_is_as_tall_as_its_rows_and_gaps()
    {
        // A fourth cell would need at least 4 * 100 + 3 * 6 = 418 of the 400 units, so ten cells
        // take four rows: 400 + 5 * 6 = 430.
        var table = Razidir.AddGridTableAndPopulate((0, 0, 400, 400), new Source(), null);

        // Three to a row, so four rows of 100 and five gaps of 6.
        Assert.Equal(430, table.content.Child("GridSection0")!.Height());
    }

    [Fact]
    public void Segments_share_the_width_and_report_their_present_position()
    {
        var source = new Source();
        var control = Razidir.AddSegmentedControl((0, 0, 300, 30), source);
        control.AddButton("a");
        control.AddButton("b");
        // Inserted at 0, "c" moves the others along to give c, a, b. Tapping a, c, b, b therefore
        // reports 1, 0, 2, 2, the repeated tap included.
        control.AddButton("c", 0);

        foreach (var caption in (string[])["a", "c", "b", "b"])
            _app.Tap(caption);

        Assert.Equal([1, 0, 2, 2], source.Segments);
        Assert.Equal(2, control.selectedIndex);
    }

    [Fact]
    public void Pages_are_typed_inside_their_panel_and_complete_before_the_closing_tap()
    {
        var completions = 0;
        // The first page is 200 letters without a space, which would run out of the panel if the
        // text did not wrap or shrink.
        var popup = Razidir.AddMultipleMessagePopup(
            (10, 30, 300, 80),
            "Statistics",
            [new string('a', 200), "Second page"]
        );
        popup.completionBlock = () => completions++;
        // The title is kept, but only the pages are shown.
        Assert.Equal(("Statistics", false), (popup.title, _app.Shows("Statistics")));
        var page = popup.Node.Find("summary")!.ScreenRect;
        Assert.True(
            popup.display.Node.ScreenRect.Contains(page.Min) && popup.display.Node.ScreenRect.Contains(page.Max)
        );

        // The first tap ends the typing of the page in view. The second brings the last page,
        // which already counts as completion, and the third closes the popup without completing
        // again.
        _app.TapAtFraction(0.5f, 0.5f);
        Assert.Equal((1, true, 0), (popup.currentMessage, popup.hasFinishedTyping, completions));
        _app.TapAtFraction(0.5f, 0.5f);
        Assert.Equal((true, 1), (_app.Shows("Second page"), completions));
        _app.TapAtFraction(0.5f, 0.5f);
        Assert.Equal((true, 1), (popup.IsDestroyed, completions));
    }

    [Fact]
    public void A_popup_with_a_button_ignores_taps_on_its_panel_and_answers_once()
    {
        var answers = 0;
        var popup = Razidir.AddPopup(null, "Permission", "Go on?");
        popup.AddButton("Ok", () => answers++);

        // This point lies on the panel but off the button.
        _app.TapAtFraction(0.5f, 0.55f);
        Assert.False(popup.IsDestroyed);
        _app.Tap("Ok");
        Assert.Equal((true, 1), (popup.IsDestroyed, answers));
    }

    [Fact]
    public void Animations_and_countdowns_end_exactly_on_their_targets()
    {
        var box = Razidir.AddImage((20, 10, 40, 20)).Node;
        var clock = Razidir.AddCountdownLabel((0, 0, 100, 20), null, 90);
        Razidir.AnimateRight(box, 300, 0.25f);
        Razidir.AnimateHeightMultiplyer(box, 2, 0.25f, delay: 1);
        _app.Step();
        // The parts are joined by a no-break space, so an ordinary space in the expected text
        // would not match.
        Assert.Equal("1m\u00a030s", clock.Text.Trim());

        // Runs a second past the countdown's 90 and well past both animations, so overshooting
        // would show. The right edge at 300 less the width of 40 gives 260; doubling the height of
        // 20 about its middle lowers the bottom from 10 to 0.
        _app.Advance(91, frameSeconds: 0.1);
        Assert.Equal(new Vector2(260, 0), Vector2.Round(box.AnchoredPosition));
        Assert.Equal(new Vector2(40, 40), box.Size);
        Assert.Equal("0s", clock.Text);
    }

    [Fact]
    public void A_theme_applies_whole_but_keeps_the_divider_thickness_and_a_font_that_can_be_drawn()
    {
        var theme = Razidir.instance;
        // Values absent from the JSON are reset to zero, clear or null instead of keeping what the
        // theme had before. The divider thickness stays 1 though the text says 3, and the icon
        // colour comes out white though it says red.
        theme.LoadFromString(
            """{ "fontSize": 20, "cellDividerThickness": 3, "cellIconColor": { "r": 1, "g": 0, "b": 0, "a": 1 } }"""
        );

        Assert.Equal(
            (20, Color.Clear, Color.Clear, null),
            (theme.fontSize, theme.fontColor, theme.buttonColor, theme.buttonSprite)
        );
        Assert.Equal(
            (0, 0f, 0f, Color.Clear, null),
            (theme.buttonFontSize, theme.cellHeight, theme.imageWidth, theme.sliderColor, theme.progressBarSprite)
        );
        Assert.Equal((1f, Color.White), (theme.cellDividerThickness, theme.cellIconColor));
        // With no font at all, no text of the toolkit would show.
        Assert.Same(Font.Default, theme.fontStyle);
        // The missing component is noted once for the whole load, not once for each absent value.
        Assert.Single(
            _app.Scope.Logged,
            entry => entry.Message.StartsWith("RAZIDIR: Component not setup", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void An_input_field_keeps_its_texts_two_units_inside_and_a_toggle_shows_its_state_by_its_tint()
    {
        var field = Razidir.AddInputField((10, 10, 200, 40));
        // Two units off each side of 200 by 40 leave 196 by 36.
        Assert.Equal(new Rect(2, 2, 196, 36), Relative(field.Placeholder.Node, field.Node));

        var control = Razidir.AddSegmentedControl((0, 100, 300, 30), null);
        var (first, second) = (control.AddButton("first"), control.AddButton("second"));
        _app.Tap("second");
        // The selected segment has no mark of its own, so the differing tints are the sole sign of
        // which one is on.
        Assert.DoesNotContain(control.Node.Subtree(), node => node.Name == "Mark");
        Assert.Equal(Razidir.instance.buttonColor, first.Target!.Tint);
        Assert.NotEqual(first.Target.Tint, second.Target!.Tint);
    }

    /// <summary>
    /// The canvas is 720 wide, so a half is 360 and a fourth 180. A waiting panel is shifted by its
    /// own width, to the left for a left one and to the right for the others, the top half
    /// included.
    /// </summary>
    [Theory]
    [InlineData(ScreenPosition.RightHalf, 360f, 360f)]
    [InlineData(ScreenPosition.LeftFourth, 180f, -180f)]
    [InlineData(ScreenPosition.TopHalf, 720f, 720f)]
    public void An_info_panel_waits_beside_its_edge_as_wide_as_its_part(ScreenPosition position, float width, float x)
    {
        var panel = Razidir.AddInfoPanel(position);

        Assert.Equal((x, width), (panel.Node.Left(), panel.panel.Node.Width()));
        // The node spans the whole safe area; the visible panel is a child that covers part of it.
        Assert.Equal(Razidir.GetSafeArea().Size, panel.Node.Size);
    }

    [Fact]
    public void An_info_panel_slides_in_and_its_backdrop_sends_it_away_for_good()
    {
        var panel = Razidir.AddInfoPanel(isLeft: false, 200);
        panel.Show(0.3f);
        _app.Advance(0.5);
        Assert.Equal(0, panel.Node.Left());

        // A tenth of the way across is left of the 200-unit panel on the right, so the tap meets
        // the backdrop.
        _app.TapAtFraction(0.1f, 0.5f);
        _app.Advance(0.5);
        Assert.True(panel.Node.IsDestroyed);
    }

    [Theory]
    [InlineData(40f, 40f)]
    [InlineData(40f, 20f)]
    public void An_element_turns_on_every_axis_about_the_point_half_its_width_in_from_its_corner(
        float width,
        float height
    )
    {
        var box = Razidir.AddImage((100, 100, width, height)).Node;
        // Half the width is used on both axes. For 40 by 20 the point is (20, 20), on the top
        // edge, and not the centre at (20, 10); the square case cannot tell the two apart.
        var turningPoint = () => box.ToWorld(new(box.Rect.Min + new Vector2(width / 2), 0));
        var before = turningPoint();
        Razidir.AnimateRotation(box, new(30, 45, 90), 0.3f);
        _app.Advance(0.5);

        var angles = Node.EulerOf(box.WorldRotation);
        Assert.Equal(new Vector3(30, 45, 90), Vector3.Round(angles));
        // The point must stay where it was while the box turns, which shows that it is the pivot
        // of all three rotations.
        Assert.True(Vector3.Distance(before, turningPoint()) < 0.01f);
    }

    [Fact]
    public void Slide_ins_start_just_outside_the_parent_or_beyond_the_safe_areas_insets()
    {
        var parent = Razidir.AddEmpty((0, 0, 300, 500), name: "Parent");
        var box = Razidir.AddImage((20, 30, 120, 40), parent).Node;
        Razidir.AnimateInFromLeft(box, 0.3f);
        // The box is 120 wide, so at -120 its right edge just touches the parent's left one.
        Assert.Equal(-120, box.Left());
        _app.Advance(0.5);
        Assert.Equal(20, box.Left());
        Razidir.AnimateInFromBottom(box, 0.3f);
        // From below, the start is a whole parent height of 500 away, not the box's own 40.
        Assert.Equal(-500, box.Bottom());

        // A safe area kept 30 units clear at the left and 20 at the bottom of the canvas.
        var safeArea = Razidir.GetSafeArea();
        var canvas = Razidir.GetCanvas().Node.Size;
        // Pixels per canvas unit: the safe area is given in screen pixels, while the expected
        // positions are in canvas units.
        var unit = Screen.Width / Razidir.GetCanvas().ReferenceWidth;
        Razidir.ApplySafeArea(new(30 * unit, 20 * unit, Screen.Width - 60 * unit, Screen.Height - 40 * unit), safeArea);
        // Positions are measured from the safe area's corner, 30 in and 20 up from the canvas's.
        // Leaving on the left takes the inset and the box's width, -30 - 50 = -80; on the right
        // the canvas ends at its width less 30.
        var inside = Razidir.AddImage((10, 10, 50, 40), safeArea).Node;
        (float Start, Action Slide, Func<float> Read)[] cases =
        [
            (-30 - 50, () => Razidir.AnimateInFromLeft(inside, 0.3f), inside.Left),
            (canvas.X - 30, () => Razidir.AnimateInFromRight(inside, 0.3f), inside.Left),
            (canvas.Y - 20, () => Razidir.AnimateInFromTop(inside, 0.3f), inside.Bottom),
            (-20 - 40, () => Razidir.AnimateInFromBottom(inside, 0.3f), inside.Bottom),
        ];
        foreach (var (start, slide, read) in cases)
        {
            slide();
            Assert.Equal(start, read(), 0.01f);
            _app.Advance(0.5);
            // Each slide returns the box to its place at 10, which the next case relies on as its
            // start.
            Assert.Equal(10, read(), 0.01f);
        }
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.5f, true)]
    public void A_fade_out_switches_the_element_off_only_when_it_is_gone(float finalAlpha, bool stillOn)
    {
        var image = Razidir.AddImage((0, 0, 50, 50));
        Razidir.FadeOut(image.Node, 0.2f, finalAlpha: finalAlpha);
        _app.Advance(0.4);
        // Stopping at an alpha of 0.5 leaves the image enabled; reaching 0 switches it off.
        Assert.Equal((finalAlpha, stillOn), (image.Node.Get<OpacityGroup>()!.Alpha, image.Enabled));

        // No frame runs between this call and the check, so the image must be enabled by the call
        // itself.
        Razidir.FadeIn(image.Node, 0.2f);
        Assert.True(image.Enabled, "a fade in shows its element from the start");
    }

    [Fact]
    public void A_cell_left_out_keeps_its_place_in_the_list_but_takes_no_room()
    {
        var source = new Source { LeftOut = 3 };
        var table = Razidir.AddVerticalTableAndPopulate((0, 0, 400, 400), source, source);

        // The header holds list index 0, so the cell with id 3 sits at index 4.
        var placeholder = table.cells[4];
        Assert.Equal(("EmptyCell", false), (placeholder.Node.Name, placeholder.Node.Active));
        // The header's 30 and nine cells of 100 make 930; the tenth cell adds nothing.
        Assert.Equal(30 + 9 * 100, table.content.Height());
        Assert.Equal(-1, table.IndexPathToListIndex(new(0, 3)));
    }

    [Fact]
    public void Cells_are_white_under_the_themes_tint_lit_only_when_pressed_and_outlined_on_request()
    {
        var source = new Source();
        // Creates the table without filling it, so that addOutlines is set before ReloadTable
        // builds the cells.
        var table = Razidir.AddVerticalTable((0, 0, 400, 400), source, source);
        table.addOutlines = true;
        table.ReloadTable();

        var cell = table.GetCell(new(0, 2))!;
        Assert.Equal(
            (Color.White, Razidir.instance.cellBackgroundColor),
            (cell.background.Color, cell.background.Tint)
        );
        // Only a press shows on a cell: under the pointer it stays as it is.
        var normal = Razidir.instance.cellBackgroundColor;
        Assert.Equal(new(normal, normal, Razidir.instance.cellPressedColor, normal), cell.button.Tints);
        string[] outline = ["Outline-Top", "Outline-Bottom", "Outline-Left", "Outline-Right"];
        // The lines are one unit thick and lie inside the cell of 100 by 100, which puts the top
        // and right ones at 99.
        Assert.Equal(
            [(0, 99, 100, 1), (0, 0, 100, 1), (0, 0, 1, 100), (99, 0, 1, 100)],
            outline
                .Select(name => cell.Node.Child(name)!)
                .Select(line => (line.Left(), line.Bottom(), line.Width(), line.Height()))
        );
        // The old outline goes first, because the lookup by name below could otherwise find the
        // old line.
        cell.removeOutline();
        cell.AddOutline(new Color(1, 0, 0));
        Assert.Equal(new Color(1, 0, 0), cell.Node.Child("Outline-Top")!.Get<Image>()!.Color);
    }

    [Fact]
    public void Cells_can_be_cleared_handed_over_and_a_grid_built_again_beside_them()
    {
        var source = new Source();
        var table = Razidir.AddGridTableAndPopulate((0, 0, 400, 400), source, null);
        var elsewhere = Razidir.AddEmpty("Elsewhere");

        table.SetCellsParent(table.cells[^1], elsewhere);
        // The table counts its header among its cells: 1 + 10 = 11, less the one handed over.
        Assert.Equal((10, 1), (table.cells.Count, elsewhere.Children.Count));
        table.ClearCells();
        // Clearing empties the section's node but leaves the node itself in the content.
        Assert.Equal((0, 0), (table.cells.Count, table.content.Child("GridSection0")!.Children.Count));

        // Populating adds a new section without removing the emptied one, hence two nodes of the
        // same name.
        table.PopulateGrid();
        Assert.Equal(2, table.content.Children.Count(node => node.Name == "GridSection0"));
        Assert.Equal(11, table.cells.Count);
    }

    [Fact]
    public void A_popup_can_refuse_to_close_for_a_while_after_it_is_shown()
    {
        var popup = Razidir.AddPopup(null, "Permission", "Go on?");
        // Takes effect on a popup already shown. The tap near the screen's edge misses the panel
        // and would otherwise close it.
        popup.durationBeforeDismisal = 1;

        _app.TapAtFraction(0.02f, 0.5f);
        Assert.False(popup.IsDestroyed);
        _app.Advance(1);
        _app.TapAtFraction(0.02f, 0.5f);
        _app.Advance(0.2);
        Assert.True(popup.IsDestroyed);
    }

    [Theory]
    [InlineData("Permission", true)]
    [InlineData("Berechtigungsanfrage für sämtliche Planetenverwaltungsdienste der Kolonie", false)]
    public void A_popup_has_buttons_of_100_by_40_and_a_title_of_23_where_it_fits(string title, bool fullSize)
    {
        var popup = Razidir.AddPopup(null, title, "Go on?");
        var button = popup.AddButton("Ok", null, changeButtonSize: false);
        // A frame has to pass before the title's fitted size is read.
        _app.Step();

        Assert.Equal(new Vector2(100, 40), button.Node.Size);
        Assert.Equal(fullSize, popup.titleText!.FittedSize == 23);
        // A title too long for size 23 must shrink, but not to nothing.
        Assert.True(popup.titleText!.FittedSize > 0);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, "white", false)]
    [InlineData(FillMethod.Vertical, "white", true)]
    [InlineData(FillMethod.Radial, "progressRing", false)]
    public void A_progress_bar_is_drawn_in_its_sprites_and_names_a_fill_it_has_no_look_for(
        FillMethod fill,
        string sprite,
        bool noted
    )
    {
        var line = $"RAZIDIR: ProgressBar fillMethod not implemented ({fill})";
        // Registered in all three cases, though just the vertical fill logs it; the check below
        // tells them apart.
        _expectedErrors.Add(line);
        // A progress of 1.5 is above the range and must be drawn as a full bar, a fill of 1.
        var bar = Razidir.AddProgressBar((0, 0, 100, 10), 1.5f, null, fill);

        Assert.Equal((sprite, sprite), (bar.track.Sprite!.Name, bar.bar.Sprite!.Name));
        Assert.Equal(1, bar.bar.FillAmount);
        Assert.Equal(
            noted,
            _app.Scope.Logged.Any(entry => entry is { Level: LogLevel.Error, Message: var message } && message == line)
        );
    }

    [Fact]
    public void Safe_areas_are_fitted_in_canvas_units_from_the_screens_pixels()
    {
        // The toolkit's panel stands on the bottom: 132 of 1080 pixels kept clear there, on a canvas 375 units wide.
        var pixel = Screen.Width / 1080;
        var canvas = Razidir.GetCanvas(resolution: 375);
        var panel = new Node("Panel", canvas.Node);
        Razidir.ApplySafeArea(new(0, 132 * pixel, Screen.Width, Screen.Height - 132 * pixel), panel);
        // 132 pixels of 1080 on 375 units: 132 * 375 / 1080 = 45.83.
        Assert.Equal(45.83f, panel.OffsetMin.Y, 0.01f);
        // Asking for a canvas by resolution also makes it the toolkit's main canvas.
        Assert.Same(canvas, Razidir.instance.mainCanvas);

        // A screen's root hangs from the top: 88 of 2400 pixels kept clear on the left, on a canvas 720 wide.
        var screen = Node.With<Canvas>("Screen");
        var root = new Node("Root", screen.Node);
        AppDelegate.ApplySafeArea(new(88 * Screen.Width / 2400, 0, Screen.Width, Screen.Height), root);
        // 88 pixels of 2400 on 720 units: 88 * 720 / 2400 = 26.4.
        Assert.Equal(26.4f, root.OffsetMin.X, 0.01f);
        Assert.Equal(Vector2.UnitY, root.AnchorMin);

        // A window has no insets: the root covers its canvas.
        AppDelegate.setSafeArea(root);
        Assert.Equal((Vector2.Zero, screen.Node.Size), (root.AnchoredPosition, root.Size));
    }

    [Fact]
    public void A_table_asks_its_source_through_its_own_questions_and_pads_a_list_in_whole_units()
    {
        // The fractions are cut off, not rounded: 2.7 becomes 2 and 4.9 becomes 4.
        var source = new Source { Padding = new(2.7f, 3.2f, 4.9f, 1.5f) };
        var table = Razidir.AddVerticalTableAndPopulate((0, 0, 400, 400), source, source);

        // The source was passed for data and taps, and the table takes it for spacing too because
        // it implements that interface.
        Assert.Same(source, table.spacing);
        Assert.Equal(new Padding(2, 3, 4, 1), table.layoutGroup.Padding);
        // Source does not state a number of sections, so the 1 is the interface's default answer.
        Assert.Equal(
            (1, 10, new Vector2(100), new Vector2(200, 30)),
            (table.NumberOfSections(), table.NumberOfCellsInSection(0), table.CellSize(0), table.HeaderSize(0))
        );
        var cell = table.GetCell(new(0, 3))!;
        cell.SetCellHeight(10);
        // Asks the source again and so undoes the height of 10 set just before; isHeader picks the
        // cell size over the header size.
        cell.SetSize(isHeader: false);
        Assert.Equal((100f, 100f), (cell.width, cell.height));
    }

    [Fact]
    public void A_table_asks_its_source_in_a_fixed_order_and_drops_a_header_with_no_room_after_asking_for_it()
    {
        // Two cells in section 0; section 1 is empty and its header has no room.
        (bool grid, string asked)[] cases =
        [
            (
                false,
                "Sections, Cells 0, Header size 0, Header 0, Spacing 0, Cell size 0, Cell 0:0, Cell size 0, Cell 0:1, "
                    + "Cells 1, Header size 1, Header 1, Spacing 1, Padding"
            ),
            (
                true,
                "Sections, Cells 0, Header size 0, Header 0, Cell size 0, Grid spacing 0, Cell size 0, Cell 0:0, "
                    + "Cell size 0, Cell 0:1, Cells 1, Header size 1, Header 1, Cell size 1, Grid spacing 1, Grid spacing 0"
            ),
        ];
        foreach (var (grid, asked) in cases)
        {
            // A new source for each table keeps the recorded questions apart. A list asks for its
            // spacing after the header and its padding last, while a grid asks for cell size and
            // spacing before its first cell.
            var source = new Asking();
            var table = grid
                ? Razidir.AddGridTableAndPopulate((0, 0, 400, 400), source, null)
                : Razidir.AddVerticalTableAndPopulate((0, 0, 400, 400), source, null);

            Assert.Equal(asked, string.Join(", ", source.Asked));
            // The second argument asks for the header: section 0 has one, while that of section 1
            // was asked for and then dropped for its height of 0.
            Assert.Equal(
                (true, false),
                (table.GetCell(new(0, 0), true) is not null, table.GetCell(new(1, 0), true) is not null)
            );
            table.Node.DestroyNow();
        }
    }

    [Fact]
    public void A_scrolling_text_fits_its_letters_and_a_row_keeps_fixed_children_together_in_its_middle()
    {
        var scroll = Razidir.AddSimpleScrollView((0, 0, 200, 100), null, "Words to read");
        Assert.True(scroll.Content!.Get<Label>()!.BestFit);

        var row = Razidir.AddHorizontalLayoutGroup((0, 0, 400, 40));
        // Leaves the children their own width of 100; otherwise the row could stretch them and
        // leave nothing to spare.
        row.ControlWidth = false;
        foreach (var name in (string[])["Left", "Right"])
            Razidir.AddEmpty((0, 0, 100, 40), row.Node, name);
        // Lays the row out at once, so no frame is needed. The left edges are then 97.5 and 97.5 +
        // 100 + 5 = 202.5, worked out below from position, size and pivot.
        row.Node.LayOutNow();
        // 400 wide, two of 100 and a gap of 5: 97.5 to spare on either side.
        Assert.Equal(
            [97.5f, 202.5f],
            row.Node.Children.Select(child => child.AnchoredPosition.X - child.Size.X * child.Pivot.X)
        );
    }

    [Fact]
    public void A_text_or_a_button_given_no_words_says_what_it_is()
    {
        Assert.Equal("This is Text", Razidir.AddText((0, 0, 100, 20), null, null).Text);
        // The cast chooses the overload taking text; a bare null would fit the one taking a sprite
        // as well.
        var button = Razidir.AddButton((0, 0, 100, 20), null, (string?)null);
        Assert.Equal("Button", button.Node.Child("Text")!.Get<Label>()!.Text);
    }

    [Fact]
    public void A_button_without_a_background_tints_nothing_and_is_clicked_anywhere_on_it()
    {
        var clicks = 0;
        Button[] buttons =
        [
            Razidir.AddButton((0, 0, 300, 100), null, "Go", includeBackground: false),
            Razidir.AddButton((0, 200, 300, 100), null, (Sprite?)null, includeBackground: false),
        ];
        foreach (var button in buttons)
        {
            button.Clicked += () => clicks++;
            _app.Tap(button.Node);
            // Two pixels in from the corner there is no text or picture, so the tap shows that the
            // whole area reacts.
            _app.TapAt(button.Node.ScreenRect.Min + new Vector2(2));
            Assert.Null(button.Target);
        }

        // Two buttons, each tapped in the middle and near its corner.
        Assert.Equal(4, clicks);
    }

    [Fact]
    public void A_cells_texts_share_it_in_the_order_they_came_and_reach_its_edge_beside_a_picture()
    {
        var theme = Razidir.instance;
        // Half of what the title's font has over the subtitle's, never below 0; the title's frame
        // grows by it and the subtitle's shrinks by it.
        var (m, d) = (theme.cellMargin, Math.Max(theme.titleFontSize - theme.subtitleFontSize, 0) / 2f);
        // A cell of 300 by 60; a picture is 60 - 2m square at the margin, so the texts begin at 60.
        (bool TitleFirst, bool Picture, Rect Title, Rect Subtitle)[] cases =
        [
            (true, false, new(m, 30, 300 - 2 * m, 30 - m + d), new(m, m, 300 - 2 * m, 30 - m - d)),
            (false, false, new(m, m, 300 - 2 * m, 30 - m + d), new(m, m, 300 - 2 * m, 60 - 2 * m - d)),
            (true, true, new(60, 30, 240, 30 - m + d), new(60, m, 240, 30 - m - d)),
        ];
        // With the title there first, the subtitle gets the lower half. Coming first, the subtitle
        // takes the whole height inside the margins and keeps it, and the title then starts at the
        // bottom margin.
        foreach (var (titleFirst, picture, title, subtitle) in cases)
        {
            var table = Razidir.AddVerticalTableAndPopulate(
                (0, 0, 300, 200),
                new Laying(cell =>
                {
                    // The picture is added before the texts, whose frames depend on whether one is
                    // there.
                    if (picture)
                        cell.AddImage((Sprite?)null);
                    if (titleFirst)
                        cell.AddTitle("Title");
                    cell.AddSubtitle("Subtitle");
                    if (!titleFirst)
                        cell.AddTitle("Title");
                }),
                null
            );
            var cell = table.GetCell(new(0, 0), false)!;

            Assert.Equal((title, subtitle), (Frame(cell.title!.Node), Frame(cell.subtitle!.Node)));
            table.Node.DestroyNow();
        }

        static Rect Frame(Node node) => new(node.Left(), node.Bottom(), node.Width(), node.Height());
    }

    [Fact]
    public void A_page_is_typed_a_few_letters_a_frame_and_each_page_is_reported_once_done()
    {
        // Ten letters at three a frame are typed as 3, 6, 9 and 10, so the last frame adds a
        // single one.
        var popup = Razidir.AddMultipleMessagePopup((10, 30, 300, 80), "Pages", ["Ten chars!", "Next"]);
        var typed = new List<string>();
        for (var frame = 0; frame < 4; frame++)
        {
            _app.Step();
            typed.Add(popup.txt);
        }
        // A frame beyond the end, so that a page reported twice would be caught by Assert.Single.
        _app.Step();

        Assert.Equal(["Ten", "Ten ch", "Ten chars", "Ten chars!"], typed);
        Assert.Single(_app.Scope.Logged, entry => entry.Message == "messas is bigger 1");
        Assert.Null(popup.titleBar);

        popup.lettersPerFrame = 1;
        // Moves on to the second page, where one letter a frame gives just "N".
        popup.MessageTapped();
        _app.Step();
        Assert.Equal("N", popup.txt);
    }

    [Fact]
    public void A_stopped_countdown_bar_keeps_its_interval_beside_now_and_a_count_going_nowhere_stays_on()
    {
        var start = Clock.UtcNow;
        var bar = Razidir.AddCountDownProgressBar((0, 0, 100, 10), start, 60);
        _app.Advance(30, frameSeconds: 0.5);
        Assert.Equal(0.5f, bar.progress, 0.02f);

        bar.stopCountdown();
        _app.Advance(10, frameSeconds: 0.5);
        // While stopped, start and target move along with the clock, so ten seconds shift both by
        // ten and the interval stays 60. The tolerance of 0.6 covers one frame of half a second.
        Assert.Equal(10, (bar.startDate - start).TotalSeconds, 0.6);
        Assert.Equal(60, (bar.targetDate - bar.startDate).TotalSeconds, 1e-6);

        var icon = bar.AddIcon(Sprite.Load("white"));
        Assert.Same(icon, bar.icon);

        // Start and end are both 0; the label must still fill in its value and keep refreshing
        // instead of counting as finished.
        var still = Razidir.AddCountingLabel((0, 0, 100, 20), null, 0, "@value points");
        _app.Advance(1);
        Assert.Equal(("0 points", true), (still.Text, still.shouldRefresh));
    }

    /// <summary>
    /// Turns screen pixels back into the ancestor's units by comparing its width in both, then
    /// rounds away the error of that division.
    /// </summary>
    static Rect Relative(Node node, Node ancestor)
    {
        var (rect, outer) = (node.ScreenRect, ancestor.ScreenRect);
        var scale = outer.Width / ancestor.Width();
        return new(Vector2.Round((rect.Min - outer.Min) / scale), Vector2.Round(rect.Size / scale));
    }

    sealed class Asking : IRazidirTableDataController, IRazidirTableSpacingController
    {
        public List<string> Asked { get; } = [];

        public int NumberOfSections(RazidirTable table) => Ask("Sections", 2);

        public int NumberOfCellsInSection(RazidirTable table, int section) =>
            Ask($"Cells {section}", section == 0 ? 2 : 0);

        public Vector2 SizeOfCells(RazidirTable table, int section) => Ask($"Cell size {section}", new Vector2(100));

        /// <summary>
        /// A height of 0 gives the header of section 1 no room, which is what makes the table drop
        /// it.
        /// </summary>
        public Vector2 SizeOfHeader(RazidirTable table, int section) =>
            Ask($"Header size {section}", section == 0 ? new Vector2(200, 30) : new Vector2(200, 0));

        public RazidirTableCell PopulateHeaderForSection(RazidirTable table, int section, RazidirTableCell header) =>
            Ask($"Header {section}", header);

        public RazidirTableCell PopulateCellAtIndexPath(
            RazidirTable table,
            IndexPath indexPath,
            RazidirTableCell cell
        ) => Ask($"Cell {indexPath.section}:{indexPath.id}", cell);

        public float CellSpacing(RazidirTable table, int section) => Ask($"Spacing {section}", 4f);

        public Vector2 GridCellSpacing(RazidirTable table, int section) =>
            Ask($"Grid spacing {section}", new Vector2(6));

        public Padding TablePadding() => Ask("Padding", default(Padding));

        /// <summary>
        /// Notes the question and passes the answer through, so the list holds the calls in the
        /// order the table made them.
        /// </summary>
        T Ask<T>(string question, T answer)
        {
            Asked.Add(question);
            return answer;
        }
    }

    /// <summary>
    /// Gives a table one cell of 300 by 60 and leaves its content to the action passed in.
    /// </summary>
    sealed class Laying(Action<RazidirTableCell> fill) : IRazidirTableDataController
    {
        public int NumberOfCellsInSection(RazidirTable table, int section) => 1;

        public Vector2 SizeOfCells(RazidirTable table, int section) => new(300, 60);

        public RazidirTableCell PopulateCellAtIndexPath(RazidirTable table, IndexPath indexPath, RazidirTableCell cell)
        {
            fill(cell);
            return cell;
        }
    }

    sealed class Source
        : IRazidirTableDataController,
            IRazidirTableResponder,
            IRazidirTableSpacingController,
            ISegmentedControlDelegate
    {
        public string Word { get; set; } = "Row";
        /// <summary>
        /// No cell has the id -1, so by default none is left out.
        /// </summary>
        public int LeftOut { get; init; } = -1;
        public List<IndexPath> Tapped { get; } = [];
        public List<int> Segments { get; } = [];
        public Padding Padding { get; init; }

        public Padding TablePadding() => Padding;

        public int NumberOfCellsInSection(RazidirTable table, int section) => 10;

        public Vector2 SizeOfCells(RazidirTable table, int section) => new(100);

        public Vector2 SizeOfHeader(RazidirTable table, int section) => new(200, 30);

        public Vector2 GridCellSpacing(RazidirTable table, int section) => new(6);

        public RazidirTableCell PopulateHeaderForSection(RazidirTable table, int section, RazidirTableCell header)
        {
            header.AddTitle("Heading");
            return header;
        }

        public RazidirTableCell? PopulateCellAtIndexPath(RazidirTable table, IndexPath indexPath, RazidirTableCell cell)
        {
            // Returning null tells the table to leave this cell out while keeping its place in the
            // list.
            if (indexPath.id == LeftOut)
                return null;
            cell.AddTitle($"{Word} {indexPath.id}");
            return cell;
        }

        public void DidSelectCellAtIndexPath(RazidirTable table, IndexPath indexPath) => Tapped.Add(indexPath);

        public void SegmentedControlIndexChanged(SegmentedControl segmentedControl, int index) => Segments.Add(index);
    }
}
