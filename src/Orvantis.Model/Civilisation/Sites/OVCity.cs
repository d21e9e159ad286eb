namespace Orvantis.Model.Civilisation;

/// <summary>A settlement with people, facilities and perhaps a governor. The public fields are its stored form.</summary>
public partial class OVCity : OVSite
{
    /// <summary>A population up to this rounds to nobody.</summary>
    const double Deserted = 0.5;
    const float SmallestDemolishPrice = 1000;
    const double ExpertPeoplePerUpkeep = 100_000_000;
    public const float LargestMappedPopulation = 100_000_000_000;

    // Within these heights of a rising sea, in centimetres, a city is threatened and then evacuated. On a world too flat
    // for them, a share of its elevation range applies instead.
    const double ThreatHeight = 50_000;
    const double EvacuationHeight = 10_000;
    const double FlatWorldRange = 100_000;
    const double EvacuatedSharePerMinute = 0.01;

    /// <summary>The populations at which a city earns a facility slot: 0, then 25, 50, 100, 250... up to a trillion.</summary>
    static readonly long[] SlotPopulations =
    [
        0,
        .. Enumerable
            .Range(0, 11)
            .SelectMany(power => new long[] { 25, 50, 100 }.Select(step => step * (long)Math.Pow(10, power))),
    ];

    /// <summary>In building order, including those still under construction.</summary>
    public List<OVFacility> facilities = [];
    public double habitations;
    public double population;
    public double previousPopulation;
    public bool warnedAboutDrowning;
    public bool warnedAboutEvacuation;

    /// <summary>Extra facility slots bought with Zorvane Points.</summary>
    public int purchasedFacilities;
    public OVGovernorType governorID = OVGovernorType.None;

    public OVCity() { }

    public OVCity(string? name, double xPos, double yPos)
        : base(name, xPos, yPos) { }

    /// <summary>The city's governor, or a placeholder who changes nothing.</summary>
    public OVGovernor Governor() => OVGovernor.GovernorForType(governorID);

    public bool IsEventEligible() => population > Deserted;

    public bool IsEquatorial() => y is >= 0.48 and <= 0.52;

    public bool IsThreatened() => IsNearRisingSea(ThreatHeight, flatWorldDivisor: 20);

    public bool IsEvacuating() => IsNearRisingSea(EvacuationHeight, flatWorldDivisor: 10);

    /// <summary>People per minute who leave an evacuating city.</summary>
    public double EvacuationGroupSize() => EvacuatedSharePerMinute * population;

    public OVFacility AddFacilityOfLevel(OVFacilityType facilityID, int level)
    {
        var facility = OVFacility.facilityOfTypeAndLevelInCity(facilityID, level, this);
        facilities.Add(facility);
        return facility;
    }

    public List<long> PopulationLevels() => [.. SlotPopulations];

    public bool AnyFacilitiesUnderConstruction() =>
        facilities.Exists(facility => facility.type == OVFacilityType.Empty);

    public bool HasFacitlityForUpgrade() => AnyFacilitiesUnderConstruction();

    public List<OVFacility> UpgradableFacilities() => facilities.FindAll(facility => facility.CanBeUpgraded());

    public List<OVFacility> HurryableFacilities() =>
        facilities.FindAll(facility => facility.IsBuilding() || facility.IsUpgrading());

    public virtual int FacilitySlotsAvailable()
    {
        // An empty city can always start one facility, or it could never be settled again.
        if (population < 1 && !AnyFacilitiesUnderConstruction())
            return 1;
        return Math.Max(0, purchasedFacilities + SlotsEarned() - facilities.Count);
    }

    /// <summary>The population that earns a slot for one more facility than the city has, or 0 past the last.</summary>
    public double FacilityNextThreshold()
    {
        var next = Math.Max(SlotsEarned(), facilities.Count);
        if (next < SlotPopulations.Length)
            return SlotPopulations[next];
        Log.Info("ERROR: ERROR IN facilityNextThreshold");
        return 0;
    }

    /// <summary>Money per minute.</summary>
    public double CultureRevenue() => effects.totalEffectForZone("money") * Governor().cultureRevModifier();

    /// <summary>Money per minute: negative or zero.</summary>
    public double FacilityMaintenanceCost()
    {
        // The rules that waive upkeep hold for the whole world, so they are read once, not for each facility.
        if (OVFacility.IsUpkeepWaived(Game))
            return 0;
        var total = 0.0;
        foreach (var facility in facilities)
            total += facility.UpkeepUnlessWaived();
        return total;
    }

    /// <summary>Money per minute: negative or zero.</summary>
    public double PopulationMaintenanceCost() =>
        Game.difficulty == OVGameDifficulty.Expert ? -population / ExpertPeoplePerUpkeep : 0;

    public override double DemolishPrice() =>
        Math.Max(SmallestDemolishPrice, (float)population) + facilities.Sum(facility => facility.DemolishPrice());

    /// <summary>Takes the city off the map. Any payment, and the fate of a space elevator, are the caller's.</summary>
    public void DemolishCity()
    {
        if (Game.cities.Remove(this))
            facilities.ForEach(facility => facility.AbandonWork());
        Presenter.Cue(new SiteRemoved(this));
    }

    public override double MapRadius() => (float)SizeModifier * MathF.Ceiling(MathF.Pow(MappedPopulation, 0.3125f));

    public override double MapLightCount() => MathF.Ceiling(MathF.Pow((float)SizeModifier * MappedPopulation, 0.45f));

    static double SizeModifier => OVConstants.OVPlanetSizeModifier(Game.planetSize);

    float MappedPopulation => Math.Min((float)population, LargestMappedPopulation);

    int SlotsEarned() => SlotPopulations.Count(level => level <= Math.Ceiling(population));

    bool IsNearRisingSea(double limit, int flatWorldDivisor)
    {
        var range = Game.elevationRange;
        return heightAboveSeaLevel() < (range < FlatWorldRange ? range / flatWorldDivisor : limit)
            && Game.waterGrowthStatus() > 0;
    }
}
