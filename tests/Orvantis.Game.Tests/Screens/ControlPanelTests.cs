namespace Orvantis.Game.Tests.Screens;

public class ControlPanelTests
{
    static TestApp OpenPanel()
    {
        var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        app.TapAtFraction(0.5f, 0.97f);
        return app;
    }

    [Theory]
    [InlineData(700, "Larger,Smaller,Done")]
    [InlineData(600, "Smaller,Done")]
    [InlineData(1500, "Larger,Done")]
    public void The_size_of_the_interface_offers_no_step_past_its_limits(int size, string buttons)
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        OVArchiver.Save(size, OVConstants.OVScreenResolution);
        ControlPanelManager.Instance.SelectResolutionTapped();
        app.Advance(0.5);

        string[] all = ["Larger", "Smaller", "Done"];
        Assert.Equal(buttons, string.Join(",", all.Where(caption => app.Locate(caption) is not null)));
    }

    [Fact]
    public void Pausing_and_settings_outlast_a_restart()
    {
        using var app = OpenPanel();
        app.Taps("Paused: OFF", "Confirm");
        Assert.True(app.Shows("Paused: ON"));
        // The list names each language in itself, and the change is confirmed in the language chosen.
        app.Taps("Settings", "Ships: ON", "Language", "Deutsch", "Bestätigen").Restart();

        Assert.True(app.Game.paused);
        Assert.False(OVArchiver.LoadBool(OVConstants.OVSpaceshipsEnabledUDKey));
        Assert.Equal(("German", "de-DE"), (OVLocalization.CurrentLanguage(), Engine.Text.Font.Language));
    }

    [Fact]
    public void Unpausing_needs_no_question_and_builds_the_main_screen_afresh()
    {
        using var app = OpenPanel();
        app.Taps("Paused: OFF", "Confirm");
        var loads = 0;
        Scene.Loaded += name => loads += name == SceneNames.Main ? 1 : 0;

        app.Taps("Paused: ON");
        app.Advance(0.5);

        Assert.Equal((false, 1), (app.Game.paused, loads));
        Assert.False(app.Shows("Paused: OFF"), app.VisibleText);
    }

    [Fact]
    public void The_corners_open_the_diagnostics_only_in_order()
    {
        using var app = OpenPanel();
        app.Taps("SecretButton1", "SecretButton3", "SecretButton4");
        Assert.False(app.Shows("Diagnostics"));
        app.Taps("SecretButton2", "SecretButton3", "SecretButton4", Archiver.PlayerID());
        Assert.Equal(Archiver.PlayerID(), Clipboard.Text);
    }

    [Fact]
    public void The_title_screen_shows_the_stored_supporters_and_backs_out_step_by_step()
    {
        using var app = OpenPanel();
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
