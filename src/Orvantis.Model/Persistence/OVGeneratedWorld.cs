namespace Orvantis.Model.Persistence;

/// <summary>A planet that the player generated, kept so that further games can start on it.</summary>
public sealed class OVGeneratedWorld
{
    public string planetName = "";
    public OVPlanetSize planetSize;
    public bool retrogradeRotation;
    public double elevationRange;
    public double idealSeaLevel;
    public double baseHeat;
    public double airPressure;
    public double oxygenContent;
    public double baseSeaLevel;
    public double biomass;
    public List<OVMoon> moons = [];
    public OVNatives? natives;

    // The bonuses for first flora and fauna are paid once for each world, not for each game.
    public bool hasAchievedFlora;
    public bool hasAchievedFauna;
}
