using System.Runtime.InteropServices;

namespace Orvantis.Model.Maps;

/// <summary>One circle of latitude of a world while the steps of its recipe work on it.</summary>
internal sealed class Scanline
{
    readonly float[] _cosines,
        _sines;
    readonly Dictionary<string, float[]> _regions = [];
    readonly Field _roughness,
        _driftA,
        _driftB;

    /// <param name="width">A multiple of 16, so that it holds whole vectors on any processor.</param>
    public Scanline(int width, int seed)
    {
        Width = width;
        _cosines = [.. Enumerable.Range(0, width).Select(column => PortableMath.Cos(LongitudeOf(column)))];
        _sines = [.. Enumerable.Range(0, width).Select(column => PortableMath.Sin(LongitudeOf(column)))];
        (X, Y, Z, Height, Mask, Scratch) = (Row(), Row(), Row(), Row(), Row(), Row());
        (Color, Glow) = ([Row(), Row(), Row()], [Row(), Row(), Row()]);
        _roughness = new(new(seed + 1, Scale: 4, Octaves: 7, Gain: 0.52f), Row());
        _driftA = new(new(seed + 2, Scale: 1.8f, Octaves: 4), Row());
        _driftB = new(new(seed + 3, Scale: 1.8f, Octaves: 4), Row());
    }

    public int Width { get; }
    public float Latitude { get; private set; }

    /// <summary>The radius of this circle: 1 at the equator, 0 at a pole.</summary>
    public float Ring { get; private set; }

    /// <summary>The finest noise that this resolution can show.</summary>
    public float Finest => Width / 8f;

    public float[] X { get; }
    public float[] Y { get; }
    public float[] Z { get; }
    public float[] Height { get; }
    public float[][] Color { get; }
    public float[][] Glow { get; }

    /// <summary>How strongly the step under way applies at each column.</summary>
    public float[] Mask { get; }
    public float[] Scratch { get; }

    /// <summary>The noise that frays every outline of the world.</summary>
    public float[] Roughness => _roughness.On(this);

    /// <summary>Two slow currents that bend other noise.</summary>
    public (float[] A, float[] B) Drift => (_driftA.On(this), _driftB.On(this));

    public static Span<Vector<float>> Lanes(float[] row) => MemoryMarshal.Cast<float, Vector<float>>(row.AsSpan());

    public void Begin(float latitude)
    {
        (Latitude, Ring) = (latitude, PortableMath.Cos(latitude));
        Array.Fill(Y, PortableMath.Sin(latitude));
        for (var column = 0; column < Width; column++)
            (X[column], Z[column]) = (Ring * _cosines[column], Ring * _sines[column]);
        foreach (var row in Color.Concat(Glow).Append(Height).Concat(_regions.Values))
            Array.Clear(row);
        _roughness.IsCurrent = _driftA.IsCurrent = _driftB.IsCurrent = false;
    }

    /// <summary>A mask kept under a name for later steps.</summary>
    public float[] Region(string name) => CollectionsMarshal.GetValueRefOrAddDefault(_regions, name, out _) ??= Row();

    public float LongitudeOf(int column) => (column + 0.5f) * 360 / Width - 180;

    /// <summary>The column of a longitude; past the seam it lies outside the row until it is wrapped.</summary>
    public int ColumnOf(float longitude) => (int)MathF.Floor((longitude + 180) * Width / 360);

    public int Wrap(int column) => column & (Width - 1);

    /// <summary>The columns, not yet wrapped, that may lie within <paramref name="reach"/> degrees of a place.</summary>
    public (int First, int Last) ColumnsNear(Place centre, float reach)
    {
        var rise = Latitude - centre.Latitude;
        if (Math.Abs(rise) >= reach)
            return (0, -1);
        // Distances are chords, as in DegreesTo; the factor at the end bounds the arc sine from above.
        var chord = reach * PortableMath.RadiansPerDegree;
        var riseChord = 2 * PortableMath.Sin(rise / 2);
        var sineSquared = (chord * chord - riseChord * riseChord) / (4 * Ring * PortableMath.Cos(centre.Latitude));
        if (sineSquared is not (>= 0 and < 0.95f))
            return (0, Width - 1);
        var half = 2 * MathF.Sqrt(sineSquared) * (1 + 0.58f * sineSquared) / PortableMath.RadiansPerDegree;
        var first = ColumnOf(centre.Longitude - half);
        return (first, Math.Min(ColumnOf(centre.Longitude + half), first + Width - 1));
    }

    /// <summary>The straight-line distance from a column to a point of the sphere, in degrees of a short arc.</summary>
    public float DegreesTo(int column, Vector3 point)
    {
        float x = X[column] - point.X,
            y = Y[column] - point.Y,
            z = Z[column] - point.Z;
        return MathF.Sqrt(x * x + y * y + z * z) / PortableMath.RadiansPerDegree;
    }

    float[] Row() => new float[Width];

    /// <summary>Noise shared by many steps, worked out for a row when the first of them asks.</summary>
    sealed class Field(SphereNoise noise, float[] values)
    {
        public bool IsCurrent { get; set; }

        public float[] On(Scanline line)
        {
            if (IsCurrent)
                return values;
            Span<Vector<float>> lanes = Lanes(values),
                x = Lanes(line.X),
                y = Lanes(line.Y),
                z = Lanes(line.Z);
            for (var i = 0; i < lanes.Length; i++)
                lanes[i] = noise.Rolling(x[i], y[i], z[i], line.Finest);
            IsCurrent = true;
            return values;
        }
    }
}
