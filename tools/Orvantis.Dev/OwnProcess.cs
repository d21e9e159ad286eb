using System.Diagnostics;

namespace Orvantis.Dev;

/// <summary>Runs another of these commands in a process of its own.</summary>
internal static class OwnProcess
{
    public static string Tool => typeof(OwnProcess).Assembly.Location;

    public static Process Start(params string[] arguments) =>
        Process.Start(new ProcessStartInfo("dotnet", [Tool, .. arguments]) { RedirectStandardOutput = true })!;

    /// <summary>A new data folder that holds a game and is past the first-run questions, on the real clock.</summary>
    public static string Install(Func<OVGame> makeGame)
    {
        var folder = Directory.CreateTempSubdirectory("orvantis-").FullName;
        using var app = AppScope.Begin(TimeProvider.System, folder);
        ArchiveDefaults.Write();
        TestApp.PassFirstRunQuestions();
        makeGame().SaveGame();
        return folder;
    }
}
