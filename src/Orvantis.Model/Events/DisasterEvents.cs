/*
 * Draws misfortunes and carries them out at once, leaving the player only a report to read. A
 * typical method picks a victim, checks the state of the planet, often rolls a percentage, and
 * returns null if any of these fails. Only after the last check does it change the game, so a null
 * result means that nothing has happened. Names and ratings that the change would alter are kept
 * in variables for the text. Common and Expert are the decks these methods are drawn from, and how
 * often a disaster strikes depends both on its copies there and on its own roll.
 */
using static Orvantis.Model.Core.ZKConstants;
using static Orvantis.Model.Events.EventFormat;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

/// <summary>Misfortune that has already struck by the time the player hears of it.</summary>
internal static class DisasterEvents
{
    /// <summary>
    /// Pressure has to exceed this before disasterFacilityCrushed can act; a planet exactly at the
    /// limit is spared.
    /// </summary>
    const double CrushingPressure = 2_000_000;
    const double MeltingHeat = 2_000_000;

    /// <summary>
    /// Shared as a field so that other code can refer to the same trait that
    /// disasterRisingCrimeRate adds to a city.
    /// </summary>
    public static readonly SiteTrait OrganizedCrime = new(Key("Organized Crime"));

    /// <summary>
    /// An Expert game has these as well as its own list, so there an earthquake has three entries
    /// in all: one here and two in Expert.
    /// </summary>
    public static readonly RandomEvent[] Common =
    [
        new(disasterEarthquake),
        new(disasterFacilityCrushed),
        new(disasterFacilityDowngraded),
        new(disasterFacilityMelted),
        new(disasterFire),
        new(disasterOutpostExplosion),
        new(disasterResearchCanceled),
        new(disasterRisingCrimeRate),
        new(disasterTerroristDestroysFacility),
        new(disasterVolcanicEruption),
        new(disasterWorldkillerDetected),
    ];

    /// <summary>What an Expert game adds to the deck, a line for each copy.</summary>
    public static readonly RandomEvent[] Expert =
    [
        new(disasterEarthquake),
        new(disasterEarthquake),
        new(disasterFacilityCrushed),
        new(disasterFacilityCrushed),
        new(disasterFacilityDowngraded),
        new(disasterFacilityDowngraded),
        new(disasterFire),
        new(disasterNewBackgroundEffect),
        new(disasterOutpostExplosion),
        new(disasterResearchCanceled),
        new(disasterResearchCanceled),
        new(disasterRisingCrimeRate),
        new(disasterRisingCrimeRate),
        new(disasterTerroristDestroysFacility),
        new(disasterTerroristDestroysFacility),
        new(disasterWorldkillerDetected),
    ];

    /// <summary>
    /// Compared with Game.planetName, not with the e.Planet text shown to the player, so the
    /// entries must match planetName exactly.
    /// </summary>
    static readonly string[] VolcanicWorlds = ["Io", "Ragnarok", "Damu", "Vaalbara"];

    /// <summary>
    /// Holds keys instead of finished texts; disasterNewBackgroundEffect looks them up with
    /// stringForKey when a row is drawn. Factor carries the direction and the scale of the change,
    /// and each Body has one placeholder, for the planet.
    /// </summary>
    static readonly (string Title, string Zone, int Factor, string Body)[] Upheavals =
    [
        (
            Key("Fissure Vents"),
            EffectZone.Heat,
            +2,
            Key(
                "A massive fissure vent has opened on the surface of %@! It is spilling heat onto the surface, and our engineers have no way to close it anytime soon."
            )
        ),
        (
            Key("Fissure Vents"),
            EffectZone.Pressure,
            +2,
            Key(
                "A massive fissure vent has opened on the surface of %@! It is spilling toxic gasses into the air and thickening our atmosphere significantly."
            )
        ),
        (
            Key("Fissure Vents"),
            EffectZone.Oxygen,
            -2,
            Key(
                "A massive fissure vent has opened on the surface of %@! It is spilling toxic gasses into the atmosphere and diluting the oxygen content significantly."
            )
        ),
        (
            Key("Solar Activity"),
            EffectZone.Heat,
            +2,
            Key(
                "The sun has broken out in spots and flares, and temperatures are spiking all across %@.\n\nAstronomers expect it to settle down within a few thousand years. Until then, we will have to adapt."
            )
        ),
        (
            Key("Solar Winds"),
            EffectZone.Pressure,
            -2,
            Key(
                "The auroras over %@ have never been more beautiful, and our scientists can hardly bear to look at them.\n\nThe solar wind has strengthened. That glow is the top of our atmosphere, being stripped away into space."
            )
        ),
    ];

