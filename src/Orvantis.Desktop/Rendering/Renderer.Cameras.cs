using System.Runtime.CompilerServices;

namespace Orvantis.Desktop.Rendering;

// Meshes, as cameras see them.
internal sealed unsafe partial class Renderer
{
    const string MeshVertex = "mesh.vert";
    const string SunlitDefine = "#define SUNLIT\n";

    readonly Texture _smoothView = Texture.RenderTarget(1, 1);

    // The pictures of still materials, such as the star field, each drawn once for the size of its view.
    readonly ConditionalWeakTable<Material, StillPicture> _stills = [];

    readonly ConditionalWeakTable<Mesh, Box> _boxes = [];

    // Multisampling the whole screen is far too slow for a CPU.
    bool SmoothsScreen => !_cache.IsSoftware;

    void DrawCamera(CameraPass pass)
    {
        if (pass.Target is not null)
            DrawInto(pass.Target, pass.Viewport, pass);
        else if (pass.SmoothEdges && SmoothsScreen && pass.Meshes.Count > 0)
        {
            _smoothView.ResizeTarget((int)_screen.Width, (int)_screen.Height);
            DrawInto(_smoothView, pass.Viewport, pass);
            if (Prepare(new DrawCommand { Clip = DrawList.Unclipped }, _smoothView))
                DrawOneQuad(pass.Viewport, Whole(_smoothView), Color.White);
        }
        else
        {
            var viewport = InWindow(pass.Viewport);
            var reach = Reach(pass, viewport).Intersect(_screen);
            if (reach.IsEmpty)
                return;
            SetScissor(reach);
            DrawMeshes(pass, viewport, pass.Background, copiesStills: true);
            ReturnToScreen();
        }
    }

    // The pixels that a camera drawing over the screen may change, so that it clears no more depth than it uses: a
    // ship far off touches a few hundred pixels of the screen, and none once it has flown out of sight.
    Rect Reach(CameraPass pass, Rect viewport)
    {
        if (pass.Background is not null)
            return viewport;
        Rect? reach = null;
        foreach (var draw in pass.Meshes)
        {
            if (
                draw.Material is { IsStill: true, Blend: BlendMode.Opaque }
                || OnScreen(draw, pass.ViewProjection, viewport) is not { } area
            )
                return viewport;
            if (area.IsEmpty)
                continue;
            reach = reach is { } some
                ? Rect.FromCorners(Vector2.Min(some.Min, area.Min), Vector2.Max(some.Max, area.Max))
                : area;
        }
        return reach?.Intersect(viewport) ?? default;
    }

