/*
 * Photographs every concrete subclass of RazidirViewController, found by reflection. Each class
 * needs a scene of the same name, and a new subclass joins the tour by itself.
 */
using Orvantis.Dev.Gallery;

namespace Orvantis.Dev.Touring;

internal sealed class ToolkitDemoLeg : ITourLeg
{
    /// <summary>
    /// Leaves the tour without a TextWatch, so missing keys are not counted as faults here.
    /// </summary>
    public bool UsesSampleTexts => true;

    public void Walk(Tour tour)
    {
        tour.Start(() => Worlds.MarsWithCity("Ares"));
        foreach (
            var demo in typeof(RazidirViewController)
                .Assembly.GetTypes()
                .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(RazidirViewController)))
        )
        {
            Scene.Load(demo.Name);
            tour.App.Step();
            RazidirTable.ReloadAllTables();
            tour.Shoot($"Toolkit-{demo.Name}", settleSeconds: 4);
        }
    }
}
