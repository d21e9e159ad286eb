namespace Orvantis.Game.Render;

/// <summary>The stars and the galaxy behind everything.</summary>
public static class Starfield
{
    public const string NodeName = "Background Image";

    const int BehindEverything = -100;

    /// <summary>A still picture that fills the view of any camera that sees its layer, wherever its node is put.</summary>
    public static MeshRenderer Create(Node? parent = null)
    {
        var material = WithGalaxy(
            new("Sky/Backdrop")
            {
                Order = BehindEverything,
                Cull = CullMode.None,
                DepthWrite = false,
                IsStill = true,
            }
        );
        return MeshRenderer.Create(NodeName, Mesh.Quad, material, parent);
    }

    /// <summary>The whole sky, for the <see cref="Camera.Sky"/> of a camera that looks around.</summary>
    public static Material Sky() => WithGalaxy(new("Sky/Dome"));

    static Material WithGalaxy(Material material)
    {
        const string recipe = "Starfield";
        return material.WithLate(
            "_Galaxy",
            () => SharedTextures.Once(recipe, () => Galaxy(recipe).OnlyOnGpu(() => Galaxy(recipe))),
            SharedTextures.IfMade(recipe)
        );
    }

    // Only the GPU keeps the pixels: the sky is drawn from them and never read back.
    static Texture Galaxy(string recipe) =>
        new(WorldRecipe.Named(recipe).MakeColors(PlanetMaps.FullWidth), wrap: TextureWrap.RepeatAcross);
}
