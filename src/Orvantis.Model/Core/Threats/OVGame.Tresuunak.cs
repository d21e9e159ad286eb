/*
 * Charges and fires the ship's modules. RechargeTresuunak clears isTresuunakReady and starts a
 * countdown, tresuunakCharged sets the flag when it runs out, and fireTresuunak spends the charge
 * and begins again. Each module's own method changes the game and returns the words for it, which
 * fireTresuunak shows in a popup and a notification. The artifact's side of the class lends
 * RestartArtifact, FacilityName and newTrappistPopup.
 */
namespace Orvantis.Model.Core;

// The Tresuunak, the alien ship whose modules the player can fire once an hour on the TRAPPIST worlds.
public sealed partial class OVGame
{
    /// <summary>
    /// Inside this band FireChemist leaves oxygen alone and works on pressure.
    /// </summary>
    private static readonly Band OxygenNearGoal = new(205_000, 215_000);
    /// <summary>
    /// Inside this band FireChemist turns to pressure only if oxygen is near its goal too.
    /// </summary>
    private static readonly Band PressureNearGoal = new(99_000, 101_000);

    /// <summary>The module's entry; none for a number that is no module, which is reported.</summary>
    public static TresuunakModule? infoForModuleType(OVTresuunakModuleType type)
    {
        // The number is used as an index into All, so the range is checked first and the list has
        // to keep the enum's order.
        if (type is >= 0 and < OVTresuunakModuleType.Count)
            return TresuunakModule.All[(int)type];
        Log.Warning($"=================  ERROR: NO MODULE FOR THAT ID ({type}) =================");
        AnalyticsController.Instance.LogCustom("ERROR: Module Lookup", new() { ["ModuleID"] = type.ToString() });
        return null;
    }

    /// <summary>
    /// The action of the countdown that RechargeTresuunak starts. The ship then stays ready, with
    /// no countdown running, until a module is fired.
    /// </summary>
    public void tresuunakCharged()
    {
        isTresuunakReady = true;
        // A repeating countdown would start itself again straight after this action.
        tresuunakTimer.repeats = false;
        tresuunakTimer.stopCountdown();
    }

    /// <summary>Whether the ship is charged and the module has something to work on.</summary>
    public bool CanFireTresuunak(OVTresuunakModuleType module) =>
        isTresuunakReady && (module != OVTresuunakModuleType.Teacher || research.projects.Count > 0);

    public void fireTresuunak(OVTresuunakModuleType module)
    {
        // Checked before the charge, so a paused game gets the popup even when the ship isn't
        // ready.
        if (paused)
        {
            Presenter.Cue(new ShowPausedPopup());
            return;
        }
        // The lookup comes second, so a bad module number is reported only when the ship is
        // charged.
        if (!CanFireTresuunak(module) || infoForModuleType(module) is not { } info)
            return;

        var title = OVLocalization.Upper(OVLocalization.stringForKey(info.Name));
        // The switch does the work as well as choosing the words, so the game has changed before
        // the popup appears. The last arm can only be Teacher, as the lookup above has turned away
        // numbers outside the enum, and CanFireTresuunak has made sure that it has a project.
        var text = module switch
        {
            OVTresuunakModuleType.Warrior => FireWarrior(),
            OVTresuunakModuleType.Chemist => FireChemist(),
            OVTresuunakModuleType.Sailor => FireSailor(),
            OVTresuunakModuleType.Healer => FireHealer(),
            _ => FireTeacher(),
        };
        newTrappistPopup(title, text);
        RechargeTresuunak();
        AddNotificationPopup(title, text, TresuunakIcon, false, true, false);
        AnalyticsController.Instance.LogCustom(
            "TRAPPIST: Tresuunak Fired",
            new()
            {
                ["Planet"] = planetName,
                ["Difficulty"] = difficulty.ToString(),
                ["ModuleID"] = module.ToString(),
            }
        );
    }