    /// <summary>
    /// The whole pixels round a mesh's box as a camera sees it: none when the box lies wholly beyond one side of the
    /// view, and null when the box reaches behind the eye or a vertex stage of the material's own may move it.
    /// </summary>
    Rect? OnScreen(in MeshDraw draw, Matrix4x4 viewProjection, Rect viewport)
    {
        if (draw.Material.Shader.Vertex is not null)
            return null;
        var (min, max) = _boxes.GetValue(draw.Mesh, Box.Of).Corners;
        var toClip = draw.ToWorld * viewProjection;
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var (outside, behind) = (~0, false);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3(
                (i & 1) == 0 ? min.X : max.X,
                (i & 2) == 0 ? min.Y : max.Y,
                (i & 4) == 0 ? min.Z : max.Z
            );
            var clip = Vector4.Transform(new Vector4(corner, 1), toClip);
            outside &=
                (clip.X < -clip.W ? 1 : 0)
                | (clip.X > clip.W ? 2 : 0)
                | (clip.Y < -clip.W ? 4 : 0)
                | (clip.Y > clip.W ? 8 : 0)
                | (clip.Z < -clip.W ? 16 : 0)
                | (clip.Z > clip.W ? 32 : 0);
            if (!(clip.W > 1e-6f))
            {
                behind = true;
                continue;
            }
            var ndc = new Vector2(clip.X, clip.Y) / clip.W;
            (low, high) = (Vector2.Min(low, ndc), Vector2.Max(high, ndc));
        }
        if (outside != 0)
            return default(Rect);
        if (behind)
            return null;
        var toPixels = viewport.Size / 2;
        var (first, last) = (
            viewport.Min + (low + Vector2.One) * toPixels,
            viewport.Min + (high + Vector2.One) * toPixels
        );
        var from = Vector2.Max(new Vector2(MathF.Floor(first.X), MathF.Floor(first.Y)) - Vector2.One, viewport.Min);
        var to = Vector2.Min(new Vector2(MathF.Ceiling(last.X), MathF.Ceiling(last.Y)) + Vector2.One, viewport.Max);
        return to.X > from.X && to.Y > from.Y ? Rect.FromCorners(from, to) : default(Rect);
    }

    void DrawInto(Texture texture, Rect viewport, CameraPass pass)
    {
        var target = _cache.DrawInto(texture);
        target.BeginScene(texture.Width, texture.Height, pass.SmoothEdges);
        SetScissor(viewport);
        DrawMeshes(pass, viewport, pass.Background ?? Color.Clear);
        target.Resolve();
        ReturnToScreen();
    }

    /// <param name="copiesStills">Whether the screen is drawn into directly, so that a picture can be copied onto it.</param>
    void DrawMeshes(CameraPass pass, Rect viewport, Color? background, bool copiesStills = false)
    {
        var (r, g, b, a) = background ?? Color.Clear;
        SetViewport(viewport);
        Gl.ClearColor(r * a, g * a, b * a, a);
        Gl.DepthMask(1);
        Gl.Clear((background is null ? 0 : Gl.ColorBufferBit) | (pass.Meshes.Count > 0 ? Gl.DepthBufferBit : 0));
        foreach (var draw in pass.Meshes)
        {
            if (copiesStills && draw.Material is { IsStill: true, Blend: BlendMode.Opaque })
                CopyStill(pass, draw, viewport);
            else
                DrawMesh(pass, draw);
        }
    }

    // A still material costs a copy of its picture, which is drawn again only when the material or the view changes.
    // The copy is a quad in the screen's own scene: a blit would have software GL end that scene before it, begin
    // another for the blit alone, and a third after it.
    void CopyStill(CameraPass pass, in MeshDraw draw, Rect viewport)
    {
        var (width, height) = ((int)viewport.Width, (int)viewport.Height);
        var still = _stills.GetOrCreateValue(draw.Material);
        var stamp = draw.Material.Stamp;
        var isStale = still.Picture.Width != width || still.Picture.Height != height || still.Stamp != stamp;
        still.Picture.ResizeTarget(width, height);
        if (isStale || _cache.Drawn(still.Picture) is null)
        {
            _cache.DrawInto(still.Picture);
            Gl.Disable(Gl.ScissorTest);
            SetViewport(new(0, 0, width, height));
            DrawMesh(pass, draw);
            still.Stamp = stamp;
            ReturnToScreen();
        }

        // It is laid pixel for pixel, where blending neighbours costs a CPU dearly and changes nothing.
        _cache.KeepBriefly(still.Picture);
        _cache.Bind(still.Picture, 0);
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, Gl.Nearest);
        Gl.TexParameteri(Gl.Texture2D, Gl.MagFilter, Gl.Nearest);
        if (Prepare(new DrawCommand { Clip = DrawList.Unclipped }, still.Picture))
        {
            SetBlend(BlendMode.Opaque);
            Gl.Disable(Gl.DepthTest);
            Gl.Disable(Gl.Culling);
            SetViewport(_screen);
            SetScissor(viewport.Intersect(_screen));
            var area = new Rect(viewport.Min - _screen.Min, viewport.Size);
            DrawOneQuad(area, area, Color.White);
        }
        SetViewport(viewport);
    }

    void DrawMesh(CameraPass pass, in MeshDraw draw)
    {
        var (material, mesh) = (draw.Material, draw.Mesh);
        if (!Matrix4x4.Invert(draw.ToWorld, out var toLocal))
            return;
        if (material.SunlitAbove is not { } height || !_cache.IsSoftware)
        {
            DrawPart(pass, draw, toLocal, "", _cache.Geometry(mesh), 0, mesh.Indices.Length);
            return;
        }
        var split = _cache.Split(material, mesh);
        split.Sort(InOwnSpace(LightDirection(pass.Lights, draw.ToWorld.Translation), draw.ToWorld), height);
        DrawPart(pass, draw, toLocal, SunlitDefine, split.Geometry, 0, split.SunlitIndices);
        DrawPart(
            pass,
            draw,
            toLocal,
            "",
            split.Geometry,
            split.SunlitIndices,
            mesh.Indices.Length - split.SunlitIndices
        );
    }

    void DrawPart(
        CameraPass pass,
        in MeshDraw draw,
        in Matrix4x4 toLocal,
        string defines,
        GpuGeometry geometry,
        int firstIndex,
        int count
    )
    {
        var material = draw.Material;
        if (count == 0 || _cache.Use(new(material.Shader, MeshVertex, defines)) is not { } program)
            return;

        program.Apply(material, _cache);
        program.Set("_Model", draw.ToWorld);
        program.Set("_NormalMatrix", Matrix4x4.Transpose(toLocal));
        program.Set("_ViewProjection", pass.ViewProjection);
        program.Set("_Eye", pass.Eye);
        program.Set("_Time", _time);
        program.Set("_Ambient", pass.Ambient.ToVector4());
        SetLights(program, pass.Lights, draw.ToWorld.Translation);

        SetBlend(material.Blend);
        Gl.Switch(Gl.DepthTest, material.DepthTest);
        Gl.DepthMask(material.DepthWrite ?? material.Blend == BlendMode.Opaque ? (byte)1 : (byte)0);
        Gl.Switch(Gl.Culling, material.Cull != CullMode.None);
        Gl.CullFace(material.Cull == CullMode.Front ? Gl.Front : Gl.Back);
        Gl.FrontFace(draw.ToWorld.GetDeterminant() < 0 ? Gl.Anticlockwise : Gl.Clockwise);
        geometry.Draw(firstIndex, count);
    }

    // A direction in the world as a mesh sees it, turned back with the mesh but not stretched.
    static Vector3 InOwnSpace(Vector3 direction, in Matrix4x4 toWorld) =>
        Vector3.Normalize(
            new(
                Vector3.Dot(direction, Vector3.Normalize(new(toWorld.M11, toWorld.M12, toWorld.M13))),
                Vector3.Dot(direction, Vector3.Normalize(new(toWorld.M21, toWorld.M22, toWorld.M23))),
                Vector3.Dot(direction, Vector3.Normalize(new(toWorld.M31, toWorld.M32, toWorld.M33)))
            )
        );

    static LightDraw MainLight(List<LightDraw> lights) =>
        lights.Count > 0 ? lights[0] : new LightDraw(-Vector4.UnitZ, Vector3.Zero);

    // Towards the main light, from a mesh's origin.
    static Vector3 LightDirection(List<LightDraw> lights, Vector3 origin)
    {
        var place = MainLight(lights).Place;
        return Vector3.Normalize(place.AsVector3() - (place.W > 0 ? origin : Vector3.Zero));
    }

    static void SetLights(GpuProgram program, List<LightDraw> lights, Vector3 origin)
    {
        var count = Math.Min(lights.Count, CameraPass.MostLights);
        Span<Vector4> places = stackalloc Vector4[count],
            colors = stackalloc Vector4[count];
        for (var i = 0; i < count; i++)
            (places[i], colors[i]) = (lights[i].Place, new Vector4(lights[i].Color, 0));
        program.Set("_LightCount", count);
        program.Set("_LightPlaces", places);
        program.Set("_LightColors", colors);

        program.Set("_LightDirection", LightDirection(lights, origin));
        program.Set("_LightColor", MainLight(lights).Color);
    }
}

/// <summary>The least box round a mesh's corners, in its own space.</summary>
internal sealed class Box((Vector3 Min, Vector3 Max) corners)
{
    public (Vector3 Min, Vector3 Max) Corners { get; } = corners;

    public static Box Of(Mesh mesh)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var vertex in mesh.Vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        return new((min, max));
    }
}

internal sealed class StillPicture
{
    public Texture Picture { get; } = Texture.RenderTarget(1, 1);
    public int? Stamp { get; set; }
}
