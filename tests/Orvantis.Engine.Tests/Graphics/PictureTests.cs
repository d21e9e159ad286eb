/*
 * Checks how pictures are encoded, read back, reduced to mipmaps, found as sprites, cached as
 * rasters and picked on a globe. The TestScope made for each test supplies a folder, a log and a
 * restart, and ends in Dispose. Random pictures come from seeded generators, so a failure repeats.
 * CountedArt counts its paintings and FullDisk refuses to be written, which makes repeated work
 * and failed writes visible to the tests.
 */
using SkiaSharp;

namespace Orvantis.Engine.Tests;

public sealed class PictureTests : IDisposable
{
    readonly TestScope _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_png_keeps_every_byte_and_its_way_up_and_a_damaged_one_is_refused()
    {
        var picture = new PixelBuffer(40, 31);
        // The random bytes fill alpha too, so a codec that multiplied colours by alpha on the way
        // would not return the same pixels.
        new Random(1).NextBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(picture.Pixels.AsSpan()));
        // Row 30 is the top of 31 rows here, while SkiaSharp counts from the top, so it must find
        // this pixel at 0, 0.
        picture[0, 30] = new Pixel(255, 0, 0);
        var png = picture.EncodePng();

        Assert.Equal(picture.Pixels, PixelBuffer.Decode(png)!.Pixels);
        Assert.Equal(SKColors.Red, SKBitmap.Decode(png).GetPixel(0, 0));
        Assert.Null(PixelBuffer.Decode(png.AsSpan(0, png.Length / 2)));
        Assert.Null(PixelBuffer.Decode("not a picture"u8));

