using System.Text;

namespace Orvantis.Engine.Platform;

/// <summary>Writes files so that a crash leaves either the old content or the new, never a part of it.</summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        using var replacement = new Replacement(path);
        replacement.Stream.Write(bytes);
        replacement.TakePlace();
    }

    /// <summary>Writes a file whose content is made as it goes out, such as a picture being encoded.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        using var replacement = new Replacement(path);
        write(replacement.Stream);
        replacement.TakePlace();
    }

    /// <summary>The temp file that takes the place of a file once it is whole; left unfinished, it is deleted.</summary>
    sealed class Replacement : IDisposable
    {
        readonly string _path,
            _temp;
        bool _hasTakenPlace;

        public Replacement(string path)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            // Named at random and made only where no file is, so that two programs writing into one folder (two
            // installations syncing it, say) never write into, or delete, each other's temp file.
            (_path, _temp) = (path, $"{path}.{Guid.NewGuid():N}{TempSuffix}");
            Stream = new FileStream(_temp, FileMode.CreateNew, FileAccess.Write);
        }

        public FileStream Stream { get; }

        public void TakePlace()
        {
            Stream.Flush(flushToDisk: true);
            Stream.Dispose();
            File.Move(_temp, _path, overwrite: true);
            _hasTakenPlace = true;
        }

        public void Dispose()
        {
            if (_hasTakenPlace)
                return;
            try
            {
                Stream.Dispose();
            }
            finally
            {
                if (File.Exists(_temp))
                    File.Delete(_temp);
            }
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
