namespace Orvantis.Game.Render;

/// <summary>The state of a planet as its shaders take it. An ice level of 1 is no ice.</summary>
public readonly record struct PlanetLevels(
    double Water = 0,
    double Bio = 0,
    double BioSpread = 1,
    double Ice = 1,
    double Cloud = 0,
    double Oxygen = 0,
    double Science = 0,
    double Lava = 0
)
{
    /// <summary>More air than this looks no different.</summary>
    public const double ThickestCloud = 2;

    static readonly Color[] ScienceGradient =
    [
        Color.FromBytes(255, 173, 31),
        Color.White,
        Color.FromBytes(31, 203, 255),
    ];

    public static PlanetLevels Bare => new(Water: 0);

    /// <summary>From sodium orange to sky blue as the colony's science advances.</summary>
    public Color CitiesColor => MapColors.ColorAtPositionBetweenColors((float)Science, ScienceGradient);

    /// <summary>The halo swells with the air, then closes in again as the air turns to solid cloud.</summary>
    public float GlowGrowth => (float)(1 + 0.025 * (Cloud < 1.5 ? Cloud : 3 * Math.Max(ThickestCloud - Cloud, 0)));

    public static PlanetLevels Of(OVGame game) =>
        new(
            game.oceanTotalRatio(),
            game.biomassOpacity(),
            game.biomassSpread(),
            1 - game.iceLevel(),
            game.airPressureRatio(),
            game.oxygenRatio(),
            game.scienceLevel(),
            game.lavaRatio()
        );

    /// <summary>Sets the levels that the ground shows, on the globe and on flat maps alike.</summary>
    internal void ApplyToGround(Material material)
    {
        material.SetFloat("WaterLevel", (float)Water);
        material.SetFloat("BioOpacity", (float)Bio);
        material.SetFloat("BioSpread", (float)BioSpread);
        material.SetFloat("IceLevel", (float)Ice);
        material.SetFloat("LavaLevel", (float)Lava);
    }
}

/// <summary>How the built-in worlds look outside a running game.</summary>
public static class WorldLooks
{
    // csharpier-ignore
    internal static readonly (float Factor, string[] Worlds)[] Sizes =
    [
        (0.33f, ["Moon", "Miranda", "Ceres", "Charon", "Sedna"]),
        (0.67f, ["Mercury", "Mars", "Europa", "Tethys", "Dione", "Makemake", "Lethe"]),
        (0.85f, ["Huanca", "Aranyani"]),
        (1.15f, ["Damu", "Aja", "Asintmah", "Ostara"]),
        (1.33f, ["Callisto", "Titania", "Oberon", "Pontus"]),
        (1.67f, ["Ganymede", "Ragnarok"]),
        (1.85f, ["Titan"]),
    ];

    static readonly Dictionary<string, PlanetLevels> MenuLevels = new()
    {
        ["Boreas"] = new(Ice: 0.2),
        ["Earth"] = new(Water: 0.625, Bio: 0.77, Ice: 0.82, Cloud: 1, Oxygen: 0.2),
        ["Lethe"] = new(Water: 0.42, Bio: 0.65, Ice: 0.77, Cloud: 1, Oxygen: 0.2),
        ["Pontus"] = new(Water: 0.89, Cloud: 0.5),
        ["Ragnarok"] = new(Cloud: 2.35),
        ["Titan"] = new(Cloud: 2.3),
        ["Aja"] = new(Water: 0.3, Cloud: 2.2, Oxygen: 0.3),
        ["Huanca"] = new(Water: 0.42, Cloud: 0.2, Oxygen: 0.5),
        ["Ruaumoko"] = new(Water: 1, Cloud: 1.2, Oxygen: 0.2),
        ["Asintmah"] = new(Water: 0.294, Ice: 0.58, Cloud: 0.7, Oxygen: 0.2),
        ["Ostara"] = new(Cloud: 5.4, Oxygen: 0.29),
        ["Venus"] = new(Cloud: 9, Oxygen: 1),
        ["Vaalbara"] = new(Water: 0.64, Cloud: 1),
        ["Rodinia"] = new(Water: 0.42, Ice: 0.13, Cloud: 1),
        ["Cambria"] = new(Water: 0.46, Ice: 0.82, Cloud: 1, Oxygen: 0.1),
        ["Cretacea"] = new(Water: 0.38, Bio: 1, Cloud: 1, Oxygen: 0.3),
        ["Dania"] = new(Water: 0.38, Ice: 0.5, Cloud: 1.95, Oxygen: 0.2),
        ["Chibania"] = new(Water: 0.597, Bio: 1, Ice: 0.722, Cloud: 1, Oxygen: 0.2),
        ["Ultima"] = new(Water: 0.51, Bio: 0.62, Cloud: 1, Oxygen: 0.4),
        ["Triton"] = new(BioSpread: 0),
    };

