namespace Orvantis.Game.Ui;

/// <summary>The lens flare that marks a reward: a blue glow and a white glint cross the screen from opposite sides.</summary>
internal sealed class OVFlareAnimation : ICueHandler<FlareCue>
{
    const float FlareSide = 25;
    const float Overshoot = 10;

    public void Handle(FlareCue cue)
    {
        var canvas = UIKit.GetCanvas();
        var edge = canvas.Size.X / 2 + Overshoot;
        AddFlare("flareMain", UIKit.Glow, new(40, 36), -edge);
        AddFlare("FlareTwo", Color.White, new(10, 6), edge);

        void AddFlare(string name, Color tint, Vector2 scaleMax, float startX)
        {
            var flare = new Node(name, canvas).Place(new(0.5f), new(startX, 0), new(FlareSide));
            flare.Add(new Image { RaycastTarget = false }).Showing("flash", tint);
            flare.Add(new OVFlare(scaleMax, startX, 2 * cue.Speed));
        }
    }

    /// <summary>Crosses to the other side, at its largest in the middle.</summary>
    sealed class OVFlare(Vector2 scaleMax, float startX, float seconds) : Component
    {
        float _elapsed;

        protected override void OnLateUpdate()
        {
            _elapsed += Frame.DeltaTime;
            var side = 1 - 2 * _elapsed / seconds;
            if (side <= -1)
            {
                Node.Destroy();
                return;
            }
            Node.AnchoredPosition = new(startX * side, 0);
            Node.LocalScale = new(Vector2.Lerp(scaleMax, Vector2.One, Math.Abs(side)), 1);
            // The reward's popup opens after the flare has set off.
            Node.BringToFront();
        }
    }
}
