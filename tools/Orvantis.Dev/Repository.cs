/*
 * Takes the repository's root to be the folder that holds Assets.Root.
 */
namespace Orvantis.Dev;

internal static class Repository
{
    public static string Root { get; } = Path.GetDirectoryName(Assets.Root)!;
}
