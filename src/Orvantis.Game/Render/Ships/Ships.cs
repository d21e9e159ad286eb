/*
 * Turns a ship's name into a node carrying three meshes: painted hull, unlit lamps and engine
 * plumes. The first request for a name runs its design on an empty ShipModel and keeps the built
 * meshes, which later ships of that name share. A paint holds for the shapes after it, so each
 * design paints the hull before its first shape, and calls Engine last because that leaves the
 * hull's paint at Carbon. Paired parts are given for positive x, and Mirrored, Windows and Engine
 * supply the other side.
 */
using System.Collections.Concurrent;
using static Orvantis.Game.Render.ShipModel;

namespace Orvantis.Game.Render;

/// <summary>The ship models. Each is about one unit long, with its nose along +z and its engines burning.</summary>
public static class Ships
{
    public const string Shuttle = "Ship_SpaceShuttle";
    public const string Transmission = "Ship_incomingTransmition";

    /// <summary>
    /// Must stay above Names, because static initialisers run in the order written and Names copies
    /// these keys. A repeated key would silently replace the earlier entry.
    /// </summary>
    static readonly Dictionary<string, (Color Accent, Action<ShipModel> Build)> Designs = new()
    {
        [Of(OVFaction.Gaians)] = (new(0.5f, 1, 0.7f), SeedShip),
        [Of(OVFaction.Sons)] = (new(1, 0.5f, 0.3f), ForgeBarge),
        [Of(OVFaction.UNSA)] = (new(0.5f, 0.8f, 1), Liner),
        [Of(OVFaction.Horizon)] = (new(1, 0.85f, 0.54f), Clipper),
        [Of(OVFaction.FFI)] = (new(0.79f, 0.66f, 1), Needle),
        [Shuttle] = (new(1, 0.75f, 0.45f), Spaceplane),
        [Transmission] = (new(0.5f, 0.8f, 1), Relay),
    };

    static readonly ConcurrentDictionary<string, (Mesh Hull, Mesh Lamps, Mesh Plumes)> Meshes = [];

    public static IReadOnlyList<string> Names { get; } = [.. Designs.Keys];

    /// <summary>
    /// Uses the faction's number, so renaming a faction changes nothing, but renumbering it changes
    /// the ship's name. A faction without a design still gets a name, on which Create throws.
    /// </summary>
    public static string Of(OVFaction faction) => $"Ship_{(int)faction}";

    public static Node Create(string name, Node? parent = null)
    {
        // Calls that race on a new name may both build, but one result is stored and both receive
        // it. A name without a design throws KeyNotFoundException and stores nothing.
        var (hull, lamps, plumes) = Meshes.GetOrAdd(name, BuildMeshes);
        var ship = MeshRenderer.Create(name, hull, Material.Standard(Color.White), parent).Node;
        MeshRenderer.Create("Lamps", lamps, Material.Unlit(Color.White), ship);
        MeshRenderer.Create("Thrusters", plumes, new("Plume") { Blend = BlendMode.Premultiplied }, ship);
        return ship;
    }

    static (Mesh, Mesh, Mesh) BuildMeshes(string name)
    {
        var (accent, build) = Designs[name];
        var model = new ShipModel(accent);
        build(model);
        return (model.Hull.Build(), model.Lamps.Build(), model.Plumes.Build());
    }

