/*
 * Drives the control panel and the questions, settings and title screen reached from it, through a
 * TestApp that runs the game and is tapped by caption. A test either opens the panel by a tap,
 * through OpenPanel, or calls ControlPanelManager.Instance or ControlPanelPopup.Open itself.
 * Stored values go in through OVArchiver before the screen that reads them is opened, and come out
 * the same way afterwards. The test that receives an app owns it and disposes it with a using
 * declaration.
 */
using Orvantis.Game.ControlPanel;

namespace Orvantis.Game.Tests.Screens;

public class ControlPanelTests
{
    /// <summary>
    /// The tap lands in the middle of the width, close to the bottom edge, where the main screen
    /// opens the panel. The app is handed over running, so the caller has to dispose it.
    /// </summary>
    static TestApp OpenPanel()
    {
        var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        app.TapAtFraction(0.5f, 0.97f);
        return app;
    }

    /// <summary>
    /// A smaller stored number means a larger interface, so the row that stores 600 at a width of
    /// 1280 loses "Larger" and the row that stores 1500 loses "Smaller". The limit follows the
    /// width: at 960 the same 600 still offers "Larger", and only 500 is the end.
    /// </summary>
    [Theory]
    [InlineData(1280, 700, "Larger,Smaller,Done")]
    [InlineData(1280, 600, "Smaller,Done")]
    [InlineData(1280, 1500, "Larger,Done")]
    [InlineData(960, 600, "Larger,Smaller,Done")]
    [InlineData(960, 500, "Smaller,Done")]
    public void The_size_of_the_interface_offers_no_step_past_its_limits(int width, int size, string buttons)
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        WindowOf(app, width, 720);
        // Stored after the window is resized and before the question opens, since the buttons on
        // offer are chosen from this value.
        OVArchiver.Save(size, OVConstants.OVScreenResolution);
        ControlPanelManager.Instance.SelectResolutionTapped();
        app.Advance(0.5);

