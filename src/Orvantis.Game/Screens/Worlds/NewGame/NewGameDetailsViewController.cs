using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Worlds;

/// <summary>The last screen before a new game: its difficulty and its kind of ecosystem.</summary>
public sealed class NewGameDetailsViewController : ScreenController
{
    const float ControlHeight = 30;
    const float WidestSegment = 200;

    GameStart _start = null!;
    OVSegmentedControl segmentedControl = null!;
    OVSegmentedControl bioControl = null!;

    protected override bool CanRebuild => false;

    protected override void Build()
    {
        _start = new(CurrentGame.Value);
        MenuParts.AddStarryCamera();
        MenuParts.AddHorizon(CurrentGame.Value, top: -0.62f);
        MenuParts.AddTitle(mainCanvas, stringForKey("GAME DETAILS"));

        segmentedControl = AddChoice(
            stringForKey("DIFFICULTY"),
            ScreenHeight * 0.19f,
            (Key("Beginner"), Key("faster gameplay\nsimplified features")),
            (Key("Normal"), Key("strategic gameplay\ncomplete features")),
            (Key("Expert"), Key("intense gameplay\nunique challenges"))
        );
        segmentedControl.IndexChanged += index =>
            Choose(() => _start.ChooseDifficulty(OVGameDifficulty.Beginner + index));
        bioControl = AddChoice(
            stringForKey("ECOSYSTEM"),
            ScreenHeight * 0.5f,
            (Key("Biomass"), Key("recommended for\nnew & casual players")),
            (Key("Biospheres"), Key("splice genes &\ncreate new species"))
        );
        bioControl.IndexChanged += index => Choose(() => _start.ChooseEcosystem(biospheres: index == 1));
        ShowChoices();

        MenuParts
            .AddButton(
                new((ScreenWidth - 200) / 2, ScreenHeight - 50, 200, 34),
                mainCanvas,
                stringForKey("Begin Game"),
                startGame
            )
            .Named("startGameButton");
        MenuParts.AddBackButton(mainCanvas, OnBack);
    }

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
        ShowChoices();
    }

    void ShowChoices()
    {
        segmentedControl.SetIndex(_start.Difficulty - OVGameDifficulty.Beginner);
        bioControl.SetIndex(_start.UsesBiospheres ? 1 : 0);
    }

    OVSegmentedControl AddChoice(string heading, float top, params (string Title, string Caption)[] options)
    {
        UIKit.addLabel(20, top, ScreenWidth - 40, 26, mainCanvas).Styled(heading, 19).Spaced(40);
        var width = options.Length * Math.Min(WidestSegment, (ScreenWidth - 40) / 3);
        var control = UIKit.addSegmentControl((ScreenWidth - width) / 2, top + 31, width, ControlHeight, mainCanvas);
        foreach (var (title, caption) in options)
            control.AddButton(title, caption);
        foreach (var caption in control.sublabels)
            caption.Styled(caption.Text, 11.5f).Spaced(2).Node.setHeight(32);
        return control;
    }
}
