using System.Runtime.CompilerServices;
using static Orvantis.Model.Maps.PortableMath;

namespace Orvantis.Model.Maps;

/// <summary>
/// Round landforms with a profile of their own: craters and volcanoes, at the given places or "count" of them anywhere.
/// The brush works on what they have thrown out.
/// </summary>
internal sealed class Landforms : IRecipeStep
{
    /// <summary>How far a crater's rim and a volcano's apron run out, in radii.</summary>
    const float Apron = 1.9f;
    const int RayCount = 96;

    /// <summary>Smaller craters are plain bowls; larger ones have a flat floor and a peak.</summary>
    const float ComplexRadius = 1.6f;

    readonly Form[] _forms;
    readonly Brush _brush;
    readonly bool _areVolcanoes;
    readonly float _rim,
        _rays,
        _rough;
    readonly float[] _rayLengths;

    public Landforms(RecipeLine source, bool areVolcanoes)
    {
        (_brush, _areVolcanoes) = (new(source), areVolcanoes);
        (_rim, _rays, _rough) = (source.Number("rim", 0.3f), source.Number("rays", 0), source.Number("rough", 0.1f));
        var dice = new RecipeDice(source.Seed);
        var (radius, relief) = (source.Number("radius"), source.Number(areVolcanoes ? "height" : "depth"));
        var smallest = source.Number("least", radius / 8);
        _forms =
        [
            .. source.Places.Select(place => new Form(place, place.Direction, radius, relief, Freshness: 1)),
            .. Enumerable.Range(0, (int)source.Number("count", 0)).Select(_ => Scatter(dice, smallest, radius, relief)),
        ];
        _rayLengths = [.. Enumerable.Range(0, RayCount).Select(_ => 0.15f + 0.85f * dice.Next() * dice.Next())];
    }

    public bool AffectsHeights => true;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(Scanline line)
    {
        var touched = false;
        var reach = Math.Max(Apron + _rough * 2, _rays);
        foreach (ref readonly var form in _forms.AsSpan())
        {
            if (Math.Abs(form.Centre.Latitude - line.Latitude) >= form.Radius * reach)
                continue;
            if (!touched)
            {
                Array.Clear(line.Mask);
                Array.Clear(line.Scratch);
                touched = true;
            }
            Stamp(line, form, reach);
        }
        if (!touched)
            return;
        _brush.Confine(line, line.Scratch);
        Brush.Add(line.Height, line.Scratch, 1);
        _brush.Confine(line, line.Mask);
        _brush.Apply(line);
    }

    /// <summary>As on real ground, halving the size makes a landform four times as common, and most are worn down.</summary>
    static Form Scatter(RecipeDice dice, float smallest, float largest, float relief)
    {
        var place = dice.NextPlace();
        var radius = 1 / MathF.Sqrt(Mix(1 / (smallest * smallest), 1 / (largest * largest), dice.Next()));
        var (size, freshness) = (MathF.Sqrt(radius / largest), dice.Next());
        return new(
            place,
            place.Direction,
            radius,
            relief * size * MathF.Sqrt(size) * Mix(0.35f, 1, freshness),
            freshness * freshness
        );
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Stamp(Scanline line, in Form form, float reach)
    {
        var (first, last) = line.ColumnsNear(form.Centre, form.Radius * reach);
        var (roughness, relief, cover) = (line.Roughness, line.Scratch, line.Mask);
        for (var unwrapped = first; unwrapped <= last; unwrapped++)
        {
            var column = line.Wrap(unwrapped);
            var t = line.DegreesTo(column, form.Direction) / form.Radius * (1 + roughness[column] * _rough);
            relief[column] += form.Relief * (_areVolcanoes ? Shield(t) : Bowl(t, form.Radius));
            var thrown = Smooth(Apron, 0.6f, t);
            if (_rays > 0)
                thrown = float.MaxNative(thrown, Ray(line, column, form, t) * (0.75f + 0.4f * roughness[column]));
            cover[column] = float.MaxNative(cover[column], thrown * form.Freshness);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    float Bowl(float t, float radius)
    {
        if (t >= 1)
        {
            var near = float.MaxNative(0, (Apron - t) / (Apron - 1));
            return _rim * near * near * near;
        }
        if (radius < ComplexRadius)
            return Mix(-1, _rim, t * t);
        var wall = Smooth(0.45f, 1.12f, t) / Smooth(0.45f, 1.12f, 1);
        return Mix(-1, _rim, wall) + (radius < 9 ? 0.4f * Smooth(0.2f, 0, t) : 0);
    }

    /// <summary>A broad cone with a caldera, a cliff at its foot and a low apron.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Shield(float t) =>
        0.76f * Smooth(1.1f, -0.1f, t)
        + 0.13f * Smooth(1.02f, 0.88f, t)
        + 0.13f * Smooth(Apron, 0.5f, t)
        - 0.13f * Smooth(0.17f, 0.1f, t);

    float Ray(Scanline line, int column, in Form form, float t)
    {
        var east = line.Z[column] * form.Direction.X - line.X[column] * form.Direction.Z;
        var north = line.Y[column] - form.Direction.Y;
        // Any measure that grows steadily round the circle will do for an angle here.
        var slant = north / (Math.Abs(east) + Math.Abs(north) + 1e-9f);
        var bearing = (east >= 0 ? 1 + slant : 3 - slant) / 4 * RayCount + form.Radius * 1000;
        var ray = (int)bearing;
        var length = Mix(_rayLengths[ray % RayCount], _rayLengths[(ray + 1) % RayCount], bearing - ray);
        return Smooth(_rays * length, 0, t);
    }

    readonly record struct Form(Place Centre, Vector3 Direction, float Radius, float Relief, float Freshness);
}
