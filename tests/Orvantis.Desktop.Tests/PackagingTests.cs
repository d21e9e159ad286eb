using System.Buffers.Binary;
using Orvantis.Dev.Packaging;
using SkiaSharp;

namespace Orvantis.Desktop.Tests;

public sealed class PackagingTests
{
    [Fact]
    public void The_icon_files_hold_every_size_as_a_picture_that_can_be_read()
    {
        var folder = Directory.CreateTempSubdirectory("orvantis-icons-").FullName;
        try
        {
            var icons = Icons.Write(folder);

            using (var codec = SKCodec.Create(icons.Ico))
                Assert.Equal((256, 256), (codec.Info.Width, codec.Info.Height));
            var sides = IcnsPictures(File.ReadAllBytes(icons.Icns)).Select(png => SKBitmap.Decode(png).Width);
            Assert.Equal([16, 32, 64, 128, 256, 512, 1024], sides.Distinct().Order());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static IEnumerable<byte[]> IcnsPictures(byte[] file)
    {
        Assert.Equal(file.Length, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)));
        for (var at = 8; at < file.Length; )
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4));
            yield return file[(at + 8)..(at + length)];
            at += length;
        }
    }
}
