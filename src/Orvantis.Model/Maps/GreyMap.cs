namespace Orvantis.Model.Maps;

/// <summary>A map of one byte a pixel, such as a world's heights. Rows count from the bottom, as in a picture.</summary>
public sealed class GreyMap(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Values { get; } = new byte[width * height];

    public ref byte this[int column, int row] => ref Values[row * Width + column];

    public static byte ToByte(float value) => (byte)(float.ClampNative(value, 0, 1) * 255 + 0.5f);

    public static GreyMap FromRed(PixelBuffer picture)
    {
        var map = new GreyMap(picture.Width, picture.Height);
        for (var i = 0; i < map.Values.Length; i++)
            map.Values[i] = picture.Pixels[i].R;
        return map;
    }

    public PixelBuffer ToPixels() => ToPixels(grey => new(grey, grey, grey));

    /// <summary>The picture in which every value has the colour that <paramref name="colorOf"/> gives it.</summary>
    public PixelBuffer ToPixels(Func<byte, Pixel> colorOf)
    {
        Pixel[] palette = [.. Enumerable.Range(0, 256).Select(value => colorOf((byte)value))];
        var picture = new PixelBuffer(Width, Height);
        for (var i = 0; i < Values.Length; i++)
            picture.Pixels[i] = palette[Values[i]];
        return picture;
    }

    /// <summary>The map at another size, each pixel taken from the nearest one here.</summary>
    public GreyMap Resized(int width, int height)
    {
        var resized = new GreyMap(width, height);
        for (var row = 0; row < height; row++)
        for (var column = 0; column < width; column++)
            resized[column, row] = this[column * Width / width, row * Height / height];
        return resized;
    }

    /// <summary>
    /// The mean, 0..1, of the 3 x 3 pixels at a map position (y from the top). At an edge the block is shifted inside.
    /// </summary>
    public float MeanAround(double x, double y)
    {
        const int Side = 3;
        var left = Math.Clamp((int)MathF.Floor((float)(Width * x - 1)), 0, Width - Side);
        var bottom = Math.Clamp((int)MathF.Floor((float)((1 - y) * Height - 1)), 0, Height - Side);
        var sum = 0;
        for (var row = bottom; row < bottom + Side; row++)
        for (var column = left; column < left + Side; column++)
            sum += this[column, row];
        return sum / (Side * Side) / 255f;
    }

    internal void SetRow(int row, float[] values)
    {
        for (var column = 0; column < Width; column++)
            this[column, row] = ToByte(values[column]);
    }
}
