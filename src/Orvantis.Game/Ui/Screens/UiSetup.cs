using System.Reflection;

namespace Orvantis.Game.Ui;

/// <summary>Finds the screens, the popup layouts and the cue handlers by their types, so that there is no list to keep.</summary>
public static class UiSetup
{
    /// <summary>Registers every screen as a scene, and the presenter. Call it once, as the app starts.</summary>
    /// <param name="others">Where to look besides the game itself.</param>
    public static void Install(params Assembly[] others)
    {
        var types = others
            .Prepend(typeof(UiSetup).Assembly)
            .Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false })
            .ToList();
        foreach (var screen in types.Where(type => type.IsSubclassOf(typeof(ScreenController))))
            Scene.Register(screen.Name, () => ScreenController.Load(screen));
        AppScope.Set<IPresenter>(new GamePresenter(types));
    }
}
