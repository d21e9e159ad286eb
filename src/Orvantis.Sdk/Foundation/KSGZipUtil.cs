using System.IO.Compression;
using System.Text;

namespace Kestrune;

/// <summary>Text as UTF-8 bytes, packed and unpacked as gzip.</summary>
public static class KSGZipUtil
{
    const int PieceSize = 4096;

    public static byte[] EncodeString(string inputString) => new UTF8Encoding(false).GetBytes(inputString);

    public static string DecodeToString(byte[] data) => Encoding.UTF8.GetString(data);

    // The compressor writes nothing at all for nothing; a reader still needs a whole member: a header, one empty
    // final block, and the checksum and length of nothing.
    static readonly byte[] EmptyMember =
    [
        0x1F,
        0x8B,
        0x08,
        0x00,
        0x00,
        0x00,
        0x00,
        0x00,
        0x00,
        0xFF,
        0x03,
        0x00,
        0x00,
        0x00,
        0x00,
        0x00,
        0x00,
        0x00,
        0x00,
        0x00,
    ];

    /// <summary>One gzip member, nothing before or after it.</summary>
    public static byte[] Compress(byte[] data)
    {
        if (data.Length == 0)
            return [.. EmptyMember];
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
            gzip.Write(data);
        return packed.ToArray();
    }

    public static byte[] Compress(string source) => Compress(EncodeString(source));

    /// <exception cref="InvalidDataException">The data is not gzip.</exception>
    public static byte[] Decompress(byte[] data)
    {
        using var gzip = new GZipStream(new MemoryStream(data), CompressionMode.Decompress);
        using var unpacked = new MemoryStream();
        CopyTo(gzip, unpacked);
        return unpacked.ToArray();
    }

    public static string DecompressAndDecode(byte[] data) => DecodeToString(Decompress(data));

    public static void CopyTo(Stream src, Stream dest)
    {
        var piece = new byte[PieceSize];
        int read;
        while ((read = src.Read(piece, 0, piece.Length)) > 0)
            dest.Write(piece, 0, read);
    }

    /// <summary>Whether the buffer begins with the gzip signature.</summary>
    public static bool BufferIsGZipped(byte[] buffer) => buffer is [0x1F, 0x8B, ..];

    /// <summary>False also for a file that cannot be opened.</summary>
    public static bool FileIsGZipped(string filePath)
    {
        try
        {
            using var file = File.OpenRead(filePath);
            var start = new byte[2];
            return file.ReadAtLeast(start, 2, throwOnEndOfStream: false) == 2 && BufferIsGZipped(start);
        }
        catch (Exception e) when (e.IsFileError() || e is ArgumentException)
        {
            return false;
        }
    }
}
