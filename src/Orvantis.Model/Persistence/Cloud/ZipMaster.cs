using System.Globalization;
using System.IO.Compression;

namespace Orvantis.Model.Persistence;

/// <summary>Packs save files into one zip and unpacks one into memory. Any thread.</summary>
public static class ZipMaster
{
    /// <summary>Saves are encrypted and hardly compress, so an archive that grows past this was made to do harm.</summary>
    const long MaxUnpackedBytes = 256 << 20;

    /// <param name="compressionLevel">From 0, stored, to 9, the smallest; an upload asks for the smallest.</param>
    /// <returns>Null when the files could not be packed. A file that is gone by the time it is packed is left out.</returns>
    public static byte[]? CompressSaveGames(IEnumerable<string> paths, int compressionLevel = 9)
    {
        if (!Directory.Exists(Archiver.ArchivePath()) || !Directory.EnumerateFiles(Archiver.ArchivePath()).Any())
        {
            Log.Warning("Data folder is empty");
            return null;
        }
        try
        {
            return Compress(paths, compressionLevel);
        }
        catch (Exception exception) when (exception.IsFileError() || exception is InvalidDataException)
        {
            Log.Warning("Failed to compress files", exception);
            return null;
        }
    }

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

    /// <summary>The files of an archive by name. Nothing is written to disk.</summary>
    /// <exception cref="InvalidDataException">It is damaged or too large, or a name in it is a path.</exception>
    public static Dictionary<string, byte[]> ExtractZipContent(byte[] zipFile)
    {
        using var archive = new ZipArchive(new MemoryStream(zipFile));
        var files = new Dictionary<string, byte[]>();
        var budget = MaxUnpackedBytes;
        foreach (var entry in archive.Entries)
        {
            if (!AtomicFile.IsSafeName(entry.FullName) || entry.Length < 0 || (budget -= entry.Length) < 0)
                throw new InvalidDataException(
                    $"The entry \"{entry.FullName}\" does not belong in an archive of saves."
                );
            var content = files[entry.FullName] = new byte[entry.Length];
            using var stream = entry.Open();
            stream.ReadExactly(content);
            if (Crc32(content) != entry.Crc32)
                throw new InvalidDataException($"The entry \"{entry.FullName}\" is damaged.");
            Log.Info(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Extracting file {0} with size {1} KB",
                    entry.FullName,
                    (content.Length / 1024).ToString("N0", CultureInfo.InvariantCulture)
                )
            );
        }
        return files;
    }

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
