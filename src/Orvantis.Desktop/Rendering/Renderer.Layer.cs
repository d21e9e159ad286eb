using System.Runtime.InteropServices;

namespace Orvantis.Desktop.Rendering;

// The interface over the cameras: the quads after the last camera or blur. The globe under them turns in every frame,
// while they seldom change, so they are kept in a picture of their own that is laid over the rest with one draw. Where
// they change, only that part of the picture is drawn again, in the frame of the change.
internal sealed unsafe partial class Renderer
{
    // Fewer draws than this cost less than the picture's own.
    const int FewestLayeredCommands = 4;

    // A change over more of the screen than this is drawn straight onto it, as it will likely change again.
    const float MostRedrawnShare = 0.5f;

    // The picture is laid only over the tiles of this many pixels that something is drawn on.
    const int CoverTile = 16;

    readonly Texture _layer = Texture.RenderTarget(1, 1);

    // What is laid on the screen: a copy of the part of _layer that was drawn again. Software GL takes a texture that
    // it has drawn into for one that a later frame may still be drawing, and stops that frame to finish it.
    readonly Texture _layerCopy = Texture.RenderTarget(1, 1);
    readonly GpuGeometry _cover = new(sizeof(UiVertex), 2, 2);
    readonly HashSet<Texture> _drawnThisFrame = [];
    readonly List<UiVertex> _coverVertices = [];
    LayerRun _shown = new();
    LayerRun _next = new();

    // Whether the picture holds what _shown describes.
    bool _layerHoldsShown;
    int _coverCapacity;
    int _coverQuads;

    // The tiles of the picture in which every pixel is clear, so that laying them would change nothing.
    bool[] _clearTiles = [];

    /// <summary>Where the quads that go into the picture start in the list, or the list's length if none do.</summary>
    static int LayerStart(ReadOnlySpan<DrawCommand> commands)
    {
        var start = commands.Length;
        while (start > 0 && commands[start - 1].Kind == DrawKind.Quads)
            start--;
        return commands.Length - start >= FewestLayeredCommands ? start : commands.Length;
    }

    /// <summary>Draws the quads from <paramref name="start"/> on, by way of the picture where that saves work.</summary>
    void DrawLayered(DrawList list, int start)
    {
        var commands = list.Commands[start..];
        var size = _screen.Size;
        NoteTargets(list.Commands[..start]);
        _next.Fill(commands, list.Vertices[(4 * commands[0].FirstQuad)..], size, _drawnThisFrame);
        var changed = _next.ChangedSince(_shown);
        (_shown, _next) = (_next, _shown);
        _next.Clear();

        if (_layerHoldsShown && changed.IsEmpty)
            KeepTextures();
        else if (_layerHoldsShown && changed.Width * changed.Height <= MostRedrawnShare * size.X * size.Y)
            Redraw(changed);
        else if (changed.IsEmpty)
            Redraw(new Rect(Vector2.Zero, size));
        else
        {
            _layerHoldsShown = false;
            foreach (ref readonly var command in commands)
                DrawQuads(command);
            return;
        }
        Lay();
    }

    // A frame without the picture lets go of what it held, textures and all.
    void ForgetLayer()
    {
        _shown.Clear();
        _layerHoldsShown = false;
    }

    // What a camera draws into changes without a new version.
    void NoteTargets(ReadOnlySpan<DrawCommand> commands)
    {
        _drawnThisFrame.Clear();
        foreach (ref readonly var command in commands)
            if (command.Pass?.Target is { } target)
                _drawnThisFrame.Add(target);
    }

    void Redraw(Rect area)
    {
        var size = _screen.Size;
        _layer.ResizeTarget((int)size.X, (int)size.Y);
        _cache.DrawInto(_layer);
        SetViewport(new(Vector2.Zero, size));
        SetScissor(area);
        Gl.ClearColor(0, 0, 0, 0);
        Gl.Clear(Gl.ColorBufferBit);
        _redrawn = area;
        foreach (ref readonly var command in _shown.Commands)
            if (command.Bounds.Overlaps(area))
                DrawQuads(command.State);
        _redrawn = null;
        Copy(WholeTiles(area));
        ReturnToScreen();
        _layerHoldsShown = true;
        MakeCover();
    }

