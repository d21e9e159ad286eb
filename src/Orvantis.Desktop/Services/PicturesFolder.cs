namespace Orvantis.Desktop.Services;

/// <summary>The user's Pictures folder, or the data folder on a system that has none.</summary>
internal sealed class PicturesFolder : IGallery
{
    public string Folder =>
        Environment.GetFolderPath(Environment.SpecialFolder.MyPictures) is { Length: > 0 } pictures
            ? pictures
            : AppScope.DataFolder;
}
