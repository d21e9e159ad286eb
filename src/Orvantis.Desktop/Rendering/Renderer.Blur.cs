namespace Orvantis.Desktop.Rendering;

// The blur behind popups: the screen is shrunk, blurred while it is small, and stretched back.
internal sealed unsafe partial class Renderer
{
    // The small copy has about this many rows, at any size of window.
    const float BlurRows = 180;
    const float BlurShaderRadius = 4;

    readonly Texture _halfSize = Texture.RenderTarget(1, 1);
    readonly Texture _blurred = Texture.RenderTarget(1, 1);
    readonly Texture _halfBlurred = Texture.RenderTarget(1, 1);
    readonly Shader _blurShader = Shader.Load("blur");
    readonly GpuGeometry _oneQuad = OneQuad();

    static GpuGeometry OneQuad()
    {
        var quad = new GpuGeometry(sizeof(UiVertex), 2, 2);
        quad.SetIndices(QuadCorners);
        return quad;
    }

    static Rect Whole(Texture texture) => new(0, 0, texture.Width, texture.Height);

    void DrawBlur(in DrawCommand command, ReadOnlySpan<UiVertex> corners)
    {
        var shrink = MathF.Max(1, _screen.Height / BlurRows);
        var small = Vector2.Round(_screen.Size / shrink);
        Gl.Disable(Gl.ScissorTest);
        var (from, area) = Copy(0, _screen, _halfSize, small * 2);
        Copy(from, area, _blurred, small);
        _halfBlurred.ResizeTarget(_blurred.Width, _blurred.Height);

        // The taps may not spread beyond a texel apart, so a wide blur takes several rounds.
        var spread = command.Radius / shrink / BlurShaderRadius;
        var rounds = Math.Clamp((int)MathF.Ceiling(spread * spread), 1, 4);
        var step = new Vector2(spread / MathF.Sqrt(rounds)) / small;
        for (var round = 0; round < rounds; round++)
        {
            BlurOnce(_blurred, _halfBlurred, step with { Y = 0 });
            BlurOnce(_halfBlurred, _blurred, step with { X = 0 });
        }

        ReturnToScreen();
        if (Prepare(command, _blurred))
            DrawOneQuad(
                Rect.FromCorners(corners[0].Position, corners[2].Position),
                new(Vector2.Zero, _screen.Size),
                corners[0].Color
            );
    }

    (uint Framebuffer, Rect Area) Copy(uint from, Rect area, Texture to, Vector2 size)
    {
        to.ResizeTarget((int)size.X, (int)size.Y);
        var target = _cache.DrawInto(to);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, from);
        Gl.BlitFramebuffer(
            (int)area.X,
            (int)area.Y,
            (int)area.XMax,
            (int)area.YMax,
            0,
            0,
            to.Width,
            to.Height,
            Gl.ColorBufferBit,
            Gl.Linear
        );
        return (target.Framebuffer, Whole(to));
    }

    void BlurOnce(Texture from, Texture to, Vector2 step)
    {
        if (_cache.Use(new(_blurShader, ImageVertex)) is not { } program)
            return;
        _cache.DrawInto(to);
        SetViewport(Whole(to));
        SetBlend(BlendMode.Opaque);
        program.Set(MainTexture, from, _cache);
        program.Set("_Step", step);
        program.Set("_ScreenSize", Whole(to).Size);
        DrawOneQuad(Whole(to), Whole(to), Color.White);
    }

    /// <summary>Draws an area of a texture that is stretched over <paramref name="extent"/>.</summary>
    void DrawOneQuad(Rect area, Rect extent, Pixel color)
    {
        _oneQuad.SetVertices(
            [At(area.Min), At(new(area.XMax, area.Y)), At(area.Max), At(new(area.X, area.YMax))],
            Gl.StreamDraw
        );
        _oneQuad.Draw(0, IndicesPerQuad);

        UiVertex At(Vector2 corner) => new(corner, (corner - extent.Min) / extent.Size, color);
    }
}
