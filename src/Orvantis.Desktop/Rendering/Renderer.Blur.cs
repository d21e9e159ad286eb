namespace Orvantis.Desktop.Rendering;

// The blur behind popups: the screen is shrunk, blurred while it is small, and stretched back.
internal sealed unsafe partial class Renderer
{
    // The small copy has about this many rows, at any size of window.
    const float BlurRows = 180;
    const float BlurShaderRadius = 4;

    // A blur that covers the whole screen hides all that is drawn before it, which it shows only as a haze: the haze is
    // made afresh this often, and in between it is shown as it was without drawing what lies under it.
    const double BackdropSeconds = 0.25;

    readonly Texture _halfSize = Texture.RenderTarget(1, 1);
    readonly Texture _blurred = Texture.RenderTarget(1, 1);
    readonly Texture _halfBlurred = Texture.RenderTarget(1, 1);
    readonly Texture _backdrop = Texture.RenderTarget(1, 1);
    (float Radius, Vector2 Screen, double MadeAt)? _backdropMade;
    readonly Shader _blurShader = Shader.Load("blur");
    readonly GpuGeometry _oneQuad = OneQuad();

    static GpuGeometry OneQuad()
    {
        var quad = new GpuGeometry(sizeof(UiVertex), 2, 2);
        quad.SetIndices(QuadCorners);
        return quad;
    }

    static Rect Whole(Texture texture) => new(0, 0, texture.Width, texture.Height);

    /// <summary>Where the last blur that hides the whole screen is in the list; -1 when there is none.</summary>
    int FindBackdrop(DrawList list)
    {
        var commands = list.Commands;
        for (var i = commands.Length - 1; i >= 0; i--)
        {
            if (commands[i] is not { Kind: DrawKind.Blur, Mask: null } blur)
                continue;
            var corners = list.Vertices.Slice(4 * blur.FirstQuad, 4);
            var area = Rect.FromCorners(corners[0].Position, corners[2].Position);
            var covers = area.Min.X <= 0.5f && area.Min.Y <= 0.5f && area.Max.X >= _screen.Width - 0.5f;
            return covers && area.Max.Y >= _screen.Height - 0.5f && corners[0].Color.A == byte.MaxValue ? i : -1;
        }
        return -1;
    }

    /// <summary>Whether the haze of the backdrop that was made last can stand for this one.</summary>
    bool BackdropIsFresh(in DrawCommand backdrop) =>
        _backdropMade is var (radius, screen, madeAt)
        && radius == backdrop.Radius
        && screen == _screen.Size
        && _time >= madeAt
        && _time - madeAt < BackdropSeconds;

    void DrawBackdrop(in DrawCommand command, ReadOnlySpan<UiVertex> corners, bool isFresh)
    {
        if (!isFresh)
        {
            Blur(command.Radius);
            Copy(
                _cache.DrawInto(_blurred).Framebuffer,
                Whole(_blurred),
                _backdrop,
                new(_blurred.Width, _blurred.Height)
            );
            _backdropMade = (command.Radius, _screen.Size, _time);
        }
        ReturnToScreen();
        if (Prepare(command, _backdrop))
            DrawOneQuad(
                Rect.FromCorners(corners[0].Position, corners[2].Position),
                new(Vector2.Zero, _screen.Size),
                corners[0].Color
            );
    }

    void DrawBlur(in DrawCommand command, ReadOnlySpan<UiVertex> corners)
    {
        Blur(command.Radius);
        ReturnToScreen();
        if (Prepare(command, _blurred))
            DrawOneQuad(
                Rect.FromCorners(corners[0].Position, corners[2].Position),
                new(Vector2.Zero, _screen.Size),
                corners[0].Color
            );
    }

    /// <summary>Leaves a blurred copy of the screen, as drawn so far, in <see cref="_blurred"/>.</summary>
    void Blur(float radius)
    {
        var shrink = MathF.Max(1, _screen.Height / BlurRows);
        var small = Vector2.Round(_screen.Size / shrink);
        Gl.Disable(Gl.ScissorTest);
        var (from, area) = Copy(0, _screen, _halfSize, small * 2);
        Copy(from, area, _blurred, small);
        _halfBlurred.ResizeTarget(_blurred.Width, _blurred.Height);

        // The taps may not spread beyond a texel apart, so a wide blur takes several rounds.
        var spread = radius / shrink / BlurShaderRadius;
        var rounds = Math.Clamp((int)MathF.Ceiling(spread * spread), 1, 4);
        var step = new Vector2(spread / MathF.Sqrt(rounds)) / small;
        for (var round = 0; round < rounds; round++)
        {
            BlurOnce(_blurred, _halfBlurred, step with { Y = 0 });
            BlurOnce(_halfBlurred, _blurred, step with { X = 0 });
        }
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
