/*
 * Builds one data folder the way a played game leaves it, then starts the game on copies of that
 * folder in which a single file is cut, flipped, emptied or missing. Run calls MakeOriginal once
 * and shares its byte arrays among parallel calls of Try, which must therefore only read them. A
 * case's victim and damage follow from its seed, which every fault names. A case passes when the
 * game reaches its main scene and both games load with one city each.
 */
using Orvantis.Desktop.Services;
using Orvantis.Dev.Bench;

namespace Orvantis.Dev.Soak;

/// <summary>Cuts, flips, empties or removes one file of a data folder at a time. Both of its games must survive each.</summary>
internal sealed class DamageTrial : ISoakTrial
{
    const int Cases = 2000;
    const string CloudFolder = "Cloud";

    public IEnumerable<Measurement> Run(double share)
    {
        var files = MakeOriginal();
        var cases = (int)(Cases * share);
        var faults = Enumerable
            .Range(0, cases)
            .AsParallel()
            .WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .Select(seed => Try(files, seed))
            .OfType<string>()
            .ToList();
        return faults.Count == 0
            ? [new("damaged_files", cases, "cases"), new("damaged_kinds", files.Count, "files")]
            : throw new InvalidOperationException($"{faults.Count} faults:\n{string.Join('\n', faults.Take(12))}");
    }

    /// <summary>Two games with backups, a random world's maps, settings, remote values and a cloud copy.</summary>
    static List<(string Name, byte[] Content)> MakeOriginal()
    {
        using var app = TestApp.With(() =>
        {
            ConnectCloud();
            Worlds.MarsWithCity("Ares").SaveGame();
            var world = WorldGenerator.Generate("Halcyon");
            var game = CurrentGame.Value = WorldGenerator.NewGame(world.Record);
            WorldGenerator.Keep(world, game);
            game.cities.Add(
                new("Landfall", 0.5, 0.5)
                {
                    population = 100,
                    habitations = 100,
                    elevation = 1,
                }
            );
            return game;
        });
        // The current game is Landfall's, so the first saved game with another id is the Ares one.
        var older = OVArchiver.AllGames().First(saved => saved.gameID != app.Game.gameID).gameID;
        // Each round plays the current game on and saves the older one again, so that both are
        // written several times.
        for (var i = 0; i < 4; i++)
        {
            app.Advance(40, frameSeconds: 2);
            OVArchiver.LoadGame(older)!.game.SaveGame();
            app.Advance(4, frameSeconds: 2);
            OVArchiver.Flush();
        }
        SignIn(app);
        CloudSaveManager.Instance.UploadNow(_ => { });
        // The upload has to end before the logout, or the cloud folder might lack its copy.
        app.WaitFor(() => CloudSaveManager.Instance.Activity == CloudActivity.Idle);
        CloudSaveManager.Instance.CompleteLogout();
        File.WriteAllText(Path.Combine(app.Scope.Folder, AppSettings.FileName), """{ "cloudProfile": "player" }""");
        File.Copy(
            Path.Combine(Repository.Root, "docs", "remote.example.json"),
            Path.Combine(app.Scope.Folder, "remote.json")
        );
        app.Host.Quit();
        app.Scope.Restart();
        // Directory listings have no promised order, so the ordinal sort ties an index to a name.
        // Paths are kept relative because Try writes them under a different folder.
        return
        [
            .. Directory
                .GetFiles(app.Scope.Folder, "*", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
                .Select(path => (Path.GetRelativePath(app.Scope.Folder, path), File.ReadAllBytes(path))),
        ];
    }

    static string? Try(List<(string Name, byte[] Content)> files, int seed)
    {
        // Consecutive seeds walk through the files in turn: with 30 files, seeds 5, 35 and 65 all
        // damage file 5, each in its own way.
        var victim = files[seed % files.Count];
        var damaged = Damage(victim.Content, new(seed));
        try
        {
            using var app = TestApp.AtAgeGate(() =>
            {
                foreach (var (name, content) in files)
                {
                    var path = Path.Combine(AppScope.DataFolder, name);
                    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                    // Null content means a removed file: nothing is written, though its folder is
                    // still made.
                    if ((name == victim.Name ? damaged : content) is { } bytes)
                        File.WriteAllBytes(path, bytes);
                }
                ConnectCloud();
            });
            app.ExpectedErrors.AddRange(TestApp.DamageReports);
            // Damage can make the game ask its first-run questions again. They are answered, and a
            // restart then leads to the normal start that the check below expects.
            if (app.SceneName == nameof(AgeGateController))
            {
                TestApp.PassFirstRunQuestions();
                app.Restart();
            }
            // The cloud copy comes into play only once a player is signed in.
            if (victim.Name.StartsWith(CloudFolder, StringComparison.Ordinal))
                SignIn(app);
            // Waiting for the globe's maps makes sure that the damage to an image has been met
            // before the case is judged.
            if (victim.Name.EndsWith(".png", StringComparison.Ordinal))
                app.WaitFor(() => WorldSphere.Cached is { IsReady: true });
            app.Advance(4, frameSeconds: 2);

            // A game that does not load gives null, which fails the [1, 1] pattern just as a
            // missing game or a lost city does.
            var cities = OVArchiver.AllGames().Select(saved => OVArchiver.LoadGame(saved.gameID)?.game.cities.Count);
            return app.SceneName == SceneNames.Main && cities.ToList() is [1, 1]
                ? null
                : $"{victim.Name}, seed {seed}: a game is lost, in {app.SceneName}";
        }
        catch (Exception exception)
        {
            return $"{victim.Name}, seed {seed}: {exception}";
        }
    }

    /// <summary>
    /// Of eight equal chances one removes the file, one empties it, two cut it and four flip one to
    /// three bits. Null stands for removal. A cut always shortens content that has any bytes, and
    /// empty content stays empty.
    /// </summary>
    static byte[]? Damage(byte[] content, Random random)
    {
        // The flips go into a copy because other cases are reading the same array at the same
        // time.
        var flipped = content.ToArray();
        for (var i = random.Next(1, 4); i > 0 && flipped.Length > 0; i--)
            flipped[random.Next(flipped.Length)] ^= (byte)(1 << random.Next(8));
        return random.Next(8) switch
        {
            0 => null,
            1 => [],
            < 4 => content[..random.Next(content.Length)],
            _ => flipped,
        };
    }

    static void ConnectCloud()
    {
        var folder = Directory.CreateDirectory(Path.Combine(AppScope.DataFolder, CloudFolder));
        AppScope.Set<ICloudService>(new FolderCloudService(folder.FullName, "player"));
    }

    static void SignIn(TestApp app)
    {
        app.WaitFor(() => CloudSaveManager.Instance.Activity == CloudActivity.Idle);
        app.ClosePopups();
        CloudSaveManager.Instance.SignInProviderButtonClick();
        // The condition also acts: each time it is polled it answers an open question, since the
        // sign-in would otherwise wait for the player and not become idle.
        app.WaitFor(() =>
        {
            if (app.Popup is OVPermissionPopup)
            {
                app.Advance(0.7);
                _ = app.TryTap("Combine Data") || app.TryTap("yesButton");
            }
            return CloudSaveManager.Instance.Activity == CloudActivity.Idle;
        });
    }
}
