namespace Orvantis.Model.Civilisation;

/// <summary>
/// The facilities a city can build: six to a zone, in two families of three tiers. Saved by number and reported to
/// analytics by name.
/// </summary>
public enum OVFacilityType
{
    /// <summary>A facility whose construction has not finished.</summary>
    Empty,
    HeatDecrease1CoolingPlant,
    HeatDecrease2AerostatPlatform,
    HeatDecrease3SolarShade,
    HeatIncrease1HeatingCluster,
    HeatIncrease2Borehole,
    HeatIncrease3OrbitalMirror,
    PressureDecrease1SequestrationPlant,
    PressureDecrease2BiofixtureLab,
    PressureDecrease3HydrogenProcessor,
    PressureIncrease1ThermalDust,
    PressureIncrease2AtmoGenSuite,
    PressureIncrease3PocketMine,
    OxygenDecrease1O2Filter,
    OxygenDecrease2CarbonFixer,
    OxygenDecrease3HydroGenerator,
    OxygenIncrease1OxygenPlant,
    OxygenIncrease2CyanoVats,
    OxygenIncrease3KelpFarm,
    WaterDecrease1GeoCistern,
    WaterDecrease2ElectrolysisPlant,
    WaterDecrease3IceLauncher,
    WaterIncrease1CloudSeeder,
    WaterIncrease2AquiferNetwork,
    WaterIncrease3CometSling,
    BiomassDecrease1AlgaeColony,
    BiomassDecrease2KelpForest,
    BiomassDecrease3CoralReef,
    BiomassIncrease1SoilFarm,
    BiomassIncrease2GrassFarm,
    BiomassIncrease3ForestStand,
    Habitations1HabUnit,
    Habitations2HabComplex,
    Habitations3HabDome,
    Population1ChildrensCreche,
    Population2TransitNetwork,
    Population3Spaceport,
    Count,
}

/// <summary>What a facility can change, in the order that breaks ties in an effects list.</summary>
public enum FacilityEffect
{
    Heat,
    Pressure,
    Oxygen,
    Water,
    Biomass,
    AquaticSpecies,
    TerrestrialSpecies,
    Habitations,
    Population,
    Money,
}
