using System.Buffers.Binary;

namespace Orvantis.Dev.Packaging;

/// <summary>Reads what a macOS program or library says of itself.</summary>
internal static class MachO
{
    const uint Magic64 = 0xFEEDFACF;
    const int HeaderBytes = 32;
    const uint BuildVersion = 0x32;
    const uint VersionMinimum = 0x24;
    const uint FatMagic = 0xCAFEBABE;
    const uint FatMagic64 = 0xCAFEBABF;
    const int Arm64 = 0x0100000C;
    const int X64 = 0x01000007;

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

    /// <summary>
    /// Keeps, of a universal file that holds code for several processors, only the part for the system's own, so that
    /// a download carries nothing it cannot run.
    /// </summary>
    /// <returns>Whether the file was universal and is now a single part.</returns>
    public static bool Thin(string path, string system)
    {
        var wanted = system.EndsWith("arm64", StringComparison.Ordinal) ? Arm64 : X64;
        var file = File.ReadAllBytes(path);
        if (file.Length < 8)
            return false;
        var magic = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (magic is not (FatMagic or FatMagic64))
            return false;
        var wide = magic == FatMagic64;
        var count = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4));
        var entry = wide ? 32 : 20;
        for (var i = 0; i < count && 8 + (i + 1) * entry <= file.Length; i++)
        {
            var at = file.AsSpan(8 + i * entry);
            if (BinaryPrimitives.ReadInt32BigEndian(at) != wanted)
                continue;
            var (offset, size) = wide
                ? (
                    (long)BinaryPrimitives.ReadUInt64BigEndian(at[8..]),
                    (long)BinaryPrimitives.ReadUInt64BigEndian(at[16..])
                )
                : (BinaryPrimitives.ReadUInt32BigEndian(at[8..]), BinaryPrimitives.ReadUInt32BigEndian(at[12..]));
            if (offset + size > file.Length)
                return false;
            File.WriteAllBytes(path, file.AsSpan((int)offset, (int)size));
            return true;
        }
        return false;
    }
}
