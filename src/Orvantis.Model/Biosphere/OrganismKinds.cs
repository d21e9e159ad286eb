namespace Orvantis.Model.Biosphere;

/// <summary>A species' place in the food chain.</summary>
public enum OVOrganismTier
{
    Micro,
    Plant,
    Herbivore,
    Carnivore,
}

/// <summary>Where a species lives. The sea and the land have separate food chains.</summary>
public enum OVOrganismTerrainType
{
    Sea,
    Land,
}

/// <summary>The kinds of food and shelter that species offer to the tier above them.</summary>
public enum SupportClass
{
    Micro,
    Plant,
    Animal,
}
