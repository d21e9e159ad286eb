namespace Orvantis.Game.Ui;

/// <summary>The lens flare that marks a reward: a blue glow and a white glint cross the screen from opposite sides.</summary>
internal sealed class OVFlareAnimation : ICueHandler<FlareCue>
{
    const float FlareSide = 25;
    const float Overshoot = 10;

    /// <summary>Each flare is laid twice, one copy over the other, which gives the glow its strength.</summary>
    const int Copies = 2;

    /// <summary>The glint that every flare shows, tinted.</summary>
    public static Sprite? flashSprite => field ??= Sprite.Load("flash");

    public void Handle(FlareCue cue)
    {
        for (var copy = 0; copy < Copies; copy++)
            createFlares(cue.Speed);
    }

    /// <summary>Lays the two flares at their starting places on either side of the screen, to cross it in turn.</summary>
    /// <param name="speed">The seconds of each half of the crossing.</param>
    public static void createFlares(float speed)
    {
        var canvas = UIKit.GetCanvas();
        var edge = canvas.Size.X / 2;
        AddFlare("flareMain", UIKit.Glow, new(40, 36), -edge - Overshoot, edge + Overshoot);
        AddFlare("FlareTwo", Color.White, new(10, 6), edge + Overshoot, -edge - FlareSide);

        void AddFlare(string name, Color tint, Vector2 scaleMax, float startX, float destinationX)
        {
            var flare = new Node(name, canvas).Place(new(0.5f), new(startX, 0), new(FlareSide));
            flare.Add(
                new Image
                {
                    RaycastTarget = false,
                    Sprite = flashSprite,
                    Color = tint,
                }
            );
            flare.Add(new OVFlare(scaleMax, startX, destinationX, speed));
        }
    }

    /// <summary>Swells on its way to the middle of the screen, then shrinks back on its way out.</summary>
    sealed class OVFlare(Vector2 scaleMax, float startX, float destinationX, float speed) : Component
    {
        float _elapsed;

        protected override void OnLateUpdate()
        {
            _elapsed += Frame.DeltaTime;
            var progress = _elapsed / speed;
            if (progress >= 2)
            {
                Node.Destroy();
                return;
            }
            var isComing = progress < 1;
            var t = isComing ? progress : progress - 1;
            Node.AnchoredPosition = new(isComing ? float.Lerp(startX, 0, t) : float.Lerp(0, destinationX, t), 0);
            var scale = isComing ? Vector2.Lerp(Vector2.One, scaleMax, t) : Vector2.Lerp(scaleMax, Vector2.One, t);
            Node.LocalScale = new(scale, 1);
            // The reward's popup opens after the flare has set off.
            Node.BringToFront();
        }
    }
}
