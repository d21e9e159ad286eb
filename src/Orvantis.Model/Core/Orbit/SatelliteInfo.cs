using static Orvantis.Model.Core.OVConstants;

namespace Orvantis.Model.Core;

/// <summary>A kind of satellite. Name, tagline and summary are text keys; the build time is in seconds.</summary>
public sealed record SatelliteInfo(
    string Name,
    string Tagline,
    Func<string> LocalizedEffect,
    int BuildPrice,
    int BuildTime,
    OVFaction? HalfPriceFor,
    OVGovernorType? SpedUpBy,
    string Summary
)
{
    /// <summary>In the order of <see cref="OVSatelliteType"/>.</summary>
    public static readonly IReadOnlyList<SatelliteInfo> All =
    [
        new(
            Key("Space Elevator"),
            Key("Population boom in all cities"),
            () =>
                OVLocalization.stringForKey(
                    "SOCKET CITY\n+%@ population\n+%@\n\nEVERY OTHER CITY\n+%@ population",
                    OVFormatPopulation(OVOrbitSpaceElevatorBasePopulationBonus),
                    OVFormatCurrency(OVOrbitSpaceElevatorBaseMoneyBonus),
                    OVFormatPopulation(OVOrbitSpaceElevatorOtherPopulationBonus)
                ),
            BuildPrice: 100_000,
            BuildTime: 129_600,
            HalfPriceFor: OVFaction.FFI,
            SpedUpBy: OVGovernorType.Legendary1,
            Key(
                "Without question, the most dangerous and expensive part of interplanetary travel is landing on and launching from a planet's surface. The creation of a space elevator, with an orbital station tethered to the planet's surface by a long traversable cable at the equator, will not only stimulate an explosion of safe and affordable immigration, but will also be a massive boost to the local economy.\n\n-50% construction cost for FFI"
            )
        ),
        new(
            Key("Soletta"),
            Key("Global temperature regulated automatically"),
            () =>
                OVLocalization.stringForKey(
                    "Raises/Lowers Heat %.0f%%\nToward Goal Every Minute",
                    OVGame.WholeNumber(OVOrbitSolettaPercentPerMinute * 100)
                ),
            BuildPrice: 50_000,
            BuildTime: 86_400,
            HalfPriceFor: OVFaction.Gaians,
            SpedUpBy: OVGovernorType.Legendary2,
            Key(
                "Combining the strengths of a solar shade and an orbital mirror, and automating them with advanced A.I. programming and sensor arrays, the Soletta is the ultimate tool for regulating a global climate system. Dampening and amplifying solar radiation whenever necessary, the Soletta reacts automatically to maintain the ideal temperature across the entire planet.\n\n-50% construction cost for Gaians"
            )
        ),
        new(
            Key("Sky Farm"),
            Key("Biomass/Water restrictions lifted"),
            () =>
                OVLocalization.stringForKey(
                    "Population Consumes 0 Biomass,\nNo Biomass/Water Requirements\nfor Habitability"
                ),
            BuildPrice: 50_000,
            BuildTime: 86_400,
            HalfPriceFor: OVFaction.Sons,
            SpedUpBy: OVGovernorType.Legendary3,
            Key(
                "The single greatest strain that can be placed on an ecosystem is requiring it to support a human population. Utilizing the latest advances in the fields of hydroponics and zero-G biology, we can construct a network of orbital farms and ranches massive enough to feed our entire global population. This will allow us to eliminate our global consumption of biomass, and even survive on the surface of a world devoid of water or life.\n\n-50% construction cost for Hephaestians"
            )
        ),
        new(
            Key("Lagrange Academy"),
            Key("All culture adjustments are free"),
            () => OVLocalization.stringForKey("Free Adjustments to\nCulture Sliders"),
            BuildPrice: 50_000,
            BuildTime: 86_400,
            HalfPriceFor: OVFaction.UNSA,
            SpedUpBy: OVGovernorType.Legendary4,
            Key(
                "Fixed in orbit at the L4 Lagrange point, the Lagrange Academy literally leads the world in higher education. Elite enough to carry incalculable prestige but large enough to educate vast swaths of public servants, entertainers, lawmakers and regular citizens, this facility will allow for an unprecedented level of cultural guidance, transforming our global culture from a rigid set of traditions into a fluid, adaptable entity.\n\n-50% construction cost for UNSA"
            )
        ),
        new(
            Key("Orbital Surveyor"),
            Key("Mining resources visible without scanning"),
            () => OVLocalization.stringForKey("Resource Distributions Visible\nWhen Placing New Mines"),
            BuildPrice: 50_000,
            BuildTime: 86_400,
            HalfPriceFor: OVFaction.Horizon,
            SpedUpBy: OVGovernorType.Legendary5,
            Key(
                "Ground-penetrating scanner technology mounted on a massive orbital platform will now allow us to pre-scan the area around outposts for valuable resources, so our miners know exactly where to dig before they even break ground.\n\n-50% construction cost for Horizon"
            )
        ),
        new(
            Key("Planetary Defense Network"),
            Key("Defend against incoming asteroids"),
            () => OVLocalization.stringForKey("Enables Defense Against\nWorldkiller Asteroids"),
            BuildPrice: 50_000,
            BuildTime: 86_400,
            HalfPriceFor: null,
            SpedUpBy: null,
            Key(
                "As a new home for humanity this world must not only be cultivated and developed, it must also occassionally be defended. A Planetary Defense Network will allow us to track nearby asteroids and meteors, as well as take action when one of them gets too close."
            )
        ),
    ];
}
