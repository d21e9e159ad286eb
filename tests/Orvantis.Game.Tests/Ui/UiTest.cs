namespace Orvantis.Game.Tests.Ui;

/// <summary>An empty screen to build on.</summary>
public sealed class BlankScreen : ScreenController
{
    public int BackPresses { get; private set; }

    public int Notices { get; private set; }

    protected override void Build() => Node.Listen("notice", () => Notices++);

    protected override void OnBack() => BackPresses++;
}

/// <summary>Starts each test on a blank screen, and fails it if anything went wrong unseen.</summary>
public abstract class UiTest : IDisposable
{
    protected UiTest()
    {
        UiSetup.Install(typeof(UiTest).Assembly);
        ScreenController.Open<BlankScreen>();
        Ui.Step();
    }

    protected UiDriver Ui { get; } = new();

    protected static BlankScreen Blank => ScreenController.Active<BlankScreen>()!;

    protected static Node Safe => Blank.mainCanvas;

    public void Dispose()
    {
        var errors = Ui.Scope.Errors.ToList();
        Ui.Dispose();
        Assert.Empty(errors);
    }
}
