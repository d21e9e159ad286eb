namespace Orvantis.Game.Ui;

/// <summary>Shows sprites in turn on its node's image, for as long as it is enabled.</summary>
/// <param name="speed">In seconds for each sprite.</param>
/// <param name="delayLastSprite">Whether the cycle rests on its last sprite.</param>
public sealed class AnimatedSprite(IReadOnlyList<string> sprites, float speed, bool delayLastSprite = false) : Component
{
    const int RestingBeats = 2;

    float _timer;
    int _shown = -1;

    /// <summary>The cycle holds back, showing nothing of its own, until this is set; it then starts from the first sprite.</summary>
    public bool animate { get; set; } = true;

    protected override void OnUpdate()
    {
        if (!animate || sprites.Count == 0)
            return;
        var beats = sprites.Count + (delayLastSprite ? RestingBeats : 0);
        _timer = (_timer + Frame.DeltaTime) % (beats * speed);
        var due = Math.Min((int)(_timer / speed), sprites.Count - 1);
        if (due == _shown)
            return;
        _shown = due;
        Node.Get<Image>()!.Sprite = Sprite.Load(sprites[due]);
    }
}
