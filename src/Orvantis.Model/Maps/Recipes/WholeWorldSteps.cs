using System.Runtime.CompilerServices;

namespace Orvantis.Model.Maps;

/// <summary>
/// Stretches the heights so far over 0..1 so that, for each pair, the given share of the surface lies below the given
/// height. This is how a recipe says how much of its world a sea will cover.
/// </summary>
internal sealed class FitStep : IRecipeStep
{
    const int SurveyWidth = 128;
    const float Floor = 0.02f,
        Ceiling = 0.98f;

    readonly (float Raw, float Fitted)[] _knots;

    public FitStep(RecipeLine source, IReadOnlyList<IRecipeStep> earlier, int seed)
    {
        var heights = Survey(earlier, seed);
        _knots =
        [
            (heights[0], Floor),
            .. source.Pairs.Select(pair => (heights[(int)(pair.Second * heights.Count)], pair.First)),
            (heights[^1], Ceiling),
        ];
    }

    public bool AffectsHeights => true;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(Scanline line)
    {
        foreach (ref var height in line.Height.AsSpan())
        {
            var upper = 1;
            while (upper < _knots.Length - 1 && height > _knots[upper].Raw)
                upper++;
            var (low, high) = (_knots[upper - 1], _knots[upper]);
            height = PortableMath.Mix(low.Fitted, high.Fitted, (height - low.Raw) / (high.Raw - low.Raw));
        }
    }

    /// <summary>Heights sampled evenly by area, lowest first.</summary>
    static List<float> Survey(IReadOnlyList<IRecipeStep> steps, int seed)
    {
        var (line, heights, held) = (new Scanline(SurveyWidth, seed), new List<float>(), RecipeSteps.Hold(steps));
        for (var latitude = -88.5f; latitude < 90; latitude += 3)
        {
            line.Begin(latitude);
            foreach (var step in steps.Where(step => step.AffectsHeights))
                step.Apply(line);
            for (var column = 0f; column < SurveyWidth; column += 1 / line.Ring)
                heights.Add(line.Height[(int)column]);
        }
        GC.KeepAlive(held);
        heights.Sort();
        return heights;
    }
}

/// <summary>
/// Takes the heights from a picture of measured relief, in one of two encodings. With "shore" and "span", grey 128 is
/// the shore, which lands at "shore", and the way from there to black or white is the square root of the way to "span"
/// below or above it; the nearest pixel gives the height. Without them the picture holds the height itself, 0..1, with
/// red as the high byte and green as the low one, and is read smoothly between pixel centres, so that relief finer than
/// one step of a height map still lights as a slope.
/// </summary>
internal sealed class SurveyStep : IRecipeStep, IPictureStep
{
    const float FineSteps = 65535;

    // Several recipes share one picture. It is held while maps are being made from it, and read again if the collector
    // has taken it since: the recipes of the worlds already seen outlive their maps.
    static readonly Dictionary<string, WeakReference<Relief>> Pictures = [];

    readonly string _path,
        _key;
    readonly bool _isFine;
    readonly float? _shore,
        _span;

    public SurveyStep(RecipeLine source)
    {
        (_shore, _span) = (source.Optional("shore"), source.Optional("span"));
        if (_shore is null != _span is null)
            throw new FormatException("\"shore\" and \"span\" go together.");
        (_path, _isFine) = (Assets.PathOf(WorldRecipe.Folder, source.Text("file") ?? ""), _shore is null);
        _key = $"{_isFine} {_path}";
        // Read now, so that a damaged picture is found with the recipe.
        Picture();
    }

    public bool AffectsHeights => true;

    public object Hold() => Picture();

    public void Apply(Scanline line)
    {
        var relief = Picture();
        if (_shore is { } shore && _span is { } span)
            ApplyRooted(relief, line, shore, span);
        else
            ApplyFine(relief, line);
    }

    Relief Picture()
    {
        lock (Pictures)
        {
            if (Pictures.TryGetValue(_key, out var kept) && kept.TryGetTarget(out var relief))
                return relief;
            relief = Relief.Load(_path, _isFine);
            Pictures[_key] = new(relief);
            return relief;
        }
    }

