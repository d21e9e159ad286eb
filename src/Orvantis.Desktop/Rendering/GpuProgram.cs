/*
 * Compiles and links a pair of shaders, then lets callers set their uniforms by name. Build
 * returns a program already in use, with its active uniforms listed by name; samplers and single
 * float values also go into lists that Apply walks for a material. Numbers go to whichever program
 * GL has in use, so Use must come before Apply and the numeric Set methods. Uniform skips a value
 * equal to its last one, while matrices and arrays are sent at each call.
 */
using System.Text;

namespace Orvantis.Desktop.Rendering;

/// <summary>A linked shader program and its uniforms.</summary>
internal sealed unsafe class GpuProgram : IDisposable
{
    const int LongestMessage = 4096;

    readonly uint _id = Gl.CreateProgram();
    readonly Dictionary<string, Uniform> _byName = [];
    readonly List<Uniform> _values = [];
    readonly List<Uniform> _samplers = [];

    /// <summary>Null, with the compiler's message logged, when the source has a fault.</summary>
    public static GpuProgram? Build(string name, string vertex, string fragment, string defines)
    {
        var program = new GpuProgram();
        var messages =
            program.Attach(Gl.VertexShader, defines + vertex) + program.Attach(Gl.FragmentShader, defines + fragment);
        Gl.LinkProgram(program._id);
        // A stage that failed to compile makes the link fail too, so one check covers both.
        if (program.Query(Gl.LinkStatus) == 0)
        {
            Log.Error($"The shader {name} does not compile: {messages}{ReadLog(Gl.GetProgramInfoLog, program._id)}");
            return null;
        }
        program.Use();
        program.ListUniforms();
        return program;
    }

    public void Use() => Gl.UseProgram(_id);

    public void Dispose() => Gl.DeleteProgram(_id);

    /// <summary>Takes a material's values and textures; what it leaves unset goes back to its initialiser.</summary>
    public void Apply(Material material, GpuCache cache)
    {
        // If one material sets a uniform to 2 and the next leaves it out, the second branch
        // restores the initialiser. A uniform no material has set is skipped, which keeps what the
        // renderer gave it by name.
        foreach (var uniform in _values)
        {
            if (material.TryGetValue(uniform.Name, out var value))
                uniform.Set(value);
            else if (uniform.SetByMaterial)
                uniform.Set(uniform.Initial);
            else
                continue;
            uniform.SetByMaterial = true;
        }
        foreach (var sampler in _samplers)
            cache.Bind(material.TextureOrDefault(sampler.Name), sampler.Unit);
    }

    /// <summary>
    /// A name the linked program lacks is ignored, as GLSL compilers drop uniforms that go unused.
    /// </summary>
    public void Set(string name, Vector4 value) => _byName.GetValueOrDefault(name)?.Set(value);

    public void Set(string name, Vector3 value) => Set(name, new Vector4(value, 0));

    public void Set(string name, Vector2 value) => Set(name, new Vector4(value, 0, 0));

    public void Set(string name, float value) => Set(name, new Vector4(value));

    public void Set(string name, Matrix4x4 value)
    {
        // Sent untransposed: GL reads the rows as columns, which turns .NET's row-vector matrix
        // into one that multiplies column vectors.
        if (_byName.TryGetValue(name, out var uniform))
            Gl.UniformMatrix4fv(uniform.Location, 1, 0, &value.M11);
    }

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        // Elements past the end of a shorter span keep their earlier values.
        if (values.IsEmpty || !_byName.TryGetValue(name, out var uniform))
            return;
        fixed (Vector4* first = values)
            Gl.Uniform4fv(uniform.Location, values.Length, &first->X);
    }

    public void Set(string name, Texture texture, GpuCache cache)
    {
        if (_byName.TryGetValue(name, out var sampler))
            cache.Bind(texture, sampler.Unit);
    }

    static string ReadLog(delegate* unmanaged<uint, int, int*, byte*, void> read, uint id)
    {
        var text = stackalloc byte[LongestMessage];
        var length = 0;
        read(id, LongestMessage, &length, text);
        return Encoding.UTF8.GetString(text, length);
    }

    string Attach(uint stage, string source)
    {
        var shader = Gl.CreateShader(stage);
        // GLSL wants the version before other code, so the defines follow it. The null length
        // makes GL read up to the zero byte.
        fixed (byte* text = Encoding.UTF8.GetBytes($"#version 330 core\n{source}\0"))
            Gl.ShaderSource(shader, 1, &text, null);
        Gl.CompileShader(shader);
        Gl.AttachShader(_id, shader);
        var log = ReadLog(Gl.GetShaderInfoLog, shader);
        // GL keeps an attached shader alive until its program lets go of it.
        Gl.DeleteShader(shader);
        return log;
    }

    int Query(uint property)
    {
        int value;
        Gl.GetProgramiv(_id, property, &value);
        return value;
    }

    void ListUniforms()
    {
        var text = stackalloc byte[LongestMessage];
        for (uint i = 0; i < Query(Gl.ActiveUniforms); i++)
        {
            int length,
                size;
            uint type;
            Gl.GetActiveUniform(_id, i, LongestMessage, &length, &size, &type, text);
            // GL reports an array as "name[0]"; callers use the bare name.
            var name = Encoding.UTF8.GetString(text, length).Split('[')[0];
            var uniform = _byName[name] = new Uniform(name, Gl.GetUniformLocation(_id, text), type);
            if (type == Gl.Sampler2D)
            {
                // Units count up from 0 and stay fixed, so later only textures need binding.
                Gl.Uniform1i(uniform.Location, uniform.Unit = _samplers.Count);
                _samplers.Add(uniform);
            }
            else if (type is Gl.Float or Gl.Vec2 or Gl.Vec3 or Gl.Vec4 && size == 1)
            {
                var initial = Vector4.Zero;
                // Read before anything is set, this is the shader's own initialiser; components
                // the type lacks stay zero.
                Gl.GetUniformfv(_id, uniform.Location, &initial.X);
                uniform.Initial = initial;
                _values.Add(uniform);
            }
        }
    }

    sealed class Uniform(string name, int location, uint type)
    {
        /// <summary>
        /// Null until the first Set, which therefore uploads even a zero.
        /// </summary>
        Vector4? _current;

        public string Name => name;
        public int Location => location;
        public int Unit { get; set; }
        public Vector4 Initial { get; set; }
        public bool SetByMaterial { get; set; }

        public void Set(Vector4 value)
        {
            if (_current == value)
                return;
            _current = value;
            var upload = type switch
            {
                Gl.Float => Gl.Uniform1fv,
                Gl.Vec2 => Gl.Uniform2fv,
                Gl.Vec3 => Gl.Uniform3fv,
                _ => Gl.Uniform4fv,
            };
            upload(location, 1, &value.X);
        }
    }
}
