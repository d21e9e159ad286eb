/*
 * Runs the artifact's timed strikes. RestartArtifact sets up trappistTimer, whose action calls
 * trappistEvent; that picks a strike through ArtifactEffect, by the planet's module or at random
 * on Ostara. A strike that needs a target returns without news when there is none. Otherwise it
 * announces itself through ShowArtifactStrike and only then changes the game, so its text is built
 * from the state before the blow. Firing the Warrior module also goes through RestartArtifact,
 * which puts the next strike off by a full interval.
 */
using static Orvantis.Model.Core.ZKConstants;

namespace Orvantis.Model.Core;

// The alien artifact of the TRAPPIST worlds, which fires at the colony until it is decrypted.
public sealed partial class OVGame
{
    private const string TresuunakIcon = "Icon_Tresuunak";

    public bool isTrappistWorld() => IsInBundle(OVWorldBundle.Trappist);

    public void trappistEvent(ZKCountdown sender)
    {
        // Nothing fires once independence reaches 1, while the game is paused, or when this game
        // is no longer the current one. The sender check drops a late call from a countdown that
        // RestartArtifact has already replaced.
        if (independence >= 1 || sender != trappistTimer || isPaused || CurrentGame.Value != this)
            return;

        // Each world has the artifact of the module that it unlocks; Ostara, the climax, has them all.
        if (planetName == "Ostara")
            trappistEventClimax();
        else
            ArtifactEffect(TresuunakModule.All.FirstOrDefault(module => module.World == planetName)?.Type)?.Invoke();
        // Logged even when no module belongs to this planet or the strike found no target.
        AnalyticsController.Instance.LogCustom(
            "TRAPPIST: Trappist Event",
            new() { ["Planet"] = planetName, ["Difficulty"] = difficulty.ToString() }
        );
    }

    /// <summary>Any one of the five artifacts' strikes, the middle three twice as likely as the outer two.</summary>
    public void trappistEventClimax() => ArtifactEffect((OVTresuunakModuleType)ZKRand(4))?.Invoke();

    /// <summary>
    /// The old countdown is stopped before the field is overwritten, since afterwards nothing here
    /// could reach it.
    /// </summary>
    internal void RestartArtifact()
    {
        trappistTimer.stopCountdown();
        var timer = trappistTimer = new ZKCountdown(OVConstants.OVTrappistTimerInterval, null, true)
        {
            shouldCatchUp = false,
        };
        // The action is set after construction because it has to name its own countdown. It
        // captures the local, not the field, so a replaced countdown still passes itself and fails
        // the sender check in trappistEvent.
        timer.targetAction = () => trappistEvent(timer);
        timer.startCountdown();
    }

    public void trappistEventWarrior()
    {
        if (randomFacility(false) is not { } facility)
            return;
        // The text reads the facility's level and city, so it has to be built before
        // RemoveFromCity.
        ShowArtifactStrike(
            OVLocalization.stringForKey("Facility Destroyed"),
            OVLocalization.stringForKey(
                "The alien artifact has fired! Defense systems kicked on across the world for a short time, destroying our Level %@ %@ in %@. The artifact appears to have depleted its power for now, but it is already recharging.",
                stringWithRomanNumeral(facility.level),
                facility.name(true),
                facility.city()?.name
            )
        );
        facility.RemoveFromCity();
    }

    public void trappistEventChemist()
    {
        // With oxygen that rounds to 0 there is nothing to take, so the strike goes straight to
        // pressure without a toss. Otherwise a toss of 0 or 1 decides between the two.
        if (Math.Round(oxygenContent) != 0 && ZKRand(1) == 1)
        {
            // From 5% to 15% of the present oxygen: at 200,000 ppm a draw of 10 takes 20,000.
            var drop = oxygenContent * ZKRandBetween(5, 15) / 100;
            ShowArtifactStrike(
                OVLocalization.stringForKey("Oxygen Depletion"),
                OVLocalization.stringForKey(
                    "The alien artifact has removed a huge portion of oxygen from our atmosphere! Presumably using it to recharge, the artifact has created a %@ ppm drop in oxygen levels worldwide.",
                    WholeNumber(drop)
                )
            );
            oxygenContent -= drop;
            return;
        }
        var rise = ZKRandBetween(10_000, 30_000);
        ShowArtifactStrike(
            OVLocalization.stringForKey("Pressure Spiking"),
            OVLocalization.stringForKey(
                "The alien artifact has released a huge cloud of new gases! Atmospheric pressure has risen by %@ Pa globally, a truly breathtaking increase for such a short time.",
                WholeNumber(rise)
            )
        );
        airPressure += rise;
    }