    static EventPopup? disasterEarthquake(EventContext e)
    {
        // Planets with fewer than four cities are spared, and so is the event when the city drawn
        // is an OVMoon. No second city is tried.
        if (e.Game.cities.Count < 4 || e.RandomCity() is not ({ } city and not OVMoon))
            return null;

        // The square root turns a draw from 1 to 64 into a magnitude from 9 down to 2: 1 gives
        // 9.0, 16 gives 6.0 and 64 gives 2.0. Strong quakes are rare, since 8.0 or more needs a
        // draw of 4 or less.
        var magnitude = 10 - MathF.Sqrt(ZKRandBetween(1, 64));
        // Strike applies the quake and also returns the sentence describing the damage, so it must
        // be called just once per event.
        var damage = Earthquake.Strike(city, magnitude);
        return e.Report(
            stringForKey("Rumble & Roll"),
            stringForKey(
                "An unexpected %@quake has struck near %@, measuring %.1f on the Richter scale. %@",
                InCompound(e.Planet),
                city.name,
                OVConstants.FormatNumber(magnitude, 1),
                damage
            )
        );
    }

    static EventPopup? disasterFacilityCrushed(EventContext e)
    {
        if (e.RandomFacility() is not var (facility, city) || e.Game.airPressure <= CrushingPressure || city is OVMoon)
            return null;

        // Read before ChangeLevelMax below, because the text quotes both the old rating and the
        // one beneath it.
        var rating = facility.levelMax;
        var body =
            rating > 1
                ? stringForKey(
                    "Due to a flaw in construction, your Level %@ %@ in %@ has been crushed by the intense atmospheric pressure of %@, reducing its rating to a Level %@.",
                    Roman(rating),
                    NameOf(facility),
                    city.name,
                    e.Planet,
                    Roman(rating - 1)
                )
                : stringForKey(
                    "Due to a flaw in construction, your Level %@ %@ in %@ has been crushed by the intense atmospheric pressure of %@, destroying it in seconds.",
                    Roman(rating),
                    NameOf(facility),
                    city.name,
                    e.Planet
                );
        // A rating of 4 becomes 3, while a rating of 1 becomes 0, which is the case that the
        // second text describes as destruction.
        facility.ChangeLevelMax(rating - 1);
        return e.Report(stringForKey("Facility Crushed"), body);
    }

    static EventPopup? disasterFacilityDowngraded(EventContext e)
    {
        // A rating of 1 is turned away here because this story has no wording for a facility that
        // is lost altogether, unlike disasterFacilityCrushed.
        if (
            e.RandomFacility() is not var (facility, city)
            || facility.level > OVConstants.OVFacilityMaximumLevel
            || facility.levelMax <= 1
        )
            return null;

        // Saved first, since levelMax no longer holds the old rating by the time the text is put
        // together.
        var rating = facility.levelMax;
        facility.ChangeLevelMax(rating - 1);
        return e.Report(
            stringForKey("Facility Downgraded"),
            stringForKey(
                "During a routine inspection of the %@ %@, engineers discovered %@ which have led them to downgrade its rating from Level %@ to Level %@.",
                city.name,
                NameOf(facility),
                PickText(EventLists.InspectionFindings),
                Roman(rating),
                Roman(rating - 1)
            )
        );
    }

    static EventPopup? disasterFacilityMelted(EventContext e)
    {
        // Unlike the crushing, this makes no exception for an OVMoon; the heat of the planet alone
        // decides.
        if (e.RandomFacility() is not var (facility, city) || e.Game.heat() <= MeltingHeat)
            return null;

        // The text below still reads the rating and name from the removed facility, so removal
        // must leave both readable. The city comes from the pattern and does not depend on the
        // facility's link to it.
        facility.RemoveFromCity();
        return e.Report(
            stringForKey("Facility Melted"),
            stringForKey(
                "In the blistering heat of %@, our Level %@ %@ in %@ has sagged, glowed and run downhill as slag.\n\nUnless we bring the surface temperature down quickly, more facilities will follow it.",
                e.Planet,
                Roman(facility.levelMax),
                NameOf(facility),
                city.name
            )
        );
    }

    static EventPopup? disasterFire(EventContext e)
    {
        // The roll comes last, so it is made only when there is a facility to burn; nine times in
        // ten the fire then does not break out.
        if (e.RandomFacility() is not var (facility, city) || !ZKRandPercent(10))
            return null;

        facility.RemoveFromCity();
        return e.Report(
            stringForKey("Fire"),
            stringForKey(
                "One frayed cable beside an oxygen line was all it took. Fire crews in %@ fought through the night before sealing the bulkheads and letting the blaze starve.\n\nThe city is safe, but our Level %@ %@ has been destroyed.",
                city.name,
                Roman(facility.levelMax),
                NameOf(facility)
            )
        );
    }

