/*
 * Closes a won game in two stages. Build starts the fly-by and records the victory, and after
 * FlyBySeconds it completes the ceremony and passes the recorded story to OverlayDisplay. That
 * lays the title, the share button, the story and three ways on over a dimmed backdrop. Going to
 * the menu or the next world passes through AskToPause, which asks before it runs the action that
 * leaves, while goBack loads the main scene directly. sharePlanet needs the _overlay that
 * OverlayDisplay sets, and is reached only from the share button there.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Worlds;

/// <summary>The end of a won game: a ship's fly-by, then the story of the victory and the ways on from it.</summary>
public sealed class VictoryViewController : ScreenController
{
    const double FlyBySeconds = 15;
    const float Gap = 10;
    const float ButtonHeight = 34;
    const float HeaderBottom = 50;
    const float FadeSeconds = 1;
    const float StorySize = 15;
    const float BackdropFadeSeconds = 0.5f;

    readonly OVGame OVCurrentGame = CurrentGame.Value;
    Node _overlay = null!;

    /// <summary>
    /// Build records the victory and starts the wait for its completion, so another run would do
    /// both again.
    /// </summary>
    protected override bool CanRebuild => false;

    protected override void Build()
    {
        Node.Add(new VictoryFlyBy(OVCurrentGame));
        // The story is taken before the fly-by plays and held by the closure below until the
        // overlay needs it.
        var story = VictoryCeremony.Record(OVCurrentGame);
        After(
            FlyBySeconds,
            () =>
            {
                // The reward is safe before any button can lead away from it.
                VictoryCeremony.Complete(OVCurrentGame);
                OverlayDisplay(story);
            }
        );
    }

    void OverlayDisplay(string story)
    {
        // The backdrop darkens a little ahead of the rest, which comes in over it.
        var backdrop = UIKit.addPanel(
            0,
            0,
            ScreenWidth,
            ScreenHeight,
            mainCanvas,
            Color.Black.WithAlpha(0.5f),
            "Image"
        );
        _overlay = MenuParts.AddLayer(mainCanvas, "Overlay");
        MenuParts.AddTitle(_overlay, stringForKey("VICTORY")).Color = Color.White;
        MenuParts.AddShareButton(_overlay, sharePlanet);
        // The row ends at ScreenHeight - 17, 2 above the reassurance line. The reading panel runs
        // from 60 to ScreenHeight - 54, which leaves 3 between it and the buttons.
        var buttonsTop = ScreenHeight - 51;
        // The story scrolls rather than shrinks.
        var reading = MenuParts
            .AddReadingPanel(
                new(Gap, HeaderBottom + Gap, ScreenWidth - 2 * Gap, ScreenHeight - HeaderBottom - 64),
                _overlay
            )
            .Styled(story, StorySize);
        (reading.Shadow, reading.MinSize) = (MenuParts.TextShadow, StorySize);

        var world = OVCurrentGame.localizedPlanetName();
        // This is the untranslated name: captions pass it through stringForKey, but
        // QuickStartIntoWorld must get it as it is.
        var nextWorld = SavedGameStatsController.Instance.NextWorld(OVCurrentGame.planetName);
        (string Caption, Action Tapped, string Name)[] ways =
        [
            (stringForKey("Continue on %@", world), goBack, "OVButton"),
            (stringForKey("Main Menu"), BeforeReturningToMainMenu, "Menu"),
            (
                stringForKey("Begin %@", stringForKey(nextWorld)),
                () => AskToPause(() => QuickStartIntoWorld(nextWorld)),
                "OVButtonBegin"
            ),
        ];
        // Each button takes its share of the width less one gap. On a 640 wide screen that is 630
        // / 3 - 10 = 200, with left edges at 10, 220 and 430.
        var width = (ScreenWidth - Gap) / ways.Length - Gap;
        foreach (var (i, (caption, tapped, name)) in ways.Index())
            MenuParts
                .AddButton(new(Gap + i * (width + Gap), buttonsTop, width, ButtonHeight), _overlay, caption, tapped)
                .Named(name);
        UIKit
            .addLabel(0, ScreenHeight - 15, ScreenWidth, 12, _overlay)
            .Named("Reassurance")
            .Styled(
                stringForKey(
                    "If you start a game on %@ now, you can return to %@ any time.",
                    stringForKey(nextWorld),
                    world
                ),
                10
            )
            .Spaced(4);
        StartRoutine(UIKit.FadeIn(backdrop.Node, BackdropFadeSeconds));
        StartRoutine(UIKit.FadeIn(_overlay, FadeSeconds));
    }

    /// <summary>Carries on with the world that has just been won.</summary>
    public void goBack() => Scene.Load(SceneNames.Main);

    void BeforeReturningToMainMenu() => AskToPause(ControlPanelManager.Instance.returnToMainMenu);

    static void QuickStartIntoWorld(string planetName)
    {
        // Cleared ahead of BeginOn, so that whatever the call opens already finds it false.
        AppDelegate.Instance.showFactionBackButton = false;
        NewGameRoad.BeginOn(planetName, SavedGameStatsController.Instance.VictoryCountCarriedTo(planetName));
    }

    /// <summary>
    /// Yes pauses and leaves, no just leaves, and going back closes the question without running
    /// the action, so the player stays here.
    /// </summary>
    void AskToPause(Action leave)
    {
        var popup = MenuParts.Question(
            stringForKey("Pause Game"),
            stringForKey(
                "Before leaving %@, would you like to pause your game? If you don't, progress will continue in the background.",
                OVCurrentGame.localizedPlanetName()
            ),
            OVCurrentGame.factionID
        );
        popup.setYesBlock(() =>
        {
            // The pause comes first because leave may take the player off this screen at once.
            OVCurrentGame.paused = true;
            leave();
        });
        popup.setNoBlock(leave);
        popup.BackAction = popup.dismissPopup;
        popup.show();
    }

    void sharePlanet()
    {
        // The panel exists only for the picture. It is destroyed as soon as ShareScreenshot
        // returns, so the capture can't be put off until later.
        var panel = WinInfoPanel();
        AppDelegate.shouldHideWelcomePopup = true;
        // Find goes by the name OverlayDisplay gives the backdrop, so the two must be changed
        // together.
        Sharing.ShareScreenshot(OVCurrentGame.localizedPlanetName(), Sharing.Album, _overlay, mainCanvas.Find("Image"));
        panel.DestroyNow();
    }

    Node WinInfoPanel()
    {
        var panel = MenuParts.AddLayer(mainCanvas, "winInfo");
        var top = ScreenHeight / 5;
        AddLines(Prompts.Upper(OVCurrentGame.localizedPlanetName()), height: 84, size: 68, spacing: 25);
        AddLines(VictorySummary.Headline(OVCurrentGame), height: 64, size: 24, spacing: 6);
        AddLines(VictorySummary.Details(OVCurrentGame), height: 110, size: 15, spacing: 4);
        return panel;

        // Each call moves the shared top down past its own label, so the order of the calls is the
        // order on screen. With a height of 375 the labels start at 75, 163 and 231.
        void AddLines(string text, float height, float size, float spacing)
        {
            var label = UIKit.addLabel(Gap, top, ScreenWidth - 2 * Gap, height, panel).Spaced(spacing);
            label.Styled(text, size, Color.White, TextAlignment.UpperCenter).Shadow = new(Color.Black, new(2, -1));
            top += height + 4;
        }
    }
}
