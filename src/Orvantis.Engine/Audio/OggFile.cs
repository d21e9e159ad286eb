using System.Buffers.Binary;

namespace Orvantis.Engine.Audio;

/// <summary>Reads the length of an Ogg Vorbis file without decoding it.</summary>
internal static class OggFile
{
    const int LargestPage = 65307;
    const int SampleRateOffset = 12;
    const int SampleCountOffset = 6;

    /// <returns>0 for a file of another kind.</returns>
    public static double LengthInSeconds(string path)
    {
        using var file = File.OpenRead(path);
        var bytes = new byte[Math.Min(file.Length, LargestPage)].AsSpan();
        file.ReadExactly(bytes);
        var header = bytes.IndexOf("\u0001vorbis"u8);
        if (header < 0)
            return 0;
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(header + SampleRateOffset)..]);

        // The last page says how many samples have gone by.
        file.Seek(-bytes.Length, SeekOrigin.End);
        file.ReadExactly(bytes);
        var lastPage = bytes.LastIndexOf("OggS\0"u8);
        return lastPage < 0
            ? 0
            : (double)BinaryPrimitives.ReadInt64LittleEndian(bytes[(lastPage + SampleCountOffset)..]) / sampleRate;
    }
}