    /// <summary>A pod with glowing greenhouses, trailing three leaves.</summary>
    static void SeedShip(ShipModel ship)
    {
        ship.Hull.Paint(Plate).Sphere(At(0.08f), new(0.22f, 0.22f, 0.86f), 32, 24);
        ship.Hull.Paint(Carbon).Sphere(new(0, 0.045f, 0.36f), new(0.1f, 0.07f, 0.2f));
        foreach (var spoke in Spokes(3))
        {
            // A turn by a about z carries straight up to (-sin a, cos a), so this angle carries it
            // onto the spoke: 0, 120 and -120 degrees for the three.
            var roll = Matrix4x4.CreateRotationZ(MathF.Atan2(-spoke.X, spoke.Y));
            // The factors apply from left to right: tilt the leaf so its front dips into the pod,
            // lift it off the axis, then swing it round to its spoke. With the roll first, all
            // three leaves would be lifted straight up.
            ship.Hull.Place(Matrix4x4.CreateRotationX(0.5f) * Matrix4x4.CreateTranslation(0, 0.2f, -0.2f) * roll);
            ship.Hull.Paint(new(0.16f, 0.55f, 0.34f)).Sphere(At(0), new(0.2f, 0.018f, 0.6f));
            // Resetting the placement keeps the hoop and engine that follow out of the last leaf's
            // frame.
            ship.Hull.Paint(Plate).Tube(At(0.3f), At(-0.36f), 0.018f, 0.004f).Place(Matrix4x4.Identity);
            // The minus sign sets the greenhouses between the leaves. They move inwards by 0.006
            // each as the pod narrows, so they stay partly sunk in it.
            for (var i = 0; i < 3; i++)
                ship.Lamps.Sphere(-spoke * (0.095f - 0.006f * i) + At(0.05f + 0.09f * i), new(0.05f, 0.05f, 0.07f));
        }
        Hoop(ship.Hull.Paint(Steel), -0.04f, 0.108f, 0.012f);
        ship.Engine(At(-0.42f), 0.06f);
    }

    /// <summary>An anvil of armour between ribbed tanks.</summary>
    static void ForgeBarge(ShipModel ship)
    {
        var rust = new Color(0.62f, 0.2f, 0.14f);
        ship.Hull.Paint(Steel).Hull(At(-0.38f), new(0.24f, 0.17f), At(0.24f), new(0.15f, 0.12f));
        ship.Hull.Paint(rust).Hull(At(0.22f), new(0.4f, 0.19f), At(0.38f), new(0.4f, 0.19f));
        ship.Hull.Hull(At(0.38f), new(0.4f, 0.19f), new(0, 0.04f, 0.5f), new(0.28f, 0.07f));
        ship.Hull.Paint(Steel).Hull(new(0, 0.13f, -0.32f), new(0.13f, 0.13f), new(0, 0.1f, -0.1f), new(0.09f, 0.07f));
        ship.Hull.Mirrored(side =>
        {
            side.Paint(rust).Tube(new(0.17f, -0.02f, -0.36f), new(0.17f, -0.02f, 0.14f), 0.068f, 0.068f, 16);
            // Gives four ribs, at -0.3, -0.17, -0.04 and 0.09. Each spans x from 0.035 to 0.245,
            // tying the tank to the core.
            for (var z = -0.3f; z < 0.15f; z += 0.13f)
                side.Paint(Carbon).Box(new(0.14f, -0.02f, z), new(0.21f, 0.15f, 0.022f));
            side.Paint(Steel).Tube(new(0.04f, 0.18f, -0.29f), new(0.04f, 0.3f, -0.31f), 0.006f, 0.002f);
        });
        ship.Windows(new(0.2f, 0.04f, 0.25f), new(0.2f, 0.04f, 0.35f), 4);
        // The two ends differ in x and y because the tower narrows forwards and the windows must
        // stay on its wall.
        ship.Windows(new(0.063f, 0.15f, -0.29f), new(0.051f, 0.125f, -0.16f), 4);
        // A bell reaches two radii forward of its mouth, here to -0.34, just inside the tank's end
        // at -0.36. Moving the mouth further back would open a gap.
        ship.Engine(new(0.17f, -0.02f, -0.46f), 0.06f);
        ship.Engine(At(-0.5f), 0.075f);
    }

