/*
 * Poses a globe with sliders, a flat toggle and a list of worlds, and writes it to a PNG file when
 * the space bar is pressed. Each slider adds an action to _settings, and any change runs Apply,
 * which replays all of them on the current globe. Choosing a world replaces the globe through
 * ResetTo and then applies the same settings, so the pose carries over from one world to the next.
 * Saving renders the scene over white and over black and works out each pixel's transparency from
 * the two.
 */
namespace Orvantis.Dev.Globes;

/// <summary>A bench for posing any world in any state. The space bar saves the globe alone, on a clear background.</summary>
internal sealed class Utility_ScreenshotRenderer : ScreenController
{
    const float Margin = 10;
    const float ColumnWidth = 120;
    const float SliderPitch = 29;
    const float ButtonHeight = 22;

    /// <summary>
    /// One action for each slider, in the order they were added. Its count also gives the height at
    /// which the next control is placed.
    /// </summary>
    readonly List<Action> _settings = [];
    Camera _camera = null!;
    Node mainLight = null!;
    WorldSphere? _globe;
    OVToggleButton flatPlanets = null!;

    /// <summary>
    /// The slider actions go through this property and keep no globe of their own, so they reach
    /// the new one after ResetTo has replaced it. It must not be used before the first ResetTo.
    /// </summary>
    WorldSphere Globe => _globe!;

    /// <summary>The globe with its halo, and nothing else. How much shows through is told from two backgrounds.</summary>
    PixelBuffer CaptureCutOut()
    {
        // The controls are hidden for both pictures, as they would otherwise end up in the
        // cut-out.
        mainCanvas.Active = false;
        var (light, dark) = (CaptureOver(Color.White), CaptureOver(Color.Black));
        mainCanvas.Active = true;
        for (var i = 0; i < dark.Pixels.Length; i++)
        {
            // A background shows through by 1 - alpha, so going from black to white brightens a
            // pixel by just that much. A solid pixel is the same in both and gets alpha 1; an
            // empty one goes from 0 to 1 and gets alpha 0.
            Color onWhite = light.Pixels[i],
                onBlack = dark.Pixels[i];
            // The halo adds light without hiding anything, and needs at least the alpha that can carry it.
            var alpha = Math.Max(1 - (onWhite.G - onBlack.G), Math.Max(onBlack.R, Math.Max(onBlack.G, onBlack.B)));
            // Over black a colour is already multiplied by its alpha, so it is divided out again.
            // A halo pixel of (0, 0.2, 0.3) over black that reaches full green over white gets
            // alpha 0.3 and the colour (0, 0.67, 1). Alpha 0 is handled apart to avoid dividing by
            // zero. The result overwrites the dark picture, whose old pixel has been read by then.
            dark.Pixels[i] =
                alpha > 0 ? new Color(onBlack.R / alpha, onBlack.G / alpha, onBlack.B / alpha, alpha) : Color.Clear;
        }
        return dark;
    }

