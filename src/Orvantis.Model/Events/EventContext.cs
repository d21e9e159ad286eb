using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Model.Events;

/// <summary>One event being run on one game, with what all families share: targets, popups, the history and gifts.</summary>
internal sealed class EventContext(OVGame game)
{
    const double LargeCityPopulation = 10_000;

    /// <summary>An atmosphere this thick burns up any meteor.</summary>
    const double MeteorProofPressure = 350_000;

    public OVGame Game => game;

    /// <summary>The world's name as the player reads it.</summary>
    public string Planet => game.localizedPlanetName();

    /// <summary>The currency that the event gave or took as it was dealt, for analytics.</summary>
    public EconomyChange NextEconomyChange { get; private set; } = new("", "", 0);

    public bool IsExpert => game.difficulty == OVGameDifficulty.Expert;
    public bool HasVillages => game.natives.villages.Count > 0;
    public bool IsOnHistoricalEarth => game.IsInBundle(OVWorldBundle.HistoricalEarths);
    public bool IsOnAnyEarth => IsOn("Earth") || IsOnHistoricalEarth;
    public bool IsOpenToMeteors => game.airPressure < MeteorProofPressure && !game.orbit.hasBuiltShield;

    public bool IsOn(string planetName) => game.planetName == planetName;

    /// <summary>An inhabited city or moon.</summary>
    public OVCity? RandomCity() => game.randomCity(true);

    /// <summary>Draws among all cities, and gives none if the one drawn is small.</summary>
    public OVCity? RandomLargeCity() => RandomCity() is { population: > LargeCityPopulation } city ? city : null;

    /// <summary>A finished facility of an inhabited city or moon.</summary>
    public (OVFacility Facility, OVCity City)? RandomFacility(bool isDisabled = false) =>
        game.randomFacility(isDisabled) is { } facility && CityOf(facility) is { } city ? (facility, city) : null;

    /// <summary>A mine that is not depleted.</summary>
    public (OVMine Mine, OVOutpost Outpost)? RandomMine() =>
        game.randomMine() is { } mine && OutpostOf(mine) is { } outpost ? (mine, outpost) : null;

    public bool Stands(OVCity city) => game.allCitiesAndMoons(false).Contains(city);

    public bool Stands(OVFacility facility) => CityOf(facility) is not null;

    public bool Stands(OVMine mine) => OutpostOf(mine) is not null;

    /// <summary>A notice that leaves no trace in the history.</summary>
    public EventPopup Tell(string title, string body, EventPopupKind kind = EventPopupKind.LargeNotice) =>
        new(kind, title, body, new(stringForKey("Ok"))) { Image = game.factionIcon() };

    /// <summary>A notice that is also written in the history.</summary>
    public EventPopup Report(string title, string body, EventPopupKind kind = EventPopupKind.Notice)
    {
        game.AddHistoryEntry(title, body);
        return Tell(title, body, kind);
    }

    public EventPopup ReportLarge(string title, string body) => Report(title, body, EventPopupKind.LargeNotice);

    /// <summary>A question. Its history entry is written by the answer.</summary>
    public EventPopup Ask(string title, string body, Choice yes, Choice no, Choice? pass = null) =>
        new(
            EventPopupKind.Choice,
            title,
            body,
            yes.ToAnswer(game, title, body),
            no.ToAnswer(game, title, body),
            pass?.ToAnswer(game, title, body)
        )
        {
            Image = game.factionIcon(),
        };

    /// <summary>The answer with a price on it, or a disabled button if the player cannot pay it now.</summary>
    public Choice Costing(double price, Choice choice) =>
        game.money < price
            ? Choice.Disabled(stringForKey("Not Enough Credits"))
            : choice with
            {
                Effect = (() => game.changeMoney(-price)) + choice.Effect,
            };

    /// <summary>Shows what came of an answer, and returns the same text for the history.</summary>
    public string FollowUp(string title, string text)
    {
        Presenter.Show(new MessagePopup(title, text) { Image = game.factionIcon() });
        return text;
    }

    /// <summary>Marks the city with something that earns no money, and the player a culture point.</summary>
    public void AddLandmarkOfCulture(OVCity city, string name)
    {
        city.effects.Add(name);
        game.cultureBonus++;
    }

    public void GiveZorvanePoints(int points)
    {
        game.changeZorvanePoints(points, true, false);
        NextEconomyChange = new("hard", "zp", points);
    }

    public void GiveMoney(double amount)
    {
        game.changeMoney(amount);
        NextEconomyChange = new("soft", "credits", amount);
    }

    OVCity? CityOf(OVFacility facility) =>
        game.allCitiesAndMoons(false).Find(city => city.facilities.Contains(facility));

    OVOutpost? OutpostOf(OVMine mine) => game.outposts.Find(outpost => outpost.modules.Contains(mine));
}
