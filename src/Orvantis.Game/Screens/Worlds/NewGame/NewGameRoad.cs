namespace Orvantis.Game.Screens.Worlds;

/// <summary>The first step of every new game: it becomes the current game, and the player is asked for a faction.</summary>
internal static class NewGameRoad
{
    /// <summary>A new game on a world of the catalogue.</summary>
    /// <param name="victoryCount">Taken over from an earlier game on the world.</param>
    public static void BeginOn(string planetName, int victoryCount)
    {
        var game = new OVGame(planetName);
        AppDelegate.Instance.SetCurrentGame(game, savePreviousGame: true);
        game.SetupPlanetSpecifics();
        game.victoryCount = victoryCount;
        AskForFaction();
    }

    /// <summary>A new game that its maker has set up in full, as on a generated world.</summary>
    public static void Begin(OVGame game)
    {
        AppDelegate.Instance.SetCurrentGame(game, savePreviousGame: true);
        AskForFaction();
    }

    static void AskForFaction()
    {
        AppDelegate.Instance.hexButtonLastTapped = null;
        ScreenController.Open<NewGameFactionSelectionViewController>();
    }
}
