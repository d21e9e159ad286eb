namespace Orvantis.Engine.Scenes;

/// <summary>
/// Looks along its node's +z and draws the meshes that it sees. Cameras on screen draw over canvases whose sort order
/// is negative and under all others. Screen points are in pixels from the bottom left.
/// </summary>
public sealed class Camera : Component
{
    public const int AllLayers = ~0;

    static readonly Matrix4x4 ToGlDepth = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    readonly CameraPass _pass = new();

    /// <summary>The first active camera that draws on screen.</summary>
    public static Camera? Main => Space.Current.MainCamera();

    /// <summary>Cameras are drawn from the least depth up, each over the ones before.</summary>
    public float Depth { get; set; }

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>From top to bottom, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 1000;

    /// <summary>In fractions of the screen, or of the target.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>A bit for each layer that is seen.</summary>
    public int CullingMask { get; set; } = AllLayers;

    /// <summary>Null to draw over what is already there.</summary>
    public Color? Background { get; set; }

    /// <summary>Drawn first, on the inside of a <see cref="Mesh.Sphere"/> that is always round the camera.</summary>
    public Material? Sky
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                (value.Cull, value.DepthTest, value.DepthWrite) = (CullMode.Front, false, false);
        }
    }

    /// <summary>The light that falls on every side of a lit mesh.</summary>
    public Color Ambient { get; set; } = new(0.2f, 0.22f, 0.26f);

    /// <summary>Multisamples the edges of meshes, wherever that is cheap enough.</summary>
    public bool SmoothEdges { get; set; } = true;

    /// <summary>A <see cref="Texture.RenderTarget"/> to draw into in place of the screen.</summary>
    public Texture? Target { get; set; }

    /// <summary>Where the camera's picture lies on screen, or in its target.</summary>
    public Rect PixelRect
    {
        get
        {
            if (View is not null)
                return View.Node.ScreenRect;
            var size = Target is null ? Screen.Size : new Vector2(Target.Width, Target.Height);
            return Rect.FromCorners(Vector2.Round(Viewport.Min * size), Vector2.Round(Viewport.Max * size));
        }
    }

    public float Aspect => PixelRect is { IsEmpty: false } rect ? rect.Width / rect.Height : 1;

    internal CameraView? View { get; set; }

    Matrix4x4 ViewProjection =>
        Matrix4x4.CreateLookToLeftHanded(Node.WorldPosition, Node.Forward, Node.Up)
        * (
            Orthographic
                ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, Near, Far)
                : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
                    float.DegreesToRadians(FieldOfView),
                    Aspect,
                    Near,
                    Far
                )
        );

    /// <summary>Half the height of the view, in world units, at a distance in front of the camera.</summary>
    public float HalfHeightAt(float distance) =>
        Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

    /// <summary>The screen pixel of a point, and in Z its distance in front of the camera (negative when behind).</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var (rect, local) = (
            PixelRect,
            Vector3.Transform(point - Node.WorldPosition, Quaternion.Inverse(Node.WorldRotation))
        );
        return new Vector3(
            rect.Center + new Vector2(local.X, local.Y) * (rect.Height / 2 / HalfHeightAt(local.Z)),
            local.Z
        );
    }

    /// <summary>The point under a screen pixel at a distance in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel, float distance)
    {
        var rect = PixelRect;
        var offset = (pixel - rect.Center) / (rect.Height / 2) * HalfHeightAt(distance);
        return Node.WorldPosition + Vector3.Transform(new Vector3(offset, distance), Node.WorldRotation);
    }

    public Ray ScreenToRay(Vector2 pixel)
    {
        var origin = ScreenToWorld(pixel, Near);
        return new Ray(origin, Vector3.Normalize(ScreenToWorld(pixel, Near + 1) - origin));
    }

    /// <summary>The nearest collider under a screen pixel, on a layer that this camera sees.</summary>
    public RayHit? Pick(Vector2 pixel) => ScreenToRay(pixel).Cast(CullingMask);

    internal void Draw(DrawList list)
    {
        var (position, forward) = (Node.WorldPosition, Node.Forward);
        _pass.Target = Target;
        _pass.Viewport = View is null ? PixelRect : new Rect(0, 0, Target!.Width, Target.Height);
        if (_pass.Viewport.IsEmpty)
            return;
        _pass.ViewProjection = ViewProjection * ToGlDepth;
        _pass.Eye = Orthographic ? new Vector4(-forward, 0) : new Vector4(position, 1);
        (_pass.Background, _pass.Ambient, _pass.SmoothEdges) = (Background, Ambient, SmoothEdges);
        Space.Current.CollectLights(CullingMask, _pass.Lights);
        Space.Current.CollectMeshes(CullingMask, position, forward, _pass.Meshes);
        if (Sky is not null)
        {
            var diameter = Orthographic ? 6 * OrthographicSize : Far;
            _pass.Meshes.Insert(
                0,
                new(Mesh.Sphere, Sky, Matrix4x4.CreateScale(diameter) * Matrix4x4.CreateTranslation(position), Far)
            );
        }
        list.AddCamera(_pass);
    }

    protected override void OnEnable() => Space.Current.Cameras.Add(this);

    protected override void OnDisable() => Space.Current.Cameras.Remove(this);
}
