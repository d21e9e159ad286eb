namespace Orvantis.Model.Civilisation;

/// <summary>The files of the outposts' resource maps. A map that is lost is made again from the outpost's id.</summary>
static class ResourceMaps
{
    const int Size = 500;
    const int SeedDigits = 9;

    public static PixelBuffer Load(string siteID, OVMineResource resource)
    {
        if (Read(siteID, resource) is { } stored)
            return stored;
        var map = Generate(siteID, resource);
        Save(siteID, resource, map);
        return map;
    }

    public static void Save(string siteID, OVMineResource resource, PixelBuffer map)
    {
        try
        {
            if (PathOf(siteID, resource) is { } path)
                AtomicFile.Write(path, map.EncodePng());
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Warning("A resource map could not be saved.", exception);
        }
    }

    static PixelBuffer? Read(string siteID, OVMineResource resource)
    {
        try
        {
            return PathOf(siteID, resource) is { } path && File.Exists(path)
                ? PixelBuffer.Decode(File.ReadAllBytes(path))
                : null;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Warning("A resource map could not be read.", exception);
            return null;
        }
    }

    // The rarer the resource, the higher the contrast and so the darker the map.
    static PixelBuffer Generate(string siteID, OVMineResource resource)
    {
        var seed = siteID.ConvertToSeed(SeedDigits) / ((int)resource + 1);
        var contrast = (int)((int)resource * 1.5f) + 1;
        return ZKConstants.perlinMapOfSizeAndContrast(Size, Size, contrast, false, new Random(seed));
    }

    // Both ids in the name come from a save, which could have been made to point anywhere.
    static string? PathOf(string siteID, OVMineResource resource)
    {
        var name = OVOutpost.ResourceMapFilename(resource, siteID);
        return AtomicFile.IsSafeName(name) ? TextureFolder.PathOf(name) : null;
    }
}
