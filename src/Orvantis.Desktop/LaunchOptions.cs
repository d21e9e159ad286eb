using System.Globalization;

namespace Orvantis.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(string DataFolder, int Width = 1280, int Height = 720)
{
    public const string Usage = "usage: Orvantis [--data DIR] [--size WxH]";

    // macOS hands a program opened from the Finder its process serial number, the first time only.
    const string SerialNumberPrefix = "-psn_";

    /// <summary>The player asked what the program takes, and nothing else.</summary>
    public bool AskedForHelp { get; init; }

    /// <summary>Arguments that mean nothing to the game, which starts without them.</summary>
    public IReadOnlyList<string> Unknown { get; init; } = [];

    static string StandardDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Orvantis"
        );

    /// <summary>Null when an option that the game knows has no value, or a value that makes no sense.</summary>
    public static LaunchOptions? Parse(string[] args)
    {
        var options = new LaunchOptions(StandardDataFolder);
        var unknown = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--help" or "-h" or "-?":
                    return options with { AskedForHelp = true };
                case "--data" when value is { Length: > 0 }:
                    options = options with { DataFolder = Path.GetFullPath(value) };
                    i++;
                    break;
                case "--size" when value?.Split('x', 'X').Select(Side).ToArray() is [int width, int height]:
                    options = options with { Width = width, Height = height };
                    i++;
                    break;
                case "--data" or "--size":
                    return null;
                case var system when system.StartsWith(SerialNumberPrefix, StringComparison.Ordinal):
                    break;
                case var other:
                    unknown.Add(other);
                    break;
            }
        }
        return options with { Unknown = unknown };
    }

    static int? Side(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var side) && side is >= 120 and <= 16384 ? side : null;
}
