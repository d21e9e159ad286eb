/*
 * Turns an image file dropped on the window into JPEG bytes for the caller. Pick shows the popup
 * and listens for drops, Take starts one load at a time, and Load encodes in the background,
 * closes the popup and then hands over the bytes or reports an error.
 */
using System.Collections;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Support;

/// <summary>Asks for a picture, which the player gives by dropping its file on the window.</summary>
internal sealed class ImagePickerUtility : OVPermissionPopup
{
    const int JpegQuality = 75;
    const int LoadErrorCode = 108;

    readonly InputState _input = InputState.Current;
    Action<byte[]> _picked = null!;
    Routine? _loading;

    /// <param name="picked">Gets the picture as JPEG, and is not called when the player cancels.</param>
    public static void Pick(Action<byte[]> picked)
    {
        var popup = Create<ImagePickerUtility>(
            stringForKey("Select an image"),
            stringForKey("Drag a PNG or JPEG file from your computer and drop it on this window."),
            "Icon_Camera",
            new(420, 170)
        );
        popup.imageView.Color = UIKit.Glow;
        popup.hideNoButton();
        popup.setYesTitle(stringForKey("Cancel"));
        popup._picked = picked;
        popup._input.FileDropped += popup.Take;
        popup.show();
    }

    protected override void OnDestroy()
    {
        // The event belongs to the input state, which would otherwise go on calling a destroyed
        // popup.
        _input.FileDropped -= Take;
        base.OnDestroy();
    }

    void Take(string path)
    {
        // Further drops are ignored while a picture is loading or the popup is closing.
        if (_loading is not { IsRunning: true } && !IsClosing)
        {
            Log.Info("Selected media " + path);
            _loading = StartRoutine(Load(path));
        }
    }

    IEnumerator Load(string path)
    {
        // Decoding and encoding run on a worker, so the game does not stall.
        var encoding = Task.Run(() => PixelBuffer.Load(path)?.EncodeJpeg(JpegQuality));
        yield return encoding;
        // The player may have cancelled during the encoding, and then the callback must not run.
        if (IsClosing)
            yield break;

        dismissPopupAnimated(false);
        // An exception in the task and a file that gives no pixels both end in the error popup.
        if (encoding.IsCompletedSuccessfully && encoding.FinishedResult() is { } jpeg)
            _picked(jpeg);
        else
        {
            Log.Warning("Failed to load image");
            ErrorManager.ShowErrorPopup(Key("Failed to load image."), LoadErrorCode);
        }
    }
}
