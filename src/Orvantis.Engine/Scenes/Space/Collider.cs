namespace Orvantis.Engine.Scenes;

/// <summary>Where a ray met a collider, in the world. <c>Uv</c> is the texture coordinate there.</summary>
public readonly record struct RayHit(Node Node, Vector3 Point, float Distance, Vector2 Uv);

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>The nearest active collider in the ray's way, on one of the layers of a mask.</summary>
    public RayHit? Cast(int layerMask = Camera.AllLayers)
    {
        RayHit? nearest = null;
        foreach (var collider in Space.Current.Colliders)
        {
            if (
                Space.IsIn(layerMask, collider.Node)
                && collider.Raycast(this) is { } hit
                && !(nearest?.Distance <= hit.Distance)
            )
                nearest = hit;
        }
        return nearest;
    }
}

/// <summary>A shape that rays can hit. It moves, turns and scales with its node.</summary>
public abstract class Collider : Component
{
    public RayHit? Raycast(Ray ray)
    {
        if (!Matrix4x4.Invert(Node.WorldMatrix, out var toLocal))
            return null;
        // The direction is left unnormalised, so that distances along it stay those of the world.
        var local = new Ray(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        return Intersect(local) is var (distance, uv) ? new RayHit(Node, ray.At(distance), distance, uv) : null;
    }

    protected abstract (float Distance, Vector2 Uv)? Intersect(Ray local);

    protected override void OnEnable() => Space.Current.Colliders.Add(this);

    protected override void OnDisable() => Space.Current.Colliders.Remove(this);
}

/// <summary>A ball, mapped as <see cref="Mesh.Sphere"/> is.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>The direction from the centre to the place with a texture coordinate.</summary>
    public static Vector3 DirectionOf(Vector2 uv) => MeshBuilder.OnSphere(uv);

    public static Vector2 UvOf(Vector3 direction) =>
        new(
            0.5f + float.Atan2Pi(direction.Z, direction.X) / 2,
            float.AcosPi(Math.Clamp(-direction.Y / direction.Length(), -1, 1))
        );

    protected override (float Distance, Vector2 Uv)? Intersect(Ray local)
    {
        var speedSquared = local.Direction.LengthSquared();
        var closest = -Vector3.Dot(local.Origin, local.Direction) / speedSquared;
        var distance = closest - MathF.Sqrt((Radius * Radius - local.At(closest).LengthSquared()) / speedSquared);
        return distance >= 0 ? (distance, UvOf(local.At(distance))) : null;
    }
}

/// <summary>The triangles of a mesh, from either side; by default, of the mesh that the node shows.</summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh { get; set; }

    protected override (float Distance, Vector2 Uv)? Intersect(Ray local)
    {
        if ((Mesh ?? Node.Get<MeshRenderer>()?.Mesh) is not { } mesh)
            return null;
        (float Distance, Vector2 Uv)? nearest = null;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (
                mesh.Vertices[mesh.Indices[i]],
                mesh.Vertices[mesh.Indices[i + 1]],
                mesh.Vertices[mesh.Indices[i + 2]]
            );
            var (ab, ac, offset) = (b.Position - a.Position, c.Position - a.Position, local.Origin - a.Position);
            var (p, q) = (Vector3.Cross(local.Direction, ac), Vector3.Cross(offset, ab));
            var (u, v, distance) = (Vector3.Dot(offset, p), Vector3.Dot(local.Direction, q), Vector3.Dot(ac, q));
            var volume = Vector3.Dot(ab, p);
            (u, v, distance) = (u / volume, v / volume, distance / volume);
            if (u >= 0 && v >= 0 && u + v <= 1 && distance >= 0 && !(nearest?.Distance <= distance))
                nearest = (distance, a.Uv + (b.Uv - a.Uv) * u + (c.Uv - a.Uv) * v);
        }
        return nearest;
    }
}
