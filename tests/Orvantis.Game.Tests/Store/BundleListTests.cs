/*
 * Checks that Back leads from the bundle list to the main menu even while the game's tutorial step
 * is set to CityScreen.
 */
namespace Orvantis.Game.Tests.Store;

public sealed class BundleListTests : IDisposable
{
    readonly TestApp _app = TestApp.With(() => Worlds.MarsWithCity("Ares"));

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_back_key_leaves_the_list_even_during_the_tutorial()
    {
        _app.Game.tutorialStep = TutorialStep.CityScreen;
        _app.Open<BundleListViewController>();
        _app.Back();
        Assert.Equal("MainMenu", _app.SceneName);
    }
}
