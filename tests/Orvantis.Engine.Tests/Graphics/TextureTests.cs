/*
 * Checks that a texture kept only on the GPU has dropped its pixels by the time the next one
 * begins to upload. Weak references show whether the buffers were collected without keeping them
 * alive.
 */
using System.Runtime.CompilerServices;

namespace Orvantis.Engine.Tests;

public sealed class TextureTests
{
    [Fact]
    public void The_pixels_of_a_map_the_gpu_holds_are_given_back_before_the_gpu_copies_the_next_map()
    {
        var (colours, coloursPixels) = GlobeMap();
        var (relief, reliefPixels) = GlobeMap();
        colours.Uploading();
        colours.Uploaded();
        relief.Uploading();

        Assert.False(coloursPixels.TryGetTarget(out _));
        // The second map has not been reported as uploaded, so its pixels must still be there.
        Assert.True(reliefPixels.TryGetTarget(out _));
        Assert.False(relief.HasLetGo);
    }

    // Made apart, so that no local of the test keeps the pixels.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static (Texture Texture, WeakReference<PixelBuffer> Pixels) GlobeMap()
    {
        var pixels = new PixelBuffer(2048, 1024);
        var texture = new Texture(pixels, mipmaps: true).OnlyOnGpu(() => new(new PixelBuffer(2048, 1024)));
        return (texture, new(pixels));
    }
}
