namespace Orvantis.Game.Render;

/// <summary>
/// Keeps the main camera and the transmission camera on a ship in its first flight. Once the view has come round to
/// within a few degrees of straight ahead it lets the ship go for good, and eases both cameras round to the middle of
/// the scene.
/// </summary>
public sealed class IntroSpaceShipCameraController : Component
{
    const float StraightAheadDegrees = 25;
    const float LevelDegrees = 0.01f;

    /// <summary>The camera that films the ship, found by its name when the shot starts.</summary>
    public Node? shipCam { get; private set; }

    /// <summary>The share of the way to the ship that the cameras turn in a second.</summary>
    public float roationSpeed { get; set; } = 2;

    public bool shouldFollow { get; private set; } = true;

    /// <summary>
    /// In radians a second for the last turn, from how far off straight ahead the view still is (1 at the point where it
    /// lets the ship go, 0 straight ahead): brisk at first, and gentle as it settles.
    /// </summary>
    public Func<float, float> smoothRotationFirstFlight { get; set; } = share => 0.15f + 0.6f * share;

    /// <summary>Holds both cameras square to the scene, for lining the shot up.</summary>
    public bool isInEditor { get; init; }

    protected override void OnCreate()
    {
        shipCam = Stage.Find("TransmissionCam");
        if (shipCam is null || Camera.Main?.Node is not { } main)
            return;
        shipCam.LookAt(Node.WorldPosition);
        main.WorldRotation = isInEditor ? Quaternion.Identity : shipCam.WorldRotation;
        if (isInEditor)
            shipCam.WorldRotation = Quaternion.Identity;
    }

    protected override void OnUpdate()
    {
        if (isInEditor || shipCam is null || Camera.Main?.Node is not { } main)
            return;
        var yaw = YawOf(main.Forward);
        var offAhead = yaw <= 180 ? yaw : 360 - yaw;
        if (offAhead <= StraightAheadDegrees)
            shouldFollow = false;

        if (shouldFollow)
        {
            var towardsShip = Looking(Node.WorldPosition - shipCam.WorldPosition);
            main.WorldRotation = Quaternion.Slerp(
                main.WorldRotation,
                towardsShip,
                Math.Min(1, roationSpeed * Frame.DeltaTime)
            );
        }
        else
        {
            var turn = smoothRotationFirstFlight(MathF.Truncate(offAhead) / StraightAheadDegrees) * Frame.DeltaTime;
            var forward = RotateTowards(main.Forward, Vector3.Normalize(-main.WorldPosition), turn);
            main.WorldRotation = Looking(forward);
            var left = YawOf(main.Forward);
            if (Math.Min(left, 360 - left) < LevelDegrees)
                main.WorldRotation = Node.Euler(PitchOf(main.Forward), 0, 0);
        }
        shipCam.WorldRotation = main.WorldRotation;
    }

    protected override void OnDestroy() => Stage.Find("FirstTimeSun")?.Destroy();

    /// <summary>About the vertical, from 0 straight ahead (along z) to 360, growing towards x.</summary>
    static float YawOf(Vector3 forward) => (float.Atan2Pi(forward.X, forward.Z) * 180 + 360) % 360;

    static float PitchOf(Vector3 forward) => -float.AsinPi(Math.Clamp(forward.Y, -1, 1)) * 180;

    /// <summary>The rotation that points +z along a direction, upright, as <see cref="Node.LookAt"/> turns a node.</summary>
    static Quaternion Looking(Vector3 direction) =>
        Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -direction, Vector3.UnitY));

    static Vector3 RotateTowards(Vector3 from, Vector3 to, float maxRadians)
    {
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1, 1));
        if (angle <= maxRadians)
            return to;
        var axis = Vector3.Cross(from, to);
        axis = axis.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(axis);
        return Vector3.Transform(from, Quaternion.CreateFromAxisAngle(axis, maxRadians));
    }
}
