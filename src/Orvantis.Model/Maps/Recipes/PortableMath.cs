namespace Orvantis.Model.Maps;

/// <summary>
/// Maths for map making, built from the four operations and the square root alone. Those give the same bits on every
/// machine; the library's sines and powers do not, and a height that differed would drown someone's city.
/// </summary>
internal static class PortableMath
{
    public const float RadiansPerDegree = (float)(Math.PI / 180);

    public static float Sin(double degrees)
    {
        var folded = degrees - 360 * Math.Floor(degrees / 360 + 0.25);
        var x = (folded > 90 ? 180 - folded : folded) * (Math.PI / 180);
        double term = x,
            sum = x;
        for (var n = 2; n <= 12; n += 2)
        {
            term *= -x * x / (n * (n + 1));
            sum += term;
        }
        return (float)sum;
    }

    public static float Cos(double degrees) => Sin(degrees + 90);

    /// <summary>0 at <paramref name="from"/> and 1 at <paramref name="to"/>, easing in and out.</summary>
    public static float Smooth(float from, float to, float value)
    {
        var t = (value - from) / (to - from);
        t =
            t < 0 ? 0
            : t > 1 ? 1
            : t;
        return t * t * (3 - 2 * t);
    }

    public static Vector<float> Smooth(float from, float to, Vector<float> value)
    {
        var t = Vector.ClampNative(
            (value - new Vector<float>(from)) / (to - from),
            Vector<float>.Zero,
            Vector<float>.One
        );
        return t * t * (new Vector<float>(3) - t * 2);
    }

    public static float Mix(float from, float to, float t) => from + (to - from) * t;

    public static Vector<float> Mix(Vector<float> from, Vector<float> to, Vector<float> t) => from + (to - from) * t;
}

/// <summary>A place on a world in degrees, north and east positive.</summary>
internal readonly record struct Place(float Latitude, float Longitude)
{
    /// <summary>The unit vector to the place; y points to the north pole.</summary>
    public Vector3 Direction
    {
        get
        {
            var ring = PortableMath.Cos(Latitude);
            return new(
                ring * PortableMath.Cos(Longitude),
                PortableMath.Sin(Latitude),
                ring * PortableMath.Sin(Longitude)
            );
        }
    }
}

/// <summary>The dice of one recipe line. The sequence is fixed here, so no runtime can change a world.</summary>
internal sealed class RecipeDice(uint seed)
{
    uint _state = seed;

    public static uint SeedOf(string text) => text.Aggregate(2166136261, (hash, letter) => (hash ^ letter) * 16777619);

    /// <summary>From 0 up to 1.</summary>
    public float Next()
    {
        var bits = _state += 0x9E3779B9;
        bits = (bits ^ (bits >> 16)) * 0x21F0AAAD;
        bits = (bits ^ (bits >> 15)) * 0x735A2D97;
        return (bits >> 8) / (float)(1 << 24);
    }

    public float Between(float from, float to) => PortableMath.Mix(from, to, Next());

    /// <summary>Any place, evenly by area.</summary>
    public Place NextPlace()
    {
        while (true)
        {
            var latitude = Between(-90, 90);
            if (Next() < PortableMath.Cos(latitude))
                return new(latitude, Between(-180, 180));
        }
    }
}
