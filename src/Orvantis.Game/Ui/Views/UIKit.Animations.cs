using System.Collections;

namespace Orvantis.Game.Ui;

// Each of these returns a routine for the caller to start. One whose view is missing or destroyed ends quietly.
public static partial class UIKit
{
    const float LeastStagger = 0.1f;
    const float MostStagger = 0.8f;

    /// <param name="overrideAbs">Takes (x, y) as raw anchored values, for a view that is not hung by its top left.</param>
    public static IEnumerator animateToPosition(float x, float y, float duration, Node? view, bool overrideAbs = false)
    {
        yield return Wait.NextFrame;
        if (view is null)
            yield break;
        var (start, end) = (view.AnchoredPosition, new Vector2(x, overrideAbs ? y : -MathF.Abs(y)));
        yield return view.Animate(duration, t => view.AnchoredPosition = Vector2.Lerp(start, end, Ease.InOut(t)));
        if (!overrideAbs && !view.IsDestroyed)
            setToRect(x, y, view.width(), view.height(), view);
    }

    public static IEnumerator animateTop(float top, float duration, Node? view) =>
        animateToPosition(view?.left() ?? 0, top, duration, view);

    /// <param name="bottom">The bottom edge, as a distance below the parent's top.</param>
    public static IEnumerator animateBottom(float bottom, float duration, Node? view) =>
        animateToPosition(view?.left() ?? 0, bottom - (view?.height() ?? 0), duration, view);

    public static IEnumerator animateLeft(float left, float duration, Node? view) =>
        animateToPosition(left, view?.top() ?? 0, duration, view);

    public static IEnumerator animateRight(float right, float duration, Node? view) =>
        animateToPosition(right - (view?.width() ?? 0), view?.top() ?? 0, duration, view);

    /// <summary>Fades a button in or out whole, and only then lets it take taps, or lets them through.</summary>
    public static IEnumerator animateButtonActivation(Button? button, float duration, float delay, bool isAppearing)
    {
        if (button is null)
            yield break;
        yield return Wait.Seconds(delay);
        if (button.IsDestroyed)
            yield break;
        var group = button.Node.GetOrAdd<OpacityGroup>();
        var (from, to) = (group.Alpha, isAppearing ? 1 : 0);
        yield return button.Node.Animate(duration, t => group.Alpha = float.Lerp(from, to, t));
        if (!button.IsDestroyed)
            button.Interactable = group.BlocksPointer = isAppearing;
    }

    /// <summary>Like the other slide-ins, this moves the view out of sight at once; the routine brings it back.</summary>
    /// <param name="hasDelay">Waits the delay and a little more at random, so that several views arrive apart.</param>
    public static IEnumerator animateInFromTop(float duration, Node? view, bool hasDelay = false, float delay = 0) =>
        SlideIn(view, axis: 1, view?.height() ?? 0, duration, Stagger(hasDelay, delay));

    public static IEnumerator animateInFromBottom(float duration, Node? view, bool hasDelay = false, float delay = 0) =>
        SlideIn(view, axis: 1, -OVConstants.ScreenHeight(), duration, Stagger(hasDelay, delay));

    public static IEnumerator animateInFromLeft(float duration, Node? view, bool hasDelay = false, float delay = 0) =>
        SlideIn(view, axis: 0, -view?.width() ?? 0, duration, Stagger(hasDelay, delay));

    public static IEnumerator animateInFromRight(float duration, Node? view, bool hasDelay = false, float delay = 0) =>
        SlideIn(view, axis: 0, OVConstants.ScreenWidth(), duration, Stagger(hasDelay, delay));

    public static IEnumerator animateScale(Node? view, Vector2 scale, float duration)
    {
        yield return Wait.NextFrame;
        if (view is not null)
            yield return view.AnimateScaleTo(new(scale, 1), duration);
    }

    /// <summary>The view takes taps from the start. The completion runs even if the view has gone meanwhile.</summary>
    public static IEnumerator FadeIn(Node? view, float duration, float delay = 0, Action? completion = null)
    {
        yield return FadeInOut(view, duration, delay, fadeIn: true);
        completion?.Invoke();
    }

