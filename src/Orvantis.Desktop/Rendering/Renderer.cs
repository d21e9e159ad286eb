/*
 * Plays a draw list back in order, one frame per Draw call. Draw first stores the screen rectangle
 * and time that the other methods read, uploads all vertices at once, and then hands each command
 * to the method for its kind. The quads after the last camera or blur go through the layer picture
 * instead. Prepare sets the program, blending and scissor for a draw of quads, and nothing may be
 * drawn when it returns false. Methods that draw into a texture leave the viewport and framebuffer
 * changed until ReturnToScreen is called.
 */
namespace Orvantis.Desktop.Rendering;

/// <summary>Draws a <see cref="DrawList"/> with OpenGL. Everything it writes has premultiplied alpha.</summary>
internal sealed unsafe partial class Renderer
{
    const string ImageVertex = "image.vert";
    const string MainTexture = "_MainTex";
    const int IndicesPerQuad = 6;

    /// <summary>
    /// Two triangles that share the diagonal from corner 0 to corner 2, so the four vertices of a
    /// quad must go round its edge.
    /// </summary>
    static readonly int[] QuadCorners = [0, 1, 2, 0, 2, 3];

    readonly GpuCache _cache = new();
    readonly GpuGeometry _quads = new(sizeof(UiVertex), 2, 2);
    readonly Shader _imageShader = Shader.Load("image");
    int _quadCapacity;
    Rect _screen;
    float _time;

    // While the interface's picture is drawn again, the part of it that is.
    Rect? _redrawn;

    public Renderer()
    {
        // Rows of uploaded pixels are packed without gaps; at GL's default of 4, a row of 3 bytes
        // would be read as 4.
        Gl.PixelStorei(Gl.UnpackAlignment, 1);
        if (_cache.IsSoftware)
            NativeHeap.KeepSlack();
    }

    public int TextureCount => _cache.TextureCount;

    /// <summary>Gives back what the app that has ended had on the GPU; the renderer's own buffers stay.</summary>
    public void ForgetApp()
    {
        _cache.ForgetApp(
            new HashSet<Texture>([_halfSize, _blurred, _halfBlurred, _backdrop, _smoothView, _layer, _layerCopy])
        );
        // This follows the deletion above, since scenes taken up again can only let go of textures
        // that are already given up.
        if (_cache.IsSoftware)
            TakeUpScenes();
        NativeHeap.Trim();
    }

    /// <param name="screen">The part of the window that the list's pixels count from; the rest is black.</param>
    public void Draw(DrawList list, Rect screen, float time)
    {
        (_screen, _time) = (screen, time);
        _cache.DropDisposed();
        Upload(list.Vertices);
        ReturnToScreen();
        // A clear obeys the scissor but not the viewport, so with the test off it also blackens
        // the window around the screen.
        Gl.Disable(Gl.ScissorTest);
        Gl.ClearColor(0, 0, 0, 1);
        Gl.Clear(Gl.ColorBufferBit);
        var backdrop = FindBackdrop(list);
        var isFresh = backdrop >= 0 && BackdropIsFresh(list.Commands[backdrop]);
        var commands = list.Commands;
        // No camera or blur lies at or after this index, so the loop below meets them all.
        var layered = LayerStart(commands);
        for (var i = 0; i < layered; i++)
        {
            ref readonly var command = ref commands[i];
            // Under a fresh backdrop only what is drawn into textures counts: a popup may show those.
            if (isFresh && i < backdrop && command.Pass?.Target is null)
                continue;
            switch (command.Kind)
            {
                case DrawKind.Quads:
                    DrawQuads(command);
                    break;
                case DrawKind.Blur when i == backdrop:
                    DrawBackdrop(command, list.Vertices.Slice(4 * command.FirstQuad, 4), isFresh);
                    break;
                case DrawKind.Blur:
                    DrawBlur(command, list.Vertices.Slice(4 * command.FirstQuad, 4));
                    break;
                case DrawKind.Camera:
                    DrawCamera(command.Pass!);
                    break;
            }
        }
        if (layered < commands.Length)
            DrawLayered(list, layered);
        else
            ForgetLayer();
        // Under a fresh backdrop draws were skipped, so textures that only they use look unused in
        // this frame though a later one may need them.
        _cache.EndFrame(sweep: !isFresh);
    }

    /// <summary>What has just been drawn.</summary>
    public PixelBuffer ReadScreen()
    {
        var picture = new PixelBuffer((int)_screen.Width, (int)_screen.Height);
        fixed (Pixel* first = picture.Pixels)
            Gl.ReadPixels(
                (int)_screen.X,
                (int)_screen.Y,
                picture.Width,
                picture.Height,
                Gl.Rgba,
                Gl.UnsignedByte,
                first
            );
        // Blended alpha is of no use in a finished picture, so every pixel is made opaque. Rows
        // come from GL bottom first.
        foreach (ref var pixel in picture.Pixels.AsSpan())
            pixel = pixel with { A = byte.MaxValue };
        return picture;
    }

