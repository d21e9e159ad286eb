using System.Runtime.CompilerServices;

namespace Orvantis.Model.Maps;

/// <summary>Noise that varies the strength of a step across its shape.</summary>
internal sealed class Pattern
{
    enum Kind
    {
        /// <summary>Swells and hollows, about -1..1.</summary>
        Noise,

        /// <summary>Mountain crests, about 0..1.</summary>
        Ridges,

        /// <summary>0 where the noise is at "from" and 1 where it is at "to".</summary>
        Patches,

        /// <summary>1 along winding lines, fading out where the noise is "to" away from zero.</summary>
        Veins,
    }

    readonly Kind _kind;
    readonly SphereNoise _noise;
    readonly float _warp,
        _stretch,
        _from,
        _to;

    Pattern(Kind kind, float scale, RecipeLine source)
    {
        _kind = kind;
        _noise = new((int)source.Seed, scale, (int)source.Number("octaves", 6), source.Number("gain", 0.5f));
        (_warp, _stretch) = (source.Number("warp", 0), source.Number("stretch", 1));
        (_from, _to) = (source.Number("from", 0), source.Number("to", kind == Kind.Veins ? 0.08f : 0.5f));
    }

    public static Pattern? Of(RecipeLine source)
    {
        foreach (var kind in Enum.GetValues<Kind>())
            if (source.Optional(kind.ToString().ToLowerInvariant()) is { } scale)
                return new(kind, scale, source);
        return null;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Modulate(Scanline line)
    {
        Span<Vector<float>> mask = Scanline.Lanes(line.Mask),
            xs = Scanline.Lanes(line.X),
            ys = Scanline.Lanes(line.Y),
            zs = Scanline.Lanes(line.Z);
        var (a, b) = _warp == 0 ? (line.X, line.X) : line.Drift;
        Span<Vector<float>> driftA = Scanline.Lanes(a),
            driftB = Scanline.Lanes(b);
        for (var i = 0; i < mask.Length; i++)
        {
            if (mask[i] == Vector<float>.Zero)
                continue;
            var x = xs[i] + driftA[i] * _warp;
            var y = (ys[i] + driftB[i] * _warp) * _stretch;
            var z = zs[i] + (driftB[i] - driftA[i]) * _warp;
            mask[i] *= _kind switch
            {
                Kind.Ridges => _noise.Ridged(x, y, z, line.Finest),
                Kind.Patches => PortableMath.Smooth(_from, _to, _noise.Rolling(x, y, z, line.Finest)),
                Kind.Veins => PortableMath.Smooth(_to, 0, Vector.Abs(_noise.Rolling(x, y, z, line.Finest))),
                _ => _noise.Rolling(x, y, z, line.Finest),
            };
        }
    }
}
