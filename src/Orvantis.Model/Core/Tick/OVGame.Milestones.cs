/*
 * Compares whether plants and animals can live now with what the previous tick stored, and on a
 * change announces it, reports it and pays any bonus due. Simulate passes in the present state and
 * overwrites couldSupportFlora and couldSupportFauna only at its end, so AnnounceMilestones must
 * run before that. Announce also serves the other steps of the tick.
 */
namespace Orvantis.Model.Core;

// The steps of the tick that mark plants and animals becoming possible, or ceasing to be.
public sealed partial class OVGame
{
    private void AnnounceMilestones(bool flora, bool fauna)
    {
        var planet = localizedPlanetName();
        if (flora && !couldSupportFlora)
            ReachFlora(planet);
        else if (!flora && couldSupportFlora)
        {
            Announce(Notices.BiosphereCollapse, planet, planet);
            AnalyticsController.Instance.AdjustTrackCustomEvent(
                "planet.progress",
                new() { ["action"] = "habitability_change" }
            );
        }

        if (fauna && !couldSupportFauna)
            ReachFauna(planet);
        else if (!fauna && couldSupportFauna)
        {
            Announce(Notices.EcologicalCollapse, planet, planet);
            GameServices.ReportAchievement("ecological_collapse");
        }
    }

    // A generated world remembers its milestones, so that starting it over does not pay their bonuses again.

    private void ReachFlora(string planet)
    {
        var world = OVArchiver.LoadWorld(planetName);
        // The bonus is tested before the flags are set, and needs both the game's and the stored
        // world's flag to be unset; with no stored world the game's own flag decides. Flora lost
        // and regained is therefore announced again but not paid again.
        if (!isLTE && !hasAchievedFlora && world is not { hasAchievedFlora: true })
            PayMilestoneBonus("habitability_bonus_flora", 10);
        hasAchievedFlora = true;
        world?.hasAchievedFlora = true;
        Announce(Notices.LifeTakesRoot, planet);
        ReportMilestone("flora");
    }

    private void ReachFauna(string planet)
    {
        var world = OVArchiver.LoadWorld(planetName);
        if (!isLTE && !hasAchievedFauna && world is not { hasAchievedFauna: true })
        {
            // The amount really paid is kept for the analytics event, as remote settings may
            // replace the fallback of 20.
            var points = PayMilestoneBonus("habitability_bonus_fauna", 20);
            AnalyticsController.Instance.AdjustTrackCustomEvent(
                "habitability.achieved",
                null,
                new EconomyChange("hard", "zp", points)
            );
        }
        hasAchievedFauna = true;
        world?.hasAchievedFauna = true;
        Announce(Notices.NewWorld, planet, planet);
        ReportMilestone("fauna");
    }

    /// <summary>
    /// Delivers the points itself and returns their number, so calling it only to learn the amount
    /// would pay the player.
    /// </summary>
    private static int PayMilestoneBonus(string remoteKey, int fallback)
    {
        var points = KSUtils.GetValue(OQRemoteResources.Instance.ZorvanePoints, remoteKey, fallback);
        PurchaseController.Instance.DeliverZorvanePointsWasPurchase(points, false, true);
        return points;
    }

    private void ReportMilestone(string achievement)
    {
        AnalyticsController.Instance.LogCustom(
            "Habitability Increased",
            new() { ["Planet Name"] = planetName, ["Habitability"] = habitabilityDesc() }
        );
        GameServices.ReportAchievement(achievement);
    }

    /// <summary>A notice with no icon of its own carries the faction's emblem, in its own colours.</summary>
    private void Announce(Notice notice, params string[] variables) =>
        AddNotificationPopup(
            OVLocalization.stringForKey(notice.Title),
            OVLocalization.stringForKey(notice.Message, variables),
            notice.Icon ?? factionIcon(),
            notice.WithFlare,
            notice.Icon is not null,
            true
        );
}