    /// <summary>Two wheels of cabins on a long spine.</summary>
    static void Liner(ShipModel ship)
    {
        var blue = new Color(0.16f, 0.38f, 0.75f);
        ship.Hull.Paint(Steel).Tube(At(-0.4f), At(0.35f), 0.03f, 0.03f);
        ship.Hull.Paint(Plate).Sphere(At(0.38f), new(0.14f, 0.14f, 0.28f), 24, 16);
        foreach (var z in (float[])[0.16f, 0])
        {
            Hoop(ship.Hull.Paint(Plate), z, 0.22f, 0.032f);
            // Its outer edge, 0.249 + 0.005, stands 0.002 proud of the wheel's 0.252, so the light
            // shows round the rim.
            Hoop(ship.Lamps, z, 0.249f, 0.005f);
            ship.Hull.Paint(blue).Tube(At(z - 0.04f), At(z + 0.04f), 0.055f, 0.055f, 16);
            foreach (var spoke in Spokes(6))
                ship.Hull.Paint(Steel).Tube(At(z), At(z) + spoke * 0.21f, 0.008f, 0.008f, 6);
        }
        foreach (var spoke in Spokes(4))
            ship.Hull.Paint(Plate).Sphere(At(-0.28f) + spoke * 0.06f, new(0.08f, 0.08f, 0.24f));
        ship.Hull.Mirrored(side => side.Paint(blue).Box(new(0.23f, 0, -0.28f), new(0.26f, 0.006f, 0.13f)));
        ship.Windows(new(0.065f, 0.015f, 0.34f), new(0.062f, 0.015f, 0.43f), 4);
        ship.Engine(At(-0.5f), 0.06f);
    }

    /// <summary>A black and gold dart with its freight on its back.</summary>
    static void Clipper(ShipModel ship)
    {
        var gold = new Color(0.95f, 0.7f, 0.25f);
        ship.Hull.Paint(Plate).Hull(At(-0.4f), new(0.17f, 0.09f), At(0.12f), new(0.15f, 0.1f));
        ship.Hull.Hull(At(0.12f), new(0.15f, 0.1f), new(0, -0.025f, 0.55f), new(0.025f, 0.012f));
        ship.Hull.Paint(Carbon).Sphere(new(0, 0.03f, 0.22f), new(0.075f, 0.06f, 0.24f));
        ship.Hull.Mirrored(side =>
        {
            side.Paint(Carbon)
                .Hull(new(0.19f, -0.02f, -0.36f), new(0.3f, 0.022f), new(0.06f, -0.02f, 0.2f), new(0.02f, 0.012f));
            side.Paint(gold).Tube(new(0.34f, -0.02f, -0.37f), new(0.07f, -0.02f, 0.2f), 0.011f, 0.006f, 8);
            side.Hull(new(0.34f, 0.05f, -0.44f), new(0.008f, 0.16f), new(0.32f, -0.02f, -0.28f), new(0.008f, 0.02f));
            side.Paint(Plate).Sphere(new(0.16f, 0.005f, -0.27f), new(0.08f, 0.08f, 0.3f));
            // Boxes 0.095 long at steps of 0.105 leave gaps of 0.01.
            for (var i = 0; i < 4; i++)
                side.Paint(i % 2 == 0 ? gold : Steel)
                    .Box(new(0.037f, 0.07f, 0.02f - 0.105f * i), new(0.066f, 0.05f, 0.095f));
        });
        ship.Windows(new(0.076f, 0.02f, 0.1f), new(0.08f, 0.02f, -0.1f), 6);
        ship.Engine(new(0.16f, 0.005f, -0.46f), 0.04f);
        ship.Engine(At(-0.47f), 0.042f);
    }

