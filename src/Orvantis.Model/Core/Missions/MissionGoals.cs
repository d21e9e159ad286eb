/*
 * Holds the fixed tables from which MissionCatalogue makes its climate and stability missions.
 * Reach walks the ClimateGoal list, compares each zone's value with a band, and takes the Raise
 * texts below the band or the Lower texts above it. Stabilize walks the StabilityGoal list and
 * calls Drift for each value's rate of change. Both stop at the first entry that calls for a
 * mission, so an entry's place in its list decides what the player is told first. The lists are
 * built once and shared, so no entry keeps a game: Drift is handed one at each call.
 */
namespace Orvantis.Model.Core;

/// <summary>The two missions that move one planet value.</summary>
internal sealed record ClimateGoal(
    OVFacilityZone Zone,
    OVMissionType Kind,
    (string Title, string Description) Raise,
    (string Title, string Description) Lower
)
{
    /// <summary>
    /// Reach returns at the first value outside its band, so a pressure goal hides heat, oxygen and
    /// water until it is met. By the entries' own texts, pressure also warms or cools the surface,
    /// and temperature shifts the balance of ice, water and vapor, so working on an earlier goal
    /// can move the values that later ones test. A zone added here needs a band in each Climate
    /// given to Reach, which throws where there is none. Both directions share one Kind; the title
    /// and the start and target numbers tell them apart.
    /// </summary>
    public static readonly IReadOnlyList<ClimateGoal> InOrderOfUrgency =
    [
        new(
            OVFacilityZone.Pressure,
            OVMissionType.ChangePressure,
            Raise: (
                Key("Increase Pressure"),
                Key(
                    "Our atmospheric pressure is too low, we should focus on increasing it. This will not only help our habitability on its own, it will also retain heat and help warm up the surface.\n\nStart by researching and building a few of these facilities:\n- Thermal Dust\n- Atmogen Suite\n- Pocket Mine"
                )
            ),
            Lower: (
                Key("Decrease Pressure"),
                Key(
                    "Our atmospheric pressure is too high, we should focus on decreasing it. This will help clear the skies, as well as reducing the amount of heat retained by the atmosphere and cooling the surface.\n\nStart by researching and building a few of these facilities:\n- Sequestration Plant\n- Biofixture Lab\n- Hydrogen Processor"
                )
            )
        ),
        new(
            OVFacilityZone.Heat,
            OVMissionType.ChangeTemperature,
            Raise: (
                Key("Increase Temperature"),
                Key(
                    "Our surface temperature is too low, we should focus on increasing it. This will not only help our habitability on its own, it will also melt any ice and help increase our sea level.\n\nStart by researching and building a few of these facilities:\n- Heating Cluster\n- Borehole\n- Orbital Mirror"
                )
            ),
            Lower: (
                Key("Decrease Temperature"),
                Key(
                    "Our surface temperature is too high, we should focus on decreasing it. This will not only help our habitability on its own, it will also condense water vapor and help increase our sea level.\n\nStart by researching and building a few of these facilities:\n- Cooling Plant\n- Aerostat Platform\n- Solar Shade"
                )
            )
        ),
        new(
            OVFacilityZone.Oxygen,
            OVMissionType.ChangeOxygen,
            Raise: (
                Key("Increase Oxygen"),
                Key(
                    "Our oxygen level is too low, we should focus on increasing it. This will allow our people to breathe unaided, and change the color of the atmosphere from red to a beautiful blue.\n\nStart by researching and building a few of these facilities:\n- Oxygen Plant\n- Cyanovats\n- Kelp Farm"
                )
            ),
            Lower: (
                Key("Decrease Oxygen"),
                Key(
                    "Our oxygen level is too high, we should focus on decreasing it. This will allow our people to breathe unaided, and change the color of the atmosphere from yellow to a beautiful blue.\n\nStart by researching and building a few of these facilities:\n- O2 Filter\n- Carbon Fixer\n- Hydro Generator"
                )
            )
        ),
        new(
            OVFacilityZone.Water,
            OVMissionType.ChangeWater,
            Raise: (
                Key("Increase Sea Level"),
                Key(
                    "Our sea level is too low, we should focus on increasing it. This can be done by adding water to the surface, but also by changing the temperature and thus the ice/water/vapor ratio.\n\nStart by researching and building a few of these facilities:\n- Cloud Seeder\n- Aquifer Network\n- Comet Sling"
                )
            ),
            Lower: (
                Key("Decrease Sea Level"),
                Key(
                    "Our sea level is too high, we should focus on decreasing it. This can be done by removing water from the surface, but also by changing the temperature and thus the ice/water/vapor ratio.\n\nStart by researching and building a few of these facilities:\n- Geocistern\n- Electrolysis Plant\n- Ice Launcher"
                )
            )
        ),
    ];
}

/// <summary>The mission that brings one planet value to rest.</summary>
internal sealed record StabilityGoal(OVMissionType Kind, Func<OVGame, double> Drift, string Title, string Description)
{
    /// <summary>
    /// Here temperature comes before pressure, while the climate list starts with pressure. The
    /// texts can say that a value "is in a good place" because Stabilize runs only after Terraform
    /// has found nothing outside its bands. Drift may have either sign, and the goal is 0 from both
    /// sides: with a heat drift of 0.4 and a pressure drift of -3.2, heat rounds to 0 and is passed
    /// over, and pressure gives a mission from -3 to 0. Oxygen and sea level are not looked at in
    /// that case.
    /// </summary>
    public static readonly IReadOnlyList<StabilityGoal> InOrderOfUrgency =
    [
        new(
            OVMissionType.StabilizeTemperature,
            game => game.heatGrowthStatus(),
            Key("Stabilize Temperature"),
            Key(
                "Your temperature is in a good place, but it's still changing. Disable some facilities that are continuing to influence it, or else build other facilities to counter their effects. Once you get it to +0/minute, it will be stabilized."
            )
        ),
        new(
            OVMissionType.StabilizePressure,
            game => game.pressureGrowthStatus(),
            Key("Stabilize Pressure"),
            Key(
                "Your pressure is in a good place, but it's still changing. Disable some facilities that are continuing to influence it, or else build other facilities to counter their effects. Once you get it to +0/minute, it will be stabilized."
            )
        ),
        new(
            OVMissionType.StabilizeOxygen,
            game => game.oxygenGrowthStatus(),
            Key("Stabilize Oxygen"),
            Key(
                "Your oxygen is in a good place, but it's still changing. Disable some facilities that are continuing to influence it, or else build other facilities to counter their effects. Once you get it to +0/minute, it will be stabilized."
            )
        ),
        new(
            OVMissionType.StabilizeWater,
            game => game.waterGrowthStatus(),
            Key("Stabilize Sea Level"),
            Key(
                "Your sea level is in a good place, but it's still changing. Disable some facilities that are continuing to influence it, or else build other facilities to counter their effects. Once you get it to +0/minute, it will be stabilized."
            )
        ),
    ];
}
