using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Biosphere;

public sealed partial class OVOrganism
{
    public const double FullHealth = 100;

    const double LeastConservation = 0.05;
    const int ProjectedHealthCacheSeconds = 60;
    const int AttributesOfExtinction = 8;

    CacheStamp _projectedHealthUpdated;

    double Vigour => currentHealth / FullHealth;

    public double naturalBirthrate() => Traits.Birthrate;

    /// <summary>The health points a minute by which health may move towards its projection.</summary>
    public static double CultureGrowthFactor() => Culture(Game.environmentalism) * Culture(-Game.economy);

    public double growthRate() => naturalBirthrate() * CultureGrowthFactor();

    public double heatEffect() => isAlienOrganism ? 0 : Traits.HeatGrowth * Vigour;

    public double oxygenEffect() => isAlienOrganism ? 0 : Traits.OxygenGrowth * Vigour;

    public double populationEffect() => Traits.PopulationGrowth * Vigour * Culture(-Game.politics);

    public double moneyEffect()
    {
        double money = Traits.MoneyGrowth * Vigour * Culture(Game.politics) * Culture(-Game.values);
        return isAlienOrganism ? Math.Max(0, money) : money;
    }

    public double conservationCost() => -OVConstants.OVConservationCost * MathF.Abs((float)conservation);

    public double modifierEffects() => 1 + effects.totalEffectForZone("health") + predationPenalty();

    public double baseProjectedHealth() => totalToleranceScore() * totalSupportScore() * modifierEffects() * FullHealth;

    public double totalProjectedHealth(bool forceRefresh = false)
    {
        var now = Clock.UtcNow;
        if (forceRefresh || _projectedHealthUpdated.IsStale(now, ProjectedHealthCacheSeconds))
        {
            totalProjectedHealthCached = baseProjectedHealth() * (1 + conservation);
            _projectedHealthUpdated.Renew(now);
        }
        return totalProjectedHealthCached;
    }

    /// <summary>An effort too slight to matter counts as none, so that the middle of the scale is easy to find.</summary>
    public void SetConservation(double effort)
    {
        conservation = Math.Abs(effort) < LeastConservation ? 0 : effort;
        totalProjectedHealth(forceRefresh: true);
    }

    public void changeCurrentHealth(double amount)
    {
        currentHealth += amount;
        if (currentHealth <= 0)
            QueueExtinction();
    }

    /// <summary>In a fast-forward the effects are only counted: the caller advances the world from their sums.</summary>
    public void incrementWithCount(int iterationCount, OVBiosphere biosphere, bool isFastForward)
    {
        if (LacksTolerances())
            updateTolerances();

        if (totalToleranceScore() <= 0)
            currentHealth = 0;
        else
        {
            double minutes = iterationCount / (double)OVConstants.OVGameIncrementCountPerMin;
            MoveHealthTowardsProjection(minutes);
            AffectWorld(biosphere, isFastForward ? 0 : minutes);
        }

        if (Whole(currentHealth) <= 0)
            QueueExtinction();
    }

    public static string stringForHealth(double level) =>
        level switch
        {
            _ when Whole(level) == 0 => stringForKey("EXTINCT"),
            < 33 => stringForKey("ENDANGERED"),
            < 67 => stringForKey("THREATENED"),
            < 133 => stringForKey("HEALTHY"),
            < 167 => stringForKey("RAMPANT"),
            _ => stringForKey("OVERPOPULATED"),
        };

    public string currentHealthString() => stringForHealth(currentHealth);

    public string projectedHealthString() => stringForHealth(totalProjectedHealth());

    public string healthChangeString()
    {
        double projected = totalProjectedHealth();
        return Math.Abs(currentHealth - projected) <= 1
            ? ""
            : $"→ {stringForHealth(projected)} ({stringForKey("%.0f%%", OVConstants.FormatNumber(projected))})";
    }

    void MoveHealthTowardsProjection(double minutes)
    {
        double gap = totalProjectedHealth() - currentHealth;
        currentHealth += Math.Sign(gap) * MathF.Min((float)(growthRate() * minutes), (float)Math.Abs(gap));
    }

    void AffectWorld(OVBiosphere biosphere, double minutes)
    {
        double heat = heatEffect();
        double oxygen = oxygenEffect();
        double population = populationEffect();
        double money = moneyEffect() + conservationCost();
        biosphere.heatGrowthCounter += heat;
        biosphere.oxygenGrowthCounter += oxygen;
        biosphere.populationGrowthCounter += population;
        biosphere.moneyGrowthCounter += money;
        if (minutes == 0)
            return;

        var game = Game;
        game.changeHeat(heat * minutes);
        game.changeOxygenRatio(oxygen * minutes);
        game.changeMoney(money * minutes);
        if (Whole(population) == 0)
            return;
        // The share of an empty city is lost, not handed to the others.
        foreach (var city in game.cities)
            if (Whole(city.population) > 0)
                city.ChangePopulation(population * minutes / game.cities.Count);
    }

    /// <summary>Waits for the next frame, so that no list changes while the biosphere walks it.</summary>
    void QueueExtinction() => DueExtinctions.Queue(Game, this);

