namespace Orvantis.Model.Core;

/// <summary>The size class of a world. The numbers are stored, and scale its biomass and growth.</summary>
public enum OVPlanetSize
{
    Tiny = 1,
    Small = 2,
    Normal = 3,
    Large = 4,
    Huge = 5,
}
