namespace Orvantis.Engine.Platform;

/// <summary>Finds the files that ship with the program.</summary>
public static class Assets
{
    const string FolderName = "assets";

    // Where a macOS bundle keeps what is not code, beside the folder of its program.
    public const string BundleResources = "Resources";

    // What marks the top of a checkout, whose builds are kept in a folder below it.
    const string CheckoutMark = "Orvantis.slnx";

    static readonly string? Found = Locate(AppContext.BaseDirectory);

    /// <summary>Whether the assets are there. Without them the program can only say so.</summary>
    public static bool Exist => Found is not null;

    /// <exception cref="DirectoryNotFoundException">There are no assets: see <see cref="Exist"/>.</exception>
    public static string Root => Found ?? throw new DirectoryNotFoundException(MissingMessage);

    /// <summary>What to tell a player whose program has no assets.</summary>
    public static string MissingMessage =>
        $"The folder \"{FolderName}\" that the game needs is not beside the program in {AppContext.BaseDirectory}. "
        + "Unpack the whole download again, and keep its files together.";

    public static string PathOf(params ReadOnlySpan<string> parts) => Path.Combine([Root, .. parts]);

    /// <summary>
    /// The folder beside the program, or in the resources of the macOS bundle that holds it, or else that of the
    /// checkout that the program was built in.
    /// </summary>
    internal static string? Locate(string programFolder)
    {
        var beside = Path.Combine(programFolder, FolderName);
        if (Directory.Exists(beside))
            return beside;
        var bundled = Path.GetFullPath(Path.Combine(programFolder, "..", BundleResources, FolderName));
        if (Directory.Exists(bundled))
            return bundled;
        for (var folder = new DirectoryInfo(programFolder); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, FolderName);
            if (File.Exists(Path.Combine(folder.FullName, CheckoutMark)) && Directory.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
