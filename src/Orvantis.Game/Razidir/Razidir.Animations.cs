namespace Orvantis.Game.RazidirKit;

// Each animation takes its target when it is called and its start when its delay ends, and dies with its element.
public sealed partial class Razidir
{
    public static void DelayedAction(Action animation) => DelayedAction(0, animation);

    public static void DelayedAction(float delay, Action animation) => Routine.After(delay, animation);

    public static void AnimateToPosition(Node node, float duration, float x, float y, float delay = 0) =>
        Animate(
            node,
            duration,
            delay,
            () => node.AnchoredPosition,
            (from, t) => node.AnchoredPosition = Vector2.Lerp(from, new(x, y), t)
        );

    public static void AnimateByDistance(
        Node node,
        float duration,
        float xDistance,
        float yDistance,
        float delay = 0
    ) => AnimateToPosition(node, duration, node.Left() + xDistance, node.Bottom() + yDistance, delay);

    public static void AnimateLeft(Node node, float x, float duration, float delay = 0) =>
        AnimateToPosition(node, duration, x, node.Bottom(), delay);

    public static void AnimateRight(Node node, float x, float duration, float delay = 0) =>
        AnimateLeft(node, x - node.Width(), duration, delay);

    public static void AnimateBottom(Node node, float y, float duration, float delay = 0) =>
        AnimateToPosition(node, duration, node.Left(), y, delay);

    public static void AnimateTop(Node node, float y, float duration, float delay = 0) =>
        AnimateBottom(node, y - node.Height(), duration, delay);

    /// <summary>Moves the bottom left corner of an element placed with <see cref="SetRectToCenter"/>.</summary>
    public static void AnimateCenter(Node node, float x, float y, float duration, float delay = 0) =>
        AnimateToPosition(node, duration, x + node.Width(0.5f), y + node.Height(0.5f), delay);

    public static void AnimateInFromLeft(Node node, float duration, float delay = 0) =>
        SlideIn(node, new(-node.Width(), node.Bottom()), duration, delay);

    public static void AnimateInFromRight(Node node, float duration, float delay = 0) =>
        SlideIn(node, new(node.Parent!.Width(), node.Bottom()), duration, delay);

    public static void AnimateInFromTop(Node node, float duration, float delay = 0) =>
        SlideIn(node, new(node.Left(), node.Parent!.Height()), duration, delay);

    public static void AnimateInFromBottom(Node node, float duration, float delay = 0) =>
        SlideIn(
            node,
            new(node.Left(), -(node.Parent!.Name == SafeAreaName ? node : node.Parent).Height()),
            duration,
            delay
        );

    /// <summary>Grows or shrinks an element about its centre.</summary>
    public static void AnimateSize(Node node, float x, float y, float duration, float delay = 0) =>
        Animate(
            node,
            duration,
            delay,
            () => node.SizeDelta,
            (from, t) =>
            {
                var size = Vector2.Lerp(from, new(x, y), t);
                node.AnchoredPosition += (size - node.SizeDelta) * (node.Pivot - new Vector2(0.5f));
                node.SizeDelta = size;
            }
        );

    public static void AnimateWidth(Node node, float x, float duration, float delay = 0) =>
        AnimateSize(node, x, node.Height(), duration, delay);

    public static void AnimateHeight(Node node, float y, float duration, float delay = 0) =>
        AnimateSize(node, node.Width(), y, duration, delay);

    public static void AnimateWidthMultiplyer(Node node, float x, float duration, float delay = 0) =>
        AnimateWidth(node, node.Width(x), duration, delay);

    public static void AnimateHeightMultiplyer(Node node, float y, float duration, float delay = 0) =>
        AnimateHeight(node, node.Height(y), duration, delay);

    /// <summary>
    /// Turns an element about its centre to angles in degrees about x, y and z, each taken as a plain number: from 350
    /// to 10 it turns back the long way.
    /// </summary>
    public static void AnimateRotation(Node node, Vector3 finalRotation, float duration, float delay = 0) =>
        Animate(
            node,
            duration,
            delay,
            () => Node.EulerOf(node.WorldRotation),
            (from, t) =>
            {
                var before = CenterInParent(node);
                var angles = Vector3.Lerp(from, finalRotation, t);
                node.WorldRotation = Node.Euler(angles.X, angles.Y, angles.Z);
                node.LocalPosition += before - CenterInParent(node);
            }
        );

    public static void FadeIn(Node node, float duration, float delay = 0) => Fade(node, 0, 1, duration, delay, false);

    public static void FadeOut(
        Node node,
        float duration,
        float delay = 0,
        float finalAlpha = 0,
        bool shouldDestroy = false
    ) => Fade(node, 1, finalAlpha, duration, delay, shouldDestroy);

    public static void AnimateColor(Graphic property, Color target, float duration) =>
        Animate(property, duration, 0, () => property.Color, (from, t) => property.Color = Color.Lerp(from, target, t));

    public static void FadeOutImage(Image image, float duration, float delay = 0) =>
        Animate(
            image,
            duration,
            duration > 0 ? delay : 0,
            () => image.Color.A,
            (from, t) => image.Color = image.Color.WithAlpha(from * (1 - t))
        );

    public static void RotateImageAnimated(Image image, float angle, float duration, float delay = 0) =>
        Animate(image, duration, delay, () => image.Node.Angle, (from, t) => image.Node.Angle = from + angle * t);

    static Vector3 CenterInParent(Node node) => Vector3.Transform(new(node.Rect.Center, 0), node.LocalMatrix);

    static void SlideIn(Node node, Vector2 start, float duration, float delay)
    {
        var home = node.AnchoredPosition;
        node.AnchoredPosition = start;
        AnimateToPosition(node, duration, home.X, home.Y, delay);
    }

    // A fade's end switches the element's first component (its look, as a rule) on or off, so that what has faded
    // away is neither drawn nor hit. A fade in switches it on from the start, since it is seen all the way.
    static void Fade(Node node, float from, float to, float duration, float delay, bool destroy)
    {
        var group = node.GetOrAdd<OpacityGroup>();
        group.Alpha = from;
        group.Interactable = group.BlocksPointer = from == 0;
        if (to > from)
            SwitchFirstComponent(node, true);
        Animate(
            node,
            duration,
            delay,
            () => from,
            (_, t) =>
            {
                group.Alpha = float.Lerp(from, to, t);
                if (t < 1)
                    return;
                SwitchFirstComponent(node, to > 0);
                if (destroy)
                    node.Destroy();
            }
        );
    }

    /// <summary>The fading group itself is left alone, for without it the element would show again at once.</summary>
    static void SwitchFirstComponent(Node node, bool enabled) =>
        node.Components.FirstOrDefault(component => component is not OpacityGroup)?.Enabled = enabled;

    static void Animate<T>(IRoutineOwner owner, float duration, float delay, Func<T> readStart, Action<T, float> apply)
    {
        Routine.Start(Steps(), owner);

        System.Collections.IEnumerator Steps()
        {
            if (delay > 0)
                yield return Wait.Seconds(delay);
            var start = readStart();
            yield return Tween.Over(duration, t => apply(start, t));
        }
    }
}
