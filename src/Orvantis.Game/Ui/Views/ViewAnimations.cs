using System.Collections;

namespace Orvantis.Game.Ui;

/// <summary>Routines that move, turn and scale any node at an even pace, in the interface or in space.</summary>
public static class ViewAnimations
{
    const float FlatDepth = 0.1f;
    const string BackdropName = "Background Image";
    const float BackdropParallax = 0.25f;

    /// <summary>Calls <paramref name="apply"/> each frame with the progress, ending on 1, unless the node goes first.</summary>
    public static IEnumerator Animate(this Node node, float duration, Action<float> apply)
    {
        var tween = Tween.Over(duration, apply);
        while (!node.IsDestroyed && tween.MoveNext())
            yield return tween.Current;
    }

    public static IEnumerator animatePosition(this Node node, Vector3 worldPosition, float duration)
    {
        var start = node.WorldPosition;
        yield return node.Animate(duration, t => node.WorldPosition = Vector3.Lerp(start, worldPosition, t));
    }

    /// <summary>Turns the node the short way to these angles in the world, in degrees.</summary>
    public static IEnumerator animateRotation(this Node node, Vector3 angles, float duration)
    {
        var (start, end) = (node.WorldRotation, Node.Euler(angles.X, angles.Y, angles.Z));
        yield return node.Animate(duration, t => node.WorldRotation = Quaternion.Slerp(start, end, t));
    }

    /// <summary>The star backdrop is far away, and so takes only a quarter of the scale.</summary>
    public static IEnumerator animateScale(this Node node, float scale, float duration, bool limitZScale = false)
    {
        if (node.Name == BackdropName)
            scale *= BackdropParallax;
        if (limitZScale)
            node.LocalScale = node.LocalScale with { Z = FlatDepth };
        yield return node.AnimateScaleTo(new(scale, scale, limitZScale ? FlatDepth : scale), duration);
    }

    public static IEnumerator animateCameraScale(this Camera camera, float orthographicSize, float duration)
    {
        var start = camera.OrthographicSize;
        yield return camera.Node.Animate(
            duration,
            t => camera.OrthographicSize = float.Lerp(start, orthographicSize, t)
        );
    }

    /// <summary>Takes the image's colour, all four channels together, evenly to the target.</summary>
    public static IEnumerator FadeCellColor(this Image image, Color target, float duration) =>
        FadeColor(image, target, duration);

    public static IEnumerator FadeTextColor(this Label text, Color target, float duration) =>
        FadeColor(text, target, duration);

    /// <summary>Lays a sheet of the colour over the node, which fades away at once. Taps pass through it.</summary>
    public static void AnimateFlash(this Node node, Color color, float duration)
    {
        var sheet = UIKit.addImage(0, 0, node.width(), node.height(), node);
        (sheet.Color, sheet.RaycastTarget, sheet.PreserveAspect) = (color, false, false);
        sheet.Node.Add(new LayoutElement { IgnoreLayout = true });
        Fader.OutAndDestroy(sheet.Node, duration);
    }

    /// <summary>Shows the text in the colour at once, and fades it back to its own.</summary>
    public static void AnimateTextFlash(this Label text, Color color, float duration)
    {
        var own = text.Color;
        text.Color = color;
        text.StartRoutine(text.FadeTextColor(own, duration));
    }

    static IEnumerator FadeColor(Graphic graphic, Color target, float duration)
    {
        var start = graphic.Color;
        yield return graphic.Node.Animate(duration, t => graphic.Color = Color.Lerp(start, target, t));
    }

    internal static IEnumerator AnimateScaleTo(this Node node, Vector3 scale, float duration)
    {
        var start = node.LocalScale;
        return node.Animate(duration, t => node.LocalScale = Vector3.Lerp(start, scale, t));
    }
}
