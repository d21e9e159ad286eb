namespace Orvantis.Testing;

/// <summary>Games to test with. Each becomes the current game, started and past its tutorial.</summary>
public static partial class Worlds
{
    public static OVGame NewGame(
        string planet = "Mars",
        OVFaction faction = OVFaction.UNSA,
        OVGameDifficulty difficulty = OVGameDifficulty.Normal,
        bool biospheres = false
    )
    {
        var game = CurrentGame.Value = new OVGame(planet) { difficulty = difficulty, isUsingBiospheres = biospheres };
        game.SetupPlanetSpecifics();
        game.setFaction(faction);
        (game.hasStarted, game.firstTimeInGame) = (true, false);
        return game;
    }

    /// <summary>A game begun as the new-game screens begin it, with all that its difficulty and ecosystem bring.</summary>
    public static OVGame Begin(
        TestScope app,
        string planet,
        OVFaction faction,
        OVGameDifficulty difficulty,
        bool biospheres
    )
    {
        var game = CurrentGame.Value = new OVGame(planet);
        game.SetupPlanetSpecifics();
        game.setFaction(faction);
        var start = new GameStart(game);
        start.ChooseEcosystem(biospheres);
        start.ChooseDifficulty(difficulty);
        if (!biospheres)
            start.ChooseEcosystem(false);
        Routine.Start(start.Begin());
        for (var frame = 0; frame < 1000 && !game.hasStarted; frame++)
            app.Advance(1);
        game.lastIncrement = Clock.UtcNow;
        return game.hasStarted ? game : throw new InvalidOperationException($"The game on {planet} did not start.");
    }

    /// <summary>Mars as it was found, with one small city and money to spend.</summary>
    public static OVGame MarsWithCity(string name)
    {
        var game = NewGame();
        game.money = 100_000;
        AddCity(game, name, population: 100);
        return game;
    }

    /// <summary>A terraformed Mars: 50 cities of 20 facilities, 20 outposts, 400 species and 2,000 history entries.</summary>
    public static OVGame LateGame()
    {
        PlayRandom.Seed(7);
        var game = Terraform(NewGame(biospheres: true));
        (game.money, game.independence) = (5_000_000, 0.4);
        game.researchLog = [.. Enum.GetValues<OVFacilityType>()[1..^1]];
        for (var i = 0; i < 50; i++)
            AddFacilities(AddCity(game, OVCity.CityNameSuggestion()!, population: 20_000 * (i + 1)), 20);
        for (var i = 0; i < 20; i++)
            AddOutpost(game, OVCity.CityNameSuggestion()!);
        AddSpecies(game, 400);
        for (var i = 0; i < 2000; i++)
            game.AddHistoryEntry("Construction Complete", $"A new facility has opened in {game.cities[i % 50].name}.");
        HoldClimate(game);
        game.ClearPopulationCaches();
        return game;
    }

    /// <summary>
    /// The late game after a year and more: both its logs hold all the entries they keep, each the length of an
    /// obituary, naming one of thousands of species.
    /// </summary>
    public static OVGame FullLog()
    {
        var game = LateGame();
        var random = new Random(11);
        string Species() =>
            string.Create(
                8,
                random,
                (letters, draw) =>
                {
                    for (var i = 0; i < letters.Length; i++)
                        letters[i] = (char)((i == 0 ? 'A' : 'a') + draw.Next(26));
                }
            )
            + " "
            + (char)('a' + random.Next(26))
            + random.Next(1000);
        while (game.history.Count < OVGame.MostLogEntries)
            game.AddHistoryEntry(
                "Pressure Drop",
                $"A storm over {game.cities[random.Next(50)].name} has stripped {random.Next(100, 9999)} Pa from the air. The {Species()} of the lowlands sheltered in time, but farms up to {random.Next(2, 40)} km from the city were lost and will take {random.Next(3, 30)} days to replant."
            );
        while (game.notificationHistory.Count < OVGame.MostLogEntries)
        {
            var species = Species();
            game.AddNotificationPopup(
                "Extinction",
                $"The last known {species} on Mars has died. Scientists are now classifying the entire {species} species as extinct.\n\nThe remaining species are already adapting to its absence, but ecologists warn that now is the time to pay extra-close attention, to avoid any further damage to the biosphere.",
                "Biosphere",
                shouldShowFlare: false,
                shouldTintIcon: false,
                shouldShowPopup: false
            );
        }
        return game;
    }