    /// <summary>The view stops taking taps at once. The completion runs even if the view has gone meanwhile.</summary>
    public static IEnumerator FadeOut(
        Node? view,
        float duration,
        float delay = 0,
        bool shouldDestroy = false,
        Action? completion = null
    )
    {
        yield return FadeInOut(view, duration, delay, fadeIn: false, shouldDestroy);
        completion?.Invoke();
    }

    /// <summary>Pulses the opacity for as long as the view lasts, taking the duration each way.</summary>
    public static IEnumerator animateAlphaBackAndForth(Node view, float duration)
    {
        var group = view.GetOrAdd<OpacityGroup>();
        while (!view.IsDestroyed)
        {
            group.Alpha = Ease.InOut(1 - (float)Math.Abs(Frame.Time / duration % 2 - 1));
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Only keeps time: <paramref name="animations"/> runs once, and starts the changes itself.</summary>
    public static IEnumerator animateWithDurationAndDelayAnimationsCompletion(
        float duration,
        float delay,
        Action? animations,
        Action? completion
    )
    {
        yield return Wait.Seconds(delay);
        animations?.Invoke();
        yield return Wait.Seconds(duration);
        completion?.Invoke();
    }

    public static IEnumerator animateWithDurationAnimationsCompletion(
        float duration,
        Action? animations,
        Action? completion
    ) => animateWithDurationAndDelayAnimationsCompletion(duration, 0, animations, completion);

    public static IEnumerator animateWithDurationAnimations(float duration, Action? animations) =>
        animateWithDurationAndDelayAnimationsCompletion(duration, 0, animations, null);

    static float Stagger(bool hasDelay, float delay) =>
        hasDelay ? delay + float.Lerp(LeastStagger, MostStagger, PlayRandom.Value) : 0;

    static IEnumerator SlideIn(Node? view, int axis, float outside, float duration, float delay)
    {
        if (view is null)
            return EmptyCoroutine();
        var home = view.AnchoredPosition[axis];
        view.AnchoredPosition = view.AnchoredPosition.WithElement(axis, outside);
        return Return(view);

        IEnumerator Return(Node view)
        {
            if (delay > 0)
                yield return Wait.Seconds(delay);
            var target = view.AnchoredPosition.WithElement(axis, home);
            yield return animateToPosition(target.X, target.Y, duration, view, overrideAbs: true);
        }
    }

    /// <summary>A routine that ends at its first step, for an animation that has nothing to move.</summary>
    public static IEnumerator EmptyCoroutine()
    {
        yield break;
    }

    /// <summary>Fades a view and all in it; one fading out stops taking taps at once, one fading in takes them at once.</summary>
    public static IEnumerator FadeInOut(
        Node? view,
        float duration,
        float delay = 0,
        bool fadeIn = true,
        bool shouldDestroy = false
    )
    {
        if (view is null or { IsDestroyed: true })
        {
            yield return Wait.NextFrame;
            yield break;
        }
        var group = view.GetOrAdd<OpacityGroup>();
        group.Interactable = group.BlocksPointer = fadeIn;
        group.Alpha = fadeIn ? 0 : 1;
        yield return Wait.Seconds(delay);
        yield return view.Animate(duration, t => group.Alpha = fadeIn ? t : 1 - t);
        if (!fadeIn && shouldDestroy)
            view.Destroy();
    }

    /// <summary>Fades a picture in space: the alpha of its material, with its colour kept.</summary>
    public static IEnumerator FadeInOutSprite(
        Node? view,
        float duration,
        float delay = 0,
        bool fadeIn = true,
        bool shouldDestroy = false
    )
    {
        if (view?.Get<MeshRenderer>() is not { Material: { } material })
            yield break;
        var color = material.Color;
        material.Color = color.WithAlpha(fadeIn ? 0 : 1);
        yield return Wait.Seconds(delay);
        yield return view.Animate(duration, t => material.Color = color.WithAlpha(fadeIn ? t : 1 - t));
        if (!fadeIn && shouldDestroy)
            view.Destroy();
    }
}
