/*
 * Runs the random events that a limited-time event defines as data. Root is the single entry
 * point: it shuffles the game's definitions, rolls each one's chance and size, and hands it to the
 * handler registered under its method name. A handler changes the game and returns the sentence
 * that tells of it, or returns null to let the next definition try. The first sentence returned
 * becomes the popup, so one run applies at most one definition.
 */
using static Orvantis.Model.Core.ZKConstants;
using static Orvantis.Model.Events.EventFormat;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

/// <summary>The random events that a limited-time event's definition lists.</summary>
internal static class LimitedTimeEvents
{
    /// <summary>
    /// Zero-based position in originalData split at slashes, so the sixth piece names the stat:
    /// "a/b/c/d/e/Heat" gives "Heat".
    /// </summary>
    const int StatField = 5;

    public static readonly RandomEvent Root = new(lteRootEvent);

    /// <summary>Makes a change of the given size and returns the text that tells of it, or null if it does not apply.</summary>
    delegate string? Handler(EventContext e, OVLimitedTimeEventRandomEvent definition, int amount);

    // A definition comes from outside, and may name these and nothing else.
    static readonly Dictionary<string, Handler> Handlers = new()
    {
        [nameof(lteFacilityDestroyed)] = lteFacilityDestroyed,
        [nameof(lteStatChange)] = lteStatChange,
    };

    /// <summary>
    /// Outside a limited-time game the list is empty, so limitedTimeEvent is not touched and the
    /// root event returns null.
    /// </summary>
    public static List<OVLimitedTimeEventRandomEvent> Definitions(OVGame game) =>
        game.isLTE ? game.limitedTimeEvent.randomEvents : [];

    static EventPopup? lteRootEvent(EventContext e)
    {
        Log.Debug(nameof(lteRootEvent));
        // Shuffling a copy varies which definition gets the first try and leaves the game's own
        // list in order.
        foreach (var definition in Definitions(e.Game).ShuffledCopy())
        {
            if (!ZKRandPercent(definition.percentChance))
                continue;
            var amount = ZKRandBetween(definition.effectMin, definition.effectMax);
            if (amount == 0)
                continue;

            Log.Debug($"    Trying: {definition.eventMethodName}");
            // An unlisted name yields no handler and counts as a refusal. By the time a result
            // arrives the change is already made, so the popup only reports it.
            if (Handlers.GetValueOrDefault(definition.eventMethodName)?.Invoke(e, definition, amount) is { } result)
                return e.ReportLarge(
                    stringForKey(e.Game.limitedTimeEvent.title),
                    Paragraphs(stringForKey(definition.flavorText), result)
                );
        }
        return null;
    }

    static string? lteFacilityDestroyed(EventContext e, OVLimitedTimeEventRandomEvent definition, int amount)
    {
        // With an amount of 3 and two facilities, both go and the text says 2. A negative amount
        // takes none and ends in null. ToList fixes the selection before removals begin.
        var doomed = e.Game.allFacilities().ShuffledCopy().Take(amount).ToList();
        if (doomed.Count == 0)
            return null;

        var text =
            doomed.Count == 1
                ? stringForKey("One of our facilities has been destroyed:")
                : stringForCount("%@ of our facilities have been destroyed:", doomed.Count, Whole(doomed.Count));
        foreach (var facility in doomed)
        {
            text +=
                "\n- "
                + stringForKey("Level %@ %@ in %@", Roman(facility.level), NameOf(facility), facility.city()!.name);
            // Removal comes after the line is written, because that line reads the facility's
            // city.
            facility.RemoveFromCity();
        }
        return text;
    }

    static string? lteStatChange(EventContext e, OVLimitedTimeEventRandomEvent definition, int amount)
    {
        var game = e.Game;
        return definition.originalData.Split('/').ElementAtOrDefault(StatField)?.ToLowerInvariant() switch
        {
            "heat" => Change(game.baseHeat, game.changeHeat, Key("Our temperature has changed by %@ mk.")),
            "pressure" => Change(game.airPressure, game.changeAirPressure, Key("Our pressure has changed by %@ Pa.")),
            "oxygen" => Change(game.oxygenContent, game.changeOxygenRatio, Key("Our oxygen has changed by %@ ppm.")),
            "water" => Change(game.baseSeaLevel, game.changeSeaLevel, Key("Our hydrosphere has changed by %@ cm.")),
            "biomass" when game.canSupportFlora() => Change(
                game.biomass,
                game.changeBiomass,
                Key("Our biomass has changed by %@ Mt.")
            ),
            "population" => ChangePopulation(e, amount),
            "money" => ChangeMoney(e, amount),
            _ => null,
        };

        // Trims a loss to what is there, then applies and reports that same trimmed figure. A
        // change trimmed to zero returns null, so another definition gets its turn.
        string? Change(double current, Action<double> apply, string resultLine)
        {
            var change = AtMostWhatThereIs(amount, current);
            if (change == 0)
                return null;
            apply(change);
            return stringForKey(resultLine, Whole(change));
        }
    }

    static string? ChangePopulation(EventContext e, double change)
    {
        if (e.RandomCity() is not { } city)
            return null;
        if (change > 0 && !e.Game.canSupportFauna() && city.population >= city.habitations - 1)
            return null;
        // A loss that would empty the city is cut to a fraction: with 900 people and a divisor of
        // 3, it becomes -300. With one person and a divisor of 2, -0.5 rounds to zero and the
        // event is dropped.
        if (-change >= city.population)
            change = Math.Round(-city.population / ZKRandBetween(2, 4));
        if (change == 0)
            return null;

        city.ChangePopulation(change);
        return stringForKey(
            "Our population in %@ has changed by %@.",
            city.name,
            OVConstants.OVFormatPopulation(change)
        );
    }

    static string ChangeMoney(EventContext e, int credits)
    {
        // The amount is divided by 1000 to match game.money, so 2500 adds 2.5.
        var change = AtMostWhatThereIs(credits / 1000.0, e.Game.money);
        e.GiveMoney(change);
        return stringForKey("Our cash reserves have changed by %@.", OVConstants.OVFormatCurrencyWithPlus(change));
    }

    /// <summary>
    /// Gains pass unchanged. A loss of 50 stays -50 when 80 is there, becomes -30 when 30.7 is
    /// there, and 0 when less than 1 is left.
    /// </summary>
    static double AtMostWhatThereIs(double change, double current) =>
        change >= 0 || current >= -change ? change
        : current >= 1 ? -Math.Truncate(current)
        : 0;
}
