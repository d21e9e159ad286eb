namespace Orvantis.Game.Ui;

/// <summary>Fades a view in or out from wherever it is. A new fade takes over from one that is still running.</summary>
public sealed class Fader : Component
{
    /// <summary>The view takes taps only while it is, or is becoming, visible.</summary>
    public static void To(Node view, bool visible, float seconds)
    {
        var (fader, group) = (view.GetOrAdd<Fader>(), view.GetOrAdd<OpacityGroup>());
        var (from, to) = (group.Alpha, visible ? 1 : 0);
        group.Interactable = group.BlocksPointer = visible;
        fader.StopRoutines();
        if (from != to)
            fader.StartRoutine(Tween.Over(seconds, t => group.Alpha = float.Lerp(from, to, t)));
    }

    public static void In(Node view, float seconds)
    {
        view.GetOrAdd<OpacityGroup>().Alpha = 0;
        To(view, visible: true, seconds);
    }

    public static void OutAndDestroy(Node view, float seconds)
    {
        To(view, visible: false, seconds);
        view.Destroy(seconds);
    }
}
