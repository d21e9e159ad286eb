using System.Text;

namespace Orvantis.Engine.Platform;

/// <summary>Writes files so that a crash leaves either the old content or the new, never a part of it.</summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // Named at random and made only where no file is, so that two programs writing into one folder (two
        // installations syncing it, say) never write into, or delete, each other's temp file.
        var temp = $"{path}.{Guid.NewGuid():N}{TempSuffix}";
        var made = false;
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                made = true;
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            if (made && File.Exists(temp))
                File.Delete(temp);
            throw;
        }
    }

    /// <summary>Whether an exception is the file system saying no, as opposed to a fault of ours.</summary>
    public static bool IsFileError(this Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Whether a name from outside (a save, a remote value, an archive) can be used in a file name.</summary>
    public static bool IsSafeName(string? name) =>
        !string.IsNullOrEmpty(name)
        && !name.Contains("..", StringComparison.Ordinal)
        && !name.Any(c => char.IsControl(c) || c is '/' or '\\' or ':');
}
