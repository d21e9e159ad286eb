namespace Orvantis.Engine.Graphics;

/// <summary>How a shader's colour meets what is already drawn.</summary>
public enum BlendMode
{
    /// <summary>Replaces it, and hides what lies behind. An image treats this as <see cref="Alpha"/>.</summary>
    Opaque,
    Alpha,

    /// <summary>As <see cref="Alpha"/>, for a colour already multiplied by its alpha; with alpha 0 it adds light.</summary>
    Premultiplied,

    /// <summary>Adds the colour times its alpha.</summary>
    Additive,
}

/// <summary>The faces of a mesh that are not drawn.</summary>
public enum CullMode
{
    Back,
    Front,
    None,
}

/// <summary>A shader with values for its uniforms. One that is given no value keeps its initialiser.</summary>
public sealed class Material(Shader shader)
{
    const string ColorName = "_Color";
    const string MainTextureName = "_MainTex";

    Dictionary<string, Vector4> _values = [];
    Dictionary<string, Texture?> _textures = [];
    int _revision;

    public Material(string shaderName)
        : this(Shader.Load(shaderName)) { }

    public Shader Shader { get; set; } = shader;
    public BlendMode Blend { get; set; }
    public CullMode Cull { get; set; }

    /// <summary>Off, a mesh is drawn over whatever was drawn before it.</summary>
    public bool DepthTest { get; set; } = true;

    /// <summary>Whether a mesh hides what is drawn behind it later; unless set, only an opaque one does.</summary>
    public bool? DepthWrite { get; set; }

    /// <summary>Meshes are drawn from the lowest order up; within one, opaque first, then the rest from far to near.</summary>
    public int Order { get; set; }

    /// <summary>
    /// Promises that the picture depends on nothing but the material's own values and textures and the size of the
    /// view: not on the mesh's place, the camera, the light or the time. An opaque one may then be drawn once and
    /// copied after, until it changes.
    /// </summary>
    public bool IsStill { get; set; }

    /// <summary>
    /// Where a CPU draws, the triangles whose corners all see the main light at least this high (the cosine between
    /// the normal, turned with the mesh but not stretched, and the direction towards the light) are drawn by the
    /// shader compiled with <c>SUNLIT</c> defined, which may leave out what shows only in the dark; the rest are drawn
    /// after them. Meant for a round body, whose front faces never overlap. Null draws every triangle alike.
    /// </summary>
    public float? SunlitAbove { get; set; }

    /// <summary>Differs whenever the shader, a value or a texture is set anew, or a texture that it holds changes.</summary>
    public int Stamp
    {
        get
        {
            var stamp = new HashCode();
            stamp.Add(_revision);
            stamp.Add(Shader);
            foreach (var texture in _textures.Values)
                stamp.Add((texture, texture?.Version));
            return stamp.ToHashCode();
        }
    }

    public Color Color
    {
        get => TryGetValue(ColorName, out _) ? GetColor(ColorName) : Color.White;
        set => SetColor(ColorName, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    /// <summary>A lit surface of one colour.</summary>
    public static Material Standard(Color color) => new("Standard") { Color = color };

    /// <summary>A surface that shows its colour and texture whatever the light.</summary>
    public static Material Unlit(Color color, BlendMode blend = BlendMode.Opaque) =>
        new("Unlit") { Color = color, Blend = blend };

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public void SetVector(string name, Vector2 value) => SetVector(name, new Vector4(value, 0, 0));

    public void SetVector(string name, Vector3 value) => SetVector(name, new Vector4(value, 0));

    public void SetVector(string name, Vector4 value)
    {
        _values[name] = value;
        _revision++;
    }

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector4());

    /// <summary>A sampler with no texture reads black, but for "_MainTex", which reads white.</summary>
    public void SetTexture(string name, Texture? texture)
    {
        _textures[name] = texture;
        _revision++;
    }

    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => _values.GetValueOrDefault(name);

    public Color GetColor(string name)
    {
        var value = GetVector(name);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public Texture TextureOrDefault(string name) =>
        GetTexture(name) ?? (name == MainTextureName ? Texture.White : Texture.Black);

    public bool TryGetValue(string name, out Vector4 value) => _values.TryGetValue(name, out value);
}
