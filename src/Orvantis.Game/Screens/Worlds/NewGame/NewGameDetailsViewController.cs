/*
 * Lets the player set the difficulty and the ecosystem of the current game and then begin it. The
 * choices live in a GameStart, not in the segmented controls: a tap goes through Choose to the
 * GameStart, and ShowChoices then sets both controls from what it holds. Once the GameStart has
 * begun, further choices and the way back are ignored.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Worlds;

/// <summary>The last screen before a new game: its difficulty and its kind of ecosystem.</summary>
public sealed class NewGameDetailsViewController : ScreenController
{
    const float CaptionSize = 14;
    const float CaptionGap = 5;
    const float CaptionHeight = 35;

    const float ControlHeight = 30;
    const float HeadingHeight = 30;
    const float WidestSegment = 200;
    const float Gap = 5;

    GameStart _start = null!;
    OVSegmentedControl segmentedControl = null!;
    OVSegmentedControl bioControl = null!;

    /// <summary>
    /// Build makes a new GameStart, so a second run would drop the one that holds the choices and
    /// knows whether the game has begun.
    /// </summary>
    protected override bool CanRebuild => false;

    protected override void Build()
    {
        _start = new(CurrentGame.Value);
        MenuParts.AddStarryCamera();
        MenuParts.AddHorizon(CurrentGame.Value, top: -0.62f);
        MenuParts.AddTitle(mainCanvas, stringForKey("GAME DETAILS"));

        // Three equal segments of at most 200, with at least 20 free on either side. A screen 800
        // wide gives 600, starting at 100; one 500 wide gives 460, starting at 20.
        var difficultyWidth = 3 * Math.Min(WidestSegment, (ScreenWidth - 40) / 3);
        segmentedControl = AddChoice(
            stringForKey("DIFFICULTY"),
            new(0, ScreenHeight / 3 - 55, ScreenWidth, HeadingHeight),
            (ScreenWidth - difficultyWidth) / 2,
            difficultyWidth,
            captionSpacing: 2,
            (Key("Beginner"), Key("faster gameplay\nsimplified features")),
            (Key("Normal"), Key("strategic gameplay\ncomplete features")),
            (Key("Expert"), Key("intense gameplay\nunique challenges"))
        );
        // The index is added to Beginner, so the options above must stand in the order of
        // OVGameDifficulty: the first segment adds 0, the third adds 2.
        segmentedControl.IndexChanged += index =>
            Choose(() => _start.ChooseDifficulty(OVGameDifficulty.Beginner + index));
        bioControl = AddChoice(
            stringForKey("ECOSYSTEM"),
            new(ScreenWidth / 4, 2 * ScreenHeight / 3 - 55, ScreenWidth / 2, HeadingHeight),
            ScreenWidth / 4 + 20,
            ScreenWidth / 2 - 40,
            captionSpacing: 0,
            (Key("Biomass"), Key("recommended for\nnew & casual players")),
            (Key("Biospheres"), Key("splice genes &\ncreate new species"))
        );
        bioControl.IndexChanged += index => Choose(() => _start.ChooseEcosystem(biospheres: index == 1));
        // Needs both controls, so it comes after the second is made; it shows the values that the
        // GameStart starts with.
        ShowChoices();

        MenuParts
            .AddButton(
                new((ScreenWidth - 200) / 2, ScreenHeight - 44, 200, 34),
                mainCanvas,
                stringForKey("Begin Game"),
                startGame
            )
            .Named("startGameButton");
        MenuParts.AddBackButton(mainCanvas, OnBack);
    }

    /// <summary>
    /// Also serves the back button drawn on the screen.
    /// </summary>
    protected override void OnBack()
    {
        if (!_start.HasBegun)
            Open<NewGameFactionSelectionViewController>();
    }

    void startGame() => StartRoutine(_start.Begin());

    void Choose(Action choose)
    {
        if (!_start.HasBegun)
            choose();
        // Runs even when the choice was turned down, so that a segment moved by the tap returns to
        // the value in force.
        ShowChoices();
    }

    void ShowChoices()
    {
        // The reverse of the sum in Build: a difficulty one above Beginner selects index 1.
        segmentedControl.SetIndex(_start.Difficulty - OVGameDifficulty.Beginner);
        bioControl.SetIndex(_start.UsesBiospheres ? 1 : 0);
    }

    OVSegmentedControl AddChoice(
        string heading,
        Rect headingFrame,
        float left,
        float width,
        float captionSpacing,
        params (string Title, string Caption)[] options
    )
    {
        UIKit
            .addLabel(headingFrame.X, headingFrame.Y, headingFrame.Width, headingFrame.Height, mainCanvas)
            .Styled(heading, 30)
            .Spaced(45);
        var top = headingFrame.Y + headingFrame.Height + Gap;
        var control = UIKit.addSegmentControl(left, top, width, ControlHeight, mainCanvas);
        foreach (var (title, caption) in options)
            control.AddButton(title, caption);
        // Each caption is as wide as its segment, 5 under it.
        var captionWidth = width / options.Length;
        // The sublabels come from AddButton, so this follows the loop that adds the options.
        // Places count from the control's own corner: with three options in a width of 600 the
        // captions start at 0, 200 and 400, all at a top of 35.
        foreach (var (i, caption) in control.sublabels.Index())
        {
            // Styled takes a text as well, so the caption's own is handed back to change only its
            // look.
            caption.Styled(caption.Text, CaptionSize, font: UIKit.LightFont).Spaced(captionSpacing);
            UIKit.setToRect(i * captionWidth, ControlHeight + CaptionGap, captionWidth, CaptionHeight, caption.Node);
        }
        return control;
    }

    /// <summary>
    /// Asks again when a first-time player turns the tutorial off; a Cancel turns it back on. Nothing on this screen
    /// offers such a switch yet.
    /// </summary>
    public void switchFlipped(OVToggleButton toggle)
    {
        // Only switching off with no saved games raises the question.
        if (toggle.isToggled || OVArchiver.CountGames() > 0)
            return;
        var popup = OVPermissionPopup.Create(
            stringForKey("Are You Sure?"),
            stringForKey(
                "This looks like it's your first time playing. Orvantis can be a complex game, and the tutorial popups can help guide you through how to play.\n\nAre you sure you want to disable the tutorial?"
            ),
            CurrentGame.Value.factionIcon()
        );
        popup.setDismissable(false);
        popup.setYesTitle(stringForKey("Confirm"));
        popup.setNoTitle(stringForKey("Cancel"));
        // Confirm has no block of its own, as the toggle is already off by then.
        popup.setNoBlock(() => toggle.setIsToggled(true));
        popup.show();
    }
}
