/*
 * Opens the game screen and then changes the current game's values over a fixed time. TimeLapse
 * waits for the screen, starts a second routine that moves the sun on, and runs three tweens in
 * turn: heat, pressure and oxygen together, then the sea level, then the biomass. It writes
 * straight to the current game's fields.
 */
using System.Collections;

namespace Orvantis.Dev.Globes;

/// <summary>For filming: opens the main screen and terraforms its world in a time-lapse.</summary>
internal sealed class ScreensaverMode : ScreenController
{
    public const float Seconds = 90;

    /// <summary>In degrees a second, on top of the sun's own pace.</summary>
    const float NightRate = 20;
    const float FirstSunHeading = 105;
    const double IdealHeat = 287_000;
    const double IdealPressure = 100_000;
    const double IdealOxygen = 210_000;
    const double BiomassPerSize = 300_000;

    protected override void Build()
    {
        Open<GameViewController>();
        Routine.Start(TimeLapse(CurrentGame.Value));
    }

    static IEnumerator TimeLapse(OVGame game)
    {
        yield return Wait.Until(() => Active<GameViewController>() is not null);
        var planet = Active<GameViewController>()!.Planet;
        planet.SunHeading = FirstSunHeading;
        // Started on its own and not waited for, so it runs beside the tweens below. Those take
        // 45, 22.5 and 22.5 seconds, which add up to the same 90.
        planet.StartRoutine(Tween.Over(Seconds, _ => HurryTheNight(planet)));

        // The starting values are read once, because each tween step overwrites the field it would
        // otherwise start from.
        var (heat, pressure, oxygen, water, biomass) = (
            game.baseHeat,
            game.airPressure,
            game.oxygenContent,
            game.baseSeaLevel,
            game.biomass
        );
        yield return Tween.Over(
            Seconds / 2,
            t =>
            {
                game.baseHeat = double.Lerp(heat, IdealHeat, t);
                game.airPressure = double.Lerp(pressure, IdealPressure, t);
                game.oxygenContent = double.Lerp(oxygen, IdealOxygen, t);
            }
        );
        yield return Tween.Over(Seconds / 4, t => game.baseSeaLevel = double.Lerp(water, game.idealSeaLevel, t));
        yield return Tween.Over(
            Seconds / 4,
            t => game.biomass = double.Lerp(biomass, (int)game.planetSize * BiomassPerSize, t)
        );
        Log.Info("Finished terraforming");
    }

    static void HurryTheNight(PlanetStage planet)
    {
        // Speeds the sun up only while its light points towards negative X and negative Z, a
        // quarter of all headings.
        if (planet.pointLight.Forward is { X: < 0, Z: < 0 })
            planet.SunHeading -= NightRate * Frame.DeltaTime;
    }
}
