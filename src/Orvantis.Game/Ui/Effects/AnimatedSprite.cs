namespace Orvantis.Game.Ui;

/// <summary>Shows sprites in turn on an image, from when it starts until it is first disabled.</summary>
/// <param name="speed">In seconds for each sprite.</param>
/// <param name="delayLastSprite">Whether the cycle rests on its last sprite, for three beats.</param>
public sealed class AnimatedSprite(IReadOnlyList<string> sprites, float speed, bool delayLastSprite = false) : Component
{
    const int RestingBeats = 3;

    float _wait;
    int _index;
    bool _ended;

    /// <summary>The cycle holds back, showing nothing of its own, until this is set; it then starts from the first sprite.</summary>
    public bool animate { get; set; } = true;

    /// <summary>The image that shows the sprites; the one on this node when none is set.</summary>
    public Image? targetImage { get; set; }

    /// <summary>The tint given with each sprite; the image keeps its own when none is set.</summary>
    public Color? color { get; set; }

    /// <summary>Set when the cycle starts, and cleared for good when the component is disabled.</summary>
    public bool shouldAnimate { get; private set; }

    protected override void OnStart() => shouldAnimate = !_ended;

    protected override void OnDisable()
    {
        shouldAnimate = false;
        _ended = true;
    }

    protected override void OnUpdate()
    {
        if (!shouldAnimate || !animate || sprites.Count == 0)
            return;
        _wait -= Frame.DeltaTime;
        if (_wait > 0)
            return;
        if ((targetImage ??= Node.Get<Image>()) is { } image)
        {
            image.Sprite = Sprite.Load(sprites[_index]);
            if (color is { } tint)
                image.Color = tint;
        }
        var beats = delayLastSprite && _index == sprites.Count - 1 ? RestingBeats : 1;
        _wait = Math.Max(_wait, 0) + beats * speed;
        _index = (_index + 1) % sprites.Count;
    }
}
