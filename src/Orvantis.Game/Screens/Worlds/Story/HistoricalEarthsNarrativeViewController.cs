/*
 * Plays a story as a chat and ends with a button that starts the world's game. Build sets the
 * scene and calls StartStory, which makes the answer row and the chat log and runs RefreshView as
 * a routine. RefreshView prints lines until the story can't continue, then offers its choices;
 * Choose hands the answer to the story and runs RefreshView again. When a pass ends without
 * choices, its one button leads to BeginWorld. Once set, shouldGoFast cuts short the waits of the
 * current pass and of later ones.
 */
using System.Collections;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Worlds;

/// <summary>The chat that opens a historical Earth, typed out line by line between the speakers' portraits.</summary>
public sealed class HistoricalEarthsNarrativeViewController : ScreenController
{
    const float ButtonHeight = 30;
    const float FieldHeight = 40;
    const float Gap = 10;
    const double PauseSeconds = 2;
    const float ButtonFadeSeconds = 1;
    const float ButtonStagger = 0.5f;

    readonly OVGame _game = CurrentGame.Value;
    Story story = null!;
    ChatLog _chat = null!;
    Node buttonField = null!;
    bool shouldGoFast;

    /// <summary>
    /// Build begins the story anew, so running it a second time would lose the player's place in
    /// the chat.
    /// </summary>
    protected override bool CanRebuild => false;

    protected override void Build()
    {
        MenuParts.AddStarryCamera();
        MenuParts.AddHorizon(_game, top: -0.76f);
        if (
            AppDelegate.Instance.IsTesterDevice
            || SavedGameStatsController.Instance.HasAchievedVictoryOnWorld(_game.planetName)
        )
            After(5, AddFastButton);
        StartStory();
    }

    /// <summary>Opens the chat and the row for answers, and begins the world's story.</summary>
    public void StartStory()
    {
        buttonField = UIKit.addView(0, ScreenHeight - FieldHeight, ScreenWidth, FieldHeight, mainCanvas, "ButtonField");
        _chat = new(mainCanvas, ScreenHeight - FieldHeight - Gap);
        story = IshtarStory.Begin(_game.planetName);
        StartRoutine(RefreshView());
    }

    /// <summary>Fades out the answers on offer.</summary>
    public void RemoveButtons()
    {
        // ToList takes a snapshot, so buttons leaving the row can't disturb the loop.
        foreach (var button in buttonField.Children.ToList())
            StartRoutine(UIKit.FadeOut(button, 0.5f, shouldDestroy: true));
    }

    /// <summary>From now on each line shows whole at once.</summary>
    public void SpeedUp(ZKButton button)
    {
        shouldGoFast = true;
        StartRoutine(UIKit.FadeOut(button.Node, 2, shouldDestroy: true));
    }

    IEnumerator RefreshView()
    {
        RemoveButtons();
        while (story.CanContinue)
        {
            var line = _chat.Add(story.Continue());
            yield return Wait.Until(() => shouldGoFast || line.HasCompleted());
            yield return Wait.Until(() => shouldGoFast, PauseSeconds);
            // If shouldGoFast ended the first wait early, the line is still being typed and has to
            // be completed before the next one is added.
            line.CompleteNow();
            yield return Wait.NextFrame;
        }

        var choices = story.Choices;
        // For n buttons there are n + 1 gaps. On a 640 wide screen two choices get (640 - 20 - 10)
        // / 2 = 305 each, at 10 and 325, ending at 630. Math.Max only keeps the divisor from being
        // zero, as the width isn't used without choices.
        var width = (ScreenWidth - Gap * choices.Count - Gap) / Math.Max(choices.Count, 1);
        // The answer goes back as its position in Choices, so translating the caption doesn't
        // affect it.
        foreach (var (i, choice) in choices.Index())
            AddButton(i * width + Gap * (i + 1), width, stringForKey(choice), () => Choose(i), delay: ButtonStagger * i)
                .Named("yesButton");
        if (choices.Count == 0)
            AddButton(
                ScreenWidth / 4,
                ScreenWidth / 2,
                stringForKey("Begin %@", _game.localizedPlanetName()),
                BeginWorld,
                delay: 0
            );
    }

    ZKButton AddButton(float left, float width, string caption, Action answer, float delay)
    {
        var button = MenuParts.AddButton(new(left, 0, width, ButtonHeight), buttonField, caption, answer);
        button.Caption.Spaced(1);
        StartRoutine(UIKit.FadeIn(button.Node, ButtonFadeSeconds, delay));
        return button;
    }

    void AddFastButton()
    {
        var button = UIKit.addButton(ScreenWidth - 44, 0, 44, 44, mainCanvas);
        button.Titled(">>", () => SpeedUp(button));
        button.Caption.Styled(">>", 20).Spaced(0);
        StartRoutine(UIKit.FadeIn(button.Node, 1));
    }

    void Choose(int index)
    {
        story.Choose(index);
        StartRoutine(RefreshView());
    }

    void BeginWorld()
    {
        IshtarStory.AddToHistory(story, _game);
        AppDelegate.Instance.OpenGameScreen();
    }
}