    internal void RechargeTresuunak()
    {
        isTresuunakReady = false;
        tresuunakTimer = new ZKCountdown(OVConstants.OVTresuunakTimerInterval, tresuunakCharged, true)
        {
            shouldCatchUp = false,
        };
        tresuunakTimer.startCountdown();
    }

    /// <summary>From 5% to 9% of the amount.</summary>
    private static double ModuleShareOf(double amount) => amount * ZKConstants.ZKRandBetween(50, 90) / 1000;

    private string FireWarrior()
    {
        // A fresh countdown throws away the time already run: an artifact one minute from firing
        // must wait the whole interval again.
        RestartArtifact();
        return OVLocalization.stringForKey(
            "Direct hit! Dvintek has launched a devastating assault on the alien artifact, destroying key components and dispersing the charge it had built up.\n\nThe device is already self-repairing, but you've bought us some time before it fires again."
        );
    }

    private string FireChemist()
    {
        // Oxygen near its goal means pressure, whatever the pressure is. Otherwise a toss of 0
        // picks pressure, unless that is near its goal already; the rest goes to oxygen. So at
        // 150,000 ppm and 100,000 Pa it is oxygen every time, and at 150,000 ppm and 50,000 Pa it
        // is down to the toss.
        if (
            OxygenNearGoal.Contains(oxygenContent)
            || (ZKConstants.ZKRand(1) == 0 && !PressureNearGoal.Contains(airPressure))
        )
        {
            // The gap keeps its sign, so the shift lowers a pressure that is too high. A gap of
            // -100,000 Pa and a draw of 70 give -7,000, and since the share is under a tenth, the
            // goal is never overshot.
            var pressureShift = ModuleShareOf(Climate.EarthPressure - airPressure);
            airPressure += pressureShift;
            return OVLocalization.stringForKey(
                "With startling speed, Qelsetk has drawn in huge quantities of atmospheric gas and processed it according to our needs, resulting in a %@ Pa shift in global atmospheric pressure!",
                WholeNumber(pressureShift)
            );
        }
        var oxygenShift = ModuleShareOf(Climate.EarthOxygen - oxygenContent);
        oxygenContent += oxygenShift;
        return OVLocalization.stringForKey(
            "With startling speed, Qelsetk has drawn in huge quantities of atmospheric gas and processed it according to our needs, resulting in a %@ ppm shift in global oxygen levels!",
            WholeNumber(oxygenShift)
        );
    }

    private string FireSailor()
    {
        // A sea above the ideal gives a negative shift. The gap is measured on seaLevel(), but the
        // change goes into baseSeaLevel.
        var shift = ModuleShareOf(idealSeaLevel - seaLevel());
        baseSeaLevel += shift;
        return OVLocalization.stringForKey(
            "Success! In a matter of hours, Kivuunal has adjusted global sea levels by %@ cm, moving us signficantly closer to our ideal sea level in a single stroke.",
            WholeNumber(shift)
        );
    }

    private string FireHealer()
    {
        foreach (var city in allCitiesAndMoons(false))
            city.ChangePopulation(city.population + ModuleShareOf(city.population));
        return OVLocalization.stringForKey(
            "As a swarm of nanobots washes over the planet's surface, your citizens everywhere feel themselves being rejuvinated and strengthened.\n\nThe sharp decline in mortality won't last long, but for now we're seeing a signficantly increased birthrate, and a mortality rate approaching zero!"
        );
    }

    private string FireTeacher()
    {
        // Only the first project in the list is finished. Its facility's name is taken before
        // FinishResearch, while the project is still untouched.
        var project = research.projects[0];
        var facility = FacilityName(project.type);
        project.FinishResearch();
        return OVLocalization.stringForKey(
            "Eureka! Although it blew a few fuses along the way, Vuuresal has infused our databases with a wealth of new data!\n\nIt will take some time to sort through it all, but our experts say we can begin construction on the %@ immediately.",
            facility
        );
    }
}