    // csharpier-ignore
    static readonly Dictionary<string, float> IdealWater = new()
    {
        ["Mercury"] = 0.43f, ["Venus"] = 0.214f, ["Earth"] = 0.5585f, ["Moon"] = 0.4f, ["Mars"] = 0.2f,
        ["Io"] = 0.337f, ["Europa"] = 0.275f, ["Ganymede"] = 0.445f, ["Callisto"] = 0.18f,
        ["Tethys"] = 0.302f, ["Dione"] = 0.424f, ["Rhea"] = 0.345f, ["Titan"] = 0.639f, ["Iapetus"] = 0.212f,
        ["Miranda"] = 0.353f, ["Ariel"] = 0.533f, ["Umbriel"] = 0.357f, ["Titania"] = 0.373f, ["Oberon"] = 0.153f,
        ["Triton"] = 0.439f, ["Ceres"] = 0.514f, ["Pluto"] = 0.478f, ["Charon"] = 0.439f,
        ["Makemake"] = 0.353f, ["Zuva"] = 0.478f, ["Sedna"] = 0.478f,
        ["Damu"] = 0.33f, ["Aja"] = 0.278f, ["Huanca"] = 0.42f, ["Ruaumoko"] = 0.59f,
        ["Asintmah"] = 0.49f, ["Ostara"] = 0.486f, ["Aranyani"] = 0.35f,
        ["Vaalbara"] = 0.33f, ["Rodinia"] = 0.278f, ["Cambria"] = 0.42f, ["Cretacea"] = 0.59f,
        ["Dania"] = 0.49f, ["Chibania"] = 0.486f, ["Ultima"] = 0.35f,
        ["Bacchus"] = 0.4f, ["Pontus"] = 0.391f, ["Lethe"] = 0.42f, ["Ragnarok"] = 0.53f, ["Boreas"] = 0.433f,
    };

    /// <summary>The sea of a world that has no ideal of its own.</summary>
    const float UsualIdealWater = 0.4f;

    public static bool IsRetrograde(string planetName) => planetName is "Venus" or "Triton" or "Huanca";

    public static PlanetLevels Untouched(string planetName) =>
        MenuLevels.GetValueOrDefault(planetName, PlanetLevels.Bare);

    /// <summary>The halo of the untouched world. Aja keeps a thin one, although its cloud is solid.</summary>
    public static float UntouchedGlowGrowth(string planetName) =>
        planetName == "Aja" ? 1.013f : Untouched(planetName).GlowGrowth;

    /// <param name="share">From 0, bare, to 1, fully terraformed.</param>
    public static PlanetLevels PartlyIdeal(string planetName, double share) =>
        new(
            Water: IdealWater.GetValueOrDefault(planetName, UsualIdealWater) * share,
            Bio: share,
            Ice: 1 - 0.13 * share,
            Cloud: share,
            Oxygen: 0.2 * share
        );
}