    /// <summary>
    /// Colour and alpha are blended apart: alpha 0.5 over 0.5 gives 0.5 + 0.5 * 0.5 = 0.75 in all
    /// modes that cover, while an additive draw leaves the target's alpha alone.
    /// </summary>
    static void SetBlend(BlendMode mode)
    {
        Gl.Switch(Gl.Blending, mode != BlendMode.Opaque);
        var source = mode == BlendMode.Premultiplied ? Gl.One : Gl.SourceAlpha;
        if (mode == BlendMode.Additive)
            Gl.BlendFuncSeparate(source, Gl.One, Gl.Zero, Gl.One);
        else
            Gl.BlendFuncSeparate(source, Gl.OneMinusSourceAlpha, Gl.One, Gl.OneMinusSourceAlpha);
    }

    static void SetViewport(Rect pixels) =>
        Gl.Viewport((int)pixels.X, (int)pixels.Y, (int)pixels.Width, (int)pixels.Height);

    static void SetScissor(Rect pixels)
    {
        // Corners are rounded rather than the size, so areas that meet at 10.4 both end at 10,
        // without gap or overlap.
        var whole = Rect.FromCorners(Vector2.Round(pixels.Min), Vector2.Round(pixels.Max));
        Gl.Enable(Gl.ScissorTest);
        Gl.Scissor((int)whole.X, (int)whole.Y, (int)whole.Width, (int)whole.Height);
    }

    Rect InWindow(Rect onScreen) => new(onScreen.Min + _screen.Min, onScreen.Size);

    void ReturnToScreen()
    {
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.Culling);
        SetViewport(_screen);
    }

    /// <summary>
    /// Indices depend only on the number of quads, so they are rebuilt only on growth, with room
    /// for twice as many: 400 vertices are 100 quads and make room for 200. Index 7 is then 7 / 6 *
    /// 4 + 1 = 5, the second corner of the second quad.
    /// </summary>
    void Upload(ReadOnlySpan<UiVertex> vertices)
    {
        _quads.SetVertices(vertices, Gl.StreamDraw);
        if (vertices.Length / 4 <= _quadCapacity)
            return;
        _quadCapacity = vertices.Length / 2;
        var indices = new int[_quadCapacity * IndicesPerQuad];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / IndicesPerQuad * 4 + QuadCorners[i % IndicesPerQuad];
        _quads.SetIndices(indices);
    }

    void DrawQuads(in DrawCommand command)
    {
        if (Prepare(command, command.Texture))
            _quads.Draw(command.FirstQuad * IndicesPerQuad, command.QuadCount * IndicesPerQuad);
    }

    /// <summary>
    /// The texture is passed apart from the command because the layer lays its own picture with an
    /// otherwise empty command.
    /// </summary>
    bool Prepare(in DrawCommand command, Texture? texture)
    {
        var material = command.Material;
        var defines = (material, texture?.Format) switch
        {
            (not null, _) or (_, null) => "",
            (_, TextureFormat.Rgba) => "#define STRAIGHT\n",
            _ => "#define PREMULTIPLIED\n",
        };
        if (
            _cache.Use(new(material?.Shader ?? _imageShader, ImageVertex, defines, command.Mask is not null))
            is not { } program
        )
            return false;

        if (material is not null)
        {
            program.Apply(material, _cache);
            program.Set("_Time", _time);
        }
        if (texture is not null)
            program.Set(MainTexture, texture, _cache);
        if (command.Mask is var (mask, toUv))
        {
            program.Set("_Mask", mask, _cache);
            // Each vector is a column of the transform, so its dot product with (x, y, 1) gives
            // one mask coordinate.
            program.Set("_MaskU", new Vector3(toUv.M11, toUv.M21, toUv.M31));
            program.Set("_MaskV", new Vector3(toUv.M12, toUv.M22, toUv.M32));
        }
        program.Set("_ScreenSize", _screen.Size);
        SetBlend(
            material is null ? BlendMode.Premultiplied
            : material.Blend == BlendMode.Opaque ? BlendMode.Alpha
            : material.Blend
        );
        // The layer picture starts at its own corner, so clips are not moved by the screen's place
        // in the window, and even an unclipped command must stay inside the part being redrawn. On
        // the screen, a clip at x 10 with the screen at 100 starts at 110.
        if (_redrawn is { } redrawn)
            SetScissor(command.Clip.Intersect(redrawn));
        else if (command.Clip == DrawList.Unclipped)
            Gl.Disable(Gl.ScissorTest);
        else
            SetScissor(InWindow(command.Clip).Intersect(_screen));
        return true;
    }
}