    static void ApplyRooted(Relief relief, Scanline line, float shore, float span)
    {
        var row = (int)((line.Latitude + 90) / 180 * relief.Height);
        for (var column = 0; column < line.Width; column++)
        {
            var root = (relief[column * relief.Width / line.Width, row] - 127.5f) / 127.5f;
            line.Height[column] = shore + root * Math.Abs(root) * span;
        }
    }

    static void ApplyFine(Relief relief, Scanline line)
    {
        var (width, height) = (relief.Width, relief.Height);
        var rowAt = Math.Clamp((line.Latitude + 90) / 180 * height - 0.5f, 0, height - 1);
        var below = Math.Min((int)rowAt, height - 2);
        var up = rowAt - below;
        for (var column = 0; column < line.Width; column++)
        {
            var columnAt = (column + 0.5f) * width / line.Width - 0.5f;
            var left = (int)MathF.Floor(columnAt);
            var across = columnAt - left;
            var (west, east) = ((left + width) % width, (left + 1) % width);
            var lower = PortableMath.Mix(Fine(west, below), Fine(east, below), across);
            var upper = PortableMath.Mix(Fine(west, below + 1), Fine(east, below + 1), across);
            line.Height[column] = PortableMath.Mix(lower, upper, up);
        }

        float Fine(int column, int row) => relief[column, row] / FineSteps;
    }

    /// <summary>
    /// The one value of each pixel that a survey reads: red alone, or red as the high byte and green as the low one.
    /// A decoded picture has four bytes a pixel, and a relief of the whole Earth would hold eight megabytes for ever; it
    /// is read a row at a time, so that it is not held whole even while it is read.
    /// </summary>
    sealed class Relief
    {
        readonly ushort[] _values;

        Relief(int width, int height, ushort[] values) => (Width, Height, _values) = (width, height, values);

        public int Width { get; }
        public int Height { get; }

        public int this[int column, int row] => _values[row * Width + column];

        public static Relief Load(string path, bool isFine)
        {
            var (width, height, values) = (0, 0, Array.Empty<ushort>());
            var isRead = PixelBuffer.LoadRows(
                path,
                (w, h) => (width, height, values) = (w, h, new ushort[w * h]),
                (row, pixels) =>
                {
                    var into = values.AsSpan(row * width, width);
                    for (var column = 0; column < into.Length; column++)
                        into[column] = (ushort)(isFine ? pixels[column].R * 256 + pixels[column].G : pixels[column].R);
                }
            );
            return isRead ? new(width, height, values) : throw new FormatException("The relief picture is damaged.");
        }
    }
}

/// <summary>Winds all later noise around "count" centres or the given places, as storms wind clouds.</summary>
internal sealed class SwirlStep : IRecipeStep
{
    readonly Place[] _eyes;
    readonly float _radius,
        _turn;

    public SwirlStep(RecipeLine source)
    {
        var dice = new RecipeDice(source.Seed);
        _eyes =
        [
            .. source.Places,
            .. Enumerable.Range(0, (int)source.Number("count", 0)).Select(_ => dice.NextPlace()),
        ];
        (_radius, _turn) = (source.Number("radius"), source.Number("turn"));
    }

    public bool AffectsHeights => true;

    public void Apply(Scanline line)
    {
        foreach (var eye in _eyes)
        {
            var (first, last) = line.ColumnsNear(eye, _radius * 2);
            if (first > last)
                continue;
            var axis = eye.Direction;
            for (var unwrapped = first; unwrapped <= last; unwrapped++)
            {
                var column = line.Wrap(unwrapped);
                var near = 1 - line.DegreesTo(column, axis) / _radius;
                if (near <= 0)
                    continue;
                var angle = _turn * near * near * PortableMath.RadiansPerDegree * (eye.Latitude < 0 ? -1 : 1);
                var turned = Vector3.Transform(
                    new(line.X[column], line.Y[column], line.Z[column]),
                    Quaternion.CreateFromAxisAngle(axis, angle)
                );
                (line.X[column], line.Y[column], line.Z[column]) = (turned.X, turned.Y, turned.Z);
            }
        }
    }
}
