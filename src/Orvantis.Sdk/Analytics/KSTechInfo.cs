namespace Kestrune;

/// <summary>Measures latency, memory and frame rate into the state "tech", for an app that chooses to make one.</summary>
public sealed class KSTechInfo
{
    const double UpdateRate = 120;
    const int Megabyte = 1 << 20;

    Routine? _measuring;

    /// <summary>Writes the first figures as one change, and becomes the SDK's <see cref="KestruneSDK.Tech"/>.</summary>
    /// <param name="graphicsMemoryMegabytes">As the graphics driver reports it; null when it does not say.</param>
    public KSTechInfo(int targetFrameRate, int? graphicsMemoryMegabytes = null)
    {
        var figures = Measured();
        figures[KSDataState.TECH_MAX_RAM] = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / Megabyte);
        figures[KSDataState.TECH_MAX_VIDEO] = graphicsMemoryMegabytes;
        figures[KSDataState.TECH_FPS_TARGET] = targetFrameRate;
        TechState.SetAll(figures);
        Update = true;
        AppScope.Set(this);
    }

    public static KSDataState TechState => KestruneSDK.States[KSDataState.STATE_TECH];

    public static int AverageFPS => Frame.Time > 0 ? (int)Math.Round(Frame.Count / Frame.Time) : 0;

    public static long UsedMemory => GC.GetTotalMemory(forceFullCollection: false) / Megabyte;

    /// <summary>Whether the measurement is repeated.</summary>
    public bool Update
    {
        get => _measuring is not null;
        set
        {
            if (!value)
                _measuring?.Stop();
            _measuring = value ? _measuring ?? Routine.Every(UpdateRate, UpdateRate, Measure) : null;
        }
    }

    static void Measure() => TechState.SetAll(Measured());

    static Dictionary<string, object?> Measured() =>
        new()
        {
            ["tech_ks_response_time"] = ApiRequest.LastKsResponseTime,
            ["tech_memory_used"] = UsedMemory,
            ["tech_fps_average"] = AverageFPS,
        };
}
