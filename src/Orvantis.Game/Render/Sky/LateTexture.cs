using System.Collections;

namespace Orvantis.Game.Render;

/// <summary>Gives materials the shared textures that may still have to be made, without holding up a frame.</summary>
public static class LateTexture
{
    /// <summary>Whether every material has its textures, for a tool that takes pictures.</summary>
    public static bool AllDelivered => AppScope.Get<Deliveries>().Pending == 0;

    /// <summary>
    /// The input reads black until the texture is there. One that is <paramref name="ready"/> is given at once, as one
    /// delivered late would blink at every change of screen.
    /// </summary>
    /// <param name="taken">Told of the texture as it comes, even if the view has gone; false leaves the input black.</param>
    public static Material WithLate(
        this Material material,
        string input,
        Func<Texture> texture,
        Texture? ready = null,
        Func<Texture, bool>? taken = null
    )
    {
        material.SetTexture(input, ready ?? Texture.Black);
        if (ready is not null)
            return material;
        Routine.Start(Deliver(material, input, Task.Run(texture), taken));
        return material;
    }

    static IEnumerator Deliver(Material material, string input, Task<Texture> making, Func<Texture, bool>? taken)
    {
        AppScope.Get<Deliveries>().Pending++;
        yield return making;
        AppScope.Get<Deliveries>().Pending--;
        var texture = making.FinishedResult();
        if (taken?.Invoke(texture) ?? true)
            material.SetTexture(input, texture);
    }

    sealed class Deliveries
    {
        public int Pending { get; set; }
    }
}
