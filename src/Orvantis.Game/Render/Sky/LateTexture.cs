using System.Collections;

namespace Orvantis.Game.Render;

/// <summary>Gives materials the shared textures that may still have to be made, without holding up a frame.</summary>
internal static class LateTexture
{
    /// <summary>The input reads black until the texture is there.</summary>
    public static Material WithLate(this Material material, string input, Func<Texture> texture)
    {
        material.SetTexture(input, Texture.Black);
        Routine.Start(Deliver(material, input, Task.Run(texture)));
        return material;
    }

    static IEnumerator Deliver(Material material, string input, Task<Texture> making)
    {
        yield return making;
        material.SetTexture(input, making.Result);
    }
}
