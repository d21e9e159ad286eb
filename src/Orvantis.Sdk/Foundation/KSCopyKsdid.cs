using System.Collections;
using Orvantis.Engine.Input;
using Orvantis.Engine.Scenes;

namespace Kestrune;

/// <summary>
/// For support: clicking the four corners clockwise from the top left, in the first seconds of the SDK, copies the
/// device id. It reads only the pointer and the window's size, so it needs no place in a scene.
/// </summary>
public sealed class KSCopyKsdid
{
    const float _minDistance = 425;
    const double _destroyTime = 15;

    static readonly Corners[] _clockwiseCombination =
    [
        Corners.TopLeft,
        Corners.TopRight,
        Corners.BottomRight,
        Corners.BottomLeft,
    ];

    int _curCorner;

    public enum Corners
    {
        None,
        TopLeft,
        TopRight,
        BottomLeft,
        BottomRight,
    }

    /// <summary>Watches the corners from the next frame on, until the combination is made or the time is up.</summary>
    public static void Start() => MainThread.Post(() => Routine.Start(new KSCopyKsdid().Watch()));

    IEnumerator Watch()
    {
        for (var end = Frame.Time + _destroyTime; Frame.Time < end; )
        {
            yield return Wait.NextFrame;
            if (Mouse.WentDown && CornerAt(Mouse.Position) is not Corners.None and var corner && Clicked(corner))
                yield break;
        }
    }

    /// <returns>Whether the combination is complete and the id copied.</returns>
    bool Clicked(Corners corner)
    {
        if (corner != _clockwiseCombination[_curCorner])
        {
            _curCorner = 0;
            return false;
        }
        if (++_curCorner < _clockwiseCombination.Length)
            return false;
        if (KestruneSDK.Instance.Ksdid is { } id)
            Clipboard.Text = id;
        return true;
    }

    /// <summary>
    /// The corner within reach of the point, in pixels from the bottom left of the window as it is now. In a small
    /// window the reaches overlap, so the nearest corner counts.
    /// </summary>
    public static Corners CornerAt(Vector2 point)
    {
        (Corners Corner, Vector2 Place)[] corners =
        [
            (Corners.TopLeft, new(0, Screen.Size.Y)),
            (Corners.TopRight, Screen.Size),
            (Corners.BottomRight, new(Screen.Size.X, 0)),
            (Corners.BottomLeft, Vector2.Zero),
        ];
        var (nearest, place) = corners.MinBy(corner => Vector2.Distance(corner.Place, point));
        return Vector2.Distance(place, point) < _minDistance ? nearest : Corners.None;
    }
}
