using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Orvantis.Engine.Graphics;

/// <summary>The GLSL source of a program from assets/shaders; see the README there.</summary>
public sealed partial class Shader
{
    static readonly ConcurrentDictionary<string, Shader> Loaded = new();

    Shader(string name)
    {
        Name = name;
        Fragment = Read(name + ".frag", []);
        Vertex = File.Exists(PathOf(name + ".vert")) ? Read(name + ".vert", []) : null;
    }

    public string Name { get; }
    public string Fragment { get; }

    /// <summary>Null when the usual vertex stage of an image or of a mesh serves.</summary>
    public string? Vertex { get; }

    /// <summary>The shader in the file of that name, such as "Standard" or "Custom/Globe".</summary>
    public static Shader Load(string name) => Loaded.GetOrAdd(name, static key => new Shader(key));

    /// <summary>The text of a file with its includes filled in.</summary>
    public static string Source(string file) => Read(file, []);

    static string PathOf(string file) => Assets.PathOf("shaders", file);

    static string Read(string file, HashSet<string> included) =>
        included.Add(file)
            ? Include().Replace(File.ReadAllText(PathOf(file)), match => Read(match.Groups[1].Value, included))
            : "";

    [GeneratedRegex("^#include \"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex Include();
}
