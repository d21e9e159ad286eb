/*
 * Decides whether orbit is open in a game and which satellites it lists or allows, and carries out
 * the two purchases there: starting a build and hurrying one. The rules are extension members of
 * OVGame and keep no state, so each call reads the game, its orbit and the remote settings afresh.
 * An answer may therefore change between offering a purchase and making it. Both Try methods test
 * their conditions first, return false before touching the orbit, and report to analytics only
 * after success.
 */
namespace Orvantis.Model.Core;

public enum OrbitAccess
{
    Open,
    ClosedByEvent,
    ClosedToBeginners,
    NeedsSpaceport,
}

/// <summary>Who may reach orbit, and the purchases made there. Each purchase checks again that it still makes sense.</summary>
public static class OrbitRules
{
    const string AsteroidWorld = "Cretacea";

    extension(OVGame game)
    {
        // The first condition that holds decides, so the order ranks the reasons: an event's ban
        // beats the rest, and a beginner with a working spaceport still gets ClosedToBeginners,
        // except on Cretacea. One finished satellite keeps orbit open even after the spaceport is
        // lost or disabled.
        public OrbitAccess OrbitAccess() =>
            game.isLTE
            && !KSUtils.GetValue(OQRemoteResources.Instance.LimitedTimeEvents, "are_satellites_allowed", true)
                ? Core.OrbitAccess.ClosedByEvent
            : game.difficulty == OVGameDifficulty.Beginner && game.planetName != AsteroidWorld
                ? Core.OrbitAccess.ClosedToBeginners
            : game.HasTresuunak() || game.orbit.HasBuiltAnySatellites() || game.HasWorkingSpaceport()
                ? Core.OrbitAccess.Open
            : Core.OrbitAccess.NeedsSpaceport;

        /// <summary>The alien ship follows the player from Huanca to the rest of its system.</summary>
        public bool HasTresuunak() =>
            game.IsInBundle(OVWorldBundle.Trappist)
            && SavedGameStatsController.Instance.HasAchievedVictoryOnWorld("Huanca");

        /// <summary>The defence network is listed only where asteroids come.</summary>
        public List<OVSatelliteType> ListedSatellites() =>
            [
                .. Enumerable
                    .Range(0, SatelliteInfo.All.Count)
                    .Select(index => (OVSatelliteType)index)
                    .Where(type =>
                        type != OVSatelliteType.PlanetaryDefenseNetwork
                        || game.difficulty == OVGameDifficulty.Expert
                        || game.planetName == AsteroidWorld
                    ),
            ];

        public bool AllowsSatellite(OVSatelliteType type) =>
            game.difficulty != OVGameDifficulty.Expert
            || type is OVSatelliteType.SpaceElevator or OVSatelliteType.PlanetaryDefenseNetwork;

        public bool TryBuildSatellite(OVSatelliteType type)
        {
            // Read once, so that the check and the report use the same figure. A price equal to
            // the player's money passes.
            var (orbit, price) = (game.orbit, game.orbit.PriceForSatelliteOfType(type));
            var lacksAnchor = type == OVSatelliteType.SpaceElevator && game.equatorialCity() is null;
            if (
                price > game.money
                || lacksAnchor
                || orbit.IsUnderConstruction(type)
                || orbit.HasBuiltSatelliteOfType(type)
            )
                return false;
            orbit.BeginSatelliteConstructionOfType(type);
            Report("construction", type, new("soft", "credits", -(long)price));
            return true;
        }

        public bool TryHurrySatellite(OVSatelliteType type)
        {
            var cost = game.orbit.HurryCost(type);
            // TryPay comes last, so that no payment is attempted for a satellite that is not being
            // built.
            if (!game.orbit.IsUnderConstruction(type) || !Hurry.TryPay(cost))
                return false;
            game.orbit.HurrySatelliteConstructionOfType(type);
            Report("speed up", type, new("hard", "zp", -cost));
            return true;
        }

        // A disabled spaceport does not count, and a game without cities gives false.
        bool HasWorkingSpaceport() =>
            game.cities.Exists(city =>
                city.facilities.Exists(facility =>
                    facility is { type: OVFacilityType.Population3Spaceport, isDisabled: false }
                )
            );
    }

    static void Report(string action, OVSatelliteType type, EconomyChange change) =>
        AnalyticsController.Instance.AdjustTrackCustomEvent(
            "satellite.update",
            new() { ["action"] = action, ["name"] = type.ToString() },
            change
        );
}
