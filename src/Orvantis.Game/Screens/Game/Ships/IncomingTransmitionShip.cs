/*
 * Flies a ship along a fixed path and keeps a tappable marker over it on the screen's canvas.
 * Launch creates the ship, sets the direction of its flight and adds this component; OnCreate then
 * builds the marker, and OnLateUpdate moves it to the ship's place on screen each frame. A tap
 * destroys the marker, tells the caller and later speeds the ship up. From then on popupView is
 * null, which is how the other methods know that the ship has been answered.
 */
namespace Orvantis.Game.Screens.Game;

/// <summary>A ship that hails the player as it passes, marked by a blinking frame that can be tapped once.</summary>
public sealed class IncomingTransmitionShip : Component
{
    const float TextStepSeconds = 0.2f;
    const int MostChevrons = 3;
    const float BlinkSeconds = 0.8f;
    const float LingerSeconds = 2;
    const float CaptionWidth = 190;
    const float CaptionHeight = 18;
    const float SmallestFrame = 40;
    const float LargestFrame = 130;
    const float NearestHail = 1.5f;
    const float FarthestHail = 80;

    /// <summary>Over this last stretch a departing ship dwindles to nothing, so that it does not wink out.</summary>
    const float DwindlingDistance = 8;

    static readonly Vector3 Near = new(1.1f, 0.45f, -5);
    /// <summary>
    /// Besides being a waypoint, this is where a departing ship looks at launch and the point
    /// towards which it shrinks, so moving it changes all three.
    /// </summary>
    static readonly Vector3 Far = new(9, 1.5f, 26);

    // A departure ends at the second waypoint; an arrival brakes over the length of the last leg.
    static readonly PathScript Path = new(Near, [Near, Far, new(16, 3, 50), new(190, 30, 620)]);

    readonly GameViewController _screen;
    readonly bool _departing;
    readonly Action _tapped;
    readonly Action _gone;
    Node? popupView;
    Image blinkingBox = null!;
    int _chevrons;

    IncomingTransmitionShip(GameViewController screen, bool departing, Action tapped, Action gone) =>
        (_screen, _departing, _tapped, _gone) = (screen, departing, tapped, gone);

    /// <param name="goingTo">Whether it flies towards the planet, or comes from it.</param>
    /// <param name="gone">Called when the ship is destroyed, tapped or not.</param>
    public static IncomingTransmitionShip Launch(GameViewController screen, bool goingTo, Action tapped, Action gone)
    {
        var ship = screen.shipManager.CreateShip(Ships.Transmission);
        var flight = ship.Add(new MoveAlongPath(Path));
        if (goingTo)
            flight.Setup();
        else
            flight.SetUpReverse();
        ship.LookAt(goingTo ? Far : Near);
        return ship.Add(new IncomingTransmitionShip(screen, goingTo, tapped, gone));
    }

    protected override void OnCreate()
    {
        // Starts hidden, because it has no position until Follow has projected the ship for the
        // first time.
        popupView = new Node("RewardButton", _screen.mainCanvas) { Active = false };
        popupView.SendToBack();
        popupView.Add<HitArea>();
        blinkingBox = new Node("Box", popupView)
            .Stretch()
            .Add(new Image { RaycastTarget = false })
            .Showing("Frame_Target");
        popupView.Add<ZKButton>().Clicked += shipTapped;

        var plate = UIKit.addPanel(0, 0, 0, 0, popupView, Color.Black.WithAlpha(0.6f));
        // The plate's top edge hangs 3 units below the bottom edge of the frame, so it follows the
        // frame as that grows and shrinks.
        plate.Node.Place(new(0.5f, 0), new(0, -3), new(CaptionWidth, CaptionHeight)).Pivot = new(0.5f, 1);
        (plate.CornerRadius, plate.RaycastTarget) = (4, true);
        var caption = UIKit
            .addLabel(0, 0, CaptionWidth, CaptionHeight, plate.Node)
            .Styled("", 10, UIKit.Glow, font: UIKit.RegularFont);
        (caption.LetterSpacing, caption.RichText) = (0, false);
        var hail = OVLocalization.stringForKey("Incoming Transmission");
        Every(
            0,
            TextStepSeconds,
            () =>
            {
                // The count runs 0, 1, 2, 3 and back to 0, so a full cycle takes four steps of 0.2
                // seconds.
                caption.Text = $"{new string('<', _chevrons)} {hail} {new string('>', _chevrons)}";
                _chevrons = (_chevrons + 1) % (MostChevrons + 1);
            }
        );
    }

    protected override void OnLateUpdate()
    {
        // Full size down to 8 units from Far, half size at 4, and never below 0.01, so the scale
        // does not reach zero.
        if (_departing)
            Node.LocalScale = new(Math.Clamp(Vector3.Distance(Node.WorldPosition, Far) / DwindlingDistance, 0.01f, 1));
        if (popupView is not null)
            Follow(popupView);
    }

    protected override void OnDestroy()
    {
        // The marker hangs from the canvas and not from the ship, so it has to be destroyed
        // separately.
        popupView?.Destroy();
        _gone();
    }

    void Follow(Node marker)
    {
        var (camera, canvas) = (_screen.shipManager.Camera, _screen.mainCanvas);
        var seen = camera.WorldToScreen(Node.WorldPosition);
        // Worked out anew each frame, so a marker hidden by distance, by the screen's edge or by
        // leaving home comes back once all three conditions hold.
        marker.Active =
            _screen.IsAtHome
            && seen.Z is > NearestHail and < FarthestHail
            && camera.PixelRect.Contains(seen.AsVector2());
        if (!marker.Active)
            return;
        // The deeper the ship, the smaller the frame: on a canvas 600 high, a half height of 5
        // gives 84, while a half height of 2 gives 210, cut to 130.
        var side = Math.Clamp(0.7f * canvas.Size.Y / camera.HalfHeightAt(seen.Z), SmallestFrame, LargestFrame);
        marker.Place(canvas.Pivot, canvas.ScreenToLocal(seen.AsVector2()), new(side)).Pivot = new(0.5f);
        // A triangle wave that falls from 1 to 0 in 0.8 seconds and climbs back in the next 0.8;
        // at 1.2 seconds it stands at 0.5.
        var swing = (float)Math.Abs(Frame.Time / BlinkSeconds % 2 - 1);
        blinkingBox.Color = UIKit.Glow.WithAlpha(Ease.InOut(swing));
    }

    void shipTapped()
    {
        if (popupView is null)
            return;
        popupView.Destroy();
        popupView = null;
        // Ends the caption's updates, whose label went with the marker. It has to come before
        // After, so that the speed-up scheduled there is not stopped too.
        StopRoutines();
        After(LingerSeconds, () => Node.Get<MoveAlongPath>()!.shouldSpeedUp = true);
        _tapped();
    }
}