    /// <summary>A bright core held in a row of shrinking rings.</summary>
    static void Needle(ShipModel ship)
    {
        // Tubes take radii but spheres take full widths, so a 0.14 ball rounds off a tube of
        // radius 0.07.
        ship.Hull.Paint(Plate).Tube(At(0.12f), At(0.58f), 0.07f, 0.003f, 20).Sphere(At(0.12f), new(0.14f));
        ship.Hull.Tube(At(-0.38f), At(-0.2f), 0.04f, 0.07f, 20).Sphere(At(-0.2f), new(0.14f));
        ship.Lamps.Sphere(At(-0.04f), new(0.11f)).Tube(At(-0.2f), At(0.12f), 0.008f, 0.008f);
        foreach (var (z, radius) in ((float, float)[])[(0.1f, 0.15f), (-0.04f, 0.21f), (-0.18f, 0.27f)])
        {
            Hoop(ship.Hull.Paint(new(0.36f, 0.3f, 0.62f)), z, radius, 0.017f);
            Hoop(ship.Lamps, z, radius - 0.018f, 0.005f);
        }
        // Each strut runs through all three rings: at z = 0.1 it is about 0.147 from the axis,
        // where the ring's radius is 0.15. Move the rings and struts together.
        foreach (var spoke in Spokes(3))
            ship.Hull.Paint(Plate).Tube(At(0.33f) + spoke * 0.045f, At(-0.36f) + spoke * 0.35f, 0.016f, 0.005f, 8);
        ship.Engine(At(-0.45f), 0.045f);
    }

    static void Spaceplane(ShipModel ship)
    {
        ship.Hull.Paint(Plate)
            .Tube(At(-0.38f), At(0.24f), 0.085f, 0.085f, 20)
            .Sphere(At(0.24f), new(0.17f, 0.17f, 0.5f));
        ship.Hull.Hull(new(0, 0.17f, -0.44f), new(0.012f, 0.24f), new(0, 0.08f, -0.2f), new(0.012f, 0.02f));
        ship.Hull.Paint(Carbon).Sphere(new(0, 0.045f, 0.33f), new(0.11f, 0.07f, 0.14f));
        // This dark layer lies just under the pale wing and is wider, 0.68 against 0.63 at the
        // back, so it shows as an edge.
        ship.Hull.Hull(new(0, -0.068f, -0.39f), new(0.68f, 0.014f), new(0, -0.068f, 0.24f), new(0.12f, 0.014f));
        ship.Hull.Paint(Plate)
            .Hull(new(0, -0.055f, -0.38f), new(0.63f, 0.018f), new(0, -0.055f, 0.18f), new(0.12f, 0.018f));
        ship.Windows(new(0.08f, 0.025f, 0.2f), new(0.08f, 0.025f, 0.08f), 3);
        ship.Engine(new(0.045f, -0.015f, -0.45f), 0.036f);
        ship.Engine(new(0, 0.048f, -0.45f), 0.036f);
    }

    /// <summary>A dish and two solar wings on a small tug.</summary>
    static void Relay(ShipModel ship)
    {
        ship.Hull.Paint(Plate).Hull(At(-0.36f), new(0.17f, 0.15f), At(0.18f), new(0.13f, 0.11f));
        ship.Hull.Paint(Plate).Tube(At(0.18f), At(0.3f), 0.04f, 0.2f, 28);
        ship.Hull.Paint(Steel).Tube(At(0.3f), At(0.5f), 0.012f, 0.004f);
        Hoop(ship.Hull, 0.3f, 0.2f, 0.008f);
        ship.Lamps.Sphere(At(0.5f), new(0.035f));
        ship.Hull.Mirrored(side =>
        {
            side.Paint(Steel).Tube(new(0, 0, -0.14f), new(0.46f, 0, -0.14f), 0.008f, 0.008f, 6);
            // Gives three panels, at 0.17, 0.29 and 0.41, with gaps of 0.01; the last ends just
            // past the boom's tip.
            for (var x = 0.17f; x < 0.45f; x += 0.12f)
                side.Paint(new(0.14f, 0.3f, 0.66f)).Box(new(x, 0, -0.14f), new(0.11f, 0.006f, 0.26f));
        });
        ship.Windows(new(0.068f, 0.025f, 0.12f), new(0.073f, 0.025f, -0.02f), 4);
        ship.Engine(new(0.045f, 0, -0.43f), 0.04f);
    }
}
