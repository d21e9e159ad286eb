namespace Orvantis.Engine.Platform;

/// <summary>Finds the files that ship with the program.</summary>
public static class Assets
{
    /// <summary>The nearest folder "assets" beside or above the program, so a checkout runs without copying it.</summary>
    public static string Root { get; } = Locate();

    public static string PathOf(params ReadOnlySpan<string> parts) => Path.Combine([Root, .. parts]);

    static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "assets");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException($"No assets folder was found at or above {AppContext.BaseDirectory}.");
    }
}
