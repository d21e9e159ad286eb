/*
 * Checks the age gate and the privacy page by tapping through them as a player would, then reading
 * ConsentHelper and the current scene. AtAgeGate starts a game that stops at the gate, after
 * running a setup if one is given, while With starts one inside a world. Choose and Pick work the
 * three date dropdowns, and Restart shows which answers last into the next launch.
 */
namespace Orvantis.Game.Tests.Privacy;

public class AgeGateTests
{
    [Fact]
    public void The_gate_wants_a_real_date_and_the_terms_and_asks_only_once()
    {
        using var app = TestApp.AtAgeGate();
        app.Tap("I accept the Terms of Service");
        // 2006 was no leap year, so 29 February does not exist and Continue must leave the gate
        // open.
        Choose(app, "02", "29", "2006");
        app.TryTap("Continue");
        Assert.Equal(nameof(AgeGateController), app.SceneName);

        Pick(app, 1, "28");
        app.Tap("Allow personalized ads (optional)");
        app.Tap("Continue");
        app.AdvanceUntil(() => app.SceneName == SceneNames.Main);
        app.Restart();

        Assert.NotEqual(nameof(AgeGateController), app.SceneName);
        Assert.True(ConsentHelper.Data && ConsentHelper.Age13OrAbove && ConsentHelper.AdTargeting);
    }

    [Fact]
    public void A_child_stays_one_across_launches_until_the_thirteenth_birthday()
    {
        using var app = TestApp.AtAgeGate();
        app.Tap("Allow personalized ads (optional)");
        // The thirteenth birthday is 12 March 2031, so this date depends on the test clock
        // standing less than a day before it. The restart after 86,400 seconds then crosses the
        // birthday.
        Choose(app, "03", "12", "2018");
        app.Tap("I accept the Terms of Service");
        app.Tap("Continue");
        app.Restart();
        Assert.False(ConsentHelper.Age13OrAbove.Value);

        app.Restart(awaySeconds: 86_400);
        Assert.True(ConsentHelper.Age13OrAbove.Value);
        // The box was ticked, but by a child, so turning thirteen must not bring the ad consent to
        // life.
        Assert.False(ConsentHelper.AdTargeting.Value);
    }

    [Fact]
    public void A_completed_gate_is_shown_at_every_start_while_the_setting_asks_for_it()
    {
        using var app = TestApp.AtAgeGate(() =>
        {
            AgeGate.Complete();
            AgeGate.SetBirthday(new(1990, 5, 1));
            ConsentHelper.Data.Value = true;
            AppSettings.Override("ageGateAlwaysDisplay", true);
        });
        // Data was set to true in the setup; showing the gate again takes that consent back until
        // it is given anew.
        Assert.Equal((nameof(AgeGateController), false), (app.SceneName, (bool)ConsentHelper.Data));
        // The date is still known; only the gate is asked for again.
        Assert.True(AgeGate.LoadAge());
    }

    [Fact]
    public void A_completed_gate_with_no_date_is_shown_again()
    {
        using var app = TestApp.AtAgeGate(AgeGate.Complete);
        Assert.Equal(nameof(AgeGateController), app.SceneName);
        Assert.False(AgeGate.LoadAge());
    }

    [Fact]
    public void The_privacy_page_takes_a_yes_only_when_confirmed_and_a_no_at_once()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        ControlPanelManager.Instance.headerTapped();
        // Taps the captions in turn, a second apart, and returns the ad consent. Later calls go on
        // from the page the earlier ones left open.
        bool After(params string[] taps)
        {
            foreach (var caption in taps)
            {
                app.Advance(1);
                app.Tap(caption);
            }
            return ConsentHelper.AdTargeting;
        }

        Assert.False(After("Privacy", "Personalized Ads", "Cancel"));
        Assert.True(After("Personalized Ads", "Allow"));
        Assert.False(After("Personalized Ads"));
    }

    [Fact]
    public void The_explanation_of_personalized_ads_shows_on_its_button_and_goes_on_a_press_elsewhere()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        ControlPanelManager.Instance.headerTapped();
        const string Explanation = "matters only if an advertising service is ever connected";
        bool ShownAfter(string tap)
        {
            app.Advance(1);
            app.Tap(tap);
            app.Advance(0);
            return app.Shows(Explanation);
        }

        Assert.False(ShownAfter("Privacy"));
        Assert.True(ShownAfter("PersonalizedAdsInfo"));
        // A second press on the same button leaves the explanation open instead of toggling it.
        Assert.True(ShownAfter("PersonalizedAdsInfo"));
        Assert.False(ShownAfter("Personalized Ads"));
    }

    [Theory]
    [InlineData("Terms of Service", "You may play it as much as you like")]
    [InlineData("Privacy Policy", "sends nothing anywhere")]
    public void A_legal_text_closes_by_its_own_button(string title, string line)
    {
        using var app = TestApp.AtAgeGate();
        app.Tap(title);
        Assert.True(app.Shows(line), app.VisibleText);

        app.Tap("closeButton");

        Assert.False(app.Shows(line), app.VisibleText);
        Assert.Equal(nameof(AgeGateController), app.SceneName);
    }

    static void Choose(TestApp app, params string[] monthDayYear)
    {
        // The position in the array is the dropdown's index: 0 for month, 1 for day, 2 for year.
        foreach (var (index, option) in monthDayYear.Index())
            Pick(app, index, option);
    }

    static void Pick(TestApp app, int index, string option)
    {
        // Clears the selection and scrolls the option to the top of the list, so that it is in
        // view to be tapped once the list opens.
        var picker = Stage.FindAll<Dropdown>()[index];
        (picker.Selected, picker.FirstShown) = (-1, picker.Options.ToList().IndexOf(option));
        app.Tap(picker.Node);
        app.Tap(option);
    }
}
