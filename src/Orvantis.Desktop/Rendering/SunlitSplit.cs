namespace Orvantis.Desktop.Rendering;

/// <summary>
/// A mesh with its triangles in two runs, each in the mesh's own order: first those whose corners all see the light at
/// least a given height, then the rest. See <see cref="Material.SunlitAbove"/>.
/// </summary>
internal sealed unsafe class SunlitSplit : GpuObject
{
    // How far the light may move, in the mesh's own space, before the triangles are sorted again: a corner counts as
    // sunlit only this much above the height asked for.
    const float Slack = 0.02f;

    readonly GpuGeometry _geometry = new(sizeof(MeshVertex), 3, 3, 2);
    readonly int[] _indices;
    readonly bool[] _isSunlit;
    (Vector3 Light, float Height)? _sortedFor;
    bool _hasIndices;

    public SunlitSplit(Mesh mesh, Material material)
    {
        (Mesh, Owner) = (mesh, new(material));
        _geometry.SetVertices(mesh.Vertices, Gl.StaticDraw);
        (_indices, _isSunlit) = (new int[mesh.Indices.Length], new bool[mesh.Vertices.Length]);
    }

    public Mesh Mesh { get; }

    /// <summary>The material that draws it.</summary>
    public WeakReference<Material> Owner { get; }

    public GpuGeometry Geometry => _geometry;

    /// <summary>How many indices the sunlit run has; the rest follow it.</summary>
    public int SunlitIndices { get; private set; }

    /// <param name="light">The direction towards the light in the mesh's own space, of length 1.</param>
    public void Sort(Vector3 light, float height)
    {
        if (
            _sortedFor is var (earlier, earlierHeight)
            && earlierHeight == height
            && Vector3.Distance(earlier, light) <= Slack
        )
            return;
        _sortedFor = (light, height);
        var vertices = Mesh.Vertices;
        for (var i = 0; i < vertices.Length; i++)
            _isSunlit[i] = Vector3.Dot(Vector3.Normalize(vertices[i].Normal), light) >= height + Slack;
        var indices = Mesh.Indices;
        // The sunlit triangles fill the front and the rest the back, from the end, and are then turned back round.
        var (sunlit, rest) = (0, indices.Length);
        for (var i = 0; i < indices.Length; i += 3)
        {
            var corners = indices.Slice(i, 3);
            if (_isSunlit[corners[0]] && _isSunlit[corners[1]] && _isSunlit[corners[2]])
            {
                corners.CopyTo(_indices.AsSpan(sunlit));
                sunlit += 3;
            }
            else
            {
                rest -= 3;
                corners.CopyTo(_indices.AsSpan(rest));
            }
        }
        Span<int> triangle = stackalloc int[3];
        for (var (front, back) = (sunlit, indices.Length - 3); front < back; front += 3, back -= 3)
        {
            _indices.AsSpan(front, 3).CopyTo(triangle);
            _indices.AsSpan(back, 3).CopyTo(_indices.AsSpan(front, 3));
            triangle.CopyTo(_indices.AsSpan(back, 3));
        }
        SunlitIndices = sunlit;
        if (_hasIndices)
            _geometry.ReplaceIndices(_indices);
        else
            _geometry.SetIndices(_indices);
        _hasIndices = true;
    }

    public override void Dispose() => _geometry.Dispose();
}
