namespace Orvantis.Game.Privacy;

/// <summary>For support: clicking the four corners clockwise from the top left, just after the start, copies the device id.</summary>
public sealed class KSCopyKsdid : Component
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

    protected override void OnStart() => After(_destroyTime, Remove);

    protected override void OnUpdate()
    {
        if (!Mouse.WentDown || CornerAt(Mouse.Position) is not (not Corners.None and var corner))
            return;
        if (corner != _clockwiseCombination[_curCorner])
        {
            _curCorner = 0;
            return;
        }
        if (++_curCorner < _clockwiseCombination.Length)
            return;
        if (KestruneSDK.Instance.Ksdid is { } id)
            Clipboard.Text = id;
        Remove();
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
