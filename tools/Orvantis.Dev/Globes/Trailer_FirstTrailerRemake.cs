/*
 * Sets Mars turning before a starfield, then widens the camera's flat view a little each frame so
 * that the globe seems to recede.
 */
namespace Orvantis.Dev.Globes;

/// <summary>For filming: the camera draws slowly back from Mars as it turns green.</summary>
internal sealed class Trailer_FirstTrailerRemake : ScreenController
{
    const float FirstSize = 0.35f;
    const float SizePerSecond = 0.019f;

    Camera mainCamera = null!;

    protected override void Build()
    {
        (mainCamera, _) = GlobeStudio.AddCameraAndSun(FirstSize);
        Starfield.Create();
        var globe = Node.With<WorldSphere>();
        globe.Populate("Mars", new(Ice: 1.4));
        globe.Rotate(new(0, 245, 0));
        globe.Resize(1.5f);
        globe.UseFullMaps();
        (globe.RotationSpeed, globe.shouldAnimate) = (12, true);
    }

    /// <summary>
    /// Scaled by the frame's time, so the pace doesn't depend on the frame rate. From 0.35 the size
    /// reaches its limit of 1 after 0.65 / 0.019, about 34 seconds.
    /// </summary>
    protected override void OnUpdate() =>
        mainCamera.OrthographicSize = Math.Min(1, mainCamera.OrthographicSize + SizePerSecond * Frame.DeltaTime);
}
