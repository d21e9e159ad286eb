using System.Diagnostics.Tracing;
using Orvantis.Desktop.Windowing;
using Orvantis.Dev.Bench;

namespace Orvantis.Dev.Soak;

/// <summary>
/// A day of play, tick by tick, going from screen to screen. What the game holds must level off, and with the default
/// settings it must never reach for the network.
/// </summary>
internal sealed class EnduranceTrial : ISoakTrial
{
    const int VisitsInADay = 24 * 12;
    const double SecondsPerVisit = 300;
    const double Megabyte = 1 << 20;

    public IEnumerable<Measurement> Run(double share)
    {
        using var network = new NetworkListener();
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        using var window = new GameWindow(640, 360);
        Action[] screens =
        [
            () => SiteNavigation.Examine(app.Game.cities[0]),
            () => Scene.Load(SceneNames.Stats),
            () => Scene.Load(nameof(HistoryViewController)),
            () => ControlPanelManager.Instance.showStore(StorePage.Featured),
            ControlPanelManager.Instance.GoToSupportSection,
            () => Scene.Load(SceneNames.Main),
        ];
        var rounds = Math.Max(1, (int)(VisitsInADay * share) / screens.Length / 2);
        // The first visit to each screen fills caches that then stay; what is measured is what comes after.
        PlayHalf();
        var (noon, midnight) = (PlayHalf(), PlayHalf());

        foreach (var (early, late) in noon.Zip(midnight))
            if (late.Value > early.Value * 1.2 + (late.Unit == "MB" ? 1 : 20))
                throw new InvalidOperationException($"{late.Name} grew from {early.Value} to {late.Value}.");
        return network.Attempts == 0
            ?
            [
                .. noon.Select(early => early with { Name = early.Name + "_halfway" }),
                .. midnight,
                new("network_attempts", 0, "attempts"),
            ]
            : throw new InvalidOperationException("The game reached for the network.");

        Measurement[] PlayHalf()
        {
            foreach (var open in Enumerable.Repeat(screens, rounds).SelectMany(round => round))
            {
                app.ClosePopups();
                open();
                app.Advance(SecondsPerVisit, frameSeconds: 2);
                window.Draw();
            }
            // A map still being made, or made and not yet drawn, holds its pixels for a moment; both readings wait
            // until there is none, so that they find the game at rest.
            app.WaitForMaps();
            window.Draw();
            OVArchiver.Flush();
            var files = new DirectoryInfo(app.Scope.Folder).EnumerateFiles("*", SearchOption.AllDirectories);
            return
            [
                new("endurance_heap_mb", SettledHeap() / Megabyte, "MB"),
                new("endurance_textures", window.TextureCount, "textures"),
                new("endurance_folder_mb", files.Sum(file => file.Exists ? file.Length : 0) / Megabyte, "MB"),
            ];
        }
    }

    // What background work still holds (a save being written, maps being made) is let go in a moment, and a busy
    // machine makes that moment longer; a leak stays. So the heap is read a few times, and the least reading counts.
    static long SettledHeap()
    {
        var least = long.MaxValue;
        for (var reading = 0; reading < 5; reading++)
        {
            if (reading > 0)
                Thread.Sleep(200);
            OVArchiver.Flush();
            least = Math.Min(least, GC.GetTotalMemory(forceFullCollection: true));
        }
        return least;
    }

    /// <summary>Counts the runtime's reports of a connection or a name lookup.</summary>
    sealed class NetworkListener : EventListener
    {
        public int Attempts { get; private set; }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name is "System.Net.Sockets" or "System.Net.NameResolution")
                EnableEvents(source, EventLevel.Informational);
        }

        protected override void OnEventWritten(EventWrittenEventArgs written) =>
            Attempts += written.EventName is "ConnectStart" or "ResolutionStart" ? 1 : 0;
    }
}
