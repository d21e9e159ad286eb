namespace Orvantis.Engine.Scenes;

/// <summary>The active cameras, lights, meshes and colliders of an app.</summary>
internal sealed class Space
{
    public static Space Current => AppScope.Get<Space>();

    public List<Camera> Cameras { get; } = [];
    public List<Light> Lights { get; } = [];
    public List<MeshRenderer> Renderers { get; } = [];
    public List<Collider> Colliders { get; } = [];

    public static bool IsIn(int mask, Node node) => (mask >> node.Layer & 1) != 0;

    public Camera? MainCamera() => Cameras.Find(static camera => camera.Target is null);

    /// <summary>Adds the cameras that draw into textures, or those that draw on screen. A view draws its own.</summary>
    public void Draw(DrawList list, bool intoTextures)
    {
        SortStably(Cameras, static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var camera in Cameras)
        {
            if (camera.View is null && camera.Target is not null == intoTextures)
                camera.Draw(list);
        }
    }

    public void CollectLights(int mask, List<LightDraw> lights)
    {
        lights.Clear();
        foreach (var light in Lights)
        {
            if ((light.CullingMask & mask) != 0)
                lights.Add(light.ToDraw());
        }
        SortStably(
            lights,
            static (a, b) => (a.Place.W > 0, -a.Color.Length()).CompareTo((b.Place.W > 0, -b.Color.Length()))
        );
    }

    public void CollectMeshes(int mask, Vector3 eye, Vector3 forward, List<MeshDraw> meshes)
    {
        meshes.Clear();
        foreach (var renderer in Renderers)
        {
            if (renderer is not { Mesh: { } mesh, Material: { } material } || !IsIn(mask, renderer.Node))
                continue;
            var toWorld = renderer.Node.WorldMatrix;
            meshes.Add(new MeshDraw(mesh, material, toWorld, Vector3.Dot(toWorld.Translation - eye, forward)));
        }
        SortStably(meshes, static (a, b) => Turn(a).CompareTo(Turn(b)));

        // Near opaque meshes go first so that what they hide is never shaded.
        static (int, bool, float) Turn(MeshDraw draw) =>
            draw.Material.Blend == BlendMode.Opaque
                ? (draw.Material.Order, false, draw.Distance)
                : (draw.Material.Order, true, -draw.Distance);
    }

    // Shells round one centre tie on distance, and must not swap places from frame to frame.
    static void SortStably<T>(List<T> items, Comparison<T> compare)
    {
        for (var i = 1; i < items.Count; i++)
        for (var j = i; j > 0 && compare(items[j - 1], items[j]) > 0; j--)
            (items[j - 1], items[j]) = (items[j], items[j - 1]);
    }
}
