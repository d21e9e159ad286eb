using Orvantis.Game.ControlPanel;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Title;

/// <summary>The title screen: Mars before and after, and the way to the worlds, the archives and the links.</summary>
public sealed class MainMenu : ScreenController
{
    const float PageFade = 0.25f;
    const float MenuFade = 0.5f;
    const float HeadingHeight = 50;
    const float CloseSide = 44;
    const float CloseCaptionSize = 20;
    const float WidestLetterSpacing = 25;
    const float FlatPlanetSeparation = 0.01f;

    Node _shown = null!;

    protected override void Build()
    {
        Rewards.CheckForFreeSwrvePlanets(this);
        AddGlobes();
        ShowTitle();
    }

    // A page on its way out, which still has its close button for a moment, is not closed twice.
    protected override void OnBack()
    {
        if (_shown.Find("Xconnect") is not null || _shown.Find("Xarchive") is not null)
            ShowMenu();
        else
            Prompts.AskToQuit("ExitPopup", "Icon_Science");
    }

    /// <summary>One planet, barren on the left of the screen and alive on the right.</summary>
    static void AddGlobes()
    {
        MenuParts.AddStarryCamera().CullingMask = 1;
        MenuParts.AddSunlight(Node.Euler(18, -28, 0));
        AddHalf(side: 0, layer: 9, new PlanetLevels(Ice: 1));
        var living = AddHalf(side: 1, layer: 10, new PlanetLevels(Water: 0.2, Bio: 1, Ice: 0.8, Cloud: 1, Oxygen: 0.2));
        living.outerGlowMaterial.SetFloat("_GlowIntensity", 1.25f);

        static WorldSphere AddHalf(int side, int layer, PlanetLevels levels)
        {
            var camera = Node.With<Camera>("Half Camera");
            (camera.Orthographic, camera.OrthographicSize, camera.Depth) = (true, 1, layer);
            (camera.Viewport, camera.CullingMask) = (new(side / 2f, 0, 0.5f, 1), 1 << layer);
            camera.Node.WorldPosition = new((side - 0.5f) * Screen.Aspect, 0, -20);

            var globe = Node.With<WorldSphere>("Mars");
            globe.Populate("Mars", levels);
            globe.UseFullMaps();
            globe.Resize(1.5f);
            (globe.RotationSpeed, globe.planetSphere.Layer) = (3, layer);
            // Flattened, the living half stands a hair to the right of the barren one.
            if (globe.flatPlanetEnabled)
                globe.Move(new(side * FlatPlanetSeparation, 0, 0));
            return globe;
        }
    }

    void ShowTitle()
    {
        _shown = MenuParts.AddLayer(mainCanvas, "TitleView");
        var middle = ScreenHeight / 2;
        var title = UIKit
            .addLabel(0, middle - 40, ScreenWidth, 100, _shown)
            .Styled(SmallCapitals(stringForKey("ORVANTIS")), 60, Color.White, font: UIKit.ExtraLightFont)
            .Spaced(0);
        var subtitle = UIKit
            // Its top 10 above the title's bottom edge.
            .addLabel(0, middle + 50, ScreenWidth, 16, _shown)
            // In the glow, as dark grey is lost against the globe behind it.
            .Styled(stringForKey("Tap to Start"), 13, UIKit.Glow)
            .Spaced(1);
        UIKit.addButton(0, 0, ScreenWidth, ScreenHeight, _shown).Named("TitleButton").Clicked += ShowMenu;

        StartRoutine(UIKit.FadeIn(title.Node, 3));
        StartRoutine(UIKit.FadeIn(subtitle.Node, 1, delay: 4));
        title.StartRoutine(Tween.Over(7, t => title.LetterSpacing = WidestLetterSpacing * (1 - MathF.Exp(-7 * t))));

        // The first letter stands tall; marks around the name, such as Chinese book-title marks, keep the full size.
        static string SmallCapitals(string name)
        {
            var first = name.TakeWhile(letter => !char.IsLetter(letter)).Count();
            var end = name.Length - name.Reverse().TakeWhile(letter => !char.IsLetter(letter)).Count();
            return first + 1 >= end
                ? name
                : $"{name[..(first + 1)]}<size=45>{name[(first + 1)..end]}</size>{name[end..]}";
        }
    }

    void ShowMenu()
    {
        // The title goes more slowly than a page.
        var menu = Replace("Menu", _shown.Name == "TitleView" ? MenuFade : PageFade, MenuFade);
        // PLAY in the middle of the screen, the other two a row of the honeycomb below it.
        Add(0, 0, stringForKey("PLAY"), "Link_World", () => Scene.Load("BundleListViewController"));
        Add(-52, -90.5f, stringForKey("ARCHIVES"), "Link_Book", OpenArchives);
        Add(52, -90.5f, stringForKey("CONNECT"), "Link_Chat", OpenConnect);

        void Add(float x, float y, string caption, string icon, Action tapped)
        {
            var hex = UIKit.addHexMenuButton(x, y, menu);
            hex.Titled(caption, tapped);
            hex.Icon.Showing(icon, UIKit.Glow);
            UIKit.setLabelSize(hex.Caption, 14);
            UIKit.setToRect(34, 26, 36, 36, hex.Icon.Node);
            UIKit.setToRect(8, 66, 88, 20, hex.Caption.Node);
        }
    }

    void OpenArchives()
    {
        StartRoutine(Supporters.CheckForPatrons());
        _ = new ArchiveReader(OpenPage("ArchiveView", stringForKey("THE ARCHIVES")));
    }

    void OpenConnect()
    {
        var page = OpenPage("ConnectView", stringForKey("STAY CONNECTED"));
        // The links fill the page under its heading, from edge to edge.
        ConnectRazidirTable.Fill(UIKit.addView(0, HeadingHeight, ScreenWidth, ScreenHeight - HeadingHeight, page));
    }

    Node OpenPage(string name, string heading)
    {
        var page = Replace(name, PageFade, PageFade);
        UIKit.addPanel(0, 0, ScreenWidth, ScreenHeight, page, Color.Black.WithAlpha(0.3f));
        UIKit.addLabel(0, 0, ScreenWidth, HeadingHeight, page).Styled(heading, 17).Spaced(32);
        var close = UIKit
            .addButton(ScreenWidth - CloseSide, 0, CloseSide, CloseSide, page)
            .Named(name == "ArchiveView" ? "Xarchive" : "Xconnect")
            .Titled("X", ShowMenu);
        UIKit.setLabelSize(close.Caption, CloseCaptionSize);
        return page;
    }

    /// <param name="fadeOut">How long what is on show takes to go.</param>
    /// <param name="fadeIn">How long the new layer takes to come, after a wait as long.</param>
    Node Replace(string name, float fadeOut, float fadeIn)
    {
        StartRoutine(UIKit.FadeOut(_shown, fadeOut, shouldDestroy: true));
        _shown = MenuParts.AddLayer(mainCanvas, name);
        StartRoutine(UIKit.FadeIn(_shown, fadeIn, fadeIn));
        return _shown;
    }
}
