using System.Collections;
using System.Globalization;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.App;

/// <summary>The player's own collection of pictures.</summary>
public interface IGallery
{
    string Folder { get; }
}

/// <summary>Sharing on a desktop: the picture is saved where the player keeps pictures, and the game says where.</summary>
public static class Sharing
{
    public const string Album = "Orvantis";

    /// <summary>How photo mode begins its pictures' names; the other screens put the time straight after the album.</summary>
    public const string PhotoFileName = Album + "_";

    /// <summary>Takes the screen as it is during this call.</summary>
    /// <param name="subjectName">What the picture shows, in the player's language.</param>
    /// <param name="fileName">The start of the picture's file name, before the time it was taken.</param>
    /// <param name="controls">Views to leave out of the picture.</param>
    public static void ShareScreenshot(string subjectName, string fileName, params Node?[] controls)
    {
        var hidden = controls
            .OfType<Node>()
            .Select(view => view.GetOrAdd<OpacityGroup>())
            .Select(group => (group, group.Alpha))
            .ToList();
        foreach (var (group, _) in hidden)
            group.Alpha = 0;
        var (width, height) = (OVConstants.ScreenWidth(), OVConstants.ScreenHeight());
        var tag = UIKit
            .addLabel(width - 205, height - 16, 200, 12, UIKit.GetCanvas())
            .Named("tag")
            .Styled(stringForKey("Made with Orvantis"), 10, alignment: TextAlignment.LowerRight);
        var picture = ScreenCapture.Take();
        tag.Node.DestroyNow();
        foreach (var (group, alpha) in hidden)
            group.Alpha = alpha;
        Routine.Start(SaveAndTell(picture, subjectName, fileName));
    }

    static IEnumerator SaveAndTell(PixelBuffer picture, string subjectName, string fileName)
    {
        var folder = Path.Combine(AppScope.Find<IGallery>()?.Folder ?? AppScope.DataFolder, Album);
        var name = fileName + Clock.ToLocal(Clock.UtcNow).ToString("dd-MM-yyyy_hh-mm-ss", CultureInfo.InvariantCulture);
        var saving = Task.Run(() => Save(picture, folder, name));
        yield return saving;

        var (title, text) = saving.FinishedResult() is { } path
            ? (
                Key("Picture Saved"),
                stringForKey("Your picture of %@ is ready to share:\n\n%@", subjectName, RichText.Escape(path))
            )
            : (
                Key("Error"),
                stringForKey("The picture could not be saved in this folder:\n\n%@", RichText.Escape(folder))
            );
        Presenter.Show(new MessagePopup(stringForKey(title), text) { Image = "Button_Share", ImageTint = UIKit.Glow });
    }

    static string? Save(PixelBuffer picture, string folder, string name)
    {
        try
        {
            // The name is on a 12-hour clock, so it can come round again.
            var path = Path.Combine(folder, name + ".png");
            for (var copy = 2; File.Exists(path); copy++)
                path = Path.Combine(folder, $"{name}_{copy}.png");
            Directory.CreateDirectory(folder);
            AtomicFile.Write(path, picture.EncodePng());
            return path;
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Warning("A picture could not be saved.", exception);
            return null;
        }
    }
}
