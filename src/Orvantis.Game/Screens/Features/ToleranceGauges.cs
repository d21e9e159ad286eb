/*
 * Adds tolerance gauges to a node, one for each call of AddGauge, and lists the four climate zones
 * that such gauges can cover.
 */
namespace Orvantis.Game.Screens.Features;

/// <summary>The gauges that show how a species, native or engineered, bears the planet's climate.</summary>
internal static class ToleranceGauges
{
    public static readonly IReadOnlyList<OVFacilityZone> Zones =
    [
        OVFacilityZone.Heat,
        OVFacilityZone.Pressure,
        OVFacilityZone.Oxygen,
        OVFacilityZone.Water,
    ];

    public static void AddGauge(this Node parent, Rect frame, OVFacilityZone zone, ToleranceWindow window)
    {
        var gauge = Node.With<OVToleranceView>("ToleranceView", parent);
        // The window's x and y become the gauge's tolerance pair, and the zone goes in as its enum
        // number.
        gauge.initWithFrameAndToleranceAndZone(frame, new(window.x, window.y), (int)zone);
        gauge.resultLabel.Color = Color.White;
        foreach (var label in new[] { gauge.minLabel, gauge.maxLabel })
            UIKit.setLabelSize(label, 10);
    }
}
