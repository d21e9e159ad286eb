/*
 * Shows two countdowns of the current game as movement along a strip. OnCreate builds the pictures
 * once from the node's size, which must be set before the component is added. OnUpdate then places
 * the meteor by the impact timer and the rocket by the rescue timer.
 */
namespace Orvantis.Game.Screens.Features;

/// <summary>The asteroid's dotted way to the planet at the right, and the rocket that flies out to meet it.</summary>
internal sealed class AsteroidTrack : Component
{
    public const string RocketSprite = "Icon_Rocket";

    const float DotPitch = 10;
    const float MeteorLength = 96;
    const float MeteorHeight = 24;
    const float RocketSide = 30;

    Node _meteor = null!;
    Node _rocket = null!;

    /// <summary>
    /// The planet takes a square at the right end: a track of 280 by 40 leaves 240 for the way.
    /// </summary>
    float PlanetLeft => Node.width() - Node.height();

    protected override void OnCreate()
    {
        var (side, middle) = (Node.height(), Node.height() / 2);
        var lane = UIKit.addPanel(0, middle - 14, PlanetLeft + middle, 28, Node, Color.Black.WithAlpha(0.5f)).Node;
        for (var x = DotPitch / 2; x < PlanetLeft; x += DotPitch)
            UIKit.addPanel(x, 13.25f, 1.5f, 1.5f, lane, UIKit.Glow.WithAlpha(0.6f)).CornerRadius = 0.75f;
        _meteor = UIKit
            .addImage(0, middle - MeteorHeight / 2, MeteorLength, MeteorHeight, Node)
            .Showing("Icon_Meteor")
            .Node;
        _rocket = UIKit.addImage(0, middle - RocketSide / 2, RocketSide, RocketSide, Node).Showing(RocketSprite).Node;
        // The meteor is longer than its first head position, 96 against 24, so its tail starts
        // outside the track.
        Node.Add<Clip>();

        var disc = UIKit.addPanel(PlanetLeft, 0, side, side, Node, Color.White, "CircleMask");
        (disc.CornerRadius, disc.IsMask) = (middle, true);
        WorldSphere.CreateMiniMap(CurrentGame.Value, new(0, 0, 0.5f, 1), UIKit.addImage(0, 0, side, side, disc.Node));
        UIKit.addPanel(0, 0, side, side, disc.Node, Color.White, "Night").Gradient = Gradient.Horizontal(
            Color.Clear,
            Color.Black.WithAlpha(0.7f)
        );
        // Places both pictures at once, so they are not left at their building positions until the
        // first update.
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        var game = CurrentGame.Value;
        // The head is in sight from the start.
        var head = float.Lerp(MeteorHeight, PlanetLeft, game.worldkillerTimer.PercentComplete());
        _meteor.setRight(head);
        _rocket.Active = game.worldkillerRescueTimer.isActive();
        // The rocket's goal is the moving head: with the head at 132 and the rescue half done, its
        // left edge goes from 210 to 171.
        _rocket.setLeft(float.Lerp(PlanetLeft - RocketSide, head, game.worldkillerRescueTimer.PercentComplete()));
    }
}
