/*
 * Builds a star as a tinted sphere node with a flat corona ring as its child, so that placing or
 * scaling the returned node moves both. The public methods differ in the five colours they pass to
 * Create, which makes new materials for each star. The textures may come later: the surface map
 * through BackdropMap, which counts the views that hold it, and the corona's noise through
 * WithLate.
 */
namespace Orvantis.Game.Render;

/// <summary>A star seen from close by, of diameter 1: a boiling surface, a corona and prominences.</summary>
public static class Star
{
    /// <summary>
    /// The hole's 0.5 is the radius of a sphere of diameter 1, so the corona begins at the star's
    /// edge.
    /// </summary>
    static readonly Mesh CoronaMesh = Mesh.Ring(0.5f, 1);

    public static Node CreateSun(Node? parent = null)
    {
        var (heart, rim) = (Color.FromBytes(255, 226, 130), Color.FromBytes(255, 128, 24));
        return Create(heart, rim, heart, rim, rim, parent);
    }

    /// <summary>A cool star: a dark orange surface in a pale amber corona, with prominences of deep amber.</summary>
    public static Node CreateRedDwarf(Node? parent = null)
    {
        var corona = Color.FromBytes(243, 179, 102);
        return Create(
            Color.FromBytes(180, 98, 42),
            Color.FromBytes(190, 97, 0),
            corona,
            corona,
            Color.FromBytes(161, 83, 0),
            parent
        );
    }

    static Node Create(Color heart, Color rim, Color glow, Color streamers, Color prominences, Node? parent)
    {
        var surface = Tinted(new("Sky/Photosphere") { Blend = BlendMode.Alpha, DepthWrite = true }, heart, rim);
        var corona = Tinted(
            new("Sky/Corona") { Blend = BlendMode.Premultiplied, Cull = CullMode.None },
            glow,
            streamers
        );
        corona.SetColor("_ProminenceColor", prominences);
        var star = MeshRenderer.Create("Star", Mesh.Sphere, surface, parent).Node;
        // Both kinds of star ask for the same recipe, so they share one held map and differ by
        // tint.
        BackdropMap.Show(star, surface, "_MainTex", "Sun_Surface");
        MeshRenderer.Create(
            "Corona",
            CoronaMesh,
            corona.WithLate("_Noise", () => SharedTextures.Ripples, SharedTextures.IfMade(SharedTextures.RipplesName)),
            star
        );
        return star;

        static Material Tinted(Material material, Color color, Color rimColor)
        {
            material.Color = color;
            material.SetColor("_RimColor", rimColor);
            return material;
        }
    }
}