    static EventPopup? disasterNewBackgroundEffect(EventContext e)
    {
        // Only the Expert deck holds this event, and 85 draws in 100 still come to nothing.
        if (!ZKRandPercent(15))
            return null;

        var upheaval = Upheavals.RandomObject();
        var title = stringForKey(upheaval.Title);
        // The draw of 5 to 30 is multiplied by a Factor of 2 or -2, giving 10 to 60 either way: 12
        // becomes +24 heat or -24 oxygen. The effect goes on the whole game, not on one city.
        e.Game.effects.Add(title, (upheaval.Zone, ZKRandBetween(5, 30) * upheaval.Factor));
        return e.Report(title, stringForKey(upheaval.Body, e.Planet));
    }

    static EventPopup? disasterOutpostExplosion(EventContext e)
    {
        // A 3 percent roll keeps the loss of a whole outpost far rarer than that of a single
        // facility by fire, at 10 percent.
        if (e.Game.randomOutpost() is not { } outpost || !ZKRandPercent(3))
            return null;

        var gas = ZKRandBetween(5000, 15_000);
        // The same draw goes into the atmosphere and into the report. The cue further down follows
        // the demolition, so that whoever handles it finds the outpost already gone.
        e.Game.changeAirPressure(gas);
        outpost.DemolishOutpost();
        Presenter.Cue(new LightsChanged());
        return e.Report(
            stringForKey("Industrial Accident"),
            stringForKey(
                "The last message from %@ reported an odd hiss in the lower gallery. The miners had struck a pocket of volatile gases, and the flash was seen from orbit.\n\nThe outpost is gone. The crater has vented %@ Pa of gas into the atmosphere of %@.",
                outpost.name,
                Whole(gas),
                e.Planet
            )
        );
    }

    static EventPopup? disasterResearchCanceled(EventContext e)
    {
        // Only a 0 out of 0, 1 and 2 lets the event through. The city is needed just for the text,
        // but it is checked here so that no research is lost without a report.
        if (e.Game.research.RandomResearch() is not { } project || ZKRand(2) != 0 || e.RandomCity() is not { } city)
            return null;

        e.Game.research.Restart(project);
        return e.Report(
            stringForKey("Network Overload"),
            stringForKey(
                "A power surge in %@ has cascaded through the data network. The backup system worked flawlessly, copying the damage to every archive within a second.\n\nAll our research into the %@ is lost, and must start again from the beginning.",
                city.name,
                NameOf(project.type)
            )
        );
    }

    static EventPopup? disasterRisingCrimeRate(EventContext e)
    {
        // Draws from the large cities only, and gives up if there is none. At 60 percent this is
        // the likeliest roll among these disasters that use a fixed percentage.
        if (e.RandomLargeCity() is not { } city || !ZKRandPercent(60))
            return null;

        // The minus sign makes this a drain of 2 to 10 on the city's population effect. It goes
        // through the shared trait instead of city.effects.Add.
        OrganizedCrime.AddTo(city, (EffectZone.Population, -ZKRandBetween(2, 10)));
        return e.Report(
            stringForKey("Rising Crime Rates"),
            stringForKey(
                "Shopkeepers in %@ are getting visits from polite strangers, who admire their pressure seals and remark on how easily such things fail.\n\nOrganized crime has taken hold. The police are trying to contain it, but %@ has become a much less attractive place to live.",
                city.name,
                city.name
            )
        );
    }

    static EventPopup? disasterTerroristDestroysFacility(EventContext e)
    {
        // Independence has to lie strictly between 0.2 and 0.99: the motives assume a movement
        // that is under way but not complete.
        if (e.RandomFacility() is not var (facility, city) || e.Game.independence is <= 0.2 or >= CultureAxis.Limit)
            return null;

        var title = stringForKey("Terrorist Attack");
        // Drawn once, ahead of the roll, since both the foiled and the successful version quote
        // the policy.
        var (adjective, policy) = ProtestedPolicy(e.Game);
        var motive = e.Game.planetName switch
        {
            "Earth" => stringForKey("local nationalists trying to stop planetary unification"),
            "Lethe" => stringForKey("suffering the effects of the Lethe Plague"),
            _ => stringForKey("off-world agents trying to stop the independence movement"),
        };
        // Independence is also the chance of success: at 0.4 the bomb goes off 40 times in 100. A
        // failed roll still returns a popup, unlike the rolls in the other disasters, but leaves
        // the facility alone.
        if (!ZKRandPercent(e.Game.independence * 100))
            return e.Report(
                title,
                stringForKey(
                    "A terrorist cell, calling itself the Sword of %@, has attempted a bombing inside the %@ in %@, but %@ and no harm was done.\n\nUnder interrogation they claimed to be protesting your %@ %@. Experts suggest they may really be %@.",
                    e.Planet,
                    NameOf(facility),
                    city.name,
                    PickText(EventLists.FoiledBombings),
                    adjective,
                    policy,
                    motive
                )
            );

        facility.RemoveFromCity();
        return e.Report(
            title,
            stringForKey(
                "A terrorist cell, calling itself the Sword of %@, has detonated a bomb inside the %@ in %@, leaving only a blackened frame.\n\nTheir manifesto claims to protest your %@ %@. Experts suggest they may really be %@.",
                e.Planet,
                NameOf(facility),
                city.name,
                adjective,
                policy,
                motive
            )
        );
    }

