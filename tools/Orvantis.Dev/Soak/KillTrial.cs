/*
 * Starts the game as a separate process again and again on one folder and kills it at random
 * moments. The two sides talk through standard output: BusyGameCommand prints what it loaded, then
 * each flushed save and finished upload, and KillRepeatedly compares the first line of a start
 * with the last save announced before the kill. Batches run in parallel, each with its own folder
 * and random seed.
 */
using System.Collections;
using System.Text.Json;
using Orvantis.Desktop;
using Orvantis.Dev.Bench;

namespace Orvantis.Dev.Soak;

/// <summary>Kills the real program while it saves and uploads. Each restart must load the last finished save or a later one.</summary>
internal sealed class KillTrial : ISoakTrial
{
    const int Kills = 200;
    const int KillsPerFolder = 50;

    public IEnumerable<Measurement> Run(double share)
    {
        // A share of 0.3 gives 60 kills, in batches of 50 and 10.
        var batches = Enumerable.Range(0, Math.Max(2, (int)(Kills * share))).Chunk(KillsPerFolder).ToList();
        var uploads = batches.AsParallel().Sum(batch => KillRepeatedly(batch.Length, new(batch[0])));
        return
        [
            new("kills", batches.Sum(batch => batch.Length), "kills"),
            new("uploads_between_kills", uploads, "uploads"),
        ];
    }

    static int KillRepeatedly(int times, Random random)
    {
        var folder = OwnProcess.Install(() => Worlds.MarsWithCity("Ares"));
        var settings = new { cloudFolder = Directory.CreateDirectory(Path.Combine(folder, "Cloud")).FullName };
        File.WriteAllText(Path.Combine(folder, AppSettings.FileName), JsonSerializer.Serialize(settings));

        var (saved, uploads) = (0, 0);
        // One start more than the kills counted, so that the save left by the last of them is
        // checked too.
        for (var kill = 0; kill <= times; kill++)
        {
            using var game = OwnProcess.Start(new BusyGameCommand().Name, "--data", folder, "--size", "320x180");
            var loaded = game.StandardOutput.ReadLine();
            // Reading 0 to 29 more lines, then sleeping up to 49 ms, spreads the kills over the
            // stages of saving and uploading.
            var said = Enumerable.Range(0, random.Next(30)).Select(_ => game.StandardOutput.ReadLine() ?? "").ToList();
            Thread.Sleep(random.Next(50));
            game.Kill();
            // A higher count is fine, as a save can reach the disk before its line is printed.
            // After "saved 12", a start may say 12 or 14, but 10 means a finished save was lost.
            if (loaded?.Split(' ') is not ["loaded", "Ares", var count] || count.ToInt() < saved)
                throw new InvalidOperationException(
                    $"Save {saved} was finished, but the restart in {folder} said: {loaded}"
                );

            // Lines still in the pipe after the kill also announce finished saves, so they raise
            // what the next start must load.
            foreach (var line in said.Concat(game.StandardOutput.ReadToEnd().Split('\n')))
            {
                uploads += line == "uploaded" ? 1 : 0;
                saved = line.Split(' ') is ["saved", var number] ? number.ToInt() : saved;
            }
            game.WaitForExit();
        }
        // Reached only if all restarts passed; after a failure the folder stays, and the exception
        // names it.
        Directory.Delete(folder, recursive: true);
        return uploads;
    }
}

/// <summary>The game, saving and uploading as fast as it can. It counts its saves in the spare culture points.</summary>
internal sealed class BusyGameCommand : IDevCommand
{
    public string Name => "busy-game";
    public string Usage => "--data DIR  run the game, saving and uploading without pause";

    public int Run(string[] args) =>
        Launcher.Run(
            args,
            () =>
            {
                GameApp.Start();
                AppDelegate.Instance.StartRoutine(KeepSaving());
            }
        );

    static IEnumerator KeepSaving()
    {
        while (!CurrentGame.Exists)
            yield return null;
        Console.WriteLine($"loaded {CurrentGame.Value.cities.FirstOrDefault()?.name} {CurrentGame.Value.cultureBonus}");
        while (true)
        {
            yield return null;
            var count = ++CurrentGame.Value.cultureBonus;
            CurrentGame.Value.SaveGame();
            // Only even counts are flushed and announced. Odd ones are left to the background, so
            // that a kill can also fall between a save's request and its end.
            if (count % 2 == 0 && OVArchiver.Flush())
                Console.WriteLine($"saved {count}");
            KeepCloudBusy(CloudSaveManager.Instance);
        }
    }

    /// <summary>
    /// Takes at most one step per frame: answer a question, wait, sign in or upload.
    /// </summary>
    static void KeepCloudBusy(CloudSaveManager cloud)
    {
        // A kill can leave the cloud ahead of what this computer remembers, which the game asks about.
        if (ZKPopupView.Top is OVPermissionPopup question)
            question.performYesBlock();
        else if (cloud.Activity != CloudActivity.Idle)
            return;
        else if (CloudSaveManager.User is not { IsAnonymous: false })
            cloud.SignInProviderButtonClick();
        else
            cloud.UploadSaveGames(() => Console.WriteLine("uploaded"));
    }
}
