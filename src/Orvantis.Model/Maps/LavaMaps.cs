namespace Orvantis.Model.Maps;

/// <summary>A game's own maps were rewritten, so its globes should load them again.</summary>
public sealed record MapsChanged(string GameID) : ViewCue;

/// <summary>Melts the low ground of a game's world and stores the result as that game's own maps.</summary>
public sealed class LavaMaps
{
    /// <summary>Ground this far below the lava line has lost its old shape altogether.</summary>
    const float MeltDepth = 0.1f;
    const float DarkCrust = 0.1f,
        LightCrust = 0.4f;

    public static LavaMaps Instance => AppScope.Get<LavaMaps>();

    public bool isGeneratingLavaTextures { get; private set; }

    /// <summary>Starts a run in the background, unless one is under way.</summary>
    /// <param name="finished">Called on the main thread once all three maps are stored.</param>
    public void GenerateLavaTextures(string planetName, string gameID, double lavaRatio, Action finished)
    {
        if (isGeneratingLavaTextures)
            return;
        isGeneratingLavaTextures = true;
        Log.Info(Stamped("GENERATING LAVA MAPS"));
        var seed = ZKConstants.ZKRand(99999);
        Task.Run(() =>
        {
            var stored = false;
            Log.Guard(() => stored = MeltAndStore(planetName, gameID, (float)lavaRatio, seed));
            MainThread.Post(() =>
            {
                isGeneratingLavaTextures = false;
                if (!stored)
                    return;
                finished();
                Presenter.Cue(new MapsChanged(gameID));
            });
        });
    }

    /// <summary>The heights with everything below the lava line fading into molten noise.</summary>
    public static GreyMap Melt(GreyMap heights, GreyMap noise, float lavaLine)
    {
        if (lavaLine >= 1)
            return noise;
        var melted = new GreyMap(heights.Width, heights.Height);
        for (var i = 0; i < melted.Values.Length; i++)
        {
            var ground = heights.Values[i] / 255f;
            var solid = Math.Clamp(1 - (lavaLine - ground) / MeltDepth, 0, 1);
            melted.Values[i] = GreyMap.ToByte(PortableMath.Mix(noise.Values[i] / 255f * lavaLine, ground, solid));
        }
        return melted;
    }

    /// <summary>The colours with everything below the lava line turned to grey crust.</summary>
    public static PixelBuffer Scorch(PixelBuffer colors, GreyMap heights, float lavaLine)
    {
        var scorched = colors.Clone();
        for (var i = 0; i < scorched.Pixels.Length; i++)
        {
            var ground = heights.Values[i] / 255f;
            if (ground >= lavaLine)
                continue;
            var grey = GreyMap.ToByte(PortableMath.Mix(DarkCrust, LightCrust, ground / lavaLine));
            scorched.Pixels[i] = new(grey, grey, grey);
        }
        return scorched;
    }

    static bool MeltAndStore(string planetName, string gameID, float lavaLine, int seed)
    {
        var (colors, ground) = (PlanetMaps.DiffuseMap(planetName, gameID), PlanetMaps.HeightMap(planetName, gameID));
        var heights = Melt(ground, RandomWorldMaps.Noise(ground.Width, ground.Height, new Random(seed)), lavaLine);
        var fitted = heights.Resized(colors.Width, colors.Height);
        if (
            !Store(MapKind.Height, heights.ToPixels(), "FINISHED GENERATING LAVA HEIGHT MAP")
            || !Store(MapKind.Diffuse, Scorch(colors, fitted, lavaLine), "FINISHED GENERATING LAVA DIFFUSE MAP")
        )
            return false;
        NormalMaps.GenerateNormal(fitted, PlanetMaps.TextureNameForPlanetAndMap(planetName, MapKind.Normal, gameID));
        Log.Info(Stamped("FINISHED GENERATING LAVA NORMAL MAP"));
        return true;

        bool Store(MapKind map, PixelBuffer picture, string finished)
        {
            if (!TextureFolder.Write(PlanetMaps.TextureNameForPlanetAndMap(planetName, map, gameID), picture))
                return false;
            Log.Info(Stamped(finished));
            return true;
        }
    }

    static string Stamped(string line) => FormattableString.Invariant($"{Clock.UtcNow:HH:mm:ss.fff}: {line}");
}