    /// <summary>
    /// Picks one of three policies and words it by the sign of the player's setting. ZKRand(3) can
    /// also give 3, so the last arm takes both 2 and 3 and comes up more often than the first. A
    /// setting of exactly 0 reads as ecological, transformation or materialistic.
    /// </summary>
    static (string Adjective, string Policy) ProtestedPolicy(OVGame game) =>
        ZKRand(3) switch
        {
            0 => (
                game.economy > 0 ? stringForKey("industrial") : stringForKey("ecological"),
                stringForKey("economics")
            ),
            1 => (
                game.environmentalism >= 0 ? stringForKey("transformation") : stringForKey("conservation"),
                stringForKey("environmental policy")
            ),
            _ => (game.values > 0 ? stringForKey("scientific") : stringForKey("materialistic"), stringForKey("values")),
        };

    static EventPopup? disasterVolcanicEruption(EventContext e)
    {
        // Any one of the three is enough: an Expert game, lava on the surface, or a listed world.
        var isVolcanic = e.IsExpert || e.Game.lavaRatio() > 0 || VolcanicWorlds.Contains(e.Game.planetName);
        if (!isVolcanic || e.RandomCity() is not { facilities.Count: > 5 } city || !ZKRandPercent(5))
            return null;

        // The upper bound leaves at least one facility standing. The check for more than 5 keeps
        // the range valid: with 6 facilities, 3 to 5 are destroyed.
        var destroyed = ZKRandBetween(3, city.facilities.Count - 1);
        // Between a fifth and half of the people: a city of 10,000 loses 2,000 to 5,000.
        // ChangePopulation takes a difference, hence the minus sign in the call.
        var deaths = Dice.Between(0.2 * city.population, 0.5 * city.population);
        city.ChangePopulation(-deaths);
        // Walks a shuffled copy, which picks the victims at random and lets RemoveFromCity change
        // the city's own list during the loop.
        foreach (var facility in city.facilities.ShuffledCopy().Take(destroyed))
            facility.RemoveFromCity();
        return e.Report(
            stringForKey("Fire From Below"),
            stringForKey(
                "The mountain above %@ was on all the postcards. This morning it erupted, destroying %d facilities and killing %@ people.\n\nAsh is still falling on the rescue crews. It will be years before %@ recovers.",
                city.name,
                Whole(destroyed),
                Whole(deaths),
                city.name
            )
        );
    }

    static EventPopup? disasterWorldkillerDetected(EventContext e)
    {
        var game = e.Game;
        // Each failed worldkiller raises the divisor and so lowers the chance: independence of 0.8
        // gives 16 percent with no failures and 10 percent with three. The cast drops fractions,
        // so a chance below 1 becomes 0.
        var chance = (int)(game.independence / (game.worldkillersFailed + 5) * 100);
        // Before the first failure, having 5 or more unspent culture points lifts the chance to at
        // least 10: independence of 0.3 would give only 6.
        if (game.worldkillersFailed == 0 && game.culturePointsAvailable() >= 5)
            chance = Math.Max(chance, 10);
        // The timer check keeps a second asteroid from starting while one is on its way. Outside
        // Expert games the event can pass only on Cretacea, although it is in the Common deck.
        if (!ZKRandPercent(chance) || !(e.IsExpert || e.IsOn("Cretacea")) || game.worldkillerTimer.isActive())
            return null;

        var popup = e.Report(
            stringForKey("Incoming Asteroid!"),
            stringForKey(
                "Three observatories have checked the figures, each hoping the others were wrong. An enormous asteroid is on a collision course with %@.\n\nThe impact would devastate everything we have built. Our experts advise immediate action.",
                e.Planet
            )
        );
        // Started before the notification is posted, so that listeners find the worldkiller
        // already under way.
        game.StartWorldkiller();
        NSNotificationCenter.postNotification(OVConstants.OVNotificationWorldkillerBegun);
        AnalyticsController.Instance.AdjustTrackCustomEvent(
            "world.killers.update",
            new() { ["action"] = "started" },
            null
        );
        return popup.WithIcon("Icon_Satellites");
    }
}
