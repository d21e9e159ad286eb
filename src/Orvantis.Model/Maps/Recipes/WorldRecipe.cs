/*
 * Turns a text recipe into the height, colour, normal and glow maps of a sphere. Loading a recipe
 * reads its lines, and those of the recipes it includes, into one ordered list of steps. Each map
 * maker then passes steps to a shared row loop, which runs them over one scanline at a time on
 * several threads and hands the finished line to a callback that stores it. Loaded recipes are
 * kept by name, so a name is parsed once and its steps serve every later map.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Orvantis.Model.Maps;

/// <summary>The maps that a recipe gives. Only some worlds glow.</summary>
public sealed record MapSet(GreyMap Height, PixelBuffer Diffuse, PixelBuffer Normal, PixelBuffer? Glow)
{
    /// <summary>How much the normal map's slopes must be steepened to light like those of a recipe.</summary>
    public float ReliefGain { get; init; } = 1;
}

/// <summary>A world, or another picture that wraps a sphere, as a list of features. See assets/worlds/README.md.</summary>
public sealed class WorldRecipe
{
    internal const string Folder = "worlds";
    const string Extension = ".recipe";

    /// <summary>
    /// Scanned once, on first use, through the subfolders too. The key is the bare file name, so
    /// two recipes of the same name in different folders make the scan throw.
    /// </summary>
    static readonly Lazy<Dictionary<string, string>> Paths = new(() =>
        Directory
            .EnumerateFiles(Assets.PathOf(Folder), "*" + Extension, SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetFileNameWithoutExtension(path))
    );
    /// <summary>
    /// Racing threads may each make a Lazy, but only the stored one is ever run, so a recipe is
    /// parsed once. A failed parse is kept as well and thrown again on the next request.
    /// </summary>
    static readonly ConcurrentDictionary<string, Lazy<WorldRecipe>> Loaded = [];

    readonly List<IRecipeStep> _steps = [];
    readonly uint _seed;
    float _relief = 1;

    WorldRecipe(string name)
    {
        // Set before the lines are read, because each of them is given the seed. Included lines
        // get the seed of the outer recipe, not one of their own.
        _seed = RecipeDice.SeedOf(name);
        Include(name);
    }

    /// <summary>The built-in worlds: the recipes that lie in the folder itself.</summary>
    public static IEnumerable<string> Worlds => Paths.Value.Keys.Where(IsWorld).Order(StringComparer.Ordinal);

    public bool Glows { get; private set; }

    public static bool IsWorld(string name) =>
        Paths.Value.TryGetValue(name, out var path) && Path.GetDirectoryName(path) == Assets.PathOf(Folder);

    public static bool Exists(string name) => Paths.Value.ContainsKey(name);

    public static WorldRecipe Named(string name) => Loaded.GetOrAdd(name, _ => new(() => new(name))).Value;

    /// <param name="width">A power of two, 16 or more. The map is half as high.</param>
    public GreyMap MakeHeights(int width)
    {
        var map = new GreyMap(width, width / 2);
        // Only the heights of these lines are kept, so steps that do not affect them are left out.
        Run(width, [.. _steps.Where(step => step.AffectsHeights)], (row, line) => map.SetRow(row, line.Height));
        return map;
    }

    /// <inheritdoc cref="MakeHeights"/>
    public PixelBuffer MakeColors(int width)
    {
        var picture = new PixelBuffer(width, width / 2);
        Run(width, _steps, (row, line) => Store(line.Color, picture.Row(row)));
        return picture;
    }

    /// <inheritdoc cref="MakeHeights"/>
    public MapSet MakeAll(int width)
    {
        var (heights, diffuse) = (new GreyMap(width, width / 2), new PixelBuffer(width, width / 2));
        var glow = Glows ? new PixelBuffer(width, width / 2) : null;
        // Holds the unrounded heights until the slopes are worked out from them.
        var normals = new PixelBuffer(width, width / 2);
        Run(
            width,
            _steps,
            (row, line) =>
            {
                heights.SetRow(row, line.Height);
                // Each pixel's bytes hold one float here, which needs a Pixel no smaller than a
                // float.
                line.Height.CopyTo(MemoryMarshal.Cast<Pixel, float>(normals.Row(row)));
                Store(line.Color, diffuse.Row(row));
                if (glow is not null)
                    Store(line.Glow, glow.Row(row));
            }
        );
        // Run returns only when all rows are stored, so the height field is complete before it is
        // turned into normals in place.
        NormalMaps.OnSphere(normals, _relief);
        return new(heights, diffuse, normals, glow);
    }

    /// <summary>
    /// The callback runs on several threads at once, in no fixed row order, so it may write only to
    /// its own row.
    /// </summary>
    void Run(int width, List<IRecipeStep> steps, Action<int, Scanline> keep)
    {
        var held = RecipeSteps.Hold(steps);
        Parallel.For(
            0,
            width / 2,
            MapWork.Options,
            () => new Scanline(width, (int)_seed),
            (row, _, line) =>
            {
                // The latitude of the row's middle, in degrees. At width 16, row 0 gives 0.5 *
                // 22.5 - 90 = -78.75 and row 7 gives 78.75.
                line.Begin((row + 0.5f) * 360 / width - 90);
                foreach (var step in steps)
                    step.Apply(line);
                // The worker reuses the line for its next row, so whatever is wanted must be
                // copied out now.
                keep(row, line);
                return line;
            },
            _ => { }
        );
        // Nothing else uses the held object after the loop starts, so without this it could be
        // collected while rows are still being made.
        GC.KeepAlive(held);
    }

    static void Store(float[][] channels, Span<Pixel> pixels)
    {
        var (red, green, blue) = (channels[0], channels[1], channels[2]);
        for (var column = 0; column < pixels.Length; column++)
            pixels[column] = new(
                GreyMap.ToByte(red[column]),
                GreyMap.ToByte(green[column]),
                GreyMap.ToByte(blue[column])
            );
    }

    void Include(string name)
    {
        foreach (var (index, text) in File.ReadLines(Paths.Value[name]).Index())
        {
            // Blank and comment-only lines give no words but still count towards the line number
            // in an error.
            var words = text.Split("//")[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            try
            {
                if (words.Length > 0)
                    Read(new(words, _seed));
            }
            catch (FormatException fault)
            {
                // An error inside an included recipe is already of this type when it reaches the
                // outer one, which does not catch it, so the message names the innermost file and
                // line.
                throw new InvalidDataException($"{name}{Extension}, line {index + 1}: {fault.Message}", fault);
            }
        }
    }

    /// <summary>
    /// An include adds its steps at the point where it stands, and the last relief read wins.
    /// </summary>
    void Read(RecipeLine line)
    {
        if (line.Verb == "include")
            Include(line.Text("recipe") ?? "");
        else if (line.Verb == "relief")
            _relief = line.Number("strength");
        else
            _steps.Add(StepOf(line));
        // Asked after the step has taken its words and before the leftovers are checked, so that
        // "glow" is accepted on any line.
        Glows |= line.Text("glow") is not null;
        if (line.Unread.Count > 0)
            throw new FormatException($"\"{line.Verb}\" does not take {string.Join(", ", line.Unread)}.");
    }

    /// <summary>
    /// A shape is built before the step around it, both from the same line. "fit" receives the live
    /// list before it is added itself, so at that moment the list holds just the earlier steps.
    /// </summary>
    IRecipeStep StepOf(RecipeLine line) =>
        line.Verb switch
        {
            "all" => new ShapeStep(new Everywhere(), line),
            "heights" => new ShapeStep(new HeightRange(line), line),
            "spot" => new ShapeStep(new Spots(line), line),
            "belt" => new ShapeStep(new Belts(line), line),
            "path" => new ShapeStep(Strokes.Path(line), line),
            "area" => new ShapeStep(Strokes.Area(line), line),
            "cracks" => new ShapeStep(Strokes.Cracks(line), line),
            "crater" => new Landforms(line, areVolcanoes: false),
            "volcano" => new Landforms(line, areVolcanoes: true),
            "fit" => new FitStep(line, _steps, (int)_seed),
            "survey" => new SurveyStep(line),
            "swirl" => new SwirlStep(line),
            _ => throw new FormatException($"There is no verb \"{line.Verb}\"."),
        };
}
