using System.Reflection;
using Orvantis.Game.Screens;

namespace Orvantis.Game.App;

/// <summary>Starts the game in the current app, with or without a window.</summary>
public static class GameApp
{
    public const string BootScene = nameof(AppDelegate);

    /// <summary>Registers the scenes and opens the first on the next frame.</summary>
    /// <param name="tools">Assemblies with further screens, such as a tool's.</param>
    public static void Start(params Assembly[] tools)
    {
        UiSetup.Install(tools);
        ScreenRefreshes.Install();
        // What the player does here tells a copy played here from one that only ticked (see OVGame.playerActions).
        InputState.Current.PlayerActed += () =>
        {
            if (CurrentGame.Exists)
                CurrentGame.Value.NotePlayerAction();
        };
        Scene.Register(BootScene, AppDelegate.Boot);
        Scene.Load(AgeGate.TryPass() ? BootScene : nameof(AgeGateController));
    }
}
