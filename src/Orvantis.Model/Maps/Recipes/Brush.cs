using System.Runtime.CompilerServices;

namespace Orvantis.Model.Maps;

/// <summary>One line of a recipe, ready to work.</summary>
internal interface IRecipeStep
{
    /// <summary>False for a step that only colours, which a run for the heights alone can skip.</summary>
    bool AffectsHeights { get; }

    void Apply(Scanline line);
}

/// <summary>A step that reads a large picture, which is kept only while some map is being made with it.</summary>
internal interface IPictureStep
{
    /// <summary>The picture, which the caller holds for the length of a making, so that it is read once for all.</summary>
    object Hold();
}

internal static class RecipeSteps
{
    /// <summary>The pictures that these steps read, to be held while they work.</summary>
    public static object[] Hold(IEnumerable<IRecipeStep> steps) =>
        [.. steps.OfType<IPictureStep>().Select(step => step.Hold())];
}

/// <summary>What a step does wherever its mask is set, and the named regions that it keeps "in" or "out" of.</summary>
internal sealed class Brush(RecipeLine source)
{
    readonly string? _inside = source.Text("in"),
        _outside = source.Text("out"),
        _name = source.Text("as");
    readonly float? _raise = source.Optional("raise"),
        _level = source.Optional("level"),
        _shade = source.Optional("shade");
    readonly float _strength = source.Number("strength", 1);
    readonly Color? _paint = source.Tint("paint"),
        _glow = source.Tint("glow");

    public bool AffectsHeights => _raise is not null || _level is not null || _name is not null;

    /// <summary>Fades a row of values out where the step is not to apply.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Confine(Scanline line, float[] row)
    {
        var values = Scanline.Lanes(row);
        if (_inside is not null)
        {
            var region = Scanline.Lanes(line.Region(_inside));
            for (var i = 0; i < values.Length; i++)
                values[i] *= region[i];
        }
        if (_outside is not null)
            Blend(row, 0, line.Region(_outside), 1);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(Scanline line)
    {
        if (_name is not null)
            Blend(line.Region(_name), 1, line.Mask, _strength);
        if (_level is { } level)
            Blend(line.Height, level, line.Mask, _strength);
        if (_raise is { } raise)
            Add(line.Height, line.Mask, raise);
        if (_paint is { } paint)
            Paint(line.Color, paint, line.Mask);
        if (_glow is { } glow)
            Paint(line.Glow, glow, line.Mask);
        if (_shade is { } shade)
            foreach (var channel in line.Color)
                Blend(channel, 0, line.Mask, -shade);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(float[] row, float[] amounts, float factor)
    {
        Span<Vector<float>> values = Scanline.Lanes(row),
            added = Scanline.Lanes(amounts);
        for (var i = 0; i < values.Length; i++)
            values[i] += added[i] * factor;
    }

    static void Paint(float[][] channels, Color color, float[] mask)
    {
        Blend(channels[0], color.R, mask, color.A);
        Blend(channels[1], color.G, mask, color.A);
        Blend(channels[2], color.B, mask, color.A);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Blend(float[] row, float target, float[] mask, float strength)
    {
        Span<Vector<float>> values = Scanline.Lanes(row),
            weights = Scanline.Lanes(mask);
        var goal = new Vector<float>(target);
        for (var i = 0; i < values.Length; i++)
            values[i] = PortableMath.Mix(values[i], goal, weights[i] * strength);
    }
}

/// <summary>The common step: a shape, varied by a pattern, worked on with a brush.</summary>
internal sealed class ShapeStep(IShape shape, RecipeLine source) : IRecipeStep
{
    readonly Pattern? _pattern = Pattern.Of(source);
    readonly Brush _brush = new(source);

    public bool AffectsHeights => _brush.AffectsHeights;

    public void Apply(Scanline line)
    {
        if (!shape.Cover(line))
            return;
        _brush.Confine(line, line.Mask);
        _pattern?.Modulate(line);
        _brush.Apply(line);
    }
}
