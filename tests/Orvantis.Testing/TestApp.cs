using System.Reflection;

namespace Orvantis.Testing;

/// <summary>The whole game with no window. Disposing it fails the test if an error was logged.</summary>
public sealed partial class TestApp : UiDriver
{
    readonly Assembly[] _tools;

    TestApp(Assembly[] tools) => _tools = tools;

    public OVGame Game => CurrentGame.Value;

    /// <summary>The popup that is in front, if any.</summary>
    public ZKPopupView? Popup => ZKPopupView.Top;

    /// <summary>For a test that provokes an error on purpose.</summary>
    public bool AllowErrors { get; set; }

    /// <summary>How the archive reports a damaged save file, for a test or a trial that damages one on purpose.</summary>
    public static readonly string[] DamageReports =
    [
        "ERROR: Corrupt save file detected! ",
        "ERROR: Corrupt backup file detected! ",
        "==================== NO UNCORRUPTED FILES FOUND",
    ];

    /// <summary>Errors that the test provokes on purpose, by how they begin; any other still fails it.</summary>
    public List<string> ExpectedErrors { get; } = [];

    /// <summary>The first start of a new installation, from just after the age gate.</summary>
    /// <param name="prepare">Runs before the start, to write settings or files.</param>
    public static TestApp Fresh(Action? prepare = null, params Assembly[] tools) =>
        AtAgeGate(
            () =>
            {
                PassFirstRunQuestions();
                prepare?.Invoke();
            },
            tools
        );

    /// <summary>The very first start, with its questions still to answer.</summary>
    public static TestApp AtAgeGate(Action? prepare = null, params Assembly[] tools)
    {
        var app = new TestApp(tools);
        prepare?.Invoke();
        app.Start();
        return app;
    }

    /// <summary>A returning player's start, on the main screen of a saved game, with nothing in the way.</summary>
    public static TestApp With(Func<OVGame> makeGame, params Assembly[] tools)
    {
        var app = Fresh(
            () =>
            {
                ArchiveDefaults.Write();
                var game = makeGame();
                game.hasStarted = true;
                game.SaveGame();
                CurrentGame.Value = new();
            },
            tools
        );
        app.ClosePopups();
        return app;
    }

    /// <summary>Closes the window and starts the game again, after the clock has moved on.</summary>
    /// <param name="prepare">Runs before the game does, to install what the launcher would.</param>
    public void Restart(double awaySeconds = 0, Action? prepare = null)
    {
        Host.Quit();
        RestartAfterCrash(awaySeconds, prepare);
    }

    /// <summary>Starts again without having told the game that it was closing.</summary>
    public void RestartAfterCrash(double awaySeconds = 0, Action? prepare = null)
    {
        Scope.Restart();
        Scope.Time.Advance(TimeSpan.FromSeconds(awaySeconds));
        prepare?.Invoke();
        Start();
    }

    /// <summary>Goes straight to a screen, for a test that is not about the way there.</summary>
    public T Open<T>(params (string Key, object Value)[] segue)
        where T : ScreenController
    {
        foreach (var (key, value) in segue)
            AppDelegate.Instance.segueObjectValues[key] = value;
        ScreenController.Open<T>();
        Advance(1, frameSeconds: 0.1);
        return ScreenController.Active<T>() ?? throw Failure($"{typeof(T).Name} did not stay open");
    }

    /// <summary>
    /// Whether every globe shows the maps that it asked for and no map is still being made in the background, so that
    /// what the game shows and holds no longer changes by itself.
    /// </summary>
    public static bool MapsAreMade =>
        LateTexture.AllDelivered
        && !CityLightsRenderer.Instance.IsBusy
        && Stage.FindAll<WorldSphere>().Append(WorldSphere.Cached).All(globe => globe?.IsReady != false);

    /// <summary>Steps until <see cref="MapsAreMade"/>.</summary>
    public void WaitForMaps() => WaitFor(() => MapsAreMade);

    /// <summary>Takes down whatever popups the game has raised, without answering them.</summary>
    public void ClosePopups()
    {
        for (var i = 0; i < 50 && Popup is { } popup; i++)
        {
            popup.dismissPopupAnimated(false);
            Step(0);
        }
    }

    public override void Dispose()
    {
        var errors = AllowErrors
            ? []
            : Scope
                .Errors.Where(error =>
                    !ExpectedErrors.Exists(start => error.Message.StartsWith(start, StringComparison.Ordinal))
                )
                .ToList();
        base.Dispose();
        if (errors.Count > 0)
            throw new InvalidOperationException(
                $"The game logged errors:\n{string.Join('\n', errors.Distinct().Take(5))}"
            );
    }

    public static void PassFirstRunQuestions()
    {
        AgeGate.Begin();
        AgeGate.SetBirthday(new(1990, 6, 15));
        ConsentHelper.Data.Value = true;
        AgeGate.Complete();
    }

    void Start()
    {
        GameApp.Start(_tools);
        Advance(1.5, frameSeconds: 0.1);
    }
}
