using System.Collections;

namespace Orvantis.Game.Render;

// Placing, turning and sizing the planet sphere.
public sealed partial class WorldSphere
{
    const float FlatDepth = 0.01f;

    /// <summary>Whether the planet is squashed into a disc.</summary>
    public bool flatPlanetEnabled { get; private set; }

    /// <summary>The turn about the vertical, in degrees, that brings a site to face the viewer.</summary>
    public static float HeadingOf(OVSite site) => 360 * (float)site.x - 90;

    public void Resize(float scale)
    {
        if (!HasSphere)
            return;
        planetSphere.LocalScale = new(scale, scale, flatPlanetEnabled ? FlatDepth : scale);
        FollowShape();
    }

    /// <summary>The size that <see cref="RestorePlanetScale"/> goes back to; 0 when none is kept.</summary>
    public float backupScale { get; private set; }

    /// <summary>Keeps a size to come back to after the globe has been shown at another.</summary>
    public void BackupPlanetScale(float scale) => backupScale = scale;

    /// <summary>Goes back to the kept size, once.</summary>
    public void RestorePlanetScale()
    {
        if (backupScale == 0)
            return;
        Resize(backupScale);
        backupScale = 0;
    }

    public void activateFlatPlanet(bool on)
    {
        flatPlanetEnabled = on;
        if (HasSphere)
            Resize(planetSphere.LocalScale.Y);
    }

    public void SetScaleForPlanet(float baseScale, bool includeWorldScale) =>
        Resize(includeWorldScale ? baseScale * ScaleForPlanet(planetName) : baseScale);

    public void Move(Vector3 position)
    {
        if (HasSphere)
            planetSphere.WorldPosition = position;
    }

    /// <summary>Turns the planet by Euler angles about its own axes, then takes away any tilt towards the viewer.</summary>
    public void Rotate(Vector3 rotation)
    {
        planetSphere.LocalRotation *= Node.Euler(rotation.X, rotation.Y, rotation.Z);
        var (right, up, forward) = (planetSphere.Right, planetSphere.Up, planetSphere.Forward);
        planetSphere.WorldRotation = Node.Euler(
            0,
            180 * float.Atan2Pi(forward.X, forward.Z),
            180 * float.Atan2Pi(right.Y, up.Y)
        );
    }

    /// <summary>Turns the planet by Euler angles about the axes of the world.</summary>
    public void RotateInWorld(Vector3 rotation) =>
        planetSphere.WorldRotation = Quaternion.Normalize(
            Node.Euler(rotation.X, rotation.Y, rotation.Z) * planetSphere.WorldRotation
        );

    public IEnumerator animatePosition(Vector3 newPosition, float duration) =>
        planetSphere.animatePosition(newPosition, duration);

    public IEnumerator animateRotation(Vector3 rotation, float duration) =>
        planetSphere.animateRotation(rotation, duration);

    public IEnumerator animateScale(float newScale, float duration) =>
        planetSphere.animateScale(newScale, duration, flatPlanetEnabled);
}
