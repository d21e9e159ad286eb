using System.Runtime.CompilerServices;

namespace Orvantis.Model.Maps;

/// <summary>The part of a world that a step works on.</summary>
internal interface IShape
{
    /// <summary>Fills the line's mask, or returns false when the shape misses this line.</summary>
    bool Cover(Scanline line);
}

internal sealed class Everywhere : IShape
{
    public bool Cover(Scanline line)
    {
        Array.Fill(line.Mask, 1);
        return true;
    }
}

/// <summary>The ground by its height so far: nothing at the first height of the pair, all at the second.</summary>
internal sealed class HeightRange(RecipeLine source) : IShape
{
    readonly (float From, float To) _range = source.Pairs[0];
    readonly float _rough = source.Number("rough", 0);

    public bool Cover(Scanline line)
    {
        Span<Vector<float>> mask = Scanline.Lanes(line.Mask),
            height = Scanline.Lanes(line.Height);
        var roughness = Scanline.Lanes(_rough == 0 ? line.Height : line.Roughness);
        for (var i = 0; i < mask.Length; i++)
            mask[i] = PortableMath.Smooth(_range.From, _range.To, height[i] + roughness[i] * _rough);
        return true;
    }
}

/// <summary>A shape with an edge that fades over "soft" degrees and is frayed by "rough" degrees.</summary>
internal abstract class Outlined(RecipeLine source, float size) : IShape
{
    const float Far = 1000;

    readonly float _soft = source.Number("soft", size * 0.5f);
    readonly float _rough = source.Number("rough", size * 0.4f);

    /// <summary>How far outside its outline the shape can show.</summary>
    protected float Fringe => _soft + _rough * 1.5f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Cover(Scanline line)
    {
        Array.Fill(line.Mask, Far);
        if (!Measure(line, line.Mask))
            return false;
        var mask = Scanline.Lanes(line.Mask);
        var roughness = Scanline.Lanes(_rough == 0 ? line.Height : line.Roughness);
        for (var i = 0; i < mask.Length; i++)
            mask[i] = PortableMath.Smooth(_soft, -_soft, mask[i] + roughness[i] * _rough);
        return true;
    }

    /// <summary>Writes the degrees from the outline, negative inside, for the columns within the fringe.</summary>
    protected abstract bool Measure(Scanline line, float[] distance);
}

/// <summary>Round patches at the given places, or "count" of them anywhere.</summary>
internal sealed class Spots : Outlined
{
    readonly (Place Centre, Vector3 Direction, float Radius)[] _spots;

    public Spots(RecipeLine source)
        : base(source, source.Number("radius"))
    {
        var (radius, dice) = (source.Number("radius"), new RecipeDice(source.Seed));
        var scattered = Enumerable
            .Range(0, (int)source.Number("count", 0))
            .Select(_ => (Centre: dice.NextPlace(), Radius: radius * dice.Between(0.35f, 1)));
        _spots =
        [
            .. source
                .Places.Select(centre => (Centre: centre, Radius: radius))
                .Concat(scattered)
                .Select(spot => (spot.Centre, spot.Centre.Direction, spot.Radius)),
        ];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override bool Measure(Scanline line, float[] distance)
    {
        var touched = false;
        foreach (var (centre, direction, radius) in _spots)
        {
            var (first, last) = line.ColumnsNear(centre, radius + Fringe);
            touched |= first <= last;
            for (var unwrapped = first; unwrapped <= last; unwrapped++)
            {
                var column = line.Wrap(unwrapped);
                distance[column] = float.MinNative(distance[column], line.DegreesTo(column, direction) - radius);
            }
        }
        return touched;
    }
}

/// <summary>The belts between pairs of latitudes, south first. One that ends beyond a pole is a cap.</summary>
internal sealed class Belts(RecipeLine source) : Outlined(source, size: 6)
{
    readonly IReadOnlyList<(float First, float Second)> _belts = source.Pairs;

    protected override bool Measure(Scanline line, float[] distance)
    {
        var nearest = _belts.Min(belt => Math.Max(belt.First - line.Latitude, line.Latitude - belt.Second));
        Array.Fill(distance, nearest);
        return nearest < Fringe;
    }
}
