/*
 * Plays many seeded games at random and gathers the distinct faults. Each seed gets its own
 * RandomPlayer, whose Play picks a starting world by the seed and then repeats Act, watching for a
 * place it cannot leave. Errors logged on the way are collected at the end of the run. Run merges
 * the results of the parallel players in concurrent dictionaries and throws if there is any fault.
 */
using System.Collections.Concurrent;
using Orvantis.Dev.Bench;

namespace Orvantis.Dev.Soak;

/// <summary>Taps, drags, types, resizes and moves the clock at random, over new and late games.</summary>
internal sealed class RandomInputTrial : ISoakTrial
{
    const int Runs = 100;
    const int ActsPerRun = 2000;
    const int MostGamesAtOnce = 4;

    public IEnumerable<Measurement> Run(double share)
    {
        // SEED=n repeats one run.
        int[] seeds = int.TryParse(Environment.GetEnvironmentVariable("SEED"), out var only)
            ? [only]
            : [.. Enumerable.Range(0, Math.Max(1, (int)(Runs * share)))];
        // Faults are keyed by their text, so one that many seeds meet is listed once, with the
        // seed that added it first. The scenes dictionary serves as a set.
        var (faults, scenes) = (new ConcurrentDictionary<string, int>(), new ConcurrentDictionary<string, bool>());
        // The games share this process and the heap limit of one game, and each holds the maps of the globes it shows.
        Parallel.ForEach(
            seeds,
            new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, MostGamesAtOnce) },
            seed =>
            {
                var player = new RandomPlayer(seed);
                foreach (var fault in player.Play(ActsPerRun))
                    faults.TryAdd(fault, seed);
                foreach (var scene in player.Scenes)
                    scenes[scene] = true;
            }
        );
        if (!faults.IsEmpty)
            throw new InvalidOperationException(
                string.Concat(faults.Select(fault => $"\nSEED={fault.Value}: {fault.Key}"))
            );
        // A run that stops early returns a fault and has led to the exception above, so here every
        // seed has played all its acts.
        return [new("random_acts", seeds.Length * ActsPerRun, "acts"), new("random_scenes", scenes.Count, "scenes")];
    }
}

internal sealed class RandomPlayer(int seed)
{
    /// <summary>A screen or popup that outlasts this many acts has no way out.</summary>
    const int LongestStay = 900;

    /// <summary>
    /// Markup, format marks, a path, other scripts, numbers out of range and an overlong word, for
    /// text fields that may expect a plain name or number.
    /// </summary>
    static readonly string[] Words = ["Ares", " ", "<b>x</b>", "%@ %d", "../..", "火星", "-12", "1e99", new('W', 80)];
    static readonly Vector2[] Windows = [new(1280, 720), new(1024, 768), new(2560, 1080), new(640, 480)];
    /// <summary>
    /// In seconds: a minute, a quarter of an hour, four hours, a day and twenty days.
    /// </summary>
    static readonly double[] Jumps = [60, 900, 4 * 3600, 86_400, 20 * 86_400];

    readonly Random _random = new(seed);

    public HashSet<string> Scenes { get; } = [];

    /// <returns>What went wrong.</returns>
    public List<string> Play(int acts)
    {
        using var app = Start();
        // Errors must not end the run at once; they are read from the log after the last act.
        app.AllowErrors = true;
        var (place, stay) = ((object?)null, 0);
        for (var i = 0; i < acts; i++)
        {
            Act(app);
            // A random act can quit the game, and the remaining acts need it running.
            if (app.Host.QuitRequested)
                app.Restart();
            Scenes.Add(app.SceneName);
            // The story is a long stay, but one that is getting somewhere.
            var isStory = app.SceneName == nameof(HistoricalEarthsNarrativeViewController);
            // A place is the scene with its popup, so opening or closing a popup restarts the
            // count. For the story the visible text is part of it, so each new passage restarts it
            // too.
            var here = (app.SceneName, app.Popup, isStory ? app.VisibleText : "");
            (place, stay) = (here, here.Equals(place) ? stay + 1 : 0);
            if (stay > LongestStay)
                return [$"No way out of {app.SceneName}:\n{app.VisibleText}"];
        }
        // Messages that begin with "Missing " count as faults at any level. Six lines of each
        // entry keep the report readable.
        return
        [
            .. app
                .Scope.Logged.Where(entry =>
                    entry.Level == LogLevel.Error || entry.Message.StartsWith("Missing ", StringComparison.Ordinal)
                )
                .Select(entry => string.Join('\n', entry.ToString().Split('\n').Take(6))),
        ];
    }

