using static Orvantis.Game.Screens.Sites.SiteViews;

namespace Orvantis.Game.Screens.Sites;

/// <summary>An outpost's ground with the scanner's square target, which the pointer, a joystick or the arrow keys move.</summary>
internal sealed class ScannerMap(OVOutpost outpost) : Component
{
    public const float WidestFocus = 150;
    public const float TightestFocus = 30;

    // The keys move the target so many units a second. The joystick moves it by its lean, a fraction of the
    // joystick's width from its centre, times a factor in units a frame; a frame is a sixtieth of a second, since
    // the window slows its frames when the player rests or when drawing is slow, and the glide should not.
    const float KeySpeed = 70;
    const float JoystickFactor = 2;
    const float FramesPerSecond = 60;
    const float LeastTouch = 0.01f;
    const float MarkerShare = 0.075f;

    static readonly KeyId[] Arrows = [KeyId.Left, KeyId.Right, KeyId.Up, KeyId.Down];

    MapOverlay _survey = null!;
    Node _target = null!;
    SelectionInteractor _pointer = null!;
    SelectionInteractor? _joystick;
    PixelBuffer? _distribution;

    // From the top left corner, with y downwards.
    Vector2 _centre;

    // Where the joystick is held, in fractions of the screen; (0, 0) when it is not.
    Vector2 _positionPercentsDPad;
    float _side = WidestFocus;

    public double Reading { get; private set; }

    /// <summary>What the target covers, in fractions of the map from its top left corner.</summary>
    public Rect Area => new((_centre - new Vector2(_side / 2)) / Node.Size, new Vector2(_side) / Node.Size);

    /// <param name="reveal">Shows where the resource lies, in place of the ground.</param>
    public void ScanFor(OVMineResource resource, bool reveal)
    {
        _distribution = outpost.distributionMapForResource(resource);
        _survey.Show(reveal ? _distribution : null);
        MoveTo(_centre);
    }

    public void SetFocus(float side)
    {
        _side = side;
        MoveTo(_centre);
    }

    public void SteerWith(Node joystick)
    {
        _joystick = joystick.Add<SelectionInteractor>();
        _joystick.Touched += joystickTouched;
        _joystick.Released += () => joystickTouched(Vector2.Zero);
    }

    protected override void OnCreate()
    {
        outpost.map(Node.Add<Image>());
        _survey = MapOverlay.Over(Node);
        _survey.Color = UIKit.Glow;
        new Node("Grid", Node).Stretch().Add(new Image { RaycastTarget = false }).Showing("Scanner_Grid");
        Node.addOutline();
        foreach (var mine in outpost.modules)
            Node.AddMarker(
                new((float)mine.x, (float)Math.Abs(mine.y)),
                MarkerShare * Node.width(),
                OutpostIcon,
                UIKit.Glow,
                $"{mine.name()} {Roman(mine.level)} ({OVMine.symbolForResource(mine.resourceID)})"
            );

        _target = new Node("Scanner", Node).Add(new Image { RaycastTarget = false }).Showing("Scanner_Target").Node;
        _centre = Node.Size / 2;
        _pointer = Node.Add<SelectionInteractor>();
        _pointer.Touched += mapViewTouched;
        // A finger lifted from the map stops the joystick's glide as well.
        _pointer.Released += () => joystickTouched(Vector2.Zero);
    }

    protected override void OnUpdate()
    {
        if (ZKPopupView.AnyOpen && TutorialOverlay.MessageBox != ZKPopupView.Top)
            return;
        var seconds = (float)Frame.DeltaTime;
        var dragging = _pointer.isDragging || _joystick?.isDragging == true;
        if (!dragging && Arrows.Any(Keyboard.IsDown))
            MoveTo(
                _centre
                    + new Vector2(Held(KeyId.Right) - Held(KeyId.Left), Held(KeyId.Down) - Held(KeyId.Up))
                        * KeySpeed
                        * seconds
            );
        else if (_positionPercentsDPad.Length() > LeastTouch && _joystick is not null)
        {
            // A finger held beyond the joystick's rim leans further, and the target glides the faster.
            var lean = FractionOf(_joystick.Node, _positionPercentsDPad) - new Vector2(0.5f);
            MoveTo(_centre + lean * JoystickFactor * FramesPerSecond * seconds);
        }

        static float Held(KeyId key) => Keyboard.IsDown(key) ? 1 : 0;
    }

    /// <param name="positionPercents">The pointer in fractions of the screen from its bottom left corner.</param>
    void mapViewTouched(Vector2 positionPercents) => MoveTo(FractionOf(Node, positionPercents) * Node.Size);

    /// <summary>Keeps where the joystick is held, which steers the target each frame; (0, 0), for a lifted finger, stops it.</summary>
    void joystickTouched(Vector2 positionPercents) => _positionPercentsDPad = positionPercents;

    // From fractions of the screen, y upwards, to fractions of a view, y downwards.
    static Vector2 FractionOf(Node view, Vector2 touch)
    {
        var fraction = (touch * Screen.Size - view.ScreenRect.Min) / view.ScreenRect.Size;
        return fraction with { Y = 1 - fraction.Y };
    }

    void MoveTo(Vector2 centre)
    {
        var half = new Vector2(_side / 2);
        _centre = Vector2.Clamp(centre, half, Node.Size - half);
        UIKit.setToRect(new(_centre - half, 2 * half), _target);
        if (_distribution is not null)
            Reading = MineProspect.Read(_distribution, Area);
    }
}