        string[] all = ["Larger", "Smaller", "Done"];
        // The captions are joined in the order of the array, whatever their place on the screen,
        // so the expected strings must keep that order.
        Assert.Equal(buttons, string.Join(",", all.Where(caption => app.Locate(caption) is not null)));
    }

    /// <summary>
    /// Starting from 700, the sizes are those stored after each tap on "Larger". A narrower window
    /// allows one more step, 540 at 1152 and 500 at 960, but on a display of 6.5 inches the 960
    /// window stops at 600 like the widest one.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 23, "600")]
    [InlineData(1152, 720, 23, "600,540")]
    [InlineData(960, 720, 23, "600,500")]
    [InlineData(960, 720, 6.5, "600")]
    public void Each_larger_step_of_the_interface_stops_where_the_screens_would_lose_room(
        int width,
        int height,
        double inches,
        string sizes
    )
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        // A display of 1920 by 1200 pixels, at the density that gives it that diagonal.
        app.Host.SetDisplay(new(1920, 1200), (float)(Math.Sqrt(1920 * 1920 + 1200 * 1200) / inches));
        WindowOf(app, width, height);
        OVArchiver.Save(700, OVConstants.OVScreenResolution);
        List<int> seen = [];

        ControlPanelManager.Instance.SelectResolutionTapped();
        app.Advance(0.5);
        // TryTap fails once the button is no longer offered, and that alone ends the loop, so the
        // expected string also proves that there is a last step.
        while (app.TryTap("Larger"))
        {
            app.Advance(0.5);
            seen.Add(OVArchiver.LoadInt(OVConstants.OVScreenResolution));
        }

        Assert.Equal(sizes, string.Join(",", seen));
        // The diagonal is 2264.2 pixels, so 23 inches takes a density of about 98.4 and 6.5 inches
        // about 348.3; reading the inches back shows that the display set above is the one the
        // limit was judged by.
        Assert.InRange(ControlPanelManager.DeviceDiagonalSizeInInches(), inches - 0.01, inches + 0.01);
    }

    [Fact]
    public void Support_without_a_network_says_so_and_opens_nothing()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        // Replaced once the app is up and before support is asked for, so the request meets an
        // unreachable network.
        AppScope.Set<IReachability>(new Offline());
        var accessed = 0;
        KestruneSDK.Analytics.OnEventTracked += (name, _, _, _) => accessed += name == "Accessed Support" ? 1 : 0;

        ControlPanelManager.Instance.GoToSupportSection();
        app.Advance(1);

        Assert.True(app.Shows("No Internet Connection"));
        Assert.Equal((SceneNames.Main, 0), (app.SceneName, accessed));
    }

    sealed class Offline : IReachability
    {
        public bool IsReachable => false;
    }

    /// <summary>
    /// Resizing alone is not relied on: the scene is loaded again so that its screens are built for
    /// the new window, and half a second lets them settle.
    /// </summary>
    static void WindowOf(TestApp app, int width, int height)
    {
        app.Host.Resize(new(width, height));
        Scene.Reload();
        app.Advance(0.5);
    }

    [Fact]
    public void Pausing_and_settings_outlast_a_restart()
    {
        using var app = OpenPanel();
        app.Taps("Paused: OFF", "Confirm");
        Assert.True(app.Shows("Paused: ON"));
        // The list names each language in itself, and the change is confirmed in the language chosen.
        app.Taps("Settings");
        // Each page takes the place of the last; the panel is found by its object's name.
        Assert.False(app.Shows("Orvantis Store"));
        Assert.Same(ControlPanelManager.Instance.menuPopup?.Node, Stage.Find(ControlPanelPopup.ObjectName));
        // Each tap flips the caption, so the three taps go off, on and off again, and the value
        // checked after the restart is false.
        app.Taps("Ships: ON", "Ships: OFF", "Ships: ON", "Language");
        Assert.NotNull(
            Stage.FindAll<RazidirTable>().SingleOrDefault(table => table.dataSource is LanguageSelectionTable)
        );
        app.Taps("Deutsch", "Bestätigen").Restart();

        Assert.True(app.Game.paused);
        Assert.False(OVArchiver.LoadBool(OVConstants.OVSpaceshipsEnabledUDKey));
        Assert.Equal(("German", "de-DE"), (OVLocalization.CurrentLanguage(), Engine.Text.Font.Language));
    }

    [Fact]
    public void Unpausing_needs_no_question_and_builds_the_main_screen_afresh()
    {
        using var app = OpenPanel();
        app.Taps("Paused: OFF", "Confirm");
        // Counting starts after the game has been paused, so the one load expected is the one that
        // unpausing causes.
        var loads = 0;
        Scene.Loaded += name => loads += name == SceneNames.Main ? 1 : 0;

        app.Taps("Paused: ON");
        app.Advance(0.5);

        Assert.Equal((false, 1), (app.Game.paused, loads));
        Assert.False(app.Shows("Paused: OFF"), app.VisibleText);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("French")]
    [InlineData("Italian")]
    [InlineData("German")]
    public void Each_tab_keeps_its_caption_on_one_line_clear_of_its_outline(string language)
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        OVLocalization.SetSelectedLanguage(language);
        var panel = ControlPanelPopup.Open();
        app.Advance(0.5);

        foreach (var tab in panel.segmentedControl)
        {
            var caption = tab.textLabel;
            // The height of a single "M" at the size the caption was fitted to is one line;
            // anything under one and a half of those cannot be two lines. The smallest size
            // allowed is 0.75 x 13 = 9.75.
            var line = Engine.Text.TextLayout.Measure("M", caption.Style with { Size = caption.FittedSize }).Y;
            var room = tab.Node.Size.X - caption.Layout.Extent.X;
            Assert.True(caption.Layout.Extent.Y < 1.5f * line, $"{caption.Text} takes more than one line");
            Assert.True(room >= 10, $"{caption.Text} leaves {room} of its tab");
            Assert.True(caption.FittedSize >= 0.75f * 13, $"{caption.Text} is shrunk to {caption.FittedSize}");
        }
        Assert.True(panel.segmentedControl[0].Node.frame().X > 0);
    }

    [Fact]
    public void The_corners_open_the_diagnostics_only_in_order()
    {
        using var app = OpenPanel();
        // The second corner is left out, so the third and fourth count for nothing. The next run
        // starts at the second, which shows that the first tap is still remembered.
        app.Taps("SecretButton1", "SecretButton3", "SecretButton4");
        Assert.False(app.Shows("Diagnostics"));
        app.Taps("SecretButton2", "SecretButton3", "SecretButton4", Archiver.PlayerID());
        Assert.Equal(Archiver.PlayerID(), Clipboard.Text);
    }

    [Fact]
    public void The_title_screen_shows_the_stored_supporters_and_backs_out_step_by_step()
    {
        using var app = OpenPanel();
        // The verbatim string stores a backslash and an n, which the list has to turn into a line
        // break, while the tag has to appear as typed.
        OVArchiver.Save(@"Ada\n<b>Bo", OVConstants.OVPatronsList);
        app.Taps("New Game", "TitleButton").Advance(1);
        app.Taps("ARCHIVES").Advance(1);
        app.Taps("7. Patreon Supporters");
        Assert.Contains("Ada\n<b>Bo", app.VisibleText);

        app.Back();
        app.Advance(1);
        Assert.True(app.Shows("PLAY"));
        app.Back();
        app.Taps("Confirm");
        Assert.True(app.Host.QuitRequested);
    }
}
