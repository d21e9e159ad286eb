namespace Orvantis.Engine.Graphics;

/// <summary>A mesh to draw. <c>Distance</c> is how far in front of the camera its origin lies.</summary>
public readonly record struct MeshDraw(Mesh Mesh, Material Material, Matrix4x4 ToWorld, float Distance);

/// <summary>A light as shaders get it: with w 0, the direction towards it; with w above 0, its position and range.</summary>
public readonly record struct LightDraw(Vector4 Place, Vector3 Color);

/// <summary>What one camera sees in one frame. The camera owns it and fills it anew.</summary>
public sealed class CameraPass
{
    public const int MostLights = 4;

    public Matrix4x4 ViewProjection { get; set; }

    /// <summary>With w 1, the camera's position; with w 0, the direction towards an orthographic camera.</summary>
    public Vector4 Eye { get; set; }

    /// <summary>The pixels drawn to, in the window or in <see cref="Target"/>.</summary>
    public Rect Viewport { get; set; }
    public Texture? Target { get; set; }

    /// <summary>Null to draw over what is there.</summary>
    public Color? Background { get; set; }
    public Color Ambient { get; set; }
    public bool SmoothEdges { get; set; }

    /// <summary>The strongest directional light first.</summary>
    public List<LightDraw> Lights { get; } = [];

    /// <summary>In the order to draw them.</summary>
    public List<MeshDraw> Meshes { get; } = [];
}
