/*
 * OnCreate builds the waves, bars and beacon once, and Display then moves, scales and recolours
 * those same images. Each frame is worked out afresh from the seconds and clarity passed in, so
 * the caller drives the animation and no motion is stored here. Display relies on the images that
 * OnCreate makes, so it must come after it.
 */
namespace Orvantis.Game.LiveOps;

/// <summary>A dish under a night sky, with waves coming in from a relay and a trace that settles as the signal clears.</summary>
sealed class SignalScene : Component
{
    const int WaveCount = 6;
    const int BarCount = 44;
    const float WavesPerSecond = 0.45f;
    const float BarPitch = 4.6f;
    const float TallestBar = 24;

    // Places in the backdrop, from its top left with y up.
    static readonly Vector2 Relay = new(408, -36);
    static readonly Vector2 Feed = new(134, -84);
    static readonly Vector2 TraceStart = new(266, -152);

    readonly Image[] _waves = new Image[WaveCount];
    readonly Image[] _bars = new Image[BarCount];
    Image _beacon = null!;

    public static Color LockedColor { get; } = Color.FromRgb(0x81FFB3);

    /// <param name="clarity">From 0, all noise, to 1, a clean signal.</param>
    public void Display(float seconds, float clarity, Color color)
    {
        for (var i = 0; i < WaveCount; i++)
        {
            // Phases are evenly spaced: at 0 seconds wave 3 of 6 is at 0.5, halfway to the feed.
            // The remainder sends an arriving wave back to the relay. Seconds must not be
            // negative, since a negative phase would make the square root below NaN.
            var travelled = (seconds * WavesPerSecond + (float)i / WaveCount) % 1;
            _waves[i].Node.AnchoredPosition = Vector2.Lerp(Relay, Feed, travelled);
            _waves[i].Node.LocalScale = new(0.2f + 0.8f * travelled);
            // The sine is 0 at both ends of the trip, which hides the jump back to the relay.
            _waves[i].Color = color.WithAlpha(MathF.Sqrt(MathF.Sin(travelled * MathF.PI)) * (0.4f + 0.6f * clarity));
        }
        for (var i = 0; i < BarCount; i++)
        {
            var noise = MathF.Abs(MathF.Sin(i * 12.9f + seconds * 17) * MathF.Sin(i * 4.7f - seconds * 11));
            // The second sine tapers the trace: about 0.04 at the first and last bars, nearly 1 in
            // the middle.
            var signal = MathF.Abs(MathF.Sin(i * 0.3f + seconds * 5)) * MathF.Sin((i + 0.5f) / BarCount * MathF.PI);
            _bars[i].Node.SizeDelta = new(2, 2 + TallestBar * float.Lerp(0.6f * noise, signal, clarity));
            _bars[i].Color = color.WithAlpha(0.45f + 0.5f * clarity);
        }
        _beacon.Color = color.WithAlpha(0.6f + 0.4f * MathF.Sin(seconds * 8));
    }

    protected override void OnCreate()
    {
        Node.Add<Image>().Showing("Transmission_Backdrop");
        // The angle from feed to relay, about 10 degrees; the path is straight, so it is set only
        // once.
        var heading = float.RadiansToDegrees(MathF.Atan2(Relay.Y - Feed.Y, Relay.X - Feed.X));
        for (var i = 0; i < WaveCount; i++)
            (_waves[i] = Add(Relay, new(64)).Showing("Transmission_Wave")).Node.Angle = heading;
        for (var i = 0; i < BarCount; i++)
            _bars[i] = Add(TraceStart + new Vector2(i * BarPitch, 0), Vector2.One);
        _beacon = Add(Feed, new(6));
        _beacon.CornerRadius = 3;
    }

    Image Add(Vector2 centre, Vector2 size)
    {
        var node = new Node(parent: Node).Place(Vector2.UnitY, centre, size);
        // With a central pivot, waves scale about their middle and bars grow both up and down.
        node.Pivot = new(0.5f);
        return node.Add(new Image { RaycastTarget = false });
    }
}