    protected override void Build()
    {
        (_camera, mainLight) = GlobeStudio.AddCameraAndSun(0.9f);
        // Shared by the two light sliders, since each sets the whole rotation and needs the
        // other's angle. On the first Apply the pitch slider sets (12, 0), and the heading slider
        // then makes it (12, 38).
        var (pitch, heading) = (0f, 0f);
        AddSlider("Pressure", 0, 2, 0.5f, value => Globe.Levels = Globe.Levels with { Cloud = value });
        AddSlider("Oxygen", 0, 1, 0.2f, value => Globe.Levels = Globe.Levels with { Oxygen = value });
        AddSlider("Water", 0, 1, 0.2f, value => Globe.Levels = Globe.Levels with { Water = value });
        AddSlider("Life depth", 0, 1, 0.7f, value => Globe.Levels = Globe.Levels with { Bio = value });
        AddSlider("Life spread", 0, 1, 1, value => Globe.Levels = Globe.Levels with { BioSpread = value });
        // Turned round, so that moving the slider up lowers the level: the first value of 0.15
        // sets Ice to 0.85.
        AddSlider("Ice", 0, 1, 0.15f, value => Globe.Levels = Globe.Levels with { Ice = 1 - value });
        AddSlider("Rotation", 0, 360, 0, value => Globe.planetSphere.WorldRotation = Node.Euler(0, 360 - value, 0));
        AddSlider("Light pitch", -90, 90, 12, value => mainLight.WorldRotation = Node.Euler(pitch = value, heading, 0));
        AddSlider(
            "Light heading",
            -180,
            180,
            38,
            value => mainLight.WorldRotation = Node.Euler(pitch, heading = value, 0)
        );
        AddSlider("Brightness", 0, 2, 1, value => mainLight.Get<Light>()!.Intensity = value);
        AddSlider(
            "Ambient light",
            0,
            0.5f,
            0.02f,
            value => Globe.surfaceMaterial.SetVector("_Starlight", new Vector3(value))
        );
        AddSlider("Atmosphere", 0, 2, 1, value => Globe.outerGlowMaterial.SetFloat("_GlowGrow", 1 + 0.05f * value));

        // Placed under the last slider: with twelve of them, at 10 + 12 * 29 = 358.
        flatPlanets = UIKit.addToggleButton(
            Margin,
            Margin + _settings.Count * SliderPitch,
            ColumnWidth,
            ButtonHeight,
            mainCanvas
        );
        flatPlanets.textLabel.Styled("Flat", 10);
        flatPlanets.Node.addOutline();
        flatPlanets.Clicked += () =>
        {
            Log.Info(flatPlanets.isToggled ? "Flat" : "Round");
            Apply();
        };
        AddWorldButtons();
        // Has to come last, as it runs Apply, which reads the toggle and every slider made above.
        ResetTo("Mars");
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WentDown(KeyId.Space))
            SavePicture();
    }

    void AddSlider(string caption, float min, float max, float first, Action<float> apply)
    {
        var y = Margin + _settings.Count * SliderPitch;
        UIKit.addLabel(Margin, y, ColumnWidth, 12, mainCanvas).Styled(caption, 8, alignment: TextAlignment.MiddleLeft);
        var slider = UIKit.addSlider(Margin, y + 12, ColumnWidth, 13, mainCanvas);
        (slider.Min, slider.Max, slider.Value) = (min, max, first);
        // Subscribed after the first value is set, so that setting it can't run Apply while there
        // is no globe yet.
        slider.Changed += _ => Apply();
        // Reads the slider when the action runs, so a replay uses its present value and not the
        // first one.
        _settings.Add(() => apply(slider.Value));
    }

    void AddWorldButtons()
    {
        var list = UIKit
            .addScrollView(
                ScreenWidth - ColumnWidth - Margin,
                Margin,
                ColumnWidth,
                ScreenHeight - 2 * Margin,
                mainCanvas
            )
            .Content!;
        // Lists just the presets that also have a recipe. Numbering comes after the filter, so a
        // preset left out leaves no empty row.
        foreach (
            var (row, world) in WorldPreset.All.Select(preset => preset.Name).Where(WorldRecipe.Worlds.Contains).Index()
        )
        {
            var button = UIKit
                .addButton(0, row * ButtonHeight, ColumnWidth - Margin, ButtonHeight, list)
                .Titled(world, () => ResetTo(world))
                .Named($"Button: {world}");
            button.Caption.Styled(world, 12, UIKit.Glow, TextAlignment.MiddleRight, UIKit.RegularFont);
            // The list grows with each button, so that its height covers all the rows and the last
            // can be scrolled to.
            list.setHeight((row + 1) * ButtonHeight);
        }
    }

    void ResetTo(string world)
    {
        // Null on the first call, from Build. Later the old globe is removed at once, before its
        // successor is made.
        _globe?.Node.DestroyNow();
        _globe = Node.With<WorldSphere>();
        _globe.PopulateWithPercentOfIdeal(world, 0);
        _globe.RotationSpeed = 0;
        _globe.Resize(1.5f);
        _globe.UseFullMaps();
        Apply();
    }

    void Apply()
    {
        Globe.activateFlatPlanet(flatPlanets.isToggled);
        _settings.ForEach(apply => apply());
    }

    PixelBuffer CaptureOver(Color background)
    {
        // The background stays as set here; after a cut-out it is black, the last of the two
        // taken.
        _camera.Background = background;
        return ScreenCapture.Take();
    }

    void SavePicture()
    {
        // With no desktop folder the path is relative, and the picture lands in the working folder.
        var name = FormattableString.Invariant(
            $"OrvantisPlanetRender_{Clock.ToLocal(Clock.UtcNow):yyyy-M-d 'at' H.m.s}.png"
        );
        var path = Path.GetFullPath(
            Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.DesktopDirectory), name)
        );
        File.WriteAllBytes(path, CaptureCutOut().EncodePng());
        Console.WriteLine(path);
    }
}
