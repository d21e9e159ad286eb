using System.Collections;

namespace Orvantis.Game.RazidirKit;

// Each animation takes its target when it is called and its start when its delay ends, and dies with its element.
public sealed partial class Razidir
{
    public static void DelayedAction(Action animation) => DelayedAction(0, animation);

    public static void DelayedAction(float delay, Action animation) => Routine.Start(DelayAction(delay, animation));

    public static void AnimateToPosition(Node inputObject, float duration, float x, float y, float delay = 0) =>
        Routine.Start(AnimateDistance(inputObject, new(x, y), duration, delay), inputObject);

    public static void AnimateByDistance(
        Node inputObject,
        float duration,
        float xDistance,
        float yDistance,
        float delay = 0
    ) =>
        AnimateToPosition(
            inputObject,
            duration,
            inputObject.Left() + xDistance,
            inputObject.Bottom() + yDistance,
            delay
        );

    public static void AnimateLeft(Node inputObject, float x, float duration, float delay = 0) =>
        AnimateToPosition(inputObject, duration, x, inputObject.Bottom(), delay);

    public static void AnimateRight(Node inputObject, float x, float duration, float delay = 0) =>
        AnimateLeft(inputObject, x - inputObject.Width(), duration, delay);

    public static void AnimateBottom(Node inputObject, float y, float duration, float delay = 0) =>
        AnimateToPosition(inputObject, duration, inputObject.Left(), y, delay);

    public static void AnimateTop(Node inputObject, float y, float duration, float delay = 0) =>
        AnimateBottom(inputObject, y - inputObject.Height(), duration, delay);

    /// <summary>Moves the bottom left corner of an element placed with <see cref="SetRectToCenter"/>.</summary>
    public static void AnimateCenter(Node inputObject, float x, float y, float duration, float delay = 0) =>
        AnimateToPosition(inputObject, duration, x + inputObject.Width(0.5f), y + inputObject.Height(0.5f), delay);

    // Under the safe area an element slides in from just off the screen, beyond the insets; elsewhere from just
    // outside its parent.
    public static void AnimateInFromLeft(Node inputObject, float duration, float delay = 0) =>
        SlideIn(
            inputObject,
            new(-(OnSafeArea(inputObject) ? SafeAreaOffset().X : 0) - inputObject.Width(), inputObject.Bottom()),
            duration,
            delay
        );

    public static void AnimateInFromRight(Node inputObject, float duration, float delay = 0) =>
        SlideIn(
            inputObject,
            new(
                OnSafeArea(inputObject) ? CanvasSize().X - SafeAreaOffset().X : inputObject.Parent!.Width(),
                inputObject.Bottom()
            ),
            duration,
            delay
        );

    public static void AnimateInFromTop(Node inputObject, float duration, float delay = 0) =>
        SlideIn(
            inputObject,
            new(
                inputObject.Left(),
                OnSafeArea(inputObject) ? CanvasSize().Y - SafeAreaOffset().Y : inputObject.Parent!.Height()
            ),
            duration,
            delay
        );

    public static void AnimateInFromBottom(Node inputObject, float duration, float delay = 0) =>
        SlideIn(
            inputObject,
            new(
                inputObject.Left(),
                OnSafeArea(inputObject) ? -SafeAreaOffset().Y - inputObject.Height() : -inputObject.Parent!.Height()
            ),
            duration,
            delay
        );

    static bool OnSafeArea(Node inputObject) => inputObject.Parent!.Name == SafeAreaName;

    /// <summary>Where the safe area's bottom left corner stands on its canvas.</summary>
    static Vector2 SafeAreaOffset() => GetSafeArea().OffsetMin;

    static Vector2 CanvasSize() => GetCanvas().Node.Size;

    /// <summary>Grows or shrinks an element about its centre.</summary>
    public static void AnimateSize(Node inputObject, float x, float y, float duration, float delay = 0) =>
        Routine.Start(AnimateUISize(inputObject, new(x, y), duration, delay), inputObject);

    public static void AnimateWidth(Node inputObject, float x, float duration, float delay = 0) =>
        AnimateSize(inputObject, x, inputObject.Height(), duration, delay);

    public static void AnimateHeight(Node inputObject, float y, float duration, float delay = 0) =>
        AnimateSize(inputObject, inputObject.Width(), y, duration, delay);

    public static void AnimateWidthMultiplyer(Node inputObject, float x, float duration, float delay = 0) =>
        AnimateWidth(inputObject, inputObject.Width(x), duration, delay);

    public static void AnimateHeightMultiplyer(Node inputObject, float y, float duration, float delay = 0) =>
        AnimateHeight(inputObject, inputObject.Height(y), duration, delay);

    /// <summary>
    /// Turns an element to angles in degrees about x, y and z, each taken as a plain number: from 350 to 10 it turns
    /// back the long way. It turns about the point half its width in from its bottom left corner on both axes: the
    /// centre of a square, and a little above the middle of anything wider than tall.
    /// </summary>
    public static void AnimateRotation(Node inputObject, Vector3 finalRotation, float duration, float delay = 0) =>
        Routine.Start(AnimateUIRotation(inputObject, finalRotation, duration, delay), inputObject);

    public static void FadeIn(Node? inputObject, float duration, float delay = 0) =>
        Fade(inputObject, 0, 1, duration, delay, false);

