namespace Orvantis.Game.Screens.Sites;

/// <summary>A ring with hairs that reach across a map. It waits beyond the map's corner until it is first aimed.</summary>
internal sealed class Crosshairs
{
    const float RingSide = 36;
    const float HairWidth = 0.7f;
    const float GlideSeconds = 0.3f;

    readonly Node _ring;
    Routine? _glide;

    public Crosshairs(Node map)
    {
        var ring = UIKit.addImage(-RingSide, 0, RingSide, RingSide, map).Showing("Crosshairs").Named("Crosshairs");
        (ring.RaycastTarget, _ring) = (false, ring.Node);
        _ring.setTop(RingSide);
        foreach (var side in (Vector2[])[new(0, 0.5f), new(1, 0.5f), new(0.5f, 0), new(0.5f, 1)])
        {
            var hair = new Node("Hair", _ring).Place(
                side,
                Vector2.Zero,
                side.Y == 0.5f ? new(map.width(), HairWidth) : new(HairWidth, map.height())
            );
            hair.Pivot = Vector2.One - side;
            hair.Add(new Image { Color = Color.White.WithAlpha(0.7f), RaycastTarget = false });
        }
    }

    /// <summary>On its way to a spot that something is waiting for it to reach.</summary>
    public bool IsAiming { get; private set; }

    /// <param name="spot">In fractions of the map from its top left corner.</param>
    public void GlideTo(Vector2 spot, Action? arrived = null)
    {
        if (IsAiming)
            return;
        _glide?.Stop();
        IsAiming = arrived is not null;
        _glide = _ring.StartRoutine(Glide((spot * _ring.Parent!.Size - _ring.Size / 2) * new Vector2(1, -1), arrived));
    }

    System.Collections.IEnumerator Glide(Vector2 to, Action? arrived)
    {
        var from = _ring.AnchoredPosition;
        yield return Tween.Over(GlideSeconds, t => _ring.AnchoredPosition = Vector2.Lerp(from, to, t * (2 - t)));
        IsAiming = false;
        arrived?.Invoke();
    }
}
