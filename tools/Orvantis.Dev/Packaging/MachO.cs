using System.Buffers.Binary;

namespace Orvantis.Dev.Packaging;

/// <summary>Reads what a macOS program or library says of itself.</summary>
internal static class MachO
{
    const uint Magic64 = 0xFEEDFACF;
    const int HeaderBytes = 32;
    const uint BuildVersion = 0x32;
    const uint VersionMinimum = 0x24;

    /// <summary>The oldest macOS that the file runs on, as "major.minor"; null if it is not a 64-bit Mach-O file.</summary>
    public static Version? OldestSystem(string path)
    {
        var file = File.ReadAllBytes(path);
        if (file.Length < HeaderBytes || BinaryPrimitives.ReadUInt32LittleEndian(file) != Magic64)
            return null;
        var commands = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(16));
        var at = HeaderBytes;
        for (var i = 0; i < commands && at + 16 <= file.Length; i++)
        {
            var (kind, size) = (
                BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at)),
                BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4))
            );
            // The version is packed as 16 bits of major, 8 of minor and 8 of patch.
            var packed = kind switch
            {
                BuildVersion => BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 12)),
                VersionMinimum => BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 8)),
                _ => 0u,
            };
            if (packed != 0)
                return new Version((int)(packed >> 16), (int)((packed >> 8) & 0xFF));
            at += Math.Max(size, 8);
        }
        return null;
    }
}