    public void trappistEventSailor()
    {
        if (seaLevel() >= elevationRange)
            return;
        // A share of the room left below elevationRange, so one strike can't pass it. With a range
        // of 10,000, a sea at 4,000 and a draw of 10, the rise is 600.
        var rise = (elevationRange - seaLevel()) * ZKRandBetween(5, 15) / 100;
        ShowArtifactStrike(
            OVLocalization.stringForKey("Sea Levels Surging"),
            OVLocalization.stringForKey(
                "The alien artifact has released a surge of new water! Sea levels have risen a shocking %@ cm in mere hours, and while the effect seems to have stabilized, we have no way of knowing when it will happen again.",
                WholeNumber(rise)
            )
        );
        baseSeaLevel += rise;
    }

    public void trappistEventHealer()
    {
        if (randomCity(true) is not { } city)
            return;
        // From 30% to 70% of the city: a draw of 40 kills 400,000 of 1,000,000. ChangePopulation
        // takes the difference, hence the minus sign below.
        var killed = city.population * ZKRandBetween(30, 70) / 100;
        ShowArtifactStrike(
            OVLocalization.stringForKey("Killing With Kindness"),
            OVLocalization.stringForKey(
                "The alien artifact has released a swarm of nanobots near %@! Seemingly medical and designed for healing, these bots aren't calibrated for human physiology and have killed %@ people in and around the city.",
                city.name,
                WholeNumber(killed)
            )
        );
        city.ChangePopulation(-killed);
    }

    public void trappistEventTeacher()
    {
        // RandomObject needs something to draw from, so an empty log ends the strike here.
        if (researchLog.Count == 0)
            return;
        var lost = researchLog.RandomObject();
        ShowArtifactStrike(
            OVLocalization.stringForKey("Database Compromised"),
            OVLocalization.stringForKey(
                "The alien artifact has accessed our databases! After downloading all our data on %@, it wiped the files completely. We're working on patching our systems, but we fear the plans have been completely lost.",
                FacilityName(lost)
            )
        );
        researchLog.Remove(lost);
    }

    private static string FacilityName(OVFacilityType type) =>
        OVLocalization.stringForKey(OVFacility.infoForType(type)["name"]);

    /// <summary>
    /// Leaves a lasting entry in the history as well as the popup; module firings call
    /// newTrappistPopup directly instead.
    /// </summary>
    private void ShowArtifactStrike(string title, string text)
    {
        AddHistoryEntry(title, text);
        newTrappistPopup(title, text);
    }

    /// <summary>
    /// Returns the strike without running it. A null module, from a planet with no entry, falls to
    /// the last arm, and the callers' ?.Invoke() then does nothing.
    /// </summary>
    private Action? ArtifactEffect(OVTresuunakModuleType? module) =>
        module switch
        {
            OVTresuunakModuleType.Warrior => trappistEventWarrior,
            OVTresuunakModuleType.Chemist => trappistEventChemist,
            OVTresuunakModuleType.Sailor => trappistEventSailor,
            OVTresuunakModuleType.Healer => trappistEventHealer,
            OVTresuunakModuleType.Teacher => trappistEventTeacher,
            _ => null,
        };

    /// <summary>The popup of every artifact event and module firing, shown at once; the caller has its words ready.</summary>
    public static MessagePopup newTrappistPopup(string title, string text)
    {
        var popup = new MessagePopup(title, text)
        {
            Image = TresuunakIcon,
            ImageTint = OVConstants.OVColorBlueGlow,
            Size = new(400, 175),
            Dismissable = false,
        };
        Presenter.Show(popup);
        return popup;
    }
}