        var (path, rows) = (Path.Combine(_app.Folder, "rows.png"), new PixelBuffer(1, 1));
        // The damaged file comes first. Reading the whole one then replaces the buffer, so nothing
        // from the failed read reaches the comparison below.
        foreach (var (file, isWhole) in new[] { (png[..(png.Length / 2)], false), (png, true) })
        {
            File.WriteAllBytes(path, file);
            // The size arrives first, which allows the buffer to be made before the rows are
            // copied into it.
            var isRead = PixelBuffer.LoadRows(
                path,
                (width, height) => rows = new(width, height),
                (row, pixels) => pixels.CopyTo(rows.Row(row))
            );
            Assert.Equal(isWhole, isRead);
        }
        Assert.Equal(picture.Pixels, rows.Pixels);
    }

    [Fact]
    public void A_png_written_and_read_as_it_goes_is_the_same_file_and_a_full_disk_is_a_file_error()
    {
        var picture = new PixelBuffer(64, 32);
        new Random(2).NextBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(picture.Pixels.AsSpan()));
        var path = Path.Combine(_app.Folder, "streamed.png");
        using (var file = File.Create(path))
            picture.WritePng(file);

        var png = File.ReadAllBytes(path);
        Assert.Equal(picture.EncodePng(), png);
        Assert.Equal(picture.Pixels, PixelBuffer.Read(path)!.Pixels);
        File.WriteAllBytes(path, png[..(png.Length / 2)]);
        Assert.Null(PixelBuffer.Read(path));
        Assert.ThrowsAny<IOException>(() => PixelBuffer.Read(Path.Combine(_app.Folder, "missing.png")));
        Assert.Throws<IOException>(() => picture.WritePng(new FullDisk()));

        // A file written as it is encoded is whole or not there at all.
        Assert.Throws<IOException>(() =>
            AtomicFile.Write(
                path,
                stream =>
                {
                    stream.WriteByte(1);
                    throw new IOException("No space left on the disk.");
                }
            )
        );
        // The path still holds the half file written above, so the failed write has neither
        // replaced nor shortened it.
        Assert.Equal(png[..(png.Length / 2)], File.ReadAllBytes(path));
        // No temporary file may remain under a name that starts like the target's.
        Assert.Equal([path], Directory.GetFiles(_app.Folder, "streamed.png*"));
    }

    sealed class FullDisk : MemoryStream
    {
        /// <summary>
        /// This overload alone refuses, so the test depends on the encoder writing through spans.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on the disk.");
    }

    [Fact]
    public void Each_mipmap_level_is_the_mean_of_the_pixels_below_it_down_to_one_pixel()
    {
        // Two rows of four grey bytes. The first level averages squares of four, (0 + 4 + 4 + 8) /
        // 4 = 4 and (8 + 12 + 12 + 16) / 4 = 12, and the next gives (4 + 12) / 2 = 8.
        byte[] grey = [0, 4, 8, 12, 4, 8, 12, 16];
        var texture = new Texture(4, 2, grey, mipmaps: true).WithLevels();

        Assert.Equal(
            [
                [4, 12],
                [8],
            ],
            texture.TakeLevels()
        );
        // The texture reads this same array, so Apply sees the change: 271 / 4 = 67.75 rounds to
        // 68, and (68 + 12) / 2 = 40.
        grey[0] = 255;
        texture.Apply();
        Assert.Equal(
            [
                [68, 12],
                [40],
            ],
            texture.TakeLevels()
        );
        // Two pixels of four channels in one row: each channel is averaged by itself, as in (90 +
        // 10) / 2 = 50.
        Assert.Equal(
            [
                [50, 30, 80, 150],
            ],
            Mipmap.Levels([90, 20, 110, 200, 10, 40, 50, 100], 2, 1, 4)
        );
    }

    [Fact]
    public void Sprites_are_found_in_any_case_and_a_missing_one_is_reported_once()
    {
        // Two missing sprites would be the same null, so the second lookup throws instead of
        // letting the check pass.
        Assert.Same(Sprite.Load("AppIcon"), Sprite.Load("Icons/APPICON") ?? throw new KeyNotFoundException());
        Assert.Null(Sprite.Load("Nowhere"));
        Assert.Null(Sprite.Load("nowhere"));

        Assert.Equal("Missing sprite Nowhere", Assert.Single(_app.Logged).Message);
    }

    [Fact]
    public void Every_sprite_draws_something_and_no_two_share_a_name()
    {
        var files = Directory.GetFiles(Assets.PathOf("images"), "*.svg", SearchOption.AllDirectories);

        Assert.DoesNotContain(
            files.GroupBy(Path.GetFileName, StringComparer.OrdinalIgnoreCase),
            same => same.Count() > 1
        );
        // A sprite that fails to load gives null, which is not true either, so it is reported
        // along with the blank ones.
        Assert.DoesNotContain(
            Sprite.Names,
            name => Sprite.Load(name)?.ToPixels(32, 32).Pixels.Any(pixel => pixel.A > 0) != true
        );
    }

    [Fact]
    public void Growing_art_is_drawn_a_few_times_then_exactly_and_the_cache_keeps_its_budget()
    {
        var (cache, art, watch) = (new RasterCache(1 << 20), new CountedArt(), new SizeWatch());
        Texture Show(int side) => cache.Get(art, new(side), watch.IsSettled(new(side)));

        // These are 181 sizes in a row, yet the art may be painted six times at most, so a raster
        // has to serve several sizes while the art grows.
        for (var side = 20; side <= 200; side++)
            Show(side);
        Assert.InRange(art.Paintings, 2, 6);
        Assert.Equal(200, Enumerable.Repeat(200, DrawList.FramesToSettle).Select(Show).ToList()[^1].Width);

        // Forty sizes of at least 200 by 200 pixels, at four bytes a pixel, exceed 6 million
        // bytes, so older rasters must go to stay within the budget of 1 MiB.
        for (var side = 200; side < 240; side++)
            cache.Get(art, new(side));
        Assert.InRange(cache.Bytes, 1, 1 << 20);
    }

    [Fact]
    public void An_app_that_ends_gives_back_its_rasters_and_the_next_paints_its_own()
    {
        var art = new CountedArt();
        var first = RasterCache.Shared.Get(art, new(64));
        _app.Restart();
        var second = RasterCache.Shared.Get(art, new(64));

        Assert.True(first.IsDisposed);
        Assert.False(second.IsDisposed);
        Assert.Equal(2, art.Paintings);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_place_on_a_globe_is_picked_at_the_pixel_that_shows_it(bool orthographic)
    {
        var camera = Node.With<Camera>();
        (camera.Orthographic, camera.Node.LocalPosition) = (orthographic, new(0.5f, 1, -6));
        var globe = MeshRenderer.Create("Globe", Mesh.Sphere, Material.Unlit(Color.White)).Node;
        (globe.LocalScale, globe.LocalRotation) = (new(3), Node.Euler(0, 90, 0));
        var place = new Vector2(0.56f, 0.63f);
        // The sphere's radius is a half, so the direction is halved to reach its surface before
        // the globe's scale and turn apply.
        var pixel = camera.WorldToScreen(globe.ToWorld(SphereCollider.DirectionOf(place) / 2)).AsVector2();

        foreach (var collider in new Collider[] { new SphereCollider(), new MeshCollider() })
        {
            globe.Add(collider);
            Assert.InRange(Vector2.Distance(place, camera.Pick(pixel)!.Value.Uv), 0, 0.002);
            Assert.Null(camera.Pick(Vector2.Zero));
            // Taken off so that the next round's pick can hit the other collider alone.
            collider.Remove();
        }
    }

    sealed class CountedArt : IVectorArt
    {
        public int Paintings { get; private set; }

        public void Paint(SKCanvas canvas, int width, int height) => Paintings++;
    }
}