    /// <summary>
    /// Seeds divisible by 4 play a late game, remainder 1 a fresh start, and remainders 2 and 3 a
    /// new game on a random world, with biospheres for 2 only. Seed 6, for example, has biospheres.
    /// </summary>
    TestApp Start() =>
        (seed % 4) switch
        {
            0 => TestApp.With(() => Rich(Worlds.LateGame())),
            1 => TestApp.Fresh(() => PlayRandom.Seed(seed)),
            _ => TestApp.With(() =>
            {
                PlayRandom.Seed(seed);
                var game = Worlds.NewGame(
                    Pick([
                        "Mars",
                        "Earth",
                        "Moon",
                        "Venus",
                        "Lethe",
                        "Ragnarok",
                        "Boreas",
                        "Pontus",
                        "Chibania",
                        "Huanca",
                        "Ostara",
                    ]),
                    (OVFaction)_random.Next(4),
                    (OVGameDifficulty)_random.Next(1, 4),
                    biospheres: seed % 4 == 2
                );
                game.cities.Add(new("Landfall", 0.4, 0.4) { population = 50_000, habitations = 60_000 });
                return Rich(game);
            }),
        };

    /// <summary>
    /// Gives the player plenty to spend, so that random taps on things that cost something can go
    /// through.
    /// </summary>
    static OVGame Rich(OVGame game)
    {
        (game.money, game.cultureBonus) = (5_000_000, 25);
        PurchaseController.Instance.DeliverZorvanePointsWasPurchase(5000, false, false);
        return game;
    }

    void Act(TestApp app)
    {
        // The limits are cumulative, in thousandths: 70% tap a control, 12% tap anywhere, 5% drag,
        // and so on down to 0.1% for a restart, about two in a run of 2000 acts. If no control can
        // be reached, the first case fails its guard and the roll falls to the next: a 650 then
        // taps anywhere.
        switch (_random.Next(1000))
        {
            case < 700 when ReachableControl() is { } control:
                Click(control);
                break;
            case < 820:
                Click(Anywhere());
                break;
            case < 870:
                app.Drag(Anywhere(), Anywhere(), frames: 3);
                break;
            case < 910:
                app.Wheel(Anywhere(), _random.Next(-8, 4));
                break;
            case < 935:
                app.PressKeys(KeyId.Escape);
                break;
            case < 955:
                app.PressKeys(Pick(Enum.GetValues<KeyId>()));
                break;
            case < 965:
                SetWorkGoing(app.Game);
                break;
            case < 985:
                app.Type(Pick(Words));
                break;
            case < 989:
                app.Host.Resize(Pick(Windows));
                break;
            case < 993:
                // The focus is away for one step, so that the game runs a frame without it.
                app.Host.SetFocus(false);
                app.Step();
                app.Host.SetFocus(true);
                break;
            case < 999:
                // The clock jumps while the game is running, unlike the restart below, where the
                // time passes with the game closed.
                app.Scope.Time.Advance(TimeSpan.FromSeconds(Pick(Jumps)));
                break;
            default:
                app.Restart(Pick(Jumps));
                break;
        }

        // Short pauses land the next act in the middle of an animation.
        app.Step(Pick([0.02, 0.3, 0.6]));

        void Click(Vector2 pixel)
        {
            app.Press(pixel);
            app.Release();
        }
    }

    /// <summary>Random taps seldom get through a whole order, yet work must finish under every screen.</summary>
    void SetWorkGoing(OVGame game)
    {
        // Orders are given only where a player could give them: in a running game with the
        // tutorial done.
        if (!CurrentGame.Exists || game.paused || !game.hasCompletedTutorial())
            return;
        var type = Pick([.. OVFacility.AllTypes]);
        foreach (var city in game.cities.Take(3))
        {
            city.facilities.Find(facility => facility.CanBeUpgraded() && !facility.IsUpgrading())?.BeginUpgrade();
            if (city.facilities.Count < 25)
                city.TryBuild(type);
        }
        // A new project starts only when none is under way and this type is not yet researched.
        if (game.research.projects.Count == 0 && !game.research.hasResearchedType(type))
            game.research.BeginResearch(type, 500);
        game.TryBuildSatellite((OVSatelliteType)_random.Next(5));
    }

    /// <summary>
    /// Shuffling first gives each control the same chance. The query is lazy and stops at the first
    /// control with a reachable point; the result is null if there is none.
    /// </summary>
    Vector2? ReachableControl()
    {
        var controls = Stage.FindAll<Selectable>().ToArray();
        _random.Shuffle(controls);
        return controls
            .Select(control => UiDriver.ReachablePoint(control.Node))
            .FirstOrDefault(point => point is not null);
    }

    /// <summary>
    /// NextSingle stays below 1, so the point lies within the screen at its current size, also
    /// after a resize.
    /// </summary>
    Vector2 Anywhere() => new Vector2(_random.NextSingle(), _random.NextSingle()) * Screen.Size;

    T Pick<T>(T[] choices) => choices[_random.Next(choices.Length)];
}
