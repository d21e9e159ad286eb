/*
 * Checks that the game can be drawn, switched and played in its languages. Text comes from
 * LanguageTables, where tests can provide a table of their own, and OVLocalization looks keys up
 * in the selected one. Missing letters are found through the log, and the other results through
 * lookups, the visible text or the tutorial step.
 */
namespace Orvantis.Game.Tests;

public sealed class LanguageTests
{
    /// <summary>A line of each language of the game, in its own script, with the letters it needs beyond plain ASCII.</summary>
    public static TheoryData<string, string> Lines =>
        new()
        {
            { "English", "The first rain falls on a warm new world." },
            { "German", "Über den Städten fällt weißer Schnee; die Größe zählt." },
            { "French", "L'été arrive : les forêts naissent à côté des lacs gelés, œuvre de cœur." },
            { "Italian", "Più città, più foreste: è già l'età dell'oro." },
            { "Spanish", "¿Cuántas ciudades? ¡Mañana el océano llegará al cañón!" },
            { "Portuguese", "A missão começou: ação, água e população em expansão." },
            { "Turkish", "Işık İğdır'a ulaştı; şehirler büyüyor, ağaçlar çoğalıyor." },
            { "Russian", "Первый дождь упал на тёплую землю — ещё один шаг." },
            { "Japanese", "新しい世界に最初の雨が降った。都市は成長している。" },
            { "Korean", "새로운 세계에 첫 비가 내렸습니다. 도시가 자라고 있습니다." },
            { "ChineseSimplified", "第一场雨落在这个温暖的新世界上，城市正在成长。" },
            { "ChineseTraditional", "第一場雨落在這個溫暖的新世界上，城市正在成長。" },
        };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_in_each_language_is_drawn_without_a_missing_letter_in_every_face_of_the_game(
        string language,
        string line
    )
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        OVLocalization.SetSelectedLanguage(language);
        app.Advance(0.1);

        Assert.Equal(Languages.CultureOf(language).Name, Font.Language);
        foreach (
            var face in new[] { UIKit.ExtraLightFont, "Montserrat-Light", "Montserrat-Regular", "Montserrat-Bold" }
        )
            TextLayout.Measure($"{line} <b>{line}</b>", new TextStyle(Font.Load(face), 18));
        Assert.DoesNotContain(
            app.Scope.Logged,
            entry => entry.Message.StartsWith("Missing glyph", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void Choosing_a_language_in_the_list_shows_the_next_frame_in_it()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        var english = OVLocalization.localizedStringList(Languages.English);
        // The German table is the English one with a mark before each value, so translated text is
        // recognised on screen without knowing any real translation.
        LanguageTables.Provide("German", english.ToDictionary(entry => entry.Key, entry => "DE " + entry.Value));
        Assert.DoesNotContain("DE ", app.VisibleText);

        ControlPanelManager.Instance.SelectLanguageTapped();
        app.Advance(0.5);
        // The entry carries the mark while the game is still in English, so it is found under its
        // name from the German table.
        app.Tap("DE German");
        // A click beside the question leaves it open.
        app.TapAtFraction(0.02f, 0.02f);
        app.Advance(0.5);
        app.Tap("DE Confirm");
        app.Advance(0.1);

        Assert.Equal("German", OVLocalization.CurrentLanguage());
        Assert.Equal("DE Cancel", OVLocalization.stringForKey("Cancel"));
        Assert.Equal("de-DE", Font.Language);
        Assert.Contains("DE ", app.VisibleText);
    }

    [Fact]
    public void A_lookup_right_after_the_switch_is_in_the_new_language_and_a_missing_key_stays_English()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        // Only Cancel is translated, which leaves Confirm to show the fallback to English.
        // Providing the table must not switch the language by itself.
        LanguageTables.Provide("German", new Dictionary<string, string> { ["Cancel"] = "Abbrechen" });
        app.Advance(0.1);
        Assert.Equal("Cancel", OVLocalization.stringForKey("Cancel"));

        OVLocalization.SetSelectedLanguage("German");

        // No frame passes between the switch and this lookup, so a value kept from the old
        // language would show up here.
        Assert.Equal("Abbrechen", OVLocalization.stringForKey("Cancel"));
        Assert.Equal("Confirm", OVLocalization.stringForKey("Confirm"));
        app.Advance(0.1);
        OVLocalization.SetSelectedLanguage(Languages.English);
        Assert.Equal("Cancel", OVLocalization.stringForKey("Cancel"));
    }

    [Theory]
    [InlineData("German")]
    [InlineData("Japanese")]
    [InlineData("ChineseTraditional")]
    public void The_guide_can_be_followed_by_english_captions_in_another_language(string language)
    {
        // The language is chosen by the action given to Fresh, and the guide is then followed from
        // a game with no earlier progress.
        using var app = TestApp.Fresh(() => OVLocalization.SetSelectedLanguage(language));
        app.ListenToGuide();

        // The guide's own message holds the caption too; the tap must find the button that it names.
        app.FollowGuide();

        // Reaching this step proves that the taps found their buttons, although the captions were
        // given in English.
        Assert.Equal(TutorialStep.NewCityPlacement, app.Game.tutorialStep);
    }
}
