using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvantis.Desktop.Rendering;

/// <summary>How a program is put together from a shader.</summary>
internal readonly record struct ProgramKey(
    Shader Shader,
    string DefaultVertex,
    string Defines = "",
    bool Masked = false
);

/// <summary>
/// The GPU's copies of textures, meshes and shaders. The engine keeps the originals, so a copy that goes unused is
/// simply dropped and nothing can leak; only a texture that has let go of its pixels is the copy's alone, which is then
/// kept until the texture is disposed or collected.
/// </summary>
internal sealed unsafe class GpuCache
{
    const int FramesKeptUnused = 600;
    const long MostUnusedBytes = 12 << 20;

    // A picture that is simply drawn again when it is next shown, such as a view's still backdrop, is kept this long
    // unseen; a screen full of star fields, left one after another, would otherwise hold each of them.
    const int FramesKeptBriefly = 2;

    readonly Dictionary<Texture, GpuTexture> _textures = [];
    readonly ConditionalWeakTable<Texture, GpuTexture> _onlyCopies = [];
    readonly List<(WeakReference<Texture> Texture, GpuTexture Copy)> _onlyCopyList = [];
    readonly Dictionary<Texture, GpuTarget> _targets = [];
    readonly Dictionary<Mesh, GpuGeometry> _meshes = [];

    // Held weakly by their materials, which hold the textures of their globes.
    readonly ConditionalWeakTable<Material, SunlitSplit> _splits = [];
    readonly List<SunlitSplit> _splitList = [];
    readonly Dictionary<ProgramKey, GpuProgram?> _programs = [];
    readonly HashSet<Texture> _briefly = [];
    long _frame;

    /// <summary>Whether the CPU does the drawing, so that each pixel costs dearly.</summary>
    public bool IsSoftware { get; } =
        Marshal.PtrToStringUTF8((nint)Gl.GetString(Gl.Renderer)) is { } name
        && Array.Exists(
            ["llvmpipe", "softpipe", "software"],
            word => name.Contains(word, StringComparison.OrdinalIgnoreCase)
        );

    public int TextureCount => _textures.Count + _onlyCopyList.Count;

    public GpuTexture Bind(Texture texture, int unit)
    {
        Gl.ActiveTexture(Gl.Texture0 + (uint)unit);
        if (_onlyCopies.TryGetValue(texture, out var only))
        {
            Gl.BindTexture(Gl.Texture2D, only.Id);
            return only;
        }
        texture.Remake();
        var copy = Touch(_textures, texture, static _ => new GpuTexture());
        copy.Bind(texture, blendMipmaps: !IsSoftware);
        if (texture.HasLetGo)
        {
            // Held weakly from now on, so that a texture that its owner drops without disposing still frees its copy.
            _textures.Remove(texture);
            _onlyCopies.Add(texture, copy);
            _onlyCopyList.Add((new(texture), copy));
        }
        return copy;
    }

    /// <summary>Keeps the copy of a texture that was shown without being drawn with, as a picture made of it is.</summary>
    public void Keep(Texture texture)
    {
        if (_textures.TryGetValue(texture, out var copy))
            copy.LastUsedFrame = _frame;
    }

    /// <summary>What was drawn into a texture, kept as it was; null if either copy has been let go.</summary>
    public GpuTarget? Drawn(Texture texture)
    {
        if (!_targets.TryGetValue(texture, out var target) || !_textures.TryGetValue(texture, out var copy))
            return null;
        target.LastUsedFrame = copy.LastUsedFrame = _frame;
        return target;
    }

    /// <summary>
    /// Keeps the copy of a texture, and what was drawn into it, only a few frames after it was last used: for one that
    /// is shown in every frame in which it is seen, so that one left out of some frames has most likely gone with its
    /// view.
    /// </summary>
    public void KeepBriefly(Texture texture) => _briefly.Add(texture);

    /// <summary>Makes a texture the one that is drawn into.</summary>
    public GpuTarget DrawInto(Texture texture)
    {
        var target = Touch(_targets, texture, static _ => new GpuTarget());
        target.Attach(Bind(texture, 0));
        return target;
    }

    public GpuGeometry Geometry(Mesh mesh) => Touch(_meshes, mesh, Upload);

    /// <summary>The mesh that a material draws, split by the light; the last mesh that it drew is let go.</summary>
    public SunlitSplit Split(Material material, Mesh mesh)
    {
        if (!_splits.TryGetValue(material, out var split) || split.Mesh != mesh)
        {
            if (split is not null)
                Drop(split);
            split = new SunlitSplit(mesh, material);
            _splits.Add(material, split);
            _splitList.Add(split);
        }
        split.LastUsedFrame = _frame;
        return split;
    }

    /// <summary>Makes a program current; null when its source has a fault.</summary>
    public GpuProgram? Use(in ProgramKey key)
    {
        if (!_programs.TryGetValue(key, out var program))
        {
            var vertex = key.Shader.Vertex ?? Shader.Source(key.DefaultVertex);
            var defines = key.Defines + (key.Masked ? "#define MASKED\n" : "");
            _programs[key] = program = GpuProgram.Build(key.Shader.Name, vertex, key.Shader.Fragment, defines);
        }
        program?.Use();
        return program;
    }

