using System.Globalization;
using System.IO.Compression;

namespace Orvantis.Model.Persistence;

/// <summary>Packs save files into one zip and unpacks one into memory. Any thread.</summary>
public static class ZipMaster
{
    /// <summary>Saves are encrypted and hardly compress, so an archive that grows past this was made to do harm.</summary>
    const long MaxUnpackedBytes = 256 << 20;

    /// <param name="names">Files of the save folder, without ".dat": "data" and "data_" followed by a game's id.</param>
    /// <param name="compressionLevel">From 0, stored, to 9, the smallest; an upload asks for the smallest.</param>
    /// <returns>Null when the files could not be packed. A file that is gone by the time it is packed is left out.</returns>
    public static byte[]? CompressSaveGames(IEnumerable<string> names, int compressionLevel = 9)
    {
        if (!Directory.Exists(Archiver.ArchivePath()) || !Directory.EnumerateFiles(Archiver.ArchivePath()).Any())
        {
            Log.Warning("Data folder is empty");
            return null;
        }
        try
        {
            // A game's journal goes with its file: the file names the pages of its logs that are in it.
            return Compress(names.SelectMany(name => new[] { PathOf(name), JournalOf(name) }), compressionLevel);
        }
        catch (Exception exception) when (exception.IsFileError() || exception is InvalidDataException)
        {
            Log.Warning("Failed to compress files", exception);
            return null;
        }
    }

    /// <summary>Where a file of the save folder named without ".dat" lies.</summary>
    public static string PathOf(string name) => $"{Archiver.ArchivePath()}{name}.dat";

    static string JournalOf(string name) => $"{Archiver.ArchivePath()}{name}{LogJournal.Extension}";

    static byte[] Compress(IEnumerable<string> paths, int compressionLevel)
    {
        var level = compressionLevel switch
        {
            <= 0 => CompressionLevel.NoCompression,
            < 6 => CompressionLevel.Fastest,
            < 9 => CompressionLevel.Optimal,
            _ => CompressionLevel.SmallestSize,
        };
        var packedAt = new DateTimeOffset(Clock.UtcNow);
        using var zip = new MemoryStream();
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var path in paths)
            {
                // A save may be swapped in under this name while it is being read, or deleted after it was listed.
                FileStream file;
                try
                {
                    file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                }
                catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
                {
                    continue;
                }
                using var reading = file;
                var entry = archive.CreateEntry(Path.GetFileName(path), level);
                entry.LastWriteTime = packedAt;
                using var content = entry.Open();
                file.CopyTo(content);
            }
        }
        return zip.ToArray();
    }

    /// <summary>
    /// The files of an archive of saves by name, read into memory so that they can be checked first. An entry that is
    /// only a folder, as some packers add, holds nothing and is passed over.
    /// </summary>
    /// <exception cref="InvalidDataException">It is damaged or too large, or a name in it is a path.</exception>
    public static Dictionary<string, byte[]> ReadZipContent(byte[] zipFile)
    {
        using var archive = new ZipArchive(new MemoryStream(zipFile));
        var files = new Dictionary<string, byte[]>();
        foreach (var (entry, content) in CheckedEntries(archive))
        {
            if (!AtomicFile.IsSafeName(entry.FullName))
                throw new InvalidDataException(
                    $"The entry \"{entry.FullName}\" does not belong in an archive of saves."
                );
            files[entry.FullName] = content;
            LogExtracted(entry.FullName, content.Length);
        }
        return files;
    }

    /// <summary>
    /// Writes every file of an archive into a folder, and its folders with them. An entry that would land outside the
    /// folder fails the whole, as a damaged one does; what was written before stays.
    /// </summary>
    /// <param name="password">For encrypted entries, which this reader cannot open: an archive with one fails.</param>
    /// <returns>Whether every file was written.</returns>
    public static bool ExtractZipContent(byte[] zipFile, string? password, string outputFolder)
    {
        try
        {
            var root = Path.GetFullPath(outputFolder);
            var within = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
            using var archive = new ZipArchive(new MemoryStream(zipFile));
            foreach (var (entry, content) in CheckedEntries(archive))
            {
                if (entry.IsEncrypted)
                    throw new InvalidDataException(
                        string.IsNullOrEmpty(password)
                            ? $"The entry \"{entry.FullName}\" is encrypted, and no password was given."
                            : $"The entry \"{entry.FullName}\" is encrypted, which this reader cannot open."
                    );
                var target = Path.GetFullPath(Path.Combine(root, entry.FullName));
                if (Path.IsPathRooted(entry.FullName) || !target.StartsWith(within, StringComparison.Ordinal))
                    throw new InvalidDataException($"The entry \"{entry.FullName}\" would be written outside {root}.");
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.WriteAllBytes(target, content);
                LogExtracted(target, new FileInfo(target).Length);
            }
            return true;
        }
        catch (Exception exception) when (exception.IsFileError() || exception is InvalidDataException)
        {
            Log.Warning("The archive could not be unpacked.", exception);
            return false;
        }
    }

    /// <summary>
    /// The file entries with their content, each checked against its checksum, within the size allowed. Folder entries
    /// are passed over.
    /// </summary>
    static IEnumerable<(ZipArchiveEntry Entry, byte[] Content)> CheckedEntries(ZipArchive archive)
    {
        var budget = MaxUnpackedBytes;
        foreach (var entry in archive.Entries)
        {
            if (entry.FullName.EndsWith('/') && entry.Length == 0)
                continue;
            if (entry.Length < 0 || (budget -= entry.Length) < 0)
                throw new InvalidDataException($"The archive is larger than any archive of saves can be.");
            var content = new byte[entry.Length];
            using (var stream = entry.Open())
                stream.ReadExactly(content);
            if (Crc32(content) != entry.Crc32)
                throw new InvalidDataException($"The entry \"{entry.FullName}\" is damaged.");
            yield return (entry, content);
        }
    }

    static void LogExtracted(string name, long bytes) =>
        Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "Extracting file {0} with size {1} KB",
                name,
                (bytes / 1024).ToString("N0", CultureInfo.InvariantCulture)
            )
        );

    // The zip reader does not check this itself, and a flipped bit in cipher text can still decrypt to valid JSON.
    static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var next in bytes)
        {
            crc ^= next;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ (0xEDB88320 & (0 - (crc & 1)));
        }
        return ~crc;
    }
}
