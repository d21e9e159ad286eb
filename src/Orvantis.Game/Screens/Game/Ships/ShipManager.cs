namespace Orvantis.Game.Screens.Game;

/// <summary>The traffic of the main screen: now and then a ship overtakes the viewer and dwindles into the distance.</summary>
public sealed class ShipManager(GameViewController screen) : Component
{
    const int ShipLayer = 9;
    const float Lane = 0.75f;
    const float UpperLaneChance = 0.4f;
    const float StartDepth = -6;
    const float VanishingDepth = 200;
    const float HidingDepth = 100;
    const float HidingSeconds = 0.9f;
    const float VanishedSeconds = 1;

    readonly List<Node> _activeShips = [];
    Node _fleet = null!;
    float countdownToNextShip = PlayRandom.Range(1, 20);

    public IReadOnlyList<Node> activeShips => _activeShips;

    /// <summary>The planet is seen flat, so the ships need a camera of their own to shrink with distance.</summary>
    public Camera Camera { get; private set; } = null!;

    bool MayPass =>
        (screen.IsAtHome || screen.isInViewPlanetMode)
        && !AppDelegate.Instance.isInPhotoMode
        && OVArchiver.LoadBool(OVConstants.OVSpaceshipsEnabledUDKey);

    /// <summary>The better the colony stands on its own, the finer the ships that call.</summary>
    public static string ShipFor(OVGame game) =>
        game.orbitalShipOverride != OVFaction.None
            ? Ships.Of(game.orbitalShipOverride)
            : game.independence switch
            {
                < 0.33 => Ships.Shuttle,
                < 0.67 => Ships.Transmission,
                _ => Ships.Of(game.factionID),
            };

    /// <summary>A ship that <see cref="Camera"/> sees, for the caller to fly.</summary>
    public Node CreateShip(string name)
    {
        var ship = Ships.Create(name, _fleet);
        foreach (var part in ship.Subtree())
            part.Layer = ShipLayer;
        return ship;
    }

    /// <summary>The ship of the moment, once the tutorial has come far enough for ships.</summary>
    public Node? AddShip() =>
        CurrentGame.Value.tutorialStep >= TutorialStep.GovernorWelcome ? AddShip(ShipFor(CurrentGame.Value)) : null;

    public Node AddShip(string name)
    {
        var ship = CreateShip(name);
        ship.WorldPosition = new(
            PlayRandom.Range(-Lane, Lane),
            PlayRandom.Value < UpperLaneChance ? Lane : -Lane,
            StartDepth
        );
        _activeShips.Add(ship);
        return ship;
    }

    /// <summary>Sends the passing ships rushing off.</summary>
    public void HideAllShips()
    {
        foreach (var ship in _activeShips)
        {
            var start = ship.WorldPosition;
            ship.StartRoutine(
                Tween.Over(
                    HidingSeconds,
                    t => ship.WorldPosition = start with { Z = Math.Max(start.Z, t * HidingDepth) }
                )
            );
            ship.Destroy(HidingSeconds);
        }
        _activeShips.Clear();
    }

    protected override void OnCreate()
    {
        _fleet = new("Ships");
        Camera = Node.With<Camera>("TransmissionCam");
        (Camera.Depth, Camera.CullingMask, Camera.Ambient) = (1, 1 << ShipLayer, new(0.24f, 0.27f, 0.34f));
        Camera.Node.WorldPosition = new(0, 0, -4);
        screen.Planet.Camera.CullingMask &= ~Camera.CullingMask;
    }

    protected override void OnUpdate()
    {
        Drift();
        countdownToNextShip -= Frame.DeltaTime;
        if (countdownToNextShip <= 0 && MayPass)
        {
            Log.Info("Summoning Ship!");
            countdownToNextShip = PlayRandom.Range(90, 240);
            AddShip();
        }
        Camera.Enabled = _fleet.Children.Count > 0;
    }

    void Drift()
    {
        for (var i = _activeShips.Count - 1; i >= 0; i--)
        {
            var ship = _activeShips[i];
            ship.WorldPosition += Vector3.UnitZ * Frame.DeltaTime;
            if (ship.WorldPosition.Z <= VanishingDepth)
                continue;
            _activeShips.RemoveAt(i);
            ship.Destroy(VanishedSeconds);
        }
    }
}
