using Orvantis.Desktop;

namespace Orvantis.Dev;

/// <summary>Opens one scene to be tried by hand, on a data folder of its own so that no real save is touched.</summary>
internal sealed class SceneCommand : IDevCommand
{
    public string Name => "scene";
    public string Usage => "NAME  open a demo, a tool or any other scene on a scratch data folder";

    public int Run(string[] args)
    {
        var scratch = Directory.CreateTempSubdirectory("orvantis-");
        try
        {
            return Launcher.Run(["--data", scratch.FullName], () => Open(args.FirstOrDefault("")));
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    static void Open(string name)
    {
        GameApp.Start(typeof(SceneCommand).Assembly);
        if (!Scene.Names.Contains(name))
        {
            Console.WriteLine($"Scenes:\n  {string.Join("\n  ", Scene.Names.Order(StringComparer.Ordinal))}");
            AppDelegate.QuitGame();
            return;
        }
        ArchiveDefaults.Write();
        CurrentGame.Value = Worlds.MarsWithCity("Ares");
        Scene.Load(name);
    }
}
