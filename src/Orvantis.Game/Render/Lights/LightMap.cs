namespace Orvantis.Game.Render;

/// <summary>A lit place: its map position, y from the top, and how far its light reaches, in heights of the map.</summary>
public readonly record struct SiteLight(float X, float Y, float Radius)
{
    const float SmallestLitPopulation = 10;
    const float CityReach = 0.001f,
        VillageReach = 0.0005f,
        MineReach = 0.001f;

    /// <summary>A smaller world shows fewer miles on the same map, so its lights cover more of it.</summary>
    public static SiteLight Of(OVSite site, string planetName)
    {
        var radius = site switch
        {
            OVCity city => Spread(city.population) * CityReach,
            OVVillage village => Spread(village.population) * VillageReach,
            OVOutpost outpost => outpost.modules.Count * MineReach,
            _ => 0,
        };
        return new((float)site.x, (float)site.y, (2 - WorldSphere.ScaleForPlanet(planetName)) * radius);
    }

    static float Spread(double population) =>
        population < SmallestLitPopulation ? 0 : MathF.Pow(MathF.Log((float)population), 1.5f);
}

/// <summary>Draws the lights of settlements onto a map.</summary>
public static class LightMap
{
    /// <summary>The brightest light at each pixel, times a fine pattern that also sets the map's size.</summary>
    /// <param name="isWanted">Asked before each light; once it answers false, drawing stops and null is returned.</param>
    public static GreyMap? Draw(IEnumerable<SiteLight> lights, GreyMap pattern, Func<bool> isWanted)
    {
        var map = new GreyMap(pattern.Width, pattern.Height);
        foreach (var light in lights.Where(light => light.Radius > 0))
        {
            if (!isWanted())
                return null;
            Add(light, pattern, map);
        }
        return map;
    }

    public static GreyMap Draw(IEnumerable<SiteLight> lights, GreyMap pattern) => Draw(lights, pattern, () => true)!;

    // The smallest lights would fade before their middle, so their hearts are held at full strength.
    const float SmallLightRadius = 0.005f;
    const float SmallLightHeart = 0.9f;

    /// <summary>
    /// 1 at the city, falling to 0 at <paramref name="minDistance"/>, dimmed by the pattern's
    /// <paramref name="perlin"/>. Map units, y from the bottom; the map is twice as wide as high, so x counts double.
    /// </summary>
    public static float ColorForDistanceFromCity(
        float pixelX,
        float pixelY,
        float cityX,
        float cityY,
        float minDistance,
        float perlin
    )
    {
        var distance = new Vector2(2 * (cityX - pixelX), cityY - pixelY).Length();
        if (distance >= minDistance)
            return 0;
        var value = 1 - distance / minDistance;
        value = minDistance < SmallLightRadius && value > SmallLightHeart ? Math.Max(value, perlin) : value * perlin;
        return Math.Min(1, value);
    }

    static void Add(SiteLight light, GreyMap pattern, GreyMap map)
    {
        var (width, height) = (map.Width, map.Height);
        var (middleColumn, middleRow) = ((int)(light.X * width), (int)((1 - light.Y) * height));
        var reach = (int)(light.Radius * height) + 1;
        for (var row = Math.Max(middleRow - reach, 0); row <= Math.Min(middleRow + reach, height - 1); row++)
        for (var column = middleColumn - reach; column <= middleColumn + reach; column++)
        {
            var wrapped = (column % width + width) % width;
            // The pattern dims every light, a small one's heart too: where it is dark, so is the city.
            var brightness =
                ColorForDistanceFromCity(
                    (float)column / width,
                    (float)row / height,
                    light.X,
                    1 - light.Y,
                    light.Radius,
                    1
                ) * (pattern[wrapped, row] / 255f);
            map[wrapped, row] = Math.Max(map[wrapped, row], GreyMap.ToByte(brightness));
        }
    }
}