    /// <summary>
    /// Deletes the copies of textures that have been disposed or collected since the last frame, before this frame
    /// uploads any: the screen that follows one full of globes would otherwise have its maps copied in while those of
    /// the last are still held.
    /// </summary>
    public void DropDisposed()
    {
        foreach (var (texture, copy) in _targets)
            if (texture.IsDisposed)
            {
                copy.Dispose();
                _targets.Remove(texture);
            }
        foreach (var (texture, copy) in _textures)
            if (texture.IsDisposed)
            {
                _briefly.Remove(texture);
                copy.Dispose();
                _textures.Remove(texture);
            }
        SweepOnlyCopies();
    }

    /// <param name="sweep">
    /// False for a frame that showed some of what it holds without drawing it, such as the picture under a backdrop
    /// haze that was kept from before: those copies must stay.
    /// </param>
    public void EndFrame(bool sweep = true)
    {
        if (!sweep)
        {
            _frame++;
            return;
        }
        var unusedBytes = 0L;
        // Counted by the copies' own size: a render target or a texture that has let go of its pixels has none here.
        foreach (var (texture, copy) in _textures)
            unusedBytes += copy.LastUsedFrame == _frame || texture.IsShared ? 0 : texture.BytesOnGpu;

        // Leaving a screen full of planets leaves far more behind than is worth keeping for a return.
        var isOverfull = unusedBytes > MostUnusedBytes;
        var framesKept = isOverfull ? 0 : FramesKeptUnused;
        var held = _textures.Count + _onlyCopyList.Count;
        Sweep(_targets, framesKept);
        Sweep(_textures, framesKept);
        SweepOnlyCopies();
        Sweep(_meshes, FramesKeptUnused);
        for (var i = _splitList.Count - 1; i >= 0; i--)
            if (_frame - _splitList[i].LastUsedFrame > FramesKeptUnused)
                Drop(_splitList[i]);

        // The C library keeps what the driver frees for its own reuse, which would hold a left screen's textures.
        if (_textures.Count + _onlyCopyList.Count < held && !isOverfull)
            NativeHeap.Trim();
        if (isOverfull)
        {
            NativeHeap.Trim();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }
        _frame++;
    }

    /// <summary>
    /// Gives back the copies of what an app that has ended drew with, but for the textures that all apps share and
    /// those in <paramref name="kept"/>. A texture that lived on the GPU alone is remade if it is shown again. The
    /// driver may hold on to their memory until it has drawn some more, so the caller then trims the C library's heap.
    /// </summary>
    public void ForgetApp(IReadOnlySet<Texture> kept)
    {
        bool Stays(Texture texture) => texture.IsShared || kept.Contains(texture);
        Drop(_targets, Stays);
        Drop(_textures, Stays);
        _briefly.RemoveWhere(texture => !Stays(texture));
        Drop(_meshes, static _ => false);
        while (_splitList.Count > 0)
            Drop(_splitList[^1]);
        // The driver keeps code for each state that a program was drawn in, which a new app soon makes again.
        foreach (var program in _programs.Values)
            program?.Dispose();
        _programs.Clear();
        _onlyCopyList.RemoveAll(entry =>
        {
            var isAlive = entry.Texture.TryGetTarget(out var texture);
            if (isAlive && Stays(texture!))
                return false;
            if (isAlive)
                _onlyCopies.Remove(texture!);
            entry.Copy.Dispose();
            return true;
        });
    }

    static void Drop<TKey, TCopy>(Dictionary<TKey, TCopy> copies, Func<TKey, bool> stays)
        where TKey : notnull
        where TCopy : GpuObject
    {
        foreach (var (key, copy) in copies)
        {
            if (stays(key))
                continue;
            copy.Dispose();
            copies.Remove(key);
        }
    }

    void Drop(SunlitSplit split)
    {
        if (split.Owner.TryGetTarget(out var material))
            _splits.Remove(material);
        _splitList.Remove(split);
        split.Dispose();
    }

    // Runs at least once a frame, so it makes no delegate.
    void SweepOnlyCopies()
    {
        for (var i = _onlyCopyList.Count - 1; i >= 0; i--)
        {
            var (entry, copy) = _onlyCopyList[i];
            if (entry.TryGetTarget(out var texture) && !texture.IsDisposed)
                continue;
            if (texture is not null)
                _onlyCopies.Remove(texture);
            copy.Dispose();
            _onlyCopyList.RemoveAt(i);
        }
    }

    static GpuGeometry Upload(Mesh mesh)
    {
        var geometry = new GpuGeometry(sizeof(MeshVertex), 3, 3, 2);
        geometry.SetVertices(mesh.Vertices, Gl.StaticDraw);
        geometry.SetIndices(mesh.Indices);
        return geometry;
    }

    TCopy Touch<TKey, TCopy>(Dictionary<TKey, TCopy> copies, TKey key, Func<TKey, TCopy> create)
        where TKey : notnull
        where TCopy : GpuObject
    {
        if (!copies.TryGetValue(key, out var copy))
            copies[key] = copy = create(key);
        copy.LastUsedFrame = _frame;
        return copy;
    }

    void Sweep<TKey, TCopy>(Dictionary<TKey, TCopy> copies, int framesKept)
        where TKey : notnull
        where TCopy : GpuObject
    {
        foreach (var (key, copy) in copies)
        {
            var kept = key switch
            {
                Texture { IsDisposed: true } => 0,
                Texture { IsShared: true } => FramesKeptUnused,
                Texture texture when _briefly.Contains(texture) => Math.Min(framesKept, FramesKeptBriefly),
                _ => framesKept,
            };
            if (_frame - copy.LastUsedFrame <= kept)
                continue;
            if (key is Texture gone && copy is GpuTexture)
                _briefly.Remove(gone);
            copy.Dispose();
            copies.Remove(key);
        }
    }
}
