namespace Orvantis.Desktop.Rendering;

/// <summary>Something on the GPU that stands for something of the engine's.</summary>
internal abstract class GpuObject : IDisposable
{
    public long LastUsedFrame { get; set; }

    public abstract void Dispose();
}

internal sealed unsafe class GpuTexture : GpuObject
{
    int _version = -1;

    public uint Id { get; } = Gl.New(Gl.GenTextures);

    /// <summary>Binds to the active unit, first uploading the content if it has changed.</summary>
    /// <param name="blendMipmaps">Smoother, and twice the samples.</param>
    public void Bind(Texture source, bool blendMipmaps)
    {
        Gl.BindTexture(Gl.Texture2D, Id);
        if (_version == source.Version)
            return;
        _version = source.Version;

        // The sampling is set first, since the driver sizes the storage by it: a texture that would be sampled with
        // mipmaps gets room for all of them, even if it will never have any.
        var oneByte = source.Format is TextureFormat.Grey or TextureFormat.Coverage;
        Set(
            Gl.MinFilter,
            !source.Mipmaps ? Gl.Linear
                : blendMipmaps ? Gl.LinearMipmapLinear
                : Gl.LinearMipmapNearest
        );
        Set(Gl.MagFilter, Gl.Linear);
        Set(Gl.WrapS, source.Wrap == TextureWrap.Clamp ? Gl.ClampToEdge : Gl.Repeat);
        Set(Gl.WrapT, source.Wrap == TextureWrap.Repeat ? Gl.Repeat : Gl.ClampToEdge);
        if (oneByte)
        {
            Set(Gl.SwizzleGreen, Gl.Red);
            Set(Gl.SwizzleBlue, Gl.Red);
            Set(Gl.SwizzleAlpha, source.Format == TextureFormat.Coverage ? Gl.Red : Gl.One);
        }

        var (stored, given) = oneByte ? (Gl.R8, Gl.Red) : (Gl.Rgba8, Gl.Rgba);
        source.Uploading();
        fixed (byte* bytes = source.Bytes)
            Gl.TexImage2D(Gl.Texture2D, 0, stored, source.Width, source.Height, 0, given, Gl.UnsignedByte, bytes);
        if (source.Mipmaps)
            UploadLevels(source.TakeLevels(), source.Width, source.Height, stored, given);
        source.Uploaded();
    }

    public override void Dispose() => Gl.Free(Gl.DeleteTextures, Id);

    // The levels come made: software GL makes them slowly, and on the thread that draws.
    static void UploadLevels(byte[][] levels, int width, int height, uint stored, uint given)
    {
        for (var level = 1; level <= levels.Length; level++)
        {
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            fixed (byte* bytes = levels[level - 1])
                Gl.TexImage2D(Gl.Texture2D, level, stored, width, height, 0, given, Gl.UnsignedByte, bytes);
        }
    }

    static void Set(uint parameter, uint value) => Gl.TexParameteri(Gl.Texture2D, parameter, value);
}

/// <summary>Vertices and indices. Every vertex is some runs of floats and then a colour of four bytes.</summary>
internal sealed unsafe class GpuGeometry : GpuObject
{
    readonly uint _array = Gl.New(Gl.GenVertexArrays);
    readonly uint _vertices = Gl.New(Gl.GenBuffers);
    readonly uint _indices = Gl.New(Gl.GenBuffers);

    public GpuGeometry(int stride, params ReadOnlySpan<int> floatRuns)
    {
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Gl.BindBuffer(Gl.ElementArrayBuffer, _indices);
        var (attribute, offset) = (0u, 0);
        foreach (var floats in floatRuns)
        {
            Gl.EnableVertexAttribArray(attribute);
            Gl.VertexAttribPointer(attribute++, floats, Gl.Float, 0, stride, offset);
            offset += floats * sizeof(float);
        }
        Gl.EnableVertexAttribArray(attribute);
        Gl.VertexAttribPointer(attribute, 4, Gl.UnsignedByte, 1, stride, offset);
    }

    public void SetVertices<T>(ReadOnlySpan<T> vertices, uint usage)
        where T : unmanaged
    {
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        fixed (T* first = vertices)
            Gl.BufferData(Gl.ArrayBuffer, vertices.Length * sizeof(T), first, usage);
    }

    public void SetIndices(ReadOnlySpan<int> indices)
    {
        Gl.BindVertexArray(_array);
        fixed (int* first = indices)
            Gl.BufferData(Gl.ElementArrayBuffer, indices.Length * sizeof(int), first, Gl.StaticDraw);
    }

    /// <summary>
    /// Writes over indices set before, as many as there were: the driver keeps the buffer's memory, where setting them
    /// anew would give it fresh memory each time while the old may still be held by a drawing in flight.
    /// </summary>
    public void ReplaceIndices(ReadOnlySpan<int> indices)
    {
        Gl.BindVertexArray(_array);
        fixed (int* first = indices)
            Gl.BufferSubData(Gl.ElementArrayBuffer, 0, indices.Length * sizeof(int), first);
    }

    public void Draw(int firstIndex, int count)
    {
        Gl.BindVertexArray(_array);
        Gl.DrawElements(Gl.Triangles, count, Gl.UnsignedInt, firstIndex * sizeof(int));
    }

    public override void Dispose()
    {
        Gl.Free(Gl.DeleteVertexArrays, _array);
        Gl.Free(Gl.DeleteBuffers, _vertices);
        Gl.Free(Gl.DeleteBuffers, _indices);
    }
}

/// <summary>Draws into a texture, either directly or by way of multisampled buffers.</summary>
internal sealed unsafe class GpuTarget : GpuObject
{
    const int Samples = 4;

    readonly uint _direct = Gl.New(Gl.GenFramebuffers);
    readonly uint _buffered = Gl.New(Gl.GenFramebuffers);
    readonly uint _color = Gl.New(Gl.GenRenderbuffers);
    readonly uint _depth = Gl.New(Gl.GenRenderbuffers);
    (int Width, int Height, bool Smooth) _buffers;

    public uint Framebuffer => _direct;

    public void Attach(GpuTexture texture)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, _direct);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, texture.Id, 0);
    }

    /// <summary>Switches to buffers with depth, which <see cref="Resolve"/> then copies to the texture.</summary>
    public void BeginScene(int width, int height, bool smooth)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, _buffered);
        if (_buffers == (width, height, smooth))
            return;
        _buffers = (width, height, smooth);
        Allocate(_color, Gl.Rgba8, Gl.ColorAttachment);
        Allocate(_depth, Gl.Depth24, Gl.DepthAttachment);
    }

    public void Resolve()
    {
        var (width, height, _) = _buffers;
        Gl.BindFramebuffer(Gl.DrawFramebuffer, _direct);
        Gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, Gl.ColorBufferBit, Gl.Nearest);
    }

    public override void Dispose()
    {
        Gl.Free(Gl.DeleteFramebuffers, _direct);
        Gl.Free(Gl.DeleteFramebuffers, _buffered);
        Gl.Free(Gl.DeleteRenderbuffers, _color);
        Gl.Free(Gl.DeleteRenderbuffers, _depth);
    }

    void Allocate(uint buffer, uint format, uint attachment)
    {
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(
            Gl.Renderbuffer,
            _buffers.Smooth ? Samples : 0,
            format,
            _buffers.Width,
            _buffers.Height
        );
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
    }
}
