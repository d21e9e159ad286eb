/*
 * Plays each walk in an app of its own, taking world after world from the choice of faction to
 * victory. Land gets to the main screen, Win sets up the paradise and forces the victory, and
 * Follow then checks the ending. A failed check throws, so Run returns its figures only when all
 * the chosen walks have passed.
 */
using Orvantis.Dev.Bench;
using static Orvantis.Model.Core.OVFaction;

namespace Orvantis.Dev.Soak;

/// <summary>Taps through both campaigns to each of their endings, with the growing of each colony left out.</summary>
internal sealed class CampaignTrial : ISoakTrial
{
    /// <param name="Sides">Whose paradise each world is left in; any other faction stands for neither's.</param>
    /// <param name="Ending">Words that only this ending has.</param>
    sealed record Walk(string Bundle, string FirstWorld, OVFaction[] Sides, string Ending);

    /// <summary>
    /// Each Walk needs this many sides, because Run multiplies by it to count the worlds won.
    /// </summary>
    const int WorldsPerCampaign = 7;
    const string Earths = "HISTORICAL EARTHS";

    static readonly Walk[] Walks =
    [
        new("TRAPPIST-1", "Huanca", Always(Gaians), "the story never really ends"),
        new(Earths, "Vaalbara", Always(Gaians), "The Gaians want to offer you"),
        new(Earths, "Vaalbara", Always(Sons), "The Sons of Hephaestus want to acknowledge"),
        new(Earths, "Vaalbara", [Gaians, Gaians, FFI, Sons, Sons, Sons, Gaians], "You showed me seven Earths"),
        new(Earths, "Vaalbara", Always(FFI), "My life has turned upside down"),
    ];

    public IEnumerable<Measurement> Run(double share)
    {
        // Rounds up, so any share above zero plays at least one walk: 0.5 of five is 2.5, which
        // gives three. A share above 1 would run past the end of the array.
        var walks = Walks[..(int)Math.Ceiling(Walks.Length * share)];
        foreach (var walk in walks)
            Follow(walk);
        return
        [
            new("campaign_worlds_won", walks.Length * WorldsPerCampaign, "worlds"),
            new("campaign_endings", walks.Length, "endings"),
        ];
    }

    static OVFaction[] Always(OVFaction side) => [.. Enumerable.Repeat(side, WorldsPerCampaign)];

    static void Follow(Walk walk)
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        PlayRandom.Seed(1);
        app.Open<BundleListViewController>();
        Tap(app, walk.Bundle, walk.FirstWorld, "NEW GAME");
        foreach (var (won, side) in walk.Sides.Index())
        {
            // NEW GAME has already opened the first world, so only the later ones are begun from
            // here.
            if (won > 0)
                Tap(app, $"Begin {SavedGameStatsController.Instance.NextWorld(app.Game.planetName)}", "Yes");
            Land(app);
            Win(app, side);
        }
        var campaign = PurchaseController.BundleForPlanet(walk.FirstWorld);
        // The words prove which ending was shown, and the percentage proves that the whole
        // campaign was recorded as finished.
        if (!app.Shows(walk.Ending) || SavedGameStatsController.Instance.PercentCompleteForBundle((int)campaign) < 100)
            throw new InvalidOperationException($"{walk.Bundle} did not end in \"{walk.Ending}\":\n{app.VisibleText}");
    }

    /// <summary>From the choice of faction, through the world's story if it has one, to the main screen.</summary>
    static void Land(TestApp app)
    {
        var world = app.Game.planetName;
        if (WorldFacts.LockCaption(world) is { } caption)
            throw new InvalidOperationException($"The campaign led to {world}, which is locked: {caption}");
        // The player is FFI in every walk; what differs is the state each world is left in.
        Tap(app, "Faction_4", "Choose the FFI", "Begin Game");
        app.AdvanceUntil(
            () =>
            {
                app.ClosePopups();
                _ = app.TryTap("yesButton") || app.TryTap($"Begin {world}");
                return app.SceneName == SceneNames.Main;
            },
            limitSeconds: 3600,
            frameSeconds: 2
        );
    }

    static void Win(TestApp app, OVFaction side)
    {
        var game = app.Game;
        LeaveInParadiseOf(side, game);
        Worlds.AddCity(game, "Landfall", population: 5_000);
        game.cultureBonus = 20;
        // The call itself does the work, repeated until it returns false.
        while (game.increaseIndependence(1)) { }
        app.AdvanceUntil(
            () =>
            {
                app.ClosePopups();
                return game.hasBeenVictorious;
            },
            frameSeconds: 1
        );
        app.Advance(1.5, frameSeconds: 0.5);
        app.ClosePopups();
    }

    /// <summary>
    /// Gaians get the greatest biomass for the planet's size and Sons get the world unchanged,
    /// while any other side gets a large shift in oxygen.
    /// </summary>
    static void LeaveInParadiseOf(OVFaction side, OVGame game)
    {
        if (side == Gaians)
            Worlds.Terraform(game).biomass = OVConstants.OVGameMaximumBiomass(game.planetSize);
        else if (side != Sons)
            game.changeOxygenRatio(100_000);
    }

    static void Tap(TestApp app, params string[] captions)
    {
        foreach (var caption in captions)
        {
            app.Tap(caption);
            // Six frames of a quarter second, so that what one tap opens can appear before the
            // next caption is looked for.
            app.Advance(1.5, frameSeconds: 0.25);
        }
    }
}
