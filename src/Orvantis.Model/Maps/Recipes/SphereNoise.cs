using System.Runtime.CompilerServices;

namespace Orvantis.Model.Maps;

/// <summary>Layered gradient noise in space. Sampled on the sphere, it has no seam and does not pinch at the poles.</summary>
/// <param name="Scale">Features per radian in the first layer; each further layer is twice as fine.</param>
/// <param name="Gain">The strength of each layer relative to the one before.</param>
internal readonly record struct SphereNoise(int Seed, float Scale, int Octaves, float Gain = 0.5f)
{
    const float Lacunarity = 2.03f;

    // Brings the sum of the layers to about -1..1.
    const float Spread = 2;

    /// <summary>Rolling noise of about -1..1, without the layers finer than <paramref name="finest"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector<float> Rolling(Vector<float> x, Vector<float> y, Vector<float> z, float finest)
    {
        var sum = Vector<float>.Zero;
        var (frequency, strength) = (Scale, Spread);
        for (var octave = 0; octave < Octaves && frequency <= finest; octave++)
        {
            sum += Layer(x, y, z, frequency, octave) * strength;
            (frequency, strength) = (frequency * Lacunarity, strength * Gain);
        }
        return sum;
    }

    /// <summary>Sharp crests of about 0..1, rough on the heights and smooth in the valleys.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector<float> Ridged(Vector<float> x, Vector<float> y, Vector<float> z, float finest)
    {
        var (sum, weight) = (Vector<float>.Zero, Vector<float>.One);
        var (frequency, strength) = (Scale, 0.6f);
        for (var octave = 0; octave < Octaves && frequency <= finest; octave++)
        {
            var crest = Vector<float>.One - Vector.Abs(Layer(x, y, z, frequency, octave)) * Spread;
            crest *= crest * weight;
            weight = Vector.MinNative(crest * 1.6f, Vector<float>.One);
            sum += crest * strength;
            (frequency, strength) = (frequency * Lacunarity, strength * Gain);
        }
        return sum;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Vector<float> Layer(Vector<float> x, Vector<float> y, Vector<float> z, float frequency, int octave)
    {
        const int StepX = 501125321,
            StepY = 1136930381,
            StepZ = 1720413743;

        // Turning the lattice off the axes hides its grid.
        var skew = (x + y + z) * (2f / 3) + new Vector<float>(0.37f * (octave + 1));
        (x, y, z) = ((skew - x) * frequency, (skew - y) * frequency, (skew - z) * frequency);
        Vector<float> cellX = Vector.Floor(x),
            cellY = Vector.Floor(y),
            cellZ = Vector.Floor(z);
        Vector<float> x0 = x - cellX,
            y0 = y - cellY,
            z0 = z - cellZ;
        Vector<float> x1 = x0 - Vector<float>.One,
            y1 = y0 - Vector<float>.One,
            z1 = z0 - Vector<float>.One;
        var i0 = Vector.ConvertToInt32Native(cellX) * StepX + new Vector<int>(Seed + octave * 7919);
        var j0 = Vector.ConvertToInt32Native(cellY) * StepY;
        var k0 = Vector.ConvertToInt32Native(cellZ) * StepZ;
        Vector<int> i1 = i0 + new Vector<int>(StepX),
            j1 = j0 + new Vector<int>(StepY),
            k1 = k0 + new Vector<int>(StepZ);
        Vector<float> u = Fade(x0),
            v = Fade(y0);

        var near = Mix(
            Mix(Slope(i0 ^ j0 ^ k0, x0, y0, z0), Slope(i1 ^ j0 ^ k0, x1, y0, z0), u),
            Mix(Slope(i0 ^ j1 ^ k0, x0, y1, z0), Slope(i1 ^ j1 ^ k0, x1, y1, z0), u),
            v
        );
        var far = Mix(
            Mix(Slope(i0 ^ j0 ^ k1, x0, y0, z1), Slope(i1 ^ j0 ^ k1, x1, y0, z1), u),
            Mix(Slope(i0 ^ j1 ^ k1, x0, y1, z1), Slope(i1 ^ j1 ^ k1, x1, y1, z1), u),
            v
        );
        return Mix(near, far, Fade(z0)) * (1f / int.MaxValue);
    }

    /// <summary>The offset along a corner's gradient, whose three components are slices of one hash.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector<float> Slope(Vector<int> corner, Vector<float> x, Vector<float> y, Vector<float> z)
    {
        var hash = (corner ^ (corner >>> 15)) * 0x27D4EB2D;
        return Vector.ConvertToSingle(hash) * x
            + Vector.ConvertToSingle(hash << 8) * y
            + Vector.ConvertToSingle(hash << 16) * z;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector<float> Fade(Vector<float> t) =>
        t * t * t * (t * (t * 6 - new Vector<float>(15)) + new Vector<float>(10));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector<float> Mix(Vector<float> from, Vector<float> to, Vector<float> t) => from + (to - from) * t;
}
