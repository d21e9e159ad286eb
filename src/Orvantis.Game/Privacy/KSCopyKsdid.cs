namespace Orvantis.Game.Privacy;

/// <summary>For support: clicking the four corners clockwise from the top left, just after the start, copies the device id.</summary>
public sealed class KSCopyKsdid : Component
{
    const float Reach = 425;
    const double LifeSeconds = 15;

    static readonly Vector2[] Clockwise = [Vector2.UnitY, Vector2.One, Vector2.UnitX, Vector2.Zero];

    int _matched;

    protected override void OnStart() => After(LifeSeconds, Remove);

    protected override void OnUpdate()
    {
        if (!Mouse.WentDown)
            return;
        // In a small window the corners' reaches overlap, so the nearest one counts.
        var corner = Clockwise.MinBy(DistanceTo);
        if (DistanceTo(corner) >= Reach)
            return;
        _matched = corner == Clockwise[_matched] ? _matched + 1 : 0;
        if (_matched < Clockwise.Length)
            return;
        if (KestruneSDK.Instance.Ksdid is { } id)
            Clipboard.Text = id;
        Remove();
    }

    static float DistanceTo(Vector2 corner) => Vector2.Distance(corner * Screen.Size, Mouse.Position);
}
