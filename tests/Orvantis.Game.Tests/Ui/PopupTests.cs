/*
 * Drives popups on a simulated screen: a test shows one, advances the time past its opening, taps
 * it or presses Back, and checks what ran and what is left. Some tests call the popup views
 * directly; others hand a request to Presenter, which decides what is built and what waits.
 * Callbacks made by Note and Answer write to one shared list, so a test can check their order as
 * well as their number. The nested types at the end give the last test a layout and a cue handler
 * to find.
 */
namespace Orvantis.Game.Tests.Ui;

public class PopupTests : UiTest
{
    /// <summary>
    /// What the callbacks said, in the order they ran. xUnit makes a new instance for each case, so
    /// it starts empty.
    /// </summary>
    readonly List<string> _done = [];

    [Theory]
    [InlineData("popupView")]
    [InlineData("backgroundView")]
    [InlineData("yesButton")]
    [InlineData("cancelButton")]
    public void An_early_tap_does_nothing_and_a_later_one_acts_once(string target)
    {
        // All four ways out are wired at once, each with its own word, so a tap that reached the
        // wrong one would show up in the list.
        var popup = OVPermissionPopup.Create("Title", "Text");
        popup.setTapToDismiss(true, Note("popupView"));
        popup.setDismissable(true, Note("backgroundView"));
        popup.setYesBlock(Note("yesButton"));
        popup.addCancelButton(Note("cancelButton"));
        popup.show();
        // After 0.2 seconds the popup is up but does not yet act on taps. Other tests wait 0.6
        // before they touch one.
        Ui.Advance(0.2);
        // The background is hit near a corner of the screen, away from the panel, because the
        // centre of its own rectangle could lie under the panel.
        var point = target == "backgroundView" ? new(5) : popup.Node.Find(target)!.ScreenRect.Center;

        Ui.TapAt(point);
        Assert.Empty(_done);
        Assert.True(ZKPopupView.AnyOpen);

        // The press and release close the popup, and the tap right after them lands on one already
        // answered. It must not add a second entry.
        Ui.Press(point);
        Ui.Release();
        Ui.TapAt(point);
        Assert.Equal([target], _done);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void A_click_on_the_background_puts_the_guides_highlight_away_and_consent_alone_stays_in_front()
    {
        TutorialOverlay.HighlightFrame(new(10, 10, 50, 50));
        var front = OVPopup.Create("Front", "Text");
        front.shouldStayInFront = true;
        front.showWithInstantDismissal();
        var consent = OVPopup.Create("Consent", "Text");
        consent.show();
        Ui.Step();
        // The popup shown first is still in front, so shouldStayInFront outweighs the order of
        // showing.
        Assert.True(front.Node.SiblingIndex > consent.Node.SiblingIndex);

        // Registering the node as the consent popup is what lets it pass one that should stay in
        // front; a moment ago the same popup stood behind.
        ControlPanelManager.Instance.gdprPopup = consent.Node;
        consent.Node.BringToFront();
        Ui.Step();
        Assert.True(consent.Node.SiblingIndex > front.Node.SiblingIndex);

        // The consent popup goes without an animation and is unregistered, so that the tap below
        // meets the front popup's background. That one tap both clears the highlight and closes
        // the popup.
        consent.dismissPopupAnimated(false);
        ControlPanelManager.Instance.gdprPopup = null;
        Ui.TapAt(new(5));
        Assert.Null(TutorialOverlay.Highlight);
        Assert.True(front.IsDestroyed);
    }

    /// <summary>
    /// In the first case 150.2 and 149.9 both round to 150, so the height becomes 150.9. In the
    /// second, 100 and 150 differ and the height stays 149.9.
    /// </summary>
    [Theory]
    [InlineData(150.2f, 149.9f, 150.9f)]
    [InlineData(100, 149.9f, 149.9f)]
    public void A_frame_whose_top_and_height_round_alike_is_a_unit_taller(float y, float height, float built)
    {
        var popup = Node.With<ZKPopupView>("Popup");
        popup.initWithFrame(new(10, y, 200, height));
        Assert.Equal(built, popup.popupView.height(), 0.01f);
    }

    [Theory]
    [InlineData("A line.", 38)]
    [InlineData("A line.\nAnd another.", 24)]
    [InlineData("One.\nTwo.\nThree.", 24)]
    [InlineData("One.\nTwo.\nThree.\nFour.", 16)]
    [InlineData("One.\nTwo.\nThree.\nFour.\nFive.", 10)]
    public void The_guides_message_stands_lower_the_fewer_its_lines(string message, float top)
    {
        var box = Node.With<OVMultipleMessagePopup>("TutorialPopup");
        box.tutorialMultiStepWithTitleAndMessageAndHighlightFrame(
            "Title",
            [message],
            default,
            OVMultipleMessagePopup.FramePosition.BottomRight
        );
        Ui.Step();
        // Positions below the parent's top are negative, so a label 38 down has a top of -38.
        Assert.Equal(-top, box.summaryLabel.Node.top());
    }

    [Fact]
    public void The_guides_longest_message_ends_above_its_hint_to_click()
    {
        var box = Node.With<OVMultipleMessagePopup>("TutorialPopup");
        // Three copies of the sentence make one long paragraph without line breaks, so its height
        // comes from wrapping alone.
        box.tutorialMultiStepWithTitleAndMessageAndHighlightFrame(
            "Title",
            [string.Join(" ", Enumerable.Repeat("A guide who says rather a lot in one breath.", 3))],
            default,
            OVMultipleMessagePopup.FramePosition.BottomRight
        );
        Ui.Step();
        // The hint is picked out by its exact text, and Single also fails the test if it is
        // missing or there twice.
        var hint = box
            .popupView.Subtree()
            .Select(node => node.Get<Label>())
            .Single(label => label?.Text == "(Click to Continue)")!;

        Assert.True(
            !box.summaryLabel.Node.ScreenRect.Overlaps(hint.Node.ScreenRect),
            $"{box.summaryLabel.Node.ScreenRect} runs into {hint.Node.ScreenRect}"
        );
    }

    [Fact]
    public void Cancel_closes_its_popup_before_its_action_runs_and_a_bound_one_after()
    {
        foreach (var bound in new[] { false, true })
        {
            var popup = OVPermissionPopup.Create("Title", "Text");
            // IsClosing is read when the callback runs, not when it is made, and so records which
            // came first, the closing or the action.
            Action said = () => _done.Add($"closing {popup.IsClosing}");
            if (bound)
                popup.setCancelBlock(said);
            else
                popup.addCancelButton(said);
            popup.show();
            Ui.Advance(0.6);
            Ui.TapAt(popup.cancelButton!.Node.ScreenRect.Center);
            // Lets the first popup finish closing before the next is shown, so that the second tap
            // meets only its own popup.
            Ui.Advance(1);
        }
        Assert.Equal(["closing True", "closing False"], _done);
    }

    /// <summary>
    /// In a width of 450 with margins and gaps of 10, two buttons get (450 - 30) / 2 = 210 each, at
    /// 10 and 230. Three get (450 - 40) / 3 = 136.67, which puts the middle one at 10 + 136.67 + 10
    /// = 156.67.
    /// </summary>
    [Fact]
    public void The_buttons_share_the_row()
    {
        var popup = OVPermissionPopup.Create("Title", "Text", size: new(450, 220));
        Assert.Equal(new Rect(230, -180, 210, 30), popup.yesButton.Node.frame());
        Assert.Equal(156.67f, popup.addCancelButton().Node.left(), 0.01f);
        // With No hidden, two buttons remain, and Cancel moves from the middle to the left half.
        popup.hideNoButton();
        Assert.Equal(new Rect(10, -180, 210, 30), popup.cancelButton!.Node.frame());

        popup.showNoButton();
        // The row is laid out again on removal as well: No and Yes return to halves without a step
        // in between.
        popup.removeCancelButton();
        Assert.Null(popup.Node.Find("cancelButton"));
        Assert.Equal(new Rect(10, -180, 210, 30), popup.noButton.Node.frame());
        Assert.Equal(new Rect(230, -180, 210, 30), popup.yesButton.Node.frame());
    }

    [Fact]
    public void The_summary_keeps_the_pictures_column_until_it_is_told_there_is_no_picture()
    {
        var popup = Node.With<OVPopup>();
        popup.init();
        var summary = popup.summaryLabel.Node;
        // 120 + 245 ends at 365, and so does 10 + 355: the right edge stays put and only the
        // picture's column on the left is given up. Setting a picture changes nothing, since the
        // column was kept from the start.
        Assert.Equal((120, 245), (summary.left(), summary.width()));
        popup.setImage(Sprite.Load("Bundle_Random"));
        Assert.Equal((120, 245), (summary.left(), summary.width()));
        popup.setImage(null);
        Assert.Equal((10, 355), (summary.left(), summary.width()));
    }

    /// <summary>
    /// The size depends on the kind of popup in English, 12 for a plain one and 14 for a question,
    /// but is 18 for both the Japanese and the Russian case.
    /// </summary>
    [Theory]
    [InlineData(false, "English", 12)]
    [InlineData(true, "English", 14)]
    [InlineData(false, "Japanese", 18)]
    [InlineData(true, "Russian", 18)]
    public void A_summary_asked_to_scroll_keeps_its_size_and_the_request_must_come_first(
        bool question,
        string language,
        float size
    )
    {
        OVLocalization.SetSelectedLanguage(language);
        TitledPopup popup = question ? Node.With<OVPermissionPopup>() : Node.With<OVPopup>();
        // This has to come before init. The same call further down, after init, only logs an
        // error.
        popup.OverrideScrollView();
        popup.init();
        popup.setSummary(string.Concat(Enumerable.Repeat("A long story of a world. ", 80)));
        Ui.Step();
        // The smallest permitted size equals the font size, so the text cannot shrink to fit and
        // has to scroll.
        Assert.Equal((size, size), (popup.summaryLabel.Layout.FontSize, popup.summaryLabel.MinSize));
        Assert.True(popup.summaryLabel.ScrollRange > 0);

        popup.OverrideScrollView();
        Assert.Equal(
            ["Please call OverrideScrollView BEFORE the init method"],
            Ui.Scope.Errors.Select(entry => entry.Message)
        );
        // The base class fails a test that ends with logged errors, so the expected one is removed
        // once checked.
        Ui.Scope.Logged.Clear();
    }

    [Fact]
    public void In_a_language_not_written_in_latin_letters_a_summary_scrolls_at_full_size_unasked()
    {
        OVLocalization.SetSelectedLanguage("Korean");
        var popup = OVPopup.Create("Title", string.Concat(Enumerable.Repeat("A long story of a world. ", 80)));
        Ui.Step();
        // Nobody called OverrideScrollView here: the language alone switched scrolling on.
        Assert.True(popup.usesScrollView);
        Assert.Equal((18, 18), (popup.summaryLabel.Layout.FontSize, popup.summaryLabel.MinSize));
        Assert.True(popup.summaryLabel.ScrollRange > 0);
    }

    [Fact]
    public void The_back_key_closes_from_the_top_and_never_says_yes()
    {
        var error = OVPopup.Create("Error", "Text");
        error.setTapToDismiss(true, Note("error"));
        error.show();
        // Its only answer is yes, so Back must close it through Closed and leave the answer
        // unsaid.
        Presenter.Show(new QuestionPopup("Spend", "?", Answer("yes")) { Closed = Note("closed") });
        Presenter.Show(new QuestionPopup("Choose", "?", Answer("yes"), Answer("no"), Answer("cancel")));
        Ui.Advance(0.6);

        // Three popups and four presses: the first says cancel, the second closes the question
        // without an answer, the third dismisses the error, and the fourth finds no popup and
        // reaches the screen.
        for (var i = 0; i < 4; i++)
            Ui.Back();
        Assert.Equal(["cancel", "closed", "error"], _done);
        Assert.Equal(1, Blank.BackPresses);
    }

    /// <summary>
    /// Back, the background and a disabled button are tried in turn, and none of them may close the
    /// popup or say anything.
    /// </summary>
    [Fact]
    public void A_blocking_popup_takes_only_its_enabled_answers()
    {
        Presenter.Show(
            new QuestionPopup("Decide", "?", Answer("Pay") with { Enabled = false }, Answer("Refuse"))
            {
                Dismissable = false,
            }
        );
        Ui.Advance(0.6);
        Ui.Back();
        Ui.TapAt(new(5));
        Ui.TapAt(Stage.Find("yesButton")!.ScreenRect.Center);
        Assert.True(Presenter.IsShowingPopup);

        Ui.Tap("Refuse");
        Assert.Equal(["Refuse"], _done);
        // The count of zero shows that the popup swallowed the Back press and did not pass it on
        // to the screen.
        Assert.Equal((false, 0), (Presenter.IsShowingPopup, Blank.BackPresses));
    }

    [Fact]
    public void A_long_summary_stays_readable_and_scrolls()
    {
        var popup = OVPopup.Create("Title", string.Concat(Enumerable.Repeat("The ice is retreating. ", 80)));
        popup.show();
        Ui.Advance(0.6);
        // The wheel turns further than the text is long, so the offset has to stop at the end of
        // the range.
        Ui.Wheel(popup.summaryLabel.Node.ScreenRect.Center, -100);
        Ui.Advance(1);

        // 13.5 is three quarters of 18, the lower end of the range that the next test allows; past
        // that the text scrolls instead of shrinking.
        Assert.Equal(13.5f, popup.summaryLabel.FittedSize);
        Assert.True(popup.summaryLabel.ScrollRange > 100);
        Assert.Equal(popup.summaryLabel.ScrollRange, popup.summaryLabel.ScrollOffset);
    }

    [Theory]
    [InlineData(1, false)] // the standard popup
    [InlineData(16, false)] // a larger one, in which it reads at no less than three quarters of its size
    [InlineData(80, true)] // as large as the screen, and the rest scrolls
    public void A_long_message_grows_within_the_screen_before_it_scrolls(int sentences, bool scrolls)
    {
        var text = string.Concat(Enumerable.Repeat("The ice is retreating. ", sentences));
        Presenter.Show(new MessagePopup("Title", text) { Image = "Zone_3" });
        Ui.Advance(0.6);
        var popup = Assert.IsAssignableFrom<TitledPopup>(ZKPopupView.Top);
        var (panel, room) = (popup.popupView.Size, UIKit.GetCanvas().Size);

        Assert.InRange(popup.summaryLabel.FittedSize, 13.5f, 18);
        Assert.Equal(scrolls, popup.summaryLabel.ScrollRange > 0);
        // Only the single sentence keeps the standard size of 375 by 150; both longer texts must
        // have made the panel larger.
        Assert.Equal(sentences == 1, panel == new Vector2(375, 150));
        Assert.True(panel.X < room.X && panel.Y < room.Y);
    }

    [Fact]
    public void Pages_turn_before_the_popup_closes()
    {
        Presenter.Show(new PagedPopup("Story", ["Once", "Upon"]) { Closed = Note("closed") });
        Ui.Advance(0.6);
        // A tap on the first page only turns it. Closed runs when the last page is tapped.
        Ui.Tap("Once");
        Assert.Empty(_done);
        Ui.Tap("Upon");
        Assert.Equal(["closed"], _done);
    }

    [Fact]
    public void Leaving_a_screen_closes_its_popups_and_a_request_made_meanwhile_waits()
    {
        Presenter.Show(new MessagePopup("Old", "Text") { Closed = Note("closed") });
        // The second request is made before any time has passed since the reload. It must neither
        // be lost nor be closed along with the old popup.
        Scene.Reload();
        Presenter.Show(new MessagePopup("New", "Text"));
        Ui.Advance(0.3);
        Assert.Equal(["closed"], _done);
        Assert.Equal("New", ((OVPopup)ZKPopupView.Top!).titleLabel.Text);
    }

    [Fact]
    public void An_event_opens_behind_the_popup_being_read_and_can_be_withdrawn()
    {
        var news = new EventPopup(EventPopupKind.Notice, "News", "Text", Answer("Ok")) { Closed = Note("closed") };
        Presenter.Show(new MessagePopup("Being read", "Text"));
        Presenter.Show(news);
        Assert.IsType<OVPopup>(ZKPopupView.Top);

        // The withdrawal names the request object itself, so it reaches a popup that is behind
        // another, and its Closed still runs.
        Presenter.Cue(new ClosePopups([news]));
        Ui.Advance(0.3);
        Assert.Equal(["closed"], _done);
        Assert.Equal((false, true), (Ui.Shows("News"), Ui.Shows("Being read")));
    }

    [Fact]
    public void Of_a_crowd_of_popups_only_the_front_one_is_built_and_each_answer_brings_the_next()
    {
        // A month away: two events, which open behind, among three hundred notices, which open on top.
        var notices = Enumerable
            .Range(1, 300)
            .Select(i => new QuestionPopup($"Notice {i}", "Text", new("Ok")) { Closed = Note($"Notice {i}") })
            .ToList();
        foreach (var (notice, i) in notices.Select((notice, i) => (notice, i)))
        {
            Presenter.Show(notice);
            // The index starts at zero, so Event 10 is requested just after Notice 11. The events
            // have no Closed callback and therefore never appear in the list.
            if (i is 10 or 200)
                Presenter.Show(new EventPopup(EventPopupKind.Notice, $"Event {i}", "Text", new("Ok")));
        }
        Ui.Advance(0.6);
        Assert.Equal(["Notice 300"], BuiltTitles());

        // Answers 300 and 299, which brings 298 to the front. The resize that follows must not
        // build more popups or change which one is in front.
        AnswerFront(2);
        Ui.Host.Resize(new(1200, 900));
        Ui.Advance(1);
        Assert.Equal(["Notice 298"], BuiltTitles());
        AnswerFront(1);

        // What a "Dismiss All" asks: the rest of the notices go at once, built or not, and the events remain.
        Presenter.Cue(new ClosePopups(notices[..^3]));
        // The range left out the last three notices, which were already answered, so notices 1 to
        // 297 go and only the two events remain.
        Ui.Advance(0.6);
        Assert.Equal(["Event 10"], BuiltTitles());
        AnswerFront(1);
        // The events come forward in the order they were requested, the older one first, whereas
        // the notices came newest first.
        Assert.Equal(["Event 200"], BuiltTitles());

        string[] answered = ["Notice 300", "Notice 299", "Notice 298"];
        // The three answers come first, newest to oldest; the notices closed together follow in
        // the order of the list that was passed, 1 to 297.
        Assert.Equal([.. answered, .. Enumerable.Range(1, 297).Select(i => $"Notice {i}")], _done);
    }

    // Titles of the popups that have a view, from the front.
    static List<string> BuiltTitles() =>
        [.. Stage.FindAll<TitledPopup>().Select(popup => popup.titleLabel.Text).Reverse()];

    // Each that comes to the front has been waiting there all along, so it takes an answer at once.
    void AnswerFront(int times)
    {
        for (var i = 0; i < times; i++)
        {
            // The button is located again in each round, because every popup that comes forward
            // has an Ok of its own.
            Ui.Press(Ui.Locate("Ok")!.Value);
            Ui.Release();
            Ui.Advance(0.15);
        }
    }

    /// <summary>
    /// Receipt is also a MessagePopup whose text is Plain. Seeing Stamped proves that the layout
    /// for the exact type was used and not the one for its base.
    /// </summary>
    [Fact]
    public void Layouts_and_cue_handlers_are_found_by_type()
    {
        Presenter.Show(new Receipt());
        Presenter.Cue(new Knock(Note("knock")));
        Ui.Advance(0.3);
        Assert.True(Ui.Shows("Stamped"));
        Assert.Equal(["knock"], _done);
    }

    /// <summary>
    /// Nothing is written until the returned action runs, so an entry in the list means that the
    /// callback was really called.
    /// </summary>
    Action Note(string what) => () => _done.Add(what);

    PopupAnswer Answer(string caption) => new(caption, Note(caption));

    sealed record Receipt() : MessagePopup("Receipt", "Plain");

    sealed record Knock(Action Heard) : ViewCue;

    /// <summary>
    /// Nothing in this class registers it. The base constructor hands this assembly to
    /// UiSetup.Install, and the two interfaces say what it serves.
    /// </summary>
    sealed class Clerk : IPopupLayout<Receipt>, ICueHandler<Knock>
    {
        /// <summary>
        /// The copy differs only in its text, which lets the test tell this layout from the
        /// standard one.
        /// </summary>
        public ZKPopupView Build(Receipt request) => StandardPopups.Message(request with { Text = "Stamped" });

        public void Handle(Knock cue) => cue.Heard();
    }
}
