/*
 * Runs the tour from the command line and reports what it found. Run reads the options and hands
 * them to Walk, which opens one window and one Tour for all the chosen legs. Pictures, remarks and
 * faults gather in that Tour, and Run prints them and turns them into the exit code.
 */
using System.Globalization;
using Orvantis.Desktop.Windowing;

namespace Orvantis.Dev.Touring;

internal sealed class TourCommand : IDevCommand
{
    public string Name => "tour";
    public string Usage => "[DIR] [--language NAME] [--size WxH] [--only LEG[,LEG]]  save a picture of every screen";

    public int Run(string[] args)
    {
        // The pictures go to DIR, or to the checkout's artifacts/tour when the first argument is an option.
        var folder =
            args is [var first, ..] && !first.StartsWith('-')
                ? first
                : Path.Combine(Repository.Root, "artifacts", "tour");
        if (args.Contains("--help"))
        {
            Console.Error.WriteLine($"usage: ./dev {Name} {Usage}");
            return 2;
        }
        // Gives the argument after the name, or the fallback when the name is absent or comes
        // last.
        string Option(string name, string fallback) =>
            args.SkipWhile(arg => arg != name).Skip(1).FirstOrDefault(fallback);

        // "1280x720" becomes 1280 and 720. A side that is not a whole number throws before any
        // window opens.
        var size = Array.ConvertAll(
            Option("--size", "1280x720").Split('x'),
            side => int.Parse(side, CultureInfo.InvariantCulture)
        );
        // The legs are given as prefixes in any case: "space,stats" walks SpaceLeg and StatsLeg.
        var tour = Walk(folder, Option("--only", "").Split(','), size[0], size[1], Option("--language", "English"));
        foreach (var remark in tour.Remarks)
            Console.WriteLine($"note  {remark}");
        foreach (var fault in tour.Faults)
            Console.WriteLine($"FAULT {fault}");
        Console.WriteLine($"{tour.Pictures} pictures, {tour.Faults.Count} faults");
        // A prefix that matches no leg gives no faults but no pictures either, and that also
        // counts as failure.
        return tour is { Faults.Count: 0, Pictures: > 0 } ? 0 : 1;
    }

    /// <summary>Walks the legs whose names begin with one of <paramref name="wanted"/>.</summary>
    internal static Tour Walk(
        string folder,
        string[] wanted,
        int width = 1280,
        int height = 720,
        string language = "English"
    )
    {
        // The window needs an app to open in; each leg then starts its own.
        using var opening = new TestScope();
        // Closed when this method returns, so callers may read the results of the returned tour
        // but can't take more pictures with it.
        using var window = new GameWindow(width, height);
        var tour = new Tour(window, Directory.CreateDirectory(folder).FullName, language);
        foreach (var leg in Discovery.All<ITourLeg>())
            if (wanted.Any(prefix => leg.GetType().Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)))
                Walk(leg, tour);
        return tour;
    }

    static void Walk(ITourLeg leg, Tour tour)
    {
        // Set before the leg starts a game, because starting one attaches the watch. A new one for
        // each leg keeps missing keys from carrying over.
        tour.Texts = leg.UsesSampleTexts ? null : new();
        try
        {
            leg.Walk(tour);
        }
        catch (Exception exception)
        {
            tour.Faults.Add($"{leg.GetType().Name} stopped: {exception}");
        }
        // Runs after a failed leg too, so its logged errors are still collected, and it must come
        // before the next leg replaces Texts.
        tour.EndGame();
    }
}
