/*
 * Runs the app for a feature's tests in the world their class names, taps it by caption and
 * disposes it after each test.
 */
namespace Orvantis.Game.Tests.Screens.Features;

public abstract class FeatureTest(Func<OVGame> makeGame) : IDisposable
{
    protected TestApp App { get; } = TestApp.With(makeGame);

    protected OVGame Game => App.Game;

    public void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Taps each in turn, giving popups and panels time to arrive.</summary>
    protected void Play(params string[] captions)
    {
        foreach (var caption in captions)
        {
            App.Tap(caption);
            App.Advance(0.6, frameSeconds: 0.1);
        }
    }

    /// <summary>
    /// A failure prints the visible text, which shows where the taps led.
    /// </summary>
    protected void AssertShows(string text) =>
        Assert.True(App.Shows(text), $"\"{text}\" is not in:\n{App.VisibleText}");
}
