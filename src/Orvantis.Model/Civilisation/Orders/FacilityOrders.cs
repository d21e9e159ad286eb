namespace Orvantis.Model.Civilisation;

/// <summary>Why a zone or a facility type cannot be chosen in a city.</summary>
public enum BuildBar
{
    None,
    NotResearched,
    Abandoned,
    OnMoon,
    NeedsHomes,
}

/// <summary>
/// What the player may order in a city. The world ticks on while a question is open, so each order checks its own
/// conditions, and changes nothing when they no longer hold.
/// </summary>
public static class FacilityOrders
{
    const string SlotEventToken = "s7k2qd";

    static OVGame Game => CurrentGame.Value;

    public static IEnumerable<OVFacilityType> TypesIn(OVFacilityZone zone) =>
        OVFacility.AllTypes.Where(type => OVFacility.zoneIDForType(type) == zone);

    extension(OVCity city)
    {
        public bool IsDeserted() => !city.IsEventEligible();

        /// <summary>Puts the facilities in the order they are listed: unfinished ones, then by type, highest level first.</summary>
        public void SortFacilities() =>
            city.facilities.Sort(
                (a, b) =>
                    (a.type, b.level).CompareTo((b.type, a.level)) is not 0 and var order
                        ? order
                        : string.CompareOrdinal(a.facilityID, b.facilityID)
            );

        public BuildBar BarOn(OVFacilityZone zone) =>
            zone != OVFacilityZone.Population && city is OVMoon ? BuildBar.OnMoon
            : zone != OVFacilityZone.Population && city.IsDeserted() ? BuildBar.Abandoned
            : TypesIn(zone).Any(Game.research.hasResearchedType) ? BuildBar.None
            : BuildBar.NotResearched;

        public BuildBar BarOn(OVFacilityType type) =>
            city.IsDeserted() && !OVFacility.IsHabitationsType(type)
                ? (city is OVMoon ? BuildBar.NeedsHomes : BuildBar.Abandoned)
            : Game.research.hasResearchedType(type) ? BuildBar.None
            : BuildBar.NotResearched;

        public double PriceOf(OVFacilityType type) => OVFacility.BuildPrice(type, city.Governor());

        /// <summary>As many as there are both slots and credits for.</summary>
        public int MostBuildable(OVFacilityType type) =>
            (int)Math.Clamp(Math.Floor(Game.money / city.PriceOf(type)), 0, city.FacilitySlotsAvailable());

        public bool TryBuild(OVFacilityType type)
        {
            var price = city.PriceOf(type);
            if (!city.TryBuildSeveral(type, 1))
                return false;
            SiteLedger.Credits(city, "construction", type, price);
            return true;
        }

        public bool TryBuildSeveral(OVFacilityType type, int count)
        {
            if (!city.Stands() || !SiteLedger.CanPay(city.PriceOf(type) * count))
                return false;
            for (var i = 0; i < count; i++)
            {
                var facility = new OVFacility(city);
                city.facilities.Add(facility);
                facility.BeginConstructionOfType(type);
            }
            return true;
        }

        /// <summary>In Zorvane Points.</summary>
        public int ExtraSlotCost() => Math.Max(1, (city.facilities.Count + 1) / 2);

        public bool TryBuySlot(int cost)
        {
            if (!city.Stands() || !Hurry.CanAfford(cost))
                return false;

            // Paying saves the game, which must already hold what was paid for.
            city.purchasedFacilities++;
            Game.changeZorvanePoints(-cost);
            SiteLedger.Points(city, "unlock", "facility slot", cost);
            AnalyticsController.Instance.TrackAttribution(SlotEventToken);
            return true;
        }

        /// <summary>Undoes <see cref="TryBuySlot"/>, for a player who then built nothing.</summary>
        public void ReturnSlot(int cost)
        {
            city.purchasedFacilities--;
            Game.changeZorvanePoints(cost);
        }
    }

    extension(OVFacility facility)
    {
        public bool Stands() => facility.city() is { } city && city.Stands() && city.facilities.Contains(facility);

        public bool TryUpgrade()
        {
            var price = facility.upgradePrice();
            if (!facility.Stands() || !facility.CanBeUpgraded() || !TryUpgradeAll([facility]))
                return false;
            SiteLedger.Credits(facility.city()!, "upgrade", facility.type, price);
            return true;
        }

        /// <summary>Of its construction or its upgrade, whichever is running.</summary>
        public int HurryCost() =>
            facility.IsBuilding() ? facility.HurryConstructionCost()
            : facility.IsUpgrading() ? facility.HurryUpgradeCost()
            : 0;

        public void HurryWork()
        {
            if (facility.CanHurryUpgrade())
                SiteLedger.Points(facility.city()!, "speed up", facility.type, facility.HurryUpgradeCost());
            HurryAll([facility]);
        }

        public void SetDisabled(bool disabled)
        {
            facility.isDisabled = disabled;
            facility.ClearValueCaches();
        }

        public void RunAtLevel(int level)
        {
            facility.level = Math.Clamp(level, 1, facility.levelMax);
            facility.ClearValueCaches();
        }

        public bool TryDemolish()
        {
            var price = facility.DemolishPrice();
            if (!facility.Stands() || !SiteLedger.TryPay(price))
                return false;
            SiteLedger.Credits(facility.city()!, "demolish", facility.type, price);
            facility.RemoveFromCity();
            return true;
        }
    }

    public static double UpgradePrice(IEnumerable<OVFacility> facilities) =>
        facilities.Sum(facility => (double)facility.upgradePrice());

    /// <summary>All of those that can still be upgraded, or none if the credits fall short.</summary>
    public static bool TryUpgradeAll(List<OVFacility> facilities)
    {
        var due = facilities.FindAll(facility => facility.Stands() && facility.CanBeUpgraded());
        if (!SiteLedger.CanPay(UpgradePrice(due)))
            return false;
        due.ForEach(facility => facility.BeginUpgrade());
        return true;
    }

    public static void HurryAll(List<OVFacility> facilities)
    {
        foreach (var facility in facilities)
        {
            facility.HurryConstruction();
            facility.HurryUpgrade();
        }
    }
}
