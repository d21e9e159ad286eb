using System.Buffers.Binary;

namespace Orvantis.Dev.Packaging;

/// <summary>The game's icon, drawn from its own art at each size that a system asks for, in each system's file.</summary>
internal sealed record Icons(string Png, string Ico, string Icns)
{
    const string Sprite = "AppIcon";
    const int PngSide = 256;
    static readonly int[] IcoSides = [16, 24, 32, 48, 64, 128, 256];

    // Each kind of an icon set names one size; the large ones double as the small ones at twice the density.
    static readonly (string Kind, int Side)[] IcnsSizes =
    [
        ("icp4", 16),
        ("icp5", 32),
        ("ic07", 128),
        ("ic08", 256),
        ("ic09", 512),
        ("ic10", 1024),
        ("ic11", 32),
        ("ic12", 64),
        ("ic13", 256),
        ("ic14", 512),
    ];

    public static Icons Write(string folder)
    {
        Directory.CreateDirectory(folder);
        using var app = AppScope.Begin(
            TimeProvider.System,
            Directory.CreateTempSubdirectory("orvantis-icons-").FullName
        );
        var art = Engine.Graphics.Sprite.Load(Sprite) ?? throw new FileNotFoundException("The icon's art is missing.");
        var pngs = new Dictionary<int, byte[]>();
        byte[] PngOf(int side) =>
            pngs.TryGetValue(side, out var png) ? png : pngs[side] = art.ToPixels(side, side).EncodePng();

        var icons = new Icons(
            Path.Combine(folder, "Orvantis.png"),
            Path.Combine(folder, "Orvantis.ico"),
            Path.Combine(folder, "Orvantis.icns")
        );
        File.WriteAllBytes(icons.Png, PngOf(PngSide));
        File.WriteAllBytes(icons.Ico, EncodeIco([.. IcoSides.Select(side => (side, PngOf(side)))]));
        File.WriteAllBytes(icons.Icns, EncodeIcns([.. IcnsSizes.Select(size => (size.Kind, PngOf(size.Side)))]));
        return icons;
    }

    /// <summary>A Windows icon file whose pictures are PNG, as Windows has read since Vista.</summary>
    static byte[] EncodeIco((int Side, byte[] Png)[] pictures)
    {
        const int headerBytes = 6,
            entryBytes = 16;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)pictures.Length);
        var offset = headerBytes + entryBytes * pictures.Length;
        foreach (var (side, png) in pictures)
        {
            // A side of 256 is written as 0.
            writer.Write((byte)(side % 256));
            writer.Write((byte)(side % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in pictures)
            writer.Write(png);
        writer.Flush();
        return file.ToArray();
    }

    /// <summary>A macOS icon set: a tagged list of PNGs, its lengths big-endian.</summary>
    static byte[] EncodeIcns((string Kind, byte[] Png)[] pictures)
    {
        const int tagBytes = 8;
        var length = tagBytes + pictures.Sum(picture => tagBytes + picture.Png.Length);
        var file = new byte[length];
        var at = 0;
        Tag("icns", length);
        foreach (var (kind, png) in pictures)
        {
            Tag(kind, tagBytes + png.Length);
            png.CopyTo(file, at);
            at += png.Length;
        }
        return file;

        void Tag(string kind, int bytes)
        {
            System.Text.Encoding.ASCII.GetBytes(kind, file.AsSpan(at, 4));
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), bytes);
            at += tagBytes;
        }
    }
}
