/*
 * Runs an asteroid threat from warning to outcome. StartWorldkiller starts the countdown to
 * WorldkillerImpact, and LaunchWorldkillerRescue starts a second one to WorldkillerRescueMission,
 * which leads to WorldkillerAvoided if it succeeds. Both outcomes finish in EndWorldkiller, which
 * stops the two countdowns so that neither can act on a threat that is over. An impact gathers its
 * losses in one ImpactToll, which ReportImpact then turns into news and analytics.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Core.ZKConstants;

namespace Orvantis.Model.Core;

// An asteroid on a collision course: the countdown, the rescue mission and the two outcomes.
public sealed partial class OVGame
{
    /// <summary>
    /// In seconds: six hours, with twelve as the longest. A built shield stretches that to between
    /// nine and eighteen.
    /// </summary>
    private const int ShortestAsteroidWarning = 21_600;
    private const int LongestAsteroidWarning = 43_200;
    private const float DefenseNetworkWarningFactor = 1.5f;

    /// <summary>
    /// A class, not a struct, so that StrikeCity adds to the same totals that WorldkillerImpact
    /// reports.
    /// </summary>
    private sealed class ImpactToll
    {
        public int Cities,
            Outposts,
            Facilities,
            Research;
        public double People;
    }

    public void StartWorldkiller()
    {
        // A draw of 30,000 gives 30,000 seconds, or 45,000 with the shield. The cast below drops
        // any fraction.
        var seconds =
            ZKRandBetween(ShortestAsteroidWarning, LongestAsteroidWarning)
            * (orbit.hasBuiltShield ? DefenseNetworkWarningFactor : 1);
        worldkillerTimer = new ZKCountdown((int)seconds, WorldkillerImpact, false);
        worldkillerTimer.startCountdown();
    }

    /// <summary>Sends a mission that has already been paid for; <paramref name="chance"/> is from 0 to 1.</summary>
    public void LaunchWorldkillerRescue(float chance, int seconds)
    {
        // Kept in a field because the chance is used only when the mission's countdown ends.
        worldkillerRescueChance = chance;
        // The lambda is needed because a method with an optional parameter doesn't convert to a
        // plain Action.
        worldkillerRescueTimer = new ZKCountdown(seconds, () => WorldkillerRescueMission(), false);
        worldkillerRescueTimer.startCountdown();
    }

    /// <summary>Decides the mission in flight. After a failure the asteroid keeps coming, and another may be sent.</summary>
    public void WorldkillerRescueMission(Action? completion = null)
    {
        // Stopped first, so that a mission decided by a direct call isn't decided again by its own
        // countdown.
        worldkillerRescueTimer.stopCountdown();
        // The chance is held from 0 to 1 but drawn in percent: 0.35 becomes 35.
        var succeeded = ZKRandPercent(worldkillerRescueChance * 100);
        if (succeeded)
            WorldkillerAvoided(completion);
        else
            ShowAsteroidNews(
                OVLocalization.stringForKey("Mission Failed"),
                OVLocalization.stringForKey(
                    "Tragedy has struck. The mission we dispatched to stop the incoming asteroid has failed.\n\nOur crews on the ground are already scrambling to prepare a second mission, but with every passing second the situation grows more dire."
                ),
                completion
            );
        AnalyticsController.Instance.AdjustTrackCustomEvent(
            "world.killers.update",
            new() { ["action"] = succeeded ? "won" : "lost" }
        );
    }

    public void WorldkillerAvoided(Action? completion = null)
    {
        ShowAsteroidNews(
            OVLocalization.stringForKey("Asteroid Averted"),
            OVLocalization.stringForKey(
                "Through quick and decisive action, the expertise of your engineers, and a little bit of luck, the asteroid approaching %@ was successfully averted!",
                localizedPlanetName()
            ),
            completion
        );
        // Reads the time left, so it has to come before EndWorldkiller stops the countdown.
        AnalyticsController.Instance.LogCustom(
            "Asteroid Averted",
            new() { ["Seconds Left"] = worldkillerTimer.SecondsLeft() }
        );
        worldkillersCompleted++;
        EndWorldkiller();
    }

    public void WorldkillerImpact()
    {
        worldkillersFailed++;
        var toll = new ImpactToll();
        // Loops over a copy, so that demolishing a city can't disturb the loop by changing the
        // list.
        foreach (var city in cities.ToList())
            StrikeCity(city, toll);
        // Each outpost has a 75% chance of being lost. FindAll makes its own list, so demolition
        // can't upset this loop either.
        foreach (var outpost in outposts.FindAll(_ => ZKRandPercent(75)))
        {
            outpost.DemolishOutpost();
            toll.Outposts++;
        }
        airPressure += ZKRandBetween(170_000, 200_000);
        // The range leans to the cold side: the shift can be anything from -75,000 to 25,000.
        baseHeat += ZKRandBetween(-75_000, 25_000);
        // Each entry has an even chance of being lost, and RemoveAll returns how many went.
        toll.Research = researchLog.RemoveAll(_ => ZKRandPercent(50));
        currentMissions.Clear();
        // Comes after the changes to pressure and heat, so that values worked out from the old
        // ones aren't kept.
        ForgetDerivedValues();
        Presenter.Cue(new LightsChanged());

        ReportImpact(toll);
        EndWorldkiller();
    }

    /// <summary>
    /// Half the cities are destroyed outright. The rest lose from 50% to 75% of their people, so
    /// 500,000 to 750,000 out of 1,000,000, and each of their facilities has an even chance of
    /// going.
    /// </summary>
    private static void StrikeCity(OVCity city, ImpactToll toll)
    {
        if (ZKRandPercent(50))
        {
            // The losses are counted before DemolishCity, while the city still has its people and
            // facilities.
            toll.Cities++;
            toll.People += city.population;
            toll.Facilities += city.facilities.Count;
            city.DemolishCity();
            return;
        }

        // Drawn as a real number: a region's dead can be more than an int holds.
        var dead = MathF.Round(PlayRandom.Range((float)(0.5 * city.population), (float)(0.75 * city.population)));
        city.ChangePopulation(-dead);
        toll.People += dead;
        foreach (var facility in city.facilities.FindAll(_ => ZKRandPercent(50)))
        {
            facility.RemoveFromCity();
            toll.Facilities++;
        }
    }

    /// <summary>
    /// Needs a finished toll. The news gives cities and outposts as one sum, while analytics keeps
    /// them apart and adds the research lost, which the news mentions without a number.
    /// </summary>
    private void ReportImpact(ImpactToll toll)
    {
        var title = OVLocalization.stringForKey("Asteroid Impact");
        var text = OVLocalization.stringForKey(
            "An asteroid has impacted the surface of %@, spreading devastation across the entire surface of the world!\n\n%@ outposts and cities were destroyed and %@ facilities were lost, and our research databases have been devastated. Between the impact and its aftermath, a total of %@ people were killed.",
            localizedPlanetName(),
            WholeNumber(toll.Cities + toll.Outposts),
            WholeNumber(toll.Facilities),
            OVFormatPopulation(toll.People)
        );
        ShowAsteroidNews(title, text, LeaveAsteroidScreen, dismissable: true);
        AddNotificationPopup(title, text, OVOrbit.Icon, false, false, false);
        AnalyticsController.Instance.LogCustom(
            "Asteroid Impact",
            new()
            {
                ["Cities Lost"] = toll.Cities,
                ["Outposts Lost"] = toll.Outposts,
                ["Facilities Lost"] = toll.Facilities,
                ["Research Lost"] = toll.Research,
                ["People Lost"] = toll.People,
            }
        );

        // Runs on Ok. A player who is on another scene by then is left there.
        static void LeaveAsteroidScreen()
        {
            if (Presenter.ActiveSceneName == SceneNames.Worldkillers)
                Presenter.LoadScene(SceneNames.Main);
        }
    }

    /// <summary>
    /// Also drops a rescue still in flight when the asteroid lands. The notification goes out last,
    /// when both countdowns have stopped.
    /// </summary>
    private void EndWorldkiller()
    {
        worldkillerTimer.stopCountdown();
        worldkillerRescueTimer.stopCountdown();
        NSNotificationCenter.postNotification(OVNotificationWorldkillerEnded);
    }

    /// <summary>
    /// Popup only, with no history entry. A null action is allowed, and unless the caller says
    /// otherwise the player has to answer with Ok.
    /// </summary>
    private static void ShowAsteroidNews(string title, string text, Action? acknowledged, bool dismissable = false) =>
        Presenter.Show(
            new QuestionPopup(title, text, new(OVLocalization.stringForKey("Ok"), acknowledged))
            {
                Image = OVOrbit.Icon,
                ImageTint = OVColorBlueGlow,
                Dismissable = dismissable,
            }
        );
}
