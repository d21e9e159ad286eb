namespace Orvantis.Game.Render;

/// <summary>A star seen from close by, of diameter 1: a boiling surface, a corona and prominences.</summary>
public static class Star
{
    static readonly Mesh CoronaMesh = Mesh.Ring(0.5f, 1);

    public static Node CreateSun(Node? parent = null) =>
        Create(Color.FromBytes(255, 226, 130), Color.FromBytes(255, 128, 24), parent);

    public static Node CreateRedDwarf(Node? parent = null) =>
        Create(Color.FromBytes(243, 150, 80), Color.FromBytes(190, 58, 14), parent);

    static Node Create(Color heart, Color rim, Node? parent)
    {
        var surface = Tinted(new("Sky/Photosphere") { Blend = BlendMode.Alpha, DepthWrite = true });
        var corona = Tinted(new("Sky/Corona") { Blend = BlendMode.Premultiplied, Cull = CullMode.None });
        var star = MeshRenderer.Create("Star", Mesh.Sphere, surface, parent).Node;
        BackdropMap.Show(star, surface, "_MainTex", "Sun_Surface");
        MeshRenderer.Create(
            "Corona",
            CoronaMesh,
            corona.WithLate("_Noise", () => SharedTextures.Ripples, SharedTextures.IfMade(SharedTextures.RipplesName)),
            star
        );
        return star;

        Material Tinted(Material material)
        {
            material.Color = heart;
            material.SetColor("_RimColor", rim);
            return material;
        }
    }
}