    /// <param name="logs">False for one whose entry the newer ones of its frame would crowd out of the log at once.</param>
    void MakeExtinct(OVGame game, Obituary shared, AnalyticsController analytics, bool logs)
    {
        var picture = icon();
        if (logs)
        {
            var message = shared.Message.Fill(name, shared.Planet, name);
            game.LogNotification(shared.Title, message, picture);
            game.ShowNotificationPopup(shared.Title, message, picture, withFlare: false, tinted: false);
        }
        else
        {
            // Hundreds may die in a long absence, and most of their popups are dismissed all at once, unread.
            var (wording, species, planet) = (shared.Message, name, shared.Planet);
            game.ShowNotificationPopup(shared.Title, () => wording.Fill(species, planet, species), picture);
        }

        var listening = analytics.IsListening;
        analytics.LogCustom("BIO: Extinction", listening ? Report(game, shared) : null);
        analytics.AdjustTrackCustomEvent("organism.update", listening ? new() { ["action"] = "extinction" } : null);
    }

    Dictionary<string, object?> Report(OVGame game, Obituary shared) =>
        new(AttributesOfExtinction)
        {
            ["Kingdom"] = infoForGeneType(kingdom).Name,
            ["Phylum"] = infoForGeneType(phylum).Name,
            ["Terrain"] = terrainType().ToString(),
            ["Tier"] = tier.ToString(),
            ["Planet Name"] = game.planetName,
            ["Faction"] = shared.Faction,
            ["Prior Games"] = OVArchiver.CountGames(),
            ["Language"] = SystemLanguage(),
        };

    static double Culture(double axis) => 1 + OVConstants.OVCultureEffectRange * axis;

    static float Whole(double value) => MathF.Round((float)value);

    /// <summary>What the announcements of one frame's extinctions on a world share.</summary>
    sealed record Obituary(OVGame Game, string Title, Wording Message, string Planet)
    {
        /// <summary>Named only for a report that someone hears.</summary>
        public string Faction => field ??= Game.factionID.ToString();

        public static Obituary Of(OVGame game) =>
            new(
                game,
                stringForKey("Extinction"),
                WordingFor(
                    Key(
                        "The last known %@ on %@ has died. Scientists are now classifying the entire %@ species as extinct.\n\nThe remaining species are already adapting to its absence, but ecologists warn that now is the time to pay extra-close attention, to avoid any further damage to the biosphere."
                    )
                ),
                game.localizedPlanetName()
            );
    }

    /// <summary>
    /// The species doomed since the last frame, each announced at the start of the next in the order it died. A long
    /// absence can end hundreds in one tick, so they wait in one list for one turn of the main thread.
    /// </summary>
    sealed class DueExtinctions
    {
        readonly Lock _gate = new();
        List<(OVGame Game, OVOrganism Organism)> _due = [];

        public static void Queue(OVGame game, OVOrganism organism) =>
            AppScope.Get<DueExtinctions>().Add(game, organism);

        void Add(OVGame game, OVOrganism organism)
        {
            lock (_gate)
            {
                if (_due.Count == 0)
                    MainThread.Post(Announce);
                _due.Add((game, organism));
            }
        }

        void Announce()
        {
            // The frame's announcements happen at one moment, which their popups and log entries share.
            using var moment = Clock.HoldStill();
            List<(OVGame Game, OVOrganism Organism)> due;
            lock (_gate)
                (due, _due) = (_due, []);

            // The tick and an event can both doom a species in one frame.
            var seen = new HashSet<OVOrganism>(due.Count, ReferenceEqualityComparer.Instance);
            var dying = new List<(OVGame Game, OVOrganism Organism)>(due.Count);
            var byGame = new Dictionary<OVGame, List<OVOrganism>>();
            foreach (var death in due)
            {
                if (!seen.Add(death.Organism) || !death.Game.biosphere.IsAlive(death.Organism))
                    continue;
                dying.Add(death);
                if (!byGame.TryGetValue(death.Game, out var ofGame))
                    byGame[death.Game] = ofGame = [];
                ofGame.Add(death.Organism);
            }
            foreach (var (game, organisms) in byGame)
                game.biosphere.RemoveOrganisms(organisms);

            // A log keeps only its newest entries, so of a long list only the last are written into it.
            var unlogged = byGame.ToDictionary(pair => pair.Key, pair => pair.Value.Count - pair.Key.LogBound);
            Obituary? shared = null;
            var analytics = AnalyticsController.Instance;
            // Each on its own, as a fault in one must not keep the others from being told.
            var trimmings = byGame.Keys.Select(game => game.HoldLogTrimming()).ToList();
            try
            {
                foreach (var (game, organism) in dying)
                {
                    try
                    {
                        shared = shared?.Game == game ? shared : Obituary.Of(game);
                        organism.MakeExtinct(game, shared, analytics, logs: unlogged[game]-- <= 0);
                    }
                    catch (Exception exception)
                    {
                        Log.Exception(exception);
                    }
                }
            }
            finally
            {
                trimmings.ForEach(trimming => trimming.Dispose());
            }
        }
    }
}