    // The pixels pass through memory that is given back at once, as a whole screen of them may.
    void Copy(Rect area)
    {
        var (x, y, width, height) = ((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        _layerCopy.ResizeTarget(_layer.Width, _layer.Height);
        var pixels = NativeMemory.Alloc((nuint)(width * height * 4));
        try
        {
            Gl.ReadPixels(x, y, width, height, Gl.Rgba, Gl.UnsignedByte, pixels);
            _cache.Bind(_layerCopy, 0);
            // It is laid pixel for pixel, where blending neighbours costs a CPU dearly and changes nothing.
            Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, Gl.Nearest);
            Gl.TexParameteri(Gl.Texture2D, Gl.MagFilter, Gl.Nearest);
            Gl.TexSubImage2D(Gl.Texture2D, 0, x, y, width, height, Gl.Rgba, Gl.UnsignedByte, pixels);
            NoteClearTiles(new ReadOnlySpan<uint>(pixels, width * height), area);
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    // The tiles that an area touches, whole.
    Rect WholeTiles(Rect area)
    {
        var min = new Vector2(MathF.Floor(area.X / CoverTile), MathF.Floor(area.Y / CoverTile)) * CoverTile;
        var max = new Vector2(MathF.Ceiling(area.XMax / CoverTile), MathF.Ceiling(area.YMax / CoverTile)) * CoverTile;
        return Rect.FromCorners(Vector2.Max(min, Vector2.Zero), Vector2.Min(max, _screen.Size));
    }

    /// <param name="pixels">The pixels of whole tiles, as they were read from the picture.</param>
    void NoteClearTiles(ReadOnlySpan<uint> pixels, Rect area)
    {
        var (columns, rows) = CoverGrid();
        if (_clearTiles.Length != columns * rows)
            _clearTiles = new bool[columns * rows];
        var (x, y, width, height) = ((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        for (var top = 0; top < height; top += CoverTile)
        for (var left = 0; left < width; left += CoverTile)
        {
            var isClear = true;
            for (var row = top; row < Math.Min(top + CoverTile, height) && isClear; row++)
                isClear = !pixels.Slice(row * width + left, Math.Min(CoverTile, width - left)).ContainsAnyExcept(0u);
            _clearTiles[(y + top) / CoverTile * columns + (x + left) / CoverTile] = isClear;
        }
    }

    (int Columns, int Rows) CoverGrid() =>
        ((int)MathF.Ceiling(_screen.Width / CoverTile), (int)MathF.Ceiling(_screen.Height / CoverTile));

    // Textures that only the picture shows are still in use.
    void KeepTextures()
    {
        foreach (ref readonly var command in _shown.Commands)
        {
            if (command.State.Texture is { } texture)
                _cache.Keep(texture);
            if (command.State.Mask is var (mask, _))
                _cache.Keep(mask);
        }
    }

    void MakeCover()
    {
        var size = _screen.Size;
        var (columns, rows) = CoverGrid();
        var tiles = _shown.MarkTiles(columns, rows, CoverTile);
        for (var i = 0; i < tiles.Length; i++)
            tiles[i] &= !_clearTiles[i];
        _coverVertices.Clear();
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            if (!tiles[row * columns + column])
                continue;
            var end = column;
            while (end + 1 < columns && tiles[row * columns + end + 1])
                end++;
            var min = new Vector2(column, row) * CoverTile;
            var max = Vector2.Min(new Vector2(end + 1, row + 1) * CoverTile, size);
            foreach (var corner in (ReadOnlySpan<Vector2>)[min, new(max.X, min.Y), max, new(min.X, max.Y)])
                _coverVertices.Add(new(corner, corner / size, Color.White));
            column = end;
        }
        _coverQuads = _coverVertices.Count / 4;
        _cover.SetVertices(CollectionsMarshal.AsSpan(_coverVertices), Gl.StaticDraw);
        if (_coverQuads <= _coverCapacity)
            return;
        _coverCapacity = _coverQuads * 2;
        var indices = new int[_coverCapacity * IndicesPerQuad];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / IndicesPerQuad * 4 + QuadCorners[i % IndicesPerQuad];
        _cover.SetIndices(indices);
    }

    void Lay()
    {
        // The picture must outlive frames in which it covers nothing.
        _cache.Keep(_layer);
        _cache.Keep(_layerCopy);
        if (_coverQuads > 0 && Prepare(new DrawCommand { Clip = DrawList.Unclipped }, _layerCopy))
            _cover.Draw(0, _coverQuads * IndicesPerQuad);
    }
}

/// <summary>A run of quad commands as they were drawn into the picture, with what tells whether they have changed.</summary>
internal sealed class LayerRun
{
    readonly List<LayerCommand> _commands = [];
    readonly List<UiVertex> _vertices = [];
    bool[] _tiles = [];
    Vector2 _size;

    public ReadOnlySpan<LayerCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    public void Clear()
    {
        _size = default;
        _commands.Clear();
        _vertices.Clear();
    }

    /// <param name="vertices">The vertices from the first command's first quad on.</param>
    /// <param name="moving">Textures whose content changes without a new version.</param>
    public void Fill(
        ReadOnlySpan<DrawCommand> commands,
        ReadOnlySpan<UiVertex> vertices,
        Vector2 size,
        HashSet<Texture> moving
    )
    {
        _size = size;
        _commands.Clear();
        _vertices.Clear();
        _vertices.AddRange(vertices[..(4 * (commands[^1].FirstQuad + commands[^1].QuadCount - commands[0].FirstQuad))]);
        var screen = new Rect(Vector2.Zero, size);
        foreach (ref readonly var command in commands)
        {
            var quads = vertices.Slice(4 * (command.FirstQuad - commands[0].FirstQuad), 4 * command.QuadCount);
            var (min, max) = (quads[0].Position, quads[0].Position);
            foreach (var vertex in quads)
                (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
            var bounds = Rect.FromCorners(
                    new(MathF.Floor(min.X), MathF.Floor(min.Y)),
                    new(MathF.Ceiling(max.X), MathF.Ceiling(max.Y))
                )
                .Intersect(command.Clip);
            var texture = command.Texture;
            var mask = command.Mask?.Texture;
            _commands.Add(
                new(
                    command,
                    4 * (command.FirstQuad - commands[0].FirstQuad),
                    texture?.Version ?? 0,
                    mask?.Version ?? 0,
                    bounds.Intersect(screen),
                    command.Material is not null
                        || (texture is not null && moving.Contains(texture))
                        || (mask is not null && moving.Contains(mask))
                )
            );
        }
    }

    /// <summary>The pixels that differ from an earlier run: none when it is the same, all when it is unlike.</summary>
    public Rect ChangedSince(LayerRun earlier)
    {
        var whole = new Rect(Vector2.Zero, _size);
        if (earlier._size != _size)
            return whole;
        var (count, earlierCount) = (_commands.Count, earlier._commands.Count);
        var same = 0;
        while (same < Math.Min(count, earlierCount) && IsSame(same, earlier, same))
            same++;
        if (same == count && same == earlierCount)
            return default;
        var sameAtEnd = 0;
        while (
            sameAtEnd < Math.Min(count, earlierCount) - same
            && IsSame(count - 1 - sameAtEnd, earlier, earlierCount - 1 - sameAtEnd)
        )
            sameAtEnd++;
        if (same == 0 && sameAtEnd == 0)
            return whole;

        var changed = Area(Commands[same..(count - sameAtEnd)]);
        var before = Area(earlier.Commands[same..(earlierCount - sameAtEnd)]);
        return changed.IsEmpty ? before
            : before.IsEmpty ? changed
            : Rect.FromCorners(Vector2.Min(changed.Min, before.Min), Vector2.Max(changed.Max, before.Max));
    }

    /// <summary>Marks the tiles of a grid that any quad of the run touches.</summary>
    public bool[] MarkTiles(int columns, int rows, int tile)
    {
        if (_tiles.Length != columns * rows)
            _tiles = new bool[columns * rows];
        else
            Array.Clear(_tiles);
        var vertices = CollectionsMarshal.AsSpan(_vertices);
        foreach (ref readonly var command in Commands)
        {
            for (var i = command.FirstVertex; i < command.FirstVertex + 4 * command.State.QuadCount; i += 4)
            {
                var quad = vertices.Slice(i, 4);
                var (min, max) = (quad[0].Position, quad[0].Position);
                foreach (var vertex in quad)
                    (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
                var area = Rect.FromCorners(min, max).Intersect(command.Bounds);
                if (area.IsEmpty)
                    continue;
                var (left, bottom) = ((int)(area.X / tile), (int)(area.Y / tile));
                var (right, top) = (
                    Math.Min(columns - 1, (int)MathF.Ceiling(area.XMax / tile) - 1),
                    Math.Min(rows - 1, (int)MathF.Ceiling(area.YMax / tile) - 1)
                );
                for (var row = bottom; row <= top; row++)
                    _tiles.AsSpan(row * columns + left, right - left + 1).Fill(true);
            }
        }
        return _tiles;
    }

    static Rect Area(ReadOnlySpan<LayerCommand> commands)
    {
        Rect? area = null;
        foreach (ref readonly var command in commands)
        {
            if (command.Bounds.IsEmpty)
                continue;
            area = area is { } some
                ? Rect.FromCorners(Vector2.Min(some.Min, command.Bounds.Min), Vector2.Max(some.Max, command.Bounds.Max))
                : command.Bounds;
        }
        return area ?? default;
    }

    bool IsSame(int index, LayerRun earlier, int earlierIndex)
    {
        var (one, other) = (_commands[index], earlier._commands[earlierIndex]);
        if (
            one.Moving
            || other.Moving
            || (one.TextureVersion, one.MaskVersion) != (other.TextureVersion, other.MaskVersion)
            || one.State with { FirstQuad = 0 } != other.State with { FirstQuad = 0 }
        )
            return false;
        var length = 4 * one.State.QuadCount;
        var these = CollectionsMarshal.AsSpan(_vertices).Slice(one.FirstVertex, length);
        var those = CollectionsMarshal.AsSpan(earlier._vertices).Slice(other.FirstVertex, length);
        return MemoryMarshal.AsBytes(these).SequenceEqual(MemoryMarshal.AsBytes(those));
    }
}

/// <param name="FirstVertex">Where its vertices start in the run's.</param>
/// <param name="Moving">Whether it may look different in every frame, as a material's time or a camera's view does.</param>
internal readonly record struct LayerCommand(
    DrawCommand State,
    int FirstVertex,
    int TextureVersion,
    int MaskVersion,
    Rect Bounds,
    bool Moving
);
