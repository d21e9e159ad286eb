using System.Globalization;

namespace Orvantis.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(string DataFolder, int Width = 1280, int Height = 720)
{
    public const string Usage = "usage: play [--data DIR] [--size WxH]";

    static string StandardDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Orvantis"
        );

    /// <summary>Null when the arguments make no sense.</summary>
    public static LaunchOptions? Parse(string[] args)
    {
        var options = new LaunchOptions(StandardDataFolder);
        foreach (var pair in args.Chunk(2))
        {
            options = pair switch
            {
                ["--data", { Length: > 0 } folder] => options with { DataFolder = Path.GetFullPath(folder) },
                ["--size", var size] when size.Split('x', 'X').Select(Side).ToArray() is [int width, int height] =>
                    options with
                    {
                        Width = width,
                        Height = height,
                    },
                _ => null,
            };
            if (options is null)
                break;
        }
        return options;
    }

    static int? Side(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var side) && side is >= 120 and <= 16384 ? side : null;
}
