namespace Orvantis.Model.Maps;

/// <summary>The folder of generated and downloaded maps. Losing a file here costs time, never a game.</summary>
public static class TextureFolder
{
    public static string Location => Path.Combine(AppScope.DataFolder, "SavedData", "Textures");

    /// <summary>Where a file lives, or null when its name would lead out of the folder.</summary>
    public static string? PathOf(string fileName) =>
        AtomicFile.IsSafeName(fileName) ? Path.Combine(Location, fileName) : null;

    public static bool Contains(string fileName) => File.Exists(PathOf(fileName));

    /// <summary>The picture in a file, or null when the file is missing or damaged.</summary>
    public static PixelBuffer? Read(string fileName)
    {
        if (!Contains(fileName))
            return null;
        try
        {
            if (PixelBuffer.Read(PathOf(fileName)!) is { } picture)
                return picture;
            Log.Warning($"The map {fileName} is damaged and is not used.");
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Warning($"The map {fileName} could not be read.", exception);
        }
        return null;
    }

    /// <summary>
    /// Replaces a file in one step, encoding the picture as it is written. A failure is logged and leaves the old file.
    /// </summary>
    public static bool Write(string fileName, PixelBuffer picture) => Write(fileName, picture.WritePng);

    /// <inheritdoc cref="Write(string, PixelBuffer)"/>
    public static bool Write(string fileName, byte[] png) => Write(fileName, stream => stream.Write(png));

    static bool Write(string fileName, Action<Stream> write)
    {
        try
        {
            AtomicFile.Write(PathOf(fileName) ?? throw new IOException("The name is not a plain file name."), write);
            return true;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Warning($"The map {fileName} could not be written.", exception);
            return false;
        }
    }
}
