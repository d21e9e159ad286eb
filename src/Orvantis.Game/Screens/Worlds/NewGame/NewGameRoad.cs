namespace Orvantis.Game.Screens.Worlds;

/// <summary>The first step of every new game: it becomes the current game, and the player is asked for a faction.</summary>
internal static class NewGameRoad
{
    public static void BeginOn(string planetName)
    {
        var game = new OVGame(planetName);
        Begin(game);
        game.SetupPlanetSpecifics();
    }

    public static void Begin(OVGame game)
    {
        AppDelegate.Instance.SetCurrentGame(game, savePreviousGame: true);
        AppDelegate.Instance.hexButtonLastTapped = null;
        ScreenController.Open<NewGameFactionSelectionViewController>();
    }
}
