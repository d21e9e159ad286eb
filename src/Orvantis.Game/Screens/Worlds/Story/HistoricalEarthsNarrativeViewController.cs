using System.Collections;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Worlds;

/// <summary>The chat that opens a historical Earth, typed out line by line between the speakers' portraits.</summary>
public sealed class HistoricalEarthsNarrativeViewController : ScreenController
{
    const float ButtonHeight = 34;
    const float Gap = 10;
    const double PauseSeconds = 2;

    readonly OVGame _game = CurrentGame.Value;
    Story story = null!;
    ChatLog _chat = null!;
    Node? buttonField;
    bool shouldGoFast;

    protected override bool CanRebuild => false;

    protected override void Build()
    {
        MenuParts.AddStarryCamera();
        MenuParts.AddHorizon(_game, top: -0.76f);
        _chat = new(mainCanvas, ScreenHeight - ButtonHeight - 2 * Gap);
        if (
            AppDelegate.Instance.IsTesterDevice
            || SavedGameStatsController.Instance.HasAchievedVictoryOnWorld(_game.planetName)
        )
            After(5, AddFastButton);
        story = IshtarStory.Begin(_game.planetName);
        StartRoutine(RefreshView());
    }

    IEnumerator RefreshView()
    {
        while (story.CanContinue)
        {
            var line = _chat.Add(story.Continue());
            yield return Wait.Until(() => shouldGoFast || line.HasCompleted());
            if (story.CanContinue)
                yield return Wait.Until(() => shouldGoFast, PauseSeconds);
            line.CompleteNow();
            yield return Wait.NextFrame;
        }

        buttonField = UIKit.addView(
            0,
            ScreenHeight - ButtonHeight - Gap,
            ScreenWidth,
            ButtonHeight,
            mainCanvas,
            "ButtonField"
        );
        var choices = story.Choices;
        var width = (ScreenWidth - Gap) / Math.Max(choices.Count, 1) - Gap;
        foreach (var (i, choice) in choices.Index())
            AddButton(Gap + i * (width + Gap), width, stringForKey(choice), () => Choose(i), delay: 0.25f * i)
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
        var field = buttonField!;
        var button = MenuParts.AddButton(
            new(left, 0, width, ButtonHeight),
            field,
            caption,
            () =>
            {
                StartRoutine(UIKit.FadeOut(field, 0.5f, shouldDestroy: true));
                answer();
            }
        );
        button.Caption.Spaced(1);
        StartRoutine(UIKit.FadeIn(button.Node, 0.5f, delay));
        return button;
    }

    void AddFastButton()
    {
        var button = UIKit.addButton(ScreenWidth - 44, 0, 44, 44, mainCanvas);
        button.Titled(
            ">>",
            () =>
            {
                shouldGoFast = true;
                StartRoutine(UIKit.FadeOut(button.Node, 2, shouldDestroy: true));
            }
        );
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