    /// <summary>Gives a world the climate, seas and life of Earth.</summary>
    public static OVGame Terraform(OVGame game)
    {
        (game.airPressure, game.oxygenContent, game.baseSeaLevel) = (100_000, 210_000, game.idealSeaLevel);
        game.baseHeat += 287_000 - game.heat();
        game.biomass = OVConstants.OVGameMaximumBiomass(game.planetSize) * 0.9;
        game.couldSupportFlora = game.hasAchievedFlora = game.couldSupportFauna = game.hasAchievedFauna = true;

        // Some of the water is ice, by an amount that depends on how much there is.
        for (var i = 0; i < 5; i++)
            game.baseSeaLevel += game.idealSeaLevel - game.seaLevel(true);
        game.ForgetDerivedValues();
        return game;
    }

    /// <summary>Enters an earlier victory in the player's history.</summary>
    public static void RecordWin(string planet, OVFaction faction = OVFaction.UNSA) =>
        OVArchiver
            .VictoryHistory()
            .Add(
                new()
                {
                    gameID = $"{planet}-{faction}",
                    planetName = planet,
                    faction = faction,
                    increments = 45_000,
                }
            );

    public static OVCity AddCity(OVGame game, string name, double population)
    {
        var (x, y) = DrySpot(game);
        var city = new OVCity(name, x, y) { population = population, habitations = population * 1.5 };
        city.effects.Add(
            OVLocalization.stringForKey("Hab Efficiency Overhaul"),
            (EffectZone.Habitations, city.habitations)
        );
        game.cities.Add(city);
        game.ClearPopulationCaches();
        return city;
    }

    /// <summary>With two working mines.</summary>
    public static OVOutpost AddOutpost(OVGame game, string name)
    {
        var (x, y) = DrySpot(game);
        var outpost = new OVOutpost(name, x, y);
        foreach (var place in (double[])[0.35, 0.65])
            outpost.modules.Add(
                new(outpost, place, -place)
                {
                    resourceID = OVMineResource.Carbon,
                    initialResourceQuantity = 1e7,
                    resourceQuantity = 1e7,
                    resourceScarcity = 0.8,
                    elevation = outpost.elevation,
                }
            );
        game.outposts.Add(outpost);
        return outpost;
    }

    /// <summary>The next place, in a fixed scatter over the map, that is free and stays above the ideal sea.</summary>
    public static (double X, double Y) DrySpot(OVGame game)
    {
        var shore = Math.Max(game.idealSeaLevel, game.seaLevel(true)) / game.elevationRange + 0.06;
        var taken = game.cities.Concat<OVSite>(game.outposts).ToList();
        return Enumerable
            .Range(1, 20_000)
            .Select(i => (X: i * 0.618034 % 1, Y: 0.2 + i * 0.754878 % 1 * 0.6))
            .First(spot =>
                taken.All(site => Math.Abs(site.x - spot.X) + Math.Abs(site.y - spot.Y) > 0.03)
                && PlanetMaps.Elevation(game.planetName, game.gameID, spot.X, spot.Y) > shore
            );
    }

    // Opposite facilities come in pairs.
    static void AddFacilities(OVCity city, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var type = (OVFacilityType)(1 + i / 2 % 6 * 6 + i % 2 * 3 + i / 12);
            city.facilities.Add(
                new(city)
                {
                    type = type,
                    level = 2,
                    levelMax = 2,
                }
            );
        }
        city.purchasedFacilities = count;
    }

    // Earth's species, over and over, so that each tier has the food it needs.
    static void AddSpecies(OVGame game, int count)
    {
        var earth = SpeciesSets.Earth.ToList();
        for (var i = 0; i < count; i++)
        {
            var organism = earth[i % earth.Count].Create();
            organism.name += i < earth.Count ? "" : $" {i / earth.Count + 1}";
            game.biosphere.addOrganism(organism);
        }
        game.biosphere.updateBiomassRatio();
    }

    /// <summary>Cancels whatever is moving the climate, so that a world stays as it was set up.</summary>
    static void HoldClimate(OVGame game)
    {
        game.biosphere.incrementWithCount(1, isFastForward: false);
        game.ForgetDerivedValues();
        game.effects.Add(
            "Climate Control",
            (EffectZone.Heat, -game.heatGrowthStatus()),
            (EffectZone.Pressure, -game.pressureGrowthStatus()),
            (EffectZone.Oxygen, -game.oxygenGrowthStatus()),
            (EffectZone.Water, -game.waterGrowthStatus())
        );
        game.ForgetDerivedValues();
    }
}