    public static void FadeOut(
        Node? inputObject,
        float duration,
        float delay = 0,
        float finalAlpha = 0,
        bool shouldDestroy = false
    ) => Fade(inputObject, 1, finalAlpha, duration, delay, shouldDestroy);

    public static void AnimateColor(Graphic property, Color target, float duration) =>
        Routine.Start(AnimateTextColorCoroutine(property, target, duration), property);

    public static void FadeOutImage(Image image, float duration, float delay = 0) =>
        Routine.Start(FadeOutCoroutine(image, duration, delay), image);

    public static void RotateImageAnimated(Image image, float angle, float duration, float delay = 0) =>
        Routine.Start(RotateImageAnimatedCoroutine(image, angle, duration, delay), image);

    /// <summary>Runs the action after the delay; with none, in the next frame.</summary>
    static IEnumerator DelayAction(float delay, Action? animation)
    {
        yield return delay > 0 ? Wait.Seconds(delay) : Wait.NextFrame;
        animation?.Invoke();
    }

    static IEnumerator AnimateDistance(Node inputObject, Vector2 target, float duration, float delay) =>
        Steps(
            duration,
            delay,
            () => inputObject.AnchoredPosition,
            (from, t) => inputObject.AnchoredPosition = Vector2.Lerp(from, target, t)
        );

    static IEnumerator AnimateUISize(Node inputObject, Vector2 target, float duration, float delay) =>
        Steps(
            duration,
            delay,
            () => inputObject.SizeDelta,
            (from, t) =>
            {
                var size = Vector2.Lerp(from, target, t);
                inputObject.AnchoredPosition +=
                    (size - inputObject.SizeDelta) * (inputObject.Pivot - new Vector2(0.5f));
                inputObject.SizeDelta = size;
            }
        );

    static IEnumerator AnimateUIRotation(Node inputObject, Vector3 finalRotation, float duration, float delay) =>
        Steps(
            duration,
            delay,
            () => Node.EulerOf(inputObject.WorldRotation),
            (from, t) =>
            {
                var before = TurningPointInParent(inputObject);
                var angles = Vector3.Lerp(from, finalRotation, t);
                inputObject.WorldRotation = Node.Euler(angles.X, angles.Y, angles.Z);
                inputObject.LocalPosition += before - TurningPointInParent(inputObject);
            }
        );

    static IEnumerator AnimateTextColorCoroutine(Graphic property, Color target, float duration) =>
        Steps(duration, 0, () => property.Color, (from, t) => property.Color = Color.Lerp(from, target, t));

    // With no time to take, the image is clear at once, whatever the delay.
    static IEnumerator FadeOutCoroutine(Image image, float duration, float delay) =>
        Steps(
            duration,
            duration > 0 ? delay : 0,
            () => image.Color.A,
            (from, t) => image.Color = image.Color.WithAlpha(from * (1 - t))
        );

    static IEnumerator RotateImageAnimatedCoroutine(Image image, float angle, float duration, float delay) =>
        Steps(duration, delay, () => image.Node.Angle, (from, t) => image.Node.Angle = from + angle * t);

    static Vector3 TurningPointInParent(Node inputObject) =>
        Vector3.Transform(
            new(inputObject.Rect.Min + new Vector2(inputObject.Rect.Width / 2), 0),
            inputObject.LocalMatrix
        );

    static void SlideIn(Node inputObject, Vector2 start, float duration, float delay)
    {
        var home = inputObject.AnchoredPosition;
        inputObject.AnchoredPosition = start;
        AnimateToPosition(inputObject, duration, home.X, home.Y, delay);
    }

    // A fade's end switches the element's first component (its look, as a rule) on or off, so that what has faded
    // away is neither drawn nor hit. A fade in switches it on from the start, since it is seen all the way.
    static void Fade(Node? inputObject, float from, float to, float duration, float delay, bool destroy)
    {
        if (inputObject is null)
            Log.Error("there was no object passed in");
        else
            Routine.Start(FadeInOut(inputObject, from, to, duration, delay, destroy), inputObject);
    }

    /// <summary>The group's opacity and its taking of input are set at once; the fade runs after the delay.</summary>
    static IEnumerator FadeInOut(Node inputObject, float from, float to, float duration, float delay, bool destroy)
    {
        var group = inputObject.GetOrAdd<OpacityGroup>();
        group.Alpha = from;
        group.Interactable = group.BlocksPointer = from == 0;
        if (to > from)
            SwitchFirstComponent(inputObject, true);
        return Steps(
            duration,
            delay,
            () => from,
            (_, t) =>
            {
                group.Alpha = float.Lerp(from, to, t);
                if (t < 1)
                    return;
                SwitchFirstComponent(inputObject, to > 0);
                if (destroy)
                    inputObject.Destroy();
            }
        );
    }

    /// <summary>The fading group itself is left alone, for without it the element would show again at once.</summary>
    static void SwitchFirstComponent(Node inputObject, bool enabled) =>
        inputObject.Components.FirstOrDefault(component => component is not OpacityGroup)?.Enabled = enabled;

    // A routine's first step runs in the call that starts it: the delay counts from then.
    static IEnumerator Steps<T>(float duration, float delay, Func<T> readStart, Action<T, float> apply)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        var start = readStart();
        yield return Tween.Over(duration, t => apply(start, t));
    }
}
