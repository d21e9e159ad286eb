namespace Orvantis.Game.App;

/// <summary>Runs an action every frame, for as long as it is playing.</summary>
public sealed class Updater(Action action) : Component
{
    public Action action { get; set; } = action;

    public bool shouldInvoke { get; private set; } = true;

    public void Play() => shouldInvoke = true;

    public void Stop() => shouldInvoke = false;

    protected override void OnUpdate()
    {
        if (shouldInvoke)
            action();
    }
}
